/*
 * Parses a winning result, lands it on the reels, then starts the win display and resets the
 * machine, reading the hit effects after each. The display state is started directly, and the
 * effects are checked without stepping the host.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using static Cardlume.Slots.Tests.Fernhollow.FernhollowRig;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>The win display lights the hit effects of the winning symbols only; the reset before the next spin puts them out.</summary>
public sealed class FernhollowHitEffectTests : IDisposable
{
    private readonly FernhollowRig _rig = FernhollowRig.Open();

    public void Dispose() => _rig.Dispose();

    private Symbol_Fernhollow At(int col, int row) => (Symbol_Fernhollow)_rig.Manager.GetReelMachine!.GetSymbolTrim(col, row)!;

    /// <summary>
    /// All is true for an empty list, so a symbol without effects is ruled out first.
    /// </summary>
    private static bool Lit(Symbol_Fernhollow symbol) => symbol.listHitEffects.Count > 0 && symbol.listHitEffects.All(effect => effect.ActiveSelf);

    [Fact]
    public void A_line_win_lights_its_three_symbols_and_the_reset_puts_them_out()
    {
        _rig.Parse(Result(Nine([[1, 1, 2], [3, 1, 5], [6, 1, 8], [0, 4, 2], [3, 4, 5]]), wins: Wins(Win(1, 3, 0, earning: 600)), win: 600));
        // Parsing only stores the result; the symbols to be lit exist on the reels after this.
        foreach (var controller in _rig.Manager.GetReelMachine!.reelControllList)
        {
            controller.reel.CreateResultSymbol();
        }

        SubGameStateManager_Fernhollow.GetInstance()!.DrawPayLineState().onStart();

        Assert.All(new[] { At(0, 1), At(1, 1), At(2, 1) }, symbol => Assert.True(Lit(symbol)));
        Assert.False(Lit(At(3, 1)));
        // This cell also shows symbol 1 but lies off the winning line, so lighting by id alone
        // would fail.
        Assert.False(Lit(At(0, 0)));

        _rig.Manager.GetReelMachine!.ResetReelMachine();
        Assert.False(Lit(At(1, 1)));
    }
}

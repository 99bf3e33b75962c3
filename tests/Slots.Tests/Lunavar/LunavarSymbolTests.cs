/*
 * Checks Lunavar's symbol and reel controller directly on the base board, without parsing a
 * result. The symbol tests take the top cell of reel 0, put it in the state they need and read its
 * nodes after the call, stepping the host for the timed pulse. A small probe component counts how
 * often an effect node is shown, which is how a restart is seen.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>Lunavar's symbol and reel: the effect objects' restart (the scatter's shown loop left alone), the substitute win pulse, the bonus chance of a scatter reel.</summary>
public sealed class LunavarSymbolTests : IDisposable
{
    private readonly LunavarRig _rig = LunavarRig.Open();

    /// <summary>
    /// The effect is left running only if all three hold: the symbol is the scatter, the node has
    /// the loop's name and it is already showing. Each later row breaks one of them and expects a
    /// restart.
    /// </summary>
    [Theory]
    [InlineData(Consts_Lunavar.SYMBOL_SCATTER, Symbol_Lunavar.ScatterLoopFx, true, false)]
    [InlineData(Consts_Lunavar.SYMBOL_SCATTER, Symbol_Lunavar.ScatterLoopFx, false, true)]
    [InlineData(Consts_Lunavar.SYMBOL_SCATTER, "Fx_S12_Scatter_hit", true, true)]
    [InlineData(Consts_Lunavar.SYMBOL_WILD, Symbol_Lunavar.ScatterLoopFx, true, true)]
    public void An_effect_restarts_unless_it_is_the_scatters_loop_already_showing(int symbolId, string fxName, bool shown, bool restarts)
    {
        var symbol = (Symbol_Lunavar)_rig.Manager.ReelMachine_Base!.GetSymbolTrim(0, 0)!;
        symbol.symbol_id = symbolId;
        var fx = new Node(fxName, symbol.Node);
        fx.SetActive(shown);
        int restarted = 0;
        fx.AddComponent<RestartProbe>().Woken = () => restarted++;
        // Counted from here, so a show raised while the node was being set up does not pass for a
        // restart.
        int before = restarted;

        symbol.OnEffectFX(fx);

        Assert.True(fx.ActiveSelf);
        Assert.Equal(restarts, restarted > before);
    }

    [Fact]
    public void The_substitute_win_grows_the_picture_to_1_3_and_back_over_two_seconds()
    {
        var symbol = (Symbol_Lunavar)_rig.Manager.ReelMachine_Base!.GetSymbolTrim(0, 0)!;
        // The picture shows (not the skeleton) on a symbol without a "win" animation.
        symbol.ResetAnimation();
        var picture = symbol.GetImage()!;

        // The call returns the pulse's length. The scale peaks halfway, at 1.0 s, and is read
        // again at 2.1 s, just past the end.
        Assert.Equal(2f, symbol.TempWinAni());
        _rig.Host.StepSeconds(1.0);
        Assert.Equal(1.3f, picture.LocalScale.X, 2);
        _rig.Host.StepSeconds(1.1);
        Assert.Equal(Vector3.One, picture.LocalScale);
    }

    /// <summary>
    /// The rows fit scatters plus reels still to come reaching 3: on reel 3 one reel follows, so 1
    /// + 1 falls short and 2 + 1 is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(4, 2, false)]
    [InlineData(4, 3, true)]
    public void A_scatter_reel_waits_for_the_bonus_only_while_enough_reels_follow(int reel, int scatters, bool chance)
    {
        var controller = (ReelController_Lunavar)_rig.Manager.ReelMachine_Base!.reelControllList[reel];

        Assert.Equal(chance, controller.HasSccaterChance(scatters));
        Assert.Equal(reel is >= 1 and <= 3, controller.IsHaveWildReel());
    }

    public void Dispose() => _rig.Dispose();

    private sealed class RestartProbe : Component
    {
        public Action? Woken;

        /// <summary>
        /// Runs when the node is shown, so hiding and showing it again counts as a restart.
        /// </summary>
        protected override void OnShow() => Woken?.Invoke();
    }
}

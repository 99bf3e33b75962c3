/*
 * Covers two repeated or early actions: confirming the free-spin end popup while its total still
 * counts up, and laying a reel a second time. Both must end in the state that a single, unhurried
 * run would leave.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>Lunavar's mends: an early confirm of the round's total, and reels laid twice without a second column.</summary>
public sealed class LunavarMendTests : IDisposable
{
    private readonly LunavarRig _rig = LunavarRig.Open();

    [Fact]
    public void Confirming_the_end_face_before_its_count_ends_shows_the_rounds_final_total()
    {
        var popup = SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Lunavar>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        _rig.Spin.SetFreeSpinTotalWinMoney(123_456);
        // The total stands in front of the bar in the content string; two steps later the count is
        // still short of it.
        popup.OpenPopFreeSpin(PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE, "123456|line", () => { });
        _rig.Host.Step(2);
        Assert.NotEqual("123,456", popup.textTotalMoney1!.Content);

        popup.OnClickConfirm();

        Assert.Equal(("123,456", "123,456"), (popup.textTotalMoney1.Content, popup.textTotalMoney2!.Content));
    }

    [Fact]
    public void Reels_laid_again_when_the_rules_are_read_again_keep_one_column_and_give_the_old_symbols_back()
    {
        var reel = (Reel_Lunavar)_rig.Manager.ReelMachine_Base!.reelControllList[0].reel;
        int laid = reel.list_symbol.Count;
        // A copy, because laying the reel again changes list_symbol itself.
        var first = reel.list_symbol.ToList();

        reel.OnParseDataRule_InitReel();

        Assert.Equal(laid, reel.list_symbol.Count);
        // Symbols no longer on the reel must be switched off, or they would still show behind the
        // new column.
        Assert.All(first.Where(symbol => !reel.list_symbol.Contains(symbol)), symbol => Assert.False(symbol.Node.ActiveSelf));
        Assert.Empty(reel.list_cachedRemoveSymbols);
    }

    public void Dispose() => _rig.Dispose();
}

/*
 * Plays one scripted free-spin round from the base game and back, with the test handing the
 * machine each reply and checking its state in between. Answer steps until a spin request waits,
 * replies and steps one frame; Until steps until a condition holds or fails the test. The test
 * starts the first spin and presses the popup's buttons, while the free spins send their requests
 * by themselves. The replies depend on their order, since held wilds and spin counts carry over.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Quorline;

namespace Cardlume.Slots.Tests.Quorline;

/// <summary>A whole free-spin round of Quorline played through the spin road: entry, sticky wilds, a badge retrigger and the return.</summary>
public sealed class QuorlineFreeSpinTests : IDisposable
{
    /// <summary>
    /// Each inner array is a reel, top row first. Symbol 12 stands on reels 0, 1 and 2, matching
    /// the Num of 3 in the reply's scatter entry.
    /// </summary>
    private static readonly int[][] ThreeScatters = [[12, 0, 1, 2], [3, 12, 4, 5], [6, 7, 12, 8], [9, 10, 0, 1], [2, 3, 4, 5]];
    private static readonly int[][] WildOnReel1 = [[0, 1, 2, 3], [11, 4, 5, 6], [7, 8, 9, 10], [0, 1, 2, 3], [4, 5, 6, 7]];
    /// <summary>
    /// Wild 11 stays at reel 1, row 0, and a second one lands at reel 2, row 3.
    /// </summary>
    private static readonly int[][] TwoWilds = [[0, 1, 2, 3], [11, 4, 5, 6], [7, 8, 9, 11], [0, 1, 2, 3], [4, 5, 6, 7]];

    private readonly QuorlineRig _rig = QuorlineRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Free_spins_start_from_their_popup_keep_each_wild_on_its_cell_add_badge_spins_and_return_to_the_base_game()
    {
        var rig = _rig;
        SlotManager_Base.Instance!.SlotSpinData(false);
        rig.Answer(QuorlineRig.Result(ThreeScatters, scatters: """[{"Symbol":12,"Num":3,"Earning":800,"Multi":1,"LineIndex":-1}]""",
            win: 800, addFreeSpins: 8, next: "free_basic", left: 8));

        rig.Until(() => rig.Popup.Node.ActiveSelf && rig.Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the start popup");
        Assert.Equal("8", rig.Popup.textCount!.Content);
        // The free reels must already hold the base window while the popup is up, buffer rows
        // included.
        Assert.Equal(QuorlineRig.Column(rig.BaseReels.reelControllList[1].reel), QuorlineRig.Column(rig.FreeReels.reelControllList[1].reel));
        rig.Popup.btnStart!.OnClick.Invoke();

        rig.Answer(QuorlineRig.Result(WildOnReel1, freeSpins: true, multipliers: Board((1, 0, 2)), next: "free_basic", left: 7));
        Assert.True(rig.Spin.freespin_flag);
        Assert.True(rig.FreeReels.Node.ActiveSelf);
        Assert.False(rig.BaseReels.Node.ActiveSelf);
        Assert.Equal((8, 7), (rig.Spin.freespin_total_count, rig.Spin.freespin_left_count));
        rig.Until(() => rig.Wilds.CheckActiveWildFreeSpin(1, 0), "the sticky wild of reel 1");

        // The next spin lands the held cell again (with another multiplier, which it keeps) and a new one; three badges add five spins.
        rig.Answer(QuorlineRig.Result(TwoWilds, freeSpins: true, multipliers: Board((1, 0, 5), (2, 3, 3)), next: "free_basic",
            option: """{"OVERLAY":[[1,0,0,0],[0,0,0,0],[0,1,0,0],[0,0,0,0],[0,0,0,1]]}""", addFreeSpins: 5, left: 11));
        rig.Until(() => rig.Popup.Node.ActiveSelf && rig.Popup.objExtra!.ActiveSelf, "the extra spins popup");
        Assert.Equal("5", rig.Popup.textCountExtra!.Content);
        // The total grows from 8 to 13; the reply's left count is 7 minus this spin plus 5, so 11.
        rig.Until(() => rig.Spin.freespin_total_count == 13, "the added spins");
        Assert.Equal(11, rig.Spin.freespin_left_count);
        Assert.Equal([(1, 0, 2), (2, 3, 3)], rig.Wilds.listActiveFreeSpin.Select(wild => (wild.Col, wild.Row, wild.Multi)));
        Assert.True(((Symbol_Quorline)rig.FreeReels.GetSymbolTrim(0, 0)!).HasBadge);

        // A left count of 0 with base as the next game ends the round here, without playing out
        // the 11 spins that remained.
        rig.Answer(QuorlineRig.Result(TwoWilds, freeSpins: true, multipliers: Board((1, 0, 2), (2, 3, 3)), next: "base", left: 0,
            wins: "[" + QuorlineRig.Win(0, 3, 0, 1200) + "]", win: 1200));
        rig.Until(() => rig.Popup.Node.ActiveSelf && rig.Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE, "the total-win popup");
        Assert.Contains("프리 스핀", rig.Popup.textInfo!.Content, StringComparison.Ordinal);
        rig.Popup.btnConfirm!.OnClick.Invoke();
        rig.Until(() => SlotManager_Base.Instance is { end_state: true, ManagerState: SlotManagerState.Waiting } && !rig.Spin.freespin_flag, "rest in the base game");

        Assert.Empty(rig.Wilds.listActiveFreeSpin);
        Assert.True(rig.BaseReels.Node.ActiveSelf);
        Assert.False(rig.FreeReels.Node.ActiveSelf);
        Assert.Empty(rig.Host.Errors);
    }

    /// <summary>
    /// Cells not named stay 0, and rows are visible rows, as Result adds the buffer rows: Board((1,
    /// 0, 2)) gives reel 1 as [2,0,0,0], sent as [0,2,0,0,0,0].
    /// </summary>
    private static int[][] Board(params (int Col, int Row, int Multi)[] cells)
    {
        var board = Enumerable.Range(0, 5).Select(_ => new int[4]).ToArray();
        foreach (var (col, row, multi) in cells)
        {
            board[col][row] = multi;
        }
        return board;
    }
}

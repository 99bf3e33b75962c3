/*
 * Puts hand-built spin results into a Kyrelle machine and runs its sequence states directly, with
 * no whole spin around them. A test parses a window of six reels by three rows through the rig,
 * lands the reels where symbols have to be on show, then starts one state and checks bar text,
 * animations, durations or counts. Parsing comes first because it supplies the result that the
 * states present. xUnit builds the class anew for each case, so every case gets its own rig, which
 * Dispose closes.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>
/// The wins of a spin as the sequences show them: the free-spin trigger alone, the sixth symbol of a jackpot line,
/// the line loop's bar text; and the free-spin steps: spins added, the wait after a free spin.
/// </summary>
public sealed class KyrelleSpinTests : IDisposable
{
    private readonly KyrelleRig _rig = KyrelleRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_spin_whose_only_win_is_the_free_spin_trigger_shows_no_lines_and_its_scatters_celebrate()
    {
        // Each inner array is one reel from top to bottom. The three 13s lie at (0,0), (1,1) and
        // (2,2), the cells whose animation is checked at the end.
        int[][] window = [[13, 0, 1], [2, 13, 3], [4, 5, 13], [6, 7, 8], [9, 10, 0], [1, 2, 3]];
        _rig.Parse(window, scatters: KyrelleRig.Wins(KyrelleRig.Win(13, 3, -1, earning: 10_000)), win: 10_000, addFreeSpins: 10, next: "free_basic");
        _rig.Land();
        // The word is a marker: if the line state wrote to the bar, it would be replaced, so
        // finding it unchanged shows that no line was announced.
        SlotBottomUI.Instance!.ChangeBottomInfo("", "before");

        var lines = _rig.States.State_DrawPayLine();
        lines.onStart();
        Assert.True(lines.isDone());
        Assert.Equal("before", SlotBottomUI.Instance.txtSubInfo!.Content);

        var scatters = _rig.States.ScatterWinEffectState();
        scatters.onStart();
        foreach (var (col, row) in new[] { (0, 0), (1, 1), (2, 2) })
        {
            var symbol = _rig.BaseReels.GetSymbolTrim(col, row)!;
            Assert.Equal(Consts_Common.MOTION_WIN, symbol.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        }
        Assert.True(SlotSoundManager.Instance!.GetSound(nameof(EXTRA_CLIP.EffrctSymbolScatterHit))!.IsPlaying);
    }

    [Fact]
    public void The_sixth_symbol_of_a_jackpot_line_plays_its_win_with_the_line_and_the_display_lasts_as_long()
    {
        // The middle row holds 2 on the first five reels and 12 on the sixth. The win counts five
        // symbols, so the coin at (5,1) is outside the line's own cells and has to be animated
        // separately.
        int[][] window = [[0, 2, 1], [3, 2, 4], [5, 2, 6], [7, 2, 8], [9, 2, 10], [1, 12, 3]];
        _rig.Parse(window, KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0, desc: DescMini)), win: 10_000);
        _rig.Land();
        var coin = _rig.BaseReels.GetSymbolTrim(5, 1)!;

        float t = _rig.States.WinAllSymbolAniWithScatter();

        Assert.DoesNotContain(_rig.Results.listWinWindowInfoData[0].listCell, cell => cell.col == 5);
        Assert.Equal(Consts_Kyrelle.JACKPOT_WIN_ANI_NAME, coin.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        // A shorter time would let the sequence move on while the coin is still animating.
        Assert.True(t >= coin.GetAnimationDuration(Consts_Kyrelle.JACKPOT_WIN_ANI_NAME));
        Assert.Equal(SymbolDepthOverLine, coin.typeDepth);
    }

    private static Symbol.TypeDepth SymbolDepthOverLine =>
        SlotClientDataManager.Get().isWinAllSymbolOverLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME;

    [Fact]
    public void The_line_loop_names_each_line_and_its_earning_in_the_bar()
    {
        // Symbol 4 sits on rows 0, 1, 2, 2, 1 of the first five reels, the path of the win's line
        // index 3.
        int[][] window = [[4, 0, 1], [2, 4, 3], [5, 6, 4], [7, 8, 4], [9, 4, 10], [4, 1, 2]];
        _rig.Parse(window, KyrelleRig.Wins(KyrelleRig.Win(4, 5, 3, earning: 12_000)), win: 12_000);

        float t = _rig.States.WinSymbolPaylineByOrder_Kyrelle(0);

        Assert.Equal("12,000", SlotBottomUI.Instance!.txtMainInfo!.Content);
        Assert.Equal("라인 4 당첨 12,000", SlotBottomUI.Instance.txtSubInfo!.Content);
        Assert.True(t >= SubGameStateManager_Base.LeastWinShowTime);
        // Only one win was parsed, so index 1 has nothing to show and takes no time.
        Assert.Equal(0f, _rig.States.WinSymbolPaylineByOrder_Kyrelle(1));
    }

    [Fact]
    public void Spins_added_in_free_spins_show_in_the_extra_popup_and_the_counts_follow_a_second_after()
    {
        _rig.Parse([[13, 0, 1], [2, 13, 3], [4, 5, 13], [6, 7, 8], [9, 10, 0], [1, 2, 3]], freeSpins: true, addFreeSpins: 3);
        // Five spins are left and the total is 10 before the popup. The three added spins bring
        // the total to 13, while the left count is taken over as the result gives it.
        _rig.Results.slotResultData.spinResult!.spin!.leftNum = 5;
        _rig.Spin.TotalFreeSpinCount = 10;
        var state = _rig.States.State_CheckExtraFreeSpinPop();
        state.onStart();

        Assert.Equal("3", _rig.Popup.textExtraCount!.Content);
        Assert.True(_rig.Popup.extra!.ActiveSelf);
        // Half a second in, the old total must still stand; the next step reaches 1.5 seconds,
        // past the update and the closing of the popup.
        _rig.Host.StepSeconds(0.5);
        Assert.Equal(10, _rig.Spin.freespin_total_count);
        _rig.Host.StepSeconds(1);
        Assert.True(state.isDone());
        Assert.Equal((13, 5), (_rig.Spin.freespin_total_count, _rig.Spin.freespin_left_count));
        Assert.False(_rig.Popup.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0L, true)]
    [InlineData(500L, false)]
    public void A_winless_free_spin_waits_the_auto_spin_delay_before_the_next_and_a_winning_one_does_not(long win, bool waits)
    {
        _rig.Parse([[0, 1, 2], [3, 4, 5], [6, 7, 8], [9, 10, 0], [1, 2, 3], [4, 5, 6]], freeSpins: true, win: win);
        var state = _rig.States.State_DelayNext();
        state.onStart();
        // One frame is enough for the winning spin's state to finish, while the winless one is
        // still waiting.
        _rig.Host.Step();

        Assert.Equal(!waits, state.isDone());
        _rig.Host.StepSeconds(SlotClientDataManager.Get().autoSpinDelayTime + 0.1);
        Assert.True(state.isDone());
    }
}

/*
 * Plays whole base-game rounds on the test machine and checks what the player sees and hears after
 * the server's reply. Most tests go through the Spin helper, which opens a rig, presses spin, lets
 * half a second pass and hands over a canned result with the credit that belongs to it. They then
 * step Host until a popup, a text or the resting state appears, and read the bars, the line
 * manager and the recorded sounds. The credits in the replies follow one sum: 1,000,000 less a
 * stake of 500 plus the win.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Audio;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The base spin sequence on the test machine: win displays, the big-win popup, the line cycle, the scatter effect and the end delays.</summary>
public sealed class BaseSequenceTests : HostTest
{
    /// <summary>
    /// Each inner array is one reel, so its index 1 is the middle row: 1, 1, 1 across the three
    /// reels, the line with LineIndex 0.
    /// </summary>
    private static readonly int[][] MiddleOnes = { new[] { 0, 1, 2 }, new[] { 2, 1, 0 }, new[] { 0, 1, 2 } };
    /// <summary>
    /// Index 0 of each reel holds a 1 as well, which makes a second line, LineIndex 1, beside the
    /// middle one.
    /// </summary>
    private static readonly int[][] TwoLines = { new[] { 1, 1, 2 }, new[] { 1, 1, 0 }, new[] { 1, 1, 2 } };
    private const string LineZero = """[{"Symbol":1,"Num":3,"Earning":600,"Multi":1,"LineIndex":0}]""";
    /// <summary>
    /// Two earnings of 600 make the 1200 that the reply must give as its total win.
    /// </summary>
    private const string LinesZeroAndOne = """[{"Symbol":1,"Num":3,"Earning":600,"Multi":1,"LineIndex":0},{"Symbol":1,"Num":3,"Earning":600,"Multi":1,"LineIndex":1}]""";
    /// <summary>
    /// A LineIndex of -1 marks a win that belongs to no pay line, so there is no line to draw for
    /// it.
    /// </summary>
    private const string Award = """[{"Symbol":4,"Num":3,"Earning":1000,"Multi":1,"LineIndex":-1}]""";

    private readonly RecordingAudioDevice _audio = new();

    /// <summary>
    /// Counts the "play" calls inside the voices and not the voices themselves, so a voice that
    /// plays the same clip twice counts as two.
    /// </summary>
    private int Plays(string sound) =>
        _audio.Voices.Where(v => v.Clip.Name.EndsWith(sound, StringComparison.Ordinal)).Sum(v => v.Calls.Count(c => c.StartsWith("play", StringComparison.Ordinal)));

    /// <summary>
    /// Starts a round and answers it, leaving the reels still to stop; callers step on from there.
    /// The credit passed in must already include the stake and the win, as with 1,000,000 - 500 +
    /// 1200 = 1,000,700.
    /// </summary>
    private SlotTestRig Spin(string result, long credit)
    {
        // The recorder goes in before the rig opens, so that sounds made during the opening are
        // caught too.
        Audio.Device = _audio;
        var rig = SlotTestRig.Open(Host);
        rig.PressSpin();
        Host.StepSeconds(0.5);
        rig.Reply(result, credit);
        return rig;
    }

    [Fact]
    public void A_spin_whose_only_win_is_the_free_spin_award_skips_the_all_wins_display_and_plays_the_scatter_effect_once()
    {
        var rig = Spin(SlotTestRig.Result(SpinRoadTests.Scatters, win: 1000, scatters: Award, next: "free_basic", addFreeSpins: 5), 1_000_500);
        // The free-spin popup comes after the win displays, so once it is open the scatter sound
        // has had its chance to play, once or too often.
        Host.StepUntil(() => rig.Popups.Get(SubGameStateManager_SlotTest.PopupName)!.ActiveSelf, 600);
        Assert.Equal(1, Plays(SlotSoundNames.EffectSymbolScatterHit));
        // No boxed line may have been made, which is how the skipped all-wins display shows
        // itself.
        Assert.Empty(SlotPayLineManager.Instance!.dicBoxLine);
        var scatter = rig.Manager.GetReelMachine!.GetSymbolTrim(0, 0)!;
        Assert.Equal(Consts_Common.MOTION_WIN1, scatter.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_line_cycle_shows_each_line_with_its_earning_and_starts_again()
    {
        var rig = Spin(SlotTestRig.Result(TwoLines, win: 1200, wins: LinesZeroAndOne), 1_000_700);
        var seen = new List<string>();
        Host.StepUntil(() =>
        {
            // The predicate runs again and again while a text stands still, so a text is added
            // only when it differs from the last one. The list then holds changes, not samples.
            if (rig.Bottom.txtSubInfo!.Content.StartsWith("Line", StringComparison.Ordinal) && (seen.Count == 0 || seen[^1] != rig.Bottom.txtSubInfo.Content))
            {
                seen.Add(rig.Bottom.txtSubInfo.Content);
            }
            return seen.Count >= 3;
        }, 1200);
        // The third entry is the first line again, which proves that the cycle wraps round.
        Assert.Equal(new[] { "Line 1 - 600", "Line 2 - 600", "Line 1 - 600" }, seen);
        Assert.Equal("1,200", rig.Bottom.txtMainInfo!.Content);
        // The machine counts as at rest although the lines go on cycling, so the cycle does not
        // hold up the next spin.
        Assert.True(rig.AtRest);
    }

    [Fact]
    public void A_big_win_opens_its_popup_counts_up_then_hides_and_its_lines_go_on_cycling_at_rest()
    {
        // Twelve total bets on the middle line: a huge win.
        var rig = Spin(SlotTestRig.Result(MiddleOnes, win: 6000, wins: """[{"Symbol":3,"Num":3,"Earning":6000,"Multi":1,"LineIndex":0}]"""), 1_005_500);
        var popup = rig.Popups.GetPopup<PopBigWin>(PopBigWin.PopupName)!;
        Host.StepUntil(() => popup.Node.ActiveSelf, 600);
        Assert.Equal(WinState.HUGE_WIN, popup.winState);
        Assert.True(popup.hugeWin!.ActiveSelf);
        Assert.False(popup.bigWin!.ActiveSelf);
        rig.StepToRest();
        Assert.False(popup.Node.ActiveSelf);
        // The popup is hidden by now, but its text keeps the last figure of the count, which has
        // to be the exact win.
        Assert.Equal("6,000", popup.textWinMoney!.Content);
        Assert.Equal(1_005_500, rig.Manager.Credit);
        Host.StepSeconds(2);
        Assert.NotNull(SubGameStateManager_Base.Instance!.symbolWinAniRoutine);
        Assert.StartsWith("Line 1", rig.Bottom.txtSubInfo!.Content, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_big_win_skipped_before_the_credit_counts_up_shows_the_servers_credit(bool duringPopup)
    {
        var rig = Spin(SlotTestRig.Result(MiddleOnes, win: 6000, wins: """[{"Symbol":3,"Num":3,"Earning":6000,"Multi":1,"LineIndex":0}]"""), 1_005_500);
        var popup = rig.Popups.GetPopup<PopBigWin>(PopBigWin.PopupName)!;
        Host.StepUntil(() => popup.Node.ActiveSelf, 600);
        if (!duringPopup)
        {
            // The popup hides a moment after its count: the top bar's count is still two seconds off.
            Host.StepUntil(() => !popup.Node.ActiveSelf, 1200);
            // This is the credit with the stake taken and the win not yet added: 1,000,000 - 500.
            // It proves that the skip below comes before the top bar's count.
            Assert.Equal(999_500, rig.Manager.Credit);
        }

        // A skip that reaches the tree without the bars' own cut (the developer harness arms its next spin so).
        rig.Manager.StateSkip(true);
        rig.StepToRest();

        // Whenever the skip came, the credit must end on the server's figure, both in the manager
        // and on the bar.
        Assert.Equal(1_005_500, rig.Manager.Credit);
        Assert.Equal("1,005,500", rig.Top.txt_slot_coin!.Content);
    }

    [Fact]
    public void An_auto_spin_that_is_not_its_last_skips_the_win_delay_and_the_line_cycle()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Spin.StartAutoSpin(2, 0, false);
        rig.Manager.SlotSpinData(false);
        Host.StepSeconds(0.5);
        rig.Reply(SlotTestRig.Result(MiddleOnes, win: 600, wins: LineZero), 1_000_100);
        // The second spin request marks the end of the first round. Its line cycle would be
        // running by then if the round had not been skipped through as a middle one of two.
        Host.StepUntil(() => rig.Server.Requests.Count(r => r.cmd == nameof(ToS_SLOTMACHINE_SPIN)) == 2, 600);
        Assert.Null(SubGameStateManager_Base.Instance!.symbolWinAniRoutine);
    }

    [Fact]
    public void A_limit_notice_asks_to_leave_or_go_on_and_the_spin_waits_for_the_answer()
    {
        var rig = SlotTestRig.Open(Host);
        rig.PressSpin();
        Host.StepSeconds(0.5);
        var reply = SlotReplies.Spin(SlotTestRig.Result(MiddleOnes, win: 600, wins: LineZero), 1_000_100);
        // The notice travels with an ordinary winning reply, so the round has its usual displays
        // to get through as well as the question.
        reply.maxLimitAlert = new P_Popup { type = "LIMIT" };
        rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(reply);
        Host.StepUntil(() => rig.Dialog.Node.ActiveSelf, 900);
        Assert.Equal(SlotPopupManager.LIMIT_ALERT, rig.Dialog.pop_type);
        Assert.Equal(SlotTextData.coin_limit, rig.Dialog.text_title!.Content);
        // Two seconds without an answer must not end the round: cur_state stays set until a button
        // is pressed. Cancel is the choice that goes on playing.
        Host.StepSeconds(2);
        Assert.NotNull(rig.Manager.cur_state);
        rig.Dialog.btn_cancel!.OnClick.Invoke();
        rig.StepToRest();
        Assert.True(rig.AtRest);
    }

    [Fact]
    public void A_winless_spin_shows_its_win_as_plain_digits_and_the_bar_clears_after_five_idle_seconds()
    {
        var rig = Spin(SlotTestRig.Result(SpinRoadTests.Blank), 999_500);
        rig.StepToRest();
        Assert.Equal("0", rig.Bottom.txtMainInfo!.Content);
        Assert.Equal(SlotTextData.win, rig.Bottom.txtSubInfo!.Content);
        // The idle time is counted from rest, and the extra 0.2 seconds carries the clock just
        // past it.
        Host.StepSeconds(SlotBottomUI.IdleClearSeconds + 0.2);
        Assert.Equal("", rig.Bottom.txtMainInfo.Content);
        Assert.Equal("", rig.Bottom.txtSubInfo.Content);
    }
}

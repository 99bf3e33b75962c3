/*
 * Changes the bet index, free-spin flags and popups of a Dunvale scene and reads back what the
 * bottom bar, progress bar and popup show. Setting CurTotalBetIndex is what makes the bar redraw,
 * so a test sets other state before it. Times are counted in frames, 60 to a second.
 */
using Cardlume.Core;
using Cardlume.SlotEngine;
using Cardlume.Slots.Dunvale;

namespace Cardlume.Slots.Tests.Dunvale;

/// <summary>Dunvale's bottom bar text and bet buttons, its bet progress bar and its free-spin popup.</summary>
public sealed class DunvaleBarTests : IDisposable
{
    private readonly DunvaleRig _rig = DunvaleRig.Open();

    public void Dispose() => _rig.Dispose();

    private SlotRuleManager Rules => SlotRuleManager.Instance!;

    /// <summary>
    /// Index 0 is the lowest bet and 3 the highest; at the top the max-bet button goes dead
    /// together with plus. The slider counts from 1, so index 3 shows as 4.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    public void The_bet_buttons_go_dead_at_their_bound(int step, bool minus, bool plus)
    {
        Rules.CurTotalBetIndex = step;

        Assert.Equal((minus, plus, plus), (_rig.Bottom.btnMinusBet!.Interactable, _rig.Bottom.btnPlusBet!.Interactable, _rig.Bottom.btnMaxBet!.Interactable));
        Assert.Equal(step + 1, (int)_rig.Bottom.betProgress!.slider!.Value);
    }

    [Fact]
    public void A_bet_change_names_all_ways_in_the_base_game_and_the_round_total_in_free_spins()
    {
        Rules.CurTotalBetIndex = 1;
        // An all-ways machine has no line: the bar names the coins a spin stakes, in the client's language.
        Assert.Equal(("모든 방향 플레이", "모든 방향 · 스핀당 " + SlotStringUtil.GetComma(Rules.TotalBet) + " 코인"),
            (_rig.Bottom.txtMainInfo!.Content, _rig.Bottom.txtSubInfo!.Content));

        // The flag and the total must be in place before the index moves, as the texts are read
        // straight after that change.
        _rig.Spin.freespin_flag = true;
        _rig.Spin.freespin_total_winmoney = 12_500;
        Rules.CurTotalBetIndex = 2;
        Assert.Equal(("12,500", SlotTextData.total_win), (_rig.Bottom.txtMainInfo.Content, _rig.Bottom.txtSubInfo.Content));
    }

    [Fact]
    public void Two_bet_changes_within_two_seconds_keep_the_progress_bar_until_two_seconds_after_the_second()
    {
        var slider = _rig.Bottom.betProgress!.slider!;
        Rules.CurTotalBetIndex = 1;
        // The second change comes at frame 90, before the first one's 120 are up. At frame 190 the
        // first timer would have hidden the bar, but only 100 frames have passed since the second;
        // 30 more make 130 and it is gone.
        _rig.Host.Step(90);
        Rules.CurTotalBetIndex = 2;
        _rig.Host.Step(100);
        Assert.True(slider.Node.ActiveSelf);

        _rig.Host.Step(30);
        Assert.False(slider.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_screen_goes_on_by_itself_after_ten_seconds_or_by_the_back_key_once(bool backKey)
    {
        int calls = 0;
        _rig.Popup.InitStartFreeSpinPop(8, () => calls++);
        _rig.Host.Step();
        Assert.Equal("8", _rig.Popup.textFreeSpinCount!.Content);

        if (backKey)
        {
            _rig.Popup.OnClickBackKey();
        }
        // Runs just past ten seconds in both cases, so after a back key the automatic close gets
        // its chance to call a second time.
        _rig.Host.Step(10 * 60 + 5);

        Assert.Equal(1, calls);
        Assert.False(_rig.Popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_total_popup_after_free_spins_names_the_rounds_spins_in_the_clients_language()
    {
        _rig.Spin.freespin_total_count = 13;

        _rig.Builder.Sequence_StartSpinBase().onStart();
        // The text is awaited along with the node, because the popup may be active before its end
        // text is filled in.
        _rig.Host.StepUntil(() => _rig.Popup.Node.ActiveSelf && _rig.Popup.textEndInfo!.Content.Length > 0, 60 * 10);

        Assert.Equal("프리 스핀 13회", _rig.Popup.textEndInfo!.Content);
    }

    [Fact]
    public void Closing_the_end_screen_before_its_count_has_finished_keeps_the_last_counted_total()
    {
        int calls = 0;
        _rig.Popup.InitEndFreeSpinPop(1_000_000, "in 8 Free Spins", () => calls++);
        // Half a second is short enough to close in mid-count; the check against 1,000,000 proves
        // it was, since otherwise an unchanged text would show nothing.
        _rig.Host.Step(30);
        _rig.Popup.OnClickConfirm();
        string shown = _rig.Popup.textTotalWinMoney!.Content;
        // Three more seconds would let a count that was still running change the text.
        _rig.Host.Step(180);

        Assert.Equal(1, calls);
        Assert.Equal(shown, _rig.Popup.textTotalWinMoney.Content);
        Assert.NotEqual("1,000,000", shown);
        Assert.Null(_rig.Popup.MoneyCountRoutine);
    }
}

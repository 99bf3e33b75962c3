/*
 * Checks how the test machine's popups count, skip, close and call back, with time stepped by the
 * host. Each test first calls Open, which fills the shared rig that the popup properties read
 * from. It then starts a popup with a callback that raises a counter, steps to just before and
 * just after the expected moment, and compares the text and the counter. Most of these tests go on
 * stepping or press again afterwards, to show that the callback does not run twice.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The big-win, free-spin big-win, free-spin base, limit-reached and pay-table popups of the test machine.</summary>
public sealed class WinPopupTests : HostTest
{
    /// <summary>
    /// Null until Open has run, so a test must call Open before it touches BigWin or FreeWin.
    /// </summary>
    private SlotTestRig _rig = null!;

    /// <summary>
    /// Looked up anew at each use and also found while the popup is hidden, so a test can inspect
    /// it before it opens and after it closes.
    /// </summary>
    private PopBigWin BigWin => _rig.Popups.GetPopup<PopBigWin>(PopBigWin.PopupName)!;

    private PopFreeSpinWin FreeWin => _rig.Popups.GetPopup<PopFreeSpinWin>(PopFreeSpinWin.PopupName)!;

    private void Open() => _rig = SlotTestRig.Open(Host);

    [Theory]
    [InlineData(WinState.BIG_WIN, 1f)]
    [InlineData(WinState.MASSIVE_WIN, 2f)]
    [InlineData(WinState.HUGE_WIN, 3f)]
    [InlineData(WinState.SUPER_MEGA_WIN, 3f)]
    public void A_big_win_counts_for_its_tiers_time_ends_on_the_exact_win_and_calls_back_once_a_second_later(WinState tier, float seconds)
    {
        Open();
        int ended = 0;
        BigWin.PlayWinEffect(tier, 123_456, true, () => ended++);
        // The checks bracket the end of the count. For BIG_WIN they fall at 0.9 s (still
        // counting), 1.1 s (exact amount, no callback yet) and 2.1 s (callback done).
        Host.StepSeconds(seconds - 0.1);
        Assert.NotEqual("123,456", BigWin.textWinMoney!.Content);
        Host.StepSeconds(0.2);
        Assert.Equal("123,456", BigWin.textWinMoney.Content);
        Assert.Equal(BigWin.textWinMoney.Content, BigWin.textWinMoneyBack!.Content);
        Assert.Equal(0, ended);
        Host.StepSeconds(1f);
        Assert.Equal(1, ended);
        // Closing after the end must not call back again; the extra 1.5 s would expose a delayed
        // second call.
        BigWin.OnClickClose();
        Host.StepSeconds(1.5f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Tapping_during_the_count_shows_the_amount_at_once_and_a_second_tap_or_the_back_key_changes_nothing()
    {
        Open();
        int ended = 0;
        BigWin.PlayWinEffect(WinState.MEGA_WIN, 50_000, true, () => ended++);
        Host.StepSeconds(0.5);
        BigWin.btnClose!.OnClick.Invoke();
        Assert.Equal("50,000", BigWin.textWinMoney!.Content);
        BigWin.OnClickBackKey();
        // The second is measured from the tap at 0.5 s, not from the full count, and the back key
        // in between neither restarts it nor adds a callback.
        Host.StepSeconds(1.05);
        Assert.Equal(1, ended);
        Assert.True(BigWin.megaWin!.ActiveSelf);
    }

    [Fact]
    public void In_turbo_the_amount_shows_at_once_and_the_popup_ends_after_the_turbo_time()
    {
        Open();
        int ended = 0;
        // The flag must be set before PlayWinEffect, since the amount is checked right after that
        // call with no step in between.
        _rig.Spin.turbospin_flag = true;
        BigWin.PlayWinEffect(WinState.HUGE_WIN, 9_000, true, () => ended++);
        Assert.Equal("9,000", BigWin.textWinMoney!.Content);
        Host.StepSeconds(SlotClientDataManager.Get().turboBigWinPopDuration + 0.05f);
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_spin_big_win_adds_the_spins_win_to_the_round_once_whether_it_ends_or_is_skipped(bool skip)
    {
        Open();
        // The round starts at 1,000 and the spin wins 20,000, so one addition gives 21,000 and a
        // second would give 41,000.
        _rig.Spin.freespin_total_winmoney = 1_000;
        _rig.Results.creditChange = 20_000;
        _rig.Results.winState = WinState.HUGE_WIN;
        int done = 0;
        FreeWin.WinMoneyFreeSpinCounting(4f, () => done++);
        Assert.True(FreeWin.listFreeBigFx[1].ActiveSelf);
        if (skip)
        {
            Host.StepSeconds(0.5);
            FreeWin.btn_skp!.OnClick.Invoke();
            Assert.Equal("20,000", FreeWin.text_info!.Content);
        }
        // Six seconds outlast the four-second count and its closing, so the same checks hold for
        // both the skipped and the unskipped run.
        Host.StepSeconds(6f);
        Assert.Equal(21_000, _rig.Spin.freespin_total_winmoney);
        // A skip that arrives after the popup has closed must change neither the round's total nor
        // the callback count.
        FreeWin.OnClickSkip();
        Host.StepSeconds(2f);
        Assert.Equal(21_000, _rig.Spin.freespin_total_winmoney);
        Assert.Equal(1, done);
        Assert.False(FreeWin.Node.ActiveSelf);
        Assert.Equal("21,000", _rig.Bottom.txtMainInfo!.Content);
        Assert.Equal("+ WIN 20,000", _rig.Bottom.txtSubInfo!.Content);
        Assert.Equal(FreeWin.text_origin_size, FreeWin.text_info!.FontSize);
    }

    [Fact]
    public void In_a_replay_a_free_spin_popup_closes_itself_after_a_second()
    {
        Open();
        var popup = _rig.Popups.GetPopup<PopSlotTestFreeSpin>(SubGameStateManager_SlotTest.PopupName)!;
        // Set before the popup opens, because opening is what puts ReplayDuration into
        // start_mode_duration.
        SlotManager_Base.is_replay = true;
        int closed = 0;
        popup.Open(PopSlotTestFreeSpin.Mode.Start, 5, 0, () => closed++);
        Assert.Equal(PopFreeSpin_base.ReplayDuration, popup.start_mode_duration);
        Host.StepSeconds(1.1);
        Assert.Equal(1, closed);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_limit_notice_closes_by_itself_after_ten_seconds_or_on_ok_and_calls_back_once(bool press)
    {
        Open();
        var notice = _rig.Popups.GetPopup<PopLimitReached>(PopLimitReached.PopupName)!;
        int closed = 0;
        notice.OpenPopup(() => closed++);
        Host.StepSeconds(9.9);
        Assert.Equal(0, closed);
        if (press)
        {
            notice.listBtnOKs[0].OnClick.Invoke();
        }
        // Moves to 10.4 s, past the automatic close. In the pressed case this also shows that the
        // timer does not call back a second time after OK.
        Host.StepSeconds(0.5);
        Assert.Equal(1, closed);
        Assert.False(notice.Node.ActiveSelf);
        Assert.Equal(SlotTextData.limit_reached_desc, notice.Node.Find("Brown/textDesc")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_pay_table_pages_forward_and_back_and_opens_again_on_its_first_page()
    {
        Open();
        var book = _rig.Popups.GetPopup<PopPayTable>(PopPayTable.PopupName)!;
        _rig.Bottom.btnPayLineInfo!.OnClick.Invoke();
        Assert.True(book.Node.ActiveSelf);
        Assert.Equal(2, book.listPayLineObj.Count);
        Assert.False(book.btnBack!.Interactable);
        book.btnFront!.OnClick.Invoke();
        Assert.Equal(1, book.index);
        Assert.True(book.listPayLineObj[1].ActiveSelf);
        Assert.False(book.listPayLineObj[0].ActiveSelf);
        Assert.False(book.btnFront.Interactable);
        // Closed on the second page on purpose, so that index 0 after reopening proves a reset and
        // not a page that never changed.
        book.OnClickBackKey();
        Assert.False(book.Node.ActiveSelf);
        _rig.Bottom.btnPayLineInfo.OnClick.Invoke();
        Assert.Equal(0, book.index);
        Assert.True(book.listDot[0].ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_first_open_popup_that_takes_it_and_at_rest_leads_to_the_lobby()
    {
        Open();
        var input = ScriptedInput.Install();
        int ended = 0;
        BigWin.PlayWinEffect(WinState.BIG_WIN, 5_000, false, () => ended++);
        // The key arrives while the amount is still counting, so the popup takes it as a skip and
        // the machine does not start for the lobby.
        input.Tap(Key.Escape);
        Host.Step(2);
        Assert.Equal("5,000", BigWin.textWinMoney!.Content);
        Host.StepSeconds(1.1);
        Assert.Equal(1, ended);
        // Hidden by hand so that the popup no longer takes the back key and the next press reaches
        // the machine.
        BigWin.Node.SetActive(false);
        Assert.Equal(SlotManagerState.Init, _rig.Manager.ManagerState);
        input.Tap(Key.Escape);
        Host.Step(2);
        // At rest, the way to the lobby starts at once (its first request is the lobby's).
        Assert.Contains(Cardlume.Net.WebServerIO.GetInstance()!.queue_req, r => r.cmd == "ToS_LOBBY");
    }
}

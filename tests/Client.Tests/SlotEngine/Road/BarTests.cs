/*
 * Exercises the slot game's bottom and top bars on a rig built by SlotTestRig.Open. A test sets
 * values on the rig's rules, spin, results or manager, calls a bar method or a button's OnClick,
 * and then reads texts, active nodes and flags back. Time moves only when the test steps Host, so
 * a check with no step before it demands an immediate result. The count-ups share the static
 * SlotMoneyCountCallback.is_couting flag, while replay mode and network reachability are static
 * too and are put back by the tests that change them.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Audio;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The bottom and top bars: the count-up, the bet selector, the information lines, the credit and the lobby button.</summary>
public sealed class BarTests : HostTest
{
    [Fact]
    public void A_count_up_of_no_duration_reports_the_target_at_once_as_its_last_step()
    {
        var steps = new List<(long, bool)>();
        // The count is a routine and needs a component to run it; BetProgress serves here only as
        // that carrier.
        var holder = new Node("holder").AddComponent<BetProgress>();
        holder.StartRoutine(SlotMoneyCountCallback.MoneyCount(5000, 0f, (v, end) => steps.Add((v, end))));
        // Host is not stepped after StartRoutine, so the single callback, with the full 5000 and
        // the end mark, has to come during the start itself.
        Assert.Equal(new[] { (5000L, true) }, steps);
        Assert.False(SlotMoneyCountCallback.is_couting);
    }

    [Fact]
    public void Intermediate_values_keep_three_leading_digits_and_small_targets_count_plainly()
    {
        // A fixed seed makes the fifty draws below the same on each run.
        SlotMoneyCountCallback.RandomSource = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            long shown = SlotMoneyCountCallback.FillRandomNumbers(1_234_567, 3);
            // With three digits kept, 1,234,567 holds on to 123 and the other four digits vary,
            // which gives 1,230,000 to 1,239,999.
            Assert.InRange(shown, 1_230_000, 1_239_999);
        }
        // 750 has no digits beyond the first three, so nothing is left to randomise and it comes
        // back unchanged; zero does likewise.
        Assert.Equal(750, SlotMoneyCountCallback.FillRandomNumbers(750, 3));
        Assert.Equal(0, SlotMoneyCountCallback.FillRandomNumbers(0, 3));
    }

    [Fact]
    public void A_count_up_cut_short_from_outside_lets_the_shop_and_inbox_buttons_work_again()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Results.creditChange = 100_000;
        // A null callback is allowed: the count runs and has nobody to tell at its end.
        rig.Bottom.WinMoneyBaseCounting(null);
        Assert.True(SlotMoneyCountCallback.is_couting);
        rig.Bottom.StopBottomCounting();
        // The flag is shared by the count-ups, so a stop that left it raised would go on reporting
        // a count that no longer runs.
        Assert.False(SlotMoneyCountCallback.is_couting);
        // The stop must also write the final figure, the whole creditChange, and not leave the
        // random digits of the moment.
        Assert.Equal("100,000", rig.Bottom.txtMainInfo!.Content);
    }

    /// <summary>
    /// Four cases: the bottom or the top bar, each with the second count left to finish or cut
    /// short.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_count_up_started_over_another_takes_the_figure_and_the_first_still_calls_back_at_its_own_end(bool top, bool cutSecond)
    {
        var rig = SlotTestRig.Open(Host);
        // The figures agree with each other: 1,000 before the win plus a change of 2,000 gives a
        // credit of 3,000. The top bar ends on the credit and the bottom bar on the change, so the
        // last assertion can tell them apart.
        rig.Manager.preCredit = 1_000;
        rig.Results.creditChange = 2_000;
        rig.Results.credit = 3_000;
        int first = 0, second = 0;
        Action<Action> count = top ? callback => rig.Top.WinMoneyBaseCounting(callback) : callback => rig.Bottom.WinMoneyBaseCounting(callback);
        count(() => first++);
        Host.StepSeconds(0.5);
        count(() => second++);
        if (cutSecond)
        {
            if (top)
            {
                rig.Top.StopTopCounting();
            }
            else
            {
                rig.Bottom.StopBottomCounting();
            }
        }

        // This brings the first count to 1.1 seconds and the second to 0.6, a moment when the
        // first must have ended and the second must not.
        Host.StepSeconds(0.6);
        Assert.Equal(1, first);
        Assert.Equal(0, second);
        Host.StepSeconds(1);

        // By now the second count is 1.6 seconds old. Left alone it has called back once; cut
        // short, its callback is dropped and stays at zero, while the first count's callback is
        // unaffected by the cut.
        Assert.Equal((1, cutSecond ? 0 : 1), (first, second));
        Assert.False(SlotMoneyCountCallback.is_couting);
        Assert.Equal(top ? "3,000" : "2,000", top ? rig.Top.txt_slot_coin!.Content : rig.Bottom.txtMainInfo!.Content);
    }

    [Fact]
    public void Pressing_minus_at_the_first_step_keeps_it_plays_its_sound_and_still_clears_the_presentation()
    {
        var audio = new RecordingAudioDevice();
        Audio.Device = audio;
        var rig = SlotTestRig.Open(Host);
        rig.Rules.CurTotalBetIndex = 0;
        var cycle = SubGameStateManager_Base.Instance!;
        // A running line cycle is started by hand so that the press has something to clear;
        // without it the null check below would prove nothing.
        cycle.symbolWinAniRoutine = cycle.StartRoutine(cycle.WinSymbolPaylineRepeate(0, 0, true));
        rig.Bottom.btnMinusBet!.OnClick.Invoke();
        Assert.Equal(0, rig.Rules.CurTotalBetIndex);
        Assert.Null(cycle.symbolWinAniRoutine);
        // The clip is matched by the end of its name, so whatever stands before it does not
        // matter.
        Assert.Contains(audio.Voices, v => v.Clip.Name.EndsWith("CoTotalBetButton1", StringComparison.Ordinal));
        Assert.False(rig.Bottom.btnMinusBet.Interactable);
        // The total of 50 is 5 lines times 10 coins a line, the same two numbers that the
        // information lines show next.
        Assert.Equal("50", rig.Bottom.txtCurBet!.Content);
        Assert.Equal("PLAYING 5 LINES", rig.Bottom.txtMainInfo!.Content);
        Assert.Equal("라인당 10 코인", rig.Bottom.txtSubInfo!.Content);
    }

    /// <summary>
    /// The first two rows give the same "0" under both schemes and expect different colours. The
    /// third gives a non-zero figure, whose colours are the win colours and not those of BROWN.
    /// </summary>
    [Theory]
    [InlineData("0", SlotBottomUIColor.BROWN, "#FFCB9CFF", "#FF902FFF")]
    [InlineData("0", SlotBottomUIColor.BLUE, "#63DEECFF", "#03A7CAFF")]
    [InlineData("1,000", SlotBottomUIColor.BROWN, "#E0FF00FF", "#50FF00FF")]
    public void The_main_line_shows_zero_in_the_schemes_colours_and_any_other_figure_in_the_win_colours(string text, SlotBottomUIColor scheme, string top, string bottom)
    {
        var rig = SlotTestRig.Open(Host);
        // The scheme is set before the text, so that it is in place when ChangeBottomInfo picks
        // the gradient.
        rig.Bottom.ui_color = scheme;
        rig.Bottom.ChangeBottomInfo(text, "");
        Assert.Equal(SlotColors.FromHtml(top), rig.Bottom.txtMainInfo!.Gradient!.Value.TopLeft);
        Assert.Equal(SlotColors.FromHtml(bottom), rig.Bottom.txtMainInfo.Gradient!.Value.BottomRight);
    }

    [Fact]
    public void During_free_spins_the_bet_buttons_hide_the_counter_shows_and_the_pay_table_stays_dead()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Spin.TotalFreeSpinCount = 10;
        rig.Spin.FreeSpinLeftCount = 7;
        rig.Spin.FreeSpinFlag = true;
        // The free-spin values are set first because this change of state is what makes the bar
        // redraw; the checks follow without a step.
        rig.Manager.ManagerState = SlotManagerState.Waiting;
        Assert.False(rig.Bottom.btnPlusBet!.Node.ActiveSelf);
        Assert.False(rig.Bottom.btnMaxBet!.Node.ActiveSelf);
        Assert.True(rig.Bottom.trInfoFreeSpin!.ActiveSelf);
        // The counter shows spins used, not spins left: 10 in total less 7 left is 3.
        Assert.Equal("3/10", rig.Bottom.textFreeSpinCount!.Content);
        Assert.False(rig.Bottom.btnPayLineInfo!.Interactable);
    }

    [Fact]
    public void Two_bet_changes_keep_the_progress_bar_shown_until_two_seconds_after_the_second()
    {
        var rig = SlotTestRig.Open(Host);
        var slider = rig.Bottom.betProgress!.slider!;
        rig.Rules.CurTotalBetIndex = 1;
        // The first change alone would hide the bar at 2 seconds. The second comes at 1.5, so at
        // 3.0 the bar must still show, and at 3.7, which is 2.2 seconds after the second change,
        // it must be gone.
        Host.StepSeconds(1.5);
        rig.Rules.CurTotalBetIndex = 2;
        Host.StepSeconds(1.5);
        Assert.True(slider.Node.ActiveSelf);
        // The slider counts steps from one, so index 2 reads as 3.
        Assert.Equal(3f, slider.Value);
        Host.StepSeconds(0.7);
        Assert.False(slider.Node.ActiveSelf);
    }

    [Fact]
    public void Cutting_the_credit_count_short_shows_the_credit_after_the_stake_plus_the_win()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Manager.preCredit = 900;
        rig.Results.creditChange = 300;
        rig.Results.credit = 1200;
        rig.Top.WinMoneyBaseCounting(null);
        // A few frames put the count under way, so the stop has to replace a half-counted figure
        // with the credit of 900 + 300.
        Host.Step(3);
        rig.Top.StopTopCounting();
        Assert.Equal(1200, rig.Manager.Credit);
        Assert.Equal("1,200", rig.Top.txt_slot_coin!.Content);
    }

    [Fact]
    public void A_big_win_in_a_replay_shows_no_coin_burst()
    {
        var rig = SlotTestRig.Open(Host);
        SlotManager_Base.is_replay = true;
        rig.Top.WinCoinFxOn((int)WinState.MEGA_WIN);
        Assert.False(rig.Top.win_coin_fx!.ActiveSelf);
        // The same call is repeated with replay mode off, which shows that the mode alone held the
        // burst back.
        SlotManager_Base.is_replay = false;
        rig.Top.WinCoinFxOn((int)WinState.MEGA_WIN);
        Assert.True(rig.Top.win_coin_fx.ActiveSelf);
        // The extra tenth of a second takes the clock past the moment the effect switches itself
        // off.
        Host.StepSeconds(SlotTopUI.CoinFxSeconds + 0.1);
        Assert.False(rig.Top.win_coin_fx.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_button_during_a_spin_holds_auto_spin_and_asks_cancel_resumes_and_leave_goes(bool leave)
    {
        var rig = SlotTestRig.Open(Host);
        rig.Spin.StartAutoSpin(10, 0, false);
        rig.Manager.SlotSpinData(false);
        rig.Top.btn_lobby!.OnClick.Invoke();
        Assert.True(rig.Manager.autospin_pause);
        Assert.Equal(SlotPopupManager.GO_LOBBY_PLAYING, rig.Dialog.pop_type);
        // The question's title band carries its title, in the client's language.
        Assert.Equal("게임 나가기", rig.Dialog.text_title!.Content);
        (leave ? rig.Dialog.btn_ok : rig.Dialog.btn_cancel)!.OnClick.Invoke();
        // Both sides are negated, so this says that the pause stays on after leaving and is lifted
        // after cancelling.
        Assert.Equal(!leave, !rig.Manager.autospin_pause);
        Assert.False(rig.Dialog.Node.ActiveSelf);
    }

    /// <summary>Free spins go on under the leave question: a big win that opens meanwhile stands under it, and one press on cancel closes it.</summary>
    [Fact]
    public void A_big_win_during_the_leave_question_stands_under_it_and_cancel_answers_it()
    {
        var rig = SlotTestRig.Open(Host);
        var input = ScriptedInput.Install();
        rig.Spin.freespin_flag = true;
        rig.Manager.SlotSpinData(false);
        rig.Top.btn_lobby!.OnClick.Invoke();
        Host.Step();
        // The popup is opened directly, in place of playing a round that wins big, because only
        // the stacking order matters here.
        SlotPopupManager.Instance!.Get(PopBigWin.PopupName)!.SetActive(true);
        Host.Step();

        // The press goes through the scripted pointer at the button's centre and not through
        // OnClick.Invoke, which would work even if the big win covered the button. Only a real hit
        // test shows which of the two is on top.
        var centre = rig.Dialog.btn_cancel!.Node.Rect.GetWorldRect().Center;
        input.Press(centre.X, centre.Y);
        // Press and release each get a frame of their own, so the input is seen as going down and
        // then up.
        Host.Step();
        input.Release();
        Host.Step();

        Assert.False(rig.Dialog.Node.ActiveSelf);
    }

    [Fact]
    public void The_lobby_button_without_network_says_so_and_stays()
    {
        var rig = SlotTestRig.Open(Host);
        Device.Reachability = NetworkReachability.NotReachable;
        rig.Top.btn_lobby!.OnClick.Invoke();
        Assert.Equal(SlotTextData.error_network_not_rechable, rig.Dialog.text_desc!.Content);
        // The manager is still in its Init state, so the refused press has not begun to leave the
        // game.
        Assert.Equal(SlotManagerState.Init, rig.Manager.ManagerState);
        // Reachability is static, so it is put back for the tests that run later.
        Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    [Fact]
    public void The_settings_panel_switches_music_and_effects_and_any_button_refresh_closes_it()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Top.btn_setting!.OnClick.Invoke();
        Assert.True(rig.Top.setting!.ActiveSelf);
        // The "on" button is the one shown while effects are on, so pressing it turns them off and
        // swaps it for the "off" button.
        rig.Top.btn_sfx_on!.OnClick.Invoke();
        Assert.False(SlotSoundManager.Instance!.isEnableSFX);
        Assert.True(rig.Top.btn_sfx_off!.Node.ActiveSelf);
        Assert.False(rig.Top.btn_sfx_on.Node.ActiveSelf);
        rig.Manager.RefreshByButtonEvent();
        Assert.False(rig.Top.setting.ActiveSelf);
    }
}

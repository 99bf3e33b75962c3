/*
 * Plays the player's inputs against an opened test machine: the spin button, its hold, the
 * auto-spin menu, touches on the reel frame and the space key. Handlers are called directly or
 * through the buttons' click events, and the host is stepped by the length of the press, since a
 * hold is told from a tap by time. Success is judged by the number of spin requests that reached
 * the fake server and by the flags and state of the spin state manager. Where a spin has to
 * finish, the test supplies the reply itself, with the credit reduced by the bet.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The spin button, its hold into the auto-spin menu, the menu itself, the reel-frame touch and the space key.</summary>
public sealed class SpinInputTests : HostTest
{
    /// <summary>
    /// Requests stay in the list after they are answered, so this is the total sent since the
    /// machine opened.
    /// </summary>
    private static int Spins(SlotTestRig rig) => rig.Server.Requests.Count(r => r.cmd == nameof(ToS_SLOTMACHINE_SPIN));

    private static SpinButtonController Buttons(SlotTestRig rig) => rig.Bottom.spinButtonController!;

    [Fact]
    public void Holding_the_spin_button_a_second_shows_its_effect_and_releasing_then_spins()
    {
        var rig = SlotTestRig.Open(Host);
        var buttons = Buttons(rig);
        buttons.OnRegularSpinBtnDown();
        Host.StepSeconds(1);
        Assert.True(buttons.btn_hold_fx!.ActiveSelf);
        buttons.OnRegularSpinBtnUp();
        // Press, release and click are separate calls here, so the click has to follow the release
        // by hand; a hold that ends before the menu opens must still let it through.
        buttons.btn_regular_spin!.OnClick.Invoke();
        Host.Step(2);
        Assert.Equal(1, Spins(rig));
        Assert.False(buttons.btn_hold_fx.ActiveSelf);
    }

    [Fact]
    public void Holding_it_two_seconds_opens_the_auto_spin_menu_instead()
    {
        var rig = SlotTestRig.Open(Host);
        var buttons = Buttons(rig);
        buttons.OnRegularSpinBtnDown();
        Host.StepSeconds(2.1);
        Assert.True(rig.Bottom.autoSpinUi!.Node.ActiveSelf);
        // Opening the menu swaps the spin button for its disabled picture, so the finger that is
        // still down has nothing left to click.
        Assert.False(buttons.btn_regular_spin!.Node.ActiveSelf);
        Assert.True(buttons.regular_spin_disable!.ActiveSelf);
        Host.StepSeconds(0.5);
        Assert.Equal(0, Spins(rig));
    }

    [Fact]
    public void Two_clicks_within_half_a_second_start_one_spin()
    {
        var rig = SlotTestRig.Open(Host);
        Buttons(rig).btn_regular_spin!.OnClick.Invoke();
        Host.StepSeconds(0.2);
        // The second click calls the handler itself 0.2 s after the first, inside the half second
        // in which a repeat is dropped.
        Buttons(rig).OnClickRegularSpinButton();
        Host.Step(2);
        Assert.Equal(1, Spins(rig));
    }

    [Fact]
    public void Choosing_a_count_without_the_credit_for_it_says_the_coins_are_short_and_the_spin_button_is_back()
    {
        // The smallest bet is 10 on each of 5 lines, 50 in all, so a credit of 40 cannot pay for
        // even one spin.
        var rig = SlotTestRig.Open(Host, credit: 40);
        var menu = rig.Bottom.autoSpinUi!;
        menu.Node.SetActive(true);
        menu.list_btn[1].OnClick.Invoke();
        Assert.False(rig.Spin.autospin_flag);
        Assert.False(menu.Node.ActiveSelf);
        Assert.Equal(SlotTextData.coin_lack, rig.Dialog.text_desc!.Content);
        Assert.True(Buttons(rig).btn_regular_spin!.Node.ActiveSelf);
        Assert.Equal(0, Spins(rig));
    }

    [Fact]
    public void Choosing_a_count_starts_auto_spin_with_turbo_as_toggled_and_its_button_shows_the_spins_left()
    {
        var rig = SlotTestRig.Open(Host);
        var menu = rig.Bottom.autoSpinUi!;
        menu.Node.SetActive(true);
        // The toggle is set before a count is chosen, because that choice starts the auto-spin at
        // once and reads the toggle then.
        menu.toggl_turbo!.IsOn = true;
        menu.list_btn[0].OnClick.Invoke();
        Assert.True(rig.Spin.autospin_flag);
        Assert.True(rig.Spin.turbospin_flag);
        Assert.Equal(10, rig.Spin.autospin_total_count);
        Assert.True(Buttons(rig).tr_auto_spin!.ActiveSelf);
        Host.StepSeconds(0.3);
        // The first of the ten spins has started within 0.3 s, so the label shows 9 while the
        // total stays at 10.
        Assert.Equal("9", Buttons(rig).text_auto_count!.Content);
    }

    [Fact]
    public void Stopping_auto_spin_before_the_result_rests_the_machine_at_once()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Spin.StartAutoSpin(10, 0, false);
        rig.Manager.SlotSpinData(false);
        // With the request sent and no reply yet, the reels cannot be stopped, so this stop has no
        // result to wait for.
        Assert.Equal(SpinState.NOSKIPABLE, rig.Spin.current_state);
        Buttons(rig).btn_stop_auto_spin!.OnClick.Invoke();
        Assert.False(rig.Spin.autospin_flag);
        // Checked without stepping a frame: the click itself has to bring the machine back.
        Assert.Equal(SpinState.SPIN, rig.Spin.current_state);
        Assert.Equal(SlotManagerState.Waiting, rig.Manager.ManagerState);
    }

    [Fact]
    public void A_tap_on_the_reels_spins_at_rest_and_stops_once_the_result_is_in()
    {
        var rig = SlotTestRig.Open(Host);
        var touch = SlotFrameTouch.Instance!;
        touch.OnTouchDown();
        touch.OnTouchUp();
        Host.Step(2);
        Assert.Equal(1, Spins(rig));
        Host.StepSeconds(0.5);
        // The credit is 1,000,000 less the bet of 100 x 5 lines.
        rig.Reply(SlotTestRig.Result(SpinRoadTests.Blank), 999_500);
        // A second tap stops the reels only in this state; the wait is capped at 120 frames, about
        // 2 s.
        Host.StepUntil(() => rig.Spin.current_state == SpinState.SKIPABLE, 120);
        touch.OnTouchDown();
        touch.OnTouchUp();
        // The tap uses up the stop, so the state changes back at once, before the reels have come
        // to rest.
        Assert.Equal(SpinState.NOSKIPABLE, rig.Spin.current_state);
        rig.StepToRest(3);
        Assert.True(rig.AtRest);
    }

    [Fact]
    public void Holding_the_reels_a_second_chains_turbo_spins_until_the_finger_lifts()
    {
        var rig = SlotTestRig.Open(Host);
        var touch = SlotFrameTouch.Instance!;
        touch.OnTouchDown();
        // Slightly more than the one second that turns a touch into a hold; the finger stays down
        // until the second spin has been sent.
        Host.StepSeconds(1.1);
        Assert.True(rig.Spin.turbospin_flag);
        Assert.True(rig.Spin.touch_turbospin_flag);
        Assert.Equal(1, Spins(rig));
        rig.Reply(SlotTestRig.Result(SpinRoadTests.Blank), 999_500);
        // No input is given here: the held touch alone must start the next spin once the first has
        // been presented.
        Host.StepUntil(() => Spins(rig) == 2, 600);
        touch.OnTouchUp();
        // Lifting the finger ends the chain at once, but the spin under way still plays out, and
        // turbospin_flag is checked only after the machine rests.
        Assert.False(rig.Spin.touch_turbospin_flag);
        rig.Reply(SlotTestRig.Result(SpinRoadTests.Blank), 999_000);
        rig.StepToRest();
        Assert.False(rig.Spin.turbospin_flag);
        // Still two after coming to rest, so no third spin was started.
        Assert.Equal(2, Spins(rig));
    }

    [Fact]
    public void The_space_key_taps_the_reels_unless_a_slot_popup_is_open()
    {
        var rig = SlotTestRig.Open(Host);
        var input = ScriptedInput.Install();
        rig.Dialog.OpenPop("", "open", PopSlotCommon.PopButtonType.one);
        input.Tap(Key.Space);
        Host.Step(3);
        Assert.Equal(0, Spins(rig));
        // With the dialog hidden the same key press spins, so the open popup was the only thing
        // that held back the first one.
        rig.Dialog.Node.SetActive(false);
        input.Tap(Key.Space);
        Host.Step(3);
        Assert.Equal(1, Spins(rig));
    }
}

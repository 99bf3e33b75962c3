/*
 * Opens the one popup with each kind of content and checks its parts, its timing and its end
 * action. OpenPopFreeSpin takes the kind, a text whose fields are split by "|", and the action to
 * run at the end; the host's fake clock then drives the counts and timers. Closing differs by
 * kind: the start and end screens close themselves or by button, while a jackpot or extra screen
 * stays until ClosePopJackPot.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.PopFreeSpin_Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>The popup of four contents: what each shows, when it ends and runs its end action, and the jackpot title's animator.</summary>
public sealed class KyrellePopupTests : IDisposable
{
    private readonly KyrelleRig _rig = KyrelleRig.Open();
    /// <summary>
    /// A count rather than a flag, so that an end action run twice is caught.
    /// </summary>
    private int _ended;

    public void Dispose() => _rig.Dispose();

    private void Ended() => _ended++;

    [Fact]
    public void Nothing_to_open_runs_the_end_action_at_once_and_shows_nothing()
    {
        // With nothing to show, the returned duration is 0 and the action has run before the call
        // returns, so a caller does not wait.
        float seconds = _rig.Popup.OpenPopFreeSpin(TYPE_KYRELLE.NONE, "", Ended);

        Assert.Equal((0f, 1, false), (seconds, _ended, _rig.Popup.Node.ActiveSelf));
    }

    /// <summary>
    /// The number is the integer that selects the title's animation, from 0 for GRAND to 3 for
    /// MINI; closing sets it to -1.
    /// </summary>
    [Theory]
    [InlineData("GRAND", 0)]
    [InlineData("MAJOR", 1)]
    [InlineData("MINOR", 2)]
    [InlineData("MINI", 3)]
    public void A_jackpot_shows_its_title_alone_counts_its_amount_up_then_ends_once_and_stays_until_closed(string tier, int number)
    {
        // Fixes the count at 3 seconds, so the checks fall on either side of its end: 2.5 seconds
        // is before it, 3.2 after.
        SlotClientDataManager_Kyrelle.GetInstance()!.ConfigData.DurationWinMoneyJackpotPopup = 3f;
        var popup = _rig.Popup;
        float seconds = popup.OpenPopFreeSpin(TYPE_KYRELLE.CONTENTS_JACKPOT, "250000|" + tier, Ended);

        Assert.Equal(3f, seconds);
        Assert.Equal((false, true, false), (popup.contents!.ActiveSelf, popup.contents2!.ActiveSelf, popup.extra!.ActiveSelf));
        Assert.Equal([tier], popup.listJackPotImgGOs.Where(title => title.ActiveSelf).Select(title => title.Name.ToUpperInvariant()));
        Assert.Equal(number, popup.animatorJackpot!.GetInteger(ANIMATOR_JACKPOT));
        _rig.Host.StepSeconds(2.5);
        Assert.Equal(0, _ended);
        _rig.Host.StepSeconds(0.7);
        Assert.Equal((1, "250,000", "250,000"), (_ended, popup.textJackpotMoney1!.Content, popup.textJackpotMoney2!.Content));
        Assert.True(SlotSoundManager.Instance!.GetSound(CountStopSound)!.IsPlaying);
        // Long after the count the popup must still be open and the action not run again, since
        // closing is left to the caller.
        _rig.Host.StepSeconds(12);
        Assert.Equal((1, true), (_ended, popup.Node.ActiveSelf));

        popup.ClosePopJackPot();
        Assert.Equal((1, false, -1), (_ended, popup.Node.ActiveSelf, popup.animatorJackpot.GetInteger(ANIMATOR_JACKPOT)));
    }

    [Fact]
    public void A_jackpot_text_without_an_amount_still_ends_after_the_counts_time_and_a_tier_without_a_title_shows_none()
    {
        SlotClientDataManager_Kyrelle.GetInstance()!.ConfigData.DurationWinMoneyJackpotPopup = 1f;
        var popup = _rig.Popup;
        // "lots" is no number, so the amount falls back to 0, but the end action must still run or
        // a waiting sequence would stall.
        popup.OpenPopFreeSpin(TYPE_KYRELLE.CONTENTS_JACKPOT, "lots|SUPREME", Ended);
        _rig.Host.StepSeconds(1.2);

        Assert.Equal((1, "0"), (_ended, popup.textJackpotMoney2!.Content));
        Assert.DoesNotContain(popup.listJackPotImgGOs, title => title.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_screen_closes_by_its_button_at_once_or_by_itself_after_its_time_ending_once(bool press)
    {
        var popup = _rig.Popup;
        popup.OpenPopFreeSpin(TYPE_KYRELLE.CONTENT_STARTMODE, "10", Ended);
        _rig.Host.Step();
        Assert.Equal("10", popup.textCount!.Content);
        if (press)
        {
            popup.btnStart!.OnClick.Invoke();
        }
        else
        {
            // Stops about half a second short of the automatic close, then steps past it.
            _rig.Host.StepSeconds(PopFreeSpin_base.DefaultDuration - 0.5);
            Assert.Equal(0, _ended);
            _rig.Host.StepSeconds(1);
        }

        Assert.Equal((1, false), (_ended, popup.Node.ActiveSelf));
        // Another full duration shows that the timer does not end the screen again after a button
        // press.
        _rig.Host.StepSeconds(PopFreeSpin_base.DefaultDuration);
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void The_end_screen_counts_the_total_beside_its_line_and_closes_by_its_confirm()
    {
        var popup = _rig.Popup;
        // The first field is the total to count up, the second the text shown as it stands.
        popup.OpenPopFreeSpin(TYPE_KYRELLE.CONTENT_ENDMODE, "12345|Line Bet x 61", Ended);
        _rig.Host.StepSeconds(EndCountSeconds + 0.1);

        Assert.Equal(("12,345", "12,345", "Line Bet x 61"), (popup.textTotalMoney1!.Content, popup.textTotalMoney2!.Content, popup.textInfo!.Content));
        Assert.Equal((true, false, true), (popup.contents!.ActiveSelf, popup.startMode!.ActiveSelf, popup.endMode!.ActiveSelf));
        popup.btnConfim!.OnClick.Invoke();
        Assert.Equal((1, false), (_ended, popup.Node.ActiveSelf));
    }

    [Fact]
    public void A_content_that_a_sequence_waits_for_switched_off_by_something_else_still_ends()
    {
        _rig.Popup.OpenPopFreeSpin(TYPE_KYRELLE.CONTENT_STARTMODE, "10", Ended);
        _rig.Host.Step();
        // Hiding the node from outside must run the end action too, without any further step, or
        // the sequence waiting on it would never go on.
        _rig.Popup.Node.SetActive(false);

        Assert.Equal(1, _ended);
    }

    [Fact]
    public void The_extra_screen_shows_the_spins_added_alone_and_waits_for_its_caller()
    {
        var popup = _rig.Popup;
        popup.OpenPopFreeSpin(TYPE_KYRELLE.EXTRA, "5", Ended);
        // Outlasts the time after which the start screen closes itself; the extra screen has no
        // such timer.
        _rig.Host.StepSeconds(PopFreeSpin_base.DefaultDuration + 1);

        Assert.Equal((false, false, true, "5", true), (popup.contents!.ActiveSelf, popup.contents2!.ActiveSelf, popup.extra!.ActiveSelf, popup.textExtraCount!.Content, popup.Node.ActiveSelf));
        popup.ClosePopJackPot();
        // Closing the extra screen does not run the action it was given, so the caller cannot rely
        // on it to continue.
        Assert.Equal((0, false), (_ended, popup.Node.ActiveSelf));
    }
}

/*
 * Drives the slot manager from the press to the machine at rest, against a simulated host and a
 * server that is answered by hand. Each test opens its own SlotTestRig, presses through the rig or
 * calls SlotSpinData directly, steps simulated time, and settles the waiting spin request with
 * Reply or Fail. A request left unanswered runs into the spin time-out. The tests then compare
 * credit, spin flags and the number of requests sent. Free-spin rounds go through PlayFreeSpins,
 * which answers one request per spin and closes the popups in between.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The spin road of the slot manager on the developer test machine, its replies canned: the press guard, the
/// deduction, the follow-ups of a spin (automatic, free, bought), the free-spin round resumed at entry, and
/// what a failed spin leaves on screen.
/// </summary>
public sealed class SpinRoadTests : HostTest
{
    /// <summary>
    /// No symbol repeats within a row or a column, though one diagonal holds symbol 2 three times.
    /// PlayFreeSpins sends this same window with a win attached, so what a spin pays here comes
    /// from the wins in the reply, not from the window.
    /// </summary>
    internal static readonly int[][] Blank = { new[] { 0, 1, 2 }, new[] { 1, 2, 0 }, new[] { 2, 0, 1 } };
    /// <summary>
    /// Symbol 4 stands once in each row and each column, three in all, which agrees with the Symbol
    /// and Num that Award reports.
    /// </summary>
    internal static readonly int[][] Scatters = { new[] { 4, 0, 1 }, new[] { 0, 4, 2 }, new[] { 1, 2, 4 } };

    /// <summary>
    /// Earning matches the win of 1000 passed along with it. LineIndex is -1 here, while the line
    /// win built in PlayFreeSpins uses 0.
    /// </summary>
    private const string Award = """[{"Symbol":4,"Num":3,"Earning":1000,"Multi":1,"LineIndex":-1}]""";

    /// <summary>
    /// Answered requests stay in the list, so this is a running total and not the number still
    /// waiting for a reply.
    /// </summary>
    private int SpinsSent(SlotTestRig rig) => rig.Server.Requests.Count(r => r.cmd == nameof(ToS_SLOTMACHINE_SPIN));

    [Fact]
    public void A_second_press_within_half_a_second_of_real_time_is_dropped_even_when_game_time_stands_still()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Manager.SlotSpinData(false);
        Assert.Equal(1, SpinsSent(rig));
        Time.TimeScale = 0f;
        Host.StepSeconds(0.4);
        rig.Manager.SlotSpinData(false);
        Assert.Equal(1, SpinsSent(rig));
        // The scale is set on the engine's clock and not on this rig, so the test puts it back to
        // normal speed.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_press_in_a_replay_only_notes_its_time()
    {
        var rig = SlotTestRig.Open(Host);
        // Set only after the rig has opened, so the opening itself runs as in normal play and just
        // the press sees a replay.
        SlotManager_Base.is_replay = true;
        long credit = rig.Manager.Credit;
        rig.Manager.SlotSpinData(false);
        Assert.NotEqual(0f, rig.Manager.time_spin);
        Assert.Equal(0, SpinsSent(rig));
        Assert.Equal(credit, rig.Manager.Credit);
        Assert.Null(rig.Manager.cur_state);
    }

    /// <summary>
    /// With a stake of 500, the coin price is 500 * 16 = 8000, and the voucher price is 500 * 5 /
    /// 1000 = 2.5, cut to 2.
    /// </summary>
    public static TheoryData<bool, bool, bool, long, long> Deductions => new()
    {
        // free spins, bought, voucher event: coins taken, vouchers taken (stake 500, coin rate 16, voucher rate 5)
        { false, false, false, 500, 0 },
        { true, false, false, 0, 0 },
        { false, true, false, 8000, 0 },
        { false, true, true, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Deductions))]
    public void The_press_takes_the_stake_or_the_feature_price_and_nothing_in_free_spins(bool free, bool buy, bool voucher, long coins, long vouchers)
    {
        var rig = SlotTestRig.Open(Host);
        rig.Manager.is_voucher = voucher;
        rig.Manager.voucher = 100;
        rig.Spin.freespin_flag = free;
        long credit = rig.Manager.Credit;
        // Called directly, so the deduction is checked without the press guard or a request to the
        // server.
        rig.Manager.SetSpinCoin(buy);
        Assert.Equal(credit - coins, rig.Manager.Credit);
        Assert.Equal(100 - vouchers, rig.Manager.Voucher);
        Assert.Equal(rig.Manager.credit, rig.Manager.preCredit);
    }

    /// <summary>
    /// The rate is multiplied first and then divided by 1000, dropping the fraction: 25,000 * 5 /
    /// 1000 = 125, while 100 * 5 / 1000 = 0.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(500, 25_000, 12_500)]
    [InlineData(5, 25_000, 125)]
    [InlineData(2500, 10_000, 25_000)]
    [InlineData(5, 100, 0)]
    public void The_voucher_price_is_the_rate_in_thousandths_of_the_stake_in_whole_numbers(int rate, long stake, long price)
    {
        Assert.Equal(price, SlotBuyPrice.Vouchers(stake, rate));
        // Coins are the stake times the rate, with no division. The voucher check below uses
        // 16,777,217, which is 2^24 + 1, the first whole number a float cannot hold; going through
        // a float would give 16,777,216.
        Assert.Equal(stake * 100, SlotBuyPrice.Coins(stake, 100));
        // Past single precision the price stays exact.
        Assert.Equal(16_777_217L * 1000 / 1000, SlotBuyPrice.Vouchers(16_777_217, 1000));
    }

    [Fact]
    public void A_spin_that_fails_gives_back_what_its_press_took_and_the_continue_dialog_brings_the_machine_to_rest()
    {
        var rig = SlotTestRig.Open(Host);
        long credit = rig.Manager.Credit;
        rig.PressSpin();
        Host.StepSeconds(0.5);
        // The stake leaves the credit at the press, before the server has answered, which is why a
        // failure has to return it.
        Assert.Equal(credit - 500, rig.Manager.Credit);
        rig.Server.Fail<ToS_SLOTMACHINE_SPIN>(new ToC_ERROR { errorPopup = new P_Popup { type = "TXT_CONTINUE", title = "Coins", text = "Not enough" } });
        // No step runs between the failure and this check, so the refund must happen while the
        // error is being handled.
        Assert.Equal(credit, rig.Manager.Credit);
        Assert.True(rig.Manager.is_spin_unable);
        Host.StepSeconds(0.5);
        Assert.True(rig.Dialog.Node.ActiveSelf);
        rig.Dialog.btn_solo!.OnClick.Invoke();
        Host.Step();
        Assert.False(rig.Manager.is_spin_unable);
        Assert.True(rig.AtRest);
        Assert.Equal(SlotManagerState.Waiting, rig.Manager.ManagerState);
        Assert.Equal(SpinState.SPIN, rig.Spin.current_state);
        rig.Host.StepSeconds(0.6);
        rig.PressSpin();
        Host.StepSeconds(0.1);
        // The failed spin is still counted, so 2 means that the machine took one new press after
        // the dialog.
        Assert.Equal(2, SpinsSent(rig));
    }

    [Fact]
    public void A_spin_time_out_gives_back_the_stake_and_its_dialog_leads_to_the_lobby()
    {
        var rig = SlotTestRig.Open(Host);
        long credit = rig.Manager.Credit;
        rig.PressSpin();
        Host.StepSeconds(ReelSpinBehaviors.NetworkWaitSeconds + 1);
        Assert.True(rig.Manager.is_spin_unable);
        Assert.Equal(credit, rig.Manager.Credit);
        Assert.True(rig.Dialog.Node.ActiveSelf);
        Assert.Equal(SlotTextData.error_network_spin_delay, rig.Dialog.text_desc!.Content);
        Assert.False(rig.Dialog.btn_close!.Node.ActiveSelf);
        // A reply that comes after the dialog is parsed but not presented.
        rig.Reply(SlotTestRig.Result(Blank), credit - 500);
        // Two seconds leave time for a presentation to begin; cur_state staying null shows that
        // none did.
        Host.StepSeconds(2);
        Assert.Null(rig.Manager.cur_state);
    }

    [Fact]
    public void Auto_spin_with_a_total_stops_after_the_last_spins_presentation()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Spin.StartAutoSpin(3, 0, false);
        rig.Manager.SlotSpinData(false);
        for (int i = 0; i < 3; i++)
        {
            // Waits for a request whose OnComplete is still set, meaning unanswered. Looking for a
            // spin request alone would match one already answered and send the next reply too
            // early.
            Host.StepUntil(() => rig.Server.Requests.Any(r => r.data is ToS_SLOTMACHINE_SPIN && r.OnComplete is not null), 600);
            rig.Reply(SlotTestRig.Result(Blank), rig.Manager.Credit);
        }
        rig.StepToRest();
        Assert.Equal(3, SpinsSent(rig));
        Assert.False(rig.Spin.autospin_flag);
        Assert.Equal(SlotManagerState.Waiting, rig.Manager.ManagerState);
    }

    [Fact]
    public void Releasing_the_auto_spin_hold_after_the_spin_ended_starts_the_next_one_at_once()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Spin.StartAutoSpin(0, 0, false);
        rig.Manager.SlotSpinData(false);
        Host.StepSeconds(0.5);
        // The hold begins while the spin is still waiting for its reply, so the spin finishes
        // normally and only the following one is held back.
        rig.Manager.AutoSpinPause(true);
        rig.Reply(SlotTestRig.Result(Blank), rig.Manager.Credit);
        Host.StepUntil(() => rig.Manager.EndState, 600);
        Host.StepSeconds(1);
        Assert.Equal(1, SpinsSent(rig));
        // No host step follows before the count is checked, so the release itself must send the
        // spin.
        rig.Manager.AutoSpinPause(false);
        Assert.Equal(2, SpinsSent(rig));
    }

    [Fact]
    public void Entering_a_machine_whose_free_spin_round_is_open_shows_its_counts_and_resumes_it()
    {
        // Replace leaves the text unchanged when nothing matches, so both fragments must agree
        // with RulesJson to the character. The middle three columns of the window equal Scatters,
        // and addFreeSpinNum 8 gives the total and the remaining count checked below.
        string rules = SlotTestRig.RulesJson
            .Replace("\"slotState\":{\"nextSubGameKey\":\"base\"}", "\"slotState\":{\"nextSubGameKey\":\"free_basic\"}")
            .Replace("\"prevResult\":null", "\"prevResult\":{\"subGameKey\":\"base\",\"bet\":500,\"spin\":{\"window\":[[0,4,0,1,0],[0,0,4,2,0],[0,1,2,4,0]],\"leftNum\":0,\"addFreeSpinNum\":8}}");
        var rig = SlotTestRig.Open(Host, rules: rules);
        Assert.True(rig.Spin.freespin_flag);
        Assert.Equal(8, rig.Spin.freespin_total_count);
        Assert.Equal(8, rig.Spin.freespin_left_count);
        Assert.Equal(SpinState.NOSKIPABLE, rig.Spin.current_state);
        Assert.Equal(0, SpinsSent(rig));
        // No press is made: the resumed round sends its first spin itself once the configured
        // delay has passed.
        Host.StepSeconds(SlotClientDataManager.Get().freeSpinFirstPlayDelayTime + 0.1);
        Assert.Equal(1, SpinsSent(rig));
    }

    [Fact]
    public void A_bought_round_plays_its_free_spins_and_the_buy_panel_rests_again()
    {
        var rig = SlotTestRig.Open(Host);
        var panel = rig.Popups.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        panel.btn_buy_feature!.OnClick.Invoke();
        panel.btn_ok!.OnClick.Invoke();
        Assert.True(rig.Spin.buy_spin_flag);
        Assert.True(panel.obj_info_off!.ActiveSelf);
        // Single also fails on a second request, so this proves that the purchase sent exactly one
        // spin.
        var spin = rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Single();
        Assert.Equal(16, spin.buyFreeSpins);
        Host.StepSeconds(0.5);
        rig.Reply(SlotTestRig.Result(Scatters, win: 1000, scatters: Award, next: "free_basic", addFreeSpins: 1), rig.Manager.Credit + 1000);
        PlayFreeSpins(rig, 1);
        Assert.False(rig.Spin.buy_spin_flag);
        Assert.True(panel.obj_info_global!.ActiveSelf);
        Assert.False(panel.obj_info_off.ActiveSelf);
        Assert.Equal(SpinState.SPIN, rig.Spin.current_state);
    }

    [Fact]
    public void A_free_spin_round_adds_its_winnings_and_ends_on_the_servers_credit()
    {
        var rig = SlotTestRig.Open(Host);
        long credit = rig.Manager.Credit;
        rig.PressSpin();
        Host.StepSeconds(0.5);
        rig.Reply(SlotTestRig.Result(Scatters, win: 1000, scatters: Award, next: "free_basic", addFreeSpins: 2), credit - 500 + 1000);
        // Only the last reply carries the final credit; the one before it repeats the manager's
        // current credit. The round's total is the triggering win plus both spins, 1000 + 2 * 350
        // = 1700.
        PlayFreeSpins(rig, 2, lastCredit: credit - 500 + 1000 + 700, win: 350);
        Assert.Equal(credit - 500 + 1000 + 700, rig.Manager.Credit);
        Assert.Equal(1700, rig.Spin.freespin_total_winmoney);
        Assert.False(rig.Spin.freespin_flag);
        Assert.True(rig.AtRest);
        Assert.Empty(Host.Errors);
    }

    /// <summary>Answers the round's free spins (the last one ending it), closing the test machine's popups as a player.</summary>
    internal static void PlayFreeSpins(SlotTestRig rig, int count, long? lastCredit = null, long win = 0)
    {
        string wins = win == 0 ? "[]" : "[{\"Symbol\":0,\"Num\":3,\"Earning\":" + win + ",\"Multi\":1,\"LineIndex\":0}]";
        for (int i = 0; i < count; i++)
        {
            // The condition closes the round's popup each time it is checked, because an open
            // popup would otherwise keep the next spin from being sent.
            rig.Host.StepUntil(() =>
            {
                ClosePopup(rig);
                return rig.Server.Requests.Any(r => r.data is ToS_SLOTMACHINE_SPIN && r.OnComplete is not null);
            }, 1800);
            // For a count of 2 the replies carry left 1 with next "free_basic", then left 0 with
            // next "base", which ends the round.
            bool last = i == count - 1;
            rig.Reply(SlotTestRig.Result(Blank, win: win, wins: wins, subGame: "free_basic", next: last ? "base" : "free_basic", left: count - 1 - i),
                last && lastCredit is { } end ? end : rig.Manager.Credit);
        }
        rig.Host.StepUntil(() =>
        {
            ClosePopup(rig);
            return rig.AtRest;
        }, 1800);
    }

    private static void ClosePopup(SlotTestRig rig)
    {
        // The pattern fails both for a popup that is not found and for one that is hidden, so
        // calling this at any moment is harmless.
        if (rig.Popups.GetPopup<PopSlotTestFreeSpin>(SubGameStateManager_SlotTest.PopupName) is { Node.ActiveSelf: true } popup)
        {
            popup.OnClickBackKey();
        }
    }
}

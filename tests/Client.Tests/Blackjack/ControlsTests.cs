/*
 * Checks what the player's controls offer and send, by setting seats, money and statuses directly
 * and reading the buttons, prompts and messages that result. The constructor loads the table and a
 * channel and gives the player 1,000,000, so money is no obstacle until a test lowers it. Tests
 * usually store a seat, raise the statuses that lead to the moment in question, then press a
 * control and compare Sent, the record of outgoing actions. The order counts: money and seat data
 * have to be in place before the status or seat update that makes a control look at them.
 */
using Cardlume.Blackjack;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>The player's controls: the action panel's rules and reserved stand, insurance, the chip row, bet zones and join buttons.</summary>
public sealed class ControlsTests : BlackjackTest
{
    private const string Panel = Scene + "/BJ_GameUI/BJ_UIBottom/go_playing";

    public ControlsTests()
    {
        LoadTable();
        Data.InitChannelData("BJ_01");
        Money(1_000_000);
    }

    private static void Money(long money) => BJ_PlayerMoneyManager.GetInstance().Init([new C_BJPlayerMoneyInfo { pid = Me, money = money }]);

    private static void Seat(int seat, string pid, bool main, params C_BJHand[] hands) =>
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(seat, new C_BJPlayerSeatInfo { seatIndex = seat, pid = pid, isMainSeat = main, hands = [.. hands] });

    private static C_BJHand Cards(long bet, params CardType[] cards) => new() { betMoney = bet, openCards = [.. cards] };

    /// <summary>
    /// Data.data_status is set before the handlers run, so controls that read it and controls that
    /// use the argument agree. The -1 defaults stand for no particular seat or hand.
    /// </summary>
    private static void Play(BJStatusType type, int seat = -1, int hand = -1)
    {
        var status = new C_BJGameStatus { statusType = type, seatIndex = seat, handIdx = hand };
        Data.data_status = status;
        Data.OnGameStatus?.Invoke(status);
    }

    private BJ_UIActionButtons Actions => Find<BJ_UIActionButtons>(Panel + "/go_action");

    /// <summary>
    /// Reads the button's "on" child by its own flag, so a hidden parent does not count as a
    /// disabled button.
    /// </summary>
    private bool Enabled(string button) => Host.Get(Panel + "/go_action/" + button + "/on").ActiveSelf;

    /// <summary>
    /// The stake of 10,000 set here is the amount that the split and double tests compare with the
    /// player's money.
    /// </summary>
    private void DealSeat(int seat, params CardType[] cards)
    {
        Seat(seat, Me, true, Cards(10_000, cards));
        Play(BJStatusType.Distribute);
    }

    /// <summary>
    /// Columns are cards, hard split, expected without hard split, expected with it; a row uses the
    /// one expectation that matches its flag. A ten and a king split by value but not by rank, so
    /// that pair is listed under both settings. CA and D1 count as a pair.
    /// </summary>
    public static TheoryData<CardType[], bool, bool, bool> Pairs => new()
    {
        { [CardType.C8, CardType.D8], false, true, true },
        { [CardType.C10, CardType.DK], false, true, false },
        { [CardType.C10, CardType.DK], true, false, false },
        { [CardType.CQ, CardType.DQ], true, true, true },
        { [CardType.CA, CardType.D1], false, true, true },
        { [CardType.C8, CardType.D9], false, false, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_pair_splits_by_value_or_on_a_hard_split_channel_by_rank(CardType[] cards, bool hard, bool split, bool splitHard)
    {
        Data.isHardSplit = hard;
        DealSeat(0, cards);
        Play(BJStatusType.SelectTurn, 0, 0);

        Assert.Equal(hard ? splitHard : split, Enabled("btn_split"));
        Assert.True(Enabled("btn_hit"));
        Assert.True(Enabled("btn_double"));
    }

    /// <summary>
    /// With 10,000 staked, exactly 10,000 more is enough and 9,999 is not. The money is changed
    /// after the deal and before the turn, so it is the turn that must apply it.
    /// </summary>
    [Theory]
    [InlineData(10_000, true)]
    [InlineData(9_999, false)]
    public void Split_and_double_need_money_for_another_round_stake(long money, bool allowed)
    {
        DealSeat(0, CardType.C8, CardType.D8);
        Money(money);
        Play(BJStatusType.SelectTurn, 0, 0);

        Assert.Equal(allowed, Enabled("btn_split"));
        Assert.Equal(allowed, Enabled("btn_double"));
    }

    [Fact]
    public void Four_hands_cannot_split_again_and_a_split_seat_cannot_surrender()
    {
        Data.useSurrender = true;
        DealSeat(0, CardType.C8, CardType.D8);
        // The first hand is still a pair, so the number of hands is what switches the split off.
        Seat(0, Me, true, Cards(10_000, CardType.C8, CardType.D8), Cards(10_000, CardType.S8), Cards(10_000, CardType.H8), Cards(10_000, CardType.H2));
        Play(BJStatusType.SelectTurn, 0, 0);
        Assert.False(Enabled("btn_split"));
        Assert.False(Enabled("btn_surrender"));

        Seat(0, Me, true, Cards(10_000, CardType.C8, CardType.D7));
        // The turn goes to hand 1 and back, so the last status differs from the one before it when
        // surrender is read again with a single hand.
        Play(BJStatusType.SelectTurn, 0, 1);
        Play(BJStatusType.SelectTurn, 0, 0);
        Assert.True(Enabled("btn_surrender"));
    }

    [Fact]
    public void A_channel_without_surrender_never_shows_the_surrender_button()
    {
        Data.useSurrender = false;
        DealSeat(0, CardType.C8, CardType.D7);
        Play(BJStatusType.SelectTurn, 0, 0);

        // Looks at the whole button rather than its "on" child: without surrender the button is
        // hidden, not merely disabled.
        Assert.False(Host.Get(Panel + "/go_action/btn_surrender").ActiveSelf);
    }

    /// <summary>
    /// Seat 0 is playing and the player waits on seat 2, so stand is offered as a toggle while hit
    /// stays off. When the turn reaches seat 2 the stand goes out without a press and the toggle is
    /// cleared, so it cannot carry over to a later turn. The action is sent with zeros, not with
    /// the seat number.
    /// </summary>
    [Fact]
    public void Stand_can_be_reserved_while_another_seat_plays_and_is_sent_when_the_turn_comes()
    {
        Seat(0, "other", true, Cards(10_000, CardType.C9, CardType.D7));
        Seat(2, Me, true, Cards(10_000, CardType.C10, CardType.DK));
        Play(BJStatusType.Distribute);
        Play(BJStatusType.SelectTurn, 0, 0);

        Assert.True(Enabled("btn_stand"));
        Assert.False(Enabled("btn_hit"));
        var toggle = Host.Get(Panel + "/go_action/btn_stand/on/toggle");
        Assert.True(toggle.ActiveSelf);
        toggle.GetComponent<Cardlume.Engine.Toggle>()!.IsOn = true;

        Play(BJStatusType.SelectTurn, 2, 0);

        Assert.Equal([(BJActionType.Stay, 0, 0)], Sent);
        Assert.False(toggle.GetComponent<Cardlume.Engine.Toggle>()!.IsOn);
    }

    [Fact]
    public void No_reservation_is_offered_for_a_later_seat_that_won_by_blackjack()
    {
        Seat(0, "other", true, Cards(10_000, CardType.C9, CardType.D7));
        // The result is already set when the cards are dealt, so this seat has no decision left to
        // reserve.
        Seat(2, Me, true, new C_BJHand { betMoney = 10_000, openCards = [CardType.CA, CardType.DK], gameResult = BJGameResultType.BlackJackWin });
        Play(BJStatusType.Distribute);
        Play(BJStatusType.SelectTurn, 0, 0);

        Assert.False(Enabled("btn_stand"));
    }

    /// <summary>
    /// Stakes of 1,001 and 3,001 cost 500 and 1,500. Holding exactly the cost is enough; one less
    /// marks the prompt as unaffordable, and yes then sends nothing and leaves it open.
    /// </summary>
    [Theory]
    [InlineData(1001, 500, false)]
    [InlineData(1001, 499, true)]
    [InlineData(3001, 1500, false)]
    [InlineData(3000, 1499, true)]
    public void Insurance_is_checked_at_the_servers_cost_half_the_stake_rounded_down(long stake, long money, bool unaffordable)
    {
        var prompt = Find<BJ_UIInsurance>(TablePath + "/UIInsurance_1");
        Seat(1, Me, true, Cards(stake, CardType.C9, CardType.D7));
        Play(BJStatusType.Distribute);
        Money(money);

        Play(BJStatusType.SelectEvenInsur);

        Assert.True(prompt.IsShown);
        Assert.Equal(unaffordable, prompt.isNotMoney);
        Assert.Equal(BJ_UIInsurance.MSGtINSURANCE, prompt.tf_msg!.Content);
        prompt.OnClickOk();
        Assert.Equal(unaffordable ? [] : [(BJActionType.Insurance, 1, 0)], Sent);
        Assert.Equal(unaffordable, prompt.IsShown);
    }

    [Fact]
    public void A_blackjack_is_offered_even_money_and_no_rejects_the_offer()
    {
        var prompt = Find<BJ_UIInsurance>(TablePath + "/UIInsurance_1");
        // The blackjack score status turns the same prompt from insurance into even money.
        Seat(1, Me, true, new C_BJHand { betMoney = 10_000, openCards = [CardType.CA, CardType.DK], scoreStatus = new C_BJScoreStatus { status = BJScoreStatusType.BlackJack } });
        Play(BJStatusType.Distribute);
        Play(BJStatusType.SelectEvenInsur);
        Assert.Equal(BJ_UIInsurance.MSG_EVEN, prompt.tf_msg!.Content);

        prompt.OnClickOk();
        // The status is raised again to ask a second time, so that one test covers both answers.
        Play(BJStatusType.SelectEvenInsur);
        prompt.OnClickNo();

        Assert.Equal([(BJActionType.EvenMoney, 1, 0), (BJActionType.Reject, 1, 0)], Sent);
        Play(BJStatusType.CheckDealerHidden);
        Assert.False(prompt.IsShown);
    }

    [Fact]
    public void A_bet_zone_places_the_selected_chip_and_says_why_when_it_cannot()
    {
        var messages = new List<(int, BJ_SeatMsgType)>();
        BJ_ViewSeatMessage.OnMessage += (seat, type) => messages.Add((seat, type));
        var zone = Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_0");
        var chips = Find<BJ_UIBettingButtons>(Panel + "/go_bet");
        Seat(0, Me, true);
        Seat(1, Me, false);
        Play(BJStatusType.SelectBet);
        chips.OnClickSelectButton(2, true);

        // Seat 1 belongs to the player but is not the main seat, and pressing its zone leaves
        // neither an action nor a message.
        Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_1").Press();
        zone.Press();
        Money(40_000);
        // With 40,000 the selected chip cannot be covered, which gives NotMoney. In the last press
        // money is plentiful, but 500,000 already lies on the seat, which gives OverMaxBet.
        chips.OnClickSelectButton(2, true);
        zone.Press();
        Money(1_000_000);
        Seat(0, Me, true, Cards(500_000));
        zone.Press();

        Assert.Equal([(BJActionType.Bet, 0, 2)], Sent);
        Assert.Equal([(0, BJ_SeatMsgType.NotMoney), (0, BJ_SeatMsgType.OverMaxBet)], messages);
    }

    [Fact]
    public void The_chip_row_falls_back_to_the_largest_affordable_chip_and_a_clear_restores_the_chosen_one()
    {
        var chips = Find<BJ_UIBettingButtons>(Panel + "/go_bet");
        chips.OnRoomEnter();
        chips.OnClickSelectButton(3, true);
        Seat(0, Me, true);
        Money(60_000);

        // The seat update makes the chip row check the money again. From chosen chip 3, 60,000
        // falls back to 2, and 3,000 moves the selection to 4.
        Seat(0, Me, true);
        Assert.Equal(2, BJ_UIBettingButtons.index);
        Money(3_000);
        Seat(0, Me, true);
        Assert.Equal(4, BJ_UIBettingButtons.index);

        // Money is still 3,000 here, so the 3 is the player's remembered choice and not a fresh
        // affordability check.
        Data.OnAction?.Invoke(Me, BJActionType.BetClear);
        Assert.Equal(3, BJ_UIBettingButtons.index);
    }

    [Fact]
    public void Deal_and_clear_wait_for_the_minimum_and_pass_needs_another_player_and_no_pass_yet()
    {
        var start = Find<BJ_BtnEnable>(Panel + "/go_bet/btn_start");
        var pass = Find<BJ_BtnEnable>(Panel + "/go_bet/btn_pass");
        Play(BJStatusType.SelectBet);
        Seat(0, Me, true, Cards(1_000));
        Assert.False(start.IsEnable);
        Assert.False(pass.IsEnable);

        // Another player makes pass possible, and the bet rising from 1,000 to 5,000 makes deal
        // possible.
        Seat(2, "other", true);
        Seat(0, Me, true, Cards(5_000));
        Assert.True(start.IsEnable);
        Assert.True(pass.IsEnable);

        pass.button!.Press();
        Assert.False(pass.IsEnable);
        Assert.Equal([(BJActionType.Pass, 0, 0)], Sent);
        // Built by hand because the Seat helper does not set isSelectBet, the flag that closes the
        // deal button once the bet is confirmed.
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(0, new C_BJPlayerSeatInfo { seatIndex = 0, pid = Me, isMainSeat = true, isSelectBet = true, hands = [Cards(5_000)] });
        Assert.False(start.IsEnable);
    }

    [Fact]
    public void A_multi_seat_player_is_offered_the_seats_beside_the_main_one()
    {
        Data.isMultiSeat = true;
        Seat(1, Me, true);

        bool[] offered = [.. Enumerable.Range(0, 4).Select(seat => Find<BJ_BtnJoin>(TablePath + "/BtnJoin_" + seat).IsOffered)];

        Assert.Equal([true, false, true, false], offered);
        // The second press must add nothing: one sit-in request for seat 2 is expected.
        Find<BJ_BtnJoin>(TablePath + "/BtnJoin_2").btn!.Press();
        Find<BJ_BtnJoin>(TablePath + "/BtnJoin_2").btn!.Press();
        Assert.Equal([(BJActionType.PlayerSitIn, 2, 0)], Sent);
    }

    [Fact]
    public void An_action_while_the_session_is_not_enabled_is_reported_not_taken_as_sent()
    {
        // Puts the session's own sender in place, so the refusal comes from the session not being
        // enabled, as the last assertion confirms. The refusal shows in three ways: a false
        // return, an event naming the action, and a toast.
        BJ_NetworkManager.Send = SessionSend;
        var reported = new List<BJActionType>();
        BJ_NetworkManager.OnActionNotSent += reported.Add;

        bool sent = BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.Hit, 0, 0);
        Host.Step();

        Assert.False(sent);
        Assert.Equal([BJActionType.Hit], reported);
        var toast = Find<BJ_PopToast>(Scene + "/BJ_PopupLayer/" + BJ_PopToast.NAME);
        Assert.True(toast.IsShown);
        Assert.Equal(BJ_NetworkManager.NotSentMessage, toast.msg);
        Assert.False(GameServerManager.GetInstance().isEnable);
    }
}

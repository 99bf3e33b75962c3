/*
 * Plays rounds end to end: a DealerRig runs the dealer's table and the client answers through its
 * own buttons. A test stacks the cards before the deal, usually calls BetAndDeal to sit down and
 * bet, waits for the turns it expects, and presses actions. Waiting is done with RunUntil, which
 * moves the round on until a condition holds or a limit passes and returns which it was, so the
 * callers assert it. AssertSettled closes most rounds by comparing the client's money with the
 * dealer's balance. The last two tests cover entering in mid-round and leaving.
 */
using Cardlume.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>
/// Whole rounds of the table against the stand-in's dealer, played through the table's own controls: betting with
/// the buttons, the deal, insurance, splits, doubles, surrenders, extra seats, the settlement and leaving; and a
/// player who enters in the middle of a round.
/// </summary>
public sealed class DealerRoundTests : BlackjackTest
{
    private const string Bottom = Scene + "/BJ_GameUI/BJ_UIBottom/go_playing";
    private readonly DealerRig _rig;

    public DealerRoundTests()
    {
        _rig = new DealerRig(Host, Me);
        LoadTable();
        _rig.Connect();
    }

    private bool Showing(BJStatusType type, double limit = 30) => _rig.RunUntil(() => Data.CurrentStatusType == type, limit);

    /// <summary>
    /// Seat and hand are both compared because split hands share the SelectTurn status and differ
    /// in handIdx alone. The status may already match when this is called, and then it returns at
    /// once.
    /// </summary>
    private bool MyTurn(int seat, int hand, double limit = 30) =>
        _rig.RunUntil(() => Data.data_status is { statusType: BJStatusType.SelectTurn } status && status.seatIndex == seat && status.handIdx == hand, limit);

    private void Press(string action) => Find<BJ_ActionButton>(Bottom + "/go_action/" + action).Press();

    /// <summary>
    /// Gives whatever data the seat has, whoever sits there, and null when there is none; check pid
    /// where the owner matters.
    /// </summary>
    private C_BJPlayerSeatInfo? MySeat(int seat) => BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(seat);

    /// <summary>Enters, bets the first chip on the main seat with the zone and deals with the deal button.</summary>
    private int BetAndDeal(long money = 1_000_000)
    {
        _rig.Enter(money);
        // MainSeat is -1 until the player is seated, and bets are taken in SelectBet, so both must
        // hold before the zone is pressed.
        Assert.True(_rig.RunUntil(() => BJ_Me.MainSeat != -1 && Data.CurrentStatusType == BJStatusType.SelectBet), "seated at betting");
        int seat = BJ_Me.MainSeat;
        Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_" + seat).Press();
        var deal = Find<BJ_BtnEnable>(Bottom + "/go_bet/btn_start");
        // The deal button opens once the bet has come back from the table, so pressing without
        // this wait could come too early.
        Assert.True(_rig.RunUntil(() => deal.IsEnable), "deal offered");
        deal.button!.Press();
        Assert.True(_rig.RunUntil(() => Cards(seat).Count == 2, 30), "dealt");
        return seat;
    }

    private void AssertSettled()
    {
        // Reaching the next betting phase means the settlement has run its course. The client's
        // money is compared with the balance the dealer keeps, so a payout counted differently on
        // the two sides fails here even before a test checks the amount.
        Assert.True(Showing(BJStatusType.SelectBet, 60), "the next round");
        Assert.Equal(_rig.Table.Balances[Me], BJ_Me.Money);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_round_with_insurance_a_split_and_a_double_is_played_with_the_buttons_and_settled()
    {
        // Me: 8, 8 against the dealer's ace (a 6 below). The first 8 takes a 3 and doubles onto a king; the second takes a king.
        _rig.Stack(CardType.C8, CardType.SA, CardType.H8, CardType.S6, CardType.D3, CardType.DK, CardType.CK);
        int seat = BetAndDeal();
        var insurance = Find<BJ_UIInsurance>(TablePath + "/UIInsurance_" + seat);
        Assert.True(_rig.RunUntil(() => insurance.IsShown), "the insurance question");
        Assert.Equal(BJ_UIInsurance.MSGtINSURANCE, insurance.tf_msg!.Content);
        // Seat -1 is the dealer, whose second card stays face down until it is revealed.
        Assert.Equal(CardType.Back, Cards(-1)[1]);
        insurance.btn_yes!.Press();
        var insured = Find<BJ_ViewChipsFXInsurance>(TablePath + "/ChipsInsurance_" + seat);
        Assert.True(_rig.RunUntil(() => insured.Label == "2.5K"), "the insurance chips on their spot");

        Assert.True(MyTurn(seat, 0), "the first turn");
        Assert.True(Host.Get(Bottom + "/go_action/btn_split/on").ActiveSelf);
        Press("btn_split");
        // The new cards are awaited before the turn, because the status names hand 0 both before
        // and after the split.
        Assert.True(_rig.RunUntil(() => Cards(seat, 1).Count == 2 || Cards(seat, 0).Count == 2 && Cards(seat, 1).Count == 1), "the split");
        Assert.True(MyTurn(seat, 0), "the first split hand's turn");
        Assert.Equal([CardType.C8, CardType.D3], Cards(seat, 0));
        Assert.True(Host.Get(Bottom + "/go_action/btn_double/on").ActiveSelf);
        Press("btn_double");
        Assert.True(MyTurn(seat, 1), "the second split hand's turn");
        // The card drawn by the double lies face down for now; the king is visible after the end.
        Assert.Equal(CardType.Back, Cards(seat, 0)[2]);
        Assert.Equal([CardType.H8, CardType.CK], Cards(seat, 1));
        Press("btn_stand");

        Assert.True(Showing(BJStatusType.End), "the end");
        _rig.Run(1);
        Assert.Equal([CardType.C8, CardType.D3, CardType.DK], Cards(seat, 0));
        Assert.Equal([CardType.SA, CardType.S6], Cards(-1));
        var won = Find<BJ_ViewHandFx>(TablePath + "/BJ_HandGroup_" + seat + "/hand_0/viewHandFx");
        Assert.True(_rig.RunUntil(() => won.IsShowing("fx_doublewin"), 5), "the doubled hand's win");
        var result = Find<BJ_ViewResult>(TablePath + "/ViewResult_" + seat);
        Assert.True(_rig.RunUntil(() => result.IsPlusShown, 8), "the round's result money");
        Assert.Equal("+12.5K", result.tf_plus!.Content);
        AssertSettled();
        // The bet is 5,000 a hand. The doubled hand makes 21 against 17 and wins 10,000, the other
        // wins 5,000 with 18, and the insurance costs 2,500. The net 12,500 is also what the
        // result label shows.
        Assert.Equal(1_000_000 + 10_000 + 5_000 - 2_500, BJ_Me.Money);
        Assert.Empty(Cards(seat, 0));
    }

    [Fact]
    public void A_pair_of_eights_splits_into_four_hands_each_played_in_turn_and_each_paid()
    {
        // Me: 8, 8 against the dealer's 10 over 7. Every split deal brings another 8 until four hands stand, then tens.
        _rig.Stack(CardType.C8, CardType.S10, CardType.H8, CardType.S7, CardType.D8, CardType.S8, CardType.C10,
            CardType.H10, CardType.D10, CardType.HK);
        int seat = BetAndDeal();
        var split = Host.Get(Bottom + "/go_action/btn_split/on");
        for (int hands = 2; hands <= 4; hands++)
        {
            Assert.True(MyTurn(seat, 0), "the first hand's turn before split " + (hands - 1));
            Assert.True(split.ActiveSelf, "split offered with " + (hands - 1) + " hands");
            Press("btn_split");
            int expected = hands;
            // Counting hands is what proves the split arrived: the turn stays on hand 0
            // throughout, so MyTurn alone could pass on the old status.
            Assert.True(_rig.RunUntil(() => MySeat(seat)!.hands.Count == expected), "hand " + hands);
        }
        Assert.True(MyTurn(seat, 0), "the first hand's turn after three splits");
        Assert.False(split.ActiveSelf, "a fifth hand is not offered");
        Assert.Equal([CardType.C8, CardType.C10], Cards(seat, 0));
        Press("btn_stand");
        for (int hand = 1; hand < 4; hand++)
        {
            Assert.True(MyTurn(seat, hand), "hand " + hand + "'s turn");
            // A waiting hand has received its second card by the time its turn comes.
            Assert.Equal(2, Cards(seat, hand).Count);
            Press("btn_stand");
        }

        AssertSettled();
        // The four hands each hold an eight and a ten, 18 against the dealer's 17, and win 5,000
        // apiece.
        Assert.Equal(1_000_000 + 4 * 5_000, BJ_Me.Money);
    }

    [Fact]
    public void Even_money_pays_a_blackjack_once_at_the_offer_and_nothing_more_at_the_end()
    {
        // Cards go to the player and the dealer in turn, so the player holds ace and king, and the
        // dealer shows an ace over a 6. The ace brings the offer; the 6 means the dealer has no
        // blackjack.
        _rig.Stack(CardType.CA, CardType.SA, CardType.DK, CardType.S6, CardType.H2);
        int seat = BetAndDeal();
        var prompt = Find<BJ_UIInsurance>(TablePath + "/UIInsurance_" + seat);
        Assert.True(_rig.RunUntil(() => prompt.IsShown), "the even money question");
        Assert.Equal(BJ_UIInsurance.MSG_EVEN, prompt.tf_msg!.Content);

        prompt.btn_yes!.Press();

        var result = Find<BJ_ViewResult>(TablePath + "/ViewResult_" + seat);
        Assert.True(_rig.RunUntil(() => result.IsPlusShown), "the round's result money");
        Assert.Equal("+5K", result.tf_plus!.Content);
        AssertSettled();
        // Even money pays one to one. A second payment, or three to two on the same 5,000, would
        // show up as a larger balance.
        Assert.Equal(1_000_000 + 5_000, BJ_Me.Money);
    }

    [Fact]
    public void A_dealers_blackjack_under_a_ten_ends_the_round_without_a_turn_and_takes_the_bet()
    {
        // The dealer shows a queen with the ace hidden beneath, so no insurance question comes
        // first. The player's 3 and 7 cannot save the bet.
        _rig.Stack(CardType.C3, CardType.SQ, CardType.C7, CardType.SA);
        int seat = BetAndDeal();
        var turns = new List<BJStatusType>();
        Data.OnGameStatus += status => turns.Add(status.statusType);
        var hit = Host.Get(Bottom + "/go_action/btn_hit/on");
        bool offered = false;

        Assert.True(_rig.RunUntil(() =>
        {
            // Sampled on each check and kept once true, so a button that appears briefly and
            // vanishes before the end is still caught. ActiveInHierarchy is used because the
            // button's own flag may be set while its panel is hidden.
            offered |= hit.ActiveInHierarchy;
            return Data.CurrentStatusType == BJStatusType.End;
        }), "the end");

        Assert.DoesNotContain(BJStatusType.SelectTurn, turns);
        Assert.False(offered, "no action offered");
        AssertSettled();
        Assert.Equal(1_000_000 - 5_000, BJ_Me.Money);
    }

    [Fact]
    public void A_surrender_gives_half_the_bet_back()
    {
        _rig.Stack(CardType.C10, CardType.S9, CardType.C6, CardType.D8);
        int seat = BetAndDeal();
        Assert.True(MyTurn(seat, 0), "the turn");
        Assert.True(Host.Get(Bottom + "/go_action/btn_surrender/on").ActiveSelf);

        Press("btn_surrender");

        var notice = Find<BJ_ViewActionNotice>(TablePath + "/ViewActionNotice_" + seat);
        Assert.True(_rig.RunUntil(() => notice.Skin == "surrender"), "the surrender banner");
        var chips = Find<BJ_ViewChips>(TablePath + "/ChipsBet_" + seat + "/viewChips");
        // Either status will do, since the wait may first look when the dealer's turn is already
        // over. The surrendered chips must be gone by then, not at the final clearing.
        Assert.True(_rig.RunUntil(() => Data.CurrentStatusType is BJStatusType.DealerTurn or BJStatusType.End), "the dealer's turn");
        Assert.Equal(0, chips.GetLenght());
        AssertSettled();
        Assert.Equal(1_000_000 - 2_500, BJ_Me.Money);
    }

    [Fact]
    public void A_player_takes_a_second_seat_beside_the_main_one_bets_both_and_busts_one()
    {
        // Seat 0 (main): 10, 6 hits a 9 and busts; seat 1: 10, 9 stands. The dealer: 10 over 7.
        _rig.Enter(1_000_000);
        Assert.True(_rig.RunUntil(() => BJ_Me.MainSeat == 0 && Data.CurrentStatusType == BJStatusType.SelectBet), "seated");
        Find<BJ_BtnJoin>(TablePath + "/BtnJoin_1").btn!.Press();
        Assert.True(_rig.RunUntil(() => MySeat(1)?.pid == Me), "the second seat");
        // Stacked after the second seat is taken, because that seat changes who gets which card:
        // each round of the deal now goes to seat 0, seat 1 and the dealer.
        _rig.Stack(CardType.C10, CardType.D10, CardType.S10, CardType.C6, CardType.D9, CardType.S7, CardType.H9);
        Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_0").Press();
        // Waits for the first bet to reach its seat before the second is placed, so the deal
        // cannot start with one of them missing.
        Assert.True(_rig.RunUntil(() => MySeat(0)!.GetTotalBetMoney() == 5_000));
        Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_1").Press();
        Assert.True(_rig.RunUntil(() => MySeat(1)!.GetTotalBetMoney() == 5_000));
        Find<BJ_BtnEnable>(Bottom + "/go_bet/btn_start").button!.Press();

        Assert.True(MyTurn(0, 0), "seat 0's turn");
        Press("btn_hit");
        var bet = Find<BJ_ViewChipsFXBet>(TablePath + "/ChipsBet_0");
        Assert.True(_rig.RunUntil(() => bet.Label == ""), "the busted bet taken");
        Assert.True(MyTurn(1, 0), "seat 1's turn");
        Press("btn_stand");

        AssertSettled();
        // Seat 0 busts with 25 and loses 5,000; seat 1 wins 5,000 with 19 against 17, so the
        // balance ends where it began.
        Assert.Equal(1_000_000 - 5_000 + 5_000, BJ_Me.Money);
    }

    [Fact]
    public void A_player_who_enters_in_the_middle_of_a_round_sees_it_at_once_and_then_at_its_pace()
    {
        const string other = "other";
        _rig.Enter(1_000_000, other);
        // The other player's round is advanced on the dealer's table alone, before this client
        // enters. The hit takes that hand from 16 to 18, so there is a third card to catch up
        // with.
        _rig.Table.Wait(100);
        _rig.Stack(CardType.C10, CardType.S9, CardType.C6, CardType.D8, CardType.H2, CardType.H3);
        _rig.Act(other, BJActionType.Bet, 0, 0);
        _rig.Act(other, BJActionType.Deal);
        _rig.Table.Wait(8_000);
        _rig.Act(other, BJActionType.Hit);
        _rig.Table.Wait(1_500);

        _rig.Enter();
        _rig.Deliver();
        // Three steps leave no time for dealing animations, so cards found at their final scale
        // were placed directly.
        Host.Step(3);

        Assert.True(BJ_TimeData.isEnter);
        var seat = BJ_PlayerSeatManager.GetInstance().GetMainSeat(other);
        Assert.Equal([CardType.C10, CardType.C6, CardType.H2], Cards(seat));
        Assert.Equal([CardType.S9, CardType.Back], Cards(-1));
        Assert.All(Hand(seat).list_card, card => Assert.Equal(BJ_Hand.SCALE_HAND, card.Node.LocalScale));

        // This hit happens after the entry, so it must clear isEnter and deal its card in the
        // normal way. The H3 brings the hand to 21.
        _rig.Act(other, BJActionType.Hit);
        _rig.Run(0.2);
        Assert.False(BJ_TimeData.isEnter);
        Assert.True(_rig.RunUntil(() => Cards(seat).Count == 4), "the next card at its pace");
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_players_exit_notice_tears_the_table_down_and_stops_it_listening()
    {
        _rig.Enter();
        Assert.True(Showing(BJStatusType.SelectBet), "betting");
        int teardowns = 0;
        // Counted rather than flagged, so that a table torn down twice fails as well.
        Data.OnGC += () => teardowns++;

        _rig.Exit();
        _rig.Run(0.2);

        Assert.True(teardowns == 1, string.Join(",", _rig.Told));
        Assert.Contains(MessageId.GS2C_NotiPlayerExit, _rig.Told);
        var seats = BJ_PlayerSeatManager.GetInstance().GetSeatPlayerCount();
        // An action with empty lists is sent to the table after it has been torn down. If it were
        // still listening, the seat count taken just before could change.
        Dispatch(MessageId.GS2C_BlackJackAction, BJWire.Action(1, [], new BJWire.Game([], [])));
        Assert.Equal(seats, BJ_PlayerSeatManager.GetInstance().GetSeatPlayerCount());
    }
}

/*
 * Checks the number shown beside a hand and the arithmetic behind it. Most tests call OnChangeCard
 * on a BJ_ViewHandNum with a list of cards and read its text, colour and badges, while BestTotals
 * asks BJ_HandTotal for the single best value. The same cards can show differently, because the
 * view also depends on whether the turn has ended, on the seat's data and, for the dealer, on the
 * announced number of cards. That state has to be set before OnChangeCard is called.
 */
using Cardlume.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>Hand totals as the table shows them, as a table of hands: plain, soft, 21s, blackjacks and busts.</summary>
public sealed class HandTotalTests : BlackjackTest
{
    public HandTotalTests() => LoadTable();

    /// <summary>
    /// Cards, whether the turn has ended, text and colour. An ace and a six are 7 or 17 and show
    /// both until the turn ends, then only 17. An ace, a nine and a five would be 25 with the ace
    /// as eleven, so only 15 shows; two aces and a nine reach 21 and drop the 11. A 21 is gold and
    /// a bust red. An empty text means no total is expected.
    /// </summary>
    public static TheoryData<CardType[], bool, string, string> Totals => new()
    {
        { [CardType.SA, CardType.C6], false, "7/17", "#ffffff" },
        { [CardType.SA, CardType.C6], true, "17", "#ffffff" },
        { [CardType.S1, CardType.C6], false, "7/17", "#ffffff" },
        { [CardType.SA, CardType.C5, CardType.D5], false, "21", "#E1C50C" },
        { [CardType.SA, CardType.HA], false, "2/12", "#ffffff" },
        { [CardType.SA, CardType.HA, CardType.C9], false, "21", "#E1C50C" },
        { [CardType.SA, CardType.C9, CardType.D5], false, "15", "#ffffff" },
        { [CardType.SK, CardType.C6, CardType.D9], false, "25", "#ff3232" },
        { [CardType.SQ, CardType.HJ], false, "20", "#ffffff" },
        { [CardType.C8, CardType.D3], false, "11", "#ffffff" },
        { [CardType.C8, CardType.Back], false, "", "" },
        { [CardType.C8], false, "", "" },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void A_hand_shows_its_total_soft_totals_as_two_numbers_until_its_turn_has_ended(CardType[] cards, bool turnEnded, string text, string color)
    {
        var view = Find<BJ_ViewHandNum>(TablePath + "/BJ_HandGroup_1/hand_0/viewHandNum");
        view.isUnselect = turnEnded;

        view.OnChangeCard([.. cards]);

        if (text.Length == 0)
        {
            // A lone card hides the view, while two cards with a back among them keep it active;
            // the text is not checked in either case.
            bool active = cards.Length >= 2;
            Assert.Equal(active, view.go!.ActiveSelf);
            return;
        }
        Assert.True(view.go!.ActiveSelf);
        Assert.Equal(text, view.tf_value!.Content);
        Assert.True(Cardlume.Engine.Color.TryParseHex(color, out var expected));
        // Compares the colour with full alpha, so a fade in progress does not matter.
        Assert.Equal(expected, view.tf_value.Color.WithAlpha(1f));
        Assert.Equal(text.Contains('/'), view.img_softhand!.ActiveSelf);
    }

    /// <summary>
    /// A single number in place of two: at most one ace counts as eleven, so two aces are 11 + 1 =
    /// 12. With a nine and a five the ace falls back to 1 and gives 15. A back adds nothing.
    /// </summary>
    public static TheoryData<CardType[], int> BestTotals => new()
    {
        { [CardType.SA, CardType.C6], 17 },
        { [CardType.SA, CardType.HA], 12 },
        { [CardType.SA, CardType.C9, CardType.D5], 15 },
        { [CardType.SA, CardType.SK], 21 },
        { [CardType.SK, CardType.C6, CardType.D9], 25 },
        { [CardType.Back, CardType.C6], 6 },
    };

    [Theory]
    [MemberData(nameof(BestTotals))]
    public void The_best_total_counts_an_ace_as_eleven_while_it_does_not_bust(CardType[] cards, int total) =>
        Assert.Equal(total, BJ_HandTotal.GetTotalValue(cards));

    [Fact]
    public void Two_cards_of_21_are_a_blackjack_badge_but_a_perfect_gold_21_on_a_split_hand()
    {
        var view = Find<BJ_ViewHandNum>(TablePath + "/BJ_HandGroup_1/hand_0/viewHandNum");
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(1, new C_BJPlayerSeatInfo
        {
            seatIndex = 1, pid = "a", isMainSeat = true, hands = [new C_BJHand { openCards = [CardType.SA, CardType.SK] }],
        });
        view.OnChangeCard([CardType.SA, CardType.SK]);
        Assert.True(view.isBlackjack);
        Assert.True(view.skeleton_blackjack!.Node.ActiveSelf);
        Assert.Equal("", view.tf_value!.Content);

        // The same two cards in a hand marked as split: only the seat data differs, and that
        // decides between the badge and a plain 21.
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(1, new C_BJPlayerSeatInfo
        {
            seatIndex = 1, pid = "a", isMainSeat = true,
            hands = [new C_BJHand { openCards = [CardType.SA, CardType.SK], isSplit = true }, new C_BJHand { isSplit = true }],
        });
        // Clears the flag left by the first half, so the check below sees what the second call
        // decides.
        view.isBlackjack = false;
        view.OnChangeCard([CardType.SA, CardType.SK]);
        Assert.False(view.isBlackjack);
        Assert.Equal("21", view.tf_value.Content);
        Assert.True(view.fx_perfect!.ActiveSelf);
    }

    [Fact]
    public void The_dealers_soft_total_shows_one_number_once_the_last_card_is_down()
    {
        var view = Find<BJ_ViewHandNum>(TablePath + "/BJ_HandGroup_dealer/hand_dealer/viewHandNum");
        // Announces that the dealer will end with three cards. With two down the total is still
        // open and reads 3/13; the third makes 7 or 17, and only 17 is shown.
        BJ_HandGroupManager.GetInstance()!.OnInitDealerCardCount!(3);

        view.OnChangeCard([CardType.SA, CardType.C2]);
        Assert.Equal("3/13", view.tf_value!.Content);
        view.OnChangeCard([CardType.SA, CardType.C2, CardType.C4]);
        Assert.Equal("17", view.tf_value.Content);
    }
}

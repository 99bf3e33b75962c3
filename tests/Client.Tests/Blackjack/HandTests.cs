/*
 * Works directly on the hands of a loaded table: a test gives a hand a list of card codes and
 * checks the events, the card objects and the layout that follow. SetCardDataList takes the whole
 * hand as it should now be, and the hand works out from it which cards to add, turn or remove.
 * Card lists and some events change within the call, while flights and turns need the host to
 * step. The split tests go through BJ_HandGroup, which moves cards between the hands of one seat.
 */
using Cardlume.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>A hand showing its cards: dealing, turning, cut cards, surplus cards, layout and splits.</summary>
public sealed class HandTests : BlackjackTest
{
    public HandTests() => LoadTable();

    [Fact]
    public void A_card_dealt_face_down_turns_over_when_its_code_arrives()
    {
        var hand = Hand(0);
        var hidden = new List<List<CardType>>();
        var opened = new List<List<CardType>>();
        var everywhere = new List<(int, int)>();
        hand.OnGetHiddenCard += hidden.Add;
        hand.OnOpenCard += opened.Add;
        BJ_Hand.OnHandOpenCard += (seat, index, _) => everywhere.Add((seat, index));

        hand.SetCardDataList([CardType.C5, CardType.Back]);
        Host.StepSeconds(1);
        // One event for the whole deal, carrying the full list with the back in its place and not
        // just the hidden card.
        Assert.Equal([[CardType.C5, CardType.Back]], hidden);
        Assert.False(hand.list_card[1].data!.isFront);

        hand.SetCardDataList([CardType.C5, CardType.H9]);
        Host.StepSeconds(1);
        Assert.Equal([CardType.C5, CardType.H9], opened[^1]);
        Assert.True(hand.list_card[1].data!.isFront);
        // The static event reports (0, 0) for the first hand of seat 0, although the card that
        // turned lies at index 1.
        Assert.Equal((0, 0), everywhere[^1]);
    }

    [Fact]
    public void A_cut_card_last_flies_out_and_one_in_the_middle_is_dropped_silently()
    {
        var hand = Hand(0);
        int cut = 0;
        BJ_VIewCutCard.OnCutCard += () => cut++;

        hand.SetCardDataList([CardType.C5, CardType.H9, CardType.Cut]);
        Assert.Equal(1, cut);
        Assert.Equal([CardType.C5, CardType.H9], hand.GetCardTypeList());

        // The count stays at 1 because this cut card is not the last in the list; in both cases it
        // is left out of the hand's own list.
        hand.SetCardDataList([CardType.C5, CardType.Cut, CardType.H9]);
        Assert.Equal(1, cut);
        Assert.Equal([CardType.C5, CardType.H9], hand.GetCardTypeList());
    }

    [Fact]
    public void A_shorter_list_removes_the_surplus_from_the_end_and_says_so_once()
    {
        var hand = Hand(0);
        hand.SetCardDataList([CardType.C5, CardType.H9, CardType.S2]);
        Host.StepSeconds(1);
        var deleted = new List<List<CardType>>();
        hand.OnDeleteCard += deleted.Add;

        hand.SetCardDataList([CardType.C5]);

        // Two cards go but one event comes, with the list that remains. No step lies between, so
        // the removal happens within the call.
        Assert.Equal([[CardType.C5]], deleted);
        Assert.Equal(1, hand.GetCardCount());
    }

    /// <summary>
    /// A centred seven-hand row puts 25 between cards: three cards have two gaps, 50 wide, so -25
    /// to 25. Nine cards would need 200 and are held to 150, so -75 to 75. Two-hand mode halves the
    /// gap to 12.5, and left or right alignment puts the same 25-wide row against the edge at -75
    /// or 75. One card sits at 0.
    /// </summary>
    [Theory]
    [InlineData(BJ_Hand.HandMode.SEVEN_HAND, BJ_Hand.HandAlign.CENTER, 3, -25f, 25f)]
    [InlineData(BJ_Hand.HandMode.TWO_HAND, BJ_Hand.HandAlign.CENTER, 3, -12.5f, 12.5f)]
    [InlineData(BJ_Hand.HandMode.TWO_HAND, BJ_Hand.HandAlign.LEFT, 3, -75f, -50f)]
    [InlineData(BJ_Hand.HandMode.TWO_HAND, BJ_Hand.HandAlign.RIGHT, 3, 50f, 75f)]
    [InlineData(BJ_Hand.HandMode.SEVEN_HAND, BJ_Hand.HandAlign.CENTER, 9, -75f, 75f)]
    [InlineData(BJ_Hand.HandMode.SEVEN_HAND, BJ_Hand.HandAlign.CENTER, 1, 0f, 0f)]
    public void A_row_spans_by_its_mode_and_alignment(BJ_Hand.HandMode mode, BJ_Hand.HandAlign align, int cards, float left, float right)
    {
        var hand = Hand(0, 1);
        hand.handMode = mode;
        hand.handAlign = align;

        hand.InitPosition(cards);

        Assert.Equal((left, right), (hand.x_left, hand.x_right));
    }

    [Fact]
    public void A_split_seat_packs_its_first_hand_to_the_left_and_one_hand_again_spreads_it_in_the_middle()
    {
        var group = Find<BJ_HandGroup>(TablePath + "/BJ_HandGroup_0");
        group.GetHand(0)!.SetCardDataList([CardType.C8, CardType.D8]);
        Host.StepSeconds(1);

        group.Split(0);
        Host.StepSeconds(1);
        Assert.Equal([CardType.C8], Cards(0, 0));
        Assert.Equal([CardType.D8], Cards(0, 1));
        Assert.Equal((BJ_Hand.HandAlign.LEFT, BJ_Hand.HandMode.TWO_HAND), (Hand(0).handAlign, Hand(0).handMode));

        Hand(0, 1).SetCardDataList([]);
        // Called once hand 1 is empty, so the group finds a single hand in use and puts the first
        // one back in the middle with the wide gap.
        group.InitFirstHandMode();
        Assert.Equal((BJ_Hand.HandAlign.CENTER, BJ_Hand.HandMode.SEVEN_HAND), (Hand(0).handAlign, Hand(0).handMode));
    }

    [Fact]
    public void Splitting_the_first_hand_while_two_are_in_use_puts_the_new_hand_third_and_a_fifth_hand_never_comes()
    {
        var group = Find<BJ_HandGroup>(TablePath + "/BJ_HandGroup_0");
        group.GetHand(0)!.SetCardDataList([CardType.C8, CardType.D8]);
        group.GetHand(1)!.SetCardDataList([CardType.H8, CardType.S3]);
        Host.StepSeconds(1);

        group.Split(0);
        Host.StepSeconds(1);
        // Hand 1 is in use, so D8 goes to hand 2, the first empty one, and does not push H8 and S3
        // along.
        Assert.Equal([CardType.D8], Cards(0, 2));

        group.GetHand(0)!.SetCardDataList([CardType.C8, CardType.S8]);
        // Fills the last place: hands 0 to 3 now all hold cards, so the split below has nowhere to
        // put S8 and must leave the pair whole.
        group.GetHand(3)!.SetCardDataList([CardType.H2]);
        Host.StepSeconds(1);
        group.Split(0);
        Host.StepSeconds(1);
        Assert.Equal([CardType.C8, CardType.S8], Cards(0, 0));
    }

    [Fact]
    public void While_the_table_catches_up_every_flight_and_turn_is_done_in_the_frame_it_starts()
    {
        // Has to be set before the cards are given, since the flights read it as they start; two
        // frames are then enough for cards that would otherwise take longer.
        BJ_TimeData.isEnter = true;
        var hand = Hand(2);

        hand.SetCardDataList([CardType.C5, CardType.HK, CardType.DA]);
        Host.Step(2);

        Assert.All(hand.list_card, card =>
        {
            Assert.True(card.data!.isFront);
            Assert.Equal(BJ_Hand.SCALE_HAND, card.Node.LocalScale);
        });
        // The last card already lies where the layout puts index 2, so no flight is still under
        // way.
        Assert.Equal(hand.GetPosition(2, hand.list_card), hand.list_card[2].Node.LocalPosition);
    }
}

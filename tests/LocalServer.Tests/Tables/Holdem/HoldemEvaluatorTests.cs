/*
 * Checks HoldemEvaluator in two ways: against hand-written tables of hands and rankings, and
 * against HoldemReference on thousands of random hands. An evaluation has three parts that matter
 * here: the kind of hand, the cards that make it, and a score that orders any two hands. The
 * kickers count in the score but are not among the made cards of pairs, trips and quads.
 */
using Cardlume.LocalServer.Tables.Holdem;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

public class HoldemEvaluatorTests
{
    /// <summary>
    /// The third column lists only the cards that make the hand, so a pair has two and quads four.
    /// Several rows offer more than is needed: six hearts drop the H2, three pairs keep kings and
    /// nines, and of two sets of trips the eights stay whole while the threes give just S3 and D3.
    /// An ace may also end a straight at the bottom, as in C5 S4 H3 D2 CA.
    /// </summary>
    public static TheoryData<string, HoldemHand, string> NamedHands => new()
    {
        { "S10 SJ SQ SK SA H2 D3", HoldemHand.RoyalFlush, "SA SK SQ SJ S10" },
        { "H9 H10 HJ HQ HK HA D2", HoldemHand.RoyalFlush, "HA HK HQ HJ H10" },
        { "H9 H10 HJ HQ HK C2 D2", HoldemHand.StraightFlush, "HK HQ HJ H10 H9" },
        { "DA D2 D3 D4 D5 S9 C9", HoldemHand.StraightFlush, "D5 D4 D3 D2 DA" },
        { "C7 D7 H7 S7 SA DK C2", HoldemHand.FourOfAKind, "C7 D7 H7 S7" },
        { "C8 D8 H8 S3 D3 C3 HA", HoldemHand.FullHouse, "C8 D8 H8 S3 D3" },
        { "C8 D8 H8 S3 D3 CA HA", HoldemHand.FullHouse, "C8 D8 H8 CA HA" },
        { "H2 H7 H9 HJ HK H3 D4", HoldemHand.Flush, "HK HJ H9 H7 H3" },
        { "C10 DJ HQ SK CA H2 D3", HoldemHand.Straight, "CA SK HQ DJ C10" },
        { "CA D2 H3 S4 C5 H9 DK", HoldemHand.Straight, "C5 S4 H3 D2 CA" },
        { "CA D2 H3 S4 C5 D6 HK", HoldemHand.Straight, "D6 C5 S4 H3 D2" },
        { "CQ DQ HQ S2 C5 D9 HK", HoldemHand.ThreeOfAKind, "CQ DQ HQ" },
        { "C4 D4 H9 S9 CK DK H2", HoldemHand.TwoPair, "CK DK H9 S9" },
        { "CJ DJ H2 S5 C8 D9 HK", HoldemHand.OnePair, "CJ DJ" },
        { "C2 D5 H7 S9 CJ DQ HK", HoldemHand.NoPair, "HK DQ CJ S9 H7" },
        { "SA SK", HoldemHand.NoPair, "SA SK" },
        { "D9 H9", HoldemHand.OnePair, "D9 H9" },
    };

    /// <summary>
    /// Each row sits on a boundary of the order. The ace is low in CA D2 H3 S4 C5, so a six-high
    /// straight beats it; C9 against C8 decides equal pairs by the last kicker; the trips of a full
    /// house outrank its pair, so eights over twos beat sevens over aces.
    /// </summary>
    public static TheoryData<string, string> StrongerFirst => new()
    {
        { "C2 D3 H4 S5 C6", "CA D2 H3 S4 C5" },
        { "C10 DJ HQ SK CA", "C9 D10 HJ SQ CK" },
        { "H2 H4 H6 H8 H10", "C10 DJ HQ SK CA" },
        { "H9 H10 HJ HQ HK", "DA D2 D3 D4 D5" },
        { "S10 SJ SQ SK SA", "H9 H10 HJ HQ HK" },
        { "CK DK H5 S7 C9", "CK DK H5 S7 C8" },
        { "C4 D4 H9 S9 CK", "C4 D4 H9 S9 CQ" },
        { "C8 D8 H8 S2 D2", "C7 D7 H7 SA DA" },
        { "C2 D2 H2 S2 D3", "CA DA HA SK DK" },
    };

    [Theory]
    [MemberData(nameof(NamedHands))]
    public void A_named_hand_is_made_of_the_cards_it_names(string cards, HoldemHand hand, string made)
    {
        var value = HoldemEvaluator.Evaluate(CardText.Parse(cards));

        Assert.Equal(hand, value.Hand);
        // Both sides are sorted by index, so the order in which the evaluator lists the cards is
        // not tested.
        Assert.Equal(CardText.Parse(made).OrderBy(card => card.Index), Enumerable.Range(0, value.Cards.Count).Select(i => value.Cards[i]).OrderBy(card => card.Index));
    }

    [Theory]
    [MemberData(nameof(StrongerFirst))]
    public void The_hands_order_as_the_table_ranks_them(string stronger, string weaker) =>
        Assert.True(HoldemEvaluator.Evaluate(CardText.Parse(stronger)).Score > HoldemEvaluator.Evaluate(CardText.Parse(weaker)).Score);

    /// <summary>
    /// Both hands hold the ranks A K 9 7 4 3 2 in different suits, without a flush or a straight.
    /// </summary>
    [Fact]
    public void Suits_never_break_a_tie() =>
        Assert.Equal(HoldemEvaluator.Evaluate(CardText.Parse("SA SK D9 C7 H4 C2 D3")).Score, HoldemEvaluator.Evaluate(CardText.Parse("CA HK S9 D7 C4 H2 S3")).Score);

    [Theory]
    [InlineData(7, 20_000)]
    [InlineData(6, 5_000)]
    [InlineData(5, 5_000)]
    [InlineData(2, 1_000)]
    public void Every_hand_scores_as_its_best_five_card_choice(int size, int hands)
    {
        // The hand size is also the seed, so a failing hand comes up again on the next run.
        var random = new Random(size);
        for (var i = 0; i < hands; i++)
        {
            var cards = CardText.Random(random, size);
            var value = HoldemEvaluator.Evaluate(cards);
            var reference = HoldemReference.Best(cards);

            Assert.Equal(reference.Hand, value.Hand);
            Assert.Equal(reference.Score, value.Score);
            var made = Enumerable.Range(0, value.Cards.Count).Select(index => value.Cards[index]).ToArray();
            // The made cards must come from the hand and must not repeat.
            Assert.All(made, card => Assert.Contains(card, cards));
            Assert.Equal(made.Length, made.Distinct().Count());
            // Five made cards are the complete hand and must score the same alone. Fewer lack
            // their kickers, so a pair evaluated by its two cards would score differently.
            if (made.Length == 5)
            {
                Assert.Equal(value.Score, HoldemEvaluator.Evaluate(made).Score);
            }
        }
    }
}

/*
 * Checks the seven-card poker evaluator in two ways. Tables of hand-written hands pin the kind,
 * the cards that make it and the order between hands, with every card string going through
 * CardText.Parse. A random run then compares the evaluator's kind and score with those of
 * Poker7Reference, a slow second implementation. Both must build scores in the same bit layout,
 * because the random run compares them as equal integers and not just by order.
 */
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Poker;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

public class Poker7EvaluatorTests
{
    /// <summary>
    /// Each row gives the cards held, the expected kind and the cards expected to make it. Kickers
    /// are left out of the third column for the paired kinds: with C7 D7 H7 S7 SA DK C2 only the
    /// four sevens are named. The last two rows hold three cards, since hands of fewer than five
    /// are scored too.
    /// </summary>
    public static TheoryData<string, Poker7Hand, string> NamedHands => new()
    {
        { "S10 SJ SQ SK SA H2 D3", Poker7Hand.RoyalFlush, "SA SK SQ SJ S10" },
        { "H9 H10 HJ HQ HK C2 D2", Poker7Hand.StraightFlush, "HK HQ HJ H10 H9" },
        { "DA D2 D3 D4 D5 S9 C9", Poker7Hand.StraightFlush, "D5 D4 D3 D2 DA" },
        { "C7 D7 H7 S7 SA DK C2", Poker7Hand.FourOfAKind, "C7 D7 H7 S7" },
        { "C8 D8 H8 S3 D3 C3 HA", Poker7Hand.FullHouse, "C8 D8 H8 S3 D3" },
        { "H2 H7 H9 HJ HK H3 D4", Poker7Hand.Flush, "HK HJ H9 H7 H3" },
        { "C10 DJ HQ SK CA H2 D3", Poker7Hand.Mountain, "CA SK HQ DJ C10" },
        { "CA D2 H3 S4 C5 H9 DK", Poker7Hand.BackStraight, "C5 S4 H3 D2 CA" },
        { "CA D2 H3 S4 C5 D6 HK", Poker7Hand.BackStraight, "C5 S4 H3 D2 CA" },
        { "C6 D7 H8 S9 C10 H2 D3", Poker7Hand.Straight, "C10 S9 H8 D7 C6" },
        { "CQ DQ HQ S2 C5 D9 HK", Poker7Hand.ThreeOfAKind, "CQ DQ HQ" },
        { "C4 D4 H9 S9 CK DK H2", Poker7Hand.TwoPair, "CK DK H9 S9" },
        { "CJ DJ H2 S5 C8 D9 HK", Poker7Hand.OnePair, "CJ DJ" },
        { "C2 D5 H7 S9 CJ DQ HK", Poker7Hand.NoPair, "HK DQ CJ S9 H7" },
        { "SA D9 H9", Poker7Hand.OnePair, "D9 H9" },
        { "C3 D5 HK", Poker7Hand.NoPair, "HK D5 C3" },
    };

    /// <summary>
    /// The two ace-low rows pin an unusual order: A-2-3-4-5 beats a king-high straight but loses to
    /// 10-J-Q-K-A, and in one suit it beats a king-high straight flush but loses to the royal
    /// flush.
    /// </summary>
    public static TheoryData<string, string> StrongerFirst => new()
    {
        { "C10 DJ HQ SK CA", "CA D2 H3 S4 C5" },
        { "CA D2 H3 S4 C5", "C9 D10 HJ SQ CK" },
        { "H2 H4 H6 H8 H10", "C10 DJ HQ SK CA" },
        { "DA D2 D3 D4 D5", "H9 H10 HJ HQ HK" },
        { "S10 SJ SQ SK SA", "DA D2 D3 D4 D5" },
        { "CK DK H5 S7 C9", "CK DK H5 S7 C8" },
        { "C4 D4 H9 S9 CK", "C4 D4 H9 S9 CQ" },
        { "C8 D8 H8 S2 D2", "C7 D7 H7 SA DA" },
    };

    [Theory]
    [MemberData(nameof(NamedHands))]
    public void A_named_hand_is_made_of_the_cards_it_names(string cards, Poker7Hand hand, string made)
    {
        var value = Poker7Evaluator.Evaluate(CardText.Parse(cards));

        Assert.Equal(hand, value.Hand);
        // Both sides are sorted by card index, so the order in which the evaluator lists the made
        // cards is not tested.
        Assert.Equal(CardText.Parse(made).OrderBy(card => card.Index), Enumerable.Range(0, value.Cards.Count).Select(i => value.Cards[i]).OrderBy(card => card.Index));
    }

    [Theory]
    [MemberData(nameof(StrongerFirst))]
    public void The_kinds_and_ranks_order_as_the_table_ranks_them(string stronger, string weaker) =>
        Assert.True(Poker7Evaluator.Evaluate(CardText.Parse(stronger)).Score > Poker7Evaluator.Evaluate(CardText.Parse(weaker)).Score);

    [Fact]
    public void Suits_never_break_a_tie() =>
        Assert.Equal(Poker7Evaluator.Evaluate(CardText.Parse("SA SK D9 C7 H4")).Score, Poker7Evaluator.Evaluate(CardText.Parse("CA HK S9 D7 C4")).Score);

    [Theory]
    [InlineData(7, 20_000)]
    [InlineData(6, 5_000)]
    [InlineData(5, 5_000)]
    [InlineData(4, 5_000)]
    [InlineData(3, 5_000)]
    public void Every_hand_scores_as_its_best_five_card_choice(int size, int hands)
    {
        // Seeding with the hand size deals the same hands on every run, so a failure can be
        // repeated.
        var random = new Random(size);
        for (var i = 0; i < hands; i++)
        {
            var cards = CardText.Random(random, size);
            var value = Poker7Evaluator.Evaluate(cards);
            var reference = Poker7Reference.Best(cards);

            Assert.Equal(reference.Hand, value.Hand);
            Assert.Equal(reference.Score, value.Score);
            var made = Enumerable.Range(0, value.Cards.Count).Select(index => value.Cards[index]).ToArray();
            Assert.All(made, card => Assert.Contains(card, cards));
            Assert.Equal(made.Length, made.Distinct().Count());
            if (made.Length == 5)
            {
                // Only five made cards carry the whole score. A pair lists two cards while its
                // score also holds the kickers, so evaluating those two alone would give a lower
                // score.
                Assert.Equal(value.Score, Poker7Evaluator.Evaluate(made).Score);
            }
        }
    }
}

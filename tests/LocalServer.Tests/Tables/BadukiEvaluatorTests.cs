/*
 * Checks the Baduki evaluator in three ways: against hands with a known name, against pairs with a
 * known winner, and against a slow reference on random hands. The evaluator reduces one to four
 * cards to the best group without a shared suit or rank, and gives a score where higher is better.
 * BadukiReference finds the same group by trying all subsets, and its comparison runs the other
 * way, negative for the better hand.
 */
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Poker;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

public class BadukiEvaluatorTests
{
    public static TheoryData<string, BadukiHand, string> NamedHands => new()
    {
        { "SA D2 H3 C4", BadukiHand.Golf, "SA D2 H3 C4" },
        { "SA D2 H3 C5", BadukiHand.Second, "SA D2 H3 C5" },
        { "SA D2 H4 C5", BadukiHand.Third, "SA D2 H4 C5" },
        { "SA D3 H4 C5", BadukiHand.Made5, "SA D3 H4 C5" },
        { "S2 D3 H4 C5", BadukiHand.Made5, "S2 D3 H4 C5" },
        { "S2 D3 H4 C6", BadukiHand.Made6, "S2 D3 H4 C6" },
        { "SA D2 H3 CK", BadukiHand.Made13, "SA D2 H3 CK" },
        { "SA D2 H3 S3", BadukiHand.Base, "SA D2 H3" },
        { "SA S2 H3 D4", BadukiHand.Base, "SA H3 D4" },
        { "SK SQ H3 D3", BadukiHand.TwoBase, "H3 SQ" },
        { "C2 C5 C9 CK", BadukiHand.Top, "C2" },
        { "CA DA HA SA", BadukiHand.Top, "CA" },
    };

    [Theory]
    [MemberData(nameof(NamedHands))]
    public void A_named_hand_is_made_of_the_cards_it_names(string cards, BadukiHand hand, string made)
    {
        var value = BadukiEvaluator.Evaluate(CardText.Parse(cards));

        Assert.Equal(hand, value.Hand);
        var shown = Enumerable.Range(0, value.Cards.Count).Select(i => value.Cards[i]).ToArray();
        // Sorting both sides by Index compares the cards without regard to order; the next
        // assertion then requires the evaluator to list them from the lowest rank up, ace low.
        Assert.Equal(CardText.Parse(made).OrderBy(card => card.Index), shown.OrderBy(card => card.Index));
        Assert.Equal(shown.OrderBy(card => card.LowRank), shown);
    }

    /// <summary>
    /// Ranks are compared from the highest down: 6-4-3-2 beats 7-3-2-1 because 6 is below 7,
    /// whatever follows.
    /// </summary>
    [Theory]
    [InlineData("SA D2 H3 C4", "SA D2 H3 C5")]
    [InlineData("SA D2 H3 C5", "SA D2 H4 C5")]
    [InlineData("SA D2 H4 C5", "SA D3 H4 C5")]
    [InlineData("S2 D3 H4 C6", "SA D2 H3 C7")]
    [InlineData("SA D2 H3 CK", "SA D2 H3 S3")]
    [InlineData("SA D2 H9 S9", "SK D2 H3 S3")]
    [InlineData("SQ D3 H3 S3", "CA C2 C3 C4")]
    public void Four_cards_beat_three_and_lower_beats_higher(string stronger, string weaker) =>
        Assert.True(BadukiEvaluator.Evaluate(CardText.Parse(stronger)).Score > BadukiEvaluator.Evaluate(CardText.Parse(weaker)).Score);

    [Fact]
    public void Every_hand_is_its_best_group_and_hands_order_as_their_groups()
    {
        // The fixed number makes a failing hand reproducible. Next(1, 5) excludes its upper bound,
        // so hands hold one to four cards.
        var random = new Random(4);
        var previous = CardText.Random(random, 4);
        for (var i = 0; i < 20_000; i++)
        {
            var cards = CardText.Random(random, random.Next(1, 5));
            var value = BadukiEvaluator.Evaluate(cards);
            var reference = BadukiReference.Best(cards);

            Assert.Equal(reference.Hand, value.Hand);
            // The reference lists its ranks from the top down, so they are sorted upwards to match
            // the evaluator's order.
            Assert.Equal(reference.Ranks.Order(), Enumerable.Range(0, value.Cards.Count).Select(index => value.Cards[index].LowRank));
            var other = BadukiEvaluator.Evaluate(previous).Score;
            // The minus sign turns the reference's order into the score's order. Comparing signs
            // also demands equal scores for hands of equal ranks.
            Assert.Equal(Math.Sign(-BadukiReference.Compare(reference, BadukiReference.Best(previous))), Math.Sign(value.Score.CompareTo(other)));
            previous = cards;
        }
    }
}

/*
 * Checks the rules of a Baccarat round without a room: which cards are dealt, who wins, what each
 * area returns and how the round is recorded. Deal puts the cards of a BaccaratCases row on top of
 * a shoe and deals a coup, which BaccaratOutcome then judges. Payout and scoreboard are both
 * worked out from that outcome. The banker's third card is also checked against a full table of
 * totals and points, because the sample rounds reach only some of those combinations.
 */
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

public class BaccaratEvaluationTests
{
    /// <summary>
    /// The banker's third-card rule: a row per banker two-card total, a column per point of the
    /// player's third card (0 to 9), and the last column for a player who stood. D draws, S stands.
    /// </summary>
    private static readonly string[] BankerRule =
    [
        "0: DDDDDDDDDD D",
        "1: DDDDDDDDDD D",
        "2: DDDDDDDDDD D",
        "3: DDDDDDDDSD D",
        "4: SSDDDDDDSS D",
        "5: SSSSDDDDSS D",
        "6: SSSSSSDDSS S",
        "7: SSSSSSSSSS S",
    ];

    [Theory]
    [MemberData(nameof(BaccaratCases.All), MemberType = typeof(BaccaratCases))]
    public void A_shoe_deals_the_hands_the_tableau_calls_for(BaccaratCases.Round round)
    {
        // A row may list more cards than the round needs. "C3 D10 C5 DK H2" gives the player a
        // natural 8, so H2 must stay in the shoe and the hands must still match exactly.
        var coup = Deal(round.Shoe);

        Assert.Equal(CardText.Parse(round.Player), coup.Player);
        Assert.Equal(CardText.Parse(round.Banker), coup.Banker);
        // The gold card lies far below the stacked cards, so it doesn't turn up during this coup.
        Assert.Equal(-1, coup.GoldBefore);
        var outcome = BaccaratOutcome.Of(coup);
        Assert.Equal((round.PlayerTotal, round.BankerTotal), (outcome.PlayerTotal, outcome.BankerTotal));
        Assert.Equal(round.Winner, outcome.Winner.ToString().ToLowerInvariant());
        Assert.Equal((round.Pairs.Contains('P'), round.Pairs.Contains('B')), (outcome.PlayerPair, outcome.BankerPair));
    }

    [Theory]
    [MemberData(nameof(BaccaratCases.All), MemberType = typeof(BaccaratCases))]
    public void Each_area_returns_the_clients_multiple_of_its_stake(BaccaratCases.Round round)
    {
        // One outcome is priced under both sets of table rules. A return includes the stake, so 2
        // is an even-money win and 1 gives the stake back. A banker win on 6 returns 2 at the
        // classic table, but 1 on the banker and 13 on S6 at a Super Six table.
        var outcome = BaccaratOutcome.Of(Deal(round.Shoe));

        Assert.Equal(round.Classic, Returns(outcome, superSixTable: false));
        Assert.Equal(round.SuperSix, Returns(outcome, superSixTable: true));
    }

    [Theory]
    [MemberData(nameof(BaccaratCases.All), MemberType = typeof(BaccaratCases))]
    public void A_round_is_one_scoreboard_byte(BaccaratCases.Round round) =>
        Assert.Equal(round.Scoreboard, BaccaratScoreboard.Encode(BaccaratOutcome.Of(Deal(round.Shoe))));

    [Fact]
    public void The_banker_draws_by_its_total_and_the_players_third_card()
    {
        // Builds one card for each point value, so that third[p] is worth p: the king stands for
        // 0, the ace for 1, and the cards 2 to 9 for themselves.
        var third = Enumerable.Range(0, 10).Select(points => CardText.Parse(points == 0 ? "CK" : points == 1 ? "CA" : "C" + points)[0]).ToArray();
        foreach (var row in BankerRule)
        {
            var total = row[0] - '0';
            for (var points = 0; points < 10; points++)
            {
                // The first column of points starts at index 3, after the total, the colon and the
                // space. For total 6 and a third card worth 6, row[9] is D, so the banker draws.
                Assert.True((row[3 + points] == 'D') == BaccaratTableau.BankerDraws(total, third[points]), $"banker {total}, third card {points}");
            }

            // A null third card means the player stood, which is the last character of the row.
            Assert.True((row[^1] == 'D') == BaccaratTableau.BankerDraws(total, null), $"banker {total}, player stood");
        }
    }

    /// <summary>
    /// The record grows by one byte a round. Three rounds are used because three bytes fill exactly
    /// four Base64 characters, with no padding.
    /// </summary>
    [Fact]
    public void The_scoreboard_record_is_the_rounds_bytes_in_base64()
    {
        var board = new BaccaratScoreboard();
        Assert.Equal(string.Empty, board.Text);

        board.Add(new BaccaratOutcome(1, 6, false, false));
        board.Add(new BaccaratOutcome(7, 7, false, false));
        board.Add(new BaccaratOutcome(5, 2, true, false));

        Assert.Equal("Rgel", board.Text);
        board.Clear();
        Assert.Equal((0, string.Empty), (board.Count, board.Text));
    }

    /// <summary>The round's cards on top of a shuffled eight-deck shoe whose gold card is far away.</summary>
    public static BaccaratCoup Deal(string shoeTop)
    {
        // The shuffle has to come before Stack, or it would scatter the chosen cards through the
        // shoe. Its seed is fixed, so the cards beneath them are the same on each run.
        var shoe = new Shoe(BaccaratDealer.Decks);
        shoe.Shuffle(new SeededShuffleSource(1), BaccaratDealer.CutCardFromEnd);
        shoe.Stack(CardText.Parse(shoeTop));
        return BaccaratCoup.Deal(shoe);
    }

    /// <summary>
    /// Walks the areas in the order of the enum, which is the column order of the expected texts,
    /// with a stake of 1. The Super Six area is written as "-" at a classic table instead of being
    /// priced.
    /// </summary>
    private static string Returns(BaccaratOutcome outcome, bool superSixTable) =>
        string.Join(' ', Enum.GetValues<BaccaratBettingType>().Select(area =>
            area == BaccaratBettingType.S6 && !superSixTable ? "-" : BaccaratPayout.Returned(area, 1, outcome, superSixTable).ToString(System.Globalization.CultureInfo.InvariantCulture)));
}

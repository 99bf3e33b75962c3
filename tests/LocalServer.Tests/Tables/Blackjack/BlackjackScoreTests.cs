/*
 * Checks how BlackjackScore.Of totals a hand and how BlackjackRules.CanSplit judges two cards.
 * Both theories write cards as member names of CardType, so a misspelt card fails in Enum.Parse
 * instead of giving a wrong score. The scoring theory feeds on the Hands rows, and the split
 * theory picks one of two channels to switch HardSplit off or on.
 */
using Cardlume.LocalServer.Tables.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

public class BlackjackScoreTests
{
    /// <summary>
    /// High counts one ace as 11 while that stays within 21: SA HA C9 gives 21 and 11, but SA HA CK
    /// would reach 22, so both totals are 12. Two cards making 21 are BlackJack only in a hand that
    /// is not split. Cut and Back add nothing.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool, BJScoreStatusType> Hands => new()
    {
        // cards, split, high, low, ace, status
        { "", false, 0, 0, false, BJScoreStatusType.None },
        { "SA", false, 11, 1, true, BJScoreStatusType.Normal },
        { "C10 S5", false, 15, 15, false, BJScoreStatusType.Normal },
        { "HA C6", false, 17, 7, true, BJScoreStatusType.Normal },
        { "HA C5 D5", false, 21, 11, true, BJScoreStatusType.Perfact },
        { "SA HK", false, 21, 11, true, BJScoreStatusType.BlackJack },
        { "SA HK", true, 21, 11, true, BJScoreStatusType.Perfact },
        { "SJ HQ", false, 20, 20, false, BJScoreStatusType.Normal },
        { "SK H6 D9", false, 25, 25, false, BJScoreStatusType.Bust },
        { "SA HA", false, 12, 2, true, BJScoreStatusType.Normal },
        { "SA HA C9", false, 21, 11, true, BJScoreStatusType.Perfact },
        { "SA HA CK", false, 12, 12, true, BJScoreStatusType.Normal },
        { "S7 Cut H4", false, 11, 11, false, BJScoreStatusType.Normal },
        { "Cut SA HK", false, 21, 11, true, BJScoreStatusType.BlackJack },
        { "SA Back", false, 11, 1, true, BJScoreStatusType.Normal },
        { "S1 HK", false, 21, 11, true, BJScoreStatusType.BlackJack },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_hand_scores_its_best_total_its_low_total_and_what_it_is(string cards, bool split, int high, int low, bool ace, BJScoreStatusType status)
    {
        var codes = cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<CardType>).ToList();

        Assert.Equal(new BlackjackScore(high, low, ace, status), BlackjackScore.Of(codes, split));
    }

    /// <summary>
    /// S10 and HK are both worth ten but differ in rank, so they split at the HighStakes table,
    /// where HardSplit is false, and not at the Public one. SA and H1 count as one rank.
    /// </summary>
    [Theory]
    [InlineData("S10 HK", true, true)]
    [InlineData("S10 HK", false, false)]
    [InlineData("S8 H8", false, true)]
    [InlineData("SA H1", false, true)]
    [InlineData("S9 H8", true, false)]
    public void A_pair_splits_by_value_unless_the_table_asks_for_equal_ranks(string cards, bool byValue, bool splits)
    {
        var codes = cards.Split(' ').Select(Enum.Parse<CardType>).ToArray();
        var rules = new BlackjackRules(byValue ? BlackjackFixtures.HighStakes : BlackjackFixtures.Public);

        Assert.Equal(byValue, !rules.HardSplit);
        Assert.Equal(splits, rules.CanSplit(codes[0], codes[1]));
    }
}

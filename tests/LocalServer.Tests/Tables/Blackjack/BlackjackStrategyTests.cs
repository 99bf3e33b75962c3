/*
 * Checks the move BlackjackStrategy.Decide gives for a hand, the dealer's open card and the
 * options the table allows. Each row is one decision, with cards written as CardType names and
 * parsed before the call. Several rows repeat the same cards with one permission or the dealer's
 * card changed, which shows what the choice hangs on.
 */
using Cardlume.LocalServer.Tables.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

public class BlackjackStrategyTests
{
    /// <summary>
    /// The three flags allow split, double and surrender, in that order. SA H7 against S5 doubles
    /// when it may and otherwise stays, and S10 H6 against S10 falls back from surrender to a hit.
    /// </summary>
    [Theory]
    [InlineData("S8 H8", "S6", true, true, true, BJActionType.Split)]
    [InlineData("SA HA", "S10", true, true, true, BJActionType.Split)]
    [InlineData("SA HA", "S10", false, true, true, BJActionType.Hit)]
    [InlineData("S10 HK", "S6", true, true, true, BJActionType.Stay)]
    [InlineData("S9 H9", "S7", true, true, true, BJActionType.Stay)]
    [InlineData("SA H7", "S5", false, true, false, BJActionType.DoubleDown)]
    [InlineData("SA H7", "S5", false, false, false, BJActionType.Stay)]
    [InlineData("SA H7", "S9", false, true, false, BJActionType.Hit)]
    [InlineData("SA H4 C2", "S5", false, false, false, BJActionType.Hit)]
    [InlineData("S10 H6", "S10", false, true, true, BJActionType.Surrender)]
    [InlineData("S10 H6", "S10", false, true, false, BJActionType.Hit)]
    [InlineData("S10 H6", "S6", false, true, true, BJActionType.Stay)]
    [InlineData("S10 H2", "S3", false, true, false, BJActionType.Hit)]
    [InlineData("S10 H2", "S5", false, true, false, BJActionType.Stay)]
    [InlineData("S6 H5", "SA", false, true, false, BJActionType.DoubleDown)]
    [InlineData("S5 H4", "S7", false, true, false, BJActionType.Hit)]
    [InlineData("S10 H7", "SA", false, true, true, BJActionType.Stay)]
    public void A_bot_plays_basic_strategy_within_what_the_table_allows(string cards, string up, bool canSplit, bool canDouble, bool canSurrender, BJActionType play)
    {
        var hand = cards.Split(' ').Select(Enum.Parse<CardType>).ToList();

        Assert.Equal(play, BlackjackStrategy.Decide(hand, Enum.Parse<CardType>(up), canSplit, canDouble, canSurrender));
    }
}

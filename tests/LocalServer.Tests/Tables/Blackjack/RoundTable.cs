using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>A private room whose shoe is stacked with the round's cards, with player "p1" in seat 0.</summary>
public static class RoundTable
{
    public static BlackjackTable Seated(string cards, long money = 1_000_000, ChannelDefinition? channel = null, TablePacing? pacing = null)
    {
        var dealer = BlackjackFixtures.Dealer(channel, pacing: pacing);
        dealer.StackShoe(CardText.Parse(cards));
        var table = new BlackjackTable(dealer);
        Assert.True(table.Enter("p1", money));
        return table;
    }
}

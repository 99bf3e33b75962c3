using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Tables;

namespace Cardlume.LocalServer.Tests.Wallet;

/// <summary>Every human who leaves a room is released, so that the seat the store holds for the player (and its coins) is let go.</summary>
public class LeaverReleaseTests
{
    [Theory]
    [InlineData(CardTableGames.Poker7)]
    [InlineData(CardTableGames.Baduki)]
    public void A_watcher_whose_connection_ends_is_released(string game)
    {
        var dealer = TableFixtures.Dealer(game, 12);
        var table = new HeadlessTable(dealer);
        table.Enter(TableFixtures.Human("100001"));
        table.Enter(TableFixtures.Human("100002"));
        table.Enter(TableFixtures.Human("100003"));
        Assert.DoesNotContain(dealer.Seats, seat => seat?.Id == "100003");
        Assert.Equal(3, dealer.HumanCount);

        var outbox = new TableOutbox();
        dealer.Leave("100003", table.Now, outbox);

        Assert.Contains(outbox.Items, item => item is { Kind: TableOutputKind.Release, To: "100003" });
        Assert.Equal(2, dealer.HumanCount);
    }
}

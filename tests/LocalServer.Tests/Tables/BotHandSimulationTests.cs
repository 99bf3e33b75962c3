/*
 * Plays 1,000 seeded hands between bots at each of two card games and checks that the rake is the
 * only thing that takes chips from the seats. Each pass refills the seats, deals, runs to the
 * settlement and compares the seat totals around it. The table's own HouseRake must end equal to
 * the sum over the settlements.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tests.Tables;

public class BotHandSimulationTests
{
    [Theory]
    [InlineData(CardTableGames.Poker7, 7)]
    [InlineData(CardTableGames.Baduki, 11)]
    public void A_thousand_bot_hands_lose_no_chip_but_the_rake(string game, int seed)
    {
        // The result stands a moment before the break, so the seats can be counted after the settlement.
        var dealer = TableFixtures.Dealer(game, seed, TablePacing.Immediate with { ResultMs = 1 });
        var table = new HeadlessTable(dealer);
        var random = new Random(seed);
        long rakeTotal = 0;
        for (var hand = 0; hand < 1000; hand++)
        {
            // An empty seat is null, and the sums below read Money from each seat without a check,
            // so five seats must be filled before the deal.
            while (dealer.Seats.Count(seat => seat is not null) < 5)
            {
                Assert.True(table.Enter(TableFixtures.Bot(dealer, random)));
            }

            var before = dealer.Seats.Sum(seat => seat!.Money);
            var settled = table.Settlements.Count;
            Assert.True(table.DealNow());
            Assert.True(table.RunUntil(() => table.Settlements.Count > settled));

            var settlement = table.Settlements[^1];
            Assert.True(settlement.IsBalanced);
            var after = dealer.Seats.Sum(seat => seat!.Money);
            Assert.Equal(before, after + settlement.HouseRake);
            Assert.All(dealer.Seats, seat => Assert.True(seat!.Money >= 0));
            rakeTotal += settlement.HouseRake;

            // The hand has to end before the next pass, which may find seats to refill and deals
            // again.
            Assert.True(table.RunUntil(() => !dealer.IsPlaying));
        }

        Assert.Equal(rakeTotal, table.HouseRake);
        Assert.True(rakeTotal > 0);
    }
}

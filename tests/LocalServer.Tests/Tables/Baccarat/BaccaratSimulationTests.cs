/*
 * Plays long runs of bot rounds on two channels and checks that coins only move between the seats,
 * the house and bots that leave. Each round fills the seats up to five, notes the money in them,
 * deals, and compares that with the money afterwards. Seeds are fixed for each channel.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Cards;
using static Cardlume.LocalServer.Tests.Tables.Baccarat.BaccaratFixtures;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

public class BaccaratSimulationTests
{
    [Theory]
    [InlineData(Classic, 3)]
    [InlineData(SuperSix, 8)]
    public void Three_thousand_bot_rounds_make_and_lose_no_coin_between_the_seats_and_the_house(string channel, int seed)
    {
        var dealer = Dealer(channel, seed);
        var table = new HeadlessTable(dealer);
        long house = 0;
        var shoes = 0;
        for (var round = 0; round < 3000; round++)
        {
            while (dealer.Seats.Count(seat => seat is not null) < 5)
            {
                Assert.True(table.Enter(BaccaratBot.Create(dealer.Setup, [])));
            }

            // Noted after the seats are filled and before the deal, so that newcomers' coins count
            // as part of the opening sum.
            var seated = dealer.Seats.OfType<BaccaratSeat>().ToDictionary(seat => seat.Id, seat => seat.Money);
            var settled = table.Settlements.Count;
            var shoeBefore = dealer.Scoreboard.Count;
            Assert.True(table.DealNow());
            Assert.False(dealer.IsPlaying);
            Assert.Equal(round + 1, dealer.RoundsPlayed);
            // The scoreboard shrinks only when a new shoe clears it, so a lower count marks one;
            // round 0 adds the first shoe.
            shoes += dealer.Scoreboard.Count < shoeBefore || round == 0 ? 1 : 0;

            // A bot whose coins ran short left before the bets, taking them along.
            var after = dealer.Seats.Sum(seat => seat?.Money ?? 0);
            var left = seated.Where(bot => !dealer.Players.Any(player => player.Id == bot.Key)).Sum(bot => bot.Value);
            long houseNet = 0;
            foreach (var settlement in table.Settlements.Skip(settled))
            {
                Assert.True(settlement.IsBalanced);
                Assert.Equal(0, settlement.HouseRake);
                houseNet += settlement.Lines.Where(HouseLine.Is).Sum(line => line.Net);
                Assert.All(settlement.Lines, line => Assert.True(line.IsBot));
            }

            // For example, 500 coins at the start may end as 370 in the seats, 30 won by the house
            // and 100 taken along by a bot that left.
            Assert.Equal(seated.Values.Sum(), after + houseNet + left);
            Assert.All(dealer.Seats.OfType<BaccaratSeat>(), seat => Assert.True(seat.Money >= 0));
            house += houseNet;
        }

        // About 80 rounds to a shoe of 416 cards: the gold card came out, and fresh shoes followed.
        Assert.InRange(shoes, 3000 / 90, 3000 / 70);
        Assert.True(table.Settlements.Count > 2500);
        // Guards against an empty success: the sums would also balance if no coins had ever moved.
        Assert.NotEqual(0, house);
    }
}

/*
 * Plays 1,000 seeded hands between bots for each room rule and checks every settlement against an
 * independent calculation, HoldemReferencePots. Each pass fills the empty seats, notes the chips
 * on the table, deals, runs to the settlement, compares, and then runs on to the break so that the
 * next hand can be dealt.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Holdem;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

public class HoldemBotSimulationTests
{
    [Theory]
    [InlineData(HoldemRoomOptions.Plain, 9, 5)]
    [InlineData(HoldemRoomOptions.Choice, 6, 6)]
    [InlineData(HoldemRoomOptions.Blind, 6, 7)]
    public void A_thousand_bot_hands_lose_no_chip_but_the_rake_and_pay_every_pot_as_the_reference_split_does(string rule, int seats, int seed)
    {
        // The result stands a moment before the break, so the hand can be read after its settlement.
        var dealer = HoldemFixtures.Dealer(seed, rule, seats, TablePacing.Immediate with { ResultMs = 1 });
        var table = new HeadlessTable(dealer);
        var random = new Random(seed);
        var sidePotHands = 0;
        long rakeTotal = 0;
        for (var hand = 0; hand < 1000; hand++)
        {
            // Every seat must be taken before the sums below, which read Money from each seat
            // without a null check.
            while (dealer.Seats.Count(seat => seat is not null) < seats)
            {
                Assert.True(table.Enter(HoldemFixtures.Bot(dealer, random)));
            }

            var before = dealer.Seats.Sum(seat => seat!.Money);
            var settled = table.Settlements.Count;
            Assert.True(table.DealNow());
            Assert.True(table.RunUntil(() => table.Settlements.Count > settled));

            var settlement = table.Settlements[^1];
            Assert.True(settlement.IsBalanced);
            // Only the house rake leaves the table; rakeback stays with the players, so it is
            // added to the house's share only when compared with the full reference rake.
            Assert.Equal(before, dealer.Seats.Sum(seat => seat!.Money) + settlement.HouseRake);
            Assert.All(dealer.Seats, seat => Assert.True(seat!.Money >= 0));
            var reference = HoldemReferencePots.Of(dealer);
            Assert.Equal(reference.Payouts, settlement.Lines.ToDictionary(line => line.PlayerId, line => line.Payout));
            Assert.Equal(reference.Rake, settlement.Lines.Sum(line => line.Rakeback) + settlement.HouseRake);
            sidePotHands += reference.Pots > 1 ? 1 : 0;
            rakeTotal += settlement.HouseRake;

            Assert.True(table.RunUntil(() => !dealer.IsPlaying));
        }

        Assert.Equal(rakeTotal, table.HouseRake);
        // Guards the test itself: without a side pot the payout comparison would have covered only
        // the simple case.
        Assert.True(sidePotHands > 0, "No hand of the run had a side pot.");
    }
}

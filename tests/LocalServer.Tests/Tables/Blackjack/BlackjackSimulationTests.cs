/*
 * Plays 3,000 rounds between bots on a headless table with a seeded random source and checks that
 * chips are moved but not made or lost. Each round fills the seats, deals and waits for a
 * settlement, then compares it with the players' balances and with what Earned recomputes from the
 * hands. Observe notes which special outcomes came up, so the run also proves that it reached
 * them. The hands must be read between the settlement and the end of play.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

public class BlackjackSimulationTests
{
    [Theory]
    [InlineData("BJ_01", 5)]
    [InlineData("BJ_02", 9)]
    public void Thousands_of_bot_rounds_make_and_lose_no_chip_and_each_pays_what_its_hands_earned(string channel, int seed)
    {
        // The end stands a moment before the next round, so the hands can be read after the settlement.
        var dealer = BlackjackFixtures.Dealer(Cardlume.LocalServer.Content.Channels.Find(channel), seed, TablePacing.Immediate with { ResultMs = 1 });
        var table = new HeadlessTable(dealer);
        var random = new Random(seed);
        // Chips that came in with bots, that left with them after a round, and that went to the
        // house; the house figure is signed and falls when the players win.
        long brought = 0, takenAway = 0, house = 0;
        var seen = new HashSet<string>();
        for (var round = 0; round < 3000; round++)
        {
            while (dealer.Seats.Count(seat => !seat.IsEmpty) < BlackjackRules.SeatCount)
            {
                var bot = BlackjackFixtures.Bot(dealer, random);
                Assert.True(table.Enter(bot));
                brought += bot.Money;
            }

            // Taken before the bets, so the balances after the settlement may differ from it by
            // the players' net lines alone: if those sum to -500, the house line holds +500.
            var before = dealer.Players.Sum(player => player.Money);
            var settled = table.Settlements.Count;
            Assert.True(table.DealNow());
            Assert.True(table.RunUntil(() => table.Settlements.Count > settled));

            var settlement = table.Settlements[^1];
            Assert.True(settlement.IsBalanced);
            Assert.Equal(0, settlement.Lines.Sum(line => line.Net));
            var after = dealer.Players.Sum(player => player.Money);
            Assert.Equal(before + settlement.Lines.Where(line => !HouseLine.Is(line)).Sum(line => line.Net), after);
            house += settlement.Lines.Where(HouseLine.Is).Sum(line => line.Net);
            foreach (var player in dealer.Players)
            {
                Assert.True(player.Money >= 0);
                // A player without a line gives the default value, which the pattern filters out;
                // two lines for one player would make SingleOrDefault throw.
                if (settlement.Lines.SingleOrDefault(line => line.PlayerId == player.Id) is { PlayerId: not null } line)
                {
                    Assert.Equal(Earned(dealer, player), (line.Stake, line.Payout));
                }
            }

            Observe(dealer, seen);
            Assert.True(table.RunUntil(() => !dealer.IsPlaying));
            // Bots may leave as play ends, so the drop in the seated total since the settlement is
            // what they carried off.
            takenAway += after - dealer.Players.Sum(player => player.Money);
        }

        // What came in must equal what is still seated, what left and what the house won over the
        // whole run.
        Assert.Equal(brought, dealer.Players.Sum(player => player.Money) + takenAway + house);
        // The first set is the required one: a run that never reached, say, a surrender fails here
        // instead of passing with that rule untried.
        Assert.Superset(new HashSet<string> { "split", "double", "surrender", "insurance", "even money", "blackjack", "bust", "dealer blackjack", "cut card" }, seen);
    }

    /// <summary>What the player's hands and insurance staked and brought back, by the payout table.</summary>
    private static (long Stake, long Payout) Earned(BlackjackDealer dealer, BlackjackPlayer player)
    {
        var dealerBlackjack = BlackjackScore.Of(dealer.DealerHand.Cards, split: false).IsBlackjack;
        long stake = 0, payout = 0;
        foreach (var seat in dealer.Seats.Where(seat => seat.Player == player))
        {
            // Insurance belongs to the seat, so it is counted once, outside the loop over the
            // hands.
            stake += seat.InsuranceStake;
            payout += BlackjackPayout.InsuranceReturned(seat.InsuranceStake, dealerBlackjack);
            foreach (var hand in seat.Hands)
            {
                stake += hand.Bet;
                payout += BlackjackPayout.Returned(hand.Result, hand.Stake, hand.DoubleDown);
            }
        }

        return (stake, payout);
    }

    private static void Observe(BlackjackDealer dealer, HashSet<string> seen)
    {
        foreach (var seat in dealer.Seats.Where(seat => seat.InPlay))
        {
            Mark(seen, "split", seat.IsSplit);
            Mark(seen, "insurance", seat.Insurance);
            foreach (var hand in seat.Hands)
            {
                Mark(seen, "double", hand.DoubleDown);
                Mark(seen, "surrender", hand.Result == BJGameResultType.Surrender);
                Mark(seen, "blackjack", hand.Result == BJGameResultType.BlackJackWin);
                Mark(seen, "even money", hand.Result == BJGameResultType.EvenMoney);
                Mark(seen, "bust", hand.Result == BJGameResultType.BustLose);
                Mark(seen, "cut card", hand.Cards.Contains(CardType.Cut));
            }
        }

        Mark(seen, "dealer blackjack", BlackjackScore.Of(dealer.DealerHand.Cards, split: false).IsBlackjack);
    }

    private static void Mark(HashSet<string> seen, string what, bool happened)
    {
        if (happened)
        {
            seen.Add(what);
        }
    }
}

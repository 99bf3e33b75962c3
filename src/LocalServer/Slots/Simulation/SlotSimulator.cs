/*
 * Run splits the spins among threads, lets Play fill one Tally per thread and merges the tallies
 * into a report. Play deals each spin through SlotDealer and hands the outcome to PlayRound, which
 * keeps dealing until the machine state has left its round. Threads share only the machine; the
 * random source, the tally and the player state belong to one thread each, so no locking is
 * needed.
 */
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots.Simulation;

/// <summary>
/// Plays a machine headless through the dealer: paid spins at the lowest line bet, each free-spin
/// round played out and counted with the spin that started it, and, where the feature is sold, one
/// bought round per hundred spins. Threads play streams of the one seed, so a seed and a thread
/// count always give the same figures.
/// </summary>
public static class SlotSimulator
{
    public static SimulationReport Run(MachineMath machine, long spins, ulong seed, int threads = 1)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentOutOfRangeException.ThrowIfNegative(spins);
        threads = Math.Clamp(threads, 1, 64);
        // Each thread writes only the slot of its own index, and Parallel.For returns after all of
        // them are done, so the array is complete when it is summed.
        var parts = new Tally[threads];
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, thread =>
        {
            // The remainder goes one spin each to the first threads: 10 spins on 4 threads are
            // shared as 3, 3, 2 and 2.
            var share = spins / threads + (thread < spins % threads ? 1 : 0);
            // The stream depends on the index in the loop, not on the worker that happens to run
            // it, so scheduling cannot change the figures.
            parts[thread] = Play(machine, share, SeededSlotRandom.ForStream(seed, (ulong)thread));
        });

        var lineBet = machine.LineBets[0];
        // Merging in index order matters for SquaredReturns: floating-point sums depend on their
        // order, and another order could change the last digits between equal runs.
        var sum = parts.Aggregate(new Tally(), (all, part) => all.Add(part));
        return new SimulationReport
        {
            MachineId = machine.Id,
            Spins = spins,
            SpinBet = (long)lineBet * machine.MaxBetLine,
            TotalBet = sum.Bet,
            TotalWin = sum.Win,
            FreeSpinWin = sum.FreeWin,
            Hits = sum.Hits,
            Rounds = sum.Rounds,
            LargestWin = sum.Largest,
            BoughtRounds = sum.Bought,
            BuyPrice = sum.BuyPrice,
            BuyWin = sum.BuyWin,
            SquaredReturns = sum.SquaredReturns,
            MostEntries = sum.MostEntries,
            // Left as the shared empty list when the machine sells no other kind, so that two equal runs compare equal.
            OtherBuys = sum.OtherBuys.Count == 0 ? Array.Empty<(long Kind, long Rounds, long Price, long Win)>() : [.. sum.OtherBuys.OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value.Rounds, pair.Value.Price, pair.Value.Win))],
        };
    }

    /// <summary>
    /// Plays one thread's share into a fresh tally: first the paid spins, whose state carries over
    /// from spin to spin, then the bought rounds, each begun from the fresh state so that no round
    /// influences another.
    /// </summary>
    private static Tally Play(MachineMath machine, long spins, ISlotRandom random)
    {
        var tally = new Tally();
        var lineBet = machine.LineBets[0];
        var totalBet = (long)lineBet * machine.MaxBetLine;
        var paid = new SpinOrder(lineBet);
        var state = MachineState.Fresh;
        for (long spin = 0; spin < spins; spin++)
        {
            var outcome = SlotDealer.Spin(machine, state, paid, random);
            // The state comes back with no round in progress, which makes the next pass a paid
            // spin and keeps Bet at one total bet per pass.
            var (win, freeWin) = PlayRound(machine, outcome, paid, random, tally, out state);
            tally.Bet += totalBet;
            tally.Win += win;
            tally.FreeWin += freeWin;
            tally.Hits += win > 0 ? 1 : 0;
            tally.Rounds += outcome.StartsRound ? 1 : 0;
            tally.Largest = Math.Max(tally.Largest, win);
            // The round's win is included: 50 coins on a bet of 20 is a multiple of 2.5 and adds
            // 6.25. The report derives the standard deviation from this sum.
            var multiple = (double)win / totalBet;
            tally.SquaredReturns += multiple * multiple;
        }

        if (machine.CanBuy)
        {
            var bought = new SpinOrder(lineBet, Buy: true);
            // Integer division of this thread's share: 1,000 spins on 4 threads give 250 each, so
            // 2 bought rounds per thread and 8 in all. A share below 100 buys none.
            for (long round = 0; round < spins / 100; round++)
            {
                var outcome = SlotDealer.Spin(machine, MachineState.Fresh, bought, random);
                // The paid order serves for the rest of the round, since the dealer takes a free
                // spin's line bet and buy method from the state. Largest and Hits are left alone
                // here, so they describe paid spins only.
                var (win, _) = PlayRound(machine, outcome, paid, random, tally, out _);
                tally.Bought++;
                tally.BuyPrice += totalBet * machine.BuyPriceRate;
                tally.BuyWin += win;
            }

            foreach (var kind in machine.Features.SelectMany(feature => feature.BoughtKinds))
            {
                var order = new SpinOrder(lineBet, Buy: true, IntParams: [kind]);
                // A kind not met before starts from zeros; one listed by two features goes on
                // adding to the same entry.
                var (rounds, price, won) = tally.OtherBuys.GetValueOrDefault(kind);
                for (long round = 0; round < spins / 100; round++)
                {
                    var outcome = SlotDealer.Spin(machine, MachineState.Fresh, order, random);
                    var (win, _) = PlayRound(machine, outcome, paid, random, tally, out _);
                    rounds++;
                    price += totalBet * machine.BuyPriceRate;
                    won += win;
                }

                tally.OtherBuys[kind] = (rounds, price, won);
            }

            // The round sold by the second buy method, listed as a kind of its own (minus its method).
            if (SlotPrices.SecondKindRate(machine) is > 0 and var rate)
            {
                const int method = 2;
                var order = new SpinOrder(lineBet, Buy: true) { Method = method };
                // The negated method, -2, is the key, and the price uses this method's own rate
                // instead of BuyPriceRate.
                var (rounds, price, won) = tally.OtherBuys.GetValueOrDefault(-method);
                for (long round = 0; round < spins / 100; round++)
                {
                    var outcome = SlotDealer.Spin(machine, MachineState.Fresh, order, random);
                    var (win, _) = PlayRound(machine, outcome, paid, random, tally, out _);
                    rounds++;
                    price += totalBet * rate;
                    won += win;
                }

                tally.OtherBuys[-method] = (rounds, price, won);
            }
        }

        return tally;
    }

    /// <summary>The spin's win and, when it started a round, the round played out.</summary>
    private static (long Win, long FreeWin) PlayRound(MachineMath machine, SpinOutcome first, SpinOrder order, ISlotRandom random, Tally tally, out MachineState state)
    {
        // Win covers the first spin and all that follow, freeWin only those that follow: a first
        // spin of 5 and free spins of 0, 12 and 3 return 20 and 15.
        var win = first.Win;
        long freeWin = 0;
        tally.CountEntries(first);
        state = first.State;
        // InFreeRound is also true while a feature holds the machine, so held spins are played out
        // here and counted as free-spin win.
        while (state.InFreeRound)
        {
            var free = SlotDealer.Spin(machine, state, order, random);
            win += free.Win;
            freeWin += free.Win;
            tally.CountEntries(free);
            state = free.State;
        }

        return (win, freeWin);
    }

    /// <summary>
    /// Running figures of one thread, also used as the accumulator of the merge.
    /// </summary>
    private sealed class Tally
    {
        public long Bet, Win, FreeWin, Hits, Rounds, Largest, Bought, BuyPrice, BuyWin;
        public int MostEntries;
        public Dictionary<long, (long Rounds, long Price, long Win)> OtherBuys = [];
        public double SquaredReturns;

        /// <summary>
        /// Compares single spins, not whole rounds, and is reached from PlayRound for paid, free
        /// and bought play alike.
        /// </summary>
        public void CountEntries(SpinOutcome outcome) =>
            MostEntries = Math.Max(MostEntries, outcome.LineWins.Count + outcome.ScatterWins.Count);

        /// <summary>
        /// Changes and returns this instance, as the aggregation in Run expects. Amounts and counts
        /// are summed, while Largest and MostEntries take the maximum.
        /// </summary>
        public Tally Add(Tally other)
        {
            Bet += other.Bet;
            Win += other.Win;
            FreeWin += other.FreeWin;
            Hits += other.Hits;
            Rounds += other.Rounds;
            Largest = Math.Max(Largest, other.Largest);
            Bought += other.Bought;
            BuyPrice += other.BuyPrice;
            BuyWin += other.BuyWin;
            SquaredReturns += other.SquaredReturns;
            MostEntries = Math.Max(MostEntries, other.MostEntries);
            foreach (var (kind, (rounds, price, win)) in other.OtherBuys)
            {
                var (r, p, w) = OtherBuys.GetValueOrDefault(kind);
                OtherBuys[kind] = (r + rounds, p + price, w + win);
            }

            return this;
        }
    }
}

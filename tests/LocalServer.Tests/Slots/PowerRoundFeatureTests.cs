/*
 * Tests the round features on a small machine built from JSON, so that each expected number can be
 * read from its strips and pays. Deal either forces the visible rows, to set up one exact case, or
 * leaves the reels to the seed, to check a rule over many draws. The starting spin leaves its held
 * wild cells in the state's FeatureState, and each free spin must be dealt from the state the spin
 * before it returned. Windows carry one buffer row above and one below the three visible rows, so
 * visible row 0 is window row 1.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The features of a round started by a bonus symbol with a wild: the award that needs a wild on the listed reels,
/// the wild cells held from the starting spin through the round, and the multipliers a power symbol switches on.
/// </summary>
public sealed class PowerRoundFeatureTests
{
    /// <summary>
    /// These numbers must agree with the JSON below, which names 5 as the wild, 6 as the scatter
    /// and 7 as the power symbol.
    /// </summary>
    private const int Low = 0, Mid = 1, Wild = 5, Bonus = 6, Power = 7;

    /// <summary>5 reels x 3 rows on the middle and top lines; 4 free spins for the bonus (the scatter) with a wild on reel 1 or 3.</summary>
    private static readonly MachineMath Machine = SlotFixtures.Build("""
        {
          "id": "fixture_power", "test": true, "reels": 5, "rows": 3, "bufferRows": 2, "maxBetLine": 2,
          "lineBets": [1, 2],
          "payLines": [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0]],
          "wilds": [5], "scatter": 6,
          "pays": { "0": [0, 0, 2, 4, 8], "1": [0, 0, 3, 6, 12] },
          "subGames": {
            "base": { "strips": [[0, 1, 6, 0, 1, 0], [0, 1, 5, 1, 0, 1], [0, 1, 0, 1, 0, 1], [1, 0, 5, 0, 1, 0], [0, 1, 0, 1, 0, 1]], "freeSpins": { "1": 4 } },
            "free_basic": { "strips": [[0, 7, 1, 0, 1, 0], [0, 1, 0, 1, 0, 1], [0, 5, 0, 1, 0, 1], [1, 0, 1, 0, 1, 0], [0, 1, 5, 1, 0, 1]] }
          },
          "buy": { "priceRate": 30 },
          "features": [
            { "name": "triggerNeedsWild", "reels": [1, 3] },
            { "name": "heldWildCells", "reels": [1, 3], "wild": 5 },
            { "name": "poweredWildMultipliers", "subGames": ["free_basic"], "symbol": 7, "reel": 0, "values": [2, 3], "weights": [1, 1], "rule": "add" },
            { "name": "paidWindow" }
          ]
        }
        """);

    /// <summary>
    /// Orders a line bet of 1, so a line win equals the pay in the table times its multiplier.
    /// </summary>
    private static SpinOutcome Deal(MachineState state, int[][]? rows = null, bool buy = false, ulong seed = 5) =>
        SlotDealer.Spin(Machine, state, new SpinOrder(1, buy, rows is null ? null : SlotFixtures.Rows(rows)), new SeededSlotRandom(seed));

    /// <summary>
    /// Each case lists rows from top to bottom, one cell per reel, and ends with the free spins
    /// expected. The fourth case has its wilds on reels 2 and 4, neither of which is listed in
    /// triggerNeedsWild, so the bonus awards 0.
    /// </summary>
    public static TheoryData<string, int[][], int> Triggers => new()
    {
        { "a wild on reel 1", [[Bonus, Wild, Low, Low, Low], [Low, Low, Low, Low, Low], [Mid, Mid, Mid, Mid, Mid]], 4 },
        { "a wild on reel 3", [[Low, Low, Low, Low, Low], [Bonus, Low, Low, Low, Low], [Mid, Mid, Mid, Wild, Mid]], 4 },
        { "wilds on both", [[Low, Wild, Low, Wild, Low], [Low, Wild, Low, Wild, Low], [Bonus, Wild, Low, Wild, Low]], 4 },
        { "the wild on reel 2 only", [[Bonus, Low, Wild, Low, Low], [Low, Low, Low, Low, Wild], [Mid, Mid, Mid, Mid, Mid]], 0 },
        { "no bonus", [[Low, Wild, Low, Wild, Low], [Mid, Low, Low, Low, Low], [Mid, Mid, Mid, Mid, Mid]], 0 },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_bonus_starts_free_spins_only_with_a_wild_on_a_listed_reel(string because, int[][] rows, int awarded)
    {
        var outcome = Deal(MachineState.Fresh, rows);

        Assert.True(awarded == outcome.FreeSpinsAwarded, because);
        Assert.Equal(awarded > 0, outcome.StartsRound);
        // The award is listed as its own entry; without it no empty scatter entry is left.
        Assert.Equal(awarded > 0 ? 1 : 0, outcome.ScatterWins.Count);
        // The scatter entry brings free spins but no money, so the line wins alone make up the
        // win.
        Assert.Equal(outcome.LineWins.Sum(win => win.Earning), outcome.Win);
    }

    [Fact]
    public void A_bought_spin_shows_the_bonus_and_a_wild_on_a_listed_reel_and_starts_the_round()
    {
        // No rows are forced here, so the purchase itself has to bring the bonus and the wild into
        // view for each seed.
        for (var seed = 1UL; seed <= 200; seed++)
        {
            var outcome = Deal(MachineState.Fresh, buy: true, seed: seed);

            Assert.True(outcome.StartsRound, $"seed {seed}");
            Assert.True(outcome.State.RoundBought);
            // The slice 1..4 takes window rows 1 to 3, the visible ones; a symbol in a buffer row
            // would not count. On the base strips only reel 0 holds the bonus.
            Assert.Contains(Bonus, outcome.Window[0][1..4]);
            Assert.True(outcome.Window[1][1..4].Contains(Wild) || outcome.Window[3][1..4].Contains(Wild), $"seed {seed}");
            // Redrawn reels stay on their strips: each column is a run of its strip.
            var strips = Machine.Base.Strips;
            // Looks for a stop from which all five window cells follow the strip, wrapping at its
            // end: from stop 4 on a strip of six the cells are 4, 5, 0, 1, 2. A symbol merely
            // painted into the window would break the run.
            Assert.All(Enumerable.Range(0, 5), reel =>
                Assert.Contains(Enumerable.Range(0, strips[reel].Length), stop =>
                    Enumerable.Range(0, 5).All(row => strips[reel][(stop + row) % strips[reel].Length] == outcome.Window[reel][row])));
        }
    }

    [Fact]
    public void The_wild_cells_of_the_starting_spin_on_the_listed_reels_stand_in_every_free_spin_until_the_round_ends()
    {
        var start = Deal(MachineState.Fresh, [[Wild, Wild, Low, Low, Low], [Bonus, Wild, Low, Low, Wild], [Mid, Low, Low, Wild, Mid]]);
        // One list per listed reel, holding visible rows: reel 1 has wilds in rows 0 and 1, reel 3
        // in row 2. The wilds on reels 0 and 4 are not kept.
        Assert.Equal([[0, 1], [2]], start.State.FeatureState![HeldWildCellsFeature.Name]);

        var state = start.State;
        var spins = 0;
        while (state.InFreeRound)
        {
            var free = Deal(state, seed: (ulong)(spins + 11));
            // The kept rows 0 and 1 appear at window rows 1 and 2, below the buffer row. The free
            // strips of reels 1 and 3 hold no wild, so these cells can only come from the starting
            // spin.
            Assert.Equal((Wild, Wild), (free.Window[1][1], free.Window[1][2]));
            Assert.Equal(Wild, free.Window[3][3]);
            state = free.State;
            spins++;
        }

        Assert.Equal(4, spins);
        Assert.Null(state.FeatureState);
        Assert.Equal("base", state.NextSubGame);
    }

    /// <summary>
    /// In each case the middle row reads Low, Wild, Wild, Low, Low, a line of five lows. The wild
    /// at the bottom of reel 4 lies on no pay line but must still get a multiplier when the power
    /// symbol is on.
    /// </summary>
    public static TheoryData<string, int[][], bool> Powers => new()
    {
        { "the power symbol on reel 0", [[Power, Low, Low, Low, Low], [Low, Wild, Wild, Low, Low], [Mid, Mid, Mid, Mid, Wild]], true },
        { "the power symbol elsewhere", [[Low, Power, Low, Low, Low], [Low, Wild, Wild, Low, Low], [Mid, Mid, Mid, Mid, Wild]], false },
        { "no power symbol", [[Low, Low, Low, Low, Low], [Low, Wild, Wild, Low, Low], [Mid, Mid, Mid, Mid, Wild]], false },
    };

    [Theory]
    [MemberData(nameof(Powers))]
    public void Free_spin_wilds_carry_multipliers_only_while_the_power_symbol_shows_on_its_reel(string because, int[][] rows, bool powered)
    {
        var round = new MachineState { NextSubGame = "free_basic", FreeSpinsLeft = 2, FreeSpinsTotal = 2, RoundLineBet = 1 };

        for (var seed = 1UL; seed <= 20; seed++)
        {
            var outcome = Deal(round, rows, seed: seed);
            // The line index is checked because the last case also has five lows on the top line.
            var middle = Assert.Single(outcome.LineWins, win => win.LineIndex == 0);
            if (!powered)
            {
                Assert.True(outcome.WildMultipliers is null, because);
                Assert.Equal(8, middle.Earning);
                continue;
            }

            var multipliers = outcome.WildMultipliers!;
            for (var reel = 0; reel < 5; reel++)
            {
                for (var row = 0; row < 5; row++)
                {
                    // Only wilds in visible rows carry a multiplier; the cells of the buffer rows
                    // must stay 0.
                    var wild = outcome.Window[reel][row] == Wild && row is >= 1 and <= 3;
                    Assert.True(wild ? multipliers[reel][row] is 2 or 3 : multipliers[reel][row] == 0, because);
                }
            }

            // The middle line of five lows runs through two wilds: its pay times the sum of their multipliers.
            int sum = multipliers[1][2] + multipliers[2][2];
            // Five lows pay 8, so multipliers 2 and 3 give 5 and a win of 40.
            Assert.Equal((sum, 8L * sum), (middle.Multiplier, middle.Earning));
        }
    }

    [Fact]
    public void The_rules_name_the_spin_that_started_the_open_round_and_nothing_at_rest()
    {
        var start = Deal(MachineState.Fresh, [[Bonus, Wild, Low, Low, Low], [Low, Low, Low, Low, Low], [Mid, Mid, Mid, Mid, Mid]]);
        var open = start.State with { LastBaseResult = """{"subGameKey":"base","bet":2}""" };

        // A stored base result is not enough: without an open round nothing is named.
        Assert.Null(RuleMisc.Of(Machine, MachineState.Fresh with { LastBaseResult = """{"subGameKey":"base"}""" }));
        var misc = RuleMisc.Of(Machine, open)!;
        Assert.Equal("""{"subGameKey":"base","bet":2}""", System.Text.Json.JsonSerializer.Serialize(misc[PaidWindowFeature.MiscKey]));
    }
}

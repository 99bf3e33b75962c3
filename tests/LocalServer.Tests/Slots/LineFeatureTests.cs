/*
 * Spins the Blanks machine through SlotDealer with forced windows, to check line pays, and with
 * seeded random windows, to check multipliers and bought spins. The wild ids 2 and 3 double as
 * their multipliers, so expected values can be read straight from the cells. Spins start from
 * MachineState.Fresh, which leaves the random source as the only thing carried from one spin to
 * the next.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>A reel machine of blank stops whose wilds carry the multiplier of their id, and its bought spin.</summary>
public sealed class LineFeatureTests
{
    private const int Blank = 0, Seven = 1, Double = 2, Triple = 3;

    public static TheoryData<string, int[][], (int Symbol, long Earning, int Multiplier, int Line)[]> Cases => new()
    {
        { "three of a kind on the middle line", [[Blank, Blank, Blank], [Seven, Seven, Seven], [Blank, Blank, Blank]], [(Seven, 100, 1, 0)] },
        { "a 2x wild doubles the line", [[Blank, Blank, Blank], [Seven, Double, Seven], [Blank, Blank, Blank]], [(Seven, 200, 2, 0)] },
        { "wilds of a line multiply each other", [[Blank, Blank, Blank], [Double, Triple, Seven], [Blank, Blank, Blank]], [(Seven, 600, 6, 0)] },
        { "three wilds pay as wilds, multiplied", [[Double, Triple, Triple], [Blank, Blank, Blank], [Seven, Seven, Blank]], [(Double, 50 * 18 * 10, 18, 1)] },
        { "a blank breaks the line", [[Blank, Blank, Blank], [Seven, Blank, Seven], [Blank, Blank, Blank]], [] },
        { "a wild next to a blank pays nothing", [[Blank, Blank, Blank], [Double, Blank, Double], [Blank, Blank, Blank]], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_pay_through_blank_stops_with_the_multipliers_of_their_wild_ids(string because, int[][] rows, (int Symbol, long Earning, int Multiplier, int Line)[] expected)
    {
        var outcome = SlotDealer.Spin(Blanks(), MachineState.Fresh, new SpinOrder(10, Forced: Rows(rows)), new SeededSlotRandom(3));

        // Comparing the whole sequence also fails on an extra win, so an empty list means that no
        // line paid.
        Assert.True(expected.SequenceEqual(outcome.LineWins.Select(win => (win.Symbol, win.Earning, win.Multiplier, win.LineIndex))), because);
    }

    [Fact]
    public void Every_wild_cell_of_the_window_carries_the_multiplier_of_its_id_and_other_cells_none()
    {
        var machine = Blanks();
        var random = new SeededSlotRandom(9);
        for (var spin = 0; spin < 100; spin++)
        {
            var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10), random);
            for (var reel = 0; reel < machine.Reels; reel++)
            {
                // Five cells are more than the three rows the cases force, so the check below also
                // covers the buffer rows.
                Assert.Equal(5, outcome.Window[reel].Length);
                Assert.Equal(outcome.Window[reel].Select(cell => cell switch { Double => 2, Triple => 3, _ => 0 }), outcome.WildMultipliers![reel]);
            }
        }
    }

    /// <summary>
    /// Buying usually leads into a round; here CanBuy is true while BuysRound is false, so the
    /// state must stay in the base game afterwards.
    /// </summary>
    [Fact]
    public void A_bought_spin_of_a_machine_without_free_spins_is_one_spin_on_the_bought_strips()
    {
        var machine = Blanks();
        var random = new SeededSlotRandom(4);
        Assert.True(machine.CanBuy);
        Assert.False(machine.BuysRound);

        for (var spin = 0; spin < 50; spin++)
        {
            var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Buy: true), random);
            Assert.Equal((SpinKind.Bought, "base", "base", false), (outcome.Kind, outcome.SubGame, outcome.NextSubGame, outcome.State.InFreeRound));
            // No seven may appear in 50 bought spins, while the ordinary spin at the end must show
            // one, which tells the two sets of strips apart. That last window depends on the seed
            // and on the number of spins drawn before it.
            Assert.All(outcome.Window.SelectMany(reel => reel), cell => Assert.True(cell is Blank or Double or Triple));
        }

        Assert.Contains(SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10), random).Window.SelectMany(reel => reel), cell => cell == Seven);
    }
}

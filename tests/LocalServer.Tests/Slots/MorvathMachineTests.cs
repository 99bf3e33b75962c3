/*
 * Tests the "morvath" machine at two levels: by calling SlotDealer directly for thousands of
 * spins, and by playing one round against a running TestServer. In the direct test each paid spin
 * starts from a fresh state, and a round is followed by passing each outcome's state to the next
 * spin until it closes. Check holds the rules that apply to every outcome, paid or free.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// What the Morvath client relies on in the stand-in's "morvath" results and rules: five reels of five rows with a
/// buffer row at each end, the bonus and power symbols only on the first reel, the wilds on the other four, the
/// round's held wild cells and powered multipliers, and the paid window while a round is open.
/// </summary>
public sealed class MorvathMachineTests
{
    private const string Id = "morvath";
    /// <summary>
    /// Symbol ids as they stand in windows. Check ties Bonus to paid spins and Power to free ones.
    /// </summary>
    private const int Wild = 8, Bonus = 9, Power = 10;

    /// <summary>
    /// Looks the machine up outside developer mode, so it must be one that ordinary players get,
    /// and stops with the id if it is missing.
    /// </summary>
    private static MachineMath Machine() =>
        SlotCatalogue.Shipped.TryGet(Id, developerMode: false, out var machine) ? machine : throw new InvalidOperationException(Id);

    [Fact]
    public void Bonus_and_power_land_on_the_first_reel_wilds_on_the_others_and_only_powered_free_spins_carry_multipliers()
    {
        var machine = Machine();
        Assert.Equal((5, 5, 2, 40, 40), (machine.Reels, machine.Rows, machine.BufferRows, machine.PayLines.Count, machine.MaxBetLine));
        // The fixed seed makes the run repeatable. All spins draw from this one source, so an
        // added or removed draw shifts everything after it.
        var random = new SeededSlotRandom(63);
        int rounds = 0, powered = 0;

        for (var spin = 0; spin < 4000; spin++)
        {
            // Every fortieth spin is bought, 100 of the 4000, so that enough rounds start.
            var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(machine.LineBets[0], Buy: spin % 40 == 0), random);
            Check(outcome);
            if (!outcome.StartsRound)
            {
                continue;
            }

            rounds++;
            // Columns have a buffer cell at each end, so visible row 0 is at index 1. These are
            // the wild cells of reel 1 that each free spin of the round must still show.
            var held = Enumerable.Range(0, 5).Select(row => outcome.Window[1][row + 1] == Wild).ToArray();
            Assert.True(held.Any(cell => cell) || outcome.Window[3].Contains(Wild), "a round started without a wild on reel 1 or 3");
            var state = outcome.State;
            while (state.InFreeRound)
            {
                var free = SlotDealer.Spin(machine, state, new SpinOrder(machine.LineBets[0]), random);
                Check(free);
                Assert.All(Enumerable.Range(0, 5).Where(row => held[row]), row => Assert.Equal(Wild, free.Window[1][row + 1]));
                powered += free.WildMultipliers is null ? 0 : 1;
                state = free.State;
            }
        }

        // The checks inside a round prove nothing if no round starts or no free spin is powered,
        // so both counts are required.
        Assert.True(rounds > 50, $"{rounds} rounds");
        Assert.True(powered > 0, "no free spin was powered");
    }

    [Fact]
    public async Task While_a_round_is_open_the_rules_carry_the_spin_that_started_it_as_the_paid_window()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        // The indexer gives null for an absent key as well as for a JSON null, so either form
        // means no open round.
        Assert.Null(SlotPlayer.Data((await player.InfoAsync(Id)).Json)["misc"]);

        // Rows as they look: the bonus top left, a wild on reel 1's second row.
        int[][] start = [[Bonus, 0, 1, 2, 3], [4, Wild, 5, 6, 7], [1, 2, 3, 4, 5], [6, 7, 0, 1, 2], [3, 4, 5, 6, 7]];
        var (_, reply) = await player.SpinAsync(5, cheatKey: SlotPlayer.Cheat(start));
        // Kept as text, so the later comparisons cover every field of the result and their order.
        var started = ((JsonObject)SlotPlayer.Data(reply)["spinResult"]!).ToJsonString();
        Assert.Equal(10, (int)SlotPlayer.Data(reply)["spinResult"]!["spin"]!["addFreeSpinNum"]!);

        var rules = SlotPlayer.Data((await player.InfoAsync(Id)).Json);
        Assert.Equal(started, rules["misc"]!["paid_window"]!.ToJsonString());
        Assert.Equal(started, rules["prevWindow"]!.ToJsonString());

        // Ten spins use up the ten awarded above, after which the paid window must be gone.
        for (var spin = 0; spin < 10; spin++)
        {
            await player.SpinAsync(5);
        }

        rules = SlotPlayer.Data((await player.InfoAsync(Id)).Json);
        JsonExpect.Holds(rules, "slotState.nextSubGameKey=\"base\"");
        Assert.Null(rules["misc"]);
    }

    private static void Check(SpinOutcome outcome)
    {
        var free = outcome.Kind == SpinKind.Free;
        Assert.Equal(5, outcome.Window.Length);
        for (var reel = 0; reel < 5; reel++)
        {
            var column = outcome.Window[reel];
            Assert.Equal(7, column.Length);
            Assert.True(reel == 0 || !column.Contains(Bonus) && !column.Contains(Power), "a feature symbol off the first reel");
            Assert.True(reel > 0 || !column.Contains(Wild), "a wild on the first reel");
            Assert.True(free ? !column.Contains(Bonus) : !column.Contains(Power), "the feature symbol of the other sub-game");
        }

        // The range 1..6 takes indexes 1 to 5, the visible rows. A power symbol in a buffer row
        // does not make the spin powered.
        var powered = outcome.Window[0][1..6].Contains(Power);
        Assert.Equal(free && powered, outcome.WildMultipliers is not null);
        if (outcome.WildMultipliers is { } multipliers)
        {
            for (var reel = 0; reel < 5; reel++)
            {
                for (var row = 1; row <= 5; row++)
                {
                    // A visible wild carries 2, 3 or 5, and any other visible cell carries 0.
                    Assert.True(outcome.Window[reel][row] == Wild ? multipliers[reel][row] is 2 or 3 or 5 : multipliers[reel][row] == 0);
                }
            }
        }
    }
}

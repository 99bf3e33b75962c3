/*
 * Checks the tumbling cascade with seeded play of two shipped machines, with small fixture
 * machines, and with one spin over the test server. The seeded tests take their spins from Play,
 * which carries each outcome's state into the next free spin, and recount wins, tumbles and
 * multipliers from what the outcome reports. The fixture tests build a 3 by 3 machine through
 * Small or SmallJson, so pays can be worked out by hand and bad settings provoked. Grids are
 * indexed by reel, then by row from the top; the server test writes rows and turns them with
 * SlotFixtures.Columns.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The tumbling machines' cascades: what their clients rely on in every dealt spin (each phase but the last pays
/// and the last does not, each reel's next phase starts from its survivors, multipliers move with their symbols,
/// scatters count on the last window, the win is the entries times the spin's multiplier), a cascade worked out by
/// hand, and the settings refused.
/// </summary>
public sealed class CascadeFeatureTests
{
    /// <summary>
    /// These belong to the shipped machines, where the ids below Scatter are the paying symbols.
    /// The small fixture has its own: 4 is its scatter, 5 its multiplier and 3 its usual least
    /// count.
    /// </summary>
    private const int Scatter = 9, Multiplier = 10, Least = 8;

    public static TheoryData<string> Machines => new() { "halcyra", "jessamund" };

    private static MachineMath Machine(string id) =>
        SlotCatalogue.Shipped.TryGet(id, developerMode: false, out var machine) ? machine : throw new InvalidOperationException(id);

    /// <summary>Paid spins and bought rounds played out; each spin with the state before it.</summary>
    private static List<(MachineState Before, SpinOutcome Outcome)> Play(MachineMath machine, int paid, int bought, ulong seed)
    {
        var random = new SeededSlotRandom(seed);
        var spins = new List<(MachineState, SpinOutcome)>();
        for (var spin = 0; spin < paid + bought; spin++)
        {
            // Each opening spin starts from a fresh state, so no running total leaks from one
            // round into the next. Indexes from paid upwards are bought: with 4000 paid and 60
            // bought, spins 4000 to 4059.
            var state = MachineState.Fresh;
            var outcome = SlotDealer.Spin(machine, state, new SpinOrder(machine.LineBets[0], Buy: spin >= paid), random);
            spins.Add((state, outcome));
            // A free round is played to its end before the next opening spin. The state stored is
            // the one the spin started from, because the multiplier test reads the previous total
            // there.
            while (outcome.State.InFreeRound)
            {
                state = outcome.State;
                outcome = SlotDealer.Spin(machine, state, new SpinOrder(machine.LineBets[0]), random);
                spins.Add((state, outcome));
            }
        }

        return spins;
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_phase_but_the_last_pays_and_each_reel_tumbles_its_survivors_down_under_the_new_symbols(string id)
    {
        var machine = Machine(id);
        var tumbled = 0;

        foreach (var (_, outcome) in Play(machine, paid: 4000, bought: 60, seed: 31))
        {
            var phases = outcome.Phases!;
            var last = phases.Windows.Count - 1;
            Assert.Equal(phases.Windows.Count, phases.Multipliers.Count);
            Assert.Equal(phases.Windows[last], outcome.Window);
            Assert.Equal(phases.Multipliers[last], outcome.WildMultipliers);
            for (var phase = 0; phase <= last; phase++)
            {
                var window = phases.Windows[phase];
                var multipliers = phases.Multipliers[phase];
                Assert.Equal(6, window.Length);
                Assert.All(window, column => Assert.Equal(5, column.Length));
                for (var reel = 0; reel < 6; reel++)
                {
                    // The two columns of booleans are compared row by row, so a multiplier on any
                    // other cell fails just as a multiplier symbol without a value does.
                    Assert.Equal(window[reel].Select(cell => cell == Multiplier), multipliers[reel].Select(value => value > 0));
                }

                var wins = outcome.LineWins.Where(win => win.Phase == phase).ToList();
                // The symbols that reach the least count are recounted in ascending id order and
                // the comparison keeps that order, so a phase must list one win per such symbol,
                // lowest id first.
                var reaching = Enumerable.Range(0, Scatter).Where(symbol => Count(window, symbol) >= Least).ToList();
                Assert.Equal(reaching, wins.Select(win => win.Symbol));
                Assert.All(wins, win => Assert.True(win.Count == Count(window, win.Symbol) && win.Earning > 0));
                Assert.Equal(phase < last, wins.Count > 0);
                if (phase < last)
                {
                    AssertTumbles(window, multipliers, phases.Windows[phase + 1], phases.Multipliers[phase + 1], wins.Select(win => win.Symbol).ToHashSet());
                    tumbled++;
                }
            }

            var scatters = Count(outcome.Window, Scatter);
            Assert.Equal(scatters, outcome.Scatters);
            Assert.All(outcome.ScatterWins, win => Assert.Equal((Scatter, scatters, last), (win.Symbol, win.Count, win.Phase)));
            var entries = outcome.LineWins.Sum(win => win.Earning) + outcome.ScatterWins.Sum(win => win.Earning);
            Assert.Equal(entries * outcome.WinMultiplier, outcome.Win);
        }

        // Without this floor the loop could pass on spins that never pay, and AssertTumbles would
        // not have run.
        Assert.True(tumbled > 100, "the spins hardly tumbled");
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_spin_multiplies_its_entries_by_the_multipliers_of_its_last_window_or_by_the_rounds_running_total(string id)
    {
        var machine = Machine(id);
        var multiplied = 0;
        var totals = new List<int>();

        foreach (var (before, outcome) in Play(machine, paid: 3000, bought: 40, seed: 9))
        {
            // A spin counts when it has a line or scatter entry, even one that earns 0. Its
            // multipliers are read from the last window, where those of earlier phases still
            // stand.
            var counted = outcome.LineWins.Count > 0 || outcome.ScatterWins.Count > 0;
            var sum = Enumerable.Range(0, 6).Sum(reel => outcome.WildMultipliers![reel].Sum());
            var free = outcome.Kind == SpinKind.Free;
            if (id == "jessamund" && free)
            {
                // The total so far comes from the state before the spin and is 0 when none is kept
                // yet. With 7 kept and 5 showing on a spin that counts, total and win multiplier
                // become 12. If nothing counts, the total stays 7 and the win multiplier is 1, as
                // it also is when a spin counts but shows no multiplier.
                var previous = before.FeatureState is { } kept && kept.TryGetValue(CascadeFeature.Name, out var held) ? held[0][0] : 0;
                var running = previous + (counted ? sum : 0);
                Assert.Equal(running, Assert.IsType<int>(outcome.Option![CascadeFeature.TotalMultiplierOption]));
                Assert.Equal(counted && sum > 0 ? running : 1, outcome.WinMultiplier);
                totals.Add(running);
            }
            else
            {
                // Outside these free spins no total is sent and the spin's own sum multiplies it;
                // a sum of 0 gives a multiplier of 1, so an unmultiplied win is kept.
                Assert.True(outcome.Option is null || !outcome.Option.ContainsKey(CascadeFeature.TotalMultiplierOption));
                var multiplies = free || id == "jessamund";
                Assert.True(multiplies || sum == 0, "a multiplier in Halcyra's base game");
                Assert.Equal(multiplies && counted && sum > 0 ? sum : 1, outcome.WinMultiplier);
            }

            multiplied += outcome.WinMultiplier > 1 && outcome.Win > 0 ? 1 : 0;
        }

        Assert.True(multiplied > 10, "hardly a spin was multiplied");
        Assert.True(id != "jessamund" || totals.Max() > 10, "the round's total never grew");
    }

    [Fact]
    public void A_window_that_pays_tumbles_its_survivors_down_and_counts_the_scatters_that_fall_in()
    {
        // Every base strip is scatters, so what falls in is known. Reel by reel, top first: a 0 on each reel pays,
        // multipliers 3 and 2 stand on reels 0 and 1.
        var machine = Small(strips: "[[4, 4, 4], [4, 4, 4], [4, 4, 4]]");
        var forced = new ForcedWindow([[0, 5, 2], [1, 0, 5], [2, 1, 0]], [[0, 3, 0], [0, 0, 2], [0, 0, 0]]);

        var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Forced: forced), new SeededSlotRandom(3));

        var phases = outcome.Phases!;
        // Three 0s pay 7 line bets of 10, which is 70, and leave. The second window holds no 0,
        // the fixture's one paying symbol, so the cascade stops there.
        Assert.Equal(2, phases.Windows.Count);
        // Reel 0 lost its top, reel 1 its middle, reel 2 its bottom: the rest falls and a scatter falls in on top.
        Assert.Equal([[4, 5, 2], [4, 1, 5], [4, 2, 1]], phases.Windows[1]);
        Assert.Equal([[0, 3, 0], [0, 0, 2], [0, 0, 0]], phases.Multipliers[1]);
        Assert.Equal(new WinLine(0, 3, 7 * 10, 0, -1, Phase: 0), Assert.Single(outcome.LineWins));
        // The fixture's scatter pays are empty, so three scatters earn 0, yet the entry is
        // expected because they award 2 free spins.
        Assert.Equal(new WinLine(4, 3, 0, 1, -1, Phase: 1), Assert.Single(outcome.ScatterWins));
        Assert.Equal(2, outcome.FreeSpinsAwarded);
        // The multipliers add up, 3 + 2 = 5, so 70 becomes 350.
        Assert.Equal((5, 70 * 5), (outcome.WinMultiplier, outcome.Win));
    }

    /// <summary>Windows (reel by reel, top first) with no symbol paying and 0 to 4 scatters (4); the scatter pays 1, 3 and 10 total bets for 2, 3 and 4.</summary>
    [Theory]
    [InlineData("[[1, 2, 3], [1, 2, 3], [1, 2, 3]]", 0, 0L)]
    [InlineData("[[4, 2, 3], [1, 2, 3], [1, 2, 3]]", 1, 0L)]
    [InlineData("[[4, 2, 3], [1, 4, 3], [1, 2, 3]]", 2, 100L)]
    [InlineData("[[4, 2, 3], [1, 4, 3], [1, 2, 4]]", 3, 300L)]
    [InlineData("[[4, 2, 3], [1, 4, 3], [4, 2, 4]]", 4, 1_000L)]
    public void The_scatters_of_the_last_window_pay_their_count_s_pay_times_the_total_bet(string rows, int scatters, long earning)
    {
        // The total bet is 10 x 10 = 100 coins, and the pays are listed from one scatter up: 2
        // scatters take the second entry, 1, and earn 100, while 4 take the last, 10, and earn
        // 1,000. The windows hold no 0, so nothing tumbles and the count stays as forced.
        var machine = SlotFixtures.Build(SmallJson(strips: "[[1, 2, 3], [1, 2, 3], [1, 2, 3]]", scatterPays: "[0, 1, 3, 10]"));
        var window = System.Text.Json.JsonSerializer.Deserialize<int[][]>(rows)!;

        var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Forced: new ForcedWindow(window, null)), new SeededSlotRandom(3));

        Assert.Equal(scatters, outcome.Scatters);
        Assert.Empty(outcome.LineWins);
        Assert.Equal(earning, outcome.ScatterWins.Sum(win => win.Earning));
        Assert.Equal(earning > 0 || scatters >= 3, outcome.ScatterWins.Count > 0);
        Assert.Equal(earning, outcome.Win);
        Assert.Equal(scatters >= 3, outcome.FreeSpinsAwarded > 0);
    }

    /// <summary>
    /// The second case puts 7 and 9 on cells without a multiplier symbol, so 3 + 2 is all that
    /// counts. The third gives both multiplier cells 0, so each counts as 1 and the win is 70 x 2 =
    /// 140.
    /// </summary>
    [Theory]
    [InlineData("[[0, 3, 0], [0, 0, 2], [0, 0, 0]]", 5)]
    [InlineData("[[7, 3, 0], [0, 0, 2], [0, 0, 9]]", 5)]
    [InlineData("[[7, 0, 6], [8, 0, 0], [9, 9, 9]]", 2)]
    public void Only_a_multiplier_symbol_carries_a_multiplier(string given, int multiplier)
    {
        // A 0 on each reel pays 7 line bets; the multiplier symbols (5) stand on reels 0 and 1, each 1 when given
        // none (the base game draws no values); multipliers given for any other cell are not theirs.
        var machine = Small(strips: "[[4, 4, 4], [4, 4, 4], [4, 4, 4]]");
        var multipliers = System.Text.Json.JsonSerializer.Deserialize<int[][]>(given)!;
        var forced = new ForcedWindow([[0, 5, 2], [1, 0, 5], [2, 1, 0]], multipliers);

        var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Forced: forced), new SeededSlotRandom(3));

        var landed = outcome.Phases!.Multipliers[0];
        for (var reel = 0; reel < 3; reel++)
        {
            for (var row = 0; row < 3; row++)
            {
                Assert.Equal(landed[reel][row] > 0, forced.Window[reel][row] == 5);
            }
        }
        Assert.Equal(multiplier, outcome.WinMultiplier);
        Assert.Equal(70L * multiplier, outcome.Win);
    }

    /// <summary>
    /// The cases break one rule each: a pay for the scatter's id, counts out of ascending order, a
    /// multiplier sharing the scatter's id, a running total asked for in the base game, and a
    /// multiplier value of 0.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { """{ "name": "cascade", "least": 3, "multiplier": 5, "pays": { "4": [[3, 1]] } }""", "no paying symbol id" },
        { """{ "name": "cascade", "least": 3, "multiplier": 5, "pays": { "0": [[4, 2], [3, 1]] } }""", "ascending" },
        { """{ "name": "cascade", "least": 3, "multiplier": 4, "pays": { "0": [[3, 1]] } }""", "other than the scatter" },
        { """{ "name": "cascade", "least": 3, "multiplier": 5, "pays": { "0": [[3, 1]] }, "values": { "free_basic": { "values": [2], "weights": [1] } }, "multiply": { "free_basic": "spin", "base": "round" } }""", "free-spin sub-game" },
        { """{ "name": "cascade", "least": 3, "multiplier": 5, "pays": { "0": [[3, 1]] }, "values": { "free_basic": { "values": [0], "weights": [1] } } }""", "at least 1" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Settings_the_cascade_cannot_deal_are_refused_with_the_machine_named(string feature, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => Small(feature: feature));

        Assert.StartsWith("fixture_cascade: cascade", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_multiplier_on_strips_without_its_values_and_a_machine_with_buffer_rows_are_refused()
    {
        // Symbol 5 is on a base strip while the settings give values for free_basic alone. Other
        // fixture tests can show a 5 in the base game because they force it into the window and
        // keep it off the base strips.
        Assert.Contains("values of the multipliers landing in 'base'",
            Assert.Throws<InvalidDataException>(() => Small(strips: "[[0, 5, 1], [0, 1, 2], [0, 1, 2]]")).Message, StringComparison.Ordinal);
        Assert.Contains("without buffer rows",
            Assert.Throws<InvalidDataException>(() => SlotFixtures.Build(SmallJson(strips: "[[0, 1, 2, 0, 1], [0, 1, 2, 0, 1], [0, 1, 2, 0, 1]]", bufferRows: 2))).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Strips_that_never_stop_paying_end_the_spin_as_a_fault_of_the_math()
    {
        // With a least count of 1 and nothing but 0s on the strips, each refill pays again. The
        // cascade has no end of its own, so the dealer has to stop it with an exception.
        var machine = Small(strips: "[[0, 0, 0], [0, 0, 0], [0, 0, 0]]", least: "1");

        var error = Assert.Throws<InvalidDataException>(() => SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10), new SeededSlotRandom(1)));

        Assert.Contains("tumbled 64 times", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_spin_reply_carries_every_phase_its_multipliers_and_the_phase_of_each_win()
    {
        // The first window is forced through the cheat key, but what falls in afterwards is
        // random, so the later checks compare parts of the reply with each other instead of with
        // fixed numbers.
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("jessamund");

        // Rows as they look: eight 0s pay on the first window; a multiplier of 5 stands on reel 5 and stays to the last.
        int[][] rows = [[0, 0, 0, 0, 0, 0], [0, 0, 1, 2, 3, 10], [4, 5, 6, 7, 8, 1], [2, 3, 4, 5, 6, 7], [8, 1, 2, 3, 4, 5]];
        int[][] multipliers = [[0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 5], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0]];
        var cheat = "{\"window\":[" + Json(SlotFixtures.Columns(rows)) + "],\"wild\":[" + Json(SlotFixtures.Columns(multipliers)) + "]}";
        var (_, reply) = await player.SpinAsync(10, cheatKey: cheat);

        var spin = SlotPlayer.Data(reply)["spinResult"]!["spin"]!;
        var windows = spin["cwindow"]!.AsArray();
        var values = spin["cWildMulti"]!.AsArray();
        Assert.True(windows.Count >= 2);
        Assert.Equal(windows.Count, values.Count);
        Assert.Equal(Json(SlotFixtures.Columns(rows)), windows[0]!.ToJsonString());
        Assert.Equal(5, (int)values[0]![5]![1]!);
        var first = spin["winPayLine"]!.AsArray().First()!;
        Assert.Equal((0, 8, 0), ((int)first["Symbol"]!, (int)first["Num"]!, (int)first["WindowIndex"]!));
        // The last window has no line win, so the highest index allowed is the one before it: with
        // 2 windows each win must have index 0.
        Assert.All(spin["winPayLine"]!.AsArray(), win => Assert.InRange((int)win!["WindowIndex"]!, 0, windows.Count - 2));
        Assert.Equal(windows[^1]!.ToJsonString(), spin["window"]!.ToJsonString());
        var entries = spin["winPayLine"]!.AsArray().Concat(spin["scatterBonus"]!.AsArray()).Sum(win => (long)win!["Earning"]!);
        var multiplier = values[^1]!.AsArray().Sum(reel => reel!.AsArray().Sum(cell => (int)cell!));
        Assert.True(multiplier >= 5);
        Assert.Equal(entries * multiplier, (long)SlotPlayer.Data(reply)["winningCoin"]!);
    }

    private static string Json(int[][] grid) => new JsonArray(grid.Select(reel => (JsonNode)new JsonArray(reel.Select(cell => (JsonNode)cell).ToArray())).ToArray()).ToJsonString();

    private static int Count(int[][] window, int symbol) => window.Sum(column => column.Count(cell => cell == symbol));

    /// <summary>Each reel of the next window, read from the bottom, is the reel's survivors in their order (with their multipliers), then new symbols.</summary>
    private static void AssertTumbles(int[][] window, int[][] multipliers, int[][] next, int[][] nextMultipliers, HashSet<int> paid)
    {
        for (var reel = 0; reel < window.Length; reel++)
        {
            // Rows are taken from the bottom up, and survivor k must land on row 4 - k. For a reel
            // 2, 7, 2, 3, 7 from the top with 7 paid, the survivors 3, 2, 2 take rows 4, 3 and 2;
            // rows 0 and 1 hold new symbols, which are not checked.
            var survivors = Enumerable.Range(0, 5).Reverse().Where(row => !paid.Contains(window[reel][row])).ToList();
            for (var k = 0; k < survivors.Count; k++)
            {
                Assert.Equal(window[reel][survivors[k]], next[reel][4 - k]);
                Assert.Equal(multipliers[reel][survivors[k]], nextMultipliers[reel][4 - k]);
            }
        }
    }

    /// <summary>3 reels of 3 rows paying anywhere: three 0s pay 7 line bets; 4 the scatter (3 award 2 free spins), 5 the multiplier.</summary>
    private static MachineMath Small(string strips = "[[0, 1, 2], [0, 1, 2], [0, 1, 2]]", string? feature = null, string least = "3") =>
        SlotFixtures.Build(SmallJson(strips: strips, feature: feature ?? $$"""
            { "name": "cascade", "least": {{least}}, "multiplier": 5, "pays": { "0": [[{{least}}, 7]] },
              "values": { "free_basic": { "values": [2, 3], "weights": [1, 1] } }, "multiply": { "base": "spin", "free_basic": "spin" } }
            """));

    /// <summary>
    /// Arguments are pasted in as raw JSON fragments. By default the base strips carry neither
    /// scatter nor multiplier, scatters pay nothing, and multiplier values exist for free_basic
    /// alone.
    /// </summary>
    private static string SmallJson(string strips = "[[0, 1, 2], [0, 1, 2], [0, 1, 2]]", string? feature = null, int bufferRows = 0, string scatterPays = "[]") => $$"""
        {
          "id": "fixture_cascade", "test": true, "reels": 3, "rows": 3, "bufferRows": {{bufferRows}}, "evaluation": "ways", "maxBetLine": 10,
          "lineBets": [10, 20], "scatter": 4, "scatterPays": {{scatterPays}},
          "subGames": {
            "base": { "strips": {{strips}}, "freeSpins": { "3": 2 } },
            "free_basic": { "strips": [[0, 5, 1, 2, 0], [0, 1, 2, 0, 1], [0, 1, 2, 0, 1]] }
          },
          "features": [{{feature ?? """{ "name": "cascade", "least": 3, "multiplier": 5, "pays": { "0": [[3, 7]] }, "values": { "free_basic": { "values": [2], "weights": [1] } } }"""}}]
        }
        """;
}

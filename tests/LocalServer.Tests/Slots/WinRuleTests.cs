using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>How the wins of a window are found: scatter wins, wild multipliers on lines, ways and single-symbol pays.</summary>
public sealed class WinRuleTests
{
    private static readonly MachineState FreeRound = new() { NextSubGame = "free_basic", FreeSpinsLeft = 3, FreeSpinsTotal = 3, RoundLineBet = 10 };

    private static SpinOutcome Deal(MachineMath machine, ForcedWindow window, MachineState? state = null, int lineBet = 10) =>
        SlotDealer.Spin(machine, state ?? MachineState.Fresh, new SpinOrder(lineBet, Forced: window), new SeededSlotRandom(7));

    /// <summary>
    /// 3 x 3 on the middle line only, total bet 5 line bets: symbol 0 pays 1 for one, 2 for two and
    /// 5 for three; the scatter, the wild and the free-spin awards as given.
    /// </summary>
    private static MachineMath Small(string scatterPays = "[]", int scatter = 4, string freeSpins = "{ \"3\": 5 }", string evaluation = "lines", string pays = "\"0\": [1, 2, 5]") =>
        Build($$"""
        {
          "id": "fixture_small", "test": true, "reels": 3, "rows": 3, "bufferRows": 0, "maxBetLine": 5, "evaluation": "{{evaluation}}",
          "lineBets": [10], "payLines": {{(evaluation == "lines" ? "[[1, 1, 1]]" : "[]")}},
          "wilds": [3], "scatter": {{scatter}},
          "pays": { {{pays}} }, "scatterPays": {{scatterPays}},
          "subGames": {
            "base": { "strips": [[0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [0, 1, 2, 3, 4]], "freeSpins": {{freeSpins}} },
            "free_basic": { "strips": [[0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [0, 1, 2, 3, 4]] }
          }
        }
        """);

    /// <summary>
    /// Scatters in a window of the small machine (no line wins), the machine's scatter pays, and the
    /// scatter win expected: its earning in total bets and the spins it awards, or none at all.
    /// </summary>
    public static TheoryData<string, string, int, long?, int> ScatterCases => new()
    {
        { "no scatter, no scatter win", "[1, 2, 4]", 0, null, 0 },
        { "one scatter pays without spins", "[1, 2, 4]", 1, 1, 0 },
        { "two scatters pay without spins", "[1, 2, 4]", 2, 2, 0 },
        { "three scatters pay and award spins", "[1, 2, 4]", 3, 4, 5 },
        { "three scatters award spins without a pay", "[]", 3, 0, 5 },
        { "two scatters that neither pay nor award", "[0, 0, 4]", 2, null, 0 },
    };

    [Theory]
    [MemberData(nameof(ScatterCases))]
    public void A_scatter_win_is_recorded_and_paid_when_it_pays_or_awards_spins(string because, string scatterPays, int scatters, long? pays, int spins)
    {
        var machine = Small(scatterPays);
        var rows = new[] { new[] { Mid, High, Mid }, [High, Mid, High], [Mid, High, Mid] };
        for (var i = 0; i < scatters; i++)
        {
            rows[i][i] = Scatter;
        }

        var outcome = Deal(machine, Rows(rows));

        Assert.Empty(outcome.LineWins);
        Assert.Equal(scatters, outcome.Scatters);
        Assert.True((pays is null ? [] : new[] { new WinLine(Scatter, scatters, pays.Value * 50, 1, -1) }).SequenceEqual(outcome.ScatterWins), because);
        Assert.Equal((pays ?? 0) * 50, outcome.Win);
        Assert.Equal((spins, spins > 0 ? "free_basic" : "base"), (outcome.FreeSpinsAwarded, outcome.NextSubGame));
    }

    [Fact]
    public void A_scatter_of_id_0_is_counted()
    {
        var machine = Small("[0, 0, 3]", scatter: 0, pays: "\"1\": [0, 0, 5]");

        var outcome = Deal(machine, Rows([0, 1, 2], [2, 0, 1], [1, 2, 0]));

        Assert.Equal(3, outcome.Scatters);
        Assert.Equal(new WinLine(0, 3, 3 * 50, 1, -1), Assert.Single(outcome.ScatterWins));
        Assert.Equal(5, outcome.FreeSpinsAwarded);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 5)]
    public void A_run_pays_from_a_single_symbol_on_where_the_pays_say(int run, long pay)
    {
        var middle = Enumerable.Range(0, 3).Select(reel => reel < run ? Low : Mid).ToArray();

        var outcome = Deal(Small(), Rows([High, High, High], middle, [High, High, High]));

        Assert.Equal(new WinLine(Low, run, pay * 10, 1, 0), Assert.Single(outcome.LineWins));
    }

    [Fact]
    public void On_an_add_rule_machine_a_line_without_a_wild_pays_its_base_pay_beside_a_multiplied_wild()
    {
        var machine = Lines(AddWilds);
        var window = Rows([Wild, High, Low], [Low, Low, Low], [High, Mid, Mid]);

        var outcome = Deal(machine, window with { Multipliers = Columns([[3, 0, 0], [0, 0, 0], [0, 0, 0]]) }, FreeRound);

        Assert.Equal(new WinLine(Low, 3, 5 * 10, 1, 0), Assert.Single(outcome.LineWins));
        Assert.Equal(3, outcome.WildMultipliers![0][1]);
    }

    [Theory]
    [InlineData(MultiplyWilds)]
    [InlineData(AddWilds)]
    public void Leading_wilds_with_a_multiplier_pay_as_wilds_when_that_pays_more_than_the_run_they_start(string features)
    {
        // Two leading wilds, the first x2: as wilds 20 x 2; as the mid run of three 10 x 2.
        var window = Rows([High, Low, High], [Wild, Wild, Mid], [Low, High, Low]);

        var outcome = Deal(Lines(features), window with { Multipliers = Columns([[0, 0, 0], [2, 0, 0], [0, 0, 0]]) }, FreeRound);

        Assert.Equal(new WinLine(Wild, 2, 20 * 2 * 10, 2, 0), Assert.Single(outcome.LineWins));
    }

    [Fact]
    public void Ways_wins_count_no_wild_as_a_ways_symbol_of_its_own_and_name_no_pay_line()
    {
        var machine = Small(evaluation: "ways", pays: "\"0\": [0, 0, 5], \"1\": [0, 0, 4], \"3\": [0, 0, 100]");

        var outcome = Deal(machine, Rows([Wild, Low, Mid], [Wild, Wild, Wild], [High, Mid, Low]));

        // Symbols 0 and 1 each: 2 x 2 x 2 paths; the wilds stand in but win nothing as wilds.
        Assert.Equal([(Low, 3, 8L, 5L * 8 * 10, -1), (Mid, 3, 8L, 4L * 8 * 10, -1)],
            outcome.LineWins.Select(win => (win.Symbol, win.Count, win.Ways, win.Earning, win.LineIndex)));
    }
}

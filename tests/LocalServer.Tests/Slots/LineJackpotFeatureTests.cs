using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// Jackpot tiers won on pay lines: a line of exactly five from the first reel with the jackpot symbol on the line's
/// row of the sixth reel wins a tier by its symbol and its wilds, paid as the line bet times the tier's multiple of
/// the spin's kind, and named in the win; the rules carry the multiples.
/// </summary>
public sealed class LineJackpotFeatureTests
{
    /// <summary>
    /// These ids must match the JSON: the feature's low range is 0 to 1, its high range only 2, its
    /// symbol 4, and the machine's wild 3 and scatter 5.
    /// </summary>
    private const int Low = 0, LowToo = 1, High = 2, Wild = 3, Coin = 4, Scatter = 5;
    private const int LineBet = 10;

    /// <summary>
    /// A pays list is read by run length, so index 4 is the pay for five. Symbols 0 and 1 pay 5 for
    /// five and 10 for six, and symbol 2 pays 10 and 20.
    /// </summary>
    private static string Json(string feature = Feature) => $$"""
        {
          "id": "fixture_jackpots", "test": true, "reels": 6, "rows": 3, "bufferRows": 2, "maxBetLine": 3,
          "lineBets": [10, 20],
          "payLines": [[1, 1, 1, 1, 1, 1], [0, 0, 0, 0, 0, 0], [2, 2, 2, 2, 2, 2]],
          "wilds": [3], "scatter": 5,
          "pays": { "0": [0, 0, 1, 2, 5, 10], "1": [0, 0, 1, 2, 5, 10], "2": [0, 0, 2, 4, 10, 20] },
          "subGames": {
            "base": { "strips": [[0, 1, 2, 5, 1, 0], [0, 1, 2, 3, 1, 0], [0, 1, 2, 3, 1, 0], [0, 1, 2, 3, 1, 0], [0, 1, 2, 3, 1, 0], [0, 1, 4, 2, 1, 0]], "freeSpins": { "3": 2 } },
            "free_basic": { "strips": [[0, 1, 2, 5, 1, 0], [0, 1, 2, 3, 1, 0], [0, 1, 2, 3, 1, 0], [0, 1, 2, 3, 1, 0], [0, 1, 2, 3, 1, 0], [0, 1, 4, 2, 1, 0]], "freeSpins": { "3": 2 } } },
          "features": [{{feature}}]
        }
        """;

    /// <summary>
    /// Reels count from 0, so reel 5 is the sixth. The tiers, paid and free lists share one order:
    /// low with a wild, high with a wild, low without, high without.
    /// </summary>
    private const string Feature = """
        { "name": "lineJackpots", "symbol": 4, "reel": 5, "count": 5, "low": [0, 1], "high": [2, 2],
          "tiers": ["JACKPOT_MINI", "JACKPOT_MINOR", "JACKPOT_MAJOR", "JACKPOT_GRAND"], "paid": [10, 20, 50, 100], "free": [20, 40, 100, 200],
          "miscKey": "KYRELLE_JACKPOT" }
        """;

    /// <summary>
    /// Five lows without a wild earn (5 + 50) x 10 = 550, and one wild among them lowers the tier
    /// to (5 + 10) x 10 = 150. A high on the fifth reel leaves a run of four, which pays 2 x 10 and
    /// no tier even with the coin. Six of a kind pays as six, 10 x 10, since the sixth reel then
    /// holds no coin.
    /// </summary>
    public static TheoryData<string, int[], string?, long> Middles => new()
    {
        { "five low symbols without a wild", [Low, Low, Low, Low, Low, Coin], "JACKPOT_MAJOR", (5 + 50) * LineBet },
        { "five low symbols with a wild", [Low, Wild, Low, Low, Low, Coin], "JACKPOT_MINI", (5 + 10) * LineBet },
        { "five high symbols without a wild", [High, High, High, High, High, Coin], "JACKPOT_GRAND", (10 + 100) * LineBet },
        { "five high symbols with a wild", [High, High, High, Wild, High, Coin], "JACKPOT_MINOR", (10 + 20) * LineBet },
        { "four and the coin", [Low, Low, Low, Low, High, Coin], null, 2 * LineBet },
        { "six of a kind", [Low, Low, Low, Low, Low, Low], null, 10 * LineBet },
        { "five without the coin", [Low, Low, Low, Low, Low, High], null, 5 * LineBet },
    };

    [Theory]
    [MemberData(nameof(Middles))]
    public void A_line_of_exactly_five_with_the_coin_after_it_wins_the_tier_its_symbol_and_wilds_name(string because, int[] middle, string? desc, long earning)
    {
        var machine = Build(Json());
        // The top and bottom rows break off after one or two equal symbols, which pay nothing, so
        // the middle row alone decides the result.
        var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(LineBet, Forced: Rows([LowToo, LowToo, High, LowToo, High, LowToo], middle, [High, LowToo, High, LowToo, LowToo, High])), new SeededSlotRandom(1));

        var line = Assert.Single(outcome.LineWins, win => win.LineIndex == 0);
        Assert.True((desc, earning) == (line.Desc, line.Earning), because);
        // The total must include the jackpot just once, as part of the line's earning and not as a
        // separate win.
        Assert.Equal(outcome.LineWins.Sum(win => win.Earning) + outcome.ScatterWins.Sum(win => win.Earning), outcome.Win);
    }

    /// <summary>
    /// The middle line has five lows but ends in a high, while the coin ends the top line, whose
    /// run is too short. Neither line meets both conditions.
    /// </summary>
    [Fact]
    public void The_coin_on_another_row_of_the_sixth_reel_wins_nothing()
    {
        var outcome = SlotDealer.Spin(Build(Json()), MachineState.Fresh,
            new SpinOrder(LineBet, Forced: Rows([LowToo, LowToo, High, LowToo, High, Coin], [Low, Low, Low, Low, Low, High], [High, LowToo, High, LowToo, LowToo, High])), new SeededSlotRandom(1));

        Assert.All(outcome.LineWins, win => Assert.Null(win.Desc));
    }

    [Fact]
    public void In_free_spins_a_tier_pays_its_free_spin_multiple()
    {
        // The state is already inside a round, so the spin counts as free and reads the free list.
        var round = MachineState.Fresh with { NextSubGame = "free_basic", FreeSpinsLeft = 3, FreeSpinsTotal = 3, RoundLineBet = LineBet };
        var outcome = SlotDealer.Spin(Build(Json()), round,
            new SpinOrder(LineBet, Forced: Rows([LowToo, LowToo, High, LowToo, High, LowToo], [High, High, High, High, High, Coin], [High, LowToo, High, LowToo, LowToo, High])), new SeededSlotRandom(1));

        Assert.Equal(SpinKind.Free, outcome.Kind);
        var line = Assert.Single(outcome.LineWins, win => win.LineIndex == 0);
        // Five highs pay 10 and the free grand multiple is 200, giving 2100; the paid list would
        // have given 1100.
        Assert.Equal(("JACKPOT_GRAND", (10 + 200) * LineBet), (line.Desc, line.Earning));
    }

    [Fact]
    public void The_rules_carry_the_multiples_of_both_kinds_under_the_misc_key()
    {
        var misc = RuleMisc.Of(Build(Json()), MachineState.Fresh)!;

        // Both lists keep the order of the tiers setting, so a client can match a multiple to its
        // tier by position.
        var tiers = Assert.IsType<Dictionary<string, int[]>>(misc["KYRELLE_JACKPOT"]);
        Assert.Equal([10, 20, 50, 100], tiers["PAID"]);
        Assert.Equal([20, 40, 100, 200], tiers["FREE"]);
    }

    /// <summary>
    /// Each case swaps one piece of the Feature text. The piece must match it exactly, spaces
    /// included, or nothing is replaced and the machine builds without a fault. A count of 6 would
    /// run over reel 5, where the coin belongs. The case with three tiers leaves a comma before the
    /// bracket, so it reaches the feature's check only if the JSON reader takes trailing commas.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "a wild jackpot symbol", "\"symbol\": 4", "\"symbol\": 3" },
        { "the first reel", "\"reel\": 5", "\"reel\": 0" },
        { "a run reaching the jackpot reel", "\"count\": 5", "\"count\": 6" },
        { "three tiers", "\"JACKPOT_GRAND\"]", "]" },
        { "a multiple of nothing", "\"paid\": [10,", "\"paid\": [0," },
        { "no misc key", "\"miscKey\": \"KYRELLE_JACKPOT\"", "\"miscKey\": \"\"" },
        { "a backwards range", "\"low\": [0, 1]", "\"low\": [1, 0]" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_setting_is_refused_naming_the_machine_and_the_feature(string because, string from, string to)
    {
        var fault = Assert.Throws<InvalidDataException>(() => Build(Json(Feature.Replace(from, to, StringComparison.Ordinal))));

        // The start of the message is checked, so a refusal from some other part of the loader
        // would not pass for the feature's own.
        Assert.True(fault.Message.StartsWith("fixture_jackpots: lineJackpots", StringComparison.Ordinal), because + ": " + fault.Message);
    }
}

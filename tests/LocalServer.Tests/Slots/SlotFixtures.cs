using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Slots;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>Small machines whose wins can be worked out by hand.</summary>
public static class SlotFixtures
{
    public const int Low = 0, Mid = 1, High = 2, Wild = 3, Scatter = 4;

    /// <summary>Every machine whose math the server ships, by id: the tables of the machine tests, so a new math file is covered by adding it.</summary>
    public static TheoryData<string> ShippedMachines
    {
        get
        {
            var ids = new TheoryData<string>();
            foreach (var id in SlotCatalogue.Shipped.Machines.Select(machine => machine.Id).Order(StringComparer.Ordinal))
            {
                ids.Add(id);
            }

            return ids;
        }
    }

    /// <summary>
    /// The shipped machines that a machine scene plays (every one but the web-hosted pages, whose math is a stand-in
    /// of the page's own), by id: the machines tuned to the return band.
    /// </summary>
    public static TheoryData<string> TunedMachines
    {
        get
        {
            var ids = new TheoryData<string>();
            foreach (var id in SlotCatalogue.Shipped.Machines.Select(machine => machine.Id).Where(id => !SlotMachines.IsWebHosted(id)).Order(StringComparer.Ordinal))
            {
                ids.Add(id);
            }

            return ids;
        }
    }

    /// <summary>A machine of the slot list whose math is not shipped yet ("coming soon"), or none once every listed machine is dealt.</summary>
    public static string? UndealtListedMachine =>
        SlotMachines.All.Select(machine => machine.GameId).FirstOrDefault(id => !SlotCatalogue.Shipped.TryGet(id, developerMode: true, out _));

    /// <summary>3 reels x 3 rows, lines middle, top, bottom and the two diagonals; free spins for 3 scatters.</summary>
    public static MachineMath Lines(string features = "[]", int maxSpinMultiple = 0) => Build($$"""
        {
          "id": "fixture_lines", "test": true, "reels": 3, "rows": 3, "bufferRows": 2, "maxBetLine": 5,
          "lineBets": [10, 20], "highLineBets": [100],
          "payLines": [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0]],
          "wilds": [3], "scatter": 4,
          "pays": { "0": [0, 0, 5], "1": [0, 2, 10], "2": [0, 0, 50], "3": [0, 20, 100] },
          "scatterPays": [0, 0, 2],
          "subGames": {
            "base": { "strips": [[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]], "freeSpins": { "3": 5 } },
            "free_basic": { "strips": [[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]], "freeSpins": { "2": 2 } }
          },
          "buy": { "priceRate": 40, "voucherRate": 5 },
          "maxSpinMultiple": {{maxSpinMultiple}},
          "features": {{features}}
        }
        """);

    /// <summary>4 reels x 3 rows paying all ways; symbol 0 pays 3 for three reels, 6 for four.</summary>
    public static MachineMath Ways(string features = "[]") => Build($$"""
        {
          "id": "fixture_ways", "test": true, "reels": 4, "rows": 3, "bufferRows": 0, "evaluation": "ways", "maxBetLine": 10,
          "lineBets": [1, 2],
          "wilds": [3], "scatter": 4,
          "pays": { "0": [0, 0, 3, 6], "1": [0, 0, 4, 8] },
          "subGames": { "base": { "strips": [[0, 1, 2], [0, 1, 2], [0, 1, 2], [0, 1, 2]] }, "free_basic": { "strips": [[0, 1, 3], [0, 1, 3], [0, 1, 3], [0, 1, 3]] } },
          "features": {{features}}
        }
        """);

    /// <summary>
    /// 4 reels paying all ways, each reel showing 2 to 4 rows by the given heights weights (no buffer
    /// rows); symbol 0 pays 3 for three reels and 6 for four, symbol 1 pays 4 and 8.
    /// </summary>
    public static MachineMath Heights(string extraFeatures = "", string weights = "[1, 1, 1]") => Build(HeightsJson(extraFeatures, weights));

    public static string HeightsJson(string extraFeatures = "", string weights = "[1, 1, 1]") => $$"""
        {
          "id": "fixture_heights", "test": true, "reels": 4, "rows": 4, "bufferRows": 0, "evaluation": "ways", "maxBetLine": 10,
          "lineBets": [1, 2],
          "wilds": [3], "scatter": 4,
          "pays": { "0": [0, 0, 3, 6], "1": [0, 0, 4, 8] },
          "subGames": {
            "base": { "strips": [[0, 1, 2, 4], [0, 1, 2, 3], [0, 1, 2, 3], [0, 1, 2, 4]], "freeSpins": { "3": 4 } },
            "free_basic": { "strips": [[0, 1, 2, 0], [0, 1, 3, 2], [0, 1, 3, 2], [0, 1, 2, 0]] }
          },
          "features": [
            { "name": "reelHeights", "least": 2, "weights": { "base": [{{weights}}, [1, 1, 1], [1, 1, 1], [1, 1, 1]], "free_basic": [[1, 1, 1], [1, 1, 1], [1, 1, 1], [1, 1, 1]] } }
            {{extraFeatures}}
          ]
        }
        """;

    public const string FreeMultipliers = """, { "name": "wildMultipliers", "subGames": ["free_basic"], "values": [2, 3], "weights": [1, 1] }""";
    public const string Sticky = """, { "name": "stickyWilds", "subGames": ["free_basic"], "wild": 3 }""";

    public static string WayEntries(int maxEntries = 100) => $$""", { "name": "wayEntries", "maxEntries": {{maxEntries}} }""";

    /// <summary>3 x 3 on three lines with blank stops (0) and wilds 2 (x2) and 3 (x3); a bought spin plays the wild strips.</summary>
    public static MachineMath Blanks() => Build("""
        {
          "id": "fixture_blanks", "test": true, "reels": 3, "rows": 3, "bufferRows": 2, "maxBetLine": 3,
          "lineBets": [10, 20],
          "payLines": [[1, 1, 1], [0, 0, 0], [2, 2, 2]],
          "wilds": [2, 3],
          "pays": { "1": [0, 0, 10], "2": [0, 0, 50], "3": [0, 0, 50] },
          "subGames": { "base": {
            "strips": [[1, 0, 1, 0, 2, 0, 1, 0], [1, 0, 3, 0, 1, 0, 1, 0], [1, 0, 1, 0, 1, 0, 2, 0]],
            "boughtStrips": [[2, 0, 3, 0, 2, 0], [3, 0, 2, 0, 3, 0], [2, 0, 2, 0, 3, 0]] } },
          "buy": { "priceRate": 20 },
          "features": [
            { "name": "blankStops", "blank": 0 },
            { "name": "wildIdMultipliers", "values": { "2": 2, "3": 3 } }
          ]
        }
        """);

    /// <summary><see cref="Lines"/> with a bonus column in free spins: empty cells 6 and the bonus symbol 5 carrying x2 or x3.</summary>
    public static MachineMath Bonus() => Lines("""
        [{ "name": "bonusColumn", "subGames": ["free_basic"], "empty": 6, "symbol": 5, "values": [2, 3], "weights": [1, 1], "emptyWeight": 1 }]
        """);

    public const string MultiplyWilds = """[{ "name": "wildMultipliers", "subGames": ["free_basic"], "values": [2, 3], "weights": [1, 1], "rule": "multiply" }]""";
    public const string AddWilds = """[{ "name": "wildMultipliers", "subGames": ["free_basic"], "values": [2, 3], "weights": [1, 1], "rule": "add" }]""";

    public static MachineMath Build(string json) => MachineMath.FromFile(MachineFile.Parse(json));

    /// <summary>A visible window written row by row (as it looks), turned into reels.</summary>
    public static ForcedWindow Rows(params int[][] rows) => new(Columns(rows), null);

    public static int[][] Columns(int[][] rows) =>
        Enumerable.Range(0, rows[0].Length).Select(reel => rows.Select(row => row[reel]).ToArray()).ToArray();
}

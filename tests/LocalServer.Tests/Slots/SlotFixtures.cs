using Cardlume.LocalServer.Slots;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>Small machines whose wins can be worked out by hand.</summary>
public static class SlotFixtures
{
    public const int Low = 0, Mid = 1, High = 2, Wild = 3, Scatter = 4;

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

    public const string MultiplyWilds = """[{ "name": "wildMultipliers", "subGames": ["free_basic"], "values": [2, 3], "weights": [1, 1], "rule": "multiply" }]""";
    public const string AddWilds = """[{ "name": "wildMultipliers", "subGames": ["free_basic"], "values": [2, 3], "weights": [1, 1], "rule": "add" }]""";

    public static MachineMath Build(string json) => MachineMath.FromFile(MachineFile.Parse(json));

    /// <summary>A visible window written row by row (as it looks), turned into reels.</summary>
    public static ForcedWindow Rows(params int[][] rows) => new(Columns(rows), null);

    public static int[][] Columns(int[][] rows) =>
        Enumerable.Range(0, rows[0].Length).Select(reel => rows.Select(row => row[reel]).ToArray()).ToArray();
}

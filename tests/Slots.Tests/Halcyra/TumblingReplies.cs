using System.Globalization;
using System.Text;

namespace Cardlume.Slots.Tests.Halcyra;

/// <summary>
/// Spin results of the tumbling machines as the stand-in sends them: every drop phase's window (rows as they look,
/// top first, turned into reels top first), the multipliers in the same shape, and the wins tagged with their phase.
/// </summary>
public static class TumblingReplies
{
    /// <summary>A window written row by row as it looks (5 rows of 6), as reels listed from the top.</summary>
    public static int[][] Reels(params int[][] rows) =>
        Enumerable.Range(0, rows[0].Length).Select(reel => rows.Select(row => row[reel]).ToArray()).ToArray();

    /// <summary>A window of one symbol everywhere but where <paramref name="cells"/> (reel, row from the top, id) say.</summary>
    public static int[][] Filled(int filler, params (int Reel, int Row, int Id)[] cells)
    {
        var reels = Enumerable.Range(0, 6).Select(_ => Enumerable.Repeat(filler, 5).ToArray()).ToArray();
        foreach (var (reel, row, id) in cells)
        {
            reels[reel][row] = id;
        }
        return reels;
    }

    /// <summary>A line win of a phase.</summary>
    public static string Win(int symbol, int count, long earning, int phase) =>
        $$"""{"Symbol":{{symbol}},"Num":{{count}},"Earning":{{earning}},"Multi":0,"LineIndex":-1,"LineKey":null,"WindowIndex":{{phase}}}""";

    public static string List(params string[] wins) => "[" + string.Join(",", wins) + "]";

    /// <summary>The whole result text.</summary>
    public static string Result(int[][][] phases, int[][][]? multipliers = null, string wins = "[]", string scatters = "[]", long win = 0,
        long totalBet = 200, string subGame = "base", string next = "base", int addFreeSpins = 0, int left = 0, string option = "{}")
    {
        string grid = Grid(phases);
        string values = multipliers is null ? "null" : Grid(multipliers);
        string last = Reels3(phases[^1]);
        return string.Create(CultureInfo.InvariantCulture,
            $$$"""
            {"betCoin":{{{totalBet}}},"winningCoin":{{{win}}},
             "slotState":{"totalBet":"{{{totalBet}}}","nextSubGameKey":"{{{next}}}"},
             "spinResult":{"subGameKey":"{{{subGame}}}","bet":{{{totalBet}}},"freeSpinPrice":0,
              "spin":{"lineBet":{{{totalBet / 20}}},"window":{{{last}}},"cwindow":{{{grid}}},"totalWin":{{{win}}},
               "winPayLine":{{{wins}}},"scatterBonus":{{{scatters}}},"addFreeSpinNum":{{{addFreeSpins}}},"addFreeSpinNum2":0,
               "leftNum":{{{left}}},"selSym":0,"option":{{{option}}},"wildMulti":null,"cWildMulti":{{{values}}}},
              "hood":{},"fortune":{}},
             "NewInfo":null}
            """);
    }

    private static string Grid(int[][][] phases) => "[" + string.Join(",", phases.Select(Reels3)) + "]";

    private static string Reels3(int[][] reels)
    {
        var text = new StringBuilder("[");
        for (int i = 0; i < reels.Length; i++)
        {
            text.Append(i == 0 ? "" : ",").Append('[').Append(string.Join(',', reels[i])).Append(']');
        }
        return text.Append(']').ToString();
    }
}

using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// The win entries of a ways result: one per winning symbol, highest id first, holding the union of the cells of
/// all its ways (pay line 0). A way's cells come from its key: a 1 followed, reel by reel from the first, by the
/// visible row of the way on that reel. The scatter's entry holds every visible scatter. A way without a key (or
/// with a key that is not such a number) ends the mapping: the entries made so far stay.
/// </summary>
public static class WaysWinCells
{
    public static List<WinWindowInfoData> Map(IReadOnlyList<WinPayLineData> wins, IReadOnlyList<List<int>> window, int scatterId)
    {
        ArgumentNullException.ThrowIfNull(wins);
        ArgumentNullException.ThrowIfNull(window);
        var entries = new List<WinWindowInfoData>();
        var symbols = new List<int>();
        foreach (var win in wins)
        {
            if (!symbols.Contains(win.Symbol))
            {
                symbols.Add(win.Symbol);
            }
        }
        symbols.Sort(static (a, b) => b.CompareTo(a));
        foreach (int symbol in symbols)
        {
            var cells = new List<Cell>();
            foreach (var win in wins)
            {
                if (win.Symbol != symbol)
                {
                    continue;
                }
                if (symbol == scatterId)
                {
                    AddScatters(window, scatterId, cells);
                }
                else if (!AddWay(win.LineKey, cells))
                {
                    return entries;
                }
            }
            if (symbol >= 0 && cells.Count > 0)
            {
                entries.Add(new WinWindowInfoData { symbolId = symbol, payLine = 0, listCell = cells });
            }
        }
        return entries;
    }

    /// <summary>The cells of one way's key, each added once; false for a key that is not a decimal number.</summary>
    private static bool AddWay(string? key, List<Cell> cells)
    {
        if (string.IsNullOrEmpty(key) || !ulong.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            return false;
        }
        for (int p = 1; p < key.Length; p++)
        {
            AddOnce(cells, p - 1, key[p] - '0');
        }
        return true;
    }

    private static void AddScatters(IReadOnlyList<List<int>> window, int scatterId, List<Cell> cells)
    {
        for (int reel = 0; reel < window.Count; reel++)
        {
            for (int row = 0; row < window[reel].Count; row++)
            {
                if (window[reel][row] == scatterId)
                {
                    AddOnce(cells, reel, row);
                }
            }
        }
    }

    private static void AddOnce(List<Cell> cells, int col, int row)
    {
        foreach (var cell in cells)
        {
            if (cell.col == col && cell.row == row)
            {
                return;
            }
        }
        cells.Add(new Cell(col, row));
    }
}

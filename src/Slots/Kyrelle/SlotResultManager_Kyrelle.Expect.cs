using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

public sealed partial class SlotResultManager_Kyrelle
{
    /// <summary>The cells of the reply's winning five-symbol lines, by reel, rows in the order met.</summary>
    public readonly Dictionary<int, List<int>> dicTrimExpectJackpotRows = new();

    /// <summary>For reels 2, 3 and 4: the cells of every pay line that matches from reel 0 up to that reel, each once.</summary>
    public readonly Dictionary<int, List<Cell>> dicTrimDummyExpectJackpotCells = new();

    /// <summary>For reels 2, 3 and 4: the indexes of those lines, ascending (only reels with a matching line).</summary>
    public readonly Dictionary<int, List<int>> dicExpectPaylineIndexs = new();

    /// <summary>A five-symbol line won: its cells cover more than four reels.</summary>
    public bool IsExpectJackpot => dicTrimExpectJackpotRows.Count > 4;

    /// <summary>Refills <see cref="dicTrimExpectJackpotRows"/> from the winning lines of exactly five symbols (the scatter's left out).</summary>
    public void SetExpectJackpot()
    {
        dicTrimExpectJackpotRows.Clear();
        if (ResultSpinInfo is not { } view)
        {
            return;
        }
        var cells = new List<Cell>();
        foreach (var entry in view.listWinPayLineAll)
        {
            if (entry.Num != 5 || entry.Symbol == Consts_Kyrelle.SYMBOL_SCATTER)
            {
                continue;
            }
            foreach (var record in listWinWindowInfoData)
            {
                if (record.payLine != entry.LineIndex || record.symbolId != entry.Symbol)
                {
                    continue;
                }
                foreach (var cell in record.listCell)
                {
                    if (!Holds(cells, cell))
                    {
                        cells.Add(cell);
                    }
                }
                break;
            }
        }
        foreach (var cell in cells)
        {
            if (!dicTrimExpectJackpotRows.TryGetValue(cell.col, out var rows))
            {
                rows = new List<int>();
                dicTrimExpectJackpotRows[cell.col] = rows;
            }
            rows.Add(cell.row);
        }
    }

    /// <summary>The rows stored for a reel, or a new empty list.</summary>
    public List<int> GetExpectJackpotSymbolRows(int reel) =>
        dicTrimExpectJackpotRows.TryGetValue(reel, out var rows) ? rows : new List<int>();

    /// <summary>Refills the matching-line tables of reels 2 up to the last reel but one.</summary>
    public void SetExpectJackpotDummyCell()
    {
        dicTrimDummyExpectJackpotCells.Clear();
        dicExpectPaylineIndexs.Clear();
        int reels = Consts_Kyrelle.ReelCount;
        if (reels < 4)
        {
            return;
        }
        for (int reel = 2; reel <= reels - 2; reel++)
        {
            SetExpectJackpotDummyByReel(reel);
        }
    }

    /// <summary>
    /// The pay lines whose symbols on reels 0 to <paramref name="reel"/> are one symbol or the wild (a run of wilds
    /// alone too) and none of them the scatter, with their cells.
    /// </summary>
    public void SetExpectJackpotDummyByReel(int reel)
    {
        var found = new List<Cell>();
        var payLines = SlotRuleManager.Instance?.slotRuleData.payLines;
        var view = ResultSpinInfo;
        if (payLines is not null && view is not null)
        {
            var cells = new List<Cell>(reel + 1);
            for (int p = 0; p < payLines.Count; p++)
            {
                if (!LineMatches(view, payLines[p], reel, cells))
                {
                    continue;
                }
                if (!dicExpectPaylineIndexs.TryGetValue(reel, out var indexes))
                {
                    indexes = new List<int>();
                    dicExpectPaylineIndexs[reel] = indexes;
                }
                indexes.Add(p);
                foreach (var cell in cells)
                {
                    if (!Holds(found, cell))
                    {
                        found.Add(cell);
                    }
                }
            }
        }
        dicTrimDummyExpectJackpotCells[reel] = found;
    }

    /// <summary>The reel's cells of matching lines, or none when there are none.</summary>
    public List<Cell>? GetTrimDummyExpectJackpotCells(int reel) =>
        dicTrimDummyExpectJackpotCells.TryGetValue(reel, out var cells) && cells.Count > 0 ? cells : null;

    /// <summary>The reel's matching pay lines, or none.</summary>
    public List<int>? GetExpectPaylinesByIndex(int reel) => dicExpectPaylineIndexs.GetValueOrDefault(reel);

    /// <summary>
    /// Whether cell (<paramref name="reel"/>, <paramref name="row"/>) lies on a matching line, and whether the first
    /// such line holds the wild on a reel up to this one.
    /// </summary>
    public (bool Expected, bool Wild) GetJackpotReelByRow(int row, int reel)
    {
        if (dicExpectPaylineIndexs.Count == 0 || !dicExpectPaylineIndexs.TryGetValue(reel, out var lines) || lines.Count == 0)
        {
            return (false, false);
        }
        var view = ResultSpinInfo;
        foreach (int index in lines)
        {
            if (SlotRuleManager.Instance?.GetPayLineByIndex(index) is not { } line || reel >= line.Count || line[reel] != row)
            {
                continue;
            }
            bool wild = false;
            for (int k = reel; k >= 0 && !wild; k--)
            {
                wild = view is not null && At(view.windowTrim, k, line[k]) == Consts_Kyrelle.SYMBOL_WILD;
            }
            return (true, wild);
        }
        return (false, false);
    }

    /// <summary>Every expected row is also a wild row (walked by the wild array's length); true for empty arrays.</summary>
    public static bool IsHaveAllWild(bool[] expected, bool[] wild)
    {
        ArgumentNullException.ThrowIfNull(expected);
        ArgumentNullException.ThrowIfNull(wild);
        for (int i = 0; i < wild.Length; i++)
        {
            if (i < expected.Length && expected[i] && !wild[i])
            {
                return false;
            }
        }
        return true;
    }

    private static bool LineMatches(C_SlotSpinData view, List<int> line, int reel, List<Cell> cells)
    {
        cells.Clear();
        if (reel >= line.Count)
        {
            return false;
        }
        int a = At(view.windowTrim, reel, line[reel]);
        if (a < 0 || a == Consts_Kyrelle.SYMBOL_SCATTER)
        {
            return false;
        }
        cells.Add(new Cell(reel, line[reel]));
        for (int k = reel - 1; k >= 0; k--)
        {
            int b = At(view.windowTrim, k, line[k]);
            if (b < 0)
            {
                return false;
            }
            if (b == Consts_Kyrelle.SYMBOL_SCATTER)
            {
                continue;
            }
            if (a == Consts_Kyrelle.SYMBOL_WILD)
            {
                a = b;
            }
            if (b != a && b != Consts_Kyrelle.SYMBOL_WILD)
            {
                break;
            }
            cells.Add(new Cell(k, line[k]));
        }
        return cells.Count == reel + 1;
    }

    private static bool Holds(List<Cell> cells, Cell cell)
    {
        foreach (var other in cells)
        {
            if (other.col == cell.col && other.row == cell.row)
            {
                return true;
            }
        }
        return false;
    }
}

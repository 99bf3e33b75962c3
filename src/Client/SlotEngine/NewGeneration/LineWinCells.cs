namespace Cardlume.SlotEngine;

/// <summary>
/// The cells a line machine lights for a win: a scatter's cells wherever it shows, and a line win's run along its pay
/// line. One place for every theme that pays on lines, so the rule of a run is written once.
/// </summary>
public static class LineWinCells
{
    /// <summary>Every visible cell showing <paramref name="id"/>, reels left to right, rows top to bottom.</summary>
    public static List<Cell> OfSymbol(IReadOnlyList<List<int>>? window, int id)
    {
        var cells = new List<Cell>();
        if (window is null)
        {
            return cells;
        }
        for (int col = 0; col < window.Count; col++)
        {
            for (int row = 0; row < window[col].Count; row++)
            {
                if (window[col][row] == id)
                {
                    cells.Add(new Cell(col, row));
                }
            }
        }
        return cells;
    }

    /// <summary>
    /// The run of <see cref="WinPayLineData.Num"/> cells along the win's pay line that show its symbol or one of
    /// <paramref name="wilds"/>; a cell showing neither (or a row outside the window) starts the run again. A line the
    /// rules do not know lights nothing (the server sends only its own lines).
    /// </summary>
    public static List<Cell> OnLine(IReadOnlyList<List<int>> window, WinPayLineData win, IReadOnlyList<int> wilds)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(wilds);
        var cells = new List<Cell>();
        if (win.Num <= 0 || SlotRuleManager.Instance?.GetPayLineByIndex(win.LineIndex) is not { } line)
        {
            return cells;
        }
        for (int col = 0; col < line.Count; col++)
        {
            int row = line[col];
            int id = col < window.Count && row >= 0 && row < window[col].Count ? window[col][row] : -1;
            if (id == win.Symbol || (id >= 0 && Holds(wilds, id)))
            {
                cells.Add(new Cell(col, row));
                if (cells.Count == win.Num)
                {
                    return cells;
                }
            }
            else
            {
                cells.Clear();
            }
        }
        return cells;
    }

    private static bool Holds(IReadOnlyList<int> ids, int id)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
            {
                return true;
            }
        }
        return false;
    }
}

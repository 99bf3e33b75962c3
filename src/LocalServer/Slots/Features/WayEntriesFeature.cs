using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Lists a ways win way by way, as clients that show each way's cells read it: one entry per path
/// through the winning reels, keyed by its rows (<see cref="WinLine.Key"/>), paying the symbol's pay
/// times the multipliers of the wilds on that path. "Multi" is that product when a wild with a
/// multiplier above 1 lies on the path, else 0. The entries of a symbol add up to its ways win.
/// Settings: "maxEntries", the most entries a spin lists; a symbol whose ways would pass it is
/// listed as the fewest paths that cover its cells, its win shared among them.
/// </summary>
public sealed class WayEntriesFeature : SlotFeature
{
    public const string Name = "wayEntries";

    /// <summary>A key is read as a 32-bit number: a leading 1 and one digit per reel.</summary>
    private const int MostReels = 9, MostRows = 10;

    private readonly int _maxEntries;

    private WayEntriesFeature(int maxEntries) => _maxEntries = maxEntries;

    internal static WayEntriesFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.Require(machine.IsWays, "needs a ways machine.");
        settings.Require(machine.Reels <= MostReels && machine.Rows <= MostRows, $"keys at most {MostReels} reels of {MostRows} rows.");
        var maxEntries = settings.Required<int>("maxEntries");
        settings.Require(maxEntries >= 1, "needs \"maxEntries\" of at least 1.");
        return new WayEntriesFeature(maxEntries);
    }

    public override void OnEvaluated(SpinDraft draft)
    {
        if (draft.LineWins.Count == 0)
        {
            return;
        }

        var wins = draft.LineWins.ToArray();
        draft.LineWins.Clear();
        var budget = _maxEntries;
        foreach (var win in wins)
        {
            var cells = CellsOf(draft, win.Symbol, win.Count);
            long paths = 1;
            foreach (var rows in cells)
            {
                paths *= rows.Length;
            }

            if (paths <= budget)
            {
                ListEveryWay(draft, win, cells);
                budget -= (int)paths;
            }
            else
            {
                budget -= ListCover(draft, win, cells);
            }
        }
    }

    /// <summary>Per reel of the run, the visible rows holding the symbol or a wild.</summary>
    private static int[][] CellsOf(SpinDraft draft, int symbol, int count)
    {
        var machine = draft.Machine;
        var cells = new int[count][];
        for (var reel = 0; reel < count; reel++)
        {
            var rows = new List<int>();
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                var cell = draft.Visible(reel, row);
                if (cell == symbol || machine.IsWild(cell))
                {
                    rows.Add(row);
                }
            }

            cells[reel] = [.. rows];
        }

        return cells;
    }

    private static void ListEveryWay(SpinDraft draft, WinLine win, int[][] cells)
    {
        var pay = checked(draft.Machine.Pay(win.Symbol, win.Count) * draft.LineBet);
        var pick = new int[cells.Length];
        while (true)
        {
            int key = 1, multiplier = 1;
            var multiplied = false;
            for (var reel = 0; reel < cells.Length; reel++)
            {
                var row = cells[reel][pick[reel]];
                key = key * 10 + row;
                var cellMultiplier = draft.MultiplierAt(reel, row);
                if (cellMultiplier > 1)
                {
                    multiplier = checked(multiplier * cellMultiplier);
                    multiplied = true;
                }
            }

            draft.LineWins.Add(new WinLine(win.Symbol, win.Count, checked(pay * multiplier), multiplied ? multiplier : 0, -1, 1, key));

            // The next path, the last reel turning fastest.
            var turn = cells.Length - 1;
            while (turn >= 0 && ++pick[turn] == cells[turn].Length)
            {
                pick[turn--] = 0;
            }

            if (turn < 0)
            {
                return;
            }
        }
    }

    /// <summary>The fewest paths that cover every cell of the ways, sharing the win; returns how many.</summary>
    private static int ListCover(SpinDraft draft, WinLine win, int[][] cells)
    {
        var count = cells.Max(rows => rows.Length);
        var most = 1;
        var multiplied = false;
        for (var reel = 0; reel < cells.Length; reel++)
        {
            var highest = cells[reel].Max(row => draft.MultiplierAt(reel, row));
            if (highest > 1)
            {
                most = checked(most * highest);
                multiplied = true;
            }
        }

        var share = win.Earning / count;
        for (var path = 0; path < count; path++)
        {
            var key = 1;
            foreach (var rows in cells)
            {
                key = key * 10 + rows[Math.Min(path, rows.Length - 1)];
            }

            var earning = path == 0 ? win.Earning - share * (count - 1) : share;
            draft.LineWins.Add(new WinLine(win.Symbol, win.Count, earning, multiplied ? most : 0, -1, win.Ways, key));
        }

        return count;
    }
}

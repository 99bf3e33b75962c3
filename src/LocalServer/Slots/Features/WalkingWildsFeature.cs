using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Walking wild characters of a free-spin round. The scatters of the spin that starts the round become characters
/// on their cells, each with the multiplier "start". Every spin of the listed sub-games shows each character as the
/// wild on its cell with its multiplier (a wild with a multiplier above 1 counts as that many paths); after the wins
/// are found, as many characters as the spin shows scatters (or as many scatters as there are characters) walk,
/// the nearest pair first, each onto its scatter, which it eats: its multiplier grows by "step" up to "most". The
/// scatters no character takes become new characters with "start". So a round holds as many characters as the most
/// scatters one of its spins showed. The result of such a spin carries, under its option, the moves as
/// "MOVEPATH" (text "c,r=c,r/…", start cell then target cell, reel then visible row, in walking order; left out
/// without a move), the characters' multipliers after the walk as "MULT2" and the visible window after the walk as
/// "WINDOW2" (per reel, per visible row: the wild where a character stands, the symbol above a cell a character
/// left, the one below on the top row, the first plain symbol when that is a wild or a scatter too). The round
/// state is, per reel and visible row, the multiplier of the character standing there (0 for none). The spin that
/// starts the round carries no option. Settings: "subGames" (keys of the free spins), "wild" (the id a character
/// shows), "start", "step", "most". Listed before "wayEntries".
/// </summary>
public sealed class WalkingWildsFeature : SubGameFeature
{
    public const string Name = "walkingWilds";
    public const string MovesKey = "MOVEPATH";
    public const string MultipliersKey = "MULT2";
    public const string WindowKey = "WINDOW2";

    private readonly Walkers _walkers;

    private WalkingWildsFeature(HashSet<string> subGames, Walkers walkers)
        : base(subGames) => _walkers = walkers;

    internal static WalkingWildsFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.Require(machine.Scatter >= 0 && machine.FreeSubGame is not null, "needs a scatter and a free-spin sub-game.");
        settings.Require(machine.BufferRows == 0, "needs a window without buffer rows.");
        var subGames = settings.SubGames("subGames");
        var wild = settings.Required<int>("wild");
        settings.Require(machine.IsWild(wild), "shows an id that is not a wild.");
        var start = settings.Required<int>("start");
        var step = settings.Required<int>("step");
        var most = settings.Required<int>("most");
        settings.Require(start >= 1 && step >= 0 && most >= start, "needs a start of 1 or more, no negative step and a most of at least the start.");
        settings.RequireListedBefore<WayEntriesFeature>(WayEntriesFeature.Name);
        return new WalkingWildsFeature(subGames, new Walkers(wild, start, step, most));
    }

    /// <summary>The characters stand on their cells as the wild with their multipliers.</summary>
    public override void OnWindow(SpinDraft draft)
    {
        if (Held(draft) is not { } held)
        {
            return;
        }

        var grid = MultiplierGrid(draft);
        for (var reel = 0; reel < held.Length && reel < draft.Machine.Reels; reel++)
        {
            for (var row = 0; row < held[reel].Length && row < draft.Rows(reel); row++)
            {
                if (held[reel][row] > 0)
                {
                    draft.Window[reel][row] = _walkers.Wild;
                    grid[reel][row] = held[reel][row];
                }
            }
        }
    }

    public override void OnEvaluated(SpinDraft draft)
    {
        if (InSubGame(draft))
        {
            Walk(draft, Held(draft));
        }
        else if (draft.FreeSpinsAwarded > 0 && draft.Machine.FreeSubGame is { } free && Covers(free.Key))
        {
            var board = EmptyBoard(draft);
            foreach (var (reel, row) in Scatters(draft))
            {
                board[reel][row] = _walkers.Start;
            }

            draft.NextFeatureState[Name] = board;
        }
    }

    /// <summary>
    /// The pairs of character and scatter, nearest first (by the steps between their cells, then the character's
    /// cell, then the scatter's, reels first), each character and each scatter in one pair at most.
    /// </summary>
    public static List<((int Reel, int Row) From, (int Reel, int Row) To)> Pair(IReadOnlyList<(int Reel, int Row)> characters, IReadOnlyList<(int Reel, int Row)> scatters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        ArgumentNullException.ThrowIfNull(scatters);
        var pairs = new List<(int Distance, int Character, int Scatter)>(characters.Count * scatters.Count);
        for (var c = 0; c < characters.Count; c++)
        {
            for (var s = 0; s < scatters.Count; s++)
            {
                var distance = Math.Abs(characters[c].Reel - scatters[s].Reel) + Math.Abs(characters[c].Row - scatters[s].Row);
                pairs.Add((distance, c, s));
            }
        }

        pairs.Sort();
        var moves = new List<((int, int), (int, int))>();
        var walked = new bool[characters.Count];
        var eaten = new bool[scatters.Count];
        foreach (var (_, c, s) in pairs)
        {
            if (!walked[c] && !eaten[s])
            {
                walked[c] = eaten[s] = true;
                moves.Add((characters[c], scatters[s]));
            }
        }

        return moves;
    }

    private void Walk(SpinDraft draft, int[][]? held)
    {
        var machine = draft.Machine;
        var characters = new List<(int Reel, int Row)>();
        for (var reel = 0; held is not null && reel < held.Length && reel < machine.Reels; reel++)
        {
            for (var row = 0; row < held[reel].Length && row < draft.Rows(reel); row++)
            {
                if (held[reel][row] > 0)
                {
                    characters.Add((reel, row));
                }
            }
        }

        var scatters = Scatters(draft);
        if (characters.Count == 0 && scatters.Count == 0)
        {
            return;
        }

        var board = EmptyBoard(draft);
        foreach (var (reel, row) in characters)
        {
            board[reel][row] = held![reel][row];
        }

        var moves = Pair(characters, scatters);
        var text = new StringBuilder();
        foreach (var (from, to) in moves)
        {
            var multiplier = Math.Min(_walkers.Most, board[from.Reel][from.Row] + _walkers.Step);
            board[from.Reel][from.Row] = 0;
            board[to.Reel][to.Row] = multiplier;
            if (text.Length > 0)
            {
                text.Append('/');
            }

            text.Append(CultureInfo.InvariantCulture, $"{from.Reel},{from.Row}={to.Reel},{to.Row}");
        }

        foreach (var (reel, row) in scatters)
        {
            if (board[reel][row] == 0)
            {
                board[reel][row] = _walkers.Start;
            }
        }

        var option = draft.Option ??= new Dictionary<string, object>(StringComparer.Ordinal);
        if (text.Length > 0)
        {
            option[MovesKey] = text.ToString();
        }

        option[MultipliersKey] = board;
        option[WindowKey] = WindowAfter(draft, board);
        draft.NextFeatureState[Name] = board;
    }

    /// <summary>The visible window after the walk: the wild where a character stands, a plain neighbour where one left.</summary>
    private int[][] WindowAfter(SpinDraft draft, int[][] board)
    {
        var machine = draft.Machine;
        var window = new int[machine.Reels][];
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var rows = draft.Rows(reel);
            window[reel] = new int[rows];
            for (var row = 0; row < rows; row++)
            {
                var shown = draft.Visible(reel, row);
                window[reel][row] = board[reel][row] > 0 ? _walkers.Wild : shown == _walkers.Wild || shown == machine.Scatter ? Neighbour(draft, reel, row) : shown;
            }
        }

        return window;
    }

    private int Neighbour(SpinDraft draft, int reel, int row)
    {
        var machine = draft.Machine;
        var other = row == 0 ? 1 : row - 1;
        var id = other < draft.Rows(reel) ? draft.Visible(reel, other) : -1;
        if (id >= 0 && id != _walkers.Wild && id != machine.Scatter && !machine.IsWild(id))
        {
            return id;
        }

        for (var symbol = 0; symbol < machine.SymbolCount; symbol++)
        {
            if (machine.Pays(symbol) && !machine.IsWild(symbol) && symbol != machine.Scatter)
            {
                return symbol;
            }
        }

        return 0;
    }

    private static List<(int Reel, int Row)> Scatters(SpinDraft draft)
    {
        var machine = draft.Machine;
        var cells = new List<(int, int)>();
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (draft.Visible(reel, row) == machine.Scatter)
                {
                    cells.Add((reel, row));
                }
            }
        }

        return cells;
    }

    private static int[][] EmptyBoard(SpinDraft draft)
    {
        var board = new int[draft.Machine.Reels][];
        for (var reel = 0; reel < board.Length; reel++)
        {
            board[reel] = new int[draft.Rows(reel)];
        }

        return board;
    }

    private int[][]? Held(SpinDraft draft) =>
        InSubGame(draft) ? draft.FeatureState.GetValueOrDefault(Name) : null;

    /// <summary>The checked settings: the id a character shows, its first multiplier, its step and its most.</summary>
    private sealed record Walkers(int Wild, int Start, int Step, int Most);
}

using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// One spin while it is being dealt: the drawn window (buffer rows included, reel by reel, top to
/// bottom), the wild multipliers features put on it, and the wins found. Features read and change it
/// at their hooks; the dealer turns it into a <see cref="SpinOutcome"/>. A reel shows the machine's
/// rows unless a feature sets its own count; columns a feature adds follow the reels.
/// </summary>
public sealed class SpinDraft
{
    private static readonly IReadOnlyDictionary<string, int[][]> NoFeatureState = new Dictionary<string, int[][]>();

    private int[][] _window;

    internal SpinDraft(MachineMath machine, SubGameMath subGame, int lineBet, SpinKind kind, ISlotRandom random, ForcedWindow? forced = null, IReadOnlyDictionary<string, int[][]>? featureState = null, bool roundBought = false)
    {
        RoundBought = roundBought;
        Machine = machine;
        SubGame = subGame;
        LineBet = lineBet;
        Kind = kind;
        Random = random;
        Forced = forced;
        FeatureState = featureState ?? NoFeatureState;
        Strips = kind == SpinKind.Bought && subGame.BoughtStrips is { } bought ? bought : subGame.Strips;
        _window = new int[machine.Reels][];
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            _window[reel] = new int[machine.WindowRows];
        }
    }

    public MachineMath Machine { get; }

    public SubGameMath SubGame { get; }

    /// <summary>The strips this spin draws from: the sub-game's, or its bought strips for a bought spin.</summary>
    public IReadOnlyList<int[]> Strips { get; }

    public int LineBet { get; }

    public long TotalBet => (long)LineBet * Machine.MaxBetLine;

    public SpinKind Kind { get; }

    /// <summary>A free spin of a round that was bought (not won by scatters).</summary>
    public bool RoundBought { get; }

    public ISlotRandom Random { get; }

    /// <summary>The developer's prescription for this spin, or null.</summary>
    public ForcedWindow? Forced { get; }

    /// <summary>What features kept from the previous spin of the free-spin round, by feature name (empty outside a round).</summary>
    public IReadOnlyDictionary<string, int[][]> FeatureState { get; }

    /// <summary>What features keep for the next spin of the round (the spin that starts a round, for its first spin), by feature name; dropped when the round ends.</summary>
    public Dictionary<string, int[][]> NextFeatureState { get; } = new(StringComparer.Ordinal);

    /// <summary>Per column (reels, then added columns), the symbols top to bottom, buffer rows included.</summary>
    public int[][] Window => _window;

    /// <summary>Per column like <see cref="Window"/>, the multiplier of each wild cell (0 elsewhere); null when no feature set any.</summary>
    public int[][]? WildMultipliers { get; set; }

    public MultiplierRule MultiplierRule { get; set; } = MultiplierRule.Multiply;

    /// <summary>The stop drawn on each reel (the strip index of the top buffer row).</summary>
    public int[] Stops { get; internal set; } = [];

    public List<WinLine> LineWins { get; } = [];

    public List<WinLine> ScatterWins { get; } = [];

    public int Scatters { get; internal set; }

    public int FreeSpinsAwarded { get; set; }

    /// <summary>The order's whole numbers ("intParams"); empty when it sent none.</summary>
    public IReadOnlyList<long> IntParams { get; init; } = [];

    /// <summary>The buy method of a bought spin, or of the round a free spin belongs to; 0 for the plain kind.</summary>
    public int BuyMethod { get; init; }

    /// <summary>What a feature pays beyond the line and scatter wins (a round's closing multiplier); counted before the single-spin limit.</summary>
    public long ExtraWin { get; set; }
    /// <summary>The drop phases of a tumbling spin (its window is then the last one); null for a spin without.</summary>
    public DropPhases? Phases { get; set; }

    /// <summary>What the sum of the spin's entries is multiplied by to give its win (1: the sum itself).</summary>
    public int WinMultiplier { get; set; } = 1;

    /// <summary>Per column like <see cref="Window"/>, the label a feature gave each cell (a cash value); null when none did.</summary>
    public string[][]? WindowLabels { get; set; }

    /// <summary>Theme values sent with the result under "option".</summary>
    public Dictionary<string, object>? Option { get; set; }

    /// <summary>The visible rows of a column (its cells without the buffer rows).</summary>
    public int Rows(int column) => _window[column].Length - Machine.BufferRows;

    /// <summary>The symbol at a visible cell (row 0 is the top visible row).</summary>
    public int Visible(int reel, int row) => _window[reel][row + Machine.TopBufferRows];

    public int MultiplierAt(int reel, int row) => WildMultipliers?[reel][row + Machine.TopBufferRows] ?? 0;

    /// <summary>Makes a reel show <paramref name="rows"/> visible rows (1 to the machine's rows); before the stops are drawn.</summary>
    public void SetRows(int reel, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rows, Machine.Rows);
        if (Rows(reel) != rows)
        {
            _window[reel] = new int[rows + Machine.BufferRows];
        }
    }

    /// <summary>Appends a column after the reels (and its multipliers, creating the grid when there is none).</summary>
    public void AddColumn(int[] symbols, int[] multipliers)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        ArgumentNullException.ThrowIfNull(multipliers);
        if (symbols.Length != multipliers.Length)
        {
            throw new ArgumentException("A column and its multipliers must be as long.", nameof(multipliers));
        }

        var grid = WildMultipliers ?? _window.Select(column => new int[column.Length]).ToArray();
        _window = [.. _window, symbols];
        WildMultipliers = [.. grid, multipliers];
    }

    /// <summary>Fills a reel's column from its strip, the top buffer row at <paramref name="stop"/>, wrapping.</summary>
    internal void ReadColumn(int reel, int stop)
    {
        var strip = Strips[reel];
        var column = _window[reel];
        for (var row = 0; row < column.Length; row++)
        {
            // A strip is at least as long as a column, so one wrap is enough.
            var index = stop + row;
            column[row] = strip[index >= strip.Length ? index - strip.Length : index];
        }
    }
}

using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// One spin while it is being dealt: the drawn window (buffer rows included, reel by reel, top to
/// bottom), the wild multipliers features put on it, and the wins found. Features read and change it
/// at their hooks; the dealer turns it into a <see cref="SpinOutcome"/>.
/// </summary>
public sealed class SpinDraft
{
    internal SpinDraft(MachineMath machine, SubGameMath subGame, int lineBet, SpinKind kind, ISlotRandom random)
    {
        Machine = machine;
        SubGame = subGame;
        LineBet = lineBet;
        Kind = kind;
        Random = random;
        Window = new int[machine.Reels][];
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            Window[reel] = new int[machine.WindowRows];
        }
    }

    public MachineMath Machine { get; }

    public SubGameMath SubGame { get; }

    public int LineBet { get; }

    public long TotalBet => (long)LineBet * Machine.MaxBetLine;

    public SpinKind Kind { get; }

    public ISlotRandom Random { get; }

    /// <summary>Per reel, the symbols top to bottom, buffer rows included.</summary>
    public int[][] Window { get; }

    /// <summary>Per reel like <see cref="Window"/>, the multiplier of each wild cell (0 elsewhere); null when no feature set any.</summary>
    public int[][]? WildMultipliers { get; set; }

    public MultiplierRule MultiplierRule { get; set; } = MultiplierRule.Multiply;

    /// <summary>The stop drawn on each reel (the strip index of the top buffer row).</summary>
    public int[] Stops { get; internal set; } = [];

    public List<WinLine> LineWins { get; } = [];

    public List<WinLine> ScatterWins { get; } = [];

    public int Scatters { get; internal set; }

    public int FreeSpinsAwarded { get; set; }

    /// <summary>Theme values sent with the result under "option".</summary>
    public Dictionary<string, object>? Option { get; set; }

    /// <summary>The symbol at a visible cell (row 0 is the top visible row).</summary>
    public int Visible(int reel, int row) => Window[reel][row + Machine.TopBufferRows];

    public int MultiplierAt(int reel, int row) => WildMultipliers?[reel][row + Machine.TopBufferRows] ?? 0;
}

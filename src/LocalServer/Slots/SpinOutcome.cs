namespace Cardlume.LocalServer.Slots;

/// <summary>One dealt spin and the machine state after it.</summary>
public sealed record SpinOutcome
{
    public required SpinKind Kind { get; init; }

    /// <summary>The sub-game this spin was played in.</summary>
    public required string SubGame { get; init; }

    /// <summary>The sub-game the next spin plays.</summary>
    public required string NextSubGame { get; init; }

    public required int LineBet { get; init; }

    public required long TotalBet { get; init; }

    /// <summary>Per reel (then any column a feature adds), the symbols top to bottom, buffer rows included.</summary>
    public required int[][] Window { get; init; }

    /// <summary>Per column like <see cref="Window"/>, wild multipliers (0 elsewhere); null when none were drawn.</summary>
    public required int[][]? WildMultipliers { get; init; }

    public required IReadOnlyList<WinLine> LineWins { get; init; }

    public required IReadOnlyList<WinLine> ScatterWins { get; init; }

    public required int Scatters { get; init; }

    /// <summary>This spin's win, after the machine's single-spin limit.</summary>
    public required long Win { get; init; }

    /// <summary>The single-spin limit cut this spin's win.</summary>
    public required bool LimitReached { get; init; }

    public required int FreeSpinsAwarded { get; init; }

    /// <summary>Free spins left after this spin.</summary>
    public required int FreeSpinsLeft { get; init; }

    /// <summary>Free spins of the round so far, awards of this spin included.</summary>
    public required int FreeSpinsTotal { get; init; }

    /// <summary>The round's win so far (this spin included) while or when a free-spin round is played.</summary>
    public required long RoundWin { get; init; }

    /// <summary>This free spin was the round's last.</summary>
    public required bool RoundEnded { get; init; }

    public required Dictionary<string, object>? Option { get; init; }

    /// <summary>The drop phases of a tumbling spin; null for a spin without.</summary>
    public DropPhases? Phases { get; init; }

    /// <summary>What the sum of the entries was multiplied by to give <see cref="Win"/> (before the limit).</summary>
    public int WinMultiplier { get; init; } = 1;

    /// <summary>Per column like <see cref="Window"/>, the label of each cell (a cash value); null when the machine labels none.</summary>
    public string[][]? WindowLabels { get; init; }

    /// <summary>The block of a spin of a hold-and-respin board, sent in place of the spin; null for a spin of the reels.</summary>
    public Dictionary<string, object>? Respin { get; init; }

    public required MachineState State { get; init; }

    public bool StartsRound => Kind != SpinKind.Free && FreeSpinsAwarded > 0;
}

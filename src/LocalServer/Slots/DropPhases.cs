namespace Cardlume.LocalServer.Slots;

/// <summary>
/// The windows of a tumbling spin, one per drop phase: the first as the reels stopped, each next one after the
/// previous phase's winning symbols were taken away and new ones fell in from above, the last the one the spin
/// ends on (it pays nothing). Per phase, reel by reel, the symbols top to bottom, and in the same shape the
/// multiplier on each multiplier cell (0 elsewhere).
/// </summary>
public sealed record DropPhases(IReadOnlyList<int[][]> Windows, IReadOnlyList<int[][]> Multipliers);

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// One win of a spin: a pay line (<see cref="LineIndex"/> its index), a ways win or a scatter win
/// (<see cref="LineIndex"/> -1), with the symbol, how many make it and what it pays. A win listed
/// way by way carries its <see cref="Key"/>: a leading 1, then the visible row of its symbol on each
/// reel it covers, as decimal digits (1021: reel 0 row 0, reel 1 row 2, reel 2 row 1); 0 for none.
/// On a tumbling machine <see cref="Phase"/> is the drop phase whose window paid it (0 otherwise).
/// A line that also won a prize beyond its pay names it in <see cref="Desc"/> (null for none).
/// </summary>
public readonly record struct WinLine(int Symbol, int Count, long Earning, int Multiplier, int LineIndex, long Ways = 1, int Key = 0, int Phase = 0, string? Desc = null);

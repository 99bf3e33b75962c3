namespace Cardlume.LocalServer.Slots;

/// <summary>
/// One win of a spin: a pay line (<see cref="LineIndex"/> its index), a ways win or a scatter win
/// (<see cref="LineIndex"/> -1), with the symbol, how many make it and what it pays.
/// </summary>
public readonly record struct WinLine(int Symbol, int Count, long Earning, int Multiplier, int LineIndex, long Ways = 1);

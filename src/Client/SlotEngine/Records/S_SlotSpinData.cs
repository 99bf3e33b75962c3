namespace Cardlume.SlotEngine;

/// <summary>
/// The raw spin as the server sends it. <see cref="window"/> holds, per reel in reel order, the symbol ids of
/// that reel from the top row down, buffer rows included (half of the client data's buffer rows at each end).
/// </summary>
public class S_SlotSpinData
{
    public int lineBet;
    public List<List<int>>? window;

    /// <summary>One window per cascade step, for themes with tumbling reels.</summary>
    public List<List<List<int>>>? cwindow;

    /// <summary>The spin's total win, read by themes; the engine uses the result's winning coins.</summary>
    public long totalWin;

    public List<WinPayLineData>? winPayLine;
    public List<WinPayLineData>? scatterBonus;

    /// <summary>Free spins awarded by this spin.</summary>
    public int addFreeSpinNum;

    /// <summary>A second such count that the engine does not read.</summary>
    public int addFreeSpinNum2;

    /// <summary>Free spins left.</summary>
    public int leftNum;

    /// <summary>A selected symbol: stacked-symbol positions of the strip show it.</summary>
    public int selSym;

    public Dictionary<string, object?>? option;

    /// <summary>Wild multipliers per reel, shaped like <see cref="window"/>, or none.</summary>
    public List<List<int>>? wildMulti;

    public List<List<List<int>>>? cWildMulti;
}

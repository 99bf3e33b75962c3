namespace Cardlume.SlotEngine;

/// <summary>One win as the server sends it: a line win or a scatter win.</summary>
public class WinPayLineData
{
    /// <summary>The winning symbol id (for a scatter win, the scatter's id).</summary>
    public int Symbol;

    /// <summary>How many symbols make the win.</summary>
    public int Num;

    public long Earning;

    /// <summary>A multiplier, for themes with multiplying wilds.</summary>
    public int Multi;

    /// <summary>The index of the pay line in the rules' pay lines.</summary>
    public int LineIndex;

    /// <summary>Carried for themes: a leading marker digit, then the row of each reel.</summary>
    public string? LineKey;

    public int WindowIndex;
}

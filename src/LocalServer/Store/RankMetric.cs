namespace Cardlume.LocalServer.Store;

/// <summary>What a weekly ranking orders its players by: the coins won in the week, the single biggest win, or the biggest win multiple.</summary>
public enum RankMetric
{
    TotalWon,
    BestWin,
    BestMultiple,
}

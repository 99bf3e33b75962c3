namespace Cardlume.Net;

/// <summary>
/// The weekly ranking views, carried as a number by ToS_HISTORY_DATA.historyType.
/// </summary>
public enum HistoryType
{
    Rank = 0,
    RankLast = 1,
    RankX = 2,
    RankLastX = 3,
    Latest = 4,
    Top = 5,
}

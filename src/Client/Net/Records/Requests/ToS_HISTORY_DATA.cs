namespace Cardlume.Net;

/// <summary>
/// Weekly ranking: gameType a GameType value, historyType a HistoryType value.
/// </summary>
public class ToS_HISTORY_DATA : ToS_PACKETBASE
{
    public int gameType;
    public int historyType;
}

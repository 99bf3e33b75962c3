namespace Cardlume.LocalServer.Web.Records;

/// <summary>Weekly ranking of a game.</summary>
public class ToS_HISTORY_DATA : ToS_PACKETBASE
{
    public int gameType;
    public int historyType;
}

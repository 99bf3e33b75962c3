namespace Cardlume.LocalServer.Web.Records;

/// <summary>Room list of a card game.</summary>
public class ToS_ROOM_DATA : ToS_PACKETBASE
{
    public int gameType;
    public string? ruleType;
}

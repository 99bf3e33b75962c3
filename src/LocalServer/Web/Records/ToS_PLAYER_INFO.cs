namespace Cardlume.LocalServer.Web.Records;

/// <summary>A player's profile statistics: type "ALL" (the player's own) or "FRIEND" with friendId (any player).</summary>
public class ToS_PLAYER_INFO : ToS_PACKETBASE
{
    public string? type;
    public string? friendId;
}

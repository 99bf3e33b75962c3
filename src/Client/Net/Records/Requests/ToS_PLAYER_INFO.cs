namespace Cardlume.Net;

/// <summary>
/// Profile statistics: type one of the P_GAME_INFOTYPE words, friendId the other player's id for "FRIEND"
/// (profile and friend screens).
/// </summary>
public class ToS_PLAYER_INFO : ToS_PACKETBASE
{
    public string? type;
    public string? friendId;
}

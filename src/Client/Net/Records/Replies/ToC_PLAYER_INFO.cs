namespace Cardlume.Net;

/// <summary>
/// level, avatar, nickname, coin of the player asked for; playerInfo: one statistics record per info type.
/// </summary>
public class ToC_PLAYER_INFO : ToC_PACKETBASE
{
    public int level;
    public string? avatar;
    public string? nickname;
    public long coin;
    public List<P_PlayerInfo>? playerInfo;
}

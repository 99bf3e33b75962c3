namespace Cardlume.LocalServer.Web.Records;

/// <summary>The player's level, avatar, nickname and coins, and one statistics group per game ("COMMON" for all).</summary>
public class ToC_PLAYER_INFO : ToC_PACKETBASE
{
    public int level;
    public string? avatar;
    public string? nickname;
    public long coin;
    public List<P_PlayerInfo>? playerInfo;
}

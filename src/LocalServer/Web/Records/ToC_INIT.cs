namespace Cardlume.LocalServer.Web.Records;

/// <summary>Setup switches, where the client goes ("LOBBY" or "GAME"), the table to return to, the friends.</summary>
public class ToC_INIT : ToC_PACKETBASE
{
    public Dictionary<string, string>? setupDatas;
    public string? initMode;
    public P_ConnectGame? connectGame;
    public Dictionary<string, P_FriendData>? friendDatas;
}

namespace Cardlume.Net;

/// <summary>
/// setupDatas: server setup switches (kept by SetupData); initMode: "LOBBY" or "GAME"; connectGame: the card
/// table to return to when initMode is "GAME"; friendDatas: the friend list by player id (friend manager).
/// </summary>
public class ToC_INIT : ToC_PACKETBASE
{
    public Dictionary<string, string>? setupDatas;
    public string? initMode;
    public P_ConnectGame? connectGame;
    public Dictionary<string, P_FriendData>? friendDatas;
}

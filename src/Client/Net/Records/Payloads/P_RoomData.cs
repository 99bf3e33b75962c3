namespace Cardlume.Net;

/// <summary>
/// A card room of a room list: channel, roomNo, playerCnt, maxPlayer, options (the room's settings text),
/// playerInfos (seated players by seat, each an array of texts), enterable.
/// </summary>
public class P_RoomData
{
    public string? channel;
    public int roomNo;
    public int playerCnt;
    public int maxPlayer;
    public string? options;
    public Dictionary<string, string[]>? playerInfos;
    public bool enterable;
}

namespace Cardlume.LocalServer.Web.Records;

/// <summary>A card room of a room list.</summary>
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

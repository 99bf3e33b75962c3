namespace Cardlume.LocalServer.Web.Records;

/// <summary>Rooms by room key.</summary>
public class ToC_ROOM_DATA : ToC_PACKETBASE
{
    public Dictionary<string, P_RoomData>? roomData;
}

namespace Cardlume.CardRooms;

/// <summary>A Baduki lounge room of the room list.</summary>
public sealed class BadukiRoomData : CardRoomData
{
}

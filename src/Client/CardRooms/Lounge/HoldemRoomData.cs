namespace Cardlume.CardRooms;

/// <summary>A Hold'em lounge room of the room list.</summary>
public sealed class HoldemRoomData : CardRoomData
{
}

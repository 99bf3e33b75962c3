namespace Cardlume.Holdem;

/// <summary>A Baduki lounge room of the room list.</summary>
public sealed class BadukiRoomData : CardRoomData
{
}

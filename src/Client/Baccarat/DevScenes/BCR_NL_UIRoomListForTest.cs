namespace Cardlume.Baccarat;

/// <summary>Marks the table list of the room-list developer scene.</summary>
public sealed class BCR_NL_UIRoomListForTest : Component
{
}

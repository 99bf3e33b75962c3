namespace Cardlume.CardRooms;

/// <summary>
/// A card table's room list in the lounge, reached by the room-list request of the table's game (its number on the
/// wire) and shown on the lobby sub-screen its lounge entry names (<see cref="CardTableLoungeEntry.RoomListScreen"/>):
/// what the reply's rooms go to, the quick move to another room of the parsed list, and the rebuild of the shown list.
/// </summary>
public sealed class CardTableRoomList
{
    /// <summary>Takes the rooms of a room-list reply into the lounge's list of the game.</summary>
    public required Action<Dictionary<string, P_RoomData>?> Parse { get; init; }

    /// <summary>The quick move to another room of the joined channel, from the parsed list.</summary>
    public required Action QuickMove { get; init; }

    /// <summary>Rebuilds the room list screen of the game while it stands.</summary>
    public required Action Refresh { get; init; }
}

namespace Cardlume.CardRooms;

/// <summary>
/// A card table's part in the lounge of the card rooms: its lounge entries, the ones that play now at it, what a connection to
/// it records in the lounge, and its steps of the lounge moves. A member left out does nothing.
/// </summary>
public sealed class CardTableLounge
{
    /// <summary>A table outside the lounge.</summary>
    public static readonly CardTableLounge None = new();

    /// <summary>The table's lounge entries: its tabs of the lounge's tab row and its lounge buttons of the card lobby.</summary>
    public IReadOnlyList<CardTableLoungeEntry> Entries { get; init; } = [];

    /// <summary>The lounge entries (the card lobby's lounge buttons and tabs) whose play-now seats the player at the table, each with the room text of its enter-game request.</summary>
    public IReadOnlyDictionary<LOUNGE_ENTER_TYPE, string> PlayNow { get; init; } = new Dictionary<LOUNGE_ENTER_TYPE, string>();

    /// <summary>
    /// What a connection to the table records in the lounge, given the joined channel: whether the table is a lounge
    /// room and the lounge game to return to. It runs after the lounge has taken the channel and forgotten the last
    /// game.
    /// </summary>
    public Action<LoungeGameManager, string>? Join { get; init; }

    /// <summary>The move button of a lounge table: another room of the same channel, by the table's own road.</summary>
    public Action? MoveRoom { get; init; }

    /// <summary>The enter-game scene's re-entry of the joined channel (given by its id), where the server seats the player in one of its rooms.</summary>
    public Action<string>? Reenter { get; init; }

    /// <summary>The table's room list in the lounge (its rooms, quick move and rebuild); left out, the table has none.</summary>
    public CardTableRoomList? RoomList { get; init; }

    /// <summary>The quick move of the table's room list found no other room of the channel.</summary>
    public Action? NoOtherRoom { get; init; }

    /// <summary>The player leaves the room lists for the lobby.</summary>
    public Action? LeaveRoomLists { get; init; }

    /// <summary>Which of the game's channels (given by its id) the lounge's room lists and room creation offer; left out, all of them.</summary>
    public Func<string, bool>? RoomChannel { get; init; }
}

namespace Cardlume.CardRooms;

/// <summary>
/// One lounge entry of a card table: a tab of the lounge's tab row (its name, icon and selected colour, the room list
/// screen that selects it, what its press opens and what leaving it closes) and, when the card lobby lists it, its
/// lounge button there. A member left out has the plain meaning given with it.
/// </summary>
public sealed class CardTableLoungeEntry
{
    public required LOUNGE_ENTER_TYPE Type { get; init; }

    /// <summary>The language key of the entry's name in the tab row; left out, the tab has no name.</summary>
    public string TabName { get; init; } = "";

    /// <summary>The tab's icon; left out, none.</summary>
    public CardTableIcon? Icon { get; init; }

    /// <summary>The selected tab's background colour ("#RRGGBB"); left out, white.</summary>
    public string? TabColor { get; init; }

    /// <summary>The lobby sub-screen of the entry's room list, on which its tab is the selected one; left out, none.</summary>
    public string? RoomListScreen { get; init; }

    /// <summary>
    /// Opens the entry once the lobby reply to its tab's press is in; left out, the table's play-now of the entry
    /// (<see cref="CardTableLounge.PlayNow"/>).
    /// </summary>
    public Action? Open { get; init; }

    /// <summary>Leaving the entry's tab for another forgets the lounge game and closes the game-server session; left out, it leaves them.</summary>
    public bool LeavingClosesTable { get; init; }

    /// <summary>The entry's lounge button in the card lobby; left out, the card lobby lists no button of it.</summary>
    public CardTableLoungeButton? Button { get; init; }
}

/// <summary>
/// A lounge button of the card lobby: its place among the lounge buttons (after the slot machines'), the language keys
/// of its name and of the game kind under it (with a kind the two lines take the two-line texts), and its background.
/// </summary>
public sealed class CardTableLoungeButton
{
    public required int Place { get; init; }

    public required string Name { get; init; }

    public string? Kind { get; init; }

    public required CardTableFelt Background { get; init; }
}

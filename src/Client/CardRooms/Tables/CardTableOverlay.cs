namespace Cardlume.CardRooms;

/// <summary>
/// What the in-game overlay (mission bar, weekly rank, option menu, emoticons) and the mission list read of a table
/// that carries it: the mission rows of the table and which of them count at the table as it is now, whether the mission refresh asks for the vouchers too, how the table's bets and
/// ranks reach the mission bar, the option menu's table flags and actions, the seat test and the send of an
/// emoticon, whether the table plays a replay, the seat layer over its replays, what the table shows through the
/// overlay, its option popup, how its scene is dressed with the overlay's pieces, and its missions' icon, name, rule, quest rule and lobby tab.
/// A table left without one carries no overlay.
/// </summary>
public sealed class CardTableOverlay
{
    /// <summary>The game numbers (the mission table's GAME) of the table's missions, whatever kind of table it is now.</summary>
    public required IReadOnlyList<int> MissionGames { get; init; }

    /// <summary>Whether a mission row of a game number (the mission table's GAME) belongs to the table as it is now.</summary>
    public required Func<int, bool> CountsMission { get; init; }

    /// <summary>The mission refresh asks for the vouchers as well; left out, it never does.</summary>
    public Func<bool>? AsksVouchers { get; init; }

    /// <summary>
    /// Points the table's changes at the mission bar (entry, own bets, weekly rank) and gives back what takes them
    /// off again. The bar watches every table carrying an overlay for as long as it lives; left out, nothing is watched.
    /// </summary>
    public Func<ITableMissionBar, Action>? WatchMissions { get; init; }

    /// <summary>The option menu's table flags and actions; left out, the menu has no table part.</summary>
    public CardTableOptionMenu? OptionMenu { get; init; }

    /// <summary>Whether the player holds a seat at the table, for the overlay's emoticon button; left out, never.</summary>
    public Func<bool>? IsSeated { get; init; }

    /// <summary>Sends an emoticon (its id) from the player's seat over the table's connection; left out, none is sent.</summary>
    public Action<int>? SendEmoticon { get; init; }

    /// <summary>Whether the table plays a recorded round: its scene then carries no mission bar nor menu; left out, never.</summary>
    public Func<bool>? IsReplay { get; init; }

    /// <summary>The seat layer over the table's replays; left out, a replay's seats are not buttons.</summary>
    public CardTableReplaySeats? ReplaySeats { get; init; }

    /// <summary>Hands the table what the overlay shows for it, once the overlay has registered; left out, nothing.</summary>
    public Action<ICardTableOverlay>? Bind { get; init; }

    /// <summary>
    /// The template name of the table's option popup (the option button's popup at the table; the overlay registers
    /// it with the table's actions); left out, the table's option button opens nothing.
    /// </summary>
    public string? OptionPopup { get; init; }

    /// <summary>
    /// Places the overlay's pieces on the table's scene (handed its root) each time the scene loads: the seats'
    /// emoticon displays at the table's seats, the mission bar and the option button where the table keeps room for
    /// them; left out, the scene is not dressed.
    /// </summary>
    public Action<Node, ITableOverlayPieces>? Dress { get; init; }

    /// <summary>The picture name of the table's missions and quests in the mission files; left out, none.</summary>
    public string? MissionIcon { get; init; }

    /// <summary>
    /// The drawing of that picture (a tile of <see cref="MissionIconTile.Size"/> pixels), registered at the picture's
    /// address with the lobby's own icons; left out, the name is drawn as a machine's icon.
    /// </summary>
    public Func<VectorDrawing>? MissionPicture { get; init; }

    /// <summary>The language key of the table's game name on a mission card; left out, none.</summary>
    public string? MissionNameKey { get; init; }

    /// <summary>The language key of the rule a mission of a mission game is played by, under its name on a mission card; left out or none, no rule is shown.</summary>
    public Func<int, string?>? MissionRuleKey { get; init; }

    /// <summary>Sets the lobby's tabs to open on the table of a mission game (one of <see cref="MissionGames"/>); left out, the lobby opens as it was.</summary>
    public Action<int>? OpenLobbyTab { get; init; }

    /// <summary>The language key of the rule a quest of a mission game is played by at the table, shown under the quest's game name; left out or none, no rule is shown.</summary>
    public Func<int, string?>? QuestRuleKey { get; init; }
}

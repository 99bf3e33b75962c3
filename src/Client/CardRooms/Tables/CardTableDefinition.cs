using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// A card table game as the rest of the client meets it: its game type and scene, its step of a table entry, how the lobbies show its
/// channels, its lounge entries, what it records in the lounge and how the lounge moves reach it, its chip look and the scale of its thrown chips, its
/// in-game coin, its reload after a timely resume, its attribution event, its top-toast rule, its doors from the
/// lobbies, how the profile and rankings meet its game, what the in-game overlay reads of it and how a recorded
/// round of it is replayed. A table registers one
/// (<see cref="CardTables.Register"/>) from its own entry; every member a table leaves out has the plain meaning
/// given with it, so a definition says only what its table does differently.
/// </summary>
public sealed class CardTableDefinition
{
    /// <summary>The game type of the table's channels (<c>GameServerData.game_type</c> while the player is at it).</summary>
    public required GameType Game { get; init; }

    /// <summary>The table's scene; its builder is registered with the definition.</summary>
    public required string Scene { get; init; }

    /// <summary>Builds the table's scene.</summary>
    public required Func<Node> BuildScene { get; init; }

    /// <summary>
    /// The table's own step of a table entry, handed the reconnect flag once the connection data is kept and the
    /// lounge state set: it loads the scene itself (its manager subscribing first). Left out, the scene is loaded
    /// in place of the current one.
    /// </summary>
    public Action<bool>? Enter { get; init; }

    /// <summary>The table's part in the card rooms' lounge; left out, the table has none.</summary>
    public CardTableLounge Lounge { get; init; } = CardTableLounge.None;

    /// <summary>How the lobbies show the table's channels (buttons, felt, rule line, private twin); left out, no lobby lists them.</summary>
    public CardTableChannels Channels { get; init; } = CardTableChannels.None;

    /// <summary>Picks the table's chip look when one of its channels is entered; left out, the card tables' chips.</summary>
    public Action? ChipLook { get; init; }

    /// <summary>The coin the in-game coin label shows at the table; left out, the label shows 0.</summary>
    public InGameCoin? Coin { get; init; }

    /// <summary>
    /// Reloads the table over its open connection after a timely resume. A table with a reload also lets a pause
    /// keep its session only a short while, and only with the network; left out, a pause at the table counts as
    /// one anywhere else.
    /// </summary>
    public Action? ReloadOnResume { get; init; }

    /// <summary>Sends the attribution event of the entered channel (given by its id); left out, none.</summary>
    public Action<string>? AttributionEvent { get; init; }

    /// <summary>A top toast at the table leaves the server popup queue where it is (the queue moves on elsewhere).</summary>
    public bool TopToastKeepsQueue { get; init; }

    /// <summary>
    /// The table is a casino table (of the casino lobby, played with the casino coin): the casino shop counts it as a
    /// game screen (buys go through at once, its top bar shows the in-game goods, the shop keeps the game server's
    /// heartbeat, a coin shortage's popup leads back to the lobby), the lobby's popup list heals there as in a game, a
    /// server popup's way to the lobby leaves by the table's own exit and a friend request goes as one from a game.
    /// Left out, the table counts as none of these.
    /// </summary>
    public bool CasinoTable { get; init; }

    /// <summary>The table handles the back key itself: the back key opens no exit popup there. Left out, it does.</summary>
    public bool KeepsBackKey { get; init; }

    /// <summary>A channel button of the card lobby enters a channel of the table; left out, the channel's entry request.</summary>
    public Action<string>? EnterChannel { get; init; }

    /// <summary>The casino lobby's play-now of a channel (given by its id); left out, the lobby has no door to the table.</summary>
    public Action<string>? PlayNow { get; init; }

    /// <summary>The casino lobby's table list of a channel row; left out, the lobby has no table list of the table.</summary>
    public Action<TableRowChannel?>? OpenTableList { get; init; }

    /// <summary>The table's game panel of the casino lobby; left out, the panel of its game plays no music of its own and restores no sub-tab.</summary>
    public CardTableLobbyPanel? LobbyPanel { get; init; }

    /// <summary>
    /// What the base layers tell of the table's game (its name, its channels' rule code, its spoken hand words, whether
    /// a fold is said "fold", the channel naming the whole game), registered for them with the table; left out, none.
    /// </summary>
    public TableGameTerms Terms { get; init; } = TableGameTerms.None;

    /// <summary>The scale of the chips thrown from a seat to the pot; left out, their own size.</summary>
    public float ChipScale { get; init; } = 1f;

    /// <summary>How the table names its hands; left out, its hands have no text.</summary>
    public CardTableHands? Hands { get; init; }

    /// <summary>The table's row of the card lobby's settings page of table backgrounds; left out, the page has no row of it.</summary>
    public CardTableBackground? Background { get; init; }

    /// <summary>
    /// The place (1 on: 0 is "all games") of the game's entry in the filter of the card lobby's jackpot history, which
    /// shows the wins of the game's number; left out, the game has no jackpot and the filter no entry of it.
    /// </summary>
    public int? JackpotFilter { get; init; }

    /// <summary>The game's place on the dating side's profile and friend pages; left out, they show none of it.</summary>
    public CardTableProfilePage? ProfilePage { get; init; }

    /// <summary>How the profile and the rankings meet the table's game; left out, they have no tab of it.</summary>
    public CardTableRecords? Records { get; init; }

    /// <summary>
    /// The language key of the caption of the table's game at the top of the option popup (shown while the player is
    /// at the table); left out, the popup shows no game there.
    /// </summary>
    public string? OptionCaption { get; init; }

    /// <summary>What the in-game overlay reads of the table; left out, the table carries no overlay.</summary>
    public CardTableOverlay? Overlay { get; init; }

    /// <summary>
    /// Plays a recorded round of the table (the record, the replayed player's nickname and avatar): the table's replay
    /// driver takes it, the lounge's way back is set and the table scene loads. Left out, the table has no replays.
    /// </summary>
    public Action<ToC_RECORD_DATA, string, string>? Replay { get; init; }
}

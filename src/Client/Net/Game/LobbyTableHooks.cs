using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// What the lobby reaches of the card tables, which the card rooms fill from the tables' definitions: the
/// lounge's last game (a return from a lounge game, and forgetting it), the lobby a table returns to, and the Baccarat and Blackjack channel
/// buttons' doors (play now and the table list) and a channel's private twin by game type, and what a table's game panel of the lobby takes from
/// the table whose panel it is (its game, its lobby music, whether it restores a stored sub-tab). Until the card rooms
/// are built, the lounge has no game, a door tells the player that the table is not in the build, no channel has a private twin and a table's panel
/// has no table: it lists no channel, plays no music of its own and restores no sub-tab.
/// </summary>
public static class LobbyTableHooks
{
    private static readonly Seam<Func<bool>> s_isBackFromLoungeGame = new(static () => false);
    private static readonly Seam<Action> s_clearLoungeGame = new(static () => { });
    private static readonly Seam<Func<string?>> s_returnScreen = new(static () => null);
    private static readonly Seam<Action<GameType, string>> s_playNow =
        new(static (game, channel) => TableEntries.NotInBuild(game, "Play now " + channel));
    private static readonly Seam<Action<GameType, TableRowChannel?>> s_openTableList =
        new(static (game, row) => TableEntries.NotInBuild(game, "Table list " + row?.ID));
    private static readonly Seam<Func<string, LobbyTablePanel?>> s_panel = new(static _ => null);
    private static readonly Seam<Func<GameType, string, string?>> s_privateChannel = new(static (_, _) => null);

    /// <summary>The player comes back from a lounge game (the lounge remembers which).</summary>
    public static Func<bool> IsBackFromLoungeGame
    {
        get => s_isBackFromLoungeGame.Value;
        set => s_isBackFromLoungeGame.Value = value;
    }

    /// <summary>The lounge forgets the game the player came from.</summary>
    public static Action ClearLoungeGame
    {
        get => s_clearLoungeGame.Value;
        set => s_clearLoungeGame.Value = value;
    }

    /// <summary>
    /// The lobby sub-screen the lobby scene opens on when a table returns to it, taken once: the one the table was
    /// entered from when that is not the main screen (the card lobby); none for the main screen.
    /// </summary>
    public static Func<string?> ReturnScreen
    {
        get => s_returnScreen.Value;
        set => s_returnScreen.Value = value;
    }

    /// <summary>Seats the player at once at a table of the game's channel (given by its id).</summary>
    public static Action<GameType, string> PlayNow
    {
        get => s_playNow.Value;
        set => s_playNow.Value = value;
    }

    /// <summary>Opens the game's table list of a channel row.</summary>
    public static Action<GameType, TableRowChannel?> OpenTableList
    {
        get => s_openTableList.Value;
        set => s_openTableList.Value = value;
    }

    /// <summary>The id of the private twin of the game's channel (given by its id); none when the game's channels have none.</summary>
    public static Func<GameType, string, string?> PrivateChannel
    {
        get => s_privateChannel.Value;
        set => s_privateChannel.Value = value;
    }

    /// <summary>
    /// What the lobby's panel of that name ("panelBlackjack") takes from the table whose lobby panel it is; none when
    /// the build has no such table.
    /// </summary>
    public static Func<string, LobbyTablePanel?> Panel
    {
        get => s_panel.Value;
        set => s_panel.Value = value;
    }
}

/// <summary>
/// What a table's game panel of the lobby takes from the table: its game (whose channels the panel lists), the music
/// it plays, whether it restores its stored sub-tab.
/// </summary>
public sealed record LobbyTablePanel(GameType Game, string? Music, bool RestoresSubTab);

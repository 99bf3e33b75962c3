using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// The card tables of the build, one definition per game type, as the tables registered them from their entries;
/// and what the rest of the client asks of "the table of this game" (its table entry, the lounge's entries, play-now and
/// moves, the channel buttons' looks, the channel and lobby doors), answered from the definitions, so that no screen switches on the game
/// type. Main thread only; the engine reset drops every definition.
/// </summary>
public static class CardTables
{
    private static readonly EngineValue<Dictionary<GameType, CardTableDefinition>> s_tablesEngine = new(static () => []);

    private static Dictionary<GameType, CardTableDefinition> s_tables => s_tablesEngine.Value;

    /// <summary>The registered definitions, in registration order.</summary>
    public static IEnumerable<CardTableDefinition> All => s_tables.Values;

    /// <summary>The definition of the table the player is at (by <c>GameServerData.game_type</c>); none when no table has that game.</summary>
    public static CardTableDefinition? Current => Get(GameServerData.GetInstance().game_type);

    /// <summary>
    /// Registers a card table: its scene, its step of a table entry (<c>ClientRegistry.TableEntry</c>: the lounge
    /// records the table, the table's own entry or its scene, then the channel's attribution event), its game's
    /// terms and its mission games' terms for the base layers (<see cref="TableGameTerms"/>, <see cref="MissionGameTerms"/>) and the rest of its definition. A second table of one game type is refused at start-up.
    /// </summary>
    public static void Register(ClientRegistry registry, CardTableDefinition table)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(table);
        if (s_tables.ContainsKey(table.Game))
        {
            throw new InvalidOperationException($"{registry.Current} registers a second table of the game {table.Game}.");
        }
        if (table.Channels.Tab is { } tab && OfChannelTab(tab.Place) is { } other)
        {
            throw new InvalidOperationException($"{registry.Current} places the channel tab of {table.Game} where {other.Game}'s stands ({tab.Place}).");
        }
        RefuseTakenPlace(registry, table, "background row", static t => t.Background?.Place);
        RefuseTakenPlace(registry, table, "jackpot filter entry", static t => t.JackpotFilter);
        RefuseTakenPlace(registry, table, "profile page", static t => t.ProfilePage?.Place);
        registry.Scene(table.Scene, table.BuildScene);
        registry.TableEntry(table.Game, isReconnect => Enter(table, isReconnect));
        TableGameTerms.Register(table.Game, table.Terms);
        foreach (var game in table.Overlay?.MissionGames ?? [])
        {
            MissionGameTerms.Register(game, new MissionGameTerms
            {
                NameKey = table.Overlay!.MissionNameKey,
                RuleKey = table.Overlay.MissionRuleKey?.Invoke(game),
                Picture = table.Overlay.MissionIcon,
            });
        }
        s_tables.Add(table.Game, table);
    }

    /// <summary>The tables of the build with a row of the settings page of table backgrounds, by the row's place.</summary>
    public static IReadOnlyList<CardTableDefinition> Backgrounds() =>
        s_tables.Values.Where(static table => table.Background is not null).OrderBy(static table => table.Background!.Place).ToList();

    /// <summary>The tables of the build whose game has a jackpot, by their place in the jackpot history's filter.</summary>
    public static IReadOnlyList<CardTableDefinition> JackpotGames() =>
        s_tables.Values.Where(static table => table.JackpotFilter is not null).OrderBy(static table => table.JackpotFilter).ToList();

    /// <summary>The tables of the build whose game the dating side's profile and friend pages show, by its place there.</summary>
    public static IReadOnlyList<CardTableDefinition> ProfileGames() =>
        s_tables.Values.Where(static table => table.ProfilePage is not null).OrderBy(static table => table.ProfilePage!.Place).ToList();

    /// <summary>The table of a game type; none when the build has no such table.</summary>
    public static CardTableDefinition? Get(GameType game) => s_tables.GetValueOrDefault(game);

    /// <summary>The table whose game has that key in the player's profile records; none for any other key.</summary>
    public static CardTableDefinition? OfProfileKey(string? key)
    {
        foreach (var table in s_tables.Values)
        {
            if (key is not null && table.Records?.ProfileKey == key)
            {
                return table;
            }
        }
        return null;
    }

    /// <summary>The table whose game panel of the lobby has that name; none for any other name.</summary>
    public static CardTableDefinition? OfLobbyPanel(string name)
    {
        foreach (var table in s_tables.Values)
        {
            if (table.LobbyPanel?.Panel == name)
            {
                return table;
            }
        }
        return null;
    }

    /// <summary>The table whose overlay lists the mission game (the mission table's GAME); none for a game of no table.</summary>
    public static CardTableDefinition? OfMissionGame(int game)
    {
        foreach (var table in s_tables.Values)
        {
            if (table.Overlay?.MissionGames.Contains(game) == true)
            {
                return table;
            }
        }
        return null;
    }

    /// <summary>The table whose scene has the name; none for any other scene.</summary>
    public static CardTableDefinition? OfScene(string? scene)
    {
        foreach (var table in s_tables.Values)
        {
            if (table.Scene == scene)
            {
                return table;
            }
        }
        return null;
    }

    /// <summary>The table of a channel row's game (its GT); none for a row of no table of the build.</summary>
    public static CardTableDefinition? OfChannel(TableRowChannel? row) => row is null ? null : Get((GameType)row.GT);

    /// <summary>The tables of the build with a tab of the card lobby's channel panel, by the tab's place.</summary>
    public static IEnumerable<CardTableDefinition> ChannelTabs() =>
        s_tables.Values.Where(static table => table.Channels.Tab is not null).OrderBy(static table => table.Channels.Tab!.Place);

    /// <summary>The table whose channel tab of the card lobby stands at that place; none for any other place.</summary>
    public static CardTableDefinition? OfChannelTab(int place)
    {
        foreach (var table in s_tables.Values)
        {
            if (table.Channels.Tab?.Place == place)
            {
                return table;
            }
        }
        return null;
    }

    /// <summary>The lounge entry of that type of a table of the build; none for an entry of no table (the slot machines').</summary>
    public static CardTableLoungeEntry? LoungeEntry(LOUNGE_ENTER_TYPE type)
    {
        foreach (var table in s_tables.Values)
        {
            foreach (var entry in table.Lounge.Entries)
            {
                if (entry.Type == type)
                {
                    return entry;
                }
            }
        }
        return null;
    }

    /// <summary>The lounge entries of the build's tables that have a lounge button in the card lobby, by their place there.</summary>
    public static IEnumerable<CardTableLoungeEntry> LoungeButtons() =>
        s_tables.Values.SelectMany(static table => table.Lounge.Entries)
            .Where(static entry => entry.Button is not null)
            .OrderBy(static entry => entry.Button!.Place);

    /// <summary>The lounge entry whose room list is that lobby sub-screen; none for any other screen.</summary>
    public static CardTableLoungeEntry? OfRoomListScreen(string? screen) =>
        screen is null ? null : s_tables.Values.SelectMany(static table => table.Lounge.Entries).FirstOrDefault(entry => entry.RoomListScreen == screen);

    /// <summary>The table whose lounge entry has that lobby sub-screen as its room list; none for any other screen.</summary>
    public static CardTableDefinition? OfRoomList(string? screen)
    {
        foreach (var table in s_tables.Values)
        {
            foreach (var entry in table.Lounge.Entries)
            {
                if (screen is not null && entry.RoomListScreen == screen)
                {
                    return table;
                }
            }
        }
        return null;
    }

    /// <summary>The lobby sub-screen of the room list of a game's table; none when its table has no room list or the build no such table.</summary>
    public static string? RoomListScreen(GameType game) =>
        Get(game) is { Lounge.RoomList: not null } table
            ? table.Lounge.Entries.FirstOrDefault(static entry => entry.RoomListScreen is not null)?.RoomListScreen
            : null;

    /// <summary>The felt of that name of a table's channel buttons or lounge buttons; none for any other name.</summary>
    public static CardTableFelt? Felt(string name) =>
        s_tables.Values.Select(static table => table.Channels.Felt)
            .Concat(s_tables.Values.SelectMany(static table => table.Lounge.Entries).Select(static entry => entry.Button?.Background))
            .FirstOrDefault(felt => felt?.Name == name);

    /// <summary>The tab icon of that sprite name of a table's lounge entries; none for any other name.</summary>
    public static CardTableIcon? Icon(string name) =>
        s_tables.Values.SelectMany(static table => table.Lounge.Entries).Select(static entry => entry.Icon).FirstOrDefault(icon => icon?.Name == name);

    /// <summary>The scene is a casino table's (<see cref="CardTableDefinition.CasinoTable"/>).</summary>
    public static bool IsCasinoTable(string? scene) => OfScene(scene)?.CasinoTable == true;

    /// <summary>
    /// A lounge entry's play-now: the enter-game request of the table whose lounge lists the entry, by the game's
    /// name with the entry's room text. False when no table of the build lists it.
    /// </summary>
    public static bool PlayNowFromLounge(LOUNGE_ENTER_TYPE entry)
    {
        foreach (var table in s_tables.Values)
        {
            if (table.Lounge.PlayNow.TryGetValue(entry, out var roomText))
            {
                WebServerManager.GetInstance()?.EnterGame(table.Game.ToString(), "", -1, roomText);
                return true;
            }
        }
        return false;
    }

    /// <summary>A channel button: the table's own channel entry, else the channel's enter-game request.</summary>
    public static void EnterChannel(string channel)
    {
        if (Get(ChannelData.GetInstance().GetGameType(channel))?.EnterChannel is { } enter)
        {
            enter(channel);
            return;
        }
        WebServerManager.GetInstance()?.EnterGame("CHANNEL", channel, -1, "");
    }

    /// <summary>The player leaves the room lists: every table drops what it held for a lounge entry.</summary>
    public static void LeaveRoomLists()
    {
        foreach (var table in s_tables.Values)
        {
            table.Lounge.LeaveRoomLists?.Invoke();
        }
    }

    /// <summary>Points the base layers' and the lobby's table questions at the registered definitions.</summary>
    internal static void Wire()
    {
        TableEntries.Joining = Join;
        ChannelData.ChipLook = static game => (Get(game)?.ChipLook ?? CardChips)();
        ServerPopupManager.TopToastKeepsQueue = static scene => OfScene(scene)?.TopToastKeepsQueue == true;
        TableScenes.IsCasinoTable = IsCasinoTable;
        TableScenes.KeepsBackKey = static scene => OfScene(scene)?.KeepsBackKey == true;
        GameServerHooks.RefreshesOnResume = static scene => OfScene(scene)?.ReloadOnResume is not null;
        GameServerHooks.ReloadTableInRefreshMode = static scene => OfScene(scene)?.ReloadOnResume?.Invoke();
        LobbyTableHooks.IsBackFromLoungeGame = static () => LoungeGameManager.GetInstance() is { exitGame: not LOUNGE_ENTER_TYPE.NONE };
        LobbyTableHooks.ClearLoungeGame = static () => LoungeGameManager.GetInstance()?.LoungeGameDataClear();
        LobbyTableHooks.ReturnScreen = TableReturn.Take;
        LobbyTableHooks.PlayNow = static (game, channel) =>
        {
            if (Get(game)?.PlayNow is { } playNow)
            {
                playNow(channel);
                return;
            }
            TableEntries.NotInBuild(game, "Play now " + channel);
        };
        LobbyTableHooks.PrivateChannel = static (game, channel) => Get(game)?.Channels.PrivateChannel?.Invoke(channel);
        LobbyTableHooks.Panel = static name => OfLobbyPanel(name) is { LobbyPanel: { } panel } table
            ? new LobbyTablePanel(table.Game, panel.Music, panel.RestoresSubTab)
            : null;
        LobbyTableHooks.OpenTableList = static (game, row) =>
        {
            if (Get(game)?.OpenTableList is { } open)
            {
                open(row);
                return;
            }
            TableEntries.NotInBuild(game, "Table list " + row?.ID);
        };
    }

    // Every table connection: the lounge takes the joined channel and forgets its in-game and entry state; the
    // lobby the table returns to is the one it is entered from.
    private static void Join(string channel)
    {
        TableReturn.Joined();
        if (LoungeGameManager.GetInstance() is not { } lounge)
        {
            return;
        }
        lounge.curJoinChannelName = channel;
        lounge.ingameLoungePlaying = false;
        lounge.LoungeGameDataClear();
    }

    private static void Enter(CardTableDefinition table, bool isReconnect)
    {
        string channel = ChannelData.GetInstance().GetChannelName() ?? "";
        if (table.Lounge.Join is { } join && LoungeGameManager.GetInstance() is { } lounge)
        {
            join(lounge, channel);
        }
        if (table.Enter is { } enter)
        {
            enter(isReconnect);
        }
        else
        {
            Scenes.Load(table.Scene);
        }
        table.AttributionEvent?.Invoke(channel);
    }

    // A second table claiming a place another table holds (of a row, a filter entry, a page) is refused at start-up.
    private static void RefuseTakenPlace(ClientRegistry registry, CardTableDefinition table, string what, Func<CardTableDefinition, int?> place)
    {
        if (place(table) is { } taken && s_tables.Values.FirstOrDefault(other => place(other) == taken) is { } other)
        {
            throw new InvalidOperationException($"{registry.Current} places the {what} of {table.Game} where {other.Game}'s stands ({taken}).");
        }
    }

    private static void CardChips() => ChipObject.type = ChipObject.TYPE_CHIP;
}

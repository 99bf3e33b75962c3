using Cardlume.CardRooms;
using Cardlume.Platform;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The Blackjack table's registration: its definition (scene, step of a table entry, part in the lounge, in-game
/// coin, reload after a pause, attribution event, the lobby's doors, what the in-game overlay reads of it and its
/// replay), the pooled objects' templates, the lobby's
/// table-list popup and its opener, the table's art, and the developer scenes.
/// </summary>
public sealed class BlackjackSubsystem : IClientSubsystem
{
    /// <summary>The class name under which the popup dispatcher opens a channel's table list (its argument: the channel id).</summary>
    public const string TableListPopup = nameof(PopTableListBlackjack);

    public string Name => "Blackjack";

    /// <summary>
    /// Blackjack's panel of the players' comparison, first after the slot machines': hands, the record, the coins, the
    /// win rate, blackjacks, double downs with their rate, the streak, the top-100 and best ranks (the lower the better)
    /// and the week.
    /// </summary>
    public static CardTableComparison Comparison { get; } = new()
    {
        Place = 1,
        Keys =
        [
            "HAND_CNT", "WIN", "DRAW", "LOSE", "CONSUME_COIN", "BET_AVERAGE", "RESULT_COIN", "WIN_RATE", "BLACKJACK_CNT", "DOUBLE_DOWN",
            "DOUBLE_DOWN_WIN", "DOUBLE_DOWN_WIN_RATE", "STRAIGHT_WIN", "TOP_ONE_HUNDRED", "BEST_RANK",
        ],
        Rows =
        [
            ComparisonRow.Count("r_pop_friendcompare_blackjack_0", 0),
            ComparisonRow.Record("r_pop_friendcompare_blackjack_1", 1),
            ComparisonRow.Count("r_pop_friendcompare_blackjack_2", 4),
            ComparisonRow.Count("r_pop_friendcompare_blackjack_3", 5),
            ComparisonRow.Count("r_pop_friendcompare_blackjack_4", 6),
            ComparisonRow.Rate("r_pop_friendcompare_blackjack_5", 1, 7),
            ComparisonRow.Count("r_pop_friendcompare_blackjack_6", 8),
            ComparisonRow.Count("r_pop_friendcompare_blackjack_7", 9),
            ComparisonRow.Rate("r_pop_friendcompare_blackjack_8", 10, 11),
            ComparisonRow.Count("r_pop_friendcompare_blackjack_9", 12),
            ComparisonRow.Count("r_pop_friendcompare_blackjack_10", 13),
            ComparisonRow.Count("r_pop_friendcompare_blackjack_11", 14, higher: false),
            ComparisonRow.Week("r_pop_friendcompare_blackjack_12", 15, 16),
        ],
    };

    /// <summary>Blackjack's lounge entry: its tab plays now at a Blackjack table, and the card lobby lists its button first after the slot machines'.</summary>
    public static CardTableLoungeEntry LoungeEntry { get; } = new()
    {
        Type = LOUNGE_ENTER_TYPE.BLACKJACK,
        TabName = "game_name_blackjack",
        Icon = new CardTableIcon("icon_btn_blackjack", 4, 0xB8F5C8),
        TabColor = "#2E9E4F",
        Button = new CardTableLoungeButton
        {
            Place = 1,
            Name = "game_name_blackjack",
            Background = new CardTableFelt("bg_blackjack", 0x1F8A4C, 0x07281A, 4),
        },
    };

    /// <summary>The private twin of a Blackjack channel id: "BJ" becomes "BJP" ("BJ10K" -> "BJP10K").</summary>
    public static string PrivateChannel(string channel) => channel.Replace("BJ", "BJP", StringComparison.Ordinal);

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        BlackjackArt.Install();
        CardTables.Register(registry, new CardTableDefinition
        {
            Game = GameType.BlackJack,
            Scene = SceneBlackjackLayout.SceneName,
            BuildScene = SceneBlackjackLayout.Build,
            OptionCaption = "r_scene_lobby_tab_blackjack",
            Enter = EnterTable,
            Channels = new CardTableChannels
            {
                Felt = new CardTableFelt("blackjack", 0x1F8A4C, 0x08301A, 4),
                PrivateChannel = PrivateChannel,
            },
            Lounge = new CardTableLounge
            {
                Entries = [LoungeEntry],
                PlayNow = new Dictionary<LOUNGE_ENTER_TYPE, string> { [LOUNGE_ENTER_TYPE.BLACKJACK] = "" },
                Join = static (lounge, _) => lounge.exitGame = LOUNGE_ENTER_TYPE.BLACKJACK,
            },
            Coin = new InGameCoin(
                static () => BJ_GameData.GetInstance().GameServerCoin,
                static changed => BJ_GameData.GetInstance().OnChangeServerCoin += changed,
                static changed => BJ_GameData.GetInstance().OnChangeServerCoin -= changed),
            ReloadOnResume = ReloadInRefreshMode,
            AttributionEvent = static channel => AdJustEventManager.GetInstance()?.BlackjackChannelEvent(channel),
            CasinoTable = true,
            PlayNow = BJ_TableListManager.PlayNow,
            OpenTableList = static row => PopTableListBlackjack.Create(row),
            LobbyPanel = new CardTableLobbyPanel { Panel = "panelBlackjack", Music = "BgmLobbyBlackjack" },
            Records = new CardTableRecords
            {
                ProfileKey = "BLACKJACK",
                RankingName = "Blackjack",
                RankingTotalCoin = "r_scene_ranking_blackjack_totalcoin",
                RankingTitle = "r_scene_ranking_black_title",
                RankingHistoryTab = "r_scene_ranking_history_ranking_black",
                RankingBackground = "blue",
                RankingHistoryRows = "RankingHistoryBlackjack",
                FriendGameKey = "r_scene_friend_blackjack",
                FriendGameColor = new(223 / 255f, 246 / 255f, 254 / 255f),
                RankingTag = "BJ",
                Comparison = Comparison,
                RankingWinnerAnimation = "Popup_WeeklyRanking_blackjack",
            },
            Overlay = BlackjackOverlay.Definition,
            Replay = PlayReplay,
        });
        registry.Template(BJ_CardFactory.PATH, BJ_PrefabLayouts.Card);
        registry.Template(BJ_CardFlipFactory.PATH, BJ_PrefabLayouts.CardFlip);
        registry.Template(BJ_ChipFactory.PATH, BJ_PrefabLayouts.Chip);
        registry.Template(PopupManager.PATH + PopTableListBlackjack.TEMPLATE, PopTableListBlackjackLayout.Build);
        registry.Popup(TableListPopup, OpenTableList);
        DevSceneLayouts.Register(registry);
    }

    /// <summary>
    /// Plays a recorded Blackjack round: the replay driver takes the record and the replayed player, the lounge's
    /// way back is the Blackjack lounge, and the table list loads the table scene as a fresh entry.
    /// </summary>
    public static void PlayReplay(ToC_RECORD_DATA record, string nickname, string avatar)
    {
        BJ_GameData.GetInstance().isReplay = true;
        ReplayBlackjack.relplay_data = record;
        ReplayBlackjack.nickname = nickname;
        ReplayBlackjack.avatar = avatar;
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.exitGame = LOUNGE_ENTER_TYPE.BLACKJACK;
        }
        if (BJ_TableListManager.GetInstance() is { } list)
        {
            list.isReconnect = false;
            list.SeleectRoomAndLoadScene();
        }
    }

    /// <summary>The last step of a Blackjack table entry: the table list's flags, then the table scene.</summary>
    public static void EnterTable(bool isReconnect)
    {
        if (BJ_TableListManager.GetInstance() is not { } tables)
        {
            return;
        }
        tables.isReconnect = isReconnect;
        tables.InitEvent();
        tables.SeleectRoomAndLoadScene();
    }

    /// <summary>After a timely resume the table reloads over the open connection and asks for the room again; not during a replay.</summary>
    public static void ReloadInRefreshMode()
    {
        var data = BJ_GameData.GetInstance();
        if (data.isReplay)
        {
            return;
        }
        data.isRefresh = true;
        data.OnGC?.Invoke();
        Scenes.Load(SceneBlackjackLayout.SceneName);
    }

    /// <summary>The table list of a Blackjack channel by its id.</summary>
    public static void OpenTableList(string? channel)
    {
        if (ChannelData.GetInstance().GetData(channel) is { GT: (int)GameType.BlackJack } row)
        {
            PopTableListBlackjack.Create(row);
        }
    }
}

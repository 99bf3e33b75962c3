using Cardlume.CardRooms;
using Cardlume.Platform;

namespace Cardlume.Baccarat;

/// <summary>
/// The registration of the Baccarat table: its art, its definition (scene, step of a table entry, channel felt,
/// lounge entries and part in the lounge, chip look, in-game coin, refresh after a timely resume, attribution event, top-toast rule and the
/// lobby's doors, what the in-game overlay reads of it and its replay), its popups, its pooled templates and the replay overlay. Its developer scenes are registered
/// only in developer mode.
/// </summary>
public sealed class BaccaratSubsystem : IClientSubsystem
{
    public string Name => "Baccarat";

    /// <summary>The channel id that names the Baccarat game as a whole: a valid current channel without a row of its own.</summary>
    public const string WholeGameChannel = "Baccarat";

    /// <summary>
    /// Baccarat's terms: the lists of the card games' results name it (the room texts do not), and the channel id
    /// <see cref="WholeGameChannel"/> names the game as a whole.
    /// </summary>
    public static TableGameTerms Terms { get; } = new() { ListedNameKey = "game_name_baccarat", WholeGameChannel = WholeGameChannel };

    private static readonly CardTableIcon Icon = new("icon_btn_baccara", 2, 0xFFB3C0);

    /// <summary>
    /// Baccarat's panel of the players' comparison, after Blackjack's: rounds, bets, the record, the coins, the win rate,
    /// the streak, the six bet areas' wins with their rates, the top-100 and best ranks (the lower the better) and the week.
    /// </summary>
    public static CardTableComparison Comparison { get; } = new()
    {
        Place = 2,
        Keys =
        [
            "TOTAL_ROUND", "BET_COUNT", "WIN", "DRAW", "LOSE", "CONSUME_COIN", "BET_AVERAGE", "RESULT_COIN", "WIN_RATE", "STRAIGHT_WIN",
            "PLAYER_HANDS_WIN", "PLAYER_HANDS_WIN_RATE", "BANKER_HANDS_WIN", "BANKER_HANDS_WIN_RATE", "TIE_WIN", "TIE_WIN_RATE",
            "PLAYER_PAIR_WIN", "PLAYER_PAIR_WIN_RATE", "BANKER_PAIR_WIN", "BANKER_PAIR_WIN_RATE", "SUPER_SIX_WIN", "SUPER_SIX_WIN_RATE",
            "TOP_ONE_HUNDRED", "BEST_RANK",
        ],
        Rows =
        [
            ComparisonRow.Count("r_pop_friendcompare_baccarat_0", 0),
            ComparisonRow.Count("r_pop_friendcompare_baccarat_1", 1),
            ComparisonRow.Record("r_pop_friendcompare_baccarat_2", 2),
            ComparisonRow.Count("r_pop_friendcompare_baccarat_3", 5),
            ComparisonRow.Count("r_pop_friendcompare_baccarat_4", 6),
            ComparisonRow.Count("r_pop_friendcompare_baccarat_5", 7),
            ComparisonRow.Rate("r_pop_friendcompare_baccarat_6", 2, 8),
            ComparisonRow.Count("r_pop_friendcompare_baccarat_7", 9),
            ComparisonRow.Rate("r_pop_friendcompare_baccarat_8", 10, 11),
            ComparisonRow.Rate("r_pop_friendcompare_baccarat_9", 12, 13),
            ComparisonRow.Rate("r_pop_friendcompare_baccarat_10", 14, 15),
            ComparisonRow.Rate("r_pop_friendcompare_baccarat_11", 16, 17),
            ComparisonRow.Rate("r_pop_friendcompare_baccarat_12", 18, 19),
            ComparisonRow.Rate("r_pop_friendcompare_baccarat_13", 20, 21),
            ComparisonRow.Count("r_pop_friendcompare_baccarat_14", 22, higher: false),
            ComparisonRow.Count("r_pop_friendcompare_baccarat_15", 23, higher: false),
            ComparisonRow.Week("r_pop_friendcompare_baccarat_16", 24, 25),
        ],
    };

    /// <summary>
    /// Baccarat's lounge entries: the plain and Super Six tabs of its room list, which close its game-server session when
    /// left, and the standard and Super Six entries, which the card lobby lists after Blackjack's. Each plays now at a
    /// table of its kind.
    /// </summary>
    public static IReadOnlyList<CardTableLoungeEntry> LoungeEntries { get; } =
    [
        new()
        {
            Type = LOUNGE_ENTER_TYPE.BACCARAT,
            TabName = "game_name_baccarat",
            Icon = Icon,
            TabColor = "#E22A56",
            RoomListScreen = Consts.SCENE_BACCARAT_ROOMLIST,
            LeavingClosesTable = true,
        },
        new() { Type = LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX, Icon = Icon, LeavingClosesTable = true },
        new()
        {
            Type = LOUNGE_ENTER_TYPE.BACCARAT_STANDARD,
            TabName = "game_name_baccarat",
            Icon = Icon,
            TabColor = "#E22A56",
            Button = new CardTableLoungeButton
            {
                Place = 2,
                Name = "game_name_baccarat",
                Kind = "r_scene_lobby_bcr_standard",
                Background = new CardTableFelt("bg_baccarat", 0xC8323E, 0x360810, 2),
            },
        },
        new()
        {
            Type = LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX,
            TabName = "game_name_baccarat_super6",
            Icon = Icon,
            TabColor = "#B8246E",
            Button = new CardTableLoungeButton
            {
                Place = 3,
                Name = "game_name_baccarat",
                Kind = "r_scene_lobby_bcr_super6",
                Background = new CardTableFelt("bg_baccarat_super6", 0x7B3FD0, 0x1E0A44, 3),
            },
        },
    ];

    public void Register(ClientRegistry registry)
    {
        BaccaratArt.Install();
        CardTables.Register(registry, new CardTableDefinition
        {
            Game = BaccaratTableEntry.Game,
            Scene = BCR_NL_GameManager.SceneName,
            BuildScene = SceneInGameBaccarat_NLLayout.Build,
            OptionCaption = "r_scene_lobby_tab_baccarat",
            Enter = BaccaratTableEntry.Enter,
            Channels = new CardTableChannels
            {
                Felt = new CardTableFelt("baccarat", 0xC8323E, 0x3E0A12, 2),
                HidesRule = true,
            },
            Lounge = new CardTableLounge
            {
                Entries = LoungeEntries,
                PlayNow = new Dictionary<LOUNGE_ENTER_TYPE, string>
                {
                    [LOUNGE_ENTER_TYPE.BACCARAT] = BaccaratTableEntry.RoomNormal,
                    [LOUNGE_ENTER_TYPE.BACCARAT_STANDARD] = BaccaratTableEntry.RoomNormal,
                    [LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX] = BaccaratTableEntry.RoomSuper6,
                    [LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX] = BaccaratTableEntry.RoomSuper6,
                },
                Join = BaccaratTableEntry.JoinLounge,
            },
            ChipLook = static () => BCR_NL_ChipObject.type = BCR_NL_ChipObject.TYPE_BACCARAT,
            Coin = new InGameCoin(
                static () => BCR_NL_GameData.GetInstance().GameServerCoin,
                static changed => BCR_NL_GameData.GetInstance().OnChangeServerCoin += changed,
                static changed => BCR_NL_GameData.GetInstance().OnChangeServerCoin -= changed),
            ReloadOnResume = BaccaratTableEntry.ReloadInRefreshMode,
            AttributionEvent = static channel => AdJustEventManager.GetInstance()?.BaccaratChannelEvent(channel),
            TopToastKeepsQueue = true,
            CasinoTable = true,
            PlayNow = BCR_NL_TableListManager.PlayNow,
            OpenTableList = static row => PopTableListBaccarat.Create(row),
            LobbyPanel = new CardTableLobbyPanel { Panel = "panelBaccarat", Music = "BgmLobbyBaccart", RestoresSubTab = true },
            Terms = Terms,
            ProfilePage = new CardTableProfilePage(2, "baccarat", "BACCARAT", "UIProfileBaccarat"),
            Records = new CardTableRecords
            {
                ProfileKey = "BACCARAT",
                RankingName = "Baccarat",
                RankingTotalCoin = "r_scene_ranking_baccrat_totalcoin",
                RankingTitle = "r_scene_ranking_bacc_title",
                RankingHistoryTab = "r_scene_ranking_history_ranking_bacc",
                RankingBackground = "red",
                RankingHistoryRows = "RankingHistoryBaccarat",
                FriendGameKey = "r_secen_friend_baccarat",
                FriendGameColor = new(255 / 255f, 205 / 255f, 205 / 255f),
                RankingTag = "BCR",
                Comparison = Comparison,
                RankingWinnerAnimation = "Popup_WeeklyRanking_baccarat",
            },
            Overlay = BaccaratOverlay.Definition,
            Replay = PlayReplay,
        });
        registry.Template(PopupManager.PATH + BCR_NL_PopScoreboard.TEMPLATE, BaccaratPopupLayouts.Scoreboard);
        registry.Template(PopupManager.PATH + BCR_NL_PopBaccaratMenu.TEMPLATE, BaccaratPopupLayouts.Menu);
        registry.Template(PopupManager.PATH + BCR_NL_PopPlayerInfo.TEMPLATE, BaccaratPopupLayouts.PlayerInfo);
        registry.Template(PopupManager.PATH + BCR_NL_PopMoveRoom.TEMPLATE, BaccaratPopupLayouts.MoveRoom);
        registry.Template(PopupManager.PATH + PopTableListBaccarat.TEMPLATE, BaccaratPopupLayouts.TableList);
        registry.Template(BCR_NL_CardFlipFactory.PATH, CardTemplates.Flip);
        registry.Template(BCR_NL_ChipFactory.PATH, CardTemplates.Chip);
        registry.Template(BCR_NL_ChipFactoryShadow.PATH, CardTemplates.ChipShadow);
        registry.Template(ReplayBaccarat.OverlayPath + ReplayBaccarat.OverlayReplay, BaccaratPopupLayouts.ReplayOverlay);
        if (BaccaratDevScenes.DeveloperMode)
        {
            BaccaratDevScenes.Register(registry);
        }
    }

    /// <summary>
    /// Plays a recorded Baccarat round: the replay driver takes the record, the replayed player and the channel data,
    /// the lounge's way back is the standard Baccarat lounge, and the table scene loads as a fresh entry.
    /// </summary>
    public static void PlayReplay(ToC_RECORD_DATA record, string nickname, string avatar)
    {
        BCR_NL_GameData.GetInstance().isReplay = true;
        ReplayBaccarat.relplay_data = record;
        ReplayBaccarat.nickname = nickname;
        ReplayBaccarat.avatar = avatar;
        ReplayBaccarat.InitChannelData();
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.exitGame = LOUNGE_ENTER_TYPE.BACCARAT_STANDARD;
        }
        if (BCR_NL_TableListManager.GetInstance() is { } tables)
        {
            tables.isReconnect = false;
        }
        Scenes.Load(BCR_NL_GameManager.SceneName);
    }
}

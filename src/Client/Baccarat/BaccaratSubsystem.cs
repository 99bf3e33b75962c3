using Cardlume.CardRooms;
using Cardlume.Platform;

namespace Cardlume.Baccarat;

/// <summary>
/// The registration of the Baccarat table: its art, its definition (scene, step of a table entry, part in the
/// lounge, chip look, in-game coin, refresh after a timely resume, attribution event, top-toast rule and the
/// lobby's doors, what the in-game overlay reads of it and its replay), its popups, its pooled templates and the replay overlay. Its developer scenes are registered
/// only in developer mode.
/// </summary>
public sealed class BaccaratSubsystem : IClientSubsystem
{
    public string Name => "Baccarat";

    /// <summary>Baccarat's terms: the channel id <see cref="ChannelData.BACCARAT"/> names the game as a whole.</summary>
    public static TableGameTerms Terms { get; } = new() { WholeGameChannel = ChannelData.BACCARAT };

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
            Lounge = new CardTableLounge
            {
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
            Records = new CardTableRecords
            {
                ProfileKey = "BACCARAT",
                RankingName = "Baccarat",
                RankingTotalCoin = "r_scene_ranking_baccrat_totalcoin",
                RankingTitle = "r_scene_ranking_bacc_title",
                RankingHistoryTab = "r_scene_ranking_history_ranking_bacc",
                RankingBackground = "red",
                RankingHistoryRows = "RankingHistoryBaccarat",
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

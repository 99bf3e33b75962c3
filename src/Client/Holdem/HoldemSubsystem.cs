using Cardlume.CardRooms;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The registration of the Hold'em table: its definition (its scene, its entry from the web layer's table
/// connection, its channel buttons, its part in the lounge, its quick channel entry), its hand ranking popup and what it changes in the seven-card table's pieces
/// it reuses (the card choice's click lock and the player popup's place over a Hold'em seat). Its channel buttons'
/// pieces and room creation popup are the card lobby's.
/// </summary>
public sealed class HoldemSubsystem : IClientSubsystem
{
    /// <summary>The scale of the chips a seat throws to the pot at a Hold'em table.</summary>
    public const float ThrownChipScale = 0.6f;

    public string Name => "Holdem";

    /// <summary>Hold'em's hands (no big or middle win effects).</summary>
    public static CardTableHands Hands { get; } = new()
    {
        Name = static hand => Playarea.HandToString((HoldemHand)(ushort)hand),
        Made = Playarea.GetHandStringHoldem,
    };

    /// <summary>
    /// Hold'em's terms: its name; a channel's rule is the table's Hold'em rule; an unmade hand (0) is said "HIGH"; a
    /// fold is said "fold".
    /// </summary>
    public static TableGameTerms Terms { get; } = new()
    {
        NameKey = "game_name_holdem",
        RuleCode = static (services, _) => services.HoldemRule(),
        HandWord = static hand => hand == 0 ? "HIGH" : SoundManager.Word((HoldemHand)(ushort)hand),
        Folds = true,
    };

    /// <summary>Hold'em's tab of the lounge's tab row: selected on its room list, whose request its press sends.</summary>
    public static CardTableLoungeEntry LoungeEntry { get; } = new()
    {
        Type = LOUNGE_ENTER_TYPE.HOLDEM,
        TabName = "game_name_holdem",
        Icon = new CardTableIcon("icon_btn_holdem", 1, 0x9CF5E4),
        TabColor = "#009385",
        RoomListScreen = RoomListScreens.Holdem,
        Open = static () => WebServerManager.GetInstance()?.SendRequestRoomList((int)GameType.Holdem, false),
    };

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        HoldemArt.Install();
        HoldemDressingArt.Install();
        CardTables.Register(registry, new CardTableDefinition
        {
            Game = GameType.Holdem,
            Scene = HoldemGameManager.SCENE_NAME,
            BuildScene = SceneInGameHoldemLayout.Build,
            Enter = EnterTable,
            TopToastKeepsQueue = true,
            ChipScale = ThrownChipScale,
            Hands = Hands,
            Terms = Terms,
            OptionCaption = "pop_option_game_holdem",
            Background = new CardTableBackground
            {
                Place = 2,
                Row = "holdem",
                TitleKey = "setting_bg_holdem",
                Chosen = static () => PlayerSettingData.GetInstance().BgHoldem,
                Choose = static code => PlayerSettingData.GetInstance().BgHoldem = code,
            },
            JackpotFilter = 3,
            ProfilePage = new CardTableProfilePage(3, "holdem", "HOLDEM", "UIProfileHoldem"),
            EnterChannel = static channel => HoldemGameManager.GetInstance()?.SendHoldemFastIngame(channel),
            Channels = new CardTableChannels
            {
                Tab = new CardTableChannelTab(2, "btn_Holdem", "game_name_holdem", 0x000000, HiddenWithCoins: true),
                ButtonWord = "holdem",
                Felt = new CardTableFelt("holdem", 0x16A088, 0x063A33, 1),
                HidesRule = true,
                QuickEntry = true,
            },
            Lounge = new CardTableLounge
            {
                Entries = [LoungeEntry],
                Join = JoinLounge,
                MoveRoom = static () => HoldemGameManager.GetInstance()?.RoomMove(),
                Reenter = Reenter,
                NoOtherRoom = static () => HoldemGameManager.GetInstance()?.GoLobby(),
                RoomList = new CardTableRoomList
                {
                    Parse = static rooms => LoungeGameManager.GetInstance()?.ParseHoldemRoomData(rooms),
                    QuickMove = static () => LoungeGameManager.GetInstance()?.CheckHoldemMoveRoom(),
                    Refresh = static () => SceneHoldemRoomList.Current?.InitRomeList(),
                },
                LeaveRoomLists = static () => HoldemGameManager.GetInstance()?.RemoveEvent_EnterGameComplete(),
            },
        });
        registry.Template(PopupManager.PATH + PopHoldemPocket.TEMPLATE, HoldemPopupsLayout.BuildPocket);
        registry.Template(PopupManager.PATH + PopHoldemGenealogy.TEMPLATE, PopHoldemGenealogyLayout.Build);
        WebServerManager.ClearTableTasks = EnumeratorQueue.Clear;
        BigCard.TakeHoldemChoice = TakeChoice;
        PopPlayerInfo.PlaceAtHoldem = PlacePlayerInfo;
    }

    /// <summary>
    /// The Hold'em step of a table entry: the manager subscribes and loads the table; a fresh entry (not a
    /// reconnection) starts the game-server connection at once behind the waiting dimmer.
    /// </summary>
    public static void EnterTable(bool isReconnect)
    {
        HoldemGameManager.Enter(isReconnect);
        if (!isReconnect)
        {
            GameServerManager.ConnectNew();
            PopupManager.GetInstance()?.Open(PopupManager.POP_DIMMED);
        }
    }

    // A Hold'em table is a lounge room, and the lounge game to return to is Hold'em.
    private static void JoinLounge(LoungeGameManager lounge, string channel)
    {
        if (AppManager.is_coin_use)
        {
            lounge.ingameLounge = true;
            lounge.exitGame = LOUNGE_ENTER_TYPE.HOLDEM;
        }
    }

    // The enter-game scene's re-entry: the manager's entry handlers first, then the quick entry of the channel.
    private static void Reenter(string channel)
    {
        var holdem = HoldemGameManager.GetInstance();
        holdem?.InitEvent_EnterGameComplete();
        holdem?.SendHoldemFastIngame(channel);
    }

    // Only the first press of a card choice picks a card; the table clears the lock for the next choice.
    private static bool TakeChoice()
    {
        if (HoldemGameManager.GetInstance() is not { isChoiceCard: false } holdem)
        {
            return false;
        }
        holdem.isChoiceCard = true;
        return true;
    }

    // The player popup at a Hold'em seat: the table's own scale, and its position for the seat.
    private static void PlacePlayerInfo(Node popup, int seat)
    {
        var data = HD_DataInfo.Get();
        popup.LocalScale = data.HoldemPlayerInfoScole;
        if (seat >= 0 && seat < data.PlayerInfoPopupPos.Length)
        {
            popup.LocalPosition = data.PlayerInfoPopupPos[seat];
        }
    }
}

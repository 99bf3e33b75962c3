using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The registration of the seven-card poker and Baduki tables: their definitions (scenes, their channel buttons, the Baduki
/// table's part in the lounge), the pooled card, chip and shadow objects, the popups of a hand's end and the table's pictures.
/// </summary>
public sealed class PokerSubsystem : IClientSubsystem
{
    /// <summary>The scale of the chips a seat throws to the pot at the seven-card and Baduki tables.</summary>
    public const float ThrownChipScale = 0.8f;

    public string Name => "Poker";

    /// <summary>
    /// Seven-card poker's hands: four of a kind and better are the big wins, three of a kind to a full house the middle
    /// ones; a seat's made effect glows from four of a kind (9) on.
    /// </summary>
    public static CardTableHands Poker7Hands { get; } = new()
    {
        Name = static hand => Playarea.HandToString((Poker7Hand)(ushort)hand),
        Made = Playarea.GetHandString7Poker,
        MadeGlowFrom = (int)Poker7Hand.FourOfAKind,
        IsHighWin = static hand => hand > 8,
        IsMiddleWin = static hand => hand is >= 3 and <= 8,
    };

    /// <summary>
    /// Baduki's hands: Third, Second and Golf are the big wins, the other made hands the middle ones; a seat's made
    /// effect glows from Third on.
    /// </summary>
    public static CardTableHands BadukiHands { get; } = new()
    {
        Name = static hand => Playarea.HandToString((BadukiHand)(ushort)hand),
        Made = Playarea.GetHandStringBaduki,
        MadeGlowFrom = (int)BadukiHand.Third,
        IsHighWin = static hand => hand > 11,
        IsMiddleWin = static hand => hand is >= 3 and <= 11,
    };

    /// <summary>Seven-card poker's terms: its name; an unmade hand (0) is said "TOP".</summary>
    public static TableGameTerms Poker7Terms { get; } = new()
    {
        NameKey = "game_name_7poker",
        HandWord = static hand => hand == 0 ? "TOP" : SoundManager.Word((Poker7Hand)(ushort)hand),
    };

    /// <summary>Baduki's terms: its name; a channel's rule is "2" at a table with a blind bet; the made hands below Third are said "MADE".</summary>
    public static TableGameTerms BadukiTerms { get; } = new()
    {
        NameKey = "game_name_baduki",
        RuleCode = static (services, own) => services.BlindBet() ? "2" : own,
        HandWord = static hand => hand is >= 3 and <= 11 ? "MADE" : SoundManager.Word((BadukiHand)(ushort)hand),
    };

    /// <summary>Baduki's tab of the lounge's tab row: selected on its room list, whose request its press sends.</summary>
    public static CardTableLoungeEntry BadukiLoungeEntry { get; } = new()
    {
        Type = LOUNGE_ENTER_TYPE.BADUKI,
        TabName = "game_name_baduki",
        Icon = new CardTableIcon("icon_btn_row", 3, 0xE6B3FF),
        TabColor = "#AE2CD4",
        RoomListScreen = RoomListScreens.Baduki,
        Open = static () => WebServerManager.GetInstance()?.SendRequestRoomList((int)GameType.Baduki, false),
    };

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        Sprites.AddResolver(EmotiArt.Resolve);
        CardTables.Register(registry, new CardTableDefinition
        {
            Game = GameType.Poker7,
            Scene = SceneInGamePoker.SCENE_NAME,
            BuildScene = SceneInGamePokerLayout.Build,
            TopToastKeepsQueue = true,
            KeepsBackKey = true,
            ChipScale = ThrownChipScale,
            Hands = Poker7Hands,
            Terms = Poker7Terms,
            OptionCaption = "pop_option_game_7poker",
            Background = new CardTableBackground
            {
                Place = 0,
                Row = "poker7",
                TitleKey = "setting_bg_poker7",
                Chosen = static () => PlayerSettingData.GetInstance().Bg7Poker,
                Choose = static code => PlayerSettingData.GetInstance().Bg7Poker = code,
            },
            JackpotFilter = 1,
            ProfilePage = new CardTableProfilePage(0, "poker", "POKER7", "UIProfilePoker"),
            Channels = new CardTableChannels
            {
                Tab = new CardTableChannelTab(0, "btn_7poker", "game_name_7poker", 0x0C0C34),
                ButtonWord = "poker7",
                Felt = new CardTableFelt("7poker", 0x2B4DB8, 0x0C1650, 4),
                RuleKey = "rule_poker7_",
            },
        });
        CardTables.Register(registry, new CardTableDefinition
        {
            Game = GameType.Baduki,
            Scene = SceneInGameBaduki.SCENE_NAME,
            BuildScene = SceneInGameBadukiLayout.Build,
            TopToastKeepsQueue = true,
            KeepsBackKey = true,
            ChipScale = ThrownChipScale,
            Hands = BadukiHands,
            Terms = BadukiTerms,
            OptionCaption = "pop_option_game_baduki",
            Background = new CardTableBackground
            {
                Place = 1,
                Row = "baduki",
                TitleKey = "setting_bg_baduki",
                Chosen = static () => PlayerSettingData.GetInstance().BgBaduki,
                Choose = static code => PlayerSettingData.GetInstance().BgBaduki = code,
            },
            JackpotFilter = 2,
            ProfilePage = new CardTableProfilePage(1, "baduki", "BADUKI", "UIProfileBaduki"),
            Channels = new CardTableChannels
            {
                Tab = new CardTableChannelTab(1, "btn_Baduki", "game_name_baduki", 0x2A0B2B),
                ButtonWord = "baduki",
                Felt = new CardTableFelt("baduki", 0x9A2FB8, 0x2C0B3C, 3),
                RuleKey = "rule_baduki_",
            },
            Lounge = new CardTableLounge
            {
                Entries = [BadukiLoungeEntry],
                Join = JoinBadukiLounge,
                MoveRoom = static () => LoungeGameManager.GetInstance()?.badukiRoomMove?.Invoke(),
                Reenter = static channel => WebServerManager.GetInstance()?.EnterGame("CHANNEL", channel, -1, ""),
                RoomChannel = static channel => !ChannelData.GetInstance().IsVS(channel),
                RoomList = new CardTableRoomList
                {
                    Parse = static rooms => LoungeGameManager.GetInstance()?.ParseBadukiRoomData(rooms),
                    QuickMove = static () => LoungeGameManager.GetInstance()?.CheckBadukiMoveRoom(),
                    Refresh = static () => SceneBadukiRoomList.Current?.InitRomeList(),
                },
            },
        });
        registry.Template(CardFactory.PATH, CardTemplates.Card);
        registry.Template(ChipFactory.PATH, CardTemplates.Chip);
        registry.Template(ChipFactoryShadow.PATH, CardTemplates.ChipShadow);
        registry.Template(PopupManager.PATH + PopResultMade.TEMPLATE, PokerPopupLayouts.ResultMade);
        registry.Template(PopupManager.PATH + PopResultJackpot.TEMPLATE, PokerPopupLayouts.ResultJackpot);
        registry.Template(PopupManager.PATH + PopResultChips.TEMPLATE, PopResultChipsLayout.Build);
        registry.Template(PopupManager.PATH + PopPlayerInfo.TEMPLATE, PlayerInfoLayout.PlayerInfo);
        registry.Template(ViewWebPlayerInfo.PATH, WinRateLayout.Row);
        registry.Template(PopupManager.PATH + PopRoomInfo.TEMPLATE, RoomInfoLayout.RoomInfo);
        registry.Template(PopupManager.PATH + PopEmoti.TEMPLATE, EmoticonLayout.Picker);
        registry.Template(PopupManager.PATH + PopEmotiBottom.CLSS, EmoticonLayout.Strip);
    }

    // A Baduki table of a coin channel is a lounge room, and the lounge game to return to is Baduki.
    private static void JoinBadukiLounge(LoungeGameManager lounge, string channel)
    {
        if (!AppManager.is_coin_use)
        {
            return;
        }
        bool coin = ChannelData.GetInstance().IsCoin(channel);
        lounge.ingameLounge = coin;
        lounge.exitGame = coin ? LOUNGE_ENTER_TYPE.BADUKI : LOUNGE_ENTER_TYPE.NONE;
    }
}

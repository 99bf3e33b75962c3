using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Platform;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// What the in-game overlay reads of the Baccarat table: its missions are the mission rows of game 2 at a standard
/// table and of game 3 at a Super Six one; the bar takes the table's entry, the bets of the player's own seat this
/// deal and the player's weekly rank; the option menu's flags and actions, the emoticon button's seat test and the
/// emoticon send are the table's, as are the replay flag and the replay's seat layer; the overlay's rank and seat emoticons fill the table's seams, and a change of the
/// player's seat has the emoticon buttons test it again; the table names its option popup, its missions' icon, quest
/// rules and lobby tabs, and dresses its own scene with the overlay's pieces.
/// </summary>
public static class BaccaratOverlay
{
    /// <summary>The mission table's game numbers of the standard and the Super Six tables.</summary>
    public const int MissionGame = 2;
    public const int SuperSixMissionGame = 3;

    public static CardTableOverlay Definition { get; } = new()
    {
        MissionGames = [MissionGame, SuperSixMissionGame],
        CountsMission = static game => game == (BCR_NL_GameData.GetInstance().isSuper6 ? SuperSixMissionGame : MissionGame),
        WatchMissions = WatchMissions,
        OptionMenu = new CardTableOptionMenu
        {
            Watch = WatchMenu,
            IsMoveable = static () => BCR_NL_GameData.GetInstance().GetIsMoveEnable(),
            IsSeat = static () => BCR_NL_GameData.GetInstance().IsSeat(),
            IsExitReserved = static () => BCR_NL_GameData.GetInstance().GetIsExistReserved(),
            Spectate = static () =>
            {
                Send(BaccaratActionType.PlayerSitOut);
                return true;
            },
            SwitchRoom = static () => BCR_NL_PopMoveRoom.Create(),
            Lobby = static () => Send(BaccaratActionType.ExitGame),
            CancelExit = static () =>
            {
                if (BCR_NL_TableListManager.GetInstance() is { } tables)
                {
                    tables.OnRoomMove = null;
                }
                Send(BaccaratActionType.CancelExit);
            },
        },
        IsSeated = static () => BCR_NL_GameData.GetInstance().IsSeat(),
        SendEmoticon = static id => BCR_NL_GameManager.GetInstance()?.SendBaccaratAction(BaccaratActionType.Emotion, id),
        IsReplay = static () => BCR_NL_GameData.GetInstance().isReplay,
        ReplaySeats = new CardTableReplaySeats
        {
            Template = ReplayBaccarat.OverlayReplayBaccarat,
            Seats = UIReplayBaccarat.Layer,
            SpeedPlace = new Vector2(-230f, -40f),
        },
        Bind = static overlay =>
        {
            BaccaratSeams.WeekRank = overlay.WeekRank;
            BaccaratSeams.ShowEmoticon = overlay.ShowEmoticon;
            BCR_NL_GameData.GetInstance().OnChangeMySeatIndex += overlay.SeatChanged;
        },
        OptionPopup = OptionPopup,
        Dress = Dress,
        MissionIcon = "Baccarat",
        MissionPicture = MissionPicture,
        MissionNameKey = "r_scene_mission_baccarat",
        MissionRuleKey = static game => game == SuperSixMissionGame ? "r_scene_mission_super6" : "r_scene_mission_standard",
        QuestRuleKey = static game => game switch
        {
            MissionGame => "r_scene_quest_bacc_classic",
            SuperSixMissionGame => "r_scene_quest_bacc_super6",
            _ => null,
        },
        OpenLobbyTab = static game =>
        {
            StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, LobbyGameTab);
            StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_BCR_TAB, game == SuperSixMissionGame ? 1 : 0);
        },
    };

    /// <summary>The table's option popup.</summary>
    public const string OptionPopup = "pop_optionBaccarat";

    /// <summary>The casino lobby's game tab of the table (its own tab then picks the standard or the Super Six list).</summary>
    public const int LobbyGameTab = 2;

    /// <summary>The table's seats, numbered from 1.</summary>
    public const int Seats = 7;

    /// <summary>The mission bar's top edge below the screen's top: under the shoe's card count.</summary>
    public const float MissionBarTop = 168f;

    // An emoticon display over every seat; the option button and the emoticon button (bottom right) on the scene's
    // own menu layer, and the mission bar over everything.
    private static void Dress(Node root, ITableOverlayPieces overlay)
    {
        for (int seat = 1; seat <= Seats; seat++)
        {
            if (root.Find("UI/seat" + seat) is { } place)
            {
                overlay.SeatEmoticon(place, seat);
            }
        }
        if (!overlay.TakesBar)
        {
            return;
        }
        var menu = root.Find(SceneInGameBaccarat_NLLayout.MenuLayerName) ?? Ui.Node(SceneInGameBaccarat_NLLayout.MenuLayerName).Stretch().Build();
        if (menu.Parent is null)
        {
            menu.SetParent(root, worldPositionStays: false);
        }
        overlay.OptionButton().Anchor(1f, 1f).Pivot(1f, 1f).Pos(-86f, -18f).Size(110f, 44f).Build()
            .SetParent(menu, worldPositionStays: false);
        EmoticonButton().Anchor(1f, 1f).Pivot(1f, 1f).Pos(-204f, -18f).Size(110f, 44f).Build()
            .SetParent(menu, worldPositionStays: false);
        overlay.MissionBar(MissionBarTop).SetParent(root, worldPositionStays: false);
    }

    /// <summary>The table bar's emoticon button: a dark button labelled in the client's language.</summary>
    internal static UiNode EmoticonButton() =>
        LobbyUi.Button("BtnEmoticon", ArtNames.Button("dark"), "blackjack_btn_emoji", 20f).With<BtnEmoticon>();

    private static void Send(BaccaratActionType type) => BCR_NL_GameManager.GetInstance()?.SendBaccaratAction(type, 0);

    private static Action WatchMissions(ITableMissionBar bar)
    {
        Action<C_BaccaratGame_NL> game = state =>
        {
            if (state.Step == BaccaratGameStep.BETTING)
            {
                SetBestBet(bar);
            }
        };
        Action enter = bar.EnterGame;
        Action<int> seat = index => OnSeat(bar, index);
        if (BCR_NL_GameManager.GetInstance() is { } baccarat)
        {
            baccarat.OnBaccaratGame += game;
            baccarat.OnEnterGame += enter;
        }
        BCR_NL_PlayerDataManager.GetInstance().OnChange += seat;
        return () =>
        {
            if (BCR_NL_GameManager.GetInstance() is { } baccarat)
            {
                baccarat.OnBaccaratGame -= game;
                baccarat.OnEnterGame -= enter;
            }
            BCR_NL_PlayerDataManager.GetInstance().OnChange -= seat;
        };
    }

    private static void OnSeat(ITableMissionBar bar, int seat)
    {
        var table = BCR_NL_GameData.GetInstance();
        if (table.mySeatIndex == 0 || seat != table.mySeatIndex)
        {
            return;
        }
        if (BCR_NL_PlayerDataManager.GetInstance().GetData(seat) is { } own)
        {
            bar.KeepRank(own.weekRank);
            bar.AnnounceRank();
        }
        if (table.step != BaccaratGameStep.READY)
        {
            SetBestBet(bar);
        }
    }

    // The bets of the player's own seat this deal.
    private static void SetBestBet(ITableMissionBar bar)
    {
        bar.BestBet = 0;
        int seat = BCR_NL_GameData.GetInstance().mySeatIndex;
        if (seat == 0 || BCR_NL_PlayerDataManager.GetInstance().GetData(seat) is not { } own)
        {
            return;
        }
        long bets = 0;
        foreach (var amount in own.Betting.Values)
        {
            bets += amount;
        }
        bar.BestBet = bets;
        bar.AnnounceBestBet();
    }

    private static Action WatchMenu(Action refresh)
    {
        Action<int> seat = _ => refresh();
        Action<C_BaccaratGame_NL> game = _ => refresh();
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        seats.OnChange += seat;
        seats.OnChangeProfile += seat;
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame += game;
        }
        return () =>
        {
            var now = BCR_NL_PlayerDataManager.GetInstance();
            now.OnChange -= seat;
            now.OnChangeProfile -= seat;
            if (BCR_NL_GameManager.GetInstance() is { } current)
            {
                current.OnBaccaratGame -= game;
            }
        };
    }

    // The missions' icon: the dealing shoe with a card half out, and the two sides' marks.
    private static VectorDrawing MissionPicture()
    {
        var d = MissionIconTile.Tile(0x7A1F2E, 0x3E0E18);
        d.Polygon([new(10, 46), new(60, 30), new(60, 80), new(10, 80)], ArtColors.Hex(0x2A1B4D), LobbyArt.GoldLight, 2f);
        d.Polygon([new(14, 50), new(56, 36), new(56, 42), new(14, 56)], MissionIconTile.Ink);
        d.Polygon(ArtShapes.TurnedRect(new Vector2(70, 52), 30, 42, 18), MissionIconTile.Paper, ArtColors.Hex(0x6E7380), 2f);
        ArtShapes.Pip(d, 3, new Vector2(70, 52), 16, MissionIconTile.Red);
        d.Circle(new Vector2(24, 18), 10, ArtColors.Hex(0x2B8FD6), MissionIconTile.Paper, 2f).Text(new Rect(14, 8, 20, 20), "P", 12, MissionIconTile.Paper, bold: true);
        return d.Circle(new Vector2(50, 18), 10, MissionIconTile.Red, MissionIconTile.Paper, 2f).Text(new Rect(40, 8, 20, 20), "B", 12, MissionIconTile.Paper, bold: true);
    }
}

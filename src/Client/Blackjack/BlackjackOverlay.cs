using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Platform;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// What the in-game overlay reads of the Blackjack table: its missions are the mission rows of game 1, a private
/// table's mission refresh asks for the vouchers too, the bar takes the table's entry, the largest total bet of the
/// player's own seats and the player's weekly rank; the option menu's flags and actions, the emoticon button's seat
/// test and the emoticon send are the table's, as are the replay flag and the replay's seat layer; the overlay's rank
/// and seat emoticons fill the table's seams; the table names its option popup, its missions' icon and lobby tab, and
/// dresses its own scene with the overlay's pieces.
/// </summary>
public static class BlackjackOverlay
{
    /// <summary>The mission table's game number of Blackjack.</summary>
    public const int MissionGame = 1;

    public static CardTableOverlay Definition { get; } = new()
    {
        MissionGames = [MissionGame],
        CountsMission = static game => game == MissionGame,
        AsksVouchers = static () => BJ_GameData.GetInstance().isPrivateTable,
        WatchMissions = WatchMissions,
        OptionMenu = new CardTableOptionMenu
        {
            Watch = WatchMenu,
            IsMoveable = static () => BJ_GameData.GetInstance().GetIsMoveEnable(),
            IsSeat = static () => BJ_PlayerSeatManager.GetInstance().IsSeatIn(BJ_Me.Id),
            IsExitReserved = static () => BJ_PlayerDataManager.GetInstance().GetPlayerData(BJ_Me.Id) is { } own && own.IsWaitExit(),
            Spectate = Spectate,
            SwitchRoom = static () => BJ_PopMoveRoom.Create(),
            Lobby = static () => GameServerManager.GetInstance().SendAction(ActionType.ExitGame),
            CancelExit = CancelExit,
        },
        IsSeated = static () => BJ_PlayerSeatManager.GetInstance().IsSeatIn(BJ_Me.Id),
        SendEmoticon = static id => BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.Emotion, BJ_PlayerSeatManager.GetInstance().GetMainSeat(BJ_Me.Id), id),
        IsReplay = static () => BJ_GameData.GetInstance().isReplay,
        ReplaySeats = new CardTableReplaySeats
        {
            Template = UIReplayBlackjack.Template,
            Seats = UIReplayBlackjack.Layer,
            SpeedPlace = new Vector2(-150f, -10f),
        },
        Bind = static overlay =>
        {
            BlackjackSeams.WeekRank = overlay.WeekRank;
            BlackjackSeams.ShowEmoticon = overlay.ShowEmoticon;
        },
        OptionPopup = OptionPopup,
        Dress = Dress,
        MissionIcon = "Blajack",
        MissionPicture = MissionPicture,
        MissionNameKey = "r_scene_mission_blackjack",
        MissionRuleKey = static _ => "r_scene_mission_classic",
        OpenLobbyTab = static _ => StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, LobbyGameTab),
    };

    /// <summary>The table's option popup.</summary>
    public const string OptionPopup = "pop_optionBlackjack";

    /// <summary>The casino lobby's game tab of the table.</summary>
    public const int LobbyGameTab = 1;

    /// <summary>The table's seats, numbered from 0.</summary>
    public const int Seats = 4;

    /// <summary>The layer the option button stands on, over the table and under its popups; a replay hides it.</summary>
    public const string MenuLayer = "UIInGame_Menu";

    /// <summary>The mission bar's top edge below the screen's top: under the table's top-right buttons.</summary>
    public const float MissionBarTop = 104f;

    // An emoticon display over every seat's profile; the mission bar and the option button (bottom right, left of
    // the table's own bottom buttons) on layers of their own, right over the table's layer and so under its popups.
    private static void Dress(Node root, ITableOverlayPieces overlay)
    {
        for (int seat = 0; seat < Seats; seat++)
        {
            if (root.Find("BJ_GameUI/Table/ViewProfile_" + seat) is { } profile)
            {
                overlay.SeatEmoticon(profile, seat);
            }
        }
        if (!overlay.TakesBar)
        {
            return;
        }
        var menu = Ui.Node(MenuLayer).Stretch().Child(
            overlay.OptionButton().Anchor(1f, 1f).Pivot(1f, 1f).Pos(-144f, -10f).Size(120f, 44f)).Build();
        var bar = overlay.MissionBar(MissionBarTop);
        int under = root.Find("BJ_GameUI") is { } table ? table.SiblingIndex + 1 : root.ChildCount;
        bar.SetParent(root, worldPositionStays: false);
        bar.SetSiblingIndex(under);
        menu.SetParent(root, worldPositionStays: false);
        menu.SetSiblingIndex(under);
    }

    private static Action WatchMissions(ITableMissionBar bar)
    {
        Action enter = bar.EnterGame;
        Action<int, C_BJPlayerSeatInfo> seat = (_, record) => OnSeat(bar, record);
        Action<string, C_BJPlayerInfo> player = (pid, record) => OnPlayer(bar, pid, record);
        BJ_GameData.GetInstance().OnRoomEnter += enter;
        BJ_PlayerSeatManager.GetInstance().OnUpdate += seat;
        BJ_PlayerDataManager.GetInstance().OnUpdate += player;
        return () =>
        {
            BJ_GameData.GetInstance().OnRoomEnter -= enter;
            BJ_PlayerSeatManager.GetInstance().OnUpdate -= seat;
            BJ_PlayerDataManager.GetInstance().OnUpdate -= player;
        };
    }

    // The largest total bet of the player's own seats.
    private static void OnSeat(ITableMissionBar bar, C_BJPlayerSeatInfo record)
    {
        string? me = WebServerData.GetInstance().authData.userId;
        if (record is null || string.IsNullOrEmpty(me) || record.pid != me)
        {
            return;
        }
        bar.BestBet = 0;
        var seats = BJ_PlayerSeatManager.GetInstance();
        for (int i = 0; i < 4; i++)
        {
            if (seats.GetPlayerSeatData(i) is { } own && own.pid == me)
            {
                bar.BestBet = Math.Max(bar.BestBet, own.GetTotalBetMoney());
            }
        }
        bar.AnnounceBestBet();
    }

    private static void OnPlayer(ITableMissionBar bar, string pid, C_BJPlayerInfo record)
    {
        string? me = WebServerData.GetInstance().authData.userId;
        if (record is null || string.IsNullOrEmpty(me) || pid != me)
        {
            return;
        }
        bar.KeepRank(record.weekRank);
        bar.AnnounceRank();
    }

    private static Action WatchMenu(Action refresh)
    {
        Action<int, C_BJPlayerSeatInfo> seat = (_, _) => refresh();
        Action<string, C_BJPlayerInfo> player = (pid, _) =>
        {
            if (BJ_Me.Is(pid))
            {
                refresh();
            }
        };
        Action<C_BJGameStatus> status = _ => refresh();
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd += seat;
        seats.OnRemove += seat;
        BJ_PlayerDataManager.GetInstance().OnUpdate += player;
        BJ_GameData.GetInstance().OnGameStatus += status;
        return () =>
        {
            var now = BJ_PlayerSeatManager.GetInstance();
            now.OnAdd -= seat;
            now.OnRemove -= seat;
            BJ_PlayerDataManager.GetInstance().OnUpdate -= player;
            BJ_GameData.GetInstance().OnGameStatus -= status;
        };
    }

    // Sits out from the main seat; without one nothing is sent.
    private static bool Spectate()
    {
        int seat = BJ_PlayerSeatManager.GetInstance().GetMainSeat(BJ_Me.Id);
        if (seat == -1)
        {
            return false;
        }
        BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.PlayerSitOut, seat, 0);
        return true;
    }

    private static void CancelExit()
    {
        if (BJ_TableListManager.GetInstance() is { } tables)
        {
            tables.OnRoomMove = null;
        }
        GameServerManager.GetInstance().SendAction(ActionType.CancelExitGame);
    }

    // The missions' icon: two cards, an ace and a king, fanned above a stack of chips on the felt.
    private static VectorDrawing MissionPicture()
    {
        var d = MissionIconTile.Tile(0x1F8A55, 0x0E4A2C);
        MissionIconTile.Card(d, Core.Art.ArtShapes.TurnedRect(new Vector2(38, 40), 34, 48, -12), new Vector2(26, 22), "A", 4, MissionIconTile.Ink);
        MissionIconTile.Card(d, Core.Art.ArtShapes.TurnedRect(new Vector2(56, 38), 34, 48, 10), new Vector2(50, 20), "K", 2, MissionIconTile.Red);
        for (int i = 0; i < 3; i++)
        {
            float y = 78 - i * 6;
            d.Ellipse(new Rect(52, y - 6, 32, 12), i % 2 == 0 ? MissionIconTile.Red : Core.Art.ArtColors.Hex(0x2B8FD6), MissionIconTile.Paper, 2f);
        }
        return d.Ellipse(new Rect(60, 63, 16, 6), MissionIconTile.Paper);
    }
}

using System.Collections;
using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The Hold'em table scene ("SceneInGameHoldem"): nine seats round the felt (six of them used by a six-seat room),
/// the board and the pot in the middle, the betting bar, the exit button, the room's number, rule and player count,
/// the card-choice panel of rule "C", the showdown mark and the result list. The game manager drives it; the scene
/// reports the player's presses back to the manager.
/// </summary>
public sealed partial class SceneInGameHoldem : Component
{
    private static readonly SessionValue<SceneInGameHoldem?> s_instanceSession = new();

    public static SceneInGameHoldem? Instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public UIBettingList? uiBettingList;
    public BtnExit? btnExit;
    public HoldemWatchControls? watch;
    public HD_CardControl board = null!;
    public HD_ViewPot pot = null!;
    public Text? tf_newRoomNum;
    public Text? tf_rule;
    public Text? tf_playerCount;
    public Text? tf_RoomNum;
    public Node? showdown;
    public Node? result;
    public HD_ResultMade? hD_ResultMade;
    private readonly Dictionary<BettingType, long> _offers = new();

    /// <summary>The bets the server offers the player on the current turn, as it sent them.</summary>
    public IReadOnlyDictionary<BettingType, long> Offers => _offers;
    private Action<BettingType>? _onBetting;

    private static HoldemGameManager Manager => HoldemGameManager.GetInstance() ?? throw new InvalidOperationException("The Hold'em manager is gone.");

    private static PlayerInfoManager Seats => PlayerInfoManager.GetInstance();

    public void SetObseverPlayerCnt(int count)
    {
    }

    public void ShowWatching() => watch?.ShowWatching();

    public void ShowAttend(long coin) => watch?.ShowAttend(coin);

    public void SetWatching() => watch?.SetWatching();

    public void SetAttendWaitingPlayer(IEnumerable<string> waiting) => watch?.SetAttendWaitingPlayer(waiting);

    public void RefreshPlayerCnt(int playerCount, int max) => Show(tf_playerCount,
        LocalizingManager.GetStr("ingame_roominfo_format_players", playerCount) + " / " + LocalizingManager.GetStr("ingame_roominfo_format_players", max));

    public void RefreshRoomNumber(int roomIdx) => Show(tf_newRoomNum, RoomNumberText(roomIdx));

    /// <summary>The language file's line of the pot panel's room number ("{0}번 방").</summary>
    public const string RoomNumberKey = "holdem_room_number";

    /// <summary>The room number as the pot panel reads it, in the client's language.</summary>
    public static string RoomNumberText(int roomIdx) =>
        string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(RoomNumberKey), roomIdx.ToString(CultureInfo.InvariantCulture));

    /// <summary>The hand's game id, kept for the table's records and written on the hidden room-number label.</summary>
    public void SetRoomNum(string roomNum)
    {
        GameServerData.GetInstance().game_id = roomNum;
        Show(tf_RoomNum, roomNum);
    }

    /// <summary>The table is entered: the rule shows.</summary>
    public void EnterGame() => Show(tf_rule, RuleText(GameServerData.GetInstance().hdRule));

    /// <summary>
    /// The room's rule in the corner badge, in the client's language and with the room list's words: the choice
    /// rule "C", blind betting "B", else the game's own name.
    /// </summary>
    public static string RuleText(string? rule) => LocalizingManager.GetStr(rule switch
    {
        "C" => "holdem_choice",
        "B" => "rule_baduki_2",
        _ => "game_name_holdem",
    });

    public void GameStart(string gameId)
    {
        SetRoomNum(gameId);
        SetVisibleStartButton(false);
        SetVisibleAutoCallPanel(false);
        ShowBreakthrough(0);
        btnMove?.SetNotiGameStart();
        ClearTable();
    }

    public void BreakTime()
    {
        result?.SetActive(false);
        pot.Node.SetActive(true);
        SetVisibleShowDown(false);
        btnMove?.SetNotiBreakTime();
        PopEmotiBottom.PopClose();
        BreakTimeSeats();
    }

    /// <summary>Every seat's hand and marks, the board, the pot and the result cleared.</summary>
    public void ClearTable()
    {
        ClearSeats();
        board.HideHandCards();
        board.HideCommunityCardObj();
        board.RemoveCommunityCardType();
        pot.SetPotMoney(0);
        pot.Node.SetActive(true);
        result?.SetActive(false);
        SetVisibleShowDown(false);
        PokerSelectOff();
    }

    /// <summary>The player's turn: the offered bets on the bar.</summary>
    public void SetBettingOffers(Dictionary<BettingType, long> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        _offers.Clear();
        foreach (var pair in offers)
        {
            _offers[pair.Key] = pair.Value;
        }
        uiBettingList?.SetDataHoldem(offers);
        uiBettingList?.ResetTimeBetting();
        SetBettingSlide(offers);
    }

    public void MadeCard_SelectAndDimmed(string playerId, List<CardType> made)
    {
        int seat = Seats.GetIdToIndex(playerId);
        if (seat >= 0)
        {
            board.SelectAndDimmedCards(seat, made);
        }
    }

    /// <summary>The result panel in the pot's place: the amount won and the winner's hand.</summary>
    public void ShowResultMade(GS2C_NOTI_GAME_END message, bool retire)
    {
        result?.SetActive(true);
        hD_ResultMade?.Init(message, retire);
        pot.Node.SetActive(false);
        btnMove?.SetNotiGameEnd();
    }

    protected override void OnWake()
    {
        Instance = this;
        uiBettingList = Node.Find("UI/BC/uiBettingList")?.GetComponent<UIBettingList>();
        btnExit = Node.Find("UI/TL/btn_exit")?.GetComponent<BtnExit>();
        watch = Node.Find("UI/TL/watch")?.GetComponent<HoldemWatchControls>();
        board = Node.Find("UI/CC/board")?.GetComponent<HD_CardControl>() ?? throw new InvalidOperationException("The table has no board.");
        pot = Node.Find("UI/CC/pot")?.GetComponent<HD_ViewPot>() ?? throw new InvalidOperationException("The table has no pot.");
        FindSeats();
        tf_newRoomNum = Node.Find("UI/CC/pot/tf_roomNum")?.GetComponent<Text>();
        tf_rule = Node.Find("UI/TR/tf_rule")?.GetComponent<Text>();
        tf_playerCount = Node.Find("UI/CC/pot/tf_playerCount")?.GetComponent<Text>();
        tf_RoomNum = Node.Find("UI/CC/tf_RoomNum")?.GetComponent<Text>();
        tf_RoomNum?.Node.SetActive(false);
        showdown = Node.Find("UI/CC/showdown");
        result = Node.Find("UI/CC/result");
        FindChoice();
        FindBettingSlide();
        FindControls();
        FindBreakthrough();
        FindDressing();
        if (Node.Find("UI/area_chip_throw") is { } throws)
        {
            foreach (var chipThrow in throws.GetComponentsInChildren<ChipThrow>(true))
            {
                chipThrow.InitTargetPosition(pot.Node);
            }
        }
        hD_ResultMade = result?.GetComponent<HD_ResultMade>();
        showdown?.SetActive(false);
        result?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onBetting ??= OnBetting;
        if (uiBettingList is not null)
        {
            uiBettingList.OnBetting += _onBetting;
        }
        ListenBettingSlide(on: true);
        ListenControls(on: true);
        ListenSeats(on: true);
        ListenChoice(on: true);
    }

    protected override void OnHide()
    {
        if (uiBettingList.IsLive())
        {
            uiBettingList!.OnBetting -= _onBetting;
        }
        ListenBettingSlide(on: false);
        ListenControls(on: false);
        ListenSeats(on: false);
        ListenChoice(on: false);
        if (HoldemGameManager.GetInstance() is { } manager)
        {
            manager.RemoveEvent();
            manager.RemoveEvent_EnterGameComplete();
        }
    }

    private static void Show(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}

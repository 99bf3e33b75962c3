using System.Collections;
using Cardlume.CardRooms;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The controller of the five-seat card table scene, the common base of the seven-card poker and the Baduki
/// tables. It connects when the scene starts, registers one handler per game-server message, and turns every
/// game-flow message into ordered steps of an <see cref="ActionQueueSafe"/>, so deals, bets and results play one
/// after another at the pace of their animations; long animations hold later messages by pauses that their
/// completion resumes. Errors, emotions, voices, player states and the player's own exit act on arrival and so
/// overtake steps still queued. It sends the player's start, bets and time-out fold, and leaves the table to the
/// lobby or to another room. The server owns the game; the table shows what the messages say.
/// </summary>
public abstract partial class SceneInGameBase : Component
{
    public const string POP_LOADING = "pop_inGameLoading";
    public const int SEAT_COUNT = 5;

    private const float GameStartPause = 10f;
    private const float BettingResultPause = 0.1f;

    public BtnDelay? btn_start;
    public Node? btn_move;
    public UIBettingList? uiBettingList;
    public CardGame cardGame = null!;
    public GameResult? result;
    public Node? viewWebPlayerInfo;

    /// <summary>The betting-limit toast was already shown in this hand.</summary>
    public bool isLimitBetting;

    public ActionQueueSafe queue = null!;
    public ActionQueueObserver queue_observer = null!;

    /// <summary>The player watches: none of the seated players of the entry is the player.</summary>
    public bool IsObserver;

    /// <summary>The Baduki table's watching state; the base never reads it.</summary>
    public int watchingState;

    /// <summary>The player's betting turn timer, or none.</summary>
    public Routine? routine_betting;

    private readonly List<Action> _unsubscribes = new();
    private GameServerIO? _io;
    private bool _eventsOn;
    private Action<Node>? _onClickStart;
    private Action<BettingType>? _onBetting;
    private Action? _onConnect;
    private Action? _onFail;
    private Action? _onClose;
    private Action? _onWebServerClose;

    private static readonly SessionValue<Action?> s_onShowResultSession = new();

    /// <summary>Raised after the result of every hand is shown.</summary>
    public static event Action? OnShowResult
    {
        add => s_onShowResultSession.Value += value;
        remove => s_onShowResultSession.Value -= value;
    }

    protected static GameServerData Table => GameServerData.GetInstance();

    protected static PlayerInfoManager Seats => PlayerInfoManager.GetInstance();

    protected static string MyId => WebServerData.GetInstance().authData.userId ?? "";

    /// <summary>Seat 0 holds a player who plays this hand and has not folded.</summary>
    public bool IsPlayGame() => Seats.GetInfo(0) is { } me && me.IsStatePlaying() && !cardGame.IsDie(0);

    /// <summary>
    /// Returns every card, chip and shadow to its pool and releases cached content, so the table's memory goes
    /// back between hands.
    /// </summary>
    public void InitGC()
    {
        CardFactory.GetInstance()?.RemoveAll();
        ChipFactory.GetInstance()?.RemoveAll();
        ChipFactoryShadow.GetInstance()?.RemoveAll();
        BundleManager.GetInstance()?.ReleaseAll();
        GC.Collect();
    }

    /// <summary>Does nothing.</summary>
    public void DebugGameStep(int gameStep)
    {
    }

    /// <summary>
    /// A player's face-down card at position 0 to 3 (the code Back) becomes Unknown1 plus the position, so the
    /// hand view can tell face-down cards apart; a Back at position 4 or later stays Back.
    /// </summary>
    public static CardType Renumber(CardType code, int position) =>
        code == CardType.Back && position is >= 0 and <= 3 ? (CardType)((int)CardType.Unknown1 + position) : code;

    /// <summary>A player's cards as models: renumbered, and the player's own known cards face up when asked.</summary>
    public static List<CardData> ReadCards(PlayerInfo info, bool ownFaceUp)
    {
        var cards = new List<CardData>(info.CardsLength);
        for (int i = 0; i < info.CardsLength; i++)
        {
            var card = CardData.FromCardInfo(info.Cards(i).GetValueOrDefault());
            card.type = Renumber(card.type, i);
            if (ownFaceUp && card.type != CardType.Back)
            {
                card.isFront = true;
            }
            cards.Add(card);
        }
        return cards;
    }

    /// <summary>Every betting button off; the room-move button shown only outside the lounge and friend channels.</summary>
    public virtual void Init()
    {
        uiBettingList?.AllOffBetting();
        bool lounge = LoungeGameManager.GetInstance()?.ingameLounge ?? false;
        var channels = ChannelData.GetInstance();
        btn_move?.SetActive(!lounge && !channels.IsFriend(channels.str_channel));
    }

    /// <summary>Registers the table's handlers, in the order that decides which of them runs first for a message.</summary>
    public virtual void InitEvent()
    {
        if (_eventsOn)
        {
            return;
        }
        _eventsOn = true;
        _onClickStart ??= OnClickStart;
        _onBetting ??= OnBetting;
        _onConnect ??= OnConnect;
        _onFail ??= OnFail;
        _onClose ??= OnClose;
        _onWebServerClose ??= OnWebServerClose;
        if (btn_start is not null)
        {
            btn_start.OnClick += _onClickStart;
        }
        if (uiBettingList is not null)
        {
            uiBettingList.OnBetting += _onBetting;
        }
        _io = GameServerIO.GetInstance();
        _io.OnConnect += _onConnect;
        _io.OnFail += _onFail;
        _io.OnClose += _onClose;
        Listen<GS2C_ENTER_GAME>(MessageId.GS2C_EnterGame, OnEnterGame);
        Listen<GS2C_NOTI_START_STATUS>(MessageId.GS2C_NotiStartStatus, OnStartStatus);
        Listen<GS2C_NOTI_PLAYER_ENTER>(MessageId.GS2C_NotiPlayerEnter, OnNotiPlayerEnter);
        Listen<GS2C_NOTI_PLAYER_EXIT>(MessageId.GS2C_NotiPlayerExit, OnNotiPlayerExit);
        Listen<GS2C_NOTI_CHANGE_INFO>(MessageId.GS2C_NotiChangeInfo, OnNotiChangeInfo);
        Listen<GS2C_NOTI_GAME_START>(MessageId.GS2C_NotiGameStart, OnNotiGameStart);
        Listen<GS2C_READY_BETTING>(MessageId.GS2C_ReadyBetting, OnNotiBetting);
        Listen<GS2C_BETTING_RESULT>(MessageId.GS2C_BettingResult, OnNotiSelectBettingResult);
        Listen<GS2C_NOTI_GAME_END>(MessageId.GS2C_NotiGameEnd, OnNotiGameEnd);
        Listen<GS2C_NOTI_BREAK_TIME>(MessageId.GS2C_NotiBreakTime, OnNotiBreakTime);
        Listen<GS2C_NOTI_GAME_ERROR>(MessageId.GS2C_NotiGameError, OnNotiGameError);
        Listen<GS2C_NOTI_ERROR>(MessageId.GS2C_NotiError, OnNotiError);
        WebServerManager.OnWebServerClose += _onWebServerClose;
        var lounge = LoungeGameManager.GetInstance();
        if (lounge is not null)
        {
            lounge.badukiGoLobby = GoLobby;
            lounge.badukiRoomMove = RoomMove;
        }
    }

    /// <summary>Removes every registration of <see cref="InitEvent"/> and of the subclasses' <see cref="Listen{T}"/>.</summary>
    public virtual void RemoveEvent()
    {
        if (!_eventsOn)
        {
            return;
        }
        _eventsOn = false;
        if (btn_start.IsLive())
        {
            btn_start!.OnClick -= _onClickStart;
        }
        if (uiBettingList.IsLive())
        {
            uiBettingList!.OnBetting -= _onBetting;
        }
        if (_io.IsLive())
        {
            _io!.OnConnect -= _onConnect;
            _io.OnFail -= _onFail;
            _io.OnClose -= _onClose;
            foreach (var unsubscribe in _unsubscribes)
            {
                unsubscribe();
            }
        }
        _unsubscribes.Clear();
        WebServerManager.OnWebServerClose -= _onWebServerClose;
    }

    /// <summary>
    /// Subscribes a handler of one message to the message's table, read once when the message arrives; a queued
    /// step keeps that table and reads the body captured then. <see cref="RemoveEvent"/> takes it off again.
    /// </summary>
    protected void Listen<T>(MessageId id, Action<T> handler)
        where T : struct, IFlatbufferObject
    {
        ArgumentNullException.ThrowIfNull(handler);
        var io = _io ?? GameServerIO.GetInstance();
        io.Subscribe(id, handler);
        _unsubscribes.Add(() => io.Unsubscribe(id, handler));
    }

    protected override void OnWake()
    {
        PopupManager.GetInstance()?.Open(POP_LOADING);
        InitGC();
        btn_start = Node.Find("UI/CC/btn_start")?.GetComponent<BtnDelay>();
        btn_move = Node.Find("BG_UI/autoAlign/btn_move");
        uiBettingList = Node.Find("UI/BC/uiBettingList")?.GetComponent<UIBettingList>();
        cardGame = GetComponent<CardGame>() ?? throw new InvalidOperationException("The table scene has no card table.");
        result = Node.Find("UI/CC/result")?.GetComponent<GameResult>();
        viewWebPlayerInfo = Node.Find("BG_UI/viewWebPlayerInfo");
        btn_start?.Node.SetActive(false);
        queue = ActionQueueSafe.Init(Node);
        queue_observer = ActionQueueObserver.Init(Node);
        queue_observer.Init(queue);
    }

    protected override void OnShow()
    {
        StartRoutine(EnableSteps());
    }

    protected override void OnHide()
    {
        RemoveEvent();
        KickManager.GetInstance().Remove();
    }

    /// <summary>Handler of 5011: the deal. Its step is followed by a pause that the end of the deal resumes.</summary>
    protected virtual void OnNotiGameStart(GS2C_NOTI_GAME_START message)
    {
        SetServerTime(message.Time);
        long time = Table.time_server;
        ActionQueueObject? pause = null;
        queue.Add(() => GameStartStep(message, pause!, time));
        pause = queue.AddPause(GameStartPause);
        LogManager.LogPlay();
    }

    /// <summary>The server clock of a message, taken at arrival (0 is ignored).</summary>
    protected static void SetServerTime(long time) => Table.time_server = time;

    private IEnumerator EnableSteps()
    {
        Seats.Init();
        KickManager.GetInstance().Init();
        InitEvent();
        yield return CommonCallback.WaitForEndOfFrame;
        Init();
        yield return CommonCallback.WaitForEndOfFrame;
        BundleManager.GetInstance()?.ReleaseAll();
        GameServerManager.ConnectNew();
    }

    private void OnClickStart(Node button) => GameServerManager.GetInstance().SendAction(ActionType.DecideStartGame);

    private void OnConnect()
    {
    }
}

using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// One visit to a Texas Hold'em table: it loads the table scene, takes the game server's Hold'em messages, acts at
/// once on the few that must overtake the game flow and stages every game-flow message as a routine on the serial
/// routine queue, so a deal, a betting turn or a showdown plays to its end before the next message is shown. It keeps
/// the table's client-side state (room size, rule, spectator and waiting flags, the card choice, the watching
/// request), sends the player's actions and leaves the table. The server decides the game; the table presents it.
/// Main thread only.
/// </summary>
public sealed partial class HoldemGameManager : cSingletonObject<HoldemGameManager>
{
    /// <summary>Seats of the largest table.</summary>
    public const int MAX = 9;

    /// <summary>The grace the client adds to a card choice's limit before the panel closes by itself (ms).</summary>
    public const long CHOICE_GRACE_MS = 2300;

    internal const uint StatePlay = (uint)PlayerState.Play;
    internal const uint StateWaitGame = (uint)PlayerState.WaitGame;
    internal const uint StateWaitExit = (uint)PlayerState.WaitExit;
    internal const uint StateMoveRoom = (uint)PlayerState.MoveRoom;

    private static readonly SessionValue<Action<IReadOnlyList<string>>?> s_onShowResultSession = new();

    public const string ROOM_CREATE = "CREATE";
    public const string ROOM_CREATE_MAX6 = "CREATE_MAX6";
    public const string SCENE_NAME = "SceneInGameHoldem";
    public const string SCENE_LOBBY = "SceneLobby";
    public const string POP_LOADING = "pop_inGameLoading";

    public GameServerIO? socketio;
    public bool isReconnect;
    public int maxPlayerCnt = MAX;
    public int curPlayerCnt;
    public bool isFastIngame;
    public bool isInitEvent_EnterGameComplete;
    public bool isWaitingGameFinish;
    public int backupState;
    public Routine? routine_betting;
    public WatchingState watchingState = WatchingState.NONE;
    public Routine? routine_Watching;
    public float watchingTimeDelay;
    public float watchingTimeMax = 3f;
    public Action<float>? onPocketStar;
    public long curCoin;
    public bool isObserve;

    /// <summary>Set by the first big-card click of a card choice; cleared when the choice panel opens or closes.</summary>
    public bool isChoiceCard;

    public readonly List<C_PlayerInfo> lstChoicePlayerInfo = new();
    public readonly List<CardType> listChoiceCard = new();
    public readonly Dictionary<string, string> dicChoiceUser = new(StringComparer.Ordinal);

    private readonly List<Action> _gameUnsubscribes = new();
    private bool _gameEventsOn;
    private Action? _onConnect;
    private Action? _onFail;
    private Action? _onClose;
    private Action? _onWebServerClose;
    private Action<Scene, LoadSceneMode>? _loadSceneEnd;
    private readonly HoldemHandPlay _hand;
    private readonly HoldemSeating _seating;

    public HoldemGameManager()
    {
        _hand = new HoldemHandPlay(this);
        _seating = new HoldemSeating(this);
    }

    /// <summary>Raised when the result of a hand is shown, with the winners' ids.</summary>
    public static event Action<IReadOnlyList<string>>? OnShowResult
    {
        add => s_onShowResultSession.Value += value;
        remove => s_onShowResultSession.Value -= value;
    }

    public int MaxPlayerCnt => maxPlayerCnt;

    public long CurrentCoin => curCoin;

    public Action<float>? OnPocketStar
    {
        set => onPocketStar = value;
    }

    internal static GameServerData Table => GameServerData.GetInstance();

    internal static PlayerInfoManager Seats => PlayerInfoManager.GetInstance();

    internal static string Me => WebServerData.GetInstance().authData.userId ?? "";

    /// <summary>The table scene's controller, while the scene is up.</summary>
    internal static SceneInGameHoldem? TableScene => SceneInGameHoldem.Instance.IsLive() ? SceneInGameHoldem.Instance : null;

    private static SceneInGameHoldem? Scene => TableScene;

    /// <summary>The entry of a Hold'em table from the web layer's table connection.</summary>
    public static void Enter(bool reconnect)
    {
        var manager = GetInstance() ?? throw new InvalidOperationException("The Hold'em manager is gone.");
        if (AppManager.is_coin_use && LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.ingameLounge = true;
            lounge.exitGame = LOUNGE_ENTER_TYPE.HOLDEM;
        }
        manager.isReconnect = reconnect;
        manager.InitEvent_EnterGameComplete();
        manager.SeleectRoomAndLoadScene();
    }

    public void InitEvent_EnterGameComplete()
    {
        if (isInitEvent_EnterGameComplete)
        {
            return;
        }
        isInitEvent_EnterGameComplete = true;
        socketio = GameServerIO.GetInstance();
        socketio.Subscribe<GS2C_ENTER_GAME>(MessageId.GS2C_EnterGame, _seating.OnEnterGame);
        socketio.Subscribe<GS2C_NOTI_GAME_ERROR>(MessageId.GS2C_NotiGameError, OnNotiGameError);
        socketio.Subscribe<GS2C_NOTI_ERROR>(MessageId.GS2C_NotiError, OnNotiError);
        _onConnect ??= OnConnect;
        _onFail ??= OnFail;
        _onClose ??= OnClose;
        _onWebServerClose ??= OnWebServerClose;
        socketio.OnConnect += _onConnect;
        socketio.OnFail += _onFail;
        socketio.OnClose += _onClose;
        WebServerManager.OnWebServerClose += _onWebServerClose;
    }

    /// <summary>
    /// A manager whose object is gone lets go of everything that outlives it: the table socket's handlers and
    /// callbacks, the web session's close, the scene loads it waits for and the popup close that would leave the table.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoveEvent();
        RemoveEvent_EnterGameComplete();
        if (_loadSceneEnd is not null)
        {
            Scenes.SceneLoaded -= _loadSceneEnd;
        }
        if (_showKickNotice is not null)
        {
            Scenes.SceneLoaded -= _showKickNotice;
        }
        if (_leaveOnClose is not null)
        {
            PopupBase.OnClose -= _leaveOnClose;
            _leaveOnClose = null;
        }
    }

    public void RemoveEvent_EnterGameComplete()
    {
        if (!isInitEvent_EnterGameComplete)
        {
            return;
        }
        isInitEvent_EnterGameComplete = false;
        if (socketio.IsLive())
        {
            socketio!.Unsubscribe<GS2C_ENTER_GAME>(MessageId.GS2C_EnterGame, _seating.OnEnterGame);
            socketio.Unsubscribe<GS2C_NOTI_GAME_ERROR>(MessageId.GS2C_NotiGameError, OnNotiGameError);
            socketio.Unsubscribe<GS2C_NOTI_ERROR>(MessageId.GS2C_NotiError, OnNotiError);
            socketio.OnConnect -= _onConnect;
            socketio.OnFail -= _onFail;
            socketio.OnClose -= _onClose;
        }
        WebServerManager.OnWebServerClose -= _onWebServerClose;
    }

    /// <summary>The game messages' handlers, in the order that decides which runs first for a message.</summary>
    public void InitEvent()
    {
        if (_gameEventsOn)
        {
            return;
        }
        _gameEventsOn = true;
        socketio ??= GameServerIO.GetInstance();
        Listen<GS2C_NOTI_PLAYER_ENTER>(MessageId.GS2C_NotiPlayerEnter, _seating.OnNotiPlayerEnter);
        Listen<GS2C_NOTI_GAME_START>(MessageId.GS2C_NotiGameStart, _hand.OnNotiGameStart);
        Listen<GS2C_BETTING_RESULT>(MessageId.GS2C_BettingResult, _hand.OnNotiSelectBettingResult);
        Listen<GS2C_READY_BETTING>(MessageId.GS2C_ReadyBetting, _hand.OnNotiBetting);
        Listen<GS2C_NOTI_DRAW_CARD>(MessageId.GS2C_NotiDrawCard, _hand.OnNotiDrawCard);
        Listen<GS2C_NOTI_GAME_END>(MessageId.GS2C_NotiGameEnd, _hand.OnNotiGameEnd);
        Listen<GS2C_NOTI_PLAYER_EXIT>(MessageId.GS2C_NotiPlayerExit, _seating.OnNotiPlayerExit);
        Listen<GS2C_NOTI_PLAYER_SITOUT>(MessageId.GS2C_NotiPlayerSitOut, _seating.OnNotiPlayerSitOut);
        Listen<GS2C_NOTI_CHANGE_INFO>(MessageId.GS2C_NotiChangeInfo, _seating.OnNotiChangeInfo);
        Listen<GS2C_NOTI_BREAK_TIME>(MessageId.GS2C_NotiBreakTime, _seating.OnNotiBreakTime);
        Listen<GS2C_CHOICE_CARDS_RESULT>(MessageId.GS2C_ChoiceCardsResult, _hand.OnNotiSelectCardResult);
        Listen<GS2C_READY_CHOICE_CARDS>(MessageId.GS2C_ReadyChoiceCards, _hand.OnNotiSelectCard);
    }

    /// <summary>Removes the game handlers; the socket callbacks and the entry handlers stay as they are.</summary>
    public void RemoveEvent()
    {
        if (!_gameEventsOn)
        {
            return;
        }
        _gameEventsOn = false;
        foreach (var unsubscribe in _gameUnsubscribes)
        {
            unsubscribe();
        }
        _gameUnsubscribes.Clear();
    }

    public void SeleectRoomAndLoadScene()
    {
        _loadSceneEnd ??= LoadSceneEnd;
        Scenes.SceneLoaded += _loadSceneEnd;
        Scenes.Load(SCENE_NAME);
    }

    /// <summary>Loads the table for a six-seat room made here (the same road as any room's entry).</summary>
    public void SendCreateRoom6() => SeleectRoomAndLoadScene();

    /// <summary>Loads the table for a nine-seat room made here (the same road as any room's entry).</summary>
    public void SendCreateRoom9() => SeleectRoomAndLoadScene();

    /// <summary>The table scene has loaded.</summary>
    public void LoadSceneEnd(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != SCENE_NAME)
        {
            return;
        }
        BundleManager.GetInstance()?.ReleaseAll();
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.isCurBettingAction = false;
        }
        Scenes.SceneLoaded -= _loadSceneEnd;
        Scene?.uiBettingList?.AllOffBetting();
        // The runner of the queue lives in the scene: a routine staged before the scene loaded waits for it.
        EnumeratorQueue.GetInstance();
        if (isReconnect)
        {
            GameServerManager.ConnectNew();
            InitEvent();
        }
        else
        {
            InitEvent();
            if (Scene is { } table)
            {
                table.ClearTable();
            }
            PopupManager.GetInstance()?.Open(PopupManager.POP_DIMMED);
        }
        isReconnect = false;
    }

    public int GetHoldemGameStep() => Table.game_step;

    public void SetHoldemGameStep(int step)
    {
        backupState = Table.game_step;
        Table.game_step = step;
    }

    public static bool IsRule(string rule) => string.Equals(Table.hdRule, rule, StringComparison.Ordinal);

    private void Listen<T>(MessageId id, Action<T> handler)
        where T : struct, Google.FlatBuffers.IFlatbufferObject
    {
        var io = socketio!;
        io.Subscribe(id, handler);
        _gameUnsubscribes.Add(() => io.Unsubscribe(id, handler));
    }

    internal static void Queue(System.Collections.IEnumerator routine) => EnumeratorQueue.GetInstance().Add(routine);

    internal static void SetServerTime(long time) => Table.time_server = time;

    internal static void RaiseShowResult(IReadOnlyList<string> winners) => s_onShowResultSession.Value?.Invoke(winners);

    /// <summary>The hand's players in dealing order: by server seat, from the boss on; each with its card codes.</summary>
    public Dictionary<string, List<CardType>> ParsingUserHandCard(List<C_PlayerInfo> players) => _hand.ParsingUserHandCard(players);

    /// <summary>Rule "C": the local seat has laid out its third card; the choice panel opens while the step is the choice.</summary>
    public void OpenChoicePop() => _hand.OpenChoicePop();

    public void SetPocketStar(List<CardType> cards) => _hand.SetPocketStar(cards);

    public void SetUIStar(float value) => _hand.SetUIStar(value);

    /// <summary>At most one player of the hand is left who neither waits for the next game nor folded.</summary>
    public static bool GetIsRetire(GS2C_NOTI_GAME_END message) => HoldemHandPlay.GetIsRetire(message);

    /// <summary>The hole cards and made cards of every player of the hand; empty for a fold and for the winner of a retire.</summary>
    public static void GetHandData(List<C_PlayerInfo> players, List<string> winners, bool retire,
        out Dictionary<string, List<CardType>> holeCards, out Dictionary<string, List<CardType>> madeCards) =>
        HoldemHandPlay.GetHandData(players, winners, retire, out holeCards, out madeCards);

    /// <summary>Clears the table between hands: seats, board, hands, made hands, marks, and the emoticon bar goes down.</summary>
    public void AllPlayareaBreakTime() => _seating.AllPlayareaBreakTime();

    /// <summary>Rule "B": every seated player who is not waiting shows the rule marker during the start and the first betting round.</summary>
    public void SetBlindRule() => _seating.SetBlindRule();

    public void SetBlindRule(string? playerId, bool visible) => _seating.SetBlindRule(playerId, visible);
}

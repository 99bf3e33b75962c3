using System.Collections;
using System.Globalization;
using Cardlume.Core;
using Cardlume.Engine;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// The game-server session of a card-table visit, on top of <see cref="GameServerIO"/>: it connects with
/// the connection data the web enter-game reply delivered, sends the enter-game message and waits for the
/// first answer, numbers the client's messages, keeps the link alive with heartbeats (also from a
/// background loop while the casino shop is open over a Baccarat or Blackjack table), follows the pause
/// rule and the device's network changes, and offers one sender per client message of the card tables.
/// </summary>
/// <remarks>
/// Main thread only, except the background heartbeat loop: it reads <see cref="useHeartBeatThread"/> and
/// <see cref="isEnable"/>, writes <see cref="time_heartBeat"/> and sends. Those three values are each read
/// and written whole, without a lock; the last writer wins, and a lost deadline only shifts a heartbeat.
/// The session key is a secret and is never logged.
/// </remarks>
public sealed partial class GameServerManager : Component
{
    public const string ObjectName = "[GameServerManager]";

    /// <summary>The delay between the connect and the enter-game message, in seconds of game time.</summary>
    public const float TIME_ENTER_WAIT = 0.25f;

    private const float HeartbeatInterval = 10f;
    private const float AnswerTimeout = 10f;
    private const string ConnectErrorKey = "err_connect";

    private static readonly WaitForSeconds EnterWait = new(TIME_ENTER_WAIT);
    private static readonly WaitForSeconds AnswerWait = new(AnswerTimeout);

    // singleton base pending: a plain static instance until cSingletonObject<T> replaces it.
    private static readonly SessionValue<GameServerManager?> s_instanceSession = new();

    private static GameServerManager? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    private GameServerIO? _socketio;
    private string? _key;
    private volatile bool _isEnable;
    private volatile bool _useHeartBeatThread;
    private float _timeHeartBeat;
    private float _gameClock;

    private static readonly SessionValue<P_ConnectGame?> s_connectGame_saveSession = new();

    /// <summary>The connection data of the next <see cref="ConnectNew"/>, saved by the web layer; cleared when used.</summary>
    public static P_ConnectGame? connectGame_save
    {
        get => s_connectGame_saveSession.Value;
        set => s_connectGame_saveSession.Value = value;
    }

    private static readonly SessionValue<Action?> s_onChangeNetworkSession = new();

    /// <summary>Raised after a move from a local-area network to carrier data closed the link.</summary>
    public static Action? OnChangeNetwork
    {
        get => s_onChangeNetworkSession.Value;
        set => s_onChangeNetworkSession.Value = value;
    }

    /// <summary>
    /// Read and cleared by the enter-game scene, which then asks the web layer for a reconnection. Nothing
    /// sets it, so it stays false.
    /// </summary>
    public bool isReconnect;

    /// <summary>Set by the Baccarat and Blackjack tables when the player moves to another table; sent once as the enter-game message's move flag.</summary>
    public bool isRoomMove;

    /// <summary>The running enter-game answer time-out, or none.</summary>
    public Routine? routine_timeout { get; private set; }

    /// <summary>The last network reachability seen by the per-frame watch.</summary>
    public NetworkReachability network_state { get; private set; } = NetworkReachability.NotReachable;

    /// <summary>The running sequence number: reset at every connect; every numbered message takes the current value.</summary>
    public uint seq { get; private set; }

    /// <summary>The single session, created with its object (kept across scene loads) when there is none.</summary>
    public static GameServerManager GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node(ObjectName);
            ClientSession.Keep(node);
            s_instance = node.AddComponent<GameServerManager>();
        }
        return s_instance!;
    }

    /// <summary>The socket client the session runs on.</summary>
    public GameServerIO socketio => _socketio ?? throw new InvalidOperationException("The session has not woken yet.");

    /// <summary>The session key of the current connection; the socket client enciphers and deciphers with it.</summary>
    public string? key
    {
        get => _key;
        private set
        {
            _key = value;
            socketio.SessionKey = value;
        }
    }

    /// <summary>The session is live: set by every received message, cleared by the close event.</summary>
    public bool isEnable
    {
        get => _isEnable;
        private set => _isEnable = value;
    }

    /// <summary>Set by the casino shop popup while it is shown over the Baccarat or Blackjack table: enables the background heartbeat.</summary>
    public bool useHeartBeatThread
    {
        get => _useHeartBeatThread;
        set => _useHeartBeatThread = value;
    }

    /// <summary>The deadline of the next main-loop heartbeat, in seconds of game time.</summary>
    public float time_heartBeat
    {
        get => Volatile.Read(ref _timeHeartBeat);
        private set => Volatile.Write(ref _timeHeartBeat, value);
    }

    /// <summary>
    /// Connects with the saved connection data: parses its port, takes its key, clears the saved data and
    /// starts the socket client's connect. Without saved data nothing happens. A port that is not a
    /// number from 0 to 65,535 is a connect failure: the connect-error popup is shown and nothing
    /// changes (the key and the saved data stay as they were).
    /// </summary>
    public static void ConnectNew()
    {
        var save = connectGame_save;
        if (save is null)
        {
            return;
        }
        if (!ushort.TryParse(save.port, NumberStyles.None, CultureInfo.InvariantCulture, out var port))
        {
            Log.Warning("Game server: the table's port is not a port number; not connecting.");
            GameServerPopups.ConnectError(UtilHooks.LocalText(ConnectErrorKey), Application.Quit);
            return;
        }
        var manager = GetInstance();
        manager.key = save.key;
        connectGame_save = null;
        manager.socketio.Connect(save.host ?? string.Empty, port);
    }

    /// <summary>Closes the socket client's connection.</summary>
    public void Close()
    {
        if (_socketio.IsLive())
        {
            _socketio!.Close();
        }
    }

    /// <summary>
    /// Closes without the session seeing the close: the session stops listening to the socket client,
    /// and a one-shot close handler restores its subscriptions once the close event has passed.
    /// </summary>
    public void ForceClose()
    {
        var io = socketio;
        Unsubscribe(io);
        Action? restore = null;
        restore = () =>
        {
            io.OnClose -= restore;
            Subscribe(io);
        };
        io.OnClose += restore;
        io.Close();
    }

    /// <summary>Returns the current sequence number and advances it by 1.</summary>
    public uint GetSeq() => seq++;

    /// <summary>Sets the heartbeat deadline to 10 seconds of game time from now.</summary>
    public void UpdateTimeHeatbeat() => time_heartBeat = Time.TotalTime + HeartbeatInterval;

    protected override void OnWake()
    {
        _socketio = GameServerIO.GetInstance();
        Subscribe(_socketio);
        _socketio.AddEventListener(MessageId.GS2C_Heartbeat, OnServerHeartbeat);
        _gameClock = Time.TotalTime;
    }

    /// <summary>Each frame: the main-loop heartbeat, then the network watch.</summary>
    protected override void OnFrame()
    {
        float now = Time.TotalTime;
        Volatile.Write(ref _gameClock, now);
        if (isEnable && now > time_heartBeat)
        {
            time_heartBeat = now + HeartbeatInterval;
            SendHeartBeat();
        }
        WatchNetwork();
    }

    protected override void OnDestroy()
    {
        StopHeartbeatLoop();
        if (_socketio.IsLive())
        {
            Unsubscribe(_socketio!);
            _socketio!.RemoveEventListener(MessageId.GS2C_Heartbeat, OnServerHeartbeat);
        }
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    private void Subscribe(GameServerIO io)
    {
        io.OnConnect += HandleConnect;
        io.OnClose += HandleClose;
        io.OnDataSend += HandleDataSend;
        io.OnDataReceive += HandleDataReceive;
    }

    private void Unsubscribe(GameServerIO io)
    {
        io.OnConnect -= HandleConnect;
        io.OnClose -= HandleClose;
        io.OnDataSend -= HandleDataSend;
        io.OnDataReceive -= HandleDataReceive;
    }

    private void HandleConnect()
    {
        seq = 0;
        time_heartBeat = Time.TotalTime + HeartbeatInterval;
        StartHeartbeatLoop();
        StartRoutine(EnterAfterWait());
    }

    private void HandleClose()
    {
        isEnable = false;
        StopHeartbeatLoop();
    }

    /// <summary>Every send, heartbeats included, postpones the next heartbeat; runs on the sending thread.</summary>
    private void HandleDataSend()
    {
        float now = MainThread.IsMainThread ? Time.TotalTime : Volatile.Read(ref _gameClock);
        time_heartBeat = now + HeartbeatInterval;
    }

    private void HandleDataReceive()
    {
        isEnable = true;
        StopAnswerTimeout();
    }

    private void OnServerHeartbeat(ByteBuffer buffer)
    {
        long time = GS2C_HEARTBEAT.GetRootAsGS2C_HEARTBEAT(buffer).Time;
        if (time != 0)
        {
            GameServerData.GetInstance().time_server = time;
        }
    }

    private IEnumerator EnterAfterWait()
    {
        yield return EnterWait;
        SendEnterGame();
    }

    private IEnumerator AnswerTimeoutRoutine()
    {
        yield return AnswerWait;
        routine_timeout = null;
        GameServerPopups.HideDimmed();
        Close();
    }

    private void StartAnswerTimeout()
    {
        StopAnswerTimeout();
        routine_timeout = StartRoutine(AnswerTimeoutRoutine());
    }

    private void StopAnswerTimeout()
    {
        if (routine_timeout is { } running)
        {
            routine_timeout = null;
            running.Stop();
        }
    }

    /// <summary>A move from a local-area network to carrier data closes the link; losing the network is left to the socket client.</summary>
    private void WatchNetwork()
    {
        var reachability = Device.Reachability;
        if (reachability == NetworkReachability.NotReachable || reachability == network_state)
        {
            return;
        }
        var previous = network_state;
        network_state = reachability;
        if (previous == NetworkReachability.ReachableViaLocalAreaNetwork)
        {
            Close();
            OnChangeNetwork?.Invoke();
        }
    }
}

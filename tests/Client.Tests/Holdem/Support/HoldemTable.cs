using System.Collections.Concurrent;
using System.Globalization;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Game;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>
/// The Hold'em table, entered as the web layer's table connection enters it, headless on the fake clock and
/// connected over loopback to a raw game server that the test speaks for. What the client sends is read back on a
/// worker thread.
/// </summary>
internal sealed class HoldemTable : IDisposable
{
    public const string Me = PokerTable.Me;
    public const string Key = PokerTable.Key;
    public const long T0 = PokerTable.T0;

    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly FakeGameServer _server = new();
    private readonly ConcurrentQueue<(MessageId Id, byte[] Body)> _received = new();
    private readonly List<(MessageId Id, byte[] Body)> _sent = [];
    private readonly Thread? _reader;
    private int _sendCount;
    private bool _closing;
    private int _heartbeats;
    private int _forgotten;

    /// <summary>
    /// Enters the table; without a reachable server the connection fails and the peer is none. A return to a seat
    /// the player holds (<paramref name="reconnect"/>) is entered as a restarted client enters it: the table
    /// connects by itself once its scene has loaded.
    /// </summary>
    public HoldemTable(bool reachable = true, bool reconnect = false)
    {
        LocalizingManager.Reset();
        Host = HeadlessHost.Start();
        // The seat model is the process's: a table of an earlier test may have left its players in it.
        PlayerInfoManager.GetInstance().Init();
        SoundManager.Content = new SynthesisedSoundContent();
        Input = ScriptedInput.Install();
        ArtLibrary.Install();
        TestClient.Register();
        var auth = WebServerData.GetInstance().authData;
        auth.userId = Me;
        auth.sessionId = GameNet.SessionId;
        auth.accessToken = GameNet.AccessToken;
        int port = reachable ? _server.Port : ClosedPort();
        GameServerManager.connectGame_save = new P_ConnectGame
        {
            host = "127.0.0.1",
            port = port.ToString(CultureInfo.InvariantCulture),
            key = Key,
            chnl = HoldemWire.Channel,
        };
        GameServerData.GetInstance().game_type = GameType.Holdem;
        // The entry makes the table's channel current, as the web layer's connection does: an earlier test's
        // channel would otherwise give the table that channel's betting list.
        ChannelData.GetInstance().SetChannelName(HoldemWire.Channel);
        Action<Scene, LoadSceneMode> loaded = (scene, _) =>
        {
            if (scene.Name == HoldemGameManager.SCENE_NAME)
            {
                ConnectedBeforeLoad = GameServerManager.connectGame_save is null;
            }
        };
        Scenes.SceneLoaded += loaded;
        HoldemGameManager.Enter(reconnect);
        if (!reconnect)
        {
            GameServerManager.ConnectNew();
        }
        Host.StepUntil(() => Scenes.ActiveScene.Name == HoldemGameManager.SCENE_NAME, 60);
        Scenes.SceneLoaded -= loaded;
        if (!reachable)
        {
            return;
        }
        StepUntilConnected(() => _server.HasPending, "the table to connect");
        Peer = _server.Accept();
        Io.OnDataSend += () => Interlocked.Increment(ref _sendCount);
        _reader = new Thread(ReadFrames) { IsBackground = true, Name = "holdem-table-peer" };
        _reader.Start();
        StepUntilConnected(() => Sent().Exists(m => m.Id == MessageId.C2GS_EnterGame), "the enter-game message");
        // The entry's messages are left out of what the tests read, yet still count as read.
        _forgotten = _sent.Count;
        _sent.Clear();
    }

    /// <summary>
    /// Steps frames until the socket's worker threads have done something, bounded by real time rather than by a
    /// frame count: on a loaded machine a connection can take longer than any fixed number of fast headless frames.
    /// </summary>
    private void StepUntilConnected(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Guard;
        while (!SpinWait.SpinUntil(condition, 20))
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("Timed out waiting for " + what + ".");
            }
            Host.Step();
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>Whether the table's connection had started when its scene finished loading.</summary>
    public bool ConnectedBeforeLoad { get; private set; }

    public ScriptedInput Input { get; }

    public FakePeer? Peer { get; }

    public GameServerIO Io => GameServerIO.GetInstance();

    public HoldemGameManager Manager => HoldemGameManager.GetInstance()!;

    public SceneInGameHoldem Scene => Host.FindComponent<SceneInGameHoldem>() ?? throw new InvalidOperationException("The table scene is gone.");

    /// <summary>Sends the messages as one batch and steps the frame in which the client handles them.</summary>
    public void Deliver(params WireMessage[] messages)
    {
        int before = Io.QueuedCount;
        foreach (var message in messages)
        {
            Peer!.Write(message.Id == MessageId.GS2C_NotiError
                ? FakePeer.Frame((ushort)message.Id, message.Body)
                : FakePeer.Ciphered(message.Id, message.Body, Key));
        }
        GameNet.WaitUntil(() => Io.QueuedCount >= before + messages.Length, "the messages to arrive");
        Host.Step();
    }

    /// <summary>A press and release on a node's centre, as the player's pointer would.</summary>
    public void Click(Node node)
    {
        var centre = node.Rect.GetWorldRect().Center;
        Input.Press(centre.X, centre.Y);
        Host.Step();
        Input.Release();
        Host.Step();
    }

    /// <summary>The actions the client sent, in order.</summary>
    public List<ActionType> SentActions() =>
        Sent().Where(m => m.Id == MessageId.C2GS_Action)
            .Select(m => C2GS_ACTION.GetRootAsC2GS_ACTION(MessageBody.Open(m.Body)).Action)
            .ToList();

    /// <summary>Steps until the serial routine queue is idle and no deal is running (bounded).</summary>
    public void Settle(double maxSeconds = 30)
    {
        int frames = (int)(maxSeconds * 60);
        for (int i = 0; i < frames && (EnumeratorQueue.Count > 0 || EnumeratorQueue.curr is not null || IsDealing); i++)
        {
            Host.Step();
        }
        Host.Step(2);
    }

    /// <summary>The table's deal of the hole cards is still running.</summary>
    public bool IsDealing => Host.FindComponent<SceneInGameHoldem>()?.board.onCardDealing is not null;

    /// <summary>The client's messages so far (heartbeats left out), once every frame it reported sending has been read.</summary>
    public List<(MessageId Id, byte[] Body)> Sent()
    {
        var deadline = DateTime.UtcNow + Guard;
        while (DateTime.UtcNow < deadline)
        {
            while (_received.TryDequeue(out var frame))
            {
                if (frame.Id != MessageId.C2GS_Heartbeat)
                {
                    _sent.Add(frame);
                }
            }
            if (_forgotten + _sent.Count + Volatile.Read(ref _heartbeats) >= Volatile.Read(ref _sendCount))
            {
                break;
            }
            Thread.Yield();
        }
        return _sent;
    }

    /// <summary>The bets the client sent, as "type" or "type timeout".</summary>
    public List<string> SentBets() =>
        Sent().Where(m => m.Id == MessageId.C2GS_Betting)
            .Select(m => C2GS_BETTING.GetRootAsC2GS_BETTING(MessageBody.Open(m.Body)))
            .Select(b => b.Betting + (b.TimeOut ? " timeout" : ""))
            .ToList();

    public void Dispose()
    {
        foreach (var name in new[] { GameServerManager.ObjectName, GameServerIO.ObjectName })
        {
            if (Host.Find(name) is { } node)
            {
                EngineObject.Destroy(node);
            }
        }
        Host.Step();
        Volatile.Write(ref _closing, true);
        _server.Dispose();
        _reader?.Join(Guard);
        WebServerData.GetInstance().authData.Clear();
        GameServerManager.connectGame_save = null;
        ChannelData.GetInstance().str_channel = null;
        Host.Dispose();
        LocalizingManager.Reset();
    }

    // The enter message goes out in the clear (the session key is what it carries); every later frame is ciphered.
    private void ReadFrames()
    {
        try
        {
            while (!Volatile.Read(ref _closing))
            {
                (ushort Id, byte[] Body)? read;
                try
                {
                    read = Peer!.ReadFrame();
                }
                catch (OperationCanceledException)
                {
                    continue;
                }
                if (read is not { } frame)
                {
                    return;
                }
                var id = (MessageId)frame.Id;
                if (id == MessageId.C2GS_Heartbeat)
                {
                    Interlocked.Increment(ref _heartbeats);
                    continue;
                }
                _received.Enqueue(id == MessageId.C2GS_EnterGame ? (id, frame.Body) : (id, Crypt.DecryptBytes(frame.Body, Key)));
            }
        }
        catch (Exception) when (Volatile.Read(ref _closing))
        {
            // The test is over.
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private static int ClosedPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}

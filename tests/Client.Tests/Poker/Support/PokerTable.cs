using System.Collections.Concurrent;
using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Game;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker;

/// <summary>
/// The seven-card poker table scene, headless on the fake clock, connected over loopback to a raw game server
/// that the test speaks for. Messages go out as the server frames them; what the client sends is read back on
/// a worker thread. A timeline records, in order, what the table showed and sent: bet labels, chip throws,
/// cards landing, folds, reveals, popups, results, turns, the bar and the choice panel, scene changes and the
/// client's messages.
/// </summary>
internal sealed class PokerTable : IDisposable
{
    public const string Me = "me";
    public const string Key = "TableSessionKey0000000000000001";
    public const long T0 = 1_700_000_000_000;

    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly FakeGameServer _server = new();
    private readonly ConcurrentQueue<(MessageId Id, byte[] Body)> _received = new();
    private readonly List<string> _timeline = [];
    private readonly List<(MessageId Id, byte[] Body)> _sent = [];
    private readonly Thread _reader;
    private int _sendCount;
    private bool _closing;
    private volatile Exception? _readerFault;
    private int _sentResolved;
    private string _lastScene = "";
    private int _lastTurn = -1;
    private bool _lastBar;
    private bool _lastChoice;

    public PokerTable(Action? beforeLoad = null, IEnumerable<IClientSubsystem>? subsystems = null, string scene = SceneInGamePoker.SCENE_NAME)
    {
        LocalizingManager.Reset();
        Host = HeadlessHost.Start();
        // The channel records outlive the engine reset; the table reads its bet filter from the current channel.
        ChannelData.GetInstance().str_channel = null;
        // The table hears its downloaded effects and voices as the program does: synthesised from their names.
        SoundManager.Content = new SynthesisedSoundContent();
        try
        {
            Input = ScriptedInput.Install();
            ArtLibrary.Install();
            if (subsystems is null)
            {
                TestClient.Register();
            }
            else
            {
                ClientBootstrap.Register(subsystems);
            }
            var auth = WebServerData.GetInstance().authData;
            auth.userId = Me;
            auth.sessionId = GameNet.SessionId;
            auth.accessToken = GameNet.AccessToken;
            GameServerManager.connectGame_save = new P_ConnectGame
            {
                host = "127.0.0.1",
                port = _server.Port.ToString(CultureInfo.InvariantCulture),
                key = Key,
                chnl = TableWire.Channel,
            };
            beforeLoad?.Invoke();
            Host.LoadScene(scene);
            StepUntilConnected(() => _server.HasPending, "the table to connect");
            Peer = _server.Accept();
            _reader = new Thread(ReadFrames) { IsBackground = true, Name = "poker-table-peer" };
            _reader.Start();
            Watch();
            StepUntilConnected(() => TakeSent().Count > 0, "the enter-game message");
        }
        catch
        {
            // A table that never opened must not leave its server, reader and host to the next test.
            Unwatch();
            Volatile.Write(ref _closing, true);
            _server.Dispose();
            WebServerData.GetInstance().authData.Clear();
            GameServerManager.connectGame_save = null;
            Host.Dispose();
            throw;
        }
        Timeline.Clear();
        _sent.Clear();
    }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; }

    public FakePeer Peer { get; }

    public GameServerIO Io => GameServerIO.GetInstance();

    public SceneInGamePoker Scene => Host.FindComponent<SceneInGamePoker>() ?? throw new InvalidOperationException("The table scene is gone.");

    public SceneInGameBaduki Baduki => Host.FindComponent<SceneInGameBaduki>() ?? throw new InvalidOperationException("The Baduki table scene is gone.");

    /// <summary>The table scene, whichever game it plays.</summary>
    public SceneInGameBase Base => Host.FindComponent<SceneInGameBase>() ?? throw new InvalidOperationException("The table scene is gone.");

    public CardGame Table => Base.cardGame;

    public UIBettingList Bar => Base.uiBettingList!;

    /// <summary>What the table showed and sent so far, in order (the client's messages as "sent" and their id).</summary>
    public List<string> Timeline
    {
        get
        {
            ResolveSends();
            return _timeline;
        }
    }

    public HandObject Hand(int seat) => Table.GetHand(seat)!;

    public Playarea Seat(int seat) => Table.GetPlayarea(seat)!;

    /// <summary>Sends the messages as one batch and steps the frame in which the client handles them.</summary>
    public void Deliver(params WireMessage[] messages)
    {
        int before = Io.QueuedCount;
        foreach (var message in messages)
        {
            Peer.Write(message.Id == MessageId.GS2C_NotiError
                ? FakePeer.Frame((ushort)message.Id, message.Body)
                : FakePeer.Ciphered(message.Id, message.Body, Key));
        }
        GameNet.WaitUntil(() => Io.QueuedCount >= before + messages.Length, "the messages to arrive");
        Host.Step();
    }

    /// <summary>Each message as its own batch, one frame apart.</summary>
    public void DeliverEach(params WireMessage[] messages)
    {
        foreach (var message in messages)
        {
            Deliver(message);
        }
    }

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the table's step queue is empty (bounded).</summary>
    public void Settle(double maxSeconds = 30)
    {
        int frames = (int)(maxSeconds * 60);
        for (int i = 0; i < frames && Base.queue.queue.Count > 0; i++)
        {
            Host.Step();
        }
        Host.Step(2);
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

    /// <summary>The client's messages so far (heartbeats left out), waiting for those it reported sending.</summary>
    public List<(MessageId Id, byte[] Body)> TakeSent()
    {
        ResolveSends();
        return _sent;
    }

    public void Dispose()
    {
        Unwatch();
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
        _reader.Join(Guard);
        WebServerData.GetInstance().authData.Clear();
        GameServerManager.connectGame_save = null;
        Host.Dispose();
        LocalizingManager.Reset();
    }

    /// <summary>
    /// Steps frames until the socket's worker threads have done something, bounded by real time rather than by a
    /// frame count: on a loaded machine the connect completes later than any fixed number of fast headless frames.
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

    private void Watch()
    {
        ViewBet.OnBetting += OnBet;
        ChipThrow.OnBetting += OnChips;
        SceneInGameBase.OnShowResult += OnResult;
        PlayerInfoManager.GetInstance().OnUpdateState += OnState;
        PopupBase.OnOpen += OnPopup;
        Io.OnDataSend += () =>
        {
            if (MainThread.IsMainThread)
            {
                _timeline.Add("sent#" + Interlocked.Increment(ref _sendCount).ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                Interlocked.Increment(ref _sendCount);
            }
        };
        for (int seat = 0; seat < CardGame.MAX_USER; seat++)
        {
            int s = seat;
            var hand = Hand(seat);
            hand.OnTakeCard += position => _timeline.Add($"card {s} {position}");
            hand.data.OnDie += () => _timeline.Add($"fold {s}");
            hand.data.OnDiscard += code => _timeline.Add($"discard {s} {code}");
            hand.data.OnSetIndex += (_, code) => _timeline.Add($"reveal {s} {code}");
        }
        Host.OnPhase(FramePhase.LateFrame, Poll);
    }

    // The table's static events outlive this table: what is added here is taken off when the test ends.
    private void Unwatch()
    {
        ViewBet.OnBetting -= OnBet;
        ChipThrow.OnBetting -= OnChips;
        SceneInGameBase.OnShowResult -= OnResult;
        PopupBase.OnOpen -= OnPopup;
        PlayerInfoManager.GetInstance().OnUpdateState -= OnState;
    }

    private void OnState(int seat, uint state, long time)
    {
        if ((state & (uint)PlayerState.WaitExit) != 0)
        {
            _timeline.Add($"exit reserved {seat}");
        }
    }

    private void OnBet(int seat, BettingType type) => _timeline.Add($"bet {seat} {type}");

    private void OnChips(int seat, long amount) => _timeline.Add($"chips {seat} {amount}");

    private void OnResult() => _timeline.Add("result");

    private void OnPopup(Node popup) => _timeline.Add("popup " + popup.Name.Replace("(Clone)", "", StringComparison.Ordinal));

    /// <summary>Each frame: the turn seat, the bar, the choice panel and the scene, recorded when they change.</summary>
    private void Poll()
    {
        string scene = Scenes.ActiveScene?.Name ?? "";
        if (scene != _lastScene)
        {
            _lastScene = scene;
            _timeline.Add("scene " + scene);
        }
        if (Host.FindComponent<SceneInGameBase>() is not { } table)
        {
            return;
        }
        int turn = -1;
        for (int i = 0; i < table.cardGame.GetPlayareaCount(); i++)
        {
            if (table.cardGame.GetPlayarea(i)!.state == PlayareaState.Turn)
            {
                turn = i;
            }
        }
        if (turn != _lastTurn)
        {
            _lastTurn = turn;
            _timeline.Add(turn < 0 ? "turn none" : "turn " + turn);
        }
        bool bar = table.uiBettingList!.list_btnBetting.Exists(static b => b.Node.ActiveSelf && b.IsEnable);
        if (bar != _lastBar)
        {
            _lastBar = bar;
            _timeline.Add(bar ? "bar on" : "bar off");
        }
        bool choice = table is SceneInGamePoker poker ? poker.isSelectTime
            : table is SceneInGameBaduki { lowbaSelect: { } panel } && panel.Node.ActiveSelf && panel.IsEnable;
        if (choice != _lastChoice)
        {
            _lastChoice = choice;
            _timeline.Add(choice ? "choice open" : "choice closed");
        }
    }

    // Runs on its own thread until the test ends: a fault is kept for the main thread, since an exception escaping
    // here would end the whole test run. The peer's read gives up after its guard time, so quiet spells are waited out.
    private void ReadFrames()
    {
        try
        {
            while (!Volatile.Read(ref _closing))
            {
                (ushort Id, byte[] Body)? read;
                try
                {
                    read = Peer.ReadFrame();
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
                _received.Enqueue(id == MessageId.C2GS_EnterGame ? (id, frame.Body) : (id, Crypt.DecryptBytes(frame.Body, Key)));
            }
        }
        catch (ObjectDisposedException)
        {
            // The test is over.
        }
        catch (Exception fault) when (!Volatile.Read(ref _closing))
        {
            _readerFault = fault;
        }
        catch (Exception)
        {
            // Closing: whatever the socket says now is of no interest.
        }
    }

    /// <summary>Waits until every frame the client sent has been read, then names the "sent" entries by their ids.</summary>
    private void ResolveSends()
    {
        if (_readerFault is { } fault)
        {
            throw new InvalidOperationException("Reading the client's frames failed.", fault);
        }
        int expected = Volatile.Read(ref _sendCount);
        var deadline = DateTime.UtcNow + Guard;
        var frames = new List<(MessageId Id, byte[] Body)>();
        while (_sentResolved + frames.Count < expected && DateTime.UtcNow < deadline)
        {
            if (_received.TryDequeue(out var frame))
            {
                frames.Add(frame);
            }
            else
            {
                Thread.Yield();
            }
        }
        for (int i = 0; i < frames.Count; i++)
        {
            int number = _sentResolved + i + 1;
            int at = _timeline.IndexOf("sent#" + number.ToString(CultureInfo.InvariantCulture));
            var frame = frames[i];
            if (frame.Id == MessageId.C2GS_Heartbeat)
            {
                if (at >= 0)
                {
                    _timeline.RemoveAt(at);
                }
                continue;
            }
            _sent.Add(frame);
            if (at >= 0)
            {
                _timeline[at] = "sent " + Describe(frame.Id, frame.Body);
            }
        }
        _sentResolved += frames.Count;
    }

    /// <summary>A sent message as the timeline names it: the message and what it carries.</summary>
    public static string Describe(MessageId id, byte[] body)
    {
        var buffer = MessageBody.Open(body);
        return id switch
        {
            MessageId.C2GS_Betting => BettingText(C2GS_BETTING.GetRootAsC2GS_BETTING(buffer)),
            MessageId.C2GS_Action => ActionText(C2GS_ACTION.GetRootAsC2GS_ACTION(buffer)),
            MessageId.C2GS_ChoiceCards => ChoiceText(C2GS_CHOICE_CARDS.GetRootAsC2GS_CHOICE_CARDS(buffer)),
            MessageId.C2GS_ExchangeCards => ExchangeText(C2GS_EXCHANGE_CARDS.GetRootAsC2GS_EXCHANGE_CARDS(buffer)),
            _ => id.ToString(),
        };
    }

    private static string BettingText(C2GS_BETTING bet) => "bet " + bet.Betting + (bet.TimeOut ? " timeout" : "");

    private static string ActionText(C2GS_ACTION action) =>
        "action " + action.Action + (string.IsNullOrEmpty(action.TargetId) ? "" : " " + action.TargetId);

    private static string ExchangeText(C2GS_EXCHANGE_CARDS exchange)
    {
        if (exchange.GetExchangeCardsBytes() is null)
        {
            return "exchange without cards";
        }
        var cards = new string[exchange.ExchangeCardsLength];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = exchange.ExchangeCards(i).ToString();
        }
        return "exchange " + string.Join(" ", cards);
    }

    private static string ChoiceText(C2GS_CHOICE_CARDS choice) =>
        "choice drop " + (CardType)choice.DropCard + " open " + (CardType)choice.OpenCard;
}

using System.Globalization;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Game;

/// <summary>
/// A headless engine with the game-server client and session wired to recording seams, a signed-in web
/// session and a tickable heartbeat wait; disposing destroys the client objects (closing their
/// connections) and puts every seam back.
/// </summary>
internal sealed class GameNet : IDisposable
{
    public const string SessionId = "0123456789abcdef0123456789abcdef";
    public const string AccessToken = "AccessTokenOfTheWebSession0000000000001";
    public const string Key = "TableSessionKey0000000000000001";

    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    public GameNet()
    {
        Host = HeadlessHost.Start();
        GameServerHooks.HeartbeatDelay = Ticks.Delay;
        GameServerHooks.Restart = () => Calls.Add("restart");
        GameServerHooks.RefreshesOnResume = static scene => scene is "SceneBlackjack" or "SceneInGameBaccarat_NL";
        GameServerHooks.ReloadTableInRefreshMode = scene => Calls.Add("reload " + scene);
        GameServerHooks.AnalyticsEvent = name => Calls.Add("event " + name);
        GameServerPopups.ConnectError = (text, ok) =>
        {
            Calls.Add("connect error " + text);
            ConnectErrorOk = ok;
        };
        GameServerPopups.HideDimmed = () => Calls.Add("hide dimmed");
        GameServerManager.connectGame_save = null;
        GameServerManager.OnChangeNetwork = null;
        var auth = WebServerData.GetInstance().authData;
        auth.sessionId = SessionId;
        auth.accessToken = AccessToken;
    }

    public HeadlessHost Host { get; }

    public HeartbeatTicks Ticks { get; } = new();

    /// <summary>Every seam call, in order.</summary>
    public List<string> Calls { get; } = [];

    public Action? ConnectErrorOk { get; private set; }

    public GameServerIO Io => GameServerIO.GetInstance();

    public GameServerManager Manager => GameServerManager.GetInstance();

    /// <summary>Waits (without stepping frames) for something the socket's worker threads do.</summary>
    public static void WaitUntil(Func<bool> condition, string what)
    {
        if (!SpinWait.SpinUntil(condition, Guard))
        {
            throw new TimeoutException("Timed out waiting for " + what + ".");
        }
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    public void StepUntil(Func<bool> condition, string what)
    {
        if (!Host.StepUntil(condition))
        {
            throw new TimeoutException("No frame brought " + what + ".");
        }
    }

    /// <summary>The socket client alone connected to the server; the connect event has been raised.</summary>
    public FakePeer ConnectIo(FakeGameServer server, string key = Key)
    {
        Io.SessionKey = key;
        Io.Connect("127.0.0.1", server.Port);
        var peer = server.Accept();
        WaitUntil(() => Io.IsConnected, "the connect");
        Step();
        return peer;
    }

    /// <summary>
    /// A session connected to the raw server through <see cref="GameServerManager.ConnectNew"/>, stepped
    /// until its enter-game message went out; gives the peer with that frame still unread.
    /// </summary>
    public FakePeer ConnectSession(FakeGameServer server)
    {
        StartSession("127.0.0.1", server.Port, Key);
        return server.Accept();
    }

    /// <summary>
    /// Saves the connection data, runs <see cref="GameServerManager.ConnectNew"/> and steps until the
    /// enter-game message went out.
    /// </summary>
    public void StartSession(string host, int port, string key)
    {
        var manager = Manager;
        int sends = 0;
        Action counted = () => sends++;
        Io.OnDataSend += counted;
        GameServerManager.connectGame_save = new P_ConnectGame
        {
            host = host,
            port = port.ToString(CultureInfo.InvariantCulture),
            key = key,
            chnl = "1",
        };
        GameServerManager.ConnectNew();
        WaitUntil(() => Io.IsConnected, "the connect");
        StepUntil(() => sends > 0, "the enter-game message");
        Io.OnDataSend -= counted;
        Assert.Same(manager, GameServerManager.GetInstance());
    }

    /// <summary>Answers the session's enter-game message (read first) and steps until the answer enabled it.</summary>
    public void Answer(FakePeer peer, MessageId reply = MessageId.GS2C_EnterGame)
    {
        Assert.Equal((ushort)MessageId.C2GS_EnterGame, peer.ReadFrame()!.Value.Id);
        peer.Write(FakePeer.Ciphered(reply, Bodies.Empty(), Key));
        WaitUntil(() => Io.QueuedCount == 1, "the answer");
        Step();
        Assert.True(Manager.isEnable);
    }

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
        WebServerData.GetInstance().authData.Clear();
        GameServerManager.connectGame_save = null;
        GameServerManager.OnChangeNetwork = null;
        Host.Dispose();
    }
}

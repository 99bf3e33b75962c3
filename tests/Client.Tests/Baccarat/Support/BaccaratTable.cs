using System.Globalization;
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Game;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Baccarat.Support;

/// <summary>
/// The Baccarat table scene of the whole client, headless, entered through its table entry and connected over
/// loopback to a scripted game server: a test sends the server's messages as recorded sequences, steps frames on the
/// fake clock, reads the actions the table sends and looks at what the scene shows.
/// </summary>
internal sealed class BaccaratTable : IDisposable
{
    public const string Me = "me";
    public const string Key = GameNet.Key;

    private readonly FakeGameServer _server = new();
    private readonly InstantWebReplies _web;

    public BaccaratTable(string channel = "BCR1K")
    {
        Host = HeadlessHost.Start();
        // The web API answers in the next frame, so a table list asked for at the table never reaches the network.
        _web = new InstantWebReplies();
        TestClient.Register();
        var auth = WebServerData.GetInstance().authData;
        auth.userId = Me;
        auth.sessionId = GameNet.SessionId;
        auth.accessToken = GameNet.AccessToken;
        WebServerData.GetInstance().playerData.coin = 50_000;
        ChannelData.GetInstance().SetChannelName(channel);
        GameServerManager.connectGame_save = new P_ConnectGame
        {
            host = "127.0.0.1",
            port = _server.Port.ToString(CultureInfo.InvariantCulture),
            key = Key,
            chnl = channel,
        };
        BaccaratTableEntry.Enter(false);
        Host.Step(2);
        Peer = _server.Accept();
        GameNet.WaitUntil(() => GameServerIO.GetInstance().IsConnected, "the table's connect");
        Host.StepSeconds(0.5);
        var enter = Peer.ReadFrame();
        Assert.Equal((ushort)MessageId.C2GS_EnterGame, enter?.Id);
    }

    public HeadlessHost Host { get; }

    public FakePeer Peer { get; }

    public Node Root => Host.Get(SceneInGameBaccarat_NL.SCENE_NAME);

    public BCR_NL_GameManager Manager => BCR_NL_GameManager.Instance;

    public BCR_NL_GameData Game => BCR_NL_GameData.GetInstance();

    public BCR_NL_PlayerDataManager Seats => BCR_NL_PlayerDataManager.GetInstance();

    /// <summary>Sends a message as the server does, waits until the client has queued it and steps the frame that dispatches it.</summary>
    public void Send(MessageId id, byte[] body)
    {
        Peer.Write(FakePeer.Ciphered(id, body, Key));
        GameNet.WaitUntil(() => GameServerIO.GetInstance().QueuedCount > 0, "the client to receive " + id);
        Host.Step();
    }

    /// <summary>Sends a recorded sequence, stepping the given seconds of game time after each message.</summary>
    public void Play(IEnumerable<(MessageId Id, byte[] Body)> messages, double secondsBetween)
    {
        foreach (var (id, body) in messages)
        {
            Send(id, body);
            Host.StepSeconds(secondsBetween);
        }
    }

    /// <summary>The web commands posted, in order.</summary>
    public List<string> Posted => _web.Posted;

    /// <summary>The next table action the client sent, skipping heartbeats and other messages.</summary>
    public (BaccaratActionType Type, int Data) ReadAction()
    {
        for (int n = 0; n < 20; n++)
        {
            var (id, body) = Peer.ReadCiphered(Key);
            if (id != MessageId.C2GS_BaccaratAction)
            {
                continue;
            }
            var action = Open<C2GS_BACCARAT_ACTION>(body);
            return (action.ActionType, action.ActionData);
        }
        throw new InvalidOperationException("No table action came.");
    }

    /// <summary>Clicks a node by its path under the table scene, as the pointer listener would.</summary>
    public void Click(string path)
    {
        var node = Root.Find(path) ?? throw new InvalidOperationException("No node at " + path);
        Click(node);
    }

    public void Click(Node node)
    {
        var listener = node.GetComponent<EventListenerCanvas>() ?? throw new InvalidOperationException(node.GetPath() + " takes no click.");
        listener.onClick?.Invoke(node);
        Host.Step();
    }

    public T Get<T>(string path)
        where T : Component => Root.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " at " + path);

    public bool Shown(string path) => Root.Find(path)?.ActiveInHierarchy ?? false;

    public string TextAt(string path) => Get<Text>(path).Content;

    public static T Open<T>(byte[] body)
        where T : struct, IFlatbufferObject => TableDataTests.Open<T>(body);

    public void Dispose()
    {
        Peer.Dispose();
        _server.Dispose();
        _web.Dispose();
        ChannelData.GetInstance().str_channel = null;
        Host.Dispose();
    }
}

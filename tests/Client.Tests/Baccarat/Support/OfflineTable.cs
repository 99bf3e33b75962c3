using Cardlume.Baccarat;
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Baccarat.Support;

/// <summary>
/// The Baccarat table scene of the whole client, headless and without a connection: the server's messages are
/// dispatched straight through the game-server client, as the replay does, and frames step on the fake clock.
/// The web API stands in too: a table entry is posted and never answered, so no test reaches the network.
/// </summary>
public abstract class OfflineTable : HostTest
{
    public const string Me = "me";

    private readonly InstantWebReplies _web;

    protected OfflineTable(string channel = "BCR1K")
    {
        _web = new InstantWebReplies();
        _web.Unanswered.Add("ToS_ENTER_GAME");
        TestClient.Register();
        // The connection data is static and outlives the engine reset: an entry earlier in the run must not
        // make this table connect for real.
        GameServerManager.connectGame_save = null;
        WebServerData.GetInstance().authData.userId = Me;
        ChannelData.GetInstance().SetChannelName(channel);
        BaccaratTableEntry.Enter(false);
        Host.Step(3);
    }

    protected Node Root => Host.Get(SceneInGameBaccarat_NL.SCENE_NAME);

    protected static BCR_NL_GameManager Manager => BCR_NL_GameManager.Instance;

    protected static BCR_NL_GameData Game => BCR_NL_GameData.GetInstance();

    protected static BCR_NL_PlayerDataManager Seats => BCR_NL_PlayerDataManager.GetInstance();

    /// <summary>Dispatches a message as the socket client would, then steps one frame.</summary>
    protected void Dispatch(MessageId id, byte[] body)
    {
        GameServerIO.GetInstance().DispatchEvent(id, MessageBody.Open(body));
        Host.Step();
    }

    protected void Click(string path)
    {
        var node = Root.Find(path) ?? throw new InvalidOperationException("No node at " + path);
        EventListenerCanvas.Get(node).onClick!(node);
        Host.Step();
    }

    protected T Get<T>(string path)
        where T : Component => Root.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " at " + path);

    protected bool Shown(string path) => Root.Find(path)?.ActiveInHierarchy ?? false;

    /// <summary>The JSON bodies of the web requests posted with the command, in order.</summary>
    protected List<JsonNode> Posts(string command)
    {
        var bodies = new List<JsonNode>();
        for (int i = 0; i < _web.Posted.Count; i++)
        {
            if (_web.Posted[i] == command)
            {
                bodies.Add(JsonNode.Parse(_web.Bodies[i])!);
            }
        }
        return bodies;
    }

    /// <summary>The common popup of the scene when it is open, else none.</summary>
    protected static PopCommon? OpenPopup()
    {
        var popup = PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE);
        return popup is { ActiveInHierarchy: true } ? popup.GetComponent<PopCommon>() : null;
    }

    public override void Dispose()
    {
        _web.Dispose();
        ChannelData.GetInstance().str_channel = null;
        base.Dispose();
    }
}

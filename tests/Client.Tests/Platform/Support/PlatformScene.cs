using Cardlume.Client.Tests.Core;
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Platform.Support;

/// <summary>
/// The whole client on a headless scene with a popup manager, the web API answering each request in the next
/// frame (<see cref="InstantWebReplies"/>), a signed-in player "100001", and a recorder of the addresses the
/// program opens.
/// </summary>
public abstract class PlatformScene : PopupScene
{
    public const string UserId = "100001";

    protected PlatformScene()
    {
        Web = new InstantWebReplies();
        Device.UrlOpener = new RecordingUrlOpener(Opened);
        WebServerData.GetInstance().authData.Init(new ToC_AUTH
        {
            userId = UserId, assetUrl = "", supportUrl = "", sessionId = "s-1", accessToken = "token", linkedId = "",
        });
    }

    private protected InstantWebReplies Web { get; }

    /// <summary>The addresses the program asked the browser to open.</summary>
    protected List<string> Opened { get; } = [];

    protected void Reply(string command, string text) => Web.Replies[command] = text;

    protected int Count(string command) => Web.Posted.Count(posted => posted == command);

    /// <summary>The JSON body of the last request of a command.</summary>
    protected JsonObject? LastBody(string command)
    {
        int at = Web.Posted.LastIndexOf(command);
        return at < 0 ? null : JsonNode.Parse(Web.Bodies[at])!.AsObject();
    }

    /// <summary>A few frames: enough for a posted reply, the handover and the end-of-frame work after it.</summary>
    protected void Settle() => Host.Step(4);

    /// <summary>The common popup when it is shown.</summary>
    protected static PopCommon? ShownCommon() =>
        Manager.Get(PopCommon.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopCommon>() : null;

    /// <summary>The shown popup of a template, with its component.</summary>
    protected static T? ShownPopup<T>(string template)
        where T : Component =>
        Manager.Get(template) is { ActiveSelf: true } node ? node.GetComponent<T>() : null;

    public override void Dispose()
    {
        Web.Dispose();
        FirebaseManager.ResetService();
        base.Dispose();
    }
}

/*
 * Runs a WebNet client against a CannedWebServer inside the popup scene and judges the outcome by
 * the nodes a player would see. Each test sends a ToS_LOBBY request, takes it from the server with
 * Next, drops or answers it, and steps until the outcome is delivered, since the popups change
 * only after that. Pressing OK then shows where the popup leads: to a repeated request or to a
 * restart.
 */
using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>The web client's popups in a scene with the real popup manager and common popup.</summary>
public sealed class WebServerPopupsTests : PopupScene
{
    private const string Common = Root + "/pop_common(Clone)";

    private readonly CannedWebServer _server = new();
    private readonly WebNet _net;

    public WebServerPopupsTests()
    {
        _net = new WebNet(_server.Root, _server.Root, Host, recordPopups: false);
    }

    /// <summary>
    /// A node that is not found counts as not shown, so a popup may be hidden or absent.
    /// </summary>
    private static bool Shown(string name) => Scenes.FindNode(Root + "/" + name)?.ActiveInHierarchy ?? false;

    private static string Label(string path) =>
        Scenes.FindNode(Common + "/body/" + path, includeInactive: true)!.GetComponent<Text>()!.Content;

    private void PressOk()
    {
        Scenes.FindNode(Common + "/body/grid/btn_submit")!.GetComponent<Button>()!.Press();
        Host.Step();
    }

    [Fact]
    public void A_transport_failure_of_a_dimmed_request_lifts_the_dimmer_and_offers_a_retry_that_dims_again()
    {
        _net.Io.Request(new ToS_LOBBY(), true);
        Assert.True(Shown(PopupManager.POP_DIMMED + "(Clone)"));

        _net.Next(_server).Drop();
        _net.StepUntilDelivered();

        Assert.False(Shown(PopupManager.POP_DIMMED + "(Clone)"));
        Assert.True(Shown("pop_common(Clone)"));
        Assert.Equal(
            (LocalizingManager.GetStr("pop_networkerror_title"), LocalizingManager.GetStr("pop_networkerror_msg"), LocalizingManager.GetStr("ok")),
            (Label("tf_title"), Label("tf_msg"), Label("grid/btn_submit/text")));

        PressOk();

        // Next hands over a second request, which proves that OK really sent it again.
        Assert.Equal("/ToS_LOBBY/", _net.Next(_server).Path);
        Assert.True(Shown(PopupManager.POP_DIMMED + "(Clone)"));
        Assert.False(Shown("pop_common(Clone)"));
    }

    [Fact]
    public void An_unreadable_reply_opens_the_system_error_popup_whose_ok_restarts()
    {
        _net.Io.Request(new ToS_LOBBY(), false);

        // The reply is a bare message name with no payload after it.
        _net.Next(_server).Reply("ToC_LOBBY");
        _net.StepUntilDelivered();

        Assert.Equal(
            (LocalizingManager.GetStr("pop_system_error_title"), LocalizingManager.GetStr("pop_system_msg")),
            (Label("tf_title"), Label("tf_msg")));
        PressOk();
        // Looks at the last recorded call, so earlier calls do not matter.
        Assert.Equal("restart", _net.Calls[^1]);
    }

    public override void Dispose()
    {
        _net.Dispose();
        _server.Dispose();
        base.Dispose();
    }
}

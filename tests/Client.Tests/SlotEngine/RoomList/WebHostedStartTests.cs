/*
 * Plays a web-hosted machine from the tile click to the return to the room list. The constructor
 * enters the lobby, loads one ordinary and one web-hosted machine and opens the list screen.
 * StartWebMachine clicks the web tile, which hides the list and opens the web popup; PageSends
 * then plays the page's part by navigating to command addresses that SlotmachineBridge answers.
 * The tests watch the popups, the page and the number of list requests sent.
 */
using Cardlume.CardLobby;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine.RoomList;

/// <summary>A web-hosted machine of the room list: it opens in the web slot popup, and closing the page brings the list back.</summary>
public sealed class WebHostedStartTests : LobbyTest
{
    private const string ErrorReply = """ToC_ERROR|{"errorPopup":{"type":"TXT","title":"Busy","text":"Later"}}""";

    /// <summary>
    /// Collects what the bundle manager begins to download; a web-hosted machine must leave it
    /// empty.
    /// </summary>
    private readonly List<string> _started = [];

    public WebHostedStartTests()
    {
        // The managers used below are dereferenced without a null check, so the lobby is entered
        // first.
        EnterLobby();
        PopWebViewSlotmachine.game_url = "http://slots.test/webslot/";
        BundleManager.GetInstance()!.OnStartDownload += _started.Add;
        SceneSlotmachineRoomList.Init(
        [
            new() { gameId = "alpha", type = "HOT", order = 1 },
            new() { gameId = "lanternfall", type = "NEW", order = 2, isPlayLinks = true },
        ]);
        GameSceneManager.GetInstance()!.Go(SceneSlotmachineRoomList.CLSS);
        Host.Step(3);
    }

    /// <summary>
    /// Inactive nodes are included because the list screen is switched off while the page is open.
    /// </summary>
    private static Node ScreenNode => Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneSlotmachineRoomList.CLSS, includeInactive: true)!;

    private static SceneSlotmachineRoomList ListScreen => ScreenNode.GetComponent<SceneSlotmachineRoomList>()!;

    /// <summary>
    /// Readable only while a page is open: leaving sets webView back to null.
    /// </summary>
    private static WebSlotPageStandIn Page => (WebSlotPageStandIn)SlotmachineBridge.GetInstance().webView!;

    private static Node? Popup(string name) => PopupManager.GetInstance()!.Get(name);

    private void StartWebMachine()
    {
        // Single also checks that the machine has exactly one tile.
        ListScreen.list_channel.Single(tile => tile.data!.gameId == "lanternfall").OnClickSlot();
        Host.Step(3);
    }

    private void PageSends(string command, string data)
    {
        // A page command is an address in the in-app scheme: the command stands where a host
        // would, and its encoded JSON goes into the data parameter.
        Page.Navigate(WebSlotPageStandIn.InAppScheme + "://" + command + "?data=" + WebSlotPageStandIn.Encode(data));
        Host.Step(3);
    }

    [Fact]
    public void A_web_hosted_machine_opens_its_page_behind_the_loading_cover_instead_of_downloading()
    {
        StartWebMachine();

        Assert.Empty(_started);
        Assert.False(ScreenNode.ActiveSelf);
        Assert.True(Popup(PopWebViewSlotmachine.TEMPLATE)!.ActiveSelf);
        Assert.Equal("http://slots.test/webslot/?&directslot=lanternfall&playtime=0&redirectURI=cardlumeslot", Page.Url);
        // The page is loaded but fully transparent, with the loading popup over it, until it
        // reports init_browser.
        Assert.Equal((0f, true), (Page.Alpha, Popup(SlotmachineBridge.LoadingPopup)!.ActiveSelf));

        PageSends("init_browser", "{}");

        Assert.Equal((1f, false), (Page.Alpha, Popup(SlotmachineBridge.LoadingPopup)!.ActiveSelf));
    }

    /// <summary>
    /// The counts are running totals after the first and the second close. Without an error both
    /// closes refresh, giving 1 and 2; after an error the first close sends nothing and the second
    /// does, giving 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2 })]
    [InlineData(true, new[] { 0, 1 })]
    public void Leaving_the_page_shows_the_list_again_and_refreshes_it_unless_an_error_reply_came(bool errorReply, int[] refreshes)
    {
        if (errorReply)
        {
            Reply("ToS_SLOTMACHINE_INFO", ErrorReply);
        }
        // Taken as a baseline, so that requests sent while the list was first opened do not count.
        int before = Count("ToS_SLOTMACHINE_LIST");

        StartWebMachine();
        // The info command is what asks for ToS_SLOTMACHINE_INFO, so the error reply, when set,
        // arrives while the page is open.
        PageSends("info", """{"gameId":"lanternfall"}""");
        PageSends("exit", "{}");
        Host.Step(3);

        Assert.True(ScreenNode.ActiveSelf);
        Assert.False(Popup(PopWebViewSlotmachine.TEMPLATE)!.ActiveSelf);
        Assert.Null(SlotmachineBridge.GetInstance().webView);
        // The mark left by an error is already cleared here, and without one it was never up.
        Assert.False(SceneSlotmachineRoomList.isExitToLobbyBecauseError);
        Assert.Equal(refreshes[0], Count("ToS_SLOTMACHINE_LIST") - before);

        // The mark counts once: the next visit's close asks for the list again.
        Reply("ToS_SLOTMACHINE_INFO", """ToC_SLOTMACHINE_INFO|{"data":"{}","credit":1}""");
        StartWebMachine();
        PageSends("exit", "{}");
        Host.Step(3);
        Assert.Equal(refreshes[1], Count("ToS_SLOTMACHINE_LIST") - before);
    }
}

/*
 * Feeds picture entries to the server popup dispatcher and checks the two popups that show them.
 * The entry's type selects the full-screen or the framed popup, and its options supply the
 * picture, the action and the notice. Links are recorded in a list instead of being opened, so a
 * test can tell a followed link from an ignored one. Stepping the host after opening gives the
 * picture time to load, which the submit button depends on.
 */
using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// The server's picture popups, opened through the server popup dispatcher: the full-screen one shows its submit
/// button once the picture has loaded, runs the entry's action and stays open, offers the caution button only
/// with a notice and keeps options a later entry lacks; the framed one shows the picture with the server popup's
/// title, and hides itself for an entry of another type.
/// </summary>
public sealed class ServerImagePopupTests : LobbyTest
{
    /// <summary>
    /// Filled by the recording opener, in the order links are followed.
    /// </summary>
    private readonly List<string> _opened = [];

    public ServerImagePopupTests()
    {
        EnterLobby();
        Device.UrlOpener = new RecordingUrlOpener(_opened);
    }

    /// <summary>
    /// Each entry has a link, whatever its action, so an empty list of opened links proves that the
    /// action decides and not the link's presence.
    /// </summary>
    private static P_Popup Entry(string type, params (string Key, string Value)[] options) => new()
    {
        type = type,
        title = "Lucky week",
        link = "https://cardlume.example/event",
        options = options.ToDictionary(static o => o.Key, static o => o.Value),
    };

    private PopServerImgFullscreen OpenFullscreen(P_Popup entry)
    {
        ServerPopupManager.GetInstance()!.OpenServerPopup(entry);
        Host.Step(3);
        return PopupManager.GetInstance()!.Get(PopServerImgFullscreen.TEMPLATE)!.GetComponent<PopServerImgFullscreen>()!;
    }

    [Fact]
    public void A_loaded_picture_offers_submit_which_follows_the_link_and_the_caution_opens_the_notice()
    {
        var popup = OpenFullscreen(Entry(Consts.POPUP_IMGLINK,
            ("IMAGE", EventArt.BannerPrefix + EventData.EVT_SELECTPRIZE), ("ACTION", "LINK"), ("NOTICE", EventData.EVT_SELECTPRIZE)));

        // Once loading has ended, the loading sign gives way to the submit button; the caution
        // button is there because the entry has a NOTICE.
        Assert.Equal((true, false, true), (popup.btn_submit!.Node.ActiveSelf, popup.go_loading!.ActiveSelf, popup.btn_caution!.Node.ActiveSelf));
        popup.btn_submit.OnClick.Invoke();
        popup.btn_caution.OnClick.Invoke();
        Host.Step(3);

        Assert.Equal(["https://cardlume.example/event"], _opened);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(1, Count("ToS_EVENT_NOTICE"));
    }

    /// <summary>
    /// JUMP is not a known action name, so it falls back to NONE. Listeners are still told, and the
    /// popup stays open even for CLOSE.
    /// </summary>
    [Theory]
    [InlineData("CLOSE", POPUP_BTN_ACTION.CLOSE)]
    [InlineData("JUMP", POPUP_BTN_ACTION.NONE)]
    public void Submit_runs_the_entry_s_action_and_the_popup_stays_open_until_closed(string named, POPUP_BTN_ACTION action)
    {
        var actions = new List<POPUP_BTN_ACTION>();
        PopServerBase.OnAction += actions.Add;
        var popup = OpenFullscreen(Entry(Consts.POPUP_IMGLINK, ("IMAGE", EventArt.BannerPrefix + "X"), ("ACTION", named)));

        popup.btn_submit!.OnClick.Invoke();
        Host.Step(2);
        Assert.Equal((action, true, false), (popup.action, popup.Node.ActiveSelf, popup.btn_caution!.Node.ActiveSelf));
        Assert.Equal([action], actions);
        Assert.Empty(_opened);

        popup.btn_close!.OnClick.Invoke();
        Host.Step(2);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void Options_a_later_entry_lacks_keep_the_values_of_the_one_before()
    {
        // The second entry reuses the popup and brings only an IMAGE, so the url moves from A to B
        // while LINK and N1 remain from the first.
        OpenFullscreen(Entry(Consts.POPUP_IMGLINK, ("IMAGE", EventArt.BannerPrefix + "A"), ("ACTION", "LINK"), ("NOTICE", "N1")));
        var popup = OpenFullscreen(Entry(Consts.POPUP_IMGLINK, ("IMAGE", EventArt.BannerPrefix + "B")));

        Assert.Equal((EventArt.BannerPrefix + "B", POPUP_BTN_ACTION.LINK, "N1"), (popup.url, popup.action, popup.noticeCode));
    }

    [Fact]
    public void A_framed_picture_shows_with_the_server_popup_s_title_and_another_type_hides_the_popup()
    {
        ServerPopupManager.GetInstance()!.OpenServerPopup(Entry(Consts.POPUP_IMG, (PopServerImg.PRD_IMG, EventArt.BannerPrefix + "X")));
        Host.Step(3);
        var popup = PopupManager.GetInstance()!.Get(PopServerImg.TEMPLATE)!.GetComponent<PopServerImg>()!;

        Assert.Equal((true, "Lucky week"), (popup.Node.ActiveSelf, popup.tf_title!.Content));
        Assert.True(popup.image_notFound1!.ActiveSelf); // not in the photo cache
        Assert.False(popup.image_notFound2!.ActiveSelf);

        // Init is called on the open popup itself, so it is the popup's own type check that hides
        // it, not the dispatcher's choice.
        popup.Init(Entry("TXT", (PopServerImg.PRD_IMG, "x")));
        Assert.False(popup.Node.ActiveSelf);
    }
}

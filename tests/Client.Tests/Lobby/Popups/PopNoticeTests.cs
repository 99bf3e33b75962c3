/*
 * Checks the lobby notice popup from queue to screen. Enter loads notices into the shared store,
 * puts a recording step behind them in the dispatcher's queue, runs the lobby check and steps one
 * frame. Tests then click buttons, flip the toggle or press back, and read the popup's nodes, the
 * store's count and Calls. Store and settings are process-wide, so the constructor resets both
 * before a test and Dispose empties the store again.
 */
using Cardlume.Client.Tests.Core.ServerPopups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Popups;

public sealed class PopNoticeTests : ServerPopupScene
{
    public PopNoticeTests()
    {
        // Enter never calls PopNotice.Create itself. It relies on the dispatcher reaching this
        // opener by name, so the route must exist before a notice is queued.
        ServerPopupRoutes.RegisterOpener(nameof(PopNotice), static record => PopNotice.Create(record));
        // Hide keys live in the settings. A fresh memory store keeps a key written for "daily" or
        // "opt" from filtering the same id out of another test.
        WebDataServices.Default.Settings = new MemorySettingsStore();
        Notices.Clear();
    }

    private static NoticeDatas Notices => WebServerData.GetInstance().noticeDatas;

    // The notice store is process-wide: a notice left queued here must not greet a later test's lobby entry.
    public override void Dispose()
    {
        Notices.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The button string holds label=action pairs joined by "&amp;", so "Go=LINK&amp;OK=CLOSE" asks
    /// for two buttons and null for none. The defaults describe a text notice that closes on its
    /// one button.
    /// </summary>
    private static P_NoticeData Notice(string id, string display = PopNotice.DISPLAY_ALWAYS, string? button = "OK=CLOSE",
        string type = PopNotice.TYPE_TXT, string content = "news", string? link = null) =>
        new() { id = id, type = type, display = display, title = "Title " + id, content = content, button = button, link = link };

    // The lobby entry: the notices are queued, the first one shows, and the queue's next step records itself.
    private PopNotice? Enter(params P_NoticeData[] notices)
    {
        Notices.Init([.. notices]);
        // Queued before the lobby check so that it waits behind the notices. Finding its text in
        // Calls therefore proves that the popup released the queue.
        Dispatcher.SystemPopAddAction(() => Calls.Add("queue moved on"));
        Dispatcher.CheckEnterLobbyPopup(null);
        Host.Step();
        return Shown();
    }

    /// <summary>
    /// Readiness is asked before Get, so a popup that was never made gives null. One that exists
    /// but is hidden gives null too, which lets tests treat both as "not shown".
    /// </summary>
    private static PopNotice? Shown() =>
        Manager.IsReady(PopNotice.TEMPLATE) && Manager.Get(PopNotice.TEMPLATE) is { ActiveSelf: true } node
            ? node.GetComponent<PopNotice>()
            : null;

    /// <summary>
    /// Runs the handler directly, with no pointer input and no frame step. A button without a
    /// handler throws here, so a missing hookup fails the test.
    /// </summary>
    private static void Click(Node button) => button.GetComponent<EventListenerCanvas>()!.onClick!(button);

    /// <summary>
    /// Hidden slots are dropped and list order is kept, so comparing the result checks both how
    /// many buttons show and their order.
    /// </summary>
    private static string[] ShownLabels(PopNotice popup) =>
        [.. popup.list_btn.Where(b => b.ActiveSelf).Select(b => b.Find("tf")!.GetComponent<Text>()!.Content)];

    /// <summary>
    /// Columns are display option, button string, toggle visible, labels in order, and right-hand
    /// row used. The delete option puts its own label ahead of the record's "OK". The unknown
    /// option in the last row supplies three pairs and expects only A and B.
    /// </summary>
    public static TheoryData<string, string?, bool, string[], bool> DisplayOptions => new()
    {
        { PopNotice.DISPLAY_OFFOPT, "Go=LINK&OK=CLOSE", true, ["Go", "OK"], true },
        { PopNotice.DISPLAY_ALWAYS, "OK=CLOSE", false, ["OK"], false },
        { PopNotice.DISPLAY_DAILY1, null, false, [], false },
        { PopNotice.DISPLAY_DELBTN, "OK=CLOSE", false, [LocalizingManager.GetStr("r_pop_notice_delete"), "OK"], false },
        { "SOMETHING", "A=NONE&B=CLOSE&C=QUIT", false, ["A", "B"], false },
    };

    [Theory]
    [MemberData(nameof(DisplayOptions))]
    public void The_display_option_sets_the_toggle_and_the_button_row(string display, string? button, bool toggle, string[] labels, bool rightRow)
    {
        var popup = Enter(Notice("n1", display, button))!;

        Assert.Equal(toggle, popup.toggle!.Node.ActiveSelf);
        Assert.Equal(labels, ShownLabels(popup));
        Assert.Equal(rightRow, popup.grid_right_buttons!.ActiveSelf);
        // Exactly one of the two button grids may be active, so the middle one must be the
        // opposite of the right one.
        Assert.NotEqual(rightRow, popup.grid_middle_buttons!.ActiveSelf);
    }

    [Fact]
    public void A_once_a_day_notice_is_stored_as_seen_when_shown_and_left_out_of_the_next_list()
    {
        Enter(Notice("daily", PopNotice.DISPLAY_DAILY1));
        // No button was clicked before this check: showing the notice is enough to write the key.
        Assert.True(WebDataServices.Default.Settings.HasKey(NoticeDatas.GetHideKey("daily")));

        Notices.Clear();
        // Init does the filtering. The store was just emptied, so a count of 0 comes from the
        // stored key and not from leftovers.
        Notices.Init([Notice("daily", PopNotice.DISPLAY_DAILY1)]);
        Assert.Equal(0, Notices.GetCount());
    }

    [Fact]
    public void The_toggle_hides_the_notice_for_today_and_turning_it_off_forgets_that()
    {
        var popup = Enter(Notice("opt", PopNotice.DISPLAY_OFFOPT))!;
        var key = NoticeDatas.GetHideKey("opt");

        // Assigning IsOn triggers the toggle's handler at once. The key is written or removed
        // without closing the popup.
        popup.toggle!.IsOn = true;
        Assert.True(WebDataServices.Default.Settings.HasKey(key));
        popup.toggle.IsOn = false;
        Assert.False(WebDataServices.Default.Settings.HasKey(key));
    }

    /// <summary>
    /// Without buttons the panel loses 100 units of height, and message background and scroll view
    /// both drop 45 units, from 7 to -38.
    /// </summary>
    [Theory]
    [InlineData("OK=CLOSE", PopNoticeLayout.PanelHeight, 7f)]
    [InlineData("", PopNoticeLayout.PanelHeight - 100f, -38f)]
    public void A_text_notice_without_buttons_or_toggle_gets_the_shorter_background_and_the_lower_message(string button, float height, float y)
    {
        var popup = Enter(Notice("t", PopNotice.DISPLAY_ALWAYS, button))!;

        Assert.Equal(height, popup.spr_bg!.Node.Rect.Height);
        Assert.Equal((y, y), (popup.spr_bgMsg!.Node.LocalPosition.Y, popup.scrollView!.Node.LocalPosition.Y));
        Assert.Equal("news", popup.tf_msg!.Content);
    }

    [Fact]
    public void Each_close_shows_the_next_notice_in_the_same_popup_and_the_last_moves_the_queue_on()
    {
        var popup = Enter(Notice("a"), Notice("b"))!;
        Assert.Equal("Title a", popup.tf_title!.Content);

        Click(popup.btn_close!);
        Assert.Same(popup, Shown());
        Assert.Equal("Title b", popup.tf_title!.Content);
        // Notice b still waits in the store, so closing a must not release the queue.
        Assert.Empty(Calls);

        // The record's own OK=CLOSE button takes the same path as the corner close button. With b
        // gone the store is empty and the queue moves exactly once.
        Click(popup.list_btn[0]);
        Assert.Null(Shown());
        Assert.Equal(0, Notices.GetCount());
        Assert.Equal(["queue moved on"], Calls);
    }

    [Fact]
    public void Closing_the_last_notice_while_another_popup_is_open_leaves_the_queue_waiting()
    {
        var popup = Enter(Notice("a"))!;
        // This second popup stays open throughout, and that alone holds the queue back when the
        // last notice goes away.
        Open("pop_a");

        PressBackOn(popup);

        Assert.Null(Shown());
        Assert.Empty(Calls);
    }

    /// <summary>
    /// Only the https row may reach the browser. The other schemes expect Calls to stay empty, and
    /// in each row the notice remains because LINK does not close it.
    /// </summary>
    [Theory]
    [InlineData("https://cardlume.example/news", new[] { "browser https://cardlume.example/news" })]
    [InlineData("javascript:alert(1)", new string[0])]
    [InlineData("file:///etc/passwd", new string[0])]
    public void A_link_button_opens_only_web_addresses_and_the_notice_stays(string link, string[] calls)
    {
        var popup = Enter(Notice("l", button: "Open=LINK", link: link))!;

        Click(popup.list_btn[0]);

        Assert.Equal(calls, Calls);
        Assert.Same(popup, Shown());
    }

    [Theory]
    [InlineData("SAFEBOX_CHIP", true)]
    [InlineData("PROFILE", false)]
    public void A_screen_button_hides_the_notice_unless_its_link_is_a_safe_box_key_and_keeps_it_queued(string link, bool staysOpen)
    {
        var popup = Enter(Notice("g", button: "Go=GAMEUI", link: link))!;

        Click(popup.list_btn[0]);

        Assert.Equal(staysOpen, Shown() is not null);
        // Hiding is not closing: the notice still counts as queued in both rows.
        Assert.Equal(1, Notices.GetCount());
    }

    [Fact]
    public void An_image_notice_takes_the_tall_background_and_hides_the_message_while_its_picture_loads()
    {
        var popup = Enter(Notice("img", type: PopNotice.TYPE_IMG, content: "/lobby/picture.png"))!;

        Assert.Equal(PopNotice.BG_IMG_POP, popup.spr_bg!.Node.Rect.Height);
        Assert.False(popup.scrollView!.Node.ActiveSelf);
        Assert.True(popup.imageLoader!.Node.ActiveSelf);
        // For an image notice the content is a picture path, and it must not end up as message
        // text.
        Assert.Equal("", popup.data.text);
    }

    /// <summary>
    /// Goes to the given popup instead of through a key press, so the notice receives it even while
    /// pop_a is open.
    /// </summary>
    private void PressBackOn(PopNotice popup)
    {
        popup.OnBack();
        Host.Step();
    }
}

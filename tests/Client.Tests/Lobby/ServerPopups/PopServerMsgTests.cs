/*
 * Checks the server message popup and the actions its buttons can trigger. Show queues a record
 * with a recording step behind it and advances the dispatcher, so Calls reveals both outside
 * effects and whether the popup released the queue. Tests of the popup press its buttons or the
 * back key, while tests of single actions call PopServerBase directly with a record and open no
 * popup.
 */
using Cardlume.Client.Tests.Core.ServerPopups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.ServerPopups;

public sealed class PopServerMsgTests : ServerPopupScene
{
    private PopServerMsg Show(P_Popup record)
    {
        // The order matters: the record must come first so that SystemPopNext shows it, leaving
        // the recording step for when the popup moves the queue on.
        Dispatcher.SystemPopAddList([record]);
        Dispatcher.SystemPopAddAction(() => Calls.Add("queue moved on"));
        Dispatcher.SystemPopNext();
        return ShownMessage()!;
    }

    private static string Label(Node button) => button.Find("tf")!.GetComponent<Text>()!.Content;

    private static void Press(Node button) => button.GetComponent<Button>()!.Press();

    [Fact]
    public void A_low_version_popup_closes_on_its_close_button_and_stays_open_for_its_link()
    {
        var popup = Show(Record("LOWVERSION", button: "Later=CLOSE&Update=LINK", link: "https://store.example/app"));

        // Pairs fill the buttons in order: the first goes to btn_cancel and the second to
        // btn_submit, whatever their actions are.
        Assert.Equal(("Later", "Update"), (Label(popup.btn_cancel!), Label(popup.btn_submit!)));
        Press(popup.btn_submit!);
        Assert.Equal(["browser https://store.example/app"], Calls);
        // A link leaves the popup open and the queue waiting. Only the CLOSE button ends it.
        Assert.Same(popup, ShownMessage());

        Press(popup.btn_cancel!);
        Assert.Null(ShownMessage());
        Assert.Equal(["browser https://store.example/app", "queue moved on"], Calls);
    }

    [Fact]
    public void An_empty_button_list_shows_one_ok_button_that_closes_and_moves_the_queue_on()
    {
        // Without any pair the popup supplies its own OK button in the first slot and hides the
        // second.
        var popup = Show(Record("TXT"));

        Assert.Equal((true, false), (popup.btn_cancel!.ActiveSelf, popup.btn_submit!.ActiveSelf));
        Assert.Equal(LocalizingManager.GetStr("ok"), Label(popup.btn_cancel!));
        Press(popup.btn_cancel!);

        Assert.Null(ShownMessage());
        Assert.Equal(["queue moved on"], Calls);
    }

    [Fact]
    public void A_maintenance_popup_that_quits_closes_the_session_on_showing_and_ignores_the_back_key()
    {
        // The record allows closing with "Y", yet its QUIT button takes precedence and the back
        // key does nothing.
        var popup = Show(Record("MAINTENANCE", button: "Quit=QUIT", close: "Y"));

        // Both sessions are closed as soon as the popup shows, before any press. The button later
        // adds only "quit".
        Assert.Equal(["close session", "close community"], Calls);
        PressBack();
        Assert.Same(popup, ShownMessage());

        Press(popup.btn_cancel!);
        Assert.Equal(["close session", "close community", "quit"], Calls);
        Assert.Same(popup, ShownMessage());
    }

    [Fact]
    public void A_reused_popup_answers_the_back_key_again_after_a_record_that_quits()
    {
        var popup = Show(Record("MAINTENANCE", button: "Quit=QUIT"));
        // The popup is reused, so the block on the back key set by the quitting record must be
        // lifted by the next one.
        popup.Close();

        Show(Record("TXT", close: "Y"));
        PressBack();

        Assert.Null(ShownMessage());
    }

    /// <summary>
    /// The back key needs close "Y". A TXT popup then closes and advances the queue, while a
    /// MAINTENANCE popup closes but leaves the queue where it is. The GAMEUI button keeps quitting
    /// out of these cases.
    /// </summary>
    [Theory]
    [InlineData("TXT", "", true, new string[0])]
    [InlineData("TXT", "Y", false, new[] { "queue moved on" })]
    [InlineData("MAINTENANCE", "Y", false, new string[0])]
    public void The_back_key_closes_only_while_the_close_button_shows(string type, string close, bool staysOpen, string[] calls)
    {
        var popup = Show(Record(type, close: close, button: "Go=GAMEUI", link: "PROFILE"));

        PressBack();

        Assert.Equal(staysOpen, ReferenceEquals(popup, ShownMessage()));
        Assert.Equal(calls, Calls);
    }

    /// <summary>
    /// Maintenance and low version share a narrower message, a taller background and the character
    /// art. The message height of 184 is the same for each type.
    /// </summary>
    [Theory]
    [InlineData("MAINTENANCE", 447f, 400f, true)]
    [InlineData("LOWVERSION", 447f, 400f, true)]
    [InlineData("TXT", 550f, 370f, false)]
    public void The_type_sets_the_message_size_and_the_character_art(string type, float width, float bgHeight, bool art)
    {
        var popup = Show(Record(type, "hello"));

        Assert.Equal("hello", popup.tf_msg!.Content);
        Assert.Equal((width, 184f), (popup.tf_msg.Node.Rect.Width, popup.tf_msg.Node.Rect.Height));
        Assert.Equal(bgHeight, popup.sprite_bg!.Node.Rect.Height);
        Assert.Equal(art, popup.skeleton_char!.ActiveSelf);
    }

    [Fact]
    public void Each_showing_announces_its_record()
    {
        var seen = new List<string?>();
        // Subscribed before Show, because the announcement is made while the record is being
        // shown.
        Dispatcher.OnInitPopup += record => seen.Add(record.text);

        Show(Record("CHANNEL", "room full"));

        Assert.Equal(["room full"], seen);
    }

    /// <summary>
    /// Action names must match exactly. A missing name, the lower-case "close" and the number "2"
    /// all become NONE, although enum parsing would accept a number. In "A=RESTART=x" the third
    /// piece is ignored.
    /// </summary>
    [Theory]
    [InlineData("Ok", "Ok", POPUP_BTN_ACTION.NONE)]
    [InlineData("Ok=close", "Ok", POPUP_BTN_ACTION.NONE)]
    [InlineData("Ok=2", "Ok", POPUP_BTN_ACTION.NONE)]
    [InlineData("Ok=WEBVIEW", "Ok", POPUP_BTN_ACTION.WEBVIEW)]
    [InlineData("A=RESTART=x", "A", POPUP_BTN_ACTION.RESTART)]
    public void A_pair_gives_the_label_and_an_exact_action_name(string pair, string label, POPUP_BTN_ACTION action)
    {
        var popup = Show(Record("TXT", button: pair));

        Assert.Equal(label, Label(popup.btn_cancel!));
        Assert.Equal(action, popup.dic_action[popup.btn_cancel!]);
    }

    /// <summary>
    /// The record's type changes what LINK does: TXT uses the web view, MAINTENANCE the browser,
    /// and BLOCKED also signs out and restarts after opening the page. An empty link stops BLOCKED
    /// from doing anything. SUPPORT_URL without a session address opens no page but still signs out
    /// and restarts.
    /// </summary>
    public static TheoryData<POPUP_BTN_ACTION, string, string, string[]> Actions => new()
    {
        { POPUP_BTN_ACTION.NONE, "TXT", "https://a.example", [] },
        { POPUP_BTN_ACTION.CLOSE, "TXT", "https://a.example", [] },
        { POPUP_BTN_ACTION.GAMEUI, "TXT", "SETTING", ["popup PopSetting"] },
        { POPUP_BTN_ACTION.GAMEUI, "TXT", "NOPE", [] },
        { POPUP_BTN_ACTION.LINK, "TXT", "https://a.example", ["webview |https://a.example"] },
        { POPUP_BTN_ACTION.LINK, "MAINTENANCE", "https://a.example", ["browser https://a.example"] },
        { POPUP_BTN_ACTION.LINK, "BLOCKED", "https://a.example", ["webview |https://a.example", "sign out", "restart"] },
        { POPUP_BTN_ACTION.LINK, "BLOCKED", "", [] },
        { POPUP_BTN_ACTION.LINK, "BLOCKED", "SUPPORT_URL", ["sign out", "restart"] },
        { POPUP_BTN_ACTION.RESTART, "TXT", "", ["restart"] },
        { POPUP_BTN_ACTION.QUIT, "TXT", "", ["quit"] },
        { POPUP_BTN_ACTION.WEBVIEW, "TXT", "https://w.example", ["webview title|https://w.example"] },
        { POPUP_BTN_ACTION.LOGOUT, "TXT", "", ["sign out", "restart"] },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_word_does_what_it_names_after_announcing_itself(
        POPUP_BTN_ACTION action, string type, string link, string[] expected)
    {
        var announced = new List<POPUP_BTN_ACTION>();
        PopServerBase.OnAction += announced.Add;
        // The SUPPORT_URL row depends on there being no support address in the session data.
        WebServerData.GetInstance().authData.supportUrl = null;

        PopServerBase.DoAction(action, Record(type, link: link));

        // Each action is announced once, including NONE and those that have no further effect.
        Assert.Equal([action], announced);
        Assert.Equal(expected, Calls);
    }

    [Fact]
    public void The_restart_action_marks_the_restart_for_the_next_sign_in()
    {
        var login = PlatformLoginManager.GetInstance()!;
        // Cleared first, so a true value afterwards can only come from the action.
        login.game_restart = false;

        PopServerBase.DoAction(POPUP_BTN_ACTION.RESTART, Record("TXT"));

        Assert.True(login.game_restart);
    }

    [Fact]
    public void The_support_word_opens_the_session_support_page()
    {
        var auth = WebServerData.GetInstance().authData;
        auth.supportUrl = "https://help.example/desk";
        try
        {
            PopServerBase.DoLink(Record("TXT", link: "SUPPORT_URL"));
        }
        finally
        {
            // The session data is shared by the whole process, so the address is removed even when
            // the call throws.
            auth.supportUrl = null;
        }

        // The word itself never reaches the web view: the session's address replaces it, and a
        // title is passed along, unlike with a plain TXT link.
        Assert.Equal(["webview 고객센터|https://help.example/desk"], Calls);
    }
}

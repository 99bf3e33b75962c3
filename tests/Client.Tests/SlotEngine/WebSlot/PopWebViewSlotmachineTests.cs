using System.Text;
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine.WebSlot;

/// <summary>The web slot popup over the bridge's page stand-in: the page's address, its commands and their answers, and its close.</summary>
public sealed class PopWebViewSlotmachineTests : LobbyTest
{
    /// <summary>
    /// A reply is the record's name, a bar and its JSON. The data field is itself a JSON text,
    /// which is why its quotes are escaped.
    /// </summary>
    private const string InfoReply = """ToC_SLOTMACHINE_INFO|{"data":"{\"Revision\":1}","betPerLines":"10|20","credit":4321}""";
    private const string SpinReply = """ToC_SLOTMACHINE_SPIN|{"data":"{\"winningCoin\":30}","credit":5555}""";
    private const string ErrorReply = """ToC_ERROR|{"errorCode":"BUSY","errorPopup":{"type":"TXT","title":"Busy","text":"Later"}}""";

    private readonly List<string> _closes = [];

    public PopWebViewSlotmachineTests()
    {
        EnterLobby();
        Reply("ToS_SLOTMACHINE_INFO", InfoReply);
        Reply("ToS_SLOTMACHINE_SPIN", SpinReply);
        // Static fields that go into the page address, so they are set before a test creates the
        // popup.
        PopWebViewSlotmachine.game_url = "http://slots.test/webslot/";
        PopWebViewSlotmachine.gameId = "lanternfall";
    }

    private static WebSlotPageStandIn? Page => SlotmachineBridge.GetInstance().webView as WebSlotPageStandIn;

    private PopWebViewSlotmachine Open()
    {
        var popup = PopWebViewSlotmachine.Create("");
        popup.OnClose = () => _closes.Add("closed");
        return popup;
    }

    private void Send(WebSlotPageStandIn page, string command, string data)
    {
        // Navigating to the in-app scheme is how the page speaks to the bridge. The steps after it
        // give the web request and the answer frames to arrive in.
        page.Navigate(WebSlotPageStandIn.InAppScheme + "://" + command + "?data=" + WebSlotPageStandIn.Encode(data));
        Host.Step(4);
    }

    private static List<string> Answers(WebSlotPageStandIn page)
    {
        const string head = "window.onWebviewData('";
        // The range drops the call's head and its last two characters, the quote and the bracket,
        // which leaves the base64 text.
        return page.Evaluated.Where(statement => statement.StartsWith(head, StringComparison.Ordinal))
            .Select(statement => Encoding.UTF8.GetString(Convert.FromBase64String(statement[head.Length..^2]))).ToList();
    }

    [Fact]
    public void The_page_address_names_the_game_and_play_time_and_the_bridge_adds_its_return_address()
    {
        Assert.Equal("G?&directslot=12&playtime=0", PopWebViewSlotmachine.BuildAddress("G", "12", 0));

        var popup = Open();

        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("http://slots.test/webslot/?&directslot=lanternfall&playtime=0&redirectURI=cardlumeslot", Page!.Url);
    }

    /// <summary>
    /// Columns are the command, the data sent, the body expected at the web API, the answer, and
    /// developer mode. A null body means that the request must not go out, a null answer that the
    /// page hears nothing. An answer written credit=N stands for a whole reply record with that
    /// credit. A command such as dance gets {}, while data of the wrong type, such as a text for
    /// betPerLine, gets no answer.
    /// </summary>
    public static TheoryData<string, string, string?, string?, bool> Commands => new()
    {
        { "pingpong", "ping ✓", null, "ping ✓", false },
        { "init_browser", "x", null, "{}", false },
        { "dance", "x", null, "{}", false },
        { "info", """{"gameId":"lanternfall"}""", """{"gameId":"lanternfall"}""", "credit=4321", false },
        { "spin", """{"betPerLine":20,"autoSpin":0}""", """{"betPerLine":20,"autoSpin":0,"options":{}}""", "credit=5555", false },
        { "spin", """{"betPerLine":20,"autoSpin":3,"intParams":"[1]","cheatKey":"k"}""", """{"betPerLine":20,"autoSpin":3,"options":{"intParams":"[1]","cheatKey":"k"}}""", "credit=5555", true },
        { "spin", """{"betPerLine":20,"autoSpin":3,"intParams":"[1]","cheatKey":"k"}""", """{"betPerLine":20,"autoSpin":3,"options":{}}""", "credit=5555", false },
        { "info", """{"gameId":7}""", null, null, false },
        { "spin", """{"betPerLine":"20","autoSpin":0}""", null, null, false },
        { "spin", """{"betPerLine":20,"autoSpin":0,"intParams":[1]}""", null, null, true },
        { "spin", "not json", null, null, false },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Each_command_gets_its_answer_and_game_requests_go_to_the_web_api(string command, string data, string? posted, string? answer, bool developer)
    {
        // Two spin rows send the same data and differ only in this mode: when it is on, intParams
        // and cheatKey arrive inside options, and when it is off, options arrives empty.
        SlotDeveloperMode.IsOn = developer;
        Open();
        var page = Page!;

        Send(page, command, data);

        var request = command == "info" ? "ToS_SLOTMACHINE_INFO" : "ToS_SLOTMACHINE_SPIN";
        if (posted is null)
        {
            Assert.DoesNotContain(request, Posted);
        }
        else
        {
            var body = LastBody(request)!.AsObject();
            // Only the names in posted are compared, so the body may hold more. Each value must
            // match in full, so an expected empty options proves that no parameter was passed on.
            foreach (var (name, value) in JsonNode.Parse(posted)!.AsObject())
            {
                Assert.True(JsonNode.DeepEquals(value, body[name]), name + " of " + body.ToJsonString());
            }
        }
        if (answer is null)
        {
            Assert.Empty(Answers(page));
        }
        else if (answer.StartsWith("credit=", StringComparison.Ordinal))
        {
            var record = JsonNode.Parse(Assert.Single(Answers(page)))!;
            Assert.Equal(long.Parse(answer[7..]), (long)record["credit"]!);
            Assert.Equal(long.Parse(answer[7..]), WebServerData.GetInstance().playerData.credit);
            Assert.NotNull((string?)record["data"]);
        }
        else
        {
            Assert.Equal([answer], Answers(page));
        }
    }

    [Fact]
    public void Exit_closes_the_page_and_the_popup_and_runs_the_close_callback_without_answering()
    {
        var popup = Open();
        var page = Page!;

        Send(page, "exit", "");

        Assert.Equal(["closed"], _closes);
        Assert.False(popup.Node.ActiveSelf);
        Assert.True(page.Destroyed);
        Assert.Null(SlotmachineBridge.GetInstance().webView);
        Assert.Empty(Answers(page));
    }

    [Fact]
    public void A_page_that_fails_to_load_closes_the_popup()
    {
        var popup = Open();

        Page!.FailLoading(-1, "unreachable");

        Assert.Equal(["closed"], _closes);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Null(SlotmachineBridge.GetInstance().webView);
    }

    [Fact]
    public void An_error_reply_answers_the_page_with_the_error_and_marks_the_room_list_to_skip_its_refresh()
    {
        Reply("ToS_SLOTMACHINE_SPIN", ErrorReply);
        Open();
        var page = Page!;

        Send(page, "spin", """{"betPerLine":20,"autoSpin":0}""");

        Assert.Equal("Busy", (string?)JsonNode.Parse(Assert.Single(Answers(page)))!["errorPopup"]!["title"]);
        Assert.True(SceneSlotmachineRoomList.isExitToLobbyBecauseError);
    }

    [Fact]
    public void A_late_reply_answers_its_own_message_and_not_the_one_sent_after_it()
    {
        Open();
        var page = Page!;

        // No step follows, so the spin still waits for its reply when pingpong is sent. The two
        // answers may come in either order, and the checks look only for both texts.
        page.Navigate(WebSlotPageStandIn.InAppScheme + "://spin?data=" + WebSlotPageStandIn.Encode("""{"betPerLine":20,"autoSpin":0}"""));
        Send(page, "pingpong", "still there");

        var answers = Answers(page);
        Assert.Equal(2, answers.Count);
        Assert.Contains("still there", answers);
        Assert.Contains(answers, answer => answer.Contains("5555", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_network_failure_the_retry_presses_the_network_error_popup_and_the_resent_reply_answers_it()
    {
        Open();
        var page = Page!;
        page.Navigate(WebSlotPageStandIn.InAppScheme + "://spin?data=" + WebSlotPageStandIn.Encode("""{"betPerLine":20,"autoSpin":0}"""));
        // Fails the waiting spin first, which gives the page its network error. The popup's
        // callback only notes the press, so the 5555 comes from the spin request already posted
        // and now answers the retry message.
        WebServerIO.GetInstance()!.OnErrorNetworkSlot!(static () => { });
        bool resent = false;
        WebServerPopups.NetworkError(() => resent = true);

        Send(page, "network_error_retry", "");

        Assert.True(resent);
        Assert.Equal(["{\"isNetworkError\":true}", "5555"], Answers(page).Select(static answer => answer.Contains("5555", StringComparison.Ordinal) ? "5555" : answer));
    }

    [Fact]
    public void The_retry_presses_no_popup_but_the_network_error()
    {
        Open();
        var page = Page!;
        bool pressed = false;
        // An open popup of another kind: the retry must leave its button alone.
        CommonPopup.OpenByKeys("pop_buy_title", "pop_buy_msg", "pop_ok").OnSubmit = () => pressed = true;

        Send(page, "network_error_retry", "");

        Assert.False(pressed);
        Assert.Empty(Answers(page));
    }

    /// <summary>
    /// With developer mode on, the accounts 1 and 58027795 get the setting back if it is an http or
    /// https address. A file address, no setting, the account 777 or developer mode off gives null.
    /// </summary>
    [Theory]
    [InlineData(true, "1", "http://127.0.0.1:8088/webslot/", "http://127.0.0.1:8088/webslot/")]
    [InlineData(true, "58027795", "https://dev.test/slots/", "https://dev.test/slots/")]
    [InlineData(true, "1", "file:///etc/passwd", null)]
    [InlineData(true, "1", null, null)]
    [InlineData(true, "777", "http://127.0.0.1:8088/webslot/", null)]
    [InlineData(false, "1", "http://127.0.0.1:8088/webslot/", null)]
    public void Only_in_developer_mode_a_built_in_account_takes_its_pages_from_the_developer_page_setting(bool developer, string user, string? setting, string? page)
    {
        SlotDeveloperMode.IsOn = developer;
        // The variable belongs to the whole process, so its value is put back even when the check
        // fails.
        string? before = Environment.GetEnvironmentVariable(PopWebViewSlotmachine.DeveloperPageVariable);
        Environment.SetEnvironmentVariable(PopWebViewSlotmachine.DeveloperPageVariable, setting);
        try
        {
            Assert.Equal(page, PopWebViewSlotmachine.DeveloperPage(user));
        }
        finally
        {
            Environment.SetEnvironmentVariable(PopWebViewSlotmachine.DeveloperPageVariable, before);
        }
    }

    [Fact]
    public void A_network_failure_answers_the_pending_message_with_the_network_error_and_does_not_retry()
    {
        // Keeps the spin waiting, so that the failure has a message to answer.
        Unanswered("ToS_SLOTMACHINE_SPIN");
        Open();
        var page = Page!;
        Send(page, "spin", """{"betPerLine":20,"autoSpin":0}""");
        bool retried = false;

        WebServerIO.GetInstance()!.OnErrorNetworkSlot!(() => retried = true);
        Host.Step(2);

        Assert.Equal(["""{"isNetworkError":true}"""], Answers(page));
        Assert.False(retried);
    }

    public override void Dispose()
    {
        // Static, so a mode switched on by one test would carry over into the next.
        SlotDeveloperMode.IsOn = false;
        base.Dispose();
    }
}

/*
 * Covers the path from the verification choice, through the drawn web page, to the verification
 * result. OpenChoice shows the choice, a button hands its address to the web view, and the page's
 * confirm or OnMessageFromJS raises AgeverificationData.OnAgeverification. Three recorders catch
 * the outcomes: _opened for addresses given to the system browser, _results for verification
 * results and _closed for sign-outs. The origin of the web server decides whether an address is
 * drawn in the client or opened outside, so the constructor resets the server settings before
 * entering the lobby.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Account;

/// <summary>
/// The verification choice and the drawn verification page: which address each button opens, when cancel signs
/// out, and which page messages are acted on (only those of the web server's own origin).
/// </summary>
public sealed class VerificationPopupTests : LobbyTest
{
    private const string Phone = "https://lobby.cardlume.example/verify/PHONE?ticket=t1";
    private const string Card = "https://lobby.cardlume.example/verify/CARD?ticket=t1";
    /// <summary>
    /// The type field makes this a verification result; a message with another type is passed to
    /// listeners but not acted on.
    /// </summary>
    private const string Success = """{"type":"ageverification","result":"success","action":"","message":""}""";

    private readonly List<string> _opened = [];
    private readonly List<AgeverificationData> _results = [];
    /// <summary>
    /// Keeps the delegate that was subscribed, so that Dispose can detach the same one.
    /// </summary>
    private readonly Action<AgeverificationData> _onResult;
    private int _closed;

    public VerificationPopupTests()
    {
        // The verification pages are those of the web server's own origin: the hello address this client starts with.
        WebServerSettings.Reset();
        EnterLobby();
        Device.UrlOpener = new RecordingUrlOpener(_opened);
        // Stands for signing out: the counter rises when the popup calls this hook, which the
        // tests expect from cancel without a message and not from the back key.
        PopVerification.OnCloseVerification = () => _closed++;
        _onResult = _results.Add;
        AgeverificationData.OnAgeverification += _onResult;
    }

    public override void Dispose()
    {
        // The event is static and would otherwise go on holding this instance's list after the
        // test.
        AgeverificationData.OnAgeverification -= _onResult;
        base.Dispose();
    }

    /// <summary>
    /// Without options both ways get an address on the server's own origin; a test passes its own
    /// dictionary to leave one out or to change the origin.
    /// </summary>
    private PopVerification OpenChoice(string text, Dictionary<string, string>? options = null)
    {
        var popup = PopVerification.Open(new P_Popup { type = "VERIFYADULT", text = text, options = options ?? new() { ["PHONE"] = Phone, ["CARD"] = Card } })!;
        Host.Step(2);
        return popup;
    }

    /// <summary>
    /// Null means no page is showing, whether the popup was never created or exists but is
    /// inactive, so one check covers both cases.
    /// </summary>
    private static PopWebView? WebView() =>
        PopupManager.GetInstance()?.Get(PopWebView.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopWebView>() : null;

    /// <summary>
    /// An empty text shows the default message and cancel signs out once; a text from the server is
    /// shown as it is and cancel merely closes.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("Please verify again to change your limit.", 0)]
    public void Cancel_closes_and_signs_out_only_a_verification_that_came_without_a_message(string text, int signOuts)
    {
        var popup = OpenChoice(text);
        var shown = popup.Node.Find("tf_msg")!.GetComponent<Text>()!.Content;

        Click(popup.btn_cancel!);

        Assert.Equal(text.Length == 0 ? LocalizingManager.GetStr("pop_verification_msg") : text, shown);
        Assert.Equal((false, signOuts), (popup.Node.ActiveSelf, _closed));
    }

    [Fact]
    public void The_back_key_closes_without_signing_out()
    {
        var popup = OpenChoice("");

        // Runs the handler registered for this popup's node directly; the lookup throws if the
        // popup registered none.
        BackManager.GetInstance()!.dic_event[popup.Node]();

        Assert.Equal((false, 0), (popup.Node.ActiveSelf, _closed));
    }

    [Theory]
    [InlineData("btn_phone", Phone)]
    [InlineData("btn_card", Card)]
    public void Each_way_closes_the_choice_and_draws_its_verification_page(string button, string address)
    {
        var popup = OpenChoice("");

        Click(popup.Node.Find(button)!);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal((address, LocalizingManager.GetStr("pop_verification_title")), (WebView()?.url, WebView()?.title));
        Assert.Empty(_opened);
    }

    [Fact]
    public void A_way_without_an_address_only_closes_the_choice()
    {
        // The card button is still there but its option is missing, so a click must neither draw a
        // page nor reach the browser.
        var popup = OpenChoice("", new() { ["PHONE"] = Phone });

        Click(popup.btn_card!);

        Assert.Equal((false, (PopWebView?)null), (popup.Node.ActiveSelf, WebView()));
        Assert.Empty(_opened);
    }

    /// <summary>
    /// The second case has the same path as a verification page but another host, so the path alone
    /// does not get it drawn in the client. The file address is dropped: no page and no browser.
    /// </summary>
    [Theory]
    [InlineData("https://elsewhere.example/notice", true)]
    [InlineData("https://elsewhere.example/verify/PHONE", true)]
    [InlineData("file:///etc/passwd", false)]
    public void Other_pages_open_in_the_system_browser_and_only_http_ones(string address, bool opened)
    {
        PopWebView.Create("Notice", address);

        Assert.Null(WebView());
        // With nothing opened the expected list is empty, so an extra or a missing address fails
        // equally.
        Assert.Equal(opened ? [address] : [], _opened);
    }

    [Fact]
    public void The_confirm_of_the_drawn_page_passes_its_answer_on_as_the_page_message_and_closes_it()
    {
        // Replaces the call behind the confirm button with a finished task, so the answer is known
        // and no request is needed.
        PopWebView.ConfirmPage = static _ => Task.FromResult(Success);
        PopWebView.Create("Verification", Phone);
        Host.Step(2);
        var page = WebView()!;

        Click(page.btn_confirm!.Node);
        // The answer arrives through a task, so frames are stepped until a result is recorded; the
        // limit of 200 turns a lost answer into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 200 && _results.Count == 0; frame++)
        {
            Host.Step();
        }

        Assert.Equal(AgeverificationData.RESULT_SUCCESS, Assert.Single(_results).result);
        Assert.Null(WebView());
    }

    /// <summary>
    /// An origin matches on scheme, host and port together: http instead of https, another host, or
    /// port 8443 each make the message ignored. From the right origin a notice and unreadable text
    /// still reach OnMessage (taken), but they give no result and leave the page open.
    /// </summary>
    [Theory]
    [InlineData("https://lobby.cardlume.example/verify/PHONE", Success, true, true)]
    [InlineData("https://elsewhere.example/verify/PHONE", Success, false, false)]
    [InlineData("http://lobby.cardlume.example/verify/PHONE", Success, false, false)]
    [InlineData("https://lobby.cardlume.example:8443/verify/PHONE", Success, false, false)]
    [InlineData("https://lobby.cardlume.example/verify/PHONE", """{"type":"notice","result":"success"}""", true, false)]
    [InlineData("https://lobby.cardlume.example/verify/PHONE", "not json", true, false)]
    public void Only_messages_from_the_verification_pages_origin_are_taken_and_only_a_verification_result_is_acted_on(
        string origin, string text, bool taken, bool acted)
    {
        PopWebView.Create("Verification", Phone);
        Host.Step(2);
        var page = WebView()!;
        var messages = new List<string>();
        Action<string> onMessage = messages.Add;
        PopWebView.OnMessage += onMessage;

        page.OnMessageFromJS(text, origin);
        // Detached before the assertions, so a failing case does not leave its handler on the
        // static event.
        PopWebView.OnMessage -= onMessage;

        Assert.Equal(taken ? [text] : [], messages);
        // The two values move together: a message acted on gives one result and closes the page,
        // any other gives none and keeps it active.
        Assert.Equal((acted ? 1 : 0, !acted), (_results.Count, page.Node.ActiveSelf));
    }

    [Theory]
    [InlineData("http://127.0.0.1:41234/verify/PHONE?ticket=t1", true)]
    [InlineData("http://127.0.0.1:41234/verify/CARD?ticket=t1", true)]
    [InlineData("https://lobby.cardlume.example/verify/PHONE?ticket=t1", false)]
    public void The_pages_are_those_of_the_address_the_hello_reply_gives_when_the_server_came_up_elsewhere(string address, bool drawn)
    {
        // The embedded server looked for at one port and found at another: the hello reply names where it listens.
        WebServerData.GetInstance().helloData.gameUrl = "http://127.0.0.1:41234/api/";
        PopWebView.ConfirmPage = static _ => Task.FromResult(Success);
        // Both ways carry the address under test, so pressing the phone button serves the CARD
        // case as well.
        var popup = OpenChoice("", new() { ["PHONE"] = address, ["CARD"] = address });

        Click(popup.btn_phone!);
        var page = WebView();
        // No page exists when the address went to the browser, so there is nothing to confirm and
        // the result count must stay zero.
        if (page is not null)
        {
            Click(page.btn_confirm!.Node);
            for (var frame = 0; frame < 200 && _results.Count == 0; frame++)
            {
                Host.Step();
            }
        }

        Assert.Equal((drawn, drawn ? 1 : 0), (page is not null, _results.Count));
        Assert.Equal(drawn ? [] : [address], _opened);
    }

    [Fact]
    public void An_empty_address_opens_nothing()
    {
        // Goes straight to the web view, since the choice popup would not be needed to show that
        // an empty address is dropped.
        PopWebView.Create("Verification", "");

        Assert.Null(WebView());
        Assert.Empty(_opened);
    }
}

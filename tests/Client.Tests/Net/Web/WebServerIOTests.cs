/*
 * Checks how WebServerIO queues, sends and settles requests when the test writes each reply by
 * hand. A request queued through WebNet goes out while frames are stepped and waits at
 * CannedWebServer as an exchange; the effects of its reply then show in the Calls list, the seq
 * counter and the request queue. Within a session only the head of the queue is in flight. A good
 * reply removes it and advances seq, an error reply removes it without advancing, a transport
 * failure keeps it for a retry, and an unreadable reply leaves it dead at the head, so that
 * nothing follows.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Net.Web;

public sealed class WebServerIOTests : IDisposable
{
    private const string Token = "AccessTokenOfTheWebSession0000000000001";
    private const string Session = "0123456789abcdef0123456789abcdef";
    private const string Tutorial = """ToC_TUTORIAL|{"data":"0"}""";
    private const string Error = """ToC_ERROR|{"errorPopup":{"type":"TXT","title":"t","text":"x"}}""";

    /// <summary>
    /// The whole trace of a reply the client cannot use, for a request that was not dimmed. Tests
    /// also compare their expected calls with it to tell whether the queue should have stalled.
    /// </summary>
    private static readonly string[] SystemError = ["popup pop_system_error_title pop_system_msg ok", "error json"];

    private readonly CannedWebServer _server = new();
    private readonly WebNet _net;

    public WebServerIOTests()
    {
        // The two addresses differ in their path, so an exchange's Path tells which one a request
        // used.
        _net = new WebNet(_server.Root + "hello/", _server.Root + "api/");
        // The credentials are set after WebNet is built, because its constructor clears authData.
        _net.Auth.accessToken = Token;
        _net.Auth.sessionId = Session;
    }

    [Fact]
    public void Two_requests_queued_in_one_frame_go_out_one_after_the_other()
    {
        // Starts at -1 so that an action that never ran cannot pass for one that saw 0 active
        // exchanges.
        int postsWhileFirstCompleted = -1;
        var first = _net.Request(new ToS_TUTORIAL { tutorialId = "0" }, "first");
        first.OnComplete = _ => postsWhileFirstCompleted = Http.ActiveCount;
        _net.Request(new ToS_LOBBY(), "second");

        var sent = _net.Next(_server);
        // Three more frames give the client every chance to send the second request too early.
        _net.Host.Step(3);
        Assert.Equal(1, Http.ActiveCount);
        Assert.Equal(0, _server.Waiting);
        Assert.Equal("/api/ToS_TUTORIAL/" + Session, sent.Path);

        sent.Reply(Tutorial);
        var second = _net.Next(_server);

        // When the first action runs, its own exchange no longer counts as active and the second
        // request has not been posted.
        Assert.Equal(0, postsWhileFirstCompleted);
        Assert.Equal("/api/ToS_LOBBY/" + Session, second.Path);
        // ToS_LOBBY is sent with no values of its own, so these two members are what the client
        // stamps on it. Sorting keeps the order of the JSON members out of the test.
        Assert.Equal(["accessToken", "seq"], second.Json.Select(member => member.Key).Order());
        Assert.Equal(Token, (string?)second.Json["accessToken"]);
    }

    [Fact]
    public void A_request_keeps_the_game_address_current_when_it_was_queued()
    {
        var hello = _net.Io.Request(new ToS_HELLO(), false);
        hello.OnComplete = reply => WebServerData.GetInstance().helloData.Init((ToC_HELLO)reply);
        // Queued while the hello is unanswered, so the game address is still the one ending in
        // "api/".
        _net.Io.Request(new ToS_CHECK_CLIENT(), false);

        var sentHello = _net.Next(_server);
        Assert.Equal("/hello/ToS_HELLO", sentHello.Path);
        sentHello.Reply("ToC_HELLO|" + $$"""{"gameUrl":"{{_server.Root}}new/"}""");
        var check = _net.Next(_server);
        _net.Io.Request(new ToS_CHECK_CLIENT(), false);
        check.Reply("ToC_CHECK_CLIENT|{}");

        // This request was sent after the hello reply had changed the address, yet it went to the
        // old one; only the request queued after the change goes to "/new/".
        Assert.Equal("/api/ToS_CHECK_CLIENT", check.Path);
        Assert.Equal("/new/ToS_CHECK_CLIENT", _net.Next(_server).Path);
    }

    /// <summary>
    /// Each row holds the reply text, the expected calls in order and the step of seq. The rows
    /// expecting SystemError break in different ways: no separator, a number where the record has
    /// text, JSON cut short, an unknown class name, an empty body, and the two kinds named below.
    /// </summary>
    public static TheoryData<string, string[], int> Replies => new()
    {
        { Tutorial, ["data ToC_TUTORIAL", "complete first ToC_TUTORIAL"], 1 },
        { Error, ["toc error first", "error"], 0 },
        { "ToC_TUTORIAL{\"data\":\"0\"}", SystemError, 0 },
        { """ToC_TUTORIAL|{"data":7}""", SystemError, 0 },
        { "ToC_TUTORIAL|{\"data\":", SystemError, 0 },
        { "ToC_NO_SUCH_REPLY|{}", SystemError, 0 },
        { "", SystemError, 0 },
        // A record that answers another request, or an error that describes nothing to show.
        { "ToC_LOBBY|{}", SystemError, 0 },
        { """ToC_ERROR|{"errorPopup":null}""", SystemError, 0 },
        { "ToC_ERROR|{}", SystemError, 0 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_runs_the_events_and_actions_of_its_kind(string reply, string[] calls, int seqStep)
    {
        _net.Io.seq = 5;
        _net.Request(new ToS_TUTORIAL(), "first");
        _net.Request(new ToS_LOBBY(), "second");

        _net.Next(_server).Reply(reply);
        _net.StepUntil(() => _net.Calls.Count >= calls.Length, "the reply's handling");
        // The wait ends as soon as enough calls are there; the extra frames let a surplus call
        // show up and the next request go out.
        _net.Host.Step(3);

        Assert.Equal(calls, _net.Calls);
        Assert.Equal(5 + seqStep, _net.Io.seq);
        // An unreadable reply leaves its request at the head, destroyed, so the queue stalls until the session
        // closes; any other reply lets the next request go.
        var stalled = calls.SequenceEqual(SystemError);
        Assert.Equal(stalled ? 0 : 1, Http.ActiveCount);
        Assert.Equal(stalled ? 2 : 1, _net.Io.queue_req.Count);
        Assert.Equal(stalled ? null : "ToS_LOBBY", _net.Io.queue_req.Peek().cmd);
    }

    public static TheoryData<string, int, string[]> FailuresDuringTheWelcome => new()
    {
        { Error, 200, ["toc error first", "error"] },
        { "ToC_TUTORIAL|{\"data\":", 200, SystemError },
        { "ToC_LOBBY|{}", 200, SystemError },
        { "busy", 503, ["popup pop_networkerror_title pop_networkerror_msg ok"] },
    };

    [Theory]
    [MemberData(nameof(FailuresDuringTheWelcome))]
    public void During_the_start_welcome_a_failed_reply_is_handled_at_its_end_as_it_would_have_been(string reply, int status, string[] calls)
    {
        var welcome = StartWaits.Begin();
        _net.Request(new ToS_TUTORIAL(), "first");
        _net.Request(new ToS_LOBBY(), "second");

        _net.Next(_server).Reply(reply, status);
        // The reply has reached the client by now, so the empty call list shows that its handling
        // is held back, not that it is still on its way.
        _net.StepUntilDelivered();
        _net.Host.Step(3);
        Assert.Empty(_net.Calls);
        Assert.Equal(["ToS_TUTORIAL"], _net.Posted);

        // The held reply is handled inside End itself: no frame is stepped before the calls are
        // compared.
        welcome.End();
        Assert.Equal(calls, _net.Calls);
    }

    [Fact]
    public void During_the_start_welcome_a_plain_reply_is_handled_at_once_and_the_next_request_goes()
    {
        var welcome = StartWaits.Begin();
        _net.Request(new ToS_TUTORIAL(), "first");
        _net.Request(new ToS_LOBBY(), "second");

        _net.Next(_server).Reply(Tutorial);
        // This succeeds before the welcome has ended, so a plain reply does not hold up the queue
        // as a failed one does.
        var second = _net.Next(_server);

        Assert.Equal("/api/ToS_LOBBY/" + Session, second.Path);
        Assert.Equal(["data ToC_TUTORIAL", "complete first ToC_TUTORIAL"], _net.Calls);
        welcome.End();
    }

    /// <summary>
    /// The last column tells whether the record is accepted as an answer. The in-game friend
    /// request is the exception to matching names: ToC_FRIEND_ACTION answers it, and the record
    /// that shares its name is refused.
    /// </summary>
    public static TheoryData<object, string, bool> Answers => new()
    {
        // The session start answered by the lobby's record would leave the start screen waiting for ever.
        { new ToS_INIT(), "ToC_LOBBY|{}", false },
        // A sign-in answered by another record would start the session with an empty session id.
        { new ToS_AUTH(), "ToC_CHECK_CLIENT|{}", false },
        { new ToS_AUTH(), "ToC_AUTH|{}", true },
        { new ToS_REQUEST_FRIEND_IN_GAME(), "ToC_FRIEND_ACTION|{}", true },
        { new ToS_REQUEST_FRIEND_IN_GAME(), "ToC_REQUEST_FRIEND_IN_GAME|{}", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_reply_that_does_not_answer_its_request_is_unreadable(object request, string reply, bool answers)
    {
        _net.Request(request, "first");
        _net.Request(new ToS_LOBBY(), "second");

        var name = reply[..reply.IndexOf('|')];
        // An accepted "ToC_AUTH|{}" gives "data ToC_AUTH" and "complete first ToC_AUTH"; a refused
        // record reaches neither listener.
        string[] calls = answers ? ["data " + name, "complete first " + name] : SystemError;
        _net.Next(_server).Reply(reply);
        _net.StepUntil(() => _net.Calls.Count >= calls.Length, "the reply's handling");
        _net.Host.Step(3);

        Assert.Equal(calls, _net.Calls);
        Assert.Equal(answers ? "ToS_LOBBY" : null, _net.Io.queue_req.Peek().cmd);
    }

    [Fact]
    public void A_reply_too_long_to_keep_is_unreadable_not_a_network_failure()
    {
        Http.MaxReplyBytes = 64;
        _net.Request(new ToS_TUTORIAL(), "first");
        _net.Request(new ToS_LOBBY(), "second");

        // The text is well-formed but 124 bytes long, against a limit of 64, so only its length
        // can make it fail.
        _net.Next(_server).Reply("ToC_TUTORIAL|" + $$"""{"data":"{{new string('0', 100)}}"}""");
        _net.StepUntilDelivered();

        Assert.Equal(SystemError, _net.Calls);
        Assert.Null(_net.Io.queue_req.Peek().cmd);
    }

    public static TheoryData<string> FailingListeners => new() { "data", "complete", "toc error", "error" };

    [Theory]
    [MemberData(nameof(FailingListeners))]
    public void A_reply_whose_handling_throws_ends_in_the_system_error_popup(string failing)
    {
        _net.Io.seq = 5;
        // WebNet's recorders were attached earlier and run first, so a call may be recorded before
        // the throw. That is why only the last two entries are compared below.
        _net.Io.OnData += _ => ThrowIf(failing == "data");
        _net.Io.OnError += _ => ThrowIf(failing == "error");
        var request = _net.Io.Request(new ToS_TUTORIAL(), false);
        request.OnComplete = _ => ThrowIf(failing == "complete");
        request.OnTocError = _ => ThrowIf(failing == "toc error");
        _net.Request(new ToS_LOBBY(), "second");

        _net.Next(_server).Reply(failing is "data" or "complete" ? Tutorial : Error);
        _net.StepUntilDelivered();

        Assert.Equal(SystemError, _net.Calls[^2..]);
        // Even a good tutorial reply, which would have moved seq to 6, leaves it at 5 when a
        // listener throws.
        Assert.Equal(5, _net.Io.seq);
        Assert.Equal(0, Http.ActiveCount);
        Assert.Null(_net.Io.queue_req.Peek().cmd);
        Assert.DoesNotContain(_net.Calls, call => call.StartsWith("complete second", StringComparison.Ordinal));

        _net.PopupSubmit!();
        Assert.Equal("restart", _net.Calls[^1]);
    }

    public static TheoryData<bool> Drops => new() { true, false };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_transport_failure_keeps_the_head_and_its_retry_sends_it_stamped_anew(bool drop)
    {
        _net.Io.seq = 4;
        _net.Request(new ToS_TUTORIAL(), "first", dimmed: true);
        _net.Request(new ToS_LOBBY(), "second");

        var failed = _net.Next(_server);
        Assert.Equal(4, (int)failed.Json["seq"]!);
        // A dropped connection and a 503 status must look the same to the client: both are network
        // errors, and the text "busy" is not judged as a reply.
        if (drop)
        {
            failed.Drop();
        }
        else
        {
            failed.Reply("busy", status: 503);
        }
        _net.StepUntilDelivered();

        Assert.Equal(["show dimmed", "hide dimmed", "popup pop_networkerror_title pop_networkerror_msg ok"], _net.Calls);
        // Neither the failed request nor the one behind it goes out until the popup is submitted.
        Assert.Equal(0, _server.Waiting);

        // Token and number change between failure and retry, to show that they are read again at
        // each sending: the request first carried 4, its retry carries 6, and the next request 7.
        _net.Auth.accessToken = "RenewedAccessToken";
        _net.Io.seq = 6;
        _net.PopupSubmit!();
        var resent = _net.Next(_server);
        resent.Reply(Tutorial);
        var second = _net.Next(_server);

        Assert.Equal("/api/ToS_TUTORIAL/" + Session, resent.Path);
        Assert.Equal(6, (int)resent.Json["seq"]!);
        Assert.Equal("RenewedAccessToken", (string?)resent.Json["accessToken"]);
        Assert.Equal(7, (int)second.Json["seq"]!);
        // The first three calls belong to the failed attempt; the retry shows and hides the dimmer
        // once more.
        Assert.Equal(["show dimmed", "hide dimmed", "data ToC_TUTORIAL", "complete first ToC_TUTORIAL"], _net.Calls[3..]);
    }

    [Fact]
    public void A_transport_failure_inside_a_slot_machine_is_left_to_the_machine()
    {
        new SlotEngineSubsystem().Register(new ClientRegistry());
        // With this component in the scene the client finds a slot machine running and raises
        // OnErrorNetworkSlot in place of its own popup.
        new Node("SlotMachine").AddComponent<RunningSlotMachine>();
        _net.Request(new ToS_TUTORIAL(), "first");

        _net.Next(_server).Drop();
        _net.StepUntilDelivered();
        // Asking for the popup directly must do nothing either while the machine runs, so the list
        // below still has a single entry.
        _net.Io.CreateNetworkErrorPopup(() => { });

        Assert.Equal(["slot network error"], _net.Calls);
        _net.SlotRetry!();
        _net.Next(_server).Reply(Tutorial);
        _net.StepUntilDelivered();
        Assert.Equal("complete first ToC_TUTORIAL", _net.Calls[^1]);
    }

    [Fact]
    public void The_session_close_drops_waiting_requests_without_running_their_actions()
    {
        _net.Request(new ToS_TUTORIAL(), "first");
        _net.Request(new ToS_LOBBY(), "second");
        var first = _net.Next(_server);

        WebServerManager.OnWebServerClose!();
        // The close may already have cut the connection. Whether the reply gets through or not, no
        // action may run.
        first.ReplyIfStillWanted(Tutorial);
        _net.StepUntilDelivered();
        _net.Host.Step(3);

        Assert.Empty(_net.Calls);
        Assert.Empty(_net.Io.queue_req);
        Assert.Equal(0, _server.Waiting);
    }

    /// <summary>
    /// Null stands for a dropped connection instead of a reply.
    /// </summary>
    public static TheoryData<string?> LateReplies => new() { Tutorial, Error, "no class name", null };

    [Theory]
    [MemberData(nameof(LateReplies))]
    public void A_reply_after_the_session_closed_leaves_the_next_session_alone(string? late)
    {
        _net.Io.seq = 3;
        _net.Request(new ToS_TUTORIAL(), "old");
        var old = _net.Next(_server);
        _net.Io.OnClientClose();
        var next = _net.Request(new ToS_INIT(), "new");
        // The new session's request goes out although the old exchange is still open, so two are
        // active here and the wait below leaves one.
        var sentNext = _net.Next(_server);

        if (late is null)
        {
            old.Drop();
        }
        else
        {
            old.Reply(late);
        }
        _net.StepUntilDelivered(left: 1);
        _net.Host.Step(3);

        Assert.Empty(_net.Calls);
        // ToS_INIT restarted the counter from 3 to 1; had the late reply been counted, it would
        // stand at 2.
        Assert.Equal(1, _net.Io.seq);
        Assert.Same(next, _net.Io.queue_req.Single());
        Assert.Equal(1, Http.ActiveCount);

        sentNext.Reply("ToC_INIT|{}");
        _net.StepUntilDelivered();
        Assert.Equal(["data ToC_INIT", "complete new ToC_INIT"], _net.Calls);
        Assert.Equal(2, _net.Io.seq);
        Assert.Empty(_net.Io.queue_req);
    }

    [Fact]
    public void A_session_closed_by_a_reply_action_keeps_the_request_queued_after_the_close()
    {
        var closing = _net.Io.Request(new ToS_TUTORIAL(), false);
        RequestObject? queuedAfter = null;
        closing.OnComplete = _ =>
        {
            // The close empties the queue while the finished request is still being handled.
            // Removing that request afterwards must not take the new head, which was queued in the
            // same action.
            _net.Io.OnClientClose();
            queuedAfter = _net.Io.Request(new ToS_LOBBY(), false);
        };

        _net.Next(_server).Reply(Tutorial);
        var sent = _net.Next(_server);

        Assert.Equal("/api/ToS_LOBBY/" + Session, sent.Path);
        Assert.Same(queuedAfter, _net.Io.queue_req.Single());
    }

    public void Dispose()
    {
        // The logs are read from the host, so the check has to come before the disposal; the
        // finally block releases client and server even when it fails.
        try
        {
            _net.AssertNothingLogged(Token, Session, "RenewedAccessToken");
        }
        finally
        {
            _net.Dispose();
            _server.Dispose();
        }
    }

    private static void ThrowIf(bool fail)
    {
        if (fail)
        {
            throw new InvalidOperationException("listener failed");
        }
    }
}

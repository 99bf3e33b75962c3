/*
 * Runs the web client against a started LocalServerHost to check the order in which requests reach
 * the server and the seq each one carries. Two server handlers write the requests they get to
 * _trace; the second test adds the client's completions to the same queue, so one list shows both
 * sides in order. Send drives a single request to its end, while the second test queues two at
 * once and steps until the queue is empty.
 */
using System.Collections.Concurrent;
using Cardlume.LocalServer;
using Cardlume.LocalServer.Web;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>The web client against the stand-in server: the sign-in road, the sequence number on the wire.</summary>
public sealed class WebServerIOSessionTests : IDisposable
{
    private const string Identity = "dev:web-client-visitor";

    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and no account or
    /// session carries over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-web-" + Guid.NewGuid().ToString("N"));
    private readonly LocalServerHost _server;
    private readonly WebNet _net;

    // What the server's own handlers saw, in order, with the client's completions between them.
    private readonly ConcurrentQueue<string> _trace = new();
    /// <summary>
    /// How many quest requests are still to be refused. Set to 1, the first decrement gives 0 and
    /// an error, the second gives -1 and a normal reply.
    /// </summary>
    private int _questErrors;

    public WebServerIOSessionTests()
    {
        _server = new LocalServerHost(new LocalServerOptions { Clock = new StandInClock(), DataFolder = _folder, DeveloperMode = true, ProvideAssetContent = false });
        _server.WebHandlers.Add("ToS_QUEST_REWARD", request =>
        {
            _trace.Enqueue("server ToS_QUEST_REWARD seq " + (int)request.Body["seq"]!);
            return Interlocked.Decrement(ref _questErrors) >= 0
                ? WebReply.Error("TEST", "Error", "refused")
                : WebReply.Of(new Served.ToC_QUEST_REWARD());
        });
        _server.WebHandlers.Add("ToS_LOTTERYTICKET", request =>
        {
            _trace.Enqueue("server ToS_LOTTERYTICKET seq " + (int)request.Body["seq"]!);
            return WebReply.Of(new Served.ToC_LOTTERYTICKET());
        });
        _server.StartAsync().GetAwaiter().GetResult();
        _net = new WebNet(_server.Addresses.WebBase.ToString());
    }

    [Fact]
    public void The_sign_in_road_numbers_the_session_from_its_start_and_repeats_a_number_after_an_error()
    {
        var data = WebServerData.GetInstance();
        // Each step stores what later ones need: the hello reply brings the game address, the auth
        // reply the session id and access token. A request takes its address when it is queued, so
        // these steps cannot be queued together.
        Send(new ToS_HELLO { store = "playstore", version = "1.0" }, reply => data.helloData.Init((ToC_HELLO)reply));
        Send(new ToS_CHECK_CLIENT { store = "playstore", version = "1.0", device = "desktop", osVer = "Linux 6" });
        Send(new ToS_AUTH { idpCode = "T", authToken = Identity, providerId = "", store = "playstore", version = "1.0" },
            reply => data.authData.Init((ToC_AUTH)reply));
        Assert.Equal(3, _net.Io.seq);

        var init = new ToS_INIT();
        Send(init);
        _questErrors = 1;
        Send(new ToS_QUEST_REWARD { missionId = "0" });
        Send(new ToS_QUEST_REWARD { missionId = "0" });
        Send(new ToS_LOTTERYTICKET());

        // ToS_INIT restarts the numbering at 1, although the counter stood at 3. Its reply moves
        // the counter to 2, the refused quest leaves it there, the repeated quest moves it to 3
        // and the lottery ticket to 4.
        Assert.Equal(1, init.seq);
        Assert.Equal(["server ToS_QUEST_REWARD seq 2", "server ToS_QUEST_REWARD seq 2", "server ToS_LOTTERYTICKET seq 3"], _trace);
        Assert.Equal(
            ["complete ToC_HELLO", "complete ToC_CHECK_CLIENT", "complete ToC_AUTH", "complete ToC_INIT", "toc error",
             "complete ToC_QUEST_REWARD", "complete ToC_LOTTERYTICKET"],
            _net.Calls.Where(call => !call.StartsWith("data ", StringComparison.Ordinal) && call != "error"));
        Assert.Equal(4, _net.Io.seq);
        _net.AssertNothingLogged(data.authData.accessToken, data.authData.sessionId, Identity);
    }

    [Fact]
    public void The_second_of_two_requests_queued_together_reaches_the_server_after_the_first_was_handled()
    {
        // The session is created on the server directly, so the address, both credentials and the
        // first number have to be set by hand before anything is queued.
        var session = _server.Server.Sessions.Create(_server.Server.Store.Accounts.GetOrCreateAccount(Identity, out _).UserId);
        var data = WebServerData.GetInstance();
        data.helloData.gameUrl = _server.Addresses.WebBase.ToString();
        data.authData.sessionId = session.SessionId;
        data.authData.accessToken = session.AccessToken;
        _net.Io.seq = 1;

        _net.Io.Request(new ToS_QUEST_REWARD { missionId = "0" }, false).OnComplete = _ => _trace.Enqueue("client ToC_QUEST_REWARD");
        _net.Io.Request(new ToS_LOTTERYTICKET(), false).OnComplete = _ => _trace.Enqueue("client ToC_LOTTERYTICKET");
        _net.StepUntil(() => _net.Io.queue_req.Count == 0, "both replies");

        // The server's lottery entry may come only after the client's quest entry: it is not
        // enough that the server answered the first request, the client must have handled the
        // reply.
        Assert.Equal(["server ToS_QUEST_REWARD seq 1", "client ToC_QUEST_REWARD", "server ToS_LOTTERYTICKET seq 2", "client ToC_LOTTERYTICKET"], _trace);
        _net.AssertNothingLogged(session.AccessToken, session.SessionId);
    }

    public void Dispose()
    {
        // The client goes first, then the server, and the folder last, once the server has stopped
        // working in it.
        _net.Dispose();
        _server.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    // Sends one request and steps until its reply has been handled.
    private void Send(object record, Action<object>? onComplete = null)
    {
        // A normal reply and an error reply both end the wait. An unreadable one runs neither
        // action, so StepUntil would end in its timeout.
        bool done = false;
        var request = _net.Io.Request(record, false);
        request.OnComplete = reply =>
        {
            _net.Calls.Add("complete " + reply.GetType().Name);
            onComplete?.Invoke(reply);
            done = true;
        };
        request.OnTocError = _ =>
        {
            _net.Calls.Add("toc error");
            done = true;
        };
        _net.StepUntil(() => done, record.GetType().Name + "'s reply");
    }

    /// <summary>Server-side replies of the commands these tests answer themselves, named as the client decodes them.</summary>
    private static class Served
    {
        public sealed class ToC_QUEST_REWARD : Cardlume.LocalServer.Web.Records.ToC_PACKETBASE
        {
        }

        public sealed class ToC_LOTTERYTICKET : Cardlume.LocalServer.Web.Records.ToC_PACKETBASE
        {
        }
    }
}

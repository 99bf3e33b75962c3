/*
 * Exercises Http over real loopback sockets, from the request to the state its operation ends in.
 * A test gives LoopbackServer a handler that shapes the reply, starts an operation, then steps the
 * host's frames through RealTime until the operation is done. The handler runs on a worker thread
 * meanwhile, so what it shares with the test must be thread-safe. Tests that need a reply stopped
 * midway pass _gate to the handler, check the halfway state, and may release it to let the rest
 * through.
 */
using System.Collections;
using System.Text;
using Cardlume.Engine.Tests.Content;
using Cardlume.Engine.Tests.Support;
using Cardlume.Tests.Shared;

namespace Cardlume.Engine.Tests.Net;

public sealed class HttpTests : EngineTest
{
    /// <summary>
    /// Starts at zero, so a handler that waits on it is held until the test releases it. One
    /// release lets one waiting reply go on.
    /// </summary>
    private readonly SemaphoreSlim _gate = new(0);

    public override void Dispose()
    {
        // Frees handlers still held when the test ends, such as the one in the time-out test,
        // which does not release the gate itself.
        _gate.Release(10);
        base.Dispose();
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    public void A_raw_body_goes_out_and_the_reply_text_comes_back_on_the_main_thread(string method)
    {
        // Echoes what the server read, so one string comparison covers the method, path, content
        // type and body.
        using var server = new LoopbackServer((request, reply) =>
            reply.Send(200, $"{request.Method} {request.Path} {request.Header("Content-Type")} [{request.BodyText}]"));
        bool? onMainThread = null;
        FramePhase? phase = null;

        var url = server.BaseAddress + "api/cmd";
        var operation = method == "POST"
            ? Http.Post(url, Encoding.UTF8.GetBytes("{\"a\":1}"), "application/json")
            : Http.Put(url, Encoding.UTF8.GetBytes("{\"a\":1}"), "application/json");
        // Subscribing after the request has started is in time, because completion is handed over
        // during a later frame step, as the phase check below shows.
        operation.Completed += _ =>
        {
            onMainThread = MainThread.IsMainThread;
            phase = FrameLoop.CurrentPhase;
        };
        Assert.False(operation.IsDone);
        RealTime.Await(Host, operation);

        Assert.Equal(HttpResult.Success, operation.Result);
        Assert.Null(operation.Error);
        Assert.Equal(200, operation.StatusCode);
        Assert.Equal($"{method} /api/cmd application/json [{{\"a\":1}}]", operation.Text);
        Assert.True(onMainThread);
        Assert.Equal(FramePhase.MainThreadHandover, phase);
    }

    /// <summary>
    /// For "cut" the server does send a head with status 200, yet the expected code is 0: a reply
    /// that breaks off counts as a network error and keeps no status.
    /// </summary>
    public static TheoryData<string, HttpResult, int> Failures => new()
    {
        { "status", HttpResult.HttpError, 500 },
        { "refused", HttpResult.NetworkError, 0 },
        { "cut", HttpResult.NetworkError, 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void An_error_status_and_a_broken_connection_are_different_failures(string fault, HttpResult expected, int status)
    {
        // The cut reply announces 1000 bytes and closes after 100. In the "refused" case this
        // server runs but is not addressed.
        using var server = new LoopbackServer((_, reply) => fault == "status"
            ? reply.Send(500, "db down")
            : reply.SendCutOff(new byte[1000], 100));
        var url = fault == "refused"
            ? $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/api"
            : server.BaseAddress + "api";

        var operation = Http.Post(url, "body");
        RealTime.Await(Host, operation);

        Assert.Equal(expected, operation.Result);
        Assert.Equal(expected == HttpResult.NetworkError, operation.IsNetworkError);
        Assert.Equal(expected == HttpResult.HttpError, operation.IsHttpError);
        Assert.Equal(status, operation.StatusCode);
        Assert.False(operation.Succeeded);
        // Failures carry an error text, and a reply with an error status also keeps its body, here
        // "db down".
        Assert.NotNull(operation.Error);
        if (fault == "status")
        {
            Assert.Equal("db down", operation.Text);
        }
    }

    [Fact]
    public void A_routed_request_waits_for_its_route_and_goes_to_the_address_it_gives()
    {
        using var server = new LoopbackServer((request, reply) => reply.Send(200, "at " + request.Path));
        // Stands for the moment the server's address becomes known. Continuations run
        // asynchronously, so SetResult does not run the waiting routes inside the test's own call.
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Addressed to a port nothing listens on, as a client addresses its own server before it is up.
        var placeholder = $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/";
        // Swaps the placeholder prefix for the real address and keeps the rest: "api/hello" is
        // appended to the base address. Both prefixes end in a slash, so the paths join correctly.
        Http.Route = async (url, cancel) => (await listening.Task.WaitAsync(cancel)) + url[placeholder.Length..];

        var request = Http.Get(placeholder + "api/hello");
        var download = Http.DownloadFile(placeholder + "pack", Path.Combine(Host.DataFolder, "files", "pack.bin"));
        // Several frames pass with the route unresolved; neither the plain request nor the file
        // download may reach the server before SetResult.
        Host.Step(5);
        Assert.False(request.IsDone);
        Assert.Empty(server.Requests);
        listening.SetResult(server.BaseAddress);
        RealTime.Await(Host, request);
        RealTime.Await(Host, download);

        Assert.Equal(HttpResult.Success, request.Result);
        Assert.Equal("at /api/hello", request.Text);
        Assert.Equal(HttpResult.Success, download.Result);
    }

    [Fact]
    public void A_request_whose_route_fails_fails_as_a_network_error()
    {
        // The route hands back a task that has already failed. That failure has to end up in the
        // operation's result, not be thrown out of Get or a frame step.
        Http.Route = (_, _) => Task.FromException<string>(new InvalidOperationException("the server did not start"));

        var operation = Http.Get("http://127.0.0.1:1/api/hello");
        RealTime.Await(Host, operation);

        Assert.Equal(HttpResult.NetworkError, operation.Result);
        Assert.NotNull(operation.Error);
    }

    [Fact]
    public void A_cancelled_request_ends_at_once_and_nothing_arrives_later()
    {
        using var server = new LoopbackServer((_, reply) => reply.SendInTwoHalves(new byte[4000], _gate));
        var operation = Http.Get(server.BaseAddress + "slow");
        // Waits until the server has read the request, so that Cancel meets a transfer under way
        // and not one that has yet to connect.
        Assert.True(RealTime.StepUntil(Host, () => server.Requests.Length == 1));

        operation.Cancel();

        // No frame is stepped between Cancel and these checks, which proves that cancelling takes
        // effect within the call.
        Assert.True(operation.IsDone);
        Assert.Equal(HttpResult.Cancelled, operation.Result);
        // Lets the server try to send its second half, then waits until no transfer is active and
        // nothing is queued for the main thread. Only then would a late result have had its chance
        // to overwrite the cancelled one.
        _gate.Release();
        Assert.True(RealTime.StepUntil(Host, () => Http.ActiveCount == 0 && MainThread.PendingCount == 0));
        Host.Step(3);
        Assert.Equal(HttpResult.Cancelled, operation.Result);
        Assert.Empty(operation.Bytes);
    }

    [Fact]
    public void A_routine_that_yields_a_request_resumes_with_its_reply()
    {
        using var server = new LoopbackServer((request, reply) => reply.Send(200, "pong:" + request.BodyText));
        string? seen = null;
        IEnumerator Ask()
        {
            var operation = Http.Post(server.BaseAddress, "ping");
            // The routine is resumed after the operation is done, so Text can be read on the next
            // line without a check.
            yield return operation;
            seen = operation.Text;
        }

        var routine = Runner().StartRoutine(Ask());
        Assert.True(RealTime.StepUntil(Host, () => routine.IsDone));

        Assert.Equal("pong:ping", seen);
    }

    [Fact]
    public void A_file_download_reports_rising_progress_and_lands_only_when_whole()
    {
        var body = new byte[64 * 1024];
        // The fixed seed gives the same bytes on each run, and varied content exposes misplaced
        // blocks that a zeroed array would hide.
        new Random(3).NextBytes(body);
        using var server = new LoopbackServer((_, reply) => reply.SendInTwoHalves(body, _gate));
        var path = Path.Combine(Host.DataFolder, "files", "table.txt");

        var operation = Http.DownloadFile(server.BaseAddress + "table.txt", path);
        // The server holds the second half back, so progress stops at exactly one half.
        Assert.True(RealTime.StepUntil(Host, () => operation.Progress >= 0.5f));
        // Kept in a local because Progress moves on to 1 once the gate opens. 32768 of 65536 bytes
        // is 0.5 exactly, so the later comparison needs no tolerance.
        float halfway = operation.Progress;
        // The final path must stay empty while the transfer is incomplete, so that a reader does
        // not mistake half a file for a whole one.
        Assert.False(File.Exists(path));
        _gate.Release();
        RealTime.Await(Host, operation);

        Assert.Equal(HttpResult.Success, operation.Result);
        Assert.Equal(0.5f, halfway);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(body.LongLength, operation.TotalBytes);
        Assert.Equal(body, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".part"));
    }

    [Fact]
    public void A_cut_off_file_download_resumes_with_a_byte_range()
    {
        // Repeating letters make a wrong join visible: byte 700 is 'y' (700 % 26 = 24), so
        // resuming one byte off would break the sequence.
        var body = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Range(0, 2000).Select(i => (char)('a' + i % 26))));
        // Handlers run on pool threads, hence the interlocked count. The first request is cut
        // after 700 bytes and later ones are served in full.
        int attempt = 0;
        using var server = new LoopbackServer((request, reply) =>
            Interlocked.Increment(ref attempt) == 1 ? reply.SendFile(request, body, cutOffAfter: 700) : reply.SendFile(request, body));
        var path = Path.Combine(Host.DataFolder, "lang.csv");

        var first = Http.DownloadFile(server.BaseAddress + "lang.csv", path, resume: true);
        RealTime.Await(Host, first);
        Assert.Equal(HttpResult.NetworkError, first.Result);
        Assert.False(File.Exists(path));
        // With resume on, the received bytes stay in the ".part" file, whose length sets where the
        // second request starts.
        Assert.Equal(700, new FileInfo(path + ".part").Length);

        var second = Http.DownloadFile(server.BaseAddress + "lang.csv", path, resume: true);
        RealTime.Await(Host, second);

        Assert.Equal(HttpResult.Success, second.Result);
        // Requests are kept in arrival order, so index 1 is the second attempt. It asks for byte
        // 700 onwards and gets the remaining 1300.
        Assert.Equal("bytes=700-", server.Requests[1].Header("Range"));
        Assert.Equal(body, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_download_that_is_not_resumable_leaves_nothing_behind_when_cut_off()
    {
        using var server = new LoopbackServer((_, reply) => reply.SendCutOff(new byte[5000], 1000));
        var path = Path.Combine(Host.DataFolder, "pic.png");

        // Without resume: true, the 1000 bytes that did arrive must not survive as a ".part" file.
        var operation = Http.DownloadFile(server.BaseAddress + "pic.png", path);
        RealTime.Await(Host, operation);

        Assert.Equal(HttpResult.NetworkError, operation.Result);
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(path + ".part"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_texture_download_decodes_the_picture_or_fails_as_data(bool isPicture)
    {
        var body = isPicture ? TestFiles.Png(48, 20) : Encoding.UTF8.GetBytes("<html>not found</html>");
        // Both bodies go out with status 200 and type image/png, so only decoding the bytes can
        // tell them apart. That makes the failure a data error and not an HTTP error.
        using var server = new LoopbackServer((_, reply) => reply.Send(200, body, "image/png"));

        var operation = Http.DownloadTexture(server.BaseAddress + "avatar.png");
        RealTime.Await(Host, operation);

        if (isPicture)
        {
            Assert.Equal(HttpResult.Success, operation.Result);
            Assert.Equal((48, 20), (operation.Texture!.Width, operation.Texture.Height));
        }
        else
        {
            Assert.Equal(HttpResult.DataError, operation.Result);
            Assert.Null(operation.Texture);
        }
    }

    [Fact]
    public void A_set_time_out_fails_as_a_network_error_and_none_is_set_by_default()
    {
        // Sends 50 of 100 bytes and then stalls for far longer than the 200 ms limit, so the
        // time-out is what ends the transfer.
        using var server = new LoopbackServer((_, reply) => reply.SendInTwoHalves(new byte[100], _gate));
        Assert.Null(Http.Timeout);
        Http.Timeout = TimeSpan.FromMilliseconds(200);

        var operation = Http.Get(server.BaseAddress + "stuck");
        RealTime.Await(Host, operation);

        Assert.Equal(HttpResult.NetworkError, operation.Result);
        Assert.Contains("Timed out", operation.Error);
    }
}

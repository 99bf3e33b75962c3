/*
 * Covers requests made before the embedded server is up. ServerStart.Watch takes the pending start
 * and the expected address and returns the base that requests are built on; the tests then step
 * the headless host until the request completes. One test holds the start back with a task source
 * and finishes it on the old port or a new one, the other hands over a start that has already
 * failed.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Cardlume.Engine;
using Cardlume.LocalServer;

namespace Cardlume.App.Tests;

public sealed class ServerStartTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cardlume-server-start-");
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_made_while_the_server_starts_waits_for_it_and_reaches_it_where_it_listens(bool portTaken)
    {
        int last;
        // The main thread's test stays on it: the engine's requests start only there.
        var first = EmbeddedServer.StartAsync(_folder.FullName).GetAwaiter().GetResult();
        last = first.Addresses.WebBase.Port;
        first.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // Creating the listener does not bind the port; only Start does, so with portTaken false
        // the port stays free. Stop in the finally block does no harm either way.
        var squatter = new TcpListener(IPAddress.Loopback, last);
        if (portTaken)
        {
            squatter.Start();
        }
        try
        {
            // Continuations are queued to the pool, so SetResult below returns at once instead of
            // running the server's start on the test's thread.
            var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var starting = Task.Run(async () =>
            {
                await release.Task;
                return await EmbeddedServer.StartAsync(_folder.FullName);
            });
            var expected = EmbeddedServer.ExpectedWebBase(_folder.FullName);

            var hello = ServerStart.Watch(starting, expected);
            var asset = Http.Get(new Uri(hello, LocalServerHost.AssetPath + "lang.csv").ToString());
            _host.Step(5);
            Assert.Equal(last, hello.Port);
            // The start is still held back after five steps, so a finished request here could only
            // have failed or bypassed the wait.
            Assert.False(asset.IsDone);
            release.SetResult();
            Assert.True(StepUntil(() => asset.IsDone));

            var server = starting.GetAwaiter().GetResult();
            try
            {
                // The port must differ from the last one exactly when the squatter holds it. The
                // request was addressed to the old port, so its success in that case shows that it
                // was redirected to the new one.
                Assert.Equal(portTaken, server.Addresses.WebBase.Port != last);
                Assert.Equal(HttpResult.Success, asset.Result);
                Assert.False(Application.IsQuitRequested);
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            squatter.Stop();
        }
    }

    [Fact]
    public void A_server_that_fails_to_start_quits_the_program_and_fails_the_waiting_requests()
    {
        // The task has already failed when Watch receives it, so no server ever listens.
        var starting = Task.FromException<EmbeddedServer>(new IOException("the store cannot be opened"));

        var hello = ServerStart.Watch(starting, new Uri("http://127.0.0.1:1/api/"));
        var request = Http.Get(hello + "hello");
        // Both outcomes are awaited together, as the quit and the failed request need not arrive
        // in the same frame.
        Assert.True(StepUntil(() => request.IsDone && Application.IsQuitRequested));

        Assert.Equal(HttpResult.NetworkError, request.Result);
        Assert.Single(_host.Errors);
    }

    /// <summary>Steps frames until the condition holds, waiting between them only until a worker posts to the main thread; at most half a minute of real time.</summary>
    private bool StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
            {
                return false;
            }
            // The wait ends after 5 ms even if nothing was posted, so frames go on and the time
            // limit above is checked again.
            SpinWait.SpinUntil(() => MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(5));
            _host.Step();
        }
        return true;
    }
}

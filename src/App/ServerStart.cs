using Cardlume.Engine;

namespace Cardlume.App;

/// <summary>
/// The embedded server's start, waited for without blocking the window: the client starts at once against the
/// address the server is expected at (its last run's port), the start screens show and wait their time while the
/// server starts on other threads, and every request made before it listens waits for it on the worker side
/// (<see cref="Http.Route"/>) and goes wherever it ended up listening. Once it has started, a frame of the main
/// thread hands its keys to the desktop services; if it fails, the program quits and the failure ends it.
/// </summary>
public static class ServerStart
{
    /// <summary>Watches the start from the main thread; the hello address to give the client now (<paramref name="expected"/> unless the server already listens).</summary>
    public static Uri Watch(Task<EmbeddedServer> starting, Uri expected)
    {
        ArgumentNullException.ThrowIfNull(starting);
        ArgumentNullException.ThrowIfNull(expected);
        if (starting.IsCompletedSuccessfully)
        {
            DesktopServiceSetup.Apply(starting.Result.Host);
            return starting.Result.Addresses.WebBase;
        }
        var expectedRoot = new Uri(expected, "/").ToString();
        Http.Route = async (url, cancel) =>
        {
            var server = await starting.WaitAsync(cancel).ConfigureAwait(false);
            return Reroute(url, expectedRoot, new Uri(server.Addresses.WebBase, "/").ToString());
        };
        FrameSystem? watch = null;
        // Before the main thread's replies are handed over: a reply of the server is only ever seen after this has.
        watch = FrameLoop.Register(FramePhase.PollInput, () =>
        {
            if (!starting.IsCompleted)
            {
                return;
            }
            FrameLoop.Unregister(watch);
            if (starting.IsCompletedSuccessfully)
            {
                Log.Info("The embedded server listens at " + starting.Result.Addresses.WebBase);
                DesktopServiceSetup.Apply(starting.Result.Host);
            }
            else
            {
                Log.Error("The embedded server did not start: " + starting.Exception?.GetBaseException().Message);
                Application.Quit();
            }
        }, order: int.MinValue);
        return expected;
    }

    /// <summary>The address a request to the expected server goes to once it listens at <paramref name="actualRoot"/>.</summary>
    public static string Reroute(string url, string expectedRoot, string actualRoot) =>
        url.StartsWith(expectedRoot, StringComparison.OrdinalIgnoreCase) ? actualRoot + url[expectedRoot.Length..] : url;
}

using System.Diagnostics;

namespace Cardlume.Engine.Tests.Net;

/// <summary>
/// Waiting on real sockets: step frames until a condition holds, for at most a minute of real
/// time (a limit that only ends a test gone wrong: a busy machine may take seconds over a reply). Between frames it waits only until a worker has posted something (or briefly),
/// never a fixed time.
/// </summary>
public static class RealTime
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static bool StepUntil(HeadlessHost host, Func<bool> condition, TimeSpan? limit = null)
    {
        var clock = Stopwatch.StartNew();
        var until = limit ?? Limit;
        while (!condition())
        {
            if (clock.Elapsed > until)
            {
                return false;
            }
            SpinWait.SpinUntil(() => MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(5));
            host.Step();
        }
        return true;
    }

    /// <summary>Steps until the operation is done; fails the test when it is not within the limit.</summary>
    public static void Await(HeadlessHost host, AsyncOperation operation)
    {
        Assert.True(StepUntil(host, () => operation.IsDone), $"{operation.GetType().Name} did not finish within {Limit.TotalSeconds} s.");
    }
}

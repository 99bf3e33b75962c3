using System.Diagnostics;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Content;

/// <summary>
/// Frames for work that really travels over loopback: one frame whenever a worker has handed
/// something to the main thread (or every few milliseconds), until the condition holds.
/// </summary>
public static class RealTime
{
    public static void StepUntil(HeadlessHost host, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), what + " did not happen in time.");
            SpinWait.SpinUntil(() => MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(5));
            host.Step();
        }
    }
}

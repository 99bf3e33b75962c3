namespace Cardlume.Client.Tests.Net.Game;

/// <summary>
/// Stands in for the background heartbeat loop's wall-clock wait: each wait ends only when the test
/// ticks, so no test waits five real seconds.
/// </summary>
internal sealed class HeartbeatTicks
{
    private readonly object _lock = new();
    private readonly List<(TimeSpan Interval, TaskCompletionSource Done)> _waiting = [];

    public int Waiting
    {
        get
        {
            lock (_lock)
            {
                return _waiting.Count;
            }
        }
    }

    public List<TimeSpan> Intervals { get; } = [];

    public Task Delay(TimeSpan interval, CancellationToken stop)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        stop.Register(() => done.TrySetCanceled(stop));
        lock (_lock)
        {
            _waiting.Add((interval, done));
            Intervals.Add(interval);
        }
        return done.Task;
    }

    /// <summary>Ends every wait that is running now.</summary>
    public void Tick()
    {
        List<(TimeSpan Interval, TaskCompletionSource Done)> due;
        lock (_lock)
        {
            due = [.. _waiting];
            _waiting.Clear();
        }
        foreach (var (_, done) in due)
        {
            done.TrySetResult();
        }
    }
}

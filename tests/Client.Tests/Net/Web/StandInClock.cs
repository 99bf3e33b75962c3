namespace Cardlume.Client.Tests.Net.Web;

/// <summary>
/// The clock of a stand-in server a client test talks to: it starts at noon (UTC) of the machine's day and runs on
/// with the system's time, so that nothing the server counts by the day (day rollovers, a day's limits, daily
/// rewards) depends on the time of day the test runs at, while its timers still come due.
/// </summary>
public sealed class StandInClock : TimeProvider
{
    private readonly TimeSpan _offset;

    public StandInClock()
    {
        var now = System.GetUtcNow();
        _offset = new DateTimeOffset(now.UtcDateTime.Date.AddHours(12), TimeSpan.Zero) - now;
    }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _offset;
}

namespace Cardlume.EndToEnd;

/// <summary>
/// The stand-in server's clock of a road: it starts at a given instant (by default <see cref="RoadClock.Start"/>) and
/// runs on with the system's time; the road moves it through hours and days with <see cref="Offset"/>. Its timers run
/// on the system's time, so anything the server schedules still comes due.
/// </summary>
public sealed class ShiftedClock : TimeProvider
{
    private long _offsetTicks;

    public ShiftedClock()
        : this(RoadClock.Start)
    {
    }

    public ShiftedClock(DateTimeOffset start) => Offset = start - System.GetUtcNow();

    public TimeSpan Offset
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));
        set => Interlocked.Exchange(ref _offsetTicks, value.Ticks);
    }

    private long _heldAtTicks = -1;

    public override DateTimeOffset GetUtcNow() =>
        Interlocked.Read(ref _heldAtTicks) is >= 0 and var held ? new DateTimeOffset(held, TimeSpan.Zero) : System.GetUtcNow() + Offset;

    /// <summary>Stops the clock where it stands until <see cref="Release"/>: no deadline of the server's passes meanwhile.</summary>
    public void Hold() => Interlocked.Exchange(ref _heldAtTicks, GetUtcNow().UtcTicks);

    /// <summary>Runs the clock on from where <see cref="Hold"/> stopped it.</summary>
    public void Release()
    {
        long held = Interlocked.Read(ref _heldAtTicks);
        if (held < 0)
        {
            return;
        }
        Offset = new DateTimeOffset(held, TimeSpan.Zero) - System.GetUtcNow();
        Interlocked.Exchange(ref _heldAtTicks, -1);
    }

    /// <summary>Moves the clock on to the start of the next server day (UTC midnight) and a minute past it.</summary>
    public void NextDay()
    {
        var now = GetUtcNow();
        Offset += now.UtcDateTime.Date.AddDays(1).AddMinutes(1) - now.UtcDateTime;
    }
}

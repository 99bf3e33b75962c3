namespace Cardlume.Engine;

/// <summary>
/// A clock that moves only when told, for tests. The wall clock's local and UTC readings move
/// together with the monotonic counter; either can be set to a chosen instant.
/// </summary>
public sealed class ManualClock : IClockSource
{
    private DateTime _utcNow;
    private TimeSpan _localOffset;

    public ManualClock(DateTime? utcStart = null, TimeSpan? localOffset = null)
    {
        _utcNow = DateTime.SpecifyKind(utcStart ?? new DateTime(2024, 1, 1, 3, 0, 0, DateTimeKind.Utc), DateTimeKind.Utc);
        _localOffset = localOffset ?? TimeZoneInfo.Local.GetUtcOffset(_utcNow);
    }

    public double RealtimeSeconds { get; private set; }

    public DateTime UtcNow
    {
        get => _utcNow;
        set => _utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    /// <summary>
    /// Local time: UTC plus <see cref="LocalOffset"/> (by default the machine's offset at the start
    /// instant). Setting it moves the UTC reading.
    /// </summary>
    public DateTime Now
    {
        get => DateTime.SpecifyKind(_utcNow + _localOffset, DateTimeKind.Local);
        set => _utcNow = DateTime.SpecifyKind(value - _localOffset, DateTimeKind.Utc);
    }

    public TimeSpan LocalOffset
    {
        get => _localOffset;
        set => _localOffset = value;
    }

    /// <summary>Moves every reading forward.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A clock does not run backwards.");
        }
        RealtimeSeconds += seconds;
        _utcNow = _utcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }
}

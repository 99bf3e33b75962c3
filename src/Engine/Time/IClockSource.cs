namespace Cardlume.Engine;

/// <summary>Where the engine reads the time: a monotonic seconds counter and the wall clock.</summary>
public interface IClockSource
{
    /// <summary>Seconds on a monotonic counter with an arbitrary origin.</summary>
    double RealtimeSeconds { get; }

    DateTime Now { get; }

    DateTime UtcNow { get; }
}

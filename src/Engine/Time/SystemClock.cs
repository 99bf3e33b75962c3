/*
 * Reads the machine's time afresh at each call, keeping no state.
 */
using System.Diagnostics;

namespace Cardlume.Engine;

/// <summary>The machine's clocks.</summary>
public sealed class SystemClock : IClockSource
{
    /// <summary>
    /// The cast to double keeps fractions of a second.
    /// </summary>
    public double RealtimeSeconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}

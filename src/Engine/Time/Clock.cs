namespace Cardlume.Engine;

/// <summary>The wall clock (local and UTC) through one replaceable source.</summary>
public static class Clock
{
    private static IClockSource s_source = new SystemClock();

    /// <summary>The clock source; tests install a <see cref="ManualClock"/>.</summary>
    public static IClockSource Source
    {
        get => s_source;
        set
        {
            s_source = value ?? new SystemClock();
            Time.Restart();
        }
    }

    public static DateTime Now => s_source.Now;

    public static DateTime UtcNow => s_source.UtcNow;
}

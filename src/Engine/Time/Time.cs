namespace Cardlume.Engine;

/// <summary>
/// Frame time. Game time is scaled by <see cref="TimeScale"/>; unscaled time is not; both are
/// read at the start of each frame. Real time since start-up is read from the clock at each call.
/// </summary>
public static class Time
{
    public const float MaxTimeScale = 10f;

    private static double s_startRealtime;
    private static double s_lastFrameRealtime;
    private static double s_delta;
    private static double s_unscaledDelta;
    private static double s_total;
    private static double s_unscaledTotal;
    private static float s_timeScale = 1f;

    /// <summary>Game seconds since the previous frame.</summary>
    public static float DeltaTime => (float)s_delta;

    /// <summary>Real seconds since the previous frame.</summary>
    public static float UnscaledDeltaTime => (float)s_unscaledDelta;

    /// <summary>Game seconds since start-up, as of this frame's start.</summary>
    public static float TotalTime => (float)s_total;

    public static double TotalTimeAsDouble => s_total;

    /// <summary>Real seconds since start-up, as of this frame's start.</summary>
    public static float UnscaledTotalTime => (float)s_unscaledTotal;

    public static double UnscaledTotalTimeAsDouble => s_unscaledTotal;

    /// <summary>Real seconds since start-up, now.</summary>
    public static float RealtimeSinceStartup => (float)RealtimeSinceStartupAsDouble;

    public static double RealtimeSinceStartupAsDouble => Clock.Source.RealtimeSeconds - s_startRealtime;

    /// <summary>Frames begun since start-up; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The speed of game time, 0 to 10 (values outside are clamped).</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaxTimeScale);
    }

    /// <summary>
    /// The most game time one frame may advance, so that a stall (the window opening, a long load)
    /// does not jump game-time waits and motion forward. Real and unscaled time are not capped.
    /// </summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The frame rate the window host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// While set, the window host runs frames as they come instead of at <see cref="TargetFrameRate"/>: for frames
    /// that show nothing worth their time (a change of scene through an empty one), so they take only their work's time.
    /// </summary>
    public static bool RunsUnpaced { get; set; }

    /// <summary>Keep the screen awake (the window host honours it where it can).</summary>
    public static bool NeverSleep { get; set; }

    internal static void BeginFrame()
    {
        double now = Clock.Source.RealtimeSeconds;
        double unscaled = Math.Max(0.0, now - s_lastFrameRealtime);
        s_lastFrameRealtime = now;
        s_unscaledDelta = unscaled;
        s_delta = Math.Min(unscaled, MaximumDeltaTime) * s_timeScale;
        s_unscaledTotal += unscaled;
        s_total += s_delta;
        FrameCount++;
    }

    /// <summary>Starts counting from the current source reading.</summary>
    internal static void Restart()
    {
        s_startRealtime = Clock.Source.RealtimeSeconds;
        s_lastFrameRealtime = s_startRealtime;
    }

    internal static void Reset()
    {
        Restart();
        s_delta = 0;
        s_unscaledDelta = 0;
        s_total = 0;
        s_unscaledTotal = 0;
        s_timeScale = 1f;
        FrameCount = 0;
        TargetFrameRate = 60;
        MaximumDeltaTime = 1f / 3f;
        NeverSleep = false;
        RunsUnpaced = false;
    }
}

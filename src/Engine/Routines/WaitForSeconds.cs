namespace Cardlume.Engine;

/// <summary>
/// Yielded by a routine: resume once this many seconds of game time (scaled by
/// <see cref="Time.TimeScale"/>) have passed; zero or less resumes next frame. Holds no state of
/// its own, so a cached instance may be shared by any number of routines.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

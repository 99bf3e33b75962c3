namespace Cardlume.Engine;

/// <summary>
/// Yielded by a routine: resume once this many seconds of real time have passed, whatever the
/// time scale. Holds no state of its own, so a cached instance may be shared.
/// </summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

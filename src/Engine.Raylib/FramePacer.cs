namespace Cardlume.Engine.Raylib;

/// <summary>
/// Keeps the window's frames to the target rate by sleeping, never by spinning on the clock: after each frame it
/// tells how long to sleep until the next frame is due. Frames fall due one period after another on a fixed
/// timeline, so a sleep that wakes a little late makes the next one shorter rather than the rate lower; a frame
/// that ends after the next one was due is followed at once, and one that ends more than a period after that
/// starts the timeline again from its end (no run of frames to catch up).
/// </summary>
internal sealed class FramePacer
{
    private double _next = double.NaN;
    private int _framesPerSecond;

    /// <summary>Frames a second (0: as fast as frames come, no waiting).</summary>
    public int FramesPerSecond
    {
        get => _framesPerSecond;
        set
        {
            _framesPerSecond = Math.Max(0, value);
            _next = double.NaN;
        }
    }

    /// <summary>Seconds to sleep, at <paramref name="now"/> (seconds) when a frame has ended, before the next one is due.</summary>
    public double WaitAfterFrame(double now)
    {
        if (_framesPerSecond <= 0)
        {
            return 0;
        }
        double period = 1.0 / _framesPerSecond;
        _next = double.IsNaN(_next) ? now + period : _next + period;
        if (now - _next > period)
        {
            _next = now;
        }
        return Math.Max(0, _next - now);
    }
}

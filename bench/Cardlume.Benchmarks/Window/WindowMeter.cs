/*
 * Measures CPU and wall time between two frame counts; FrameEnded must be called once a frame, and
 * Sample read once IsDone is true.
 */
using System.Diagnostics;

namespace Cardlume.Benchmarks.Window;

/// <summary>Counts frames: after the warm-up it measures the next frames, then says it is done.</summary>
public sealed class WindowMeter(int warmUp, int measured)
{
    private readonly Stopwatch _wall = new();
    private TimeSpan _cpuAtStart;
    private TimeSpan _cpu;
    private int _frames;

    public bool IsDone => _frames >= warmUp + measured;

    public void FrameEnded()
    {
        _frames++;
        // With 90 and 300, measuring runs from the end of frame 90 to the end of frame 390. The
        // warm-up must be at least 1, as the count is first compared at 1.
        if (_frames == warmUp)
        {
            _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            _wall.Start();
        }
        else if (_frames == warmUp + measured)
        {
            _wall.Stop();
            _cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart;
        }
    }

    public WindowSample Sample(string run) =>
        new(run, measured, _cpu.TotalMilliseconds / measured, _wall.Elapsed.TotalMilliseconds / measured);
}

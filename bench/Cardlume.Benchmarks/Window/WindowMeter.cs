using System.Diagnostics;

namespace Cardlume.Benchmarks.Window;

/// <summary>What one run of frames cost: the whole process's CPU time (the driver's threads included) and the wall time, per frame.</summary>
public sealed record WindowSample(string Run, int Frames, double CpuMsPerFrame, double WallMsPerFrame)
{
    public string ToLine() => FormattableString.Invariant($"{Run} {Frames} {CpuMsPerFrame:0.0000} {WallMsPerFrame:0.0000}");

    public static WindowSample? Parse(string line)
    {
        var parts = line.Split(' ');
        return parts.Length == 4
               && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out int frames)
               && double.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out double cpu)
               && double.TryParse(parts[3], System.Globalization.CultureInfo.InvariantCulture, out double wall)
            ? new WindowSample(parts[0], frames, cpu, wall)
            : null;
    }
}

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

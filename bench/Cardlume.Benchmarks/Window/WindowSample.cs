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

using System.Globalization;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// One measured run of a screen: the process CPU and wall time per frame, the fill (screens' worth of pixels
/// painted), draw calls and texture switches per frame, the share of frames that kept the last picture, the
/// process's resident memory at the end and the managed heap's share of it, the fill of one frame painted whole and
/// the most one frame of the run painted.
/// </summary>
public sealed record SceneSample(string Run, double CpuMs, double WallMs, double Fill, double DrawCalls, double TextureSwitches, double KeptShare, double ResidentMb, double ManagedMb = 0, double WholeFill = 0, double PeakFill = 0)
{
    /// <summary>The share of one core the process used while measured (CPU time over wall time).</summary>
    public double CoreShare => WallMs > 0 ? CpuMs / WallMs : 0;

    public const string Prefix = "SCENE-SAMPLE ";

    public string ToLine() => string.Join(' ', Run, F(CpuMs), F(WallMs), F(Fill), F(DrawCalls), F(TextureSwitches), F(KeptShare), F(ResidentMb), F(ManagedMb), F(WholeFill), F(PeakFill));

    public static SceneSample? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 11)
        {
            return null;
        }
        var n = new double[10];
        for (int i = 0; i < 10; i++)
        {
            if (!double.TryParse(parts[i + 1], CultureInfo.InvariantCulture, out n[i]))
            {
                return null;
            }
        }
        return new SceneSample(parts[0], n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7], n[8], n[9]);
    }

    private static string F(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}

using System.Globalization;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// One measured run of a screen: the process CPU and wall time per frame, the fill (screens' worth of pixels
/// painted), draw calls and texture switches per frame drawn, the share of frames that kept the last picture, and
/// the process's resident memory at the end and the managed heap's share of it.
/// </summary>
public sealed record SceneSample(string Run, double CpuMs, double WallMs, double Fill, double DrawCalls, double TextureSwitches, double KeptShare, double ResidentMb, double ManagedMb = 0)
{
    public const string Prefix = "SCENE-SAMPLE ";

    public string ToLine() => string.Join(' ', Run, F(CpuMs), F(WallMs), F(Fill), F(DrawCalls), F(TextureSwitches), F(KeptShare), F(ResidentMb), F(ManagedMb));

    public static SceneSample? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 9)
        {
            return null;
        }
        var n = new double[8];
        for (int i = 0; i < 8; i++)
        {
            if (!double.TryParse(parts[i + 1], CultureInfo.InvariantCulture, out n[i]))
            {
                return null;
            }
        }
        return new SceneSample(parts[0], n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7]);
    }

    private static string F(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}

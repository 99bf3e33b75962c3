using System.Diagnostics;
using System.Globalization;

namespace Cardlume.Benchmarks.Window;

/// <summary>
/// Runs the real window and the bare Raylib loop of the same frames one after the other, each in
/// its own process under the same display, a few times, and reports the process CPU per frame of
/// the real window as a ratio of the bare loop's (the median run of each).
/// </summary>
public static class WindowComparison
{
    /// <summary>The real window may cost at most this many times the bare loop.</summary>
    public const double Limit = 1.1;

    private const string RunOption = "--window-run";
    private const string SamplePrefix = "WINDOW-SAMPLE ";
    private const int Rounds = 3;

    public static bool IsChild(string[] args) => args.Length > 0 && args[0] == RunOption;

    /// <summary>A child: one run, its sample printed on one line for the parent.</summary>
    public static int RunChild(string[] args)
    {
        var sample = args.ElementAtOrDefault(1) == "bare"
            ? WindowRuns.Bare(WindowRuns.WarmUpFrames, WindowRuns.MeasuredFrames)
            : WindowRuns.Engine(WindowRuns.WarmUpFrames, WindowRuns.MeasuredFrames);
        if (sample is null)
        {
            return 1;
        }
        Console.WriteLine(SamplePrefix + sample.ToLine());
        return 0;
    }

    public static int Run(TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("// * Window against a bare Raylib loop *");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("Window:    not run (no DISPLAY; start Xvfb and set DISPLAY)");
            return 1;
        }
        var engine = new List<WindowSample>();
        var bare = new List<WindowSample>();
        for (int round = 0; round < Rounds; round++)
        {
            foreach (var run in new[] { "engine", "bare" })
            {
                if (RunInChild(run, out var error) is not { } sample)
                {
                    output.WriteLine($"Window:    the {run} run failed: {error}");
                    return 1;
                }
                (run == "engine" ? engine : bare).Add(sample);
                output.WriteLine(Invariant($"           {run,-6} round {round + 1}: {sample.CpuMsPerFrame:0.00} ms CPU, {sample.WallMsPerFrame:0.00} ms wall per frame"));
            }
        }
        var real = Median(engine);
        var reference = Median(bare);
        double ratio = real.CpuMsPerFrame / reference.CpuMsPerFrame;
        var verdict = ratio <= Limit ? "within" : "OVER";
        output.WriteLine(Invariant(
            $"Window:    real window vs bare Raylib loop of the same frames, process CPU {ratio:0.00}x ({verdict} {Limit:0.0}x)"));
        output.WriteLine(Invariant(
            $"           real {real.CpuMsPerFrame:0.00} ms, bare {reference.CpuMsPerFrame:0.00} ms CPU per frame; {real.WallMsPerFrame:0.00} and {reference.WallMsPerFrame:0.00} ms wall"));
        return 0;
    }

    private static WindowSample Median(List<WindowSample> samples) =>
        samples.OrderBy(s => s.CpuMsPerFrame).ElementAt(samples.Count / 2);

    private static WindowSample? RunInChild(string run, out string error)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(typeof(WindowComparison).Assembly.Location);
        }
        start.ArgumentList.Add(RunOption);
        start.ArgumentList.Add(run);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = lines.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(SamplePrefix, StringComparison.Ordinal));
        error = process.ExitCode + " " + errors.Result.Trim().Split('\n').LastOrDefault();
        return line is null ? null : WindowSample.Parse(line[SamplePrefix.Length..]);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using BenchmarkDotNet.Reports;

namespace Cardlume.Benchmarks;

/// <summary>
/// The closing lines of the slot benchmarks: every dealing benchmark, the spin request and every themed round
/// beside its goal (a round's frames also with the bytes they allocate, against the goal of under 1 KB a frame).
/// </summary>
public static class SlotGoalSummary
{
    public const double LinesGoalNanoseconds = 5_000;
    public const double WaysGoalNanoseconds = 20_000;
    public const double RequestGoalNanoseconds = 2e6;
    public const double RoundFrameGoalNanoseconds = 1e6;
    public const double RoundFrameGoalBytes = 1024;

    /// <summary>Each benchmark with its goal: the class, the method, the machine parameter (or none) and the goal's time.</summary>
    private static readonly (Type Benchmarks, string Method, string? Machine, double Goal)[] Dealing =
    [
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.LinesSpin), null, LinesGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.JackpotsSpin), null, LinesGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.FeaturedSpin), null, LinesGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.ExpandingSpin), null, LinesGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.ExpandingFreeSpin), null, LinesGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.WheelBaseSpin), null, LinesGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.WheelRoundSpin), null, LinesGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.GoldenSpin), null, LinesGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.WaysSpin), null, WaysGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.HalcyraSpin), null, WaysGoalNanoseconds),
        (typeof(SlotBenchmarks), nameof(SlotBenchmarks.JessamundSpin), null, WaysGoalNanoseconds),
        (typeof(ThemeSpinBenchmarks), nameof(ThemeSpinBenchmarks.Spin), "quorline", LinesGoalNanoseconds),
        (typeof(ThemeSpinBenchmarks), nameof(ThemeSpinBenchmarks.Spin), "orvanta", WaysGoalNanoseconds),
        (typeof(ThemeSpinBenchmarks), nameof(ThemeSpinBenchmarks.Spin), "pazmire", WaysGoalNanoseconds),
        (typeof(ThemeSpinBenchmarks), nameof(ThemeSpinBenchmarks.Spin), "lunavar", WaysGoalNanoseconds),
        (typeof(CashRespinBenchmarks), nameof(CashRespinBenchmarks.CashSpin), null, LinesGoalNanoseconds),
        (typeof(CardPickBenchmarks), nameof(CardPickBenchmarks.CardPick), null, LinesGoalNanoseconds),
    ];

    private static readonly Type[] Rounds =
    [
        typeof(KyrelleRoundBenchmarks), typeof(IronmereRoundBenchmarks), typeof(NerevinRoundBenchmarks), typeof(JessamundRoundBenchmarks),
        typeof(GlimmerdeepRoundBenchmarks), typeof(FernhollowRoundBenchmarks), typeof(LunavarRoundBenchmarks),
    ];

    public static void Print(IEnumerable<Summary> summaries, TextWriter output)
    {
        var reports = summaries.SelectMany(s => s.Reports).Where(r => r.ResultStatistics is not null).ToList();
        foreach (var (benchmarks, method, machine, goal) in Dealing)
        {
            if (Find(reports, benchmarks, method, machine) is { } report)
            {
                double mean = report.ResultStatistics!.Mean;
                output.WriteLine(Invariant($"Slots:     {method}{(machine is null ? "" : " " + machine)}: {mean / 1e3:0.00} us ({Verdict(mean < goal)} {goal / 1e3:0} us)"));
            }
        }
        if (Find(reports, typeof(SlotBenchmarks), nameof(SlotBenchmarks.SpinRequest), null) is { } request)
        {
            double median = request.ResultStatistics!.Median;
            output.WriteLine(Invariant($"Slots:     {nameof(SlotBenchmarks.SpinRequest)}: {median / 1e6:0.000} ms at the median ({Verdict(median < RequestGoalNanoseconds)} {RequestGoalNanoseconds / 1e6:0} ms)"));
        }
        foreach (var round in Rounds)
        {
            if (Find(reports, round, "Round", null) is { } report)
            {
                double mean = report.ResultStatistics!.Mean;
                var bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase);
                string allocated = bytes is { } b
                    ? Invariant($", {b / 1024.0:0.0} KB a frame ({Verdict(b < RoundFrameGoalBytes)} {RoundFrameGoalBytes / 1024:0} KB)")
                    : ", bytes unmeasured";
                output.WriteLine(Invariant($"Rounds:    {round.Name.Replace("RoundBenchmarks", "", StringComparison.Ordinal)}: {mean / 1e6:0.000} ms a frame ({Verdict(mean < RoundFrameGoalNanoseconds)} 1 ms){allocated}"));
            }
        }
    }

    private static BenchmarkReport? Find(List<BenchmarkReport> reports, Type benchmarks, string method, string? machine) =>
        reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.Type == benchmarks && r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
            && (machine is null || Equals(r.BenchmarkCase.Parameters.Items.FirstOrDefault(p => p.Name == "MachineId")?.Value, machine)));

    private static string Verdict(bool within) => within ? "within" : "OVER";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

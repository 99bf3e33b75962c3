/*
 * Turns finished benchmark reports into plain lines that set each measured figure beside its goal.
 * Print keeps the reports that hold statistics and writes three sections in turn: the goals of the
 * Dealing table, the spin request, then the round types. Find looks up the report for a goal, and
 * a miss becomes a "not run" line rather than an error. Times stay in nanoseconds, as
 * BenchmarkDotNet reports them, and are scaled only when printed.
 */
using System.Globalization;
using BenchmarkDotNet.Reports;

namespace Cardlume.Benchmarks;

/// <summary>
/// The closing lines of the slot benchmarks: every dealing benchmark, the spin request and every themed round
/// beside its goal (a round's frames also with the bytes they allocate, against the goal of under 1 KB a frame).
/// </summary>
public static class SlotGoalSummary
{
    /// <summary>
    /// The time goals share the unit of the reports' statistics, so the two compare directly. Only
    /// the text divides them: 5,000 by 1e3 reads 5 us, and 2e6 by 1e6 reads 2 ms.
    /// </summary>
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

    /// <summary>
    /// Each type is expected to have a benchmark method named Round. That name is matched as text,
    /// so renaming the method would still compile but turn its line into "not run".
    /// </summary>
    private static readonly Type[] Rounds =
    [
        typeof(KyrelleRoundBenchmarks), typeof(IronmereRoundBenchmarks), typeof(NerevinRoundBenchmarks), typeof(JessamundRoundBenchmarks),
        typeof(GlimmerdeepRoundBenchmarks), typeof(FernhollowRoundBenchmarks), typeof(LunavarRoundBenchmarks),
    ];

    /// <summary>
    /// One line per goal, its figure beside it; a goal whose benchmark did not run says so, and a group of which
    /// nothing ran is one "not run" line.
    /// </summary>
    public static void Print(IEnumerable<Summary> summaries, TextWriter output)
    {
        // A benchmark without statistics, such as one that failed, is dropped here. It therefore
        // prints like one that never ran, and the code below can read ResultStatistics without a
        // null check.
        var reports = summaries.SelectMany(s => s.Reports).Where(r => r.ResultStatistics is not null).ToList();
        var dealing = Dealing.Select(goal => (Goal: goal, Report: Find(reports, goal.Benchmarks, goal.Method, goal.Machine))).ToList();
        if (dealing.All(line => line.Report is null))
        {
            output.WriteLine("Slots:     dealing: not run");
        }
        else
        {
            foreach (var ((_, method, machine, goal), report) in dealing)
            {
                var name = method + (machine is null ? "" : " " + machine);
                // A mean of 4,321 ns prints as 4.32 us (within 5 us). The comparison is strict, so
                // a mean equal to the goal counts as OVER.
                output.WriteLine(report is null
                    ? Invariant($"Slots:     {name}: not run (goal {goal / 1e3:0} us)")
                    : Invariant($"Slots:     {name}: {report.ResultStatistics!.Mean / 1e3:0.00} us ({Verdict(report.ResultStatistics.Mean < goal)} {goal / 1e3:0} us)"));
            }
        }

        // Written whether or not the request ran, and judged by the median, which a few slow
        // requests move less than the mean: 1,234,567 ns prints as 1.235 ms.
        output.WriteLine(Find(reports, typeof(SlotBenchmarks), nameof(SlotBenchmarks.SpinRequest), null) is { } request
            ? Invariant($"Slots:     {nameof(SlotBenchmarks.SpinRequest)}: {request.ResultStatistics!.Median / 1e6:0.000} ms at the median ({Verdict(request.ResultStatistics.Median < RequestGoalNanoseconds)} {RequestGoalNanoseconds / 1e6:0} ms)")
            : Invariant($"Slots:     {nameof(SlotBenchmarks.SpinRequest)}: not run (goal {RequestGoalNanoseconds / 1e6:0} ms at the median)"));

        var rounds = Rounds.Select(round => (Round: round, Report: Find(reports, round, "Round", null))).ToList();
        if (rounds.All(line => line.Report is null))
        {
            output.WriteLine("Rounds:    not run");
            // This ends the method, so a section added after the rounds would be lost whenever no
            // round ran.
            return;
        }

        foreach (var (round, report) in rounds)
        {
            var name = round.Name.Replace("RoundBenchmarks", "", StringComparison.Ordinal);
            if (report is null)
            {
                output.WriteLine(Invariant($"Rounds:    {name}: not run (goal 1 ms and {RoundFrameGoalBytes / 1024:0} KB a frame)"));
                continue;
            }

            double mean = report.ResultStatistics!.Mean;
            var bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase);
            // Null means there is no allocation figure, so no verdict is given. 512 bytes print as
            // 0.5 KB a frame (within 1 KB), while exactly 1,024 are OVER.
            string allocated = bytes is { } b
                ? Invariant($", {b / 1024.0:0.0} KB a frame ({Verdict(b < RoundFrameGoalBytes)} {RoundFrameGoalBytes / 1024:0} KB)")
                : Invariant($", bytes unmeasured (goal {RoundFrameGoalBytes / 1024:0} KB)");
            output.WriteLine(Invariant($"Rounds:    {name}: {mean / 1e6:0.000} ms a frame ({Verdict(mean < RoundFrameGoalNanoseconds)} 1 ms){allocated}"));
        }
    }

    /// <summary>
    /// With no machine given, any parameters match and the first report wins. Otherwise the
    /// MachineId parameter must equal it, which tells apart the ThemeSpinBenchmarks runs of the one
    /// Spin method. The parameter name is text and has to follow that property's name.
    /// </summary>
    private static BenchmarkReport? Find(List<BenchmarkReport> reports, Type benchmarks, string method, string? machine) =>
        reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.Type == benchmarks && r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
            && (machine is null || Equals(r.BenchmarkCase.Parameters.Items.FirstOrDefault(p => p.Name == "MachineId")?.Value, machine)));

    private static string Verdict(bool within) => within ? "within" : "OVER";

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen, so figures
    /// have a decimal point on any system.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

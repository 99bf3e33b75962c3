/*
 * Prints the closing lines of a benchmark run, one section per hot path, with means set against a
 * reference benchmark, a time budget or a goal. Print flattens the summaries into one list of
 * reports that carry statistics and hands it to the section printers in a fixed order. They find
 * their benchmarks in that list by method name, work on mean nanoseconds per operation, and write
 * "not run" when what they need is absent, so a filtered run still prints every section. Nothing
 * is kept between calls.
 */
using System.Globalization;
using BenchmarkDotNet.Reports;

namespace Cardlume.Benchmarks;

/// <summary>The closing lines of a run: each hot path as a ratio against its reference.</summary>
public static class RatioSummary
{
    /// <summary>The client's cipher may cost at most this many times bare AES of the same bytes.</summary>
    public const double CipherLimit = 2.0;

    /// <summary>
    /// Reports without result statistics are dropped here, which is what lets Mean dereference them
    /// unchecked; a printer given an unfiltered list could throw.
    /// </summary>
    public static void Print(IEnumerable<Summary> summaries, TextWriter output)
    {
        var reports = summaries.SelectMany(s => s.Reports).Where(r => r.ResultStatistics is not null).ToList();
        output.WriteLine();
        output.WriteLine("// * Ratios against references *");
        PrintCipher(reports, output);
        PrintFrame(reports, output);
        PrintReelSet(reports, output);
        PrintFullSpin(reports, output);
        PrintWebReply(reports, output);
    }

    private static void PrintCipher(List<BenchmarkReport> reports, TextWriter output)
    {
        var pairs = new List<(string Label, double Ratio)>();
        foreach (var (client, bare, label) in new[]
        {
            (nameof(CipherBenchmarks.CryptEncryptBytes), nameof(CipherBenchmarks.BareAesEncrypt), "encrypt"),
            (nameof(CipherBenchmarks.CryptDecryptBytes), nameof(CipherBenchmarks.BareAesDecrypt), "decrypt"),
        })
        {
            // Sorting by the unboxed size prints the pairs from smallest to largest within each
            // label, encrypt before decrypt.
            foreach (var report in reports.Where(r => Method(r) == client).OrderBy(r => (int)Param(r, "Bytes")!))
            {
                var bytes = (int)Param(report, "Bytes")!;
                // A size whose bare counterpart did not run is left out, so "not run" below also
                // covers a run with only one side of each pair.
                if (Partner(reports, bare, "Bytes", bytes) is { } reference)
                {
                    pairs.Add(($"{label} {bytes,5} B", Mean(report) / Mean(reference)));
                }
            }
        }
        if (pairs.Count == 0)
        {
            output.WriteLine("Cipher:    not run");
            return;
        }
        // The single worst pair decides the verdict, and the limit itself still passes: 300 ns
        // against 150 ns is 2.00x and "within".
        var worst = pairs.Max(p => p.Ratio);
        var verdict = worst <= CipherLimit ? "within" : "OVER";
        output.WriteLine(Invariant($"Cipher:    Crypt vs bare AES-256-CBC, worst {worst:0.00}x ({verdict} {CipherLimit:0}x)"));
        foreach (var (label, ratio) in pairs)
        {
            output.WriteLine(Invariant($"           {label}: {ratio:0.00}x"));
        }
    }

    private static void PrintFrame(List<BenchmarkReport> reports, TextWriter output)
    {
        var frame = reports.FirstOrDefault(r => Method(r) == nameof(FrameBenchmarks.Frame));
        if (frame is null)
        {
            output.WriteLine("Frame:     not run");
            return;
        }
        output.WriteLine(Invariant(
            $"Frame:     {Mean(frame) / FrameBenchmarks.BudgetNanoseconds:0.000} of the 60 fps budget ({Mean(frame) / 1e6:0.000} ms of 16.667 ms), {Allocated(frame)} per frame"));
        if (reports.FirstOrDefault(r => Method(r) == nameof(FrameBenchmarks.FrameRecorded)) is { } recorded)
        {
            output.WriteLine(Invariant(
                $"           with the recording renderer: {Mean(recorded) / FrameBenchmarks.BudgetNanoseconds:0.000} of the budget, {Allocated(recorded)} per frame"));
        }
        if (reports.FirstOrDefault(r => Method(r) == nameof(FrameBenchmarks.FrameInParts)) is { } parts)
        {
            // Nanoseconds divided by 1e3 give microseconds: 520,000 against 500,000 prints 20.0 us
            // more, and a faster variant prints a negative figure.
            output.WriteLine(Invariant(
                $"           compared with the last frame and handed on in parts: {Mean(parts) / 1e6:0.000} ms ({(Mean(parts) - Mean(frame)) / 1e3:0.0} us more), {Allocated(parts)} per frame"));
        }
    }

    private static void PrintReelSet(List<BenchmarkReport> reports, TextWriter output)
    {
        var reels = reports.FirstOrDefault(r => Method(r) == nameof(ReelSetBenchmarks.SpinAndStop));
        if (reels is null)
        {
            output.WriteLine("Reel set:  not run");
            return;
        }
        // Strictly under the goal, unlike the cipher's limit: a mean of exactly 1,000,000 ns is
        // "OVER". The "1 ms" in the text is written by hand, so it must change along with
        // GoalNanoseconds.
        var verdict = Mean(reels) < ReelSetBenchmarks.GoalNanoseconds ? "within" : "OVER";
        // The comparison needs the lobby frame from the same run; without it the phrase is empty
        // and the line still reads whole.
        var beside = reports.FirstOrDefault(r => Method(r) == nameof(FrameBenchmarks.Frame)) is { } frame
            ? Invariant($", {Mean(reels) / Mean(frame):0.00}x the busy lobby frame")
            : "";
        output.WriteLine(Invariant(
            $"Reel set:  5 x 4 reels spinning and stopping, {Mean(reels) / 1e6:0.000} ms per frame ({verdict} 1 ms){beside}, {Allocated(reels)} per frame"));
    }

    private static void PrintFullSpin(List<BenchmarkReport> reports, TextWriter output)
    {
        var wait = reports.FirstOrDefault(r => Method(r) == nameof(FullSpinBenchmarks.Placeholder));
        var present = reports.FirstOrDefault(r => Method(r) == nameof(FullSpinBenchmarks.Presentation));
        // Both phases are required, since the verdict rests on the slower one: 0.4 ms waiting and
        // 1.1 ms presenting is "OVER".
        if (wait is null || present is null)
        {
            output.WriteLine("Full spin: not run");
            return;
        }
        double worst = Math.Max(Mean(wait), Mean(present));
        var verdict = worst < ReelSetBenchmarks.GoalNanoseconds ? "within" : "OVER";
        output.WriteLine(Invariant(
            $"Full spin: test machine, press to rest, {Mean(wait) / 1e6:0.000} ms per frame waiting ({Allocated(wait)}), {Mean(present) / 1e6:0.000} ms presenting ({Allocated(present)}, from the steps' starts) ({verdict} 1 ms)"));
    }

    private static void PrintWebReply(List<BenchmarkReport> reports, TextWriter output)
    {
        var lines = new List<string>();
        foreach (var report in reports.Where(r => Method(r) == nameof(WebReplyBenchmarks.DecodeReply)))
        {
            var fixture = (string)Param(report, "Fixture")!;
            if (Partner(reports, nameof(WebReplyBenchmarks.JsonDocumentParse), "Fixture", fixture) is { } reference)
            {
                lines.Add(Invariant($"{fixture}: {Mean(report) / Mean(reference):0.00}x"));
            }
        }
        output.WriteLine(lines.Count == 0
            ? "Web reply: not run"
            : "Web reply: DecodeReply vs JsonDocument.Parse, " + string.Join(", ", lines));
    }

    /// <summary>
    /// Equals compares the boxed parameter values by content; == on two objects would compare
    /// references and match no sizes.
    /// </summary>
    private static BenchmarkReport? Partner(List<BenchmarkReport> reports, string method, string parameter, object value) =>
        reports.FirstOrDefault(r => Method(r) == method && Equals(Param(r, parameter), value));

    private static string Method(BenchmarkReport report) => report.BenchmarkCase.Descriptor.WorkloadMethod.Name;

    /// <summary>
    /// Null when the benchmark has no parameter of that name, so callers that cast to int rely on
    /// the method declaring it.
    /// </summary>
    private static object? Param(BenchmarkReport report, string name) =>
        report.BenchmarkCase.Parameters.Items.FirstOrDefault(p => p.Name == name)?.Value;

    private static double Mean(BenchmarkReport report) => report.ResultStatistics!.Mean;

    /// <summary>
    /// A missing allocation figure becomes "unmeasured", keeping it distinct from a measured "0 B";
    /// 1234567 prints as "1,234,567 B".
    /// </summary>
    private static string Allocated(BenchmarkReport report) =>
        report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) is { } bytes
            ? bytes.ToString("N0", CultureInfo.InvariantCulture) + " B"
            : "unmeasured";

    /// <summary>
    /// Taking a FormattableString defers formatting to this call, so decimals keep a point whatever
    /// the machine's culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

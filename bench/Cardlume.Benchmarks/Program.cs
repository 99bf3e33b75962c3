using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Running;
using Cardlume.Benchmarks;

// Every benchmark runs beside its reference in the same run, so the ratios hold across machines even
// where the absolute times do not.
var config = DefaultConfig.Instance
    .AddDiagnoser(MemoryDiagnoser.Default)
    .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts"));

var summaries = BenchmarkSwitcher
    .FromTypes([typeof(CipherBenchmarks), typeof(FrameBenchmarks), typeof(WebReplyBenchmarks), typeof(SlotBenchmarks), typeof(TableBenchmarks)])
    .Run(args, config);

RatioSummary.Print(summaries, Console.Out);
TableBenchmarks.PrintLimits(summaries, Console.Out);

using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Running;
using Cardlume.Benchmarks;
using Cardlume.Benchmarks.Screens;
using Cardlume.Benchmarks.Window;

// "--frames" replays the recorded card-table hands outside BenchmarkDotNet, frame by frame (HandFrameProfile).
// The window comparison runs outside BenchmarkDotNet: two processes under one display, each
// measuring its own CPU per frame ("--window"; the children are started with "--window-run").
if (WindowComparison.IsChild(args))
{
    return WindowComparison.RunChild(args);
}
if (SceneComparison.IsChild(args))
{
    return SceneComparison.RunChild(args);
}
if (args.Contains("--scenes"))
{
    return SceneComparison.Run(Console.Out, args.SkipWhile(a => a != "--scenes").Skip(1).Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList());
}
if (args.Contains("--frames"))
{
    return HandFrameProfile.Run(Console.Out, args.Contains("--verbose"));
}
if (args.Contains("--window"))
{
    return WindowComparison.Run(Console.Out);
}

// Every benchmark runs beside its reference in the same run, so the ratios hold across machines even
// where the absolute times do not.
// The generated project builds the whole client: on a busy machine that takes longer than the default two minutes.
var config = DefaultConfig.Instance
    .AddDiagnoser(MemoryDiagnoser.Default)
    .WithBuildTimeout(TimeSpan.FromMinutes(10))
    .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts"));

var summaries = BenchmarkSwitcher
    .FromTypes([typeof(CipherBenchmarks), typeof(FrameBenchmarks), typeof(ReelSetBenchmarks), typeof(FullSpinBenchmarks), typeof(KyrelleRoundBenchmarks), typeof(IronmereRoundBenchmarks), typeof(NerevinRoundBenchmarks), typeof(JessamundRoundBenchmarks), typeof(GlimmerdeepRoundBenchmarks), typeof(FernhollowRoundBenchmarks), typeof(LunavarRoundBenchmarks), typeof(WebReplyBenchmarks), typeof(SlotBenchmarks), typeof(ThemeSpinBenchmarks), typeof(CashRespinBenchmarks), typeof(CardPickBenchmarks), typeof(TableBenchmarks), typeof(HoldemBenchmarks), typeof(LobbyBenchmarks), typeof(PokerTableBenchmarks), typeof(HoldemTableBenchmarks)])
    .Run(args, config);

RatioSummary.Print(summaries, Console.Out);
TableBenchmarks.PrintLimits(summaries, Console.Out);
HoldemBenchmarks.PrintLimits(summaries, Console.Out);
LobbyBenchmarks.PrintLimits(summaries, Console.Out);
PokerTableBenchmarks.PrintLimits(summaries, Console.Out);
HoldemTableBenchmarks.PrintLimits(summaries, Console.Out);
SlotGoalSummary.Print(summaries, Console.Out);
HandFrameProfile.RunFor(summaries, Console.Out);
return 0;

using BenchmarkDotNet.Attributes;
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of one slot reel set (5 reels by 4 rows, 30 symbols in the pool, each with its
/// skeleton, under the cabinet and frame) spinning and stopping for 600 frames: four cycles of the placeholder
/// spin, the result, the reels landing one after another and rest. The state trees of the cycles are built
/// before each iteration, as a machine builds them at a spin press, so the figure is the frames themselves.
/// Reported per frame beside the busy lobby frame of <see cref="FrameBenchmarks"/>; the goal is under 1 ms
/// and no bytes allocated per frame.
/// </summary>
[CategoriesColumn]
public class ReelSetBenchmarks
{
    public const string Category = "Reel set";
    public const int Frames = 600;
    public const double GoalNanoseconds = 1e6;

    private HeadlessHost _host = null!;
    private BusyReelSet _set = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        Graphics.Renderer = new CountingRenderer();
        Scenes.Register("Reels", _ => { });
        _host.LoadScene("Reels");
        _set = BusyReelSet.Build();
        _set.Prepare(2);
        _set.RunCycle(_host);
        _set.RunCycle(_host);
    }

    [IterationSetup]
    public void PrepareCycles() => _set.Prepare(Frames / BusyReelSet.CycleFrames);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    [BenchmarkCategory(Category)]
    public void SpinAndStop()
    {
        for (int i = 0; i < Frames; i++)
        {
            _set.Step(_host);
        }
    }
}

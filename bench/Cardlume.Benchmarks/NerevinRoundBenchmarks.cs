using BenchmarkDotNet.Attributes;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;
using Cardlume.Slots.Tests.Nerevin;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of a Nerevin free-spin round as a player has it: the base spin whose books start free spins,
/// the start popup, a free spin whose special symbol expands over three reels and pays its extra lines, a line win,
/// the last free spin, the total-win popup and rest, each spin answered half a second after its request (the request
/// itself left out). Reported per frame; the goal is under 1 ms.
/// </summary>
[CategoriesColumn]
public class NerevinRoundBenchmarks
{
    public const string Category = "Nerevin round";

    private NerevinRound _round = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.Renderer = new CountingRenderer();
        _round = NerevinRound.Open();
        for (int i = 0; i < 2; i++)
        {
            _round.Run();
            _round.ForgetRequests();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ReelSpinBehaviors.random = Random.Shared;
        _round.Rig.Dispose();
    }

    [IterationSetup]
    public void Press()
    {
        _round.ForgetRequests();
        _round.Press();
    }

    /// <summary>The frames of a whole round, from the press to rest.</summary>
    [Benchmark(OperationsPerInvoke = NerevinRound.RoundFrames)]
    [BenchmarkCategory(Category)]
    public void Round()
    {
        for (int i = 0; i < NerevinRound.RoundFrames; i++)
        {
            _round.Step();
        }
    }
}

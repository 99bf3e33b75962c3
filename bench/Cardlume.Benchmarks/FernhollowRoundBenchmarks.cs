using BenchmarkDotNet.Attributes;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;
using Cardlume.Slots.Tests.Fernhollow;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of a bought Fernhollow round as a player has it: the buy, the spin with three acorns, the
/// start popup's bought look, a free spin won through golden wilds, one without a win, the last free spin, the
/// total-win popup and rest, each spin answered half a second after its request (the request itself left out).
/// Reported per frame; the goal is under 1 ms.
/// </summary>
[CategoriesColumn]
public class FernhollowRoundBenchmarks
{
    public const string Category = "Fernhollow round";

    private FernhollowRound _round = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.Renderer = new CountingRenderer();
        _round = FernhollowRound.Open();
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
    [Benchmark(OperationsPerInvoke = FernhollowRound.RoundFrames)]
    [BenchmarkCategory(Category)]
    public void Round()
    {
        for (int i = 0; i < FernhollowRound.RoundFrames; i++)
        {
            _round.Step();
        }
    }
}

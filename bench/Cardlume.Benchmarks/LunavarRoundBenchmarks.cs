using BenchmarkDotNet.Attributes;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;
using Cardlume.Slots.Tests.Lunavar;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of a bought Lunavar round of the second kind as a player has it: the buy, the spin with three lanterns, the
/// start popup, a free spin won through two wilds whose multipliers fly to the counter, one without a win, the last free spin, the
/// total-win popup and rest, each spin answered half a second after its request (the request itself left out).
/// Reported per frame; the goal is under 1 ms.
/// </summary>
[CategoriesColumn]
public class LunavarRoundBenchmarks
{
    public const string Category = "Lunavar round";

    private LunavarRound _round = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.Renderer = new CountingRenderer();
        _round = LunavarRound.Open();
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
    [Benchmark(OperationsPerInvoke = LunavarRound.RoundFrames)]
    [BenchmarkCategory(Category)]
    public void Round()
    {
        for (int i = 0; i < LunavarRound.RoundFrames; i++)
        {
            _round.Step();
        }
    }
}

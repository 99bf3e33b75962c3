using BenchmarkDotNet.Attributes;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;
using Cardlume.Slots.Tests.Ironmere;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of an Ironmere cash respin round as a player has it: the base spin of six coins that holds
/// the board, a respin that lands a coin, three that land nothing (the empty cells rolling while each waits), the
/// count of every coin and rest, each request answered half a second after it is sent (the request itself left out).
/// Reported per frame; the goal is under 1 ms.
/// </summary>
[CategoriesColumn]
public class IronmereRoundBenchmarks
{
    public const string Category = "Ironmere round";

    private IronmereRound _round = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.Renderer = new CountingRenderer();
        _round = IronmereRound.Open();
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
    [Benchmark(OperationsPerInvoke = IronmereRound.RoundFrames)]
    [BenchmarkCategory(Category)]
    public void Round()
    {
        for (int i = 0; i < IronmereRound.RoundFrames; i++)
        {
            _round.Step();
        }
    }
}

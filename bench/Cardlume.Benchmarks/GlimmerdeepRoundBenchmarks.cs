using BenchmarkDotNet.Attributes;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;
using Cardlume.Slots.Tests.Glimmerdeep;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of a Glimmerdeep card-pick bonus round as a player has it: the base spin whose three chests
/// start it, the transition, the bonus wheel and its flights, three picks (a card, its pair, the losing card), the end
/// and rest, each spin answered half a second after its request (the request itself left out). Reported per frame; the
/// goal is under 1 ms.
/// </summary>
[CategoriesColumn]
public class GlimmerdeepRoundBenchmarks
{
    public const string Category = "Glimmerdeep bonus round";

    private GlimmerdeepRound _round = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.Renderer = new CountingRenderer();
        _round = GlimmerdeepRound.Open();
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
    [Benchmark(OperationsPerInvoke = GlimmerdeepRound.RoundFrames)]
    [BenchmarkCategory(Category)]
    public void Round()
    {
        for (int i = 0; i < GlimmerdeepRound.RoundFrames; i++)
        {
            _round.Step();
        }
    }
}

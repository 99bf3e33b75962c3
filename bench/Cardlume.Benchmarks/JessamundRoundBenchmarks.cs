using BenchmarkDotNet.Attributes;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;
using Cardlume.Slots.Jessamund;
using Cardlume.Slots.Tests.Jessamund;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of a Jessamund free-spin round as a player has it: the base spin whose scatters win three
/// free spins, the start popup, a cascade whose orbs fly to the total multiplier and onto the round-win box, a spin
/// without a win, the last free spin, the total-win popup and rest, each spin answered half a second after its
/// request. Reported per frame; the goal is under 1 ms.
/// </summary>
[CategoriesColumn]
public class JessamundRoundBenchmarks
{
    public const string Category = "Jessamund round";

    private JessamundRound _round = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.Renderer = new CountingRenderer();
        _round = JessamundRound.Open();
        for (int i = 0; i < 2; i++)
        {
            _round.Run();
            _round.ForgetRequests();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        TumblingReel.random = Random.Shared;
        Symbol_Jessamund.random = Random.Shared;
        TumblingMultiplier.random = Random.Shared;
        _round.Rig.Dispose();
    }

    [IterationSetup]
    public void Press()
    {
        _round.ForgetRequests();
        _round.Press();
    }

    /// <summary>The frames of a whole round, from the press to rest.</summary>
    [Benchmark(OperationsPerInvoke = JessamundRound.RoundFrames)]
    [BenchmarkCategory(Category)]
    public void Round()
    {
        for (int i = 0; i < JessamundRound.RoundFrames; i++)
        {
            _round.Step();
        }
    }
}

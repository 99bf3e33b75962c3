using BenchmarkDotNet.Attributes;
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of one full base spin of the developer test machine (3 x 3, a two-line win), its
/// scene, bars and popups as a player has them: from the press (whose own frame, which builds the spin's
/// trees and sends the request, runs in the setup) through the placeholder spin, then, the reply answered
/// between the two, the landing reels, the lines and boxes, both bars counting the win, and rest with the
/// line cycle running. The request itself is left out. Reported per frame; the goal is under 1 ms.
/// </summary>
[CategoriesColumn]
public class FullSpinBenchmarks
{
    public const string Category = "Full spin";
    public const int WaitFrames = FullSpin.WaitFrames - 1;
    public const int PresentFrames = 240;

    private HeadlessHost _host = null!;
    private FullSpin _spin = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        Graphics.Renderer = new CountingRenderer();
        _spin = FullSpin.Open(_host);
        for (int i = 0; i < 3; i++)
        {
            _spin.Run();
            _spin.ForgetRequests();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationSetup(Target = nameof(Placeholder))]
    public void Press()
    {
        _spin.Step(FullSpin.WaitFrames);
        _spin.ForgetRequests();
        _spin.Press();
        _spin.Step(1);
    }

    [IterationCleanup(Target = nameof(Placeholder))]
    public void AnswerAndRest()
    {
        _spin.Answer();
        _spin.StepToRest();
    }

    [IterationSetup(Target = nameof(Presentation))]
    public void PressAndAnswer()
    {
        _spin.Step(FullSpin.WaitFrames);
        _spin.ForgetRequests();
        _spin.Press();
        _spin.Step(FullSpin.WaitFrames);
        _spin.Answer();
    }

    /// <summary>The frames of the placeholder spin while the result is awaited.</summary>
    [Benchmark(OperationsPerInvoke = WaitFrames)]
    [BenchmarkCategory(Category)]
    public void Placeholder() => _spin.Step(WaitFrames);

    /// <summary>The frames from the result to rest and on at rest (four seconds).</summary>
    [Benchmark(OperationsPerInvoke = PresentFrames)]
    [BenchmarkCategory(Category)]
    public void Presentation() => _spin.Step(PresentFrames);
}

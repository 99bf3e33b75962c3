using BenchmarkDotNet.Attributes;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;

namespace Cardlume.Benchmarks;

/// <summary>
/// Whole headless frames of a lobby-sized screen (about 2,000 nodes, 50 looping tweens, a scrolling
/// grid), measured per frame. The reference is the frame budget at 60 frames per second.
/// <see cref="Frame"/> draws into a renderer that only counts, so the figure is the engine's own
/// work; <see cref="FrameRecorded"/> uses the test renderer, which keeps a command object and a
/// string for every draw, to show what that bookkeeping costs on top; <see cref="FrameInParts"/> draws into a
/// counting renderer that repaints parts, so that each frame is also compared with the last (what finding the
/// parts that changed costs).
/// </summary>
[CategoriesColumn]
public class FrameBenchmarks
{
    public const string Category = "Frame";
    public const int FramesPerInvoke = 60;
    public const double BudgetNanoseconds = 1e9 / 60;

    private HeadlessHost _host = null!;

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupCounting() => Setup(new CountingRenderer());

    [GlobalSetup(Target = nameof(FrameRecorded))]
    public void SetupRecording() => Setup(new RecordingRenderer());

    [GlobalSetup(Target = nameof(FrameInParts))]
    public void SetupParts() => Setup(new PartCountingRenderer());

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    [BenchmarkCategory(Category)]
    public void Frame() => _host.Step(FramesPerInvoke);

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    [BenchmarkCategory(Category)]
    public void FrameRecorded() => _host.Step(FramesPerInvoke);

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    [BenchmarkCategory(Category)]
    public void FrameInParts() => _host.Step(FramesPerInvoke);

    private void Setup(IRenderer renderer)
    {
        _host = HeadlessHost.Start();
        Graphics.Renderer = renderer;
        var root = BusyLobby.Build();
        // Past the first layout and the growth of scratch buffers.
        _host.Step(120);
        Console.WriteLine($"// Busy lobby: {BusyLobby.CountNodes(root)} nodes, {Tweens.ActiveCount} tweens.");
    }
}

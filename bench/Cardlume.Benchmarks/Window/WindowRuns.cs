using Cardlume.Engine;
using Cardlume.Engine.Raylib;
using Cardlume.Engine.Tests.Performance;

namespace Cardlume.Benchmarks.Window;

/// <summary>The two runs of the window comparison, each in a process of its own.</summary>
public static class WindowRuns
{
    public const int WarmUpFrames = 90;
    public const int MeasuredFrames = 300;
    private const int CapturedFrames = 60;

    /// <summary>
    /// The real window: the engine's host, renderer and font drawing the busy lobby, every frame painted whole, as
    /// the bare loop paints its frames (the renderer's own cost on the same pixels; --scenes measures what
    /// repainting only what changed saves).
    /// </summary>
    public static WindowSample? Engine(int warmUp, int measured)
    {
        var meter = new WindowMeter(warmUp, measured);
        int exit = RaylibHost.Run(new RaylibHostOptions { Title = "engine", KeepUnchangedPictures = false }, () =>
        {
            BusyLobby.Build();
            FrameLoop.Register(FramePhase.SceneLoads, () =>
            {
                meter.FrameEnded();
                if (meter.IsDone)
                {
                    Application.Quit();
                }
            }, order: int.MaxValue);
        });
        return exit == 0 && meter.IsDone ? meter.Sample("engine") : null;
    }

    /// <summary>The reference: frames of the same screen captured headlessly, drawn by Raylib alone.</summary>
    public static WindowSample Bare(int warmUp, int measured)
    {
        var capture = new FrameCapture();
        using (var host = HeadlessHost.Start())
        {
            BusyLobby.Build();
            host.Step(120);
            Graphics.Renderer = capture;
            host.Step(CapturedFrames);
        }
        return BareWindowLoop.Run(capture.Frames, warmUp, measured);
    }
}

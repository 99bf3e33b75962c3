using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Managers;

public sealed class DemandRenderManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly ScriptedInput _input = ScriptedInput.Install();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Holding_the_pointer_renders_every_frame_and_idle_frames_follow_the_set_interval()
    {
        var manager = DemandRenderManager.GetInstance()!;
        manager.Rendering_FrameIntervalTwo();
        Assert.Equal(2, DemandRenderManager.RenderFrameInterval);

        _input.Press(100, 100);
        _host.Step(2);
        Assert.Equal(1, DemandRenderManager.RenderFrameInterval);

        _input.Release();
        _host.Step(2);
        Assert.Equal(2, DemandRenderManager.RenderFrameInterval);

        manager.Rendering_FrameIntervalOne();
        Assert.Equal(1, DemandRenderManager.RenderFrameInterval);
    }
}

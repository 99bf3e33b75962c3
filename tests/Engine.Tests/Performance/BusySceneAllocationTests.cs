using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Performance;

public sealed class BusySceneAllocationTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lobby_sized_screen_with_running_tweens_steps_without_allocating(bool comparedWithTheLast)
    {
        // Compared with the last frame, each frame is handed on in parts, or whole when too much changed.
        IRenderer renderer = comparedWithTheLast ? new PartCountingRenderer() : new CountingRenderer();
        Graphics.Renderer = renderer;
        // The client always has the settings store open: its once-a-frame write-through check is part of every frame.
        KeyValueStore.Default.HasKey("warm");
        var root = BusyLobby.Build();
        var content = root.Find("games/content")!;
        // Warm-up: scratch lists, meshes and text layouts grow to their working size.
        Host.Step(120);
        var scrolledFrom = content.Rect.AnchoredPosition;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(480);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The screen really is busy: it makes more than a thousand draws (most of the grid lies outside its
        // mask and is culled before the renderer), its tweens still run and the grid scrolls.
        int made = CanvasSystem.LastFrameDraws + CanvasSystem.LastFrameCulled;
        Assert.True(made > 1000, $"{made} draws made");
        Assert.Equal(CanvasSystem.LastFrameDraws, renderer is CountingRenderer counting ? counting.Calls : ((PartCountingRenderer)renderer).Calls);
        Assert.Equal(BusyLobby.TweenCount, Tweens.ActiveCount);
        Assert.NotEqual(scrolledFrom, content.Rect.AnchoredPosition);
        Assert.Empty(Host.Errors);
        Assert.True(allocated == 0, $"{allocated} bytes over 480 frames ({allocated / 480.0:0.#} per frame)");
    }
}

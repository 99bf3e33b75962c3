namespace Cardlume.Core;

/// <summary>
/// Saves frames while the screen is idle: each frame the render frame interval is 1 while the primary pointer
/// is held (so motion stays smooth under the finger) and <see cref="CurrentFrameInterval"/> otherwise. Nothing
/// creates it; it works where a scene carries it.
/// </summary>
public sealed class DemandRenderManager : cSingletonObject<DemandRenderManager>
{
    /// <summary>The render frame interval used while the screen is not touched.</summary>
    public int CurrentFrameInterval = 1;

    private static readonly SessionValue<int> s_renderFrameIntervalSession = new(static () => 1);

    /// <summary>The render frame interval in force: a frame is drawn every this many frames.</summary>
    public static int RenderFrameInterval
    {
        get => s_renderFrameIntervalSession.Value;

        private set => s_renderFrameIntervalSession.Value = value;
    }

    public void Rendering_FrameIntervalOne() => SetInterval(1);

    public void Rendering_FrameIntervalTwo() => SetInterval(2);

    protected override void OnFrame()
    {
        RenderFrameInterval = Input.PointerHeld ? 1 : CurrentFrameInterval;
    }

    private void SetInterval(int interval)
    {
        CurrentFrameInterval = interval;
        RenderFrameInterval = interval;
    }
}

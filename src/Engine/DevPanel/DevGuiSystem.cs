namespace Cardlume.Engine;

/// <summary>Runs the developer panels' layout once a frame, after the late frame and the lists, before drawing.</summary>
internal sealed class DevGuiSystem() : FrameSystem(FramePhase.LateFrame, 200)
{
    private static DevGuiSystem? s_instance;

    internal MotionRegistry<DevPanel> Panels { get; } = new();

    internal static DevGuiSystem Instance
    {
        get
        {
            if (s_instance is null || !FrameLoop.IsRegistered(s_instance))
            {
                s_instance ??= new DevGuiSystem();
                FrameLoop.Register(s_instance);
            }
            return s_instance;
        }
    }

    public override void Run()
    {
        DevGui.BeginPass();
        Panels.ForEach(0, static (panel, _) => panel.RunDevGui());
        DevGui.EndPass();
    }

    public override void Reset()
    {
        Panels.Clear();
        DevGui.Reset();
    }
}

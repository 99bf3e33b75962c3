namespace Cardlume.Engine;

/// <summary>
/// Updates the shown recycling lists in the late-frame phase after every component's late frame,
/// so a list sees where its scroll view moved the content in this frame before drawing.
/// </summary>
internal sealed class LoopListSystem() : FrameSystem(FramePhase.LateFrame, 100)
{
    private static LoopListSystem? s_instance;

    internal MotionRegistry<LoopListView> Lists { get; } = new();

    internal static LoopListSystem Instance
    {
        get
        {
            if (s_instance is null || !FrameLoop.IsRegistered(s_instance))
            {
                s_instance ??= new LoopListSystem();
                FrameLoop.Register(s_instance);
            }
            return s_instance;
        }
    }

    public override void Run() => Lists.ForEach(Time.UnscaledDeltaTime, static (list, dt) => list.Step(dt));

    public override void Reset() => Lists.Clear();
}

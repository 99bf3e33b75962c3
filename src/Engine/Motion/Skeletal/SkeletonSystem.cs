/*
 * Steps the registered skeleton graphics with the current motion time when the frame loop runs it.
 * The first use of Instance creates the system and registers it; Reset empties the registry but
 * keeps the instance.
 */
namespace Cardlume.Engine;

/// <summary>Steps the shown skeletons in the motion phase.</summary>
internal sealed class SkeletonSystem() : FrameSystem(FramePhase.Motion, MotionOrder.Skeletons)
{
    private static SkeletonSystem? s_instance;

    internal MotionRegistry<SkeletonGraphic> Graphics { get; } = new();

    internal static SkeletonSystem Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new SkeletonSystem();
                FrameLoop.Register(s_instance);
            }
            return s_instance;
        }
    }

    public override void Run() => Graphics.ForEach(MotionTime.Now, static (graphic, t) => graphic.Step(t));

    public override void Reset() => Graphics.Clear();
}

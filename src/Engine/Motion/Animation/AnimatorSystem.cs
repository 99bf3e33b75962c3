/*
 * Advances animators and legacy players from one frame system, created and registered with the
 * frame loop when Instance is first read.
 */
namespace Cardlume.Engine;

/// <summary>Steps the shown animators and legacy clip players in the motion phase.</summary>
internal sealed class AnimatorSystem() : FrameSystem(FramePhase.Motion, MotionOrder.Animators)
{
    private static AnimatorSystem? s_instance;

    internal MotionRegistry<Animator> Animators { get; } = new();

    internal MotionRegistry<LegacyAnimation> Legacy { get; } = new();

    internal static AnimatorSystem Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new AnimatorSystem();
                FrameLoop.Register(s_instance);
            }
            return s_instance;
        }
    }

    public override void Run()
    {
        // Read once, so both registries step with the same time.
        var time = MotionTime.Now;
        Animators.ForEach(time, static (animator, t) => animator.Step(t));
        Legacy.ForEach(time, static (player, t) => player.Step(t));
    }

    public override void Reset()
    {
        // Only the registries are emptied; s_instance stays, so Instance will not register a
        // second system.
        Animators.Clear();
        Legacy.Clear();
    }
}

/*
 * Steps the registered sequence players with the current motion time when the frame loop runs it.
 * The first use of Instance creates and registers the system; players add and remove themselves as
 * they are shown and hidden.
 */
namespace Cardlume.Engine;

/// <summary>Steps the playing sequence players in the motion phase, before animators.</summary>
internal sealed class TimelineSystem() : FrameSystem(FramePhase.Motion, MotionOrder.Timelines)
{
    private static TimelineSystem? s_instance;

    internal MotionRegistry<SequencePlayer> Players { get; } = new();

    internal static TimelineSystem Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new TimelineSystem();
                FrameLoop.Register(s_instance);
            }
            return s_instance;
        }
    }

    /// <summary>
    /// The time is passed through ForEach, so the static lambda captures nothing.
    /// </summary>
    public override void Run() => Players.ForEach(MotionTime.Now, static (player, t) => player.Step(t));

    public override void Reset() => Players.Clear();
}

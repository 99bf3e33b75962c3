namespace Cardlume.Engine;

/// <summary>
/// Per-frame work that a layer plugs into one phase of the frame (input polling,
/// tweens, layout and drawing...). Within a phase, systems run by ascending <see cref="Order"/>;
/// those with a negative order run before the engine's own work of that phase, the others after.
/// A registered system stays registered across engine resets and is told <see cref="Reset"/>.
/// </summary>
public abstract class FrameSystem
{
    protected FrameSystem(FramePhase phase, int order = 0)
    {
        Phase = phase;
        Order = order;
    }

    public FramePhase Phase { get; }

    public int Order { get; }

    /// <summary>Does this frame's work. Must not allocate in the steady state.</summary>
    public abstract void Run();

    /// <summary>Drops all state, as at process start (the headless host calls it between tests).</summary>
    public virtual void Reset()
    {
    }
}

/*
 * Holds the registry of particle systems and steps each one when the frame loop runs it.
 */
namespace Cardlume.Engine;

/// <summary>Steps the shown particle systems in the motion phase.</summary>
internal sealed class ParticleMotionSystem() : FrameSystem(FramePhase.Motion, MotionOrder.Particles)
{
    private static ParticleMotionSystem? s_instance;

    /// <summary>Reused when a system reaches its child systems.</summary>
    internal static List<ParticleSystem> Scratch { get; } = new();

    internal MotionRegistry<ParticleSystem> Systems { get; } = new();

    internal static ParticleMotionSystem Instance
    {
        get
        {
            // Created and registered on first use; later calls skip both, so the loop is given it
            // once.
            if (s_instance is null)
            {
                s_instance = new ParticleMotionSystem();
                FrameLoop.Register(s_instance);
            }
            return s_instance;
        }
    }

    /// <summary>
    /// The clocks are read once, so every system in a step gets the same time.
    /// </summary>
    public override void Run() => Systems.ForEach(MotionTime.Now, static (system, t) => system.Step(t));

    /// <summary>
    /// Empties the lists but keeps the instance.
    /// </summary>
    public override void Reset()
    {
        Systems.Clear();
        Scratch.Clear();
    }
}

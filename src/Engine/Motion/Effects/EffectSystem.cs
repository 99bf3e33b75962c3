/*
 * Advances moving graphics from one frame system; reading Instance creates it and registers it
 * with the frame loop, so effects are added through there.
 */
namespace Cardlume.Engine;

/// <summary>Steps the shown moving effects (shine sweeps, scrolling textures) in the motion phase.</summary>
internal sealed class EffectSystem() : FrameSystem(FramePhase.Motion, MotionOrder.Effects)
{
    private static EffectSystem? s_instance;

    internal MotionRegistry<Graphic> Effects { get; } = new();

    internal static EffectSystem Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new EffectSystem();
                FrameLoop.Register(s_instance);
            }
            return s_instance;
        }
    }

    /// <summary>
    /// The registry is typed as Graphic, so whatever is added must also implement IMotionEffect.
    /// </summary>
    public override void Run() => Effects.ForEach(MotionTime.Now, static (effect, t) => ((IMotionEffect)effect).Step(t));

    public override void Reset() => Effects.Clear();
}

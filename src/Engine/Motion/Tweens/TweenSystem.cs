namespace Cardlume.Engine;

/// <summary>Steps the tweens in the motion phase, before animators, skeletons and particles.</summary>
internal sealed class TweenSystem() : FrameSystem(FramePhase.Motion, MotionOrder.Tweens)
{
    public override void Run() => Tweens.StepAll(Time.DeltaTime, Time.UnscaledDeltaTime);

    public override void Reset() => Tweens.ResetAll();
}

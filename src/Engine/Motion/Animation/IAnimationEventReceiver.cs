namespace Cardlume.Engine;

/// <summary>A component that handles the animation events of clips played on its node.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called for every event reached; ignore the function names that are not yours.</summary>
    void OnAnimationEvent(AnimationEvent animationEvent);
}

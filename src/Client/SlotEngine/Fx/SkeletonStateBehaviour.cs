/*
 * Plays a skeletal animation when an animator state is entered and tells the animator when it is
 * nearly over. Entering settles the animation name and the skeleton, keeps both in fields, and
 * stores the track entry that playback returns. Each update reads that entry and compares its
 * progress with the exit threshold.
 */
namespace Cardlume.SlotEngine;

/// <summary>
/// Lets a state of the engine's animator start a skeletal animation on the skeleton under the animator; from
/// <see cref="exitTime"/> of a non-looping animation on, it sets the animator's "AnimationEndTrigger" (when the
/// controller has one) at every update.
/// </summary>
public class SkeletonStateBehaviour : AnimatorStateBehaviour
{
    public const string EndTrigger = "AnimationEndTrigger";

    public string animationName = "";
    public int layer;
    public float timeScale = 1f;
    public float exitTime = 0.85f;
    public bool loop;
    public SkeletonGraphic? skeletonGraphic;
    public AnimationState? skeletonAnimationState;
    public TrackEntry? trackEntry;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        ArgumentNullException.ThrowIfNull(animator);
        // An empty name falls back to the state's own name and is kept for later entries.
        if (animationName.Length == 0)
        {
            animationName = stateInfo.Name ?? "";
        }
        if (animationName.Length == 0)
        {
            return;
        }
        // The search includes inactive children; its result is cached with its animation state, so
        // later entries skip it.
        if (skeletonGraphic is null)
        {
            skeletonGraphic = animator.Node.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
            skeletonAnimationState = skeletonGraphic?.AnimationState;
        }
        if (skeletonAnimationState is null || skeletonGraphic?.SkeletonData?.HasAnimation(animationName) != true)
        {
            return;
        }
        trackEntry = skeletonAnimationState.SetAnimation(layer, animationName, loop);
        trackEntry.TimeScale = timeScale;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        ArgumentNullException.ThrowIfNull(animator);
        // Looping entries do not signal, and the length check prevents a division by zero below.
        if (trackEntry is not { Loop: false } entry || entry.AnimationEnd <= 0f)
        {
            return;
        }
        // With AnimationEnd 2 and the default exitTime 0.85, the trigger is set from about 1.7 on.
        if (entry.AnimationTime / entry.AnimationEnd >= exitTime && HasTrigger(animator))
        {
            animator.SetTrigger(EndTrigger);
        }
    }

    private static bool HasTrigger(Animator animator)
    {
        if (animator.Controller is not { } controller)
        {
            return false;
        }
        foreach (var parameter in controller.Parameters)
        {
            if (parameter.Name == EndTrigger)
            {
                return true;
            }
        }
        return false;
    }
}

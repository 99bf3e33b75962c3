/*
 * Each showing schedules Play through an end-of-frame routine, and Play and End both drive track 0
 * of the skeleton found at wake, doing nothing without an animation state.
 */
namespace Cardlume.Core;

/// <summary>The tutorial's pointing finger: "start" once, then "idle" looping; <see cref="End"/> plays "end".</summary>
public sealed class SkeletonFiger : Component
{
    public SkeletonGraphic? anim;

    private Action? _play;

    public void End()
    {
        if (anim?.AnimationState is { } state)
        {
            // Replaces whatever track 0 is playing; the zero mix duration cuts straight to "end"
            // without blending.
            state.SetAnimation(0, "end", false).MixDuration = 0f;
        }
    }

    protected override void OnWake() => anim = GetComponent<SkeletonGraphic>();

    protected override void OnShow()
    {
        _play ??= Play;
        StartRoutine(CommonCallback.SetEndOfFrame(_play));
    }

    private void Play()
    {
        if (anim?.AnimationState is not { } state)
        {
            return;
        }
        state.SetAnimation(0, "start", false);
        // Queued behind "start" on the same track, so it follows by itself.
        state.AddAnimation(0, "idle", true, 0f);
    }
}

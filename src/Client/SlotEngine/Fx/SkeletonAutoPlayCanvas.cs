namespace Cardlume.SlotEngine;

/// <summary>Starts a (looping) animation on the object's skeleton each time it is shown, optionally at a random point of it.</summary>
public class SkeletonAutoPlayCanvas : SkeletonCanvasAutoPlay
{
    public string aniName = "idle";
    public bool loop;
    public bool isRandom;

    protected override void OnShow()
    {
        if (anim?.AnimationState is not { } state)
        {
            return;
        }
        WearSkin();
        state.ClearTracks();
        if (anim.SkeletonData?.FindAnimation(aniName) is not { } clip)
        {
            return;
        }
        var entry = state.SetAnimation(0, aniName, loop);
        entry.MixDuration = 0f;
        if (isRandom)
        {
            entry.TrackTime = Random.Shared.NextSingle() * clip.Duration;
        }
    }

    /// <summary>The animation of the next showing.</summary>
    public void SetAniName(string name) => aniName = name ?? "";
}

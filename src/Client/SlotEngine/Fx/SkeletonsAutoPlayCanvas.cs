namespace Cardlume.SlotEngine;

/// <summary>
/// Starts a list of animations on the object's skeleton when shown, each on track 0 in turn (so the last one is
/// what shows); only the last may loop, when asked and the list holds two or more names.
/// </summary>
public class SkeletonsAutoPlayCanvas : SkeletonCanvasAutoPlay
{
    public List<string> aniName = new();
    public bool lastLoop;

    protected override void OnShow()
    {
        if (anim?.AnimationState is not { } state)
        {
            return;
        }
        state.ClearTracks();
        WearSkin();
        for (int i = 0; i < aniName.Count; i++)
        {
            if (anim.SkeletonData?.HasAnimation(aniName[i]) != true)
            {
                continue;
            }
            bool loop = lastLoop && aniName.Count >= 2 && i == aniName.Count - 1;
            var entry = state.SetAnimation(0, aniName[i], loop);
            entry.MixDuration = 0f;
        }
    }

    protected override void OnHide()
    {
        anim?.AnimationState?.ClearTracks();
        anim?.Skeleton?.SetToSetupPose();
    }
}

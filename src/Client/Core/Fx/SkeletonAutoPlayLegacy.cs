namespace Cardlume.Core;

/// <summary>Plays a named animation (and skin) on track 0, without blending, whenever the object is shown.</summary>
public sealed class SkeletonAutoPlayLegacy : Component
{
    public SkeletonGraphic? anim;

    public string aniName = "idle";

    public string skinName = "";

    public bool loop;

    protected override void OnWake() => anim ??= GetComponent<SkeletonGraphic>();

    protected override void OnShow()
    {
        if (!anim.IsLive() || anim!.Skeleton is not { } skeleton || anim.AnimationState is not { } state)
        {
            return;
        }
        if (!string.IsNullOrEmpty(skinName))
        {
            skeleton.SetSkin(skinName);
        }
        state.ClearTracks();
        state.SetAnimation(0, aniName, loop).MixDuration = 0f;
    }
}

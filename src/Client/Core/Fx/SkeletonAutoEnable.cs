namespace Cardlume.Core;

/// <summary>Restarts the skeleton's starting animation on track 0, without blending, whenever the object is shown.</summary>
public sealed class SkeletonAutoEnable : Component
{
    public SkeletonGraphic? anim;

    public bool loop;

    protected override void OnWake() => anim = GetComponent<SkeletonGraphic>();

    protected override void OnShow() => SkeletonStarts.PlayStarting(anim, loop);
}

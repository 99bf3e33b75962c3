namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the canvas skeletons that start their animations each time they are shown: the skeleton of the object
/// (set up when it is not yet) and the skin it wears, when one is named.
/// </summary>
public abstract class SkeletonCanvasAutoPlay : Component
{
    public SkeletonGraphic? anim;
    public string skinName = "";

    protected override void OnWake()
    {
        anim = GetComponent<SkeletonGraphic>();
        if (anim is { IsValid: false })
        {
            anim.Initialize(false);
        }
    }

    /// <summary>Puts the named skin on the skeleton; nothing when none is named.</summary>
    protected void WearSkin()
    {
        if (skinName.Length > 0)
        {
            anim?.Skeleton?.SetSkin(skinName);
        }
    }
}

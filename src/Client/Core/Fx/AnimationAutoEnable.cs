namespace Cardlume.Core;

/// <summary>Poses its animator at once when shown, so the first drawn frame already shows the animation.</summary>
public sealed class AnimationAutoEnable : Component
{
    public Animator? anim;

    protected override void OnWake() => anim = GetComponent<Animator>();

    protected override void OnShow() => anim?.Update(0f);
}

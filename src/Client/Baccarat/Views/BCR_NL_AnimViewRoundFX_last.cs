namespace Cardlume.Baccarat;

/// <summary>The last-round banner's figure: hidden, set back to its starting animation, and shown at the end of the frame, so it starts cleanly.</summary>
public sealed class BCR_NL_AnimViewRoundFX_last : Component
{
    public Node? skeleton;
    public SkeletonGraphic? anim;

    private Action? _show;

    protected override void OnWake()
    {
        skeleton = Node.Find("go/skeleton");
        anim = skeleton?.GetComponent<SkeletonGraphic>();
    }

    protected override void OnShow()
    {
        skeleton?.SetActive(false);
        if (anim?.AnimationState is { } state && anim.StartingAnimation is { Length: > 0 } start && anim.SkeletonData?.HasAnimation(start) == true)
        {
            state.SetAnimation(0, start, false).MixDuration = 0f;
        }
        _show ??= () => skeleton?.SetActive(true);
        StartRoutine(CommonCallback.SetEndOfFrame(_show));
    }
}

/*
 * Reveals the skeleton on each showing, starts DOWN at once and leaves UP to a delayed routine;
 * OnWake finds the skeleton and hides it until then.
 */
namespace Cardlume.Baccarat;

/// <summary>The maximum-win effect: each showing plays "maxwin_down" and a second later "maxwin_up".</summary>
public sealed class BCR_NL_FxMaxwin : Component
{
    public const string DOWN = "maxwin_down";
    public const string UP = "maxwin_up";

    public SkeletonGraphic? anim;

    private Action? _up;

    protected override void OnWake()
    {
        var skeleton = Node.Find("skeleton");
        anim = skeleton?.GetComponent<SkeletonGraphic>();
        skeleton?.SetActive(false);
    }

    protected override void OnShow()
    {
        anim?.Node.SetActive(true);
        if (anim?.AnimationState is not { } state || anim.SkeletonData?.HasAnimation(DOWN) != true)
        {
            // Leaves before the timer starts, so without the DOWN clip UP is not played either.
            return;
        }
        state.SetAnimation(0, DOWN, false).MixDuration = 0f;
        // Built once and reused by later showings; state and clip are looked up again when it
        // fires, a second later.
        _up ??= () =>
        {
            if (anim?.AnimationState is { } current && anim.SkeletonData?.HasAnimation(UP) == true)
            {
                current.SetAnimation(0, UP, false).MixDuration = 0f;
            }
        };
        StartRoutine(CommonCallback.SetTimeout(_up, 1f));
    }
}

using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// Restarts the starting animation of the skeleton on child "go" when shown (at the end of the
/// frame when the skeleton is not ready yet), keeping the child far off screen until the end of that
/// frame so the frame in which the animation is set is never seen.
/// </summary>
public sealed class SkeletonAutoEnableFixBug : Component
{
    private static readonly Vector3 s_offScreen = new(9999f, 9999f, 9999f);

    public Node? go;

    public SkeletonGraphic? anim;

    public bool loop;

    protected override void OnWake()
    {
        go = Node.Find("go");
        anim = go?.GetComponent<SkeletonGraphic>();
    }

    protected override void OnShow()
    {
        if (!SkeletonStarts.PlayStarting(anim, loop))
        {
            StartRoutine(CommonCallback.SetEndOfFrame(() => SkeletonStarts.PlayStarting(anim, loop)));
        }
        if (go.IsLive())
        {
            var place = go!.LocalPosition;
            go.LocalPosition = s_offScreen;
            StartRoutine(CommonCallback.SetEndOfFrame(() =>
            {
                if (go.IsLive())
                {
                    go.LocalPosition = place;
                }
            }));
        }
    }
}

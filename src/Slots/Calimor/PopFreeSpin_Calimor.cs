using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's free-spin popup "pop_freeSpinCalimor" in three modes: start (the spins won and a start button),
/// end (the round's total counting up, a line of information and a confirm button) and extra (a bare count of
/// added spins, hidden by its caller). Start and end close by their button, by the back key or by themselves
/// after their time; the extra screen by its caller or the back key. However the popup closes (switched off
/// included), the callback of the screen opened last runs once, so the flow waiting for it always goes on.
/// </summary>
public sealed class PopFreeSpin_Calimor : PopFreeSpin_Released
{
    public const string SidePath = "contents/side";
    public const string SideStart = "freespin_start";
    public const string SideIdle = "freespin_idle";

    private readonly Action _initSkeleton;
    private readonly List<SkeletonGraphic> _side = new();

    public PopFreeSpin_Calimor()
    {
        _initSkeleton = InitSkeleton;
    }

    protected override string TransitionPath => "contents/fx_Calimor_FreeSpin_Transition";

    protected override void OnShow()
    {
        base.OnShow();
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_initSkeleton));
    }

    /// <summary>Every side figure under "contents/side" plays its entrance once, then idles.</summary>
    public void InitSkeleton()
    {
        _side.Clear();
        Node.Find(SidePath)?.GetComponentsInChildren(true, _side);
        foreach (var skeleton in _side)
        {
            if (skeleton.AnimationState is { } state && skeleton.SkeletonData is { } data && data.HasAnimation(SideStart))
            {
                state.SetAnimation(0, SideStart, false).MixDuration = 0f;
                if (data.HasAnimation(SideIdle))
                {
                    state.AddAnimation(0, SideIdle, true, 0f).MixDuration = 0f;
                }
            }
        }
    }
}

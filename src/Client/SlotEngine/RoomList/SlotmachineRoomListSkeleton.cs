using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// The animation of a plain tile background: it starts index × 0.3 s after the tile is bound, so the backgrounds of a
/// list start one after another, and plays "01" → "01_1" → "01" … (likewise "02", "03") with 2 s between clips. A
/// clip outside that table ends the cycle.
/// </summary>
public sealed class SlotmachineRoomListSkeleton : Component
{
    public const float StartStepSeconds = 0.3f;
    public const float PauseSeconds = 2f;

    public SkeletonGraphic? skeleton;
    public int index;

    private Action<TrackEntry>? _onComplete;
    private AnimationState? _listened;

    public static string GetNextAnimation(string? name) => name switch
    {
        "01" => "01_1",
        "02" => "02_1",
        "03" => "03_1",
        "01_1" => "01",
        "02_1" => "02",
        "03_1" => "03",
        _ => "",
    };

    public void Init(int index)
    {
        this.index = index;
        if (skeleton?.AnimationState is not { } state)
        {
            return;
        }
        state.TimeScale = 0f;
        StartRoutine(CommonCallback.SetTimeout(() => state.TimeScale = 1f, index * StartStepSeconds));
    }

    /// <summary>Sets the skin, puts the slots back to the setup pose and redraws at once.</summary>
    public void SetSkin(string name)
    {
        if (skeleton?.Skeleton is not { } body)
        {
            return;
        }
        body.SetSkin(name);
        body.SetSlotsToSetupPose();
        skeleton.Update(0f);
    }

    /// <summary>Plays the clip on track 0 when the animation has it.</summary>
    public void SetAnimation(string name, bool loop)
    {
        if (skeleton?.AnimationState is { } state && name.Length > 0 && state.Data.HasAnimation(name))
        {
            state.SetAnimation(0, name, loop);
        }
    }

    protected override void OnWake() => skeleton = GetComponent<SkeletonGraphic>();

    protected override void OnShow() => StartRoutine(ListenAtEndOfFrame());

    protected override void OnHide()
    {
        if (_listened is not null && _onComplete is not null)
        {
            _listened.Complete -= _onComplete;
        }
        _listened = null;
    }

    private IEnumerator ListenAtEndOfFrame()
    {
        yield return CommonCallback.WaitForEndOfFrame;
        if (_listened is null && skeleton?.AnimationState is { } state)
        {
            _onComplete ??= OnComplete;
            state.Complete += _onComplete;
            _listened = state;
        }
    }

    private void OnComplete(TrackEntry entry)
    {
        string next = GetNextAnimation(entry.Animation?.Name);
        StartRoutine(CommonCallback.SetTimeout(() => SetAnimation(next, false), PauseSeconds));
    }
}

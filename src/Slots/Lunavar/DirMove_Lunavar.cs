using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// The flight of a multiplier badge: the kit's straight move that never cancels tweens already running on its
/// object, eased by <see cref="EaseType"/> or, when that is 0, along <see cref="AnimationCurveType"/>.
/// </summary>
public sealed class DirMove_Lunavar : DirMoveBase
{
    /// <summary>An ease of the tween library by number; 0 follows <see cref="AnimationCurveType"/> instead.</summary>
    public int EaseType;

    public AnimationCurve AnimationCurveType = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public override void PlayInit(bool isCancel) => base.PlayInit(false);

    public override void InitObject() => base.InitObject();

    public override Tween PlayDirection()
    {
        PlayInit(false);
        SetPosDirObject(startPos);
        return dirGo is null ? default : DirManager_Lunavar.Eased(Events(dirGo.TweenMove(destPos, PlayTime)), EaseType, AnimationCurveType);
    }

    /// <summary>
    /// The effect made ready for its queue: its listeners cleared and its positions taken again. Other tweens on
    /// its object are left running, so a scale played with the flight still finishes and goes back to its pool.
    /// </summary>
    public void Revert()
    {
        OnStartEvent = null;
        OnFinishEvent = null;
        OnBeforeEvent = null;
        InitObject();
    }
}

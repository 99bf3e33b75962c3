using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// The growth or shrink of a multiplier badge: the kit's scale that never cancels running tweens, eased by
/// <see cref="EaseType"/> or, when that is 0, along <see cref="AnimationCurveType"/>; it remembers the symbol whose
/// badge it scales.
/// </summary>
public sealed class DirScale_Lunavar : DIrScaleBase
{
    public int EaseType;

    public AnimationCurve AnimationCurveType = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The badge the scaled background belongs to (the nearest one at or above the object).</summary>
    public SymbolMultiple? SymbolMultipleRef;

    public override void PlayInit(bool isCancel) => base.PlayInit(false);

    public override void SetStartScale()
    {
        SymbolMultipleRef = FindBadge(dirGo);
        base.SetStartScale();
    }

    /// <summary>The end scale is set by the manager, not prepared here.</summary>
    public override void SetDestScale()
    {
    }

    public override Tween PlayDirection()
    {
        PlayInit(false);
        return dirGo is null ? default : DirManager_Lunavar.Eased(Events(dirGo.TweenScale(DestScale, PlayTime)), EaseType, AnimationCurveType);
    }

    /// <summary>The effect made ready for its queue: its listeners cleared.</summary>
    public void Revert()
    {
        OnStartEvent = null;
        OnFinishEvent = null;
        OnBeforeEvent = null;
    }

    internal static SymbolMultiple? FindBadge(Node? node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<SymbolMultiple>() is { } badge)
            {
                return badge;
            }
        }
        return null;
    }
}

/*
 * Computes and applies the layout of a single row or column of children. ChildSizes gives one
 * child's minimum, preferred and flexible size, Total combines them into the group's own sizes,
 * and SetChildrenAlongAxis uses both to place the children. Axis 0 is horizontal and axis 1
 * vertical; IsVertical, supplied by the subclass, decides which is the main axis, where sizes add
 * up, and which is the cross axis, where the largest child counts.
 */
namespace Cardlume.Engine;

/// <summary>
/// A row or a column. Along the main axis, children get their minimum sizes, then up to their
/// preferred sizes, then share what is left by their flexible sizes; leftover space is placed by
/// the child alignment. Across, each child fills the inner size when flexible, else its preferred size.
/// Without "control", a child keeps its own size on that axis and is only moved.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroupBase
{
    private float _spacing;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    public float Spacing
    {
        get => _spacing;
        set => SetDirty(ref _spacing, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => SetDirty(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => SetDirty(ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => SetDirty(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => SetDirty(ref _childForceExpandHeight, value);
    }

    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Each of these six size properties walks the children again through Total; no result is kept
    /// here between reads.
    /// </summary>
    public override float MinWidth => Total(0).Min;

    public override float PreferredWidth => Total(0).Preferred;

    public override float FlexibleWidth => Total(0).Flexible;

    public override float MinHeight => Total(1).Min;

    public override float PreferredHeight => Total(1).Preferred;

    public override float FlexibleHeight => Total(1).Flexible;

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private bool Control(int axis) => axis == 0 ? _childControlWidth : _childControlHeight;

    private bool Expand(int axis) => axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;

    private (float Min, float Preferred, float Flexible) ChildSizes(Node child, int axis)
    {
        float min, preferred, flexible;
        if (Control(axis))
        {
            min = LayoutUtility.GetMin(child, axis);
            // Preferred is never below the minimum. The clamp and the interpolation in
            // SetChildrenAlongAxis rely on this order.
            preferred = MathF.Max(min, LayoutUtility.GetPreferred(child, axis));
            flexible = LayoutUtility.GetFlexible(child, axis);
        }
        else
        {
            // An uncontrolled child has equal minimum and preferred sizes, so a lack of space does
            // not shrink its slot.
            min = preferred = axis == 0 ? child.Rect.SizeDelta.X : child.Rect.SizeDelta.Y;
            flexible = 0f;
        }
        if (Expand(axis))
        {
            // Force expand gives each child a weight of at least 1. This applies to uncontrolled
            // children too: their slots grow, which spreads them apart.
            flexible = MathF.Max(flexible, 1f);
        }
        return (min, preferred, flexible);
    }

    private (float Min, float Preferred, float Flexible) Total(int axis)
    {
        var children = LayoutChildren;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when the axis is the one the children are lined up on: axis 1 for a column, axis 0
        // for a row.
        bool main = (axis == 1) == IsVertical;
        float min = 0, preferred = 0, flexible = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var (cMin, cPref, cFlex) = ChildSizes(children[i], axis);
            if (main)
            {
                min += cMin;
                preferred += cPref;
                flexible += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin);
                preferred = MathF.Max(preferred, cPref);
                flexible = MathF.Max(flexible, cFlex);
            }
        }
        if (main && children.Count > 1)
        {
            // Gaps lie between children only. Three children with minimum 50, spacing 10 and a
            // padding total of 20 give 150 + 20 + 20 = 190.
            min += _spacing * (children.Count - 1);
            preferred += _spacing * (children.Count - 1);
        }
        // Padding is part of both sizes, while flexible is a bare weight and gets none.
        return (min + padding, MathF.Max(min, preferred) + padding, flexible);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = axis == 0 ? Node.Rect.Width : Node.Rect.Height;
        float start = axis == 0 ? Padding.Left : Padding.Top;
        float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float align = AlignmentOnAxis(axis);
        bool main = (axis == 1) == IsVertical;
        bool control = Control(axis);
        var (totalMin, totalPreferred, totalFlexible) = Total(axis);
        var children = LayoutChildren;
        if (!main)
        {
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                var (cMin, cPref, cFlex) = ChildSizes(child, axis);
                // With inner 100, minimum 20 and preferred 60, a controlled child gets 60, or 100
                // if it is flexible; with inner 10 it gets 20. The inner Max keeps the upper bound
                // from falling below the lower one, for which Math.Clamp would throw.
                float s = control ? Math.Clamp(inner, cMin, cFlex > 0 ? MathF.Max(cMin, inner) : cPref) : cPref;
                SetChildAlongAxis(child, axis, start + (inner - s) * align, s, control);
            }
            return;
        }
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // The totals include padding but inner does not, so it is removed before they are
        // compared. Spacing stays in both content sizes.
        float contentMin = totalMin - padding, contentPreferred = totalPreferred - padding;
        float minToPreferred = 0f, perFlexible = 0f;
        if (inner < contentPreferred)
        {
            // How far children go from minimum to preferred: inner 250 between 200 and 300 gives
            // 0.5. Below the minimum it stays at 0 and the children run past the inner size. Equal
            // sizes use 0 to avoid dividing by zero.
            minToPreferred = contentPreferred > contentMin ? Math.Clamp((inner - contentMin) / (contentPreferred - contentMin), 0f, 1f) : 0f;
        }
        else if (totalFlexible > 0)
        {
            // Space left per unit of weight: 60 left over for weights 1 and 2 gives 20 each, so
            // the children grow by 20 and 40.
            perFlexible = (inner - contentPreferred) / totalFlexible;
        }
        float pos = start;
        // Alignment matters here only when no child is flexible; otherwise the children take up
        // the leftover themselves.
        if (totalFlexible == 0 && inner > contentPreferred)
        {
            pos += (inner - contentPreferred) * align;
        }
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            // The two parts do not mix: when space is short perFlexible is 0, and when there is
            // enough the interpolation ends at the preferred size and the flexible share is added.
            float s = float.Lerp(cMin, cPref, inner < contentPreferred ? minToPreferred : 1f) + cFlex * perFlexible;
            SetChildAlongAxis(child, axis, pos, s, control);
            pos += s + _spacing;
        }
    }
}

/*
 * Resizes a node to the minimum or preferred size that LayoutUtility reports for it, with a
 * separate mode for each axis. Changing a mode or showing the component marks the node with
 * LayoutRebuilder, and the two SetLayout methods do the resizing, both through Fit.
 */
namespace Cardlume.Engine;

public enum FitMode
{
    /// <summary>
    /// The default mode: the fitter leaves that axis alone.
    /// </summary>
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>
/// Sets the node's own width and/or height to the minimum or preferred size of what is on it
/// (its text, its image, its layout group), whenever that changes.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            MarkDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            MarkDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var node = Node;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMin(node, axis) : LayoutUtility.GetPreferred(node, axis);
        var rect = node.Rect;
        float current = axis == 0 ? rect.Width : rect.Height;
        // Differences up to 1e-4 are ignored, so a size that already fits is not written again.
        if (MathF.Abs(current - size) > 1e-4f)
        {
            if (axis == 0)
            {
                rect.SetWidth(size);
            }
            else
            {
                rect.SetHeight(size);
            }
        }
    }

    private void MarkDirty()
    {
        // A mode may be set while there is no node to mark; OnShow marks it later.
        if (_node is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(_node);
        }
    }

    protected override void OnShow() => MarkDirty();
}

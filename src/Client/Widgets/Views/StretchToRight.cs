/*
 * Sets the rectangle's width on waking and again every frame, measuring from its current left edge
 * in the space of a canvas looked up from its parent; without that canvas it does nothing.
 */
using System.Numerics;

namespace Cardlume.Widgets;

/// <summary>Keeps a rectangle's right edge on the right edge of its canvas, whatever the window's width.</summary>
public sealed class StretchToRight : Component
{
    public RectTransform? rectTransform;
    public Canvas? parentCanvas;

    private readonly Vector3[] _corners = new Vector3[4];

    protected override void OnWake()
    {
        rectTransform = Node.Rect;
        parentCanvas = Node.Parent?.GetComponentInParent<Canvas>();
        Stretch();
    }

    protected override void OnFrame() => Stretch();

    private void Stretch()
    {
        if (parentCanvas is null || rectTransform is null)
        {
            return;
        }
        rectTransform.GetWorldCorners(_corners);
        var canvasNode = parentCanvas.Node;
        var bottomLeft = canvasNode.InverseTransformPoint(_corners[0]);
        // Takes canvas x as zero at the centre, so the right edge is half the width: 1000 wide
        // with a left edge at -200 gives 500 + 200 = 700.
        rectTransform.SetWidth(canvasNode.Rect.Width * 0.5f - bottomLeft.X);
    }
}

using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Poker;

/// <summary>Stretches its content horizontally, each frame, to the width of the widget it sits in.</summary>
public sealed class UIRectAutoFit : Component
{
    public UIWidget? widget;

    protected override void OnWake() => widget = Node.Parent?.GetComponentInParent<UIWidget>();

    protected override void OnFrame()
    {
        // A layout built in one go adds the parents' components after the children's.
        widget ??= Node.Parent?.GetComponentInParent<UIWidget>();
        if (widget is null)
        {
            return;
        }
        var size = NGUIMath.CalculateRelativeWidgetBounds(Node).Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var scale = Node.LocalScale;
        Node.LocalScale = new Vector3(widget.Width / size.X, scale.Y, scale.Z);
    }
}

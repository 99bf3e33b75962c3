using System.Numerics;

namespace Cardlume.Poker;

/// <summary>Cancels, each frame, the stretch of the auto-fit it sits in, so that this child keeps its own proportions.</summary>
public sealed class UIRectAutoFitContent : Component
{
    public UIRectAutoFit? target;

    protected override void OnWake() => target = Node.Parent?.GetComponentInParent<UIRectAutoFit>();

    protected override void OnFrame()
    {
        // A layout built in one go adds the parents' components after the children's.
        target ??= Node.Parent?.GetComponentInParent<UIRectAutoFit>();
        if (target is null)
        {
            return;
        }
        var stretch = target.Node.LocalScale;
        if (stretch.X == 0f || stretch.Y == 0f)
        {
            return;
        }
        Node.LocalScale = new Vector3(1f / stretch.X, 1f / stretch.Y, Node.LocalScale.Z);
    }
}

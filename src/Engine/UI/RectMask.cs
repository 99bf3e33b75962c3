namespace Cardlume.Engine;

/// <summary>
/// Clips everything under the node to the node's rect: graphics outside it are not drawn and the
/// pointer does not hit them there. Masks nest: the clip is the overlap of all of them.
/// </summary>
public sealed class RectMask : Component
{
    protected override void OnShow() => CanvasSystem.MarkChanged();

    protected override void OnHide() => CanvasSystem.MarkChanged();
}

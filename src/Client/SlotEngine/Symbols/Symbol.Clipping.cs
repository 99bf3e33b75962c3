namespace Cardlume.SlotEngine;

public partial class Symbol
{
    /// <summary>
    /// Clips one drawn part to the rectangle of <paramref name="maskRectTransform"/>, carried up to the root
    /// canvas's space through each transform's scale and position (rotation is not taken into account).
    /// </summary>
    public static void SetTargetClippingRect(Node? maskRectTransform, CanvasRenderer canvasRendererToClip)
    {
        ArgumentNullException.ThrowIfNull(canvasRendererToClip);
        if (maskRectTransform is null)
        {
            return;
        }
        canvasRendererToClip.EnableRectClipping(RectInRootCanvas(maskRectTransform));
    }

    /// <summary>The node's own rectangle in the space of the root canvas above it (the root canvas's own transform is not applied).</summary>
    internal static Rect RectInRootCanvas(Node node)
    {
        var own = node.Rect.Rect;
        float x = own.X, y = own.Y, width = own.Width, height = own.Height;
        for (var n = node; n is not null && !CarriesRootCanvas(n); n = n.Parent)
        {
            var scale = n.LocalScale;
            var position = n.LocalPosition;
            x = x * scale.X + position.X;
            width *= scale.X;
            y = y * scale.Y + position.Y;
            height *= scale.Y;
        }
        return new Rect(x, y, width, height);
    }

    private static bool CarriesRootCanvas(Node node) => node.GetComponent<Canvas>() is { IsRootCanvas: true };
}

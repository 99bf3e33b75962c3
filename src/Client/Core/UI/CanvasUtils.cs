using System.Numerics;

namespace Cardlume.Core;

/// <summary>Bounds of canvas rectangles and their descendants.</summary>
public static class CanvasUtils
{
    /// <summary>
    /// The box of the rectangles of <paramref name="node"/> and its descendants that are active in
    /// the hierarchy, in the node's own space; a zero box at the origin when there are none.
    /// </summary>
    public static Bounds CalculateRelativeRectTransformBounds(Node node)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var worldToLocal = node.WorldToLocal;
        bool any = false;
        Gather(node, worldToLocal, ref min, ref max, ref any);
        return any ? Bounds.FromMinMax(min, max) : new Bounds(Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// The relative bounds of the rectangle with its descendants, grown by the full bounds of each
    /// direct child rectangle. The child boxes are taken as they are, each in its own child's space,
    /// without carrying them into this rectangle's space.
    /// </summary>
    public static Bounds CalculateFullRectTransformBounds(Node rectangle)
    {
        var bounds = CalculateRelativeRectTransformBounds(rectangle);
        for (int i = 0; i < rectangle.ChildCount; i++)
        {
            var child = rectangle.GetChild(i);
            if (!child.HasRect)
            {
                continue;
            }
            var childBounds = CalculateFullRectTransformBounds(child);
            bounds = bounds.Encapsulate(childBounds.Min).Encapsulate(childBounds.Max);
        }
        return bounds;
    }

    /// <summary>
    /// A box started at the parent's world position and grown by the corners of every active
    /// rectangle below the parent, carried into the parent's local space.
    /// </summary>
    public static Bounds CalculateRelativeWidgetBounds(Node parent)
    {
        var result = new Bounds(parent.Position, Vector3.Zero);
        var worldToLocal = parent.WorldToLocal;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            GrowByWidgets(parent.GetChild(i), worldToLocal, ref result);
        }
        return result;
    }

    private static void GrowByWidgets(Node node, Matrix4x4 worldToLocal, ref Bounds result)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node.HasRect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            node.Rect.GetWorldCorners(corners);
            var box = new Bounds(node.Position, Vector3.Zero);
            for (int c = 0; c < 4; c++)
            {
                box = box.Encapsulate(Vector3.Transform(corners[c], worldToLocal));
            }
            result = result.Encapsulate(box.Min).Encapsulate(box.Max);
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            GrowByWidgets(node.GetChild(i), worldToLocal, ref result);
        }
    }

    private static void Gather(Node node, Matrix4x4 worldToLocal, ref Vector3 min, ref Vector3 max, ref bool any)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node.HasRect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            node.Rect.GetWorldCorners(corners);
            for (int c = 0; c < 4; c++)
            {
                var local = Vector3.Transform(corners[c], worldToLocal);
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
            any = true;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Gather(node.GetChild(i), worldToLocal, ref min, ref max, ref any);
        }
    }
}

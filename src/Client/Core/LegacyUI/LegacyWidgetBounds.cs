using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>
/// Widget bounds that count a widget as soon as its object is active and the widget enabled, even
/// before it has been shown. A parent's activation hook runs before its children's widgets are
/// shown, and a row aligned in that hook must already see them.
/// </summary>
internal static class LegacyWidgetBounds
{
    /// <summary>The bounds of the widgets under the node (itself included) in its own space; zero when there is none.</summary>
    public static Bounds Relative(Node node)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        Span<Vector3> corners = stackalloc Vector3[4];
        Accumulate(node, node, corners, ref min, ref max, ref any);
        return any ? Bounds.FromMinMax(min, max) : default;
    }

    private static void Accumulate(Node relativeTo, Node node, Span<Vector3> corners, ref Vector3 min, ref Vector3 max, ref bool any)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is UIWidget { Enabled: true } widget)
            {
                widget.GetWorldCorners(corners);
                for (int k = 0; k < 4; k++)
                {
                    var p = relativeTo.InverseTransformPoint(corners[k]);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                any = true;
                break;
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Accumulate(relativeTo, node.GetChild(i), corners, ref min, ref max, ref any);
        }
    }
}

using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>Measurements of the older toolkit.</summary>
public static class NGUIMath
{
    /// <summary>
    /// The bounds of every widget shown under <paramref name="content"/> (itself included), in the
    /// space of <paramref name="relativeTo"/>. Zero bounds at the origin when there is none.
    /// </summary>
    public static Bounds CalculateRelativeWidgetBounds(Node relativeTo, Node content)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        Span<Vector3> corners = stackalloc Vector3[4];
        Accumulate(relativeTo, content, corners, ref min, ref max, ref any);
        return any ? Bounds.FromMinMax(min, max) : default;
    }

    /// <summary>The bounds of the widgets under the node in its own space.</summary>
    public static Bounds CalculateRelativeWidgetBounds(Node node) => CalculateRelativeWidgetBounds(node, node);

    /// <summary>Share of the way from a value to its target after a frame of a spring of this strength.</summary>
    public static float SpringLerp(float strength, float deltaTime)
    {
        if (deltaTime > 1f)
        {
            deltaTime = 1f;
        }
        return 1f - MathF.Exp(-strength * deltaTime);
    }

    private static void Accumulate(Node relativeTo, Node node, Span<Vector3> corners, ref Vector3 min, ref Vector3 max, ref bool any)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is UIWidget { IsActiveAndEnabled: true } widget)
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

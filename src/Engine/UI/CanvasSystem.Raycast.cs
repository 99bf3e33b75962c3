using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Hit-testing facet: raycast targets in reverse draw order.</summary>
public static partial class CanvasSystem
{
    /// <summary>
    /// The topmost raycast target at a frame point: the highest layer by sorting order, then the
    /// last in sibling order; clips and masks cut it; a canvas group that does not block raycasts
    /// lets the pointer through. Null when nothing is hit.
    /// </summary>
    public static Graphic? Raycast(Vector2 point)
    {
        EnsureHits();
        for (int i = s_hitCount - 1; i >= 0; i--)
        {
            if (Hits(s_hits[i], point))
            {
                return s_hits[i].Graphic;
            }
        }
        return null;
    }

    /// <summary>Every raycast target at the point, topmost first.</summary>
    public static void RaycastAll(Vector2 point, List<Graphic> results)
    {
        results.Clear();
        EnsureHits();
        for (int i = s_hitCount - 1; i >= 0; i--)
        {
            if (Hits(s_hits[i], point))
            {
                results.Add(s_hits[i].Graphic);
            }
        }
    }

    private static bool Hits(in HitEntry entry, Vector2 point)
    {
        var g = entry.Graphic;
        if (!g.IsLive() || !g.IsActiveAndEnabled)
        {
            return false;
        }
        if (entry.HasClip && !entry.Clip.Contains(point))
        {
            return false;
        }
        return g.IsRaycastHit(point);
    }

    /// <summary>Walks the canvases again (without drawing) when the tree changed since the last walk.</summary>
    private static void EnsureHits()
    {
        if (s_hitsVersion == s_version && s_hitsTree == Node.TreeVersion)
        {
            return;
        }
        if (FrameLoop.CurrentPhase != FramePhase.LayoutAndDraw)
        {
            UpdateLayout();
        }
        Walk(null);
    }
}

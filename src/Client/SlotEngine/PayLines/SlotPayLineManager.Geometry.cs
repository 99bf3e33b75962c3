using System.Numerics;

namespace Cardlume.SlotEngine;

public partial class SlotPayLineManager
{
    /// <summary>
    /// Appends one segment, both ends relative to <paramref name="origin"/>: its start cut where it leaves the
    /// first box, its end where it enters the second; a centre at the zero vector means no box there.
    /// </summary>
    public void GetLinePoint(Vector2 start, Vector2 end, Vector2 firstCentre, Vector2 secondCentre, Vector2 origin, List<Vector2> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (!IsZero(firstCentre))
        {
            start = getCrossPoint(start, end, firstCentre);
        }
        output.Add(start - origin);
        if (!IsZero(secondCentre))
        {
            end = getCrossPoint(start, end, secondCentre);
        }
        output.Add(end - origin);
    }

    /// <summary>
    /// Where the segment crosses the box around <paramref name="centre"/>: the first hit of the top, left, right
    /// and bottom edges in that order (the bottom edge's result even when it is no hit, the zero vector).
    /// </summary>
    public Vector2 getCrossPoint(Vector2 start, Vector2 end, Vector2 centre)
    {
        float hw = symbolHalfWidth;
        float hh = symbolHalfHeight;
        var topLeft = new Vector2(centre.X - hw, centre.Y + hh);
        var topRight = new Vector2(centre.X + hw, centre.Y + hh);
        var bottomLeft = new Vector2(centre.X - hw, centre.Y - hh);
        var bottomRight = new Vector2(centre.X + hw, centre.Y - hh);
        var hit = getIntersectPoint(start, end, topLeft, topRight);
        if (!IsZero(hit))
        {
            return hit;
        }
        hit = getIntersectPoint(start, end, topLeft, bottomLeft);
        if (!IsZero(hit))
        {
            return hit;
        }
        hit = getIntersectPoint(start, end, bottomRight, topRight);
        return !IsZero(hit) ? hit : getIntersectPoint(start, end, bottomRight, bottomLeft);
    }

    /// <summary>The crossing of segment A1-A2 with segment B1-B2, or the zero vector when they do not cross.</summary>
    public static Vector2 getIntersectPoint(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        var d = a2 - a1;
        var e = b2 - b1;
        float denominator = d.X * e.Y - d.Y * e.X;
        if (denominator == 0f)
        {
            return Vector2.Zero;
        }
        float sNumerator = d.X * (a1.Y - b1.Y) - d.Y * (a1.X - b1.X);
        float tNumerator = e.X * (a1.Y - b1.Y) - e.Y * (a1.X - b1.X);
        float s = sNumerator / denominator;
        if (s < 0f || s > 1f)
        {
            return Vector2.Zero;
        }
        float t = tNumerator / denominator;
        if (t < 0f || t > 1f || (sNumerator == 0f && tNumerator == 0f))
        {
            return Vector2.Zero;
        }
        return a1 + t * d;
    }

    private static bool IsZero(Vector2 v) => v.LengthSquared() < 1e-10f;
}

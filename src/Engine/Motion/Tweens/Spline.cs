using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A Catmull-Rom spline. The first and last points only steer the ends: the curve runs from the
/// second point to the second-to-last, through every point between, at an even speed. Use
/// <see cref="Through"/> to pass through all of a row of points.
/// </summary>
public sealed class Spline : IPath
{
    private readonly Vector3[] _points;
    private readonly ArcLength _arc;

    /// <param name="points">At least four points; the first and last are end controls.</param>
    public Spline(params Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 4)
        {
            throw new ArgumentException("A spline needs at least four points (the ends are controls).", nameof(points));
        }
        _points = (Vector3[])points.Clone();
        _arc = new ArcLength(_points.Length - 3, SegmentPoint);
    }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The length of the curve.</summary>
    public float Length => _arc.Total;

    /// <summary>A spline through every given point (at least two), its ends doubled as controls.</summary>
    public static Spline Through(params Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 2)
        {
            throw new ArgumentException("A path needs at least two points.", nameof(points));
        }
        var all = new Vector3[points.Length + 2];
        all[0] = points[0];
        Array.Copy(points, 0, all, 1, points.Length);
        all[^1] = points[^1];
        return new Spline(all);
    }

    public Vector3 Evaluate(float progress)
    {
        var (segment, t) = _arc.Locate(progress);
        return SegmentPoint(segment, t);
    }

    private Vector3 SegmentPoint(int segment, float t)
    {
        var p0 = _points[segment];
        var p1 = _points[segment + 1];
        var p2 = _points[segment + 2];
        var p3 = _points[segment + 3];
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}

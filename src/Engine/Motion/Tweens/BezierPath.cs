using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Cubic Bézier segments, followed at an even speed. Each segment is four points in this order:
/// start, the handle beside the end, the handle beside the start, end. A path of several
/// segments gives four points per segment.
/// </summary>
public sealed class BezierPath : IPath
{
    private readonly Vector3[] _points;
    private readonly ArcLength _arc;

    public BezierPath(params Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 4 || points.Length % 4 != 0)
        {
            throw new ArgumentException("A Bézier path takes four points per segment.", nameof(points));
        }
        _points = (Vector3[])points.Clone();
        _arc = new ArcLength(_points.Length / 4, SegmentPoint);
    }

    public IReadOnlyList<Vector3> Points => _points;

    public float Length => _arc.Total;

    public Vector3 Evaluate(float progress)
    {
        var (segment, t) = _arc.Locate(progress);
        return SegmentPoint(segment, t);
    }

    private Vector3 SegmentPoint(int segment, float t)
    {
        int i = segment * 4;
        var start = _points[i];
        var endHandle = _points[i + 1];
        var startHandle = _points[i + 2];
        var end = _points[i + 3];
        float u = 1f - t;
        return u * u * u * start + 3f * u * u * t * startHandle + 3f * u * t * t * endHandle + t * t * t * end;
    }
}

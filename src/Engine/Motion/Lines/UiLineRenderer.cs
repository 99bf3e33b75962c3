using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Lines on a canvas through points in the node's own space, <see cref="Thickness"/> canvas
/// units wide, in the graphic's colour: one joined line, or separate segments. It is no raycast
/// target unless set to be one.
/// </summary>
public sealed class UiLineRenderer : Graphic
{
    // Corners sharper than this keep their mitre at this many half-widths instead of spiking out.
    private const float MiterLimit = 3f;

    private List<Vector2> _points = new();

    public UiLineRenderer()
    {
        RaycastTarget = false;
    }

    /// <summary>The points, in the node's space; change them freely (the line is rebuilt every draw).</summary>
    public List<Vector2> Points => _points;

    public float Thickness { get; set; } = 2f;

    public LineMode Mode { get; set; }

    /// <summary>Replaces the points with these.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        foreach (var p in points)
        {
            _points.Add(p);
        }
    }

    protected internal override void PopulateMesh(UiMesh mesh)
    {
        float half = Thickness * 0.5f;
        if (half <= 0f || _points.Count < 2)
        {
            return;
        }
        var color = Color;
        if (Mode == LineMode.Segments)
        {
            for (int i = 0; i + 1 < _points.Count; i += 2)
            {
                Segment(mesh, _points[i], _points[i + 1], half, color);
            }
            return;
        }
        Vector2 previousLeft = default, previousRight = default;
        for (int i = 0; i < _points.Count; i++)
        {
            var offset = Offset(i, half);
            var left = _points[i] + offset;
            var right = _points[i] - offset;
            if (i > 0)
            {
                Quad(mesh, previousLeft, previousRight, left, right, color);
            }
            previousLeft = left;
            previousRight = right;
        }
    }

    /// <summary>The offset from a point to the line's left edge there: the mitre at corners, the normal at the ends.</summary>
    private Vector2 Offset(int i, float half)
    {
        var into = i > 0 ? Direction(_points[i - 1], _points[i]) : Vector2.Zero;
        var outOf = i + 1 < _points.Count ? Direction(_points[i], _points[i + 1]) : Vector2.Zero;
        if (into == Vector2.Zero)
        {
            return Normal(outOf) * half;
        }
        if (outOf == Vector2.Zero)
        {
            return Normal(into) * half;
        }
        var normal = Normal(into);
        var sum = into + outOf;
        if (sum.LengthSquared() < 1e-8f)
        {
            // The line turns straight back: square the end off.
            return normal * half;
        }
        var miter = Normal(Vector2.Normalize(sum));
        float cos = Vector2.Dot(miter, normal);
        float length = cos > 1e-4f ? MathF.Min(half / cos, half * MiterLimit) : half * MiterLimit;
        return miter * length;
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length();
        return length > 0f ? d / length : Vector2.Zero;
    }

    private static Vector2 Normal(Vector2 direction) => new(-direction.Y, direction.X);

    private static void Segment(UiMesh mesh, Vector2 a, Vector2 b, float half, Color color)
    {
        var direction = Direction(a, b);
        if (direction == Vector2.Zero)
        {
            return;
        }
        var offset = Normal(direction) * half;
        Quad(mesh, a + offset, a - offset, b + offset, b - offset, color);
    }

    private static void Quad(UiMesh mesh, Vector2 leftA, Vector2 rightA, Vector2 leftB, Vector2 rightB, Color color)
    {
        var uv = new Vector2(0.5f, 0.5f);
        mesh.AddTriangle(new Vertex(rightA, uv, color), new Vertex(leftA, uv, color), new Vertex(leftB, uv, color));
        mesh.AddTriangle(new Vertex(rightA, uv, color), new Vertex(leftB, uv, color), new Vertex(rightB, uv, color));
    }

    protected override void OnClone(Component source, CloneContext context) =>
        _points = new List<Vector2>(((UiLineRenderer)source)._points);
}

using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A growable list of triangle vertices (three per triangle) that a graphic fills in its own
/// rect space; the canvas then moves them to the frame and multiplies their colours. One buffer
/// is reused for every graphic, so filling it allocates nothing once it has grown.
/// </summary>
public sealed class UiMesh
{
    private Vertex[] _vertices = new Vertex[256];

    public int Count { get; private set; }

    public Span<Vertex> Vertices => _vertices.AsSpan(0, Count);

    public ref Vertex this[int index] => ref _vertices[index];

    public void Clear() => Count = 0;

    public void Add(in Vertex vertex)
    {
        if (Count == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        _vertices[Count++] = vertex;
    }

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c)
    {
        Add(a);
        Add(b);
        Add(c);
    }

    /// <summary>A quad from its corners in the order lower-left, upper-left, upper-right, lower-right.</summary>
    public void AddQuad(in Vertex lowerLeft, in Vertex upperLeft, in Vertex upperRight, in Vertex lowerRight)
    {
        AddTriangle(lowerLeft, upperLeft, upperRight);
        AddTriangle(lowerLeft, upperRight, lowerRight);
    }

    /// <summary>
    /// An axis-aligned quad. <paramref name="uvMin"/> is the texture coordinate of the lower-left
    /// corner and <paramref name="uvMax"/> of the upper-right one (v runs down the texture, so
    /// uvMin.Y is normally the larger).
    /// </summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        AddQuad(
            new Vertex(min, uvMin, color),
            new Vertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color),
            new Vertex(max, uvMax, color),
            new Vertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color));
    }

    /// <summary>Appends copies of the vertices [start, end) moved by an offset and given one colour.</summary>
    public void AddCopy(int start, int end, Vector2 offset, Color color)
    {
        for (int i = start; i < end; i++)
        {
            var v = _vertices[i];
            v.Position += offset;
            v.Color = color;
            Add(v);
        }
    }

    /// <summary>Moves the vertices [start, Count) to the front part starting at <paramref name="at"/>, keeping order.</summary>
    internal void MoveTailTo(int at, int start)
    {
        int tail = Count - start;
        if (tail <= 0 || at == start)
        {
            return;
        }
        // Rotate [at, Count) so that the tail comes first: drawn first, under what was there.
        Array.Reverse(_vertices, at, start - at);
        Array.Reverse(_vertices, start, tail);
        Array.Reverse(_vertices, at, Count - at);
    }
}

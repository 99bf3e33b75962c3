using System.Numerics;

namespace Cardlume.Engine;

/// <summary>A renderer that keeps what was drawn in the last frame, and what it cost to paint, for tests to ask.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public enum Kind
    {
        Triangles,
        Text,
        Line,
    }

    /// <summary>One draw call: its kind, bounds in canvas units, the clip in force (if any), texture and text.</summary>
    public sealed record Command(Kind Kind, Rect Bounds, Rect? Clip, Texture? Texture, string? Text, float FontSize, Color Color, int VertexCount)
    {
        public bool Bold { get; init; }

        public bool Italic { get; init; }

        /// <summary>The corner colours of styled text, or of triangles the colours of their first three vertices' box.</summary>
        public VertexGradient? Gradient { get; init; }

        /// <summary>The vertices of a triangle command (a copy), for tests that look at geometry.</summary>
        public Vertex[]? Vertices { get; init; }
    }

    private readonly List<Command> _commands = new();
    private readonly Stack<Rect> _clips = new();
    private readonly FillCounter _fill = new();

    public IReadOnlyList<Command> Commands => _commands;

    public int FramesDrawn { get; private set; }

    /// <summary>Keep a copy of every triangle command's vertices (off by default: it allocates).</summary>
    public bool KeepVertices { get; set; }

    public Vector2 FrameSize { get; private set; }

    /// <summary>The last finished frame's fill, draw calls and texture switches.</summary>
    public FrameFill Fill => _fill.LastFrame;

    public void BeginFrame(float width, float height, Color background)
    {
        _commands.Clear();
        _clips.Clear();
        FrameSize = new Vector2(width, height);
        _fill.BeginFrame(width, height);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length == 0)
        {
            return;
        }
        var min = vertices[0].Position;
        var max = min;
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        _fill.AddTriangles(texture, vertices, CurrentClip);
        _commands.Add(new Command(Kind.Triangles, Rect.FromMinMax(min, max), CurrentClip, texture, null, 0f, vertices[0].Color, vertices.Length)
        {
            Vertices = KeepVertices ? vertices.ToArray() : null,
        });
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
    {
        float w = Graphics.FontMetrics.MeasureWidth(text, fontSize, bold);
        float h = Graphics.FontMetrics.LineHeight(fontSize);
        var box = new Rect(topLeft.X, topLeft.Y - h, w, h);
        _fill.AddText(box, bold, CurrentClip);
        _commands.Add(new Command(Kind.Text, box, CurrentClip, null, text.ToString(), fontSize, color, 0) { Bold = bold });
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic)
    {
        float w = Graphics.FontMetrics.MeasureWidth(text, fontSize, bold);
        float h = Graphics.FontMetrics.LineHeight(fontSize);
        var box = new Rect(topLeft.X, topLeft.Y - h, w, h);
        _fill.AddText(box, bold, CurrentClip);
        _commands.Add(new Command(Kind.Text, box, CurrentClip, null, text.ToString(), fontSize, colors.TopLeft, 0)
        {
            Bold = bold,
            Italic = italic,
            Gradient = colors,
        });
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        _fill.AddLine(from, to, thickness, CurrentClip);
        _commands.Add(new Command(Kind.Line, Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), CurrentClip, null, null, thickness, color, 2));
    }

    public void PushClip(Rect rect)
    {
        if (_clips.Count > 0)
        {
            var outer = _clips.Peek();
            float x0 = MathF.Max(rect.X, outer.X), y0 = MathF.Max(rect.Y, outer.Y);
            float x1 = MathF.Min(rect.XMax, outer.XMax), y1 = MathF.Min(rect.YMax, outer.YMax);
            rect = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        _clips.Push(rect);
    }

    public void PopClip()
    {
        if (_clips.Count > 0)
        {
            _clips.Pop();
        }
    }

    public void EndFrame()
    {
        _fill.EndFrame();
        FramesDrawn++;
    }

    /// <summary>The text draws whose text contains the given piece.</summary>
    public IEnumerable<Command> TextsContaining(string piece) =>
        _commands.Where(c => c.Kind == Kind.Text && c.Text!.Contains(piece, StringComparison.Ordinal));

    public IEnumerable<Command> WithTexture(string textureName) =>
        _commands.Where(c => c.Texture?.Name == textureName);

    /// <summary>All text draws of the frame, in order.</summary>
    public IEnumerable<Command> Texts => _commands.Where(c => c.Kind == Kind.Text);

    /// <summary>The triangle draws of the frame, in order.</summary>
    public IEnumerable<Command> Triangles => _commands.Where(c => c.Kind == Kind.Triangles);

    private Rect? CurrentClip => _clips.Count > 0 ? _clips.Peek() : null;
}

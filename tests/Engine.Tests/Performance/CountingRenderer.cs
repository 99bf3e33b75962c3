using System.Numerics;

namespace Cardlume.Engine.Tests.Performance;

/// <summary>
/// A renderer that keeps nothing and only counts, so a frame's cost is the engine's own work. The
/// recording renderer makes a command object and a string per draw, which is test bookkeeping a
/// window backend never pays.
/// </summary>
public sealed class CountingRenderer : IRenderer
{
    /// <summary>Draw calls of the last frame.</summary>
    public int Calls { get; private set; }

    private int _current;

    public void BeginFrame(float width, float height, Color background) => _current = 0;

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => _current++;

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold) => _current++;

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic) => _current++;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => _current++;

    public void PushClip(Rect rect)
    {
    }

    public void PopClip()
    {
    }

    public void EndFrame() => Calls = _current;
}

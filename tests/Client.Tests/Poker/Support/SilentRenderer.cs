/*
 * Counts a frame's draw calls and discards what they carry: BeginFrame zeroes a running count,
 * each triangle, text or line call adds one, and EndFrame publishes the total.
 */
using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Poker;

/// <summary>A renderer that keeps nothing, so that what a frame allocates is the table's and the engine's own.</summary>
internal sealed class SilentRenderer : IRenderer
{
    /// <summary>
    /// Changes only in EndFrame, so during a frame it still gives the previous total; clip calls
    /// are not counted.
    /// </summary>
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

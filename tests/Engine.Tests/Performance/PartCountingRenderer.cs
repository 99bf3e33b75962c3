using System.Numerics;

namespace Cardlume.Engine.Tests.Performance;

/// <summary>
/// A renderer that keeps a picture as far as the canvases can tell and only counts: each frame is compared with
/// the last and handed over in parts, so a frame's cost is the engine's work with the comparison of the frames.
/// </summary>
public sealed class PartCountingRenderer : IRenderer, IPartRepainter
{
    private int _current;

    /// <summary>Draw calls of the last frame.</summary>
    public int Calls { get; private set; }

    public bool PictureComplete => true;

    public bool TryKeepPicture() => true;

    public bool TryRepaintParts() => true;

    public bool Prepare(Texture texture, ReadOnlySpan<Vertex> vertices) => true;

    public Rect BeginPart(Rect part) => part;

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

/*
 * Records draw calls instead of drawing them. BeginFrame opens a frame, and the calls after it
 * append commands in the order made, which a replay must keep because clips apply to what follows
 * them.
 */
using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Benchmarks.Window;

/// <summary>A renderer that keeps every call of the frames it sees.</summary>
public sealed class FrameCapture : IRenderer
{
    /// <summary>
    /// Null until the first BeginFrame; calls made before that are dropped.
    /// </summary>
    private CapturedFrame? _current;

    public List<CapturedFrame> Frames { get; } = new();

    public void BeginFrame(float width, float height, Color background)
    {
        _current = new CapturedFrame { Background = background };
        Frames.Add(_current);
    }

    /// <summary>
    /// The span is valid only during the call, so the vertices are copied; the texture is kept by
    /// reference.
    /// </summary>
    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) =>
        _current?.Commands.Add(new(CapturedFrame.Kind.Triangles, Texture: texture, Vertices: vertices.ToArray()));

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold) =>
        _current?.Commands.Add(new(CapturedFrame.Kind.Text, Text: text.ToString(), Point: topLeft, Size: fontSize, Color: color, Bold: bold));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _current?.Commands.Add(new(CapturedFrame.Kind.Line, Point: from, To: to, Size: thickness, Color: color));

    public void PushClip(Rect rect) => _current?.Commands.Add(new(CapturedFrame.Kind.PushClip, Clip: rect));

    public void PopClip() => _current?.Commands.Add(new(CapturedFrame.Kind.PopClip));

    /// <summary>
    /// Nothing to close, since BeginFrame has already listed the frame.
    /// </summary>
    public void EndFrame()
    {
    }
}

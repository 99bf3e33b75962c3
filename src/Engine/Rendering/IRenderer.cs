using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Where canvases draw. Coordinates are canvas units of the design resolution, origin at the
/// lower-left corner, y up; the backend maps them to the window. Calls arrive in draw order.
/// Implementations must not keep the spans they are given.
/// </summary>
public interface IRenderer
{
    /// <summary>Starts a frame drawn at the given design size.</summary>
    void BeginFrame(float width, float height, Color background);

    /// <summary>Triangles (three vertices each), textured when a texture is given.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices);

    /// <summary>One line of text whose line box has its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold);

    /// <summary>
    /// One line of styled text: slanted when <paramref name="italic"/>, coloured per corner of its
    /// line box. A renderer that cannot do either draws plain text in the upper-left colour.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic) =>
        DrawText(text, topLeft, fontSize, colors.TopLeft, bold);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Limits drawing to a rectangle (intersected with any enclosing clip) until the matching pop.</summary>
    void PushClip(Rect rect);

    void PopClip();

    void EndFrame();
}

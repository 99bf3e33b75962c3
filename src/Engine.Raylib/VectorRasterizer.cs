using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Turns a vector drawing into a texture once, with Raylib's shape calls into a render texture.
/// The drawing is rasterised at twice its size (smaller for very large drawings), which smooths
/// its edges, then kept at the size it is shown at: a drawing shown at its own size or smaller is
/// kept at its own size, averaged from the twice-size picture (what the twice-size texture's first
/// mipmap level held, which is what was sampled at that size), so each frame reads one texel per
/// pixel instead of a texture four times larger; one shown larger somewhere keeps the twice-size
/// picture, which stays sharp. The result is premultiplied, rows from the top.
/// </summary>
internal sealed class VectorRasterizer
{
    public const int Supersample = 2;
    private const int MaxSide = 4096;

    private readonly RaylibFont _font;

    public VectorRasterizer(RaylibFont font) => _font = font;

    /// <summary>False while the font still has to load characters of the drawing's texts (asked for now).</summary>
    public bool CanRasterize(VectorDrawing drawing)
    {
        bool ready = true;
        var shapes = drawing.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Kind == VectorShapeKind.Text && !string.IsNullOrEmpty(shape.Text) && !_font.EnsureGlyphs(shape.Text, shape.Bold))
            {
                ready = false;
            }
        }
        return ready;
    }

    /// <summary>
    /// Must run outside any scissor rectangle; leaves the screen as the draw target.
    /// <paramref name="keptScale"/> is the size kept, as a multiple of the drawing's own (1 or 2); with
    /// <paramref name="withMipmaps"/> the texture is made with its mipmaps (a drawing shown smaller than it is).
    /// </summary>
    public Texture2D Rasterize(VectorDrawing drawing, float keptScale, bool withMipmaps = false)
    {
        int largest = Math.Max(drawing.Width, drawing.Height);
        float scale = Math.Max(1, Math.Min(Supersample, MaxSide / Math.Max(1, largest)));
        int width = Math.Min(MaxSide, (int)(drawing.Width * scale));
        int height = Math.Min(MaxSide, (int)(drawing.Height * scale));
        var target = NativeTextures.LoadColorTarget(width, height);
        if (target.Id == 0)
        {
            return default;
        }
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new RlColor(0, 0, 0, 0));
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        var shapes = drawing.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            Draw(shapes[i], scale);
        }
        Rl.EndTextureMode();

        var image = Rl.LoadImageFromTexture(target.Texture);
        Rl.UnloadRenderTexture(target);
        // A render texture comes back bottom row first.
        Rl.ImageFlipVertical(ref image);
        float keep = Math.Clamp(keptScale, 1f, scale);
        if (keep < scale)
        {
            Shrink(ref image, drawing, scale, keep);
        }
        Texture2D texture;
        if (withMipmaps)
        {
            texture = NativeTextures.UploadWithMipmaps(ref image);
        }
        else
        {
            texture = Rl.LoadTextureFromImage(image);
            NativeTextures.Finish(ref texture);
        }
        Rl.UnloadImage(image);
        return texture;
    }

    /// <summary>
    /// Brings the rasterised picture down to the shown size: by averaging each two-by-two block
    /// (what the first mipmap level of the larger picture held) when it is half, else by resampling.
    /// </summary>
    private static unsafe void Shrink(ref Raylib_cs.Image image, VectorDrawing drawing, float from, float to)
    {
        if (from == 2f * to && image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Width % 2 == 0 && image.Height % 2 == 0)
        {
            int w = image.Width / 2, h = image.Height / 2;
            var half = Rl.GenImageColor(w, h, new RlColor(0, 0, 0, 0));
            byte* src = (byte*)image.Data;
            byte* dst = (byte*)half.Data;
            int stride = image.Width * 4;
            for (int y = 0; y < h; y++)
            {
                byte* row0 = src + 2 * y * stride;
                byte* row1 = row0 + stride;
                byte* output = dst + y * w * 4;
                for (int x = 0; x < w; x++)
                {
                    int i = 8 * x;
                    for (int c = 0; c < 4; c++)
                    {
                        output[4 * x + c] = (byte)((row0[i + c] + row0[i + 4 + c] + row1[i + c] + row1[i + 4 + c] + 2) >> 2);
                    }
                }
            }
            Rl.UnloadImage(image);
            image = half;
            return;
        }
        Rl.ImageResize(ref image, Math.Max(1, (int)(drawing.Width * to)), Math.Max(1, (int)(drawing.Height * to)));
    }

    private void Draw(VectorShape shape, float s)
    {
        var box = new Rectangle(shape.Box.X * s, shape.Box.Y * s, shape.Box.Width * s, shape.Box.Height * s);
        var fill = NativeColor.Premultiplied(shape.Fill);
        var stroke = NativeColor.Premultiplied(shape.Stroke);
        float strokeWidth = shape.StrokeWidth * s;
        bool stroked = strokeWidth > 0f && shape.Stroke.A > 0f;
        switch (shape.Kind)
        {
            case VectorShapeKind.Rect:
                if (shape.Fill.A > 0f)
                {
                    Rl.DrawRectangleRec(box, fill);
                }
                if (stroked)
                {
                    Rl.DrawRectangleLinesEx(box, strokeWidth, stroke);
                }
                break;
            case VectorShapeKind.RoundedRect:
                DrawRoundedRect(box, shape.Radius * s, shape.Fill.A > 0f ? fill : null, stroked ? stroke : null, strokeWidth);
                break;
            case VectorShapeKind.Ellipse:
                DrawEllipse(box, shape.Fill.A > 0f ? fill : null, stroked ? stroke : null, strokeWidth);
                break;
            case VectorShapeKind.Polygon:
                DrawPolygon(shape.Points, s, shape.Fill.A > 0f ? fill : null, stroked ? stroke : null, strokeWidth);
                break;
            case VectorShapeKind.Line:
                if (shape.Points is { Length: >= 2 } line && stroked)
                {
                    Rl.DrawLineEx(line[0] * s, line[1] * s, strokeWidth, stroke);
                }
                break;
            case VectorShapeKind.VerticalGradient:
                DrawGradient(box, fill, fill, NativeColor.Premultiplied(shape.Fill2), NativeColor.Premultiplied(shape.Fill2));
                break;
            case VectorShapeKind.HorizontalGradient:
                DrawGradient(box, fill, NativeColor.Premultiplied(shape.Fill2), NativeColor.Premultiplied(shape.Fill2), fill);
                break;
            case VectorShapeKind.Text:
                DrawText(shape, box, s, fill);
                break;
        }
    }

    private static void DrawRoundedRect(Rectangle box, float radius, RlColor? fill, RlColor? stroke, float strokeWidth)
    {
        radius = Math.Clamp(radius, 0f, Math.Min(box.Width, box.Height) * 0.5f);
        if (fill is { } f)
        {
            Rl.DrawRectangleRounded(box, Roundness(box, radius), Segments(radius), f);
        }
        if (stroke is { } st)
        {
            // Raylib draws rounded outlines outside the rectangle it is given: inset it so the
            // outline's outer edge is the shape's edge.
            var inner = new Rectangle(box.X + strokeWidth, box.Y + strokeWidth, box.Width - 2 * strokeWidth, box.Height - 2 * strokeWidth);
            if (inner.Width <= 0 || inner.Height <= 0)
            {
                Rl.DrawRectangleRounded(box, Roundness(box, radius), Segments(radius), st);
                return;
            }
            float innerRadius = MathF.Max(0f, radius - strokeWidth);
            Rl.DrawRectangleRoundedLinesEx(inner, Roundness(inner, innerRadius), Segments(radius), strokeWidth, st);
        }
    }

    private static float Roundness(Rectangle box, float radius)
    {
        float side = MathF.Min(box.Width, box.Height);
        return side <= 0f ? 0f : Math.Clamp(2f * radius / side, 0f, 1f);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.75f), 6, 32);

    private static void DrawEllipse(Rectangle box, RlColor? fill, RlColor? stroke, float strokeWidth)
    {
        var centre = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        float rx = box.Width * 0.5f, ry = box.Height * 0.5f;
        int segments = Math.Clamp((int)(MathF.Max(rx, ry) * 0.8f), 24, 160);
        if (fill is { } f)
        {
            RlglBatch.Begin(DrawMode.Triangles, 0, segments * 3);
            Rlgl.Color4ub(f.R, f.G, f.B, f.A);
            for (int i = 0; i < segments; i++)
            {
                var a = EllipsePoint(centre, rx, ry, i, segments);
                var b = EllipsePoint(centre, rx, ry, i + 1, segments);
                Rlgl.Vertex2f(centre.X, centre.Y);
                Rlgl.Vertex2f(b.X, b.Y);
                Rlgl.Vertex2f(a.X, a.Y);
            }
            RlglBatch.End();
        }
        if (stroke is { } st)
        {
            float irx = MathF.Max(0f, rx - strokeWidth), iry = MathF.Max(0f, ry - strokeWidth);
            RlglBatch.Begin(DrawMode.Triangles, 0, segments * 6);
            Rlgl.Color4ub(st.R, st.G, st.B, st.A);
            for (int i = 0; i < segments; i++)
            {
                var o0 = EllipsePoint(centre, rx, ry, i, segments);
                var o1 = EllipsePoint(centre, rx, ry, i + 1, segments);
                var i0 = EllipsePoint(centre, irx, iry, i, segments);
                var i1 = EllipsePoint(centre, irx, iry, i + 1, segments);
                Rlgl.Vertex2f(o0.X, o0.Y);
                Rlgl.Vertex2f(i0.X, i0.Y);
                Rlgl.Vertex2f(o1.X, o1.Y);
                Rlgl.Vertex2f(o1.X, o1.Y);
                Rlgl.Vertex2f(i0.X, i0.Y);
                Rlgl.Vertex2f(i1.X, i1.Y);
            }
            RlglBatch.End();
        }
    }

    private static Vector2 EllipsePoint(Vector2 centre, float rx, float ry, int i, int segments)
    {
        float angle = MathF.Tau * i / segments;
        return new Vector2(centre.X + MathF.Cos(angle) * rx, centre.Y + MathF.Sin(angle) * ry);
    }

    private static void DrawPolygon(Vector2[]? points, float s, RlColor? fill, RlColor? stroke, float strokeWidth)
    {
        if (points is null || points.Length < 2)
        {
            return;
        }
        if (fill is { } f && points.Length >= 3)
        {
            // A fan around the centroid fills convex shapes and shapes that are star-shaped around it.
            var centre = Vector2.Zero;
            foreach (var p in points)
            {
                centre += p;
            }
            centre = centre / points.Length * s;
            RlglBatch.Begin(DrawMode.Triangles, 0, points.Length * 3);
            Rlgl.Color4ub(f.R, f.G, f.B, f.A);
            for (int i = 0; i < points.Length; i++)
            {
                var a = points[i] * s;
                var b = points[(i + 1) % points.Length] * s;
                Rlgl.Vertex2f(centre.X, centre.Y);
                Rlgl.Vertex2f(a.X, a.Y);
                Rlgl.Vertex2f(b.X, b.Y);
            }
            RlglBatch.End();
        }
        if (stroke is { } st)
        {
            for (int i = 0; i < points.Length; i++)
            {
                var a = points[i] * s;
                var b = points[(i + 1) % points.Length] * s;
                Rl.DrawLineEx(a, b, strokeWidth, st);
                Rl.DrawCircleV(a, strokeWidth * 0.5f, st);
            }
        }
    }

    /// <summary>A rectangle with its own colour at each corner: top-left, top-right, bottom-right, bottom-left.</summary>
    private static void DrawGradient(Rectangle box, RlColor topLeft, RlColor topRight, RlColor bottomRight, RlColor bottomLeft)
    {
        float x0 = box.X, y0 = box.Y, x1 = box.X + box.Width, y1 = box.Y + box.Height;
        RlglBatch.Begin(DrawMode.Triangles, 0, 6);
        Vertex(x0, y0, topLeft);
        Vertex(x0, y1, bottomLeft);
        Vertex(x1, y1, bottomRight);
        Vertex(x0, y0, topLeft);
        Vertex(x1, y1, bottomRight);
        Vertex(x1, y0, topRight);
        RlglBatch.End();
    }

    private static void Vertex(float x, float y, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>One line centred vertically in its box, aligned by the shape, shrunk to fit the box's width.</summary>
    private void DrawText(VectorShape shape, Rectangle box, float s, RlColor color)
    {
        if (string.IsNullOrEmpty(shape.Text) || shape.FontSize <= 0f)
        {
            return;
        }
        float size = shape.FontSize * s;
        float width = _font.MeasureWidth(shape.Text, size, shape.Bold);
        if (width > box.Width && width > 0f)
        {
            size *= box.Width / width;
        }
        using var strip = _font.LoadStrip(shape.Text, size, shape.Bold);
        width = strip?.Width ?? _font.MeasureWidth(shape.Text, size, shape.Bold);
        float lineHeight = _font.LineHeight(size);
        var topLeft = new Vector2(
            box.X + (box.Width - width) * Math.Clamp(shape.AlignX, 0f, 1f),
            box.Y + (box.Height - lineHeight) * 0.5f);
        if (strip is null)
        {
            _font.Draw(shape.Text, topLeft, size, color, shape.Bold);
        }
        else
        {
            strip.Draw(topLeft, size, color);
        }
    }
}

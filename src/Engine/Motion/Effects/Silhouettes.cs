/*
 * Supplies the white shapes that FillPhaseEffect draws in its fill colour. Of answers from a cache
 * or builds a new texture, and the two White overloads do the building, one for pixel images and
 * one for vector drawings. Both work on copies, so the source picture is left as it was.
 */
using System.Runtime.CompilerServices;

namespace Cardlume.Engine;

/// <summary>
/// White copies of textures that keep only the alpha: drawn over a picture in a colour, they
/// tint its shape without touching the transparent parts. Made once per texture.
/// </summary>
internal static class Silhouettes
{
    /// <summary>
    /// Keys are held weakly, so a cached silhouette does not keep its source texture alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Texture, Texture> s_made = new();

    public static Texture Of(Texture texture)
    {
        // A silhouette that has since been disposed counts as a miss and is built again.
        if (s_made.TryGetValue(texture, out var made) && !made.IsDisposed)
        {
            return made;
        }
        made = texture.Pixels is { } pixels ? new Texture("silhouette:" + texture.Name, White(pixels)) : new Texture("silhouette:" + texture.Name, White(texture.Drawing!));
        // The table may still hold a disposed entry for this key, on which a plain Add would
        // throw.
        s_made.AddOrUpdate(texture, made);
        return made;
    }

    private static RgbaImage White(RgbaImage source)
    {
        var pixels = (byte[])source.Pixels.Clone();
        // Four bytes make a pixel and the fourth, alpha, is skipped: 10, 20, 30, 128 becomes 255,
        // 255, 255, 128.
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        }
        return new RgbaImage(source.Width, source.Height, pixels);
    }

    private static VectorDrawing White(VectorDrawing source)
    {
        var drawing = new VectorDrawing(source.Width, source.Height);
        foreach (var shape in source.Shapes)
        {
            drawing.Add(new VectorShape
            {
                Kind = shape.Kind,
                Box = shape.Box,
                Fill = Whiten(shape.Fill),
                Fill2 = Whiten(shape.Fill2),
                Stroke = Whiten(shape.Stroke),
                StrokeWidth = shape.StrokeWidth,
                Radius = shape.Radius,
                Points = shape.Points,
                Text = shape.Text,
                FontSize = shape.FontSize,
                Bold = shape.Bold,
                AlignX = shape.AlignX,
            });
        }
        return drawing;
    }

    private static Color Whiten(Color c) => new(1f, 1f, 1f, c.A);
}

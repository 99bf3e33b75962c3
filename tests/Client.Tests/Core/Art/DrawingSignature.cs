/*
 * Flattens a drawing to text, its size first and then a record per shape in list order, so that
 * AvatarFaceArtTests can count distinct faces by comparing strings.
 */
using System.Globalization;
using System.Text;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Art;

/// <summary>A drawing written out shape by shape, so two drawings compare by value.</summary>
internal static class DrawingSignature
{
    public static string Of(VectorDrawing drawing)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{drawing.Width}x{drawing.Height}\n");
        foreach (var s in drawing.Shapes)
        {
            text.Append(CultureInfo.InvariantCulture, $"{s.Kind} {s.Box} {s.Fill} {s.Fill2} {s.Stroke} {s.StrokeWidth} {s.Radius} {s.Text} {s.FontSize} {s.Bold} {s.AlignX}");
            foreach (var p in s.Points ?? [])
            {
                // The round-trip format keeps points apart that differ only in their last digits.
                text.Append(CultureInfo.InvariantCulture, $" ({p.X:R},{p.Y:R})");
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}

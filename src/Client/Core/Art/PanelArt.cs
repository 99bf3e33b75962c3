using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// Rounded, framed panels and pill buttons in the colour families of <see cref="ArtPalette"/>.
/// Panels and unlabelled buttons are meant to be drawn sliced: their border keeps the corners.
/// </summary>
public static class PanelArt
{
    public const int PanelSize = 96;
    public const float PanelRadius = 18f;
    public const int ButtonWidth = 200;
    public const int ButtonHeight = 72;

    /// <summary>The slicing border of panels (all four sides).</summary>
    public static readonly Vector4 PanelBorder = new(26, 26, 26, 26);

    /// <summary>The slicing border of unlabelled buttons.</summary>
    public static readonly Vector4 ButtonBorder = new(36, 36, 36, 36);

    public const int TagWidth = 64;
    public const int TagHeight = 34;

    /// <summary>The slicing border of tags.</summary>
    public static readonly Vector4 TagBorder = new(12, 12, 12, 12);

    /// <summary>A tag without a word (a badge whose word the screen writes over it in the client's language): a small raised plate.</summary>
    public static VectorDrawing Tag(ArtFamily family)
    {
        const float w = TagWidth, h = TagHeight;
        return new VectorDrawing(TagWidth, TagHeight)
            .RoundedRect(new Rect(0, 2, w, h - 2), 9, family.Shadow)
            .RoundedRect(new Rect(0, 0, w, h - 3), 9, family.Fill, family.Edge, 1.5f)
            .RoundedRect(new Rect(5, 3, w - 10, 9), 4, family.Gloss);
    }

    public static VectorDrawing Panel(ArtFamily family)
    {
        const float s = PanelSize;
        return new VectorDrawing(PanelSize, PanelSize)
            .RoundedRect(new Rect(0, 2, s, s - 2), PanelRadius, family.Shadow.WithAlpha(0.6f))
            .RoundedRect(new Rect(0, 0, s, s - 2), PanelRadius, family.Edge)
            .RoundedRect(new Rect(3, 3, s - 6, s - 8), PanelRadius - 3, family.Fill)
            .RoundedRect(new Rect(6, 6, s - 12, 30), PanelRadius - 6, family.Gloss);
    }

    /// <summary>A pill button; with a label the picture widens to hold it and is not meant to be sliced.</summary>
    public static VectorDrawing Button(ArtFamily family, string? label)
    {
        int width = ButtonWidth;
        if (!string.IsNullOrEmpty(label))
        {
            width = Math.Max(ButtonWidth, (int)MathF.Ceiling(EstimateWidth(label, 28f)) + 64);
        }
        const int h = ButtonHeight;
        float r = h / 2f;
        var d = new VectorDrawing(width, h)
            .RoundedRect(new Rect(0, 4, width, h - 4), r, family.Shadow)
            .RoundedRect(new Rect(0, 0, width, h - 6), r, family.Edge)
            .RoundedRect(new Rect(3, 3, width - 6, h - 12), r - 3, family.Fill)
            .RoundedRect(new Rect(10, 6, width - 20, (h - 12) * 0.42f), (h - 12) * 0.21f, family.Gloss.WithAlpha(Math.Min(1f, family.Gloss.A * 1.6f)));
        if (!string.IsNullOrEmpty(label))
        {
            d.Text(new Rect(24, 2, width - 48, h - 12), label, 28, family.Shadow.WithAlpha(0.55f), bold: true);
            d.Text(new Rect(24, 0, width - 48, h - 12), label, 28, family.Label, bold: true);
        }
        return d;
    }

    /// <summary>
    /// A width guess that needs no font (the pictures must not depend on which font is loaded):
    /// wide characters count a whole size, others six tenths.
    /// </summary>
    internal static float EstimateWidth(string text, float size)
    {
        float units = 0f;
        foreach (char c in text)
        {
            units += c >= 0x1100 ? 1f : 0.6f;
        }
        return units * size;
    }
}

/*
 * Draws each icon as a new VectorDrawing on a square canvas, built up from flat shapes. Shapes
 * added later cover earlier ones, so the order of the chained calls sets the layering: shadow or
 * outline first, highlights and lettering last.
 */
using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>The goods icons: the coin (game money), the ruby (paid currency) and the voucher.</summary>
public static class IconArt
{
    /// <summary>
    /// Most coordinates and radii below are literals laid out for 64, so changing this alone does
    /// not rescale the icons.
    /// </summary>
    public const int Size = 64;

    public static VectorDrawing Coin()
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        return new VectorDrawing(Size, Size)
            .Circle(c + new Vector2(0, 2), 29, ArtColors.Hex(0x9A6A06))
            .Circle(c, 29, ArtColors.Hex(0xF4C430), ArtColors.Hex(0xB7860B), 2f)
            .Circle(c, 21, ArtColors.Hex(0xFFD95A), ArtColors.Hex(0xD9A21B), 2f)
            .Polygon(ArtShapes.Star(c, 14, 6, 5), ArtColors.Hex(0xC98F0A))
            .Ellipse(new Rect(16, 8, 26, 12), ArtColors.Hex(0xFFFFFF, 0.35f));
    }

    /// <summary>
    /// The first polygon is the whole outlined silhouette; the facets go over it, and its colour
    /// still shows in the uncovered triangle between tl, tr and mid.
    /// </summary>
    public static VectorDrawing Ruby()
    {
        // A cut gem seen from the front: a crown of facets over a pointed pavilion.
        Vector2 tl = new(12, 22), tr = new(52, 22), l = new(4, 30), r = new(60, 30), bottom = new(32, 60);
        Vector2 t1 = new(22, 10), t2 = new(42, 10), mid = new(32, 30);
        return new VectorDrawing(Size, Size)
            .Polygon([t1, t2, r, bottom, l], ArtColors.Hex(0xC2185B), ArtColors.Hex(0x7A0E3A), 1.5f)
            .Polygon([t1, t2, tr, tl], ArtColors.Hex(0xF06292))
            .Polygon([tl, mid, l], ArtColors.Hex(0xE91E63))
            .Polygon([tr, r, mid], ArtColors.Hex(0xAD1457))
            .Polygon([l, mid, bottom], ArtColors.Hex(0xD81B60))
            .Polygon([mid, r, bottom], ArtColors.Hex(0x880E4F))
            .Line(t1, new(26, 16), 2, ArtColors.Hex(0xFFFFFF, 0.7f));
    }

    public static VectorDrawing Voucher()
    {
        var green = ArtColors.Hex(0x2E9E6A);
        // The side circles sit on the ticket's edges at mid-height (12 + 38 / 2 = 31) in the
        // shadow's colour, so they read as punched notches.
        var d = new VectorDrawing(Size, Size)
            .RoundedRect(new Rect(2, 14, 60, 38), 6, ArtColors.Hex(0x1B6B45))
            .RoundedRect(new Rect(2, 12, 60, 38), 6, green, ArtColors.Hex(0x8FE3B9), 2f)
            .Circle(new Vector2(2, 31), 6, ArtColors.Hex(0x1B6B45))
            .Circle(new Vector2(62, 31), 6, ArtColors.Hex(0x1B6B45));
        // Five dashes, 3 long with gaps of 3, run from y = 17 to 44, inside the ticket and left of
        // the letter's box.
        for (int y = 17; y < 46; y += 6)
        {
            d.Line(new(18, y), new(18, y + 3), 1.5f, ArtColors.Hex(0xCFF5E1));
        }
        return d.Text(new Rect(20, 14, 40, 34), "V", 24, ArtColors.Hex(0xFFFFFF), bold: true);
    }
}

using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Widgets;

public static partial class WidgetArt
{
    // The passbook: a bank's savings book standing upright, its cream pages showing at the edge, a dark green cover
    // with a stitched spine, a gold title band and a gold coin stamped on it, and the balance lines below the coin.
    private static VectorDrawing DrawPassbook()
    {
        const int s = 64;
        var cover = ArtColors.Hex(0x1F7A55);
        var edge = ArtColors.Darker(cover, 0.5f);
        var pages = ArtColors.Hex(0xFFF8E8);
        return new VectorDrawing(s, s)
            // the pages behind the cover, fanned a little to the right
            .RoundedRect(new Rect(16, 9, 40, 48), 3, pages, ArtColors.Hex(0x9C8E70), 1.5f)
            .Rect(new Rect(50, 14, 4, 1.5f), ArtColors.Hex(0xC9BC9C))
            .Rect(new Rect(50, 50, 4, 1.5f), ArtColors.Hex(0xC9BC9C))
            // the cover and its spine with the stitching
            .RoundedRect(new Rect(10, 6, 40, 50), 4, cover, edge, 2f)
            .RoundedRect(new Rect(10, 6, 8, 50), 3, ArtColors.Darker(cover, 0.3f))
            .Line(new Vector2(14, 11), new Vector2(14, 51), 1f, ArtColors.Hex(0xFFFFFF, 0.45f))
            // the gold title band and the coin stamped under it
            .RoundedRect(new Rect(22, 12, 22, 6), 2, GoldLight, GoldDark, 1f)
            .Circle(new Vector2(33, 31), 8, Gold, GoldDark, 1.5f)
            .Circle(new Vector2(33, 31), 4.5f, Clear, GoldDark, 1.2f)
            // the balance lines
            .Rect(new Rect(23, 43, 20, 2), ArtColors.Hex(0xFFFFFF, 0.55f))
            .Rect(new Rect(23, 48, 14, 2), ArtColors.Hex(0xFFFFFF, 0.55f));
    }
}

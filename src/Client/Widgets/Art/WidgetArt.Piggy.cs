using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Widgets;

public static partial class WidgetArt
{
    // The piggy bank: a pink pig standing side-on, facing right, a gold coin dropping into the slot on its back.
    private static VectorDrawing DrawPiggy()
    {
        const int s = 64;
        var pink = ArtColors.Hex(0xF48FB1);
        var edge = ArtColors.Darker(pink, 0.45f);
        var snout = ArtColors.Hex(0xF8B4CB);
        return new VectorDrawing(s, s)
            // legs behind the body
            .RoundedRect(new Rect(15, 44, 9, 13), 3, ArtColors.Darker(pink, 0.15f), edge, 1.5f)
            .RoundedRect(new Rect(38, 44, 9, 13), 3, ArtColors.Darker(pink, 0.15f), edge, 1.5f)
            // the curled tail at the left
            .Circle(new(7, 34), 4, Clear, edge, 2f)
            // the ear, then the round body over it
            .Polygon([new(36, 18), new(46, 8), new(48, 22)], ArtColors.Darker(pink, 0.1f), edge, 1.5f)
            .Ellipse(new Rect(8, 16, 46, 34), pink, edge, 2f)
            .Ellipse(new Rect(16, 20, 20, 8), ArtColors.Hex(0xFFFFFF, 0.3f))
            // the snout with its nostrils, and the eye
            .Ellipse(new Rect(49, 27, 11, 14), snout, edge, 1.5f)
            .Circle(new(53, 32), 1.5f, edge)
            .Circle(new(53, 37), 1.5f, edge)
            .Circle(new(44, 27), 2.5f, Ink)
            // the coin slot on the back and a coin going in
            .RoundedRect(new Rect(22, 17, 14, 4), 2, edge)
            .Circle(new(29, 9), 7, Gold, GoldDark, 1.5f)
            .Rect(new Rect(27.5f, 5, 3, 8), GoldLight);
    }
}

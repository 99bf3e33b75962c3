/*
 * Builds a new drawing on each call from nothing but the theme and the id, with no stored state,
 * so equal arguments give the same picture in every run. The theme's hash supplies both the tile's
 * hue and the hue the emblems start from, while the id picks the shape and moves that hue. Shapes
 * are laid down back to front: tile, pale gloss, then the emblem with its darker edge.
 */
using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// Slot-machine symbols by theme and symbol id: a tile in the theme's colour (from a stable hash
/// of the theme name) with one of ten emblems chosen by the id; every further ten ids shift the
/// emblem's hue, so each id of a theme has its own picture.
/// </summary>
public static class SlotSymbolArt
{
    public const int Size = 160;
    /// <summary>
    /// Must match the switch in Draw: nine numbered cases and the default. It also sets the hue
    /// spacing, as ten steps of 36 degrees go once round the colour circle.
    /// </summary>
    public const int EmblemCount = 10;

    public static VectorDrawing Draw(string theme, int id)
    {
        uint hash = StableHash.Of(theme);
        var tile = ArtColors.FromHsv(hash % 360, 0.55f, 0.32f);
        // The hash's quotient by 360 is used here because its remainder already coloured the tile.
        // Id 23 adds 2 * 47 + 3 * 36 = 202 degrees to the theme's starting hue; the outer
        // remainder wraps the sum.
        float hue = (hash / 360 % 360 + id / EmblemCount * 47f + id % EmblemCount * 36f) % 360f;
        var emblem = ArtColors.FromHsv(hue, 0.7f, 0.95f);
        var edge = ArtColors.Darker(emblem, 0.45f);
        var c = new Vector2(Size / 2f, Size / 2f);
        var d = new VectorDrawing(Size, Size)
            .RoundedRect(new Rect(2, 2, Size - 4, Size - 4), 24, tile, ArtColors.Lighter(tile, 0.35f), 3f)
            .RoundedRect(new Rect(10, 10, Size - 20, 56), 18, ArtColors.Hex(0xFFFFFF, 0.07f));
        switch (id % EmblemCount)
        {
            case 0: // cherries
                // Stems go first so that the fruit covers their lower ends.
                d.Line(new(62, 104), new(84, 42), 5, ArtColors.Hex(0x4E8B2E));
                d.Line(new(104, 98), new(84, 42), 5, ArtColors.Hex(0x4E8B2E));
                d.Circle(new(60, 108), 22, emblem, edge, 3);
                d.Circle(new(104, 102), 22, emblem, edge, 3);
                break;
            case 1: // bell
                d.Polygon([new(80, 34), new(102, 50), new(108, 96), new(122, 110), new(38, 110), new(52, 96), new(58, 50)], emblem, edge, 3);
                d.Circle(new(80, 118), 10, edge);
                break;
            case 2: // seven
                // The dark copy, offset by 4 each way, must precede the bright one to show as its
                // shadow.
                d.Text(new Rect(20, 22, 120, 116), "7", 110, edge, bold: true);
                d.Text(new Rect(16, 18, 120, 116), "7", 110, emblem, bold: true);
                break;
            case 3: // bar
                d.RoundedRect(new Rect(22, 56, 116, 48), 10, emblem, edge, 3);
                d.Text(new Rect(22, 56, 116, 48), "BAR", 36, edge, bold: true);
                break;
            case 4: // diamond gem
                d.Polygon([new(56, 40), new(104, 40), new(130, 66), new(80, 126), new(30, 66)], emblem, edge, 3);
                d.Polygon([new(56, 40), new(104, 40), new(92, 66), new(68, 66)], ArtColors.Lighter(emblem, 0.35f));
                break;
            case 5: // star
                d.Polygon(ArtShapes.Star(c + new Vector2(0, 4), 52, 22, 5), emblem, edge, 3);
                break;
            case 6: // heart
                ArtShapes.Pip(d, 2, c, 96, emblem);
                break;
            case 7: // crown
                d.Polygon([new(34, 112), new(28, 52), new(56, 78), new(80, 40), new(104, 78), new(132, 52), new(126, 112)], emblem, edge, 3);
                d.Circle(new(80, 40), 7, ArtColors.Lighter(emblem, 0.5f));
                break;
            case 8: // clover
                ArtShapes.Pip(d, 1, c, 96, emblem);
                break;
            // Takes remainder 9, and any negative remainder, since C# keeps the sign of the id.
            default: // coin
                d.Circle(c, 48, emblem, edge, 4);
                d.Circle(c, 36, ArtColors.Lighter(emblem, 0.25f), edge, 2);
                d.Text(new Rect(40, 44, 80, 72), "$", 60, edge, bold: true);
                break;
        }
        return d;
    }
}

/*
 * Draws the widgets' icons, buttons and frames by stacking simple shapes on a fresh VectorDrawing.
 * Shapes added later lie over earlier ones, so the order of calls is part of each picture: shadows
 * and backs come first, highlights and small details last. Coordinates are in the units of the
 * drawing's own size, with y growing downward, so changing a size constant does not rescale the
 * fixed numbers beside it. The methods keep no state between calls and share only the palette
 * colours and Clear.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Widgets;

public static partial class WidgetArt
{
    private static VectorDrawing DrawNoti()
    {
        const int s = 40;
        var red = ArtColors.Hex(0xE53935);
        // The darker disc sits 2 lower than the red one, so only a thin crescent shows beneath it
        // as a shaded edge. Its bottom is at 21 + 18 = 39, just inside the 40 of the drawing.
        return new VectorDrawing(s, s)
            .Circle(new(20, 21), 18, ArtColors.Darker(red, 0.5f))
            .Circle(new(20, 19), 18, red, White, 2.5f)
            .Ellipse(new Rect(9, 6, 22, 9), ArtColors.Hex(0xFFFFFF, 0.25f));
    }

    // The round backdrop of a feature button: a dark disc with a gold rim.
    private static VectorDrawing DrawFeatureButton()
    {
        const int s = 96;
        var c = new Vector2(48, 48);
        // The shadow disc is moved down by 3 and ends at 48 + 3 + 44 = 95, so it still fits the
        // 96; a larger radius or offset would run out of the picture.
        return new VectorDrawing(s, s)
            .Circle(c + new Vector2(0, 3), 44, ArtColors.Hex(0x000000, 0.4f))
            .Circle(c, 44, ArtColors.Hex(0x2B1850), Gold, 3f)
            .Circle(c, 37, ArtColors.Hex(0x3A2270))
            .Ellipse(new Rect(20, 10, 56, 22), ArtColors.Hex(0xFFFFFF, 0.08f));
    }

    private static VectorDrawing DrawFriend()
    {
        const int s = 64;
        var blue = ArtColors.Hex(0x3E7BE0);
        var green = ArtColors.Hex(0x2EAD5B);
        // The green figure is added first so the blue one stands in front: the bodies overlap
        // between x 30 and 39, and there the blue one wins.
        return new VectorDrawing(s, s)
            .Circle(new(42, 22), 9, ArtColors.Hex(0xF2D3B3))
            .RoundedRect(new Rect(30, 33, 26, 20), 10, green)
            .Circle(new(24, 24), 11, ArtColors.Hex(0xF2D3B3))
            .RoundedRect(new Rect(9, 37, 30, 22), 11, blue, ArtColors.Darker(blue, 0.4f), 1.5f);
    }

    private static VectorDrawing DrawInbox()
    {
        const int s = 64;
        var paper = ArtColors.Hex(0xFFF8E8);
        // The flap is a triangle from the two upper corners down to (32, 36), and the seal is
        // centred on that same point, so the two must move together.
        return new VectorDrawing(s, s)
            .RoundedRect(new Rect(8, 16, 48, 34), 5, paper, ArtColors.Hex(0x9C8E70), 2f)
            .Polygon([new(9, 18), new(32, 36), new(55, 18)], ArtColors.Hex(0xF1E4C4), ArtColors.Hex(0x9C8E70), 2f)
            .Circle(new(32, 36), 6, ArtColors.Hex(0xD32F45));
    }

    private static VectorDrawing DrawMission()
    {
        const int s = 64;
        var paper = ArtColors.Hex(0xFFF8E8);
        var d = new VectorDrawing(s, s)
            .RoundedRect(new Rect(14, 8, 38, 50), 5, paper, ArtColors.Hex(0x9C8E70), 2f)
            .RoundedRect(new Rect(24, 4, 18, 9), 3, GoldDark);
        for (int i = 0; i < 3; i++)
        {
            // The rows start at 20, 32 and 44. The last tick reaches down to 51 on a page that
            // ends at 58; a fourth row at 56 would run over the edge.
            float y = 20 + i * 12;
            // The fill is Clear, so only the green stroke of the tick is seen.
            d.Polygon([new(19, y + 3), new(22, y + 7), new(28, y - 1)], Clear, ArtColors.Hex(0x2EAD5B), 2.5f);
            d.Rect(new Rect(31, y + 1, 16, 4), ArtColors.Hex(0xB8AD92));
        }
        return d;
    }

    private static VectorDrawing DrawQuest()
    {
        const int s = 64;
        return new VectorDrawing(s, s)
            .Polygon([new(10, 54), new(14, 14), new(32, 8), new(50, 14), new(54, 54), new(32, 60)], ArtColors.Hex(0x8A5A2B), ArtColors.Hex(0x4A2E12), 2f)
            .Polygon(ArtShapes.Star(new(32, 33), 15, 6, 5), Gold, GoldLight, 1.5f);
    }

    private static VectorDrawing DrawAdSpins()
    {
        const int s = 64;
        var c = new Vector2(32, 32);
        // The disc has radius 27 and the wedges reach 23, which leaves a gold ring of about 4
        // around them.
        var d = new VectorDrawing(s, s).Circle(c, 27, GoldDark, Gold, 3f);
        Color[] colors = [ArtColors.Hex(0xE53935), ArtColors.Hex(0x3E7BE0), ArtColors.Hex(0x2EAD5B), ArtColors.Hex(0xF5A623)];
        // Eight wedges of 45 degrees share four colours, so wedge i and wedge i + 4, which lie
        // opposite each other, match and no two neighbours do.
        for (int i = 0; i < 8; i++)
        {
            float a0 = i * MathF.PI / 4f, a1 = a0 + MathF.PI / 4f;
            // The extra point halfway along the arc makes the outer edge look rounder. For the
            // first wedge the rim points are at 0, 22.5 and 45 degrees; a single straight edge
            // would dip to about 21.2 from the centre, while the two short ones dip only to about
            // 22.6.
            d.Polygon([c, c + 23 * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), c + 23 * new Vector2(MathF.Cos((a0 + a1) / 2), MathF.Sin((a0 + a1) / 2)), c + 23 * new Vector2(MathF.Cos(a1), MathF.Sin(a1))], colors[i % 4]);
        }
        // The hub comes after the wedges to cover the spot where their tips meet. The white
        // pointer hangs from the top with its tip at y 12, 3 units into the wedges, which begin at
        // y 9.
        return d.Circle(c, 6, Gold, White, 1.5f).Polygon([new(26, 2), new(38, 2), new(32, 12)], White);
    }

    private static VectorDrawing DrawAdStation()
    {
        const int s = 64;
        return new VectorDrawing(s, s)
            .RoundedRect(new Rect(8, 12, 48, 34), 6, ArtColors.Hex(0x1B1030), ArtColors.Hex(0xB996FF), 2.5f)
            .Polygon([new(27, 21), new(27, 37), new(40, 29)], White)
            .Rect(new Rect(26, 47, 12, 5), ArtColors.Hex(0xB996FF))
            .RoundedRect(new Rect(18, 51, 28, 6), 3, ArtColors.Hex(0xB996FF))
            .Circle(new(50, 14), 8, Gold, GoldDark, 1.5f);
    }

    // The option button: a gear of eight teeth round a dark hub.
    private static VectorDrawing DrawOption()
    {
        const int s = 64;
        var c = new Vector2(32, 32);
        var steel = ArtColors.Hex(0xD9D2F2);
        // Angles of a tooth's four corners, as fractions of the 45 degree step between teeth. They
        // pair by index with the radii, so both arrays need the same length: foot at 21, two top
        // corners at 27, foot at 21.
        float[] offsets = [-0.3f, -0.15f, 0.15f, 0.3f];
        float[] radii = [21f, 27f, 27f, 21f];
        var teeth = new Vector2[8 * offsets.Length];
        for (int i = 0; i < teeth.Length; i++)
        {
            // Each tooth: up from the ring, across the top, down again.
            float a = (i / offsets.Length + offsets[i % offsets.Length]) * MathF.PI * 2f / 8f;
            // The tooth number comes from integer division and the corner from the remainder. For
            // i = 5 that is tooth 1, corner 1: (1 - 0.15) * 45 = 38.25 degrees at radius 27. From
            // one tooth's last foot to the next tooth's first, 0.4 of a step or 18 degrees remains
            // as the gap.
            teeth[i] = c + radii[i % offsets.Length] * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return new VectorDrawing(s, s)
            .Polygon(teeth, steel, ArtColors.Hex(0x6E5FA8), 2f)
            .Circle(c, 10, ArtColors.Hex(0x2B1850), ArtColors.Hex(0x6E5FA8), 2f);
    }

    private static VectorDrawing DrawGift(Color ribbon)
    {
        const int s = 64;
        var box = ArtColors.Hex(0x2F7DE1);
        // Only the band and the two bow loops take the ribbon colour; the box stays blue. The band
        // runs from y 18 to 56, over lid and box alike, so it has to follow both.
        return new VectorDrawing(s, s)
            .RoundedRect(new Rect(10, 26, 44, 30), 4, box, ArtColors.Darker(box, 0.4f), 2f)
            .RoundedRect(new Rect(6, 18, 52, 12), 4, ArtColors.Lighter(box, 0.2f), ArtColors.Darker(box, 0.4f), 2f)
            .Rect(new Rect(28, 18, 8, 38), ribbon)
            .Ellipse(new Rect(16, 6, 16, 14), Clear)
            .Polygon([new(32, 18), new(18, 6), new(16, 16)], ribbon)
            .Polygon([new(32, 18), new(46, 6), new(48, 16)], ribbon);
    }

    // The shop: a shopping bag with its handle and a coin on its face.
    private static VectorDrawing DrawShopBag()
    {
        const int s = 64;
        var bag = ArtColors.Hex(0x1FA866);
        // The handle is a whole ellipse from y 6 to 32, added first so that the bag, which starts
        // at y 20, hides its lower part and leaves an arch.
        return new VectorDrawing(s, s)
            .Ellipse(new Rect(20, 6, 24, 26), Clear, ArtColors.Darker(bag, 0.45f), 4f)
            .Polygon([new(10, 20), new(54, 20), new(58, 58), new(6, 58)], bag, ArtColors.Darker(bag, 0.45f), 2f)
            .Rect(new Rect(10, 20, 44, 6), ArtColors.Lighter(bag, 0.25f))
            .Circle(new(32, 41), 10, Gold, GoldDark, 2f)
            .Circle(new(32, 41), 5, GoldLight);
    }

    // The time-bonus chest: closed (waiting) or open with coins (ready).
    private static VectorDrawing DrawChest(bool open)
    {
        const int s = 96;
        var wood = ArtColors.Hex(0x8A4B1C);
        // The shape calls add to this drawing in place, so their results can be ignored below.
        // Only the lid differs between the two states; the body is added afterwards for both.
        var d = new VectorDrawing(s, s);
        if (open)
        {
            d.Circle(new(48, 46), 40, Gold.WithAlpha(0.25f));
            d.Polygon([new(14, 42), new(20, 18), new(76, 18), new(82, 42)], ArtColors.Darker(wood, 0.2f), GoldDark, 2f);
            for (int i = 0; i < 5; i++)
            {
                // Coins stand at x 26, 37, 48, 59 and 70, with every second one 5 higher. Being 16
                // wide and 11 apart they overlap into a heap, and the body, added later from y 44,
                // hides their lower halves.
                d.Circle(new(26 + i * 11, 44 - (i % 2) * 5), 8, Gold, GoldDark, 1.5f);
            }
        }
        else
        {
            // The closed lid ends at y 48, 4 below the top of the body, so the two meet without a
            // seam.
            d.RoundedRect(new Rect(12, 22, 72, 26), 12, ArtColors.Lighter(wood, 0.1f), GoldDark, 2f);
        }
        d.RoundedRect(new Rect(12, 44, 72, 40), 5, wood, GoldDark, 2f);
        d.Rect(new Rect(12, 44, 72, 6), Gold);
        d.Rect(new Rect(24, 44, 6, 40), Gold.WithAlpha(0.8f));
        d.Rect(new Rect(66, 44, 6, 40), Gold.WithAlpha(0.8f));
        d.RoundedRect(new Rect(41, 50, 14, 16), 3, Gold, GoldDark, 1.5f);
        return d;
    }

    private static VectorDrawing DrawGlow()
    {
        const int s = 128;
        var c = new Vector2(64, 64);
        var d = new VectorDrawing(s, s);
        for (int i = 8; i >= 1; i--)
        {
            // Radii run from 64, which just touches the edge of the drawing, down to 8, while the
            // opacity rises from 0.05 to 0.134. The middle lies under all eight discs and the
            // outer ring under one, so the light builds up softly toward the centre.
            d.Circle(c, i * 8, GoldLight.WithAlpha(0.05f + (8 - i) * 0.012f));
        }
        return d;
    }

    private static VectorDrawing DrawShopButton(Color fill, Color edge)
    {
        const int w = 160, h = 64;
        // The dark plate ends at y 64 and the face at 59, so a 5 unit strip shows below as the
        // button's thickness. The plate's colour is derived from the fill, so callers choose only
        // the face and its outline.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(1, 4, w - 2, h - 4), 28, ArtColors.Darker(fill, 0.55f))
            .RoundedRect(new Rect(1, 1, w - 2, h - 6), 28, fill, edge, 2.5f)
            .RoundedRect(new Rect(10, 5, w - 20, 18), 9, ArtColors.Hex(0xFFFFFF, 0.18f));
    }

    private static VectorDrawing DrawLoading()
    {
        const int s = 64;
        var c = new Vector2(32, 32);
        var d = new VectorDrawing(s, s);
        for (int i = 0; i < 10; i++)
        {
            // Ten dots, 36 degrees apart; the count and the PI / 5 step belong together.
            float a = i * MathF.PI / 5f;
            // Dots grow from 2.5 to 5.65 and their opacity from 0.2 to 0.92, which gives the ring
            // a head and a fading tail. With twelve dots the same formula would pass an opacity of
            // 1.
            d.Circle(c + 22 * new Vector2(MathF.Cos(a), MathF.Sin(a)), 2.5f + i * 0.35f, GoldLight.WithAlpha(0.2f + i * 0.08f));
        }
        return d;
    }

    private static VectorDrawing DrawBannerFrame()
    {
        const int w = 96, h = 96;
        // The inner line is inset 5 further and has a smaller corner radius, 14 against 18, so the
        // two outlines stay nearly parallel round the corners.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(2, 2, w - 4, h - 4), 18, ArtColors.Hex(0x0B081C, 0.6f), Gold, 4f)
            .RoundedRect(new Rect(7, 7, w - 14, h - 14), 14, Clear, GoldDark, 1.5f);
    }

    private static VectorDrawing DrawHand()
    {
        const int s = 80;
        var skin = ArtColors.Hex(0xFFFFFF);
        var edge = ArtColors.Hex(0x3A2A5C);
        // The pointing finger is added before the palm, which covers its lower end from y 34; the
        // other fingers and the thumb go over the palm, so their outlines stay visible.
        return new VectorDrawing(s, s)
            .RoundedRect(new Rect(30, 4, 14, 44), 7, skin, edge, 2.5f)
            .RoundedRect(new Rect(20, 34, 46, 38), 14, skin, edge, 2.5f)
            .RoundedRect(new Rect(44, 26, 12, 22), 6, skin, edge, 2f)
            .RoundedRect(new Rect(56, 30, 11, 20), 5, skin, edge, 2f)
            .RoundedRect(new Rect(12, 40, 14, 22), 7, skin, edge, 2f);
    }

    private static VectorDrawing DrawBoard()
    {
        const int w = 120, h = 96;
        // The shadow ends at y 94 and the board at 90, so 4 units of it show along the bottom.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(2, 4, w - 4, h - 6), 22, ArtColors.Hex(0x000000, 0.45f))
            .RoundedRect(new Rect(2, 2, w - 4, h - 8), 22, ArtColors.Hex(0xFFF8E8), Gold, 4f)
            .RoundedRect(new Rect(10, 8, w - 20, 18), 9, ArtColors.Hex(0xFFFFFF, 0.6f));
    }

    private static VectorDrawing DrawCheck() =>
        new VectorDrawing(40, 40).Polygon([new(8, 20), new(17, 30), new(34, 8), new(36, 12), new(17, 36), new(5, 23)], Gold, GoldDark, 1f);

    private static VectorDrawing DrawRibbon()
    {
        const int w = 200, h = 56;
        var red = ArtColors.Hex(0xC2185B);
        // The notched tails come first so the band, from x 14 to 186, covers their inner ends. The
        // right tail mirrors the left through w - x, so a change to one side must be made to the
        // other.
        return new VectorDrawing(w, h)
            .Polygon([new(0, 10), new(24, 10), new(24, 50), new(0, 50), new(10, 30)], ArtColors.Darker(red, 0.35f))
            .Polygon([new(w, 10), new(w - 24, 10), new(w - 24, 50), new(w, 50), new(w - 10, 30)], ArtColors.Darker(red, 0.35f))
            .RoundedRect(new Rect(14, 2, w - 28, 44), 8, red, Gold, 2.5f)
            .Rect(new Rect(22, 6, w - 44, 12), ArtColors.Hex(0xFFFFFF, 0.15f));
    }

    private static VectorDrawing DrawPhase(bool on)
    {
        const int s = 56;
        var c = new Vector2(28, 28);
        // Both states use the same size and outer circle, so switching between them does not shift
        // the marker; the lit one adds a brighter core.
        return on
            ? new VectorDrawing(s, s).Circle(c, 25, Gold, GoldLight, 3f).Circle(c, 15, ArtColors.Hex(0xFFE27A))
            : new VectorDrawing(s, s).Circle(c, 25, ArtColors.Hex(0x2B1850), ArtColors.Hex(0x6A5596), 3f);
    }

    /// <summary>
    /// Zero alpha, passed as a fill where only the outline should be seen and whatever lies beneath
    /// must show through.
    /// </summary>
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);
}

/*
 * Draws the lobby's pictures: game tabs, profile, mascot, badges, lock, download mark, divider,
 * trophy and tile layers. Each Draw method returns a new VectorDrawing composed from back to front
 * in fixed coordinates, with y growing downwards, so reordering calls changes what is hidden. Card
 * and Ear are the local helpers, for the tab cards and the mascot's ears, while stars, pips and
 * turned rectangles come from ArtShapes. The palette and the transparent Clear fill are shared
 * with the rest of LobbyArt.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Widgets;

public static partial class LobbyArt
{
    // A small slot cabinet: a red body, a gold sign with a star, three reel windows of sevens and a lever.
    private static VectorDrawing DrawTabSlot()
    {
        const int s = 120;
        var red = ArtColors.Hex(0xD32F45);
        // The lever comes first so that the cabinet, which ends at x = 98, covers the knob's left
        // edge at 96.
        var d = new VectorDrawing(s, s)
            .Line(new(104, 40), new(104, 78), 5, ArtColors.Hex(0xB0B0C0))
            .Circle(new(104, 36), 8, red, ArtColors.Darker(red, 0.4f), 2f)
            .RoundedRect(new Rect(14, 24, 84, 86), 14, red, ArtColors.Darker(red, 0.45f), 3f)
            .RoundedRect(new Rect(22, 10, 68, 24), 10, Gold, GoldDark, 2f)
            .Polygon(ArtShapes.Star(new(56, 22), 9, 4, 5), ArtColors.Hex(0xFFFFFF))
            .RoundedRect(new Rect(22, 44, 68, 40), 6, ArtColors.Hex(0x1B1030));
        for (int i = 0; i < 3; i++)
        {
            // Windows 20 wide at a step of 22 start at 24, 46 and 68 and end at 88, leaving 2
            // units between them and at both sides of the dark panel (22 to 90).
            float x = 24 + i * 22;
            d.RoundedRect(new Rect(x, 47, 20, 34), 4, ArtColors.Hex(0xFFF8E8));
            d.Text(new Rect(x, 47, 20, 34), "7", 26, red, bold: true);
        }
        return d.RoundedRect(new Rect(30, 92, 52, 10), 4, ArtColors.Darker(red, 0.35f));
    }

    // Two fanned cards with a chip: an ace of spades and a king of hearts (Blackjack), or two naturals (Baccarat).
    private static VectorDrawing DrawTabCards(bool baccarat)
    {
        const int s = 120;
        var d = new VectorDrawing(s, s);
        // The second card is drawn over the first, and the chip over both. In Baccarat a 9 and an
        // 8 are the two natural totals.
        Card(d, new(18, 20), -12f, baccarat ? "9" : "A", baccarat ? 3 : 4);
        Card(d, new(50, 16), 10f, baccarat ? "8" : "K", 2);
        var chip = baccarat ? ArtColors.Hex(0x1E6FD9) : ArtColors.Hex(0x1F9A52);
        var c = new Vector2(84, 92);
        d.Circle(c + new Vector2(0, 3), 20, ArtColors.Darker(chip, 0.5f));
        d.Circle(c, 20, chip, ArtColors.Hex(0xFFFFFF), 3f);
        d.Circle(c, 11, ArtColors.Lighter(chip, 0.3f), ArtColors.Hex(0xFFFFFF, 0.8f), 2f);
        return d;
    }

    /// <summary>
    /// Draws one 52 by 76 card whose unturned top left corner is at. Suits 2 and 3 are inked red,
    /// others dark.
    /// </summary>
    private static void Card(VectorDrawing d, Vector2 at, float degrees, string rank, int suit)
    {
        // The outline alone is turned, about the card's centre: at (18, 20) gives the centre (44,
        // 58). Rank and pip stay upright at unturned offsets, so a much larger angle would leave
        // them off the card.
        var corners = ArtShapes.TurnedRect(at + new Vector2(26, 38), 52, 76, degrees);
        d.Polygon(corners, ArtColors.Hex(0xFFFFFF), ArtColors.Hex(0x7A7A90), 2f);
        var ink = suit is 2 or 3 ? ArtColors.Hex(0xD32F2F) : ArtColors.Hex(0x1B1B28);
        d.Text(new Rect(at.X + 4, at.Y + 4, 24, 26), rank, 22, ink, bold: true);
        ArtShapes.Pip(d, suit, at + new Vector2(26, 44), 28, ink);
    }

    private static VectorDrawing DrawProfile()
    {
        const int s = 96;
        var c = new Vector2(s / 2f, s / 2f);
        // Ring, disc, head and shoulders are layered in that order; the last ellipse is a pale
        // gloss over them.
        return new VectorDrawing(s, s)
            .Circle(c, 46, Gold, GoldDark, 2f)
            .Circle(c, 40, ArtColors.Hex(0x2B4C9A))
            .Circle(c + new Vector2(0, -10), 15, ArtColors.Hex(0xF2D3B3))
            .Polygon([new(24, 80), new(30, 62), new(48, 54), new(66, 62), new(72, 80), new(60, 86), new(36, 86)], ArtColors.Hex(0x3E7BE0))
            .Ellipse(new Rect(26, 12, 34, 14), ArtColors.Hex(0xFFFFFF, 0.25f));
    }

    /// <summary>A white rabbit in a croupier's visor and bow tie, winking over a gold-framed felt disc.</summary>
    private static VectorDrawing DrawMascot()
    {
        const int s = 200;
        // The rabbit is placed relative to this point, 12 below the middle of the disc. Changing
        // it moves the whole figure while the disc stays where it is.
        var c = new Vector2(s / 2f, 112f);
        var fur = ArtColors.Hex(0xFBF7F2);
        var shade = ArtColors.Hex(0xD9D0C7);
        var pink = ArtColors.Hex(0xF6A8BC);
        var ink = ArtColors.Hex(0x2A2230);
        var d = new VectorDrawing(s, s)
            .Circle(new Vector2(s / 2f, s / 2f), 98, Gold, GoldDark, 3f)
            .Circle(new Vector2(s / 2f, s / 2f), 88, ArtColors.Hex(0x1E7A4C))
            .Ellipse(new Rect(30, 20, 140, 60), ArtColors.Hex(0xFFFFFF, 0.1f));
        // Ears, the body with its waistcoat, the head.
        d.Polygon(Ear(new Vector2(c.X - 26, c.Y - 66), 20, 52, -12), fur, shade, 2f);
        d.Polygon(Ear(new Vector2(c.X - 26, c.Y - 64), 9, 40, -12), pink);
        d.Polygon(Ear(new Vector2(c.X + 26, c.Y - 66), 20, 52, 12), fur, shade, 2f);
        d.Polygon(Ear(new Vector2(c.X + 26, c.Y - 64), 9, 40, 12), pink);
        d.Ellipse(new Rect(c.X - 44, c.Y + 28, 88, 70), ArtColors.Hex(0xB3262E), ArtColors.Hex(0x6E1118), 2f);
        // The shirt front starts at c.Y + 30, under the head drawn next, which reaches down to c.Y
        // + 40.
        d.Polygon([new(c.X - 18, c.Y + 30), new(c.X + 18, c.Y + 30), new(c.X, c.Y + 70)], fur);
        d.Ellipse(new Rect(c.X - 46, c.Y - 40, 92, 80), fur, shade, 2f);
        // Visor, eyes (one winking), nose, mouth, cheeks.
        d.Polygon([new(c.X - 40, c.Y - 26), new(c.X + 40, c.Y - 26), new(c.X + 50, c.Y - 14), new(c.X - 50, c.Y - 14)], ArtColors.Hex(0x2EAD5B, 0.9f), ArtColors.Hex(0x1B6E38), 2f);
        // The open eye needs its white glint drawn after the dark ellipse; the slanted line
        // opposite is the winking eye.
        d.Ellipse(new Rect(c.X - 24, c.Y - 8, 12, 16), ink);
        d.Ellipse(new Rect(c.X - 21, c.Y - 5, 4, 5), ArtColors.Hex(0xFFFFFF));
        d.Line(new(c.X + 12, c.Y + 1), new(c.X + 26, c.Y - 3), 3.5f, ink);
        d.Polygon([new(c.X - 6, c.Y + 12), new(c.X + 6, c.Y + 12), new(c.X, c.Y + 19)], pink);
        // Both halves of the mouth start at the tip of the nose, (c.X, c.Y + 19).
        d.Line(new(c.X, c.Y + 19), new(c.X - 8, c.Y + 26), 2.5f, ink);
        d.Line(new(c.X, c.Y + 19), new(c.X + 8, c.Y + 26), 2.5f, ink);
        d.Ellipse(new Rect(c.X - 38, c.Y + 10, 16, 9), ArtColors.Hex(0xFF8CA8, 0.6f));
        d.Ellipse(new Rect(c.X + 22, c.Y + 10, 16, 9), ArtColors.Hex(0xFF8CA8, 0.6f));
        // The bow tie.
        d.Polygon([new(c.X, c.Y + 42), new(c.X - 20, c.Y + 32), new(c.X - 20, c.Y + 52)], ArtColors.Hex(0x1A1230));
        d.Polygon([new(c.X, c.Y + 42), new(c.X + 20, c.Y + 32), new(c.X + 20, c.Y + 52)], ArtColors.Hex(0x1A1230));
        // The knot is drawn last to cover the point where the two halves of the tie meet.
        d.Circle(new Vector2(c.X, c.Y + 42), 5, Gold);
        return d;
    }

    /// <summary>An ellipse of half-widths rx and ry turned by degrees about its centre, as a polygon.</summary>
    private static Vector2[] Ear(Vector2 centre, float rx, float ry, float degrees)
    {
        // 24 points stand 15 degrees apart, enough to look round at this size; the polygon closes
        // the last gap.
        var points = new Vector2[24];
        float turn = degrees * MathF.PI / 180f, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length, x = rx * MathF.Cos(a), y = ry * MathF.Sin(a);
            // The half-widths are applied before the turn, so the ellipse keeps its shape. With y
            // downwards a positive angle turns clockwise: at 12 degrees the top point (0, -52)
            // moves to about (10.8, -50.9), to the right.
            points[i] = centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
        }
        return points;
    }

    private static VectorDrawing DrawStar()
    {
        const int s = 64;
        var c = new Vector2(s / 2f, s / 2f + 2);
        // The same star lies 2 units lower as a shadow. The inner star has nearly the same
        // proportions (16 to 7 against 30 to 13), so it reads as a raised centre.
        return new VectorDrawing(s, s)
            .Polygon(ArtShapes.Star(c + new Vector2(0, 2), 30, 13, 5), GoldDark)
            .Polygon(ArtShapes.Star(c, 30, 13, 5), Gold, ArtColors.Hex(0xFFF6C8), 2f)
            .Polygon(ArtShapes.Star(c, 16, 7, 5), ArtColors.Hex(0xFFE27A));
    }

    private static VectorDrawing DrawBadge(string label, Color fill, int w)
    {
        const int h = 34;
        // The width is not measured from the label: the caller has to choose a w that holds the
        // text at size 18 within w - 8.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 2, w, h - 2), 9, ArtColors.Darker(fill, 0.5f))
            .RoundedRect(new Rect(0, 0, w, h - 3), 9, fill, ArtColors.Lighter(fill, 0.45f), 1.5f)
            .Rect(new Rect(6, 3, w - 12, 9), ArtColors.Hex(0xFFFFFF, 0.16f))
            .Text(new Rect(4, 0, w - 8, h - 3), label, 18, ArtColors.Hex(0xFFFFFF), bold: true);
    }

    // The event marks: a gold crown for a high-roller machine, a green ticket for a voucher-buy machine.
    private static VectorDrawing DrawEventBadge(bool highRoller)
    {
        const int s = 48;
        var c = new Vector2(s / 2f, s / 2f);
        var fill = highRoller ? ArtColors.Hex(0x7A1FA2) : ArtColors.Hex(0x12806A);
        // Both marks share the disc and its shadow; the fill colour and the symbol tell them
        // apart.
        var d = new VectorDrawing(s, s)
            .Circle(c + new Vector2(0, 2), 22, ArtColors.Hex(0x000000, 0.45f))
            .Circle(c, 22, fill, Gold, 3f);
        if (highRoller)
        {
            // The crown's outline mirrors about x = 24, the middle of the disc, with peaks at x =
            // 10, 24 and 38.
            d.Polygon([new(12, 33), new(10, 15), new(18, 23), new(24, 11), new(30, 23), new(38, 15), new(36, 33)], Gold, GoldDark, 1.5f);
        }
        else
        {
            d.RoundedRect(new Rect(10, 15, 28, 18), 4, ArtColors.Hex(0x7CF2C8), ArtColors.Hex(0xFFFFFF), 1.5f);
            d.Text(new Rect(10, 15, 28, 18), "V", 14, ArtColors.Hex(0x0B4D3E), bold: true);
        }
        return d;
    }

    private static VectorDrawing DrawLock()
    {
        const int w = 80, h = 96;
        // The shackle is an unfilled outline whose radius of 22 is half its width, giving a round
        // arch. It reaches down to 58, and the body drawn from 40 hides its closed lower end.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(18, 6, 44, 52), 22, Clear, ArtColors.Hex(0xD8D8E8), 9f)
            .RoundedRect(new Rect(8, 40, 64, 52), 10, Gold, GoldDark, 3f)
            .Circle(new(40, 62), 7, GoldDark)
            .Rect(new Rect(37, 62, 6, 16), GoldDark)
            .Rect(new Rect(14, 44, 52, 10), ArtColors.Hex(0xFFFFFF, 0.22f));
    }

    private static VectorDrawing DrawDownload()
    {
        const int s = 72;
        var c = new Vector2(s / 2f, s / 2f);
        // The arrow's shaft ends at 38 and its head begins at 34, so the overlap leaves no seam.
        // The bar below starts at 52, clear of the tip at 50.
        return new VectorDrawing(s, s)
            .Circle(c + new Vector2(0, 2), 32, ArtColors.Hex(0x07352F, 0.8f))
            .Circle(c, 32, Teal, ArtColors.Hex(0xFFFFFF), 3f)
            .Rect(new Rect(31, 16, 10, 22), ArtColors.Hex(0xFFFFFF))
            .Polygon([new(22, 34), new(50, 34), new(36, 50)], ArtColors.Hex(0xFFFFFF))
            .RoundedRect(new Rect(20, 52, 32, 6), 3, ArtColors.Hex(0xFFFFFF));
    }

    private static VectorDrawing DrawJackpotPlate()
    {
        const int w = 128, h = 44;
        // The inset of 4 leaves a gold rim of that width, and the inner radius is smaller by the
        // same 4 (14 to 10), so the rim stays even around the corners.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 0, w, h), 14, Gold, GoldLight, 2f)
            .RoundedRect(new Rect(4, 4, w - 8, h - 8), 10, ArtColors.Hex(0x5A0D1E))
            .Rect(new Rect(10, 6, w - 20, 8), ArtColors.Hex(0xFFFFFF, 0.10f));
    }

    // The break between the list's top picks and the full list: a thin gold rule fading towards its ends, strung with
    // small stars all of one size. Nothing along it stands out as a thumb, so it reads as a break between tiles and
    // not as a scroll bar of the list.
    private static VectorDrawing DrawDivider()
    {
        const int w = 48, h = 360;
        var d = new VectorDrawing(w, h);
        const int segments = 12;
        // The rule is cut into 12 pieces because a line here takes one colour; the fade comes from
        // giving each piece its own opacity.
        for (int i = 0; i < segments; i++)
        {
            float y0 = 20f + i * (h - 40f) / segments, y1 = 20f + (i + 1) * (h - 40f) / segments;
            // Maps the middle of the piece to -1 at the top, 0 at half height and 1 at the bottom.
            // The first piece is centred at about 33.3, giving -0.81 and an opacity near 0.18; the
            // two central pieces reach about 0.55.
            float middle = ((y0 + y1) * 0.5f - h * 0.5f) / (h * 0.5f);
            d.Line(new(24, y0), new(24, y1), 2f, Gold.WithAlpha(0.55f * (1f - middle * middle)));
        }
        const int count = 7;
        for (int i = 0; i < count; i++)
        {
            // Spreads the stars evenly from 44 to 316, about 45.3 apart. The division needs count
            // to stay above 1.
            float y = 44f + i * (h - 88f) / (count - 1);
            // Fades by distance from the middle star: 1 for i = 3 and 0.25 for i = 0 and i = 6, so
            // opacities run from about 0.59 to 1. The added 1 in the divisor keeps the end stars
            // above zero.
            float fade = 1f - MathF.Abs(i - (count - 1) / 2f) / ((count - 1) / 2f + 1f);
            d.Polygon(ArtShapes.Star(new(24, y), 7f, 3.2f, 5), Gold.WithAlpha(0.45f + 0.55f * fade));
        }
        return d;
    }

    private static VectorDrawing DrawTrophy()
    {
        const int s = 48;
        // The handles are unfilled outlines drawn first, so the cup covers their inner sides and
        // they seem to grow out of it.
        return new VectorDrawing(s, s)
            .RoundedRect(new Rect(4, 8, 12, 16), 6, Clear, Gold, 3f)
            .RoundedRect(new Rect(32, 8, 12, 16), 6, Clear, Gold, 3f)
            .Polygon([new(12, 4), new(36, 4), new(32, 26), new(16, 26)], Gold, GoldDark, 1.5f)
            .Rect(new Rect(21, 26, 6, 10), GoldDark)
            .RoundedRect(new Rect(13, 36, 22, 8), 2, Gold, GoldDark, 1.5f)
            .Polygon(ArtShapes.Star(new(24, 13), 6, 2.5f, 5), ArtColors.Hex(0xFFFFFF));
    }

    private static VectorDrawing DrawTileBack()
    {
        const int w = 96, h = 96;
        // The shadow is the same shape 3 units lower, and the body stops at h - 3 to leave it
        // visible below.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 3, w, h - 3), 22, ArtColors.Hex(0x05030C, 0.7f))
            .RoundedRect(new Rect(0, 0, w, h - 3), 22, ArtColors.Hex(0x1A1236));
    }

    private static VectorDrawing DrawTileRim()
    {
        const int w = 96, h = 96;
        // Both outlines have a transparent middle, so a picture beneath the rim remains visible.
        // The size and the outer radius of 22 match DrawTileBack and have to change together with
        // it.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(1, 1, w - 2, h - 2), 22, Clear, Gold, 4f)
            .RoundedRect(new Rect(6, 6, w - 12, h - 12), 17, Clear, ArtColors.Hex(0xFFF1B0, 0.35f), 1.5f);
    }
}

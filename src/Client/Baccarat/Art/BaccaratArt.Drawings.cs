/*
 * Paints the table's pictures as vector drawings, with coordinates from the top left and later
 * shapes laid over earlier ones. Draw, in the other half of this class, picks one of these methods
 * by sprite name and, for pictures that stretch, sets a border of its own that has to enclose the
 * rounded corners drawn here; change a radius or inset and that border must be checked too.
 * DrawArea reads its look from the rest of the name and can answer null, while AreaInk returns
 * only a text colour. Nothing here keeps state between calls.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

public static partial class BaccaratArt
{
    private static readonly Color FeltTop = ArtColors.Hex(0x0F5A3E);
    private static readonly Color FeltBottom = ArtColors.Hex(0x06301F);
    private static readonly Color FeltEdge = ArtColors.Hex(0x3A1E0E);

    private static VectorDrawing DrawFelt()
    {
        // The glows, the dealer's moon and the rail's height are literal positions for 1280 by
        // 720, so changing these two constants alone would not move them.
        const int w = 1280;
        const int h = 720;
        var d = new VectorDrawing(w, h).VerticalGradient(new Rect(0, 0, w, h), FeltTop, FeltBottom);
        // A soft light over the middle of the table.
        d.Ellipse(new Rect(140, 40, 1000, 560), ArtColors.Hex(0x2C8A5E, 0.22f));
        // Smaller and laid over the first ellipse, so the two faint tints add up and the light
        // grows towards the middle.
        d.Ellipse(new Rect(300, 120, 680, 380), ArtColors.Hex(0x3FA574, 0.12f));
        // The dealer's half moon at the top, with its gold rim.
        d.Ellipse(new Rect(360, -170, 560, 290), ArtColors.Hex(0x07291B, 0.85f), Gold, 4f);
        // Spans y -158 to 108, so only the lower part of the ellipse falls on the felt and reads
        // as a half moon.
        d.Ellipse(new Rect(378, -158, 524, 266), Color.Clear, ArtColors.Hex(0xE8C15A, 0.45f), 1.5f);
        // The players' rail: a gold line that follows the seats' arc, and the padded edge below it.
        var rail = new Vector2[25];
        for (int i = 0; i < rail.Length; i++)
        {
            // The cast keeps the division fractional; in whole numbers t would stay 0 until the
            // last point.
            float t = i / (float)(rail.Length - 1);
            float x = 60 + t * (w - 120);
            float dx = (x - w / 2f) / (w / 2f);
            // A parabola, highest in the middle: at x = 640, dx is 0 and y is 530; at the ends, x
            // = 60 and 1220, dx is about 0.91 either way and y is about 587.5.
            rail[i] = new Vector2(x, 600 - 70 * (1 - dx * dx));
        }
        // Joins neighbours, so 25 points give 24 segments; the bound keeps i + 1 inside the array.
        for (int i = 0; i + 1 < rail.Length; i++)
        {
            d.Line(rail[i], rail[i + 1], 3f, ArtColors.Hex(0xE8C15A, 0.7f));
        }
        d.Rect(new Rect(0, h - 60, w, 60), ArtColors.Hex(0x000000, 0.25f));
        // The edge strips come after the gradient and the shaded rail, so the bottom one stays
        // solid over the shading.
        d.Rect(new Rect(0, 0, w, 6), FeltEdge);
        d.Rect(new Rect(0, h - 6, w, 6), FeltEdge);
        return d;
    }

    /// <summary>The colour of an area's name over its lit or dim look.</summary>
    public static Color AreaInk(BaccaratBettingType area, bool on)
    {
        // The last arm takes S6 and any value not named above, as AreaCode does.
        var color = area switch
        {
            BaccaratBettingType.PP or BaccaratBettingType.PW => PlayerColor,
            BaccaratBettingType.TIE => TieColor,
            BaccaratBettingType.BW or BaccaratBettingType.BP => BankerColor,
            _ => Super6Color,
        };
        return on ? ArtColors.Lighter(color, 0.35f) : ArtColors.Darker(color, 0.25f);
    }

    /// <summary>
    /// Takes the name after "bcr_area_": "pw_on" splits into code "pw" and state "on". The codes
    /// must match those AreaCode writes, or AreaSprite would ask for names that get no drawing
    /// here.
    /// </summary>
    private static VectorDrawing? DrawArea(ReadOnlySpan<char> rest)
    {
        int split = rest.LastIndexOf('_');
        // Rejects both a missing underscore (-1) and an empty code (0).
        if (split <= 0)
        {
            return null;
        }
        var code = rest[..split];
        var state = rest[(split + 1)..];
        bool on = state.SequenceEqual("on");
        // Only the exact lower-case "on" and "off" pass, so a misspelt state gives null instead of
        // a dim picture.
        if (!on && !state.SequenceEqual("off"))
        {
            return null;
        }
        (BaccaratBettingType area, string pays, Color color)? found = code switch
        {
            "pp" => (BaccaratBettingType.PP, "11 : 1", PlayerColor),
            "pw" => (BaccaratBettingType.PW, "1 : 1", PlayerColor),
            "tie" => (BaccaratBettingType.TIE, "8 : 1", TieColor),
            "bw" => (BaccaratBettingType.BW, "1 : 1", BankerColor),
            "bp" => (BaccaratBettingType.BP, "11 : 1", BankerColor),
            "s6" => (BaccaratBettingType.S6, "12 : 1", Super6Color),
            _ => null,
        };
        if (found is not { } f)
        {
            return null;
        }
        var size = AreaSize(f.area);
        int w = (int)size.X;
        int h = (int)size.Y;
        var fill = on ? ArtColors.Hex(0x0B3F2B, 0.75f) : ArtColors.Hex(0x062419, 0.6f);
        var edge = on ? f.color : ArtColors.Darker(f.color, 0.45f);
        var d = new VectorDrawing(w, h).RoundedRect(new Rect(2, 2, w - 4, h - 4), 22, fill, edge, 3f);
        // Inset 6 further than the outer frame with a radius 6 smaller (16 against 22), so the two
        // lines run parallel round the corners.
        d.RoundedRect(new Rect(8, 8, w - 16, h - 16), 16, Color.Clear, ArtColors.Hex(0xE8C15A, on ? 0.35f : 0.18f), 1.5f);
        // True only for PW and BW, 1000 wide; the others are 230 or 260.
        bool wide = w > 600;
        if (wide)
        {
            // The big bands carry their odds at both ends, so every seat reads them near its own chips; the
            // area's name is a text of the layout over the picture, in the client's language.
            d.Text(new Rect(40, h / 2f - 12, 120, 24), f.pays, 16, ArtColors.Hex(0xE8C15A, on ? 0.9f : 0.5f));
            // Mirrors the left box: at width 1000 it runs from 840 to 960, 40 short of the edge
            // like the first.
            d.Text(new Rect(w - 160, h / 2f - 12, 120, 24), f.pays, 16, ArtColors.Hex(0xE8C15A, on ? 0.9f : 0.5f));
        }
        else
        {
            d.Text(new Rect(8, h - 26, w - 16, 18), f.pays, 13, ArtColors.Hex(0xE8C15A, on ? 0.9f : 0.5f));
        }
        return d;
    }

    /// <summary>
    /// The outer corner ends at 1 + 22 = 23 and the inner at 6 + 18 = 24, just within the 24 that
    /// Draw keeps unstretched.
    /// </summary>
    private static VectorDrawing DrawGlow(Color color, float alpha)
    {
        var d = new VectorDrawing(64, 64);
        d.RoundedRect(new Rect(1, 1, 62, 62), 22, ArtColors.Hex(0xFFFFFF, 0.06f * alpha), color.WithAlpha(alpha), 5f);
        d.RoundedRect(new Rect(6, 6, 52, 52), 18, Color.Clear, color.WithAlpha(0.35f * alpha), 3f);
        return d;
    }

    /// <summary>The glow's frame alone: the two gold lines of <see cref="DrawGlow"/>, clear inside.</summary>
    private static VectorDrawing DrawGlowRing(Color color, float alpha)
    {
        // GlowPieces cuts its bands from this picture by TextureSize, but the rectangles below are
        // literals for 64, so the two must change together.
        var d = new VectorDrawing(GlowPieces.TextureSize, GlowPieces.TextureSize);
        d.RoundedRect(new Rect(1, 1, 62, 62), 22, Color.Clear, color.WithAlpha(alpha), 5f);
        d.RoundedRect(new Rect(6, 6, 52, 52), 18, Color.Clear, color.WithAlpha(0.35f * alpha), 3f);
        return d;
    }

    /// <summary>The glow's wash alone: the faint white of <see cref="DrawGlow"/> inside its frame, even all over (it is laid inside the frame's bands).</summary>
    private static VectorDrawing DrawGlowWash(float alpha) =>
        new VectorDrawing(8, 8).Rect(new Rect(0, 0, 8, 8), ArtColors.Hex(0xFFFFFF, 0.06f * alpha));

    private static VectorDrawing DrawGrid()
    {
        // One road cell of the grid (23 x 20): the views tile it under their cells.
        var d = new VectorDrawing(24, 20).Rect(new Rect(0, 0, 24, 20), ArtColors.Hex(0xF4F1E8));
        d.Line(new Vector2(0, 0.5f), new Vector2(24, 0.5f), 1f, ArtColors.Hex(0xB9B3A3));
        d.Line(new Vector2(0.5f, 0), new Vector2(0.5f, 20), 1f, ArtColors.Hex(0xB9B3A3));
        return d;
    }

    private static VectorDrawing DrawRoadPanel() =>
        new VectorDrawing(48, 48).RoundedRect(new Rect(1, 1, 46, 46), 10, ArtColors.Hex(0x0A1C14, 0.9f), Gold, 2f);

    private static VectorDrawing DrawShoe()
    {
        var d = new VectorDrawing(150, 110);
        d.Polygon([new(8, 100), new(30, 20), new(142, 20), new(142, 100)], ArtColors.Hex(0x2A1A10), Gold, 3f);
        d.Polygon([new(30, 20), new(52, 6), new(142, 6), new(142, 20)], ArtColors.Hex(0x4A2E1A), Gold, 2f);
        // The next card peeking out of the mouth of the shoe.
        d.Polygon([new(10, 96), new(30, 28), new(64, 28), new(44, 96)], ArtColors.Hex(0xB0272E), ArtColors.Hex(0xFBFAF6), 2f);
        return d;
    }

    private static VectorDrawing DrawMaxChip()
    {
        var c = new Vector2(48, 48);
        // The shadow reaches y = 50 + 46 = 96, the very edge of the picture; a larger offset would
        // be cut off.
        var d = new VectorDrawing(96, 96).Circle(c + new Vector2(0, 2), 46, ArtColors.Hex(0x000000, 0.25f));
        d.Circle(c, 46, ArtColors.Hex(0x1B1B1F), Gold, 3f);
        for (int i = 0; i < 8; i++)
        {
            // Eight marks 45 degrees apart, starting half a step round: the first sits at 22.5
            // degrees, about (83, 63). TurnedRect is given the degrees, Cos and Sin need the
            // radians.
            float angle = i * 45f + 22.5f;
            float rad = angle * MathF.PI / 180f;
            d.Polygon(ArtShapes.TurnedRect(c + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 38f, 9, 15, angle), Gold);
        }
        d.Circle(c, 27, ArtColors.Hex(0x2B2B33), Gold, 2f);
        return d;
    }

    private static VectorDrawing DrawSeatPlate() =>
        new VectorDrawing(64, 64).RoundedRect(new Rect(1, 1, 62, 62), 18, ArtColors.Hex(0x000000, 0.6f), ArtColors.Hex(0x9AA3AD, 0.6f), 2f);

    private static VectorDrawing DrawBanner()
    {
        var d = new VectorDrawing(160, 80);
        d.RoundedRect(new Rect(2, 6, 156, 68), 30, ArtColors.Hex(0x111111, 0.85f), Gold, 4f);
        // Inset and radius both change by 8 from the outer frame, which keeps the lines parallel.
        d.RoundedRect(new Rect(10, 14, 140, 52), 22, Color.Clear, ArtColors.Hex(0xE8C15A, 0.4f), 2f);
        return d;
    }

    private static VectorDrawing DrawCover()
    {
        var d = new VectorDrawing(120, 168).RoundedRect(new Rect(1, 1, 118, 166), 10, ArtColors.Hex(0x8E1C24), ArtColors.Hex(0xFBFAF6), 4f);
        d.RoundedRect(new Rect(12, 12, 96, 144), 6, Color.Clear, Gold, 2f);
        return d;
    }

    private static VectorDrawing DrawLogo()
    {
        var d = new VectorDrawing(420, 90);
        d.Line(new Vector2(40, 72), new Vector2(380, 72), 2f, ArtColors.Hex(0xE8C15A, 0.6f));
        return d;
    }

    private static VectorDrawing DrawPaysPlate()
    {
        var size = AreaSize(BaccaratBettingType.S6);
        int w = (int)size.X;
        // The width follows the S6 area, whose place the plate can take; the height repeats that
        // area's 62 by hand and must be kept equal to it.
        var d = new VectorDrawing(w, 62);
        d.RoundedRect(new Rect(2, 2, w - 4, 58), 22, ArtColors.Hex(0x062419, 0.4f), ArtColors.Hex(0xE8C15A, 0.35f), 1.5f);
        return d;
    }

    private static VectorDrawing DrawMenuIcon()
    {
        var d = new VectorDrawing(64, 64).RoundedRect(new Rect(2, 2, 60, 60), 14, ArtColors.Hex(0x000000, 0.55f), Gold, 2f);
        for (int i = 0; i < 3; i++)
        {
            // Bars start at y 19, 30 and 41, each 5 high with gaps of 6.
            d.Rect(new Rect(16, 19 + i * 11, 32, 5), Gold);
        }
        return d;
    }
}

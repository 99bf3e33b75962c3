/*
 * Composes Quorline's pictures as vector drawings and files them by name in the sprite registry.
 * Register is the entry point and has to run before a picture is asked for by name, as the sticky
 * wild does through WildMulti. Symbol pictures come from DrawSymbol, which joins the plate made by
 * Tile with the rank style or a Face; the badge, aurora, cabinet, sign, backdrop and panel have
 * their own Draw methods. Shapes are painted in call order, later ones over earlier ones, so the
 * order of the calls is part of each picture. Coordinates start at the top left, with y growing
 * downwards.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's generated pictures, a starlit observatory: card ranks in starlight on midnight tiles, the owl, the
/// astrolabe, the telescope, the ringed planet, the comet and the sun, the crystal-orb wild (also showing x2, x3 and
/// x5), the constellation scatter with its text, the star badge of free spins, a brass-and-indigo cabinet, a
/// night-sky backdrop, the sign, the popup panel and the aurora of the transition. Registered under the names the
/// engine's parts look up.
/// </summary>
public static class QuorlineArt
{
    /// <summary>
    /// The side of a symbol tile. Label and text boxes follow it, but many faces and the tile's
    /// stars use literal coordinates, so a new size would also mean moving those.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    /// <summary>
    /// These four names are registry keys: a picture is found only under the exact string it was
    /// registered with, so use the constant on both sides.
    /// </summary>
    public const string Panel = "quorline_panel";
    public const string Badge = "quorline_badge";
    public const string ScatterText = "quorline_scatter_text";
    public const string Aurora = "quorline_aurora";

    public static readonly Color Brass = Hex(0xE8B74A);
    public static readonly Color BrassLight = Hex(0xFFE7A6);
    public static readonly Color BrassDark = Hex(0x6A4710);
    public static readonly Color Midnight = Hex(0x141A3F);
    public static readonly Color Starlight = Hex(0xDDE6FF);

    /// <summary>The wild showing multiplier <paramref name="m"/>.</summary>
    public static string WildMulti(int m) => "quorline_wild_x" + m.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        // The symbols are handed over as a drawing function, whereas the pictures below are
        // composed right here. Their localised words are looked up at this moment and stay in the
        // drawing, so the texts must be loaded before Register is called.
        SlotThemeArt.RegisterSymbols(Consts_Quorline.MachineId, 12, DrawSymbol);
        foreach (int m in Consts_Quorline.Multipliers)
        {
            // Each multiplier needs a fresh orb, because MultiplierOn paints onto the drawing it
            // is given; a shared one would collect the discs of 2, 3 and 5 on top of each other.
            var wild = DrawSymbol(11);
            // With its centre 38 units from the top and right edges and a radius of 30, the disc
            // keeps 8 units of tile around it before its outline.
            MultiplierOn(wild, m, new Vector2(Size - 38, 38), 30f);
            Sprites.Register(Sprite.FromDrawing(WildMulti(m), wild));
        }
        Sprites.Register(Sprite.FromDrawing(Badge, DrawBadge()));
        Sprites.Register(Sprite.FromDrawing(ScatterText, DrawScatterText()));
        Sprites.Register(Sprite.FromDrawing(Aurora, DrawAurora()));
        SlotThemeArt.RegisterCabinet(Consts_Quorline.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
    }

    /// <summary>
    /// The tile comes first so that it lies beneath the rank or face.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id) => SlotThemeArt.Symbol(Tile(id), id, Ranks, Face);

    // The ranks 10 to A, each over a small star.
    private static readonly SlotRankStyle Ranks = new(5, FromNine: false, RankColor, 0.7f,
        static d => d.Polygon(SlotFrameArt.Star(new Vector2(80, 134), 10, 4, 5), Hex(0xFFF3C0)));

    /// <summary>
    /// Draws the picture for ids 5 and up. The default arm is the scatter's (12), but it also takes
    /// any id without a case, so a new symbol needs its own case or it will look like a scatter.
    /// </summary>
    private static void Face(VectorDrawing d, int id, Vector2 c)
    {
        switch (id)
        {
            case 5:
                Owl(d, c);
                break;
            case 6:
                Astrolabe(d, c);
                break;
            case 7:
                Telescope(d, c);
                break;
            case 8:
                Planet(d, c);
                break;
            case 9:
                Comet(d, c);
                break;
            case 10:
                Sun(d, c);
                break;
            case 11:
                Orb(d, c);
                break;
            default:
                Constellation(d, c);
                break;
        }
    }

    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        // The arms for 11 and 12 must stand before ">= 5", which would match them too. The edge
        // widens with the symbol's weight: id 3 gets 2, id 7 gets 3, the scatter 4 and the wild 5.
        var (fill, edge, width) = id switch
        {
            11 => (Hex(0x2A1458), Brass, 5f),
            12 => (Hex(0x0B2A4A), Hex(0x9FE3FF), 4f),
            >= 5 => (Hex(0x1D2457), Brass, 3f),
            _ => (Midnight, Hex(0x4A5590), 2f),
        };
        Plate(d, 20, fill, edge, width, PlateShine.Glass(46, 14, 0.06f));
        // A few fixed stars in the tile.
        d.Circle(new Vector2(24, 30), 2, Hex(0xFFFFFF, 0.6f));
        d.Circle(new Vector2(136, 44), 2, Hex(0xFFFFFF, 0.5f));
        d.Circle(new Vector2(128, 134), 1.5f, Hex(0xFFFFFF, 0.5f));
        return d;
    }

    /// <summary>
    /// Ids 0 to 3 have their own colours; the fifth rank, id 4, takes the default.
    /// </summary>
    private static Color RankColor(int id) => id switch
    {
        0 => Hex(0x8FD3FF),
        1 => Hex(0x9EF0C2),
        2 => Hex(0xF7D27A),
        3 => Hex(0xF4A0D0),
        _ => Hex(0xC9A8FF),
    };

    /// <summary>
    /// Writes a symbol's name in the strip from y 126 to 154, so a face should keep its main shapes
    /// above that. Longer names pass a smaller size, as the astrolabe and the telescope do with 18.
    /// </summary>
    private static void Label(VectorDrawing d, string text, Color color, Color shadow, float size = 22f) =>
        SlotFrameArt.ShadowedText(d, new Rect(2, 126, Size - 4, 28), 2, text, size, color, shadow);

    /// <summary>
    /// Only x follows the centre; the heights are fixed, with the body ending at y 122, just above
    /// the label.
    /// </summary>
    private static void Owl(VectorDrawing d, Vector2 c)
    {
        var body = Hex(0x8A6A4A);
        d.Ellipse(new Rect(c.X - 38, 34, 76, 88), body, Darker(body, 0.5f), 3f);
        d.Polygon([new(c.X - 36, 40), new(c.X - 26, 20), new(c.X - 14, 38)], body);
        d.Polygon([new(c.X + 36, 40), new(c.X + 26, 20), new(c.X + 14, 38)], body);
        // Mirrors the eye about the centre line: at 17 units to each side with radius 15, the two
        // eyes leave a gap of 4.
        foreach (float side in new[] { -1f, 1f })
        {
            d.Circle(new Vector2(c.X + side * 17, 62), 15, Hex(0xFFF4C8), BrassDark, 2f);
            d.Circle(new Vector2(c.X + side * 17, 62), 7, Hex(0x1A1030));
        }
        d.Polygon([new(c.X - 6, 76), new(c.X + 6, 76), new(c.X, 88)], Brass);
        d.Ellipse(new Rect(c.X - 22, 90, 44, 26), Hex(0xC9AE86));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_owl"), BrassLight, BrassDark);
    }

    private static void Astrolabe(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -6);
        d.Circle(p, 50, Brass, BrassDark, 3f);
        d.Circle(p, 40, Hex(0x1D2457));
        // A fill of zero opacity leaves just the outline, so the dark disc beneath stays visible.
        d.Circle(p, 30, Hex(0x000000, 0f), BrassLight, 2f);
        d.Line(p + new Vector2(-44, 0), p + new Vector2(44, 0), 3, BrassLight);
        d.Line(p + new Vector2(0, -44), p + new Vector2(0, 44), 3, BrassLight);
        d.Line(p + new Vector2(-28, -28), p + new Vector2(30, 30), 4, Hex(0xF26B5B));
        d.Circle(p, 6, BrassLight);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_astrolabe"), BrassLight, BrassDark, 18f);
    }

    /// <summary>
    /// Placed at fixed coordinates: the centre has no effect here, and the discard at the end marks
    /// it as unused.
    /// </summary>
    private static void Telescope(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(28, 100), new(112, 30), new(128, 48), new(44, 118)], Hex(0x3F6FD8), Hex(0x10224A), 3f);
        d.Polygon([new(104, 36), new(118, 24), new(136, 44), new(122, 56)], Brass, BrassDark, 3f);
        d.Line(new Vector2(70, 76), new Vector2(52, 124), 5, BrassDark);
        d.Line(new Vector2(70, 76), new Vector2(92, 124), 5, BrassDark);
        d.Polygon(SlotFrameArt.Star(new Vector2(134, 18), 8, 3, 4), Hex(0xFFFFFF));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_telescope"), BrassLight, BrassDark, 18f);
        _ = c;
    }

    private static void Planet(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -8);
        // The whole ring is drawn before the globe, which then hides its middle; 30 units stick
        // out on each side (66 - 36).
        d.Ellipse(new Rect(p.X - 66, p.Y - 14, 132, 28), Hex(0x000000, 0f), Hex(0xF6C98A), 5f);
        d.Circle(p, 36, Hex(0xE0784A), Hex(0x7A2A14), 3f);
        d.Ellipse(new Rect(p.X - 30, p.Y - 14, 60, 10), Hex(0xF5A66E));
        d.Ellipse(new Rect(p.X - 26, p.Y + 6, 52, 8), Hex(0xB5502C));
        d.Polygon([new(p.X - 66, p.Y), new(p.X - 36, p.Y + 6), new(p.X + 36, p.Y + 6), new(p.X + 66, p.Y)], Hex(0x000000, 0f));
        // Redrawn over the globe in the ring's colour, this stroke makes the ring seem to pass in
        // front.
        d.Line(new Vector2(p.X - 36, p.Y + 8), new Vector2(p.X + 36, p.Y + 8), 4, Hex(0xF6C98A));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_planet"), BrassLight, BrassDark);
    }

    /// <summary>
    /// The two translucent tails come first so that the head covers their tips. Like the telescope,
    /// it ignores the centre.
    /// </summary>
    private static void Comet(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(30, 116), new(108, 40), new(122, 56)], Hex(0x7FD8FF, 0.5f));
        d.Polygon([new(44, 122), new(112, 46), new(126, 64), new(62, 126)], Hex(0xB9ECFF, 0.35f));
        d.Circle(new Vector2(114, 48), 20, Hex(0xE9FAFF), Hex(0x7FD8FF), 3f);
        d.Circle(new Vector2(108, 42), 6, Hex(0xFFFFFF));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_comet"), Starlight, Hex(0x0A2A4A));
        _ = c;
    }

    private static void Sun(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -8);
        // The rays go under the disc, whose radius of 36 stays within their inner radius of 40, so
        // the notches between them remain visible.
        d.Polygon(SlotFrameArt.Star(p, 62, 40, 12), Hex(0xFFB43A), Hex(0x8A4A0A), 2f);
        d.Circle(p, 36, Hex(0xFFD95A), Hex(0xC26A12), 3f);
        d.Circle(p + new Vector2(-12, -6), 4, Hex(0x7A3A0A));
        d.Circle(p + new Vector2(12, -6), 4, Hex(0x7A3A0A));
        d.Line(p + new Vector2(-12, 12), p + new Vector2(12, 12), 3, Hex(0x7A3A0A));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_sun"), BrassLight, BrassDark);
    }

    /// <summary>
    /// Serves both the plain wild and the multiplier wilds, whose disc is added later at the top
    /// right. The stand is drawn before the ball, which overlaps its top by 8 units (38 - 30) and
    /// so seems to rest in it.
    /// </summary>
    private static void Orb(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -12);
        d.Polygon([new(p.X - 34, p.Y + 44), new(p.X + 34, p.Y + 44), new(p.X + 22, p.Y + 30), new(p.X - 22, p.Y + 30)], Brass, BrassDark, 3f);
        d.Circle(p, 46, Hex(0x9A6BFF, 0.35f));
        d.Circle(p, 38, Hex(0x6A3AE8), Hex(0xE3D2FF), 3f);
        d.Circle(p + new Vector2(-12, -12), 12, Hex(0xFFFFFF, 0.55f));
        d.Polygon(SlotFrameArt.Star(p + new Vector2(8, 8), 12, 5, 4), Hex(0xFFF3C0));
        SlotFrameArt.ShadowedText(d, new Rect(6, 110, Size - 12, 44), 2, LocalizingManagerSlot.Get("slot_symbol_wild"), 40, Brass, BrassDark);
    }

    private static void Constellation(VectorDrawing d, Vector2 c)
    {
        var stars = new[] { new Vector2(34, 44), new Vector2(64, 30), new Vector2(96, 52), new Vector2(126, 36), new Vector2(110, 92), new Vector2(60, 96) };
        // Joins neighbouring stars, five lines for six stars; the line after the loop closes the
        // figure from the last star to the first. The stars are painted afterwards to cover the
        // line ends.
        for (int i = 0; i + 1 < stars.Length; i++)
        {
            d.Line(stars[i], stars[i + 1], 2, Hex(0x9FE3FF, 0.7f));
        }
        d.Line(stars[^1], stars[0], 2, Hex(0x9FE3FF, 0.7f));
        foreach (var s in stars)
        {
            d.Polygon(SlotFrameArt.Star(s, 10, 4, 5), Hex(0xFFFFFF));
        }
        d.Polygon(SlotFrameArt.Star(c + new Vector2(0, -6), 26, 11, 5), Hex(0xFFE27A), Hex(0x8A5A0A), 2f);
        // Its label is the text skeleton of the symbol ("Skeleton_txt"), drawn over the picture.
    }

    /// <summary>
    /// Repeats the colours of the scatter's tile and large star, so a change to one should be made
    /// to the other. The radius of 30 leaves 2 units to each border for the outline.
    /// </summary>
    private static VectorDrawing DrawBadge()
    {
        const int s = 64;
        var d = new VectorDrawing(s, s);
        var p = new Vector2(s / 2f, s / 2f);
        d.Circle(p, 30, Hex(0x0B2A4A), Hex(0x9FE3FF), 3f);
        d.Polygon(SlotFrameArt.Star(p, 22, 9, 5), Hex(0xFFE27A), Hex(0x8A5A0A), 2f);
        return d;
    }

    private static VectorDrawing DrawScatterText()
    {
        var d = new VectorDrawing(Size, 40);
        SlotFrameArt.ShadowedText(d, new Rect(2, 4, Size - 4, 34), 2, LocalizingManagerSlot.Get("slot_symbol_scatter"), 24, Hex(0xFFE27A), Hex(0x0A2A4A));
        return d;
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(BrassDark, Brass, BrassLight);

    /// <summary>
    /// Everything scales with the radius: for r = 30 the text box is 60 by 48, centred on p, with
    /// text of size 33. A multiplier other than 3 or 5 gets the default blue, which is how 2 is
    /// coloured.
    /// </summary>
    private static void MultiplierOn(VectorDrawing d, int m, Vector2 p, float r)
    {
        var fill = m switch { 5 => Hex(0xE2402F), 3 => Hex(0x2FB86A), _ => Hex(0x2F8FE2) };
        d.Circle(p, r, fill, BrassLight, 3f);
        d.Text(new Rect(p.X - r, p.Y - r * 0.8f, 2 * r, 1.6f * r), "x" + m.ToString(CultureInfo.InvariantCulture), r * 1.1f, Hex(0xFFFFFF), bold: true);
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, BrassDark, Midnight, Hex(0x2E2A78), Hex(0x070A1E));

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x2A1458), Hex(0x5A3AB8));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 640, h = 360;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x070B26), Hex(0x2A1458));
        // Each band runs left to right along its upper edge and back along its lower one, from 0
        // to the full width of 640. The points are literals and do not follow w.
        d.Polygon([new(0, 100), new(150, 50), new(325, 115), new(500, 45), new(640, 85), new(640, 150), new(475, 110), new(300, 175), new(125, 120), new(0, 165)], Hex(0x3FE0B0, 0.16f));
        d.Polygon([new(0, 150), new(200, 110), new(380, 170), new(640, 120), new(640, 160), new(380, 210), new(200, 150), new(0, 190)], Hex(0x9A6BFF, 0.12f));
        for (int i = 0; i < 90; i++)
        {
            // Remainders scatter the stars without a random source, so the sky is the same each
            // time. For i = 5, x is 685 % 640 = 45 and y is 355 % 280 = 75; y stays below 280, and
            // the hill drawn later hides stars behind it.
            float x = (i * 137) % w;
            float y = (i * 71) % (h - 80);
            // Sevenths are tested before thirds, so star 21, which is both, gets the largest
            // radius.
            float r = i % 7 == 0 ? 2.4f : i % 3 == 0 ? 1.6f : 1.1f;
            d.Circle(new Vector2(x, y), r, Hex(0xFFFFFF, i % 4 == 0 ? 0.9f : 0.6f));
        }
        // The observatory dome on its hill.
        d.Polygon([new(0, 360), new(0, 300), new(225, 275), new(425, 290), new(640, 260), new(640, 360)], Hex(0x0A0A1A));
        d.Ellipse(new Rect(430, 210, 120, 100), Hex(0x2A2E4A), Hex(0x3A3F60), 3f);
        // Covers the lower half of the ellipse, turning it into a dome on straight walls.
        d.Rect(new Rect(430, 260, 120, 40), Hex(0x2A2E4A));
        d.Line(new Vector2(490, 230), new Vector2(565, 180), 10, Hex(0x8A8FA8));
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x141A3F), Hex(0x3A2E88));

    /// <summary>
    /// Has the backdrop's 16:9 shape and its two band colours at higher opacity. The gradient
    /// itself is translucent, so what lies behind the picture shows through.
    /// </summary>
    private static VectorDrawing DrawAurora()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x0A0E2E, 0.6f), Hex(0x2A1458, 0.4f));
        d.Polygon([new(0, 60), new(64, 30), new(128, 70), new(192, 26), new(256, 56), new(256, 90), new(192, 60), new(128, 104), new(64, 64), new(0, 96)], Hex(0x3FE0B0, 0.45f));
        d.Polygon([new(0, 86), new(80, 60), new(150, 96), new(256, 70), new(256, 100), new(150, 126), new(80, 90), new(0, 116)], Hex(0x9A6BFF, 0.35f));
        return d;
    }

}

/*
 * Draws every Lunavar picture in code as vector shapes and hands the results to the engine's
 * registries. `Register` is the entry point and nothing here calls it, so it must run before the
 * registered names are looked up. Symbols go through `DrawSymbol`, which lays a rank or a face
 * from `Face` over the plate from `Tile`; the cabinet, sign, backdrop, panel, glow and rocket each
 * have one drawing method. The only shared state is the read-only palette and rank style. In all
 * the drawings y grows downward and later shapes cover earlier ones, so the order of calls is part
 * of each picture.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's generated pictures, a moon festival of fortune: card ranks nine to ace on lacquer tiles, the gold coin,
/// the gold ingot, the turtle, the koi, the dragon, the full-moon wild and the lantern scatter; a crimson-and-gold
/// cabinet, a night backdrop with the moon over the river, the sign, the popup panel and the transition's glow.
/// Registered under the names the engine's parts look up.
/// </summary>
public static class LunavarArt
{
    /// <summary>
    /// Tile plates and text box widths follow this value, but the faces use fixed pixel offsets, so
    /// a different size means reworking those offsets too.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "lunavar_panel";
    public const string Glow = "lunavar_glow";
    public const string Rocket = "lunavar_rocket";

    /// <summary>
    /// The palette is shared across pictures: `Lacquer`, for example, fills the plates of ids 6 to
    /// 10, the hole of the coin, the cabinet and the panel, so changing one colour here shifts
    /// several of them together.
    /// </summary>
    public static readonly Color Gold = Hex(0xFFD45A);
    public static readonly Color GoldDark = Hex(0x7A4A08);
    public static readonly Color Crimson = Hex(0x8E1020);
    public static readonly Color Lacquer = Hex(0x3A0A14);
    public static readonly Color Night = Hex(0x0B1230);

    public static void Register()
    {
        // Symbols are passed as a function that draws by id, while the sprites, cabinet and panel
        // below are built right here, during this call.
        SlotThemeArt.RegisterSymbols(Consts_Lunavar.MachineId, Consts_Lunavar.SYMBOL_SCATTER, DrawSymbol);
        Sprites.Register(Sprite.FromDrawing(Glow, DrawGlow()));
        Sprites.Register(Sprite.FromDrawing(Rocket, DrawRocket()));
        SlotThemeArt.RegisterCabinet(Consts_Lunavar.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
    }

    /// <summary>
    /// The plate is made first and the rank or face is drawn onto it. `Face` has no case below 6,
    /// so ids 0 to 5 depend on `Ranks` to be drawn as card ranks.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id) => SlotThemeArt.Symbol(Tile(id), id, Ranks, Face);

    // The ranks 9 to A, each over a gold coin.
    private static readonly SlotRankStyle Ranks = new(6, FromNine: true, RankColor, 0.7f,
        static d => d.Circle(new Vector2(80, 136), 6, Gold, GoldDark, 2f));

    /// <summary>
    /// Ids here must stay in step with the plates chosen in `Tile`: 11 is the moon and 12 the
    /// lantern in both. The default arm takes any id without a case, so a new symbol shows as a
    /// lantern until it gets its own.
    /// </summary>
    private static void Face(VectorDrawing d, int id, Vector2 c)
    {
        switch (id)
        {
            case 6:
                Coin(d, c);
                break;
            case 7:
                Ingot(d, c);
                break;
            case 8:
                Turtle(d, c);
                break;
            case 9:
                Koi(d, c);
                break;
            case 10:
                Dragon(d, c);
                break;
            case 11:
                Moon(d, c);
                break;
            default:
                Lantern(d, c);
                break;
        }
    }

    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        // The exact ids stand ahead of the range, so 11 and 12 keep their own plates although both
        // are at least 6. Id 8 falls to the range and gets lacquer with a gold edge of 3; id 3
        // reaches the last arm and gets the plain dark plate with an edge of 2.
        var (fill, edge, width) = id switch
        {
            11 => (Hex(0x14205A), Gold, 5f),
            12 => (Hex(0x5A0A10), Hex(0xFFB040), 5f),
            >= 6 => (Lacquer, Gold, 3f),
            _ => (Hex(0x22101A), Hex(0x8A5A2A), 2f),
        };
        Plate(d, 20, fill, edge, width, PlateShine.Glass(40, 14, 0.07f));
        return d;
    }

    /// <summary>
    /// Ids 0 to 5 run from nine to ace. The ace has no arm of its own: id 5 takes the fallback
    /// colour.
    /// </summary>
    private static Color RankColor(int id) => id switch
    {
        0 => Hex(0x7FD6C8),
        1 => Hex(0x8FB8FF),
        2 => Hex(0x9EE68A),
        3 => Hex(0xF7A0C8),
        4 => Hex(0xFFB46A),
        _ => Hex(0xFF6A6A),
    };

    /// <summary>
    /// The caption strip runs from y 126 to 154 with a margin of 2 on either side. Faces call this
    /// last so the text lies over their artwork.
    /// </summary>
    private static void Label(VectorDrawing d, string text, float size = 22f) =>
        SlotFrameArt.ShadowedText(d, new Rect(2, 126, Size - 4, 28), 2, text, size, Gold, GoldDark);

    private static void Coin(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -8);
        d.Circle(p, 50, Gold, GoldDark, 4f);
        d.Circle(p, 38, Hex(0xFFE58A), GoldDark, 2f);
        d.Rect(new Rect(p.X - 13, p.Y - 13, 26, 26), Lacquer, GoldDark, 3f);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_coin"));
    }

    private static void Ingot(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -6);
        d.Polygon([new(p.X - 60, p.Y - 6), new(p.X - 34, p.Y + 34), new(p.X + 34, p.Y + 34), new(p.X + 60, p.Y - 6), new(p.X + 30, p.Y + 4), new(p.X - 30, p.Y + 4)], Gold, GoldDark, 3f);
        d.Ellipse(new Rect(p.X - 30, p.Y - 30, 60, 40), Hex(0xFFE58A), GoldDark, 3f);
        d.Ellipse(new Rect(p.X - 14, p.Y - 22, 28, 14), Hex(0xFFFFFF, 0.5f));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_gold"));
    }

    private static void Turtle(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -8);
        var skin = Hex(0x5AAE6A);
        // Head and legs come before the shell, which hides their inner parts. The head is centred
        // on the shell's right edge, 46 from the middle, so only its outer half sticks out.
        d.Circle(p + new Vector2(46, -4), 14, skin, Hex(0x1E4A2A), 2f);
        foreach (var leg in new[] { new Vector2(-32, -30), new Vector2(32, -30), new Vector2(-32, 28), new Vector2(32, 28) })
        {
            d.Circle(p + leg, 11, skin, Hex(0x1E4A2A), 2f);
        }
        d.Ellipse(new Rect(p.X - 46, p.Y - 36, 92, 72), Hex(0x2E7A48), Hex(0x1E4A2A), 3f);
        d.Polygon([new(p.X, p.Y - 24), new(p.X + 20, p.Y - 10), new(p.X + 20, p.Y + 12), new(p.X, p.Y + 24), new(p.X - 20, p.Y + 12), new(p.X - 20, p.Y - 10)], Hex(0x8ADA8A), Gold, 2f);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_turtle"));
    }

    private static void Koi(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -8);
        // The tail goes first so the body covers its root: the tail starts at +30 and the body
        // reaches +38, which leaves no gap between them.
        d.Polygon([new(p.X + 30, p.Y), new(p.X + 62, p.Y - 28), new(p.X + 56, p.Y), new(p.X + 62, p.Y + 28)], Hex(0xFF8A3A), Hex(0x7A2A08), 2f);
        d.Ellipse(new Rect(p.X - 54, p.Y - 26, 92, 52), Hex(0xFF6A2A), Hex(0x7A2A08), 3f);
        d.Ellipse(new Rect(p.X - 20, p.Y - 20, 30, 20), Hex(0xFFFFFF, 0.85f));
        d.Circle(p + new Vector2(-36, -6), 5, Hex(0x1A0A0A));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_koi"));
    }

    private static void Dragon(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -8);
        var scale = Hex(0x2AB86A);
        d.Polygon([new(p.X - 40, p.Y + 40), new(p.X - 52, p.Y - 10), new(p.X - 30, p.Y - 48), new(p.X + 10, p.Y - 56), new(p.X + 48, p.Y - 30), new(p.X + 52, p.Y + 6), new(p.X + 30, p.Y + 40)], scale, Hex(0x0A4A2A), 3f);
        d.Polygon([new(p.X - 30, p.Y - 48), new(p.X - 40, p.Y - 70), new(p.X - 14, p.Y - 54)], Gold);
        d.Polygon([new(p.X + 10, p.Y - 56), new(p.X + 16, p.Y - 76), new(p.X + 30, p.Y - 48)], Gold);
        d.Circle(p + new Vector2(-14, -18), 9, Hex(0xFFF0A0), Hex(0x7A4A08), 2f);
        d.Circle(p + new Vector2(20, -18), 9, Hex(0xFFF0A0), Hex(0x7A4A08), 2f);
        d.Circle(p + new Vector2(-14, -18), 4, Hex(0x1A0A0A));
        d.Circle(p + new Vector2(20, -18), 4, Hex(0x1A0A0A));
        d.Ellipse(new Rect(p.X - 24, p.Y + 6, 48, 22), Hex(0x9AF0B0), Hex(0x0A4A2A), 2f);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_dragon"));
    }

    private static void Moon(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -14);
        // The translucent disc is wider than the moon by 10, so it remains visible as a halo once
        // the moon is drawn over its middle.
        d.Circle(p, 52, Hex(0xFFE58A, 0.3f));
        d.Circle(p, 42, Hex(0xFFF4C8), Gold, 3f);
        d.Circle(p + new Vector2(-14, -10), 8, Hex(0xE8D49A));
        d.Circle(p + new Vector2(12, 14), 6, Hex(0xE8D49A));
        d.Circle(p + new Vector2(18, -16), 4, Hex(0xE8D49A));
        // The wild's text is larger than a caption and needs a taller box, from y 108 to 152, so
        // it bypasses `Label`; the moon sits higher than the other faces to make room.
        SlotFrameArt.ShadowedText(d, new Rect(6, 108, Size - 12, 44), 2, LocalizingManagerSlot.Get("slot_symbol_wild"), 40, Gold, GoldDark);
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(GoldDark, Gold, Hex(0xFFF0B0));

    private static void Lantern(VectorDrawing d, Vector2 c)
    {
        var p = c + new Vector2(0, -10);
        d.Line(p + new Vector2(0, -62), p + new Vector2(0, -44), 4, Gold);
        // The caps and the body overlap by 2 at the top and 4 at the bottom, so the lantern reads
        // as one piece.
        d.Rect(new Rect(p.X - 22, p.Y - 46, 44, 10), Gold, GoldDark, 2f);
        d.Ellipse(new Rect(p.X - 46, p.Y - 38, 92, 76), Hex(0xE8302A), Hex(0x7A0A0A), 3f);
        d.Ellipse(new Rect(p.X - 26, p.Y - 38, 52, 76), Hex(0xFF5A3A, 0.6f));
        d.Rect(new Rect(p.X - 22, p.Y + 34, 44, 10), Gold, GoldDark, 2f);
        d.Line(p + new Vector2(0, 44), p + new Vector2(0, 60), 4, Gold);
        d.Circle(p, 16, Gold, GoldDark, 2f);
        d.Circle(p, 8, Hex(0xE8302A));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_scatter"), 20f);
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, Crimson, Lacquer, Hex(0x5A1420), Hex(0x1A050A));

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Crimson, Hex(0xD83040));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 640, h = 360;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Night, Hex(0x3A1040));
        for (int i = 0; i < 70; i++)
        {
            // Star positions are computed, not random, so every run draws the same sky. Star 5
            // lands at x 685 % 640 = 45 and y 355 % 240 = 115, with the larger radius since 5
            // divides by 5 and the fainter alpha since it does not divide by 3. The multipliers
            // share no factor with 640 or 240, so the stars don't line up in short repeats.
            d.Circle(new Vector2((i * 137) % w, (i * 71) % (h - 120)), i % 5 == 0 ? 2f : 1.2f, Hex(0xFFFFFF, i % 3 == 0 ? 0.8f : 0.5f));
        }
        d.Circle(new Vector2(500, 90), 58, Hex(0xFFF4C8, 0.25f));
        d.Circle(new Vector2(500, 90), 46, Hex(0xFFF4C8));
        // Lanterns drifting over the river and the far hills.
        foreach (var (x, y) in new[] { (80f, 130f), (170f, 90f), (260f, 150f), (360f, 110f), (600f, 170f) })
        {
            d.Ellipse(new Rect(x - 9, y - 12, 18, 24), Hex(0xFF6A3A, 0.85f));
        }
        // The hills end at y 300, exactly where the river begins, and cover any star low enough to
        // reach them.
        d.Polygon([new(0, 290), new(120, 240), new(260, 275), new(400, 230), new(640, 270), new(640, 300), new(0, 300)], Hex(0x140A24));
        d.VerticalGradient(new Rect(0, 300, w, 60), Hex(0x1A2A5A), Hex(0x0A1020));
        // The moon's reflection is centred on x 500, directly below the moon; move both together.
        d.Ellipse(new Rect(460, 310, 80, 10), Hex(0xFFF4C8, 0.4f));
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Lacquer, Crimson);

    private static VectorDrawing DrawGlow()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        // The gradient is translucent, so whatever lies behind the glow still shows through. Both
        // discs sit at the centre of the 256 by 144 picture, and their overlap makes the middle
        // brightest.
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x3A0A14, 0.6f), Hex(0x0B1230, 0.5f));
        d.Circle(new Vector2(128, 72), 60, Hex(0xFFE58A, 0.35f));
        d.Circle(new Vector2(128, 72), 36, Hex(0xFFF4C8, 0.5f));
        return d;
    }

    /// <summary>A festival firecracker rocket pointing up: a red body with gold bands, a gold nose and a spark tail.</summary>
    private static VectorDrawing DrawRocket()
    {
        const int w = 64, h = 160;
        var d = new VectorDrawing(w, h);
        d.Polygon([new(32, 0), new(50, 34), new(14, 34)], Gold);
        // The body starts at y 32, above the nose's base at 34, and is drawn after it, so the seam
        // is covered.
        d.RoundedRect(new Rect(14, 32, 36, 92), 6, Crimson, GoldDark, 2);
        d.RoundedRect(new Rect(14, 50, 36, 8), 2, Gold);
        d.RoundedRect(new Rect(14, 96, 36, 8), 2, Gold);
        d.Polygon([new(14, 112), new(2, 134), new(14, 124)], GoldDark);
        d.Polygon([new(50, 112), new(62, 134), new(50, 124)], GoldDark);
        // The spark tail begins at y 126, just below the body's end at 124, and its last disc ends
        // at 158, inside the height of 160.
        d.Circle(new Vector2(32, 138), 12, Hex(0xFFB040, 0.8f));
        d.Circle(new Vector2(32, 150), 8, Hex(0xFFF4C8, 0.6f));
        return d;
    }
}

/*
 * Builds every picture of the theme as a vector drawing and registers it by name, so that other
 * code asks for a name and not for a drawing. Register is the entry point and has to run before
 * those names are looked up. A symbol starts as the plate from Tile, and DrawSymbol then has
 * SlotThemeArt.Symbol finish it with the Ranks style or the Face callback. BadgeOn draws both the
 * loose multiplier badges and those on the wilds. Shapes cover one another in call order, and
 * several holes are just discs in the plate's colour.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale's generated pictures, a highland valley at dusk: card ranks cut in slate, the elk, the iron horseshoe,
/// the puma and the eagle, the valley crest of the feature symbol, the peak wild (also with its x2 and x3
/// multipliers), the moon scatter, the multiplier badges, a pine-green cabinet in bronze, a mountain backdrop,
/// the sign and the popup panel. Registered under the names the engine's parts look up (the symbols'
/// "slot_dunvale_&lt;id&gt;", the cabinet's "slotm_…_dunvale").
/// </summary>
public static class DunvaleArt
{
    /// <summary>
    /// Many drawings below use fixed positions, such as the pine centred on x = 80, so they do not
    /// scale when this size changes.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "dunvale_panel";
    public const string Glow = "dunvale_glow";

    public static readonly Color Bronze = Hex(0xD9A441);
    public static readonly Color BronzeLight = Hex(0xFFE2A0);
    public static readonly Color BronzeDark = Hex(0x6B4510);
    public static readonly Color Pine = Hex(0x12372C);
    public static readonly Color Slate = Hex(0x263245);

    /// <summary>The badge picture of a multiplier.</summary>
    public static string Badge(int multiplier) => "dunvale_badge_x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>The wild showing its multiplier.</summary>
    public static string MultipliedWild(int multiplier) => "dunvale_wild_x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        SlotThemeArt.RegisterSymbols(Consts_Dunvale.MachineId, Consts_Dunvale.SYMBOL_SCATTER, DrawSymbol);
        // Pictures exist for x2 and x3 only; another multiplier still gets a name from Badge and
        // MultipliedWild, but nothing is registered here under it.
        foreach (int multiplier in new[] { 2, 3 })
        {
            Sprites.Register(Sprite.FromDrawing(Badge(multiplier), DrawBadge(multiplier, 96)));
            // Tile creates a new drawing on each call, so the badge goes onto this one and leaves
            // the plain wild without it. The wild's localized caption is read here, during
            // Register.
            var wild = DrawSymbol(Consts_Dunvale.SYMBOL_WILD);
            // A centre 40 from the right and top edges with radius 34 leaves 6 units of margin.
            BadgeOn(wild, multiplier, new Vector2(Size - 40, 40), 34);
            Sprites.Register(Sprite.FromDrawing(MultipliedWild(multiplier), wild));
        }
        SlotThemeArt.RegisterCabinet(Consts_Dunvale.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
        Sprites.Register(Sprite.FromDrawing(Glow, DrawGlow()));
    }

    /// <summary>
    /// The 6 in Ranks, the first case in Face and the "&gt;= 6" arm in Tile mark the same border:
    /// ids 0 to 5 are card ranks, and higher ids are pictures. Move all three together.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id) => SlotThemeArt.Symbol(Tile(id), id, Ranks, Face);

    // The ranks 9 to A, each with a small pine under it.
    private static readonly SlotRankStyle Ranks = new(6, FromNine: true, RankColor, 0.65f,
        static d => d.Polygon([new(80, 120), new(94, 142), new(66, 142)], Hex(0x3E8E5A)));

    /// <summary>
    /// The scatter, id 12, has no case of its own and reaches the moon through the default, as
    /// would a new id added without a case.
    /// </summary>
    private static void Face(VectorDrawing d, int id, Vector2 c)
    {
        switch (id)
        {
            case 6:
                Elk(d, c);
                break;
            case 7:
                Horseshoe(d, c);
                break;
            case 8:
                Puma(d, c);
                break;
            case 9:
                Eagle(d, c);
                break;
            case Consts_Dunvale.SYMBOL_DUNVALE:
                Crest(d, c);
                break;
            case Consts_Dunvale.SYMBOL_WILD:
                Peak(d, c);
                break;
            default:
                Moon(d, c);
                break;
        }
    }

    /// <summary>
    /// The radius stops 3 short of the edge to leave room for the rim: size 96 gives centre 48 and
    /// radius 45.
    /// </summary>
    public static VectorDrawing DrawBadge(int multiplier, int size)
    {
        var d = new VectorDrawing(size, size);
        BadgeOn(d, multiplier, new Vector2(size / 2f, size / 2f), size / 2f - 3f);
        return d;
    }

    /// <summary>
    /// Text and discs all scale with the radius: at r = 45 the text box is 90 by 72, centred on the
    /// badge, with a font size of 49.5. The fill is blue below 3 and red from 3 up.
    /// </summary>
    private static void BadgeOn(VectorDrawing d, int multiplier, Vector2 c, float r)
    {
        var fill = multiplier >= 3 ? Hex(0xE2402F) : Hex(0x2F8FE2);
        d.Circle(c, r, fill, BronzeLight, 3f);
        d.Circle(c, r * 0.78f, Darker(fill, 0.25f));
        string text = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        d.Text(new Rect(c.X - r, c.Y - r * 0.8f, 2 * r, 1.6f * r), text, r * 1.1f, Hex(0xFFFFFF), bold: true);
    }

    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        // The three special ids are 10 to 12 and would also match ">= 6", so their arms must come
        // first. That leaves 6 to 9 for the green plate and 0 to 5 for slate. Horseshoe and Moon
        // repeat the green and the scatter fill as literals, so change those along with these.
        var (fill, edge, width) = id switch
        {
            Consts_Dunvale.SYMBOL_WILD => (Hex(0x1D3F5C), Bronze, 5f),
            Consts_Dunvale.SYMBOL_SCATTER => (Hex(0x24194A), Hex(0xBFD3FF), 4f),
            Consts_Dunvale.SYMBOL_DUNVALE => (Hex(0x3D1E12), Bronze, 5f),
            >= 6 => (Hex(0x173A2E), Bronze, 3f),
            _ => (Slate, Hex(0x5C6F86), 2f),
        };
        Plate(d, 20, fill, edge, width, PlateShine.Glass(46, 14, 0.06f));
        return d;
    }

    private static Color RankColor(int id) => id switch
    {
        0 => Hex(0x9FD8FF),
        1 => Hex(0xA8F0B0),
        2 => Hex(0xF7C873),
        3 => Hex(0xF59FC6),
        4 => Hex(0xC8A6FF),
        _ => Hex(0xFF8A6A),
    };

    /// <summary>
    /// The caption is passed in as finished text, so a drawing that is already built keeps the
    /// language it was built in.
    /// </summary>
    private static void Label(VectorDrawing d, string text) =>
        SlotFrameArt.ShadowedText(d, new Rect(2, 126, Size - 4, 28), 2, text, 22, BronzeLight, BronzeDark);

    private static void Elk(VectorDrawing d, Vector2 c)
    {
        var fur = Hex(0x9A6234);
        var antler = Hex(0xF1E2C0);
        // Antlers: a main beam each side with three tines.
        foreach (float side in new[] { -1f, 1f })
        {
            var baseP = new Vector2(c.X + side * 14, 56);
            var tip = new Vector2(c.X + side * 56, 22);
            d.Line(baseP, tip, 6, antler);
            for (int i = 1; i <= 3; i++)
            {
                // Dividing by 3.6 instead of 3 keeps the last tine off the tip: the tines stand at
                // about 0.28, 0.56 and 0.83 of the beam. With c.X = 80 the third one on the right
                // starts near (129, 28) and ends 18 higher.
                var p = Vector2.Lerp(baseP, tip, i / 3.6f);
                d.Line(p, p + new Vector2(side * 4, -18), 5, antler);
            }
        }
        // Drawn after the antlers so that the head covers their roots.
        d.Ellipse(new Rect(c.X - 26, 50, 52, 74), fur, Darker(fur, 0.5f), 3f);
        d.Ellipse(new Rect(c.X - 16, 96, 32, 28), Hex(0x5A3418));
        d.Circle(new Vector2(c.X - 11, 76), 4, Hex(0x1A0E05));
        d.Circle(new Vector2(c.X + 11, 76), 4, Hex(0x1A0E05));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_elk"));
    }

    private static void Horseshoe(VectorDrawing d, Vector2 c)
    {
        var iron = Hex(0xA9B4C2);
        var dark = Hex(0x4A5462);
        d.Circle(c + new Vector2(0, -6), 44, iron, dark, 3f);
        // This disc and the rectangle below it use the plate's own green to fake the opening: the
        // disc hollows out the ring, and the rectangle, as wide as the disc (48), clears the
        // ring's lower middle.
        d.Circle(c + new Vector2(0, -6), 24, Hex(0x173A2E));
        d.Rect(new Rect(c.X - 24, c.Y - 6, 48, 56), Hex(0x173A2E));
        // Each leg is 20 wide, the ring's thickness (44 - 24), so it carries the arc straight
        // down.
        d.RoundedRect(new Rect(c.X - 44, c.Y - 6, 20, 50), 6, iron, dark, 3f);
        d.RoundedRect(new Rect(c.X + 24, c.Y - 6, 20, 50), 6, iron, dark, 3f);
        for (int i = 0; i < 3; i++)
        {
            d.Circle(new Vector2(c.X - 34, c.Y - 30 + i * 22), 3, dark);
            d.Circle(new Vector2(c.X + 34, c.Y - 30 + i * 22), 3, dark);
        }
        Label(d, LocalizingManagerSlot.Get("slot_symbol_iron"));
    }

    private static void Puma(VectorDrawing d, Vector2 c)
    {
        var fur = Hex(0xC98B45);
        var dark = Hex(0x4A2A10);
        // The ears have fixed heights while the rest of the face follows c.Y, so moving the centre
        // up or down would part them. The head comes later and overlaps their inner corners.
        d.Polygon([new(c.X - 46, 40), new(c.X - 24, 52), new(c.X - 44, 70)], fur, dark, 3f);
        d.Polygon([new(c.X + 46, 40), new(c.X + 24, 52), new(c.X + 44, 70)], fur, dark, 3f);
        d.Circle(c + new Vector2(0, 6), 46, fur, dark, 3f);
        d.Ellipse(new Rect(c.X - 26, c.Y + 10, 52, 36), Hex(0xF3DDBE));
        d.Ellipse(new Rect(c.X - 26, c.Y - 16, 18, 12), Hex(0xC8F06A), dark, 2f);
        d.Ellipse(new Rect(c.X + 8, c.Y - 16, 18, 12), Hex(0xC8F06A), dark, 2f);
        d.Polygon([new(c.X - 8, c.Y + 12), new(c.X + 8, c.Y + 12), new(c.X, c.Y + 22)], Hex(0x3A1A1A));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_puma"));
    }

    private static void Eagle(VectorDrawing d, Vector2 c)
    {
        var wing = Hex(0x5A3A20);
        var head = Hex(0xF7F3EA);
        d.Polygon([new(c.X, c.Y), new(c.X - 66, c.Y - 40), new(c.X - 58, c.Y - 10), new(c.X - 70, c.Y + 4), new(c.X - 30, c.Y + 22)], wing, Darker(wing, 0.5f), 3f);
        d.Polygon([new(c.X, c.Y), new(c.X + 66, c.Y - 40), new(c.X + 58, c.Y - 10), new(c.X + 70, c.Y + 4), new(c.X + 30, c.Y + 22)], wing, Darker(wing, 0.5f), 3f);
        // Body and head follow the wings to hide the point where both meet.
        d.Ellipse(new Rect(c.X - 16, c.Y - 10, 32, 60), Hex(0x6E4526));
        d.Circle(new Vector2(c.X, c.Y - 24), 18, head, Hex(0x9A9A9A), 2f);
        d.Polygon([new(c.X + 10, c.Y - 28), new(c.X + 28, c.Y - 20), new(c.X + 10, c.Y - 16)], Hex(0xF2B523));
        d.Circle(new Vector2(c.X + 4, c.Y - 28), 3, Hex(0x111111));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_eagle"));
    }

    private static void Crest(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(c.X - 54, 22), new(c.X + 54, 22), new(c.X + 50, 92), new(c.X, 126), new(c.X - 50, 92)], Hex(0x7A2418), Bronze, 4f);
        d.Polygon([new(c.X - 44, 92), new(c.X - 14, 46), new(c.X + 2, 70), new(c.X + 20, 40), new(c.X + 44, 92)], Hex(0x2F6B4A));
        d.Polygon([new(c.X + 20, 40), new(c.X + 28, 54), new(c.X + 12, 54)], Hex(0xFFFFFF));
        d.Circle(new Vector2(c.X - 26, 38), 8, BronzeLight);
        d.Text(new Rect(0, 124, Size, 32), "DUNVALE", 24, Hex(0xFFFFFF), bold: true);
        _ = c;
    }

    private static void Peak(VectorDrawing d, Vector2 c)
    {
        // The fill has zero alpha, so only the bronze frame shows and the plate stays visible
        // inside it.
        d.RoundedRect(new Rect(10, 10, Size - 20, Size - 20), 16, Hex(0x000000, 0f), Bronze, 6f);
        d.Polygon([new(20, 108), new(62, 40), new(80, 64), new(100, 30), new(140, 108)], Hex(0x4E6E96), Hex(0xDDE8F5), 3f);
        d.Polygon([new(100, 30), new(112, 50), new(88, 50)], Hex(0xFFFFFF));
        d.Polygon([new(62, 40), new(70, 54), new(54, 54)], Hex(0xFFFFFF));
        SlotFrameArt.ShadowedText(d, new Rect(6, 102, Size - 12, 46), 2, LocalizingManagerSlot.Get("slot_symbol_wild"), 42, Bronze, BronzeDark);
        _ = c;
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(BronzeDark, Bronze, BronzeLight);

    private static void Moon(VectorDrawing d, Vector2 c)
    {
        d.Circle(c + new Vector2(0, -8), 50, Hex(0xBFD3FF, 0.25f));
        d.Circle(c + new Vector2(0, -8), 40, Hex(0xF4F1D8), Hex(0xBFD3FF), 3f);
        // The crescent is a full moon partly covered by a disc in the scatter plate's colour. The
        // cover's centre lies 20 away from the moon's, so it reaches 54 towards the upper right,
        // past the rim at 40 and the halo at 50, and leaves a crescent 26 thick at the lower left.
        d.Circle(c + new Vector2(16, -20), 34, Hex(0x24194A));
        d.Polygon([new(24, 116), new(60, 76), new(86, 100), new(108, 80), new(136, 116)], Hex(0x2E4A6E));
        d.Text(new Rect(0, 122, Size, 30), LocalizingManagerSlot.Get("slot_symbol_scatter"), 22, Hex(0xE7EEFF), bold: true);
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, BronzeDark, Pine, Hex(0x1F5A45), Hex(0x08180F));

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x5A1E14), Hex(0x8A3420));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h * 0.6f), Hex(0x1B2A4A), Hex(0xB5654A));
        d.VerticalGradient(new Rect(0, h * 0.6f, w, h * 0.4f), Hex(0x24412F), Hex(0x0B1A10));
        // The ridge closes along the bottom edge, so it hides the ground gradient except where its
        // outline dips below the horizon at y = 86.4.
        d.Polygon([new(0, 100), new(40, 52), new(78, 88), new(122, 38), new(170, 92), new(206, 56), new(256, 98), new(256, 144), new(0, 144)], Hex(0x32405E));
        d.Polygon([new(122, 38), new(132, 50), new(112, 50)], Hex(0xEDEFF5));
        d.Polygon([new(40, 52), new(48, 62), new(32, 62)], Hex(0xEDEFF5));
        for (int i = 0; i < 22; i++)
        {
            float x = 6 + i * 12f;
            // A fixed scatter of heights without random numbers, so the picture comes out the same
            // each time: the added term runs 0, 4, 8, 1, 5 and so on within 0 to 10, and repeats
            // after 11 trees.
            float y = 112 + (i * 37 % 11);
            d.Polygon([new(x, y - 18), new(x + 7, y + 6), new(x - 7, y + 6)], Hex(0x153322));
        }
        d.Circle(new Vector2(210, 26), 10, Hex(0xF4F1D8, 0.9f));
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x0F2A21), Hex(0x24604A));

    private static VectorDrawing DrawGlow() => SlotFrameArt.Halo(Hex(0xFFE2A0, 0.15f), Hex(0xFFE2A0, 0.25f), Hex(0xFFF6D8, 0.5f), 40, 18);
}

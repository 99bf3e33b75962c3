/*
 * Draws the machine's pictures as vector shapes in code and registers them by name, so that a
 * picture can be found by its string key. Control starts in Register: symbols go in as the
 * callback DrawSymbol, while the cabinet, panels, rows, glows and dragon are drawn on the spot and
 * handed over finished. DrawSymbol leads to Face, which lays a tile and picks one motif painter by
 * symbol id. The painters share one drawing and place shapes around the centre they are given,
 * back to front, with y growing downwards, so the order of calls decides what covers what.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's generated pictures, the ice and fire of the dragon queen's mountain: four runes (frost, ember, jade,
/// amber), the dragon egg, the shield, the goblet, the sword and the queen's crown, the dragon's eye scatter and the
/// flame orb of the multiplier (its value is its label and its colour), a violet and silver cabinet, the mountain at
/// night behind it, the dragon behind the reels, and the panels and glows of the popups and effects.
/// </summary>
public static class JessamundArt
{
    /// <summary>
    /// The side of a square symbol drawing, taken from the shared symbol art. Captions below sit at
    /// fixed heights (108, 114, 120), so they would not follow a change of this size.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    /// <summary>
    /// Keys for Register: the panels and rows go in as sliced pictures, Glow to Step as plain
    /// sprites.
    /// </summary>
    public const string Panel = "jessamund_panel";
    public const string BoxPanel = "jessamund_box";
    public const string Row = "jessamund_row";
    public const string RowFree = "jessamund_row_free";
    public const string Glow = "jessamund_glow";
    public const string Flame = "jessamund_flame";
    public const string Frost = "jessamund_frost";
    public const string Dragon = "jessamund_dragon";
    public const string Step = "jessamund_step";

    public static readonly Color Violet = Hex(0x3A1F5C);
    public static readonly Color Night = Hex(0x120A24);
    public static readonly Color Silver = Hex(0xD9E2F2);
    public static readonly Color SilverDark = Hex(0x4C5670);
    public static readonly Color Ember = Hex(0xFF7A2A);
    public static readonly Color Ice = Hex(0x8FE3FF);

    public static void Register()
    {
        // DrawSymbol is passed as a method, not called here, so a symbol's localized caption is
        // read only when that callback runs.
        SlotThemeArt.RegisterSymbols(Consts_Jessamund.MachineId, CascadeGrid.Multiplier, DrawSymbol);
        SlotThemeArt.RegisterCabinet(Consts_Jessamund.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel(Hex(0x40246A), Hex(0x140A28)));
        SlotThemeArt.RegisterSliced(BoxPanel, DrawPanel(Hex(0x2B2A58), Hex(0x0E0C24)));
        // The two rows share one shape and differ in colour alone: blue with an ice edge, and dark
        // red with an ember edge for RowFree.
        SlotThemeArt.RegisterSliced(Row, DrawRow(Hex(0x1B2C4E, 0.9f), Ice));
        SlotThemeArt.RegisterSliced(RowFree, DrawRow(Hex(0x4A1A14, 0.9f), Ember));
        Sprites.Register(Sprite.FromDrawing(Glow, DrawGlow(Hex(0xFFF0D0))));
        Sprites.Register(Sprite.FromDrawing(Flame, DrawGlow(Ember)));
        Sprites.Register(Sprite.FromDrawing(Frost, DrawGlow(Ice)));
        Sprites.Register(Sprite.FromDrawing(Dragon, DrawDragon()));
        Sprites.Register(Sprite.FromDrawing(Step, DrawStep()));
    }

    /// <summary>The colour of a multiplier's back by its <see cref="WILD_COLOR"/>.</summary>
    public static Color WildColor(WILD_COLOR colour) => colour switch
    {
        WILD_COLOR.PURPLE => Hex(0xC05CFF),
        WILD_COLOR.BLUE => Hex(0x4FB8FF),
        WILD_COLOR.GREEN => Hex(0x5CE07A),
        _ => Hex(0xFF4A36),
    };

    /// <summary>
    /// Face is called back with the new drawing, the id and the centre point that the motifs are
    /// built around.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id) => SlotThemeArt.Symbol(new VectorDrawing(Size, Size), id, null, Face);

    private static void Face(VectorDrawing d, int id, Vector2 c)
    {
        // The multiplier gets no tile, so its orb stands free with nothing painted behind it.
        if (id != CascadeGrid.Multiplier)
        {
            Tile(d, id);
        }
        // Ids 0 to 3 are runes told apart by side count, colour and letter; 4 to 8 have painters
        // of their own. The default draws the orb for the multiplier and for any id not listed,
        // but an unlisted id has already received a tile above.
        switch (id)
        {
            case 0:
                Rune(d, c, 6, Hex(0x3C8DFF), "F", LocalizingManagerSlot.Get("slot_symbol_frost"));
                break;
            case 1:
                Rune(d, c, 4, Hex(0xE8442E), "E", LocalizingManagerSlot.Get("slot_symbol_ember"));
                break;
            case 2:
                Rune(d, c, 3, Hex(0x2DBB6A), "J", LocalizingManagerSlot.Get("slot_symbol_jade"));
                break;
            case 3:
                Rune(d, c, 8, Hex(0xF2A324), "A", LocalizingManagerSlot.Get("slot_symbol_amber"));
                break;
            case 4:
                Egg(d, c);
                break;
            case 5:
                Shield(d, c);
                break;
            case 6:
                Goblet(d, c);
                break;
            case 7:
                Sword(d, c);
                break;
            case 8:
                Crown(d, c);
                break;
            case CascadeGrid.Scatter:
                Eye(d, c);
                break;
            default:
                Orb(d, c);
                break;
        }
    }

    private static void Tile(VectorDrawing d, int id)
    {
        // The scatter is matched first so that no range below can take its id. Of the other
        // symbols, 4 to 8 get the violet tile with a silver edge and 0 to 3 the dark blue one.
        var (top, bottom, edge) = id switch
        {
            CascadeGrid.Scatter => (Hex(0x6A1010), Hex(0x220404), Ember),
            >= 4 => (Hex(0x3B2466), Hex(0x140A28), Silver),
            _ => (Hex(0x1E2446), Hex(0x0A0C1E), SilverDark),
        };
        d.RoundedRect(new Rect(6, 6, Size - 12, Size - 12), 22, bottom, edge, 3f);
        // The gradient covers only the upper half and ends in the colour the whole tile was filled
        // with, so the halves meet without a visible seam.
        d.VerticalGradient(new Rect(12, 12, Size - 24, (Size - 24) / 2f), top, bottom);
    }

    private static void Rune(VectorDrawing d, Vector2 c, int sides, Color body, string glyph, string name)
    {
        // Four sides start at 45 degrees, which makes a square resting on its side; other counts
        // start at -90, with a corner pointing up.
        var outer = SlotFrameArt.Ring(c + new Vector2(0, -8), 50, sides, sides == 4 ? 45f : -90f);
        d.Polygon(outer, Darker(body, 0.35f), Lighter(body, 0.35f), 4f);
        // The inner shape has radius 36 against 50 and the same start angle, leaving the darker
        // outer shape visible as an even rim.
        d.Polygon(SlotFrameArt.Ring(c + new Vector2(0, -8), 36, sides, sides == 4 ? 45f : -90f), body);
        d.Text(new Rect(0, c.Y - 40, Size, 60), glyph, 50, Hex(0xFFFFFF, 0.92f), bold: true);
        Label(d, name);
    }

    private static void Egg(VectorDrawing d, Vector2 c)
    {
        d.Ellipse(new Rect(c.X - 40, c.Y - 58, 80, 104), Hex(0x7A2C8C), Hex(0xE6B0FF), 3f);
        for (int i = 0; i < 4; i++)
        {
            // Four spots 13 apart, at x offsets -20, -7, 6 and 19; the remainder sets the odd ones
            // 22 lower, which gives a zigzag.
            d.Circle(new Vector2(c.X - 20 + i * 13, c.Y - 30 + (i % 2) * 22), 8, Hex(0xC97AE0, 0.8f));
        }
        d.Line(new Vector2(c.X - 30, c.Y + 2), new Vector2(c.X + 30, c.Y - 6), 3f, Hex(0xFFD27A));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_egg"));
    }

    private static void Shield(VectorDrawing d, Vector2 c)
    {
        var shield = new[] { new Vector2(c.X - 44, c.Y - 52), new Vector2(c.X + 44, c.Y - 52), new Vector2(c.X + 40, c.Y + 4), new Vector2(c.X, c.Y + 48), new Vector2(c.X - 40, c.Y + 4) };
        d.Polygon(shield, Hex(0x2E4C8C), Silver, 4f);
        // The inlay's corners reach 30 to each side and 36 down, within the shield's 40 and 48, so
        // the blue shows all round it.
        d.Polygon(new[] { new Vector2(c.X, c.Y - 44), new Vector2(c.X + 30, c.Y - 6), new Vector2(c.X, c.Y + 36), new Vector2(c.X - 30, c.Y - 6) }, Ice);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_shield"));
    }

    private static void Goblet(VectorDrawing d, Vector2 c)
    {
        d.Polygon(new[] { new Vector2(c.X - 42, c.Y - 52), new Vector2(c.X + 42, c.Y - 52), new Vector2(c.X + 22, c.Y - 6), new Vector2(c.X - 22, c.Y - 6) }, Hex(0xE0A93A), Hex(0x7A4A0A), 3f);
        // The stem starts 2 above the cup's lower edge and ends 2 below the top of the foot; the
        // overlaps keep gaps from showing.
        d.Rect(new Rect(c.X - 6, c.Y - 8, 12, 36), Hex(0xC98F22));
        d.RoundedRect(new Rect(c.X - 30, c.Y + 26, 60, 14), 6, Hex(0xE0A93A), Hex(0x7A4A0A), 2f);
        d.Circle(new Vector2(c.X, c.Y - 34), 9, Hex(0xFF3A5A));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_goblet"));
    }

    private static void Sword(VectorDrawing d, Vector2 c)
    {
        d.Polygon(new[] { new Vector2(c.X, c.Y - 64), new Vector2(c.X + 10, c.Y - 48), new Vector2(c.X + 8, c.Y + 18), new Vector2(c.X - 8, c.Y + 18), new Vector2(c.X - 10, c.Y - 48) }, Silver, SilverDark, 2f);
        // The guard is drawn after the blade and covers its last 2 units; the grip then begins
        // exactly where the guard ends, at c.Y + 28.
        d.RoundedRect(new Rect(c.X - 34, c.Y + 16, 68, 12), 5, Hex(0xE0A93A), Hex(0x7A4A0A), 2f);
        d.Rect(new Rect(c.X - 5, c.Y + 28, 10, 22), Hex(0x5A2E12));
        d.Circle(new Vector2(c.X, c.Y + 54), 7, Ember);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_sword"));
    }

    private static void Crown(VectorDrawing d, Vector2 c)
    {
        // Seven corners from the lower left over three peaks to the lower right; the middle peak
        // rises to c.Y - 52, the outer ones to c.Y - 34.
        var crown = new[]
        {
            new Vector2(c.X - 52, c.Y + 20), new Vector2(c.X - 52, c.Y - 34), new Vector2(c.X - 26, c.Y - 8), new Vector2(c.X, c.Y - 52),
            new Vector2(c.X + 26, c.Y - 8), new Vector2(c.X + 52, c.Y - 34), new Vector2(c.X + 52, c.Y + 20),
        };
        d.Polygon(crown, Hex(0xF4C94A), Hex(0x7A4A0A), 3f);
        d.Circle(new Vector2(c.X, c.Y - 4), 10, Hex(0xC05CFF));
        d.Circle(new Vector2(c.X - 30, c.Y + 6), 7, Ice);
        d.Circle(new Vector2(c.X + 30, c.Y + 6), 7, Hex(0xFF3A5A));
        // This caption is a fixed word rather than a localized one, and is set at 19 instead of
        // Label's 24.
        SlotFrameArt.ShadowedText(d, new Rect(0, 108, Size, 34), 2, "JESSAMUND", 19, Hex(0xFFE9A8), Hex(0x1A0A02));
    }

    private static void Eye(VectorDrawing d, Vector2 c)
    {
        // The eye is raised by 8 to leave room for its caption. The pupil, 60 high in a 64 high
        // iris, leaves 2 above and below.
        var centre = c + new Vector2(0, -8);
        d.Ellipse(new Rect(centre.X - 60, centre.Y - 32, 120, 64), Hex(0xFFB020), Hex(0x9A2A00), 4f);
        d.Ellipse(new Rect(centre.X - 12, centre.Y - 30, 24, 60), Hex(0x1A0400));
        d.Circle(centre + new Vector2(-22, -12), 6, Hex(0xFFFFFF, 0.8f));
        SlotFrameArt.ShadowedText(d, new Rect(0, 114, Size, 34), 2, LocalizingManagerSlot.Get("slot_symbol_scatter"), 24, Hex(0xFFE0A0), Hex(0x2A0A00));
    }

    private static void Orb(VectorDrawing d, Vector2 c)
    {
        // Two translucent discs, 68 and 56 in radius, go under the solid one of 46, so the glow
        // strengthens towards the orb. No caption is drawn here.
        d.Circle(c, 68, Hex(0xFF8A3A, 0.16f));
        d.Circle(c, 56, Hex(0xFFB060, 0.28f));
        d.Circle(c, 46, Hex(0xD9401A), Hex(0xFFE0A0), 4f);
        d.Polygon(new[] { new Vector2(c.X, c.Y - 44), new Vector2(c.X + 22, c.Y), new Vector2(c.X, c.Y + 30), new Vector2(c.X - 22, c.Y) }, Hex(0xFFC44A, 0.85f));
        d.Circle(c + new Vector2(-16, -20), 9, Hex(0xFFFFFF, 0.7f));
    }

    /// <summary>
    /// Captions share the band from y 120 to 152, so a motif reaching lower than 120 would be
    /// overprinted.
    /// </summary>
    private static void Label(VectorDrawing d, string text, float size = 24f) =>
        SlotFrameArt.ShadowedText(d, new Rect(2, 120, Size, 32), 2, text, size, Silver, Hex(0x06020E));

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(SilverDark, Silver, Lighter(Silver, 0.4f));


    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, SilverDark, Violet, Hex(0x5A3490), Night);

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x2A1246), Hex(0x6A2E8A));

    /// <summary>
    /// Painted from far to near: sky, moon, stars, mountains, snow, then the glow at the foot.
    /// </summary>
    private static VectorDrawing DrawBackdrop()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h * 0.7f), Hex(0x0C0820), Hex(0x4A1E5A));
        d.Circle(new Vector2(200, 30), 14, Hex(0xE8F4FF, 0.9f));
        for (int i = 0; i < 14; i++)
        {
            // The positions are computed, not random, so the sky is the same on each run. The
            // product is taken before the remainder: i = 2 gives 74 % 40 = 34, a star at (48, 46).
            // Heights stay between 12 and 51.
            d.Circle(new Vector2(12 + i * 18, 12 + (i * 37 % 40)), 1.2f, Hex(0xFFFFFF, 0.7f));
        }
        d.Polygon([new(0, 110), new(50, 52), new(80, 78), new(128, 34), new(170, 80), new(210, 58), new(256, 100), new(256, 144), new(0, 144)], Hex(0x1C1436));
        // The snow shares the summit (128, 34) with the ridge above; move both together or the cap
        // leaves its peak.
        d.Polygon([new(110, 48), new(128, 34), new(146, 50), new(134, 46), new(128, 52), new(120, 46)], Hex(0xDDEBFF, 0.85f));
        // This band is translucent and comes last, so it tints the foot of the mountains from y
        // 112.32 down instead of hiding it.
        d.VerticalGradient(new Rect(0, h * 0.78f, w, h * 0.22f), Hex(0x3A1218, 0.6f), Hex(0xFF6A2A, 0.55f));
        return d;
    }

    /// <summary>
    /// The colours arrive top first but are passed on bottom first. Both have the same type, so the
    /// compiler would not notice them being swapped.
    /// </summary>
    private static VectorDrawing DrawPanel(Color top, Color bottom) => SlotFrameArt.Panel(Trim, bottom, top, glowHeight: 44);

    private static VectorDrawing DrawRow(Color fill, Color edge)
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(2, 2, s - 4, s - 4), 20, fill, edge, 3f);
        return d;
    }

    /// <summary>
    /// Any alpha in the given colour is replaced by 0.15, 0.3 and 0.55; only its red, green and
    /// blue count.
    /// </summary>
    private static VectorDrawing DrawGlow(Color color) => SlotFrameArt.Halo(color with { A = 0.15f }, color with { A = 0.3f }, color with { A = 0.55f });

    private static VectorDrawing DrawStep()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        // Fill and edge are both translucent, so whatever lies behind the picture shows through.
        d.RoundedRect(new Rect(4, 4, s - 8, s - 8), 30, Hex(0xFF7A2A, 0.35f), Hex(0xFFC060, 0.8f), 4f);
        return d;
    }

    /// <summary>The dragon behind the reels: a violet head and spread wings, drawn once.</summary>
    private static VectorDrawing DrawDragon()
    {
        const int w = 256, h = 160;
        var d = new VectorDrawing(w, h);
        var body = Hex(0x5A2A86);
        var edge = Hex(0xC9A0FF);
        // The wings mirror each other about x = 128: a corner at x has its twin at 256 - x, such
        // as 44 and 212. Change both lists together.
        d.Polygon([new(128, 70), new(20, 20), new(40, 60), new(0, 70), new(44, 92), new(20, 120), new(100, 104)], body, edge, 3f);
        d.Polygon([new(128, 70), new(236, 20), new(216, 60), new(256, 70), new(212, 92), new(236, 120), new(156, 104)], body, edge, 3f);
        // The head is drawn after the wings to cover the point (128, 70) where they meet; the
        // horns and eyes follow, mirrored about the same axis.
        d.Polygon([new(104, 60), new(128, 36), new(152, 60), new(146, 120), new(128, 150), new(110, 120)], Hex(0x6E38A0), edge, 3f);
        d.Polygon([new(112, 44), new(104, 18), new(120, 38)], Silver);
        d.Polygon([new(144, 44), new(152, 18), new(136, 38)], Silver);
        d.Circle(new Vector2(118, 72), 5, Hex(0xFFB020));
        d.Circle(new Vector2(138, 72), 5, Hex(0xFFB020));
        return d;
    }
}

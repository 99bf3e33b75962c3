/*
 * Builds the Morvath machine's pictures from vector shapes and files them by name, so no image
 * assets are loaded here. Register is the entry point: it passes DrawSymbol on as the painter for
 * the ordinary symbols and draws the other pictures at once. DrawSymbol lays a Tile and then one
 * motif over it, and DrawWildFace reuses the same tile and bolt with a multiplier on top.
 * WildTexture looks up those faces by name, so it needs Register to have run first. In each
 * drawing later shapes cover earlier ones, so the order of calls is part of the picture.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's generated pictures, a storm citadel: the storm dragon and the rune amulet (the top symbols), the axe and
/// the shield, four carved runes, the lightning wild (and its x2, x3 and x5 faces), the storm-orb bonus, the power
/// bolt, the tall mega wild, a basalt cabinet under a stormy sky, the panels, the glow, the lightning of the
/// multipliers and the wild back panel. Registered under the names the engine's parts look up.
/// </summary>
public static class MorvathArt
{
    /// <summary>
    /// Side of a square symbol tile. Many shapes below use fixed coordinates such as 80 or 120, so
    /// a different Size would enlarge the tile without scaling them.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "morvath_panel";
    public const string Glow = "morvath_glow";
    public const string Lightning = "morvath_lightning";
    public const string WildBackArt = "morvath_wildback";
    public const string Storm = "morvath_storm";

    /// <summary>
    /// Register draws one wild face for each entry. A new multiplier also needs its own test in
    /// WildTexture, which would otherwise return null for it, and a colour in DrawWildFace, which
    /// gives anything but 2 and 3 the pink of x5.
    /// </summary>
    public static readonly int[] Multipliers = { 2, 3, 5 };

    public static readonly Color Night = Hex(0x140C2E);
    public static readonly Color Violet = Hex(0x7B3FE4);
    public static readonly Color Bolt = Hex(0xB9F3FF);
    public static readonly Color Ember = Hex(0xFF6A2A);
    public static readonly Color Gold = Hex(0xF4C542);
    public static readonly Color GoldDark = Hex(0x6E4A0A);

    /// <summary>The wild's face of a multiplier.</summary>
    public static string WildFace(int multiplier) => "morvath_wild_x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>The skeleton texture of the wild for an animation: the face of the multiplier the animation names, else its own.</summary>
    public static Texture? WildTexture(string animation)
    {
        // The tests run in order and the first match wins, so "stop_x2", "waiting_x2" and
        // "win_x2_" all give 2. A name without a multiplier, such as "win_wild", gives 0 and so
        // null, which leaves the choice of picture to the caller. The match is a plain substring
        // test: a name holding "x25" would also count as x2.
        int multiplier = animation.Contains("x2", StringComparison.Ordinal) ? 2
            : animation.Contains("x3", StringComparison.Ordinal) ? 3
            : animation.Contains("x5", StringComparison.Ordinal) ? 5 : 0;
        return multiplier == 0 ? null : Sprites.Get(WildFace(multiplier)).Texture;
    }

    public static void Register()
    {
        // DrawSymbol is passed as a method, not called here, while the drawings below are built
        // during this call.
        SlotThemeArt.RegisterSymbols(Consts_Morvath.MachineId, Consts_Morvath.POWER, DrawSymbol);
        // The mega wild, id 20, is registered on its own because DrawSymbol has no case for it and
        // would paint it as the power bolt.
        Sprites.Register(Sprite.FromDrawing(ArtNames.Slot(Consts_Morvath.MachineId, Consts_Morvath.MEGA_WILD), DrawMegaWild()));
        // These drawings fetch their wild label now, so a later language change does not reach
        // them unless Register runs again.
        foreach (int m in Multipliers)
        {
            Sprites.Register(Sprite.FromDrawing(WildFace(m), DrawWildFace(m)));
        }
        SlotThemeArt.RegisterCabinet(Consts_Morvath.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
        Sprites.Register(Sprite.FromDrawing(Glow, DrawGlow()));
        Sprites.Register(Sprite.FromDrawing(Lightning, DrawLightning()));
        SlotThemeArt.RegisterSliced(WildBackArt, DrawWildBack());
        Sprites.Register(Sprite.FromDrawing(Storm, DrawStorm()));
    }

    /// <summary>
    /// Paints the tile, the motif and, for the wild, bonus and power symbols, a translated word.
    /// The word comes last so that it stays readable over the motif.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id)
    {
        var d = Tile(id);
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (id)
        {
            case Consts_Morvath.H1:
                Dragon(d, c);
                break;
            case Consts_Morvath.H2:
                Amulet(d, c);
                break;
            case 2:
                Axe(d);
                break;
            case 3:
                Shield(d, c);
                break;
            case 4:
            case 5:
            case 6:
            case 7:
                Rune(d, id);
                break;
            // Case labels must be constants, and Consts_Morvath.WILD is a property read at run
            // time, so the number stands here. It equals DefaultWild, and Tile and DrawWildFace
            // use the same 8.
            case 8:
                WildBolt(d);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Bolt, Hex(0x2A0E6A));
                break;
            case Consts_Morvath.BONUS:
                Orb(d, c);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_bonus"), Gold, GoldDark, 30f);
                break;
            // POWER lands here, and so does any id without a case above.
            default:
                PowerBolt(d, c);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_power"), Hex(0xFFE27A), Hex(0x7A2A00), 30f);
                break;
        }
        return d;
    }

    /// <summary>
    /// Fill and edge colours by id; the runes 4 to 7 take the last, muted pair.
    /// </summary>
    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        var (fill, edge) = id switch
        {
            Consts_Morvath.H1 => (Hex(0x3A0C0C), Ember),
            Consts_Morvath.H2 => (Hex(0x2A0C3E), Violet),
            2 or 3 => (Hex(0x1C2230), Hex(0x8A94A8)),
            8 => (Hex(0x221052), Bolt),
            Consts_Morvath.BONUS => (Hex(0x102A44), Gold),
            Consts_Morvath.POWER => (Hex(0x3A1A04), Hex(0xFFB02E)),
            _ => (Hex(0x1A1630), Hex(0x4E4A78)),
        };
        // The top pair and the special symbols (ids 0, 1 and from 8 up) get an edge of 4, while 2
        // to 7 get 2: the dragon stands out more than a rune.
        Plate(d, 22, fill, edge, id <= 1 || id >= 8 ? 4f : 2f, PlateShine.Fade(46, Hex(0xFFFFFF, 0.10f)));
        return d;
    }

    /// <summary>
    /// Horns go first so that the head covers their roots. Horizontal positions are mirrored around
    /// c.X, but heights are fixed numbers. The nostrils must stay on the snout: at height 118 it is
    /// 16 wide on either side of the middle, and they reach 13.
    /// </summary>
    private static void Dragon(VectorDrawing d, Vector2 c)
    {
        var scale = Hex(0xD6341E);
        var dark = Hex(0x5A0A06);
        d.Polygon([new(c.X - 44, 60), new(c.X - 62, 18), new(c.X - 22, 46)], Hex(0xF2B04A), dark, 2f);
        d.Polygon([new(c.X + 44, 60), new(c.X + 62, 18), new(c.X + 22, 46)], Hex(0xF2B04A), dark, 2f);
        d.Polygon([new(c.X - 48, 56), new(c.X + 48, 56), new(c.X + 38, 108), new(c.X, 134), new(c.X - 38, 108)], scale, dark, 3f);
        d.Polygon([new(c.X - 30, 104), new(c.X + 30, 104), new(c.X, 134)], Hex(0xF27A3A), dark, 2f);
        d.Polygon([new(c.X - 34, 72), new(c.X - 12, 80), new(c.X - 30, 86)], Hex(0xFFE45A), dark, 2f);
        d.Polygon([new(c.X + 34, 72), new(c.X + 12, 80), new(c.X + 30, 86)], Hex(0xFFE45A), dark, 2f);
        d.Circle(new Vector2(c.X - 10, 118), 3, dark);
        d.Circle(new Vector2(c.X + 10, 118), 3, dark);
    }

    /// <summary>
    /// The two chain lines meet at height 52, below the gem's tip at 44, so the gem painted after
    /// them hides the joint.
    /// </summary>
    private static void Amulet(VectorDrawing d, Vector2 c)
    {
        d.Line(new(c.X - 36, 22), new(c.X, 52), 4, Gold);
        d.Line(new(c.X + 36, 22), new(c.X, 52), 4, Gold);
        d.Polygon([new(c.X, 44), new(c.X + 40, 84), new(c.X, 136), new(c.X - 40, 84)], Hex(0x9B3CF0), Gold, 4f);
        d.Polygon([new(c.X, 60), new(c.X + 20, 84), new(c.X, 112), new(c.X - 20, 84)], Hex(0xE3B4FF), Hex(0x5A1A9A), 2f);
        d.Circle(new Vector2(c.X - 8, 76), 4, Hex(0xFFFFFF, 0.8f));
    }

    /// <summary>
    /// The handle is painted before the blade so that it passes behind it. The two blade halves
    /// share the edge from (92, 22) to (104, 64); move those points in both or a gap opens.
    /// </summary>
    private static void Axe(VectorDrawing d)
    {
        d.Line(new(56, 140), new(104, 24), 9, Hex(0x8A5A2A));
        d.Polygon([new(92, 22), new(134, 36), new(140, 76), new(104, 64)], Hex(0xC9D2E0), Hex(0x4A5262), 3f);
        d.Polygon([new(92, 22), new(72, 38), new(80, 62), new(104, 64)], Hex(0xA6B0C2), Hex(0x4A5262), 3f);
    }

    private static void Shield(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(c.X - 50, 24), new(c.X + 50, 24), new(c.X + 46, 86), new(c.X, 136), new(c.X - 46, 86)], Hex(0x2C4A8A), Hex(0xC9D2E0), 5f);
        d.Line(new(c.X, 30), new(c.X, 128), 6, Hex(0xC9D2E0));
        d.Line(new(c.X - 44, 70), new(c.X + 44, 70), 6, Hex(0xC9D2E0));
        // Painted after the two bars, because it covers their crossing at height 70.
        d.Circle(new Vector2(c.X, 70), 12, Gold, GoldDark, 2f);
    }

    private static void Rune(VectorDrawing d, int id)
    {
        var (text, color) = id switch
        {
            4 => ("A", Hex(0x6BE3FF)),
            5 => ("K", Hex(0x7CFF9A)),
            6 => ("Q", Hex(0xFF8AD8)),
            _ => ("J", Hex(0xFFC46B)),
        };
        d.Circle(new Vector2(Size / 2f, Size / 2f), 56, Hex(0x2A2650), Hex(0x58548A), 3f);
        SlotFrameArt.ShadowedText(d, new Rect(14, 26, Size - 24, Size - 40), 4, text, 96, color, Darker(color, 0.65f));
    }

    private static void WildBolt(VectorDrawing d)
    {
        d.Circle(new Vector2(80, 66), 48, Hex(0x7B3FE4, 0.45f));
        d.Polygon([new(92, 14), new(48, 78), new(76, 78), new(62, 118), new(114, 52), new(86, 52)], Bolt, Hex(0x4A2AB0), 3f);
    }

    private static void Orb(VectorDrawing d, Vector2 c)
    {
        // Centred at 66 instead of the tile's middle to leave room for the word: with radius 50
        // the halo ends at 116, just where Label's band starts.
        d.Circle(new Vector2(c.X, 66), 50, Hex(0x2FA8FF, 0.35f));
        d.Circle(new Vector2(c.X, 66), 40, Hex(0x1A5FB0), Gold, 4f);
        d.Polygon([new(c.X + 4, 34), new(c.X - 14, 70), new(c.X, 70), new(c.X - 6, 98), new(c.X + 16, 60), new(c.X + 2, 60)], Bolt);
        d.Circle(new Vector2(c.X - 16, 50), 7, Hex(0xFFFFFF, 0.6f));
    }

    private static void PowerBolt(VectorDrawing d, Vector2 c)
    {
        d.Circle(new Vector2(c.X, 64), 50, Hex(0xFF9A1A, 0.35f));
        // The lower tip at 120 reaches 4 into Label's band, which works because DrawSymbol paints
        // the word afterwards.
        d.Polygon([new(c.X + 14, 12), new(c.X - 34, 76), new(c.X - 2, 76), new(c.X - 16, 120), new(c.X + 34, 54), new(c.X + 4, 54)], Hex(0xFFE27A), Hex(0xB34A00), 4f);
    }

    /// <summary>
    /// The word's band runs from height 116 to 154. Bonus and power pass a size of 30 in place of
    /// the default 34.
    /// </summary>
    private static void Label(VectorDrawing d, string text, Color color, Color shadow, float size = 34f) =>
        SlotFrameArt.ShadowedText(d, new Rect(6, 116, Size - 12, 38), 2, text, size, color, shadow);

    /// <summary>
    /// Tile, bolt and word match those of the plain wild in DrawSymbol, so switching between the
    /// faces changes only the multiplier. Keep the two in step. The number's box ends at 112, clear
    /// of the word at 116.
    /// </summary>
    private static VectorDrawing DrawWildFace(int m)
    {
        var d = Tile(8);
        WildBolt(d);
        string text = "x" + m.ToString(CultureInfo.InvariantCulture);
        var color = m switch { 2 => Hex(0x7CFFB0), 3 => Hex(0x6BC8FF), _ => Hex(0xFF7AD8) };
        SlotFrameArt.ShadowedText(d, new Rect(12, 42, Size - 20, 70), 4, text, 64, color, Hex(0x1A0A40));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Bolt, Hex(0x2A0E6A));
        return d;
    }

    /// <summary>The mega wild: a column of storm five cells tall with the dragon's silhouette and the word WILD.</summary>
    private static VectorDrawing DrawMegaWild()
    {
        const int w = Size, h = Size * 5;
        var d = new VectorDrawing(w, h);
        d.RoundedRect(new Rect(3, 3, w - 6, h - 6), 24, Hex(0x1A0C44), Bolt, 5f);
        // The two gradients fade to a fully transparent body colour towards the middle, so the
        // halves blend without a visible seam.
        d.VerticalGradient(new Rect(8, 8, w - 16, h / 2f), Hex(0x5A2AC8, 0.8f), Hex(0x1A0C44, 0f));
        d.VerticalGradient(new Rect(8, h / 2f, w - 16, h / 2f - 8), Hex(0x1A0C44, 0f), Hex(0x2A8AE0, 0.6f));
        float y = 20;
        for (int i = 0; i < 7; i++)
        {
            // Since 160 - x swaps 40 and 120, each stroke starts where the last one ended: (40,
            // 20) to (120, 68), then (120, 68) to (40, 116). The seven strokes form one zigzag
            // ending at height 356.
            float x = i % 2 == 0 ? 40 : 120;
            d.Line(new(x, y), new(160 - x, y + 48), 6, Hex(0xB9F3FF, 0.85f));
            y += 48;
        }
        var c = new Vector2(w / 2f, h * 0.42f);
        d.Polygon([new(c.X - 60, c.Y - 40), new(c.X - 20, c.Y - 10), new(c.X, c.Y - 70), new(c.X + 20, c.Y - 10), new(c.X + 60, c.Y - 40), new(c.X + 30, c.Y + 40), new(c.X - 30, c.Y + 40)],
            Hex(0x0A0620, 0.75f), Hex(0x7B3FE4), 3f);
        // The dark copy is the shadow and must come first; the bright one is shifted 3 left and 3
        // up over it. Both are placed from the bottom edge, so they follow the column's height.
        d.Text(new Rect(6, h - 150, w - 12, 60), LocalizingManagerSlot.Get("slot_symbol_wild"), 48, Hex(0x2A0E6A), bold: true);
        d.Text(new Rect(3, h - 153, w - 12, 60), LocalizingManagerSlot.Get("slot_symbol_wild"), 48, Bolt, bold: true);
        d.Text(new Rect(3, h - 95, w - 12, 40), LocalizingManagerSlot.Get("slot_symbol_mega"), 32, Gold, bold: true);
        return d;
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(new SlotTrim(Hex(0x0A0818), Hex(0x4A3A7A), Hex(0x9A8AD8)), Hex(0x0A0818), Hex(0x1C1640), Hex(0x3A2A8A), null);

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(new SlotTrim(GoldDark, Gold, Hex(0xFFF0B0)), Hex(0x2A0E6A), Hex(0x5A2AC8));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h * 0.7f), Hex(0x0A0620), Hex(0x3A1A6A));
        d.VerticalGradient(new Rect(0, h * 0.7f, w, h * 0.3f), Hex(0x1A1030), Hex(0x05030C));
        d.Ellipse(new Rect(20, 10, 90, 26), Hex(0x2A1A4A, 0.9f));
        d.Ellipse(new Rect(140, 18, 100, 28), Hex(0x2A1A4A, 0.9f));
        d.Polygon([new(60, 34), new(50, 58), new(60, 58), new(52, 84), new(72, 52), new(62, 52)], Hex(0xB9F3FF, 0.8f));
        d.Polygon([new(196, 40), new(186, 60), new(196, 60), new(188, 80), new(206, 56), new(198, 56)], Hex(0xB9F3FF, 0.6f));
        // The outline runs down to the bottom corners, which makes the citadel and its hills one
        // solid shape. The tower below stands on the peak at (132, 40), and the ember light
        // overlaps its top at 30.
        d.Polygon([new(0, 144), new(0, 110), new(30, 96), new(44, 70), new(58, 96), new(96, 104), new(120, 60), new(132, 40), new(146, 60),
            new(168, 104), new(204, 98), new(222, 74), new(236, 98), new(256, 106), new(256, 144)], Hex(0x0C0818));
        d.Rect(new Rect(126, 30, 12, 30), Hex(0x0C0818));
        d.Circle(new Vector2(132, 28), 5, Ember);
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(new SlotTrim(GoldDark, Gold, Hex(0xFFF0B0)), Hex(0x160C38), Hex(0x4A2AA8));

    private static VectorDrawing DrawGlow() => SlotFrameArt.Halo(Hex(0xB9F3FF, 0.12f), Hex(0xB9F3FF, 0.22f), Hex(0xFFFFFF, 0.4f));

    private static VectorDrawing DrawLightning()
    {
        const int w = 64, h = 256;
        var d = new VectorDrawing(w, h);
        var points = new[] { new Vector2(34, 0), new Vector2(18, 52), new Vector2(40, 70), new Vector2(16, 130), new Vector2(44, 150), new Vector2(20, 210), new Vector2(36, 256) };
        // Seven points give six segments; the loop stops one point early because each step also
        // reads the next. The violet stroke is 10 wide under a core of 4, which leaves a glow of 3
        // on either side.
        for (int i = 0; i + 1 < points.Length; i++)
        {
            d.Line(points[i], points[i + 1], 10, Hex(0x7B3FE4, 0.5f));
            d.Line(points[i], points[i + 1], 4, Hex(0xE8FBFF));
        }
        return d;
    }

    private static VectorDrawing DrawWildBack()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        // The fills here and below stay at a quarter opacity or less, so what lies behind the
        // panel shows through and only the border is strong.
        d.RoundedRect(new Rect(0, 0, s, s), 24, Hex(0x2A0E6A, 0.25f), Bolt, 4);
        d.VerticalGradient(new Rect(8, 8, s - 16, s - 16), Hex(0x7B3FE4, 0.22f), Hex(0x2A8AE0, 0.18f));
        return d;
    }

    private static VectorDrawing DrawStorm()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        // A wash of 0.55 opacity darkens the scene without hiding it; the flash is painted after
        // it so that it stays bright.
        d.Rect(new Rect(0, 0, w, h), Hex(0x1A0A44, 0.55f));
        d.Polygon([new(140, 0), new(100, 64), new(130, 64), new(96, 144), new(168, 52), new(136, 52)], Hex(0xE8FBFF, 0.85f));
        return d;
    }
}

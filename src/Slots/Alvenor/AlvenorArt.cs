/*
 * Draws Alvenor's pictures as vector drawings and registers them as sprites under the names its
 * layouts look up. Register has to run before a scene shows them; AlvenorSubsystem calls it ahead
 * of registering the scene. It hands DrawSymbol over as a callback for the symbols and builds the
 * jewels, wild pictures, cabinet, sign, backdrop and panel itself. DrawSymbol starts from Tile,
 * which lays the velvet plate, then paints one motif over it by id. Wild frames, crown stones,
 * cabinet studs and backdrop glints take their colours from JewelColor, so a change there
 * recolours them together.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's generated pictures: cut jewels and jewelled card letters on velvet tiles, the tiger, the wild in a
/// gold frame holding its jewel, the crown scatter, a gold-framed cabinet on royal blue, a vault backdrop, the
/// sign, the jewels of the multiplier wilds and the free-spin panel. Registered under the names the engine's
/// parts look up (the symbols' "slot_alvenor_&lt;id&gt;", the cabinet's "slotm_…_alvenor").
/// </summary>
public static class AlvenorArt
{
    /// <summary>
    /// Some shapes are derived from Size, while the gems, tiger and crown use literal points
    /// centred on x = 80, which suits a tile 160 units wide. Another Size would resize the plate
    /// and frame but leave those shapes where they are.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "alvenor_panel";
    public const string Sparkle = "alvenor_sparkle";

    public static readonly Color Gold = Hex(0xF2C641);
    public static readonly Color GoldLight = Hex(0xFFF2B0);
    public static readonly Color GoldDark = Hex(0x7A4E0C);
    public static readonly Color Royal = Hex(0x1B1A4F);

    /// <summary>The colour of a wild skin id's jewel (the plain wild's is blue).</summary>
    public static Color JewelColor(int skinId) => skinId switch
    {
        Consts_Alvenor.SYMBOL_WILD_2 => Hex(0x2FD46A),
        Consts_Alvenor.SYMBOL_WILD_3 => Hex(0xFFD21F),
        Consts_Alvenor.SYMBOL_WILD_4 => Hex(0xB54BFF),
        Consts_Alvenor.SYMBOL_WILD_5 => Hex(0xFF3040),
        _ => Hex(0x3A8DFF),
    };

    /// <summary>The picture of a multiplier jewel, by skin id.</summary>
    public static string Jewel(int skinId) => "alvenor_jewel_" + skinId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The picture of the wild holding the jewel of a skin id.</summary>
    public static string Wild(int skinId) => "alvenor_wild_" + skinId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Register makes one jewel and one wild picture per entry, AlvenorSymbolLayout adds one
    /// skeleton skin per entry, and the backdrop cycles through them by index. A new entry also
    /// needs an arm in JewelColor, or it falls to the default blue.
    /// </summary>
    public static readonly int[] WildSkins =
    {
        Consts_Alvenor.SYMBOL_WILD, Consts_Alvenor.SYMBOL_WILD_2, Consts_Alvenor.SYMBOL_WILD_3,
        Consts_Alvenor.SYMBOL_WILD_4, Consts_Alvenor.SYMBOL_WILD_5,
    };

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        SlotThemeArt.RegisterSymbols(Consts_Alvenor.MachineId, Consts_Alvenor.SYMBOL_SCATTER, DrawSymbol);
        foreach (int skin in WildSkins)
        {
            Sprites.Register(Sprite.FromDrawing(Jewel(skin), DrawJewel(JewelColor(skin), 96)));
            // WildFrame runs at once here, so the localized word for the wild is read during
            // Register and stays in the drawing. Each skin gets a fresh tile because the drawing
            // calls add to the object they receive; a shared one would pile up frames.
            var wild = Tile(Consts_Alvenor.SYMBOL_WILD);
            WildFrame(wild, JewelColor(skin));
            Sprites.Register(Sprite.FromDrawing(Wild(skin), wild));
        }
        SlotThemeArt.RegisterCabinet(Consts_Alvenor.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
        Sprites.Register(Sprite.FromDrawing(Sparkle, SlotFrameArt.Sparkle(Hex(0xFFE08A, 0.18f), Hex(0xFFF6C8, 0.85f))));
    }

    /// <summary>
    /// Ids up to 4 are letters and 5 to 9 are gems; the tiger and wild constants must stay above 9,
    /// as the earlier arms would swallow them. Whatever is left is drawn as the crown, which
    /// carries the scatter caption.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id)
    {
        var d = Tile(id);
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (id)
        {
            case <= 4:
                Letter(d, SlotRankArt.FromTen(id), LetterColor(id));
                break;
            case <= 9:
                Gem(d, id, c);
                break;
            case Consts_Alvenor.SYMBOL_TIGER:
                Tiger(d, c);
                break;
            case Consts_Alvenor.SYMBOL_WILD:
                WildFrame(d, JewelColor(Consts_Alvenor.SYMBOL_WILD));
                break;
            default:
                Crown(d, c);
                break;
        }
        return d;
    }

    /// <summary>A faceted jewel: a diamond of four facets with a highlight.</summary>
    public static VectorDrawing DrawJewel(Color color, int size)
    {
        var d = new VectorDrawing(size, size);
        float s = size, m = s / 2f;
        var dark = Darker(color, 0.45f);
        var light = Lighter(color, 0.45f);
        // For size 96, m is 48 and the corners are (48, 4), (92, 48), (48, 92) and (4, 48); the
        // inset of 4 leaves room for the 3-unit border.
        d.Polygon([new(m, 4), new(s - 4, m), new(m, s - 4), new(4, m)], color, GoldDark, 3f);
        // Only the upper right and lower left quarters are overpainted, so the other two keep the
        // base colour.
        d.Polygon([new(m, 4), new(s - 4, m), new(m, m)], light);
        d.Polygon([new(m, s - 4), new(4, m), new(m, m)], dark);
        // Comes after the facets to hide the point where they meet; at size 96 it spans 21.6 to
        // 74.4 on both axes.
        d.Polygon([new(m, m * 0.45f), new(m * 1.55f, m), new(m, m * 1.55f), new(m * 0.45f, m)], color);
        d.Circle(new Vector2(m * 0.8f, m * 0.7f), s * 0.06f, Hex(0xFFFFFF, 0.85f));
        return d;
    }

    /// <summary>
    /// The motif must be drawn after this, or the plate would cover it. The test on 5 sets letters
    /// apart from the rest: id 4 gets a thin 2-unit violet border, id 5 a 4-unit gold one.
    /// </summary>
    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        var velvet = id switch
        {
            Consts_Alvenor.SYMBOL_WILD => Hex(0x221A55),
            Consts_Alvenor.SYMBOL_SCATTER => Hex(0x4A1030),
            Consts_Alvenor.SYMBOL_TIGER => Hex(0x3A1A0A),
            _ => Hex(0x1E1B3C),
        };
        Plate(d, 22, velvet, id >= 5 ? Gold : Hex(0x6A5A9A), id >= 5 ? 4f : 2f, PlateShine.Glass(44, 16, 0.06f));
        return d;
    }

    private static Color LetterColor(int id) => id switch
    {
        0 => Hex(0x5FD3FF),
        1 => Hex(0x7CFF8A),
        2 => Hex(0xFF7AD9),
        3 => Hex(0xFFB347),
        _ => Hex(0xFF5A5A),
    };

    private static void Letter(VectorDrawing d, string text, Color color)
    {
        SlotRankArt.Draw(d, text, color, 0.6f, top: 24, twoLetterSize: 82f);
        d.Circle(new Vector2(Size / 2f, Size - 24f), 8f, Gold, GoldDark, 2f);
    }

    // Emerald, sapphire, amethyst, ruby, diamond: each a cut of its own.
    private static void Gem(VectorDrawing d, int id, Vector2 c)
    {
        // The default arm here and the one in the shape switch both serve id 9, so a further gem
        // id needs a case in each or it comes out as a diamond.
        var color = id switch
        {
            5 => Hex(0x22C466),
            6 => Hex(0x2F6BFF),
            7 => Hex(0xA04BFF),
            8 => Hex(0xFF2B4A),
            _ => Hex(0xE8F6FF),
        };
        var light = Lighter(color, 0.5f);
        var dark = Darker(color, 0.45f);
        switch (id)
        {
            case 5: // emerald: an octagon step cut
                // Three octagons nested round (80, 80): filling the innermost with the base colour
                // again leaves the middle one as a bright ring.
                d.Polygon([new(58, 26), new(102, 26), new(128, 52), new(128, 108), new(102, 134), new(58, 134), new(32, 108), new(32, 52)], color, GoldDark, 3f);
                d.Polygon([new(66, 46), new(94, 46), new(108, 60), new(108, 100), new(94, 114), new(66, 114), new(52, 100), new(52, 60)], light);
                d.Polygon([new(72, 60), new(88, 60), new(94, 66), new(94, 94), new(88, 100), new(72, 100), new(66, 94), new(66, 66)], color);
                break;
            case 6: // sapphire: an oval
                d.Ellipse(new Rect(30, 28, 100, 104), color, GoldDark, 3f);
                d.Ellipse(new Rect(46, 44, 68, 72), light);
                d.Ellipse(new Rect(58, 56, 44, 48), color);
                break;
            case 7: // amethyst: a cushioned square
                d.RoundedRect(new Rect(32, 32, 96, 96), 26, color, GoldDark, 3f);
                d.Polygon([new(80, 38), new(122, 80), new(80, 122), new(38, 80)], light);
                d.RoundedRect(new Rect(62, 62, 36, 36), 8, color);
                break;
            case 8: // ruby: a heart
                d.Circle(new Vector2(60, 64), 28, color, GoldDark, 3f);
                d.Circle(new Vector2(100, 64), 28, color, GoldDark, 3f);
                d.Polygon([new(34, 76), new(126, 76), new(80, 136)], color, GoldDark, 3f);
                // Has no outline and hides the borders inside x 40 to 120, y 60 to 80: the
                // triangle's top edge at y 76 and the arcs where the lobes overlap. Drawn earlier,
                // it would leave those seams across the heart.
                d.Rect(new Rect(40, 60, 80, 20), color);
                d.Circle(new Vector2(62, 60), 10, light);
                break;
            default: // diamond: a brilliant seen from the side
                d.Polygon([new(50, 40), new(110, 40), new(134, 66), new(80, 136), new(26, 66)], color, Hex(0x7FA7C9), 3f);
                d.Polygon([new(50, 40), new(110, 40), new(96, 66), new(64, 66)], light);
                // The two side facets leave the triangle (64, 66), (96, 66), (80, 136) between
                // them in the base colour.
                d.Polygon([new(26, 66), new(64, 66), new(80, 136)], Hex(0xBFD9EE));
                d.Polygon([new(134, 66), new(96, 66), new(80, 136)], Hex(0xA7C6E0));
                break;
        }
        d.Circle(c + new Vector2(-18, -22), 6, Hex(0xFFFFFF, 0.9f));
        _ = dark;
    }

    private static void Tiger(VectorDrawing d, Vector2 c)
    {
        var fur = Hex(0xF08A1C);
        var stripe = Hex(0x2A1405);
        // The ears come first so that the head covers their lower parts. With Size 160 the head is
        // centred on (80, 88) with radius 52, and an ear of radius 18 lies about 58 units away, so
        // they overlap.
        d.Circle(new Vector2(44, 42), 18, fur, stripe, 3f);
        d.Circle(new Vector2(116, 42), 18, fur, stripe, 3f);
        d.Circle(c + new Vector2(0, 8), 52, fur, stripe, 3f);
        d.Ellipse(new Rect(50, 84, 60, 44), Hex(0xFFF1DC));
        d.Line(new(80, 34), new(80, 58), 6, stripe);
        d.Line(new(62, 38), new(68, 58), 5, stripe);
        d.Line(new(98, 38), new(92, 58), 5, stripe);
        d.Line(new(30, 82), new(50, 86), 5, stripe);
        d.Line(new(130, 82), new(110, 86), 5, stripe);
        d.Circle(new Vector2(62, 76), 8, Hex(0x9CFF3A), stripe, 2f);
        d.Circle(new Vector2(98, 76), 8, Hex(0x9CFF3A), stripe, 2f);
        d.Polygon([new(72, 96), new(88, 96), new(80, 106)], Hex(0x3A1A1A));
        // The head reaches down to about y 140 and this box starts at 128, so the caption is drawn
        // last to stay on top of the chin.
        d.Text(new Rect(0, 128, Size, 28), LocalizingManagerSlot.Get("slot_symbol_tiger"), 22, Gold, bold: true);
    }

    /// <summary>
    /// DrawSymbol and Register share this, so the wild pictures differ only in the stone's colour.
    /// Both frames are filled with alpha 0 to let the velvet show through, and the stone ends at y
    /// 98, just above the word's box at 100.
    /// </summary>
    private static void WildFrame(VectorDrawing d, Color jewel)
    {
        d.RoundedRect(new Rect(10, 10, Size - 20, Size - 20), 18, Hex(0x000000, 0f), Gold, 7f);
        d.RoundedRect(new Rect(18, 18, Size - 36, Size - 36), 14, Hex(0x000000, 0f), GoldLight, 2f);
        var m = Size / 2f;
        d.Polygon([new(m, 26), new(m + 34, 62), new(m, 98), new(m - 34, 62)], jewel, GoldDark, 3f);
        d.Polygon([new(m, 26), new(m + 34, 62), new(m, 62)], Lighter(jewel, 0.45f));
        SlotFrameArt.ShadowedText(d, new Rect(6, 100, Size - 12, 44), 2, LocalizingManagerSlot.Get("slot_symbol_wild"), 40, Gold, GoldDark);
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(GoldDark, Gold, GoldLight);

    private static void Crown(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(28, 104), new(36, 44), new(60, 76), new(80, 34), new(100, 76), new(124, 44), new(132, 104)], Gold, GoldDark, 3f);
        // Covers the crown's lower edge at y 104 and ends at 118, 4 units above the caption's box.
        d.Rect(new Rect(28, 100, 104, 18), GoldDark);
        d.Circle(new Vector2(80, 84), 10, JewelColor(Consts_Alvenor.SYMBOL_WILD_5), GoldDark, 2f);
        d.Circle(new Vector2(52, 92), 7, JewelColor(Consts_Alvenor.SYMBOL_WILD_2));
        d.Circle(new Vector2(108, 92), 7, JewelColor(Consts_Alvenor.SYMBOL_WILD));
        d.Text(new Rect(0, 122, Size, 30), LocalizingManagerSlot.Get("slot_symbol_scatter"), 22, GoldLight, bold: true);
        _ = c;
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.CornerStuds(SlotFrameArt.Cabinet(Trim, GoldDark, Royal, Hex(0x34307F), Hex(0x0D0C2A), radius: 30, ringRadius: 23, faceRadius: 20), JewelColor(Consts_Alvenor.SYMBOL_WILD_5), GoldLight);

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x3B0F4F), Hex(0x6A2A8A));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h / 2f), Hex(0x0A0820), Hex(0x1F1650));
        // Starts in the colour the upper gradient ends with, so no seam shows at y 72.
        d.VerticalGradient(new Rect(0, h / 2f, w, h / 2f), Hex(0x1F1650), Hex(0x07061A));
        // The vault's arches and a scatter of jewels glinting in the dark.
        for (int i = 0; i < 5; i++)
        {
            // The arches start at x 12, 70, 128, 186 and 244; the last, 40 wide, runs past the
            // right edge at 256.
            float x = 12 + i * 58;
            d.RoundedRect(new Rect(x, 20, 40, 124), 20, Hex(0x2A2266, 0.55f), Hex(0x8A6A20, 0.5f), 1.5f);
        }
        // The fixed seed puts the glints in the same places on each call. The generator relies on
        // uint arithmetic wrapping at 32 bits: from 7 the first step gives 3429651764, and modulo
        // 256 that is x = 52. Taking y before x would change the picture.
        uint seed = 7;
        for (int i = 0; i < 26; i++)
        {
            seed = seed * 1103515245 + 12345;
            float x = seed % w;
            seed = seed * 1103515245 + 12345;
            float y = seed % h;
            var color = JewelColor(WildSkins[i % WildSkins.Length]).WithAlpha(0.55f);
            d.Polygon([new(x, y - 3), new(x + 3, y), new(x, y + 3), new(x - 3, y)], color);
        }
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x140F3A), Hex(0x3A2F8A), radius: 28, faceRadius: 20);
}

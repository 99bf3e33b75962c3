/*
 * Builds the Calimor slot's pictures from vector shapes and registers them as named sprites.
 * Register is the way in: it hands DrawSymbol to the theme code for the reel symbols and builds
 * the other pictures itself, under the names given by the constants and by GoldOpen, Bonus and
 * Watermark, so whatever shows a picture has to ask for it by the same name. The Draw methods
 * return a finished drawing, while helpers such as Clam or Label add shapes to the drawing they
 * are given. Later shapes cover earlier ones, so the order of calls matters, and y grows
 * downwards. No drawing is kept here between calls.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's generated pictures, a sunken sea: card letters and sea creatures on deep-water tiles, the trident
/// (high symbol), the wave wild, the gold clam wild (closed, and opened on each multiplier), the pearl bonus symbol
/// in its multiplier skins, the compass scatter, a coral cabinet, a deep-sea backdrop, the bubble, the coral, the
/// whale, the watermarks and the panels. Registered under the names the engine's parts look up.
/// </summary>
public static class CalimorArt
{
    /// <summary>
    /// The symbol shapes below mostly use fixed coordinates that mirror about x = 80 (the shell
    /// runs from 30 to 130), so they sit in the middle of the tile only while this is 160.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "calimor_panel";
    public const string Bubble = "calimor_bubble";
    public const string Coral = "calimor_coral";
    public const string Whale = "calimor_whale";
    public const string Glow = "calimor_glow";
    public const string SeaDeep = "calimor_sea_deep";

    /// <summary>
    /// Register makes an opened gold wild, a pearl and a watermark for each value here.
    /// CreateFXWatermark in BonusReelParts_Calimor picks its node with its own switch over 2, 3 and
    /// 5, so a value added only here gets its pictures but shows no watermark on the bonus reel.
    /// </summary>
    public static readonly int[] Multipliers = { 2, 3, 5 };

    public static readonly Color Sea = Hex(0x0B3A5C);
    public static readonly Color Foam = Hex(0xCFF6FF);
    public static readonly Color Aqua = Hex(0x2FD3E0);
    public static readonly Color Gold = Hex(0xF5C542);
    public static readonly Color GoldDark = Hex(0x7A500C);
    public static readonly Color CoralPink = Hex(0xFF7A6B);

    /// <summary>
    /// The invariant culture keeps the name the same on every machine: 3 gives
    /// "calimor_goldwild_x3". The argument is not checked, and Register adds pictures only for the
    /// values in Multipliers.
    /// </summary>
    public static string GoldOpen(int multiplier) => "calimor_goldwild_x" + multiplier.ToString(CultureInfo.InvariantCulture);

    public static string Bonus(int multiplier) => "calimor_pearl_x" + multiplier.ToString(CultureInfo.InvariantCulture);

    public static string Watermark(int multiplier) => "calimor_watermark_x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        // Only the method is passed here, whereas the Draw calls below run during Register and
        // build their shape lists at once. The wild's word on the opened gold wild is therefore
        // read from LocalizingManagerSlot at this moment: the language has to be set before
        // Register, and a later change does not reach those drawings.
        SlotThemeArt.RegisterSymbols(Consts_Calimor.MachineId, Consts_Calimor.SYMBOL_SCATTER, DrawSymbol);
        foreach (int m in Multipliers)
        {
            Sprites.Register(Sprite.FromDrawing(GoldOpen(m), DrawGoldOpen(m)));
            Sprites.Register(Sprite.FromDrawing(Bonus(m), DrawPearl(m)));
            Sprites.Register(Sprite.FromDrawing(Watermark(m), DrawWatermark(m)));
        }
        SlotThemeArt.RegisterCabinet(Consts_Calimor.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop(Hex(0x0E5C86), Hex(0x041B2E)));
        // Same layout as the cabinet's backdrop, bubbles included, since only the two gradient
        // colours are passed in; this pair is darker.
        Sprites.Register(Sprite.FromDrawing(SeaDeep, DrawBackdrop(Hex(0x093D63), Hex(0x01070F))));
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
        Sprites.Register(Sprite.FromDrawing(Bubble, DrawBubble()));
        Sprites.Register(Sprite.FromDrawing(Coral, DrawCoral()));
        Sprites.Register(Sprite.FromDrawing(Whale, DrawWhale()));
        Sprites.Register(Sprite.FromDrawing(Glow, DrawGlow()));
    }

    /// <summary>
    /// Starts from the plate for the id, adds the picture, and puts the word last so that it lies
    /// over the picture. Each call builds a new drawing and reads the localized word again.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id)
    {
        var d = Tile(id);
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (id)
        {
            case <= 4:
                Letter(d, SlotRankArt.FromNine(id), id);
                break;
            case 5:
                Shell(d, c);
                break;
            case 6:
                d.Polygon(SlotFrameArt.Star(c + new Vector2(0, 4), 58, 24, 5), Hex(0xFF9A3C), Hex(0x8A3A0A), 3f);
                d.Circle(c + new Vector2(0, 4), 10, Hex(0xFFD08A));
                break;
            case 7:
                Fish(d, c, Hex(0xFFD23F), Hex(0x2F80FF));
                break;
            case 8:
                Crab(d, c);
                break;
            case 9:
                Turtle(d, c);
                break;
            case Consts_Calimor.SYMBOL_HIGH:
                Trident(d);
                break;
            case Consts_Calimor.SYMBOL_WILD:
                Wave(d);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Foam, Hex(0x0A4A6A));
                break;
            case Consts_Calimor.SYMBOL_GOLDWILD:
                Clam(d, open: false);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Gold, GoldDark);
                break;
            case Consts_Calimor.SYMBOL_BONUS:
                Pearl(d, c);
                break;
            // Takes the scatter and also any id without a case of its own, so an unknown id above
            // 4 shows as a scatter instead of failing; ids below 0 fall into the letter case.
            default:
                Compass(d, c);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_scatter"), Foam, Hex(0x0A2A4A), 24f);
                break;
        }
        return d;
    }

    /// <summary>
    /// Uses the closed clam's plate and label, so between the two states only the clam and the
    /// number differ.
    /// </summary>
    private static VectorDrawing DrawGoldOpen(int m)
    {
        var d = Tile(Consts_Calimor.SYMBOL_GOLDWILD);
        Clam(d, open: true);
        // The dark copy goes first, 2 to the right of and 3 below the light one, and shows as its
        // shadow. Swapping the two calls would put the shadow on top of the number.
        d.Text(new Rect(10, 50, Size - 20, 60), "x" + m.ToString(CultureInfo.InvariantCulture), 58, GoldDark, bold: true);
        d.Text(new Rect(8, 47, Size - 20, 60), "x" + m.ToString(CultureInfo.InvariantCulture), 58, Hex(0xFFF6C8), bold: true);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Gold, GoldDark);
        return d;
    }

    /// <summary>
    /// Has no plate behind it, unlike the bonus symbol from DrawSymbol, which has a plate but no
    /// number.
    /// </summary>
    private static VectorDrawing DrawPearl(int m)
    {
        var d = new VectorDrawing(Size, Size);
        var c = new Vector2(Size / 2f, Size / 2f);
        Pearl(d, c);
        d.Text(new Rect(14, 52, Size - 28, 60), "x" + m.ToString(CultureInfo.InvariantCulture), 56, Hex(0x6A2A7A), bold: true);
        return d;
    }

    private static VectorDrawing DrawWatermark(int m)
    {
        var d = new VectorDrawing(Size, Size);
        // Disc, ring and number are all partly transparent (0.16, 0.4 and 0.5), so what lies
        // behind the watermark stays visible.
        d.Circle(new Vector2(Size / 2f, Size / 2f), 70, Hex(0x9FF3FF, 0.16f), Hex(0xCFF6FF, 0.4f), 3f);
        d.Text(new Rect(0, 30, Size, 100), "x" + m.ToString(CultureInfo.InvariantCulture), 86, Hex(0xFFFFFF, 0.5f), bold: true);
        return d;
    }

    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        var water = id switch
        {
            Consts_Calimor.SYMBOL_GOLDWILD => Hex(0x3A2A08),
            Consts_Calimor.SYMBOL_WILD => Hex(0x0C4E6E),
            Consts_Calimor.SYMBOL_SCATTER => Hex(0x2A1450),
            Consts_Calimor.SYMBOL_HIGH => Hex(0x0A2E4A),
            _ => Hex(0x0B2B46),
        };
        // Ids from 10 up get the thick gold edge, lower ones the thin blue edge. The bonus symbol,
        // 13, has no water colour of its own but still gets the gold edge.
        var edge = id >= 10 ? Gold : Hex(0x3FA9C9);
        Plate(d, 24, water, edge, id >= 10 ? 4f : 2f, PlateShine.Fade(50, Hex(0x7FE3FF, 0.12f)));
        d.Circle(new Vector2(30, 126), 4, Hex(0xCFF6FF, 0.35f));
        d.Circle(new Vector2(40, 138), 2.5f, Hex(0xCFF6FF, 0.3f));
        return d;
    }

    private static void Letter(VectorDrawing d, string text, int id)
    {
        var color = id switch
        {
            0 => Hex(0x7FE3FF),
            1 => Hex(0x6BFFB8),
            2 => Hex(0xFF8AD0),
            3 => Hex(0xFFC35A),
            _ => Hex(0xFF6B6B),
        };
        SlotRankArt.Draw(d, text, color, 0.6f, top: 24, twoLetterSize: 82f);
    }

    /// <summary>
    /// The text box runs from y = 112 to 152. Labelled pictures have to keep their main shapes
    /// above it: the closed clam ends at 104 and the opened one at 110.
    /// </summary>
    private static void Label(VectorDrawing d, string text, Color color, Color shadow, float size = 34f) =>
        SlotFrameArt.ShadowedText(d, new Rect(6, 112, Size - 12, 40), 2, text, size, color, shadow);


    private static void Shell(VectorDrawing d, Vector2 c)
    {
        var shell = Hex(0xFFB6C8);
        var rib = Hex(0xC2607A);
        d.Polygon([new(80, 128), new(30, 66), new(44, 40), new(80, 28), new(116, 40), new(130, 66)], shell, rib, 3f);
        for (int i = -2; i <= 2; i++)
        {
            // The five ribs fan out from one point at the base. Their tips drop by 6 for each step
            // from the middle to follow the rounded top: i = -2 ends at (40, 48), i = 0 at (80,
            // 36).
            d.Line(new(80, 124), new(80 + i * 20, 36 + Math.Abs(i) * 6), 3, rib);
        }
        d.Rect(new Rect(66, 124, 28, 10), rib);
        _ = c;
    }

    private static void Fish(VectorDrawing d, Vector2 c, Color body, Color stripe)
    {
        // The tail comes before the body so that the body, which reaches x = 124, hides the tail's
        // point at 112.
        d.Polygon([new(112, 80), new(140, 54), new(140, 106)], Darker(body, 0.2f), Darker(body, 0.5f), 2f);
        d.Ellipse(new Rect(24, 46, 100, 68), body, Darker(body, 0.5f), 3f);
        // At x = 62 the body spans roughly y = 47 to 113, so a stripe from 50 to 110 stays inside
        // the outline; a taller one would cross it.
        d.Rect(new Rect(62, 50, 10, 60), stripe);
        d.Circle(new Vector2(46, 74), 8, Color.White, Hex(0x102030), 2f);
        d.Circle(new Vector2(46, 74), 3.5f, Hex(0x102030));
        _ = c;
    }

    private static void Crab(VectorDrawing d, Vector2 c)
    {
        var shell = Hex(0xFF4B3E);
        var dark = Hex(0x8A1A12);
        for (int i = 0; i < 3; i++)
        {
            // The legs are drawn before the body, which covers their inner ends. The right leg
            // mirrors the left about x = 80: 54 becomes 106 and 26 becomes 134.
            d.Line(new(54, 92 + i * 10), new(26, 104 + i * 12), 4, dark);
            d.Line(new(106, 92 + i * 10), new(134, 104 + i * 12), 4, dark);
        }
        d.Circle(new Vector2(34, 48), 16, shell, dark, 3f);
        d.Circle(new Vector2(126, 48), 16, shell, dark, 3f);
        d.Ellipse(new Rect(36, 62, 88, 58), shell, dark, 3f);
        d.Circle(new Vector2(66, 66), 7, Color.White, dark, 2f);
        d.Circle(new Vector2(94, 66), 7, Color.White, dark, 2f);
        _ = c;
    }

    private static void Turtle(VectorDrawing d, Vector2 c)
    {
        var skin = Hex(0x7ED957);
        var shell = Hex(0x2F8A4A);
        // Legs and head come first because the shell overlaps them: the head reaches down to y =
        // 48 and the shell starts at 42.
        d.Ellipse(new Rect(22, 40, 30, 22), skin);
        d.Ellipse(new Rect(108, 40, 30, 22), skin);
        d.Ellipse(new Rect(22, 102, 30, 22), skin);
        d.Ellipse(new Rect(108, 102, 30, 22), skin);
        d.Circle(new Vector2(80, 32), 16, skin, Darker(skin, 0.5f), 2f);
        d.Ellipse(new Rect(36, 42, 88, 84), shell, Darker(shell, 0.5f), 3f);
        d.Polygon([new(80, 56), new(100, 70), new(100, 96), new(80, 110), new(60, 96), new(60, 70)], Lighter(shell, 0.3f), Darker(shell, 0.5f), 2f);
        _ = c;
    }

    private static void Trident(VectorDrawing d)
    {
        d.Line(new(80, 40), new(80, 132), 8, Gold);
        d.Polygon([new(80, 16), new(90, 44), new(70, 44)], Gold, GoldDark, 2f);
        d.Polygon([new(44, 24), new(52, 52), new(36, 52)], Gold, GoldDark, 2f);
        d.Polygon([new(116, 24), new(124, 52), new(108, 52)], Gold, GoldDark, 2f);
        // Each side shaft runs from y = 50 to 66, under a tip that ends at 52 and a crossbar that
        // starts at 62. These overlaps close the joints, so moving one piece means moving its
        // neighbours.
        d.Line(new(44, 50), new(44, 66), 7, Gold);
        d.Line(new(116, 50), new(116, 66), 7, Gold);
        d.RoundedRect(new Rect(40, 62, 80, 12), 6, Gold, GoldDark, 2f);
        d.Circle(new Vector2(80, 98), 9, Aqua, GoldDark, 2f);
    }

    private static void Wave(VectorDrawing d)
    {
        d.Ellipse(new Rect(20, 34, 120, 80), Hex(0x1FA3D6), Foam, 3f);
        // This ellipse has the same colour as the wild's plate in Tile, so it looks like a hole
        // and leaves a curling wave, thicker on the left. Change both colours together, or the
        // hole shows as a patch.
        d.Ellipse(new Rect(44, 46, 84, 56), Hex(0x0C4E6E));
        d.Circle(new Vector2(60, 52), 10, Foam);
        d.Circle(new Vector2(82, 44), 8, Foam);
        d.Circle(new Vector2(102, 50), 7, Foam);
    }

    private static void Clam(VectorDrawing d, bool open)
    {
        var gold = Gold;
        if (open)
        {
            // From back to front: the raised lid, the lower shell, then the pearl. DrawGoldOpen
            // writes the multiplier over all three.
            d.Ellipse(new Rect(22, 14, 116, 62), Darker(gold, 0.15f), GoldDark, 3f);
            d.Ellipse(new Rect(22, 70, 116, 40), gold, GoldDark, 3f);
            d.Circle(new Vector2(80, 84), 12, Hex(0xFFF6FF), Hex(0xC9A9D9), 2f);
        }
        else
        {
            d.Polygon([new(80, 104), new(24, 70), new(34, 40), new(80, 26), new(126, 40), new(136, 70)], gold, GoldDark, 3f);
            for (int i = -2; i <= 2; i++)
            {
                d.Line(new(80, 100), new(80 + i * 22, 34 + Math.Abs(i) * 6), 3, GoldDark);
            }
        }
    }

    private static void Pearl(VectorDrawing d, Vector2 c)
    {
        d.Circle(c, 56, Hex(0xF4ECFF), Hex(0xB9A3D9), 4f);
        // Both highlights stay within the pearl's radius of 56: this one reaches about 8.5 + 44 =
        // 52.5 from the centre, the small one about 32.6 + 12 = 44.6.
        d.Circle(c + new Vector2(-6, -6), 44, Hex(0xFFFFFF, 0.5f));
        d.Circle(c + new Vector2(-22, -24), 12, Hex(0xFFFFFF, 0.95f));
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(Hex(0x5A1E1A), CoralPink, Hex(0xFFC0B0));

    private static void Compass(VectorDrawing d, Vector2 c)
    {
        // Raised by 10 to make room for the label: with a radius of 48 the dial ends at y = 118
        // instead of 128, on a tile of 160.
        var centre = c + new Vector2(0, -10);
        d.Circle(centre, 48, Hex(0x1A3A6A), Gold, 5f);
        d.Polygon([centre + new Vector2(0, -42), centre + new Vector2(10, 0), centre + new Vector2(0, 42), centre + new Vector2(-10, 0)], CoralPink, GoldDark, 2f);
        d.Polygon([centre + new Vector2(-42, 0), centre + new Vector2(0, 10), centre + new Vector2(42, 0), centre + new Vector2(0, -10)], Foam, GoldDark, 2f);
        d.Circle(centre, 7, Gold);
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.CornerStuds(SlotFrameArt.Cabinet(Trim, Hex(0x6A241E), Sea, Hex(0x1A6A9A), Hex(0x04182A), radius: 30, ringRadius: 23, faceRadius: 20), Hex(0xF4ECFF), Hex(0xB9A3D9));

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x0A3A5A), Hex(0x1F8AB8));

    private static VectorDrawing DrawBackdrop(Color top, Color bottom)
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), top, bottom);
        // Light shafts from the surface, sea grass and rising bubbles.
        for (int i = 0; i < 4; i++)
        {
            float x = 20 + i * 64;
            d.Polygon([new(x, 0), new(x + 22, 0), new(x + 60, h), new(x + 30, h)], Hex(0xBFF3FF, 0.06f));
        }
        for (int i = 0; i < 14; i++)
        {
            float x = 6 + i * 18.5f;
            // Even blades lean right and odd ones left. The remainder is taken before the
            // subtraction, so heights vary from 22 to 39: i = 5 gives 35 % 18 = 17, a blade 39
            // tall.
            d.Line(new(x, h), new(x + (i % 2 == 0 ? 6 : -6), h - 22 - (i * 7 % 18)), 3, Hex(0x1E6A4A, 0.8f));
        }
        // The fixed seed puts the bubbles in the same places on every run, with no random source
        // to set up.
        uint seed = 11;
        for (int i = 0; i < 24; i++)
        {
            // Relies on uint arithmetic wrapping at 32 bits; in a checked context this would
            // throw. The first step from 11 gives 3548745448, so x = 3548745448 % 256 = 232.
            // Adding or removing a step moves every later bubble.
            seed = seed * 1103515245 + 12345;
            float x = seed % w;
            seed = seed * 1103515245 + 12345;
            float y = seed % h;
            // The remainder comes before the sum, so the radius cycles through 1.5, 2.5 and 3.5.
            d.Circle(new Vector2(x, y), 1.5f + i % 3, Hex(0xCFF6FF, 0.25f));
        }
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x06243C), Hex(0x1A6A9A), radius: 28, faceRadius: 20);

    private static VectorDrawing DrawBubble()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        // A radius of 58 in a 128 square leaves 6 on each side for the outline of 4. The faint
        // fill lets whatever is behind the bubble show through.
        d.Circle(new Vector2(64, 64), 58, Hex(0x9FF3FF, 0.22f), Hex(0xE6FCFF, 0.85f), 4f);
        d.Circle(new Vector2(44, 40), 14, Hex(0xFFFFFF, 0.8f));
        d.Circle(new Vector2(88, 94), 6, Hex(0xFFFFFF, 0.35f));
        return d;
    }

    private static VectorDrawing DrawCoral()
    {
        const int w = 160, h = 96;
        var d = new VectorDrawing(w, h);
        d.Line(new(80, h), new(80, 30), 12, CoralPink);
        d.Line(new(80, 60), new(44, 20), 9, CoralPink);
        d.Line(new(80, 56), new(118, 14), 9, CoralPink);
        d.Line(new(44, 40), new(24, 30), 7, CoralPink);
        d.Line(new(118, 36), new(140, 28), 7, CoralPink);
        // The sea floor is drawn last so that it hides the foot of the trunk.
        d.Ellipse(new Rect(20, h - 18, 120, 18), Hex(0x3A2A1A));
        return d;
    }

    private static VectorDrawing DrawWhale()
    {
        const int w = 256, h = 128;
        var d = new VectorDrawing(w, h);
        var body = Hex(0x2A5A8A, 0.75f);
        // The tail is at the left edge and the eye at x = 206, so the whale faces right; anything
        // moving it to the left would need to flip it.
        d.Polygon([new(28, 64), new(4, 30), new(10, 64), new(4, 98)], body);
        d.Ellipse(new Rect(20, 30, 220, 76), body);
        d.Ellipse(new Rect(90, 76, 130, 28), Hex(0x9FC3DF, 0.5f));
        d.Polygon([new(130, 96), new(110, 124), new(150, 100)], body);
        d.Circle(new Vector2(206, 58), 5, Hex(0x0A1A2A, 0.9f));
        return d;
    }

    private static VectorDrawing DrawGlow() => SlotFrameArt.Halo(Hex(0x9FF3FF, 0.15f), Hex(0xCFF6FF, 0.2f), Hex(0xFFFFFF, 0.25f), 44, 24);
}

/*
 * Builds the machine's pictures from vector shapes and registers them by name. Register is the
 * entry point: it hands over DrawSymbol as a method from symbol id to drawing, and makes the
 * effect pictures with the small shape methods below. DrawSymbol leaves the bars to Bars and ids
 * outside its own cases to Wild. Later shapes cover earlier ones and Y grows downwards, so the
 * order of calls within a drawing matters.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// Brisquet's generated pictures, a classic three-reel look: the blank stop (nothing at all), the red seven,
/// triple, double and single bars, the cherries, and a gold "WILD" badge per multiplier, with the glows and
/// frame lights of the machine's own effects. Symbols are registered under the engine's "slot_brisquet_&lt;id&gt;".
/// </summary>
public static class BrisquetArt
{
    public const int Size = SlotSymbolArt.Size;
    public const string WildBg = "brisquet_wild_bg";
    public const string WinEffect = "brisquet_win_effect";
    public const string ReelCommon = "brisquet_reel_common";
    public const string ReelWild = "brisquet_reel_wild";
    public const string ReelGlow = "brisquet_reel_glow";
    public const string FrameLight = "brisquet_frame_light";
    public const string BigFrameLight = "brisquet_frame_light_big";
    public const string Sparkle = "brisquet_sparkle";
    public const string Shiny = "brisquet_shiny";
    public const string Line = "brisquet_line_dot";

    /// <summary>
    /// Shared by several pictures: changing Gold recolours the bars' rims and labels, the wild
    /// badge's rim and disc, and the line dot.
    /// </summary>
    public static readonly Color Gold = Hex(0xF5C542);
    public static readonly Color GoldDark = Hex(0x7A4E0C);
    public static readonly Color Ruby = Hex(0xE0243A);
    public static readonly Color Ink = Hex(0x1A1320);

    /// <summary>The badge colour of each multiplier wild.</summary>
    public static Color WildColor(int id) => id switch
    {
        Consts_Brisquet.SYMBOL_WILD_2X => Hex(0x2F9BFF),
        Consts_Brisquet.SYMBOL_WILD_3X => Hex(0x35C46A),
        Consts_Brisquet.SYMBOL_WILD_4X => Hex(0xA54BFF),
        _ => Hex(0xFF3D5A),
    };

    /// <summary>Registers every picture (drawn when first shown).</summary>
    public static void Register()
    {
        // DrawSymbol is passed as a method, while the effect drawings below are built during this
        // call.
        SlotThemeArt.RegisterSymbols(Consts_Brisquet.MachineId, Consts_Brisquet.SYMBOL_WILD_5X, DrawSymbol);
        Sprites.Register(Sprite.FromDrawing(WildBg, Glow(Size, Hex(0xFFE27A), 0.85f)));
        Sprites.Register(Sprite.FromDrawing(WinEffect, Ring(Size)));
        Sprites.Register(Sprite.FromDrawing(ReelCommon, Column(Hex(0xFFFDF4), Hex(0xE9E1CC))));
        Sprites.Register(Sprite.FromDrawing(ReelWild, Column(Hex(0xFFFFFF), Hex(0xF4EEFF))));
        SlotThemeArt.RegisterSliced(ReelGlow, Frame(Hex(0xFFE066), 8f));
        SlotThemeArt.RegisterSliced(FrameLight, Frame(Hex(0xFFD34D), 10f));
        SlotThemeArt.RegisterSliced(BigFrameLight, Frame(Hex(0xFF5DF8), 12f));
        Sprites.Register(Sprite.FromDrawing(Sparkle, DrawSparkle()));
        Sprites.Register(Sprite.FromDrawing(Shiny, DrawShiny()));
        Sprites.Register(Sprite.FromDrawing(Line, Glow(32, Gold, 1f)));
    }

    public static VectorDrawing DrawSymbol(int id)
    {
        var d = new VectorDrawing(Size, Size);
        switch (id)
        {
            case Consts_Brisquet.SYMBOL_BLANK:
                break;
            case 1:
                // The dark copy comes first, in a box of the same size moved 8 right and 6 down,
                // so it shows as a shadow behind the red digit.
                d.Text(new Rect(12, 6, Size - 12, Size - 6), "7", 150, Darker(Ruby, 0.55f), bold: true);
                d.Text(new Rect(4, 0, Size - 12, Size - 6), "7", 150, Ruby, bold: true);
                break;
            case 2:
                Bars(d, 3);
                break;
            case 3:
                Bars(d, 2);
                break;
            case 4:
                Bars(d, 1);
                break;
            case 5:
                // Both stems meet at (88, 40), where the leaf starts; the cherries are drawn after
                // them to cover the lower ends.
                d.Line(new(64, 108), new(88, 40), 6, Hex(0x3F7F2A));
                d.Line(new(108, 100), new(88, 40), 6, Hex(0x3F7F2A));
                d.Polygon([new(88, 40), new(122, 30), new(108, 52)], Hex(0x5DB43A));
                d.Circle(new(60, 112), 26, Ruby, Darker(Ruby, 0.5f), 3);
                d.Circle(new(108, 104), 26, Ruby, Darker(Ruby, 0.5f), 3);
                d.Circle(new(52, 102), 7, Hex(0xFFFFFF, 0.8f));
                d.Circle(new(100, 94), 7, Hex(0xFFFFFF, 0.8f));
                break;
            default:
                // Takes every id without a case of its own; WildColor likewise has a fallback
                // colour for ids it does not name.
                Wild(d, id);
                break;
        }
        return d;
    }

    private static void Bars(VectorDrawing d, int count)
    {
        float h = count switch { 1 => 56f, 2 => 46f, _ => 38f };
        float gap = 7f;
        // Centres the stack vertically. Three bars take 3 * 38 + 2 * 7 = 128 units, two take 99
        // and one takes 56; a taller bar or gap has to leave the total within Size.
        float top = (Size - (count * h + (count - 1) * gap)) / 2f;
        for (int i = 0; i < count; i++)
        {
            var box = new Rect(8, top + i * (h + gap), Size - 16, h);
            d.RoundedRect(box, 10, Ink, Gold, 4f);
            d.RoundedRect(new Rect(box.X + 6, box.Y + 4, box.Width - 12, h * 0.35f), 6, Hex(0xFFFFFF, 0.12f));
            d.Text(box, LocalizingManagerSlot.Get("slot_symbol_bar"), h * 0.72f, Gold, bold: true);
        }
    }

    private static void Wild(VectorDrawing d, int id)
    {
        var color = WildColor(id);
        d.RoundedRect(new Rect(6, 18, Size - 12, Size - 36), 20, color, Gold, 5f);
        d.RoundedRect(new Rect(14, 24, Size - 28, 36), 14, Hex(0xFFFFFF, 0.18f));
        SlotFrameArt.ShadowedText(d, new Rect(8, 26, Size - 16, 64), 2, LocalizingManagerSlot.Get("slot_symbol_wild"), 46, Hex(0xFFF6C8), Darker(Gold, 0.5f));
        // The invariant culture keeps the number's format independent of the player's locale.
        string multi = Consts_Brisquet.Multiplier(id).ToString(CultureInfo.InvariantCulture) + "X";
        // Drawn after the caption because they overlap: the disc spans Y 78 to 138, the caption's
        // box 26 to 90. The multiplier's box, 84 to 132, is centred on the disc.
        d.Circle(new Vector2(Size / 2f, 108), 30, Gold, GoldDark, 3f);
        d.Text(new Rect(Size / 2f - 30, 84, 60, 48), multi, 34, Ink, bold: true);
    }

    private static VectorDrawing Glow(int size, Color color, float alpha)
    {
        var d = new VectorDrawing(size, size);
        float m = size / 2f;
        // Goes from the largest disc to the smallest, so each lies on top of the last and the
        // light gathers in the middle. With alpha 1 the outer disc has opacity 0.12 and the
        // innermost, a sixth of the radius, 0.62.
        for (int i = 6; i >= 1; i--)
        {
            d.Circle(new Vector2(m, m), m * i / 6f, color.WithAlpha(alpha * (0.12f + 0.1f * (6 - i))));
        }
        return d;
    }

    private static VectorDrawing Ring(int size)
    {
        var d = new VectorDrawing(size, size);
        float m = size / 2f;
        d.Circle(new Vector2(m, m), m - 4, Hex(0xFFF0A0, 0.12f), Hex(0xFFE066, 0.95f), 7f);
        d.Circle(new Vector2(m, m), m - 14, Hex(0xFFFFFF, 0f), Hex(0xFFFFFF, 0.6f), 3f);
        // An inner radius of 0 puts all eight dots on the outer circle, 45 degrees apart.
        foreach (var p in Points(new Vector2(m, m), m - 4, 0f, 8))
        {
            d.Circle(p, 6, Hex(0xFFFFFF, 0.95f));
        }
        return d;
    }

    private static VectorDrawing Column(Color top, Color bottom)
    {
        var d = new VectorDrawing(64, 256);
        d.VerticalGradient(new Rect(0, 0, 64, 256), top, bottom);
        return d;
    }

    // A light along the edge of a sliced frame, kept inside the outer quarter of its border.
    private static VectorDrawing Frame(Color color, float width)
    {
        var d = new VectorDrawing(128, 128);
        // Inset by half the width, so a stroke centred on this edge just reaches the picture's
        // border: width 8 gives a box from 4 to 124. The wide faint stroke makes the halo, the
        // narrower one its bright core, and the clear fill leaves the middle open.
        var edge = new Rect(width / 2f, width / 2f, 128 - width, 128 - width);
        d.RoundedRect(edge, 20, color.WithAlpha(0f), color.WithAlpha(0.3f), width);
        d.RoundedRect(edge, 20, color.WithAlpha(0f), color, width * 0.45f);
        return d;
    }

    private static VectorDrawing DrawSparkle()
    {
        var d = new VectorDrawing(96, 96);
        // Four tips reach 46 from the centre with notches at 8; the disc of radius 12 covers the
        // notches.
        d.Polygon(Star(new Vector2(48, 48), 46, 8, 4), Hex(0xFFFFFF, 0.95f));
        d.Circle(new Vector2(48, 48), 12, Hex(0xFFF3A0, 0.9f));
        return d;
    }

    private static VectorDrawing DrawShiny()
    {
        var d = new VectorDrawing(128, 128);
        // Both bands shift 40 to the left from top to bottom, so they run parallel, 36 and 12
        // wide.
        d.Polygon([new(40, 0), new(76, 0), new(36, 128), new(0, 128)], Hex(0xFFFFFF, 0.35f));
        d.Polygon([new(92, 0), new(104, 0), new(64, 128), new(52, 128)], Hex(0xFFFFFF, 0.25f));
        return d;
    }

    /// <summary>
    /// Spreads count points evenly around the centre. A positive inner radius applies to the odd
    /// points, so a star needs an even count, which Star ensures by doubling its tips; otherwise
    /// two outer points would meet at the seam.
    /// </summary>
    private static Vector2[] Points(Vector2 centre, float radius, float inner, int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float r = inner > 0f && i % 2 == 1 ? inner : radius;
            // The quarter turn back puts point 0 at the top, and the rest follow clockwise: of 8
            // points, number 2 is at the right.
            float a = MathF.PI * 2f * i / count - MathF.PI / 2f;
            points[i] = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }

    private static Vector2[] Star(Vector2 centre, float outer, float inner, int tips) => Points(centre, outer, inner, tips * 2);
}

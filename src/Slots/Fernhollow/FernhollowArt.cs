/*
 * Composes Fernhollow's pictures from vector shapes and registers them under names, so that
 * layouts and symbols refer to a picture by its name alone. Register is the entry point: it hands
 * DrawSymbol over as a callback for the symbol ids, then builds the golden wilds, cabinet, sign,
 * backdrop, panel, glow and gold band itself. A symbol is put together from back to front, with
 * Tile first, then a figure, then its label. Changing the order of the calls therefore changes
 * what covers what.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's generated pictures, a hollow in an old forest: card letters on moss tiles, the mushroom, the leaf,
/// the lantern flower and the stag, the oak wild, the acorn scatter, the golden wild (plain, and with its x3 and x5
/// labels), the gold band behind a golden wild's reel, a bark cabinet, a twilight forest backdrop, the glow and the
/// panels. Registered under the names the engine's parts look up.
/// </summary>
public static class FernhollowArt
{
    /// <summary>
    /// The figures below mix this value with fixed coordinates built around x = 80, which is the
    /// middle only while Size is 160. A change of Size alone would leave them off centre.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "fernhollow_panel";
    public const string Glow = "fernhollow_glow";
    public const string GoldBand = "fernhollow_goldband";

    /// <summary>
    /// Register makes one picture for each entry, and an entry's index is also its index in
    /// s_goldenWildNames.
    /// </summary>
    public static readonly int[] Multipliers = { 1, 3, 5 };

    public static readonly Color Moss = Hex(0x1F3A22);
    public static readonly Color Leaf = Hex(0x7BD389);
    public static readonly Color Bark = Hex(0x4A2E1A);
    public static readonly Color Gold = Hex(0xF5C542);
    public static readonly Color GoldDark = Hex(0x7A500C);
    public static readonly Color Cream = Hex(0xFFF6D8);

    /// <summary>The plain golden wild's picture (no multiplier label).</summary>
    public static readonly string GoldenWildPlain = ArtNames.Slot(Consts_Fernhollow.MachineId, Consts_Fernhollow.SYMBOL_WILD_GOLDEN);

    /// <summary>
    /// Static fields are initialized from top to bottom, so this must stay below Multipliers; above
    /// it, Select would get null and the class would fail to initialize.
    /// </summary>
    private static readonly string[] s_goldenWildNames = Multipliers.Select(Name).ToArray();

    /// <summary>The golden wild showing its multiplier's label (x1 shows "WILD"); the names of the machine's multipliers are made once, since symbols ask while the reels run.</summary>
    public static string GoldenWild(int multiplier)
    {
        // Multipliers 1, 3 and 5 give index 0, 1 and 2 and reuse a stored string. Another value
        // gives -1 and a newly built name, such as "fernhollow_goldwild_x2" for 2, for which
        // Register adds no picture.
        int index = Array.IndexOf(Multipliers, multiplier);
        return index >= 0 ? s_goldenWildNames[index] : Name(multiplier);
    }

    /// <summary>
    /// The invariant culture keeps the name the same under every system language, so registration
    /// and lookup agree.
    /// </summary>
    private static string Name(int multiplier) => "fernhollow_goldwild_x" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        SlotThemeArt.RegisterSymbols(Consts_Fernhollow.MachineId, Consts_Fernhollow.SYMBOL_WILD_GOLDEN, DrawSymbol);
        foreach (int m in Multipliers)
        {
            // DrawGoldenWild runs here, during registration, so the localized "wild" label is read
            // at this moment, unlike the symbols' labels, which are read when DrawSymbol is
            // called.
            Sprites.Register(Sprite.FromDrawing(GoldenWild(m), DrawGoldenWild(m)));
        }
        SlotThemeArt.RegisterCabinet(Consts_Fernhollow.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
        Sprites.Register(Sprite.FromDrawing(Glow, DrawGlow()));
        Sprites.Register(Sprite.FromDrawing(GoldBand, DrawGoldBand()));
    }

    /// <summary>
    /// Ids 0 to 4 are card letters, 5 to 8 the forest figures, 9 the wild and 10 the scatter. Id 11
    /// has no case of its own and takes the default, which gives the same picture as
    /// DrawGoldenWild(1).
    /// </summary>
    public static VectorDrawing DrawSymbol(int id)
    {
        var d = Tile(id);
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (id)
        {
            case <= 4:
                Letter(d, SlotRankArt.FromTen(id), id);
                break;
            case 5:
                Mushroom(d);
                break;
            case 6:
                LeafShape(d, c);
                break;
            case 7:
                // Star and disc share the centre, 4 above the tile's middle, and the disc comes
                // second so that it lies on the star.
                d.Polygon(SlotFrameArt.Star(c + new Vector2(0, -4), 54, 22, 6), Hex(0xFFB3E6), Hex(0x8A2A6A), 3f);
                d.Circle(c + new Vector2(0, -4), 14, Hex(0xFFE08A), Hex(0xB07A10), 2f);
                break;
            case 8:
                Stag(d);
                break;
            case Consts_Fernhollow.SYMBOL_WILD:
                Oak(d, Hex(0x3FAE5A), Bark);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Cream, Hex(0x1A3A1A));
                break;
            case Consts_Fernhollow.SYMBOL_SCATTER:
                Acorn(d, c);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_scatter"), Cream, Hex(0x3A1A0A), 24f);
                break;
            default:
                Oak(d, Gold, GoldDark);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Gold, GoldDark);
                break;
        }
        return d;
    }

    private static VectorDrawing DrawGoldenWild(int m)
    {
        var d = Tile(Consts_Fernhollow.SYMBOL_WILD_GOLDEN);
        Oak(d, Gold, GoldDark);
        if (m > 1)
        {
            // The text is drawn twice: the dark copy first, then the light one 2 to the left and 3
            // higher, which leaves the dark one showing as a shadow at the lower right.
            string text = "x" + m.ToString(CultureInfo.InvariantCulture);
            d.Text(new Rect(10, 40, Size - 20, 60), text, 62, GoldDark, bold: true);
            d.Text(new Rect(8, 37, Size - 20, 60), text, 62, Cream, bold: true);
        }
        Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"), Gold, GoldDark);
        return d;
    }

    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        var ground = id switch
        {
            Consts_Fernhollow.SYMBOL_WILD_GOLDEN => Hex(0x4A3608),
            Consts_Fernhollow.SYMBOL_WILD => Hex(0x1C4A24),
            Consts_Fernhollow.SYMBOL_SCATTER => Hex(0x4A2A12),
            _ => Moss,
        };
        // The comparison relies on the wild, scatter and golden wild holding the highest ids: 9,
        // 10 and 11 get a gold edge of width 4, 0 to 8 a green one of width 2. A new ordinary
        // symbol numbered above 9 would look special.
        var edge = id >= Consts_Fernhollow.SYMBOL_WILD ? Gold : Hex(0x5E8A4A);
        Plate(d, 24, ground, edge, id >= Consts_Fernhollow.SYMBOL_WILD ? 4f : 2f, PlateShine.Fade(50, Hex(0xCFFFB0, 0.10f)));
        return d;
    }

    private static void Letter(VectorDrawing d, string text, int id)
    {
        // Id 4 has no arm of its own and takes the last colour.
        var color = id switch
        {
            0 => Hex(0x9BE7FF),
            1 => Hex(0x8CFF9E),
            2 => Hex(0xFF9AD5),
            3 => Hex(0xFFD36B),
            _ => Hex(0xFF7B5C),
        };
        SlotRankArt.Draw(d, text, color, 0.6f, top: 24, twoLetterSize: 82f);
    }

    /// <summary>
    /// The strip runs from y = 112 to 152. The oak's trunk ends at 64 + 46 = 110, just above it,
    /// while the acorn reaches 116, so the label has to be drawn after the figure.
    /// </summary>
    private static void Label(VectorDrawing d, string text, Color color, Color shadow, float size = 34f) =>
        SlotFrameArt.ShadowedText(d, new Rect(6, 112, Size - 12, 40), 2, text, size, color, shadow);


    private static void Mushroom(VectorDrawing d)
    {
        // The stem starts at y = 78 and the cap, drawn next, reaches down to 94, so the cap hides
        // the stem's top end.
        d.RoundedRect(new Rect(64, 78, 32, 54), 10, Cream, Hex(0x9A8A6A), 2f);
        d.Ellipse(new Rect(22, 30, 116, 64), Hex(0xE0413A), Hex(0x6A1010), 3f);
        d.Circle(new Vector2(56, 52), 9, Cream);
        d.Circle(new Vector2(94, 46), 11, Cream);
        d.Circle(new Vector2(112, 70), 7, Cream);
        d.Circle(new Vector2(70, 76), 6, Cream);
    }

    private static void LeafShape(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(80, 18), new(124, 54), new(118, 104), new(80, 136), new(42, 104), new(36, 54)], Leaf, Hex(0x1E5A2A), 3f);
        d.Line(new(80, 26), new(80, 132), 4, Hex(0x1E5A2A));
        // The vein pairs have y = 56, 80 and 104. Each pair leaves the midrib at y + 10 and rises
        // to y - 6 on both sides, so the first runs from 66 up to 50.
        for (int i = 0; i < 3; i++)
        {
            float y = 56 + i * 24;
            d.Line(new(80, y + 10), new(52, y - 6), 3, Hex(0x1E5A2A));
            d.Line(new(80, y + 10), new(108, y - 6), 3, Hex(0x1E5A2A));
        }
    }

    private static void Stag(VectorDrawing d)
    {
        var fur = Hex(0xC07A3A);
        var dark = Hex(0x5A2E10);
        // The antlers mirror each other around x = 80 (62 and 98, 40 and 120) and come before the
        // head, whose outline is painted over their lower ends.
        d.Line(new(62, 50), new(40, 16), 6, Cream);
        d.Line(new(50, 32), new(30, 30), 5, Cream);
        d.Line(new(98, 50), new(120, 16), 6, Cream);
        d.Line(new(110, 32), new(130, 30), 5, Cream);
        d.Ellipse(new Rect(50, 44, 60, 76), fur, dark, 3f);
        d.Ellipse(new Rect(64, 100, 32, 26), Hex(0xE8B080), dark, 2f);
        d.Circle(new Vector2(68, 74), 6, Hex(0x1A0A04));
        d.Circle(new Vector2(92, 74), 6, Hex(0x1A0A04));
        d.Circle(new Vector2(80, 112), 6, Hex(0x1A0A04));
    }

    private static void Oak(VectorDrawing d, Color crown, Color trunk)
    {
        d.RoundedRect(new Rect(68, 64, 24, 46), 6, trunk);
        d.Circle(new Vector2(80, 50), 34, crown, Darker(crown, 0.5f), 3f);
        d.Circle(new Vector2(50, 62), 24, crown, Darker(crown, 0.5f), 3f);
        d.Circle(new Vector2(110, 62), 24, crown, Darker(crown, 0.5f), 3f);
        // This outline-free disc comes last because it covers the inner stretches of the outlines
        // where the three crown circles overlap, so they read as one crown.
        d.Circle(new Vector2(80, 46), 24, Lighter(crown, 0.15f));
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(Hex(0x2A1A0E), Bark, Hex(0x8A5A34));

    private static void Acorn(VectorDrawing d, Vector2 c)
    {
        d.Ellipse(new Rect(46, 46, 68, 70), Hex(0xC98A3A), Hex(0x5A3010), 3f);
        // The cup spans y = 30 to 66 and is drawn over the nut, which starts at 46, hiding the
        // nut's upper edge.
        d.Ellipse(new Rect(38, 30, 84, 36), Hex(0x6A4A20), Hex(0x2A1A08), 3f);
        d.Line(new(80, 30), new(88, 14), 5, Hex(0x2A1A08));
        d.Circle(new Vector2(66, 70), 7, Hex(0xFFE0A0, 0.6f));
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.CornerStuds(SlotFrameArt.Cabinet(Trim, Hex(0x1A120A), Hex(0x10240F), Hex(0x2A4A22), null, radius: 30, ringRadius: 23, faceRadius: 20), Leaf, Hex(0x1E5A2A));

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x1C3A1A), Hex(0x4A8A3A));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x2A3A5A), Hex(0x0A160C));
        // Trunks in the twilight, a canopy, and fireflies.
        for (int i = 0; i < 7; i++)
        {
            // Trunks start at x = 8, 48 and so on up to 248, with widths cycling through 10, 14
            // and 18. Their tops at y = 30 are covered by the canopy circles drawn next.
            float x = 8 + i * 40;
            d.Rect(new Rect(x, 30, 10 + i % 3 * 4, h - 30), Hex(0x140C06, 0.8f));
        }
        for (int i = 0; i < 9; i++)
        {
            d.Circle(new Vector2(i * 32, 18 + i % 2 * 10), 30, Hex(0x12301A, 0.9f));
        }
        // A fixed seed puts the fireflies in the same places on every run. The uint product wraps
        // around at 32 bits, and x takes the remainder by 256: the first step from 7 gives x = 52.
        // The y values stay between 40 and 143, so no firefly's centre is higher than 40.
        uint seed = 7;
        for (int i = 0; i < 22; i++)
        {
            seed = seed * 1103515245 + 12345;
            float x = seed % w;
            seed = seed * 1103515245 + 12345;
            float y = 40 + seed % (h - 40);
            d.Circle(new Vector2(x, y), 1.5f + i % 2, Hex(0xF5F08A, 0.55f));
        }
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x10240F), Hex(0x3A6A2A), radius: 28, faceRadius: 20);

    private static VectorDrawing DrawGlow() => SlotFrameArt.Halo(Hex(0xF5F08A, 0.15f), Hex(0xFFF6C8, 0.2f), Hex(0xFFFFFF, 0.25f), 44, 24);

    private static VectorDrawing DrawGoldBand()
    {
        const int s = 64;
        var d = new VectorDrawing(s, s);
        d.VerticalGradient(new Rect(0, 0, s, s), Hex(0xF5C542, 0.55f), Hex(0xC98A1A, 0.55f));
        // Bright strips run down the left and right sides only, so pieces stacked over
        // neighbouring rows show continuous side edges without a bright line across each joint.
        d.Rect(new Rect(0, 0, 3, s), Hex(0xFFF6C8, 0.7f));
        d.Rect(new Rect(s - 3, 0, 3, s), Hex(0xFFF6C8, 0.7f));
        return d;
    }
}

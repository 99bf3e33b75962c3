/*
 * Draws the theme's pictures as vector shapes and registers them by name. Register is the entry
 * point: it passes DrawSymbol on as the painter of the symbols, then registers the cells, effects,
 * frame, panel and figure, and last a cabinet, sign and backdrop for each of the two machines. The
 * Draw methods keep no state; each fills a new VectorDrawing from fixed coordinates and the shared
 * palette. Shapes are painted in call order, later ones over earlier ones, so reordering the calls
 * changes the picture.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's generated pictures, a fiesta theme: painted card letters, maracas, a guitar, a bird, a piggy, a
/// lizard and a donkey on terracotta tiles, the chili wild, the sombrero scatter, the wild's frame, glows and a
/// cantina backdrop. Registered under the names the engine's parts look up ("slot_esparon_&lt;id&gt;", and the
/// cabinet's "slotm_…_esparon_gooey" and "…_esparon_heat").
/// </summary>
public static class EsparonArt
{
    public const int Size = SlotSymbolArt.Size;
    public const string Spark = "esparon_spark";
    public const string Ring = "esparon_ring";
    public const string WildFrame = "esparon_wild_frame";
    public const string Panel = "esparon_panel";
    public const string Figure = "esparon_figure";

    public static readonly Color Warm = Hex(0xFFB23F);
    public static readonly Color Terracotta = Hex(0x8C3B1E);
    /// <summary>
    /// Used both as the panel's fill and as the lower end of the backdrop gradient of both
    /// machines, so a change here shows in all of them.
    /// </summary>
    public static readonly Color Night = Hex(0x1C0E2E);
    public static readonly Color Pink = Hex(0xFF4FA3);
    public static readonly Color Teal = Hex(0x1FC9B8);

    /// <summary>
    /// Only two names come out of this: ids 0 to 4 share the low cell, and 5 and above, wild and
    /// scatter included, share the high one.
    /// </summary>
    public static string Cell(int id) => "esparon_cell_" + (id >= 5 ? "high" : "low");

    public static void Register()
    {
        SlotThemeArt.RegisterSymbols(EsparonSymbolLayout.Theme, Consts_Esparon.SYMBOL_SCATTER, DrawSymbol);
        // Ids 0 and 5 merely stand for their groups; any low and any high id would give the same
        // two names.
        SlotThemeArt.RegisterSliced(Cell(0), DrawCell(Hex(0x3A1A40)));
        SlotThemeArt.RegisterSliced(Cell(5), DrawCell(Hex(0x5A1E22)));
        Sprites.Register(Sprite.FromDrawing(Spark, DrawSpark()));
        Sprites.Register(Sprite.FromDrawing(Ring, DrawRing()));
        SlotThemeArt.RegisterSliced(WildFrame, DrawWildFrame());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
        Sprites.Register(Sprite.FromDrawing(Figure, DrawFigure()));
        // The heat flag changes the cabinet's trim and the backdrop's upper colour; the sign is
        // drawn alike for both machines.
        foreach (string id in new[] { Consts_Esparon.GOOEY_GAMEID, Consts_Esparon.HEAT_GAMEID })
        {
            SlotThemeArt.RegisterCabinet(id, DrawCabinet(id == Consts_Esparon.HEAT_GAMEID), DrawSign(), DrawBackdrop(id == Consts_Esparon.HEAT_GAMEID));
        }
    }

    /// <summary>
    /// Paints one symbol in layers: the tile, a faint gloss strip along its top, then the picture
    /// for the id. Coordinates start at the top left and y grows downwards, so the donkey's ear
    /// tips at y = 8 lie above its eyes at y = 84.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id)
    {
        var d = new VectorDrawing(Size, Size);
        // Wild (11) and scatter (12) are matched before the >= 5 arm, which would take them as
        // well.
        var tile = id switch
        {
            Consts_Esparon.SYMBOL_WILD => Hex(0x2A0A0A),
            Consts_Esparon.SYMBOL_SCATTER => Hex(0x123A3A),
            >= 5 => Terracotta,
            _ => Hex(0x2B1638),
        };
        // Ids from 5 up get a warm border 4 wide and the card letters a violet one 2 wide, which
        // sets the two groups apart whatever the tile colour.
        d.RoundedRect(new Rect(4, 4, Size - 8, Size - 8), 22, tile, id >= 5 ? Warm : Hex(0x7A4A8A), id >= 5 ? 4f : 2f);
        d.RoundedRect(new Rect(12, 12, Size - 24, 40), 14, Hex(0xFFFFFF, 0.07f));
        switch (id)
        {
            case <= 4:
                string letter = SlotRankArt.FromTen(id);
                var color = id switch { 0 => Teal, 1 => Hex(0x8BE04A), 2 => Pink, 3 => Hex(0xFFC23A), _ => Hex(0xFF5A3A) };
                // The ten (id 0) is set at 84 instead of 104, and the shadow is a darker shade of
                // the letter's own colour, so a new colour needs no second value.
                SlotFrameArt.ShadowedText(d, new Rect(6, 22, Size - 8, 120), 4, letter, id == 0 ? 84 : 104, color, Darker(color, 0.55f));
                break;
            case Consts_Esparon.SYMBOL_MIDDLE_5:
                Maraca(d, new Vector2(58, 62), Pink);
                Maraca(d, new Vector2(104, 70), Teal);
                break;
            case Consts_Esparon.SYMBOL_MIDDLE_6:
                // The neck comes first, so the upper body covers its lower end at (76, 92); the
                // head block comes last and covers the top end at (112, 24).
                d.Line(new(112, 24), new(76, 92), 10, Hex(0x5A3210));
                d.Ellipse(new Rect(30, 78, 70, 62), Hex(0xE0A050), Hex(0x6A3A10), 3f);
                d.Ellipse(new Rect(50, 62, 48, 42), Hex(0xE0A050), Hex(0x6A3A10), 3f);
                d.Circle(new(66, 104), 11, Hex(0x2A1408));
                d.Rect(new Rect(104, 16, 20, 18), Hex(0x3A2008));
                break;
            case Consts_Esparon.SYMBOL_HIGH_7:
                d.Ellipse(new Rect(36, 56, 84, 64), Hex(0x2FB5FF), Hex(0x0A4A7A), 3f);
                d.Circle(new(108, 56), 22, Hex(0x2FB5FF), Hex(0x0A4A7A), 3f);
                d.Polygon([new(126, 52), new(148, 60), new(126, 66)], Warm);
                d.Circle(new(112, 50), 5, Hex(0x000000));
                d.Polygon([new(40, 80), new(14, 66), new(20, 100)], Pink);
                d.Polygon([new(66, 70), new(84, 40), new(94, 76)], Hex(0x8BE04A));
                break;
            case Consts_Esparon.SYMBOL_HIGH_8:
                // The piggy is symmetrical about x = 80: a point at x on the left has its partner
                // at 160 - x, as with the eyes at 62 and 98 or the ear tips at 48 and 112. Move
                // both sides together.
                d.Ellipse(new Rect(28, 48, 104, 82), Hex(0xFF9CC0), Hex(0xA0406A), 3f);
                d.Ellipse(new Rect(62, 78, 36, 26), Hex(0xFF7AA8), Hex(0xA0406A), 2f);
                d.Circle(new(74, 91), 4, Hex(0x7A2048));
                d.Circle(new(86, 91), 4, Hex(0x7A2048));
                d.Circle(new(62, 70), 5, Hex(0x000000));
                d.Circle(new(98, 70), 5, Hex(0x000000));
                d.Polygon([new(40, 56), new(48, 30), new(62, 52)], Hex(0xFF9CC0), Hex(0xA0406A), 2f);
                d.Polygon([new(120, 56), new(112, 30), new(98, 52)], Hex(0xFF9CC0), Hex(0xA0406A), 2f);
                break;
            case Consts_Esparon.SYMBOL_HIGH_9:
                d.Ellipse(new Rect(40, 60, 80, 40), Hex(0x6ED24A), Hex(0x1E6A1A), 3f);
                d.Circle(new(126, 76), 16, Hex(0x6ED24A), Hex(0x1E6A1A), 3f);
                d.Line(new(42, 84), new(14, 120), 10, Hex(0x6ED24A));
                d.Line(new(56, 96), new(44, 124), 6, Hex(0x4AA030));
                d.Line(new(100, 96), new(112, 124), 6, Hex(0x4AA030));
                d.Circle(new(130, 72), 4, Hex(0x000000));
                // Four spots along the back, at x = 56, 72, 88 and 104.
                for (int i = 0; i < 4; i++)
                {
                    d.Circle(new(56 + i * 16, 78), 4, Warm);
                }
                break;
            case Consts_Esparon.SYMBOL_HIGH_10:
                // The donkey is symmetrical about x = 78, not 80, so partners add up to 156, as
                // with the eyes at 64 and 92.
                d.Ellipse(new Rect(40, 44, 76, 96), Hex(0xA88B70), Hex(0x4A3420), 3f);
                d.Ellipse(new Rect(54, 100, 48, 36), Hex(0xD8C0A8), Hex(0x4A3420), 2f);
                d.Polygon([new(50, 52), new(38, 8), new(66, 46)], Hex(0xA88B70), Hex(0x4A3420), 2f);
                d.Polygon([new(106, 52), new(118, 8), new(90, 46)], Hex(0xA88B70), Hex(0x4A3420), 2f);
                d.Circle(new(64, 84), 6, Hex(0x000000));
                d.Circle(new(92, 84), 6, Hex(0x000000));
                // The hat is painted after the ears so that its brim hides their lower ends.
                d.Polygon([new(30, 50), new(78, 24), new(126, 50)], Pink, Hex(0x7A1A4A), 2f);
                break;
            case Consts_Esparon.SYMBOL_WILD:
                d.Polygon([new(60, 34), new(96, 30), new(122, 70), new(112, 122), new(78, 140), new(58, 110), new(70, 72)], Hex(0xE8281E), Hex(0x6A0A08), 3f);
                d.Polygon([new(64, 40), new(84, 36), new(92, 60), new(74, 64)], Hex(0xFF8A7A, 0.8f));
                d.Line(new(76, 34), new(62, 12), 9, Hex(0x3FA030));
                // The word comes last because its band, starting at y = 108, overlaps the pod,
                // which reaches down to 140. The text is looked up while drawing, so the finished
                // picture keeps the language of that moment.
                SlotFrameArt.ShadowedText(d, new Rect(4, 108, Size - 8, 44), 2, LocalizingManagerSlot.Get("slot_symbol_wild"), 40, Hex(0xFFE04A), Hex(0x5A1A00));
                break;
            // Takes the scatter and also any id above it: 13 would get the sombrero too, but on
            // the terracotta tile of the >= 5 arm.
            default:
                d.Ellipse(new Rect(14, 80, 132, 40), Hex(0xFFD04A), Hex(0x7A4A08), 3f);
                d.Polygon([new(54, 92), new(62, 34), new(80, 26), new(98, 34), new(106, 92)], Hex(0xFFD04A), Hex(0x7A4A08), 3f);
                d.Rect(new Rect(56, 78, 48, 10), Pink);
                d.Text(new Rect(0, 120, Size, 30), LocalizingManagerSlot.Get("slot_symbol_scatter"), 24, Hex(0xFFF2B0), bold: true);
                break;
        }
        return d;
    }

    /// <summary>
    /// The point c is the centre of the head, and the handle ends 70 below it, so a maraca at y =
    /// 70 reaches down to 140. The handle starts 24 below c, inside the head's radius of 28, and is
    /// drawn first so that the head covers the joint. The stripe ends lie about 23 and 25 from c,
    /// which keeps them inside the head.
    /// </summary>
    private static void Maraca(VectorDrawing d, Vector2 c, Color color)
    {
        d.Line(c + new Vector2(0, 24), c + new Vector2(0, 70), 10, Hex(0x6A3A10));
        d.Circle(c, 28, color, Darker(color, 0.5f), 3f);
        d.Line(c + new Vector2(-22, -6), c + new Vector2(22, -6), 5, Warm);
        d.Line(c + new Vector2(-24, 8), c + new Vector2(24, 8), 5, Hex(0xFFFFFF, 0.8f));
    }

    /// <summary>
    /// Fill and border are both partly transparent, so whatever lies behind a cell shows through.
    /// </summary>
    private static VectorDrawing DrawCell(Color color)
    {
        var d = new VectorDrawing(128, 128);
        d.RoundedRect(new Rect(2, 2, 124, 124), 24, color.WithAlpha(0.85f), Warm.WithAlpha(0.6f), 3f);
        return d;
    }

    private static VectorDrawing DrawSpark()
    {
        var d = new VectorDrawing(128, 128);
        var c = new Vector2(64, 64);
        d.Circle(c, 40, Hex(0xFFFFFF, 0.25f));
        // A four-pointed star: the tips touch the middle of each side of the 128 square, and the
        // points between them sit 10 off both axes, at 54 and 74.
        d.Polygon([new(64, 0), new(74, 54), new(128, 64), new(74, 74), new(64, 128), new(54, 74), new(0, 64), new(54, 54)], Hex(0xFFFFFF, 0.9f));
        return d;
    }

    private static VectorDrawing DrawRing()
    {
        var d = new VectorDrawing(128, 128);
        // The fill has zero opacity, so only the stroke shows. Radius 58 plus the full stroke
        // width of 6 gives 64, half the side, so the ring is not cut off at the edges.
        d.Circle(new Vector2(64, 64), 58, Hex(0x000000, 0f), Warm.WithAlpha(0.8f), 6f);
        return d;
    }

    /// <summary>
    /// Both rectangles have a fully transparent fill, which leaves the symbol inside the frame
    /// visible; the yellow line runs 8 units inside the red one.
    /// </summary>
    private static VectorDrawing DrawWildFrame()
    {
        var d = new VectorDrawing(128, 128);
        d.RoundedRect(new Rect(3, 3, 122, 122), 20, Hex(0x000000, 0f), Hex(0xFF3A2A), 7f);
        d.RoundedRect(new Rect(11, 11, 106, 106), 16, Hex(0x000000, 0f), Hex(0xFFE04A), 3f);
        return d;
    }

    private static VectorDrawing DrawPanel()
    {
        var d = new VectorDrawing(128, 128);
        d.RoundedRect(new Rect(0, 0, 128, 128), 30, Hex(0x7A1A1A));
        d.RoundedRect(new Rect(5, 5, 118, 118), 26, Night, Warm, 4f);
        return d;
    }

    /// <summary>
    /// Twice as tall as a symbol and centred on x = 80. Body, head, brim and crown are painted in
    /// that order, so the hat covers the top of the head.
    /// </summary>
    private static VectorDrawing DrawFigure()
    {
        var d = new VectorDrawing(Size, Size * 2);
        d.Ellipse(new Rect(50, 120, 60, 150), Hex(0xFFFFFF), Hex(0x333333), 3f);
        d.Circle(new Vector2(80, 100), 30, Hex(0xE8B888), Hex(0x5A3A20), 3f);
        d.Ellipse(new Rect(10, 50, 140, 40), Warm, Hex(0x7A4A08), 3f);
        d.Polygon([new(54, 70), new(62, 20), new(98, 20), new(106, 70)], Warm, Hex(0x7A4A08), 3f);
        return d;
    }

    private static VectorDrawing DrawCabinet(bool heat)
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        var trim = heat ? Teal : Pink;
        d.RoundedRect(new Rect(0, 0, s, s), 30, Hex(0x3A0E08));
        d.RoundedRect(new Rect(4, 4, s - 8, s - 8), 27, Warm, trim, 3);
        d.RoundedRect(new Rect(12, 12, s - 24, s - 24), 22, Terracotta);
        d.VerticalGradient(new Rect(18, 18, s - 36, (s - 36) / 2f), Hex(0xB0502A), Terracotta);
        // Six bulbs from x = 18 to x = 110, evenly spaced about the middle at 64. At y = 8 with
        // radius 4 they fill the band between the insets of 4 and 12 exactly, so a change to
        // either inset means moving them.
        for (int i = 0; i < 6; i++)
        {
            d.Circle(new Vector2(18 + i * 18.4f, 8), 4, i % 2 == 0 ? trim : Hex(0x8BE04A));
        }
        return d;
    }

    private static VectorDrawing DrawSign()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), 34, Hex(0x3A0E08));
        d.RoundedRect(new Rect(4, 4, s - 8, s - 8), 30, Pink, Warm, 3);
        d.RoundedRect(new Rect(12, 12, s - 24, s - 24), 24, Hex(0x5A0E3A));
        return d;
    }

    private static VectorDrawing DrawBackdrop(bool heat)
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), heat ? Hex(0x0A1E3A) : Hex(0x2A0A1E), Night);
        var flags = new[] { Pink, Warm, Teal, Hex(0x8BE04A), Hex(0xFF5A3A) };
        // Sixteen flags at a step of 16 span the full width of 256; each is 14 wide, which leaves
        // a gap of 2. The sine moves their top edge between about 6 and 14, and the five colours
        // repeat in turn.
        for (int i = 0; i < 16; i++)
        {
            float x = i * 16f;
            float y = 10 + MathF.Sin(i * 0.6f) * 4f;
            d.Polygon([new(x, y), new(x + 14, y), new(x + 7, y + 14)], flags[i % flags.Length].WithAlpha(0.8f));
        }
        d.Rect(new Rect(0, h - 24, w, 24), Hex(0x3A1A0E));
        return d;
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the machine's regional settings.
    /// </summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/*
 * Composes the theme's pictures as vector drawings and hands them to the sprite registry by name.
 * Register is the entry: it passes DrawSymbol on as a callback for the symbols, while the drawings
 * of the cabinet, sign, backdrop and panel are composed during the call. DrawSymbol lays a tile
 * and paints one motif over it, so later shapes cover earlier ones throughout. SymbolTexture and
 * the layouts find the pictures by name, and so depend on Register having run.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's generated pictures, a desert temple's: carved card letters on sandstone tiles (the low symbols),
/// the scarab and the ankh (the middle ones), the falcon and the pharaoh mask (the high ones), the open book that
/// is scatter and wild, a lapis and gold cabinet, a dune backdrop under a setting sun, the sign and the panel of
/// the free-spin popup. Registered under the names the engine's parts look up ("slot_nerevin_&lt;id&gt;",
/// "slotm_…_nerevin").
/// </summary>
public static class NerevinArt
{
    public const int Size = SlotSymbolArt.Size;
    /// <summary>
    /// The popup layout names its panel by this constant, and the book's glow and the transition's
    /// star use Sparkle, so registration and lookup cannot drift apart.
    /// </summary>
    public const string Panel = "nerevin_panel";
    public const string Sparkle = "nerevin_sparkle";

    /// <summary>
    /// The palette is shared with the book layout, whose covers, leaves, spine and paper take their
    /// colors from here; a change shows in both.
    /// </summary>
    public static readonly Color Gold = Hex(0xF0C24A);
    public static readonly Color GoldLight = Hex(0xFFEFB0);
    public static readonly Color GoldDark = Hex(0x6E4A10);
    public static readonly Color Lapis = Hex(0x173A7A);
    public static readonly Color Sand = Hex(0xD9B273);

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        // DrawSymbol is passed uncalled, with the book's id 9 beside it.
        RegisterSymbols(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD, DrawSymbol);
        RegisterCabinet(Consts_Nerevin.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        RegisterSliced(Panel, DrawPanel());
        Sprites.Register(Sprite.FromDrawing(Sparkle, SlotFrameArt.Sparkle(Hex(0xFFE08A, 0.18f), Hex(0xFFF6C8, 0.85f))));
    }

    /// <summary>The picture of symbol <paramref name="id"/> (the book's pages show it).</summary>
    public static Texture SymbolTexture(int id) => Sprites.Get(ArtNames.Slot(Consts_Nerevin.MachineId, id)).Texture;

    /// <summary>
    /// The tile's frame and the motif are both chosen from the id alone, so the same id gives the
    /// same picture.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id)
    {
        var d = Tile(id);
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (id)
        {
            // Takes ids 0 to 4, and a negative id too, since only the upper bound is tested.
            case <= Consts_Nerevin.SYMBOL_LOW_END:
                Letter(d, SlotRankArt.FromTen(id), LetterColor(id));
                break;
            case 5:
                Scarab(d, c);
                break;
            case 6:
                Ankh(d, c);
                break;
            case 7:
                Falcon(d, c);
                break;
            case 8:
                Mask(d, c);
                break;
            // The book is 9, but any id above 8 lands here as well.
            default:
                Book(d, c);
                break;
        }
        return d;
    }

    /// <summary>
    /// The stone follows the symbol class, and the book, which has no class, gets the darkest one
    /// through the fallback.
    /// </summary>
    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        var stone = Consts_Nerevin.GetSymbolRange(id) switch
        {
            Consts_Nerevin.SYMBOL_RANGE.LOW => Hex(0x5A3F22),
            Consts_Nerevin.SYMBOL_RANGE.MIDDLE => Hex(0x1F3E5C),
            Consts_Nerevin.SYMBOL_RANGE.HIGH => Hex(0x4A1E3A),
            _ => Hex(0x2A1B08),
        };
        // Tested by id and not by class, so that the book (9, class NONE) gets the thick gold edge
        // of the middle and high symbols. Id 4 gets a 2 wide tan edge, id 5 a 4 wide gold one.
        bool rich = id >= Consts_Nerevin.SYMBOL_MIDDLE_START;
        Plate(d, 20, stone, rich ? Gold : Hex(0xA07A48), rich ? 4f : 2f, PlateShine.Glass(40, 14, 0.06f));
        return d;
    }

    /// <summary>
    /// Reached only for the low symbols: 0 to 3 are listed and 4 takes the fallback.
    /// </summary>
    private static Color LetterColor(int id) => id switch
    {
        0 => Hex(0x7FD6FF),
        1 => Hex(0x9BF07A),
        2 => Hex(0xFF8FC8),
        3 => Hex(0xFFC25A),
        _ => Hex(0xFF6A4A),
    };

    private static void Letter(VectorDrawing d, string text, Color color)
    {
        SlotRankArt.Draw(d, text, color, 0.6f, top: 24, twoLetterSize: 82f);
        // The sand bar keeps 40 units clear on the left and right and ends 22 above the tile's
        // lower edge, whatever Size is.
        d.Rect(new Rect(40, Size - 28, Size - 80, 6), Sand);
    }

    private static void Scarab(VectorDrawing d, Vector2 c)
    {
        var shell = Hex(0x1FB38A);
        // The crossed legs come before the shell, which hides their crossing; their ends at 46
        // from the center stick out past the shell's half width of 34.
        d.Line(c + new Vector2(-46, -20), c + new Vector2(46, 30), 5, GoldDark);
        d.Line(c + new Vector2(46, -20), c + new Vector2(-46, 30), 5, GoldDark);
        d.Ellipse(new Rect(c.X - 34, c.Y - 28, 68, 80), shell, GoldDark, 3f);
        d.Line(c + new Vector2(0, -26), c + new Vector2(0, 50), 3, GoldDark);
        d.Circle(c + new Vector2(0, -40), 16, Gold, GoldDark, 3f);
        d.Ellipse(new Rect(c.X - 22, c.Y - 14, 16, 30), Lighter(shell, 0.5f));
        d.Text(new Rect(0, 126, Size, 28), LocalizingManagerSlot.Get("slot_symbol_scarab"), 20, GoldLight, bold: true);
    }

    private static void Ankh(VectorDrawing d, Vector2 c)
    {
        // The fill has zero alpha, so only the 10 wide gold outline is seen and the tile shows
        // through the loop.
        d.Ellipse(new Rect(c.X - 24, 22, 48, 52), Hex(0x000000, 0f), Gold, 10f);
        // Starts at 70, above the loop's lower edge at 22 + 52 = 74, so that stem and loop join
        // without a gap.
        d.Rect(new Rect(c.X - 7, 70, 14, 60), Gold);
        d.Rect(new Rect(c.X - 40, 74, 80, 14), Gold);
        d.Rect(new Rect(c.X - 3, 74, 6, 54), GoldLight);
        _ = c;
    }

    private static void Falcon(VectorDrawing d, Vector2 c)
    {
        var feather = Hex(0x3A6BD8);
        // The wings mirror each other in x. Their inner corners, 6 and 10 from the center line,
        // disappear under the body painted next, which is 18 wide to either side.
        d.Polygon([c + new Vector2(-60, 10), c + new Vector2(-10, -20), c + new Vector2(-6, 30)], feather, GoldDark, 3f);
        d.Polygon([c + new Vector2(60, 10), c + new Vector2(10, -20), c + new Vector2(6, 30)], feather, GoldDark, 3f);
        d.Ellipse(new Rect(c.X - 18, c.Y - 40, 36, 84), Hex(0x8A5A2A), GoldDark, 3f);
        d.Circle(c + new Vector2(0, -46), 16, Hex(0x8A5A2A), GoldDark, 3f);
        // The beak starts inside the head's radius of 16 and its tip at 26 stands 10 clear of it,
        // so the falcon looks right.
        d.Polygon([c + new Vector2(10, -48), c + new Vector2(26, -42), c + new Vector2(10, -38)], Gold);
        d.Circle(c + new Vector2(4, -50), 4, Hex(0x101010));
        d.Text(new Rect(0, 126, Size, 28), LocalizingManagerSlot.Get("slot_symbol_falcon"), 20, GoldLight, bold: true);
    }

    private static void Mask(VectorDrawing d, Vector2 c)
    {
        d.Polygon([c + new Vector2(-56, -40), c + new Vector2(56, -40), c + new Vector2(50, 50), c + new Vector2(-50, 50)], Lapis, GoldDark, 3f);
        for (int i = 0; i < 5; i++)
        {
            // Five stripes 18 apart begin at -30, -12, 6, 24 and 42 from the center; the last ends
            // at 49, just above the headdress's hem at 50. The face painted afterwards covers the
            // middle of the upper ones.
            d.Rect(new Rect(c.X - 52, c.Y - 30 + i * 18, 104, 7), Gold);
        }
        d.Ellipse(new Rect(c.X - 30, c.Y - 50, 60, 76), Gold, GoldDark, 3f);
        d.Ellipse(new Rect(c.X - 20, c.Y - 28, 14, 8), Hex(0x101010));
        // A rectangle is placed by its left edge, so the mirror of the left eye, -20 to -6, starts
        // at 6 and not at 20.
        d.Ellipse(new Rect(c.X + 6, c.Y - 28, 14, 8), Hex(0x101010));
        d.Rect(new Rect(c.X - 6, c.Y + 26, 12, 30), Lapis);
        d.Text(new Rect(0, 126, Size, 28), LocalizingManagerSlot.Get("slot_symbol_pharaoh"), 20, GoldLight, bold: true);
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(GoldDark, Gold, GoldLight);

    private static void Book(VectorDrawing d, Vector2 c)
    {
        d.Polygon([c + new Vector2(-64, -40), c + new Vector2(0, -30), c + new Vector2(0, 50), c + new Vector2(-64, 40)], Hex(0xB23A1A), GoldDark, 3f);
        d.Polygon([c + new Vector2(64, -40), c + new Vector2(0, -30), c + new Vector2(0, 50), c + new Vector2(64, 40)], Hex(0xB23A1A), GoldDark, 3f);
        // The pages are inset 8 from the outer edge and 4 from the middle, which leaves the covers
        // visible as a rim and an 8 wide spine.
        d.Polygon([c + new Vector2(-56, -34), c + new Vector2(-4, -26), c + new Vector2(-4, 42), c + new Vector2(-56, 34)], Hex(0xF6E6C0));
        d.Polygon([c + new Vector2(56, -34), c + new Vector2(4, -26), c + new Vector2(4, 42), c + new Vector2(56, 34)], Hex(0xF6E6C0));
        d.Circle(c + new Vector2(-28, 4), 12, Gold, GoldDark, 2f);
        d.Circle(c + new Vector2(28, 4), 12, Gold, GoldDark, 2f);
        d.Text(new Rect(0, 122, Size, 32), LocalizingManagerSlot.Get("slot_symbol_book"), 26, Gold, bold: true);
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, GoldDark, Lapis, Hex(0x2A56A8), Hex(0x0A1A3A), radius: 30, ringRadius: 23, faceRadius: 20);

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x5A2A0A), Hex(0x9A4A1A));

    /// <summary>
    /// Painted from back to front: sky, sun, far dunes, near dunes, pyramids. Heights are fractions
    /// of h, while most x positions are fixed for a width of 256, so changing w alone would distort
    /// the scene.
    /// </summary>
    private static VectorDrawing DrawBackdrop()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h * 0.6f), Hex(0x1A1040), Hex(0xE07A3A));
        // The sun reaches down to 79.2 + 22 = 101.2; the far dunes painted next hide its lower
        // part, which makes it set behind them.
        d.Circle(new Vector2(w * 0.7f, h * 0.55f), 22, Hex(0xFFD070, 0.9f));
        d.Polygon([new(0, h * 0.62f), new(70, h * 0.5f), new(150, h * 0.64f), new(220, h * 0.52f), new(w, h * 0.6f), new(w, h), new(0, h)], Hex(0xB5793A));
        d.Polygon([new(0, h * 0.8f), new(90, h * 0.7f), new(180, h * 0.82f), new(w, h * 0.74f), new(w, h), new(0, h)], Hex(0x8A5426));
        // Two pyramids against the sun.
        d.Polygon([new(30, h * 0.6f), new(62, h * 0.3f), new(94, h * 0.6f)], Hex(0x7A4A22));
        // The shaded side reuses the apex and right corner of the large pyramid, leaving its lit
        // side from x 30 to 70.
        d.Polygon([new(62, h * 0.3f), new(94, h * 0.6f), new(70, h * 0.6f)], Hex(0x5A3418));
        d.Polygon([new(150, h * 0.62f), new(172, h * 0.42f), new(194, h * 0.62f)], Hex(0x7A4A22));
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x2A1608), Hex(0x6A3A12), radius: 28, faceRadius: 20);
}

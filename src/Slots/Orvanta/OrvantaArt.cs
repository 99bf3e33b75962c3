/*
 * Draws Orvanta's symbols, cabinet, sign, backdrop, popup panel and transition picture in code,
 * and registers them by name. Register is the entry point, handed to the theme: it passes
 * DrawSymbol on as the drawer of the symbols and builds the other pictures itself. DrawSymbol lays
 * a plate, then picks the motif by symbol id through helpers such as Gem, Key and Chest. The
 * helpers paint onto the drawing they are given, later shapes covering earlier ones, so the order
 * of their calls decides what shows. No random numbers are used, so the shapes come out the same
 * on each run.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta's generated pictures, a treasure vault: five cut gems (pearl, topaz, amethyst, sapphire, emerald), the
/// vault's treasures (key, lantern, goblet, ring, crown and orb), the open chest wild, the vault-door scatter, a
/// teal-and-gold cabinet, a vault backdrop, the sign, the popup panel and the gold shower of the transition.
/// Registered under the names the engine's parts look up.
/// </summary>
public static class OrvantaArt
{
    /// <summary>
    /// The plate and the centre follow this size, but the motifs' offsets and radii are fixed
    /// numbers: another size would move the motifs without scaling them, and the captions would
    /// stay at their fixed height.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "orvanta_panel";
    public const string Shower = "orvanta_shower";

    /// <summary>
    /// The golds serve the symbols and the metal trim, and the popup takes Gold and GoldLight for
    /// its own colours, so a change here reaches beyond the pictures.
    /// </summary>
    public static readonly Color Gold = Hex(0xF2C14E);
    public static readonly Color GoldLight = Hex(0xFFE9A8);
    public static readonly Color GoldDark = Hex(0x6E4A0E);
    public static readonly Color Teal = Hex(0x0E3B3F);

    public static void Register()
    {
        SlotThemeArt.RegisterSymbols(Consts_Orvanta.MachineId, 12, DrawSymbol);
        Sprites.Register(Sprite.FromDrawing(Shower, DrawShower()));
        SlotThemeArt.RegisterCabinet(Consts_Orvanta.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
    }

    public static VectorDrawing DrawSymbol(int id)
    {
        var d = new VectorDrawing(Size, Size);
        var c = new Vector2(Size / 2f, Size / 2f);
        // The exact ids 11 and 12 stand before the range, since "5 or more" would otherwise take
        // them too. Id 8 gets the teal fill with a gold edge, id 3 falls to the last arm.
        var (fill, edge) = id switch
        {
            11 => (Hex(0x3A2408), Gold),
            12 => (Hex(0x102A3A), Hex(0x8FE3F0)),
            >= 5 => (Hex(0x123F44), Gold),
            _ => (Teal, Hex(0x4E8A8E)),
        };
        // Drawn first, as the motif goes over it. From id 5 up the border is 4 wide instead of 2,
        // which sets the treasures, wild and scatter apart from the gems.
        Plate(d, 20, fill, edge, id >= 5 ? 4f : 2f, PlateShine.Glass(46, 14, 0.06f));
        switch (id)
        {
            case 0:
                d.Circle(c, 38, Hex(0xF4EEE6), Hex(0xB8AFA6), 3f);
                d.Circle(c + new Vector2(-12, -12), 11, Hex(0xFFFFFF, 0.8f));
                break;
            case 1:
                Gem(d, c, Hex(0xF5A623), 6);
                break;
            case 2:
                Gem(d, c, Hex(0xA35BE0), 8);
                break;
            case 3:
                Gem(d, c, Hex(0x2F6FE0), 4);
                break;
            case 4:
                Emerald(d, c, Hex(0x2FBF71));
                break;
            case 5:
                Key(d, c);
                break;
            case 6:
                Lantern(d, c);
                break;
            case 7:
                Goblet(d, c);
                break;
            case 8:
                // A fill of zero alpha leaves just the gold band, with the plate visible through
                // it. The band's top lies 24 above the centre, and the stone, reaching from 48 to
                // 12 above it, is drawn afterwards to cover that spot.
                d.Circle(c + new Vector2(0, 10), 34, Hex(0x000000, 0f), Gold, 10f);
                Gem(d, c + new Vector2(0, -30), Hex(0xE2402F), 6, 18);
                break;
            case 9:
                Crown(d, c);
                break;
            case 10:
                d.Circle(c, 42, Hex(0x5AD7E8, 0.35f));
                d.Circle(c, 34, Hex(0x1E8FA8), Hex(0xB5F3FF), 3f);
                d.Circle(c + new Vector2(-10, -10), 10, Hex(0xFFFFFF, 0.6f));
                break;
            case 11:
                Chest(d, c);
                break;
            // Takes the scatter, 12, and also any id without a case of its own, so an unknown id
            // still yields a picture.
            default:
                Door(d, c);
                break;
        }
        return d;
    }

    /// <summary>
    /// The caption is part of the drawing: its text is looked up while the symbol is drawn, so a
    /// later change of language does not alter a finished picture.
    /// </summary>
    private static void Label(VectorDrawing d, string text, float size = 34f) =>
        SlotFrameArt.ShadowedText(d, new Rect(4, 112, Size - 8, 40), 2, text, size, GoldLight, GoldDark);

    /// <summary>
    /// Spaces the corners evenly on a circle of radius r, starting a quarter turn back so that the
    /// first points up (y grows downward). Four sides give top, right, bottom and left, a diamond.
    /// At least three sides are needed for a shape with an area.
    /// </summary>
    private static void Gem(VectorDrawing d, Vector2 c, Color color, int sides, float r = 40f)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.PI * 2f * i / sides - MathF.PI / 2f;
            points[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        d.Polygon(points, color, Darker(color, 0.5f), 3f);
        var inner = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            // Each inner corner lies 55% of the way out from the centre, so the lighter facet
            // keeps the outline's shape: with r 40 its corners are 22 out.
            inner[i] = Vector2.Lerp(c, points[i], 0.55f);
        }
        d.Polygon(inner, Lighter(color, 0.35f));
        d.Circle(c + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.14f, Hex(0xFFFFFF, 0.75f));
    }

    private static void Emerald(VectorDrawing d, Vector2 c, Color color)
    {
        // A rectangle of 84 by 80 with its corners cut off, listed clockwise from the top left;
        // the order matters, as the outline joins neighbours.
        d.Polygon([c + new Vector2(-28, -40), c + new Vector2(28, -40), c + new Vector2(42, -24), c + new Vector2(42, 24), c + new Vector2(28, 40),
            c + new Vector2(-28, 40), c + new Vector2(-42, 24), c + new Vector2(-42, -24)], color, Darker(color, 0.5f), 3f);
        d.Rect(new Rect(c.X - 22, c.Y - 24, 44, 48), Lighter(color, 0.3f));
    }

    private static void Key(VectorDrawing d, Vector2 c)
    {
        d.Circle(c + new Vector2(-26, -20), 22, Hex(0x000000, 0f), Gold, 9f);
        d.Line(c + new Vector2(-10, -4), c + new Vector2(40, 46), 10, Gold);
        // Both teeth start on the shaft's middle line, where y is x + 6 from the centre (26, 32
        // and 34, 40), and run at right angles to it. Moving the shaft means moving them too.
        d.Line(c + new Vector2(26, 32), c + new Vector2(38, 20), 8, Gold);
        d.Line(c + new Vector2(34, 40), c + new Vector2(46, 28), 8, Gold);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_key"), 26f);
    }

    private static void Lantern(VectorDrawing d, Vector2 c)
    {
        d.RoundedRect(new Rect(c.X - 26, c.Y - 30, 52, 62), 10, Hex(0xFFD36A, 0.85f), GoldDark, 4f);
        d.Circle(c, 12, Hex(0xFFF6C8));
        d.Rect(new Rect(c.X - 32, c.Y - 40, 64, 10), Gold);
        d.Rect(new Rect(c.X - 32, c.Y + 32, 64, 10), Gold);
        d.Circle(c + new Vector2(0, -50), 10, Hex(0x000000, 0f), Gold, 4f);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_lantern"), 24f);
    }

    private static void Goblet(VectorDrawing d, Vector2 c)
    {
        d.Polygon([c + new Vector2(-36, -40), c + new Vector2(36, -40), c + new Vector2(20, 0), c + new Vector2(-20, 0)], Gold, GoldDark, 3f);
        d.Rect(new Rect(c.X - 6, c.Y, 12, 30), Gold);
        d.Ellipse(new Rect(c.X - 28, c.Y + 26, 56, 16), Gold, GoldDark, 3f);
        Gem(d, c + new Vector2(0, -22), Hex(0x2FBF71), 4, 10);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_goblet"), 24f);
    }

    private static void Crown(VectorDrawing d, Vector2 c)
    {
        d.Polygon([c + new Vector2(-46, 24), c + new Vector2(-46, -26), c + new Vector2(-22, 0), c + new Vector2(0, -40), c + new Vector2(22, 0),
            c + new Vector2(46, -26), c + new Vector2(46, 24)], Gold, GoldDark, 3f);
        d.Rect(new Rect(c.X - 46, c.Y + 18, 92, 14), Hex(0xC8962A));
        Gem(d, c + new Vector2(0, 4), Hex(0xE2402F), 4, 10);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_crown"), 24f);
    }

    private static void Chest(VectorDrawing d, Vector2 c)
    {
        d.Polygon([c + new Vector2(-46, -6), c + new Vector2(-40, -42), c + new Vector2(40, -42), c + new Vector2(46, -6)], Hex(0x8A4A1A), Gold, 3f);
        // The glow comes between lid and body: it reaches 14 below the centre, but the body,
        // starting 8 above it, hides the lower part, so the light seems to rise from inside.
        d.Circle(c + new Vector2(0, -12), 26, Hex(0xFFE9A8, 0.55f));
        d.RoundedRect(new Rect(c.X - 48, c.Y - 8, 96, 44), 6, Hex(0x8A4A1A), Gold, 3f);
        d.Rect(new Rect(c.X - 6, c.Y - 8, 12, 24), Gold);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_wild"));
    }

    private static void Door(VectorDrawing d, Vector2 c)
    {
        d.Circle(c + new Vector2(0, -8), 46, Hex(0x5E6F78), Hex(0xC9D6DC), 4f);
        d.Circle(c + new Vector2(0, -8), 30, Hex(0x3E4C54), Hex(0x8FA0A8), 3f);
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees, so six spokes close the circle. Their length of 28 keeps them
            // inside the inner disc of radius 30, and the hub drawn last covers their meeting
            // point.
            float a = MathF.PI * i / 3f;
            d.Line(c + new Vector2(0, -8), c + new Vector2(0, -8) + new Vector2(MathF.Cos(a) * 28, MathF.Sin(a) * 28), 5, Hex(0xC9D6DC));
        }
        d.Circle(c + new Vector2(0, -8), 8, Gold);
        d.Text(new Rect(2, 120, Size - 4, 32), LocalizingManagerSlot.Get("slot_symbol_scatter"), 24, Hex(0x8FE3F0), bold: true);
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(GoldDark, Gold, GoldLight);

    private static VectorDrawing DrawShower()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x0E3B3F, 0.55f), Hex(0x3A2408, 0.5f));
        for (int i = 0; i < 40; i++)
        {
            // The remainders scatter the coins without a random source; 47 shares no factor with
            // 256, so no two of the 40 share an x. Coin 10 lands at (214, 22) with radius 5, the
            // radii running from 3 to 6.
            d.Circle(new Vector2((i * 47) % w, (i * 31) % h), 3 + i % 4, Hex(0xF2C14E, 0.8f), GoldDark, 1f);
        }
        return d;
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, GoldDark, Teal, Hex(0x1A5A5E), Hex(0x06191B));

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x123F44), Hex(0x1F6A70));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 640, h = 360;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x0A2427), Hex(0x050D0E));
        // Stone blocks of the vault's walls.
        for (int row = 0; row < 9; row++)
        {
            for (int col = 0; col < 9; col++)
            {
                // Odd rows shift left by half a block, like brickwork. They need the ninth column:
                // its block starts at 600 and runs past the right edge at 640, while in even rows
                // it falls outside the picture.
                float x = col * 80 - (row % 2) * 40;
                d.RoundedRect(new Rect(x + 3, row * 40 + 3, 74, 34), 6, Hex(0x14393C, 0.7f), Hex(0x0A2427), 2f);
            }
        }
        // Gold heaped on the floor.
        d.Polygon([new(0, 360), new(0, 320), new(120, 290), new(260, 316), new(380, 286), new(520, 312), new(640, 296), new(640, 360)], Hex(0x8A6414));
        for (int i = 0; i < 40; i++)
        {
            // Centres stay between 326 and 355, below the heap's lowest crest at 320, so the coins
            // lie on the gold and not on the wall. Coin 13 wraps round to x 49, at y 337.
            d.Circle(new Vector2((i * 53) % w, 326 + (i * 17) % 30), 6, Gold, GoldDark, 1.5f);
        }
        return d;
    }

    /// <summary>
    /// Shares its trim with the cabinet and the sign, so a change to the trim's golds reaches all
    /// three, while the two teal fills are set here.
    /// </summary>
    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x0E3B3F), Hex(0x1F6A70));
}

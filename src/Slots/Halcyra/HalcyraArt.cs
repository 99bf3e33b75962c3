/*
 * Builds Halcyra's pictures as vector drawings in code and hands them to the shared sprite and
 * theme registries. Register is the entry point: it draws the cabinet, panels and glows on the
 * spot, but passes symbols on as the method DrawSymbol. A symbol runs from DrawSymbol through
 * SlotThemeArt.Symbol to Face, which lays the tile and then picks one figure by id. Shapes are
 * painted in call order, later ones covering earlier ones, and y grows downwards, so a negative y
 * offset means higher up. No state is kept between drawings apart from the fixed colours.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's generated pictures, a halcyon sea at dusk: four cut gems (sapphire, emerald, amethyst, topaz), the shell,
/// the crescent moon, the lotus, the kingfisher's feather and the kingfisher, the sun scatter and the glowing orb of
/// the multiplier (its value is its label), a teal and gold cabinet, the dusk sea behind it, the panels of the popups
/// and the round-win box, and the glows of the effects.
/// </summary>
public static class HalcyraArt
{
    public const int Size = SlotSymbolArt.Size;
    /// <summary>
    /// These names are the keys under which Register stores the pictures, so a lookup has to use
    /// the same constant.
    /// </summary>
    public const string Panel = "halcyra_panel";
    public const string BoxPanel = "halcyra_box";
    public const string Row = "halcyra_row";
    public const string Glow = "halcyra_glow";
    public const string Flash = "halcyra_flash";
    public const string OrbRing = "halcyra_orb_ring";

    public static readonly Color Teal = Hex(0x0E5B6B);
    public static readonly Color Deep = Hex(0x062A36);
    public static readonly Color Gold = Hex(0xF3C75A);
    public static readonly Color GoldDark = Hex(0x6E4A0E);
    public static readonly Color Foam = Hex(0xDDF7F5);

    public static void Register()
    {
        SlotThemeArt.RegisterSymbols(Consts_Halcyra.MachineId, CascadeGrid.Multiplier, DrawSymbol);
        SlotThemeArt.RegisterCabinet(Consts_Halcyra.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel(Hex(0x0B3C4A), Hex(0x03161D)));
        SlotThemeArt.RegisterSliced(BoxPanel, DrawPanel(Hex(0x163F5C), Hex(0x081B2A)));
        SlotThemeArt.RegisterSliced(Row, DrawRow());
        // Glow and Flash are the same halo, in cream and in pure white.
        Sprites.Register(Sprite.FromDrawing(Glow, DrawGlow(Hex(0xFFE9A8))));
        Sprites.Register(Sprite.FromDrawing(Flash, DrawGlow(Hex(0xFFFFFF))));
        Sprites.Register(Sprite.FromDrawing(OrbRing, DrawRing()));
    }

    /// <summary>
    /// Face is passed as a callback and receives the drawing, the id and the centre point around
    /// which the figure is built.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id) => SlotThemeArt.Symbol(new VectorDrawing(Size, Size), id, null, Face);

    /// <summary>
    /// The tile goes down first because everything after it is painted on top. The scatter's id is
    /// a case label beside 0 to 8, so it must stay a constant outside that range or the switch no
    /// longer compiles.
    /// </summary>
    private static void Face(VectorDrawing d, int id, Vector2 c)
    {
        Tile(d, id);
        switch (id)
        {
            case 0:
                Gem(d, c, 6, 50, Hex(0x2F7BFF), Hex(0x9CC8FF));
                break;
            case 1:
                Gem(d, c, 4, 52, Hex(0x19B36B), Hex(0x9CF0C4), 45f);
                break;
            case 2:
                Gem(d, c, 3, 56, Hex(0x9B45E0), Hex(0xD9B0FF), -90f);
                break;
            case 3:
                Gem(d, c, 8, 48, Hex(0xF28A1E), Hex(0xFFD3A0), 22.5f);
                break;
            case 4:
                Shell(d, c);
                break;
            case 5:
                Moon(d, c);
                break;
            case 6:
                Lotus(d, c);
                break;
            case 7:
                Feather(d, c);
                break;
            case 8:
                Kingfisher(d, c);
                break;
            case CascadeGrid.Scatter:
                Sun(d, c);
                break;
            // Takes the multiplier and also an id that has no case of its own; the latter still
            // gets an ordinary tile behind its orb.
            default:
                Orb(d, c);
                break;
        }
    }

    private static void Tile(VectorDrawing d, int id)
    {
        // The two named ids stand before the range so that ">= 4" cannot claim them. Ids 4 to 8
        // get the lighter teal, ids 0 to 3 the darker one.
        var (top, bottom) = id switch
        {
            CascadeGrid.Scatter => (Hex(0x7A3A08), Hex(0x2A1004)),
            CascadeGrid.Multiplier => (Hex(0x000000, 0f), Hex(0x000000, 0f)),
            >= 4 => (Hex(0x124A5E), Hex(0x05202C)),
            _ => (Hex(0x0C3444), Hex(0x04161E)),
        };
        if (id == CascadeGrid.Multiplier)
        {
            // The orb stands on clear ground. The zero opacity above covers only the fills, so
            // without this return the tile's border would still be drawn around it.
            return;
        }
        d.RoundedRect(new Rect(6, 6, Size - 12, Size - 12), 22, bottom, id >= 4 ? Gold : Hex(0x3B7F8F), 3f);
        // The gradient covers only the upper half of the inner area. It ends in the same bottom
        // colour that fills the tile, so no seam shows at the middle.
        d.VerticalGradient(new Rect(12, 12, Size - 24, (Size - 24) / 2f), top, bottom);
    }

    /// <summary>
    /// A cut stone in layers: the outlined body, a belt of facets over it, the flat top over their
    /// inner edges, and a highlight up and to the left. With r = 50 the highlight sits at (-12.5,
    /// -15) with radius 6.
    /// </summary>
    private static void Gem(VectorDrawing d, Vector2 c, int sides, float r, Color body, Color light, float turn = 0f)
    {
        // Both rings need the same side count and turn, because the facets pair corner i of one
        // with corner i of the other.
        var outer = SlotFrameArt.Ring(c, r, sides, turn);
        var inner = SlotFrameArt.Ring(c, r * 0.55f, sides, turn);
        d.Polygon(outer, body, Darker(body, 0.5f), 3f);
        for (int i = 0; i < sides; i++)
        {
            // The modulo closes the belt: with 6 sides, facet 5 joins corners 5 and 0. Shades
            // alternate by index, so with 3 sides facets 0 and 2 are neighbours and both light.
            var facet = new[] { outer[i], outer[(i + 1) % sides], inner[(i + 1) % sides], inner[i] };
            d.Polygon(facet, i % 2 == 0 ? Lighter(body, 0.2f) : Darker(body, 0.15f));
        }
        d.Polygon(inner, light, Darker(light, 0.3f), 1.5f);
        d.Circle(c + new Vector2(-r * 0.25f, -r * 0.3f), r * 0.12f, Hex(0xFFFFFF, 0.8f));
    }

    private static void Shell(VectorDrawing d, Vector2 c)
    {
        var pink = Hex(0xF7A4B8);
        var edge = Hex(0x8A3A52);
        // The outline starts at the hinge, 46 below the centre, and the rim points then fan out
        // from it.
        var fan = new List<Vector2> { new(c.X, c.Y + 46) };
        for (int i = 0; i <= 10; i++)
        {
            // The angle runs from 1.05π to 1.95π, where the sine is negative, so the rim arches
            // upwards. At i = 5 it is 1.5π, which puts the top of the shell at c.Y + 6 - 58 = c.Y
            // - 52.
            float a = MathF.PI * (1.05f + i * 0.09f);
            fan.Add(new Vector2(c.X + MathF.Cos(a) * 58f, c.Y + 6 + MathF.Sin(a) * 58f));
        }
        d.Polygon([.. fan], pink, edge, 3f);
        for (int i = 1; i < 10; i++)
        {
            // Must stay the same formula as the rim's, so that each rib points at a rim corner.
            // The loop leaves out both end corners, and the ribs stop at radius 54, short of the
            // rim at 58.
            float a = MathF.PI * (1.05f + i * 0.09f);
            d.Line(new Vector2(c.X, c.Y + 46), new Vector2(c.X + MathF.Cos(a) * 54f, c.Y + 6 + MathF.Sin(a) * 54f), 2f, Darker(pink, 0.25f));
        }
        d.RoundedRect(new Rect(c.X - 14, c.Y + 40, 28, 14), 5, Hex(0xFFD1DC), edge, 2f);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_shell"));
    }

    private static void Moon(VectorDrawing d, Vector2 c)
    {
        d.Circle(c + new Vector2(0, -6), 54, Hex(0xBFE8FF, 0.18f));
        d.Circle(c + new Vector2(0, -6), 44, Hex(0xEAF3FF), Hex(0x9DB8D6), 3f);
        // The crescent is not cut out: this disc hides part of the moon with a teal lying between
        // the tile's two colours. If the tile is recoloured, this colour has to follow or the disc
        // becomes visible.
        d.Circle(c + new Vector2(18, -18), 38, Hex(0x0E3A4C));
        d.Circle(c + new Vector2(-22, 2), 5, Hex(0xC7D6E8));
        d.Circle(c + new Vector2(-10, 22), 4, Hex(0xC7D6E8));
        Label(d, LocalizingManagerSlot.Get("slot_symbol_moon"));
    }

    private static void Lotus(VectorDrawing d, Vector2 c)
    {
        var petal = Hex(0xFFB7D5);
        var edge = Hex(0xB0407A);
        for (int i = -2; i <= 2; i++)
        {
            // Petals stand 0.42 radians, about 24 degrees, apart, and i = 0 points straight up
            // with its tip at (0, -40) from the centre. Each petal overlaps the one before it.
            float a = i * 0.42f - MathF.PI / 2f;
            var tip = c + new Vector2(MathF.Cos(a) * 58f, MathF.Sin(a) * 58f + 18f);
            var left = c + new Vector2(MathF.Cos(a - 0.35f) * 22f, MathF.Sin(a - 0.35f) * 22f + 22f);
            var right = c + new Vector2(MathF.Cos(a + 0.35f) * 22f, MathF.Sin(a + 0.35f) * 22f + 22f);
            d.Polygon([c + new Vector2(0, 26), left, tip, right], i == 0 ? Lighter(petal, 0.3f) : petal, edge, 2.5f);
        }
        // Painted after the petals so that the leaf covers the point where they all meet, 26 below
        // the centre.
        d.Ellipse(new Rect(c.X - 48, c.Y + 24, 96, 22), Hex(0x2E9E6A), Hex(0x12553A), 2.5f);
        d.Circle(c + new Vector2(0, 14), 9, Gold);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_lotus"));
    }

    private static void Feather(VectorDrawing d, Vector2 c)
    {
        var vane = Hex(0x19B8C9);
        var tip = Hex(0xFF8A2A);
        var spine = new Vector2(c.X - 40, c.Y + 44);
        var top = new Vector2(c.X + 38, c.Y - 52);
        var pts = new List<Vector2>();
        for (int i = 0; i <= 8; i++)
        {
            var p = Vector2.Lerp(spine, top, i / 8f);
            // The sine is 0 at both ends and 1 at i = 4, so the two edges meet at the tips and
            // bulge most halfway, by (-22, -12) on this side and (18, 14) on the other.
            pts.Add(p + new Vector2(-22f * MathF.Sin(i / 8f * MathF.PI), -12f * MathF.Sin(i / 8f * MathF.PI)));
        }
        // Runs backwards so that the outline goes up one edge and down the other; counting upwards
        // would make the polygon cross itself.
        for (int i = 8; i >= 0; i--)
        {
            var p = Vector2.Lerp(spine, top, i / 8f);
            pts.Add(p + new Vector2(18f * MathF.Sin(i / 8f * MathF.PI), 14f * MathF.Sin(i / 8f * MathF.PI)));
        }
        d.Polygon([.. pts], vane, Hex(0x0A5562), 3f);
        d.Circle(Vector2.Lerp(spine, top, 0.72f), 12, tip, Hex(0x8A3A0A), 2f);
        // Starts beyond the lower tip, so a bare piece of quill sticks out below the vane.
        d.Line(spine + new Vector2(-8, 10), top, 3f, Foam);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_plume"));
    }

    private static void Kingfisher(VectorDrawing d, Vector2 c)
    {
        var blue = Hex(0x1E7FE0);
        var orange = Hex(0xFF8C2E);
        d.Ellipse(new Rect(c.X - 40, c.Y - 24, 76, 62), blue, Hex(0x0A3A70), 3f);
        d.Ellipse(new Rect(c.X - 30, c.Y + 2, 52, 34), orange);
        d.Circle(c + new Vector2(22, -30), 24, blue, Hex(0x0A3A70), 3f);
        d.Polygon([c + new Vector2(40, -36), c + new Vector2(74, -26), c + new Vector2(40, -22)], Hex(0x2A2A2A));
        d.Circle(c + new Vector2(28, -34), 5, Hex(0xFFFFFF));
        // The pupil sits 1 to the right of the white's centre, towards the beak.
        d.Circle(c + new Vector2(29, -34), 2.5f, Hex(0x101010));
        d.Polygon([c + new Vector2(-40, 8), c + new Vector2(-70, 24), c + new Vector2(-38, 26)], Hex(0x0F5FB8));
        d.Line(c + new Vector2(-6, 36), c + new Vector2(-10, 48), 4f, orange);
        d.Line(c + new Vector2(8, 36), c + new Vector2(6, 48), 4f, orange);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_kingfisher"), 20f);
    }

    private static void Sun(VectorDrawing d, Vector2 c)
    {
        var ray = new List<Vector2>();
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI / 12f;
            // 24 points 15 degrees apart alternate between radius 62 and 44, giving 12 rays. The
            // point count must stay even, or two equal radii meet where the outline closes. The
            // disc of radius 38 leaves the rays uncovered.
            float r = i % 2 == 0 ? 62f : 44f;
            ray.Add(c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - 8f));
        }
        d.Polygon([.. ray], Hex(0xFFB020), Hex(0x9A4A00), 2f);
        d.Circle(c + new Vector2(0, -8), 38, Hex(0xFFE27A), Hex(0xC97B00), 3f);
        d.Circle(c + new Vector2(0, -8), 24, Hex(0xFFF4C8));
        SlotFrameArt.ShadowedText(d, new Rect(0, 114, Size, 34), 2, LocalizingManagerSlot.Get("slot_symbol_scatter"), 24, Hex(0xFFF4C8), GoldDark);
    }

    private static void Orb(VectorDrawing d, Vector2 c)
    {
        d.Circle(c, 70, Hex(0x6FF0FF, 0.15f));
        // The two translucent discs add up: opacity is 0.15 in the outer band and about 0.36 where
        // both overlap, so the halo thickens towards the ball.
        d.Circle(c, 58, Hex(0x6FF0FF, 0.25f));
        d.Circle(c, 48, Hex(0x1FA7C7), Hex(0xC8FBFF), 4f);
        d.Circle(c + new Vector2(0, 6), 34, Hex(0x0C5C7A));
        d.Circle(c + new Vector2(-16, -20), 10, Hex(0xFFFFFF, 0.7f));
    }

    /// <summary>
    /// The band is fixed to the drawing and not to the figure's centre. The word is looked up when
    /// the symbol is drawn, so a finished drawing keeps the language it was made in.
    /// </summary>
    private static void Label(VectorDrawing d, string text, float size = 24f) =>
        SlotFrameArt.ShadowedText(d, new Rect(2, 120, Size, 32), 2, text, size, Foam, Hex(0x02121A));

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(GoldDark, Gold, Lighter(Gold, 0.4f));


    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, GoldDark, Teal, Hex(0x1C8496), Deep);

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Hex(0x0A3D57), Hex(0x1B6F8F));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h * 0.55f), Hex(0x1A2250), Hex(0xE58A5A));
        d.Circle(new Vector2(128, 80), 26, Hex(0xFFD48A, 0.9f));
        // Starts at the horizon, y = 79.2, and covers the lower half of the sun, which is centred
        // at y = 80.
        d.VerticalGradient(new Rect(0, h * 0.55f, w, h * 0.45f), Hex(0x2A6E86), Hex(0x06222E));
        for (int i = 0; i < 9; i++)
        {
            // Nine glints widen and fade towards the viewer: the first is 64 wide at opacity 0.5,
            // the last 128 wide at 0.1. An eleventh would reach opacity 0.
            float y = h * 0.58f + i * 6f;
            d.Line(new Vector2(96 - i * 4, y), new Vector2(160 + i * 4, y), 1.5f, Hex(0xFFD48A, 0.5f - i * 0.05f));
        }
        // The two headlands go on last, over the ends of the horizon. Their points are plain
        // numbers for a 256 by 144 picture and do not follow w and h.
        d.Polygon([new(0, 84), new(30, 70), new(58, 82), new(0, 90)], Hex(0x0F2E3C));
        d.Polygon([new(256, 82), new(214, 66), new(186, 80), new(256, 92)], Hex(0x0F2E3C));
        return d;
    }

    /// <summary>
    /// The colours are handed on bottom first, the reverse of this method's own order.
    /// </summary>
    private static VectorDrawing DrawPanel(Color top, Color bottom) => SlotFrameArt.Panel(Trim, bottom, top, glowHeight: 44);

    private static VectorDrawing DrawRow()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(2, 2, s - 4, s - 4), 20, Hex(0x0E3346, 0.9f), Hex(0x4FB3C9), 3f);
        return d;
    }

    /// <summary>
    /// Only the hue of the argument counts, since its opacity is replaced in each of the three
    /// copies.
    /// </summary>
    private static VectorDrawing DrawGlow(Color color) => SlotFrameArt.Halo(color with { A = 0.15f }, color with { A = 0.3f }, color with { A = 0.55f });

    private static VectorDrawing DrawRing()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        // Both circles have a fill of opacity 0, so only their outlines show and whatever lies
        // behind the ring stays visible.
        d.Circle(new Vector2(64, 64), 60, Hex(0x000000, 0f), Hex(0xFFFFFF), 6f);
        d.Circle(new Vector2(64, 64), 50, Hex(0x000000, 0f), Hex(0xFFFFFF, 0.5f), 3f);
        return d;
    }
}

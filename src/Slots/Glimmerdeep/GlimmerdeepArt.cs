/*
 * Builds the slot's art as vector drawings and hands them, through Register, to the sprite and
 * theme registries under the names held in the constants. Register has to run before a picture is
 * looked up by name; CardFace and WheelText only return strings, a picture name and a segment's
 * caption. A reel symbol is made in two layers, Tile for the plate and Face for the motif over it,
 * while the other pictures each have one method returning a new drawing. The class changes no
 * state of its own: what the methods share is the palette, Size and Label. Shapes are painted in
 * call order, so a later call covers an earlier one.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's generated pictures, a glimmering cavern under the sea: five cut gems on dark water tiles, the
/// seahorse, the lantern fish, the nautilus and the trident, the crowned pearl, the glowing-pearl wild, the jellyfish
/// scatter, the treasure-chest bonus symbol; the two-ring wheel (face, hub, segments and their light), the bonus bar
/// and the cards (back, front, the losing kraken card, the spent look and the losing glow); a coral-and-pearl cabinet,
/// a cavern backdrop with light shafts and bubbles, the sign, the popup panel and the two transitions' sweeps.
/// </summary>
public static class GlimmerdeepArt
{
    /// <summary>
    /// Side of the symbol canvas, also used for the losing card. Many motif points in Face are
    /// absolute numbers and do not follow this value, so another size would mean redrawing them.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    /// <summary>
    /// The names from here to SweepBonus are the keys Register files the pictures under. A new name
    /// needs its own line there, or a lookup by it finds nothing registered by this class.
    /// </summary>
    public const string Panel = "glimmerdeep_panel";
    public const string WheelFace = "glimmerdeep_wheel";
    public const string WheelHub = "glimmerdeep_wheel_hub";
    public const string SegmentA = "glimmerdeep_segment_a";
    public const string SegmentB = "glimmerdeep_segment_b";
    public const string SegmentLight = "glimmerdeep_segment_light";
    public const string BonusBar = "glimmerdeep_bonus_bar";
    public const string CardBack = "glimmerdeep_card_back";
    public const string CardFront = "glimmerdeep_card_front";
    public const string CardLose = "glimmerdeep_card_lose";
    public const string CardSpent = "glimmerdeep_card_spent";
    public const string CardLoseGlow = "glimmerdeep_card_glow";
    public const string SweepFree = "glimmerdeep_sweep_free";
    public const string SweepBonus = "glimmerdeep_sweep_bonus";

    /// <summary>
    /// The palette fields are opaque. Drawings that need opacity repeat the same colours as hex,
    /// such as 0x6FF2E0 for Glow, 0xFFD45A for Gold and 0x0B2446 for Deep, so a change here does
    /// not reach those places.
    /// </summary>
    public static readonly Color Abyss = Hex(0x050C1E);
    public static readonly Color Deep = Hex(0x0B2446);
    public static readonly Color Lagoon = Hex(0x1C6E8C);
    public static readonly Color Glow = Hex(0x6FF2E0);
    public static readonly Color Pearl = Hex(0xF4F0E6);
    public static readonly Color Gold = Hex(0xFFD45A);
    public static readonly Color GoldDark = Hex(0x7A5210);
    public static readonly Color Coral = Hex(0xFF7A6A);

    /// <summary>The picture of a card's face: the losing kraken for -1, else the symbol each value shows.</summary>
    public static string CardFace(int value) => value switch
    {
        Card_Glimmerdeep.CARD_NUMBER_LOSE => CardLose,
        >= 0 and <= 3 => ArtNames.Slot(Consts_Glimmerdeep.MachineId, 5 + value),
        4 => ArtNames.Slot(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_BONUS),
        5 => ArtNames.Slot(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_SCATTER),
        _ => ArtNames.Slot(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_WILD),
    };

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        // Symbols are passed as a method that draws any id on request, unlike the calls below,
        // which pass finished drawings.
        SlotThemeArt.RegisterSymbols(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_BONUS, DrawSymbol);
        // The argument is evaluated here, so the list of shapes is built while Register runs.
        Sprites.Register(Sprite.FromDrawing(WheelFace, DrawWheelFace()));
        Sprites.Register(Sprite.FromDrawing(WheelHub, DrawHub()));
        // The two segment pictures differ only in their fill; shape, rim and highlight come from
        // the same method.
        Sprites.Register(Sprite.FromDrawing(SegmentA, DrawSegment(Lagoon)));
        Sprites.Register(Sprite.FromDrawing(SegmentB, DrawSegment(Hex(0x2B3F86))));
        Sprites.Register(Sprite.FromDrawing(SegmentLight, DrawSegmentLight()));
        Sprites.Register(Sprite.FromDrawing(CardBack, DrawCardBack()));
        Sprites.Register(Sprite.FromDrawing(CardFront, DrawCardFront()));
        // This drawing looks up its localised caption during the call, so the text is the one in
        // force when Register runs and a later language change does not alter it.
        Sprites.Register(Sprite.FromDrawing(CardLose, DrawCardLose()));
        Sprites.Register(Sprite.FromDrawing(CardSpent, DrawCardSpent()));
        Sprites.Register(Sprite.FromDrawing(CardLoseGlow, DrawCardGlow()));
        Sprites.Register(Sprite.FromDrawing(SweepFree, DrawSweep(Glow)));
        Sprites.Register(Sprite.FromDrawing(SweepBonus, DrawSweep(Gold)));
        SlotThemeArt.RegisterSliced(BonusBar, DrawBar());
        SlotThemeArt.RegisterCabinet(Consts_Glimmerdeep.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
    }

    /// <summary>
    /// Tile supplies the background with its edge, and Face is passed on as the callback that adds
    /// the motif for the same id.
    /// </summary>
    public static VectorDrawing DrawSymbol(int id) => SlotThemeArt.Symbol(Tile(id), id, null, Face);

    /// <summary>
    /// Points written as c plus an offset follow the centre, while plain numbers are fixed to the
    /// canvas. Captions are drawn last so that they stay readable over shapes reaching into their
    /// band. An id above 12 matches no case and leaves the bare tile.
    /// </summary>
    private static void Face(VectorDrawing d, int id, Vector2 c)
    {
        switch (id)
        {
            // The five gems share one routine, which takes both its colour and its number of sides
            // from the id.
            case <= 4:
                Gem(d, c, GemColor(id), id);
                break;
            case 5:
                // Seahorse: curled body, snout and fin.
                d.Circle(c + new Vector2(6, -30), 22, Hex(0xF2A33A), Hex(0x7A4210), 3f);
                d.Polygon([new(86, 46), new(118, 40), new(116, 52), new(92, 58)], Hex(0xF2A33A), Hex(0x7A4210), 2f);
                d.Ellipse(new Rect(60, 60, 46, 62), Hex(0xF2A33A), Hex(0x7A4210), 3f);
                // The fill has zero opacity, so only the 8 wide outline shows and the tail reads
                // as an open curl.
                d.Circle(c + new Vector2(-8, 52), 14, Hex(0x000000, 0f), Hex(0xF2A33A), 8f);
                d.Circle(c + new Vector2(12, -34), 4, Abyss);
                d.Polygon([new(58, 78), new(40, 70), new(44, 96)], Hex(0xFFD08A));
                Label(d, LocalizingManagerSlot.Get("slot_symbol_seahorse"), Hex(0xFFD08A), Hex(0x3A1A04), 18f);
                break;
            case 6:
                // Lantern fish with its glowing lure.
                d.Ellipse(new Rect(28, 62, 100, 64), Hex(0x3A4C8A), Hex(0x141E4A), 3f);
                d.Polygon([new(28, 94), new(6, 70), new(6, 118)], Hex(0x2A3A78), Hex(0x141E4A), 2f);
                d.Line(new Vector2(104, 66), new Vector2(118, 30), 3f, Hex(0x8A9AD0));
                d.Circle(new Vector2(120, 28), 12, Glow, Hex(0xB8FFF6), 2f);
                d.Circle(new Vector2(108, 86), 6, Pearl);
                d.Polygon([new(98, 108), new(126, 104), new(112, 116)], Pearl);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_lantern"), Glow, Abyss, 20f);
                break;
            case 7:
                // Nautilus shell.
                d.Circle(c + new Vector2(0, -8), 50, Hex(0xF0D8B8), Hex(0x8A5A2A), 4f);
                d.Circle(c + new Vector2(8, -4), 32, Hex(0xE8C090), Hex(0x8A5A2A), 3f);
                d.Circle(c + new Vector2(14, 0), 16, Hex(0xD8A070), Hex(0x8A5A2A), 2f);
                for (int i = 0; i < 5; i++)
                {
                    // Steps of 0.7 radians give 0, 0.7, 1.4, 2.1 and 2.8, all below pi. As y grows
                    // downwards, the ribs fan over the lower half of the shell only.
                    float a = i * 0.7f;
                    // The ribs run from radius 20 to 48 around the outer circle's own centre, 8
                    // above c, so they stop 2 short of its radius of 50.
                    d.Line(c + new Vector2(MathF.Cos(a) * 20, MathF.Sin(a) * 20 - 8), c + new Vector2(MathF.Cos(a) * 48, MathF.Sin(a) * 48 - 8), 2f, Hex(0x8A5A2A));
                }
                Label(d, LocalizingManagerSlot.Get("slot_symbol_nautilus"), Hex(0xF0D8B8), Hex(0x3A2004), 20f);
                break;
            case 8:
                // Trident.
                d.Rect(new Rect(74, 50, 12, 86), Gold, GoldDark, 2f);
                d.Polygon([new(44, 24), new(56, 60), new(104, 60), new(116, 24), new(104, 44), new(86, 20), new(80, 44), new(74, 20), new(56, 44)], Gold, GoldDark, 3f);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_trident"), Gold, GoldDark, 22f);
                break;
            case 9:
                // Crowned pearl.
                d.Circle(c + new Vector2(0, 12), 38, Pearl, Hex(0x9A9080), 3f);
                d.Ellipse(new Rect(58, 70, 22, 14), Hex(0xFFFFFF, 0.8f));
                d.Polygon([new(46, 52), new(52, 18), new(66, 38), new(80, 12), new(94, 38), new(108, 18), new(114, 52)], Gold, GoldDark, 3f);
                d.Circle(new Vector2(80, 30), 5, Coral);
                Label(d, LocalizingManagerSlot.Get("slot_symbol_crown"), Gold, GoldDark, 24f);
                break;
            case 10:
                // Wild: a glowing pearl in an open shell.
                d.Polygon([new(20, 110), new(80, 134), new(140, 110), new(124, 88), new(36, 88)], Hex(0xFFB8C8), Hex(0x8A3A5A), 3f);
                // The translucent disc is 12 wider in radius than the pearl painted over it, which
                // leaves a halo around the pearl.
                d.Circle(c + new Vector2(0, -6), 42, Hex(0x6FF2E0, 0.35f));
                d.Circle(c + new Vector2(0, -6), 30, Pearl, Glow, 4f);
                // The word lies across the pearl itself rather than in the caption band, hence a
                // direct text call instead of Label.
                d.Text(new Rect(0, 56, Size, 40), LocalizingManagerSlot.Get("slot_symbol_wild"), 34, Deep, bold: true);
                break;
            case 11:
                // Scatter: a luminous jellyfish.
                d.Ellipse(new Rect(34, 24, 92, 70), Hex(0xC08AFF), Hex(0x6A2AB0), 4f);
                d.Ellipse(new Rect(52, 36, 40, 22), Hex(0xFFFFFF, 0.35f));
                for (int i = 0; i < 5; i++)
                {
                    // Gives x = 46, 63, 80, 97 and 114. Even tentacles lean 6 to the left and odd
                    // ones 6 to the right, too little for neighbours to cross.
                    float x = 46 + i * 17;
                    d.Line(new Vector2(x, 90), new Vector2(x + ((i % 2 == 0) ? -6 : 6), 126), 5f, Hex(0xE0B8FF));
                }
                Label(d, LocalizingManagerSlot.Get("slot_symbol_free_spins"), Hex(0xE8D0FF), Hex(0x3A0A6A), 20f);
                break;
            case 12:
                // Bonus: a treasure chest spilling light.
                d.Rect(new Rect(30, 70, 100, 56), Hex(0x8A4A1A), Hex(0x3A1A04), 3f);
                d.Polygon([new(30, 70), new(40, 40), new(120, 40), new(130, 70)], Hex(0xA85A20), Hex(0x3A1A04), 3f);
                d.Rect(new Rect(30, 86, 100, 8), Gold);
                d.Rect(new Rect(72, 80, 16, 22), Gold, GoldDark, 2f);
                d.Ellipse(new Rect(50, 26, 60, 24), Hex(0xFFE07A, 0.7f));
                Label(d, LocalizingManagerSlot.Get("slot_symbol_bonus"), Gold, GoldDark, 26f);
                break;
        }
    }

    /// <summary>
    /// Ids 10 to 12 have their own fill and edge. Id 9 keeps the common fill but gets a pearl edge,
    /// and from 9 upwards the border is 4 wide instead of 2, which sets the high symbols apart.
    /// </summary>
    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        var fill = id switch { 10 => Hex(0x0E3A4A), 11 => Hex(0x1E0E3A), 12 => Hex(0x2A1A08), _ => Deep };
        var edge = id switch { 10 => Glow, 11 => Hex(0xC08AFF), 12 => Gold, 9 => Pearl, _ => Hex(0x2A5A8A) };
        Plate(d, 18, fill, edge, id >= 9 ? 4f : 2f, PlateShine.Fade(46, Hex(0xFFFFFF, 0.08f)));
        return d;
    }

    private static Color GemColor(int id) => id switch
    {
        0 => Hex(0x5AD8FF),
        1 => Hex(0xB070FF),
        2 => Hex(0x4AE08A),
        3 => Hex(0xFF5A6A),
        _ => Hex(0xFFC04A),
    };

    /// <summary>
    /// Draws two polygons with the same corner angles, radius 52 outside and 28 inside, and joins
    /// matching corners as facets. Both arrays rely on the same index meaning the same angle.
    /// </summary>
    private static void Gem(VectorDrawing d, Vector2 c, Color color, int id)
    {
        var dark = Darker(color, 0.45f);
        var light = Lighter(color, 0.45f);
        // Gems can be told apart by outline as well as colour: id 0 has 5 sides and id 4 has 9.
        int sides = 5 + id;
        var outer = new Vector2[sides];
        var inner = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            // Starting at minus a quarter turn puts corner 0 at the top. For id 0 the step is 72
            // degrees: outer corner 0 is c + (0, -58), and corner 1, at -18 degrees, is about c +
            // (49.5, -22.1).
            float a = (-MathF.PI / 2f) + (i * 2f * MathF.PI / sides);
            outer[i] = c + new Vector2(MathF.Cos(a) * 52, (MathF.Sin(a) * 52) - 6);
            inner[i] = c + new Vector2(MathF.Cos(a) * 28, (MathF.Sin(a) * 28) - 6);
        }
        d.Polygon(outer, color, dark, 4f);
        d.Polygon(inner, light, dark, 2f);
        for (int i = 0; i < sides; i++)
        {
            d.Line(outer[i], inner[i], 2f, dark);
        }
        // The glint hangs off inner corner 0, the top one, moved left and down so that it falls
        // inside the inner facet. A different starting angle above would carry it along.
        d.Circle(inner[0] + new Vector2(-6, 8), 5, Hex(0xFFFFFF, 0.8f));
    }

    /// <summary>
    /// The caption band is fixed from y = 126 to 156 and as wide as Size less 4, so it only suits
    /// canvases of that size. Motifs may reach into it, as the trident's shaft does down to 136,
    /// because the caption is painted afterwards.
    /// </summary>
    private static void Label(VectorDrawing d, string text, Color color, Color shadow, float size) =>
        SlotFrameArt.ShadowedText(d, new Rect(2, 126, Size - 4, 30), 2, text, size, color, shadow);

    private static VectorDrawing DrawWheelFace()
    {
        const int s = 440;
        var d = new VectorDrawing(s, s);
        var c = new Vector2(s / 2f, s / 2f);
        // The circles run from the largest to the smallest, each covering the middle of the one
        // before. What stays visible is a gold rim, a blue band between radii 205 and 140, a dark
        // ring and an inner disc of radius 128.
        d.Circle(c, 218, Abyss, Gold, 6f);
        d.Circle(c, 205, Hex(0x10305A), Hex(0x6FF2E0, 0.5f), 3f);
        d.Circle(c, 140, Abyss, Gold, 4f);
        d.Circle(c, 128, Hex(0x183E6A));
        for (int i = 0; i < 16; i++)
        {
            // Sixteen studs sit 22.5 degrees apart at radius 212 with radius 4, so they span 208
            // to 216 and stay on the rim between 205 and 218. Gold and pearl alternate.
            float a = i * MathF.PI / 8f;
            d.Circle(c + new Vector2(MathF.Cos(a) * 212, MathF.Sin(a) * 212), 4, i % 2 == 0 ? Gold : Pearl);
        }
        // The pointer at the top is part of this picture, so it turns with the face if the face is
        // rotated. Painted after the studs, it covers stud 12, whose centre is (220, 8).
        d.Polygon([new(c.X - 16, 0), new(c.X + 16, 0), new(c.X, 30)], Coral, Hex(0x6A1A10), 2f);
        return d;
    }

    private static VectorDrawing DrawHub()
    {
        const int s = 110;
        var d = new VectorDrawing(s, s);
        d.Circle(new Vector2(55, 55), 52, Deep, Gold, 5f);
        d.Circle(new Vector2(55, 55), 40, Hex(0x0E3A4A), Glow, 2f);
        return d;
    }

    private static VectorDrawing DrawSegment(Color fill)
    {
        const int s = 84;
        var d = new VectorDrawing(s, s);
        d.Circle(new Vector2(42, 42), 40, fill, Pearl, 3f);
        d.Ellipse(new Rect(18, 10, 40, 20), Hex(0xFFFFFF, 0.18f));
        return d;
    }

    private static VectorDrawing DrawSegmentLight()
    {
        const int s = 92;
        var d = new VectorDrawing(s, s);
        // Radius 44 against the segment's 40 lets the gold ring frame a segment when both share a
        // centre and scale, and the fill of quarter opacity keeps the segment visible beneath.
        d.Circle(new Vector2(46, 46), 44, Hex(0xFFD45A, 0.25f), Gold, 6f);
        return d;
    }

    private static VectorDrawing DrawBar()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(0, 0, s, s), 30, Abyss, Gold, 4f);
        // The sheen covers just the upper half of the inset area: 108 wide and 54 high, starting
        // at (10, 10).
        d.VerticalGradient(new Rect(10, 10, s - 20, (s - 20) / 2f), Hex(0x1C6E8C, 0.7f), Hex(0x0B2446, 0.4f));
        return d;
    }

    private static VectorDrawing DrawCardBack()
    {
        const int w = 128, h = 128;
        var d = new VectorDrawing(w, h);
        d.RoundedRect(new Rect(2, 2, w - 4, h - 4), 14, Hex(0x123A6A), Gold, 4f);
        d.RoundedRect(new Rect(12, 12, w - 24, h - 24), 10, Hex(0x0B2446), Hex(0x6FF2E0, 0.6f), 2f);
        d.Circle(new Vector2(64, 64), 24, Hex(0x6FF2E0, 0.25f), Glow, 3f);
        d.Circle(new Vector2(64, 64), 10, Pearl);
        for (int i = 0; i < 4; i++)
        {
            // The extra eighth of a turn moves the four dots from the axes to the diagonals. The
            // first lands at 64 + 28.3, about (92.3, 92.3).
            float a = (i * MathF.PI / 2f) + (MathF.PI / 4f);
            d.Circle(new Vector2(64 + (MathF.Cos(a) * 40), 64 + (MathF.Sin(a) * 40)), 4, Gold);
        }
        return d;
    }

    /// <summary>
    /// Shows no value of its own; the picture for a value is a separate one, named by CardFace.
    /// </summary>
    private static VectorDrawing DrawCardFront()
    {
        const int w = 128, h = 128;
        var d = new VectorDrawing(w, h);
        d.RoundedRect(new Rect(2, 2, w - 4, h - 4), 14, Hex(0xE8F4F8), Gold, 4f);
        d.RoundedRect(new Rect(8, 8, w - 16, h - 16), 10, Hex(0x183E6A));
        return d;
    }

    private static VectorDrawing DrawCardLose()
    {
        // Uses the symbol size rather than the 128 of the other card pictures, because CardFace
        // returns it in the same role as symbol pictures and Label places its text for that
        // canvas.
        const int s = Size;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(3, 3, s - 6, s - 6), 18, Hex(0x2A0A14), Coral, 4f);
        d.Ellipse(new Rect(40, 22, 80, 70), Hex(0x8A2A4A), Hex(0x3A0A14), 3f);
        for (int i = 0; i < 6; i++)
        {
            float x = 36 + i * 18;
            // Even arms lean 10 to the left and odd ones 10 to the right, from roots 18 apart.
            // Arms 1 and 2 therefore cross near their tips, at about y = 125, and so do arms 3 and
            // 4.
            d.Line(new Vector2(x, 84), new Vector2(x + ((i % 2 == 0) ? -10 : 10), 130), 7f, Hex(0x8A2A4A));
        }
        d.Circle(new Vector2(64, 54), 8, Gold);
        d.Circle(new Vector2(96, 54), 8, Gold);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_kraken"), Coral, Hex(0x2A0A14), 22f);
        return d;
    }

    private static VectorDrawing DrawCardSpent()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(2, 2, s - 4, s - 4), 14, Hex(0x0B1426, 0.85f), Hex(0x2A3A5A), 3f);
        for (int i = 0; i < 8; i++)
        {
            // The remainders scatter the specks in a fixed pattern, the same on every run: speck 3
            // sits at (41, 99). Centres stay within 20 to 109 across and 24 to 107 down, so with
            // radii of 3 to 5 no speck touches the card's edge.
            d.Circle(new Vector2(20 + (i * 37 % 90), 24 + (i * 53 % 84)), 3 + (i % 3), Hex(0x6FF2E0, 0.25f));
        }
        return d;
    }

    private static VectorDrawing DrawCardGlow()
    {
        const int s = 128;
        var d = new VectorDrawing(s, s);
        d.RoundedRect(new Rect(2, 2, s - 4, s - 4), 18, Hex(0xFF5A4A, 0.18f), Coral, 8f);
        return d;
    }

    private static VectorDrawing DrawSweep(Color color)
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x050C1E, 0.5f), Hex(0x0B2446, 0.6f));
        for (int i = 0; i < 50; i++)
        {
            // Multiplying and wrapping spreads the dots without a random source; dot 5 wraps on
            // both axes to (9, 1). The given colour keeps its channels but always gets an opacity
            // of 0.7, and it is all that differs between the two sweeps.
            d.Circle(new Vector2((i * 53) % w, (i * 29) % h), i % 4 == 0 ? 4f : 2f, new Color(color.R, color.G, color.B, 0.7f));
        }
        return d;
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(new SlotTrim(Abyss, Lagoon, Glow), Hex(0x0A1A34), Abyss, null, Hex(0x0E3A4A), radius: 24, ringRadius: 18, faceRadius: 15);

    /// <summary>
    /// Sign and popup panel use Pearl as the third trim colour where the cabinet uses Glow; the
    /// first two trim colours are the same in all three.
    /// </summary>
    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(new SlotTrim(Abyss, Lagoon, Pearl), Deep, Glow, radius: 30);

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 640, h = 360;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x0E3A5A), Abyss);
        // Light shafts from the surface.
        for (int i = 0; i < 5; i++)
        {
            float x = 40 + (i * 130);
            // Each shaft is 50 wide at the top and 90 at the bottom and slants to the right. The
            // last one ends at x = 670, beyond the canvas, and the right wall painted next covers
            // much of it.
            d.Polygon([new(x, 0), new(x + 50, 0), new(x + 110, h), new(x + 20, h)], Hex(0x6FF2E0, 0.06f));
        }
        // Cavern walls and glowing crystals.
        d.Polygon([new(0, 0), new(90, 0), new(60, 140), new(110, 260), new(70, 360), new(0, 360)], Hex(0x06142A));
        d.Polygon([new(640, 0), new(560, 0), new(590, 120), new(540, 240), new(590, 360), new(640, 360)], Hex(0x06142A));
        for (int i = 0; i < 7; i++)
        {
            float y = 40 + (i * 46);
            // Crystals must follow the walls or they would be hidden. The offset cycles through 0,
            // 10 and 20, so the left ones stay between x = 18 and 60, while the right ones shift
            // inwards by the same steps and sit lower.
            d.Polygon([new(18 + (i % 3 * 10), y), new(30 + (i % 3 * 10), y - 22), new(40 + (i % 3 * 10), y)], Hex(0x6FF2E0, 0.55f));
            d.Polygon([new(600 - (i % 3 * 10), y + 20), new(612 - (i % 3 * 10), y - 4), new(622 - (i % 3 * 10), y + 20)], Hex(0xC08AFF, 0.5f));
        }
        // Bubbles.
        for (int i = 0; i < 40; i++)
        {
            // Centres fall between x = 120 and 519, clear of the left wall, which reaches 110, and
            // the right one, which begins at 540. Size and opacity cycle separately, by fives and
            // threes, so only bubbles 0, 15 and 30 are both large and bright.
            d.Circle(new Vector2(120 + ((i * 97) % 400), 20 + ((i * 61) % 320)), i % 5 == 0 ? 3.5f : 1.8f, Hex(0xDDF8FF, i % 3 == 0 ? 0.55f : 0.3f));
        }
        // The sea floor comes last so that it covers the feet of the walls and shafts and any
        // bubble low enough to reach it, since bubble centres go down to y = 339.
        d.Polygon([new(0, 360), new(0, 330), new(160, 318), new(320, 334), new(480, 316), new(640, 330), new(640, 360)], Hex(0x041020));
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(new SlotTrim(Abyss, Lagoon, Pearl), Deep, Hex(0x1C6E8C), radius: 22, faceRadius: 15);

    /// <summary>A wheel value as its segment shows it ("x3", or a grouped prize).</summary>
    public static string WheelText(long value, bool multiplier) =>
        multiplier ? string.Format(CultureInfo.InvariantCulture, "x{0}", value) : SlotStringUtil.GetComma(value);
}

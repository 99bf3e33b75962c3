/*
 * Builds Pazmire's pictures from vector shapes in code, with no image files read here.
 * PazmireTheme hands Register to the engine, and Register passes each finished drawing, or
 * DrawSymbol itself as a callback, to the sprite registry under a name that the layout classes
 * later look up. A symbol is made in two layers: Tile lays the plate for the id, then one motif
 * method paints over it. Shapes cover those added before them, so the order of calls inside a
 * method is part of the picture. The only shared state is the read-only palette.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemeArt;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's generated pictures, a travelling circus: card letters on striped tent-cloth tiles, the juggler, the
/// clown, the monkey and the ringmaster, the lion-tamer's whip wild (and its walking character), the big-top
/// scatter, the gift-wrapped mystery box, a red-and-gold cabinet, a big-top backdrop under bunting, the sign, the
/// popup panel and the confetti of the transition. Registered under the names the engine's parts look up.
/// </summary>
public static class PazmireArt
{
    /// <summary>
    /// Side of the square symbol and character drawings. Many motif coordinates are plain numbers
    /// rather than fractions of this, so another size would move some parts and leave others where
    /// they are.
    /// </summary>
    public const int Size = SlotSymbolArt.Size;
    public const string Panel = "pazmire_panel";
    public const string Character = "pazmire_character";
    public const string Confetti = "pazmire_confetti";

    /// <summary>
    /// The backdrop writes this red and the gold below again as literals with an alpha, so a change
    /// here does not reach its stripes and bunting.
    /// </summary>
    public static readonly Color Red = Hex(0xC8202E);
    public static readonly Color Gold = Hex(0xF2C14E);
    public static readonly Color GoldLight = Hex(0xFFE9A8);
    public static readonly Color GoldDark = Hex(0x6E4A0E);
    public static readonly Color Night = Hex(0x1B0B24);

    /// <summary>Registers every picture (they are drawn when first shown).</summary>
    public static void Register()
    {
        SlotThemeArt.RegisterSymbols(Consts_Pazmire.MachineId, 10, DrawSymbol);
        // The wild dummy's id lies outside the run 0 to 10, so it is registered on its own, with
        // the wild's drawing. DrawSymbol(88) would fall to the default arm and give a mystery box
        // on the high symbols' plate.
        Sprites.Register(Sprite.FromDrawing(ArtNames.Slot(Consts_Pazmire.MachineId, 88), DrawSymbol(8)));
        Sprites.Register(Sprite.FromDrawing(Character, DrawCharacter()));
        Sprites.Register(Sprite.FromDrawing(Confetti, DrawConfetti()));
        SlotThemeArt.RegisterCabinet(Consts_Pazmire.MachineId, DrawCabinet(), DrawSign(), DrawBackdrop());
        SlotThemeArt.RegisterSliced(Panel, DrawPanel());
    }

    public static VectorDrawing DrawSymbol(int id)
    {
        var d = Tile(id);
        // The motifs take only X from this centre; their heights are fixed numbers measured from
        // the top, with Y growing downwards.
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (id)
        {
            // The inner switch names 0 to 2 and leaves "A" to the rest, which within this arm
            // means id 3.
            case <= 3:
                Letter(d, id switch { 0 => "J", 1 => "Q", 2 => "K", _ => "A" }, LetterColor(id));
                break;
            case 4:
                Juggler(d, c);
                break;
            case 5:
                Clown(d, c);
                break;
            case 6:
                Monkey(d, c);
                break;
            case 7:
                Ringmaster(d, c);
                break;
            case 8:
                Wild(d, c);
                break;
            case 9:
                BigTop(d, c);
                break;
            default:
                Mystery(d, c);
                break;
        }
        return d;
    }

    private static VectorDrawing Tile(int id)
    {
        var d = new VectorDrawing(Size, Size);
        // The exact ids must stand before ">= 4", which would otherwise take them too. Id 7 gets
        // the dark red plate with a 3-wide gold edge, id 8 the purple one with 5, and id 2 falls
        // through to the night plate with 2.
        var (fill, edge, width) = id switch
        {
            8 => (Hex(0x4A0E5A), Gold, 5f),
            9 => (Hex(0x0E2A5A), GoldLight, 4f),
            10 => (Hex(0x5A1A0E), Gold, 4f),
            >= 4 => (Hex(0x3A0E1E), Gold, 3f),
            _ => (Night, Hex(0x7A3A5A), 2f),
        };
        Plate(d, 20, fill, edge, width, PlateShine.Glass(40, 14, 0.06f));
        if (id <= 3)
        {
            // Faint tent-cloth stripes behind the letters.
            for (int x = 18; x < Size - 18; x += 28)
            {
                // Stripes are 12 wide and start every 28, leaving gaps of 16. The loop stops
                // before Size - 18, so the last one ends short of Size - 6, inside the plate.
                d.Rect(new Rect(x, 10, 12, Size - 20), Hex(0xFFFFFF, 0.04f));
            }
        }
        return d;
    }

    private static Color LetterColor(int id) => id switch
    {
        0 => Hex(0x6FD3FF),
        1 => Hex(0x8DF08A),
        2 => Hex(0xFFB84D),
        _ => Hex(0xFF6F91),
    };

    private static void Letter(VectorDrawing d, string text, Color color)
    {
        SlotRankArt.Draw(d, text, color, 0.7f, twoLetterSize: 104f);
        d.Circle(new Vector2(Size / 2f, 136), 6, GoldLight);
    }

    /// <summary>
    /// Caption strip from y 126 to 154, which is why the figures above it end at 124 or higher. The
    /// callers look the word up while drawing, so its language is fixed in the picture.
    /// </summary>
    private static void Label(VectorDrawing d, string text, Color color, float size = 20f) =>
        SlotFrameArt.ShadowedText(d, new Rect(2, 126, Size - 4, 28), 2, text, size, color, GoldDark);

    /// <summary>
    /// Eyes and mouth scale with the radius, the line widths do not. With r = 20 the eyes sit 7 to
    /// each side and 3 above the centre, and the mouth is 14 long, 8 below it.
    /// </summary>
    private static void Face(VectorDrawing d, Vector2 p, float r, Color skin)
    {
        d.Circle(p, r, skin, Darker(skin, 0.5f), 2f);
        d.Circle(p + new Vector2(-r * 0.35f, -r * 0.15f), r * 0.12f, Hex(0x1A1020));
        d.Circle(p + new Vector2(r * 0.35f, -r * 0.15f), r * 0.12f, Hex(0x1A1020));
        d.Line(p + new Vector2(-r * 0.35f, r * 0.4f), p + new Vector2(r * 0.35f, r * 0.4f), 3, Hex(0x7A1A1A));
    }

    /// <summary>
    /// The face reaches down to y 84 and so overlaps the body's top edge at 80, leaving no gap at
    /// the neck. The middle ball ends at 28, just where the hat's tip begins.
    /// </summary>
    private static void Juggler(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(c.X - 30, 122), new(c.X - 20, 80), new(c.X + 20, 80), new(c.X + 30, 122)], Hex(0x2F7DE1), Hex(0x0E2A5A), 2f);
        Face(d, new Vector2(c.X, 64), 20, Hex(0xF5C9A0));
        d.Polygon([new(c.X - 20, 50), new(c.X, 28), new(c.X + 20, 50)], Hex(0x8DF08A));
        d.Circle(new Vector2(c.X - 44, 40), 10, Hex(0xFF6F91), Hex(0x7A1A3A), 2f);
        d.Circle(new Vector2(c.X, 18), 10, Hex(0xFFD95A), Hex(0x7A5A0A), 2f);
        d.Circle(new Vector2(c.X + 44, 40), 10, Hex(0x6FD3FF), Hex(0x0E3A5A), 2f);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_juggler"), GoldLight);
    }

    private static void Clown(VectorDrawing d, Vector2 c)
    {
        var p = new Vector2(c.X, 70);
        // The hair tufts come before the head, whose radius of 36 equals their sideways offset, so
        // the head hides their inner halves.
        d.Circle(p + new Vector2(-36, -8), 18, Hex(0xFF7A1A));
        d.Circle(p + new Vector2(36, -8), 18, Hex(0xFF7A1A));
        d.Circle(p, 36, Hex(0xFFF4EA), Hex(0x9A8A7A), 2f);
        d.Circle(p + new Vector2(-12, -8), 5, Hex(0x1A1020));
        d.Circle(p + new Vector2(12, -8), 5, Hex(0x1A1020));
        d.Circle(p + new Vector2(0, 6), 9, Red);
        d.Ellipse(new Rect(p.X - 18, p.Y + 16, 36, 10), Red);
        d.Polygon([new(p.X - 18, p.Y - 34), new(p.X, p.Y - 66), new(p.X + 18, p.Y - 34)], Hex(0x8DF08A), Hex(0x2A6A2A), 2f);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_clown"), GoldLight);
    }

    private static void Monkey(VectorDrawing d, Vector2 c)
    {
        var fur = Hex(0x8A5A32);
        var p = new Vector2(c.X, 70);
        // Ears first, centred on the head's rim, so that the head drawn next covers their inner
        // halves.
        d.Circle(p + new Vector2(-34, 0), 13, fur);
        d.Circle(p + new Vector2(34, 0), 13, fur);
        d.Circle(p, 34, fur, Darker(fur, 0.5f), 2f);
        d.Ellipse(new Rect(p.X - 24, p.Y - 14, 48, 42), Hex(0xE8C29A));
        d.Circle(p + new Vector2(-10, -4), 5, Hex(0x1A1020));
        d.Circle(p + new Vector2(10, -4), 5, Hex(0x1A1020));
        d.Line(p + new Vector2(-10, 16), p + new Vector2(10, 16), 3, Darker(fur, 0.5f));
        d.Rect(new Rect(p.X - 14, p.Y - 50, 28, 16), Red);
        d.Rect(new Rect(p.X - 20, p.Y - 36, 40, 5), Gold);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_monkey"), GoldLight);
    }

    private static void Ringmaster(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(c.X - 34, 124), new(c.X - 24, 86), new(c.X + 24, 86), new(c.X + 34, 124)], Red, Hex(0x5A0A0E), 2f);
        d.Line(new Vector2(c.X, 88), new Vector2(c.X, 122), 3, Gold);
        Face(d, new Vector2(c.X, 70), 18, Hex(0xF5C9A0));
        // The moustache lies at y 78, almost on the mouth that Face has just drawn at 77.2, and
        // being wider it hides nearly all of it. It must stay after Face.
        d.Line(new Vector2(c.X - 12, 78), new Vector2(c.X + 12, 78), 4, Hex(0x3A1A0A));
        d.Rect(new Rect(c.X - 30, 50, 60, 6), Hex(0x1A1020));
        d.Rect(new Rect(c.X - 18, 14, 36, 38), Hex(0x1A1020), Gold, 2f);
        d.Rect(new Rect(c.X - 18, 40, 36, 5), Red);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_ringmaster"), GoldLight, 16f);
    }

    private static void Wild(VectorDrawing d, Vector2 c)
    {
        var p = new Vector2(c.X, 62);
        d.Polygon(SlotFrameArt.Star(p, 50, 24, 8), Hex(0xFFD95A, 0.35f));
        d.Circle(p, 34, Hex(0xFFB43A), Hex(0x7A3A0A), 3f);
        // A lion's mane around a face.
        d.Circle(p, 24, Hex(0xF7D27A));
        d.Circle(p + new Vector2(-8, -4), 4, Hex(0x1A1020));
        d.Circle(p + new Vector2(8, -4), 4, Hex(0x1A1020));
        d.Polygon([new(p.X - 5, p.Y + 6), new(p.X + 5, p.Y + 6), new(p.X, p.Y + 12)], Hex(0x5A2A0A));
        // Label is not used here: this caption is larger, stands higher, from y 104 to 144, and
        // has a purple shadow.
        SlotFrameArt.ShadowedText(d, new Rect(4, 104, Size - 8, 40), 2, LocalizingManagerSlot.Get("slot_symbol_wild"), 36f, GoldLight, Hex(0x3A0A4A));
    }

    private static void BigTop(VectorDrawing d, Vector2 c)
    {
        d.Polygon([new(c.X, 18), new(c.X - 56, 72), new(c.X + 56, 72)], Red, Hex(0x5A0A0E), 2f);
        d.Polygon([new(c.X, 18), new(c.X - 18, 72), new(c.X + 18, 72)], Hex(0xFFF4EA));
        d.Rect(new Rect(c.X - 52, 72, 104, 44), Hex(0xFFF4EA), Hex(0x9A8A7A), 2f);
        // Four red bands, 13 wide and 26 apart, over a cream wall 104 wide: they begin at 0, 26,
        // 52 and 78, so the wall starts red at the left and ends cream at the right. The door
        // follows because it must cover them.
        for (int i = 0; i < 4; i++)
        {
            d.Rect(new Rect(c.X - 52 + i * 26, 72, 13, 44), Red);
        }
        d.Polygon([new(c.X - 12, 116), new(c.X, 88), new(c.X + 12, 116)], Night);
        d.Line(new Vector2(c.X, 18), new Vector2(c.X, 6), 2, GoldDark);
        d.Polygon([new(c.X, 6), new(c.X + 14, 10), new(c.X, 14)], Gold);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_scatter"), Hex(0xBFE4FF));
    }

    private static void Mystery(VectorDrawing d, Vector2 c)
    {
        var box = new Rect(c.X - 44, 50, 88, 70);
        d.Rect(box, Hex(0x8A2ADB), Hex(0x3A0A6A), 3f);
        d.Rect(new Rect(c.X - 50, 38, 100, 18), Hex(0xA84AF0), Hex(0x3A0A6A), 3f);
        d.Rect(new Rect(c.X - 8, 38, 16, 82), Gold);
        // The fill has alpha 0, so only the gold outline of each bow loop shows.
        d.Ellipse(new Rect(c.X - 30, 20, 28, 20), Hex(0x000000, 0f), Gold, 5f);
        d.Ellipse(new Rect(c.X + 2, 20, 28, 20), Hex(0x000000, 0f), Gold, 5f);
        d.Text(new Rect(c.X - 40, 60, 80, 56), "?", 56f, GoldLight, bold: true);
        Label(d, LocalizingManagerSlot.Get("slot_symbol_mystery"), GoldLight);
    }

    /// <summary>The metal trim of the sign, panel and cabinet.</summary>
    private static SlotTrim Trim => new(GoldDark, Gold, GoldLight);

    /// <summary>
    /// No Tile call here, so the area around the figure stays clear and the character can walk over
    /// the reels without a plate. PazmireSymbolLayout stretches this picture over the character's
    /// skeleton.
    /// </summary>
    private static VectorDrawing DrawCharacter()
    {
        var d = new VectorDrawing(Size, Size);
        var p = new Vector2(Size / 2f, 70);
        d.Polygon(SlotFrameArt.Star(p, 70, 40, 10), Hex(0xFFD95A, 0.3f));
        d.Circle(p, 46, Hex(0xE07A1A), Hex(0x6A2A0A), 3f);
        // Twelve tufts, 30 degrees apart on a circle of radius 42. Neighbours are about 21.7 apart
        // and 24 across, so they join into a closed mane; the face drawn next covers their inner
        // edge.
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.PI * 2f * i / 12f;
            d.Circle(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 42f, 12, Hex(0xC8601A));
        }
        d.Circle(p, 32, Hex(0xF7D27A), Hex(0x9A6A1A), 2f);
        d.Circle(p + new Vector2(-11, -6), 5, Hex(0x1A1020));
        d.Circle(p + new Vector2(11, -6), 5, Hex(0x1A1020));
        d.Polygon([new(p.X - 7, p.Y + 6), new(p.X + 7, p.Y + 6), new(p.X, p.Y + 14)], Hex(0x5A2A0A));
        d.Line(p + new Vector2(-10, 20), p + new Vector2(10, 20), 3, Hex(0x5A2A0A));
        d.Polygon([new(p.X - 26, p.Y - 30), new(p.X, p.Y - 58), new(p.X + 26, p.Y - 30)], Red, Gold, 2f);
        d.RoundedRect(new Rect(20, 118, Size - 40, 30), 12, Hex(0x4A0E5A), Gold, 3f);
        d.Text(new Rect(20, 118, Size - 40, 30), LocalizingManagerSlot.Get("slot_symbol_wild"), 24f, GoldLight, bold: true);
        return d;
    }

    private static VectorDrawing DrawCabinet() => SlotFrameArt.Cabinet(Trim, Hex(0x5A0A0E), Night, Hex(0x3A1030), Hex(0x0E0612));

    private static VectorDrawing DrawSign() => SlotFrameArt.Sign(Trim, Red, Hex(0xF04A5A));

    private static VectorDrawing DrawBackdrop()
    {
        const int w = 640, h = 360;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x12061E), Hex(0x3A0E2A));
        // The big top's stripes fanning from its crown.
        var crown = new Vector2(w / 2f, -40);
        // The stripes meet at a point 40 above the picture, so their tip is never seen. At the
        // foot they are 25 wide with gaps of 25, from -80 to 695, which overruns both sides of the
        // 640 width.
        for (int i = 0; i < 16; i++)
        {
            float x0 = -80 + i * 50;
            d.Polygon([crown, new(x0, h), new(x0 + 25, h)], Hex(0xC8202E, 0.22f));
        }
        // Bunting across the top.
        for (int i = 0; i < 20; i++)
        {
            float x = i * 34f;
            var colour = (i % 3) switch { 0 => Hex(0xF2C14E, 0.7f), 1 => Hex(0xC8202E, 0.7f), _ => Hex(0x2F7DE1, 0.7f) };
            // The parity terms swap the ends between 18 and 22: flag 0 runs from 18 to 22 and flag
            // 1 from 22 to 18, so neighbouring corners hang at the same height.
            d.Polygon([new(x, 18 + (i % 2) * 4), new(x + 30, 18 + ((i + 1) % 2) * 4), new(x + 15, 42)], colour);
        }
        for (int i = 0; i < 40; i++)
        {
            // The remainders scatter the dots without a random source, so the picture is the same
            // each time. Dot 5 lands at x 785 % 640 = 145 and y 60 + 415 % 200 = 75, and as a
            // multiple of 5 it is a large one.
            d.Circle(new Vector2((i * 157) % w, 60 + (i * 83) % 200), i % 5 == 0 ? 2.2f : 1.2f, Hex(0xFFE9A8, 0.5f));
        }
        // The ring's edge at the foot.
        d.Ellipse(new Rect(-60, 300, w + 120, 120), Hex(0x5A0A0E), Gold, 4f);
        return d;
    }

    private static VectorDrawing DrawPanel() => SlotFrameArt.Panel(Trim, Hex(0x2A0A1E), Hex(0x8A1A2E));

    private static VectorDrawing DrawConfetti()
    {
        const int w = 256, h = 144;
        var d = new VectorDrawing(w, h);
        // Both ends of the gradient are partly transparent, so the scene stays visible behind the
        // confetti.
        d.VerticalGradient(new Rect(0, 0, w, h), Hex(0x2A0A1E, 0.55f), Hex(0x5A0A0E, 0.4f));
        for (int i = 0; i < 70; i++)
        {
            // Scattered by remainders like the backdrop's dots: piece 5 lands at x 265 % 256 = 9,
            // y 145 % 144 = 1, in red.
            float x = (i * 53) % w;
            float y = (i * 29) % h;
            var colour = (i % 4) switch { 0 => Gold, 1 => Red, 2 => Hex(0x2F7DE1), _ => Hex(0x8DF08A) };
            d.Rect(new Rect(x, y, 5, 9), colour);
        }
        return d;
    }

}

/*
 * Builds the vector drawings of the card tables: felt layers, card faces and overlays, seat
 * frames, buttons and small marks. Each method starts a new drawing of fixed size, adds shapes
 * from back to front and returns it. Nothing is cached and no method calls another, so they can be
 * called in any order. What ties them together is geometry: drawings meant to lie on one another
 * share canvas sizes, insets and corner radii, so a number changed in one usually has partners
 * elsewhere.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.CardRooms;

/// <summary>The drawings behind <see cref="PokerArt"/>'s names: felt, outlines, big cards, seat frames and marks.</summary>
internal static class TableArt
{
    /// <summary>
    /// The three felt layers use this same canvas size, so they line up when stacked without
    /// offsets.
    /// </summary>
    public const int FeltWidth = 1280;
    public const int FeltHeight = 720;

    /// <summary>
    /// Equals the corner radius 18 in Plate, SeatPanel and TurnFrame; keep the numbers in step.
    /// </summary>
    public static readonly Vector4 PlateBorder = new(18, 18, 18, 18);
    /// <summary>
    /// Equals the corner radius 8 of BarFill's body; in its height of 20 this leaves 4 units
    /// between the top and bottom borders.
    /// </summary>
    public static readonly Vector4 BarBorder = new(8, 8, 8, 8);
    /// <summary>
    /// Equals the corner radius 24 of Button's body; in its height of 64 this leaves 16 units
    /// between the borders.
    /// </summary>
    public static readonly Vector4 ButtonBorder = new(24, 24, 24, 24);

    private static readonly Color Ink = ArtColors.Hex(0x1E2029);
    private static readonly Color Red = ArtColors.Hex(0xD0262F);
    private static readonly Color Gold = ArtColors.Hex(0xE2B43B);
    private static readonly Color GoldDark = ArtColors.Hex(0x9C7416);

    /// <summary>The dark room around the table and the table's rail.</summary>
    public static VectorDrawing FeltBase()
    {
        var d = new VectorDrawing(FeltWidth, FeltHeight)
            .VerticalGradient(new Rect(0, 0, FeltWidth, FeltHeight), ArtColors.Hex(0x141018), ArtColors.Hex(0x07060A));
        d.RoundedRect(new Rect(40, 70, FeltWidth - 80, FeltHeight - 150), 250, ArtColors.Hex(0x3A2414), ArtColors.Hex(0x6B4526), 10);
        // Lies 14 units inside the rail on all sides, with the radius reduced by the same 14 (250
        // to 236) so the curves stay parallel. FeltLight continues this with a further 12 (236 to
        // 224).
        d.RoundedRect(new Rect(54, 84, FeltWidth - 108, FeltHeight - 178), 236, ArtColors.Hex(0x2A190D), ArtColors.Hex(0xC89B52), 3);
        return d;
    }

    /// <summary>The felt itself in light grey, so the chosen colour tints it; lighter towards the centre.</summary>
    public static VectorDrawing FeltLight()
    {
        var d = new VectorDrawing(FeltWidth, FeltHeight);
        d.RoundedRect(new Rect(66, 96, FeltWidth - 132, FeltHeight - 202), 224, ArtColors.Hex(0xC8C8C8));
        // The translucent rings overlap, so the centre collects all six layers and becomes
        // lightest. Ring 0 has inset 70, size 1008 by 441 and radius 182; ring 5 has inset 300,
        // size 548 by 188 and radius 44. With these steps an eighth ring would get a negative
        // radius (224 - 392 * 0.6).
        for (int ring = 0; ring < 6; ring++)
        {
            float inset = 70 + ring * 46;
            float shade = 0.05f + ring * 0.025f;
            // The vertical inset is 0.55 of the horizontal one, taken off twice (1.1) in the
            // height, which keeps the rings centred on the felt.
            d.RoundedRect(new Rect(66 + inset, 96 + inset * 0.55f, FeltWidth - 132 - 2 * inset, FeltHeight - 202 - 1.1f * inset),
                224 - inset * 0.6f, ArtColors.Hex(0xFFFFFF, shade));
        }
        return d;
    }

    /// <summary>The printed lines on the felt: an inner ring, the name of the game (as given, in the client's language) and the brand.</summary>
    public static VectorDrawing FeltPattern(string game)
    {
        var d = new VectorDrawing(FeltWidth, FeltHeight);
        d.RoundedRect(new Rect(250, 230, FeltWidth - 500, FeltHeight - 420), 140, Color.Clear, ArtColors.Hex(0xFFFFFF, 0.16f), 3);
        d.Text(new Rect(0, 400, FeltWidth, 60), game, 34, ArtColors.Hex(0xFFFFFF, 0.10f), bold: true);
        d.Text(new Rect(0, 452, FeltWidth, 40), "CARDLUME", 22, ArtColors.Hex(0xE2B43B, 0.16f), bold: true);
        return d;
    }

    /// <summary>
    /// The canvas exceeds the card by 6 units on each side and the line runs 3 units outside the
    /// card's edge, so it frames the card when both are centred. The clear fill leaves the face
    /// visible.
    /// </summary>
    public static VectorDrawing Outline(Color colour) =>
        new VectorDrawing(CardArt.Width + 12, CardArt.Height + 12)
            .RoundedRect(new Rect(3, 3, CardArt.Width + 6, CardArt.Height + 6), 13, Color.Clear, colour, 5);

    /// <summary>The hidden-card look: a veil over the face with a small eye in the corner.</summary>
    public static VectorDrawing HiddenOverlay()
    {
        // Uses the rectangle and radius of BigCardBody, so the veil covers exactly the paper.
        var d = new VectorDrawing(CardArt.Width, CardArt.Height)
            .RoundedRect(new Rect(1, 1, CardArt.Width - 2, CardArt.Height - 2), 10, ArtColors.Hex(0x1B2238, 0.38f), ArtColors.Hex(0x7FA8FF, 0.8f), 3);
        d.Ellipse(new Rect(CardArt.Width - 40, CardArt.Height - 28, 30, 16), ArtColors.Hex(0xFFFFFF, 0.9f));
        // The pupil sits at the centre of the ellipse: 40 - 30 / 2 = 25 from the right, 28 - 16 /
        // 2 = 20 from the bottom.
        d.Circle(new Vector2(CardArt.Width - 25, CardArt.Height - 20), 5, ArtColors.Hex(0x1B2238));
        return d;
    }

    public static VectorDrawing CardLight() =>
        new VectorDrawing(CardArt.Width + 40, CardArt.Height + 40)
            .RoundedRect(new Rect(0, 0, CardArt.Width + 40, CardArt.Height + 40), 30, ArtColors.Hex(0xFFE680, 0.28f));

    /// <summary>A soft light behind a bet label: pills growing fainter outwards.</summary>
    public static VectorDrawing BetLight()
    {
        var d = new VectorDrawing(130, 56);
        for (int i = 0; i < 5; i++)
        {
            float inset = i * 5f;
            // The radius 28 - inset is always half the height, which keeps the ends fully round:
            // the last pass has inset 20, size 90 by 16 and radius 8.
            d.RoundedRect(new Rect(inset, inset, 130 - 2 * inset, 56 - 2 * inset), 28 - inset, ArtColors.Hex(0xFFE680, 0.05f + i * 0.03f));
        }
        return d;
    }

    /// <summary>The body of a big card: plain paper, on which the rank, suit and pips are laid.</summary>
    public static VectorDrawing BigCardBody() =>
        new VectorDrawing(CardArt.Width, CardArt.Height)
            .RoundedRect(new Rect(1, 1, CardArt.Width - 2, CardArt.Height - 2), 10, ArtColors.Hex(0xFBFAF6), ArtColors.Hex(0xC9C6BD), 2);

    /// <summary>A rank in white (the big card tints it black or red).</summary>
    public static VectorDrawing? Rank(string rank)
    {
        // Court letters must be upper case and numbers must parse to 2 through 10, so "1", "11"
        // and "a" give null, which callers must handle.
        if (rank is not ("A" or "J" or "Q" or "K") && !(int.TryParse(rank, out int n) && n is >= 2 and <= 10))
        {
            return null;
        }
        // The two characters of "10" get a smaller size to fit the same 44-unit width.
        return new VectorDrawing(44, 40).Text(new Rect(0, 0, 44, 40), rank, rank.Length > 1 ? 30 : 36, ArtColors.Hex(0xFFFFFF), bold: true);
    }

    /// <summary>A suit pip by suit index: spades 0, diamonds 1, hearts 2, clubs 3.</summary>
    public static VectorDrawing Suit(int index)
    {
        // Turns the index back into the hundreds digit of a card code, the reverse of
        // CardData.GetSuit: diamonds 1 become 3 and hearts 2 stay 2, the two red suits. The index
        // is not range-checked.
        int suit = 4 - index;
        var colour = suit is 2 or 3 ? Red : Ink;
        var d = new VectorDrawing(40, 40);
        ArtShapes.Pip(d, suit, new Vector2(20, 20), 34, colour);
        return d;
    }

    /// <summary>The marker under a picked position of the choice panel.</summary>
    public static VectorDrawing Marker()
    {
        var d = new VectorDrawing(40, 24);
        d.Polygon([new(4, 2), new(36, 2), new(20, 22)], Gold, GoldDark, 2);
        return d;
    }

    public static VectorDrawing SeatPanel()
    {
        var d = new VectorDrawing(96, 96);
        d.RoundedRect(new Rect(2, 2, 92, 92), 18, ArtColors.Hex(0x0E1018, 0.86f), ArtColors.Hex(0x5B5F73), 2);
        d.RoundedRect(new Rect(6, 6, 84, 30), 14, ArtColors.Hex(0xFFFFFF, 0.05f));
        return d;
    }

    /// <summary>
    /// Shares SeatPanel's canvas, rectangle and radius, so it fits over the panel's edge; the clear
    /// fill keeps the panel visible.
    /// </summary>
    public static VectorDrawing TurnFrame() =>
        new VectorDrawing(96, 96).RoundedRect(new Rect(2, 2, 92, 92), 18, Color.Clear, ArtColors.Hex(0xFFD54A), 5);

    /// <summary>
    /// Radius 66 about the centre leaves 4 units to the canvas edge, which limits how wide a line
    /// fits.
    /// </summary>
    public static VectorDrawing Ring(Color colour, float width) =>
        new VectorDrawing(140, 140).Circle(new Vector2(70, 70), 66, Color.Clear, colour, width);

    public static VectorDrawing BarFill(Color top, Color bottom)
    {
        var d = new VectorDrawing(48, 20);
        d.RoundedRect(new Rect(0, 0, 48, 20), 8, bottom);
        // The lightened strip covers only the upper part, so the bottom colour shows below and at
        // the rim.
        d.RoundedRect(new Rect(2, 2, 44, 8), 4, ArtColors.Lighter(top, 0.2f));
        return d;
    }

    public static VectorDrawing Plate(Color fill, Color stroke) =>
        new VectorDrawing(96, 96).RoundedRect(new Rect(2, 2, 92, 92), 18, fill, stroke, 2);

    public static VectorDrawing Crown()
    {
        var d = new VectorDrawing(48, 36);
        d.Polygon([new(4, 32), new(2, 8), new(14, 18), new(24, 2), new(34, 18), new(46, 8), new(44, 32)], Gold, GoldDark, 2);
        return d;
    }

    public static VectorDrawing Diamond()
    {
        var d = new VectorDrawing(32, 32);
        d.Polygon([new(16, 2), new(30, 14), new(16, 30), new(2, 14)], ArtColors.Hex(0x7FD8FF), ArtColors.Hex(0x2A7AA8), 2);
        return d;
    }

    public static VectorDrawing Glow()
    {
        var d = new VectorDrawing(128, 128);
        for (int i = 0; i < 6; i++)
        {
            // Radii shrink from 62 to 17 while opacity rises from 0.07 to 0.22, so the overlapping
            // discs brighten towards the middle.
            float r = 62 - i * 9;
            d.Circle(new Vector2(64, 64), r, ArtColors.Hex(0xFFE680, 0.07f + i * 0.03f));
        }
        return d;
    }

    public static VectorDrawing JackpotMark()
    {
        var d = new VectorDrawing(64, 64);
        d.Circle(new Vector2(32, 32), 30, ArtColors.Hex(0xB0171F), Gold, 3);
        d.Text(new Rect(0, 18, 64, 28), "JP", 24, ArtColors.Hex(0xFFF3C4), bold: true);
        return d;
    }

    public static VectorDrawing Button(Color top, Color bottom, Color rim)
    {
        var d = new VectorDrawing(96, 64);
        d.RoundedRect(new Rect(1, 1, 94, 62), 24, bottom, rim, 2);
        // Drawn after the body, because it lies on top of it as the highlight of the upper half.
        d.RoundedRect(new Rect(5, 5, 86, 24), 14, ArtColors.Lighter(top, 0.08f));
        return d;
    }

    public static VectorDrawing CheckMark(bool on)
    {
        var d = new VectorDrawing(28, 28);
        d.RoundedRect(new Rect(2, 2, 24, 24), 6, ArtColors.Hex(0x111111, 0.6f), ArtColors.Hex(0xDDDDDD), 2);
        if (on)
        {
            // Both strokes share the point (12, 20), which joins them into one tick; when off, the
            // box alone is returned at the same size.
            d.Line(new Vector2(7, 14), new Vector2(12, 20), 3, Gold);
            d.Line(new Vector2(12, 20), new Vector2(21, 8), 3, Gold);
        }
        return d;
    }
}

/*
 * Builds the blackjack table's pictures as vector drawings, from the felt down to chips, signs and
 * word banners. Each method creates its own VectorDrawing with a fixed canvas (only the banner's
 * width varies), adds shapes from back to front and returns it. No method depends on another
 * having run; what they share is the gold palette and the colour helpers. Within a method the
 * order of calls matters, because later shapes cover earlier ones.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

public static partial class BlackjackArt
{
    private static readonly Color Gold = ArtColors.Hex(0xE8B931);
    private static readonly Color GoldLight = ArtColors.Hex(0xFFF0A8);
    private static readonly Color GoldDark = ArtColors.Hex(0x7A5210);

    /// <summary>The felt picture's size, in its own units.</summary>
    public static readonly Vector2 FeltSize = new(640, 360);

    /// <summary>Where the rules are printed on the felt, in the felt picture's units from its top-left corner.</summary>
    public static readonly Rect FeltRules = new(190, 95, 260, 36);

    /// <summary>The rules' lines on the felt: each line's language key and its box, in the felt picture's units from its top-left corner.</summary>
    public static readonly (string Key, Rect Box, float Size, bool Bold)[] FeltRuleLines =
    [
        ("blackjack_felt_rule_payout", new Rect(190, 95, 260, 16), 11, true),
        ("blackjack_felt_rule_dealer", new Rect(190, 108, 260, 14), 8, false),
        ("blackjack_felt_rule_insurance", new Rect(200, 119, 240, 12), 8, true),
    ];

    // The felt: the cloth under the dealer and the spots, its gold rim running under the spots, and the players'
    // rail outside it. The rules printed on the cloth are texts of the table's layout, in the client's language.
    private static VectorDrawing DrawFelt(Color cloth, Color room, Color accent)
    {
        // These repeat FeltSize, and the rule boxes are measured in the same units, so a change of
        // size has to be made in all of them.
        const int w = 640, h = 360;
        var d = new VectorDrawing(w, h);
        d.VerticalGradient(new Rect(0, 0, w, h), ArtColors.Darker(room, 0.2f), ArtColors.Darker(room, 0.5f));
        // All six ellipses are centred on x = 320 and start above the canvas, so only their lower
        // arcs are seen. Their bottoms climb from 257 (rail) through 253 (gold) and 245 (cloth
        // edge) to 215, 170 and 150. What shows of the gold at the middle is therefore the 8 units
        // between 253 and 245; moving one ellipse changes the width of the band beside it.
        d.Ellipse(new Rect(-212, -377, 1064, 634), ArtColors.Darker(GoldDark, 0.3f));
        d.Ellipse(new Rect(-206, -373, 1052, 626), Gold, GoldLight, 1.5f);
        d.Ellipse(new Rect(-200, -365, 1040, 610), ArtColors.Darker(cloth, 0.15f));
        d.Ellipse(new Rect(-150, -345, 940, 560), cloth);
        d.Ellipse(new Rect(-40, -300, 720, 470), ArtColors.Lighter(cloth, 0.05f));
        d.Ellipse(new Rect(10, -250, 620, 400), ArtColors.Hex(0x000000, 0f), ArtColors.Lighter(accent, 0.15f).WithAlpha(0.6f), 1f);
        return d;
    }

    private static VectorDrawing DrawSpot(Color ring, Color fill)
    {
        var d = new VectorDrawing(128, 128);
        d.Circle(new Vector2(64, 64), 60, fill, ring, 3f);
        // The inner ring scales the alpha of the given colour instead of setting its own, so a
        // ring at alpha 0.5 gets an inner line at 0.3 and a faint spot stays faint throughout.
        d.Circle(new Vector2(64, 64), 48, ArtColors.Hex(0x000000, 0f), ring.WithAlpha(ring.A * 0.6f), 1.5f);
        return d;
    }

    private static VectorDrawing DrawShoe()
    {
        var d = new VectorDrawing(140, 110);
        d.Polygon([new Vector2(14, 24), new Vector2(126, 10), new Vector2(132, 92), new Vector2(8, 100)], ArtColors.Hex(0x121218), GoldDark, 3f);
        d.Polygon([new Vector2(22, 32), new Vector2(118, 20), new Vector2(122, 84), new Vector2(18, 90)], ArtColors.Hex(0x2A2A36));
        for (int i = 0; i < 5; i++)
        {
            // The left ends step by 6 (x 30 to 54) and the right ends by 2 (x 110 to 118), so the
            // five lines draw closer together towards the right.
            d.Line(new Vector2(30 + i * 6, 40), new Vector2(110 + i * 2, 30), 2, ArtColors.Hex(0xB01E6E, 0.8f));
        }
        d.RoundedRect(new Rect(16, 84, 110, 14), 4, Gold, GoldLight, 1f);
        return d;
    }

    private static VectorDrawing DrawTray()
    {
        var d = new VectorDrawing(110, 90);
        d.RoundedRect(new Rect(4, 10, 102, 76), 10, ArtColors.Hex(0x101016, 0.9f), GoldDark, 3f);
        d.RoundedRect(new Rect(12, 18, 86, 60), 6, ArtColors.Hex(0x26262E));
        return d;
    }

    private static VectorDrawing DrawMaxChip()
    {
        var centre = new Vector2(48, 48);
        var d = new VectorDrawing(96, 96)
            .Circle(centre + new Vector2(0, 2), 46, ArtColors.Hex(0x000000, 0.25f))
            .Circle(centre, 46, Gold, GoldDark, 2f);
        for (int i = 0; i < 8; i++)
        {
            // Eight marks 45 degrees apart, starting half a step round: 22.5, 67.5, up to 337.5.
            // Cos and Sin need the radians, while TurnedRect is given the degrees. The distance of
            // 38 puts each mark's centre between the inner disc's edge at 28 and the chip's edge
            // at 46.
            float angle = i * 45f + 22.5f;
            float rad = angle * MathF.PI / 180f;
            d.Polygon(ArtShapes.TurnedRect(centre + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 38f, 9, 15, angle), ArtColors.Hex(0x1A1A1A));
        }
        d.Circle(centre, 28, ArtColors.Hex(0x1A1A1A), GoldLight, 2f);
        return d;
    }

    private static VectorDrawing DrawPlate(Color fill, Color edge)
    {
        var d = new VectorDrawing(64, 40);
        d.RoundedRect(new Rect(1, 1, 62, 38), 14, fill, edge, 2f);
        return d;
    }

    private static VectorDrawing DrawRing()
    {
        var d = new VectorDrawing(128, 128);
        // The fill has alpha 0, so only the white outline is painted and whatever lies behind
        // shows through the middle.
        d.Circle(new Vector2(64, 64), 60, ArtColors.Hex(0x000000, 0f), Color.White, 8f);
        return d;
    }

    private static VectorDrawing DrawArrow()
    {
        var d = new VectorDrawing(48, 40);
        // Y grows downwards, so the vertex at (24, 36) makes the arrow point down.
        d.Polygon([new Vector2(4, 4), new Vector2(44, 4), new Vector2(24, 36)], ArtColors.Hex(0xFFE27A), GoldDark, 2f);
        return d;
    }

    private static VectorDrawing DrawCheck()
    {
        var d = new VectorDrawing(64, 64);
        d.Circle(new Vector2(32, 32), 28, ArtColors.Hex(0x2E9E4F), ArtColors.Hex(0xD8FFE0), 3f);
        d.Line(new Vector2(18, 33), new Vector2(28, 44), 6, Color.White);
        // Starts one unit left of where the first stroke ends, so the two overlap and the corner
        // of the tick has no gap.
        d.Line(new Vector2(27, 44), new Vector2(47, 22), 6, Color.White);
        return d;
    }

    private static VectorDrawing DrawProfile(Color rim)
    {
        var d = new VectorDrawing(128, 128);
        d.Circle(new Vector2(64, 64), 60, ArtColors.Hex(0x141420, 0.85f), rim, 5f);
        return d;
    }

    private static VectorDrawing DrawBar()
    {
        var d = new VectorDrawing(96, 64);
        d.VerticalGradient(new Rect(0, 0, 96, 64), ArtColors.Hex(0x2A1030, 0.96f), ArtColors.Hex(0x0C0610, 0.98f));
        d.Rect(new Rect(0, 0, 96, 3), Gold);
        return d;
    }

    private static VectorDrawing DrawGlow()
    {
        var d = new VectorDrawing(128, 128);
        for (int i = 0; i < 8; i++)
        {
            // Radii shrink from 62 to 13 while alpha rises from 0.06 to 0.27. The discs lie on top
            // of each other, so the light builds up towards the centre and fades at the rim.
            d.Circle(new Vector2(64, 64), 62 - i * 7, ArtColors.Hex(0xFFE27A, 0.06f + i * 0.03f));
        }
        return d;
    }

    private static VectorDrawing DrawBanner(string word, Color colour)
    {
        // The width allows 22 units a character plus 40, held between 120 and 420: 3 characters
        // give 106, raised to 120; 9 give 238; 18 give 436, cut to 420. Longer words get no more
        // room.
        int width = Math.Clamp(40 + word.Length * 22, 120, 420);
        var d = new VectorDrawing(width, 64);
        d.RoundedRect(new Rect(2, 6, width - 4, 52), 24, ArtColors.Darker(colour, 0.55f), ArtColors.Lighter(colour, 0.45f), 3f);
        d.VerticalGradient(new Rect(10, 10, width - 20, 22), ArtColors.Lighter(colour, 0.25f).WithAlpha(0.9f), colour.WithAlpha(0.7f));
        // Hyphens are printed as spaces; the swap is one for one, so the width worked out from the
        // raw word still fits. The text comes last to lie over the gloss.
        d.Text(new Rect(8, 12, width - 16, 40), word.Replace('-', ' '), 30, Color.White, bold: true);
        return d;
    }
}

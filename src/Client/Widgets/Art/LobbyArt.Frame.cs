/*
 * Builds the lobby's backdrop, bars, frames, buttons and other plain surfaces as vector drawings.
 * Each method creates a new VectorDrawing of fixed or given size and stacks shapes on it, from the
 * back to the front, so the order of the calls decides what covers what. Most of the depth comes
 * from the same means: a darker shape below, an outlined body, and a faint white band near the top
 * as gloss. The methods share just the palette colours and do not call one another.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Widgets;

public static partial class LobbyArt
{
    /// <summary>
    /// A fully transparent fill, passed where a shape should be an outline with whatever lies
    /// behind it showing through.
    /// </summary>
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    // A night-club backdrop: a plum-to-navy sky, two soft spotlights, light beams and scattered sparkles.
    private static VectorDrawing DrawBackground()
    {
        const int w = 1280, h = 720;
        var d = new VectorDrawing(w, h)
            .VerticalGradient(new Rect(0, 0, w, h), ArtColors.Hex(0x2C1650), ArtColors.Hex(0x080B1E));
        for (int i = 0; i < 6; i++)
        {
            // The lower end shifts by 40 less for each beam, so the beams converge: the first
            // leans right (top 90 to 150, bottom 160 to 290), the last leans left (top 1140 to
            // 1200, bottom 1010 to 1140).
            float x = 120 + i * 210;
            d.Polygon([new(x - 30, 0), new(x + 30, 0), new(x + 170 - i * 40, h), new(x + 40 - i * 40, h)], ArtColors.Hex(0xFFFFFF, 0.025f));
        }
        // Two overlapping faint ellipses per spotlight make its centre stronger than its rim,
        // which softens the edge without a gradient.
        d.Ellipse(new Rect(-220, -260, 900, 620), Magenta.WithAlpha(0.10f));
        d.Ellipse(new Rect(-80, -160, 600, 420), Magenta.WithAlpha(0.08f));
        d.Ellipse(new Rect(700, 240, 820, 640), Teal.WithAlpha(0.08f));
        d.Ellipse(new Rect(860, 340, 520, 420), Teal.WithAlpha(0.07f));
        d.Ellipse(new Rect(200, 560, 880, 320), ArtColors.Hex(0x000000, 0.35f));
        // The sparkles come from a generator seeded by a hash of the Background value, not from a
        // random source, so equal hashes scatter them alike. The uint arithmetic is meant to wrap
        // around.
        uint seed = StableHash.Of(Background);
        for (int i = 0; i < 70; i++)
        {
            seed = seed * 1664525u + 1013904223u;
            float x = seed % w;
            seed = seed * 1664525u + 1013904223u;
            float y = seed % h;
            // Radius and opacity reuse the seed that gave y: the radius is 1, 2 or 3 and the
            // opacity runs from 0.15 to 0.54.
            float r = 1f + seed % 3;
            d.Circle(new Vector2(x, y), r, GoldLight.WithAlpha(0.15f + (seed % 40) / 100f));
        }
        return d;
    }

    private static VectorDrawing DrawTopBar()
    {
        const int w = 128, h = 96;
        // The gradient stops at 90 of 96, leaving the last 6 units for the two gold lines of 3
        // each.
        return new VectorDrawing(w, h)
            .VerticalGradient(new Rect(0, 0, w, h - 6), ArtColors.Hex(0x2A1B52), ArtColors.Hex(0x120C2A))
            .Rect(new Rect(0, 0, w, 2), ArtColors.Hex(0xFFFFFF, 0.12f))
            .Rect(new Rect(0, h - 6, w, 3), Gold)
            .Rect(new Rect(0, h - 3, w, 3), GoldDark.WithAlpha(0.8f));
    }

    private static VectorDrawing DrawSideBar()
    {
        const int w = 96, h = 96;
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 0, w, h), 20, ArtColors.Hex(0x140E2C, 0.88f), ArtColors.Hex(0x5B4A8A, 0.9f), 2f)
            .RoundedRect(new Rect(4, 4, w - 8, 24), 14, ArtColors.Hex(0xFFFFFF, 0.05f));
    }

    private static VectorDrawing DrawTabFrame(bool on)
    {
        const int w = 96, h = 96;
        var d = new VectorDrawing(w, h);
        if (on)
        {
            // The glow fills the whole area, and the frame inset by 3 leaves a rim of it visible.
            // The off state uses the same inset, so switching does not move the frame.
            d.RoundedRect(new Rect(0, 0, w, h), 22, Magenta.WithAlpha(0.35f));
            d.RoundedRect(new Rect(3, 3, w - 6, h - 6), 20, ArtColors.Hex(0x3A1C62), Gold, 4f);
            d.RoundedRect(new Rect(9, 9, w - 18, 26), 12, ArtColors.Hex(0xFFFFFF, 0.16f));
        }
        else
        {
            d.RoundedRect(new Rect(3, 3, w - 6, h - 6), 20, ArtColors.Hex(0x1E1640, 0.85f), ArtColors.Hex(0x4B3C78), 2f);
        }
        return d;
    }

    private static VectorDrawing DrawPill(Color fill, Color edge, int w, int h)
    {
        // Half the height as radius gives round ends. The body is inset by 1, hence r - 1: for h =
        // 40 it is 38 high with radius 19. The gloss keeps the same ratio, 0.36 to 0.18 of h.
        float r = h / 2f;
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(1, 1, w - 2, h - 2), r - 1, fill, edge, 2f)
            .RoundedRect(new Rect(6, 4, w - 12, h * 0.36f), h * 0.18f, ArtColors.Hex(0xFFFFFF, 0.07f));
    }

    private static VectorDrawing DrawPanel()
    {
        const int w = 96, h = 96;
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 0, w, h), 24, ArtColors.Hex(0x1A1236, 0.96f), Gold, 3f)
            .RoundedRect(new Rect(6, 6, w - 12, h - 12), 18, Clear, GoldDark.WithAlpha(0.7f), 1.5f);
    }

    private static VectorDrawing DrawButton(Color fill, Color edge)
    {
        const int w = 96, h = 64;
        float r = 22;
        // The dark base reaches down to 64 while the edge ends at 58, which leaves a 6-unit lip
        // below. The edge is a filled shape, and the face inset by 3 turns it into a border.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 4, w, h - 4), r, ArtColors.Darker(fill, 0.55f))
            .RoundedRect(new Rect(0, 0, w, h - 6), r, edge)
            .RoundedRect(new Rect(3, 3, w - 6, h - 12), r - 3, fill)
            .RoundedRect(new Rect(9, 6, w - 18, (h - 12) * 0.42f), 10, ArtColors.Hex(0xFFFFFF, 0.22f));
    }

    private static VectorDrawing DrawTitleRibbon()
    {
        const int w = 160, h = 44;
        // The tails run to x = 30 and the plate starts at 18, so it covers their inner ends and no
        // gap shows. The point at (12, 22) cuts the notch.
        return new VectorDrawing(w, h)
            .Polygon([new(0, 6), new(30, 6), new(30, 38), new(0, 38), new(12, 22)], GoldDark)
            .Polygon([new(w, 6), new(w - 30, 6), new(w - 30, 38), new(w, 38), new(w - 12, 22)], GoldDark)
            .RoundedRect(new Rect(18, 0, w - 36, h), 8, ArtColors.Hex(0x5A1E78), Gold, 2.5f)
            .Rect(new Rect(26, 4, w - 52, 12), ArtColors.Hex(0xFFFFFF, 0.10f));
    }

    private static VectorDrawing DrawCell()
    {
        const int w = 48, h = 48;
        // The inset of 1 leaves room for the outline inside the drawing.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(1, 1, w - 2, h - 2), 12, ArtColors.Hex(0x22183F, 0.9f), ArtColors.Hex(0x6A5596, 0.7f), 1.5f);
    }

    private static VectorDrawing DrawGaugeFill()
    {
        const int w = 64, h = 28;
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(2, 2, w - 4, h - 4), 12, ArtColors.Hex(0x19B37E))
            .RoundedRect(new Rect(5, 4, w - 10, 8), 4, ArtColors.Hex(0xB8FFE0, 0.55f));
    }
}

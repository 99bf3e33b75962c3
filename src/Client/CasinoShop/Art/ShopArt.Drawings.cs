/*
 * Builds the shop's sprites and product pictures as vector drawings from fixed coordinates. Draw
 * picks one of these methods by sprite name and DrawProduct by the words of a product id; Resolve
 * then turns the drawing into a sprite. Every Draw method starts a new VectorDrawing and depends
 * only on its arguments and the class's static colours, so equal arguments repeat the same
 * picture. Shapes are laid down back to front, shadow first and gloss or lettering late, so
 * reordering a chain changes what is covered.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.CasinoShop;

public static partial class ShopArt
{
    /// <summary>
    /// Built from its own literal only: C# leaves the initialisation order between the declarations
    /// of a partial class undefined, so a static field here that read Gold could get its default
    /// value.
    /// </summary>
    private static readonly Color White = ArtColors.Hex(0xFFFFFF);

    // A row card: a dark gradient face in a bright rim.
    private static VectorDrawing DrawCard(Color top, Color bottom, Color rim)
    {
        const int w = 96;
        const int h = 96;
        // The corners end 20 pixels in (offset 2 plus radius 18), inside the borders of 30 and 24
        // that Draw gives its cards; a larger radius needs larger borders, or the corners stretch.
        // The square-cornered gradient starts at 8, where its corner lies about 17 from the arc's
        // centre at (20, 20), so it does not poke out of the rounding.
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(2, 4, 92, 90), 18, ArtColors.Hex(0x000000, 0.35f))
            .RoundedRect(new Rect(2, 2, 92, 90), 18, bottom, rim, 3f)
            .VerticalGradient(new Rect(8, 8, 80, 40), top.WithAlpha(0.9f), bottom.WithAlpha(0f));
    }

    private static VectorDrawing DrawMarker()
    {
        // The rounding ends at 3 + 14 = 17 pixels, within the border of 20 set in Draw. The faint
        // fill lets what lies behind the marker show through.
        return new VectorDrawing(64, 64)
            .RoundedRect(new Rect(3, 3, 58, 58), 14, Gold.WithAlpha(0.18f), Gold, 3f);
    }

    // A small pennant; its word is the badge's own label.
    private static VectorDrawing DrawRibbonBadge(Color fill)
    {
        const int w = 120;
        const int h = 44;
        return new VectorDrawing(w, h)
            .Polygon([new(4, 4), new(116, 4), new(106, 22), new(116, 40), new(4, 40)], fill, White, 2f);
    }

    // A starburst behind the sale multiplier.
    private static VectorDrawing DrawBurst(Color fill)
    {
        var c = new Vector2(40, 40);
        // The darker star is 3 pixels larger in both radii and goes first, so it remains visible
        // as a rim around the bright one.
        return new VectorDrawing(80, 80)
            .Polygon(ArtShapes.Star(c, 38, 30, 14), ArtColors.Darker(fill, 0.3f))
            .Polygon(ArtShapes.Star(c, 35, 27, 14), fill, GoldLight, 1.5f);
    }

    private static VectorDrawing DrawRibbonStrip()
    {
        // The tails go first because the band, from x 24 to 176, must hide their inner ends. They
        // are 40 pixels wide, matching the side borders in Draw, so stretching the strip leaves
        // the notches in shape.
        return new VectorDrawing(200, 60)
            .Polygon([new(0, 10), new(40, 10), new(40, 50), new(0, 50), new(12, 30)], ArtColors.Darker(Gold, 0.35f))
            .Polygon([new(200, 10), new(160, 10), new(160, 50), new(200, 50), new(188, 30)], ArtColors.Darker(Gold, 0.35f))
            .RoundedRect(new Rect(24, 4, 152, 44), 6, Gold, GoldLight, 2f);
    }

    // A VIP medal: a disc in the grade's metal with one to four stars.
    private static VectorDrawing DrawMedal(int grade)
    {
        var metal = grade switch
        {
            0 => ArtColors.Hex(0x57C25A),
            1 => ArtColors.Hex(0xC77B45),
            2 => ArtColors.Hex(0xAFC3E6),
            _ => Gold,
        };
        var c = new Vector2(48, 50);
        var d = new VectorDrawing(96, 96)
            .Polygon([new(30, 6), new(44, 6), new(52, 36), new(38, 36)], ArtColors.Hex(0xD32F45))
            .Polygon([new(66, 6), new(52, 6), new(44, 36), new(58, 36)], ArtColors.Hex(0x3E7BE0))
            .Circle(c + new Vector2(0, 3), 34, ArtColors.Hex(0x000000, 0.35f))
            .Circle(c, 34, ArtColors.Darker(metal, 0.35f), ArtColors.Lighter(metal, 0.5f), 3f)
            .Circle(c, 26, metal);
        int stars = grade + 1;
        for (int i = 0; i < stars; i++)
        {
            // Centres the row on the disc at 13 pixels a star: grade 3 has four, at offsets -19.5,
            // -6.5, 6.5 and 19.5, so x runs from 28.5 to 67.5. A single star has offset 0.
            float x = c.X + (i - (stars - 1) / 2f) * 13f;
            d.Polygon(ArtShapes.Star(new(x, c.Y), 8, 3.5f, 5), White, ArtColors.Darker(metal, 0.5f), 1f);
        }
        return d.Ellipse(new Rect(28, 22, 40, 14), White.WithAlpha(0.25f));
    }

    // A pile of gold coins; more coins for a larger pack.
    private static VectorDrawing DrawCoinPile(int coins)
    {
        var d = new VectorDrawing(160, 160).Ellipse(new Rect(14, 118, 132, 30), ArtColors.Hex(0x000000, 0.3f));
        // Fills rows of three from the bottom up, odd rows shifted 16 to the right, so upper coins
        // cover lower ones. Coin 4 is column 1 of row 1: x is 30 + 34 + 16 = 80, y is 88.
        // DrawProduct asks for at most 8; beyond 15, a sixth row at y 8 would rise above the
        // picture's top.
        for (int i = 0; i < coins; i++)
        {
            int column = i % 3;
            int row = i / 3;
            float x = 30 + column * 34 + (row % 2) * 16;
            float y = 108 - row * 20;
            Coin(d, new Vector2(x + 16, y));
        }
        return d;
    }

    /// <summary>
    /// Adds a coin to the given drawing in place. The dark ellipse sits 6 pixels below the face and
    /// shows as the coin's thickness; the face's own middle is 2 above the centre passed in.
    /// </summary>
    private static void Coin(VectorDrawing d, Vector2 centre)
    {
        d.Ellipse(new Rect(centre.X - 26, centre.Y - 8, 52, 24), GoldDark)
            .Ellipse(new Rect(centre.X - 26, centre.Y - 14, 52, 24), Gold, GoldLight, 2f)
            .Ellipse(new Rect(centre.X - 16, centre.Y - 9, 32, 14), ArtColors.Lighter(Gold, 0.25f));
    }

    // A coin sack tied with a cord, coins at its foot.
    private static VectorDrawing DrawSack(int size)
    {
        var cloth = ArtColors.Hex(0x8A5A2B);
        var d = new VectorDrawing(160, 160)
            .Ellipse(new Rect(16, 126, 128, 24), ArtColors.Hex(0x000000, 0.3f))
            .Ellipse(new Rect(28 - size * 4, 52 - size * 4, 104 + size * 8, 88 + size * 6), cloth, ArtColors.Darker(cloth, 0.4f), 3f)
            .Polygon([new(60, 56), new(100, 56), new(112, 24), new(48, 24)], ArtColors.Lighter(cloth, 0.1f), ArtColors.Darker(cloth, 0.4f), 3f)
            .Rect(new Rect(56, 50, 48, 8), GoldDark)
            .Circle(new(80, 100), 20, Gold, GoldLight, 2f)
            .Text(new Rect(60, 84, 40, 32), "$", 28f, GoldDark, bold: true);
        Coin(d, new Vector2(40, 132));
        Coin(d, new Vector2(122, 134));
        return d;
    }

    // The pass: a gold-framed ticket with a star.
    private static VectorDrawing DrawPass()
    {
        return new VectorDrawing(160, 160)
            .RoundedRect(new Rect(14, 38, 132, 92), 12, ArtColors.Hex(0x000000, 0.35f))
            .RoundedRect(new Rect(12, 32, 136, 92), 12, ArtColors.Hex(0x5D2BA3), Gold, 4f)
            .RoundedRect(new Rect(22, 42, 116, 72), 8, ArtColors.Hex(0x7A3FD0), GoldLight, 1.5f)
            .Polygon(ArtShapes.Star(new(80, 72), 24, 10, 5), Gold, GoldLight, 2f)
            .Text(new Rect(22, 94, 116, 20), "PASS", 18f, GoldLight, bold: true);
    }

    // A healing flask with a heart.
    private static VectorDrawing DrawFlask()
    {
        var glass = ArtColors.Hex(0xE0338B);
        return new VectorDrawing(160, 160)
            .Ellipse(new Rect(30, 128, 100, 20), ArtColors.Hex(0x000000, 0.3f))
            .Rect(new Rect(66, 20, 28, 34), ArtColors.Hex(0xCFE8F5), ArtColors.Hex(0x5A7A8C), 2f)
            .Rect(new Rect(62, 14, 36, 10), ArtColors.Hex(0x8A5A2B))
            .Circle(new(80, 96), 44, glass, ArtColors.Lighter(glass, 0.5f), 3f)
            .Polygon(ArtShapes.Star(new(80, 98), 18, 14, 12), White.WithAlpha(0.9f))
            .Ellipse(new Rect(54, 64, 26, 16), White.WithAlpha(0.35f));
    }

    // A gift box with a bow.
    private static VectorDrawing DrawGift()
    {
        var box = ArtColors.Hex(0xD32F45);
        return new VectorDrawing(160, 160)
            .Ellipse(new Rect(24, 130, 112, 20), ArtColors.Hex(0x000000, 0.3f))
            .RoundedRect(new Rect(28, 66, 104, 72), 8, box, ArtColors.Darker(box, 0.4f), 3f)
            .RoundedRect(new Rect(20, 50, 120, 24), 6, ArtColors.Lighter(box, 0.15f), ArtColors.Darker(box, 0.4f), 3f)
            .Rect(new Rect(72, 50, 16, 88), Gold)
            .Ellipse(new Rect(44, 24, 40, 30), Gold, GoldDark, 2f)
            .Ellipse(new Rect(76, 24, 40, 30), Gold, GoldDark, 2f);
    }

    // A membership's card, held at a slant: gold for the gold grade, violet for the premium one, with a crown, a
    // chip and a band of stripes; no word on it.
    private static VectorDrawing DrawMembershipCard(bool premium)
    {
        var face = premium ? ArtColors.Hex(0x7B4FC9) : ArtColors.Hex(0xD9A521);
        var edge = premium ? ArtColors.Hex(0x3F2275) : ArtColors.Hex(0x7A5510);
        var crown = premium ? ArtColors.Hex(0xFFE07A) : ArtColors.Hex(0xFFF4C2);
        var d = new VectorDrawing(160, 160)
            .Ellipse(new Rect(20, 128, 120, 20), ArtColors.Hex(0x000000, 0.3f))
            .RoundedRect(new Rect(22, 40, 116, 80), 10, ArtColors.Darker(face, 0.35f))
            .RoundedRect(new Rect(18, 34, 116, 80), 10, face, edge, 3f)
            .RoundedRect(new Rect(24, 40, 104, 22), 7, ArtColors.Hex(0xFFFFFF, 0.18f))
            .RoundedRect(new Rect(30, 70, 22, 17), 3, ArtColors.Hex(0xE8C770), ArtColors.Darker(face, 0.5f), 1.5f)
            .Polygon([new(70, 96), new(68, 66), new(82, 78), new(94, 58), new(106, 78), new(120, 66), new(118, 96)], crown, edge, 2f)
            .Circle(new Vector2(94, 70), 3.5f, premium ? ArtColors.Hex(0x3DD6C8) : ArtColors.Hex(0xD32F45));
        for (int i = 0; i < 3; i++)
        {
            // The stripes start at x 30, 42 and 54 and end at 62, short of the crown's base at 70.
            d.Rect(new Rect(30 + i * 12, 100, 8, 5), ArtColors.Darker(face, 0.3f));
        }
        return d;
    }

    // A deal backdrop: a radiant field in the deal's colours.
    private static VectorDrawing DrawDealBackdrop(Color light, Color dark)
    {
        const int w = 320;
        const int h = 200;
        var d = new VectorDrawing(w, h).VerticalGradient(new Rect(0, 0, w, h), light, dark);
        var c = new Vector2(w / 2f, h * 0.42f);
        for (int i = 0; i < 16; i++)
        {
            // Rays start every 22.5 degrees and are 11.25 wide, so 16 of them alternate with equal
            // gaps round the full circle. Their length of 400 passes the farthest corner, about
            // 198 from the centre, so no ray ends within the picture.
            float a0 = i * MathF.PI / 8f;
            float a1 = a0 + MathF.PI / 16f;
            d.Polygon([c, c + 400 * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), c + 400 * new Vector2(MathF.Cos(a1), MathF.Sin(a1))], White.WithAlpha(0.06f));
        }
        return d.Ellipse(new Rect(w / 2f - 90, h * 0.42f - 60, 180, 120), GoldLight.WithAlpha(0.12f));
    }
}

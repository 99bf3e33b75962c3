/*
 * Turns an avatar number into a face picture and hands such pictures to the content catalog.
 * Register ties two addresses per number to factories that call Draw when they run. Draw takes a
 * look from the s_looks table, or mixes one from its rows, and adds shapes from back to front,
 * ending with Headwear, which adds to the same drawing. Nothing is random or kept between calls,
 * so a number gives the same face each time.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// The avatars of the avatar table ("AVT00", "AVT01", ...) as faces: each number its own hair, skin and headwear
/// (the dealer's bow tie, long hair, glasses, a cowboy hat, a ribbon, a top hat and moustache, a bun, a cap, a crown
/// and beard, spiky hair) on a round backdrop of its own colour; numbers past the drawn ten mix those by the number.
/// Registered at the avatar pictures' content addresses, so a picture loads only while its content is installed.
/// </summary>
public static class AvatarFaceArt
{
    public const int Size = 128;
    public const string SquareFormat = "Assets/AssetBundle/texture/profile/{0}.png";
    public const string CircleFormat = "Assets/AssetBundle/texture/profile_circle/{0}.png";

    /// <summary>How many avatar numbers have their addresses registered ("AVT00" to "AVT99").</summary>
    public const int Registered = 100;

    /// <summary>
    /// None adds no hair in Draw, yet the look's hair colour still counts: the top hat's moustache
    /// is painted with it.
    /// </summary>
    private enum Hair { Short, Long, Spiky, Bun, None }

    private enum Wear { BowTie, None, Glasses, CowboyHat, Ribbon, TopHat, Cap, Crown }

    /// <summary>
    /// A row's position is its avatar number, 0 to 9. Higher numbers borrow parts from these rows
    /// by arithmetic, so moving or adding a row changes their faces too.
    /// </summary>
    private static readonly (Hair Hair, Wear Wear, uint HairRgb, uint SkinRgb)[] s_looks =
    [
        (Hair.Short, Wear.BowTie, 0x2B1B12, 0xFFDCC0),
        (Hair.Long, Wear.None, 0xE8C25A, 0xFFE2CC),
        (Hair.Short, Wear.Glasses, 0x6B3E1E, 0xF2C9A4),
        (Hair.Short, Wear.CowboyHat, 0x3A2414, 0xE0A77C),
        (Hair.Long, Wear.Ribbon, 0xB8322A, 0xFFE0CC),
        (Hair.None, Wear.TopHat, 0x222222, 0xF6D2B0),
        (Hair.Bun, Wear.None, 0xE48AB8, 0xFFE6D4),
        (Hair.Short, Wear.Cap, 0x1C1C24, 0xC98E62),
        (Hair.Short, Wear.Crown, 0x8E8E96, 0xF4CFA8),
        (Hair.Spiky, Wear.None, 0x3FA65A, 0xFFDCC0),
    ];

    /// <summary>Registers the picture of every avatar number at both its square and its round address.</summary>
    public static void Register()
    {
        for (int i = 0; i < Registered; i++)
        {
            // The for loop has a single i for all its passes; without this copy, a factory run
            // after the loop would draw number 100.
            int index = i;
            var id = "AVT" + i.ToString("D2", CultureInfo.InvariantCulture);
            ContentCatalog.RegisterAsset(string.Format(CultureInfo.InvariantCulture, SquareFormat, id), _ => new Texture("face_" + id, Draw(index)));
            ContentCatalog.RegisterAsset(string.Format(CultureInfo.InvariantCulture, CircleFormat, id), _ => new Texture("face_circle_" + id, Draw(index)));
        }
    }

    /// <summary>The face of an avatar number.</summary>
    public static VectorDrawing Draw(int index)
    {
        // Past the table, each part steps through the rows at its own pace. Number 23 takes hair
        // from row 3 (23 % 5, short), wear from row 4 (23 / 5, ribbon), hair colour from row 7 (23
        // / 3) and skin from row 3 (23 / 7). The hair style comes from the first five rows only,
        // so mixed faces have short or long hair.
        var look = index >= 0 && index < s_looks.Length
            ? s_looks[index]
            : (s_looks[index % 5].Hair, s_looks[(index / 5) % s_looks.Length].Wear, s_looks[(index / 3) % s_looks.Length].HairRgb, s_looks[(index / 7) % s_looks.Length].SkinRgb);
        // Steps of 47 degrees share no factor with 360, so the hue repeats only after 360 numbers:
        // 0 gives 200, 1 gives 247, 4 gives 28.
        var backdrop = ArtColors.FromHsv((uint)(index * 47 + 200) % 360, 0.5f, 0.72f);
        var hair = ArtColors.Hex(look.HairRgb);
        var skin = ArtColors.Hex(look.SkinRgb);
        var ink = ArtColors.Hex(0x2A2230);
        // The face hangs on this point, 4 below the picture's middle. Neck, shoulders and bow tie
        // use fixed heights instead, so changing the 68 moves the face away from them.
        var c = new Vector2(Size / 2f, 68f);
        var d = new VectorDrawing(Size, Size)
            .Circle(new Vector2(Size / 2f, Size / 2f), 63, ArtColors.Darker(backdrop, 0.3f))
            .Circle(new Vector2(Size / 2f, Size / 2f), 59, backdrop, ArtColors.Lighter(backdrop, 0.4f), 3f);
        if (look.Hair is Hair.Long)
        {
            // Goes in before the skin, so the face covers its middle and 7 pixels of hair show on
            // either side.
            d.RoundedRect(new Rect(c.X - 36, c.Y - 34, 72, 78), 30, hair);
        }
        if (look.Hair is Hair.Bun)
        {
            d.Circle(new Vector2(c.X, c.Y - 38), 14, hair);
        }
        // Shoulders, neck, ears and the face.
        d.Ellipse(new Rect(c.X - 40, 104, 80, 40), ArtColors.Darker(backdrop, 0.45f));
        // Overlaps the chin, which ends at 100, and the shoulders, which begin at 104, so no gap
        // shows.
        d.Rect(new Rect(c.X - 8, 92, 16, 16), skin);
        d.Circle(new Vector2(c.X - 29, c.Y + 2), 7, skin);
        d.Circle(new Vector2(c.X + 29, c.Y + 2), 7, skin);
        d.Ellipse(new Rect(c.X - 29, c.Y - 30, 58, 62), skin);
        switch (look.Hair)
        {
            case Hair.Short or Hair.Long or Hair.Bun:
                // Must follow the face to lie on the forehead; it ends at c.Y - 6, just above the
                // eyes.
                d.Ellipse(new Rect(c.X - 31, c.Y - 36, 62, 30), hair);
                break;
            case Hair.Spiky:
                for (int k = -2; k <= 2; k++)
                {
                    // Bases are 18 wide but 11 apart, so they overlap into one mass, while tips 13
                    // apart make the spikes fan outward.
                    d.Polygon([new(c.X + k * 11 - 9, c.Y - 16), new(c.X + k * 11 + 9, c.Y - 16), new(c.X + k * 13, c.Y - 44)], hair);
                }
                break;
        }
        // Eyes, cheeks and a smile.
        d.Ellipse(new Rect(c.X - 15, c.Y - 2, 8, 10), ink);
        d.Ellipse(new Rect(c.X + 7, c.Y - 2, 8, 10), ink);
        d.Ellipse(new Rect(c.X - 23, c.Y + 10, 11, 6), ArtColors.Hex(0xFF8C9E, 0.6f));
        d.Ellipse(new Rect(c.X + 12, c.Y + 10, 11, 6), ArtColors.Hex(0xFF8C9E, 0.6f));
        d.Polygon([new(c.X - 10, c.Y + 14), new(c.X + 10, c.Y + 14), new(c.X + 5, c.Y + 21), new(c.X - 5, c.Y + 21)], ArtColors.Hex(0x9E2038));
        // Comes last so that hats cover the hair and glasses lie over the eyes.
        Headwear(d, look.Wear, c, ink, hair);
        return d;
    }

    private static void Headwear(VectorDrawing d, Wear wear, Vector2 c, Color ink, Color hair)
    {
        var gold = ArtColors.Hex(0xF2C641);
        switch (wear)
        {
            case Wear.BowTie:
                d.Polygon([new(c.X, 108), new(c.X - 16, 100), new(c.X - 16, 116)], ArtColors.Hex(0xC0182C));
                d.Polygon([new(c.X, 108), new(c.X + 16, 100), new(c.X + 16, 116)], ArtColors.Hex(0xC0182C));
                d.Circle(new Vector2(c.X, 108), 4, ArtColors.Hex(0x8A0E1E));
                break;
            case Wear.Glasses:
                // The clear fill leaves the eye visible; each lens is centred on its eye.
                d.Circle(new Vector2(c.X - 11, c.Y + 3), 10, Color.Clear, ink, 3f);
                d.Circle(new Vector2(c.X + 11, c.Y + 3), 10, Color.Clear, ink, 3f);
                d.Line(new(c.X - 1, c.Y + 3), new(c.X + 1, c.Y + 3), 3f, ink);
                break;
            case Wear.CowboyHat:
                d.Ellipse(new Rect(c.X - 46, c.Y - 30, 92, 16), ArtColors.Hex(0x8A5A2B));
                d.RoundedRect(new Rect(c.X - 24, c.Y - 54, 48, 30), 10, ArtColors.Hex(0x9C6A36));
                d.Rect(new Rect(c.X - 24, c.Y - 32, 48, 5), ArtColors.Hex(0x5A3416));
                break;
            case Wear.Ribbon:
                d.Polygon([new(c.X + 18, c.Y - 28), new(c.X + 2, c.Y - 40), new(c.X + 4, c.Y - 18)], ArtColors.Hex(0xFF5C8A));
                d.Polygon([new(c.X + 18, c.Y - 28), new(c.X + 36, c.Y - 38), new(c.X + 32, c.Y - 16)], ArtColors.Hex(0xFF5C8A));
                d.Circle(new Vector2(c.X + 18, c.Y - 28), 5, ArtColors.Hex(0xD0306A));
                break;
            case Wear.TopHat:
                d.Ellipse(new Rect(c.X - 38, c.Y - 30, 76, 14), ink);
                d.Rect(new Rect(c.X - 22, c.Y - 62, 44, 36), ink);
                d.Rect(new Rect(c.X - 22, c.Y - 36, 44, 6), ArtColors.Hex(0xC0182C));
                d.Polygon([new(c.X - 16, c.Y + 12), new(c.X, c.Y + 8), new(c.X + 16, c.Y + 12), new(c.X, c.Y + 15)], hair);
                break;
            case Wear.Cap:
                d.Ellipse(new Rect(c.X - 31, c.Y - 40, 62, 34), ArtColors.Hex(0x2D6CDF));
                d.Ellipse(new Rect(c.X - 6, c.Y - 22, 46, 12), ArtColors.Hex(0x1F4FA8));
                break;
            case Wear.Crown:
                d.Polygon([new(c.X - 26, c.Y - 22), new(c.X - 26, c.Y - 46), new(c.X - 13, c.Y - 32), new(c.X, c.Y - 50), new(c.X + 13, c.Y - 32),
                    new(c.X + 26, c.Y - 46), new(c.X + 26, c.Y - 22)], gold, ArtColors.Hex(0xA57A12), 2f);
                // The beard hides the mouth Draw has already painted, so the next line paints it
                // again with the same points and colour; change both together.
                d.Ellipse(new Rect(c.X - 26, c.Y + 12, 52, 26), hair);
                d.Polygon([new(c.X - 10, c.Y + 14), new(c.X + 10, c.Y + 14), new(c.X + 5, c.Y + 21), new(c.X - 5, c.Y + 21)], ArtColors.Hex(0x9E2038));
                break;
        }
    }
}

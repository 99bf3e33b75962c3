using System.Globalization;
using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// Casino chips by value: the body colour follows the denomination (each power of ten has its
/// colour, and the values from five times that power up another), the value is printed short
/// in the centre ("500", "5K", "1.5M").
/// </summary>
public static class ChipArt
{
    public const int Size = 96;

    // Denomination colours from 1 upwards: 1, 5, 10, 50, 100, 500, 1K, 5K ... (two per power of ten).
    private static readonly uint[] s_bodies =
    [
        0xE9E9EC, 0xD32F2F, 0x1E5BD8, 0x2E9E4F, 0x25262B, 0x7B3FC4, 0xF2B705, 0xE8699A,
        0x8B5A2B, 0x11A3B5, 0xF57C00, 0x5E7D1E, 0xC0C6D4, 0x9E1B4F, 0x3949AB, 0xD4AF37,
        0x00897B, 0x6D4C41, 0xAD1457, 0x455A64,
    ];

    private static readonly string[] s_suffixes = ["", "K", "M", "B", "T", "Q", "E"];

    /// <summary>The body colour of a chip of this value (positive values).</summary>
    public static Color BodyColor(long value)
    {
        int tier = Tier(value);
        var c = ArtColors.Hex(s_bodies[tier % s_bodies.Length]);
        // Past the table, each further round of colours is darker, so no two tiers share one.
        return ArtColors.Darker(c, Math.Min(0.6f, 0.3f * (tier / s_bodies.Length)));
    }

    /// <summary>The value as printed on the chip: digits below 1000, else at most three figures and a suffix.</summary>
    public static string ValueText(long value)
    {
        int step = 0;
        decimal shown = value;
        while (shown >= 1000m && step < s_suffixes.Length - 1)
        {
            shown /= 1000m;
            step++;
        }
        decimal cut = shown >= 100m ? Math.Floor(shown) : shown >= 10m ? Math.Floor(shown * 10m) / 10m : Math.Floor(shown * 100m) / 100m;
        return cut.ToString("0.##", CultureInfo.InvariantCulture) + s_suffixes[step];
    }

    /// <summary>The picture of a chip; null for a value below 1.</summary>
    public static VectorDrawing? Draw(long value)
    {
        if (value < 1)
        {
            return null;
        }
        var body = BodyColor(value);
        bool pale = body.R + body.G + body.B > 2.2f;
        var stripe = pale ? ArtColors.Hex(0x2B4C9B) : ArtColors.Hex(0xF7F7F2);
        var centre = new Vector2(Size / 2f, Size / 2f);
        var d = new VectorDrawing(Size, Size)
            .Circle(centre + new Vector2(0, 2), 46, ArtColors.Hex(0x000000, 0.25f))
            .Circle(centre, 46, body, ArtColors.Darker(body, 0.35f), 2f);
        // Edge inserts around the rim.
        for (int i = 0; i < 8; i++)
        {
            float angle = i * 45f + 22.5f;
            float rad = angle * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 38f;
            d.Polygon(ArtShapes.TurnedRect(at, 9, 15, angle), stripe);
        }
        d.Circle(centre, 30, ArtColors.Lighter(body, 0.18f), stripe, 2f);
        d.Circle(centre, 24, ArtColors.Hex(0xFFFFFF, 0.92f), ArtColors.Darker(body, 0.2f), 1.5f);
        string text = ValueText(value);
        var ink = pale ? ArtColors.Hex(0x2B4C9B) : ArtColors.Darker(body, 0.25f);
        d.Text(new Rect(centre.X - 22, centre.Y - 14, 44, 28), text, text.Length > 3 ? 15 : 19, ink, bold: true);
        return d;
    }

    private static int Tier(long value)
    {
        int tier = 0;
        while (value >= 10)
        {
            value /= 10;
            tier += 2;
        }
        return value >= 5 ? tier + 1 : tier;
    }
}

using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// Game-rating marks for the rating splash: "all" (everyone), 12, 15 and 18 (adults only), each
/// in its customary colour with the age large and the rating's words underneath.
/// </summary>
public static class RatingArt
{
    public const int Width = 200;
    public const int Height = 240;

    private static readonly (string Grade, string Big, string Words, uint Color)[] s_grades =
    [
        ("all", "ALL", "전체이용가", 0x00A651),
        ("12", "12", "12세이용가", 0x0A7FD1),
        ("15", "15", "15세이용가", 0xF0A500),
        ("18", "18", "청소년이용불가", 0xD7262E),
    ];

    /// <summary>The mark of a grade ("all", "12", "15", "18"); null for any other.</summary>
    public static VectorDrawing? Draw(string grade)
    {
        foreach (var (name, big, words, rgb) in s_grades)
        {
            if (name != grade)
            {
                continue;
            }
            var color = ArtColors.Hex(rgb);
            var white = ArtColors.Hex(0xFFFFFF);
            return new VectorDrawing(Width, Height)
                .RoundedRect(new Rect(0, 0, Width, Height), 28, white)
                .RoundedRect(new Rect(8, 8, Width - 16, Height - 16), 22, color)
                .Circle(new System.Numerics.Vector2(Width / 2f, 92), 70, ArtColors.Darker(color, 0.18f), white, 5f)
                .Text(new Rect(24, 34, Width - 48, 116), big, big.Length > 2 ? 58 : 84, white, bold: true)
                .RoundedRect(new Rect(18, 178, Width - 36, 46), 12, white)
                .Text(new Rect(24, 178, Width - 48, 46), words, 26, color, bold: true);
        }
        return null;
    }
}

using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Dating;

/// <summary>
/// The dating characters' shop pictures, "01_textures/shop/GCR&lt;rest&gt;_ICN", made in code: the character of the
/// name's last two digits as a bust in the dress colour of its first costume, with its hair and a smile, on a stage
/// of that colour. A name that ends in no number is left to the other pictures (the placeholder shows). A costume's
/// shop picture, "01_textures/shop/CTE&lt;rest&gt;_ICN", is its character as a bust in that costume.
/// </summary>
public static class CharacterPortraitArt
{
    public const string Prefix = "01_textures/shop/GCR";
    public const string Suffix = "_ICN";
    public const int Width = 260;
    public const int Height = 136;

    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) =>
        CharacterOf(name) is { } character ? Sprite.FromDrawing(name, Draw(character))
        : CostumeOf(name) is { } costume ? Sprite.FromDrawing(name, DrawLook(CostumeSkeleton(costume)))
        : null;

    /// <summary>The costume a costume's shop picture shows: "01_textures/shop/" + the costume id ("CTE…") + "_ICN"; null for another name.</summary>
    public static string? CostumeOf(string name)
    {
        const string costumePrefix = "01_textures/shop/CTE";
        return name.Length > costumePrefix.Length + Suffix.Length && name.StartsWith(costumePrefix, StringComparison.Ordinal) && name.EndsWith(Suffix, StringComparison.Ordinal)
            ? name["01_textures/shop/".Length..^Suffix.Length]
            : null;
    }

    /// <summary>A character as a bust in the dress of the given figure, on a stage of that colour.</summary>
    public static VectorDrawing DrawLook(string skeleton)
    {
        var d = new VectorDrawing(Width, Height);
        Bust(d, new Rect(0, 0, Width, Height), skeleton);
        return d;
    }

    // The costume table's figure of the costume, else the figure its id names ("CTEGCR01S" → "skel_gcr01s").
    private static string CostumeSkeleton(string costume) =>
        CostumeItemManager.GetInstance().GetRowData(costume)?.SKELETON is { Length: > 0 } skeleton
            ? skeleton
            : "skel_" + costume[3..].ToLowerInvariant();

    /// <summary>The character a picture name shows: "GCR" and the two digits before "_ICN"; null for another name.</summary>
    public static string? CharacterOf(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Suffix, StringComparison.Ordinal))
        {
            return null;
        }
        var rest = name[Prefix.Length..^Suffix.Length];
        return rest.Length >= 2 && char.IsAsciiDigit(rest[^1]) && char.IsAsciiDigit(rest[^2]) ? "GCR" + rest[^2..] : null;
    }

    public static VectorDrawing Draw(string character)
    {
        var skeleton = "skel_" + character.ToLowerInvariant() + "a";
        var d = new VectorDrawing(Width, Height);
        Bust(d, new Rect(0, 0, Width, Height), skeleton);
        return d;
    }

    /// <summary>
    /// A costume's thumbnail picture: the character as a bust in that costume's dress colour on a stage of that colour,
    /// drawn into each quarter of the square, so that whichever quarter the costume table's rectangle names shows it.
    /// </summary>
    public static VectorDrawing DrawCostume(string skeleton, int size = CostumeSize)
    {
        var d = new VectorDrawing(size, size);
        float half = size / 2f;
        for (int i = 0; i < 4; i++)
        {
            // The thumbnail's name plate covers the foot of the picture: the bust stands in the upper part of its quarter.
            var quarter = new Rect(i % 2 * half, i / 2 * half, half, half);
            Bust(d, new Rect(quarter.X, quarter.Y, half, half * 0.6f), skeleton, quarter);
        }
        return d;
    }

    /// <summary>The side of a costume's thumbnail picture; each quarter holds one bust.</summary>
    public const int CostumeSize = 512;

    // The bust is laid out on the portrait's 260 x 136 and scaled into the area, kept centred; the dress runs past the
    // area's foot (the canvas or the next quarter, drawn later, cuts it).
    private static void Bust(VectorDrawing d, Rect area, string skeleton, Rect? stage = null)
    {
        var dress = CharacterSkeletons.BodyColour(skeleton);
        var hair = CharacterSkeletons.HairColour(skeleton);
        var skin = new Color(1f, 0.86f, 0.74f);
        var dark = new Color(0.15f, 0.12f, 0.18f);
        float k = Math.Min(area.Width / Width, area.Height / Height);
        var o = new Vector2(area.X + area.Width / 2f - Width / 2f * k, area.Y + area.Height - Height * k);
        Vector2 P(float x, float y) => new(o.X + x * k, o.Y + y * k);
        Rect R(float x, float y, float w, float h) => new(o.X + x * k, o.Y + y * k, w * k, h * k);
        var back = stage ?? area;
        d.VerticalGradient(back, ArtColors.Lighter(dress, 0.35f), ArtColors.Darker(dress, 0.55f));
        for (int i = 0; i < 5; i++)
        {
            d.Circle(new Vector2(back.X + back.Width * (0.09f + i * 0.2f), back.Y + back.Height * (0.15f + (i % 2) * 0.62f)), (10f + (i % 3) * 4f) * k, ArtColors.Hex(0xFFFFFF, 0.12f));
        }
        var c = new Vector2(Width / 2f, 62f);
        // Hair behind the head, the dress and neck, the head, then the fringe and the face.
        d.Ellipse(R(c.X - 40f, c.Y - 38f, 80f, 96f), hair);
        d.Ellipse(R(c.X - 62f, 104f, 124f, 80f), dress, ArtColors.Darker(dress, 0.3f), 2f);
        d.Polygon([P(c.X - 16f, 108f), P(c.X + 16f, 108f), P(c.X, 124f)], ArtColors.Lighter(dress, 0.4f));
        d.Rect(R(c.X - 8f, 86f, 16f, 20f), skin);
        d.Ellipse(R(c.X - 30f, c.Y - 30f, 60f, 64f), skin);
        d.Ellipse(R(c.X - 34f, c.Y - 36f, 68f, 30f), hair);
        d.Ellipse(R(c.X - 13f, c.Y + 2f, 7f, 9f), dark);
        d.Ellipse(R(c.X + 6f, c.Y + 2f, 7f, 9f), dark);
        d.Ellipse(R(c.X - 22f, c.Y + 14f, 11f, 6f), ArtColors.Hex(0xFF8C9E, 0.7f));
        d.Ellipse(R(c.X + 11f, c.Y + 14f, 11f, 6f), ArtColors.Hex(0xFF8C9E, 0.7f));
        d.Ellipse(R(c.X - 8f, c.Y + 18f, 16f, 7f), new Color(0.62f, 0.12f, 0.22f));
    }
}

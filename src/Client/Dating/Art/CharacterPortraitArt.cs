using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Dating;

/// <summary>
/// The dating characters' shop pictures, "01_textures/shop/GCR&lt;rest&gt;_ICN", made in code: the character of the
/// name's last two digits as a bust in the dress colour of its first costume, with its hair and a smile, on a stage
/// of that colour. A name that ends in no number is left to the other pictures (the placeholder shows).
/// </summary>
public static class CharacterPortraitArt
{
    public const string Prefix = "01_textures/shop/GCR";
    public const string Suffix = "_ICN";
    public const int Width = 260;
    public const int Height = 136;

    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) =>
        CharacterOf(name) is { } character ? Sprite.FromDrawing(name, Draw(character)) : null;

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
        var dress = CharacterSkeletons.BodyColour(skeleton);
        var hair = CharacterSkeletons.HairColour(skeleton);
        var skin = new Color(1f, 0.86f, 0.74f);
        var dark = new Color(0.15f, 0.12f, 0.18f);
        var c = new Vector2(Width / 2f, 62f);
        var d = new VectorDrawing(Width, Height)
            .VerticalGradient(new Rect(0, 0, Width, Height), ArtColors.Lighter(dress, 0.35f), ArtColors.Darker(dress, 0.55f));
        for (int i = 0; i < 5; i++)
        {
            d.Circle(new Vector2(24f + i * 53f, 20f + (i % 2) * 84f), 10f + (i % 3) * 4f, ArtColors.Hex(0xFFFFFF, 0.12f));
        }
        // Hair behind the head, the dress and neck, the head, then the fringe and the face.
        d.Ellipse(new Rect(c.X - 40f, c.Y - 38f, 80f, 96f), hair);
        d.Ellipse(new Rect(c.X - 62f, 104f, 124f, 80f), dress, ArtColors.Darker(dress, 0.3f), 2f);
        d.Polygon([new(c.X - 16f, 108f), new(c.X + 16f, 108f), new(c.X, 124f)], ArtColors.Lighter(dress, 0.4f));
        d.Rect(new Rect(c.X - 8f, 86f, 16f, 20f), skin);
        d.Ellipse(new Rect(c.X - 30f, c.Y - 30f, 60f, 64f), skin);
        d.Ellipse(new Rect(c.X - 34f, c.Y - 36f, 68f, 30f), hair);
        d.Ellipse(new Rect(c.X - 13f, c.Y + 2f, 7f, 9f), dark);
        d.Ellipse(new Rect(c.X + 6f, c.Y + 2f, 7f, 9f), dark);
        d.Ellipse(new Rect(c.X - 22f, c.Y + 14f, 11f, 6f), ArtColors.Hex(0xFF8C9E, 0.7f));
        d.Ellipse(new Rect(c.X + 11f, c.Y + 14f, 11f, 6f), ArtColors.Hex(0xFF8C9E, 0.7f));
        d.Ellipse(new Rect(c.X - 8f, c.Y + 18f, 16f, 7f), new Color(0.62f, 0.12f, 0.22f));
        return d;
    }
}

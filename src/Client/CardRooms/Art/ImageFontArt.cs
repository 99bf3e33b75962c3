using System.Collections.Frozen;
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.CardRooms;

/// <summary>
/// The result popups' image font (<see cref="ViewImageFont"/>): gold digits and the five word glyphs ("억", "만",
/// "돌", "파", "!"), each drawn at its advance width so that a row of glyphs reads as one figure. A name it does not
/// know is left to the other resolvers.
/// </summary>
public static class ImageFontArt
{
    /// <summary>The atlas of the glyphs: a glyph's sprite name follows this prefix ("0" .. "9", "a1" .. "a5").</summary>
    public const string Atlas = "cardlobby_font_";

    private static readonly Color Gold = ArtColors.Hex(0xF5C542);

    private static readonly FrozenDictionary<string, (string Text, int Width)> Words = new Dictionary<string, (string Text, int Width)>(StringComparer.Ordinal)
    {
        ["a1"] = ("억", 30),
        ["a2"] = ("만", 30),
        ["a3"] = ("돌", 35),
        ["a4"] = ("파", 35),
        ["a5"] = ("!", 20),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Adds the glyphs to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) => ArtLibrary.SpriteOf(name, Draw, Atlas);

    /// <summary>The drawing of a glyph's name, or none.</summary>
    public static VectorDrawing? Draw(string name, out Vector4 border)
    {
        border = default;
        if (!name.StartsWith(Atlas, StringComparison.Ordinal))
        {
            return null;
        }
        const int h = 40;
        var glyph = name[Atlas.Length..];
        if (Words.TryGetValue(glyph, out var word))
        {
            return new VectorDrawing(word.Width, h).Text(new Rect(0, 0, word.Width, h), word.Text, 26, Gold, bold: true);
        }
        if (glyph.Length == 1 && char.IsAsciiDigit(glyph[0]))
        {
            return new VectorDrawing(26, h).Text(new Rect(0, 0, 26, h), glyph, 34, Gold, bold: true);
        }
        return null;
    }
}

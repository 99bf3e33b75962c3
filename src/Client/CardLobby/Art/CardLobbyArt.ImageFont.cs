using System.Collections.Frozen;
using Cardlume.Core.Art;

namespace Cardlume.CardLobby;

// The result popups' image font: gold digits and the five word glyphs ("억", "만", "돌", "파", "!"), each drawn
// at its advance width so that a row of glyphs reads as one figure.
public static partial class CardLobbyArt
{
    public const string ImageFontAtlas = "cardlobby_font_";

    private static readonly FrozenDictionary<string, (string Text, int Width)> ImageFontGlyphs = new Dictionary<string, (string Text, int Width)>(StringComparer.Ordinal)
    {
        ["a1"] = ("억", 30),
        ["a2"] = ("만", 30),
        ["a3"] = ("돌", 35),
        ["a4"] = ("파", 35),
        ["a5"] = ("!", 20),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static VectorDrawing? DrawImageFont(string glyph)
    {
        const int h = 40;
        if (ImageFontGlyphs.TryGetValue(glyph, out var word))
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

using System.Globalization;
using System.Numerics;
using System.Text;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// Round avatars from a name: the initials on a colour chosen by a stable hash of the name, so a
/// player keeps the same picture everywhere.
/// </summary>
public static class AvatarArt
{
    public const int Size = 128;

    /// <summary>The first letters of the first two words (one for a single word), upper case.</summary>
    public static string Initials(string name)
    {
        var words = name.Split([' ', '_', '-', '.'], StringSplitOptions.RemoveEmptyEntries);
        var initials = new StringBuilder();
        for (int i = 0; i < words.Length && i < 2; i++)
        {
            string first = StringInfo.GetNextTextElement(words[i]);
            initials.Append(first.ToUpperInvariant());
        }
        return initials.ToString();
    }

    public static Color BackgroundColor(string name) => ArtColors.FromHsv(StableHash.Of(name) % 360, 0.55f, 0.78f);

    /// <summary>The picture of a name; null for a name without letters.</summary>
    public static VectorDrawing? Draw(string name)
    {
        string initials = Initials(name);
        if (initials.Length == 0)
        {
            return null;
        }
        var background = BackgroundColor(name);
        var centre = new Vector2(Size / 2f, Size / 2f);
        return new VectorDrawing(Size, Size)
            .Circle(centre, 63, ArtColors.Darker(background, 0.3f))
            .Circle(centre, 59, background, ArtColors.Lighter(background, 0.45f), 3f)
            .Ellipse(new Rect(26, 14, 76, 40), ArtColors.Hex(0xFFFFFF, 0.12f))
            .Text(new Rect(12, 30, Size - 24, 68), initials, initials.Length > 1 ? 48 : 58, ArtColors.Hex(0xFFFFFF), bold: true);
    }
}

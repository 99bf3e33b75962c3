using System.Globalization;
using System.Numerics;

namespace Cardlume.Core.Art;

/// <summary>
/// The generated emoticon faces of the card tables ("img_emoti_face_0" .. "img_emoti_face_7"): a round face whose
/// colour, eyes and mouth tell the eight moods apart (hello, thanks, hurry, nice, so close, congrats, sorry, oops).
/// </summary>
public static class EmotiArt
{
    public const string FacePrefix = "img_emoti_face_";
    public const int Faces = 8;
    private const int Size = 96;

    private static readonly string[] s_names = MakeNames();

    private static readonly uint[] s_colours = [0xFFD54A, 0xFF9EB5, 0x7FD8FF, 0x9BE37A, 0xB9A6FF, 0xFFB347, 0xC8C8D0, 0xFF7A6B];

    /// <summary>The face's sprite name; an index outside the eight wraps round.</summary>
    public static string Face(int index) => s_names[((index % Faces) + Faces) % Faces];

    public static Sprite? Resolve(string name)
    {
        if (!name.StartsWith(FacePrefix, StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(FacePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            || index >= Faces)
        {
            return null;
        }
        return Sprite.FromDrawing(name, Draw(index), default);
    }

    public static VectorDrawing Draw(int index)
    {
        var ink = ArtColors.Hex(0x3A2410);
        var d = new VectorDrawing(Size, Size);
        d.Circle(new Vector2(48, 48), 44, ArtColors.Hex(s_colours[index]), ink, 3);
        switch (index)
        {
            case 1: // thanks: closed happy eyes and a heart
                d.Line(new(28, 40), new(38, 34), 4, ink).Line(new(38, 34), new(46, 40), 4, ink);
                d.Line(new(52, 40), new(60, 34), 4, ink).Line(new(60, 34), new(68, 40), 4, ink);
                d.Polygon([new(74, 20), new(80, 14), new(86, 20), new(80, 28)], ArtColors.Hex(0xE0304A));
                break;
            case 2: // hurry: wide eyes and a drop of sweat
                d.Circle(new(36, 40), 8, ArtColors.Hex(0xFFFFFF), ink, 2).Circle(new(60, 40), 8, ArtColors.Hex(0xFFFFFF), ink, 2);
                d.Circle(new(36, 40), 3, ink).Circle(new(60, 40), 3, ink);
                d.Polygon([new(80, 22), new(86, 36), new(74, 36)], ArtColors.Hex(0x3FA9F5));
                break;
            case 4: // so close: sad brows and a tear
                d.Line(new(28, 32), new(42, 38), 3, ink).Line(new(68, 32), new(54, 38), 3, ink);
                d.Circle(new(36, 44), 4, ink).Circle(new(60, 44), 4, ink);
                d.Circle(new(36, 56), 4, ArtColors.Hex(0x3FA9F5));
                break;
            case 6: // sorry: lowered eyes
                d.Line(new(28, 42), new(44, 42), 4, ink).Line(new(52, 42), new(68, 42), 4, ink);
                break;
            case 7: // oops: crossed eyes
                d.Line(new(30, 34), new(42, 46), 4, ink).Line(new(42, 34), new(30, 46), 4, ink);
                d.Line(new(54, 34), new(66, 46), 4, ink).Line(new(66, 34), new(54, 46), 4, ink);
                break;
            default:
                d.Circle(new(36, 40), 5, ink).Circle(new(60, 40), 5, ink);
                break;
        }
        if (index is 3 or 5)
        {
            // nice, congrats: sparkles
            d.Polygon([new(82, 12), new(85, 20), new(93, 22), new(85, 24), new(82, 32), new(79, 24), new(71, 22), new(79, 20)], ArtColors.Hex(0xFFFFFF));
        }
        bool smiles = index is 0 or 1 or 3 or 5;
        if (smiles)
        {
            d.Polygon([new(28, 58), new(68, 58), new(60, 72), new(48, 76), new(36, 72)], ArtColors.Hex(0x7A1E1E), ink, 2);
        }
        else
        {
            d.Line(new(34, 68), new(48, 62), 4, ink).Line(new(48, 62), new(62, 68), 4, ink);
        }
        return d;
    }

    private static string[] MakeNames()
    {
        var names = new string[Faces];
        for (int i = 0; i < Faces; i++)
        {
            names[i] = FacePrefix + i.ToString(CultureInfo.InvariantCulture);
        }
        return names;
    }
}

/*
 * Draws the overlay's pictures in code as vector shapes, chosen by sprite name alone. Install
 * hands Resolve to the sprite lookup; Resolve asks Draw for a drawing and wraps it in a sprite, or
 * returns null when the name is not one of these. Draw tries the fixed names first, then the phase
 * prefix, then the emoticon pattern. The drawing methods index their colour tables unchecked and
 * rely on the ranges tested before they are called.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Rewards;

/// <summary>
/// The overlay's pictures by sprite name: the experience mark, the reward icons of the mission and quest cards
/// ("Mission_icon_voucher", "Mission_icon_xp", "Quest_icon_voucher", "Quest_icon_xp"), the three phase pictures
/// ("overlay_phase_1" to "_3") and the picture emoticons of the picker ("emo_00_00" to "emo_08_07"). The same name
/// always gives the same picture.
/// </summary>
public static class OverlayArt
{
    public const string Experience = "overlay_xp";
    public const string PhasePrefix = "overlay_phase_";
    public const string EmoticonPrefix = "emo_";
    private const int Size = 64;

    /// <summary>
    /// Face colours, indexed directly by the emoticon index, so there must be an entry for each of
    /// the 8 indexes TryEmoticon lets through.
    /// </summary>
    private static readonly uint[] s_emoticonColours = [0xFFD54A, 0xFF9EB5, 0x7FD8FF, 0x9BE37A, 0xB9A6FF, 0xFFB347, 0xC8C8D0, 0xFF7A6B];
    /// <summary>
    /// Rim colours by group 0 to 3, as mapped in TryEmoticon; a further tab needs an entry here
    /// too, or Emoticon would index past the end.
    /// </summary>
    private static readonly uint[] s_groupColours = [0x3A2410, 0x1E3A8A, 0x7A1E4A, 0x14532D];

    /// <summary>Adds the pictures to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static string Phase(int phase) => PhasePrefix + phase.ToString(CultureInfo.InvariantCulture);

    public static Sprite? Resolve(string name)
    {
        var drawing = Draw(name);
        return drawing is null ? null : Sprite.FromDrawing(name, drawing, default);
    }

    public static VectorDrawing? Draw(string name)
    {
        switch (name)
        {
            case Experience or "Mission_icon_xp" or "Quest_icon_xp":
                return ExperienceMark();
            case "Mission_icon_voucher" or "Quest_icon_voucher":
                return IconArt.Voucher();
        }
        // NumberStyles.None accepts digits only, so a sign or a blank after the prefix fails. The
        // range check keeps PhasePicture within its three fills: "overlay_phase_4" falls through
        // to the emoticon test, fails there too and gives null.
        if (name.StartsWith(PhasePrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(PhasePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int phase) && phase is >= 1 and <= 3)
        {
            return PhasePicture(phase);
        }
        return TryEmoticon(name, out int group, out int index) ? Emoticon(group, index) : null;
    }

    // "emo_{folder}_{index}": folders 00, 06, 07, 08 (the four tabs), indexes 00 to 07.
    private static bool TryEmoticon(string name, out int group, out int index)
    {
        group = index = -1;
        // The length comes first so that name[6] and both slices stay in bounds for short names.
        if (name.Length != 9 || !name.StartsWith(EmoticonPrefix, StringComparison.Ordinal) || name[6] != '_'
            || !int.TryParse(name.AsSpan(4, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int folder)
            || !int.TryParse(name.AsSpan(7, 2), NumberStyles.None, CultureInfo.InvariantCulture, out index))
        {
            return false;
        }
        // Folder numbers have a gap, so they are mapped to a dense group: "emo_07_03" gives group
        // 2, index 3, while "emo_01_03" gives -1 and is refused.
        group = folder switch { 0 => 0, 6 => 1, 7 => 2, 8 => 3, _ => -1 };
        return group >= 0 && index is >= 0 and < 8;
    }

    private static VectorDrawing ExperienceMark()
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        return new VectorDrawing(Size, Size)
            .Circle(c, 28, ArtColors.Hex(0x2F9E44), ArtColors.Hex(0x145A24), 3f)
            .Polygon(ArtShapes.Star(c, 20, 9, 5), ArtColors.Hex(0xB8F5C4))
            .Text(new Rect(8, 20, 48, 24), "XP", 18, ArtColors.Hex(0x0B3D16), bold: true);
    }

    private static VectorDrawing PhasePicture(int phase)
    {
        uint[] fills = [0x3B82F6, 0xA855F7, 0xF59E0B];
        var c = new Vector2(48, 48);
        return new VectorDrawing(96, 96)
            .Polygon(ArtShapes.Star(c, 44, 30, 8), ArtColors.Hex(fills[phase - 1]), ArtColors.Hex(0xFFF1B0), 3f)
            .Circle(c, 26, ArtColors.Hex(0x1B1030))
            .Text(new Rect(18, 26, 60, 44), phase.ToString(CultureInfo.InvariantCulture), 38, ArtColors.Hex(0xFFF1B0), bold: true);
    }

    // A face per index (the eight moods) on a rim of its tab's colour.
    private static VectorDrawing Emoticon(int group, int index)
    {
        var ink = ArtColors.Hex(0x3A2410);
        var c = new Vector2(Size / 2f, Size / 2f);
        // The rim's disc has radius 30 and the face radius 26, so drawing the face second leaves a
        // ring of the group's colour visible.
        var d = new VectorDrawing(Size, Size)
            .Circle(c, 30, ArtColors.Hex(s_groupColours[group]))
            .Circle(c, 26, ArtColors.Hex(s_emoticonColours[index]), ink, 2f);
        d.Circle(new Vector2(24, 27), 3.5f, ink).Circle(new Vector2(40, 27), 3.5f, ink);
        // Four mouths serve eight indexes: 1 and 5 both get the straight line and differ only in
        // face colour.
        switch (index % 4)
        {
            case 0:
                d.Polygon([new(20, 38), new(44, 38), new(32, 48)], ink);
                break;
            case 1:
                d.Line(new(22, 42), new(42, 42), 3, ink);
                break;
            case 2:
                d.Circle(new Vector2(32, 43), 5, ink);
                break;
            default:
                d.Polygon([new(22, 46), new(42, 46), new(32, 38)], ink);
                break;
        }
        return d.Text(new Rect(0, 0, 18, 16), (group + 1).ToString(CultureInfo.InvariantCulture), 12, ArtColors.Hex(0xFFFFFF), bold: true);
    }
}

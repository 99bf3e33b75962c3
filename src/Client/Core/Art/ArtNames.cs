using System.Globalization;

namespace Cardlume.Core.Art;

/// <summary>The sprite names the art library answers (see README.md in this folder).</summary>
public static class ArtNames
{
    public const string CardPrefix = "card_";
    public const string ChipPrefix = "chip_";
    public const string PanelPrefix = "panel_";
    public const string ButtonPrefix = "btn_";
    public const string TagPrefix = "tag_";
    public const string AvatarPrefix = "avatar_";
    public const string SlotPrefix = "slot_";
    public const string RatingPrefix = "grade_";
    public const string CardPackPrefix = "cardpack_";
    public const string SlotEmblemPrefix = "slotemblem_";

    public const string CardBack = "card_back";
    public const string Coin = "icon_coin";
    public const string Ruby = "icon_ruby";
    public const string Voucher = "icon_voucher";

    public static string Card(int code) => CardPrefix + code.ToString(CultureInfo.InvariantCulture);

    public static string Chip(long value) => ChipPrefix + value.ToString(CultureInfo.InvariantCulture);

    public static string Panel(string family) => PanelPrefix + family;

    public static string Button(string family, string? label = null) =>
        string.IsNullOrEmpty(label) ? ButtonPrefix + family : ButtonPrefix + family + "_" + label;

    /// <summary>A wordless tag of a colour family (sliced); the screen writes its word over it.</summary>
    public static string Tag(string family) => TagPrefix + family;

    public static string Avatar(string playerName) => AvatarPrefix + playerName;

    public static string Slot(string theme, int id) => SlotPrefix + theme + "_" + id.ToString(CultureInfo.InvariantCulture);

    public static string Rating(string grade) => RatingPrefix + grade;

    /// <summary>The picture that stands for a slot machine on its lobby tile, registered by the machine's theme.</summary>
    public static string SlotEmblem(string machineId) => SlotEmblemPrefix + machineId;

    /// <summary>The back design of a card pack by its id ("CP00").</summary>
    public static string CardPack(string packId) => CardPackPrefix + packId;

    /// <summary>Plain decimal digits only (no sign, spaces or separators).</summary>
    internal static bool TryDigits(ReadOnlySpan<char> text, out long value)
    {
        value = 0;
        if (text.IsEmpty || text.Length > 18)
        {
            return false;
        }
        foreach (char c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}

using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The shape shared by price and reward texts: an entry is a type word, ":" and a value, compared exactly,
/// with no blanks around the separators; a reward text is entries joined by ",".
/// </summary>
public static class RewardEntry
{
    /// <summary>Splits an entry into its type word and value; false unless ":" splits it into exactly two parts.</summary>
    public static bool TrySplit(string? entry, out string type, out string value)
    {
        type = "";
        value = "";
        if (string.IsNullOrEmpty(entry))
        {
            return false;
        }

        var colon = entry.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0 || entry.IndexOf(':', colon + 1) >= 0)
        {
            return false;
        }

        type = entry[..colon];
        value = entry[(colon + 1)..];
        return true;
    }

    /// <summary>The entries of a reward text, split at every ","; none for an empty text.</summary>
    public static string[] Entries(string? rewards) =>
        string.IsNullOrEmpty(rewards) ? [] : rewards.Split(',');

    /// <summary>An amount value as a signed 64-bit integer; 0 when it is not one.</summary>
    public static long ReadAmount(string value) =>
        long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    /// <summary>A day count as a 32-bit integer; 0 when it is not one.</summary>
    public static int ReadDays(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var days) ? days : 0;

    /// <summary>The amount of a price entry, or 0 when the entry is not well formed.</summary>
    public static long PriceAmount(string? price) =>
        TrySplit(price, out _, out var value) ? ReadAmount(value) : 0;

    /// <summary>The type word of a price entry, or the empty text when the entry is not well formed.</summary>
    public static string PriceType(string? price) =>
        TrySplit(price, out var type, out _) ? type : "";
}

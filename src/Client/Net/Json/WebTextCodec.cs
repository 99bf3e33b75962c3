using System.Globalization;
using System.Text;

namespace Cardlume.Net;

/// <summary>
/// The small encodings that web records carry inside text fields:
/// <list type="bullet">
/// <item>type-and-value lists, entries of a type word, ":" and a value joined by "," ("COIN:1000,VOUCHER:5");</item>
/// <item>key-and-value maps, entries of a key, "=" and a value joined by "&amp;" ("A=1&amp;B=2");</item>
/// <item>plain "," lists of ids or numbers.</item>
/// </list>
/// An empty text is an empty list in the lenient forms; a strict money list holds one empty entry then, which
/// lacks its ":" (the server sends every balance list with its entries).
/// </summary>
public static class WebTextCodec
{
    public const char EntrySeparator = ',';
    public const char TypeSeparator = ':';
    public const char PairSeparator = '&';
    public const char KeySeparator = '=';

    /// <summary>
    /// A money or reward list as a map of type to 64-bit amount. Every entry must hold exactly one ":" and a
    /// number, and no type may repeat.
    /// </summary>
    /// <exception cref="FormatException">An entry breaks those rules.</exception>
    public static Dictionary<string, long> ParseTypeAmounts(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var amounts = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var entry in text.Split(EntrySeparator))
        {
            var colon = entry.IndexOf(TypeSeparator);
            if (colon < 0 || entry.IndexOf(TypeSeparator, colon + 1) >= 0)
            {
                throw new FormatException($"Entry {amounts.Count + 1} of a type-and-amount list does not hold exactly one \":\".");
            }
            var type = entry[..colon];
            if (!long.TryParse(entry.AsSpan(colon + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
            {
                throw new FormatException($"The amount of \"{type}\" in a type-and-amount list is not a number.");
            }
            if (!amounts.TryAdd(type, amount))
            {
                throw new FormatException($"The type \"{type}\" repeats in a type-and-amount list.");
            }
        }
        return amounts;
    }

    /// <summary>
    /// A list of pairs as a map of text to text, leniently: entries that do not split into exactly two parts
    /// are skipped and a repeated key keeps its last value. The defaults read type-and-value lists.
    /// </summary>
    public static Dictionary<string, string> ParseTypeValue(string text, char entrySeparator = EntrySeparator,
        char valueSeparator = TypeSeparator)
    {
        ArgumentNullException.ThrowIfNull(text);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (text.Length == 0)
        {
            return values;
        }
        foreach (var entry in text.Split(entrySeparator))
        {
            var parts = entry.Split(valueSeparator);
            if (parts.Length == 2)
            {
                values[parts[0]] = parts[1];
            }
        }
        return values;
    }

    /// <summary>A key-and-value map ("A=1&amp;B=2"), read as leniently as <see cref="ParseTypeValue"/>.</summary>
    public static Dictionary<string, string> ParseKeyValues(string text) => ParseTypeValue(text, PairSeparator, KeySeparator);

    /// <summary>A plain "," list of 32-bit numbers; a piece that is not a number gives 0.</summary>
    public static List<int> ParseNumberList(string text, char separator = EntrySeparator)
    {
        ArgumentNullException.ThrowIfNull(text);
        var numbers = new List<int>();
        if (text.Length == 0)
        {
            return numbers;
        }
        foreach (var piece in text.Split(separator))
        {
            numbers.Add(int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0);
        }
        return numbers;
    }

    /// <summary>A plain "," list of ids.</summary>
    public static string[] SplitList(string text, char separator = EntrySeparator)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length == 0 ? [] : text.Split(separator);
    }

    /// <summary>Pairs written as one text; the defaults write a type-and-value list.</summary>
    public static string JoinPairs<TValue>(IEnumerable<KeyValuePair<string, TValue>> pairs,
        char entrySeparator = EntrySeparator, char valueSeparator = TypeSeparator)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        var text = new StringBuilder();
        foreach (var (key, value) in pairs)
        {
            if (text.Length > 0)
            {
                text.Append(entrySeparator);
            }
            text.Append(key).Append(valueSeparator).Append(CultureInfo.InvariantCulture, $"{value}");
        }
        return text.ToString();
    }

    /// <summary>A key-and-value map written as "A=1&amp;B=2".</summary>
    public static string JoinKeyValues<TValue>(IEnumerable<KeyValuePair<string, TValue>> pairs)
        => JoinPairs(pairs, PairSeparator, KeySeparator);

    /// <summary>Items written as a plain "," list.</summary>
    public static string JoinList<T>(IEnumerable<T> items, char separator = EntrySeparator)
    {
        ArgumentNullException.ThrowIfNull(items);
        return string.Join(separator, items.Select(item => string.Format(CultureInfo.InvariantCulture, "{0}", item)));
    }
}

using System.Globalization;
using System.Text;

namespace Cardlume.Core;

/// <summary>
/// Display text of numbers, money, time spans and asset types, and the short type/value lists that
/// the server sends. Stateless apart from its fixed tables; number grouping and decimal marks follow
/// the current culture (the device's number format).
/// </summary>
public static partial class StringUtil
{
    /// <summary>Money suffixes by the number of divisions by 1000.</summary>
    public static readonly IReadOnlyList<string> list_str = ["", "K", "M", "B", "T", "Q"];

    private const int MaxDivisions = 5;

    /// <summary>
    /// Short money form: below 1000 the digits, otherwise the value divided by 1000 up to five times,
    /// cut (not rounded) to two decimals, with its suffix ("1,999" gives "1.99K").
    /// </summary>
    public static string ParseMoney(long value)
    {
        // The magnitude of long.MinValue does not fit a long; take it as unsigned.
        return value < 0
            ? "-" + ShortMoney(unchecked((ulong)(-(value + 1)) + 1UL))
            : ShortMoney((ulong)value);
    }

    /// <summary>The short money form followed by " " and the asset's name when it has one.</summary>
    public static string ParseMoney(long value, string type)
    {
        var asset = ParseAsset(type);
        var money = ParseMoney(value);
        return asset.Length == 0 ? money : money + " " + asset;
    }

    /// <summary>Digits grouped by three with ","; "-" in front of negatives.</summary>
    public static string GetComma(int value)
    {
        // Widen first: the magnitude of int.MinValue does not fit an int.
        return value < 0 ? "-" + GroupByThree((uint)-(long)value) : GroupByThree((uint)value);
    }

    /// <summary>Thousands grouping without decimals in the current number format.</summary>
    public static string GetComma(long value) => string.Format(CultureInfo.CurrentCulture, "{0:N0}", value);

    /// <summary>
    /// Grouped value, shortened by its decimal length (a sign counts): 19 characters or more in
    /// millions with "M", 16 to 18 in thousands with "K".
    /// </summary>
    public static string GetCommaCustom(long value)
    {
        var length = value.ToString(CultureInfo.InvariantCulture).Length;
        if (length >= 19)
        {
            return GetComma(value / 1_000_000) + "M";
        }

        return length >= 16 ? GetComma(value / 1000) + "K" : GetComma(value);
    }

    /// <summary>Two digits for 0 to 9 ("07"); larger values as they are.</summary>
    public static string GetZeroNum(int value)
    {
        var digits = value.ToString(CultureInfo.InvariantCulture);
        return value > 9 ? digits : "0" + digits;
    }

    /// <summary>A "," list of integers; a piece that is not a number reads as 0.</summary>
    public static List<int> ParseNumberList(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pieces = text.Split(',');
        var numbers = new List<int>(pieces.Length);
        foreach (var piece in pieces)
        {
            numbers.Add(int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0);
        }

        return numbers;
    }

    /// <summary>
    /// A "type:amount,type:amount" list as a map.
    /// </summary>
    /// <exception cref="FormatException">A piece has no amount or the amount is not a 64-bit integer.</exception>
    /// <exception cref="ArgumentException">A type appears twice.</exception>
    public static Dictionary<string, long> GetMoneyData(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var money = new Dictionary<string, long>();
        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split(':');
            if (parts.Length < 2)
            {
                throw new FormatException($"Money entry without an amount: \"{piece}\".");
            }

            money.Add(parts[0], long.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture));
        }

        return money;
    }

    /// <summary>
    /// Pairs split at <paramref name="first"/>, each split at <paramref name="second"/>; pieces of
    /// exactly two parts are kept (a repeated key overwrites), the rest skipped.
    /// </summary>
    public static Dictionary<string, string> ParseTypeValue(string text, char first, char second)
    {
        ArgumentNullException.ThrowIfNull(text);
        var map = new Dictionary<string, string>();
        foreach (var piece in text.Split(first))
        {
            var parts = piece.Split(second);
            if (parts.Length == 2)
            {
                map[parts[0]] = parts[1];
            }
        }

        return map;
    }

    private static string ShortMoney(ulong value)
    {
        if (value < 1000)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        double quotient = value;
        var divisions = 0;
        do
        {
            quotient /= 1000;
            divisions++;
        }
        while (quotient >= 1000 && divisions < MaxDivisions);

        // Cut on the shortest round-trip text so that 999,999 shows 999.99K and never rounds up to 1000K.
        var text = quotient.ToString("R", CultureInfo.InvariantCulture);
        var point = text.IndexOf('.');
        if (point >= 0 && text.Length - point - 1 > 2)
        {
            text = text[..(point + 3)];
        }

        var cut = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return cut.ToString("0.##", CultureInfo.CurrentCulture) + list_str[divisions];
    }

    private static string GroupByThree(uint value)
    {
        var groups = new Stack<string>();
        while (value > 999)
        {
            groups.Push((value % 1000).ToString("D3", CultureInfo.InvariantCulture));
            value /= 1000;
        }

        var text = new StringBuilder(value.ToString(CultureInfo.InvariantCulture));
        while (groups.Count > 0)
        {
            text.Append(',').Append(groups.Pop());
        }

        return text.ToString();
    }
}

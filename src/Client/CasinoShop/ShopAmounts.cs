using System.Globalization;

namespace Cardlume.CasinoShop;

/// <summary>
/// How the casino shop reads and writes its amounts: the bonus of a percentage, the store price, the amount of a
/// "WORD:amount" entry and the thousands grouping. Every shop screen formats through here, so a price or a bonus
/// reads the same on every row, widget and deal.
/// </summary>
public static class ShopAmounts
{
    /// <summary>The type word of store prices, whose amount is in hundredths of the store currency.</summary>
    public const string CASH = "CASH";

    /// <summary>
    /// An amount with a bonus percentage: a + (a div 100) x p in 64-bit integers, the division truncated first
    /// (12,345 at 10 % gives 12,345 + 123 x 10 = 13,575).
    /// </summary>
    public static long BonusAmount(long amount, int percent) => amount + amount / 100 * percent;

    /// <summary>
    /// The amount of a store price divided by 100, read as a 32-bit float and written in its shortest decimal form
    /// with a decimal point whatever the device's culture (499 gives "4.99", 1000 "10", 1990 "19.9"); an amount that
    /// is no number counts as 0. The price itself is "WORD:amount"; its part after the first ":" is the amount.
    /// </summary>
    public static string CashNumber(string price)
    {
        int colon = price.IndexOf(':', StringComparison.Ordinal);
        var amount = colon < 0 ? "" : price[(colon + 1)..];
        if (!float.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var hundredths))
        {
            hundredths = 0f;
        }
        return (hundredths / 100f).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The label of a store price: "$" and <see cref="CashNumber"/>, its cents written with both digits as money is
    /// written ("$19.90", not "$19.9"); a whole price stays whole ("$12"), as the coin rows show it. An empty price
    /// gives the empty text.
    /// </summary>
    public static string CashPrice(string? price)
    {
        if (string.IsNullOrEmpty(price))
        {
            return "";
        }
        var number = CashNumber(price);
        int point = number.IndexOf('.', StringComparison.Ordinal);
        return "$" + (point >= 0 && number.Length - point == 2 ? number + "0" : number);
    }

    /// <summary>The type word of a price or entry (the text before the first ":"), or the empty text.</summary>
    public static string TypeWord(string? entry)
    {
        if (string.IsNullOrEmpty(entry))
        {
            return "";
        }
        int colon = entry.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? "" : entry[..colon];
    }

    /// <summary>
    /// The amount of a "WORD:amount" value: its second part as a 64-bit integer. A value of several entries
    /// joined by "," is read by its first entry. Fewer than two parts, or a second part that is no integer, is no
    /// amount.
    /// </summary>
    public static bool TryAmount(string? value, out long amount)
    {
        amount = 0;
        if (string.IsNullOrEmpty(value))
        {
            return false;
        }
        int comma = value.IndexOf(',', StringComparison.Ordinal);
        var entry = comma < 0 ? value : value[..comma];
        var parts = entry.Split(':');
        return parts.Length >= 2 && long.TryParse(parts[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out amount);
    }

    /// <summary>The amount of an option of the product that holds a "WORD:amount" value; none without the option or its amount.</summary>
    public static bool TryOptionAmount(P_Product? product, string key, out long amount)
    {
        amount = 0;
        return product?.opts is { } opts && opts.TryGetValue(key, out var value) && TryAmount(value, out amount);
    }

    /// <summary>The entries of a ","-joined list of "WORD:amount" values, each with its word and amount (0 without one).</summary>
    public static IEnumerable<(string Word, long Amount, bool HasAmount)> Entries(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            yield break;
        }
        foreach (var entry in value.Split(','))
        {
            var parts = entry.Split(':');
            long amount = 0;
            bool has = parts.Length >= 2 && long.TryParse(parts[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out amount);
            yield return (parts[0].Trim(), amount, has);
        }
    }

    /// <summary>Thousands grouping of the core's money texts.</summary>
    public static string Comma(long amount) => StringUtil.GetComma(amount);

    /// <summary>The product's option of that key, or none.</summary>
    public static string? Option(P_Product? product, string key) =>
        product?.opts is { } opts && opts.TryGetValue(key, out var value) ? value : null;
}

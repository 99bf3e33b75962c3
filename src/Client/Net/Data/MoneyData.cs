using System.Globalization;

namespace Cardlume.Net;

/// <summary>One entry of a price: a type word, ":" and an amount.</summary>
public sealed class MoneyData
{
    public const string COIN = "COIN";
    public const string RUBY = "RUBY";

    public string type = "";
    public long value;

    /// <summary>
    /// Splits at ":"; fewer than two parts give null. The second part is the amount (0 when it is no number);
    /// further parts are ignored.
    /// </summary>
    public static MoneyData? Parse(string? text)
    {
        if (text is null)
        {
            return null;
        }
        var parts = text.Split(WebTextCodec.TypeSeparator);
        if (parts.Length < 2)
        {
            return null;
        }
        return new MoneyData
        {
            type = parts[0],
            value = long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) ? amount : 0,
        };
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{type}:{value}");
}

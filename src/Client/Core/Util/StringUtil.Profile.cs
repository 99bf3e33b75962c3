using System.Globalization;

namespace Cardlume.Core;

public static partial class StringUtil
{
    /// <summary>The short money form, a blank and the asset's localised name; the number alone for a type without one.</summary>
    public static string ParseMoney_2(long amount, string assetType) => ParseMoney(amount, assetType);

    /// <summary>The number grouped by thousands in the device's number format.</summary>
    public static string GetComma_2(long number) => string.Format(CultureInfo.CurrentCulture, "{0:N0}", number);
}

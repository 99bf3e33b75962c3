using System.Globalization;

namespace Cardlume.Client.Tests.Core.Util;

/// <summary>Sets the current culture for the rest of a test and puts the previous one back.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    private CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    /// <summary>"," grouping and "." decimals, the format the reference texts assume.</summary>
    public static CultureScope Reference() => new(CultureInfo.InvariantCulture);

    /// <summary>"." grouping and "," decimals, as many European devices use.</summary>
    public static CultureScope CommaDecimals()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return new CultureScope(culture);
    }

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}

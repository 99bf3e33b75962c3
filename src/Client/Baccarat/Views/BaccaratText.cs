using System.Globalization;

namespace Cardlume.Baccarat;

/// <summary>Texts the table's views show often, made once so that redraws allocate nothing.</summary>
public static class BaccaratText
{
    private static readonly string[] s_digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>A number in decimal; 0 to 9 without allocating.</summary>
    public static string Digit(int value) =>
        value is >= 0 and <= 9 ? s_digits[value] : value.ToString(CultureInfo.InvariantCulture);
}

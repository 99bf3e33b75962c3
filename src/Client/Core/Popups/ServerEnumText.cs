using System.Globalization;

namespace Cardlume.Core;

/// <summary>
/// Reads the action words that server records carry: a case-sensitive value name, or a decimal number of a
/// defined value. Anything else is no value.
/// </summary>
public static class ServerEnumText
{
    public static bool TryParse<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (Enum.IsDefined(typeof(T), text))
        {
            value = Enum.Parse<T>(text);
            return true;
        }
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            value = (T)Enum.ToObject(typeof(T), number);
            return true;
        }
        return false;
    }

    /// <summary>An exact value name only; numbers and other text are none.</summary>
    public static bool TryParseName<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text) || !Enum.IsDefined(typeof(T), text))
        {
            return false;
        }
        value = Enum.Parse<T>(text);
        return true;
    }
}

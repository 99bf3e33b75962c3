namespace Cardlume.Core;

/// <summary>Bytes as lower-case hexadecimal text.</summary>
public static class HexUtil
{
    /// <summary>Two lower-case digits per byte, no separators.</summary>
    public static string ToHex(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    /// <summary>The two lower-case digits of one byte.</summary>
    public static string ToHex(byte value) => value.ToString("x2");
}

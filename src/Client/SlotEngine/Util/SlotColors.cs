using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>HTML colour texts of the slot screens ("#rrggbb" or "#rrggbbaa").</summary>
public static class SlotColors
{
    /// <summary>The colour of an HTML colour text; opaque white for a text that is not one.</summary>
    public static Color FromHtml(string html)
    {
        ArgumentNullException.ThrowIfNull(html);
        var hex = html.AsSpan().TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
        {
            return new Color(1f, 1f, 1f, 1f);
        }
        if (hex.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }
        return new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }
}

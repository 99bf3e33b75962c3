/*
 * Builds colours from packed RGB or HSV numbers and blends existing ones toward white or black; it
 * keeps no state.
 */
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>Colour helpers shared by the generated pictures.</summary>
public static class ArtColors
{
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Hue in degrees, saturation and value in 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Wraps the hue into one turn, negatives too, then counts it in sixths: -30 becomes 330,
        // then 5.5, so sector 5 with f 0.5.
        hue = ((hue % 360f) + 360f) % 360f / 60f;
        int sector = (int)hue;
        float f = hue - sector;
        float p = value * (1f - saturation);
        float q = value * (1f - saturation * f);
        float t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    /// <summary>
    /// The white takes the alpha of c, so the blend changes the colour but not the transparency.
    /// </summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    public static Color Darker(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);
}

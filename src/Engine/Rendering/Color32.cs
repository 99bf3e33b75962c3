/*
 * Stores a colour as four bytes that widen implicitly to float channels.
 */
namespace Cardlume.Engine;

/// <summary>A colour with 8-bit channels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>
    /// Each byte is divided by 255, so 51 becomes 0.2.
    /// </summary>
    public Color ToColor() => Color.FromRgba32(R, G, B, A);

    public static implicit operator Color(Color32 c) => c.ToColor();
}

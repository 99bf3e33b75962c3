using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Cardlume.Engine;

/// <summary>A colour with float channels in 0..1 (alpha last).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f, 1f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);

    public static Color Red => new(1f, 0f, 0f, 1f);

    public static Color Green => new(0f, 1f, 0f, 1f);

    public static Color Blue => new(0f, 0f, 1f, 1f);

    public static Color Yellow => new(1f, 0.92f, 0.016f, 1f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color FromRgba32(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The colour premultiplied by its alpha (clamped to 0..1) in 8-bit channels, each rounded to the nearest step:
    /// what a renderer that paints premultiplied 8-bit colours hands on. Colours with the same premultiplied bytes
    /// paint the same pixels there.
    /// </summary>
    public Color32 ToPremultiplied32()
    {
        // All four channels at once: (R, G, B, 1) times the clamped alpha, each to its step (times 255, plus a half,
        // truncated, kept to 0..255); the same operations, in the same order, as one channel at a time.
        float a = Math.Clamp(A, 0f, 1f);
        var channels = Vector128.Create(R, G, B, 1f) * Vector128.Create(a);
        var steps = Vector128.ConvertToInt32(channels * Vector128.Create(255f) + Vector128.Create(0.5f));
        steps = Vector128.Min(Vector128.Max(steps, Vector128<int>.Zero), Vector128.Create(255));
        return new((byte)steps.GetElement(0), (byte)steps.GetElement(1), (byte)steps.GetElement(2), (byte)steps.GetElement(3));
    }

    /// <summary>
    /// Whether two colours are the same bit for bit: then their premultiplied steps are the same too, and need not be
    /// worked out to be compared.
    /// </summary>
    internal static bool SameBits(Color a, Color b) =>
        Unsafe.BitCast<Color, Vector128<uint>>(a) == Unsafe.BitCast<Color, Vector128<uint>>(b);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#rrggbb", "#rrggbbaa", "rrggbb" or "rrggbbaa"; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }
        if (text.Length != 6 && text.Length != 8)
        {
            return false;
        }
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }
        if (text.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }
        color = FromRgba32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}

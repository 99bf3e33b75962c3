using RlColor = Raylib_cs.Color;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Colours as the backend hands them to Raylib. Everything is drawn with premultiplied alpha
/// (textures, font atlases and vertex colours alike), so that filtered and mipmapped edges of
/// transparent pictures blend without dark fringes.
/// </summary>
internal static class NativeColor
{
    public static RlColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    public static RlColor Opaque(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), (byte)255);

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}

using RlColor = Raylib_cs.Color;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Colours as the backend hands them to Raylib. Everything is drawn with premultiplied alpha
/// (textures, font atlases and vertex colours alike), so that filtered and mipmapped edges of
/// transparent pictures blend without dark fringes.
/// </summary>
internal static class NativeColor
{
    /// <summary>The colour as the engine's draw list compares it (<see cref="Color.ToPremultiplied32"/>): the same bytes, the same pixels.</summary>
    public static RlColor Premultiplied(Color c)
    {
        var bytes = c.ToPremultiplied32();
        return new RlColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static RlColor Opaque(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), (byte)255);

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}

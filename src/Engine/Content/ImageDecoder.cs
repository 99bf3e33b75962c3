namespace Cardlume.Engine;

/// <summary>
/// The picture decoder that content packs and texture downloads use. Headless by default; the
/// window backend installs one that decodes real pixels.
/// </summary>
public static class ImageDecoder
{
    private static volatile IImageDecoder s_current = new HeaderOnlyImageDecoder();

    public static IImageDecoder Current
    {
        get => s_current;
        set => s_current = value ?? new HeaderOnlyImageDecoder();
    }

    /// <summary>A texture named <paramref name="name"/> from picture bytes, or null when they do not decode.</summary>
    public static Texture? DecodeTexture(string name, byte[] bytes) => DecodeTexture(Current, name, bytes);

    internal static Texture? DecodeTexture(IImageDecoder decoder, string name, byte[] bytes)
    {
        RgbaImage? image;
        try
        {
            image = decoder.Decode(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            image = null;
        }
        return image is null ? null : new Texture(name, image);
    }

    internal static void Reset() => s_current = new HeaderOnlyImageDecoder();
}

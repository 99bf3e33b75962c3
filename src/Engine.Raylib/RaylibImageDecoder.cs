using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Decodes PNG pictures (and JPEG where the native library was built with it) into straight RGBA pixels
/// through Raylib's image loader, which needs no window or GL context and keeps no state between calls, so
/// it runs on the download workers. Bytes it cannot decode fall back to the header-only decoder: the
/// picture keeps its size for layout and stays transparent.
/// </summary>
internal sealed class RaylibImageDecoder : IImageDecoder
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private readonly HeaderOnlyImageDecoder _fallback = new();

    public RgbaImage? Decode(ReadOnlySpan<byte> bytes)
    {
        if (!HeaderOnlyImageDecoder.TryReadSize(bytes, out _, out _))
        {
            return null;
        }
        var image = Rl.LoadImageFromMemory(bytes.StartsWith(PngSignature) ? ".png" : ".jpg", bytes.ToArray());
        try
        {
            if (!Rl.IsImageValid(image))
            {
                return _fallback.Decode(bytes);
            }
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            unsafe
            {
                fixed (byte* target = pixels)
                {
                    Buffer.MemoryCopy(image.Data, target, pixels.Length, pixels.Length);
                }
            }
            return new RgbaImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}

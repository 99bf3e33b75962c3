namespace Cardlume.Engine;

/// <summary>
/// Turns the bytes of a picture file (PNG, JPEG) into pixels. Called on worker threads, so an
/// implementation must be thread-safe; it returns null for bytes it cannot decode.
/// </summary>
public interface IImageDecoder
{
    RgbaImage? Decode(ReadOnlySpan<byte> bytes);
}

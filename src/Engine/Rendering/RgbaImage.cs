/*
 * Keeps a picture as one byte array whose length the constructor checks against the size, and
 * which SetPixel and GetPixel index by the same formula.
 */
namespace Cardlume.Engine;

/// <summary>Pixels in rows from the top, four bytes each (R, G, B, A).</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        pixels ??= new byte[width * height * 4];
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("The pixel buffer does not match the size.", nameof(pixels));
        }
        Width = width;
        Height = height;
        // A buffer passed in is kept, not copied, so later writes to it change the image.
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public void SetPixel(int x, int y, Color32 c)
    {
        // With Width 10, pixel (3, 2) starts at (2 * 10 + 3) * 4 = 92 and its alpha is at 95.
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    public Color32 GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}

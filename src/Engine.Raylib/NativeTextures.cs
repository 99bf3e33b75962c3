using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>The sampling every texture of the backend uses.</summary>
internal static class NativeTextures
{
    /// <summary>
    /// Texels per window pixel above which a picture counts as drawn smaller than it is and
    /// needs its mipmaps (a little over one, so rounding at one to one does not count).
    /// </summary>
    public const float MinifiedAbove = 1.01f;

    /// <summary>
    /// Bilinear filtering and clamped edges, so sliced borders never pick up texels from the
    /// opposite side. Without mipmaps: a picture shown at its size or larger samples one level,
    /// as it would with them; <see cref="AddMipmaps"/> gives them to a picture once it is drawn smaller.
    /// </summary>
    public static void Finish(ref Texture2D texture)
    {
        if (texture.Id == 0)
        {
            return;
        }
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>
    /// Mipmaps with trilinear filtering, so that a picture stays smooth when drawn smaller. They are made from the
    /// picture's pixels, read back and resampled level by level on the CPU, and uploaded as a new copy: under a software
    /// GL driver that costs a fraction of having the driver make them (most of a start's texture work was the driver's
    /// mipmaps). Where the pixels cannot be read back, the driver makes them.
    /// </summary>
    public static void AddMipmaps(ref Texture2D texture)
    {
        if (texture.Id == 0 || texture.Mipmaps > 1)
        {
            return;
        }
        if (!TryMipmapsFromPixels(ref texture))
        {
            Rl.GenTextureMipmaps(ref texture);
        }
        Rl.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>
    /// A picture of the given size to paint into: an RGBA texture (point sampled) in a framebuffer of its own, as
    /// Raylib's render texture is, but without the depth buffer that one carries: nothing is drawn with depth, and
    /// a software GL driver keeps a depth buffer as large as the picture in memory and clears it with the picture.
    /// Freed with <c>UnloadRenderTexture</c>; none (id 0) when the driver cannot make one.
    /// </summary>
    public static unsafe RenderTexture2D LoadColorTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return target;
        }
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Mipmaps = 1,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = target.Texture.Id != 0 && Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rl.UnloadRenderTexture(target);
            return default;
        }
        return target;
    }

    /// <summary>
    /// A texture of the image (RGBA, premultiplied) with its mipmaps, made on the CPU; the image then holds them too.
    /// With <paramref name="packGrey"/>, an image all of grey pixels is kept in two bytes a pixel (<see cref="TryPackGrayAlpha"/>).
    /// </summary>
    public static Texture2D UploadWithMipmaps(ref Raylib_cs.Image image, bool packGrey = false)
    {
        AddMipLevels(ref image);
        if (packGrey)
        {
            TryPackGrayAlpha(ref image);
        }
        var texture = Rl.LoadTextureFromImage(image);
        if (texture.Id == 0)
        {
            return texture;
        }
        Rl.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// Repacks an RGBA image (every level of it) whose pixels are all grey, red, green and blue alike, as grey and
    /// alpha in two bytes a pixel: GL samples such a texture as the grey in each colour channel and the alpha, so it
    /// paints what the RGBA copy paints in half the memory. False (the image untouched) when a pixel is not grey.
    /// </summary>
    internal static unsafe bool TryPackGrayAlpha(ref Raylib_cs.Image image)
    {
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width <= 0 || image.Height <= 0)
        {
            return false;
        }
        long pixels = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < Math.Max(1, image.Mipmaps); level++)
        {
            pixels += (long)w * h;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        byte* rgba = (byte*)image.Data;
        for (long i = 0; i < pixels; i++)
        {
            byte* p = rgba + 4 * i;
            if (p[0] != p[1] || p[0] != p[2])
            {
                return false;
            }
        }
        byte* packed = (byte*)Rl.MemAlloc((uint)(pixels * 2));
        if (packed == null)
        {
            return false;
        }
        for (long i = 0; i < pixels; i++)
        {
            packed[2 * i] = rgba[4 * i];
            packed[2 * i + 1] = rgba[4 * i + 3];
        }
        Rl.MemFree(image.Data);
        image.Data = packed;
        image.Format = PixelFormat.UncompressedGrayAlpha;
        return true;
    }

    /// <summary>
    /// Gives an RGBA image (premultiplied) every mipmap level after its first, as the GL driver lays them out: each
    /// level half the one above (rounded down, at least one pixel), each pixel the average of the two by two above it
    /// (the last row or column taken again where the level above is odd). Premultiplied colours average as they are.
    /// </summary>
    internal static unsafe void AddMipLevels(ref Raylib_cs.Image image)
    {
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps > 1 || image.Width <= 0 || image.Height <= 0)
        {
            return;
        }
        int levels = 1;
        long total = (long)image.Width * image.Height * 4;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * 4;
        }
        if (levels == 1 || total > int.MaxValue)
        {
            return;
        }
        byte* data = (byte*)Rl.MemAlloc((uint)total);
        if (data == null)
        {
            return;
        }
        Buffer.MemoryCopy(image.Data, data, total, (long)image.Width * image.Height * 4);
        byte* above = data;
        int aw = image.Width, ah = image.Height;
        for (int level = 1; level < levels; level++)
        {
            int w = Math.Max(1, aw / 2), h = Math.Max(1, ah / 2);
            byte* next = above + (long)aw * ah * 4;
            for (int y = 0; y < h; y++)
            {
                byte* row0 = above + (long)Math.Min(2 * y, ah - 1) * aw * 4;
                byte* row1 = above + (long)Math.Min(2 * y + 1, ah - 1) * aw * 4;
                byte* output = next + (long)y * w * 4;
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, aw - 1) * 4, x1 = Math.Min(2 * x + 1, aw - 1) * 4;
                    for (int c = 0; c < 4; c++)
                    {
                        output[4 * x + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                    }
                }
            }
            above = next;
            aw = w;
            ah = h;
        }
        Rl.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
    }

    private static unsafe bool TryMipmapsFromPixels(ref Texture2D texture)
    {
        var image = Rl.LoadImageFromTexture(texture);
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Rl.UnloadImage(image);
            return false;
        }
        AddMipLevels(ref image);
        var made = image.Mipmaps > 1 ? Rl.LoadTextureFromImage(image) : default;
        Rl.UnloadImage(image);
        if (made.Id == 0)
        {
            return false;
        }
        // Geometry queued with the old copy is drawn before it goes.
        Rlgl.DrawRenderBatchActive();
        Rl.UnloadTexture(texture);
        texture = made;
        return true;
    }
}

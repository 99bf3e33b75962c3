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

    /// <summary>Mipmaps with trilinear filtering, so that a picture stays smooth when drawn smaller.</summary>
    public static void AddMipmaps(ref Texture2D texture)
    {
        if (texture.Id == 0 || texture.Mipmaps > 1)
        {
            return;
        }
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}

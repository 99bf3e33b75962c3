using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>The sampling every texture of the backend uses.</summary>
internal static class NativeTextures
{
    /// <summary>
    /// Mipmaps with trilinear filtering, so pictures stay smooth when drawn smaller, and clamped
    /// edges, so sliced borders never pick up texels from the opposite side.
    /// </summary>
    public static void Finish(ref Texture2D texture)
    {
        if (texture.Id == 0)
        {
            return;
        }
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}

using Raylib_cs;

namespace Cardlume.Engine.Raylib;

/// <summary>The GPU copy of one engine texture, kept in <see cref="Texture.NativeHandle"/>.</summary>
internal sealed class NativeTexture
{
    public NativeTexture(Texture owner, Texture2D texture)
    {
        Owner = owner;
        Texture = texture;
    }

    public Texture Owner { get; }

    public Texture2D Texture { get; set; }

    /// <summary>The renderer's frame in which the texture was last drawn.</summary>
    public long LastDrawn { get; set; }

    /// <summary>The size a drawing is kept at, as a multiple of its own (pictures of pixels: 1).</summary>
    public int KeptScale { get; set; } = 1;

    /// <summary>The window pixels per canvas unit of the draw it was made for.</summary>
    public float PixelsPerUnit { get; set; }

    /// <summary>Made ahead of its first draw, which has not come yet.</summary>
    public bool MadeAhead { get; set; }

    /// <summary>True when the picture could not be made; it is then skipped, not retried each frame.</summary>
    public bool Failed => Texture.Id == 0;
}

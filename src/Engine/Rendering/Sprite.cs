using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A named region of a texture, with the border that sliced images keep unstretched
/// (left, bottom, right, top, in texture pixels).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? region = null, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The region in texture pixels (origin top-left).</summary>
    public Rect Region { get; }

    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>True for the stand-in picture given for a name nobody provides.</summary>
    public bool IsPlaceholder { get; init; }

    public Vector2 Size => new(Region.Width, Region.Height);

    public static Sprite FromDrawing(string name, VectorDrawing drawing, Vector4 border = default) =>
        new(name, new Texture(name, drawing), null, border);
}

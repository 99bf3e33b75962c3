using System.Numerics;

namespace Cardlume.Engine;

/// <summary>A texture drawn over the rect; <see cref="UvRect"/> picks the part shown (0..1, origin lower-left).</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture fractions with the origin at its lower-left corner.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override Texture? MainTexture => Texture;

    public void SetNativeSize()
    {
        if (Texture is { } t)
        {
            Node.Rect.SetSize(new Vector2(t.Width * UvRect.Width, t.Height * UvRect.Height));
        }
    }

    protected internal override void PopulateMesh(UiMesh mesh)
    {
        var r = LocalRect;
        var uv = UvRect;
        // Texture coordinates run down the texture; the rect's lower edge is the larger v.
        mesh.AddRect(r.Min, r.Max, new Vector2(uv.X, 1f - uv.Y), new Vector2(uv.XMax, 1f - uv.YMax), Color);
    }
}

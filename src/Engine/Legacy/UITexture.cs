namespace Cardlume.Engine.Legacy;

/// <summary>A widget that draws a whole texture (or part of it) through a canvas raw image.</summary>
public class UITexture : UIWidget
{
    private RawImage Raw => Ensure<RawImage>();

    public Texture? MainTexture
    {
        get => Raw.Texture;
        set => Raw.Texture = value;
    }

    /// <summary>The part of the texture shown, in fractions with the origin lower-left.</summary>
    public Rect UvRect
    {
        get => Raw.UvRect;
        set => Raw.UvRect = value;
    }

    public void MakePixelPerfect()
    {
        if (Raw.Texture is { } texture)
        {
            SetDimensions(texture.Width * UvRect.Width, texture.Height * UvRect.Height);
        }
    }

    protected override Graphic? CreateGraphic() => Node.GetOrAddComponent<RawImage>();
}

namespace Cardlume.Engine.Legacy;

/// <summary>A widget that draws a sprite by name (simple, sliced or filled) through a canvas image.</summary>
public class UISprite : UIWidget
{
    private Image Image => Ensure<Image>();

    public string? SpriteName
    {
        get => Image.SpriteName;
        set => Image.SpriteName = value;
    }

    public ImageType Type
    {
        get => Image.Type;
        set => Image.Type = value;
    }

    public FillMethod FillDirection
    {
        get => Image.FillMethod;
        set => Image.FillMethod = value;
    }

    /// <summary>0..1 of a filled sprite.</summary>
    public float FillAmount
    {
        get => Image.FillAmount;
        set => Image.FillAmount = value;
    }

    /// <summary>Sizes the widget to the sprite's own size.</summary>
    public void MakePixelPerfect()
    {
        if (Image.ActiveSprite is { } sprite)
        {
            SetDimensions(sprite.Size.X / sprite.PixelsPerUnit, sprite.Size.Y / sprite.PixelsPerUnit);
        }
    }

    protected override Graphic? CreateGraphic() => Node.GetOrAddComponent<Image>();
}

using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A sprite (by name or directly) drawn over the node's rect, tinted by <see cref="Graphic.Color"/>:
/// simple, sliced, tiled or filled. Without a sprite it is a plain rectangle of its colour.
/// A name that nobody provides shows the placeholder picture.
/// </summary>
public partial class Image : Graphic, ILayoutElement
{
    private string? _spriteName;
    private Sprite? _sprite;
    private int _spriteVersion = -1;
    private float _fillAmount = 1f;

    /// <summary>The sprite's name; the sprite is looked up when drawn.</summary>
    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            if (_spriteName == value && _sprite is not null)
            {
                return;
            }
            _spriteName = value;
            _sprite = null;
            _spriteVersion = -1;
            SetLayoutDirty();
        }
    }

    /// <summary>The sprite drawn (resolved from <see cref="SpriteName"/> when set by name), or null.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (_spriteName is not null && (_sprite is null || _spriteVersion != Sprites.Version))
            {
                _sprite = Sprites.Get(_spriteName);
                _spriteVersion = Sprites.Version;
            }
            return _sprite;
        }
        set
        {
            _sprite = value;
            _spriteName = value?.Name;
            _spriteVersion = Sprites.Version;
            SetLayoutDirty();
        }
    }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set (a button's sprite transition uses it).</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite actually drawn.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills grow clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Sliced and tiled images draw their middle.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Simple and filled images keep the sprite's proportions inside the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the sliced border (bigger: thicker border).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public override Texture? MainTexture => ActiveSprite?.Texture;

    public bool HasBorder => ActiveSprite is { } s && s.Border != Vector4.Zero;

    /// <summary>Sets the rect's size to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } sprite)
        {
            Node.Rect.SetSize(sprite.Size / sprite.PixelsPerUnit);
        }
    }

    public float MinWidth => Type is ImageType.Sliced or ImageType.Tiled ? BorderSize().X : 0f;

    public float MinHeight => Type is ImageType.Sliced or ImageType.Tiled ? BorderSize().Y : 0f;

    public float PreferredWidth => ActiveSprite is { } s ? (Type is ImageType.Sliced or ImageType.Tiled ? BorderSize().X : s.Size.X / s.PixelsPerUnit) : 0f;

    public float PreferredHeight => ActiveSprite is { } s ? (Type is ImageType.Sliced or ImageType.Tiled ? BorderSize().Y : s.Size.Y / s.PixelsPerUnit) : 0f;

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    protected internal override void PopulateMesh(UiMesh mesh)
    {
        var sprite = ActiveSprite;
        var rect = LocalRect;
        if (sprite is null)
        {
            if (Type == ImageType.Filled)
            {
                PopulateFilled(mesh, rect, new Vector2(0, 1), new Vector2(1, 0));
            }
            else
            {
                mesh.AddRect(rect.Min, rect.Max, new Vector2(0, 1), new Vector2(1, 0), Color);
            }
            return;
        }
        SpriteUv(sprite, out var uvMin, out var uvMax);
        switch (Type)
        {
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                PopulateSliced(mesh, rect, sprite, uvMin, uvMax);
                break;
            case ImageType.Tiled:
                PopulateTiled(mesh, rect, sprite, uvMin, uvMax);
                break;
            case ImageType.Filled:
                PopulateFilled(mesh, Fit(rect, sprite), uvMin, uvMax);
                break;
            default:
                var r = Fit(rect, sprite);
                mesh.AddRect(r.Min, r.Max, uvMin, uvMax, Color);
                break;
        }
    }

    /// <summary>The sprite's texture coordinates: lower-left and upper-right (v runs down the texture).</summary>
    internal static void SpriteUv(Sprite sprite, out Vector2 uvMin, out Vector2 uvMax)
    {
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var region = sprite.Region;
        uvMin = new Vector2(region.X / tw, (region.Y + region.Height) / th);
        uvMax = new Vector2((region.X + region.Width) / tw, region.Y / th);
    }

    private Rect Fit(Rect rect, Sprite sprite)
    {
        if (!PreserveAspect || sprite.Size.Y <= 0 || rect.Height <= 0)
        {
            return rect;
        }
        float spriteRatio = sprite.Size.X / sprite.Size.Y;
        float rectRatio = rect.Width / rect.Height;
        var pivot = Node.Rect.Pivot;
        if (rectRatio > spriteRatio)
        {
            float w = rect.Height * spriteRatio;
            return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        float h = rect.Width / spriteRatio;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }

    /// <summary>The border (left+right, bottom+top) in canvas units.</summary>
    private Vector2 BorderSize()
    {
        if (ActiveSprite is not { } s)
        {
            return Vector2.Zero;
        }
        float scale = 1f / (s.PixelsPerUnit * PixelsPerUnitMultiplier);
        return new Vector2(s.Border.X + s.Border.Z, s.Border.Y + s.Border.W) * scale;
    }
}

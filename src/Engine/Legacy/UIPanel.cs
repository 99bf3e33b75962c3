using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// A panel of the older toolkit: with clipping, everything under its node is drawn and hit only
/// inside its clip region. The region is <see cref="BaseClipRegion"/> (centre and size in the
/// panel's own space) moved by <see cref="ClipOffset"/>. A scroll view moves the panel's node and
/// the clip offset by opposite amounts, so the region stays in place on screen while the content
/// moves.
/// </summary>
public class UIPanel : Component, ISubtreeClip
{
    private UIPanelClipping _clipping;
    private Vector4 _baseClipRegion = new(0f, 0f, 300f, 200f);
    private Vector2 _clipOffset;
    private CanvasGroup? _group;

    public UIPanelClipping Clipping
    {
        get => _clipping;
        set
        {
            _clipping = value;
            CanvasSystem.MarkChanged();
        }
    }

    /// <summary>Centre x, centre y, width and height of the clip region before the offset.</summary>
    public Vector4 BaseClipRegion
    {
        get => _baseClipRegion;
        set
        {
            _baseClipRegion = value;
            CanvasSystem.MarkChanged();
        }
    }

    public Vector2 ClipOffset
    {
        get => _clipOffset;
        set
        {
            _clipOffset = value;
            CanvasSystem.MarkChanged();
        }
    }

    /// <summary>The clip region with the offset applied: centre x, centre y, width, height.</summary>
    public Vector4 FinalClipRegion => new(_baseClipRegion.X + _clipOffset.X, _baseClipRegion.Y + _clipOffset.Y, _baseClipRegion.Z, _baseClipRegion.W);

    /// <summary>True when the panel bounds its content (it clips or only constrains).</summary>
    public bool HasClipping => _clipping != UIPanelClipping.None;

    /// <summary>Multiplies the alpha of everything under the panel.</summary>
    public float Alpha
    {
        get => _group?.Alpha ?? 1f;
        set
        {
            _group ??= Node.GetOrAddComponent<CanvasGroup>();
            _group.Alpha = value;
        }
    }

    /// <summary>The clip region's size, or the frame's size when the panel does not bound its content.</summary>
    public Vector2 GetViewSize() => HasClipping ? new Vector2(_baseClipRegion.Z, _baseClipRegion.W) : CanvasSystem.FrameSize;

    /// <summary>The clip region's corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = FinalClipRegion;
        var size = GetViewSize();
        var centre = HasClipping ? new Vector2(r.X, r.Y) : Vector2.Zero;
        float x0 = centre.X - size.X * 0.5f, x1 = centre.X + size.X * 0.5f;
        float y0 = centre.Y - size.Y * 0.5f, y1 = centre.Y + size.Y * 0.5f;
        if (!HasClipping)
        {
            // An unbounded panel sees the whole frame.
            var m = Node.WorldToLocal;
            var a = Vector3.Transform(Vector3.Zero, m);
            var b = Vector3.Transform(new Vector3(CanvasSystem.FrameSize, 0f), m);
            x0 = MathF.Min(a.X, b.X);
            x1 = MathF.Max(a.X, b.X);
            y0 = MathF.Min(a.Y, b.Y);
            y1 = MathF.Max(a.Y, b.Y);
        }
        corners[0] = Node.TransformPoint(new Vector3(x0, y0, 0f));
        corners[1] = Node.TransformPoint(new Vector3(x0, y1, 0f));
        corners[2] = Node.TransformPoint(new Vector3(x1, y1, 0f));
        corners[3] = Node.TransformPoint(new Vector3(x1, y0, 0f));
    }

    bool ISubtreeClip.ClipsSubtree => _clipping == UIPanelClipping.SoftClip && IsActiveAndEnabled;

    Rect ISubtreeClip.SubtreeClipRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(corners[0].X, corners[0].Y);
            var max = min;
            for (int i = 1; i < 4; i++)
            {
                min = Vector2.Min(min, new Vector2(corners[i].X, corners[i].Y));
                max = Vector2.Max(max, new Vector2(corners[i].X, corners[i].Y));
            }
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The nearest panel at or above the node.</summary>
    public static UIPanel? Find(Node node) => node.GetComponentInParent<UIPanel>();

    protected override void OnShow() => CanvasSystem.MarkChanged();

    protected override void OnHide() => CanvasSystem.MarkChanged();
}

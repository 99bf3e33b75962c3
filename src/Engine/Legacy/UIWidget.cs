using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// A rectangle of the older widget toolkit: a size about a pivot, a colour and an alpha. The
/// drawn kinds (<see cref="UISprite"/>, <see cref="UILabel"/>, <see cref="UITexture"/>) put a
/// canvas graphic on the same node and keep it in step; a plain widget draws nothing and only
/// gives bounds (and a collider its size). Widgets are not hit by the pointer themselves: only
/// <see cref="BoxCollider"/>s are, as in the toolkit.
/// </summary>
/// <remarks>
/// Positions in this toolkit are relative to the parent's origin. A widget anchors its rect at
/// its parent widget's pivot so that a parent's size never moves it.
/// </remarks>
public class UIWidget : Component
{
    private Color _color = Color.White;
    private UIWidgetPivot _pivot = UIWidgetPivot.Center;
    private Graphic? _graphic;

    /// <summary>Width in toolkit units.</summary>
    public float Width
    {
        get => Node.Rect.SizeDelta.X;
        set => Node.Rect.SizeDelta = new Vector2(MathF.Max(0f, value), Node.Rect.SizeDelta.Y);
    }

    /// <summary>Height in toolkit units.</summary>
    public float Height
    {
        get => Node.Rect.SizeDelta.Y;
        set => Node.Rect.SizeDelta = new Vector2(Node.Rect.SizeDelta.X, MathF.Max(0f, value));
    }

    public Vector2 LocalSize => new(Width, Height);

    public void SetDimensions(float width, float height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The colour, alpha included, given to the drawn graphic.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (_graphic is not null)
            {
                _graphic.Color = value;
            }
        }
    }

    public float Alpha
    {
        get => _color.A;
        set => Color = _color with { A = value };
    }

    public UIWidgetPivot Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            var pivot = PivotOffset(value);
            Node.Rect.Pivot = pivot;
            // Children stay where they are relative to this widget's origin.
            for (int i = 0; i < Node.ChildCount; i++)
            {
                var child = Node.GetChild(i);
                if (child.HasRect)
                {
                    var local = child.LocalPosition;
                    child.Rect.SetAnchors(pivot, pivot);
                    child.LocalPosition = local;
                }
            }
        }
    }

    /// <summary>The pivot as a fraction of the rectangle (0, 0 lower-left).</summary>
    public static Vector2 PivotOffset(UIWidgetPivot pivot) => pivot switch
    {
        UIWidgetPivot.TopLeft => new Vector2(0f, 1f),
        UIWidgetPivot.Top => new Vector2(0.5f, 1f),
        UIWidgetPivot.TopRight => new Vector2(1f, 1f),
        UIWidgetPivot.Left => new Vector2(0f, 0.5f),
        UIWidgetPivot.Right => new Vector2(1f, 0.5f),
        UIWidgetPivot.BottomLeft => new Vector2(0f, 0f),
        UIWidgetPivot.Bottom => new Vector2(0.5f, 0f),
        UIWidgetPivot.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f),
    };

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners) => Node.Rect.GetWorldCorners(corners);

    /// <summary>The rectangle in the widget's own space.</summary>
    public Rect LocalRect => Node.Rect.Rect;

    /// <summary>The canvas graphic that draws this widget, or null for a plain widget.</summary>
    protected Graphic? DrawnGraphic => _graphic;

    /// <summary>Makes the drawn graphic; a plain widget has none.</summary>
    protected virtual Graphic? CreateGraphic() => null;

    /// <summary>The drawn graphic, made on first use.</summary>
    protected T Ensure<T>()
        where T : Graphic => (T)EnsureGraphic()!;

    protected override void OnWake() => EnsureGraphic();

    private Graphic? EnsureGraphic()
    {
        if (_graphic is null)
        {
            AnchorToParent();
            _graphic = CreateGraphic();
            if (_graphic is not null)
            {
                _graphic.Color = _color;
                _graphic.RaycastTarget = false;
            }
        }
        return _graphic;
    }

    protected override void OnParentChanged() => AnchorToParent();

    private void AnchorToParent()
    {
        var rect = Node.Rect;
        var anchor = Node.Parent is { HasRect: true } parent ? parent.Rect.Pivot : new Vector2(0.5f);
        if (rect.AnchorMin != anchor || rect.AnchorMax != anchor)
        {
            var local = Node.LocalPosition;
            var size = rect.Size;
            rect.SetAnchors(anchor, anchor);
            rect.SizeDelta = size;
            Node.LocalPosition = local;
        }
    }
}

using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Canvas layout data of a node, y up. The rect's size is the parent rect's size times the anchor
/// span plus <see cref="SizeDelta"/>; the pivot sits at <see cref="AnchoredPosition"/> from the
/// anchor reference point (the point between the anchors that the pivot picks). A parent without
/// a rect counts as a zero-size rect at its origin. The anchored position is what is stored, so a
/// parent that changes size carries its anchored children along.
/// </summary>
public sealed class RectTransform
{
    private readonly Node _node;
    internal Vector2 _anchorMin = new(0.5f);
    internal Vector2 _anchorMax = new(0.5f);
    internal Vector2 _pivot = new(0.5f);
    internal Vector2 _sizeDelta = new(100f);
    internal Vector2 _anchoredPosition;
    internal Vector2 _size = new(100f);

    internal RectTransform(Node node) => _node = node;

    public Node Node => _node;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>Both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        _node.TransformChanged();
    }

    /// <summary>The rect's own reference point, 0..1 on each axis of the rect.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The rect's width and height.</summary>
    public Vector2 Size
    {
        get
        {
            _node.EnsureTransform();
            return _size;
        }
        set => SetSize(value);
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rect in the node's own space: its lower-left corner is minus the pivot times the size.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            _node.TransformChanged();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            _node.TransformChanged();
        }
    }

    /// <summary>Sets the size delta so that the rect gets this size with the current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        _sizeDelta = size - ParentSize() * (_anchorMax - _anchorMin);
        _node.TransformChanged();
    }

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>
    /// The four corners in world space: lower-left, upper-left, upper-right, lower-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = _node.LocalToWorld;
        for (int i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], matrix);
        }
    }

    /// <summary>The four corners in the node's own space, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var rect = Rect;
        corners[0] = new Vector3(rect.X, rect.Y, 0f);
        corners[1] = new Vector3(rect.X, rect.YMax, 0f);
        corners[2] = new Vector3(rect.XMax, rect.YMax, 0f);
        corners[3] = new Vector3(rect.XMax, rect.Y, 0f);
    }

    /// <summary>The axis-aligned bounds of the world corners, as a hit test or a clip rectangle uses them.</summary>
    public Rect GetWorldRect()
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

    internal RectTransform CopyFor(Node node) => new(node)
    {
        _anchorMin = _anchorMin,
        _anchorMax = _anchorMax,
        _pivot = _pivot,
        _sizeDelta = _sizeDelta,
        _anchoredPosition = _anchoredPosition,
        _size = _size,
    };

    /// <summary>The anchor reference point in the parent's space; the parent must be up to date.</summary>
    internal Vector2 AnchorReference()
    {
        var parentRect = _node._parent?._rect;
        if (parentRect is null)
        {
            return Vector2.Zero;
        }
        var parentSize = parentRect._size;
        var parentMin = -parentRect._pivot * parentSize;
        return parentMin + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    /// <summary>Derives the size and the local x and y; called while the node's transform is rebuilt.</summary>
    internal void Recompute()
    {
        var parentRect = _node._parent?._rect;
        var parentSize = parentRect?._size ?? Vector2.Zero;
        _size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        var reference = AnchorReference();
        _node._localPosition.X = reference.X + _anchoredPosition.X;
        _node._localPosition.Y = reference.Y + _anchoredPosition.Y;
    }

    private Vector2 ParentSize()
    {
        var parent = _node._parent;
        if (parent?._rect is null)
        {
            return Vector2.Zero;
        }
        parent.EnsureTransform();
        return parent._rect._size;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        field = value;
        _node.TransformChanged();
    }
}

using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Places the node's active children (inactive ones leave no gap; a child whose
/// <see cref="LayoutElement"/> ignores layout is left alone). Children are anchored to the
/// group's upper-left corner. The group itself offers the size its children need.
/// </summary>
public abstract class LayoutGroupBase : Component, ILayoutGroup, ILayoutElement
{
    private List<Node> _children = new();
    private RectOffset _padding;
    private TextAnchor _childAlignment;
    private int _lastSignature;
    private Vector2 _lastSize;

    public RectOffset Padding
    {
        get => _padding;
        set => SetDirty(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => SetDirty(ref _childAlignment, value);
    }

    public abstract float MinWidth { get; }

    public abstract float PreferredWidth { get; }

    public abstract float FlexibleWidth { get; }

    public abstract float MinHeight { get; }

    public abstract float PreferredHeight { get; }

    public abstract float FlexibleHeight { get; }

    public int LayoutPriority => 0;

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>The active children that take part in the layout, in sibling order.</summary>
    protected List<Node> LayoutChildren
    {
        get
        {
            _children.Clear();
            var node = Node;
            for (int i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                if (child.ActiveSelf && !Ignores(child))
                {
                    _children.Add(child);
                }
            }
            return _children;
        }
    }

    /// <summary>0, 0.5 or 1: where leftover space puts the children on an axis (for y, 0 is the top).</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Places a child on one axis: <paramref name="pos"/> from the group's left (x) or top (y) edge.</summary>
    protected static void SetChildAlongAxis(Node child, int axis, float pos, float size, bool setSize)
    {
        var rect = child.Rect;
        var anchorMin = rect.AnchorMin;
        var anchorMax = rect.AnchorMax;
        if (axis == 0)
        {
            anchorMin.X = 0f;
            anchorMax.X = 0f;
        }
        else
        {
            anchorMin.Y = 1f;
            anchorMax.Y = 1f;
        }
        if (anchorMin != rect.AnchorMin || anchorMax != rect.AnchorMax)
        {
            rect.SetAnchors(anchorMin, anchorMax);
        }
        var sizeDelta = rect.SizeDelta;
        if (setSize)
        {
            sizeDelta = axis == 0 ? sizeDelta with { X = size } : sizeDelta with { Y = size };
        }
        else
        {
            size = axis == 0 ? sizeDelta.X : sizeDelta.Y;
        }
        var position = rect.AnchoredPosition;
        var pivot = rect.Pivot;
        if (axis == 0)
        {
            position.X = pos + size * pivot.X;
        }
        else
        {
            position.Y = -(pos + size * (1f - pivot.Y));
        }
        if (sizeDelta != rect.SizeDelta)
        {
            rect.SizeDelta = sizeDelta;
        }
        if (position != rect.AnchoredPosition)
        {
            rect.AnchoredPosition = position;
        }
    }

    protected void SetDirty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        MarkDirty();
    }

    protected void MarkDirty()
    {
        if (_node is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(_node);
        }
    }

    protected override void OnShow()
    {
        LayoutRebuilder.Watch(this);
        MarkDirty();
    }

    protected override void OnHide()
    {
        LayoutRebuilder.Unwatch(this);
        if (_node?.Parent is { } parent)
        {
            LayoutRebuilder.MarkLayoutForRebuild(parent);
        }
    }

    protected override void OnChildrenChanged() => MarkDirty();

    protected override void OnClone(Component source, CloneContext context)
    {
        // A field copy would share the source's scratch list.
        _children = new List<Node>();
    }

    /// <summary>True when a child was shown or hidden, or the group's size changed, since the last layout.</summary>
    internal bool ChangedSinceLayout() => Signature() != _lastSignature || Node.Rect.Size != _lastSize;

    internal void RememberState()
    {
        _lastSignature = Signature();
        _lastSize = Node.Rect.Size;
    }

    private int Signature()
    {
        var node = Node;
        int hash = node.ChildCount;
        for (int i = 0; i < node.ChildCount; i++)
        {
            hash = hash * 31 + (node.GetChild(i).ActiveSelf ? 1 : 2);
        }
        return hash;
    }

    private static bool Ignores(Node child)
    {
        for (int i = 0; i < child.ComponentCount; i++)
        {
            if (child.GetComponentAt(i) is LayoutElement { IgnoreLayout: true, Enabled: true })
            {
                return true;
            }
        }
        return false;
    }
}

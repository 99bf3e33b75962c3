using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// Turns a few children into an endless (or bounded) list inside a scrolling panel: items stand
/// <see cref="ItemSize"/> apart (to the right, or downward for a vertical scroll view), and an
/// item that scrolls more than half the strip's length out of view jumps to the other end and is
/// handed its new index through <see cref="OnInitializeItem"/> (node, place among the children,
/// real index). Real indices are the position divided by the item size: 0, 1, 2 to the right;
/// 0, -1, -2 downward. <see cref="MinIndex"/> and <see cref="MaxIndex"/> bound the real indices;
/// equal bounds mean no bound. With <see cref="CullContent"/> items outside the view are hidden.
/// </summary>
public class UIWrapContent : Component
{
    private readonly List<Node> _children = new();
    private UIPanel? _panel;
    private UIScrollView? _scroll;
    private Vector3 _lastPanelPosition = new(float.NaN);
    private bool _horizontal;

    public float ItemSize { get; set; } = 100f;

    public bool CullContent { get; set; } = true;

    public int MinIndex { get; set; }

    public int MaxIndex { get; set; }

    /// <summary>Called with the item, its place among the children and its real index whenever an item takes an index.</summary>
    public Action<Node, int, int>? OnInitializeItem { get; set; }

    /// <summary>Collects the children, puts them one item apart from the origin in order and hands each its index.</summary>
    public void SortBasedOnScrollMovement()
    {
        if (!CacheScrollView())
        {
            return;
        }
        _children.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            _children.Add(Node.GetChild(i));
        }
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var z = child.LocalPosition.Z;
            child.LocalPosition = _horizontal ? new Vector3(i * ItemSize, 0f, z) : new Vector3(0f, -i * ItemSize, z);
            UpdateItem(child, i);
        }
        WrapContent();
    }

    /// <summary>Moves the items that left the view to the other end.</summary>
    public void WrapContent()
    {
        if (!CacheScrollView() || _children.Count == 0)
        {
            return;
        }
        float extents = ItemSize * _children.Count * 0.5f;
        Span<Vector3> corners = stackalloc Vector3[4];
        _panel!.GetWorldCorners(corners);
        for (int i = 0; i < 4; i++)
        {
            corners[i] = Node.InverseTransformPoint(corners[i]);
        }
        var centre = Vector3.Lerp(corners[0], corners[2], 0.5f);
        bool allWithinRange = true;
        float ext2 = extents * 2f;
        bool bounded = MinIndex != MaxIndex;
        for (int i = 0; i < _children.Count; i++)
        {
            var t = _children[i];
            var pos = t.LocalPosition;
            float distance = _horizontal ? pos.X - centre.X : pos.Y - centre.Y;
            bool moved = false;
            // A fast scroll can carry an item more than one strip length in a frame.
            while (distance < -extents || distance > extents)
            {
                float shift = distance < -extents ? ext2 : -ext2;
                var next = pos;
                if (_horizontal)
                {
                    next.X += shift;
                }
                else
                {
                    next.Y += shift;
                }
                int realIndex = RealIndexAt(next);
                if (bounded && (realIndex < MinIndex || realIndex > MaxIndex))
                {
                    allWithinRange = false;
                    break;
                }
                pos = next;
                moved = true;
                distance += shift;
            }
            if (moved)
            {
                t.LocalPosition = pos;
                UpdateItem(t, i);
            }
            if (CullContent)
            {
                float d = _horizontal ? pos.X - centre.X : pos.Y - centre.Y;
                float half = _horizontal ? (corners[2].X - corners[0].X) * 0.5f : (corners[2].Y - corners[0].Y) * 0.5f;
                bool visible = d > -half - ItemSize && d < half + ItemSize;
                if (!UICamera.IsPressed(t) && t.ActiveSelf != visible)
                {
                    t.SetActive(visible);
                }
            }
        }
        if (bounded)
        {
            _scroll!.RestrictWithinPanel = !allWithinRange;
        }
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        SortBasedOnScrollMovement();
        _lastPanelPosition = _panel?.Node.LocalPosition ?? new Vector3(float.NaN);
        return null;
    }

    protected override void OnLateFrame()
    {
        if (_panel is null || !_panel.IsLive())
        {
            return;
        }
        var p = _panel.Node.LocalPosition;
        if (p != _lastPanelPosition)
        {
            _lastPanelPosition = p;
            WrapContent();
        }
    }

    protected override void OnClone(Component source, CloneContext context) => OnInitializeItem = null;

    private int RealIndexAt(Vector3 position) =>
        (int)MathF.Round((_horizontal ? position.X : position.Y) / ItemSize, MidpointRounding.AwayFromZero);

    private void UpdateItem(Node item, int index)
    {
        var callback = OnInitializeItem;
        if (callback is null)
        {
            return;
        }
        try
        {
            callback(item, index, RealIndexAt(item.LocalPosition));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{nameof(UIWrapContent)} item on \"{item.GetPath()}\"");
        }
    }

    private bool CacheScrollView()
    {
        _panel = UIPanel.Find(Node);
        _scroll = _panel?.Node.GetComponent<UIScrollView>();
        if (_panel is null || _scroll is null)
        {
            return false;
        }
        _horizontal = _scroll.Movement == UIScrollMovement.Horizontal;
        return true;
    }
}

using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A recycling list on a <see cref="ScrollRect"/>: it holds <see cref="ItemTotalCount"/> items but
/// keeps item views only for the ones in the viewport. The provider given to
/// <see cref="InitListView"/> is asked for the view of an index when that index comes into view; it
/// takes one with <see cref="NewListViewItem"/> (from the pool of a named template) and fills it.
/// A view that leaves the viewport goes back to its template's pool, hidden. Items lie one after
/// the other along <see cref="Arrangement"/>, each as long as its rect (plus its padding and
/// <see cref="ItemSpacing"/>); an index not yet seen counts as long as the first template.
/// </summary>
/// <remarks>
/// Templates are the content's children that carry a <see cref="LoopListViewItem"/> when the list
/// is set up (they are hidden and named by their node's name), plus any given to
/// <see cref="AddItemTemplate"/>. With snapping on, the list settles after a drag with an item's
/// centre on the viewport's centre: the nearest item once the speed falls below
/// <see cref="SnapVecThreshold"/>, or the one chosen with <see cref="SetSnapTargetItemIndex"/>.
/// </remarks>
public sealed partial class LoopListView : Component, IBeginDragHandler, IEndDragHandler
{
    private List<LoopListViewItem> _views = new();
    private List<Node> _templates = new();
    private Dictionary<string, Stack<LoopListViewItem>> _pools = new();
    private Func<LoopListView, int, LoopListViewItem?>? _provider;
    private ScrollRect? _scroll;
    private int _count;
    private float[] _lengths = Array.Empty<float>();
    private float[] _starts = Array.Empty<float>();
    private bool _startsDirty = true;
    private float _defaultLength = 100f;
    private bool _dragging;
    private int _nearest = -1;

    public LoopListViewArrangement Arrangement { get; set; } = LoopListViewArrangement.TopToBottom;

    /// <summary>Space between neighbouring items.</summary>
    public float ItemSpacing { get; set; }

    /// <summary>Whether the list snaps an item to the viewport's centre after a drag.</summary>
    public bool ItemSnapEnable { get; set; }

    /// <summary>After a drag, snapping starts once the scroll speed falls below this (units per second).</summary>
    public float SnapVecThreshold { get; set; } = 145f;

    /// <summary>Fastest a snap moves the content, in units per second.</summary>
    public float SnapMoveDefaultMaxAbsVec { get; set; } = 3400f;

    /// <summary>Called when the item nearest the viewport's centre changes, with that item's view.</summary>
    public Action<LoopListView, LoopListViewItem>? OnSnapNearestChanged { get; set; }

    /// <summary>Called when a drag of the list ends (before any snapping starts).</summary>
    public Action? OnEndDrag { get; set; }

    /// <summary>Called when a drag of the list begins.</summary>
    public Action? OnBeginDrag { get; set; }

    /// <summary>Called when a snap reaches its item, with the item's index.</summary>
    public Action<LoopListView, int>? OnSnapItemFinished { get; set; }

    public bool IsInitialized { get; private set; }

    public int ItemTotalCount => _count;

    public ScrollRect ScrollRect => _scroll ?? throw new InvalidOperationException("The list view is not set up.");

    public bool IsVertical => Arrangement is LoopListViewArrangement.TopToBottom or LoopListViewArrangement.BottomToTop;

    /// <summary>How many item views are shown now.</summary>
    public int ShownItemCount => _views.Count;

    /// <summary>The index of the item whose centre is nearest the viewport's centre (-1 with none shown).</summary>
    public int CurSnapNearestItemIndex => _nearest;

    /// <summary>The item the list is snapping to, or -1.</summary>
    public int CurSnapTargetItemIndex => _snapTarget;

    /// <summary>The templates by which views are made, in the order they were found.</summary>
    public IReadOnlyList<Node> ItemTemplates => _templates;

    /// <summary>
    /// Sets the list up with a count and the provider of item views, and shows the first items.
    /// Needs a <see cref="Engine.ScrollRect"/> with a content on the same node.
    /// </summary>
    public void InitListView(int itemTotalCount, Func<LoopListView, int, LoopListViewItem?> onGetItemByIndex, LoopListViewInitParam? initParam = null)
    {
        ArgumentNullException.ThrowIfNull(onGetItemByIndex);
        _scroll = Node.GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"\"{Node.GetPath()}\" has no scroll view.");
        var content = _scroll.Content ?? throw new InvalidOperationException($"The scroll view on \"{Node.GetPath()}\" has no content.");
        if (initParam is not null)
        {
            SnapVecThreshold = initParam.SnapVecThreshold;
            SnapMoveDefaultMaxAbsVec = initParam.SnapMoveDefaultMaxAbsVec;
        }
        _provider = onGetItemByIndex;
        _scroll.Horizontal = !IsVertical;
        _scroll.Vertical = IsVertical;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (child.GetComponent<LoopListViewItem>() is not null && !_templates.Contains(child))
            {
                AddItemTemplate(child);
            }
        }
        PlaceContent(content);
        IsInitialized = true;
        SetCount(itemTotalCount);
        SetOffset(0f);
        UpdateShown();
    }

    /// <summary>Adds a template; its node is hidden and its name is the template's name.</summary>
    public void AddItemTemplate(Node template)
    {
        ArgumentNullException.ThrowIfNull(template);
        template.SetActive(false);
        _templates.Add(template);
        if (_templates.Count == 1)
        {
            _defaultLength = LengthOf(template);
        }
    }

    /// <summary>
    /// A view made from the named template: a pooled one when there is one, else a new copy under
    /// the content. Null for an unknown name (logged).
    /// </summary>
    public LoopListViewItem? NewListViewItem(string templateName)
    {
        if (_pools.TryGetValue(templateName, out var pool) && pool.Count > 0)
        {
            var pooled = pool.Pop();
            pooled.Node.SetActive(true);
            return pooled;
        }
        Node? template = null;
        for (int i = 0; i < _templates.Count; i++)
        {
            if (_templates[i].Name == templateName)
            {
                template = _templates[i];
                break;
            }
        }
        if (template is null)
        {
            Log.Warning($"List view \"{Node.GetPath()}\" has no item template \"{templateName}\".");
            return null;
        }
        var node = EngineObject.Instantiate(template, ScrollRect.Content, false);
        node.SetActive(true);
        var item = node.GetOrAddComponent<LoopListViewItem>();
        item.TemplateName = templateName;
        item.ParentListView = this;
        item.ItemIndex = -1;
        return item;
    }

    /// <summary>Changes the count; with <paramref name="resetPos"/> the list goes back to its start, else it keeps its place (clamped).</summary>
    public void SetListItemCount(int itemCount, bool resetPos = true)
    {
        RequireInit();
        RecycleAll();
        SetCount(itemCount);
        SetOffset(resetPos ? 0f : Math.Clamp(Offset(), 0f, MaxOffset()));
        UpdateShown();
    }

    /// <summary>Back to the start with every view asked for again.</summary>
    public void ResetListView(bool resetPos = true)
    {
        RequireInit();
        ClearSnapData();
        RecycleAll();
        if (resetPos)
        {
            SetOffset(0f);
        }
        UpdateShown();
    }

    /// <summary>Asks the provider again for every shown index.</summary>
    public void RefreshAllShownItem()
    {
        RequireInit();
        RecycleAll();
        UpdateShown();
    }

    /// <summary>Asks the provider again for one index when it is shown.</summary>
    public void RefreshItemByItemIndex(int itemIndex)
    {
        RequireInit();
        for (int i = 0; i < _views.Count; i++)
        {
            if (_views[i].ItemIndex == itemIndex)
            {
                Recycle(_views[i]);
                _views.RemoveAt(i);
                UpdateShown();
                return;
            }
        }
    }

    /// <summary>The view showing an index, or null when that index is not shown.</summary>
    public LoopListViewItem? GetShownItemByItemIndex(int itemIndex)
    {
        for (int i = 0; i < _views.Count; i++)
        {
            if (_views[i].ItemIndex == itemIndex)
            {
                return _views[i];
            }
        }
        return null;
    }

    /// <summary>The i-th shown view in index order.</summary>
    public LoopListViewItem GetShownItemByIndex(int index) => _views[index];

    /// <summary>Jumps so that the item's start lies <paramref name="offset"/> past the viewport's start (clamped to the content).</summary>
    public void MovePanelToItemIndex(int itemIndex, float offset = 0f)
    {
        RequireInit();
        ClearSnapData();
        ScrollRect.StopMovement();
        if (_count == 0)
        {
            return;
        }
        itemIndex = Math.Clamp(itemIndex, 0, _count - 1);
        EnsureStarts();
        SetOffset(Math.Clamp(_starts[itemIndex] - offset, 0f, MaxOffset()));
        UpdateShown();
    }

    /// <summary>
    /// A corner of a shown item in the viewport, measured from the viewport's top-left corner
    /// (x to the right, y up: a point inside the viewport has x from 0 to its width and y from
    /// minus its height to 0).
    /// </summary>
    public Vector2 GetItemCornerPosInViewPort(LoopListViewItem item, ItemCorner corner = ItemCorner.TopLeft)
    {
        ArgumentNullException.ThrowIfNull(item);
        Span<Vector3> corners = stackalloc Vector3[4];
        item.Node.Rect.GetWorldCorners(corners);
        var world = corner switch
        {
            ItemCorner.BottomLeft => corners[0],
            ItemCorner.TopLeft => corners[1],
            ItemCorner.TopRight => corners[2],
            _ => corners[3],
        };
        var view = ViewNode;
        var local = view.InverseTransformPoint(world);
        var rect = view.Rect.Rect;
        return new Vector2(local.X - rect.X, local.Y - rect.YMax);
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (!IsInitialized)
        {
            return;
        }
        _dragging = true;
        ClearSnapData();
        OnBeginDrag?.Invoke();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData)
    {
        if (!IsInitialized)
        {
            return;
        }
        _dragging = false;
        OnEndDrag?.Invoke();
    }

    protected override void OnShow() => LoopListSystem.Instance.Lists.Add(this);

    protected override void OnHide()
    {
        LoopListSystem.Instance.Lists.Remove(this);
        _dragging = false;
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // A copy starts unset: its views, pools and callbacks belong to the original.
        _views = new List<LoopListViewItem>();
        _templates = new List<Node>();
        _pools = new Dictionary<string, Stack<LoopListViewItem>>();
        _provider = null;
        _scroll = null;
        _count = 0;
        _lengths = Array.Empty<float>();
        _starts = Array.Empty<float>();
        _startsDirty = true;
        _nearest = -1;
        _snapTarget = -1;
        _snapping = false;
        IsInitialized = false;
        OnSnapNearestChanged = null;
        OnEndDrag = null;
        OnBeginDrag = null;
        OnSnapItemFinished = null;
    }

    private void RequireInit()
    {
        if (!IsInitialized)
        {
            throw new InvalidOperationException($"List view \"{Node.GetPath()}\" is not set up (call InitListView first).");
        }
    }
}

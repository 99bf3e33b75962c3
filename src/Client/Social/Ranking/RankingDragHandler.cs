namespace Cardlume.Social;

/// <summary>
/// Watches a ranking list's scroll view while the player drags it and tells the lists which way it goes (up: towards
/// the content's top), so that they slide the own row out of the way and back; the list's own inertia is ignored.
/// </summary>
public sealed class RankingDragHandler : Component, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect? scroll;
    public float previousScrollPosition;
    public bool isDragging;

    private Action<System.Numerics.Vector2>? _onScroll;

    private static readonly SessionValue<Action<bool>?> s_onChangeScrollSession = new();

    public static event Action<bool>? OnChangeScroll
    {
        add => s_onChangeScrollSession.Value += value;
        remove => s_onChangeScrollSession.Value -= value;
    }

    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    /// <summary>A position change of the view: reported and kept only while dragging.</summary>
    public void OnScroll(System.Numerics.Vector2 position)
    {
        if (!isDragging || scroll is null)
        {
            return;
        }
        float p = scroll.VerticalNormalizedPosition;
        if (p > previousScrollPosition)
        {
            s_onChangeScrollSession.Value?.Invoke(true);
        }
        else if (p < previousScrollPosition)
        {
            s_onChangeScrollSession.Value?.Invoke(false);
        }
        previousScrollPosition = p;
    }

    protected override void OnWake()
    {
        scroll = GetComponent<ScrollRect>();
        _onScroll ??= OnScroll;
        scroll?.OnValueChanged.AddListener(_onScroll);
    }
}

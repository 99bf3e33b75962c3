using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Turns the frame's pointer into events on canvas nodes, right after input is read. The target
/// is the topmost raycast target (see <see cref="CanvasSystem.Raycast"/>); each event goes to the
/// nearest node at or above it that handles it. A click is delivered on release over the same
/// handler that took the press; once a drag starts on another handler (a scroll view under a
/// button), the press is released and no click follows.
/// </summary>
public static class EventSystem
{
    private static readonly PointerEventData s_data = new();
    private static readonly List<Node> s_oldChain = new();
    private static readonly List<Node> s_newChain = new();
    private static readonly List<Selectable> s_selectables = new();
    private static Node? s_selected;
    private static double s_lastClickTime = double.NegativeInfinity;

    /// <summary>Distance in canvas units the held pointer must move before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>The selected node (pressed last, or chosen by code), or null.</summary>
    public static Node? CurrentSelected => s_selected is { } n && n.IsLive() ? n : null;

    /// <summary>The pointer is over a raycast target of some canvas.</summary>
    public static bool IsPointerOverUI { get; private set; }

    /// <summary>The pointer went down this frame (over UI or not).</summary>
    public static bool PointerWentDown => Input.PointerDown;

    /// <summary>The state the handlers see.</summary>
    public static PointerEventData Pointer => s_data;

    /// <summary>When false, no pointer events are sent (input is still read).</summary>
    public static bool Enabled { get; set; } = true;

    public static void SetSelected(Node? node)
    {
        if (ReferenceEquals(node, s_selected))
        {
            return;
        }
        var old = s_selected;
        s_selected = node;
        if (old is not null && old.IsLive())
        {
            Send<IDeselectHandler>(old, static h => h.OnDeselect());
        }
        if (node is not null)
        {
            Send<ISelectHandler>(node, static h => h.OnSelect());
        }
    }

    /// <summary>The nearest node at or above <paramref name="from"/> with an enabled component of type T, or null.</summary>
    public static Node? FindHandler<T>(Node? from)
        where T : class
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            for (int i = 0; i < n.ComponentCount; i++)
            {
                if (n.GetComponentAt(i) is T and Component { IsActiveAndEnabled: true })
                {
                    return n;
                }
            }
        }
        return null;
    }

    /// <summary>Calls the handler of every enabled component of type T on the node; true when there was one.</summary>
    public static bool Send<T>(Node node, Action<T> call)
        where T : class
    {
        bool any = false;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is T handler and Component { IsActiveAndEnabled: true } component)
            {
                any = true;
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{component.GetType().Name} pointer handler on \"{node.GetPath()}\"");
                }
            }
        }
        return any;
    }

    internal static void Register(Selectable selectable)
    {
        if (!s_selectables.Contains(selectable))
        {
            s_selectables.Add(selectable);
        }
    }

    internal static void Unregister(Selectable selectable) => s_selectables.Remove(selectable);

    /// <summary>Runs once per frame after input was read.</summary>
    internal static void Process()
    {
        for (int i = 0; i < s_selectables.Count; i++)
        {
            s_selectables[i].RefreshState();
        }
        if (!Enabled)
        {
            return;
        }
        var data = s_data;
        data.Position = Input.PointerPosition;
        data.Delta = Input.PointerDelta;
        data.ResetUsed();
        var hit = Input.PointerInWindow ? CanvasSystem.Raycast(data.Position)?.Node : null;
        data.PointerCurrentRaycast = hit;
        IsPointerOverUI = hit is not null;

        UpdateHover(hit);

        if (Input.PointerDown)
        {
            PressAt(hit);
        }
        if (data.PointerPress is not null || data.PointerDrag is not null)
        {
            if (Input.PointerHeld || Input.PointerUp)
            {
                ProcessDrag();
            }
        }
        if (Input.PointerUp)
        {
            ReleaseAt(hit);
        }
        float wheel = Input.WheelDelta;
        if (wheel != 0f && FindHandler<IScrollHandler>(hit) is { } scroller)
        {
            data.ScrollDelta = new Vector2(0f, wheel);
            Send<IScrollHandler>(scroller, static h => h.OnScroll(s_data));
            data.ScrollDelta = Vector2.Zero;
        }
    }

    private static void PressAt(Node? hit)
    {
        var data = s_data;
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;
        var press = FindHandler<IPointerDownHandler>(hit);
        if (press is not null)
        {
            Send<IPointerDownHandler>(press, static h => h.OnPointerDown(s_data));
        }
        else
        {
            press = FindHandler<IPointerClickHandler>(hit);
        }
        // Pressing where no selectable takes it clears the selection.
        if (press is null || FindHandler<Selectable>(press) is null)
        {
            SetSelected(null);
        }
        double now = Time.UnscaledTotalTime;
        data.ClickCount = press is not null && ReferenceEquals(press, data.PointerPress) && now - s_lastClickTime < 0.3 ? data.ClickCount + 1 : 1;
        data.PointerPress = press;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
        if (data.PointerDrag is not null)
        {
            Send<IInitializePotentialDragHandler>(data.PointerDrag, static h => h.OnInitializePotentialDrag(s_data));
        }
    }

    private static void ProcessDrag()
    {
        var data = s_data;
        var drag = data.PointerDrag;
        if (drag is null || !drag.IsLive())
        {
            return;
        }
        if (!data.Dragging && Input.PointerHeld && Vector2.Distance(data.PressPosition, data.Position) >= DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(drag, static h => h.OnBeginDrag(s_data));
            if (data.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                // The drag takes the pointer from the pressed node: it is released without a click.
                Send<IPointerUpHandler>(press, static h => h.OnPointerUp(s_data));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(drag, static h => h.OnDrag(s_data));
        }
    }

    private static void ReleaseAt(Node? hit)
    {
        var data = s_data;
        var press = data.PointerPress;
        if (press is not null && press.IsLive())
        {
            Send<IPointerUpHandler>(press, static h => h.OnPointerUp(s_data));
            var clickTarget = FindHandler<IPointerClickHandler>(hit);
            if (data.EligibleForClick && ReferenceEquals(clickTarget, press))
            {
                s_lastClickTime = Time.UnscaledTotalTime;
                Send<IPointerClickHandler>(press, static h => h.OnPointerClick(s_data));
            }
        }
        if (data.Dragging && data.PointerDrag is { } drag && drag.IsLive())
        {
            Send<IEndDragHandler>(drag, static h => h.OnEndDrag(s_data));
        }
        data.Dragging = false;
        data.PointerDrag = null;
        data.PointerPress = null;
        data.EligibleForClick = false;
    }

    /// <summary>Exit for the nodes the pointer left, enter for those it came over (ancestors included).</summary>
    private static void UpdateHover(Node? hit)
    {
        var data = s_data;
        var old = data.PointerEnter;
        if (ReferenceEquals(old, hit))
        {
            return;
        }
        s_oldChain.Clear();
        s_newChain.Clear();
        for (var n = old; n is not null; n = n.Parent)
        {
            if (n.IsLive())
            {
                s_oldChain.Add(n);
            }
        }
        for (var n = hit; n is not null; n = n.Parent)
        {
            s_newChain.Add(n);
        }
        data.PointerEnter = hit;
        for (int i = 0; i < s_oldChain.Count; i++)
        {
            var n = s_oldChain[i];
            if (!s_newChain.Contains(n))
            {
                Send<IPointerExitHandler>(n, static h => h.OnPointerExit(s_data));
            }
        }
        for (int i = s_newChain.Count - 1; i >= 0; i--)
        {
            var n = s_newChain[i];
            if (!s_oldChain.Contains(n))
            {
                Send<IPointerEnterHandler>(n, static h => h.OnPointerEnter(s_data));
            }
        }
    }

    internal static void Reset()
    {
        s_selected = null;
        s_selectables.Clear();
        s_oldChain.Clear();
        s_newChain.Clear();
        s_data.PointerEnter = null;
        s_data.PointerPress = null;
        s_data.PointerDrag = null;
        s_data.PointerCurrentRaycast = null;
        s_data.Dragging = false;
        s_data.EligibleForClick = false;
        s_data.ClickCount = 0;
        s_lastClickTime = double.NegativeInfinity;
        IsPointerOverUI = false;
        DragThreshold = 10f;
        Enabled = true;
    }
}

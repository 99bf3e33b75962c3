using System.Numerics;

namespace Cardlume.Widgets;

/// <summary>
/// The pointer listener of a canvas object: six named callbacks, each given the object the listener sits on.
/// A click is a release at most <see cref="clickDurationThreshold"/> seconds of game time and at most
/// <see cref="clickMoveThreshold"/> screen units from its press (both limits inclusive), raised before
/// <see cref="onUp"/>; a drag does not cancel it. Reach it only through <see cref="Get"/>.
/// </summary>
public sealed class EventListenerCanvas : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float clickDurationThreshold = 0.5f;
    public const float clickMoveThreshold = 20f;

    public Action<Node>? onClick;
    public Action<Node>? onDown;
    public Action<Node>? onUp;
    public Action<Node>? onEnter;
    public Action<Node>? onExit;
    public Action<Node>? onDrag;

    /// <summary>A press began on this object and has not ended.</summary>
    public bool isPointerDown;

    /// <summary>Game time at the start of the last press.</summary>
    public double pointerDownTime;

    /// <summary>Pointer position at the start of the last press.</summary>
    public Vector2 pointerDownPosition;

    /// <summary>The listener of the object, added when it has none.</summary>
    public static EventListenerCanvas Get(Node node) => node.GetOrAddComponent<EventListenerCanvas>();

    /// <summary>Adds or removes a click handler of an object; nothing when either is missing (a layout without the button).</summary>
    public static void Wire(Node? node, Action<Node>? handler, bool on)
    {
        if (node is null || handler is null)
        {
            return;
        }
        if (on)
        {
            Get(node).onClick += handler;
        }
        else if (node.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= handler;
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(Node);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(Node);

    public void OnPointerDown(PointerEventData eventData)
    {
        isPointerDown = true;
        pointerDownTime = Time.TotalTimeAsDouble;
        pointerDownPosition = eventData.Position;
        onDown?.Invoke(Node);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isPointerDown)
        {
            isPointerDown = false;
            bool quick = Time.TotalTimeAsDouble - pointerDownTime <= clickDurationThreshold;
            bool near = Vector2.Distance(eventData.Position, pointerDownPosition) <= clickMoveThreshold;
            if (quick && near)
            {
                onClick?.Invoke(Node);
            }
        }
        onUp?.Invoke(Node);
    }

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(Node);

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        onClick = onDown = onUp = onEnter = onExit = onDrag = null;
        isPointerDown = false;
    }
}

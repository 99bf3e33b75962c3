using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>
/// The pointer listener of a canvas object. A click is a release at most 0.5 seconds after the
/// press and at most 20 units from where it went down; the up callback follows the click.
/// </summary>
public sealed class EventListenerCanvas : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float ClickTime = 0.5f;
    public const float ClickDistance = 20f;

    public Action<Node>? onClick;
    public Action<Node>? onDown;
    public Action<Node>? onUp;
    public Action<Node>? onDrag;

    private double _downAt;
    private Vector2 _downPosition;

    /// <summary>The listener of the object, added when it has none.</summary>
    public static EventListenerCanvas Get(Node node) => node.GetOrAddComponent<EventListenerCanvas>();

    public void OnPointerDown(PointerEventData eventData)
    {
        _downAt = Time.UnscaledTotalTimeAsDouble;
        _downPosition = eventData.Position;
        onDown?.Invoke(Node);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        bool quick = Time.UnscaledTotalTimeAsDouble - _downAt <= ClickTime;
        bool near = Vector2.Distance(eventData.Position, _downPosition) <= ClickDistance;
        if (quick && near)
        {
            onClick?.Invoke(Node);
        }
        onUp?.Invoke(Node);
    }

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(Node);

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        onClick = onDown = onUp = onDrag = null;
    }
}

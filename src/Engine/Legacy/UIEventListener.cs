using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// Callbacks for the pointer on an object of the older toolkit (it needs a
/// <see cref="BoxCollider"/> on the same node): click, press and release, drag start, drag with
/// its delta, drag end. Each gets the node. A copy of the object starts with no callbacks.
/// </summary>
public class UIEventListener : Component, IClickHandler, IPressHandler, IDragDeltaHandler
{
    public Action<Node>? OnClick { get; set; }

    public Action<Node, bool>? OnPress { get; set; }

    public Action<Node>? OnDragStart { get; set; }

    public Action<Node, Vector2>? OnDrag { get; set; }

    public Action<Node>? OnDragEnd { get; set; }

    /// <summary>Any object data the caller keeps with the listener.</summary>
    public object? Parameter { get; set; }

    /// <summary>The node's listener, added when missing.</summary>
    public static UIEventListener Get(Node node) => node.GetOrAddComponent<UIEventListener>();

    void IClickHandler.OnClick() => OnClick?.Invoke(Node);

    void IPressHandler.OnPress(bool pressed) => OnPress?.Invoke(Node, pressed);

    void IDragDeltaHandler.OnDragStart() => OnDragStart?.Invoke(Node);

    void IDragDeltaHandler.OnDrag(Vector2 delta) => OnDrag?.Invoke(Node, delta);

    void IDragDeltaHandler.OnDragEnd() => OnDragEnd?.Invoke(Node);

    protected override void OnClone(Component source, CloneContext context)
    {
        OnClick = null;
        OnPress = null;
        OnDragStart = null;
        OnDrag = null;
        OnDragEnd = null;
    }
}

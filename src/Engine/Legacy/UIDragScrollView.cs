using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>Lets a press and drag on this node's collider scroll the nearest scroll view above it.</summary>
public class UIDragScrollView : Component, IPressHandler, IDragDeltaHandler
{
    private UIScrollView? _scrollView;

    public UIScrollView? ScrollView
    {
        get => _scrollView is { } s && s.IsLive() ? s : _scrollView = Node.GetComponentInParent<UIScrollView>();
        set => _scrollView = value;
    }

    public void OnPress(bool pressed) => ScrollView?.Press(pressed);

    public void OnDrag(Vector2 delta) => ScrollView?.Drag(delta);
}

using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>
/// Keeps a tutorial page's pointer (the ring round a button, the hand over it) on the lobby button named
/// <see cref="target"/> where the lobby draws it, each frame while the page shows, so that it follows the lobby's
/// own layout at any window size. With <see cref="pad"/> set the pointer takes the button's size plus the pad. A
/// button that is not shown leaves the pointer where the page put it.
/// </summary>
public sealed class TutorialPointer : Component
{
    /// <summary>The name of the lobby button pointed at.</summary>
    public string target = "";

    /// <summary>Added to the button's size, or none to keep the pointer's own size.</summary>
    public Vector2? pad;

    /// <summary>Where the pointer's centre stands from the button's centre (world units).</summary>
    public Vector2 offset;

    private List<Button> _found = [];
    private Node? _target;
    private Rect _placedOver;

    protected override void OnClone(Component source, CloneContext context) => _found = [];

    protected override void OnShow()
    {
        _target = null;
        _placedOver = default;
        Place();
    }

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        if (!_target.IsLive() || _target is not { ActiveInHierarchy: true })
        {
            _target = TutorialPlacement.FindActiveButton(target, _found);
        }
        // Moved only when the button's drawn place changed, so that a resting page costs no layout.
        if (_target is { } shown && shown.Rect.GetWorldRect() is var drawn && drawn != _placedOver)
        {
            TutorialPlacement.Over(Node, shown, pad, offset);
            _placedOver = drawn;
        }
    }
}

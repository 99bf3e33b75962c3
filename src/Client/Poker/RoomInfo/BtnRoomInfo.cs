/*
 * A click switches the button off and opens the room popup. The popup's static close event, raised
 * once its slide-out has finished, switches it on again. Both handlers are attached on show and
 * detached on hide.
 */
using Cardlume.Widgets;

namespace Cardlume.Poker;

/// <summary>The table's button that opens the room popup; unusable (its icon dimmed) while the popup is open.</summary>
public sealed class BtnRoomInfo : Component
{
    public Graphic? spr;
    public Graphic? spr_bg;

    private bool _isActive = true;
    private Action<Node>? _onClick;
    private Action? _onClose;

    public bool isActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            if (spr is not null)
            {
                var c = spr.Color;
                // Only the alpha changes, so the icon keeps its own tint.
                spr.Color = new Color(c.R, c.G, c.B, value ? 1f : 0.5f);
            }
        }
    }

    protected override void OnWake()
    {
        spr = Node.Find("spr_help")?.GetComponent<Graphic>();
        spr_bg = Node.Find("spr_btn")?.GetComponent<Graphic>();
    }

    protected override void OnShow()
    {
        // The delegates are kept in fields so that OnHide removes the same instances added here.
        _onClick ??= OnClick;
        _onClose ??= () => isActive = true;
        EventListenerCanvas.Get(Node).onClick += _onClick;
        PopRoomInfo.OnClose += _onClose;
    }

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
        PopRoomInfo.OnClose -= _onClose;
    }

    private void OnClick(Node node)
    {
        // Dimming does not stop clicks from arriving, so they are dropped here.
        if (!isActive)
        {
            return;
        }
        isActive = false;
        PopRoomInfo.Create();
    }
}

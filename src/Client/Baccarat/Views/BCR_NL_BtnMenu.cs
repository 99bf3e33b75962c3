/*
 * One flag, isActive, gates the menu: a click or the back key goes through OnClick, which clears
 * the flag and creates the menu, and the menu's static OnClose sets it again. The handlers are
 * attached only while the button is shown.
 */
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>The table's menu button: a click (or the back key) slides the menu in; the button stays dimmed until the menu has closed.</summary>
public sealed class BCR_NL_BtnMenu : Component
{
    public Image? spr_bg;

    private bool _isActive = true;
    private Action<Node>? _onClick;
    private Action? _onClose;
    private Action? _onBack;

    public bool isActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            spr_bg ??= Node.Find("spr_bg")?.GetComponent<Image>();
            if (spr_bg is not null)
            {
                spr_bg.Alpha = value ? 1f : 0.5f;
            }
        }
    }

    protected override void OnWake() => spr_bg = Node.Find("spr_bg")?.GetComponent<Image>();

    protected override void OnShow()
    {
        _onClick ??= OnClick;
        _onClose ??= () => isActive = true;
        _onBack ??= () => OnClick(Node);
        EventListenerCanvas.Get(Node).onClick += _onClick;
        BCR_NL_PopBaccaratMenu.OnClose += _onClose;
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
    }

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
        // OnClose is static and would keep calling this button after it is hidden, so the handler
        // added in OnShow is taken off here.
        BCR_NL_PopBaccaratMenu.OnClose -= _onClose;
        BackManager.GetInstance()?.RemoveEvent(Node);
    }

    private void OnClick(Node node)
    {
        if (!_isActive)
        {
            return;
        }
        // Cleared before the menu is created, so a further click or back press returns early until
        // OnClose fires.
        isActive = false;
        BCR_NL_PopBaccaratMenu.Create();
    }
}

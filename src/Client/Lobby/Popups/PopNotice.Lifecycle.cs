/*
 * Finds the notice popup's template parts once and keeps its button, toggle and picture-loader
 * handlers attached only while it is shown. Waking and Init both call EnsureCreated, so whichever
 * comes first fills the fields the rest of the class reads. A notice that refills the shown popup
 * goes through Init alone and relies on the handlers already attached.
 */
using Cardlume.Widgets;

namespace Cardlume.Lobby;

public sealed partial class PopNotice
{
    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        base.OnShow();
        _onButton ??= OnButton;
        _onClose ??= OnCloseButton;
        _onToggle ??= OnToggle;
        _onImage ??= OnImageComplete;
        // Both rows are wired because SetButtons picks the visible row per notice; OnButton then
        // finds the action by node in dic_action.
        foreach (var button in RowButtons())
        {
            if (button is not null)
            {
                EventListenerCanvas.Get(button).onClick = _onButton;
            }
        }
        if (btn_close is not null)
        {
            EventListenerCanvas.Get(btn_close).onClick = _onClose;
        }
        toggle?.OnValueChanged.AddListener(_onToggle);
        if (imageLoader is not null)
        {
            imageLoader.OnComplete += _onImage;
            imageLoader.OnFail += OnImageFail;
        }
        // Hidden until ApplyDisplayOption turns it on for OFFOPT; SetButtons picks the button row
        // from this state.
        toggle?.Node.SetActive(false);
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var button in RowButtons())
        {
            if (button?.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick = null;
            }
        }
        if (btn_close?.GetComponent<EventListenerCanvas>() is { } close)
        {
            close.onClick = null;
        }
        if (_onToggle is not null)
        {
            toggle?.OnValueChanged.RemoveListener(_onToggle);
        }
        if (imageLoader is not null)
        {
            imageLoader.OnComplete -= _onImage;
            // Matches the handler added on show, since delegates compare by target and method.
            imageLoader.OnFail -= OnImageFail;
        }
        toggle?.Node.SetActive(false);
    }

    private Node?[] RowButtons() => [btn_right_1, btn_right_2, btn_middle_1, btn_middle_2];

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        // Set before the lookups, so a part the template lacks stays null and is not searched for
        // again.
        _created = true;
        var body = Node.Find("body");
        tf_title = body?.Find("tf_title")?.GetComponent<Text>();
        spr_bg = body?.GetComponent<Image>();
        // Read once, before Init resizes the background: the compact layout is this height minus
        // 100, so re-reading would shrink 500 to 400, then 300.
        size_bg = body?.Rect.SizeDelta ?? default;
        spr_loading = Node.Find("spr_loading");
        spr_bgMsg = body?.Find("spr_bgMsg")?.GetComponent<Image>();
        scrollView = body?.Find("scrollView")?.GetComponent<ScrollRect>();
        tf_msg = scrollView?.Content?.Find("tf_msg")?.GetComponent<Text>();
        imageLoader = Node.Find("imageloader")?.GetComponent<ImageLoader>();
        grid_right_buttons = body?.Find("grid_right_btns");
        btn_right_1 = grid_right_buttons?.Find("btn_1");
        btn_right_2 = grid_right_buttons?.Find("btn_2");
        grid_middle_buttons = body?.Find("grid_middle_btns");
        btn_middle_1 = grid_middle_buttons?.Find("btn_1");
        btn_middle_2 = grid_middle_buttons?.Find("btn_2");
        btn_close = body?.Find("btn_close");
        toggle = body?.Find("disablePop/Toggle")?.GetComponent<Toggle>();
    }
}

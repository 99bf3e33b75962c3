namespace Cardlume.SlotEngine;

/// <summary>
/// The common slot dialog ("pop_slotCommon"): a title, a text and either one button (solo) or two (OK and
/// cancel), with an optional close button. One flag, set by the last of <see cref="SetOkBtn"/> and
/// <see cref="setCancelBtn"/>, says whether OK and cancel also close it. The back key closes it and runs the
/// callback its kind calls for, so a state waiting on it always goes on.
/// </summary>
public class PopSlotCommon : PopSlotBase
{
    public const string PopupName = "pop_slotCommon";

    public enum PopButtonType
    {
        /// <summary>A single button, the solo button.</summary>
        one = 0,

        /// <summary>OK and cancel.</summary>
        two = 1,
    }

    public Action? OnCloseCallback;
    public Action? OnOkCallback;
    public Action? OnCancelCallback;

    public Button? btn_close;
    public Button? btn_cancel;
    public Button? btn_ok;
    public Button? btn_solo;
    public Text? text_title;
    public Text? text_desc;
    public Image? bg;

    /// <summary>Whether OK and cancel also close the dialog.</summary>
    public bool pop_close;

    /// <summary>The dialog's kind for the back key: <see cref="SlotPopupManager.GO_LOBBY_PLAYING"/>, <see cref="SlotPopupManager.LIMIT_ALERT"/> or empty.</summary>
    public string pop_type = "";

    private Action _ok;
    private Action _cancel;
    private Action _solo;
    private Action _close;

    public PopSlotCommon()
    {
        _ok = OnClickOk;
        _cancel = OnClickCancel;
        _solo = OnClickSolo;
        _close = OnClickClose;
    }

    // A dialog made from a template (the casino layer's) is a copy: its button handlers must be its own, not the template's.
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _ok = OnClickOk;
        _cancel = OnClickCancel;
        _solo = OnClickSolo;
        _close = OnClickClose;
    }

    protected override void OnWake()
    {
        btn_close = FindPart("btnClose")?.GetComponent<Button>();
        btn_cancel = FindPart("btnCancel")?.GetComponent<Button>();
        btn_ok = FindPart("btnOk")?.GetComponent<Button>();
        btn_solo = FindPart("btnSolo")?.GetComponent<Button>();
        text_title = FindText("title");
        text_desc = FindText("desc");
        bg = FindImage("bg");
    }

    /// <summary>Connects the buttons while the dialog is visible.</summary>
    protected override void OnShow()
    {
        btn_ok?.OnClick.AddListener(_ok);
        btn_cancel?.OnClick.AddListener(_cancel);
        btn_solo?.OnClick.AddListener(_solo);
        btn_close?.OnClick.AddListener(_close);
    }

    protected override void OnHide()
    {
        btn_ok?.OnClick.RemoveListener(_ok);
        btn_cancel?.OnClick.RemoveListener(_cancel);
        btn_solo?.OnClick.RemoveListener(_solo);
        btn_close?.OnClick.RemoveListener(_close);
    }

    /// <summary>Shows the dialog with both texts; two shows OK and cancel, one the solo button.</summary>
    public void OpenPop(string title, string desc, PopButtonType btnType)
    {
        Node.SetActive(true);
        // Play may go on under the question (free spins do): a celebration or a free-spin screen that opens
        // meanwhile stands under it, so the player's answer reaches the question.
        Node.SetAsLastSibling();
        if (text_title is not null)
        {
            text_title.Content = title ?? "";
        }
        if (text_desc is not null)
        {
            text_desc.Content = desc ?? "";
        }
        switch (btnType)
        {
            case PopButtonType.two:
                Show(btn_ok, true);
                Show(btn_cancel, true);
                Show(btn_solo, false);
                break;
            case PopButtonType.one:
                Show(btn_solo, true);
                Show(btn_ok, false);
                Show(btn_cancel, false);
                break;
        }
    }

    public void SetPopType(string type) => pop_type = type ?? "";

    /// <summary>The OK (and solo) button's label and action, and whether OK and cancel close the dialog.</summary>
    public void SetOkBtn(string text, Action? callback, bool closePop)
    {
        pop_close = closePop;
        SetLabel(btn_ok, text);
        SetLabel(btn_solo, text);
        OnOkCallback = callback;
    }

    /// <summary>The cancel button's label and action, and whether OK and cancel close the dialog.</summary>
    public void setCancelBtn(string text, Action? callback, bool closePop)
    {
        pop_close = closePop;
        SetLabel(btn_cancel, text);
        OnCancelCallback = callback;
    }

    public void setCloseBtn(bool show, Action? callback)
    {
        Show(btn_close, show);
        OnCloseCallback = callback;
    }

    /// <summary>Hides the dialog and runs the callback of its kind: cancel for the leave and limit questions, else OK, cancel and close in turn.</summary>
    public override void OnClickBackKey()
    {
        Hide();
        SetBackKeyByType();
    }

    private void SetBackKeyByType()
    {
        switch (pop_type)
        {
            case SlotPopupManager.GO_LOBBY_PLAYING:
            case SlotPopupManager.LIMIT_ALERT:
                OnCancelCallback?.Invoke();
                break;
            default:
                OnOkCallback?.Invoke();
                OnCancelCallback?.Invoke();
                OnCloseCallback?.Invoke();
                break;
        }
        pop_type = "";
        OnOkCallback = null;
        OnCancelCallback = null;
        OnCloseCallback = null;
    }

    private void OnClickOk()
    {
        PlayButtonSound();
        var callback = OnOkCallback;
        callback?.Invoke();
        if (pop_close)
        {
            Hide();
            if (ReferenceEquals(OnOkCallback, callback))
            {
                OnOkCallback = null;
            }
        }
    }

    private void OnClickCancel()
    {
        PlayButtonSound();
        var callback = OnCancelCallback;
        callback?.Invoke();
        if (pop_close)
        {
            Hide();
            if (ReferenceEquals(OnCancelCallback, callback))
            {
                OnCancelCallback = null;
            }
        }
    }

    private void OnClickSolo()
    {
        PlayButtonSound();
        Hide();
        var callback = OnOkCallback;
        OnOkCallback = null;
        callback?.Invoke();
    }

    private void OnClickClose()
    {
        PlayButtonSound();
        Hide();
        var callback = OnCloseCallback;
        OnCloseCallback = null;
        callback?.Invoke();
    }

    private Text? FindText(string name) => FindPart(name)?.GetComponent<Text>();

    private Image? FindImage(string name) => FindPart(name)?.GetComponent<Image>();

    private static void Show(Button? button, bool show) => button?.Node.SetActive(show);

    private static void SetLabel(Button? button, string text)
    {
        if (button?.Node.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Content = text ?? "";
        }
    }
}

/*
 * Shows a message dialog on one node that is reused for each message. Init fills the texts and
 * activates the node, OnShow and OnHide attach and detach the button listeners, and the buttons
 * and back key leave through Close. OnSubmit and OnCancel are set by the caller and last for one
 * showing, because Close clears them.
 */
namespace Cardlume.Blackjack;

/// <summary>The table's own message popup: a title, a message, submit and an optional cancel and close.</summary>
public sealed class BJ_PopCommon : BJ_PopBase
{
    public const string NAME = "BJ_PopCommon";

    public Action? OnSubmit;
    public Action? OnCancel;
    public Node? go;
    public Text? tf_title;
    public Text? tf_msg;
    public Text? tf_submit;
    public Text? tf_cancel;
    public Button? btn_submit;
    public Button? btn_cancel;
    public Button? btn_close;
    public bool useClose;

    private bool _found;
    private Action? _submit;
    private Action? _cancel;
    private Action? _close;

    public void Init(string title, string msg, string submit, string cancel, bool close)
    {
        Node.SetActive(true);
        // The parts are looked up here as well as in OnWake, so the texts below have targets
        // whichever runs first.
        FindParts();
        useClose = close;
        SetText(tf_title, title);
        SetText(tf_msg, msg);
        // An empty submit text falls back to the localized OK, while an empty cancel text hides
        // the cancel button.
        SetText(tf_submit, string.IsNullOrEmpty(submit) ? LocalizingManager.GetStr(BJ_ErrorFunc.OkKey) : submit);
        SetText(tf_cancel, cancel);
        btn_cancel?.Node.SetActive(!string.IsNullOrEmpty(cancel));
        btn_close?.Node.SetActive(close);
    }

    public override void OnClickBackKey()
    {
        // Without a close button the back key does nothing, so the player has to answer. Closing
        // this way calls neither callback.
        if (useClose)
        {
            Close();
        }
    }

    public void Close()
    {
        OnSubmit = null;
        OnCancel = null;
        Node.SetActive(false);
    }

    protected override void OnWake() => FindParts();

    protected override void OnShow()
    {
        // Each delegate is built once and kept, because RemoveListener needs the same instance
        // that was added.
        _submit ??= () =>
        {
            // The callback is read before Close clears it and runs after Close, so it can open
            // this same popup again without that new message being hidden.
            var action = OnSubmit;
            Close();
            action?.Invoke();
        };
        _cancel ??= () =>
        {
            var action = OnCancel;
            Close();
            action?.Invoke();
        };
        _close ??= OnClickBackKey;
        btn_submit?.OnClick.AddListener(_submit);
        btn_cancel?.OnClick.AddListener(_cancel);
        btn_close?.OnClick.AddListener(_close);
    }

    protected override void OnHide()
    {
        btn_submit?.OnClick.RemoveListener(_submit!);
        btn_cancel?.OnClick.RemoveListener(_cancel!);
        btn_close?.OnClick.RemoveListener(_close!);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }

    private void FindParts()
    {
        if (_found)
        {
            return;
        }
        // Set before the lookups, so they run once; a part that is not found stays null and is
        // skipped wherever it is used.
        _found = true;
        go = Node.Find("go");
        var body = Node.Find("go/body");
        tf_title = body?.Find("title/tf_title")?.GetComponent<Text>();
        tf_msg = body?.Find("tf_msg")?.GetComponent<Text>();
        btn_close = body?.Find("btn_close")?.GetComponent<Button>();
        btn_submit = body?.Find("layout/btn_submit")?.GetComponent<Button>();
        btn_cancel = body?.Find("layout/btn_cancel")?.GetComponent<Button>();
        tf_submit = body?.Find("layout/btn_submit/tf")?.GetComponent<Text>();
        tf_cancel = body?.Find("layout/btn_cancel/tf")?.GetComponent<Text>();
    }
}

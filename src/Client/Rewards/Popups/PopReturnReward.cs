namespace Cardlume.Rewards;

/// <summary>
/// The return reward popup "pop_returnReward": the server's title and message about a reward waiting in the inbox,
/// a close button and an inbox button labelled by the server. Its close lets the server popup queue go on; the
/// inbox button opens the inbox, and the queue goes on when the inbox closes.
/// </summary>
public sealed class PopReturnReward : PopupBase
{
    public const string TEMPLATE = "pop_returnReward";
    public const string InboxPopup = "PopInbox";
    public const string InboxTemplate = "pop_inbox";

    private Text? _title;
    private Text? _message;
    private Button? _close;
    private Button? _inbox;
    private Text? _closeLabel;
    private Text? _inboxLabel;
    private Action? _onClose;
    private Action? _onInbox;

    public static PopReturnReward? Create(P_Popup record)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopReturnReward>() is not { } popup)
        {
            return null;
        }
        popup.Init(record);
        return popup;
    }

    public void Init(P_Popup? record)
    {
        if (record is null)
        {
            return;
        }
        SetText(_title, record.title ?? "");
        SetText(_message, record.text ?? "");
        if (record.options?.TryGetValue("button", out var buttons) == true && buttons.Split('&') is { Length: >= 2 } entries)
        {
            SetText(_closeLabel, Label(entries[0]));
            SetText(_inboxLabel, Label(entries[1]));
        }
    }

    /// <summary>A button entry's label: the part before its first "=", or the whole entry.</summary>
    public static string Label(string entry) => entry.IndexOf('=', StringComparison.Ordinal) is var at and >= 0 ? entry[..at] : entry;

    public override void OnBack() => OnClickClose();

    protected override void OnWake()
    {
        _title = Node.Find("body/tf_title")?.GetComponent<Text>();
        _message = Node.Find("body/tf_msg")?.GetComponent<Text>();
        _close = Node.Find("body/grid/btn_cancel")?.GetComponent<Button>();
        _inbox = Node.Find("body/grid/btn_submit")?.GetComponent<Button>();
        _closeLabel = Node.Find("body/grid/btn_cancel/tf")?.GetComponent<Text>();
        _inboxLabel = Node.Find("body/grid/btn_submit/tf")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= OnClickClose;
        _onInbox ??= OnClickInbox;
        _close?.OnClick.AddListener(_onClose);
        _inbox?.OnClick.AddListener(_onInbox);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _close?.OnClick.RemoveListener(_onClose!);
        _inbox?.OnClick.RemoveListener(_onInbox!);
    }

    private void OnClickClose()
    {
        Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    // The inbox belongs to the social screens: it is opened through the popups they registered, and the queue goes on
    // when its popup hides. When no inbox opens, the queue goes on at once.
    private void OnClickInbox()
    {
        ServerPopupRoutes.OpenPopup(InboxPopup, null);
        var inbox = PopupManager.GetInstance()?.Get(InboxTemplate);
        Close();
        if (inbox is not { ActiveSelf: true })
        {
            ServerPopupManager.GetInstance()?.SystemPopNext();
            return;
        }
        Action<Node>? watch = null;
        watch = hidden =>
        {
            if (hidden != inbox)
            {
                return;
            }
            PopupBase.OnClose -= watch;
            ServerPopupManager.GetInstance()?.SystemPopNext();
        };
        PopupBase.OnClose += watch;
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}

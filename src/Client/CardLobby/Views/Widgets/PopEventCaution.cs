namespace Cardlume.CardLobby;

/// <summary>
/// The event notice popup that the event popups' tip buttons open: a title and the notice's text, asked of the
/// server by its code; the message stays empty until the reply arrives. The close button and the back key close it.
/// </summary>
public sealed class PopEventCaution : PopupBase
{
    public const string TEMPLATE = "pop_eventCaution";
    public const string TitleKey = "pop_eventcaution_title";

    public Text? lblTitle;
    public Text? lblMsg;
    public Button? btn_close;

    private Action? _onClose;

    /// <summary>Opens the popup and asks for the notice of the code; none when the scene has no popups.</summary>
    public static PopEventCaution? Create(string noticeCode)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopEventCaution>();
        popup?.InitNoticeCode(noticeCode);
        return popup;
    }

    /// <summary>Opens the notice of an event's record ("NOTICE"); nothing when the record has none.</summary>
    public static PopEventCaution? CreateFor(P_Event? record) =>
        record is not null && record.TryGetValue("NOTICE", out var notice) && !string.IsNullOrEmpty(notice) ? Create(notice) : null;

    public void InitNoticeCode(string noticeCode)
    {
        if (lblMsg is not null)
        {
            lblMsg.Content = "";
        }
        if (lblTitle is not null)
        {
            lblTitle.Content = LocalizingManager.GetStr(TitleKey);
        }
        LoadNotice(noticeCode);
    }

    /// <summary>Asks the server for the notice's text behind the dimmed blocker; the reply fills the message.</summary>
    public void LoadNotice(string noticeCode)
    {
        if (WebServerIO.GetInstance() is not { } io)
        {
            return;
        }
        io.Request(new ToS_EVENT_NOTICE { noticeCode = noticeCode }, true).OnComplete = reply =>
        {
            if (reply is ToC_EVENT_NOTICE notice && lblMsg.IsLive())
            {
                lblMsg!.Content = notice.noticeData ?? "";
            }
        };
    }

    protected override void OnWake()
    {
        lblTitle = Node.Find("body/tf_title")?.GetComponent<Text>();
        lblMsg = Node.Find("body/tf_msg")?.GetComponent<Text>();
        btn_close = Node.Find("body/btn_close")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= Close;
        btn_close?.OnClick.AddListener(_onClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_onClose is not null)
        {
            btn_close?.OnClick.RemoveListener(_onClose);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onClose = null;
    }
}

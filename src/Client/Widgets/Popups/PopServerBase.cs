namespace Cardlume.Widgets;

/// <summary>
/// Base of the server-described popups. <see cref="Init"/> fills the title, the close button and up to two
/// action buttons from the record's "label=ACTION" pairs (joined by "&amp;"; the first pair on the
/// cancel-position button). A press closes the popup, runs the button's action and moves the server popup
/// queue on; a "MAINTENANCE" or "LOWVERSION" popup stays open and keeps the queue waiting unless the action is
/// CLOSE. A popup whose buttons restart or quit has closed the web session when it shows, and the back key no
/// longer reaches it.
/// </summary>
public partial class PopServerBase : PopupBase
{
    private static readonly SessionValue<Action<POPUP_BTN_ACTION>?> s_onActionSession = new();

    /// <summary>Raised by <see cref="DoAction"/> before every action, with that action.</summary>
    public static Action<POPUP_BTN_ACTION>? OnAction
    {
        get => s_onActionSession.Value;
        set => s_onActionSession.Value = value;
    }

    /// <summary>The record shown.</summary>
    public P_Popup data = new();

    public Text? tf_title;
    public Image? sprite_bg;
    public Node? btn_submit;
    public Node? btn_cancel;
    public Node? btn_close;

    /// <summary>The action buttons in the order cancel, submit.</summary>
    public readonly List<Node> list_btn = new();

    /// <summary>The action of each shown action button.</summary>
    public readonly Dictionary<Node, POPUP_BTN_ACTION> dic_action = new();

    /// <summary>The types whose popup stays open after its buttons.</summary>
    public readonly List<string> list_filter = [Consts.POPUP_MAINTENANCE, Consts.POPUP_LOWVERSION];

    private Action? _clickSubmit;
    private Action? _clickCancel;
    private Action? _clickClose;
    private Action? _onBack;
    private bool _created;

    private static readonly Seam<Action> s_closeSession = new(static () => WebServerManager.OnWebServerClose?.Invoke());
    private static readonly Seam<Action> s_closeCommunity = new(static () => CommunicationServerManager.GetInstance().Close());

    /// <summary>The text split at "&amp;"; an empty text gives an empty list.</summary>
    public List<string> GetKeyValue(string? text) =>
        string.IsNullOrEmpty(text) ? new List<string>() : new List<string>(text.Split('&'));

    /// <summary>Fills the popup from the record (see the class summary).</summary>
    public virtual void Init(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        EnsureCreated();
        data = record;
        dic_action.Clear();
        RestoreBackKey();
        if (tf_title is not null)
        {
            tf_title.Content = record.title ?? "";
        }
        btn_close?.SetActive(!string.IsNullOrEmpty(record.close));

        var pairs = GetKeyValue(record.button);
        if (pairs.Count == 0)
        {
            pairs.Add(LocalizingManager.GetStr("ok"));
        }
        for (var i = 0; i < list_btn.Count; i++)
        {
            var button = list_btn[i];
            if (i >= pairs.Count)
            {
                button.SetActive(false);
                continue;
            }
            button.SetActive(true);
            var parts = pairs[i].Split('=');
            if (button.Find("tf")?.GetComponent<Text>() is { } label)
            {
                label.Content = parts[0];
            }
            var action = parts.Length > 1 && ServerEnumText.TryParseName<POPUP_BTN_ACTION>(parts[1], out var parsed)
                ? parsed
                : POPUP_BTN_ACTION.NONE;
            dic_action[button] = action;
        }

        foreach (var button in list_btn)
        {
            if (!button.ActiveSelf)
            {
                break;
            }
            if (dic_action[button] is POPUP_BTN_ACTION.RESTART or POPUP_BTN_ACTION.QUIT)
            {
                CloseSession();
                CloseCommunity();
                BackManager.GetInstance()?.RemoveEvent(Node);
                useBackButton = false;
                break;
            }
        }
    }

    /// <summary>Closes the web session; a popup that restarts or quits leaves no session behind.</summary>
    public static Action CloseSession
    {
        get => s_closeSession.Value;
        set => s_closeSession.Value = value;
    }

    /// <summary>Closes the community-server link.</summary>
    public static Action CloseCommunity
    {
        get => s_closeCommunity.Value;
        set => s_closeCommunity.Value = value;
    }

    /// <summary>The back key: only while the close button shows, the popup closes and, outside the filtered types, the queue moves on.</summary>
    public override void OnBack()
    {
        if (btn_close is null || !btn_close.ActiveSelf)
        {
            return;
        }
        Close();
        if (!IsFiltered())
        {
            NextServerPopup();
        }
    }

    /// <summary>Finds the title, background and buttons under "body".</summary>
    protected virtual void OnCreate()
    {
        var body = Node.Find("body");
        tf_title = body?.Find("tf_title")?.GetComponent<Text>();
        sprite_bg = body?.Find("spr_bg")?.GetComponent<Image>();
        btn_submit = body?.Find("grid/btn_submit");
        btn_cancel = body?.Find("grid/btn_cancel");
        btn_close = body?.Find("btn_close");
        list_btn.Clear();
        if (btn_cancel is not null)
        {
            list_btn.Add(btn_cancel);
        }
        if (btn_submit is not null)
        {
            list_btn.Add(btn_submit);
        }
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        base.OnShow();
        _clickSubmit ??= () => Press(btn_submit!, true);
        _clickCancel ??= () => Press(btn_cancel!, true);
        _clickClose ??= () => Press(btn_close!, false);
        btn_submit?.GetComponent<Button>()?.OnClick.AddListener(_clickSubmit);
        btn_cancel?.GetComponent<Button>()?.OnClick.AddListener(_clickCancel);
        btn_close?.GetComponent<Button>()?.OnClick.AddListener(_clickClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_submit?.GetComponent<Button>()?.OnClick.RemoveListener(_clickSubmit!);
        btn_cancel?.GetComponent<Button>()?.OnClick.RemoveListener(_clickCancel!);
        btn_close?.GetComponent<Button>()?.OnClick.RemoveListener(_clickClose!);
    }

    // The popup is reused: a record that took it off the back key must not keep a later record off it.
    private void RestoreBackKey()
    {
        if (useBackButton)
        {
            return;
        }
        useBackButton = true;
        if (Node.ActiveInHierarchy && BackManager.GetInstance() is { } back && !back.dic_event.ContainsKey(Node))
        {
            _onBack ??= OnBack;
            back.AddEvent(Node, _onBack);
        }
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        OnCreate();
    }

    private bool IsFiltered() => list_filter.Contains(data.type ?? "");

    // The close button has no action: it only closes and moves the queue on (nothing on a filtered type).
    private void Press(Node button, bool withSound)
    {
        if (withSound)
        {
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        }
        var hasAction = dic_action.TryGetValue(button, out var action);
        if (!IsFiltered() || (hasAction && action == POPUP_BTN_ACTION.CLOSE))
        {
            var record = data;
            Close();
            if (hasAction)
            {
                DoAction(action, record);
            }
            NextServerPopup();
            return;
        }
        if (hasAction)
        {
            DoAction(action, data);
        }
    }

    private static void NextServerPopup() => ServerPopupManager.GetInstance()?.SystemPopNext();
}

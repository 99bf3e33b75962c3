using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The base of every inbox page: its scroll view and empty-list notice, the message ids it lists (in the order of the
/// last message-list reply) and its state, whose name is also the message type it counts. Pages reload from the
/// message store on each of its events and ask for the list again when the player's advertising data changes,
/// except for a change that a message-list reply itself brought (that would ask again without end).
/// </summary>
public class UIInboxBase : Component
{
    public enum E_STATE
    {
        SYSTEM = 0,
        PRODUCT = 1,
        NOTICE = 2,
    }

    public ScrollRect? scroll;
    public Node? none_data;
    public LoopListView? loop_scroll;
    public List<string> list_key = [];
    public E_STATE eState;

    private static readonly SessionValue<bool> s_listPendingSession = new();

    private static bool s_listPending
    {
        get => s_listPendingSession.Value;
        set => s_listPendingSession.Value = value;
    }
    private Action? _init;

    /// <summary>Asks for the message list; advertising changes its reply brings do not ask again.</summary>
    public static void RequestList()
    {
        s_listPending = true;
        var request = MessageManager.GetInstance().GetMessageList();
        var complete = request.OnComplete;
        request.OnComplete = reply =>
        {
            s_listPending = false;
            complete?.Invoke(reply);
        };
        var failed = request.OnTocError;
        request.OnTocError = error =>
        {
            s_listPending = false;
            failed?.Invoke(error);
        };
    }

    /// <summary>Whether a message id's message belongs on a page of that state.</summary>
    public static bool Belongs(P_Message message, E_STATE state) => state switch
    {
        E_STATE.NOTICE => message.type == "NOTICE",
        E_STATE.PRODUCT => message.type == "PRODUCT",
        _ => message.type is not ("PRODUCT" or "NOTICE"),
    };

    /// <summary>
    /// Opens a rewarded ad when one is loaded, else says that none is. The desktop's ad stand-in never holds a loaded
    /// rewarded ad for the inbox, so it says so.
    /// </summary>
    public static void ShowAd()
    {
        PopCommon.Create(LocalizingManager.GetStr("alarm"), LocalizingManager.GetStr("load_ad"), LocalizingManager.GetStr("ok"), "", true, false);
    }

    private Action? _load;
    private Action? _refetch;
    private bool _subscribed;

    /// <summary>The page's <see cref="LoadList"/> as one delegate, made once.</summary>
    protected Action ReloadList => _load ??= LoadList;

    /// <summary>Fills the page from the inbox's messages; nothing in the base.</summary>
    public virtual void LoadList()
    {
    }

    /// <summary>Follows the inbox's messages (a change reloads the page's list) and the ad data (a change fetches the list again).</summary>
    public virtual void InitEvent()
    {
        if (_subscribed)
        {
            return;
        }
        var load = ReloadList;
        _refetch ??= GetDatas;
        var messages = MessageManager.GetInstance();
        messages.OnChangeData += load;
        messages.OnAcceptMessage += load;
        messages.OnNoticeMessage += load;
        AdvertisingManager.GetInstance.OnChangeAdData += _refetch;
        _subscribed = true;
    }

    public virtual void RemoveEvent()
    {
        if (!_subscribed)
        {
            return;
        }
        var messages = MessageManager.GetInstance();
        messages.OnChangeData -= _load;
        messages.OnAcceptMessage -= _load;
        messages.OnNoticeMessage -= _load;
        AdvertisingManager.GetInstance.OnChangeAdData -= _refetch;
        _subscribed = false;
    }

    public virtual void GetDatas()
    {
        if (!s_listPending)
        {
            RequestList();
        }
    }

    /// <summary>Rebuilds the listed ids from the message store.</summary>
    public virtual void InitData()
    {
        list_key.Clear();
        foreach (var (id, message) in MessageManager.GetInstance().dicMessages)
        {
            if (Belongs(message, eState))
            {
                list_key.Add(id);
            }
        }
    }

    protected override void OnWake()
    {
        scroll = Node.Find("Scroll View")?.GetComponent<ScrollRect>();
        none_data = Node.Find("none");
        LocalizedLabel.Set(none_data?.Find("text")?.GetComponent<Text>(), "r_scene_inbox_nothing");
    }

    protected override void OnShow()
    {
        _init ??= () =>
        {
            InitEvent();
            GetDatas();
        };
        StartRoutine(CommonCallback.SetEndOfFrame(_init));
    }

    protected override void OnHide() => RemoveEvent();
}

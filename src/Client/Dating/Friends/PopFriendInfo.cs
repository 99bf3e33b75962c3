/*
 * Shows one friend's row and game records, and keeps its close triggers attached only while it is
 * on screen. Create opens the popup by its template name and passes the data to Init, which hands
 * it on to the row and the record view. OnWake finds those parts by node path and must run before
 * Init, because Init passes over a part that is still null. OnShow and OnHide mirror each other: a
 * handler added in one has to be removed in the other.
 */
namespace Cardlume.Dating;

/// <summary>
/// The friend information popup ("pop_friendInfo"): the friend's row with its actions over the friend's per-game
/// records. It closes on its close button, after any change of the friend cache (an action taken from its row) and
/// on a web error.
/// </summary>
public sealed class PopFriendInfo : PopupBase
{
    public const string TEMPLATE = "pop_friendInfo";

    public SlotFriend? slot;
    public ViewFriendInfoDetail? view;
    public Node? btn_close;
    public Text? tf_title;
    public string pid = "";

    private Action<Node>? _onClose;
    private Action? _onChange;
    private Action<ToC_ERROR>? _onError;

    /// <summary>
    /// Gives null when there is no popup manager or the opened node has no PopFriendInfo component.
    /// </summary>
    public static PopFriendInfo? Create(P_PlayerInfo? playerInfo, FriendInfoData? data, SlotFriend.TYPE type_slot)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopFriendInfo>();
        popup?.Init(playerInfo, data, type_slot);
        return popup;
    }

    public void Init(P_PlayerInfo? playerInfo, FriendInfoData? data, SlotFriend.TYPE type_slot)
    {
        pid = data?.pid ?? "";
        view?.Init(playerInfo);
        if (slot is not null)
        {
            slot.Init(data);
            // Set after Init because the Type setter redraws the buttons, and that redraw does
            // nothing while the row has no data.
            slot.Type = type_slot;
        }
    }

    protected override void OnWake()
    {
        slot = Node.Find("slot_friend")?.GetComponent<SlotFriend>();
        view = Node.Find("scrollView/Viewport/Content/viewFriendInfoDetail")?.GetComponent<ViewFriendInfoDetail>();
        btn_close = Node.Find("title/btn_close");
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (tf_title is not null)
        {
            tf_title.Content = LocalizingManager.GetStr("pop_friendinfo_title");
        }
        // Kept in fields so that OnHide removes the very delegates added here; a new lambda would
        // not match, and the handlers would pile up with repeated showings.
        _onClose ??= _ => Close();
        _onChange ??= Close;
        _onError ??= _ => Close();
        if (btn_close is not null)
        {
            Widgets.EventListenerCanvas.Get(btn_close).onClick += _onClose;
        }
        Social.FriendManager.GetInstance().OnChange += _onChange;
        if (WebServerIO.GetInstance() is { } io)
        {
            io.OnError += _onError;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (btn_close?.GetComponent<Widgets.EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClose;
        }
        Social.FriendManager.GetInstance().OnChange -= _onChange;
        if (WebServerIO.GetInstance() is { } io)
        {
            io.OnError -= _onError;
        }
    }
}

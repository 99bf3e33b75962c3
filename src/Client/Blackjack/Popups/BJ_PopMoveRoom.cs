/*
 * Lets a seated or watching player change to another table. Create finds the popup and Init shows
 * it, derives the channel name and requests the table list; the answer arrives as an event,
 * OnRoomList filters it, and the list view draws its rows through GetItem. PlayNow and PrivateRoom
 * give the table list manager a callback that enters the chosen channel, then close the popup.
 * Closing goes through a shared event, whose handler from OnShow hides the node.
 */
namespace Cardlume.Blackjack;

/// <summary>
/// The change-room popup at the table: the other tables of the player's channel, play now and the private table.
/// A choice starts a room move: the table leaves, and the move's entry runs at the exit notice.
/// </summary>
public sealed class BJ_PopMoveRoom : BJ_PopBase
{
    public const string NAME = "BJ_PopMoveRoom";
    public const float ItemScale = 0.8f;
    public const string VoucherPopupType = "NEED_VOUCHER";
    public const string VoucherText = "You don't have enough Vouchers to play Private Table.";

    public Button? btn_close;
    public BJ_BtnDelay? btn_refresh;
    public Button? btn_privateRoom;
    public Button? btn_playNow;
    public Text? text_title;
    public LoopListView? mLoopListView;
    /// <summary>
    /// The filtered tables; an index here is a position in the list view, so the view's count must
    /// follow each change.
    /// </summary>
    public readonly List<BJ_C_TableData> list_roomData = [];
    /// <summary>
    /// The manager's own list, only read here.
    /// </summary>
    public List<BJ_C_TableData>? list_totalRoomData;
    public string str_channel_normal = "";

    private Action? _onClose;
    private Action<Node>? _onRefresh;
    private Action? _onPrivate;
    private Action? _onPlayNow;
    private Action? _onRoomList;
    private Action? _hide;
    private Func<LoopListView, int, LoopListViewItem?>? _provider;

    private static readonly SessionValue<Action?> s_onCloseMoveRoomSession = new();

    public static event Action? OnCloseMoveRoom
    {
        // The handlers live in the session value, so adding, removing and raising must all go
        // through it.
        add => s_onCloseMoveRoomSession.Value += value;
        remove => s_onCloseMoveRoomSession.Value -= value;
    }

    /// <summary>Opens the popup of the table's layer.</summary>
    public static void Create() => BJ_PopupManager.Find()?.GetPopup<BJ_PopMoveRoom>(NAME)?.Init();

    /// <summary>
    /// Hides nothing by itself: the popup closes because OnShow added its hide action to the event.
    /// With no subscriber the call does nothing.
    /// </summary>
    public static void CloseMoveRoom() => s_onCloseMoveRoomSession.Value?.Invoke();

    public void Init()
    {
        Node.SetActive(true);
        var data = BJ_GameData.GetInstance();
        // Turns a private channel name into the normal one, for example BJP1 into BJ1; other names
        // stay as they are, and null becomes empty. The filter and both moves start from this
        // name.
        str_channel_normal = (ChannelData.GetInstance().str_channel ?? "").Replace("BJP", "BJ", StringComparison.Ordinal);
        if (text_title is not null)
        {
            text_title.Content = StringUtil.ParseMoney(data.min_bet) + " ~ " + StringUtil.ParseMoney(data.max_bet);
        }
        // Requested after the channel name is set, since the answer is filtered by it. Rows from
        // an earlier opening stay until that answer arrives.
        RequestRoomList();
    }

    public override void OnClickBackKey() => CloseMoveRoom();

    /// <summary>The other tables of the player's channel, in the list's order.</summary>
    public void OnRoomList()
    {
        list_roomData.Clear();
        list_totalRoomData = BJ_TableListManager.GetInstance()?.list_roomData;
        string? current = BJ_GameData.GetInstance().data_loginInfo?.roomId;
        if (list_totalRoomData is not null)
        {
            foreach (var table in list_totalRoomData)
            {
                // Leaves out the table the player is at. Without login info the current id is
                // null, so no table that has an id is left out on that ground.
                if (table.channel == str_channel_normal && table.str_data != current)
                {
                    list_roomData.Add(table);
                }
            }
        }
        // If the view is not initialized, only the filtered list is updated.
        if (mLoopListView is { IsInitialized: true } list)
        {
            list.SetListItemCount(list_roomData.Count, false);
            // The count alone can stay the same while the tables differ, so the visible rows are
            // filled again too.
            list.RefreshAllShownItem();
        }
    }

    public LoopListViewItem? GetItem(LoopListView list, int position)
    {
        // No row is given for a position outside the filtered list, for a view without templates,
        // or when the view supplies no item.
        if (position < 0 || position >= list_roomData.Count || list.ItemTemplates.Count == 0
            || list.NewListViewItem(list.ItemTemplates[0].Name) is not { } item)
        {
            return null;
        }
        // Data and scale are set on each call, so the row does not depend on what the item held
        // before.
        item.Node.GetComponent<BJ_UITableListItem>()?.SetData(position, list_roomData[position]);
        item.Node.LocalScale = new System.Numerics.Vector3(ItemScale);
        return item;
    }

    public void PlayNow()
    {
        // Held in a local because the callback runs later; a new Init could change the field
        // before then.
        string channel = str_channel_normal;
        BJ_TableListManager.GetInstance()?.MoveRoom(() => BJ_TableListManager.PlayNow(channel));
        CloseMoveRoom();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    /// <summary>The private table of the channel, when the player has the vouchers it asks for.</summary>
    public void PrivateRoom()
    {
        // The reverse of the change in Init, BJ1 into BJP1. It relies on the normal name, as BJP1
        // would turn into BJPP1.
        string channel = str_channel_normal.Replace("BJ", "BJP", StringComparison.Ordinal);
        // A channel without data asks for 0 vouchers. With a minimum of 5, a player holding 4 gets
        // the alert and one holding 5 goes on.
        int need = ChannelData.GetInstance().GetData(channel)?.VOUCHER_MIN ?? 0;
        if (WebServerData.GetInstance().playerData.voucher < need)
        {
            BlackjackSeams.OpenInsufficientVoucher(new P_Popup
            {
                type = VoucherPopupType,
                title = "ALERT",
                text = VoucherText,
                button = "OK=",
                options = new Dictionary<string, string>(StringComparer.Ordinal)
                {
                    ["require_voucher"] = "Funds Required for Entry  <color=#F4ED36>" + need.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>",
                },
            });
            // No move has started and this popup stays open, so the player can still choose
            // another table.
            return;
        }
        BJ_TableListManager.GetInstance()?.MoveRoom(() => BJ_TableListManager.PlayNow(channel));
        CloseMoveRoom();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        var bg = Node.Find("body/bg");
        btn_close = bg?.Find("btn_close")?.GetComponent<Button>();
        btn_refresh = bg?.Find("btn_refresh")?.GetComponent<BJ_BtnDelay>();
        btn_privateRoom = bg?.Find("btn_privateRoom")?.GetComponent<Button>();
        btn_playNow = bg?.Find("btn_playNow")?.GetComponent<Button>();
        text_title = bg?.Find("tf_title")?.GetComponent<Text>();
        mLoopListView = Node.Find("body/ScrollView")?.GetComponent<LoopListView>();
        _provider ??= GetItem;
        // The view starts with no rows; OnRoomList gives it a count once there are tables to show.
        mLoopListView?.InitListView(0, _provider);
    }

    protected override void OnShow()
    {
        // Kept in fields so that OnHide can remove the same instances.
        _onClose ??= CloseMoveRoom;
        _onRefresh ??= _ =>
        {
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
            RequestRoomList();
        };
        _onPrivate ??= PrivateRoom;
        _onPlayNow ??= PlayNow;
        _onRoomList ??= OnRoomList;
        _hide ??= () => Node.SetActive(false);
        btn_close?.OnClick.AddListener(_onClose);
        if (btn_refresh is not null)
        {
            btn_refresh.OnClick += _onRefresh;
        }
        btn_privateRoom?.OnClick.AddListener(_onPrivate);
        btn_playNow?.OnClick.AddListener(_onPlayNow);
        if (BJ_TableListManager.GetInstance() is { } tables)
        {
            tables.OnRoomList += _onRoomList;
        }
        // Subscribed only while the popup is shown, so closing does not reach a popup that is
        // already hidden.
        s_onCloseMoveRoomSession.Value += _hide;
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_onClose!);
        if (btn_refresh is not null)
        {
            btn_refresh.OnClick -= _onRefresh;
        }
        btn_privateRoom?.OnClick.RemoveListener(_onPrivate!);
        btn_playNow?.OnClick.RemoveListener(_onPlayNow!);
        // The manager is looked up again and may be gone by now, in which case there is nothing to
        // detach from.
        if (BJ_TableListManager.GetInstance() is { } tables)
        {
            tables.OnRoomList -= _onRoomList;
        }
        // This can run inside CloseMoveRoom, as the hide action leads here. Delegates are
        // immutable, so removing one does not disturb the call in progress.
        s_onCloseMoveRoomSession.Value -= _hide;
    }

    /// <summary>
    /// Returns no tables; the result comes back through the manager's OnRoomList event, which the
    /// popup hears only while shown.
    /// </summary>
    private static void RequestRoomList() => BJ_TableListManager.GetInstance()?.SendRequestRoomList("", false);
}

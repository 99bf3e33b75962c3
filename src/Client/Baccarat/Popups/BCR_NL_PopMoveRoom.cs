/*
 * Lists the channel's other tables inside a running game and offers a refresh and a play-now
 * button. Create stores the channel name, writes the title and sends the request; the answer
 * arrives through the table list manager's OnRoomList event. OnRoomList then copies the filtered
 * tables without the player's own into list_roomData, and the list view draws its rows from there
 * through GetItem. The handlers are attached in OnShow and detached in OnHide. CloseMoveRoom
 * reaches a shown popup through a static event, so its caller needs no reference to it.
 */
using System.Globalization;
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>The in-table room move: the channel's other tables, refresh and play now; a choice leaves this table first.</summary>
public sealed class BCR_NL_PopMoveRoom : PopupBase
{
    public const string TEMPLATE = "pop_baccaratMoveRoom";

    private static readonly SessionValue<Action?> s_onCloseMoveRoom = new();

    public Node? btn_close;
    public BCR_NL_BtnDelay? btn_refresh;
    public Node? btn_playNow;
    public Text? tf_title;
    public Text? tf_sub;
    public LoopListView? list;
    /// <summary>
    /// The rows of the list view by index; the item count given to the view must equal this list's
    /// count.
    /// </summary>
    public readonly List<BCR_NL_TableData> list_roomData = [];
    public string str_channel = "";

    private Action<Node>? _onClose;
    private Action<Node>? _onRefresh;
    private Action<Node>? _onPlayNow;
    private Action? _onRoomList;
    private Action? _onCloseMove;

    public static event Action? OnCloseMoveRoom
    {
        add => s_onCloseMoveRoom.Value += value;
        remove => s_onCloseMoveRoom.Value -= value;
    }

    /// <summary>Opens the move popup for the current channel and asks for its tables.</summary>
    public static BCR_NL_PopMoveRoom? Create()
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<BCR_NL_PopMoveRoom>();
        if (popup is null)
        {
            return null;
        }
        popup.Node.SetActive(true);
        // The channel name must be set before the next two calls, since both the title and the
        // request read it; a missing name becomes an empty string.
        popup.str_channel = ChannelData.GetInstance().GetChannelName() ?? "";
        popup.WriteTitle();
        BCR_NL_TableListManager.Instance.SendRequestRoomList(popup.str_channel, false);
        return popup;
    }

    /// <summary>Hides an open move popup.</summary>
    public static void CloseMoveRoom() => s_onCloseMoveRoom.Value?.Invoke();

    protected override void OnWake()
    {
        var bg = Node.Find("go/bg");
        btn_close = bg?.Find("btn_close");
        btn_refresh = bg?.Find("btn_refresh")?.GetComponent<BCR_NL_BtnDelay>();
        btn_playNow = bg?.Find("btn_playNow");
        tf_title = bg?.Find("tf_title")?.GetComponent<Text>();
        tf_sub = bg?.Find("tf_sub")?.GetComponent<Text>();
        list = Node.Find("go/ScrollView")?.GetComponent<LoopListView>();
        // The list starts with no items and is filled when the first OnRoomList event comes.
        list?.InitListView(0, GetItem);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= _ => Close();
        _onRefresh ??= _ =>
        {
            BCR_NL_TableListManager.Instance.SendRequestRoomList(str_channel, false);
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        };
        _onPlayNow ??= _ =>
        {
            var tables = BCR_NL_TableListManager.Instance;
            // The name is copied so that the callback uses the channel of the click, even if
            // str_channel changes before it runs.
            string channel = str_channel;
            tables.MoveRoom(() => BCR_NL_TableListManager.PlayNow(channel));
            Close();
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        };
        _onRoomList ??= OnRoomList;
        // CloseMoveRoom ends here: the node is switched off directly instead of going through
        // Close.
        _onCloseMove ??= () => Node.SetActive(false);
        if (btn_close is not null)
        {
            EventListenerCanvas.Get(btn_close).onClick += _onClose;
        }
        if (btn_refresh is not null)
        {
            btn_refresh.OnClick += _onRefresh;
        }
        if (btn_playNow is not null)
        {
            EventListenerCanvas.Get(btn_playNow).onClick += _onPlayNow;
        }
        BCR_NL_TableListManager.Instance.OnRoomList += _onRoomList;
        OnCloseMoveRoom += _onCloseMove;
    }

    protected override void OnHide()
    {
        base.OnHide();
        // GetComponent is used here instead of Get because only an existing listener can hold the
        // handler.
        if (btn_close?.GetComponent<EventListenerCanvas>() is { } close)
        {
            close.onClick -= _onClose;
        }
        if (btn_refresh is not null)
        {
            btn_refresh.OnClick -= _onRefresh;
        }
        if (btn_playNow?.GetComponent<EventListenerCanvas>() is { } play)
        {
            play.onClick -= _onPlayNow;
        }
        // The manager may be gone by the time the popup hides; then there is no subscription left
        // to remove.
        if (BCR_NL_TableListManager.GetInstance() is { } tables)
        {
            tables.OnRoomList -= _onRoomList;
        }
        OnCloseMoveRoom -= _onCloseMove;
    }

    private void WriteTitle()
    {
        var row = ChannelData.GetInstance().GetData(str_channel);
        // Without data for the channel the title keeps its text; the subtitle is cleared either
        // way.
        if (tf_title is not null && row is not null)
        {
            tf_title.Content = BCR_NL_ViewBetAlert.MinText("<#FFFA00><size=24>" + StringUtil.ParseMoney(row.MPM) + "</color></size>/" + StringUtil.ParseMoney(row.BET_MIN))
                + " ~ " + StringUtil.ParseMoney(row.BET_MAX);
        }
        if (tf_sub is not null)
        {
            tf_sub.Content = "";
        }
    }

    private void OnRoomList()
    {
        list_roomData.Clear();
        string mine = BCR_NL_GameData.GetInstance().roomId;
        foreach (var table in BCR_NL_TableListManager.Instance.list_roomData_filtered)
        {
            // The player's own table is left out, since moving to it would change nothing: 5
            // filtered tables that include it give 4 rows.
            if (table.roomID != mine)
            {
                list_roomData.Add(table);
            }
        }
        list?.SetListItemCount(list_roomData.Count, false);
        // The count can stay the same while the tables differ, so the rows already on screen are
        // refreshed too.
        list?.RefreshAllShownItem();
    }

    private LoopListViewItem? GetItem(LoopListView view, int index)
    {
        // Valid indexes run from 0 to the count less one; with 4 tables, index 4 yields no item.
        if (index < 0 || index >= list_roomData.Count)
        {
            return null;
        }
        var item = view.NewListViewItem(BaccaratLayoutNames.TableItem);
        if (item is not null)
        {
            item.Node.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f);
            item.Node.GetComponent<BCR_NL_UITableListItem>()?.SetData(list_roomData[index]);
        }
        return item;
    }
}

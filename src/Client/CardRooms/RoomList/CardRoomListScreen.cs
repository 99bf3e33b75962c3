using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.CardRooms;

/// <summary>
/// A lounge room list of a card game, a sub-screen of the lobby: channel tabs (all channels, then one per channel),
/// a wrapping list of room rows with an enter or watch button, and refresh, create and close buttons. The rooms come
/// from the lounge manager, which the room-list reply fills before it shows the screen (<see cref="InitRomeList"/>).
/// The Baduki and Hold'em screens differ in their game, texts, channels, room order and creation popup.
/// </summary>
public abstract class CardRoomListScreen<TRoom> : Component
    where TRoom : CardRoomData
{
    public const int COLUMNMAX = 7;
    public const string StatusRoomList = "GR";
    public const string StatusLobby = "LB";

    private static readonly string[] ColumnKeysStart = ["holdem_lobby_room_num", "holdem_lobby_room_title", "holdem_lobby_seed"];
    private static readonly string[] ColumnKeysEnd = ["attend_limite", "holdem_lobby_count", "holdem_lobby_state"];

    public Node? scroll;
    public UIWrapContent? wrap;
    public Text? tf_title;
    public UITable? table;
    public BtnDelay? btn_resetList;
    public BtnDelay? btn_createRoom;
    public Node? btn_close;
    public Node? noData;
    public readonly List<UIListCardRoom> list_item = [];
    public readonly List<TRoom> list_roomData = [];
    public readonly List<TRoom> list_select_roomData = [];
    public readonly List<Node> list_channel = [];
    public int channelIndex;
    public readonly List<string> list_channel_data = [];
    public Vector3 btnCreatePos = new(300f, -284f, 0f);

    private Action<Node>? _onReset;
    private Action<Node>? _onCreate;
    private Action<Node>? _onClose;
    private Action<Node>? _onChannel;
    private Action? _onBack;
    private Action<Node, int, int>? _onInitializeItem;
    private Comparison<TRoom>? _sort;

    /// <summary>The game type of the rooms (1 Baduki, 2 Hold'em).</summary>
    protected abstract int GameType { get; }

    protected abstract string TitleKey { get; }

    /// <summary>The key of the fourth column header (the rule column).</summary>
    protected abstract string RuleColumnKey { get; }

    /// <summary>The creation popup's template name.</summary>
    protected abstract string CreatePopup { get; }

    /// <summary>The lounge manager's list of this game.</summary>
    protected abstract List<TRoom> ManagerRooms();

    /// <summary>The channel ids of this game's tabs, in channel table order.</summary>
    protected abstract List<string> Channels();

    /// <summary>The order after the seed: the game's own tie-breaks.</summary>
    protected abstract int SortTie(TRoom a, TRoom b);

    /// <summary>The room list's reply: the rooms copied from the lounge manager, the dimmer hidden, the tab's rooms shown.</summary>
    public void InitRomeList()
    {
        list_roomData.Clear();
        list_roomData.AddRange(ManagerRooms());
        PopupManager.HideDimmed();
        RoomDataByChannel();
    }

    /// <summary>The rooms of the selected tab, sorted, on the rows.</summary>
    public void RoomDataByChannel()
    {
        list_select_roomData.Clear();
        string? channel = channelIndex >= 1 && channelIndex - 1 < list_channel_data.Count ? list_channel_data[channelIndex - 1] : null;
        foreach (var room in list_roomData)
        {
            if (channel is null || room.channelName == channel)
            {
                list_select_roomData.Add(room);
            }
        }
        _sort ??= SortSeedCoin;
        SafeSort.Sort(list_select_roomData, _sort);
        Display(list_select_roomData);
    }

    /// <summary>Higher channel seed first; then the game's tie-breaks. A room whose channel is unknown compares equal to any room.</summary>
    public int SortSeedCoin(TRoom a, TRoom b)
    {
        var channels = ChannelData.GetInstance();
        if (channels.GetData(a.channelName) is not { } rowA || channels.GetData(b.channelName) is not { } rowB)
        {
            return 0;
        }
        if (rowA.SEED != rowB.SEED)
        {
            return rowB.SEED.CompareTo(rowA.SEED);
        }
        return SortTie(a, b);
    }

    /// <summary>Fewer seated players first; equal counts compare equal.</summary>
    public static int SortLowPlayerCount(CardRoomData a, CardRoomData b) => a.count.CompareTo(b.count);

    public void Display(List<TRoom> rooms)
    {
        noData?.SetActive(rooms.Count == 0);
        scroll?.SetActive(rooms.Count > 0);
        CreateScrollView(rooms.Count);
    }

    /// <summary>The first <paramref name="count"/> rows are active; the wrap runs from 0 down to 1 - count (one room: 0 to 1).</summary>
    public void CreateScrollView(int count)
    {
        for (int i = 0; i < list_item.Count; i++)
        {
            list_item[i].Node.SetActive(i < count);
        }
        if (wrap is null)
        {
            return;
        }
        wrap.MinIndex = 1 - count;
        wrap.MaxIndex = count == 1 ? 1 : 0;
        _onInitializeItem ??= OnInitializeItem;
        wrap.OnInitializeItem = _onInitializeItem;
        wrap.SortBasedOnScrollMovement();
    }

    /// <summary>A row takes the room at its real index (0, -1, -2 ... downward); a positive index fills nothing.</summary>
    public void OnInitializeItem(Node row, int wrapIndex, int realIndex)
    {
        if (realIndex > 0)
        {
            return;
        }
        int position = -realIndex;
        if (position < list_select_roomData.Count && row.GetComponent<UIListCardRoom>() is { } item)
        {
            item.InitData(list_select_roomData[position]);
        }
    }

    public void OnClickResetList()
    {
        PopupManager.ShowDimmed();
        WebServerManager.GetInstance()?.SendRequestRoomList(GameType, false);
    }

    /// <summary>A channel tab: another tab asks for the rooms again and is marked.</summary>
    public void OnClickChannel(Node button)
    {
        int index = list_channel.IndexOf(button);
        if (index == channelIndex)
        {
            return;
        }
        if (index >= 0)
        {
            channelIndex = index;
            if (index != 0 && btn_createRoom is not null)
            {
                btn_createRoom.Node.LocalPosition = btnCreatePos;
            }
        }
        else if (channelIndex != 0)
        {
            channelIndex = 0;
        }
        else
        {
            return;
        }
        table?.Reposition();
        WebServerManager.GetInstance()?.SendRequestRoomList(GameType, false);
        MarkTabs();
    }

    /// <summary>Room creation when the player's coins reach the first channel's minimum; otherwise the required amount.</summary>
    public void OnClickCreateRoom()
    {
        if (list_channel_data.Count == 0 || ChannelData.GetInstance().GetData(list_channel_data[0]) is not { } first)
        {
            return;
        }
        long total = CardMoney.Of(0);
        if (total >= first.MIN)
        {
            PopupManager.GetInstance()?.Open(CreatePopup);
            return;
        }
        PopCommon.Create(
            LocalizingManager.GetStr("info"),
            LocalizingManager.GetStr("lounge_limit_room_create", first.MIN.ToString(CultureInfo.InvariantCulture)),
            LocalizingManager.GetStr("ok"), "", true, false);
    }

    /// <summary>Leaves the room list: the lounge forgets the game, the tables drop their lounge entries, the game-server session closes, and the lobby shows.</summary>
    public void OnClickClose()
    {
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.exitGame = LOUNGE_ENTER_TYPE.NONE;
        }
        CardTables.LeaveRoomLists();
        GameServerManager.GetInstance().Close();
        CommunicationServerManager.GetInstance()?.SendUpdateStatus(StatusLobby);
        string back = RoomListScreens.BackScreen;
        SceneTransition.GetInstance().Run(() => GameSceneManager.GetInstance()?.Go(back));
    }

    public void OnClickBackKey() => OnClickClose();

    protected override void OnWake()
    {
        var contents = Node.Find("contents");
        scroll = contents?.Find("scrollview");
        wrap = scroll?.Find("wrap")?.GetComponent<UIWrapContent>();
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        table = contents?.Find("btngroup")?.GetComponent<UITable>();
        btn_resetList = contents?.Find("btngroup/btn_resetList")?.GetComponent<BtnDelay>();
        btn_createRoom = contents?.Find("btngroup/btn_createRoom")?.GetComponent<BtnDelay>();
        btn_close = contents?.Find("btn_close");
        noData = contents?.Find("NoData");
        wrap?.Node.GetComponentsInChildren(true, list_item);
        if (contents?.Find("channel") is { } tabs)
        {
            for (int i = 0; i < tabs.ChildCount; i++)
            {
                list_channel.Add(tabs.GetChild(i));
            }
        }
        noData?.SetActive(false);
        SetLabel(btn_resetList?.Node, "holdem_lobby_reload");
        SetLabel(btn_createRoom?.Node, "holdem_lobby_room_make");
        if (noData?.Find("Label")?.GetComponent<Text>() is { } empty)
        {
            empty.Content = LocalizingManager.GetStr("holdem_empty_info_txt");
        }
        if (contents?.Find("columnName") is { } columns)
        {
            string[] keys = [.. ColumnKeysStart, RuleColumnKey, .. ColumnKeysEnd];
            var labels = new List<Text>();
            columns.GetComponentsInChildren(true, labels);
            for (int i = 0; i < labels.Count && i < keys.Length; i++)
            {
                labels[i].Content = LocalizingManager.GetStr(keys[i]);
            }
        }
    }

    protected override void OnShow()
    {
        if (LoungeGameManager.GetInstance() is { exitGame: not LOUNGE_ENTER_TYPE.NONE })
        {
            PopupManager.GetInstance()?.Close(Consts.POP_INGAMELOADING);
            StartRoutine(StartPopupsWhenNoneIsOpen());
        }
        _onReset ??= _ => OnClickResetList();
        _onCreate ??= _ => OnClickCreateRoom();
        _onClose ??= _ => OnClickClose();
        _onChannel ??= OnClickChannel;
        _onBack ??= OnClickBackKey;
        if (btn_resetList is not null)
        {
            btn_resetList.OnClick += _onReset;
        }
        if (btn_createRoom is not null)
        {
            btn_createRoom.OnClick += _onCreate;
        }
        if (btn_close is not null)
        {
            EventListenerCanvas.Get(btn_close).onClick += _onClose;
        }
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        foreach (var tab in list_channel)
        {
            EventListenerCanvas.Get(tab).onClick += _onChannel;
        }

        if (tf_title is not null)
        {
            tf_title.Content = LocalizingManager.GetStr(TitleKey);
        }
        list_channel_data.Clear();
        list_channel_data.AddRange(Channels());
        LabelTabs();
        channelIndex = 0;
        MarkTabs();
        table?.Reposition();
        LobbySubScreens.ReleaseMusic();
        CommunicationServerManager.GetInstance()?.SendUpdateStatus(StatusRoomList);
    }

    protected override void OnHide()
    {
        if (btn_resetList is not null)
        {
            btn_resetList.OnClick -= _onReset;
        }
        if (btn_createRoom is not null)
        {
            btn_createRoom.OnClick -= _onCreate;
        }
        if (btn_close?.GetComponent<EventListenerCanvas>() is { } close)
        {
            close.onClick -= _onClose;
        }
        if (BackManager.GetInstance() is { } back)
        {
            back.RemoveEvent(Node);
        }
        foreach (var tab in list_channel)
        {
            if (tab.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onChannel;
            }
        }
    }

    /// <summary>Tab 0 reads "all channels"; tab i the seed of channel i; tabs beyond the channels are hidden.</summary>
    protected virtual void LabelTabs()
    {
        var channels = ChannelData.GetInstance();
        for (int i = 0; i < list_channel.Count; i++)
        {
            if (i == 0)
            {
                SetText(list_channel[0], "tf_string", LocalizingManager.GetStr("lounge_channel_total"));
                continue;
            }
            if (i > list_channel_data.Count)
            {
                list_channel[i].SetActive(false);
                continue;
            }
            var row = channels.GetData(list_channel_data[i - 1]);
            SetText(list_channel[i], "tf_string", StringUtil.ParseMoney(row?.SEED ?? 0) + " " + LocalizingManager.GetStr("asset_format_coin"));
        }
    }

    protected void MarkTabs()
    {
        for (int i = 0; i < list_channel.Count; i++)
        {
            list_channel[i].Find("imgSelect")?.SetActive(i == channelIndex);
            list_channel[i].Find("imgNoSelect")?.SetActive(i != channelIndex);
        }
    }

    protected static void SetText(Node? node, string path, string text)
    {
        if (node?.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    private static void SetLabel(Node? button, string key)
    {
        if (button?.GetComponentInChildren<Text>(true) is { } label)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }

    // Back from a game: the lobby-entry popups once no other popup is open.
    private IEnumerator StartPopupsWhenNoneIsOpen()
    {
        while (PopupManager.GetInstance() is { } popups && popups.GetShowPopupCount() > 0)
        {
            yield return null;
        }
        PopupManager.GetInstance()?.InitStartLobbyPopup();
    }
}

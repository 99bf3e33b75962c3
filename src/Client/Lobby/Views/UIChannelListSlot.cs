using System.Collections;
using Cardlume.Platform;
using Cardlume.SlotEngine;

namespace Cardlume.Lobby;

/// <summary>
/// The slot channel list of the lobby's slot tab: a recycling list of machine tiles, first the machine played
/// last and a few random picks, then a divider, then every machine in the server's order. A tap on an installed,
/// playable tile refreshes the slot room list and then starts the machine through the slot start routine. The
/// class also owns the process-wide slot room list, rebuilt from every room-list reply that asks for it.
/// </summary>
public sealed class UIChannelListSlot : Component
{
    public const string TileTemplate = "btn_channel_slot";
    public const string DividerTemplate = S_SlotMachineGameDataR.DIVIDER;
    public const int RecommendCount = 3;

    private static readonly SessionValue<List<S_SlotMachineGameDataR>> s_list_gameSession = new(static () => []);

    /// <summary>Exactly the rows the list shows.</summary>
    public static List<S_SlotMachineGameDataR> list_game => s_list_gameSession.Value;

    private static readonly SessionValue<Action?> s_onLoadListSession = new();

    /// <summary>Raised after every rebuild of <see cref="list_game"/>.</summary>
    public static event Action? OnLoadList
    {
        add => s_onLoadListSession.Value += value;
        remove => s_onLoadListSession.Value -= value;
    }

    /// <summary>The tile-art placements handed to every tile.</summary>
    public SlotmachineRoomListSkeletonDataR? data_offset;

    /// <summary>The machine the tap road will start.</summary>
    public S_SlotMachineGameDataR? data_select;

    public ScrollRect? scroll;
    public LoopListView? loop_scroll;

    /// <summary>The tap road waits for its room-list reply.</summary>
    public bool isLoadingRoomList;

    private Action? _onLoadList;
    private Action<string>? _onStartDownload;
    private Action<BtnChannelSlotR>? _onClickChannel;
    private Action? _lobbyReadyCheck;
    private Func<LoopListView, int, LoopListViewItem?>? _onGetItemByIndex;

    /// <summary>
    /// Rebuilds the room list from a server list and raises <see cref="OnLoadList"/>. A web-hosted machine (the
    /// record's link flag) is left out: this list opens machine scenes only.
    /// </summary>
    public static void Init(List<P_SlotMachineGameData>? list)
    {
        list_game.Clear();
        var records = (list ?? []).FindAll(static record => !record.isPlayLinks);
        foreach (var record in records)
        {
            SlotTileArt.Register(record.gameId ?? "", record.name ?? "");
        }

        string lastPlay = StoredSettingsManager.GetString(StoredSettingType.BRS_SLOT_LAST_PLAY, "");
        if (lastPlay.Length > 0)
        {
            foreach (var record in records)
            {
                if (record.gameId == lastPlay)
                {
                    var last = Row(record);
                    last.type = S_SlotMachineGameDataR.SlotType.LAST;
                    list_game.Add(last);
                    break;
                }
            }
        }
        foreach (var record in GetRandomRecommendedItems(records, RecommendCount, lastPlay))
        {
            if (list_game.Count > 2)
            {
                break;
            }
            list_game.Add(Row(record));
        }
        list_game.Reverse();
        if (list_game.Count > 0)
        {
            list_game.Add(S_SlotMachineGameDataR.Divider());
        }

        var all = new List<S_SlotMachineGameDataR>(records.Count);
        foreach (var record in records)
        {
            all.Add(Row(record));
        }
        all.Sort(SortFunc);
        list_game.AddRange(all);
        s_onLoadListSession.Value?.Invoke();
    }

    /// <summary>The recommendable records (HOT, NEW or LAST by the type rule, not the last-played one) shuffled, the first <paramref name="count"/> of them.</summary>
    public static List<P_SlotMachineGameData> GetRandomRecommendedItems(List<P_SlotMachineGameData> list, int count, string lastPlay = "")
    {
        var picks = new List<P_SlotMachineGameData>();
        foreach (var record in list)
        {
            if (record.gameId != lastPlay && IsRecommend(record))
            {
                picks.Add(record);
            }
        }
        ArrayFunc.Shuffle(picks);
        if (picks.Count > count)
        {
            picks.RemoveRange(count, picks.Count - count);
        }
        return picks;
    }

    /// <summary>A record whose type by the rule is HOT, NEW or LAST (a locked machine never is).</summary>
    public static bool IsRecommend(P_SlotMachineGameData record) =>
        S_SlotMachineGameDataR.ToType(record.type, record.level) is S_SlotMachineGameDataR.SlotType.HOT
            or S_SlotMachineGameDataR.SlotType.NEW or S_SlotMachineGameDataR.SlotType.LAST;

    /// <summary>By <c>order</c> ascending.</summary>
    public static int SortFunc(S_SlotMachineGameDataR a, S_SlotMachineGameDataR b) => a.order.CompareTo(b.order) switch
    {
        < 0 => -1,
        > 0 => 1,
        _ => 0,
    };

    /// <summary>The display name of the first row of the machine; "" when it is not listed.</summary>
    public static string GetSlotName(string gameId)
    {
        foreach (var row in list_game)
        {
            if (row.gameId == gameId)
            {
                return row.name;
            }
        }
        return "";
    }

    /// <summary>The slot start routine: the slot launcher's load of the machine, ending when it has loaded.</summary>
    public static IEnumerator ProcessStartSlotGameNative(string gameId, bool isReplay)
    {
        yield return SlotMachineHooks.LoadSlotLauncher(gameId, isReplay);
    }

    /// <summary>The tap road of an installed, playable tile.</summary>
    public void OnClickChannel(BtnChannelSlotR tile)
    {
        data_select = tile.data;
        StartRoutine(ClickRoutine());
    }

    /// <summary>Back to the lobby's main sub-screen, asking for the lobby data again there.</summary>
    public void OnClickClose()
    {
        if (WebServerManager.GetInstance() is { } web)
        {
            web.isLobbyCalled = false;
        }
        LobbyTableHooks.ClearLoungeGame();
        CommunicationServerManager.GetInstance().SendUpdateStatus("LB");
        SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(SceneLobby.SceneName));
    }

    public void OnClickBackKey() => OnClickClose();

    /// <summary>Draws the rows: level locks again, then the list view (hidden when there is no row).</summary>
    public void _OnLoadList()
    {
        SlotLevelCheck();
        var bundles = BundleManager.GetInstance();
        if (bundles is not null)
        {
            bundles.OnStartDownload -= _onStartDownload;
        }
        if (list_game.Count == 0)
        {
            scroll?.Node.SetActive(false);
            return;
        }
        scroll?.Node.SetActive(true);
        if (loop_scroll is not null)
        {
            if (loop_scroll.IsInitialized)
            {
                // A rebuild may change the number of rows; the view follows it before it asks again.
                if (loop_scroll.ItemTotalCount != list_game.Count)
                {
                    loop_scroll.SetListItemCount(list_game.Count, false);
                }
                for (int i = 0; i < list_game.Count; i++)
                {
                    loop_scroll.RefreshItemByItemIndex(i);
                }
            }
            else
            {
                _onGetItemByIndex ??= OnGetItemByIndex;
                loop_scroll.InitListView(list_game.Count, _onGetItemByIndex);
            }
        }
        if (bundles is not null)
        {
            bundles.OnStartDownload += _onStartDownload;
        }
    }

    /// <summary>Applies the type rule again to every row, so that a machine above the player's level is locked.</summary>
    public static void SlotLevelCheck()
    {
        foreach (var row in list_game)
        {
            if (!row.IsDivider)
            {
                row.RefreshType();
            }
        }
    }

    /// <summary>The view of one row: the divider, or a tile set up for the row whose tap goes to this list.</summary>
    public LoopListViewItem? OnGetItemByIndex(LoopListView view, int index)
    {
        if (index < 0 || index >= list_game.Count)
        {
            return null;
        }
        var row = list_game[index];
        if (row.IsDivider)
        {
            var divider = view.NewListViewItem(DividerTemplate);
            divider?.Node.SetActive(true);
            return divider;
        }
        var item = view.NewListViewItem(TileTemplate);
        if (item is null)
        {
            return null;
        }
        item.Node.SetActive(true);
        var tile = item.GetComponent<BtnChannelSlotR>();
        if (tile is not null)
        {
            tile.Init(index, row, data_offset);
            _onClickChannel ??= OnClickChannel;
            tile.OnSelect = _onClickChannel;
        }
        return item;
    }

    /// <summary>The machine whose download began last is the one a pending tap road starts.</summary>
    public void OnStartDownload(string key)
    {
        foreach (var row in list_game)
        {
            if (row.gameId == key)
            {
                data_select = row;
                return;
            }
        }
    }

    protected override void OnWake()
    {
        scroll = GetComponent<ScrollRect>();
        loop_scroll = GetComponent<LoopListView>();
        data_offset ??= new SlotmachineRoomListSkeletonDataR();
    }

    protected override void OnShow()
    {
        _lobbyReadyCheck ??= LobbyReadyCheck;
        _onLoadList ??= _OnLoadList;
        _onStartDownload ??= OnStartDownload;
        StartRoutine(CommonCallback.SetEndOfFrame(_lobbyReadyCheck));
        data_select = null;
        WebServerData.GetInstance().bonusData.OnChange += _onLoadList;
        s_onLoadListSession.Value += _onLoadList;
        if (list_game.Count == 0)
        {
            WebServerManager.GetInstance()?.SendRequestSlotmachineRoomList(null, true);
        }
        else
        {
            _OnLoadList();
        }
        CommunicationServerManager.GetInstance().SendUpdateStatus("GR");
    }

    protected override void OnHide()
    {
        data_select = null;
        WebServerData.GetInstance().bonusData.OnChange -= _onLoadList;
        s_onLoadListSession.Value -= _onLoadList;
        if (BundleManager.GetInstance() is { } bundles)
        {
            bundles.OnStartDownload -= _onStartDownload;
        }
    }

    private static S_SlotMachineGameDataR Row(P_SlotMachineGameData record)
    {
        var row = new S_SlotMachineGameDataR();
        row.Init(record);
        return row;
    }

    // Back from a lounge table, the transit scene waits for the lobby to be ready before it unloads itself.
    private static void LobbyReadyCheck()
    {
        if (LobbyTableHooks.IsBackFromLoungeGame())
        {
            SceneToLobby.RaiseLobbyInit();
        }
    }

    private IEnumerator ClickRoutine()
    {
        if (Device.Reachability == NetworkReachability.NotReachable)
        {
            WebServerIO.GetInstance()?.CreateNetworkErrorPopup(() => StartRoutine(RetryAtEndOfFrame()));
            yield break;
        }
        if (isLoadingRoomList || WebServerManager.GetInstance() is not { } web)
        {
            yield break;
        }
        isLoadingRoomList = true;
        var request = web.SendRequestSlotmachineRoomList(OnRoomList, false);
        // An error reply never completes the request: without this every later tap would be ignored.
        request.OnTocError += _ => isLoadingRoomList = false;
    }

    private IEnumerator RetryAtEndOfFrame()
    {
        yield return CommonCallback.WaitForEndOfFrame;
        yield return ClickRoutine();
    }

    private void OnRoomList()
    {
        isLoadingRoomList = false;
        if (data_select is { } selected && Node.ActiveInHierarchy)
        {
            StartRoutine(ProcessStartSlotGameNative(selected.gameId, false));
        }
    }
}

using System.Collections;
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.SlotEngine;

/// <summary>
/// The room list's feed of other players' big wins, newest first. When a fresh feed begins with entries not shown
/// before, the entries already shown start where they were and slide right one slot per new entry, uncovering the
/// new ones at the front. While shown it polls the web API every minute, until an error reply stops it.
/// </summary>
public sealed class SlotmachineBigWinList : Component
{
    public const float SlotWidth = 112f;
    public const float FeedY = -282f;

    private static readonly SessionValue<List<S_SlotmachineBigWinData>> s_list_big_winSession = new(static () => []);

    public static List<S_SlotmachineBigWinData> list_big_win => s_list_big_winSession.Value;
    private static readonly SessionValue<List<S_SlotmachineBigWinData>> s_list_save_big_winSession = new(static () => []);

    public static List<S_SlotmachineBigWinData> list_save_big_win => s_list_save_big_winSession.Value;
    private static readonly SessionValue<int> s_new_win_indexSession = new(static () => -1);

    public static int new_win_index
    {
        get => s_new_win_indexSession.Value;
        set => s_new_win_indexSession.Value = value;
    }
    private static readonly SessionValue<SlotmachineBigWinList?> s_instanceSession = new();

    private static SlotmachineBigWinList? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Node? item;
    public UIGrid? grid;
    public UIPanel? panel;
    public UIScrollView? scroll;
    public readonly List<SlotmachineBigWinItem> list_item = [];
    public bool is_load;
    public float time;
    public float refresh_time = 60f;
    public bool IsErrorPopup;
    public bool isSmallLayout;

    private Action<ToC_ERROR>? _onError;
    private Action<bool>? _onChangeMode;

    public static SlotmachineBigWinList? GetInstance() => instance;

    /// <summary>True when nickname, bet, win and machine are all equal.</summary>
    public static bool CheckData(S_SlotmachineBigWinData newData, S_SlotmachineBigWinData saveData) =>
        newData.playerNickname == saveData.playerNickname && newData.betCoin == saveData.betCoin
        && newData.winCoin == saveData.winCoin && newData.gameId == saveData.gameId;

    /// <summary>The number of entries ahead of the head shown last; -1 when nothing was shown, the head is unchanged, or it is gone.</summary>
    public static void CheckNewBigWinItem()
    {
        new_win_index = -1;
        if (list_save_big_win.Count == 0)
        {
            return;
        }
        var head = list_save_big_win[0];
        for (int i = 0; i < list_big_win.Count; i++)
        {
            if (CheckData(list_big_win[i], head))
            {
                new_win_index = i >= 1 ? i : -1;
                return;
            }
        }
    }

    /// <summary>Builds one item per entry; with new entries the old ones start shifted back and slide in.</summary>
    public void OnLoadList()
    {
        if (list_big_win.Count == 0)
        {
            is_load = false;
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        foreach (var built in list_item)
        {
            if (built.Node.IsLive())
            {
                built.Node.SetParent(null);
                EngineObject.Destroy(built.Node);
            }
        }
        list_item.Clear();
        list_save_big_win.Clear();
        if (item is null || grid is null)
        {
            return;
        }
        foreach (var left in grid.Node.GetComponentsInChildren<SlotmachineBigWinItem>(true))
        {
            left.SavedDepth();
        }
        for (int i = 0; i < list_big_win.Count; i++)
        {
            var node = EngineObject.Instantiate(item, grid.Node, false);
            node.SetActive(true);
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
            bool old = new_win_index != -1 && i >= new_win_index;
            if (new_win_index != -1)
            {
                node.LocalPosition = new Vector3((old ? i - new_win_index : i) * SlotWidth, 0f, 0f);
            }
            var entry = node.GetComponent<SlotmachineBigWinItem>();
            if (entry is null)
            {
                continue;
            }
            entry.Init(list_big_win[i], old);
            list_item.Add(entry);
            list_save_big_win.Add(list_big_win[i]);
        }
        if (new_win_index != -1)
        {
            StartRoutine(ProcessEntryAnimation());
        }
        else
        {
            is_load = false;
            AlignList();
            InitScroll();
        }
    }

    /// <summary>Places the feed for the lounge tab group's small (true) or large layout.</summary>
    public void ChangePos(bool isSmall)
    {
        isSmallLayout = isSmall;
        bool coin = AppManager.is_coin_use;
        float x = isSmall ? (coin ? 266f : 113f) : (coin ? 543f : 241f);
        Node.LocalPosition = new Vector3(x, FeedY, 0f);
        if (!is_load)
        {
            AlignList();
            InitScroll();
        }
    }

    /// <summary>Switches the grid's layout on and lays the items out again in entry order.</summary>
    public void AlignList()
    {
        if (grid is null)
        {
            return;
        }
        for (int i = 0; i < list_item.Count; i++)
        {
            list_item[i].Node.SetSiblingIndex(i);
        }
        grid.Enabled = true;
        grid.Reposition();
    }

    /// <summary>Switches the scroll view on and puts it back to its start.</summary>
    public void InitScroll()
    {
        if (scroll is null)
        {
            return;
        }
        scroll.Enabled = true;
        scroll.ResetPosition();
    }

    /// <summary>Developer hook: two wins on "alvenor" at the head of the feed, built with their entry animation.</summary>
    public void EffectTest()
    {
        list_big_win.Insert(0, new S_SlotmachineBigWinData { gameId = "alvenor", playerNickname = "Test", betCoin = 1_000_000, winCoin = 99_999_999 });
        list_big_win.Insert(0, new S_SlotmachineBigWinData { gameId = "alvenor", playerNickname = "Test111", betCoin = 1_000_000, winCoin = 99_999_999 });
        CheckNewBigWinItem();
        OnLoadList();
    }

    protected override void OnWake()
    {
        instance = this;
        panel = Node.Find("contents/Scroll View")?.GetComponent<UIPanel>();
        scroll = panel?.GetComponent<UIScrollView>();
        grid = Node.Find("contents/Scroll View/Grid")?.GetComponent<UIGrid>();
        item ??= Node.Find("template/item");
        item?.SetActive(false);
        if (grid is not null)
        {
            grid.Enabled = false;
        }
        if (scroll is not null)
        {
            scroll.Enabled = false;
        }
    }

    protected override void OnShow()
    {
        _onChangeMode ??= ChangePos;
        LoungeHooks.OnChangeMode += _onChangeMode;
        is_load = true;
        time = 0f;
        OnLoadList();
        IsErrorPopup = false;
        if (WebServerIO.GetInstance() is { } io)
        {
            _onError ??= OnError;
            io.OnError += _onError;
        }
    }

    protected override void OnHide()
    {
        LoungeHooks.OnChangeMode -= _onChangeMode;
        if (WebServerIO.GetInstance() is { } io)
        {
            io.OnError -= _onError;
        }
    }

    protected override void OnFrame()
    {
        if (IsErrorPopup)
        {
            return;
        }
        time += Time.DeltaTime;
        if (time > refresh_time)
        {
            AlignList();
            InitScroll();
            WebServerManager.GetInstance()?.SendRequestSlotmachineBigWinList();
            time = 0f;
        }
    }

    private void OnError(ToC_ERROR error) => IsErrorPopup = true;

    private IEnumerator ProcessEntryAnimation()
    {
        is_load = true;
        yield return CommonCallback.WaitForSecond(0.5f);
        for (int step = 0; step < new_win_index; step++)
        {
            for (int i = new_win_index; i < list_item.Count; i++)
            {
                var node = list_item[i].Node;
                node.TweenLocalMoveX(node.LocalPosition.X + SlotWidth, 0.3f);
            }
            yield return CommonCallback.WaitForSecond(0.4f);
        }
        yield return CommonCallback.WaitForSecond(0.4f);
        is_load = false;
        AlignList();
        InitScroll();
    }
}

using System.Collections;
using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>
/// The strip of recent big slot wins in the lobby's top bar. It asks for the feed when shown and every 300
/// seconds; when a new feed begins with wins not shown before, the entries already shown slide right one place
/// at a time, uncovering the new winners. An error reply of the web API stops the polling until it is shown again.
/// </summary>
public sealed class SlotmachineBigWinListR : Component
{
    /// <summary>Width of one entry's place on the strip.</summary>
    public const float SLOT_WIDTH = 145f;

    private static readonly SessionValue<List<S_SlotmachineBigWinDataR>> s_list_big_winSession = new(static () => []);

    /// <summary>The latest feed.</summary>
    public static List<S_SlotmachineBigWinDataR> list_big_win => s_list_big_winSession.Value;

    private static readonly SessionValue<List<S_SlotmachineBigWinDataR>> s_list_save_big_winSession = new(static () => []);

    /// <summary>The entries as last laid out on the strip.</summary>
    public static List<S_SlotmachineBigWinDataR> list_save_big_win => s_list_save_big_winSession.Value;

    private static readonly SessionValue<int> s_new_win_indexSession = new(static () => -1);

    /// <summary>The number of new entries at the head of the feed; -1 for none.</summary>
    public static int new_win_index
    {
        get => s_new_win_indexSession.Value;
        set => s_new_win_indexSession.Value = value;
    }

    private static readonly SessionValue<Action?> s_onLoadListSession = new();

    public static event Action? OnLoadList
    {
        add => s_onLoadListSession.Value += value;
        remove => s_onLoadListSession.Value -= value;
    }

    private static readonly SessionValue<SlotmachineBigWinListR?> s_instanceSession = new();

    private static SlotmachineBigWinListR? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>The entry template.</summary>
    public Node? item;
    public ScrollRect? scroll;
    public List<SlotmachineBigWinItemR> list_item = [];
    public float time;
    public float refresh_time = 300f;
    public bool IsErrorPopup;

    private Action? _onLoadList;
    private Action<ToC_ERROR>? _onError;
    private Action? _request;
    private Routine? _slide;

    public static SlotmachineBigWinListR? GetInstance() => instance;

    /// <summary>A new feed: the banners in reverse order, and how many of them are new since the last layout.</summary>
    public static void Init(List<P_GameBanner>? banners)
    {
        list_big_win.Clear();
        foreach (var banner in banners ?? [])
        {
            list_big_win.Add(S_SlotmachineBigWinDataR.Of(banner));
        }
        list_big_win.Reverse();
        new_win_index = -1;
        if (list_save_big_win.Count > 0)
        {
            int at = list_big_win.IndexOf(list_save_big_win[0]);
            if (at > 0)
            {
                new_win_index = at;
            }
        }
        s_onLoadListSession.Value?.Invoke();
    }

    /// <summary>Lays the feed out on the strip; new winners are uncovered by the slide.</summary>
    public void _OnLoadList()
    {
        if (list_big_win.Count == 0 || item is null || scroll?.Content is not { } content)
        {
            return;
        }
        Node.SetActive(true);
        if (_slide is not null)
        {
            StopRoutine(_slide);
            _slide = null;
        }
        foreach (var old in list_item)
        {
            if (old.IsLive())
            {
                old.Node.SetActive(false);
                EngineObject.Destroy(old.Node);
            }
        }
        list_item.Clear();
        list_save_big_win.Clear();
        for (int i = 0; i < list_big_win.Count; i++)
        {
            var node = EngineObject.Instantiate(item, content, false);
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
            node.SetActive(true);
            int place = new_win_index == -1 || i < new_win_index ? i : i - new_win_index;
            node.LocalPosition = new Vector3(SLOT_WIDTH * place, 0f, 0f);
            var entry = node.GetComponent<SlotmachineBigWinItemR>()!;
            entry.Init(list_big_win[i]);
            list_item.Add(entry);
            list_save_big_win.Add(list_big_win[i]);
        }
        if (new_win_index == -1)
        {
            InitScroll();
        }
        else
        {
            _slide = StartRoutine(Slide(new_win_index));
        }
    }

    /// <summary>The scroll back at its start, as wide as the entries laid out.</summary>
    public void InitScroll()
    {
        if (scroll?.Content is not { } content)
        {
            return;
        }
        scroll.Enabled = true;
        content.Rect.AnchoredPosition = Vector2.Zero;
        content.Rect.SizeDelta = content.Rect.SizeDelta with { X = SLOT_WIDTH * list_item.Count };
    }

    protected override void OnWake()
    {
        instance = this;
        scroll = Node.Find("list")?.GetComponent<ScrollRect>();
        if (scroll is not null)
        {
            scroll.Enabled = false;
        }
        item?.SetActive(false);
    }

    protected override void OnShow()
    {
        time = 0f;
        IsErrorPopup = false;
        _onLoadList ??= _OnLoadList;
        _onError ??= OnError;
        _request ??= Request;
        s_onLoadListSession.Value += _onLoadList;
        if (WebServerIO.GetInstance() is { } io)
        {
            io.OnError += _onError;
        }
        StartRoutine(CommonCallback.SetEndOfFrame(_request));
    }

    protected override void OnHide()
    {
        s_onLoadListSession.Value -= _onLoadList;
        if (WebServerIO.GetInstance() is { } io)
        {
            io.OnError -= _onError;
        }
        _slide = null;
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
            InitScroll();
            Request();
            time = 0f;
        }
    }

    private static void Request() => WebServerManager.GetInstance()?.SendRequestRankingBigWinList();

    private void OnError(ToC_ERROR error) => IsErrorPopup = true;

    // The old entries lie over the new ones and move one place right per step, uncovering them.
    private IEnumerator Slide(int steps)
    {
        yield return CommonCallback.WaitForSecond(0.5f);
        for (int step = 0; step < steps; step++)
        {
            for (int i = steps; i < list_item.Count; i++)
            {
                var node = list_item[i].Node;
                node.TweenLocalMoveX(node.LocalPosition.X + SLOT_WIDTH, 0.3f);
            }
            yield return CommonCallback.WaitForSecond(0.4f);
        }
        yield return CommonCallback.WaitForSecond(0.4f);
        InitScroll();
        _slide = null;
    }
}

using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The profile popup: the player's own statistics in four tabs (total, Blackjack, Baccarat, slot machines), fetched
/// anew at each opening and kept for the whole run so that the panels show the last reply at once. A statistics
/// panel that leaves for a replay marks the popup, and the lobby reopens it on the same tab when it is shown again.
/// </summary>
public sealed class PopProfile : PopupBase
{
    public const string TEMPLATE = "pop_profile";

    /// <summary>The attribution event token of the profile's first opening on an installation.</summary>
    public const string OUTGAME_PROFILE_KEY = "ogpf16";

    private static readonly SessionValue<ToC_PLAYER_INFO?> s_dataSession = new();

    public static ToC_PLAYER_INFO? data
    {
        get => s_dataSession.Value;
        set => s_dataSession.Value = value;
    }

    private static readonly SessionValue<int> s_tab_indexSession = new();

    public static int tab_index
    {
        get => s_tab_indexSession.Value;
        set => s_tab_indexSession.Value = value;
    }

    private static readonly SessionValue<bool> s_is_replaySession = new();

    public static bool is_replay
    {
        get => s_is_replaySession.Value;
        set => s_is_replaySession.Value = value;
    }

    public ScrollRect? scrollView;
    public Button? btn_close;
    public List<Toggle> tabs = [];
    public UIToggleHandlerEx? toggle_handler;
    public int quick_index = -1;

    private Routine? _pending;
    private Action? _close;
    private Action<int>? _onTab;
    private Action<bool>? _onToggle;
    private Action? _resetScroll;

    private static readonly SessionValue<Action?> s_onChangeSession = new();

    /// <summary>Raised after <see cref="data"/> has been replaced.</summary>
    public static event Action? OnChange
    {
        add => s_onChangeSession.Value += value;
        remove => s_onChangeSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onClosePanelSession = new();

    /// <summary>Closes the open profile popup.</summary>
    public static event Action? OnClosePanel
    {
        add => s_onClosePanelSession.Value += value;
        remove => s_onClosePanelSession.Value -= value;
    }

    public static PopProfile? Create() => Create(-1);

    /// <summary>Opens the popup on a tab (-1: the first).</summary>
    public static PopProfile? Create(int quickIndex)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopProfile>();
        popup?.QuickSelect(quickIndex);
        AdJustEventManager.GetInstance()?.SendEventOnce(OUTGAME_PROFILE_KEY);
        return popup;
    }

    /// <summary>Raises <see cref="OnClosePanel"/> (the slot best-win panel's way to the rankings).</summary>
    public static void ClosePanel() => s_onClosePanelSession.Value?.Invoke();

    public void QuickSelect(int index)
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = -1;
        }
        quick_index = index;
    }

    /// <summary>Keeps a reply (anything else keeps nothing) and tells the panels.</summary>
    public static void InitData(ToC_PLAYER_INFO? reply)
    {
        data = reply;
        s_onChangeSession.Value?.Invoke();
    }

    protected override void OnWake()
    {
        base.OnWake();
        scrollView = Node.Find("body/scrollView")?.GetComponent<ScrollRect>();
        btn_close = Node.Find("body/btn_close")?.GetComponent<Button>();
        toggle_handler = Node.Find("body/tab")?.GetComponent<UIToggleHandlerEx>();
        if (Node.Find("body/tab") is { } bar)
        {
            foreach (var toggle in bar.GetComponentsInChildren<Toggle>(true))
            {
                tabs.Add(toggle);
            }
        }
        if (scrollView?.Content is { } content)
        {
            foreach (var panel in new[] { "panel_total", "panel_blackjack", "panel_baccarat", "panel_slot" })
            {
                content.Find(panel)?.SetActive(false);
            }
        }
        ProfileTexts.Set(Node);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        _onTab ??= OnChangeTab;
        _onToggle ??= OnToggle;
        btn_close?.OnClick.AddListener(_close);
        foreach (var toggle in tabs)
        {
            toggle.OnValueChanged.AddListener(_onToggle);
        }
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange += _onTab;
        }
        s_onClosePanelSession.Value += _close;
        is_replay = false;
        if (_pending is { IsRunning: true })
        {
            _pending.Stop();
        }
        _pending = StartRoutine(CommonCallback.SetEndOfFrame(Open));
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        foreach (var toggle in tabs)
        {
            toggle.OnValueChanged.RemoveListener(_onToggle!);
        }
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange -= _onTab;
        }
        s_onClosePanelSession.Value -= _close;
    }

    private void Open()
    {
        int tab = quick_index < 0 ? 0 : quick_index;
        quick_index = 0;
        if (toggle_handler is not null)
        {
            toggle_handler.Index = tab;
        }
        if (WebServerManager.NamedScreens.IsTest())
        {
            return;
        }
        var request = ManagerRequests.Send(new ToS_PLAYER_INFO { type = "ALL" }, true);
        request.OnComplete = static reply => InitData(reply as ToC_PLAYER_INFO);
    }

    private void OnChangeTab(int index)
    {
        tab_index = index;
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void OnToggle(bool _)
    {
        _resetScroll ??= ResetScroll;
        StartRoutine(CommonCallback.SetEndOfFrame(_resetScroll));
    }

    private void ResetScroll()
    {
        if (scrollView?.Content?.Rect is { } rect)
        {
            rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, 0f);
        }
    }
}

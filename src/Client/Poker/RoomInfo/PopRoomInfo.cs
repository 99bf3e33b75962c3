using Cardlume.Widgets;

namespace Cardlume.Poker;

/// <summary>
/// The room popup of the card tables, sliding in from the right with two tabs: the room information page and
/// the settings page. A touch outside it closes it, except on a drop-down list it opened.
/// </summary>
public sealed class PopRoomInfo : PopupBase
{
    public const string TEMPLATE = "pop_roomInfo";
    public const float SLIDE = 0.25f;

    /// <summary>The name the drop-down lists give their open list.</summary>
    public const string DROPDOWN_LIST = "Dropdown List";

    public const float x_MOVE = 700f;
    public const float X_INIT = -8f;

    private static readonly SessionValue<Action?> s_onClose = new();

    public enum State
    {
        CLOSE = 0,
        OPENING = 1,
        OPEN = 2,
    }

    public Node? go;
    public State state = State.CLOSE;

    private Node? _tab1;
    private Node? _tab2;
    private Node? _pageInfo;
    private Node? _pageSetting;
    private Action<Node>? _onTab1;
    private Action<Node>? _onTab2;

    /// <summary>The popup has closed.</summary>
    public static new event Action? OnClose
    {
        add => s_onClose.Value += value;
        remove => s_onClose.Value -= value;
    }

    /// <summary>Opens the popup and slides it in.</summary>
    public static PopRoomInfo? Create()
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopRoomInfo>();
        popup?.Open();
        return popup;
    }

    public void Open()
    {
        if (state != State.CLOSE || go is null)
        {
            return;
        }
        state = State.OPENING;
        PopupSlide.MoveX(go, x_MOVE, X_INIT, SLIDE, () => state = State.OPEN);
    }

    public override void Close()
    {
        if (state != State.OPEN || go is null)
        {
            return;
        }
        state = State.CLOSE;
        PopupSlide.MoveX(go, X_INIT, x_MOVE, SLIDE, () =>
        {
            base.Close();
            s_onClose.Value?.Invoke();
        });
    }

    /// <summary>Shows one page: 1 the room information, 2 the settings.</summary>
    public void SelectTab(int tab)
    {
        SetTab(_tab1, tab == 1);
        SetTab(_tab2, tab == 2);
        _pageInfo?.SetActive(tab == 1);
        _pageSetting?.SetActive(tab == 2);
    }

    protected override void OnWake()
    {
        go = Node.Find("RC/go");
        _tab1 = go?.Find("tab1");
        _tab2 = go?.Find("tab2");
        _pageInfo = go?.Find("uiRoomInfo");
        _pageSetting = go?.Find("uiInGameSetting");
        foreach (var tab in (Node?[])[_tab1, _tab2])
        {
            string key = ReferenceEquals(tab, _tab1) ? "ingame_roominfo_title" : "ingame_setting_title";
            foreach (string face in (string[])["on/tf", "off/tf"])
            {
                if (tab?.Find(face)?.GetComponent<Text>() is { } label)
                {
                    label.Content = LocalizingManager.GetStr(key);
                }
            }
        }
        SelectTab(1);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onTab1 ??= _ => SelectTab(1);
        _onTab2 ??= _ => SelectTab(2);
        if (_tab1 is not null)
        {
            EventListenerCanvas.Get(_tab1).onClick += _onTab1;
        }
        if (_tab2 is not null)
        {
            EventListenerCanvas.Get(_tab2).onClick += _onTab2;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_tab1?.GetComponent<EventListenerCanvas>() is { } one)
        {
            one.onClick -= _onTab1;
        }
        if (_tab2?.GetComponent<EventListenerCanvas>() is { } two)
        {
            two.onClick -= _onTab2;
        }
    }

    /// <summary>
    /// A touch that begins outside the popup closes it, on the table or on nothing at all, except on a drop-down
    /// list the popup opened. The touch is judged by what it hit: few parts of the table take the selection.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!EventSystem.PointerWentDown || go is null || !go.ActiveInHierarchy)
        {
            return;
        }
        var touched = EventSystem.Pointer.PointerCurrentRaycast ?? EventSystem.CurrentSelected;
        if (touched is not null && (touched.IsChildOf(Node) || IsInOpenList(touched)))
        {
            return;
        }
        Close();
    }

    private static bool IsInOpenList(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.Name == DROPDOWN_LIST)
            {
                return true;
            }
        }
        return false;
    }

    private static void SetTab(Node? tab, bool on)
    {
        tab?.Find("on")?.SetActive(on);
        tab?.Find("off")?.SetActive(!on);
    }
}

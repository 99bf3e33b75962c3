using System.Numerics;
using Cardlume.Engine.Legacy;
using Cardlume.Lobby;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Dating;

/// <summary>
/// The friend list of a friend's room, sliding in from the left: one row per friend with the friend's presence,
/// friends in the lobby first, then those at a table, then those offline. Opening or refreshing reloads the list
/// (and forgets every refusal mark); a touch outside the panel closes it.
/// </summary>
public sealed class PopInGameFriendList : PopupBase
{
    public const string TEMPLATE = "pop_inGameFriendList";
    public const float SlideTime = 0.5f;
    public const float MOVE = -500f;

    public enum State
    {
        CLOSE = 0,
        OPENING = 1,
        OPEN = 2,
    }

    private static readonly SessionValue<Action?> s_onOpen = new();
    private static readonly SessionValue<Action?> s_onClose = new();

    /// <summary>Raised as the panel starts sliding in.</summary>
    public static new event Action? OnOpen
    {
        add => s_onOpen.Value += value;
        remove => s_onOpen.Value -= value;
    }

    /// <summary>Raised as the panel starts sliding out.</summary>
    public static new event Action? OnClose
    {
        add => s_onClose.Value += value;
        remove => s_onClose.Value -= value;
    }

    public Node? go;
    public Node? btn_refresh;
    public Node? btn_close;
    public ScrollRect? scrollView;
    public UIGrid? grid;
    public State state;

    private Action<Node>? _onRefresh;
    private Action<Node>? _onClose;
    private Action? _onChange;

    public static PopInGameFriendList? Create()
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopInGameFriendList>();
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
        InitData();
        Tweens.Kill(go);
        var at = go.LocalPosition;
        go.LocalPosition = new Vector3(MOVE, at.Y, at.Z);
        go.TweenLocalMoveX(0f, SlideTime).SetEase(Ease.InOutExpo).OnComplete(() => state = State.OPEN);
        s_onOpen.Value?.Invoke();
    }

    public override void Close()
    {
        if (state != State.OPEN || go is null)
        {
            return;
        }
        state = State.CLOSE;
        Tweens.Kill(go);
        var at = go.LocalPosition;
        go.LocalPosition = new Vector3(0f, at.Y, at.Z);
        go.TweenLocalMoveX(MOVE, SlideTime).SetEase(Ease.InOutExpo).OnComplete(base.Close);
        s_onClose.Value?.Invoke();
    }

    /// <summary>Forgets every refusal mark and asks the community server for the friends' presence again.</summary>
    public void InitData()
    {
        var friends = FriendCommunicationManager.GetInstance();
        friends.ClearReject();
        friends.LoadFriendList();
    }

    /// <summary>The presence order: "LB" before anything else, "OFF" after anything else, other statuses level.</summary>
    public static int SortFunc(PlayerStatusInfo x, PlayerStatusInfo y)
    {
        if (x.Status == y.Status)
        {
            return 0;
        }
        if (x.Status == "LB" || y.Status == "OFF")
        {
            return -1;
        }
        if (y.Status == "LB" || x.Status == "OFF")
        {
            return 1;
        }
        return 0;
    }

    /// <summary>Rebuilds every row from the manager's list, in presence order.</summary>
    public void Display()
    {
        if (grid is null)
        {
            return;
        }
        for (int i = grid.Node.ChildCount - 1; i >= 0; i--)
        {
            var row = grid.Node.GetChild(i);
            row.SetParent(null, false);
            EngineObject.Destroy(row);
        }
        var list = FriendCommunicationManager.GetInstance().list;
        list.Sort(SortFunc);
        foreach (var entry in list)
        {
            SlotInGameFriendList.Create(grid.Node)?.Init(entry);
        }
        grid.Reposition();
    }

    protected override void OnWake()
    {
        go = Node.Find("LT/go");
        btn_refresh = go?.Find("btn_refresh");
        btn_close = go?.Find("btn_close");
        scrollView = go?.Find("scrollView")?.GetComponent<ScrollRect>();
        grid = go?.Find("scrollView/grid")?.GetComponent<UIGrid>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onRefresh ??= _ => InitData();
        _onClose ??= _ => Close();
        _onChange ??= Display;
        EventListenerCanvas.Wire(btn_refresh, _onRefresh, true);
        EventListenerCanvas.Wire(btn_close, _onClose, true);
        FriendCommunicationManager.GetInstance().OnChange += _onChange;
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventListenerCanvas.Wire(btn_refresh, _onRefresh, false);
        EventListenerCanvas.Wire(btn_close, _onClose, false);
        FriendCommunicationManager.GetInstance().OnChange -= _onChange;
        state = State.CLOSE;
    }

    /// <summary>A touch that begins outside the popup's objects closes it.</summary>
    protected override void OnLateFrame()
    {
        if (!EventSystem.PointerWentDown || go is null || !go.ActiveInHierarchy)
        {
            return;
        }
        var touched = EventSystem.Pointer.PointerCurrentRaycast ?? EventSystem.CurrentSelected;
        if (touched is null || !touched.IsChildOf(Node))
        {
            Close();
        }
    }

}

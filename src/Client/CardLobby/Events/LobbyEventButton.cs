using Cardlume.Lobby;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// An event button of the card lobby, shown only while its event exists: while shown it listens to its click and
/// to the event store, and every set-up shows or hides the button with its body, draws its badge and has the grid
/// it stands in close the gap. A button that hides itself stops listening until it is shown again from outside.
/// </summary>
public abstract class LobbyEventButton : EventButtonBase
{
    public Node? body;
    public Node? alert;
    public Button? btn;
    public UIGrid? parentGrid;

    private Action? _setUp;
    private Action<Node>? _onClick;

    /// <summary>Whether the button's event exists now.</summary>
    protected abstract bool IsOpen { get; }

    /// <summary>Draws the badge.</summary>
    public virtual void Display()
    {
    }

    public abstract void OnClickBtn(Node button);

    /// <summary>Shows or hides the button by its event, then draws the badge.</summary>
    protected void SetUp()
    {
        bool open = IsOpen;
        Node.SetActive(open);
        body?.SetActive(open);
        if (open)
        {
            Display();
        }
        // A hidden button takes no cell once the grid is placed again, so the strip keeps no gap.
        parentGrid?.Reposition();
    }

    protected override void OnWake()
    {
        body = Node.Find("body");
        alert = Node.Find("body/alert");
        btn = GetComponent<Button>();
        parentGrid = Node.Parent?.GetComponentInParent<UIGrid>(true);
    }

    protected override void OnShow()
    {
        _setUp ??= SetUp;
        _onClick ??= OnClickBtn;
        if (btn is not null)
        {
            var listener = EventListenerCanvas.Get(btn.Node);
            listener.onClick -= _onClick;
            listener.onClick += _onClick;
        }
        var events = WebServerData.GetInstance().eventDatas;
        events.OnChange -= _setUp;
        events.OnChange += _setUp;
        SetUp();
    }

    protected override void OnHide()
    {
        if (btn is not null && _onClick is not null && btn.Node.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
        if (_setUp is not null)
        {
            WebServerData.GetInstance().eventDatas.OnChange -= _setUp;
        }
    }
}

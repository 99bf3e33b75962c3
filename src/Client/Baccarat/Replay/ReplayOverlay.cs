using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>The replay's overlay: its lobby button leaves the replay, as the option menu's lobby entry would.</summary>
public sealed class ReplayOverlay : Component
{
    private Action<Node>? _onLobby;

    protected override void OnShow()
    {
        _onLobby ??= _ => Node.GetComponentInParent<ReplayBaccarat>()?.Leave();
        if (Node.Find("btn_lobby") is { } button)
        {
            EventListenerCanvas.Get(button).onClick += _onLobby;
        }
    }

    protected override void OnHide()
    {
        if (Node.Find("btn_lobby")?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onLobby;
        }
    }
}

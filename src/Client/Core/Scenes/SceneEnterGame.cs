using Cardlume.Widgets;

namespace Cardlume.Core;

/// <summary>
/// The transit scene of a move from one card room to another: at the end of its first frame it asks for the
/// next table, and ten seconds later it falls back to the lobby unless the entry reply has loaded a table.
/// A server popup button other than a link sends the player to the lobby at once; a "BLOCKED" error keeps the
/// player here with its popup.
/// </summary>
public sealed class SceneEnterGame : Component
{
    public const string SceneName = "SceneEnterGame";

    /// <summary>The running fallback to the lobby.</summary>
    public Routine? routine_timeout;

    private Action<POPUP_BTN_ACTION>? _onAction;
    private Action<ToC_ERROR>? _onError;
    private WebServerIO? _io;

    protected override void OnShow()
    {
        _onAction ??= OnServerPopupAction;
        _onError ??= OnError;
        PopServerBase.OnAction += _onAction;
        _io = WebServerIO.GetInstance();
        if (_io is not null)
        {
            _io.OnError += _onError;
        }
        StartRoutine(CommonCallback.SetEndOfFrame(RoomMove));
        routine_timeout = StartRoutine(CommonCallback.SetTimeout(GoLobby, 10f));
    }

    protected override void OnHide()
    {
        PopServerBase.OnAction -= _onAction;
        if (_io.IsLive())
        {
            _io.OnError -= _onError;
        }
        _io = null;
    }

    /// <summary>Reconnects to the table the session was at, or moves within the lounge, or enters the channel again.</summary>
    private static void RoomMove()
    {
        var web = WebServerManager.GetInstance() ?? throw new InvalidOperationException("The web session is gone.");
        var session = GameServerManager.GetInstance();
        if (session.isReconnect)
        {
            session.isReconnect = false;
            web.EnterGame(ChannelData.RECONNECT, "", -1, "");
            return;
        }
        if (LoungeHooks.MoveToPickedRoom())
        {
            return;
        }
        web.EnterGame("CHANNEL", ChannelData.GetInstance().GetChannelName() ?? "", -1, "");
    }

    private void OnServerPopupAction(POPUP_BTN_ACTION action)
    {
        if (action != POPUP_BTN_ACTION.LINK)
        {
            GoLobby();
        }
    }

    private void OnError(ToC_ERROR error)
    {
        if (error?.errorPopup?.type == "BLOCKED")
        {
            StopRoutine(routine_timeout);
        }
    }

    private static void GoLobby() => Scenes.Load("SceneLobby");
}

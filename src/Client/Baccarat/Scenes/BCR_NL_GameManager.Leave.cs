using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

public sealed partial class BCR_NL_GameManager
{
    private const string OkKey = "ok";

    private Action? _goLobbyAtEndOfFrame;
    private Action? _submitExitMessage;

    /// <summary>
    /// Leaves the table: the handlers go, the session closes and the loading cover shows; at the end of the frame
    /// the table gives back its pooled objects, then the web lobby request is sent and its reply loads the lobby.
    /// </summary>
    public void GoLobby()
    {
        RemoveEvent();
        GameServerManager.GetInstance().Close();
        PopupManager.GetInstance()?.Open(Consts.POP_INGAMELOADING);
        _goLobbyAtEndOfFrame ??= GoLobbyAtEndOfFrame;
        StartRoutine(CommonCallback.SetEndOfFrame(_goLobbyAtEndOfFrame));
    }

    private void GoLobbyAtEndOfFrame()
    {
        OnGC?.Invoke();
        var web = WebServerManager.GetInstance();
        if (web is null)
        {
            return;
        }
        web.Lobby(false).OnComplete += static _ => Scenes.Load(Consts.SCENE_LOBBY);
    }

    /// <summary>
    /// The server's exit notice (5006), acted on only for the player's own id: a pending room move closes the
    /// session and runs the move; otherwise the socket closes and the player goes back to the lobby, through the
    /// server's message when it carries one.
    /// </summary>
    private void OnPlayerExit(GS2C_BACCARAT_PLAYER_EXIT body)
    {
        if (isLockGameEvent || body.PlayerId != MyUserId())
        {
            return;
        }
        PopupManager.GetInstance()?.Open(Consts.POP_INGAMELOADING);
        var tables = BCR_NL_TableListManager.GetInstance();
        if (tables?.OnRoomMove is { } move)
        {
            var session = GameServerManager.GetInstance();
            session.isRoomMove = true;
            RemoveEvent();
            session.Close();
            tables.OnRoomMove = null;
            move();
            return;
        }
        socket.Close();
        if (body.Message is not { } message)
        {
            GoLobby();
            return;
        }
        var popup = PopCommon.Create(message.Title ?? "", message.Message ?? "", LocalizingManager.GetStr(OkKey), "", false, false);
        _submitExitMessage ??= SubmitExitMessage;
        popup.OnSubmit = _submitExitMessage;
        RemoveEvent();
        GameServerManager.GetInstance().Close();
    }

    private void SubmitExitMessage()
    {
        LoungeGameManager.GetInstance()?.LoungeGameDataClear();
        GoLobby();
    }

    /// <summary>The connection ended: the handlers go and the disconnect popup offers the restart.</summary>
    private void OnSocketClose()
    {
        RemoveEvent();
        WebServerManager.GetInstance()?.CreatePopDisconnect();
    }
}

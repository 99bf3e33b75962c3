namespace Cardlume.Net;

/// <summary>The two ends of a session seen from the player: the disconnect popup and the general restart.</summary>
public sealed partial class WebServerManager
{
    public const string DisconnectTitle = "pop_gameserver_error_title";
    public const string DisconnectMessage = "pop_gameserver_error_msg";

    /// <summary>The scene the general restart starts over from.</summary>
    public const string RestartScene = "SceneIntro";

    private static readonly Seam<Action> s_clearTableTasks =
        new(static () => NotBuilt.Skip("EnumeratorQueue.Clear", "the Hold'em serial task queue"));

    /// <summary>
    /// Clears the Hold'em table's serial task queue (time scale back to 1, the running task stopped, the queue
    /// emptied); the Hold'em table fills it.
    /// </summary>
    public static Action ClearTableTasks
    {
        get => s_clearTableTasks.Value;
        set => s_clearTableTasks.Value = value;
    }

    /// <summary>The common popup of a lost connection; its OK restarts. A caller's own submit runs after the restart.</summary>
    public ICommonPopup CreatePopDisconnect()
    {
        var popup = CommonPopup.Create(LocalizingManager.GetStr(DisconnectTitle), LocalizingManager.GetStr(DisconnectMessage),
            LocalizingManager.GetStr(WebServerPopups.OkLabel), "", false, false);
        popup.OnSubmit = Restart;
        return popup;
    }

    /// <summary>
    /// The general restart: the table task queue, the pending lobby-entry steps, the web session (request queue,
    /// stores, popup steps, watchers), the socket connections, then the start scene again, on a new client session
    /// (<see cref="ClientSession.Restart"/>: nothing of this one reaches the start scene). Nothing is sent and the
    /// player stays signed in with the identity provider.
    /// </summary>
    public void Restart()
    {
        ClearTableTasks();
        PopupManager.GetInstance()?.Claen();
        Close();
        // The community server has no connection in this client.
        GameServerManager.GetInstance().Close();
        ClientSession.Restart(RestartScene);
    }
}

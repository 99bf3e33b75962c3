using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Poker;

public abstract partial class SceneInGameBase
{
    public const string SCENE_LOBBY = "SceneLobby";
    public const string STATUS_LOBBY = "LB";
    public const string TYPE_POPUP = "POPUP";
    public const string TYPE_TOAST = "TOAST";
    public const string TYPE_INFO = "INFO";
    public const string TITLE_NOTIFICATION = "NOTIFICATION";
    public const string FAIL_TITLE_KEY = "pop_gameserver_fail_title";
    public const string FAIL_MESSAGE_KEY = "pop_gameserver_fail_msg";
    public const string OK_KEY = "ok";

    /// <summary>Leaves the table for the lobby: the cover, the link closed, the lobby data asked for, then the lobby scene.</summary>
    public void GoLobby()
    {
        PopupManager.GetInstance()?.Open(POP_LOADING);
        queue_observer.Remove();
        Tweens.KillAll();
        InitGC();
        RemoveEvent();
        GameServerManager.GetInstance().Close();
        CommunicationServerManager.GetInstance().SendUpdateStatus(STATUS_LOBBY);
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.ingameLounge = false;
        }
        var web = WebServerManager.GetInstance();
        if (web is null)
        {
            Scenes.Load(SCENE_LOBBY);
            return;
        }
        web.Lobby(false).OnComplete += static _ => Scenes.Load(SCENE_LOBBY);
    }

    /// <summary>Moves to another room of the same channel.</summary>
    public void RoomMove()
    {
        Table.room_idx = -1;
        GoEnterGame();
    }

    /// <summary>Leaves the table for the enter-game scene, which asks for the next table.</summary>
    public void GoEnterGame()
    {
        queue_observer.Remove();
        Tweens.KillAll();
        InitGC();
        RemoveEvent();
        GameServerManager.GetInstance().Close();
        Scenes.Load(SceneEnterGame.SceneName);
    }

    /// <summary>A server text by its type: a popup or a toast; other types show nothing here.</summary>
    public static void MessageFunc(MessageData? message)
    {
        if (message is not { } data)
        {
            return;
        }
        switch (data.Type)
        {
            case TYPE_POPUP:
                PopCommon.Create(data.Title ?? "", data.Message ?? "", "", "", true, false);
                break;
            case TYPE_TOAST:
                PopToast.AddList(data.Message ?? "");
                break;
            case TYPE_INFO when data.Title == TITLE_NOTIFICATION && ViewOfferMade.HasListener:
                ViewOfferMade.OnOffer(data.Message ?? "");
                break;
        }
    }

    /// <summary>The player's own exit: its notice goes to the kick-notice hook, then the table goes to the lobby.</summary>
    public static void PlayerExitFunc(MessageData? message, Action goLobby)
    {
        ArgumentNullException.ThrowIfNull(goLobby);
        if (message is not null)
        {
            PopupManager.GetInstance()?.SetPopKick(null);
        }
        goLobby();
    }

    /// <summary>9001: action 0 shows the text and the table goes on; action 1 a popup whose OK leaves, and nothing more is handled.</summary>
    public static void NotiGameErrorFunc(GS2C_NOTI_GAME_ERROR error, Action ok, Action unregister)
    {
        ArgumentNullException.ThrowIfNull(ok);
        ArgumentNullException.ThrowIfNull(unregister);
        if (error.Message is not { } message)
        {
            return;
        }
        switch (error.Action)
        {
            case 0:
                MessageFunc(message);
                break;
            case 1:
                var popup = PopCommon.Create(message.Title ?? "", message.Message ?? "", "", "", false, false);
                popup.OnSubmit = ok;
                unregister();
                break;
        }
    }

    /// <summary>9000: a popup whose OK leaves; nothing more is handled from now on.</summary>
    public static void NotiErrorFunc(GS2C_NOTI_ERROR error, Action ok, Action unregister)
    {
        ArgumentNullException.ThrowIfNull(ok);
        ArgumentNullException.ThrowIfNull(unregister);
        var popup = PopCommon.Create(error.Title ?? "", error.Message ?? "", "", "", false, false);
        popup.OnSubmit = ok;
        unregister();
    }

    protected virtual void OnNotiGameError(GS2C_NOTI_GAME_ERROR error) => NotiGameErrorFunc(error, GoLobby, RemoveEvent);

    protected virtual void OnNotiError(GS2C_NOTI_ERROR error) => NotiErrorFunc(error, GoLobby, RemoveEvent);

    private void OnWebServerClose()
    {
        Tweens.KillAll();
        InitGC();
    }

    /// <summary>The socket could not connect: a popup whose OK goes to the lobby.</summary>
    private void OnFail()
    {
        var popup = PopCommon.Create(LocalizingManager.GetStr(FAIL_TITLE_KEY), LocalizingManager.GetStr(FAIL_MESSAGE_KEY),
            LocalizingManager.GetStr(OK_KEY), "", true, false);
        popup.OnSubmit = GoLobby;
    }

    /// <summary>The connection closed: the disconnect popup, whose OK restarts the client.</summary>
    private void OnClose()
    {
        WebServerManager.GetInstance()?.CreatePopDisconnect();
    }
}

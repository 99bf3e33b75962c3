/*
 * Connects the table to the server's messages and to the events of the stores, the connection and
 * the server popups, and handles what arrives. AddEvent and RemoveEvent are a pair guarded by
 * _eventsRegistered, and AddGoLobby and RemoveGoLobby a second pair with its own flag, because the
 * way to the lobby must outlast the first. Enter and action messages go through BJ_GameData, whose
 * status queue ProcessGameStatus plays back. Every path that leaves the table removes the handlers
 * before closing the connection, so that OnClose does not offer a restart for an intended close.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

public sealed partial class BJ_GameManager
{
    /// <summary>
    /// The delegates are created once and kept, so RemoveEvent hands back the very instances that
    /// AddEvent registered, also when the table is shown again.
    /// </summary>
    private Action<GS2C_BLACKJACK_ENTER>? _onEnter;
    private Action<GS2C_BLACKJACK_ACTION>? _onAction;
    private Action<GS2C_NOTI_PLAYER_EXIT>? _onPlayerExit;
    private Action<GS2C_NOTI_EMOTION>? _onEmotion;
    private Action<GS2C_NOTI_GAME_ERROR>? _onGameError;
    private Action<GS2C_NOTI_ERROR>? _onError;
    private Action<GS2C_BJ_WATCHER_UPDATEMONEY>? _onMoney;
    private Action? _onGC;
    private Action? _onStatusReset;
    private Action? _onRoomEnter;
    private Action<C_BJGameStatus>? _onGameStatus;
    private Action? _onClose;
    private Action<P_Popup>? _onInitPopup;
    private Action? _onGoLobby;
    /// <summary>
    /// Passed to BJ_ErrorFunc, which rejects null; AddEvent fills it before the error handlers that
    /// use it are subscribed.
    /// </summary>
    private Action? _removeEvent;
    private bool _goLobbyRegistered;

    /// <summary>Stops listening to the table's messages and events (the go-to-lobby event stays until the table goes).</summary>
    public void RemoveEvent()
    {
        // Repeated calls are normal: a system error removes the handlers, GoLobby does so again
        // and OnHide once more; only the first call after AddEvent does any work.
        if (!_eventsRegistered)
        {
            return;
        }
        _eventsRegistered = false;
        var io = GameServerIO.GetInstance();
        // The fields cannot be null here, since the flag is true only once AddEvent has run.
        io.Unsubscribe(MessageId.GS2C_BlackJackEnter, _onEnter!);
        io.Unsubscribe(MessageId.GS2C_BlackJackAction, _onAction!);
        io.Unsubscribe(MessageId.GS2C_NotiPlayerExit, _onPlayerExit!);
        io.Unsubscribe(MessageId.GS2C_NotiEmotion, _onEmotion!);
        io.Unsubscribe(MessageId.GS2C_NotiGameError, _onGameError!);
        io.Unsubscribe(MessageId.GS2C_NotiError, _onError!);
        io.Unsubscribe(MessageId.GS2C_BlackJackPlayerUpdateMoney, _onMoney!);
        var data = BJ_GameData.GetInstance();
        data.OnGC -= _onGC;
        data.OnGameStatusReset -= _onStatusReset;
        data.OnRoomEnter -= _onRoomEnter;
        data.OnGameStatus -= _onGameStatus;
        io.OnClose -= _onClose;
        // The popup manager may be absent; if it was absent in AddEvent as well, removing the
        // unregistered handler changes nothing.
        if (ServerPopupManager.GetInstance() is { } popups)
        {
            popups.OnInitPopup -= _onInitPopup;
        }
    }

    private void AddEvent()
    {
        if (_eventsRegistered)
        {
            return;
        }
        _eventsRegistered = true;
        _onEnter ??= OnBlackjackEnter;
        _onAction ??= OnBlackjackAction;
        _onPlayerExit ??= OnNotiPlayerExit;
        _onEmotion ??= OnNotiEmotion;
        _onGameError ??= OnNotiGameError;
        _onError ??= OnNotiError;
        _onMoney ??= OnPlayerUpdateMoney;
        _onGC ??= OnGC;
        _onStatusReset ??= OnGameStatusReset;
        _onRoomEnter ??= OnRoomEnter;
        _onGameStatus ??= OnGameStatus;
        _onClose ??= OnClose;
        _onInitPopup ??= OnInitPopup;
        _removeEvent ??= RemoveEvent;
        var io = GameServerIO.GetInstance();
        io.Subscribe(MessageId.GS2C_BlackJackEnter, _onEnter);
        io.Subscribe(MessageId.GS2C_BlackJackAction, _onAction);
        io.Subscribe(MessageId.GS2C_NotiPlayerExit, _onPlayerExit);
        io.Subscribe(MessageId.GS2C_NotiEmotion, _onEmotion);
        io.Subscribe(MessageId.GS2C_NotiGameError, _onGameError);
        io.Subscribe(MessageId.GS2C_NotiError, _onError);
        io.Subscribe(MessageId.GS2C_BlackJackPlayerUpdateMoney, _onMoney);
        var data = BJ_GameData.GetInstance();
        data.OnGC += _onGC;
        data.OnGameStatusReset += _onStatusReset;
        data.OnRoomEnter += _onRoomEnter;
        data.OnGameStatus += _onGameStatus;
        io.OnClose += _onClose;
        if (ServerPopupManager.GetInstance() is { } popups)
        {
            popups.OnInitPopup += _onInitPopup;
        }
    }

    private void AddGoLobby()
    {
        // Without a popup manager the flag stays false, so a later call can still register.
        if (_goLobbyRegistered || ServerPopupManager.GetInstance() is not { } popups)
        {
            return;
        }
        _goLobbyRegistered = true;
        _onGoLobby ??= GoLobby;
        popups.OnGoLobby += _onGoLobby;
    }

    private void RemoveGoLobby()
    {
        if (!_goLobbyRegistered)
        {
            return;
        }
        _goLobbyRegistered = false;
        if (ServerPopupManager.GetInstance() is { } popups)
        {
            popups.OnGoLobby -= _onGoLobby;
        }
    }

    /// <summary>An enter message: catch-up mode, the whole table, the music, the loading popup closed.</summary>
    private void OnBlackjackEnter(GS2C_BLACKJACK_ENTER message)
    {
        // A message that cannot be unpacked changes nothing: the mode, the stores and the loading
        // cover stay as they were.
        if (C_GS2C_BLACKJACK_ENTER.Unpack(message) is not { } record)
        {
            Log.Warning("Blackjack: an enter message without its game, room or room data was ignored.");
            return;
        }
        // While this is true, ProcessGameStatus leaves time_delay alone, so queued statuses are
        // not held for their seconds.
        BJ_TimeData.isEnter = true;
        var data = BJ_GameData.GetInstance();
        data.InitDataEnter(record);
        var sound = SoundManager.GetInstance();
        sound.StopBGM();
        sound.PlayBGMBundle(Music, true, null);
        CloseLoading();
        if (data.isMultiSeat)
        {
            ManagerHooks.ShowToast(LocalizingManager.GetStr(MultiSeatToastKey));
        }
    }

    /// <summary>An action message: catch-up mode ends; the stores and the status queue take it.</summary>
    private void OnBlackjackAction(GS2C_BLACKJACK_ACTION message)
    {
        // Timing is switched on before the new statuses are queued; a status with sec 2 then holds
        // back the next one for two seconds.
        BJ_TimeData.isEnter = false;
        BJ_GameData.GetInstance().InitDataAction(C_GS2C_BLACKJACK_ACTION.Unpack(message));
    }

    /// <summary>
    /// The own player left the table: to the lobby, or, with a room move pending, the connection closes and the
    /// move's entry runs. Other players' exits change nothing.
    /// </summary>
    private void OnNotiPlayerExit(GS2C_NOTI_PLAYER_EXIT message)
    {
        if (!BJ_Me.Is(message.PlayerId))
        {
            return;
        }
        var data = BJ_GameData.GetInstance();
        // BJ_HandGroupManager stops its dealing routines on this event, so no card is dealt into a
        // table being torn down.
        data.OnGameExit?.Invoke();
        data.ResetGameStatusData();
        OpenLoading();
        var tables = BJ_TableListManager.GetInstance();
        var move = tables?.OnRoomMove;
        if (move is null)
        {
            // GoLobby does the teardown, handler removal and closing itself, so this branch must
            // not repeat them.
            GoLobby();
            return;
        }
        GameServerManager.GetInstance().isRoomMove = true;
        // The teardown must be raised before RemoveEvent, which detaches this table's own OnGC
        // handler.
        data.OnGC?.Invoke();
        RemoveEvent();
        GameServerManager.GetInstance().Close();
        // Cleared before the call, so the move runs once and a new one set during it is not wiped.
        tables!.OnRoomMove = null;
        move();
    }

    private void OnNotiEmotion(GS2C_NOTI_EMOTION message)
    {
        int seat = BJ_PlayerSeatManager.GetInstance().GetMainSeat(message.PlayerId);
        // A seat of -1 means the sender has no seat to show the emotion at, so it is dropped.
        if (seat != -1)
        {
            BlackjackSeams.ShowEmoticon(seat, message.EmotionId);
        }
    }

    /// <summary>
    /// Only action 1 makes use of the removal passed along; after a popup or toast the table goes
    /// on listening.
    /// </summary>
    private void OnNotiGameError(GS2C_NOTI_GAME_ERROR message) => BJ_ErrorFunc.NotiGameErrorFunc(message, _removeEvent!);

    private void OnNotiError(GS2C_NOTI_ERROR message) => BJ_ErrorFunc.NotiErrorFunc(message, _removeEvent!);

    /// <summary>
    /// Takes the message's amount as the new balance, not as a difference, and ignores other
    /// players' amounts.
    /// </summary>
    private void OnPlayerUpdateMoney(GS2C_BJ_WATCHER_UPDATEMONEY message)
    {
        if (BJ_Me.Is(message.Pid))
        {
            BJ_GameData.GetInstance().GameServerCoin = message.Money;
        }
    }

    /// <summary>A server popup that leads to the lobby: the table stops listening and asks to leave.</summary>
    private void OnInitPopup(P_Popup popup)
    {
        if (popup.link == nameof(GAME_UI.LOBBY))
        {
            // The connection stays open so that the exit request can go out, but the exit notice
            // no longer reaches OnNotiPlayerExit; the OnGoLobby handler is still registered and
            // can lead to the lobby.
            RemoveEvent();
            GameServerManager.GetInstance().SendAction(ActionType.ExitGame);
        }
    }
}

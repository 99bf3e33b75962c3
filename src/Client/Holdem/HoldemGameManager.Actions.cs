using System.Collections;
using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

public sealed partial class HoldemGameManager
{
    public const string FAIL_TITLE_KEY = "pop_gameserver_fail_title";
    public const string FAIL_MESSAGE_KEY = "pop_gameserver_fail_msg";
    public const string OK_KEY = "ok";
    public const string TYPE_POPUP = "POPUP";
    public const string TYPE_TOAST = "TOAST";

    private (string Title, string Message)? _kickNotice;
    private Action<Scene, LoadSceneMode>? _showKickNotice;
    private Action<Node>? _leaveOnClose;

    /// <summary>The cut-off of the player's open turn: the bar and the slider are offered until then (real time).</summary>
    public TurnCutOff? turnCutOff { get; private set; }

    /// <summary>
    /// The player's bet: a fold outside the player's turn is ignored. A bet read after the turn's cut-off (a frame
    /// that stalled past it) is not sent: the turn has run out, and its time-out fold goes instead.
    /// </summary>
    public void SendBetting(BettingType type, long freeBet)
    {
        var lounge = LoungeGameManager.GetInstance();
        if (type == BettingType.Die && lounge is { isCurBettingAction: false })
        {
            return;
        }
        if (routine_betting is not null && turnCutOff is { } cutOff && cutOff.IsOver())
        {
            StopTurnTimeout();
            TimeOut();
            return;
        }
        StopTurnTimeout();
        if (lounge is not null)
        {
            lounge.isCurBettingAction = false;
            lounge.ingameLoungePlaying = type != BettingType.Die;
        }
        GameServerManager.GetInstance().SendBetting(type, freeBet);
        Scene?.uiBettingList?.AllOffBetting();
        Scene?.CloseBettingSlide();
    }

    /// <summary>
    /// The turn's time-out, timed in real time: the queue's catch-up scale shortens the table's waits, and a scaled
    /// time-out would fold before the server's own deadline; a capped game time would let a stalled frame carry a
    /// press past it.
    /// </summary>
    public void StartTurnTimeout(float secondsLeft)
    {
        StopTurnTimeout();
        var cutOff = TurnCutOff.After(TimeSpan.FromSeconds(secondsLeft));
        turnCutOff = cutOff;
        routine_betting = StartRoutine(TurnTimeout(cutOff));
    }

    public void StopTurnTimeout()
    {
        turnCutOff = null;
        if (routine_betting is { } running)
        {
            routine_betting = null;
            running.Stop();
        }
    }

    private IEnumerator TurnTimeout(TurnCutOff cutOff)
    {
        while (!cutOff.IsOver())
        {
            yield return null;
        }
        TimeOut();
    }

    private void TimeOut()
    {
        routine_betting = null;
        turnCutOff = null;
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.isCurBettingAction = false;
            lounge.ingameLoungePlaying = false;
        }
        GameServerManager.GetInstance().SendBettingTimeout();
        Scene?.uiBettingList?.AllOffBetting();
        Scene?.CloseBettingSlide();
    }

    public IEnumerator AutoDie()
    {
        yield return new WaitForSeconds(0.5f);
        SendBetting(BettingType.Die, 0);
        yield return null;
    }

    public void SetWatchingState(WatchingState state)
    {
        if (routine_Watching is { } running)
        {
            routine_Watching = null;
            running.Stop();
        }
        if (state == WatchingState.WATCHING_CANCEL)
        {
            state = WatchingState.NONE;
        }
        watchingState = state;
        if (state is WatchingState.WATCHING_APPLY or WatchingState.ATTEND_APPLY or WatchingState.ATTEND_CANCEL)
        {
            routine_Watching = StartRoutine(OnWatchingCheck(Me));
        }
    }

    public IEnumerator OnWatchingCheck(string playerId)
    {
        while (true)
        {
            switch (watchingState)
            {
                case WatchingState.WATCHING_APPLY:
                    if (Seats.GetPlayerInfo(playerId) is not { } me)
                    {
                        yield break;
                    }
                    int step = Table.game_step;
                    bool between = step is (int)HoldemGameStep.BreakTime or (int)HoldemGameStep.None
                        && Time.RealtimeSinceStartup - watchingTimeDelay > watchingTimeMax;
                    if (between || me.Betting == BettingType.Die || (me.State & StateWaitGame) != 0 || me.State == 0)
                    {
                        routine_Watching = null;
                        watchingState = WatchingState.NONE;
                        yield return new WaitForSeconds(0.5f);
                        GameServerManager.GetInstance().SendAction(ActionType.PlayerSitOut);
                        yield break;
                    }
                    break;
                case WatchingState.ATTEND_APPLY:
                    routine_Watching = null;
                    watchingState = WatchingState.NONE;
                    yield return new WaitForSeconds(0.5f);
                    GameServerManager.GetInstance().SendAction(ActionType.PlayerSitIn);
                    yield break;
                case WatchingState.ATTEND_CANCEL:
                    routine_Watching = null;
                    watchingState = WatchingState.NONE;
                    GameServerManager.GetInstance().SendAction(ActionType.PlayerSitOut);
                    yield break;
            }
            yield return null;
        }
    }

    /// <summary>Quick entry into a channel's table.</summary>
    public void SendHoldemFastIngame(string channel)
    {
        isFastIngame = true;
        WebServerManager.GetInstance()?.EnterGame("CHANNEL", channel, -1, "");
    }

    /// <summary>Creation of a room: the type "CREATE" and the data "channel#seats!rule".</summary>
    public void SendHoldemRoomCreateAndFastIngame(string type, string data)
    {
        isFastIngame = true;
        WebServerManager.GetInstance()?.EnterGame(type, "", -1, data);
    }

    public void SendGetHoldemList(string channel) => isFastIngame = false;

    /// <summary>Leaves the table for the lobby.</summary>
    public void GoLobby()
    {
        RemoveEvent();
        RemoveEvent_EnterGameComplete();
        StopTurnTimeout();
        PopupManager.GetInstance()?.Open(POP_LOADING);
        EnumeratorQueue.Clear();
        Tweens.KillAll();
        InitGC();
        GameServerManager.GetInstance().Close();
        CommunicationServerManager.GetInstance().SendUpdateStatus("LB");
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

    /// <summary>Leaves for another room through the enter-game scene.</summary>
    public void GoEnterGame()
    {
        StopTurnTimeout();
        EnumeratorQueue.Clear();
        Tweens.KillAll();
        InitGC();
        RemoveEvent();
        RemoveEvent_EnterGameComplete();
        GameServerManager.GetInstance().Close();
        Scenes.Load(SceneEnterGame.SceneName);
    }

    public void RoomMove()
    {
        Table.room_idx = -1;
        GoEnterGame();
    }

    public void InitGC()
    {
        CardFactory.GetInstance()?.RemoveAll();
        ChipFactory.GetInstance()?.RemoveAll();
        ChipFactoryShadow.GetInstance()?.RemoveAll();
        BundleManager.GetInstance()?.ReleaseAll();
        GC.Collect();
    }

    /// <summary>
    /// The server's reason for removing the player, shown in the message popup once the lobby is up (a popup of the
    /// table would go with the table's scene).
    /// </summary>
    internal void ShowKickNotice(string? title, string? message)
    {
        if (string.IsNullOrEmpty(title) && string.IsNullOrEmpty(message))
        {
            return;
        }
        _kickNotice = (title ?? "", message ?? "");
        _showKickNotice ??= ShowKickNoticeInLobby;
        Scenes.SceneLoaded -= _showKickNotice;
        Scenes.SceneLoaded += _showKickNotice;
    }

    private void ShowKickNoticeInLobby(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != SCENE_LOBBY || _kickNotice is not { } notice)
        {
            return;
        }
        Scenes.SceneLoaded -= _showKickNotice;
        _kickNotice = null;
        PopCommon.Create(notice.Title, notice.Message, LocalizingManager.GetStr(OK_KEY), "", true, false);
    }

    private void OnConnect()
    {
    }

    /// <summary>
    /// The game server could not be reached: a popup whose every way of closing (its button, its close button, the
    /// back key) leaves for the lobby, so the player is never left at a table without a connection.
    /// </summary>
    private void OnFail()
    {
        var popup = PopCommon.Create(LocalizingManager.GetStr(FAIL_TITLE_KEY), LocalizingManager.GetStr(FAIL_MESSAGE_KEY),
            LocalizingManager.GetStr(OK_KEY), "", true, false);
        LeaveWhenClosed(popup);
    }

    private void LeaveWhenClosed(PopCommon popup)
    {
        var node = popup.Node;
        if (_leaveOnClose is not null)
        {
            PopupBase.OnClose -= _leaveOnClose;
        }
        _leaveOnClose = closed =>
        {
            if (!ReferenceEquals(closed, node))
            {
                return;
            }
            PopupBase.OnClose -= _leaveOnClose;
            _leaveOnClose = null;
            GoLobby();
        };
        PopupBase.OnClose += _leaveOnClose;
    }

    private void OnClose()
    {
        if (isReconnect)
        {
            return;
        }
        RemoveEvent_EnterGameComplete();
        WebServerManager.GetInstance()?.CreatePopDisconnect();
    }

    private void OnWebServerClose()
    {
        Tweens.KillAll();
        InitGC();
    }

    private void OnNotiGameError(GS2C_NOTI_GAME_ERROR error)
    {
        if (error.Message is not { } message)
        {
            return;
        }
        switch (error.Action)
        {
            case 0:
                if (message.Type == TYPE_POPUP)
                {
                    PopCommon.Create(message.Title ?? "", message.Message ?? "", "", "", true, false);
                }
                else if (message.Type == TYPE_TOAST)
                {
                    PopToast.AddList(message.Message ?? "");
                }
                break;
            case 1:
                var popup = PopCommon.Create(message.Title ?? "", message.Message ?? "", LocalizingManager.GetStr(OK_KEY), "", false, false);
                popup.OnSubmit = GoLobby;
                RemoveEvent_EnterGameComplete();
                break;
        }
    }

    /// <summary>
    /// 9000 comes unencrypted, so only the table's own session socket may raise it: the handler is registered on
    /// that socket alone.
    /// </summary>
    private void OnNotiError(GS2C_NOTI_ERROR error)
    {
        var popup = PopCommon.Create(error.Title ?? "", error.Message ?? "", LocalizingManager.GetStr(OK_KEY), "", false, false);
        popup.OnSubmit = GoLobby;
        RemoveEvent_EnterGameComplete();
    }
}

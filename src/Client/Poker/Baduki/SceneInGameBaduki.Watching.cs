/*
 * Moves the player between a seat and watching, and keeps the lounge room's host, waiting list and
 * counts on screen. A button sets watchingState through SetWatchingState, which starts the
 * OnWatchingCheck routine; that routine sends the sit-out or sit-in request when it may go. The
 * server's sit-out notice then frees the seat in the queue and ShowAttend turns the client into a
 * watcher. Later change notices bring the waiting list, from which SetAttendOrder picks the button
 * to show. FindWatchingParts has to run before InitWatchingButtons, which skips buttons that were
 * not found.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Poker;

public sealed partial class SceneInGameBaduki
{
    public const string POP_COMMON = "pop_common";
    /// <summary>
    /// Seconds between the decision to send a sit-out or sit-in request and the sending; the
    /// withdrawal of a seat request does not wait.
    /// </summary>
    public const float WatchingSendDelay = 0.5f;

    /// <summary>The watcher panel's title: the language table's key of the "watching" text.</summary>
    public const string WATCHING_KEY = "holdem_ingame_watching_info";

    /// <summary>
    /// These parts are null until FindWatchingParts has run and stay null where the scene lacks the
    /// node, so code that uses them has to check first.
    /// </summary>
    public BtnDelay? btn_watching;
    public BtnDelay? btn_watchingCancel;
    public BtnDelay? btn_attend;
    public BtnDelay? btn_attendCancel;
    public Node? go_observe;
    public Node? watchingPanel;
    public Text? tf_watching;
    public Text? tf_watchingCount;
    public Text? tf_watchingCancel;
    public Text? tf_watchingCancelcount;
    public Text? tf_attend;
    public Text? tf_attendCancel;
    public Text? tf_reservation;
    public Text? tf_roomNum;
    public Text? tf_playerCount;

    /// <summary>The rake-back label of a lounge room ("UI/LB/CoinRakeBack"), with its amount in "tf".</summary>
    public CoinRakeBack? coinRakeBack;

    /// <summary>
    /// Player ids in waiting order; the index gives the place shown to the player. The list is
    /// replaced as a whole, not edited.
    /// </summary>
    public List<string> list_attend_waiting = new();
    /// <summary>
    /// Starts from the entry message's record count in a lounge room, then goes up on an enter
    /// notice and down on an exit or sit-out notice.
    /// </summary>
    public int curPlayerCnt;
    public int playerMaxCnt;
    /// <summary>
    /// Handle of the running check, kept so that a new state can stop it; the check clears it once
    /// its request is settled to go.
    /// </summary>
    public Routine? routine_Watching;

    /// <summary>Real time since start-up of the last game end (0 until then).</summary>
    public float watchingTimeDelay;

    /// <summary>
    /// Seconds that must have passed since the last game end before a seated player counts as out
    /// of the hand between games.
    /// </summary>
    public float watchingTimeMax = 3f;

    /// <summary>The player's money as last known, for the attend check.</summary>
    public long curCoin;

    /// <summary>The player is on the waiting list.</summary>
    public bool isAttendReserve;

    /// <summary>The player hosts the lounge room; kept by the lounge manager, where the kick button reads it.</summary>
    public bool isMineMaster
    {
        // Without a lounge manager this reads false, and a value written to it is dropped.
        get => LoungeGameManager.GetInstance()?.isMineMaster ?? false;
        set
        {
            if (LoungeGameManager.GetInstance() is { } lounge)
            {
                lounge.isMineMaster = value;
            }
        }
    }

    private Action<Node>? _onWatching;
    private Action<Node>? _onWatchingCancel;
    private Action<Node>? _onAttend;
    private Action<Node>? _onAttendCancel;

    private static bool IsLounge => LoungeGameManager.GetInstance()?.ingameLounge ?? false;

    public WatchingState CurrentWatchingState => (WatchingState)watchingState;

    /// <summary>
    /// With fewer than two players counted, only a notice appears. The host has to confirm in a
    /// popup first, and SetWatching then runs from its submit; anyone else goes straight to
    /// SetWatching.
    /// </summary>
    public void OnclickWatching(Node button)
    {
        if (Seats.GetCount() < 2)
        {
            PopCommon.Create(LocalizingManager.GetStr("alarm"), LocalizingManager.GetStr("lounge_watching_msg1"),
                LocalizingManager.GetStr("ok"), "", true, false);
            return;
        }
        if (!isMineMaster)
        {
            SetWatching();
            return;
        }
        var popup = PopCommon.Create(LocalizingManager.GetStr("alarm"), LocalizingManager.GetStr("lounge_watching_msg"),
            LocalizingManager.GetStr("ok"), LocalizingManager.GetStr("cancel"), true, false);
        popup.OnSubmit += SetWatching;
    }

    /// <summary>
    /// Withdraws a request that is still waiting: the state change stops the check, so nothing is
    /// sent to the server from here.
    /// </summary>
    public void OnclickWatchingCancel(Node button)
    {
        ShowWatching();
        SetWatchingState(WatchingState.WATCHING_CANCEL);
    }

    public void OnclickAttend(Node button) => SetWatchingState(WatchingState.ATTEND_APPLY);

    public void OnclickAttendCancel(Node button)
    {
        // Cleared before the server's new list arrives. When SetAttendOrder then finds the player
        // gone from the list, it offers the seat request again instead of taking the player as
        // seated.
        isAttendReserve = false;
        SetWatchingState(WatchingState.ATTEND_CANCEL);
    }

    /// <summary>The player's request to watch; a reserved exit is withdrawn first.</summary>
    public void SetWatching()
    {
        if (Seats.GetPlayerInfo(MyId) is { } me && (me.State & (uint)PlayerState.WaitExit) != 0)
        {
            GameServerManager.GetInstance().SendAction(ActionType.CancelExitGame);
        }
        ShowWatchingCanel();
        SetWatchingState(WatchingState.WATCHING_APPLY);
    }

    /// <summary>A new state stops the running check first; the requests start a new one.</summary>
    public void SetWatchingState(WatchingState state)
    {
        if (routine_Watching is not null)
        {
            StopRoutine(routine_Watching);
            routine_Watching = null;
        }
        // Set before the routine starts, because OnWatchingCheck reads its task from this field
        // and not from a parameter.
        watchingState = (int)state;
        switch (state)
        {
            case WatchingState.WATCHING_APPLY:
            case WatchingState.ATTEND_APPLY:
            case WatchingState.ATTEND_CANCEL:
                routine_Watching = StartRoutine(OnWatchingCheck(MyId));
                break;
            case WatchingState.WATCHING_CANCEL:
                // Cancel is not a resting state: the nested call leaves watchingState at NONE.
                // NONE and WATCHING start no check.
                SetWatchingState(WatchingState.NONE);
                break;
        }
    }

    /// <summary>
    /// Sends the pending request once it may go: a request to watch waits until the player is out of the running
    /// hand (folded, waiting, unseated) or no hand has run for a while; a seat request goes shortly, its withdrawal at once.
    /// </summary>
    public IEnumerator OnWatchingCheck(string userId)
    {
        // One pass per frame, reading watchingState anew each time. In practice only a request to
        // watch keeps looping, while its player is still in the hand; the seat request and its
        // withdrawal finish in their first pass.
        while (true)
        {
            switch ((WatchingState)watchingState)
            {
                case WatchingState.WATCHING_APPLY:
                    // With no record for the player there is no seat to give up, so the check ends
                    // without sending.
                    if (Seats.GetPlayerInfo(userId) is not { } me)
                    {
                        yield break;
                    }
                    if (IsOutOfHand(me))
                    {
                        // Handle and state are cleared before the delay, so from here the request
                        // is settled: a later SetWatchingState finds no routine to stop.
                        routine_Watching = null;
                        watchingState = (int)WatchingState.NONE;
                        yield return CommonCallback.WaitForSecond(WatchingSendDelay);
                        GameServerManager.GetInstance().SendAction(ActionType.PlayerSitOut);
                        yield break;
                    }
                    break;
                case WatchingState.ATTEND_APPLY:
                    routine_Watching = null;
                    watchingState = (int)WatchingState.NONE;
                    yield return CommonCallback.WaitForSecond(WatchingSendDelay);
                    GameServerManager.GetInstance().SendAction(ActionType.PlayerSitIn);
                    yield break;
                case WatchingState.ATTEND_CANCEL:
                    routine_Watching = null;
                    watchingState = (int)WatchingState.NONE;
                    // Withdrawing a seat request uses the same sit-out action as giving up a seat.
                    GameServerManager.GetInstance().SendAction(ActionType.PlayerSitOut);
                    yield break;
            }
            yield return null;
        }
    }

    public void ShowWatching() => ShowOnly(btn_watching, panel: false);

    public void ShowWatchingCanel() => ShowOnly(btn_watchingCancel, panel: false);

    /// <summary>
    /// More than a change of button: it marks the client as an observer, hides the rake-back, drops
    /// the reservation flag and disables the betting list. The coin amount, with the current
    /// channel, decides the second flag given to the move button.
    /// </summary>
    public void ShowAttend(long coin)
    {
        ShowOnly(btn_attend, panel: true);
        IsObserver = true;
        ShowRakeBack(false, 0);
        isAttendReserve = false;
        PopEmotiBottom.PopClose();
        var channels = ChannelData.GetInstance();
        btnMove?.SetObserver(true, channels.IsActiveIngameWatching(channels.str_channel, coin), false);
        uiBettingList?.BettingDieAble();
    }

    /// <summary>
    /// The waiting side of ShowAttend. It sets the flag that lets SetAttendOrder notice later that
    /// the player has dropped off the list.
    /// </summary>
    public void ShowAttendCanel()
    {
        ShowOnly(btn_attendCancel, panel: true);
        isAttendReserve = true;
        btnMove?.SetObserver(true, true, true);
    }

    public void SetAttendWaitingPlayer(List<string> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list_attend_waiting = list;
        SetAttendOrder();
    }

    /// <summary>The player's place on the waiting list (from 1) and the controls that follow from it.</summary>
    public void SetAttendOrder()
    {
        // A hidden panel means the player is not watching; the list stays stored but changes no
        // control. EnterWatching depends on this, since ShowWatching hides the panel and
        // ShowAttend opens it before this method is called.
        if (watchingPanel is null || !watchingPanel.ActiveInHierarchy)
        {
            return;
        }
        // IndexOf gives -1 for an absent id, so 0 means not waiting; an id at index 1 gives place
        // 2.
        int place = list_attend_waiting.IndexOf(MyId) + 1;
        if (tf_reservation is not null)
        {
            tf_reservation.Content = LocalizingManager.GetStr("ingame_attend_order", place);
        }
        if (place >= 1)
        {
            ShowAttendCanel();
        }
        else if (isAttendReserve)
        {
            ShowWatching();
            isAttendReserve = false;
        }
        else
        {
            ShowAttend(curCoin);
        }
    }

    /// <summary>
    /// Both buttons carry a copy of the count, so it is right whichever of the two is showing.
    /// </summary>
    public void SetObseverPlayerCnt(int count)
    {
        string text = LocalizingManager.GetStr("ingame_observe_count", count);
        if (tf_watchingCount is not null)
        {
            tf_watchingCount.Content = text;
        }
        if (tf_watchingCancelcount is not null)
        {
            tf_watchingCancelcount.Content = text;
        }
    }

    /// <summary>5002: a player came in; the room's count follows in lounge rooms.</summary>
    protected override void OnNotiPlayerEnter(GS2C_NOTI_PLAYER_ENTER message)
    {
        base.OnNotiPlayerEnter(message);
        if (IsLounge)
        {
            // Counted when the message arrives, not in a queued step, so the number can change
            // before the table does.
            curPlayerCnt++;
            WritePlayerCount();
        }
    }

    /// <summary>5003: a player left; the room's count follows in lounge rooms.</summary>
    protected override void OnNotiPlayerExit(GS2C_NOTI_PLAYER_EXIT message)
    {
        base.OnNotiPlayerExit(message);
        if (IsLounge)
        {
            curPlayerCnt--;
            WritePlayerCount();
        }
    }

    /// <summary>
    /// 5004: a player gave up the seat. The player's own money is kept for a later seat request; the seat empties
    /// in turn; the player becomes a watcher.
    /// </summary>
    private void OnNotiPlayerSitOut(GS2C_NOTI_PLAYER_SITOUT message)
    {
        int tableIdx = (int)message.TableIdx;
        // Looked up now for the money below and again in SitOutStep, because steps queued earlier
        // may change the seats in between.
        string id = Seats.GetTableIdxToID(tableIdx);
        SetServerTime(message.Time);
        if (id == MyId && Seats.GetPlayerInfo(id) is { } me)
        {
            // Has to be read at arrival: the queued step removes the player's record, and
            // ShowAttend needs the amount after that.
            curCoin = me.Money;
            ShowRakeBack(false, 0);
        }
        long time = message.Time;
        queue.Add(() => SitOutStep(tableIdx, time));
        // Only a lounge room's sit-out leaves the seat; elsewhere the player stays counted.
        if (IsLounge)
        {
            curPlayerCnt--;
            WritePlayerCount();
        }
    }

    private void SitOutStep(int tableIdx, long time)
    {
        string id = Seats.GetTableIdxToID(tableIdx);
        int seat = Seats.GetIdToIndex(id);
        if (seat < 0 || id.Length == 0)
        {
            SetWatching();
            return;
        }
        // The boss mark must not go on pointing to a player who has left the table.
        if (id == Table.id_boss)
        {
            Table.id_boss = "";
        }
        // The record is taken out by table index and the shortened list is handed back to Seats.
        // If no record matches, the list goes back unchanged.
        var players = Seats.GetList();
        int at = players.FindIndex(player => player.TableIdx == tableIdx);
        if (at >= 0)
        {
            players.RemoveAt(at);
        }
        Seats.UpdatePlayerInfos(players, time);
        // Comes after the seat update, so the watcher controls appear once the player is out of
        // the seat list.
        if (id == MyId)
        {
            ShowAttend(curCoin);
        }
    }

    /// <summary>4002: after the shared step, the lounge room's host, waiting list and watchers; a reserved exit withdraws a request to watch.</summary>
    protected override void OnNotiChangeInfo(GS2C_NOTI_CHANGE_INFO message)
    {
        base.OnNotiChangeInfo(message);
        if (!IsLounge)
        {
            return;
        }
        queue.Add(() =>
        {
            // A missing host id becomes an empty text before it is compared and passed on to the
            // table.
            string host = message.LoungeGameRoomHostId ?? "";
            isMineMaster = host == MyId;
            cardGame.MasterPlayer(host);
            SetAttendWaitingPlayer(WaitingList(message.LoungeGameWaitingPlayersLength, message.LoungeGameWaitingPlayers));
            SetObseverPlayerCnt(message.LoungeGameSpectatorCount);
            for (int i = 0; i < message.PlayerStatesLength; i++)
            {
                // The message must carry a state for this player, but the exit flag itself is read
                // from the Seats record, so this depends on running after the shared step.
                if (message.PlayerStates(i) is { } state && state.PlayerId == MyId
                    && Seats.GetPlayerInfo(MyId) is { } me && (me.State & (uint)PlayerState.WaitExit) != 0)
                {
                    ShowWatching();
                    SetWatchingState(WatchingState.WATCHING_CANCEL);
                }
            }
        });
    }

    /// <summary>The lounge part of the entry: host, count, room number, bet filter and the player's own seat.</summary>
    private void EnterLoungeRoom(GS2C_ENTER_GAME message, GameRoomInfo room)
    {
        var players = SeatedPlayers(message.PlayerInfosLength, message.PlayerInfos);
        Seats.UpdatePlayerInfos(players, 0);
        string host = message.LoungeGameRoomHostId ?? "";
        isMineMaster = host == MyId;
        cardGame.MasterPlayer(host);
        curPlayerCnt = message.PlayerInfosLength;
        WritePlayerCount();
        if (tf_roomNum is not null)
        {
            tf_roomNum.Content = room.RoomIdx.ToString(CultureInfo.InvariantCulture);
        }
        if (Table.bettingType == BettingType.Half)
        {
            // Only half betting narrows the list here; for full betting the filter is left as it
            // stands.
            UIBettingList.SetFilter(HALF_BETS);
        }
        // Finds the player's own seated record; a watcher has none, so the loop changes nothing
        // for one. The table index is turned into a screen seat before it is used.
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is not { } info || info.PlayerId != MyId || info.TableIdx == -1)
            {
                continue;
            }
            int seat = Table.ToIndex(info.TableIdx);
            if (cardGame.GetPlayarea(seat) is not { } playarea)
            {
                continue;
            }
            playarea.BreakTime();
            GetNums(seat)?.Reset();
            ShowRakeBack(!IsObserver, info.RakebackMoney);
        }
        Seats.UpdatePlayerInfos(players, 0);
    }

    /// <summary>
    /// The watching part of the entry: a lounge watcher starts with the money the server reports for it (its own
    /// unseated record), so the move button and the seat request know what it may do.
    /// </summary>
    private void EnterWatching(GS2C_ENTER_GAME message, bool lounge)
    {
        var waiting = WaitingList(message.LoungeGameWaitingPlayersLength, message.LoungeGameWaitingPlayers);
        if (lounge)
        {
            if (IsObserver)
            {
                // WATCHING starts no check. The money has to be in curCoin before SetAttendOrder
                // below, which may call ShowAttend with it again.
                SetWatchingState(WatchingState.WATCHING);
                curCoin = OwnReportedMoney(message);
                ShowAttend(curCoin);
                ShowRakeBack(false, 0);
            }
            else
            {
                SetWatchingState(WatchingState.NONE);
                ShowWatching();
            }
        }
        list_attend_waiting = waiting;
        // For a watcher already on the waiting list this replaces the attend button just shown
        // with the cancel button and the place. Outside a lounge room the list is stored, and the
        // controls follow only if the panel is open.
        SetAttendOrder();
        SetObseverPlayerCnt(message.LoungeGameSpectatorCount);
    }

    /// <summary>The money of the player's own record in an entry (seated or not); the player data's money otherwise.</summary>
    private static long OwnReportedMoney(GS2C_ENTER_GAME message)
    {
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is { } info && info.PlayerId == MyId)
            {
                return info.Money;
            }
        }
        return WebServerData.GetInstance().playerData.GetPlayerMoney(0);
    }

    /// <summary>
    /// The entry and change notices both expose their list as a length and an indexer, so the
    /// indexer is passed in as a function. A null entry becomes an empty text instead of being
    /// skipped, which keeps the places of those behind it.
    /// </summary>
    private static List<string> WaitingList(int count, Func<int, string> at)
    {
        var list = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            list.Add(at(i) ?? "");
        }
        return list;
    }

    private void WritePlayerCount()
    {
        if (tf_playerCount is not null)
        {
            // Both numbers go through the same format text, so 3 players in a room for 5 show as
            // the formatted 3, a slash and the formatted 5.
            tf_playerCount.Content = LocalizingManager.GetStr("ingame_roominfo_format_players", curPlayerCnt) + " / "
                + LocalizingManager.GetStr("ingame_roominfo_format_players", playerMaxCnt);
        }
    }

    /// <summary>
    /// The amount is written even when the label is being hidden.
    /// </summary>
    private void ShowRakeBack(bool show, long money)
    {
        if (coinRakeBack is null)
        {
            return;
        }
        coinRakeBack.Node.SetActive(show);
        coinRakeBack.SetValue(money);
    }

    /// <summary>
    /// Compares each button with the wanted one, so showing one hides the other three; if the
    /// wanted button was not found, the ones that exist are all hidden. The panel is switched
    /// separately, and is open only for the two attend buttons.
    /// </summary>
    private void ShowOnly(BtnDelay? shown, bool panel)
    {
        btn_watching?.Node.SetActive(shown == btn_watching);
        btn_watchingCancel?.Node.SetActive(shown == btn_watchingCancel);
        btn_attend?.Node.SetActive(shown == btn_attend);
        btn_attendCancel?.Node.SetActive(shown == btn_attendCancel);
        watchingPanel?.SetActive(panel);
    }

    /// <summary>
    /// One condition is enough: waiting, no state flags, no seat, folded, or no game running for
    /// longer than watchingTimeMax. With a game end at 100 s and the limit of 3, 102.9 s still
    /// waits and 103.1 s passes. Before the first game end the start time is 0, so the time since
    /// start-up is what counts.
    /// </summary>
    private bool IsOutOfHand(C_PlayerInfo me) =>
        me.IsStateWaitGame() || me.State == 0 || me.TableIdx == -1 || me.Betting == BettingType.Die
        || (Table.game_step == (int)BadukiGameStep.None && Time.RealtimeSinceStartupAsDouble - watchingTimeDelay > watchingTimeMax);

    /// <summary>
    /// Looks the parts up by path and writes their fixed texts. The buttons come before their
    /// labels, because Label searches below the button it is given.
    /// </summary>
    private void FindWatchingParts()
    {
        go_observe = Node.Find("UI/Observe");
        watchingPanel = Node.Find("UI/Observe/watchingPanel");
        btn_watching = Node.Find("UI/Observe/btn_watching")?.GetComponent<BtnDelay>();
        btn_watchingCancel = Node.Find("UI/Observe/btn_watchingCancel")?.GetComponent<BtnDelay>();
        btn_attend = Node.Find("UI/Observe/btn_attend")?.GetComponent<BtnDelay>();
        btn_attendCancel = Node.Find("UI/Observe/btn_attendCancel")?.GetComponent<BtnDelay>();
        tf_watching = Label(btn_watching, "Label");
        tf_watchingCount = Label(btn_watching, "tf_player");
        tf_watchingCancel = Label(btn_watchingCancel, "Label");
        tf_watchingCancelcount = Label(btn_watchingCancel, "tf_player");
        tf_attend = Label(btn_attend, "Label");
        tf_attendCancel = Label(btn_attendCancel, "Label");
        tf_reservation = Label(btn_attendCancel, "tf_reservation");
        tf_roomNum = Node.Find("UI/Update/room_info/tf_info/tf_roomnum")?.GetComponent<Text>();
        tf_playerCount = Node.Find("UI/Update/room_info/tf_info/tf_playerCount")?.GetComponent<Text>();
        coinRakeBack = Node.Find("UI/LB/CoinRakeBack")?.GetComponent<CoinRakeBack>();
        // Hidden until ShowRakeBack turns it on for a seated lounge player.
        coinRakeBack?.Node.SetActive(false);
        SetText(tf_watching, "holdem_lobby_list_btn_watching");
        SetText(tf_watchingCancel, "holdem_ingame_watching_cancel_info");
        SetText(tf_attend, "holdem_ingame_attend_apply_info");
        SetText(tf_attendCancel, "holdem_ingame_attend_cancel_info");
        SetText(watchingPanel?.Find("tf_watching")?.GetComponent<Text>(), WATCHING_KEY);
        var doc = watchingPanel?.Find("tf_doc")?.GetComponent<Text>();
        SetText(doc, "holdem_ingame_waiting_info");
        // A safe area lower than the screen means part of the height is taken, so the text gets a
        // fixed height of -30 with its other coordinates kept.
        if (doc is not null && Screen.SafeArea.Height < Screen.Height)
        {
            var place = doc.Node.LocalPosition;
            doc.Node.LocalPosition = new Vector3(place.X, -30f, place.Z);
        }
    }

    /// <summary>
    /// Subscribes the handlers and keeps the delegates in fields for RemoveWatchingButtons to take
    /// off again. A second call without that removal would subscribe them twice, and one click
    /// would then run its handler twice.
    /// </summary>
    private void InitWatchingButtons()
    {
        _onWatching ??= OnclickWatching;
        _onWatchingCancel ??= OnclickWatchingCancel;
        _onAttend ??= OnclickAttend;
        _onAttendCancel ??= OnclickAttendCancel;
        if (btn_watching is not null)
        {
            btn_watching.OnClick += _onWatching;
        }
        if (btn_watchingCancel is not null)
        {
            btn_watchingCancel.OnClick += _onWatchingCancel;
        }
        if (btn_attend is not null)
        {
            btn_attend.OnClick += _onAttend;
        }
        if (btn_attendCancel is not null)
        {
            btn_attendCancel.OnClick += _onAttendCancel;
        }
    }

    private void RemoveWatchingButtons()
    {
        // Tested with IsLive rather than for null, as the button may already be gone when the
        // handlers are removed; the null-forgiving access relies on IsLive being false for a null
        // button.
        if (btn_watching.IsLive())
        {
            btn_watching!.OnClick -= _onWatching;
        }
        if (btn_watchingCancel.IsLive())
        {
            btn_watchingCancel!.OnClick -= _onWatchingCancel;
        }
        if (btn_attend.IsLive())
        {
            btn_attend!.OnClick -= _onAttend;
        }
        if (btn_attendCancel.IsLive())
        {
            btn_attendCancel!.OnClick -= _onAttendCancel;
        }
    }

    /// <summary>
    /// A missing button, child or component gives null here, which SetText and the count writers
    /// pass over.
    /// </summary>
    private static Text? Label(BtnDelay? button, string child) => button?.Node.Find(child)?.GetComponent<Text>();

    private static void SetText(Text? text, string key)
    {
        if (text is not null)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }
}

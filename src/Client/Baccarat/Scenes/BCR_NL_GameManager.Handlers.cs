/*
 * Connects the Baccarat table to the game server: InitEvent subscribes one handler per message,
 * and the handlers write into BCR_NL_GameData and BCR_NL_PlayerDataManager or pass a game update
 * to ActionBaccaratGame, which evaluates and announces it. RemoveEvent undoes InitEvent, using the
 * instances remembered at subscription. The lobby action of server popups has its own pair,
 * InitSceneEvent and RemoveSceneEvent, so it can outlast the message handlers. While
 * isLockGameEvent is set, game, seat, bet and emotion messages are dropped, but the full table
 * state and the own coin are still stored.
 */
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

public sealed partial class BCR_NL_GameManager
{
    public const string SceneName = "SceneInGameBaccarat_NL";
    public const string SceneRoomList = "SceneBaccaratRoomList_NL";

    /// <summary>
    /// Reused by OnRoomData for each table state and emptied right after SetDatas, so its contents
    /// count only during that call.
    /// </summary>
    private readonly List<C_BaccaratPlayer_NL> _scratchPlayers = [];

    /// <summary>
    /// The handlers are kept as delegates so that subscribing and unsubscribing pass the same
    /// objects; the ??= in InitEvent creates each once, and later registrations use it again.
    /// </summary>
    private Action<GS2C_BACCARAT_ROOM_LIST>? _onRoomList;
    private Action<GS2C_BACCARAT_ROOMDATA>? _onRoomData;
    private Action<GS2C_BACCARAT_GAMEDATA>? _onGameData;
    private Action<GS2C_BACCARAT_PLAYER_ENTER>? _onPlayerEnter;
    private Action<GS2C_BACCARAT_PLAYER_EXIT>? _onPlayerExit;
    private Action<GS2C_BACCARAT_PLAYER_SITOUT>? _onPlayerSitOut;
    private Action<GS2C_BACCARAT_BETTING>? _onBetting;
    private Action<GS2C_BACCARAT_EXITRESERVED>? _onExitReserved;
    private Action<GS2C_BACCARAT_EMOTION>? _onEmotion;
    private Action<GS2C_BACCARAT_WATCHER_UPDATEMONEY>? _onUpdateMoney;
    private Action? _onSocketClose;
    private Action<C_BaccaratGame_NL, BCR_NL_ScoreboardCellData>? _onGameResultRelay;
    private Action<int>? _onSeatChange;
    private Action? _onEnterGameCoin;
    private Action<P_Popup>? _onInitPopup;
    private Action? _onGoLobby;

    // The stores and dispatchers subscribed to, so that removal reaches the same instances.
    private GameServerIO? _subscribedSocket;
    private BCR_NL_PlayerDataManager? _subscribedSeats;
    private ServerPopupManager? _subscribedPopups;
    /// <summary>
    /// Held apart from _subscribedPopups although both come from ServerPopupManager.GetInstance():
    /// RemoveEvent must not end the scene's lobby subscription.
    /// </summary>
    private ServerPopupManager? _subscribedSceneEvents;

    /// <summary>Registers, once, the table's message handlers and its own listeners.</summary>
    public void InitEvent()
    {
        // Without this guard a second call would add the listeners again, and one result would
        // then raise the winner events twice.
        if (isInitEvent)
        {
            return;
        }
        isInitEvent = true;
        _onRoomList ??= OnRoomList;
        _onRoomData ??= OnRoomData;
        _onGameData ??= OnGameData;
        _onPlayerEnter ??= OnPlayerEnter;
        _onPlayerExit ??= OnPlayerExit;
        _onPlayerSitOut ??= OnPlayerSitOut;
        _onBetting ??= OnBetting;
        _onExitReserved ??= OnExitReserved;
        _onEmotion ??= OnEmotion;
        _onUpdateMoney ??= OnUpdateMoney;
        _onSocketClose ??= OnSocketClose;
        _onGameResultRelay ??= OnGameResultRelay;
        _onSeatChange ??= OnSeatChange;
        _onEnterGameCoin ??= OnEnterGameCoin;
        _onInitPopup ??= OnInitPopup;

        // The socket is remembered here because RemoveEvent has to unsubscribe from this one, not
        // from whichever socket is current by then.
        var io = socket;
        _subscribedSocket = io;
        io.Subscribe(MessageId.GS2C_BaccaratRoomList, _onRoomList);
        io.Subscribe(MessageId.GS2C_BaccaratRoomData, _onRoomData);
        io.Subscribe(MessageId.GS2C_BaccaratGameData, _onGameData);
        io.Subscribe(MessageId.GS2C_BaccaratPlayerEnter, _onPlayerEnter);
        io.Subscribe(MessageId.GS2C_BaccaratPlayerExit, _onPlayerExit);
        io.Subscribe(MessageId.GS2C_BaccaratPlayerSitOut, _onPlayerSitOut);
        io.Subscribe(MessageId.GS2C_BaccaratBetting, _onBetting);
        io.Subscribe(MessageId.GS2C_BaccaratExitReserved, _onExitReserved);
        io.Subscribe(MessageId.GS2C_BaccaratEmotion, _onEmotion);
        io.Subscribe(MessageId.GS2C_BaccaratPlayerUpdateMoney, _onUpdateMoney);
        io.OnClose += _onSocketClose;
        // The relay splits each result into the separate winner, pair and Super Six events.
        OnGameResult += _onGameResultRelay;
        _subscribedSeats = BCR_NL_PlayerDataManager.GetInstance();
        _subscribedSeats.OnChange += _onSeatChange;
        OnEnterGame += _onEnterGameCoin;
        _subscribedPopups = ServerPopupManager.GetInstance();
        // With no popup manager the table still gets its messages; only the server popup's early
        // shutdown in OnInitPopup is left out.
        if (_subscribedPopups is not null)
        {
            _subscribedPopups.OnInitPopup += _onInitPopup;
        }
    }

    /// <summary>Removes, once, everything <see cref="InitEvent"/> registered: afterwards no Baccarat message is handled.</summary>
    public void RemoveEvent()
    {
        if (!isInitEvent)
        {
            return;
        }
        isInitEvent = false;
        // A socket that is no longer live is not touched; its reference is just dropped below, and
        // the manager's own events are detached either way.
        if (_subscribedSocket.IsLive())
        {
            var io = _subscribedSocket!;
            io.Unsubscribe(MessageId.GS2C_BaccaratRoomList, _onRoomList!);
            io.Unsubscribe(MessageId.GS2C_BaccaratRoomData, _onRoomData!);
            io.Unsubscribe(MessageId.GS2C_BaccaratGameData, _onGameData!);
            io.Unsubscribe(MessageId.GS2C_BaccaratPlayerEnter, _onPlayerEnter!);
            io.Unsubscribe(MessageId.GS2C_BaccaratPlayerExit, _onPlayerExit!);
            io.Unsubscribe(MessageId.GS2C_BaccaratPlayerSitOut, _onPlayerSitOut!);
            io.Unsubscribe(MessageId.GS2C_BaccaratBetting, _onBetting!);
            io.Unsubscribe(MessageId.GS2C_BaccaratExitReserved, _onExitReserved!);
            io.Unsubscribe(MessageId.GS2C_BaccaratEmotion, _onEmotion!);
            io.Unsubscribe(MessageId.GS2C_BaccaratPlayerUpdateMoney, _onUpdateMoney!);
            io.OnClose -= _onSocketClose;
        }
        _subscribedSocket = null;
        OnGameResult -= _onGameResultRelay;
        if (_subscribedSeats is not null)
        {
            _subscribedSeats.OnChange -= _onSeatChange;
            _subscribedSeats = null;
        }
        OnEnterGame -= _onEnterGameCoin;
        if (_subscribedPopups.IsLive())
        {
            _subscribedPopups!.OnInitPopup -= _onInitPopup;
        }
        _subscribedPopups = null;
    }

    /// <summary>The server popup dispatcher's lobby action leaves the table while its scene lives.</summary>
    public void InitSceneEvent()
    {
        _onGoLobby ??= GoLobby;
        // Removing first keeps a repeated call from stacking subscriptions, so one lobby action
        // calls GoLobby once.
        RemoveSceneEvent();
        _subscribedSceneEvents = ServerPopupManager.GetInstance();
        if (_subscribedSceneEvents is not null)
        {
            _subscribedSceneEvents.OnGoLobby += _onGoLobby;
        }
    }

    /// <summary>
    /// Can be called at any time, also twice or before InitSceneEvent: without a live dispatcher it
    /// only clears the reference.
    /// </summary>
    public void RemoveSceneEvent()
    {
        if (_subscribedSceneEvents.IsLive())
        {
            _subscribedSceneEvents!.OnGoLobby -= _onGoLobby;
        }
        _subscribedSceneEvents = null;
    }

    /// <summary>The table state (6301): scoreboard, room, own seat, step, seats, the update itself, and the entry.</summary>
    private void OnRoomData(GS2C_BACCARAT_ROOMDATA body)
    {
        var data = BCR_NL_GameData.GetInstance();
        data.UpdateScoreboard(body.Record);
        // Zero means no rank to pass on; likewise an empty room id or a seat index of -1 below
        // leaves the stored value as it was.
        if (body.WeekRank != 0)
        {
            BaccaratSeams.WeekRank(body.WeekRank);
        }
        if (!string.IsNullOrEmpty(body.RoomId))
        {
            data.roomId = body.RoomId;
        }
        if (body.MySeatIndex != -1)
        {
            data.mySeatIndex = body.MySeatIndex;
        }
        // A message without a game becomes a default update, so the steps below need no null
        // check.
        var game = body.Game is { } g ? C_BaccaratGame_NL.UnPack(g) : new C_BaccaratGame_NL();
        bool isResult = game.Step == BaccaratGameStep.GAMERESULT;
        // A repeated result state stops here, so its returns are not announced again. For states
        // GAMERESULT, GAMERESULT, then another step, the first runs through, the second ends here
        // with only scoreboard, rank, room and own seat applied, and the third resets the flag for
        // the next result.
        if (isResult && isGameResultExecuted)
        {
            return;
        }
        isGameResultExecuted = isResult;
        // Stored before the seats change, so that listeners of the seat store already read the new
        // step; ActionBaccaratGame stores it again.
        data.step = game.Step;
        _scratchPlayers.Clear();
        for (int i = 0; i < body.PlayerDatasLength; i++)
        {
            if (body.PlayerDatas(i) is { } player)
            {
                _scratchPlayers.Add(C_BaccaratPlayer_NL.UnPack(player));
            }
        }
        // The seats must be in place before the update runs: at a result, ResultBetData and
        // CheckMaxWin read each player's bets from this store.
        BCR_NL_PlayerDataManager.GetInstance().SetDatas(_scratchPlayers);
        _scratchPlayers.Clear();
        ActionBaccaratGame(game);
        // The entry is announced once, after seats and update are applied; the flag is cleared
        // first, so a listener that leads back here does not announce it again.
        if (isEnterGame)
        {
            isEnterGame = false;
            OnEnterGame?.Invoke();
        }
    }

    /// <summary>
    /// Unlike a table state, this update carries no seats and works on those already stored. While
    /// locked it is dropped before even the step is stored.
    /// </summary>
    private void OnGameData(GS2C_BACCARAT_GAMEDATA body)
    {
        if (isLockGameEvent)
        {
            return;
        }
        ActionBaccaratGame(body.Game is { } g ? C_BaccaratGame_NL.UnPack(g) : new C_BaccaratGame_NL());
    }

    private void OnPlayerEnter(GS2C_BACCARAT_PLAYER_ENTER body)
    {
        if (isLockGameEvent || body.PlayerData is not { } data)
        {
            return;
        }
        var player = C_BaccaratPlayer_NL.UnPack(data);
        // The own seat index is set before the player is stored because OnSeatChange compares the
        // changed seat with it to take over the coin.
        if (body.IsMyData)
        {
            BCR_NL_GameData.GetInstance().mySeatIndex = player.SeatIndex;
        }
        BCR_NL_PlayerDataManager.GetInstance().SetData(player.SeatIndex, player);
    }

    private void OnPlayerSitOut(GS2C_BACCARAT_PLAYER_SITOUT body)
    {
        if (isLockGameEvent)
        {
            return;
        }
        BCR_NL_PlayerDataManager.GetInstance().RemoveData(body.SeatIndex);
    }

    private void OnBetting(GS2C_BACCARAT_BETTING body)
    {
        if (isLockGameEvent)
        {
            return;
        }
        // The result is later paid out from the bets held in this store.
        BCR_NL_PlayerDataManager.GetInstance().UpdateBetting(body);
    }

    private void OnExitReserved(GS2C_BACCARAT_EXITRESERVED body)
    {
        if (isLockGameEvent)
        {
            return;
        }
        BCR_NL_PlayerDataManager.GetInstance().UpdateWaitExit(body);
    }

    private void OnEmotion(GS2C_BACCARAT_EMOTION body)
    {
        // An emotion from a seat without a player is ignored.
        if (isLockGameEvent || BCR_NL_PlayerDataManager.GetInstance().GetData(body.SeatIndex) is null)
        {
            return;
        }
        BaccaratSeams.ShowEmoticon(body.SeatIndex, body.EmotionId);
    }

    /// <summary>The own coin at the table (5022); other players' notices are ignored. Applied also while locked.</summary>
    private void OnUpdateMoney(GS2C_BACCARAT_WATCHER_UPDATEMONEY body)
    {
        // A notice without a player or an id fails the pattern and changes nothing.
        if (body.PlayerData is { } player && player.PlayerId is { } id && id == MyUserId())
        {
            BCR_NL_GameData.GetInstance().GameServerCoin = player.Coin;
        }
    }

    /// <summary>The room-list notice (6101): outside the table it hides the dimmer and may show the room list screen.</summary>
    private void OnRoomList(GS2C_BACCARAT_ROOM_LIST body)
    {
        if (GameSceneManager.sceneName == SceneName)
        {
            return;
        }
        PopupManager.HideDimmed();
        // Exactly one room keeps the current screen, with the dimmer already hidden; none, or two
        // and more, go on to the lounge check.
        if (body.RoomDatasLength == 1)
        {
            return;
        }
        // Only the two Baccarat lounges open the list, and not when it is already the current
        // scene.
        var lounge = LoungeChoice.Selected;
        if (lounge is LOUNGE_ENTER_TYPE.BACCARAT or LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX
            && GameSceneManager.sceneName != SceneRoomList)
        {
            GameSceneManager.GetInstance()?.Go(SceneRoomList);
        }
    }

    /// <summary>
    /// Copies the coin of the own seat into the game data; a change at another seat, or an own seat
    /// now empty, leaves the last coin standing.
    /// </summary>
    private void OnSeatChange(int seat)
    {
        var data = BCR_NL_GameData.GetInstance();
        if (seat == data.mySeatIndex && BCR_NL_PlayerDataManager.GetInstance().GetData(seat) is { } mine)
        {
            data.GameServerCoin = mine.Coin;
        }
    }

    /// <summary>
    /// On entry the account's coin replaces the stored one; later own-seat changes and money
    /// notices overwrite it.
    /// </summary>
    private void OnEnterGameCoin() => BCR_NL_GameData.GetInstance().GameServerCoin = WebServerData.GetInstance().playerData.coin;

    /// <summary>A server popup to the lobby ends the table's session; its lobby action then reaches <see cref="GoLobby"/>.</summary>
    private void OnInitPopup(P_Popup popup)
    {
        if (popup.link == LobbyLink)
        {
            // The handlers go before the session closes, so this deliberate close does not reach
            // OnSocketClose. The subscription from InitSceneEvent stays, which lets the popup's
            // lobby action still arrive.
            RemoveEvent();
            GameServerManager.GetInstance().Close();
        }
    }

    private const string LobbyLink = "LOBBY";

    /// <summary>The signed-in player's id.</summary>
    internal static string MyUserId() => WebServerData.GetInstance().authData.userId ?? "";
}

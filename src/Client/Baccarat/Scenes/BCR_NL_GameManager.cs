using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The heart of the Baccarat table: it registers the table's game-server handlers, applies every message to
/// the table data and the seat store in the frame it is dispatched, follows the round by the step each update
/// carries, evaluates the finished round, raises the events all table views follow, sends the player's
/// actions and leads back to the lobby. There is no message queue: a handler takes effect at once, and a lock
/// keeps round messages out from the scene's start until the entry's table state has been applied.
/// </summary>
/// <remarks>One component for the process, kept across scene loads. Main thread only.</remarks>
public sealed partial class BCR_NL_GameManager : cSingletonObject<BCR_NL_GameManager>
{
    public const int BET_CANCEL = BaccaratBetCode.BET_CANCEL;
    public const int BET_FINISH = BaccaratBetCode.BET_FINISH;
    public const int BET_AGAIN = BaccaratBetCode.BET_AGAIN;
    public const int BET_DOUBLEUP = BaccaratBetCode.BET_DOUBLEUP;

    /// <summary>The language key of the notice that an action could not be sent.</summary>
    public const string NotConnectedKey = "baccarat_not_connected";

    public bool isInitEvent;
    public bool isEnterGame;
    public bool isReconnect;
    public bool isRefresh;
    public bool isLockGameEvent;
    public bool isGameResultExecuted;

    public int hand_player;
    public int hand_banker;
    public bool isPair_player;
    public bool isPair_banker;
    public bool isNatural_player;
    public bool isNatural_banker;

    private GameServerIO? _socket;

    public event Action<C_BaccaratGame_NL>? OnBaccaratGame;
    public event Action<C_BaccaratGame_NL, BCR_NL_ScoreboardCellData>? OnGameResult;
    public event Action? OnPW;
    public event Action? OnTie;
    public event Action? OnBW;
    public event Action? OnPP;
    public event Action? OnBP;
    public event Action? OnSuper6;
    public event Action<int, BaccaratBettingType, long, long>? OnResultBetAreaCoin;
    public event Action<int, long>? OnResultCoin;
    public event Action<int>? OnShowMaxwin;
    public event Action<bool>? OnShowPair;
    public event Action<bool>? OnNatural;
    public event Action? OnEnterGame;
    public event Action? OnGC;

    /// <summary>The manager; null only while the application quits.</summary>
    public static BCR_NL_GameManager Instance =>
        GetInstance() ?? throw new InvalidOperationException("The Baccarat game manager is gone (the application is quitting).");

    /// <summary>The game-server client the table runs on, taken when the manager is created.</summary>
    public GameServerIO socket => _socket.IsLive() ? _socket! : (_socket = GameServerIO.GetInstance());

    protected override void OnWake()
    {
        base.OnWake();
        _socket = GameServerIO.GetInstance();
    }

    /// <summary>
    /// Sends a table action (message 6201) with the next sequence number. While the socket is not connected the
    /// message cannot go out: a live table tells the player so, rather than acting as if it had been placed; a
    /// replay drops it quietly. False when nothing was sent.
    /// </summary>
    public bool SendBaccaratAction(BaccaratActionType type, int actionData)
    {
        if (!socket.IsConnected)
        {
            if (!BCR_NL_GameData.GetInstance().isReplay && type != BaccaratActionType.RefreshGameData)
            {
                BCR_NL_ErrorFunc.NotConnected();
            }
            return false;
        }
        long seq = GameServerManager.GetInstance().GetSeq();
        var body = MessageBody.Build(builder => C2GS_BACCARAT_ACTION.CreateC2GS_BACCARAT_ACTION(builder, seq, type, actionData));
        socket.SendPacket(MessageId.C2GS_BaccaratAction, body);
        return true;
    }

    /// <summary>
    /// Starts the table on the scene object: a replay adds its driver and opens no connection; a refresh asks the
    /// open connection for the table state; otherwise a new connection is made with the saved entry. Then the
    /// handlers are registered (nothing when the web layer has registered them already).
    /// </summary>
    public void InitScene(Node sceneObject)
    {
        isEnterGame = true;
        if (BCR_NL_GameData.GetInstance().isReplay)
        {
            sceneObject.GetOrAddComponent<ReplayBaccarat>();
        }
        else if (isRefresh)
        {
            isRefresh = false;
            SendBaccaratAction(BaccaratActionType.RefreshGameData, 0);
        }
        else
        {
            GameServerManager.ConnectNew();
        }
        InitEvent();
    }

    /// <summary>Raises <see cref="OnEnterGame"/> (the replay driver raises it before its first message).</summary>
    public void RaiseEnterGame() => OnEnterGame?.Invoke();

    /// <summary>Raises <see cref="OnGC"/>: the table is left or reloaded; tweens and pooled objects are given back.</summary>
    public void RaiseGC() => OnGC?.Invoke();

    /// <summary>Raises <see cref="OnBaccaratGame"/> with an update that the manager does not apply (developer scenes).</summary>
    public void RaiseBaccaratGame(C_BaccaratGame_NL game) => OnBaccaratGame?.Invoke(game);

    /// <summary>Raises one result event by area, as the result relay would (developer scenes).</summary>
    public void RaiseResult(BaccaratBettingType area)
    {
        switch (area)
        {
            case BaccaratBettingType.PP: OnPP?.Invoke(); break;
            case BaccaratBettingType.PW: OnPW?.Invoke(); break;
            case BaccaratBettingType.TIE: OnTie?.Invoke(); break;
            case BaccaratBettingType.BW: OnBW?.Invoke(); break;
            case BaccaratBettingType.BP: OnBP?.Invoke(); break;
            case BaccaratBettingType.S6: OnSuper6?.Invoke(); break;
        }
    }

    /// <summary>Raises <see cref="OnShowPair"/> (the result effects view raises it when a pair is revealed).</summary>
    public void RaiseShowPair(bool isPlayer) => OnShowPair?.Invoke(isPlayer);

    /// <summary>Raises <see cref="OnNatural"/> (the result effects view raises it when a natural is revealed).</summary>
    public void RaiseNatural(bool isPlayer) => OnNatural?.Invoke(isPlayer);

    /// <summary>Raises <see cref="OnShowMaxwin"/> (developer scenes).</summary>
    public void RaiseShowMaxwin(int seat) => OnShowMaxwin?.Invoke(seat);
}

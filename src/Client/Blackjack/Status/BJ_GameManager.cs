using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The controller of the Blackjack table scene. It starts the table (data reset, message handlers, the status
/// playback, then a new connection, a refresh request or a replay), turns each enter and action message into
/// store updates and a queue of timed statuses, plays the queue back one status at a time through
/// <see cref="BJ_GameData.OnGameStatus"/>, handles the server's notices and the loss of the connection, and
/// leaves for the lobby, another room or a restart. The server decides the round; every view reacts to the
/// status this component has just raised.
/// </summary>
public sealed partial class BJ_GameManager : Component
{
    public const string SceneName = "SceneBlackjack";
    public const string SceneLobby = "SceneLobby";
    public const string SceneIntro = "SceneIntro";

    /// <summary>The music of the table, from downloadable content.</summary>
    public const string Music = "BLACKJACK_BGM_INGAME";

    /// <summary>The language key of the multi-seat notice on entering.</summary>
    public const string MultiSeatToastKey = "blackjack_toast_multiseat";

    private const float PollSeconds = 0.05f;
    private const float FinishDelay = 0.2f;

    private static readonly SessionValue<BJ_GameManager?> s_instanceSession = new();

    private static BJ_GameManager? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>The real-time clock value before which the next queued status must not start.</summary>
    public float time_delay;

    private bool _eventsRegistered;
    private Action? _onGameFinish;

    public static BJ_GameManager GetInstance()
    {
        if (s_instance.IsLive())
        {
            return s_instance!;
        }
        var node = new Node("[BJ_GameManager]");
        ClientSession.Keep(node);
        return node.AddComponent<BJ_GameManager>();
    }

    public float GetTimeDelay() => time_delay;

    protected override void OnWake()
    {
        s_instance = this;
        OpenLoading();
    }

    protected override void OnShow()
    {
        GameSceneManager.sceneName = SceneName;
        var data = BJ_GameData.GetInstance();
        data.Init();
        BJ_PlayerDataManager.GetInstance().Init();
        BJ_PlayerSeatManager.GetInstance().Init();
        // The stores and managers that listen to the same messages exist before this table's handlers, so
        // they see each message first (the bet store empties itself before the seats of an entry arrive).
        BJ_HandGroupManager.GetInstance();
        BJ_BettingDataManager.GetInstance();
        BJ_ChipManager.GetInstance();
        AddEvent();
        AddGoLobby();
        StartRoutine(ProcessGameStatus());
        if (data.isReplay)
        {
            _ = GetComponent<ReplayBlackjack>() ?? Node.AddComponent<ReplayBlackjack>();
        }
        else if (!data.isRefresh)
        {
            GameServerManager.ConnectNew();
        }
        else
        {
            data.isRefresh = false;
            GameServerManager.GetInstance().BlackjackSenRoomInfo();
        }
    }

    protected override void OnHide()
    {
        RemoveEvent();
        RemoveGoLobby();
    }

    /// <summary>
    /// The status playback: each queued status becomes current when the one before it has held the stage for its
    /// seconds; while the table catches up, statuses follow each other within the frame.
    /// </summary>
    private IEnumerator ProcessGameStatus()
    {
        var data = BJ_GameData.GetInstance();
        while (true)
        {
            while (data.queue_gameStatuse.Count > 0)
            {
                if (Time.RealtimeSinceStartup < time_delay)
                {
                    yield return CommonCallback.WaitForSecond(PollSeconds);
                    continue;
                }
                var status = data.queue_gameStatuse.Dequeue();
                data.data_status = status;
                if (!BJ_TimeData.isEnter)
                {
                    time_delay = status.sec + Time.RealtimeSinceStartup;
                }
                data.OnGameStatus?.Invoke(status);
            }
            yield return CommonCallback.WaitForEndOfFrame;
        }
    }

    private void OnGameStatus(C_BJGameStatus status)
    {
        var data = BJ_GameData.GetInstance();
        switch (status.statusType)
        {
            case BJStatusType.SelectBet:
                data.InitShoe(data.data_gameInfo?.heapRemainCardNum ?? data.count_shoe);
                break;
            case BJStatusType.End:
                _onGameFinish ??= static () => BJ_GameData.GetInstance().OnGameFinish?.Invoke();
                StartRoutine(CommonCallback.SetTimeout(_onGameFinish, status.sec + FinishDelay));
                break;
        }
    }

    /// <summary>The loading cover over the table, when the scene has a popup layer that knows it.</summary>
    public static void OpenLoading()
    {
        if (PopupManager.GetInstance() is { } popups && popups.Get(Consts.POP_INGAMELOADING) is not null)
        {
            popups.Open(Consts.POP_INGAMELOADING);
        }
    }

    public static void CloseLoading() => PopupManager.GetInstance()?.Close(Consts.POP_INGAMELOADING);

    private void OnGameStatusReset() => time_delay = Time.RealtimeSinceStartup;

    private void OnRoomEnter() => BJ_GameData.GetInstance().GameServerCoin = WebServerData.GetInstance().playerData.coin;
}

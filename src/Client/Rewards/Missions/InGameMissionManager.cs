using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

/// <summary>
/// The mission of the game being played (a slot machine, or a card table whose definition carries the in-game
/// overlay, which says which mission rows count there): chosen from the mission store each time it changes, refreshed from the server whenever play may have moved it (the server counts the
/// progress; the client never reports any), with the player's current bet against the mission's minimum, the
/// player's weekly rank in the game, and the claim of a completed mission's reward.
/// </summary>
public sealed partial class InGameMissionManager : cSingletonObject<InGameMissionManager>, ITableMissionBar
{
    /// <summary>Level and experience, the missions with their phase, and the reward events.</summary>
    public const int MissionRefreshData = 263172;

    /// <summary>The vouchers, asked for as well where the table's overlay says so.</summary>
    public const int VoucherData = 2;

    /// <summary>A rank of 1 to this many is shown; any other as "-".</summary>
    public const int RankShown = 5000;

    public C_MissionData? data;

    /// <summary>For slots, the weekly ranking the rank comes from: 0 by total win, 2 by win multiplier.</summary>
    public int historyType;

    public long bestBetMoney;

    /// <summary>A bought spin's result has arrived and no refresh has been made for it yet.</summary>
    public bool isBuySpin;

    private int rank;

    // The game the kept rank was taken in: a rank is one game's weekly ranking and is never shown at another.
    private GameType rankGame;

    public event Action? OnData;
    public event Action? OnChangeRank;
    public event Action? OnToggleActivate;
    public event Action? OnRequestMission;
    public event Action? OnRequestRewardComplete;
    public event Action? OnChangeBestBetMoney;
    public event Action? OnInitGame;

    private MissionData? _store;
    private readonly Action _choose;
    private readonly Action _refresh;

    public InGameMissionManager()
    {
        _choose = ChooseMission;
        _refresh = RequestMissionData;
        _slotInit = OnSlotInit;
        _slotComplete = OnSlotCompleteState;
        _slotResult = OnSlotResult;
        _slotBet = SetSlotBestBet;
    }

    /// <summary>The player's weekly rank in the current game; 0 until one is known. Setting 0 is ignored; any other value is announced, changed or not.</summary>
    public int Rank
    {
        get => rank;
        set
        {
            if (value == 0)
            {
                return;
            }
            TakeRank(value, GameServerData.GetInstance().game_type);
            OnChangeRank?.Invoke();
        }
    }

    /// <summary>
    /// The kept rank when it was taken in the given game; 0 (not known) when it came from another game, so a table
    /// entered after a machine shows no rank until its own arrives.
    /// </summary>
    public int RankIn(GameType game) => rankGame == game ? rank : 0;

    private void TakeRank(int value, GameType game)
    {
        rank = value;
        rankGame = game;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _store = WebServerData.GetInstance().missionData;
        _store.OnChange += _choose;
        OnRequestMission += _refresh;
        SubscribeSlot();
        SubscribeTables();
    }

    protected override void OnDestroy()
    {
        if (_store is not null)
        {
            _store.OnChange -= _choose;
        }
        OnRequestMission -= _refresh;
        UnsubscribeSlot();
        UnsubscribeTables();
        base.OnDestroy();
    }

    /// <summary>
    /// The mission is complete once its progress has reached its goal (a progress past the goal counts too, as the
    /// mission list counts it; an exact test would leave such a mission unclaimable in the game).
    /// </summary>
    public bool IsCompleted() => data is { } mission && mission.prog >= mission.goal;

    /// <summary>Asks for fresh mission data (the manager itself sends the request).</summary>
    public void RequestMission() => OnRequestMission?.Invoke();

    /// <summary>The bar's info button: show or hide the toast.</summary>
    public void ToggleActivate() => OnToggleActivate?.Invoke();

    /// <summary>Sends the mission refresh; nothing in the developer test mode.</summary>
    public void RequestMissionData()
    {
        if (WebServerManager.NamedScreens.IsTest())
        {
            return;
        }
        int dataType = MissionRefreshData;
        if (CardTables.Current?.Overlay?.AsksVouchers?.Invoke() == true)
        {
            dataType |= VoucherData;
        }
        WebServerIO.GetInstance()?.Request(new ToS_GET_SELECTED_DATA { dataType = dataType }, false);
    }

    /// <summary>
    /// Claims the current mission's reward; its completion raises <see cref="OnRequestRewardComplete"/> and the caller
    /// may add its own. None in the developer test mode, or without a mission and its row.
    /// </summary>
    public RequestObject? RequestReward()
    {
        if (WebServerManager.NamedScreens.IsTest() || data?.tableData is not { } row || WebServerManager.GetInstance() is not { } web)
        {
            return null;
        }
        var request = web.MissionReward(row.ID);
        request.OnComplete += _ =>
        {
            OnRequestRewardComplete?.Invoke();
            SlotMachineHooks.RaiseMissionRewardPaid();
        };
        return request;
    }

    /// <summary>The game server's word that the missions moved (4004): its clock, then a refresh.</summary>
    public void OnUpdateMission(GS2C_UPDATEMISSION message)
    {
        GameServerData.GetInstance().time_server = message.Time;
        RequestMission();
    }

    /// <summary>The first mission of the store, in the server's order, whose row belongs to the game being played.</summary>
    public void ChooseMission()
    {
        var game = GameServerData.GetInstance().game_type;
        if ((game != GameType.Slot && CardTables.Get(game)?.Overlay is null) || _store is null)
        {
            return;
        }
        data = null;
        foreach (var (key, mission) in _store.data)
        {
            var candidate = C_MissionData.Parse(key, mission);
            if (candidate.tableData is { } row && IsValidForGame(row.GAME, game))
            {
                data = candidate;
                break;
            }
        }
        OnData?.Invoke();
    }

    /// <summary>
    /// Whether a mission row of the table's game number belongs to the game being played: 0 to the slots, any other
    /// to the card table whose overlay counts it.
    /// </summary>
    public static bool IsValidForGame(int missionGame, GameType game) => missionGame == SlotMissionGame
        ? game == GameType.Slot
        : game != GameType.Slot && CardTables.Get(game)?.Overlay?.CountsMission(missionGame) == true;

    /// <summary>The mission table's game number of the slots.</summary>
    public const int SlotMissionGame = 0;

    private void RaiseInitGame() => OnInitGame?.Invoke();

    private void RaiseChangeRank() => OnChangeRank?.Invoke();

    private void RaiseBestBet() => OnChangeBestBetMoney?.Invoke();
}

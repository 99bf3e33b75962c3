using Quenzor.Protocol;

namespace Cardlume.Rewards;

/// <summary>
/// The mission of the slot machine being played: chosen from the mission store each time it changes, refreshed
/// from the server after every paid spin (the server counts the progress), and compared with the current total
/// bet for the mission's minimum bet.
/// </summary>
public sealed class InGameMissionManager : cSingletonObject<InGameMissionManager>
{
    /// <summary>Level and experience, the missions with their phase, and the reward events.</summary>
    public const int MissionRefreshData = 263172;

    public C_MissionData? data;
    public long bestBetMoney;

    public event Action? OnData;
    public event Action? OnToggleActivate;
    public event Action? OnRequestMission;
    public event Action? OnChangeBestBetMoney;
    public event Action? OnInitGame;

    private MissionData? _store;

    protected override void OnWake()
    {
        base.OnWake();
        _store = WebServerData.GetInstance().missionData;
        _store.OnChange += ChooseMission;
        OnRequestMission += RequestMissionData;
        SlotMachineHooks.RulesReady += OnSlotInit;
        SlotMachineHooks.SpinCompleted += OnSpinComplete;
        SlotMachineHooks.TotalBetChanged += SetBestBet;
    }

    protected override void OnDestroy()
    {
        if (_store is not null)
        {
            _store.OnChange -= ChooseMission;
        }
        OnRequestMission -= RequestMissionData;
        SlotMachineHooks.RulesReady -= OnSlotInit;
        SlotMachineHooks.SpinCompleted -= OnSpinComplete;
        SlotMachineHooks.TotalBetChanged -= SetBestBet;
        base.OnDestroy();
    }

    public bool IsCompleted() => data is { } mission && mission.prog == mission.goal;

    public void RequestMission() => OnRequestMission?.Invoke();

    public void ToggleActivate() => OnToggleActivate?.Invoke();

    public void RequestMissionData() =>
        WebServerIO.GetInstance()?.Request(new ToS_GET_SELECTED_DATA { dataType = MissionRefreshData }, false);

    /// <summary>The first mission of the store, in the server's order, whose row belongs to the game being played.</summary>
    public void ChooseMission()
    {
        if (GameServerData.GetInstance().game_type != GameType.Slot || _store is null)
        {
            return;
        }
        data = null;
        foreach (var (key, mission) in _store.data)
        {
            var candidate = C_MissionData.Parse(key, mission);
            if (candidate.tableData is { GAME: 0 })
            {
                data = candidate;
                break;
            }
        }
        OnData?.Invoke();
    }

    private void OnSlotInit()
    {
        SetBestBet();
        OnInitGame?.Invoke();
    }

    private void SetBestBet()
    {
        if (SlotMachineHooks.Current() is not { } machine)
        {
            return;
        }
        bestBetMoney = machine.TotalBet;
        OnChangeBestBetMoney?.Invoke();
    }

    private void OnSpinComplete()
    {
        if (SlotMachineHooks.Current() is not { FreeSpins: true })
        {
            RequestMission();
        }
    }
}

using Cardlume.Net;
using Quenzor.Protocol;
using Cardlume.Rewards;
using Cardlume.SlotEngine;

namespace Cardlume.DevScenes;

/// <summary>
/// The in-game mission bar, rank view and level-up toast against canned mission data, as in a slot machine: the
/// scene sets the test flag (so the bar's requests and buttons stay local), makes the game a slot machine
/// ("alvenor"), and its buttons set a mission's progress, clear a whole phase, set ranks and raise the level.
/// </summary>
public sealed class TestUIInGameMission : Component
{
    public const string SceneName = nameof(TestUIInGameMission);
    public const string Machine = "alvenor";

    /// <summary>The first mission of each set: the one whose progress or completion the buttons change.</summary>
    public const string FirstOfSet1 = "MS_101";
    public const string FirstOfSet2 = "MS_301";

    /// <summary>The canned sets: each mission's id and goal (progress 0, not completed) and the phase.</summary>
    public static readonly (string Id, long Goal)[] Set1 = [(FirstOfSet1, 5), ("MS_102", 5), ("MS_103", 2), ("MS_104", 1)];
    public static readonly (string Id, long Goal)[] Set2 = [(FirstOfSet2, 3), ("MS_102", 5), ("MS_103", 2), ("MS_104", 1)];
    public const int Set1Phase = 1;
    public const int Set2Phase = 3;

    /// <summary>The rank buttons: the ranking kind (0 by winnings, 2 by win multiple) and the rank.</summary>
    public static readonly (int HistoryType, int Rank)[] Ranks = [(0, 1), (2, 50), (0, 4999), (0, -1)];

    public Dictionary<string, P_Mission> missions = new(StringComparer.Ordinal);
    public P_MissionInfo? info;

    private readonly List<(Button Button, Action Click)> _bound = new();

    private static WebServerData Data => WebServerData.GetInstance();

    protected override void OnWake()
    {
        TestManager.isTest = true;
        GameServerData.GetInstance().game_type = GameType.Slot;
        SlotManager_Base.game_id = Machine;
        Data.playerData.voucherFree = 1;
        SetLevel(1);
        Build(Set1, Set1Phase, null);
    }

    protected override void OnShow()
    {
        for (int i = 1; i <= 5; i++)
        {
            int number = i;
            Bind("btns_mission/btn_test" + i, () => OnMission(number));
        }
        for (int i = 1; i <= Ranks.Length; i++)
        {
            int number = i;
            Bind("btns_rank/btn_test" + i, () => OnRank(number));
        }
        Bind("btn_levelup", OnLevelUp);
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            button.OnClick.RemoveListener(click);
        }
        _bound.Clear();
    }

    /// <summary>Mission buttons: 1 to 3 set the first mission of set 1 to 0, 1 and 5; 4 starts set 2; 5 clears every mission of set 2's phase.</summary>
    public void OnMission(int number)
    {
        switch (number)
        {
            case >= 1 and <= 3:
                long progress = number switch { 1 => 0, 2 => 1, _ => 5 };
                Build(Set1, Set1Phase, map => map[FirstOfSet1].prog = progress);
                break;
            case 4:
                Build(Set2, Set2Phase, map => map[FirstOfSet2].prog = 0);
                break;
            case 5:
                Build(Set2, Set2Phase, map => map[FirstOfSet2].completed = true);
                info = Info(Set2Phase);
                info.clear_cnt = 5;
                missions = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
                Data.missionData.Init(missions, info);
                break;
        }
    }

    /// <summary>Rank buttons: the ranking kind first, then the rank, whose change redraws the rank view.</summary>
    public static void OnRank(int number)
    {
        if (number < 1 || number > Ranks.Length || InGameMissionManager.GetInstance() is not { } manager)
        {
            return;
        }
        var (historyType, rank) = Ranks[number - 1];
        manager.historyType = historyType;
        manager.Rank = rank;
    }

    /// <summary>One level up: the toast shows, as a level is already known.</summary>
    public static void OnLevelUp() => SetLevel(Data.bonusData.lv + 1);

    private static void SetLevel(int level) =>
        Data.bonusData.Init(new Dictionary<string, int>(StringComparer.Ordinal) { [BonusData.LV] = level });

    /// <summary>Makes a canned set as a new map and phase record, lets the button change it, and hands both to the mission store.</summary>
    private void Build((string Id, long Goal)[] set, int phase, Action<Dictionary<string, P_Mission>>? change)
    {
        missions = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
        foreach (var (id, goal) in set)
        {
            missions[id] = new P_Mission { prog = 0, goal = goal, completed = false };
        }
        info = Info(phase);
        change?.Invoke(missions);
        Data.missionData.Init(missions, info);
    }

    private static P_MissionInfo Info(int phase) => new() { phase = phase, clear_cnt = 0, clear_goal = 5, reroll_cnt = 17, remain_time = 69838 };

    private void Bind(string path, Action click)
    {
        if (Node.Find(path)?.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(click);
            _bound.Add((button, click));
        }
    }
}

using System.Globalization;

namespace Cardlume.Net;

/// <summary>The missions of the current phase and the phase itself.</summary>
public sealed class MissionData : IClearable
{
    private const int LastPhase = 3;

    private readonly WebDataServices _services;
    private bool is_phase_change;

    internal MissionData(WebDataServices services) => _services = services;

    public event Action? OnChange;

    public Dictionary<string, P_Mission> data = new(StringComparer.Ordinal);

    public P_MissionInfo? mission_info;

    /// <summary>Local time at which the phase ends.</summary>
    public DateTime left_time = DateTime.MinValue;

    /// <summary>
    /// Replaces the missions and the phase; the phase-change flag is set when a phase was held before and
    /// the new one differs. A null mission block changes nothing.
    /// </summary>
    /// <exception cref="FormatException">The mission block came without its info block; nothing changes then.</exception>
    public void Init(Dictionary<string, P_Mission>? missions, P_MissionInfo? info) =>
        StoreBatch.Run(batch => Stage(missions, info, batch));

    internal void Stage(Dictionary<string, P_Mission>? missions, P_MissionInfo? info, StoreBatch batch)
    {
        if (missions is null)
        {
            return;
        }
        if (info is null)
        {
            throw new FormatException("A mission block arrived without its mission info block.");
        }
        var phaseChange = mission_info is not null && mission_info.phase != info.phase;
        var ends = StoreTime.After(_services.LocalNowSource(), info.remain_time);
        batch.Add(
            () =>
            {
                is_phase_change = phaseChange;
                data = missions;
                left_time = ends;
                mission_info = info;
            },
            () => OnChange?.Invoke());
    }

    /// <summary>True while the phase has time left.</summary>
    public bool IsLeftTime => _services.LocalNowSource() < left_time;

    /// <summary>True when the last phase is reached and its clears meet the goal.</summary>
    public bool IsAllClear() =>
        mission_info is { } info && info.phase == LastPhase && info.clear_cnt >= info.clear_goal;

    /// <summary>The phase-change flag of the last block.</summary>
    public bool CheckPhaseChange() => is_phase_change;

    /// <summary>
    /// The mission screen's developer step: one more clear, and after the fifth the next phase (unless the
    /// last one is reached) with its flag set.
    /// </summary>
    public void TestPhaseChange()
    {
        is_phase_change = false;
        if (mission_info is { } info)
        {
            info.clear_cnt++;
            if (info.clear_cnt > 4 && info.phase != LastPhase)
            {
                info.phase++;
                info.clear_cnt = 0;
                info.clear_goal = 5;
                is_phase_change = true;
            }
        }
        OnChange?.Invoke();
    }

    /// <summary>The mission table's GAME of the missions played on any slot machine; the tables' games are their own.</summary>
    public const int SlotGame = 0;

    /// <summary>The picture name of a mission's game: the slots' own, else the one its table registered; empty for a game of no table.</summary>
    public static string GetImageName(int game) => game == SlotGame ? "All" : MissionGameTerms.Of(game).Picture ?? "";

    /// <summary>The number of held missions that have a mission table row and whose progress has reached the goal.</summary>
    public int GetCompleteCount()
    {
        var table = _services.Tables();
        var count = 0;
        foreach (var (id, mission) in data)
        {
            if (mission.prog >= mission.goal && GetTableRow(table, id) is not null)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The mission table row with that id, or null.</summary>
    public static TableRowMission? GetTableRow(string key) => GetTableRow(WebDataServices.Default.Tables(), key);

    internal static TableRowMission? GetTableRow(TableManager tables, string key) =>
        tables.TABLE_MISSION.Find(row => row.ID == key);

    /// <summary>The localised name of a mission's game: the slots', else the one its table registered; empty text for an unknown game.</summary>
    public static string GetGameName(int game) =>
        Text(game == SlotGame ? "r_scene_mission_slot" : MissionGameTerms.Of(game).NameKey);

    /// <summary>The localised rule name of a mission's game, as its table registered it; empty text for a game without one.</summary>
    public static string GetGameSubName(int game) => Text(MissionGameTerms.Of(game).RuleKey);

    private static string Text(string? key) => key is null ? "" : LocalizingManager.GetStr(key);

    /// <summary>
    /// The mission's text: its TEXT format filled with GOAL in the short money form and, by TYPE, PARAM_A (type 2),
    /// PARAM_A and PARAM_B (type 3) or all three parameters (type 4), each in the short money form when it is a
    /// whole number and as written otherwise. A TEXT that asks for more arguments than its type passes is shown
    /// as written rather than failing.
    /// </summary>
    public static string GetText(TableRowMission row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var goal = StringUtil.ParseMoney(row.GOAL);
        object[] args = row.TYPE switch
        {
            2 => [goal, Param(row.PARAM_A)],
            3 => [goal, Param(row.PARAM_A), Param(row.PARAM_B)],
            4 => [goal, Param(row.PARAM_A), Param(row.PARAM_B), Param(row.PARAM_C)],
            _ => [goal],
        };
        try
        {
            return string.Format(CultureInfo.CurrentCulture, row.TEXT, args);
        }
        catch (FormatException)
        {
            return row.TEXT;
        }
    }

    private static string Param(string value) =>
        long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? StringUtil.ParseMoney(number)
            : value;

    /// <summary>Empties the missions; the phase stays.</summary>
    public void Clear() => data = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
}

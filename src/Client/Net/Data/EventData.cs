namespace Cardlume.Net;

/// <summary>The running lobby events, by event key.</summary>
public sealed class EventData : IClearable
{
    public const string EVT_ATTENDANCE = "EVT_ATTENDANCE";
    public const string EVT_SPECIALREWARD = "EVT_SPECIALREWARD";
    public const string EVT_LINKEDINVITE = "EVT_LINKEDINVITE";
    public const string EVT_PIGGYBANK = "EVT_PIGGYBANK";
    public const string EVT_REWARDLEVELUP = "EVT_REWARDLEVELUP";
    public const string EVT_REWARD10DAYS = "EVT_REWARD10DAYS";
    public const string EVT_SPECIALMISSION = "EVT_SPECIALMISSION";
    public const string EVT_SELECTPRIZE = "EVT_SELECTPRIZE";
    public const string EVT_GOALRWD_PLAYGAME = "EVT_GOALRWD_PLAYGAME";
    public const string EVT_GOALRWD_WINGAME = "EVT_GOALRWD_WINGAME";
    public const string EVT_GOALRWD_ALLINWIN = "EVT_GOALRWD_ALLINWIN";

    private static readonly string[] GoalRewardKeys = [EVT_GOALRWD_PLAYGAME, EVT_GOALRWD_WINGAME, EVT_GOALRWD_ALLINWIN];

    public event Action? OnChange;

    public P_Event? attenance;
    public P_Event? evt_SpecialAttend;
    public P_Event? linkedInvite;
    public P_Event? piggyEvent;
    public P_Event? levelUp;
    public P_Event? tenDaysAttence;
    public P_Event? specialMission;
    public P_Event? luckEntry;

    public Dictionary<string, P_Event> goalRwdEvent = new(StringComparer.Ordinal);

    private static readonly EngineValue<Dictionary<string, Func<string, bool>>> s_alertsEngine = new(static () => new Dictionary<string, Func<string, bool>>(StringComparer.Ordinal));

    private static Dictionary<string, Func<string, bool>> s_alerts => s_alertsEngine.Value;

    /// <summary>
    /// Lets an event's popup answer the red-dot state of its event key (the goal-reward popup for its three keys,
    /// the special mission, package, lucky entry and piggy bank popups for theirs); the answer is given the key.
    /// </summary>
    public static void SetAlert(string key, Func<string, bool> alert)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        s_alerts[key] = alert ?? throw new ArgumentNullException(nameof(alert));
    }

    /// <summary>
    /// The red-dot state of an event, as its popup tells it; false for "EVT_SPECIALREWARD", for every other key and
    /// while the event's popup is not in the build.
    /// </summary>
    public bool GetAlert(string key) =>
        key != EVT_SPECIALREWARD && s_alerts.TryGetValue(key, out var alert) && alert(key);

    /// <summary>
    /// Replaces each event the block holds; an event the block lacks keeps its old record. A null block
    /// changes nothing.
    /// </summary>
    public void Init(Dictionary<string, P_Event>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, P_Event>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        var goals = new Dictionary<string, P_Event>(goalRwdEvent, StringComparer.Ordinal);
        foreach (var key in GoalRewardKeys)
        {
            if (map.TryGetValue(key, out var goal))
            {
                goals[key] = goal;
            }
        }
        batch.Add(
            () =>
            {
                attenance = Pick(map, EVT_ATTENDANCE, attenance);
                evt_SpecialAttend = Pick(map, EVT_SPECIALREWARD, evt_SpecialAttend);
                linkedInvite = Pick(map, EVT_LINKEDINVITE, linkedInvite);
                piggyEvent = Pick(map, EVT_PIGGYBANK, piggyEvent);
                levelUp = Pick(map, EVT_REWARDLEVELUP, levelUp);
                tenDaysAttence = Pick(map, EVT_REWARD10DAYS, tenDaysAttence);
                specialMission = Pick(map, EVT_SPECIALMISSION, specialMission);
                luckEntry = Pick(map, EVT_SELECTPRIZE, luckEntry);
                goalRwdEvent = goals;
            },
            () => OnChange?.Invoke());
    }

    /// <summary>The goal-reward event under the key, or null.</summary>
    public P_Event? GetGoalRwdEvent(string key) => goalRwdEvent.GetValueOrDefault(key);

    /// <summary>True when a linked-invite event was received.</summary>
    public bool UseLinkedInvite() => linkedInvite is not null;

    public void Clear()
    {
        attenance = null;
        evt_SpecialAttend = null;
        linkedInvite = null;
        piggyEvent = null;
        levelUp = null;
        tenDaysAttence = null;
        specialMission = null;
        luckEntry = null;
        goalRwdEvent = new Dictionary<string, P_Event>(StringComparer.Ordinal);
    }

    private static P_Event? Pick(Dictionary<string, P_Event> map, string key, P_Event? held) =>
        map.TryGetValue(key, out var received) ? received : held;
}

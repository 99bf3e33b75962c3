using System.Reflection;
using System.Text.Json;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

/// <summary>
/// Reads a hub as plain text: every field of every store, private ones included, and the hub's own clock
/// and flag fields; and counts the change events of the stores that replies feed. Two readings differ
/// exactly where some state changed.
/// </summary>
internal sealed class StoreProbe
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly Dictionary<string, int> _raised = new(StringComparer.Ordinal);

    public StoreProbe(WebServerData hub)
    {
        hub.playerData.OnChangeData += () => Count(nameof(hub.playerData));
        hub.channelData.OnChange += () => Count(nameof(hub.channelData));
        hub.settingData.OnChange += () => Count(nameof(hub.settingData));
        hub.avatarData.OnChange += () => Count(nameof(hub.avatarData));
        hub.membershipPlanData.OnChange += () => Count(nameof(hub.membershipPlanData));
        hub.shopDatas.OnChange += () => Count(nameof(hub.shopDatas));
        hub.eventDatas.OnChange += () => Count(nameof(hub.eventDatas));
        hub.popupListData.OnPopupListChange += _ => Count(nameof(hub.popupListData));
        hub.missionData.OnChange += () => Count(nameof(hub.missionData));
        hub.achievementData.OnChange += () => Count(nameof(hub.achievementData));
        hub.bonusData.OnChange += () => Count(nameof(hub.bonusData));
        hub.timeBonusData.OnChange += () => Count(nameof(hub.timeBonusData));
        hub.questData.OnChange += () => Count(nameof(hub.questData));
        hub.tutorialData.OnChange += () => Count(nameof(hub.tutorialData));
        hub.shopEventPopData.OnChange += () => Count(nameof(hub.shopEventPopData));
        hub.rewardEventData.OnChange += () => Count(nameof(hub.rewardEventData));
        hub.noticeDatas.OnChange += () => Count(nameof(hub.noticeDatas));
        hub.eventBannersData.OnChange += () => Count(nameof(hub.eventBannersData));
        hub.girlCharData.OnChange += () => Count(nameof(hub.girlCharData));
        hub.datingData.OnChange += () => Count(nameof(hub.datingData));
        hub.costumeData.OnChange += () => Count(nameof(hub.costumeData));
    }

    /// <summary>Change events raised so far, by the hub's field name of the store.</summary>
    public IReadOnlyDictionary<string, int> Raised => _raised;

    public void Reset() => _raised.Clear();

    /// <summary>The state of every store, by the hub's field name, and of the hub itself under "hub".</summary>
    public static Dictionary<string, string> Read(WebServerData hub)
    {
        var state = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["hub"] = $"{hub.time_server}|{hub.time_client}|{hub.ranking_endtime}|{hub.next_init_time}|{hub.new_day}|{hub.use_facebook}",
        };
        foreach (var field in typeof(WebServerData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            state[field.Name] = ReadStore(field.GetValue(hub)!);
        }
        return state;
    }

    /// <summary>The names whose state differs between two readings.</summary>
    public static List<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        before.Keys.Where(name => before[name] != after[name]).Order(StringComparer.Ordinal).ToList();

    private static string ReadStore(object store)
    {
        var parts = new List<string>();
        foreach (var field in store.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            // Event handlers and links to services or other stores are not the store's own data.
            if (typeof(Delegate).IsAssignableFrom(field.FieldType) || IsLink(field))
            {
                continue;
            }
            parts.Add($"{field.Name}={JsonSerializer.Serialize(field.GetValue(store), Json)}");
        }
        return string.Join("; ", parts);
    }

    private static bool IsLink(FieldInfo field) =>
        field.IsPrivate && field.FieldType.Namespace is "Cardlume.Net" or "Cardlume.Rewards" or "Cardlume.Lobby"
        && !field.FieldType.Name.StartsWith("P_", StringComparison.Ordinal);

    private void Count(string name) => _raised[name] = _raised.GetValueOrDefault(name) + 1;
}

using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// A reward-track package's event entry as read: seconds left, attendance days counted, the goal of the last reward
/// claimed, the event's picture, the package's name and the goals and their rewards by their 0-based position. Numbers that do not read are 0; an entry
/// of the rewards that is not exactly a goal and its reward joined by "=" is skipped; without rewards there is no
/// goal map.
/// </summary>
public sealed class PackageEventData
{
    public long LeftSec;
    public int Days;
    public int Rcvd;
    public string Imageurl = "";

    /// <summary>The package's name ("TITLE"); empty when not named.</summary>
    public string Title = "";
    public Dictionary<int, int>? dic_Goal;

    /// <summary>The goods the package paid when bought ("REWARD": entries joined by ","); empty when not named.</summary>
    public string Reward = "";

    /// <summary>What each goal pays, by the goal's position: one goods entry ("CHIP:1000000"), as the rewards name it.</summary>
    public Dictionary<int, string>? dic_Reward;

    public static PackageEventData From(IReadOnlyDictionary<string, string>? entry)
    {
        var data = new PackageEventData();
        if (entry is null)
        {
            return data;
        }
        data.LeftSec = entry.TryGetValue("LEFTSEC", out var left) && long.TryParse(left, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
        data.Days = Int(entry, "DAYS");
        data.Rcvd = Int(entry, "RCVD");
        data.Imageurl = entry.TryGetValue("IMAGE", out var image) ? image ?? "" : "";
        data.Title = entry.TryGetValue("TITLE", out var title) ? title ?? "" : "";
        data.Reward = entry.TryGetValue("REWARD", out var paid) ? paid ?? "" : "";
        if (entry.TryGetValue("REWARDS", out var rewards) && rewards is not null)
        {
            data.dic_Goal = [];
            data.dic_Reward = [];
            var entries = rewards.Split('&');
            for (int position = 0; position < entries.Length; position++)
            {
                var pieces = entries[position].Split('=');
                if (pieces.Length == 2)
                {
                    data.dic_Goal[position] = int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var goal) ? goal : 0;
                    data.dic_Reward[position] = pieces[1];
                }
            }
        }
        return data;
    }

    private static int Int(IReadOnlyDictionary<string, string> entry, string key) =>
        entry.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

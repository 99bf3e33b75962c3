using System.Globalization;

namespace Cardlume.Social;

/// <summary>
/// The base of the profile's statistics panels: while shown it displays the statistics group of its
/// <see cref="key"/> from the profile popup's last reply, at once and again at every new reply. Without a reply, or
/// without a group of its key, it keeps what it showed.
/// </summary>
public class UIProfileBase : Component
{
    public string key = "COMMON";

    private Action? _onChange;

    /// <summary>The date text of a week written YYMMDD: "MM.dd.20yy"; the number itself when it cannot be read so.</summary>
    public static string ConvertToDateString(long week)
    {
        var text = week.ToString("D6", CultureInfo.InvariantCulture);
        if (week < 0 || text.Length != 6)
        {
            return week.ToString(CultureInfo.InvariantCulture);
        }
        return text.Substring(2, 2) + "." + text.Substring(4, 2) + ".20" + text[..2];
    }

    /// <summary>The rank text: "-" below 1, else the grouped rank as the client's language writes a place ("2위"; "2nd").</summary>
    public static string RankText(long rank) => rank < 1 ? "-" : StringUtil.GetPlace(rank);

    /// <summary>A value of a map; 0 when the map or the key is missing.</summary>
    public static long Value(Dictionary<string, long>? map, string key) => map is not null && map.TryGetValue(key, out var value) ? value : 0;

    public void InitData()
    {
        var group = PlayerCompareData.GetInfo(PopProfile.data, key);
        if (group is not null)
        {
            Display(group);
        }
    }

    public void OnChange() => InitData();

    public virtual void Display(P_PlayerInfo info)
    {
    }

    protected override void OnShow()
    {
        _onChange ??= OnChange;
        PopProfile.OnChange += _onChange;
        InitData();
    }

    protected override void OnHide() => PopProfile.OnChange -= _onChange;

    protected static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}

using System.Globalization;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// A special mission event record read for the popup: the banner, guide and notice, and for missions 1 to 3 in
/// turn their claim values and their goal, progress and received flag ("GOAL=..&amp;PROG=..&amp;RCVD=.."; pairs not
/// of the "name=value" form and other names are skipped).
/// </summary>
public sealed class PlayGirlMissionEventData
{
    public const int MAX_MISSION = 3;

    public string Imageurl = "";
    public string GuideUrl = "";
    public string notice = "";
    public List<int> list_Goal = [];
    public List<int> list_Prog = [];
    public List<string> list_Rcvd = [];
    public List<string> list_Mission = [];

    public static PlayGirlMissionEventData From(P_Event record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var data = new PlayGirlMissionEventData
        {
            Imageurl = record.GetValueOrDefault("IMAGE") ?? "",
            GuideUrl = record.GetValueOrDefault("GUIDE") ?? "",
            notice = record.GetValueOrDefault("NOTICE") ?? "",
        };
        for (int n = 1; n <= MAX_MISSION; n++)
        {
            var key = n.ToString(CultureInfo.InvariantCulture);
            if (record.GetValueOrDefault("MISSION_" + key) is { Length: > 0 } mission)
            {
                data.list_Mission.Add(mission);
            }
            if (record.GetValueOrDefault("MISSIONDATA_" + key) is not { Length: > 0 } state)
            {
                continue;
            }
            foreach (var pair in state.Split('&'))
            {
                var parts = pair.Split('=');
                if (parts.Length != 2)
                {
                    continue;
                }
                switch (parts[0])
                {
                    case "GOAL":
                        data.list_Goal.Add(Number(parts[1]));
                        break;
                    case "PROG":
                        data.list_Prog.Add(Number(parts[1]));
                        break;
                    case "RCVD":
                        data.list_Rcvd.Add(parts[1]);
                        break;
                }
            }
        }
        return data;
    }

    /// <summary>
    /// The missions whose every value is present: a record in which a mission lacks one leaves the lists of
    /// unequal length, and only the missions all lists reach are shown.
    /// </summary>
    public int Count => Math.Min(Math.Min(list_Mission.Count, list_Goal.Count), Math.Min(list_Prog.Count, list_Rcvd.Count));

    /// <summary>True when some mission is reached and not yet received.</summary>
    public bool HasMissionToClaim()
    {
        for (int i = 0; i < Count; i++)
        {
            if (list_Prog[i] >= list_Goal[i] && list_Rcvd[i] == "0")
            {
                return true;
            }
        }
        return false;
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The piggy bank's event entry as read: seconds left, stages taken, chips in the current stage's bank, the notice
/// code, the number of stages and each stage's goal and price. Numbers that do not read are 0; a stage value that is
/// not two "name=value" parts joined by "&amp;" is skipped.
/// </summary>
public sealed class PiggyEventData
{
    public long LeftSec;
    public int Rcvd;
    public long Prog;
    public string notice = "";
    public int StepCount;
    public Dictionary<int, long> dic_Goal = [];
    public Dictionary<int, string> dic_Price = [];

    public static PiggyEventData From(IReadOnlyDictionary<string, string>? entry)
    {
        var data = new PiggyEventData();
        if (entry is null)
        {
            return data;
        }
        data.LeftSec = Long(entry, "LEFTSEC");
        data.Rcvd = (int)Math.Clamp(Long(entry, "RCVD"), int.MinValue, int.MaxValue);
        data.Prog = Long(entry, "PROG");
        data.notice = entry.TryGetValue("NOTICE", out var notice) ? notice ?? "" : "";
        if (!entry.ContainsKey("STEP_COUNT"))
        {
            return data;
        }
        data.StepCount = (int)Math.Clamp(Long(entry, "STEP_COUNT"), 0, 1000);
        for (int stage = 1; stage <= data.StepCount; stage++)
        {
            if (!entry.TryGetValue("STEP_" + stage.ToString(CultureInfo.InvariantCulture), out var value) || value is null)
            {
                continue;
            }
            var parts = value.Split('&');
            if (parts.Length != 2)
            {
                continue;
            }
            foreach (var part in parts)
            {
                var pair = part.Split('=');
                if (pair.Length != 2)
                {
                    continue;
                }
                if (pair[0] == "GOAL")
                {
                    data.dic_Goal[stage] = long.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var goal) ? goal : 0;
                }
                else if (pair[0] == "PRICE")
                {
                    data.dic_Price[stage] = pair[1];
                }
            }
        }
        return data;
    }

    private static long Long(IReadOnlyDictionary<string, string> entry, string key) =>
        entry.TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

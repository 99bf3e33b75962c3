using System.Globalization;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// A lucky entry event record read for the popup: the tickets earned, spent and their maximum, the banner, guide
/// and notice, the prizes' entry values and selection counts (1 to 3, those present) and the ticket missions with
/// their counts (a mission's data must be two "name=count" pairs; the first pair's count is kept).
/// </summary>
public sealed class PlayLuckEntryEventData
{
    public const int MAX_PRIZE = 3;

    public int Max_Ticket;
    public int Cur_Ticket;
    public int Used_Ticket;
    public string GuideUrl = "";
    public string ImageUrl = "";
    public string notice = "";
    public List<string> list_prize = [];
    public List<int> list_prizecount = [];
    public List<string> list_goal = [];
    public List<int> list_goalcount = [];

    /// <summary>The tickets not yet spent (never below 0).</summary>
    public int TicketsLeft => Math.Max(0, Cur_Ticket - Used_Ticket);

    public static PlayLuckEntryEventData From(P_Event record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var data = new PlayLuckEntryEventData
        {
            Max_Ticket = Number(record.GetValueOrDefault("TICKET_MAX")),
            Cur_Ticket = Number(record.GetValueOrDefault("TICKET_CNT")),
            Used_Ticket = Number(record.GetValueOrDefault("TICKET_USED")),
            GuideUrl = record.GetValueOrDefault("GUIDE") ?? "",
            ImageUrl = record.GetValueOrDefault("IMAGE") ?? "",
            notice = record.GetValueOrDefault("NOTICE") ?? "",
        };
        for (int n = 1; n <= MAX_PRIZE; n++)
        {
            var key = n.ToString(CultureInfo.InvariantCulture);
            if (record.TryGetValue("PRIZE_" + key, out var prize) && prize is not null)
            {
                data.list_prize.Add(prize);
            }
            if (record.TryGetValue("PRIZE_SELCNT_" + key, out var count))
            {
                data.list_prizecount.Add(Number(count));
            }
        }
        if (record.GetValueOrDefault("MISSION_LIST") is { Length: > 0 } missions)
        {
            foreach (var mission in missions.Split(','))
            {
                data.list_goal.Add(mission);
                var pairs = (record.GetValueOrDefault("MISSIONDATA_" + mission) ?? "").Split('&');
                var first = pairs.Length == 2 ? pairs[0].Split('=') : [];
                if (first.Length == 2)
                {
                    data.list_goalcount.Add(Number(first[1]));
                }
            }
        }
        return data;
    }

    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

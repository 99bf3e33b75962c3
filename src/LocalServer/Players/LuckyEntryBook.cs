using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// One player's lucky entries: the tickets earned (from the table hands played), the tickets spent and each
/// prize's entries. Every ticket is spent by its own once-mark, so that two sessions entering together cannot
/// spend one ticket twice.
/// </summary>
internal sealed class LuckyEntryBook(LocalStore store, string userId)
{
    public const string TicketKind = "LUCKYENTRY:";
    public const string PrizeKind = "LUCKYENTRY_PRIZE:";

    public int Earned => (int)Math.Min(LuckyEntry.MaxTickets, Hands / LuckyEntry.HandsPerTicket);

    public int Used => store.State.GetMarks(userId, TicketKind).Count;

    private long Hands => new GoalRewardBook(store, userId).Progress(GoalRewards.PlayGame);

    /// <summary>The event record: tickets earned, spent and their maximum, the prizes with their entries, the ticket mission.</summary>
    public P_Event Record()
    {
        var entries = store.State.GetMarks(userId, PrizeKind);
        var record = new P_Event
        {
            ["TICKET_CNT"] = Number(Earned),
            ["TICKET_USED"] = Number(Used),
            ["TICKET_MAX"] = Number(LuckyEntry.MaxTickets),
            ["MISSION_LIST"] = LuckyEntry.Mission,
            ["MISSIONDATA_" + LuckyEntry.Mission] = string.Create(CultureInfo.InvariantCulture, $"HANDS={Hands}&PER_TICKET={LuckyEntry.HandsPerTicket}"),
            ["IMAGE"] = GoalRewards.BannerOf(LuckyEntry.EventId),
            ["NOTICE"] = LuckyEntry.EventId,
            ["GUIDE"] = "",
        };
        for (int i = 0; i < LuckyEntry.Prizes.Count; i++)
        {
            var prize = LuckyEntry.Prizes[i];
            var n = Number(i + 1);
            record["PRIZE_" + n] = prize;
            record["PRIZE_SELCNT_" + n] = Number(entries.Count(mark => mark.EndsWith(":" + prize, StringComparison.Ordinal)));
        }
        return record;
    }

    /// <summary>Spends the next ticket on an entry for the prize; false for an unknown prize or no ticket left.</summary>
    public bool Enter(string? prize)
    {
        if (prize is null || !LuckyEntry.Prizes.Contains(prize))
        {
            return false;
        }
        int earned = Earned;
        // The next unspent ticket; a ticket another session took at the same moment is skipped.
        for (int ticket = Used; ticket < earned; ticket++)
        {
            if (store.State.TryAddMark(userId, TicketKind, Number(ticket)))
            {
                store.State.TryAddMark(userId, PrizeKind, Number(ticket) + ":" + prize);
                return true;
            }
        }
        return false;
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The settlement of a round: each seat's bets against the outcome become one balanced settlement for the store,
/// which writes it in one transaction, and the seats' records follow from it.
/// </summary>
internal sealed class BaccaratSettlement
{
    private readonly BaccaratDealer _dealer;

    public BaccaratSettlement(BaccaratDealer dealer) => _dealer = dealer;

    internal void Settle(BaccaratOutcome outcome)
    {
        var lines = new List<SettlementLine>(BaccaratDealer.SeatCount + 1);
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat is null)
            {
                continue;
            }

            var stake = seat.Stake;
            long returned = 0;
            for (var area = 0; area < BaccaratRules.AreaCount; area++)
            {
                returned += BaccaratPayout.Returned((BaccaratBettingType)area, seat.Bets[area], outcome, _dealer.Rules.SuperSix);
            }

            // A round that only gave the stakes back moves no coin and counts as neither a win nor a loss.
            var net = returned - stake;
            if (net != 0)
            {
                lines.Add(new SettlementLine(seat.Id, seat.IsBot, stake, returned, 0, net > 0));
                Count(seat, net);
            }

            seat.Settled(net);
        }

        if (lines.Count == 0)
        {
            return;
        }

        if (HouseLine.For(lines) is { } house)
        {
            lines.Add(house);
        }

        var round = (_dealer.RoundsPlayed + 1).ToString(CultureInfo.InvariantCulture);
        _dealer.Outbox.Settle(new HandSettlement(_dealer.Setup.Game, _dealer.Setup.Channel.Id, _dealer.RoomKey + "-" + round, lines, 0));
    }

    /// <summary>The records the store counts for the settled round, and this room's own.</summary>
    private static void Count(BaccaratSeat seat, long net)
    {
        var records = seat.Records;
        var (total, today, room) = net > 0
            ? (CardSeat.TotalWin, CardSeat.TodayWin, CardSeat.RoomWin)
            : (CardSeat.TotalLose, CardSeat.TodayLose, CardSeat.RoomLose);
        records[total] = records.GetValueOrDefault(total) + 1;
        records[today] = records.GetValueOrDefault(today) + 1;
        records[room] = records.GetValueOrDefault(room) + 1;
        records[CardSeat.TodayCoin] = records.GetValueOrDefault(CardSeat.TodayCoin) + net;
        records[CardSeat.RoomChange] = records.GetValueOrDefault(CardSeat.RoomChange) + net;
    }
}

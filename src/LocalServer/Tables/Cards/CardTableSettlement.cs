/*
 * Turns the split pot of a finished hand into seat balances, player records and statistics. Settle
 * walks the seats in the hand, updates each one and returns their lines with the house's part of
 * the rake. RunnerUp and RecordStats work from the same PotShare, whose arrays are indexed by
 * seat. Settle must run once per hand, because it adds to the record counters.
 */
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The settlement of a hand: the pot's shares become one balanced settlement for the store (every seat that
/// staked or was paid, the rake and the house's line), which the store writes in one transaction, and the
/// players' records and the room's statistics follow from it.
/// </summary>
internal sealed class CardTableSettlement
{
    private readonly CardTableDealer _dealer;

    public CardTableSettlement(CardTableDealer dealer) => _dealer = dealer;

    internal HandSettlement Settle(PotShare share)
    {
        var lines = new List<SettlementLine>();
        long rakeback = 0;
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat is not { InHand: true })
            {
                continue;
            }

            var returned = share.Returned[seat.Index];
            // Chips handed back unanswered are no stake, so they earn no rake-back and count as no
            // loss.
            var stake = seat.Bet.TotalBet - returned;
            var payout = share.Payout[seat.Index];
            // Whole-number division rounds down: a stake of 10,000 at 50 and 200 thousandths gives
            // back 100.
            var back = seat.IsBot ? 0 : stake * _dealer.Rules.RakePermille * _dealer.Rules.RakebackPermille / 1_000_000;
            // Capped by the rake not yet given back, so the house's part cannot fall below zero.
            back = Math.Min(back, share.Rake - rakeback);
            rakeback += back;
            seat.Money = seat.Bet.Left + returned + payout;
            seat.Settled = true;
            seat.ResultMoney = payout - stake;
            seat.RakebackMoney = back;
            var won = share.Won[seat.Index];
            // Count reads ResultMoney, so it must be set first.
            Count(seat, won);
            lines.Add(new SettlementLine(seat.Id, seat.IsBot, stake, payout, back, won));
        }

        return new HandSettlement(_dealer.Setup.Game, _dealer.Setup.Channel.Id, _dealer.GameId, lines, share.Rake - rakeback);
    }

    /// <summary>
    /// A win means a share of a pot, not a profit: two players tying with 1,000 each at 5% rake
    /// both win, yet record -50.
    /// </summary>
    private static void Count(CardSeat seat, bool won)
    {
        var records = seat.Records;
        records[won ? CardSeat.TotalWin : CardSeat.TotalLose]++;
        records[won ? CardSeat.TodayWin : CardSeat.TodayLose]++;
        records[won ? CardSeat.RoomWin : CardSeat.RoomLose]++;
        records[CardSeat.TodayCoin] += seat.ResultMoney;
        records[CardSeat.RoomChange] += seat.ResultMoney;
    }

    /// <summary>The best revealed hand that won nothing.</summary>
    internal CardSeat? RunnerUp(PotShare share)
    {
        CardSeat? best = null;
        var bestScore = int.MinValue;
        foreach (var seat in _dealer.SeatsAfter(_dealer.Boss))
        {
            if (seat.Revealed && !share.Won[seat.Index])
            {
                var score = _dealer.Score(seat);
                // On equal scores the earlier seat after the boss stays.
                if (score > bestScore)
                {
                    best = seat;
                    bestScore = score;
                }
            }
        }

        return best;
    }

    internal void RecordStats(PotShare share, long pot, bool showdown)
    {
        var hand = 0;
        // The first winner's hand is recorded; it stays 0 without a showdown or a made hand.
        if (showdown && share.Winners.Count > 0 && _dealer.TryMadeHand(_dealer.AllSeats[share.Winners[0]]!, out var made, out _))
        {
            hand = made;
        }

        var players = new List<string>();
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat is { InHand: true })
            {
                players.Add(seat.Id);
            }
        }

        _dealer.Stats.Record(_dealer.HandNumber, pot, !showdown, hand, players);
    }
}

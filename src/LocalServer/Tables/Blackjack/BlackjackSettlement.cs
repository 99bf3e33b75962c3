using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The settlement of a round: each hand that stood against the dealer's final hand gets its outcome, and the round's
/// stakes and payouts go to the store as one settlement (every player who staked or was paid, and the house's line
/// against them all), which the store writes in one transaction. The players' round records follow from it.
/// </summary>
internal sealed class BlackjackSettlement
{
    private readonly BlackjackDealer _dealer;

    public BlackjackSettlement(BlackjackDealer dealer) => _dealer = dealer;

    /// <summary>A hand that stood against the dealer's final hand.</summary>
    internal static BJGameResultType Outcome(BlackjackScore hand, BlackjackScore dealer) =>
        dealer.IsBlackjack ? BJGameResultType.ScoreLose
        : hand.IsBust ? BJGameResultType.BustLose
        : dealer.IsBust || hand.High > dealer.High ? BJGameResultType.ScoreWin
        : hand.High == dealer.High ? BJGameResultType.ScoreDraw
        : BJGameResultType.ScoreLose;

    /// <summary>One settlement for the round: every player who staked or was paid, and the house's line against them all.</summary>
    internal void Settle()
    {
        var lines = new List<SettlementLine>();
        var ids = new List<string>();
        long stakes = 0, paid = 0;
        BlackjackPlayer? best = null;
        foreach (var player in _dealer.RoomPlayers)
        {
            player.InRound = false;
            if (player.Staked == 0 && player.Paid == 0)
            {
                continue;
            }

            var net = player.Paid - player.Staked;
            lines.Add(new SettlementLine(player.Id, player.IsBot, player.Staked, player.Paid, 0, net > 0));
            ids.Add(player.Id);
            stakes += player.Staked;
            paid += player.Paid;
            player.RoundNet = net;
            player.TodayCoin += net;
            if (net > 0)
            {
                player.TotalWin++;
                player.WinStreak++;
            }
            else
            {
                player.TotalLose++;
                player.WinStreak = 0;
            }

            if (net > 0 && (best is null || net > best.RoundNet))
            {
                best = player;
            }

            player.Staked = player.Paid = 0;
        }

        if (best is not null)
        {
            best.IsMvp = true;
        }

        if (lines.Count == 0)
        {
            return;
        }

        if (HouseLine.For(lines) is { } house)
        {
            lines.Add(house);
        }

        _dealer.Stats.Record(_dealer.Round, stakes, giveUp: false, hand: 0, ids);
        _dealer.Outbox.Settle(new HandSettlement(_dealer.Setup.Game, _dealer.Setup.Channel.Id, _dealer.RoundId, lines, 0));
    }
}

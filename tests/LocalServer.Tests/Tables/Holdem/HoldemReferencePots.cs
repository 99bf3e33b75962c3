using Cardlume.LocalServer.Tables.Holdem;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>
/// The pots of a finished hand worked out from the table as it stands, written plainly from the house
/// rules: every distinct amount put in marks a layer; a layer goes to the best hand (by the reference
/// order) among the live players who put in at least that much, tied hands sharing it with the odd
/// chips one by one from the seat after the button; a layer nobody live reached joins the next; a
/// layer that only one player paid into goes back to that player unraked; every other layer is raked.
/// </summary>
public sealed record HoldemReferencePots(Dictionary<string, long> Payouts, long Rake, int Pots)
{
    public static HoldemReferencePots Of(HoldemDealer dealer)
    {
        var seats = dealer.Seats.Where(seat => seat is { InHand: true }).Select(seat => seat!).ToList();
        var score = seats.ToDictionary(seat => seat.Index, seat =>
            seat.Live ? HoldemReference.Best([.. seat.Cards.Select(dealt => dealt.Card), .. dealer.Board]).Score : int.MinValue);
        var payouts = seats.ToDictionary(seat => seat.Id, _ => 0L);
        long rake = 0;
        var potsAwarded = new HashSet<string>();
        long previous = 0;
        long carried = 0;
        foreach (var level in seats.Select(seat => seat.Bet.TotalBet).Where(amount => amount > 0).Distinct().Order())
        {
            var payers = seats.Where(seat => seat.Bet.TotalBet > previous).ToList();
            var layer = carried + payers.Sum(seat => Math.Min(seat.Bet.TotalBet, level) - previous);
            previous = level;
            var eligible = seats.Where(seat => seat.Live && seat.Bet.TotalBet >= level).ToList();
            if (payers.Count == 1 && carried == 0)
            {
                continue;
            }

            if (eligible.Count == 0)
            {
                carried = layer;
                continue;
            }

            carried = 0;
            var cut = layer * dealer.Rules.RakePermille / 1000;
            rake += cut;
            var best = eligible.Max(seat => score[seat.Index]);
            var winners = eligible.Where(seat => score[seat.Index] == best)
                .OrderBy(seat => (seat.Index - dealer.Boss - 1 + dealer.MaxSeats) % dealer.MaxSeats).ToList();
            var share = (layer - cut) / winners.Count;
            var odd = (layer - cut) % winners.Count;
            for (var i = 0; i < winners.Count; i++)
            {
                payouts[winners[i].Id] += share + (i < odd ? 1 : 0);
            }

            potsAwarded.Add(string.Join(",", eligible.Select(seat => seat.Index)));
        }

        return new HoldemReferencePots(payouts, rake, potsAwarded.Count);
    }
}

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// Splits the chips of a hand into the main pot and side pots and awards each. Every distinct amount
/// put in by a player marks a layer; a layer belongs to the players still in the hand who put in at
/// least that much, and goes to the best of them (the highest score), shared equally on a tie with the
/// odd chips one by one from the first seat after the boss. A layer that only one player paid into is
/// handed back to that player unraked. Every other layer is raked by its share of thousandths first.
/// </summary>
public static class PotSplitter
{
    public static PotShare Split(ReadOnlySpan<long> contributed, ReadOnlySpan<bool> live, ReadOnlySpan<int> scores, int firstSeat, int rakePermille)
    {
        var seats = contributed.Length;
        if (live.Length != seats || scores.Length != seats)
        {
            throw new ArgumentException("One entry per seat is needed in every list.");
        }

        var share = new PotShare(seats);
        Span<long> levels = stackalloc long[seats];
        var levelCount = 0;
        foreach (var amount in contributed)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(amount);
            if (amount > 0 && levels[..levelCount].IndexOf(amount) < 0)
            {
                levels[levelCount++] = amount;
            }
        }

        levels[..levelCount].Sort();
        long previous = 0;
        long carried = 0;
        for (var l = 0; l < levelCount; l++)
        {
            var level = levels[l];
            long layer = carried;
            var payers = 0;
            var lastPayer = -1;
            var best = int.MinValue;
            for (var seat = 0; seat < seats; seat++)
            {
                var paid = Math.Min(contributed[seat], level) - Math.Min(contributed[seat], previous);
                if (paid > 0)
                {
                    layer += paid;
                    payers++;
                    lastPayer = seat;
                }

                if (live[seat] && contributed[seat] >= level)
                {
                    best = Math.Max(best, scores[seat]);
                }
            }

            previous = level;
            if (payers == 1 && carried == 0)
            {
                share.Returned[lastPayer] += layer;
                continue;
            }

            if (best == int.MinValue)
            {
                // Nobody still in the hand reached this layer: it joins the next one.
                carried = layer;
                continue;
            }

            carried = 0;
            var rake = layer * rakePermille / 1000;
            share.Rake += rake;
            Award(share, layer - rake, contributed, live, scores, level, best, firstSeat);
        }

        return share;
    }

    private static void Award(PotShare share, long amount, ReadOnlySpan<long> contributed, ReadOnlySpan<bool> live, ReadOnlySpan<int> scores, long level, int best, int firstSeat)
    {
        var seats = contributed.Length;
        var winners = 0;
        for (var seat = 0; seat < seats; seat++)
        {
            winners += IsWinner(seat, contributed, live, scores, level, best) ? 1 : 0;
        }

        var each = amount / winners;
        var odd = amount % winners;
        for (var step = 0; step < seats; step++)
        {
            var seat = (firstSeat + step) % seats;
            if (!IsWinner(seat, contributed, live, scores, level, best))
            {
                continue;
            }

            share.Payout[seat] += each + (odd-- > 0 ? 1 : 0);
            share.Won[seat] = true;
            if (!share.Winners.Contains(seat))
            {
                share.Winners.Add(seat);
            }
        }
    }

    private static bool IsWinner(int seat, ReadOnlySpan<long> contributed, ReadOnlySpan<bool> live, ReadOnlySpan<int> scores, long level, int best) =>
        live[seat] && contributed[seat] >= level && scores[seat] == best;
}

/*
 * Carries out one bet action for a seat, whether a person's message or a bot's planned step. Bet
 * works on a copy of the seat's amounts per area, lets AddChip or Add change that copy, and has
 * Check judge the whole result. Only an accepted copy is stored, sent out and followed by a test
 * of whether the betting can end early. Refusals travel back as text: a person is shown it, while
 * a bot's is dropped.
 */
using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

public sealed partial class BaccaratDealer
{
    /// <summary>
    /// One bet action of a seated player while the bets are open: a chip on an area, or a bet-bar
    /// command (cancel, confirm, the last round's bet again, double). Returns why it was refused, or
    /// null when it was carried out; a refused action changes nothing.
    /// </summary>
    private string? Bet(BaccaratSeat seat, int action)
    {
        if (!seat.IsSeated)
        {
            return "Take a seat to bet.";
        }

        if (_phase != Phase.Betting)
        {
            return "Bets are closed.";
        }

        if (seat.Done)
        {
            return "Your bets for this round are confirmed.";
        }

        // Changes are made on this copy, so a refusal or an overflow further down leaves the
        // stored bets as they were.
        Span<long> bets = stackalloc long[BaccaratRules.AreaCount];
        seat.Bets.CopyTo(bets);
        string? refusal;
        switch (action)
        {
            case BaccaratBetCode.BET_CANCEL:
                if (seat.Stake == 0)
                {
                    return "You have no bet to take back.";
                }

                bets.Clear();
                refusal = null;
                break;
            case BaccaratBetCode.BET_FINISH:
                // Done has to be set before EndBettingWhenAllDone runs below, since that reads it.
                // The amounts are stored again unchanged.
                seat.Done = true;
                refusal = null;
                break;
            case BaccaratBetCode.BET_AGAIN:
                if (seat.Stake > 0)
                {
                    return "The last round's bet can be repeated only before you bet.";
                }

                if (seat.PrevBetCoin == 0)
                {
                    return "There is no bet of the last round to repeat.";
                }

                // The repeated bet is checked like a new one, because the player's coins may no
                // longer cover it.
                Add(bets, seat.PreviousBets, 1);
                refusal = Check(seat, bets);
                break;
            case BaccaratBetCode.BET_DOUBLEUP:
                if (seat.Stake == 0 && seat.PrevBetCoin == 0)
                {
                    return "There is no bet to double.";
                }

                // Doubling a bet adds it once more; with no bet yet, the last round's bet is placed twice.
                if (seat.Stake > 0)
                {
                    Add(bets, seat.Bets, 1);
                }
                else
                {
                    Add(bets, seat.PreviousBets, 2);
                }

                refusal = Check(seat, bets);
                break;
            default:
                refusal = AddChip(seat, action, bets);
                break;
        }

        if (refusal is not null)
        {
            return refusal;
        }

        seat.SetBets(bets);
        SendBetting(seat);
        // This only moves the phase's end to the present moment; the dealer closes the betting
        // when it next runs what is due.
        EndBettingWhenAllDone();
        return null;
    }

    private string? AddChip(BaccaratSeat seat, int action, Span<long> bets)
    {
        if (action < 10)
        {
            return "That is not a bet.";
        }

        if (!BaccaratBetCode.TryReadChip(action, out var position, out var area) || !Rules.HasArea(area))
        {
            return "There is no such bet area at this table.";
        }

        if (!Rules.TryChip(position, out var chip))
        {
            return "There is no such chip at this table.";
        }

        var at = (int)area;
        var amount = chip.Value;
        if (chip.IsMax)
        {
            // Takes the smaller of the room left in the area and the coins not yet staked. With a
            // maximum of 1,000, 300 already there and 500 coins free, it adds 500, not 700.
            amount = Math.Min(Rules.Max(area) - bets[at], seat.Money - seat.Stake);
            if (amount <= 0)
            {
                return bets[at] >= Rules.Max(area) ? "That area is at its maximum." : "You do not have enough coins.";
            }
        }

        // An overflow throws here; a sum wrapped to a negative number would slip under the maximum
        // in Check.
        bets[at] = checked(bets[at] + amount);
        return Check(seat, bets);
    }

    /// <summary>Whether these bets (by area) may stand on the seat: the sides excluded, the maximums, the coins.</summary>
    private string? Check(BaccaratSeat seat, ReadOnlySpan<long> bets)
    {
        if (!BaccaratRules.AreCompatible(bets))
        {
            return "A player bet cannot stand with a banker or Super Six bet.";
        }

        // Stakes are not taken off Money while betting, so the total of all areas is compared with
        // it, and staking every coin is allowed. Minimums are left to CloseBetting, so an area can
        // be built up chip by chip.
        long total = 0;
        for (var area = 0; area < bets.Length; area++)
        {
            var max = Rules.Max((BaccaratBettingType)area);
            if (bets[area] > max)
            {
                return "The most you can bet on " + AreaName((BaccaratBettingType)area) + " is " + max.ToString("N0", CultureInfo.InvariantCulture) + ".";
            }

            total = checked(total + bets[area]);
        }

        return total > seat.Money ? "You do not have enough coins." : null;
    }

    /// <summary>
    /// Doubling 300 gives 300 + 300 × 1 = 600; placing a previous 200 twice on an empty area gives
    /// 0 + 200 × 2 = 400.
    /// </summary>
    private static void Add(Span<long> bets, ReadOnlySpan<long> more, int times)
    {
        for (var area = 0; area < bets.Length; area++)
        {
            bets[area] = checked(bets[area] + more[area] * times);
        }
    }

    /// <summary>
    /// The last arm takes every area not named above it, so a new area needs its own arm.
    /// </summary>
    private static string AreaName(BaccaratBettingType area) => area switch
    {
        BaccaratBettingType.PP => "the player pair",
        BaccaratBettingType.PW => "the player",
        BaccaratBettingType.TIE => "the tie",
        BaccaratBettingType.BW => "the banker",
        BaccaratBettingType.BP => "the banker pair",
        _ => "Super Six",
    };
}

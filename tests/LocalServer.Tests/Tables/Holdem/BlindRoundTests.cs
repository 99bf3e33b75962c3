/*
 * Drives a BetRound directly, without dealer, table or messages, through the opening betting of a
 * three-seat hand. Preflop deals the stacks, posts a forced 1,000 per seat, starts the round and
 * posts the blinds; each test then reads the offers and applies bets for the seat to act. The
 * seats handed back are the ones the round works on, so a test can check their totals after a bet.
 */
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>The first Hold'em round on the shared betting rules: blinds in the round, the big blind as the smallest raise, a hand limit.</summary>
public class BlindRoundTests
{
    private const long Seed = 1000;
    private const string HoldemList = "1,2,4,5,6,8,9,10,19";

    /// <summary>Three players (seat 0 the button), antes in, seat 1 the small blind, seat 2 the big blind, seat 0 to act.</summary>
    private static (BetRound Round, BettingSeat[] Seats) Preflop(long handLimit = 0, params long[] stacks)
    {
        // Without stacks the hand gets three of 100,000; the blinds below need at least seats 1
        // and 2.
        stacks = stacks.Length == 0 ? [100_000, 100_000, 100_000] : stacks;
        var seats = stacks.Select(stack => { var seat = new BettingSeat(); seat.Deal(stack, handLimit); return seat; }).ToArray();
        // The hand limit goes both to the seats and to the rules; at 0 nothing is capped, and a
        // stack of 100,000 can still bet the 99,000 left after the ante.
        var rules = new BettingRules(Seed, BettingRules.ParseList(HoldemList)) { MinRaise = 2 * Seed, HandLimit = handLimit };
        var round = new BetRound(rules, [.. seats]);
        for (var i = 0; i < seats.Length; i++)
        {
            round.PostForced(i, Seed);
        }

        // The antes go in before the round starts and the blinds after it, so that the blinds
        // count as bets of the round and leave seat 0 to act.
        round.StartRound(0);
        round.PostBlind(1, Seed, BettingType.SmallBlind);
        round.PostBlind(2, 2 * Seed, BettingType.BigBlind);
        return (round, seats);
    }

    [Fact]
    public void The_blinds_are_bets_of_the_round_and_the_big_blind_is_the_smallest_raise()
    {
        var (round, seats) = Preflop();

        Assert.Equal(0, round.ToAct);
        Assert.Equal([BettingType.None, BettingType.SmallBlind, BettingType.BigBlind], seats.Select(seat => seat.Last));
        // The pot holds 6,000 and seat 0 owes 2,000, so the pot raises work on 8,000: a quarter is
        // 2,000 + 2,000 = 4,000, a half 2,000 + 4,000 = 6,000, full 2,000 + 8,000 = 10,000. The
        // smallest free bet is the call plus one big blind.
        Assert.Equal(
            [new(BettingType.Die, 0), new(BettingType.Call, 2000), new(BettingType.Quarter, 4000), new(BettingType.Half, 6000),
             new(BettingType.Full, 10_000), new(BettingType.Max, 10_000), new(BettingType.AllIn, 99_000), new(BettingType.HoldemFree, 4000)],
            round.GetOffers());
    }

    [Fact]
    public void The_big_blind_may_raise_when_it_is_only_called()
    {
        var (round, _) = Preflop();
        Assert.True(round.TryApply(0, BettingType.Call, out _));
        Assert.True(round.TryApply(1, BettingType.Call, out _));

        // All bets are level at 2,000 now, yet the round stays open until the big blind has acted;
        // with nothing to call, its smallest raise is 2,000.
        Assert.Equal(2, round.ToAct);
        Assert.Contains(new BettingOffer(BettingType.Check, 0), round.GetOffers());
        Assert.Contains(new BettingOffer(BettingType.HoldemFree, 2000), round.GetOffers());
        Assert.True(round.TryApply(2, BettingType.Check, out _));
        Assert.True(round.IsOver);
    }

    [Fact]
    public void A_free_raise_is_taken_from_the_smallest_raise_up_to_the_chips_and_sets_the_next_smallest()
    {
        var (round, _) = Preflop();
        // One chip outside either end of 4,000 to 99,000 is refused, and the refusals leave the
        // turn with seat 0, or the third bet could not succeed.
        Assert.False(round.TryApply(0, BettingType.HoldemFree, out _, 3999));
        Assert.False(round.TryApply(0, BettingType.HoldemFree, out _, 99_001));
        Assert.True(round.TryApply(0, BettingType.HoldemFree, out var outcome, 10_000));

        Assert.True(outcome.Raised);
        Assert.Equal(10_000, outcome.Amount);

        // Raised by 8,000 over the big blind: the small blind must put in 9,000 to call and 17,000 to raise again.
        Assert.Contains(new BettingOffer(BettingType.Call, 9000), round.GetOffers());
        Assert.Contains(new BettingOffer(BettingType.HoldemFree, 17_000), round.GetOffers());
    }

    [Fact]
    public void A_player_puts_no_more_than_the_hand_limit_into_a_hand_and_keeps_the_rest()
    {
        var (round, seats) = Preflop(handLimit: 50_000, 100_000, 100_000, 100_000);
        // The ante counts towards the limit: 50,000 less 1,000 leaves 49,000 to bet.
        Assert.Contains(new BettingOffer(BettingType.AllIn, 49_000), round.GetOffers());
        Assert.True(round.TryApply(0, BettingType.AllIn, out _));

        Assert.Equal(50_000, seats[0].TotalBet);
        // The seat counts as all in although it still holds 50,000 chips, so the turn moves on to
        // seat 1.
        Assert.True(seats[0].AllIn);
        Assert.Equal(50_000, seats[0].Left);
        Assert.Equal(1, round.ToAct);
    }
}

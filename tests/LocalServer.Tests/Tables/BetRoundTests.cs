/*
 * Exercises one betting round on bare seats, without a dealer, cards or messages. Table deals the
 * stacks, posts the antes and opens the round at seat 0; the tests then apply bets in turn and
 * read the offers, the pot and the seat to act. TryApply returns false for a refused bet, so the
 * setup moves are asserted too, or a later check would run on the wrong state. The expected
 * amounts all follow from the pot of antes and the bets made before.
 */
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

public class BetRoundTests
{
    /// <summary>
    /// Serves both as the ante each seat posts and as the size of the seed bet.
    /// </summary>
    private const long Seed = 1000;

    /// <summary>Three players with 100,000 each, antes in (a pot of 3,000), and the first round open at seat 0.</summary>
    private static (BetRound Round, BettingSeat[] Seats) Table(string betList = "1,2,3,4,5,6,7,8,9,19", BettingType limit = BettingType.Full, params long[] stacks)
    {
        stacks = stacks.Length == 0 ? [100_000, 100_000, 100_000] : stacks;
        var seats = stacks.Select(stack => { var seat = new BettingSeat(); seat.Deal(stack); return seat; }).ToArray();
        var round = new BetRound(new BettingRules(Seed, BettingRules.ParseList(betList)) { PotLimit = limit }, [.. seats]);
        for (var i = 0; i < seats.Length; i++)
        {
            // Antes go in before the round opens. They count towards the pot but not towards a
            // seat's bet in the round, so an opening player can still check.
            round.PostForced(i, Seed);
        }

        round.StartRound(0);
        return (round, seats);
    }

    [Fact]
    public void An_opening_turn_offers_the_check_the_seed_and_raises_of_the_pot()
    {
        // The pot is 3,000, so a quarter is 750 and a half 1,500. All-in is 99,000 because the
        // ante has already left the stack.
        var (round, _) = Table();

        Assert.Equal(
            [new(BettingType.Die, 0), new(BettingType.Check, 0), new(BettingType.Seed, Seed), new(BettingType.Quarter, 750),
             new(BettingType.Half, 1500), new(BettingType.Full, 3000), new(BettingType.Max, 3000), new(BettingType.AllIn, 99_000)],
            round.GetOffers());
    }

    [Fact]
    public void After_a_bet_the_call_the_double_and_the_pot_after_the_call_are_offered()
    {
        var (round, _) = Table();
        Assert.True(round.TryApply(0, BettingType.Half, out _));

        // The bet of 1,500 brings the pot to 4,500, and a call would make it 6,000. A quarter
        // raise is therefore 1,500 + 1,500, a half 1,500 + 3,000 and a full one 1,500 + 6,000.
        Assert.Equal(
            [new(BettingType.Die, 0), new(BettingType.Call, 1500), new(BettingType.Double, 3000), new(BettingType.Quarter, 3000),
             new(BettingType.Half, 4500), new(BettingType.Full, 7500), new(BettingType.Max, 7500), new(BettingType.AllIn, 99_000)],
            round.GetOffers());
    }

    [Fact]
    public void The_channel_list_and_a_half_pot_limit_narrow_the_offers()
    {
        var (round, _) = Table("1,2,4,5,6,7,9", BettingType.Half);
        Assert.True(round.TryApply(0, BettingType.Half, out _));

        // Same position as with the long list, but Double, Full and AllIn are gone and Max drops
        // from 7,500 to 4,500, the half-pot raise.
        Assert.Equal(
            [new(BettingType.Die, 0), new(BettingType.Call, 1500), new(BettingType.Quarter, 3000), new(BettingType.Half, 4500), new(BettingType.Max, 4500)],
            round.GetOffers());
    }

    [Fact]
    public void A_raise_beyond_the_chips_is_cut_to_them_and_marked_limited()
    {
        var (round, seats) = Table(stacks: [100_000, 2_500, 100_000]);
        Assert.True(round.TryApply(0, BettingType.Full, out _));

        // Seat 1 has 1,500 left after the ante, so the call of 3,000 is offered at what it can
        // pay, and taking it puts the seat all in.
        Assert.Contains(new BettingOffer(BettingType.Call, 1500), round.GetOffers());
        Assert.True(round.TryApply(1, BettingType.Call, out var call));

        Assert.True(call.AllIn);
        Assert.Equal(0, seats[1].Stack);
        Assert.Equal(2, round.ToAct);
    }

    [Fact]
    public void A_raise_cut_to_the_chips_is_limited()
    {
        var (round, _) = Table(stacks: [100_000, 5_000, 100_000]);
        Assert.True(round.TryApply(0, BettingType.Seed, out _));

        Assert.True(round.TryApply(1, BettingType.Full, out var full));

        // To call are 1,000, and the pot after the call is 5,000, so a full raise would cost
        // 6,000. Seat 1 has only 4,000 left.
        Assert.Equal(4000, full.Amount);
        Assert.True(full.Limited);
        Assert.True(full.AllIn);
    }

    [Fact]
    public void A_raise_makes_the_others_act_again_and_the_round_ends_when_all_have_matched()
    {
        var (round, seats) = Table();
        Assert.True(round.TryApply(0, BettingType.Check, out _));
        Assert.True(round.TryApply(1, BettingType.Quarter, out _));
        Assert.True(round.TryApply(2, BettingType.Call, out _));
        // Seat 0 had only checked, so the raise behind it brings the turn back before the round
        // can end.
        Assert.Equal(0, round.ToAct);

        Assert.True(round.TryApply(0, BettingType.Call, out _));

        Assert.True(round.IsOver);
        Assert.All(seats, seat => Assert.Equal(750, seat.RoundBet));
        // Each seat has paid 1,750 in all, the ante of 1,000 and the 750 of this round.
        Assert.Equal(3 * 1750, round.Pot);
    }

    [Fact]
    public void A_player_raises_at_most_twice_in_a_round()
    {
        var (round, _) = Table();
        Assert.True(round.TryApply(0, BettingType.Seed, out _));
        Assert.True(round.TryApply(1, BettingType.Double, out _));
        Assert.True(round.TryApply(2, BettingType.Call, out _));
        Assert.True(round.TryApply(0, BettingType.Double, out _));
        Assert.True(round.TryApply(1, BettingType.Double, out _));
        Assert.True(round.TryApply(2, BettingType.Call, out _));

        Assert.Equal(0, round.ToAct);
        // Seat 0 has used its two raises, the seed bet and one double, so it may only fold or call
        // although it has chips left.
        Assert.DoesNotContain(round.GetOffers(), offer => offer.Type is not (BettingType.Die or BettingType.Call));
        Assert.Equal(2, round.Lap);
    }

    [Theory]
    [InlineData(1, BettingType.Call)]
    [InlineData(0, BettingType.Call)]
    [InlineData(0, BettingType.Double)]
    [InlineData(0, BettingType.HoldemFree)]
    public void An_action_out_of_turn_or_not_offered_changes_nothing(int seat, BettingType type)
    {
        // The rows cover a seat that is not to act, then a call and a double with no bet to
        // answer, and a bet type missing from the opening offers.
        var (round, seats) = Table("1,2,3,4,5,6,9");
        var pot = round.Pot;

        Assert.False(round.TryApply(seat, type, out _));

        Assert.Equal(pot, round.Pot);
        Assert.Equal(0, round.ToAct);
        Assert.All(seats, player => Assert.False(player.Folded));
    }

    [Fact]
    public void A_fold_is_taken_even_where_the_channel_does_not_list_it()
    {
        var (round, seats) = Table("2,6");

        // The list passed in does not yield a fold by itself, yet a player must be able to leave
        // the hand.
        Assert.True(round.TryApply(0, BettingType.Die, out _));

        Assert.True(seats[0].Folded);
    }

    [Fact]
    public void With_every_other_player_all_in_nobody_bets_on()
    {
        // The ante takes the whole stack of seats 1 and 2. Seat 0 still has chips but no one who
        // could answer a bet, so the round is over as soon as it opens.
        var (round, _) = Table(stacks: [100_000, 1_000, 1_000]);

        Assert.True(round.IsOver);
        Assert.False(round.HasBettingAhead);
    }
}

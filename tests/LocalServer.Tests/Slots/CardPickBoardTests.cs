using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The card-pick board: every value twice and one losing card, a pair's prize on its second card, the end on the
/// losing card or with the losing card alone left, and the "hood" texts the client reads.
/// </summary>
public sealed class CardPickBoardTests
{
    // Values 0 and 1 pay 2 and 5 bets, value 2 adds 1 to the multiplier.
    private static readonly CardPickPrizes Prizes = new([new(2, 0), new(5, 0), new(0, 1)]);

    // Positions:            0  1  2   3  4  5  6
    private static readonly int[] Cards = [0, 2, 1, -1, 0, 2, 1];

    private static CardPickBoard Board(params int[] picks) =>
        CardPickBoard.Restore(Prizes, Cards, [], bet: 100, multiplier: 2, pay: 300)!.PickAll(picks);

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void A_dealt_board_holds_every_value_twice_and_one_losing_card(ulong seed)
    {
        var board = CardPickBoard.Deal(Prizes, 100, 1, 0, new SeededSlotRandom(seed));

        Assert.Equal([-1, 0, 0, 1, 1, 2, 2], board.Cards.Order());
        Assert.False(board.Complete);
        Assert.Empty(board.Picks);
    }

    [Theory]
    [InlineData(new[] { 0 }, 300L, 2, false)]
    [InlineData(new[] { 0, 4 }, 500L, 2, false)]
    [InlineData(new[] { 0, 2, 4, 6 }, 1000L, 2, false)]
    [InlineData(new[] { 1, 5 }, 300L, 3, false)]
    [InlineData(new[] { 0, 4, 3 }, 500L, 2, true)]
    [InlineData(new[] { 0, 1, 2, 4, 5, 6 }, 1000L, 3, true)]
    public void A_pair_brings_its_prize_on_its_second_card_and_the_game_ends_on_the_losing_card_or_a_cleared_board(int[] picks, long pay, int multiplier, bool complete)
    {
        var board = Board(picks);

        Assert.Equal((pay, multiplier, complete), (board.Pay, board.Multiplier, board.Complete));
        Assert.Equal(pay * multiplier, board.Total);
    }

    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new int[0], 7)]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 3 }, 0)]
    public void A_turned_card_a_position_off_the_board_or_a_pick_after_the_end_is_refused(int[] picks, int position)
    {
        var board = Board(picks);

        Assert.False(board.CanPick(position));
        Assert.Throws<InvalidOperationException>(() => board.Pick(position));
    }

    [Fact]
    public void The_hood_texts_give_each_card_with_the_multiplier_and_pay_after_its_pick()
    {
        var board = Board(0, 1, 4, 5, 3);

        Assert.Equal(["0:0|multi:2|pay:300", "2:1|multi:2|pay:300", "0:4|multi:2|pay:500", "2:5|multi:3|pay:500", "-1:3|multi:3|pay:500"], board.HoodList());
        Assert.Equal("0,1,4,5,3", board.HoodUser());
    }

    [Fact]
    public void A_kept_board_comes_back_as_it_was_and_a_malformed_one_is_refused()
    {
        var kept = Board(0, 4, 3);
        var restored = CardPickBoard.Restore(Prizes, [.. kept.Cards], [.. kept.Picks], kept.Bet, kept.Multiplier, kept.Pay)!;

        Assert.Equal((kept.Pay, kept.Multiplier, kept.Complete), (restored.Pay, restored.Multiplier, restored.Complete));
        Assert.Null(CardPickBoard.Restore(Prizes, [0, 0, 1, 1, 2, 2, 2], [], 100, 1, 0));
        Assert.Null(CardPickBoard.Restore(Prizes, Cards, [0, 0], 100, 1, 0));
        Assert.Null(CardPickBoard.Restore(Prizes, Cards, [9], 100, 1, 0));
        Assert.Null(CardPickBoard.Restore(Prizes, Cards, [], 100, 0, 0));
    }

    [Fact]
    public void Prizes_without_a_pay_or_a_step_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new CardPickPrizes([new(0, 0)]));
        Assert.Throws<ArgumentException>(() => new CardPickPrizes([]));
        Assert.Throws<ArgumentException>(() => new CardPickPrizes([new(-1, 2)]));
    }
}

internal static class CardPickBoardPicks
{
    public static CardPickBoard PickAll(this CardPickBoard board, int[] picks) =>
        picks.Aggregate(board, (current, position) => current.Pick(position));
}

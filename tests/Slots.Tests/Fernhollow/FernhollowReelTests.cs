/*
 * Feeds made-up results to the free-spin reels and checks how golden wilds are shown, banded and
 * presented. Each test parses a result first, because the reels take both the symbols and the kind
 * of round from it: a price of 7400 makes the free spins bought, 0 or none makes them plain.
 * CreateResultSymbol then lands the parsed columns, and the band and the win sequence are read
 * from the landed symbols.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using static Cardlume.Slots.Tests.Fernhollow.FernhollowRig;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// Fernhollow's reels in bought free spins: the middle reels show the wild golden, strip and result alike; the gold
/// band runs two cells on either side of a golden wild; the golden wilds' win sequence only where they won.
/// </summary>
public sealed class FernhollowReelTests : IDisposable
{
    private readonly FernhollowRig _rig = FernhollowRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Of the five reels, 1 to 3 are the middle ones; the cases take both ends of that range, both
    /// outer reels and a middle reel in a plain round.
    /// </summary>
    [Theory]
    // reel, bought free spins, id shown for the wild
    [InlineData(0, true, Consts_Fernhollow.SYMBOL_WILD)]
    [InlineData(1, true, Consts_Fernhollow.SYMBOL_WILD_GOLDEN)]
    [InlineData(3, true, Consts_Fernhollow.SYMBOL_WILD_GOLDEN)]
    [InlineData(4, true, Consts_Fernhollow.SYMBOL_WILD)]
    [InlineData(2, false, Consts_Fernhollow.SYMBOL_WILD)]
    public void Only_the_middle_reels_of_bought_free_spins_show_the_wild_golden(int reelIndex, bool bought, int shown)
    {
        _rig.Parse(Result(Nine([[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]]), price: bought ? 7400 : 0, subGame: "free_basic", next: "free_basic", left: 3), freeSpins: true);
        var reel = (Reel_Fernhollow)_rig.FreeReels.reelControllList[reelIndex].reel;

        Assert.Equal(shown, reel.CheckSymbolId(Consts_Fernhollow.SYMBOL_WILD));
        // An id other than the wild passes through unchanged, even on a reel that turns wilds
        // golden.
        Assert.Equal(4, reel.CheckSymbolId(4));
    }

    [Fact]
    public void A_landed_golden_wild_takes_its_multiplier_and_lights_the_band_two_cells_each_way()
    {
        int[][] window = Nine([[0, 1, 2], [3, 4, 5], [6, 9, 8], [0, 1, 2], [3, 4, 5]]);
        int[][] multi = Nine([[0, 0, 0], [0, 0, 0], [0, 3, 0], [0, 0, 0], [0, 0, 0]]);
        _rig.Parse(Result(window, multi, price: 7400, subGame: "free_basic", next: "free_basic", left: 3), freeSpins: true);
        var reel = (Reel_Fernhollow)_rig.FreeReels.reelControllList[2].reel;

        reel.CreateResultSymbol();

        // The first five symbols are the three window rows with one hidden row above and one
        // below.
        var symbols = reel.list_symbol.Take(5).Cast<Symbol_Fernhollow>().ToArray();
        Assert.Equal([0, 6, Consts_Fernhollow.SYMBOL_WILD_GOLDEN, 8, 0], symbols.Select(symbol => symbol.symbol_id));
        Assert.Equal(Consts_Fernhollow.SYMBOL_WILD_GOLDEN, symbols[2].symbol_id);
        Assert.Equal(3, symbols[2].Multi);
        // The wild sits at index 2, so two cells each way reach from 0 to 4, which is all five
        // symbols.
        Assert.All(symbols, symbol => Assert.True(symbol.ActiveGoldBG));
        Assert.True(reel.IsCreatedResultSymbol);
    }

    /// <summary>
    /// Column rows 2 to 6 are the five symbols. A band has UP two rows above its wild, DOWN two
    /// below and MIDDLE on the three between. A wild in row 1 puts MIDDLE on row 2 and DOWN on row
    /// 3, giving MIDDLE,DOWN first. A wild in row 8 reaches the list only with its UP on row 6. So
    /// wilds outside the five symbols still have to be counted.
    /// </summary>
    [Theory]
    // the third reel's nine-row column, top first; the band pieces of its five symbols, top first
    [InlineData(new[] { 0, 9, 1, 2, 3, 4, 5, 0, 0 }, "MIDDLE,DOWN,NONE,NONE,NONE")]
    [InlineData(new[] { 9, 0, 1, 2, 3, 4, 5, 0, 0 }, "DOWN,NONE,NONE,NONE,NONE")]
    [InlineData(new[] { 0, 0, 1, 2, 3, 4, 5, 9, 0 }, "NONE,NONE,NONE,UP,MIDDLE")]
    [InlineData(new[] { 0, 0, 1, 2, 3, 4, 5, 0, 9 }, "NONE,NONE,NONE,NONE,UP")]
    [InlineData(new[] { 0, 0, 1, 9, 2, 3, 4, 0, 0 }, "MIDDLE,MIDDLE,MIDDLE,DOWN,NONE")]
    [InlineData(new[] { 0, 0, 1, 2, 3, 4, 5, 0, 0 }, "NONE,NONE,NONE,NONE,NONE")]
    public void A_landed_result_lights_the_band_from_the_wilds_in_and_just_outside_the_window(int[] column, string pieces)
    {
        // The column is already nine rows tall and goes in as it is; the two plain reels on either
        // side keep it the third of five.
        int[][] window = [.. Nine([[0, 1, 2], [3, 4, 5]]), column, .. Nine([[0, 1, 2], [3, 4, 5]])];
        _rig.Parse(Result(window, price: 7400, subGame: "free_basic", next: "free_basic", left: 3), freeSpins: true);
        var reel = (Reel_Fernhollow)_rig.FreeReels.reelControllList[2].reel;

        reel.CreateResultSymbol();

        // A symbol with its band on but no piece lit makes First throw, so that state fails the
        // test too.
        static BG_TYPE Shown(Symbol_Fernhollow symbol) =>
            symbol.ActiveGoldBG ? symbol.dicBacgGrounds.First(piece => piece.Value.ActiveSelf).Key : BG_TYPE.NONE;
        Assert.Equal(pieces, string.Join(",", reel.list_symbol.Take(5).Cast<Symbol_Fernhollow>().Select(Shown)));
    }

    [Fact]
    public void Plain_free_spins_give_an_empty_golden_wild_sequence()
    {
        // There are wilds with multipliers and a win here, so the missing price is what leaves the
        // sequence empty.
        int[][] window = Nine([[1, 1, 2], [3, 9, 5], [6, 9, 8], [0, 9, 2], [3, 4, 5]]);
        _rig.Parse(Result(window, Nine([[0, 0, 0], [0, 1, 0], [0, 3, 0], [0, 5, 0], [0, 0, 0]]), wins: Wins(Win(1, 5, 0)), win: 500,
            subGame: "free_basic", next: "free_basic", left: 3), freeSpins: true);

        var sequence = _rig.FreeReels.Sequence_AddFreeSpinWild(3, 0);

        Assert.Empty(sequence.subStates);
    }

    [Fact]
    public void A_bought_free_spin_won_through_golden_wilds_presents_them_reel_by_reel_and_ends()
    {
        // The win of four runs along the middle row: symbol 1 on the first reel, then wilds on the
        // three middle reels, so each of those has something to present.
        int[][] window = Nine([[1, 1, 2], [3, 9, 5], [6, 9, 8], [0, 9, 2], [3, 4, 5]]);
        _rig.Parse(Result(window, Nine([[0, 0, 0], [0, 1, 0], [0, 3, 0], [0, 5, 0], [0, 0, 0]]), wins: Wins(Win(1, 4, 0)), win: 500,
            price: 7400, subGame: "free_basic", next: "free_basic", left: 3), freeSpins: true);
        // The sequence plays on landed symbols, so all reels must have theirs before it is built.
        foreach (var controller in _rig.FreeReels.reelControllList)
        {
            controller.reel.CreateResultSymbol();
        }

        var sequence = _rig.FreeReels.Sequence_AddFreeSpinWild(3, 0);
        // Focus loop, start wait, reel 1, interval, reel 2, interval, focus stop, reel 3, end wait.
        Assert.Equal(9, sequence.subStates.Count);
        sequence.onStart();
        // The loop allows 400 steps of 0.05 seconds, 20 seconds in all; a sequence that never ends
        // fails the check below instead of hanging.
        for (int i = 0; i < 400 && !sequence.isDone(); i++)
        {
            _rig.Host.StepSeconds(0.05);
        }
        Assert.True(sequence.isDone());
        // This reel's wild carries multiplier 5, so once its win animation is over it must rest in
        // the 5x state.
        var golden = (Symbol_Fernhollow)_rig.FreeReels.GetSymbolTrim(3, 1)!;
        Assert.Equal(GOLDEN_ANI_STATE.STOP_5X, golden.CurrentAniState);
    }
}

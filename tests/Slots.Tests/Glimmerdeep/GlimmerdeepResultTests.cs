/*
 * Feeds spin replies to the result manager and reads back what it made of them. Parse carries
 * state from one reply to the next, namely the round's pay so far and the static flags of the rule
 * manager, so the order of replies within a test matters. Some tests also look at the bonus board,
 * which takes its starting values from the same parse.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// Glimmerdeep's reading of a spin: a free spin's win is the growth of the round's reported pay, the spin starting the
/// round wins its own coins, the options' defaults, the bonus cells, and the client-side scatter win added only when
/// the server sent none.
/// </summary>
public sealed class GlimmerdeepResultTests : IDisposable
{
    /// <summary>
    /// Five reels of three visible rows, with no wild, scatter or chest and no matching symbols on
    /// neighbouring reels of a payline, so the window itself brings no win.
    /// </summary>
    private static readonly int[][] Plain = [[0, 1, 2], [3, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]];

    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Free_spins_win_the_growth_of_the_reported_pay_and_the_starting_spin_its_own_coins()
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, """{"CURRENT_BET_X":3,"CURRENT_PAY":0}""", next: "free_basic", win: 400, addFreeSpins: 10));
        Assert.Equal(400, _rig.Results.CreditChange);
        Assert.Equal(0, _rig.Results.OldWinningCoin);
        _rig.Spin.FreeSpinFlag = true;

        var changes = new List<long>();
        // The pays are running totals of the round, so the wins are the differences: 100 - 0, 100
        // - 100 and 250 - 100. The last reply also reports a total win of 750, which is 250 times
        // 3, yet the spin still counts 150.
        foreach (var (pay, next) in new[] { (100L, "free_basic"), (100L, "free_basic"), (250L, "base") })
        {
            _rig.Parse(GlimmerdeepRig.SpinText(Plain, $$"""{"CURRENT_BET_X":3,"CURRENT_PAY":{{pay}}}""", subGame: "free_basic", next: next, win: next == "base" ? 750 : 0));
            changes.Add(_rig.Results.CreditChange);
        }

        Assert.Equal([100, 0, 150], changes);
        Assert.Equal(3, _rig.Results.Option_bet_x);
    }

    /// <summary>
    /// The running options and the bonus options are read apart from each other: a reply with only
    /// the bonus pair leaves the running multiplier at 1 and its pay at 0.
    /// </summary>
    [Theory]
    [InlineData("""{"CURRENT_PAY":500}""", 1, 500, 1, 0)]
    [InlineData("""{}""", 1, 0, 1, 0)]
    [InlineData("""{"HOOD_BONUS_START_BETX":3,"HOOD_BONUS_START_PAY":4000}""", 1, 0, 3, 4000)]
    public void Options_missing_from_the_spin_keep_their_defaults(string option, long betX, long pay, long bonusBetX, long bonusPay)
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, option));

        Assert.Equal((betX, pay, bonusBetX, bonusPay), (_rig.Results.Option_bet_x, _rig.Results.Option_pay, _rig.Results.Option_bonus_bet_x, _rig.Results.Option_bonus_pay));
    }

    [Fact]
    public void Three_chests_without_a_line_win_are_the_bonus_cells_and_start_the_bonus_game_with_the_wheel_s_start()
    {
        _rig.Parse(GlimmerdeepRig.SpinText([[12, 0, 1], [2, 3, 4], [5, 12, 6], [7, 0, 1], [2, 3, 12]],
            """{"HOOD_BONUS_START_BETX":2,"HOOD_BONUS_START_PAY":6000}""", next: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS));

        // Cells are reel and row, with row 0 the top visible row: SpinText adds the buffer rows,
        // and they are not counted here.
        Assert.Equal([(0, 0), (2, 1), (4, 2)], _rig.Results.ListBonusCell.Select(cell => (cell.col, cell.row)));
        Assert.False(_rig.Results.WinCheckWithOutSctterAndBonus);
        Assert.True(SlotRuleManager_Glimmerdeep.IsBonusGame);
        Assert.True(SlotRuleManager_Glimmerdeep.GetInstance()!.StartBonusModeFromBaseSpin);
        Assert.Equal((2000, 2, 6000L), (_rig.Board.Bet, _rig.Board.Multiplier, _rig.Board.WinPay));
    }

    /// <summary>
    /// With an empty list the client adds the entry for symbol 11 itself; with one sent it adds
    /// none. Both cases end with one entry and one win window over the three cells.
    /// </summary>
    [Theory]
    [InlineData("[]", 1)]
    [InlineData("""[{"Symbol":11,"Num":3,"Earning":4000,"Multi":1,"LineIndex":-1}]""", 1)]
    public void Three_scatters_carry_one_scatter_win_whether_or_not_the_server_sent_it(string scatters, int entries)
    {
        _rig.Parse(GlimmerdeepRig.SpinText([[11, 0, 1], [2, 3, 4], [5, 11, 6], [7, 0, 1], [2, 3, 11]], scatters: scatters, next: "free_basic", addFreeSpins: 8));

        Assert.Equal(entries, _rig.Results.slotResultData.spinResult!.spin!.scatterBonus!.Count(win => win.Symbol == 11));
        Assert.Equal(3, Assert.Single(_rig.Results.listWinWindowInfoData, win => win.symbolId == 11).listCell.Count);
    }

    [Fact]
    public void A_spin_that_was_not_bought_clears_the_mega_flag()
    {
        // The flag is static and outlives the spin, so the next parse, with a price of 0, has to
        // clear it.
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, next: "free_basic", freeSpinPrice: 78000, addFreeSpins: 10));
        Assert.True(SlotRuleManager_Glimmerdeep.IsMegaFreeSpin);

        _rig.Parse(GlimmerdeepRig.SpinText(Plain));

        Assert.False(SlotRuleManager_Glimmerdeep.IsMegaFreeSpin);
    }
}

/*
 * Feeds free-spin results to the bonus reel and runs its appear state, then its result state, on
 * the fake clock. After the first, the reel's fields tell which row, symbol, motion and multiplier
 * it read; after the second, what it left on screen. The speed of the trigger motions is checked
 * apart, from static methods alone.
 */
using Cardlume.Slots.Calimor;

namespace Cardlume.Slots.Tests.Calimor;

/// <summary>How the bonus reel reads a free spin's bonus column, which motion it plays, and that its result always ends.</summary>
public sealed class CalimorBonusReelTests : IDisposable
{
    private static readonly int[][] Reels = [[1, 5, 2], [3, 11, 4], [0, 5, 6], [7, 5, 8], [9, 5, 1]];

    private readonly CalimorRig _rig = CalimorRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<int[], bool, int, int, string> Columns => new()
    {
        { [16, 16, 16], true, -1, -1, Consts_Calimor.MOTION_DISAPPEAR },
        { [13, 16, 16], true, 0, 13, Consts_Calimor.MOTION_TRIGGER1 },
        { [16, 13, 16], true, 1, 13, Consts_Calimor.MOTION_TRIGGER2 },
        { [16, 16, 13], true, 2, 13, Consts_Calimor.MOTION_TRIGGER3 },
        { [16, 13, 16], false, 1, 13, Consts_Calimor.MOTION_NOPAY },
        // A column taller than three rows: its fourth row rises as far as the third.
        { [16, 16, 16, 13], true, 3, 13, Consts_Calimor.MOTION_TRIGGER3 },
    };

    /// <summary>
    /// Symbol 13 is found by its visible row, and -1 stands for none. The row picks the motion only
    /// when the spin won: row 1 gives TRIGGER2 on a win and NOPAY on a loss.
    /// </summary>
    [Theory]
    [MemberData(nameof(Columns))]
    public void The_bonus_column_gives_the_row_symbol_and_motion_and_the_result_always_ends(int[] column, bool won, int row, int symbol, string motion)
    {
        int[][] multipliers = [[0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], column.Select(id => id == 13 ? 3 : 0).ToArray()];
        _rig.Parse([.. Reels, column], won ? CalimorRig.Win(5, 5, 0, 3, 300) : "[]", freeSpins: true, win: won ? 300 : 0, multipliers: multipliers);
        var bonus = _rig.Bonus;
        Assert.True(_rig.RunToEnd(bonus.AppearState()));

        Assert.Equal((row, symbol, motion), (bonus.index_bonus, bonus.symbol_bonus, bonus.bubble_motion));
        // The multiplier is read even on a loss, and is 1 when the column holds no 13.
        Assert.Equal(symbol == 13 ? 3 : 1, bonus.wild);
        Assert.True(_rig.RunToEnd(bonus.ResultState()), "the bubble's result never ended");
        Assert.Empty(bonus.dic_state);
        // A pearl is left only by a win with a 13 in the column; the losing row ends without one.
        Assert.Equal(won && symbol != -1, bonus.go_symbol is not null);
    }

    [Fact]
    public void A_winning_pearl_shows_the_win_before_its_multiplier_then_flies_leaving_its_watermark()
    {
        long shown = 0;
        int hidden = 0;
        void Show(long reward) => shown = reward;
        void Hide() => hidden++;
        _rig.Parse([.. Reels, [16, 13, 16]], CalimorRig.Win(5, 5, 0, 5, 1_500), freeSpins: true, win: 1_500,
            multipliers: [[0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 5, 0]]);
        var bonus = _rig.Bonus;
        // These events are static, so the finally block must detach the handlers even when a state
        // throws.
        BonusReel_Calimor.OnShowReward += Show;
        BonusReel_Calimor.OnHideReward += Hide;
        try
        {
            _rig.RunToEnd(bonus.AppearState());
            Assert.True(_rig.RunToEnd(bonus.ResultState()));
        }
        finally
        {
            BonusReel_Calimor.OnShowReward -= Show;
            BonusReel_Calimor.OnHideReward -= Hide;
        }

        // The win of 1,500 already includes the x5, so the reward shown first is 1,500 / 5 = 300.
        Assert.Equal((300L, 1), (shown, hidden));
        Assert.Same(bonus.fx_watermark_5, bonus.fx_watermark);
        Assert.True(bonus.fx_watermark_5!.ActiveSelf);
        Assert.Equal("x5", ((Symbol_Calimor)bonus.go_symbol!.GetComponent<Cardlume.SlotEngine.Symbol>()!).skeleton_graphic!.InitialSkinName);

        // Free spins won again: the watermark goes.
        BonusReel_Calimor.RaiseScatterWin();
        Assert.Null(bonus.fx_watermark);
        Assert.False(bonus.fx_watermark_5.ActiveSelf);
    }

    /// <summary>
    /// The expected speed is the motion's factor divided by a duration. TRIGGER3 has the factor 330
    /// / 50 = 6.6: over 0.7 with three wild columns it gives about 9.43, but with four the duration
    /// is back at 2 and the speed drops to 3.3.
    /// </summary>
    [Theory]
    [InlineData(Consts_Calimor.MOTION_DISAPPEAR, 0, 330f / 390f / 2f)]
    [InlineData(Consts_Calimor.MOTION_TRIGGER1, 1, 1f / 2f)]
    [InlineData(Consts_Calimor.MOTION_TRIGGER2, 2, 330f / 190f / 1.4f)]
    [InlineData(Consts_Calimor.MOTION_TRIGGER3, 3, 330f / 50f / 0.7f)]
    [InlineData(Consts_Calimor.MOTION_TRIGGER3, 4, 330f / 50f / 2f)]
    public void A_trigger_plays_at_its_distance_over_the_time_for_its_wild_columns(string motion, int wildCount, float speed) =>
        Assert.Equal(speed, BonusReel_Calimor.GetSpeedMultiplier(motion) / BonusReel_Calimor.GetDuration(wildCount), 4);
}

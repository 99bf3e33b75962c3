/*
 * Plays a two-phase win from press to rest and checks what stays and what must not. Each test
 * answers one spin with First, its win of 500 tagged phase 0, and Second, which pays nothing. One
 * looks at the window, box and credit after rest; the other must catch the win mark while the
 * cascade still runs, then see it gone.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Halcyra;
using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;

namespace Cardlume.Slots.Tests.Halcyra;

/// <summary>Halcyra's spins on the rig, from the press to rest: the cascade played phase by phase, the round-win box, the multipliers of free spins.</summary>
public sealed class HalcyraSpinTests : IDisposable
{
    // Eight 0s pay in the first phase; the second is the survivors fallen down under new symbols.
    public static readonly int[][] First = Reels(
        [0, 1, 2, 3, 4, 5],
        [0, 0, 6, 7, 8, 1],
        [2, 3, 0, 0, 4, 5],
        [6, 7, 8, 0, 0, 1],
        [2, 3, 4, 5, 6, 0]);

    /// <summary>
    /// Reel 0 of First reads 0, 0, 2, 6, 2 from the top. Its two 0s pay and vanish, 2, 6, 2 stay,
    /// and 7 and 8 come in above, which gives 7, 8, 2, 6, 2 here. A change to one window must keep
    /// the other in step.
    /// </summary>
    public static readonly int[][] Second = Reels(
        [7, 5, 1, 6, 2, 3],
        [8, 1, 2, 4, 4, 5],
        [2, 3, 6, 3, 8, 1],
        [6, 7, 8, 7, 4, 5],
        [2, 3, 4, 5, 6, 1]);

    private readonly HalcyraRig _rig = HalcyraRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_winning_cascade_drops_each_phase_lists_its_win_in_the_box_and_rests_on_the_last_window()
    {
        long stake = _rig.Stake;
        _rig.SpinWith(Result([First, Second], wins: List(Win(0, 8, 500, 0)), win: 500, totalBet: stake), 1_000_000 - stake + 500);
        _rig.PlayToRest();

        Assert.Equal(Second, _rig.Shown());
        // Phases count from 0, so 1 is the second and last.
        Assert.Equal(1, _rig.Reels.phase_index);
        var box = _rig.Reels.round_box!;
        Assert.Equal(500, box.round_total_coin);
        Assert.Equal("500", box.text_win_coin!.Content);
        Assert.Equal(1_000_000 - stake + 500, SlotManager_Base.Instance!.Credit);
        Assert.Empty(_rig.Host.Errors);
    }

    [Fact]
    public void A_phase_wins_mark_floats_up_over_its_cell_and_is_gone_when_the_spin_rests()
    {
        long stake = _rig.Stake;
        _rig.SpinWith(Result([First, Second], wins: List(Win(0, 8, 500, 0)), win: 500, totalBet: stake), 1_000_000 - stake + 500);
        var marks = SlotWinMarkManager_Halcyra.instance!.list_win_mark;
        Assert.True(_rig.Host.StepUntil(() => marks.Any(mark => mark.is_play && mark.Node.ActiveSelf), 60 * 20), "no win mark showed");
        var shown = marks.First(mark => mark.is_play);
        Assert.Equal("500", shown.text_coin!.Content);
        _rig.PlayToRest();
        // The extra time after rest lets a mark that is still floating finish.
        _rig.Host.StepSeconds(1.5);
        Assert.All(marks, mark => Assert.False(mark.is_play || mark.Node.ActiveSelf));
    }
}

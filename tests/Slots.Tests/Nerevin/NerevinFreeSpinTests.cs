/*
 * Checks how Nerevin's free spins expand the special symbol, choose the spin tree, count a round
 * and fill the free-spin reels. Each test that needs the scene opens its own rig and disposes of
 * it at the end. For the expansion the order matters: Parse stores the result, Land lays it on the
 * reels, and only then does the expansion state run on those symbols.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;
using static Cardlume.Slots.Tests.Nerevin.NerevinRig;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// Nerevin's free spins on the rig: the special symbol expands over every free-spin reel that shows it when the
/// server paid it on extra lines, and the extra lines then stand as the displayed wins; without extra lines nothing
/// expands; the spin tree follows the sub-game and a round's counts follow a stored spin.
/// </summary>
public sealed class NerevinFreeSpinTests
{
    [Fact]
    public void Extra_lines_expand_the_special_symbol_over_the_reels_that_show_it_and_become_the_displayed_wins()
    {
        using var rig = Open();
        // Symbol 2 shows once each on reels 0, 2 and 4, in a different row each time, which is why
        // the checks below split the reels by even and odd index.
        int[][] window = [[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]];
        // The "expanding" mark on the two wins makes them extra lines; together they pay 600, the
        // spin's whole win.
        rig.Parse(window, Wins(Win(2, 3, 0, 300, "expanding"), Win(2, 3, 1, 300, "expanding")), freeSpins: true, win: 600,
            option: "\"expanding_symbol\":2");
        rig.Land();

        Assert.True(rig.RunToEnd(rig.States.State_ExtandSymbolFreeSpin()));

        var reels = rig.ShownReels.Reels.ToList();
        for (int reel = 0; reel < 5; reel++)
        {
            var shown = Enumerable.Range(0, 3).Select(row => reels[reel].GetSymbolTrim(row)!.symbol_id).ToArray();
            // An even reel shows the special symbol in all three rows, whichever row it landed in;
            // an odd reel keeps its window.
            Assert.Equal(reel % 2 == 0 ? [2, 2, 2] : window[reel], shown);
            Assert.Equal(reel % 2 == 0, reels[reel].GetIsResultExtandSymbol());
        }
        // Once the state has ended, the displayed wins are the two extra lines, 0 and 1.
        Assert.Equal([0, 1], rig.Results.listWinWindowInfoData.Select(win => win.payLine));

        // Ending the expansion takes the mark off the reels again.
        rig.ShownReels.ExtandSymbolEnd();
        Assert.DoesNotContain(reels, reel => reel.GetIsResultExtandSymbol());
    }

    [Fact]
    public void A_free_spin_without_extra_lines_expands_nothing_and_its_step_ends_at_once()
    {
        using var rig = Open();
        int[][] window = [[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]];
        // The special symbol is on three reels as before, but the one win lacks the "expanding"
        // mark, so showing the symbol is not enough to expand it.
        rig.Parse(window, Wins(Win(0, 3, 1, 100)), freeSpins: true, win: 100, option: "\"expanding_symbol\":2");
        rig.Land();

        var state = rig.States.State_ExtandSymbolFreeSpin();
        state.onStart();

        // Done straight after onStart, with no step of the host, so the spin loses no time here.
        Assert.True(state.isDone());
        Assert.DoesNotContain(rig.ShownReels.Reels, reel => reel.GetIsResultExtandSymbol());
    }

    [Theory]
    [InlineData("base", true)]
    [InlineData("free_basic", true)]
    [InlineData("bonus", false)]
    public void The_spin_tree_follows_the_current_sub_game_and_an_unknown_one_gives_none(string key, bool tree)
    {
        using var rig = Open();
        rig.Parse([[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]]);
        // Set after the parse, so that the key under test is the one the tree is chosen by;
        // "bonus" has no tree and gives null.
        SlotRuleManager.Instance!.curSlotSubGamekey = key;

        Assert.Equal(tree, rig.Manager.GetSlotGameState() is not null);
    }

    /// <summary>
    /// Spins left take precedence and are not added to the award: 4 left and 10 added give 4. Only
    /// with none left does the award of 10 count.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(4, 0, 4)]
    [InlineData(4, 10, 4)]
    public void A_rounds_counts_follow_a_stored_spin(int left, int added, int expected)
    {
        using var rig = Open();

        SlotManager_Nerevin.SetFreeSpinCount(rig.Spin, new S_SlotSpinData { leftNum = left, addFreeSpinNum = added });

        // Left and total both take the same number.
        Assert.Equal((expected, expected), (rig.Spin.FreeSpinLeftCount, rig.Spin.TotalFreeSpinCount));
    }

    [Fact]
    public void The_free_spin_reels_take_the_window_of_the_spin_that_awards_the_round()
    {
        using var rig = Open();
        int[][] window = [[9, 0, 1], [2, 9, 3], [4, 5, 9], [6, 7, 8], [0, 1, 2]];
        // The awarding spin is still a base spin: three 9s pay as a scatter on line -1 and the
        // free-spin flag is not set.
        rig.Parse(window, scatters: Wins(Win(9, 3, -1, 200)), win: 200);

        SubGameStateManager_Nerevin.State_ChangeToSameSymbolBase();

        // Taken from the free-spin machine by name, since the rig has not switched to free spins.
        var free = ((ReelMachine_Nerevin)rig.Manager.reel_machine_freeSpin!).AllReels();
        for (int reel = 0; reel < 5; reel++)
        {
            // Compares the reel's whole symbol list with the full column, in order, not just the
            // visible rows.
            Assert.Equal(Full(window)[reel], free[reel].list_symbol.Select(symbol => symbol.symbol_id));
        }
    }

    /// <summary>
    /// Three naming patterns: a numbered name for 3, the plain name for 5 and the wild's own for 9.
    /// </summary>
    [Theory]
    [InlineData(3, "04_win")]
    [InlineData(5, "win")]
    [InlineData(9, "win_wild")]
    public void Win_animation_names_follow_the_symbol_class(int id, string name) =>
        Assert.Equal(name, Consts_Nerevin.GetWinAniName(id));
}

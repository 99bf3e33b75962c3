/*
 * Checks the hand-over from a stored or finished board to the next free spin. One test opens the
 * scene from rules text that already holds a free-spin result; the other parses a finished free
 * respin and runs the state that returns to free spins. Both step the host's fake clock and
 * compare three things: the cells filled in expandDummy, whether the centre reel's holder is
 * active, and the spin requests the fake server received.
 */
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>A machine reopened in the middle of its free spins merges the big centre into place before the first free spin goes out.</summary>
public sealed class IronmereResumedFreeRoundTests
{
    /// <summary>
    /// Takes the place of the tail of the rules text, so its last brace closes the rules object
    /// itself. Each window column has five entries, a buffer row at either end, which leaves the
    /// 10s and their MEGA labels on the 3 by 3 centre.
    /// </summary>
    private const string LeftInFreeSpins = """
        "prevWindow":null,"prevResult":{"spin":{"lineBet":100,"leftNum":4,"window":[[0,1,2,3,4],[0,10,10,10,4],[0,10,10,10,4],[0,10,10,10,4],[0,5,6,7,0]],"winPayLine":[],"scatterBonus":[],"option":{},
          "windowLabel":[["","","","",""],["","MEGA","MEGA","MEGA",""],["","MEGA","MEGA","MEGA",""],["","MEGA","MEGA","MEGA",""],["","","","",""]]}}}
        """;

    /// <summary>
    /// Both replacements look for exact text in Rules. Replace returns the text unchanged when
    /// nothing matches, so a change of spacing there would open the scene without the stored free
    /// spins.
    /// </summary>
    private static IronmereRig OpenInFreeSpins() => IronmereRig.Open(IronmereRig.Rules
        .Replace("\"prevWindow\":null,\"prevResult\":null}", LeftInFreeSpins, StringComparison.Ordinal)
        .Replace("\"nextSubGameKey\":\"base\"", "\"nextSubGameKey\":\"free_basic\"", StringComparison.Ordinal));

    [Fact]
    public void The_grid_stands_in_for_the_centre_with_its_coin_small_then_merges_and_only_then_the_first_free_spin_is_asked_for()
    {
        using var rig = OpenInFreeSpins();
        var grid = rig.Manager.expandDummy!;
        var holder = rig.Manager.ReelMachine_IronmereFree!.reelControllList[1].reel.Node.Parent!;
        // A short step, so that the checks below see the grid before the merge has ended.
        rig.Host.StepSeconds(0.1);

        Assert.False(holder.ActiveSelf);
        Assert.Equal(9, grid.FilledCells);
        var small = Assert.IsType<Symbol_Ironmere_Cash>(grid.GetSymbolPos(1, 1)!.GetChild(0).GetComponent<Symbol>());
        Assert.Equal("MEGA", small.Multi);
        Assert.Empty(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        Assert.Equal(4, rig.Spin.FreeSpinLeftCount);

        // Leaves the loop at the step that sends the first request, 4 seconds at most, so the
        // checks below describe the scene at that moment.
        for (int i = 0; i < 80 && !rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Any(); i++)
        {
            rig.Host.StepSeconds(0.05);
        }

        Assert.Single(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        Assert.True(holder.ActiveSelf);
        Assert.Equal(0, grid.FilledCells);
        Assert.Equal(Consts_Ironmere.SYMBOL_CASH_BIG, rig.Manager.GetFreeSpinReelCenterSymbol()!.symbol_id);
    }

    [Theory]
    [InlineData("5", true)]
    [InlineData("", false)]
    public void After_a_free_board_the_big_coin_merges_back_as_nine_coins_of_its_label_before_the_next_free_spin(string label, bool merges)
    {
        using var rig = IronmereRig.Open();
        var manager = rig.Manager;
        rig.SpinState.SetRespinFlagFree(true);
        // The centre column has one cell: 110 goes with a label and merges, 112 goes with an empty
        // label and does not.
        string centre = merges ? "110" : "112";
        rig.Parse(IronmereRig.RespinText($"[[10,12,12],[{centre}],[12,12,10]]", $$"""[["4","",""],["{{label}}"],["","","2"]]""", left: 0, next: "free_basic"));
        var board = manager.rollingRespinFree_Ironmere!;
        board.AddSymbolWithRule(rig.Results.ResultSpinInfo!);
        manager.ReelMachine_IronmereBase!.Node.SetActive(false);
        board.Node.SetActive(true);
        var grid = manager.expandDummy!;
        var back = manager.SubGameStateManager_Ironmere!.Sequence_NextStartFreeFromRespin();
        bool filled = false;
        bool askedWhileFilled = false;

        back.onStart();
        for (int i = 0; i < 1200 && !back.isDone(); i++)
        {
            rig.Host.StepSeconds(0.05);
            // The grid is full only for part of the run and empty again at the end, so it has to
            // be looked at after every step.
            if (grid.FilledCells == 9)
            {
                filled = true;
                askedWhileFilled |= rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Any();
                // Index i walks the grid row by row: 5 gives row 1, column 2.
                Assert.All(Enumerable.Range(0, 9), i => Assert.Equal(label, Assert.IsType<Symbol_Ironmere_Cash>(grid.GetSymbolPos(i / 3, i % 3)!.GetChild(0).GetComponent<Symbol>()).Multi));
            }
        }

        Assert.True(back.isDone());
        Assert.Equal(merges, filled);
        Assert.False(askedWhileFilled);
        Assert.Single(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        Assert.True(manager.ReelMachine_IronmereFree!.reelControllList[1].reel.Node.Parent!.ActiveSelf);
        Assert.Equal(0, grid.FilledCells);
    }
}

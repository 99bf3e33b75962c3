/*
 * Checks the state a free spin's expansion leaves on the frame, the reels and the result columns,
 * and two duties of the reel machine around it. The first test lets the scene run by itself
 * against the fake server, from the resumed round to the request for the following spin. The
 * others drive single steps by hand; for an expansion the order is Parse, Land,
 * State_ExtandSymbolFreeSpin, then the end sequence, since each step works on what the one before
 * it left.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;
using static Cardlume.Slots.Tests.Nerevin.NerevinRig;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// What a free spin's expansion leaves behind once it is over: the frame's multiple leaves the frame at the end of the
/// spin that doubled it, the expanded symbols are the reels' result, the reel machine waits for every reel's result
/// and keeps the positions of its symbols as the reels were first laid.
/// </summary>
public sealed class NerevinSpinEndTests
{
    /// <summary>
    /// With 7 free spins left the scene sends its next spin unasked, which the first test relies
    /// on. The stored free spin shows no 2, the special symbol.
    /// </summary>
    private const string ResumeRules =
        """
        {"MaxBetLine":10,"buyFreeSpinsPriceRate100":76,"buyFreeSpinsVoucherPriceRate100":6,
         "slotState":{"nextSubGameKey":"free_basic"},"payLines":[[1,1,1,1,1],[0,0,0,0,0],[2,2,2,2,2]],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":[]},"MaxSpinMultiple":5000,"Revision":1,
         "prevWindow":{"subGameKey":"base","bet":100,"spin":{"window":[[0,9,1,2,0],[0,3,9,4,0],[0,5,6,9,0],[0,1,2,3,0],[0,4,5,6,0]],"leftNum":0,"addFreeSpinNum":10,"option":{"expanding_symbol":2}}},
         "prevResult":{"subGameKey":"free_basic","bet":100,"spin":{"window":[[0,6,1,3,0],[0,3,4,5,0],[0,1,7,6,0],[0,1,4,3,0],[0,4,5,7,0]],"leftNum":7,"addFreeSpinNum":0,"option":{"expanding_symbol":2}}}}
        """;

    /// <summary>
    /// Symbol 2 lands once on each of reels 0, 2 and 4, on a different row each time, and not on
    /// reels 1 and 3.
    /// </summary>
    private static readonly int[][] Expanding = [[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]];

    [Fact]
    public void The_frames_multiple_leaves_the_frame_at_the_end_of_the_free_spin_that_doubled_it()
    {
        using var rig = Open(ResumeRules);
        Assert.True(rig.Host.StepUntil(() => Requests(rig) == 1, 60 * 10), "the resumed round sent no spin");
        // The 2 in the multiplier window has index 1 on reel 0, the top visible row, because index
        // 0 is the buffer row. Both replacements need the exact text that SlotReplies writes: if
        // it changed, they would silently do nothing and the wait for the multiple would fail.
        string result = SlotReplies.Result(Full(Expanding), 600, Wins(Win(2, 3, 0, 300, "expanding"), Win(2, 3, 1, 300, "expanding")), "[]", 100, "free_basic", "free_basic")
            .Replace("\"option\":{}", "\"option\":{\"expanding_symbol\":2}", StringComparison.Ordinal)
            .Replace("\"wildMulti\":null", "\"wildMulti\":[[0,2,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]]", StringComparison.Ordinal);
        rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result));
        var line = ((ReelMachine_Nerevin)rig.Manager.reel_machine_freeSpin!).slotFreeSpinResultLine!;
        // The multiple has to be seen at 2 first; otherwise the 1 expected at the end could mean
        // that it never rose.
        Assert.True(rig.Host.StepUntil(() => line.multiCount == 2, 60 * 30), "the reel never split");

        // A second request shows that the doubled spin is over, so the frame is read after its
        // clean-up.
        Assert.True(rig.Host.StepUntil(() => Requests(rig) == 2, 60 * 60), "the next free spin never went out");

        Assert.Equal(1, line.multiCount);
        Assert.False(line.parent!.ActiveSelf);
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void The_end_of_an_expansion_writes_the_expanded_symbol_into_the_result_column_of_each_reel_it_covered()
    {
        using var rig = Open();
        rig.Parse(Expanding, Wins(Win(2, 3, 0, 300, "expanding"), Win(2, 3, 1, 300, "expanding")), freeSpins: true, win: 600,
            option: "\"expanding_symbol\":2");
        rig.Land();
        Assert.True(rig.RunToEnd(rig.States.State_ExtandSymbolFreeSpin()));

        Assert.True(rig.RunToEnd(rig.ShownReels.Sequence_ExtandSymbolEnd()));

        var reels = rig.ShownReels.Reels.ToList();
        for (int reel = 0; reel < 5; reel++)
        {
            // The column lists the window from the bottom up, a buffer row at each end.
            int[] visible = [.. reels[reel].list_result_data.Skip(1).Take(3).Reverse()];
            // The even reels were covered, so their three visible entries are all 2; reels 1 and 3
            // keep the window they landed with.
            Assert.Equal(reel % 2 == 0 ? [2, 2, 2] : Expanding[reel], visible);
            Assert.False(reels[reel].GetIsResultExtandSymbol());
        }
        // The shown symbol changes along with the data: this cell landed as a 0.
        Assert.Equal(2, reels[0].GetSymbolTrim(1)!.symbol_id);
    }

    [Fact]
    public void The_spin_goes_on_from_its_reels_only_once_every_reel_has_laid_a_result()
    {
        using var rig = Open();
        var machine = rig.ShownReels;
        var reels = machine.Reels.ToList();
        // No spin has run, so the flags are cleared by hand to put the reels in the state of
        // waiting for a result.
        reels.ForEach(reel => reel.IsCreatedResultSymbol = false);
        var state = machine.ChangeSpinState();

        state.onStart();
        // Four of five reels are ready, and the state must still be waiting after three steps.
        reels.SkipLast(1).ToList().ForEach(reel => reel.IsCreatedResultSymbol = true);
        rig.Host.Step(3);
        Assert.False(state.isDone());
        Assert.Equal(SpinState.NOSKIPABLE, rig.Spin.current_state);

        reels[^1].IsCreatedResultSymbol = true;
        rig.Host.Step(2);
        Assert.True(state.isDone());
    }

    [Fact]
    public void Each_machine_keeps_the_positions_of_its_visible_symbols_as_its_reels_were_first_laid()
    {
        using var rig = Open();

        foreach (var machine in new[] { rig.Manager.ReelMachine_NerevinBase!, rig.Manager.ReelMachine_NerevinFree! })
        {
            var reels = machine.AllReels();
            for (int reel = 0; reel < 5; reel++)
            {
                for (int row = 0; row < 3; row++)
                {
                    Assert.Equal(reels[reel].GetSymbolTrim(row)!.Node.Position, machine.GetSymbolPositionTrim(reel, row));
                }
            }
            // Two rows must differ, or the comparison above would also pass with every position
            // left at zero.
            Assert.NotEqual(machine.GetSymbolPositionTrim(0, 0), machine.GetSymbolPositionTrim(0, 1));
            // A reel number outside the machine gives the zero vector and does not throw.
            Assert.Equal(System.Numerics.Vector3.Zero, machine.GetSymbolPositionTrim(7, 0));
        }
    }

    private static int Requests(NerevinRig rig) => rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count();
}

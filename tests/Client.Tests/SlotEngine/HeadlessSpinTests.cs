/*
 * Plays whole spins of the test machine on the host's stepped clock and compares the columns it
 * shows with the window it was sent. Each test opens its own machine, presses Spin, steps some
 * time, hands over a reply and steps until AtRest; columns are read only then, since moving reels
 * still show strip symbols. The tests differ in when the reply comes: mid-run, within the opening
 * bounce, just before a stop press, or not at all.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The test machine spins headless on the fake clock through the state kit, the reels and the result records,
/// and lands the server's window, buffer rows included, symbol for symbol.
/// </summary>
public sealed class HeadlessSpinTests : HostTest
{
    /// <summary>
    /// Indexed by reel, then by row from the top; indices 0 and 4 are the buffer rows and 1 to 3
    /// the visible ones. Id 3 stands at index 1 of each column, which makes the three-symbol line
    /// that the first test reports as its win.
    /// </summary>
    private static readonly int[][] WindowA =
    {
        new[] { 7, 3, 3, 3, 1 },
        new[] { 2, 3, 5, 8, 4 },
        new[] { 6, 3, 9, 2, 5 },
    };

    private static readonly int[][] WindowB =
    {
        new[] { 4, 9, 1, 2, 6 },
        new[] { 5, 6, 9, 1, 7 },
        new[] { 1, 2, 3, 4, 5 },
    };

    [Fact]
    public void A_spin_lands_the_servers_window_buffer_rows_included()
    {
        var machine = TestReelTheme.Open(Host);
        machine.Spin();
        // With no reply yet the reels have to keep running, so the machine must not be at rest
        // here.
        Host.StepSeconds(0.6);
        Assert.False(machine.AtRest);
        Assert.True(machine.Reel(0).isMoveReel);

        machine.Reply(SlotReplies.Result(WindowA, win: 1500,
            wins: """[{"Symbol":3,"Num":3,"Earning":1500,"Multi":1,"LineIndex":1,"LineKey":"1000","WindowIndex":0}]"""));
        Host.StepUntil(() => machine.AtRest);

        for (int reel = 0; reel < TestReelTheme.Reels; reel++)
        {
            Assert.Equal(WindowA[reel], machine.Column(reel));
            // A zero Y shows that the landing bounce has brought the reel node back to its place.
            Assert.Equal(0f, machine.Reel(reel).Node.LocalPosition.Y);
            Assert.False(machine.Reel(reel).isMoveReel);
        }
        var win = Assert.Single(machine.Results.ListWinWindowInfoData);
        // Cells of a win count visible rows, so they are looked up with GetSymbolTrim; a slip of
        // one row would find another id than 3.
        Assert.Equal(3, machine.ReelMachine.GetSymbolTrim(win.listCell[2])!.symbol_id);
        Assert.Single(machine.Manager.FinishedTrees);
        Assert.Equal(SpinState.SPIN, machine.SpinState.current_state);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Spins_in_a_row_each_land_their_own_window_and_recycle_every_symbol()
    {
        var machine = TestReelTheme.Open(Host);
        // Coming back to WindowA after WindowB would expose symbols left over from the spin
        // before.
        foreach (var window in new[] { WindowA, WindowB, WindowA })
        {
            machine.Spin();
            Host.StepSeconds(0.3);
            machine.Reply(SlotReplies.Result(window));
            Host.StepUntil(() => machine.AtRest);
            for (int reel = 0; reel < TestReelTheme.Reels; reel++)
            {
                Assert.Equal(window[reel], machine.Column(reel));
            }
        }
        // Every symbol on a reel is shown; every instance under the pool (its templates aside) waits hidden in a queue.
        int onReels = 0;
        for (int reel = 0; reel < TestReelTheme.Reels; reel++)
        {
            foreach (var symbol in machine.Reel(reel).list_symbol)
            {
                Assert.True(symbol.Node.ActiveInHierarchy);
                onReels++;
            }
        }
        int pooled = 0;
        foreach (var queue in machine.Pool.dicPool.Values)
        {
            foreach (var symbol in queue)
            {
                Assert.False(symbol.Node.ActiveSelf);
                pooled++;
            }
        }
        // Five symbols a reel are three visible rows and two buffer rows, 15 on three reels.
        Assert.Equal(TestReelTheme.Reels * 5, onReels);
        // A symbol dropped without being queued leaves this count above pooled, and one queued
        // twice leaves it below.
        Assert.Equal(machine.Pool.Node.GetComponentsInChildren<Symbol>(includeInactive: true).Length - TestReelTheme.SymbolIds.Length, pooled);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_reply_during_the_pre_spin_bounce_still_lands_when_the_bounce_ends()
    {
        var machine = TestReelTheme.Open(Host);
        machine.Spin();
        // A single frame puts the reply inside the opening bounce, so the result has to be kept
        // until the reels can use it.
        Host.Step();
        machine.Reply(SlotReplies.Result(WindowB));
        Host.StepUntil(() => machine.AtRest);

        for (int reel = 0; reel < TestReelTheme.Reels; reel++)
        {
            Assert.Equal(WindowB[reel], machine.Column(reel));
        }
        Assert.Equal(SpinState.SPIN, machine.SpinState.current_state);
    }

    [Fact]
    public void A_stop_press_lands_every_reel_at_once_and_the_skip_ends_at_the_reel_tree()
    {
        var machine = TestReelTheme.Open(Host);
        machine.Spin();
        Host.StepSeconds(0.4);
        machine.Reply(SlotReplies.Result(WindowA));
        Host.Step(2);
        machine.Manager.StateSkip(true);
        // This is the game clock, which moves only with stepped frames, so the limit below doesn't
        // depend on how fast the tests run.
        double pressedAt = Time.TotalTime;
        Host.StepUntil(() => machine.AtRest);

        // Each reel only aligns, lands and bounces: far less than the last reel's 1 s run.
        Assert.True(Time.TotalTime - pressedAt < 0.7, $"stopped after {Time.TotalTime - pressedAt:0.00} s");
        for (int reel = 0; reel < TestReelTheme.Reels; reel++)
        {
            Assert.Equal(WindowA[reel], machine.Column(reel));
        }
        var tree = (SequencialState)Assert.Single(machine.Manager.FinishedTrees);
        // The path down is finished tree, its first state, then the theme tree, whose first state
        // is the reel tree. Only that last one may carry the skip flag; a flag on a parent would
        // mean that the press had reached beyond the reels.
        var themeTree = (SequencialState)tree.subStates[0].subStates[0];
        Assert.True(themeTree.subStates[0].isSkip);
        Assert.False(themeTree.isSkip);
        Assert.False(tree.isSkip);
    }

    [Fact]
    public void A_reply_that_never_comes_times_the_spin_out_after_fifteen_seconds()
    {
        var machine = TestReelTheme.Open(Host);
        machine.Spin();
        // 14.5 s stays just inside the limit and the further second takes the wait to 15.5 s, past
        // it.
        Host.StepSeconds(14.5);
        Assert.Equal(0, machine.Manager.TimeOuts);
        Host.StepSeconds(1);
        Assert.True(machine.Manager.TimeOuts >= 1);
        Assert.True(machine.Manager.is_spin_unable);
    }
}

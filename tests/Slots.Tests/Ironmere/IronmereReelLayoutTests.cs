/*
 * Checks which symbols the reels show after a rules reply and where the waiting spin is aimed.
 * RulesWith puts previous spins into the rig's rules text, and Ids reads back what each reel laid,
 * top first. Base reels follow prevWindow and free reels follow prevResult, each falling back to
 * its own strip when there is nothing usable. The last test reads the spin behaviour's target and
 * speed, then lets the clock run to the end of that spin.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>How the reels lay themselves when a rules reply is read, and the speed of the spin while a request is out.</summary>
public sealed class IronmereReelLayoutTests
{
    /// <summary>
    /// Five columns of five ids: the three visible rows with one more above and one below.
    /// </summary>
    private const string BaseWindow = "[[0,10,1,10,2],[0,1,2,3,4],[5,6,7,0,1],[0,1,2,3,4],[4,3,2,1,0]]";

    private const string FreeWindow = "[[0,1,2,3,4],[0,10,10,10,4],[0,10,10,10,4],[0,10,10,10,4],[0,5,10,7,0]]";

    private static string Previous(string window) =>
        "{\"spin\":{\"lineBet\":100,\"window\":" + window + ",\"winPayLine\":[],\"scatterBonus\":[],\"option\":{},\"windowLabel\":null}}";

    /// <summary>
    /// Swaps an exact piece of the rules text, closing brace included. If that piece is not there,
    /// Replace changes nothing and the reels would open without a previous spin.
    /// </summary>
    private static string RulesWith(string prevWindow, string prevResult) =>
        IronmereRig.Rules.Replace("\"prevWindow\":null,\"prevResult\":null}", "\"prevWindow\":" + prevWindow + ",\"prevResult\":" + prevResult + "}", StringComparison.Ordinal);

    private static List<int> Ids(ReelMachine_Base machine, int reel) => [.. machine.reelControllList[reel].reel.list_symbol.Select(symbol => symbol.symbol_id)];

    /// <summary>
    /// Counts the active symbol nodes directly under the reel, which also finds leftovers that
    /// list_symbol no longer holds.
    /// </summary>
    private static int ActiveSymbols(Reel_Base reel)
    {
        int count = 0;
        foreach (var child in reel.Node.Children)
        {
            if (child.ActiveSelf && child.GetComponent<Symbol>() is not null)
            {
                count++;
            }
        }
        return count;
    }

    public static TheoryData<string, string, bool, bool> Previouses => new()
    {
        // prevWindow, prevResult, base reels from the window, free reels from the result
        { "null", "null", false, false },
        { Previous(BaseWindow), "null", true, false },
        { "null", Previous(FreeWindow), false, true },
        { Previous(BaseWindow), Previous(FreeWindow), true, true },
        // A window of another width is not this machine's: the base reels take their strips.
        { Previous("[[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4]]"), "null", false, false },
    };

    [Theory]
    [MemberData(nameof(Previouses))]
    public void Each_reel_lays_its_machine_s_previous_spin_or_its_strip(string prevWindow, string prevResult, bool baseFromWindow, bool freeFromResult)
    {
        using var rig = IronmereRig.Open(RulesWith(prevWindow, prevResult));
        var baseMachine = rig.Manager.ReelMachine_IronmereBase!;
        var free = rig.Manager.ReelMachine_IronmereFree!;

        if (baseFromWindow)
        {
            Assert.Equal([0, 10, 1, 10, 2], Ids(baseMachine, 0));
            Assert.Equal([4, 3, 2, 1, 0], Ids(baseMachine, 4));
        }
        if (freeFromResult)
        {
            Assert.Equal([0, 1, 2, 3, 4], Ids(free, 0));
            Assert.Equal([110, 110, 110], Ids(free, 1));
            Assert.Equal([0, 5, 10, 7, 0], Ids(free, 2));
        }
        foreach (var machine in new ReelMachine_Base[] { baseMachine, free })
        {
            foreach (var controller in machine.reelControllList)
            {
                var reel = (Reel_Ironmere)controller.reel;
                Assert.True(reel.IsInitReelBase);
                Assert.Equal(reel.CountSymbols, reel.list_symbol.Count);
                // Each machine has its own source, so one can lay a previous spin while the other
                // takes its strip.
                bool fromPrevious = reel.isFreeSpinReel ? freeFromResult : baseFromWindow;
                if (!fromPrevious)
                {
                    // From the strip: consecutive strip entries from the drawn position, top first.
                    var strip = reel.list_dummy_data;
                    // The position wraps at the strip's end: on a strip of 30 with position 28,
                    // the next symbols are entries 28, 29, 0 and 1. Each entry goes through the
                    // reel's own CheckSymbolId, so it is compared in the form the reel lays.
                    var expected = Enumerable.Range(0, reel.CountSymbols).Select(i => reel.CheckSymbolId(strip[(reel.symbol_index + i) % strip.Count]));
                    Assert.Equal(expected, reel.list_symbol.Select(symbol => symbol.symbol_id));
                }
            }
        }
    }

    [Fact]
    public void A_rules_reply_read_again_lays_every_reel_afresh_without_doubling_its_symbols()
    {
        // Both previous spins are given so that no reel draws a strip position, and a second
        // reading must give the same ids.
        string rules = RulesWith(Previous(BaseWindow), Previous(FreeWindow));
        using var rig = IronmereRig.Open(rules);
        var machines = new ReelMachine_Base[] { rig.Manager.ReelMachine_IronmereBase!, rig.Manager.ReelMachine_IronmereFree! };
        // Copied into lists at once; a lazy query would read the reels only after the second reply
        // and compare them with themselves.
        var before = machines.Select(machine => machine.reelControllList.Select(controller => Ids(machine, machine.reelControllList.IndexOf(controller))).ToList()).ToList();

        SlotRuleManager.Instance!.ParseSlotRuleData(SlotReplies.Info(rules, 1_000_000, "100|200|500"));
        rig.Host.Step(2);

        for (int m = 0; m < machines.Length; m++)
        {
            for (int r = 0; r < machines[m].reelControllList.Count; r++)
            {
                var reel = (Reel_Ironmere)machines[m].reelControllList[r].reel;
                Assert.Equal(before[m][r], Ids(machines[m], r));
                Assert.Equal(reel.CountSymbols, reel.list_symbol.Count);
                // Child nodes are counted only on reels that are showing, as an inactive parent's
                // board is not on screen.
                if (reel.Node.ActiveInHierarchy)
                {
                    Assert.Equal(reel.list_symbol.Count, ActiveSymbols(reel));
                }
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_wait_spin_aims_reel_velocity_rows_a_second_for_fifteen_seconds_below_the_resting_height(int reelIndex)
    {
        using var rig = IronmereRig.Open();
        var controller = rig.Manager.ReelMachine_IronmereBase!.reelControllList[reelIndex];
        var behaviors = (ReelSpinBehaviors_Ironmere)controller.spin_behavior;
        var data = SlotClientDataManager.Get();
        float rowsPerSecond = data.reelVelocity[reelIndex];

        // This call also fills in the time, target and velocity read below, so it has to come
        // before them.
        var wait = behaviors.GetNetworkDummySpinReelState(controller.reel);

        Assert.Equal(15f, behaviors.m_reelInitTime);
        // The target is the resting height less the whole distance: 20 rows a second at a row
        // height of 100 would end 30,000 units lower after 15 seconds.
        Assert.Equal(controller.reel.origin_pos_y - rowsPerSecond * 15f * data.itemHeight, behaviors.m_reelInitDeltaPos, 3);
        // The speed is the size of the target position spread over the 15 seconds.
        Assert.Equal(MathF.Abs(behaviors.m_reelInitDeltaPos) / 15f, behaviors.m_reelInitVelocity, 3);

        // The wait spin heads for that target and ends there when no result comes.
        wait.onStart();
        // A little over the full time, so the reel has arrived and must be standing at the target.
        rig.Host.StepSeconds(15.1);
        Assert.Equal(behaviors.m_reelInitDeltaPos, controller.reel.Node.LocalPosition.Y, 1);
    }
}

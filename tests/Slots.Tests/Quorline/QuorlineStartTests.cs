/*
 * Opens the Quorline scene through QuorlineRig and checks the state it settles in before any
 * player input. With the default rules the base board shows and its intro sound plays. With
 * ResumeRules the same opening has to rebuild free spins already under way, then request the next
 * spin once a delay has run out.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Quorline;

namespace Cardlume.Slots.Tests.Quorline;

/// <summary>Quorline's start: the constants from the client data, both boards laid from the rules, the board of the coming sub-game shown.</summary>
public sealed class QuorlineStartTests
{
    [Fact]
    public void Every_reel_of_both_boards_is_laid_and_the_base_board_alone_shows()
    {
        using var rig = QuorlineRig.Open();

        Assert.True(rig.Manager.IsInitSlot);
        // The free board is inactive at this point, yet its reels must be laid too, so both
        // machines go through the same checks.
        foreach (var machine in new[] { rig.BaseReels, rig.FreeReels })
        {
            Assert.Equal(5, machine.reelControllList.Count);
            foreach (var controller in machine.reelControllList)
            {
                var reel = (Reel_Quorline)controller.reel;
                // The message names the machine, reel index, active flag and list counts, so a
                // failure points to the reel that was not laid.
                Assert.True(reel.IsInitReelBase, $"{machine.Node.Name} {reel.reel_index} {reel.Node.ActiveSelf} {reel.list_symbol.Count} {reel.list_dummy_data.Count}");
                Assert.Equal(6, reel.list_symbol.Count);
            }
        }
        Assert.True(rig.BaseReels.Node.ActiveSelf);
        Assert.False(rig.FreeReels.Node.ActiveSelf);
        Assert.Equal((11, 12, 6, 4), (Consts_Quorline.WILD, Consts_Quorline.SCATER, Consts_Quorline.ReelSymbolCount, Consts_Quorline.ReelSymbolTrimCount));
        Assert.Empty(rig.Host.Errors);
    }

    /// <summary>
    /// Each window is five columns of six cells. The two windows differ on purpose: column 1 is
    /// 0,4,12,5,6,0 in prevWindow but 0,11,4,5,6,0 in prevResult, which shows which one the board
    /// was laid from.
    /// </summary>
    private const string ResumeRules =
        """
        {"MaxBetLine":40,"buyFreeSpinsPriceRate100":58,"buyFreeSpinsVoucherPriceRate100":6,
         "slotState":{"nextSubGameKey":"free_basic"},"payLines":[[0,0,0,0,0]],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":["11"]},"MaxSpinMultiple":5000,"Revision":1,
         "prevWindow":{"subGameKey":"base","bet":400,"spin":{"window":[[0,12,1,2,3,0],[0,4,12,5,6,0],[0,7,8,12,9,0],[0,1,2,3,4,0],[0,5,6,7,8,0]],"leftNum":0,"addFreeSpinNum":7}},
         "prevResult":{"subGameKey":"base","bet":400,"spin":{"window":[[0,12,1,2,3,0],[0,11,4,5,6,0],[0,7,8,9,10,0],[0,1,2,11,4,0],[0,5,6,7,8,0]],"leftNum":0,"addFreeSpinNum":7,
           "wildMulti":[[0,0,0,0,0,0],[0,2,0,0,0,0],[0,0,0,0,0,0],[0,0,0,5,0,0],[0,0,0,0,0,0]]}}}
        """;

    [Fact]
    public void Play_left_inside_free_spins_resumes_on_the_free_board_with_its_sticky_wilds_and_asks_for_the_next_free_spin()
    {
        using var rig = QuorlineRig.Open(ResumeRules);

        Assert.True(rig.Spin.freespin_flag);
        Assert.True(rig.FreeReels.Node.ActiveSelf);
        Assert.False(rig.BaseReels.Node.ActiveSelf);
        // Both counts come out as 7 from addFreeSpinNum 7 with leftNum 0.
        Assert.Equal((7, 7), (rig.Spin.freespin_total_count, rig.Spin.freespin_left_count));
        // Wild rows count from the first visible cell, one below the column's top cell:
        // wildMulti[1][1] = 2 becomes (1, 0, 2) and wildMulti[3][3] = 5 becomes (3, 2, 5).
        Assert.Equal([(1, 0, 2), (3, 2, 5)], rig.Wilds.listActiveFreeSpin.Select(wild => (wild.Col, wild.Row, wild.Multi)));
        Assert.Equal([0, 11, 4, 5, 6, 0], QuorlineRig.Column(rig.FreeReels.reelControllList[1].reel));
        Assert.False(rig.SpinPending);

        // No spin may be pending before the delay ends; the extra 0.1 second carries the clock
        // past it.
        rig.Host.StepSeconds(SlotClientDataManager.Get().freeSpinFirstPlayDelayTime + 0.1);

        Assert.True(rig.SpinPending);
    }

    [Fact]
    public void The_base_game_opens_with_its_intro_effect()
    {
        using var rig = QuorlineRig.Open();

        Assert.True(SlotSoundManager.Instance!.GetSound(SlotManager_NewGeneration.EffectIntroBase)!.IsPlaying);
    }
}

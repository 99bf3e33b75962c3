/*
 * Opens the scene with a rules reply and checks what SlotRuleManager_Nerevin, the buy panel and
 * the two reel machines hold right afterwards, with no spin parsed. ResumeRules describes a round
 * broken off in its free spins, while the rig's default rules store no spins and start in the base
 * game. NerevinRig.Open steps the host before it returns, so the tests can read the laid reels and
 * the popup at once.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>Nerevin's rule reading: the stored spins of a round left in the middle get the theme's view, the buy panel outside free spins.</summary>
public sealed class NerevinRuleTests
{
    /// <summary>
    /// The stored base spin shows the 9 on reels 0 to 2 and adds 10 free spins; the stored free
    /// spin has 7 left. The special symbol is the number 6 in one and the text "6" in the other, so
    /// both forms are read. These windows go in without the rig's help and so spell out the buffer
    /// rows themselves.
    /// </summary>
    private const string ResumeRules =
        """
        {"MaxBetLine":10,"buyFreeSpinsPriceRate100":76,"buyFreeSpinsVoucherPriceRate100":6,
         "slotState":{"nextSubGameKey":"free_basic"},"payLines":[[1,1,1,1,1]],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":[]},"MaxSpinMultiple":5000,"Revision":1,
         "prevWindow":{"subGameKey":"base","bet":100,"spin":{"window":[[0,9,1,2,0],[0,3,9,4,0],[0,5,6,9,0],[0,1,2,3,0],[0,4,5,6,0]],"leftNum":0,"addFreeSpinNum":10,"option":{"expanding_symbol":6}}},
         "prevResult":{"subGameKey":"free_basic","bet":100,"spin":{"window":[[0,6,1,2,0],[0,3,4,5,0],[0,1,2,6,0],[0,1,2,3,0],[0,4,5,7,0]],"leftNum":7,"addFreeSpinNum":0,"option":{"expanding_symbol":"6"},
           "winPayLine":[{"Symbol":6,"Num":2,"Earning":200,"Multi":1,"LineIndex":0,"LineKey":null,"WindowIndex":0,"Desc":"expanding"}]}}}
        """;

    [Fact]
    public void A_round_left_in_the_middle_reads_its_special_symbol_from_the_stored_spins_with_their_lines_all_ordinary()
    {
        using var rig = NerevinRig.Open(ResumeRules);
        var rules = Assert.IsType<SlotRuleManager_Nerevin>(SlotRuleManager.Instance);

        Assert.True(rules.IsValidPrevWindow && rules.IsValidPrevResult);
        Assert.Equal((6, 6), (rules.RulePreviewSpinInfo!.specialExpandingSymbol, rules.RulePrevResultSpinInfo!.specialExpandingSymbol));
        Assert.Empty(rules.RulePreviewSpinInfo.listExtandWinPayLineAll);
        Assert.False(rules.RulePrevResultSpinInfo.IsExtraLine(0));
        Assert.True(rig.Spin.freespin_flag);
        Assert.False(SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)!.ActiveSelf);
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void Rules_without_stored_spins_give_no_views_and_open_the_buy_panel_in_the_base_game()
    {
        using var rig = NerevinRig.Open();
        var rules = Assert.IsType<SlotRuleManager_Nerevin>(SlotRuleManager.Instance);

        Assert.False(rules.IsValidPrevWindow || rules.IsValidPrevResult);
        Assert.Null(rules.RulePreviewSpinInfo);
        Assert.Null(rules.RulePrevResultSpinInfo);
        // The popup is looked up by the engine's type and must turn out to be the theme's own
        // class.
        Assert.IsType<PopBuyFeature_Nerevin>(SlotPopupManager.Instance!.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName));
        Assert.True(SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)!.ActiveSelf);
    }

    [Fact]
    public void Every_reel_of_both_machines_is_laid_when_the_rules_come_the_machine_not_shown_too()
    {
        using var rig = NerevinRig.Open(ResumeRules);
        var manager = rig.Manager;
        var hidden = manager.ReelMachine_NerevinBase!;
        Assert.False(hidden.Node.ActiveInHierarchy);

        foreach (var machine in new[] { hidden, manager.ReelMachine_NerevinFree! })
        {
            var reels = new List<Reel_Nerevin>();
            // Passing true takes in inactive nodes; without it the hidden machine would yield no
            // reels.
            machine.Node.GetComponentsInChildren(true, reels);
            Assert.Equal(5, reels.Count);
            Assert.All(reels, reel => Assert.True(reel.IsInitReelBase));
            Assert.Equal([0, 1, 2, 3, 4], reels.Select(reel => reel.reel_index));
            // Three visible rows and a buffer row at each end make five symbols.
            Assert.All(reels, reel => Assert.Equal(5, reel.list_symbol.Count));
        }
        // The free-spin reels show the stored result's window.
        var free = new List<Reel_Nerevin>();
        manager.ReelMachine_NerevinFree!.Node.GetComponentsInChildren(true, free);
        // This is reel 0 of the stored free spin, buffers included; the stored base spin would
        // give 0, 9, 1, 2, 0.
        Assert.Equal([0, 6, 1, 2, 0], free[0].list_symbol.Select(symbol => symbol.symbol_id));
    }

    [Fact]
    public void A_round_opened_again_marks_its_special_symbol_on_the_free_spin_reels_alone()
    {
        using var rig = NerevinRig.Open(ResumeRules);
        var free = rig.Manager.ReelMachine_NerevinFree!;

        // The free-spin machine takes the stored 6, while -1 on the base machine stands for no
        // marked symbol.
        Assert.Equal(6, free.ActiveExtandSymbol);
        Assert.Equal(-1, rig.Manager.ReelMachine_NerevinBase!.ActiveExtandSymbol);
        foreach (var symbol in free.AllReels().SelectMany(reel => reel.list_symbol).Cast<Symbol_Nerevin>())
        {
            // The pattern is also false for a symbol that has no marker object, so such a symbol
            // counts as unmarked.
            Assert.Equal(symbol.symbol_id == 6, symbol.specialexpandingobj is { ActiveSelf: true });
        }
        // Guards the loop above, which would prove nothing about shown markers if no 6 lay on the
        // reels.
        Assert.Contains(free.AllReels().SelectMany(reel => reel.list_symbol).Cast<Symbol_Nerevin>(), symbol => symbol.symbol_id == 6);

        // The same call with the same symbol marks nothing once the free-spin flag is down.
        rig.Spin.freespin_flag = false;
        free.InitActiveExtandSymbol(6);
        Assert.DoesNotContain(free.AllReels().SelectMany(reel => reel.list_symbol).Cast<Symbol_Nerevin>(), symbol => symbol.specialexpandingobj is { ActiveSelf: true });
    }
}

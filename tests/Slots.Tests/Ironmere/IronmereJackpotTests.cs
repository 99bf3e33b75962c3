/*
 * Compares the text of the three jackpot counters with amounts worked out from the current total
 * bet. Counters finds the single component, Shown reads its texts and Amounts builds the expected
 * ones in the same order: mega, major, mini. The bet is changed through the shared rule manager,
 * once with the counters visible and once while they are hidden.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The jackpot counters beside the reels: 1,000, 100 and 30 total bets, following the bet while shown and catching up when shown again.</summary>
public sealed class IronmereJackpotTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The search includes inactive nodes, so the counters are still found while a test hides them.
    /// </summary>
    private static Jackpot_Ironmere Counters => SM_Iron.Instance!.rollingRespin_Ironmere!.Node.Parent!.GetComponentsInChildren<Jackpot_Ironmere>(true).Single();

    [Fact]
    public void Both_boards_reach_the_counters_as_their_jackpot_panel()
    {
        Assert.Same(Counters, _rig.Manager.ReelMachine_IronmereBase!.JackpotIronmere);
        Assert.Same(Counters, _rig.Manager.ReelMachine_IronmereFree!.JackpotIronmere);
    }

    [Fact]
    public void The_counters_show_their_multiples_of_the_total_bet_and_follow_a_change_of_the_bet()
    {
        var rules = SlotRuleManager.Instance!;
        Assert.Equal(Amounts(rules.TotalBet), Shown());

        // Switches between the first two bets, so the index changes whatever it was before.
        rules.CurTotalBetIndex = rules.CurTotalBetIndex == 0 ? 1 : 0;

        Assert.Equal(Amounts(rules.TotalBet), Shown());
    }

    [Fact]
    public void Hidden_counters_catch_up_with_the_bet_when_they_are_shown_again()
    {
        var rules = SlotRuleManager.Instance!;
        Counters.Node.SetActive(false);
        rules.CurTotalBetIndex = rules.CurTotalBetIndex == 0 ? 1 : 0;

        // Showing the node is the only thing done after the bet change, so the refresh must come
        // from it.
        Counters.Node.SetActive(true);

        Assert.Equal(Amounts(rules.TotalBet), Shown());
    }

    /// <summary>
    /// With a total bet of 2,000 these are 2,000,000, 200,000 and 60,000, written with commas.
    /// </summary>
    private static string[] Amounts(long totalBet) =>
        [SlotStringUtil.GetComma(1_000 * totalBet), SlotStringUtil.GetComma(100 * totalBet), SlotStringUtil.GetComma(30 * totalBet)];

    private static string[] Shown()
    {
        var counters = Counters;
        return [counters.txtMega!.Content, counters.txtMajor!.Content, counters.txtMini!.Content];
    }
}

/*
 * Opens the machine from rules whose previous result is a saved free-spin reply, then checks that
 * the reels, the result manager and the spin state all took up the round from it.
 */
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>A machine entered in the middle of free spins takes the saved reply's round: its multiplier on the free reels, its pay so far.</summary>
public sealed class GlimmerdeepResumeTests
{
    /// <summary>
    /// In the second case the reels still show x3 from the running multiplier, while the carried
    /// one is the bonus start's 5.
    /// </summary>
    [Theory]
    [InlineData("{\"CURRENT_BET_X\":3,\"CURRENT_PAY\":400}", "x3", 400, 3)]
    [InlineData("{\"CURRENT_BET_X\":3,\"CURRENT_PAY\":400,\"HOOD_BONUS_START_BETX\":5}", "x3", 400, 5)]
    public void Free_spins_resumed_show_the_saved_multiplier_and_count_only_what_the_round_pays_from_now(string option, string shown, long pay, long carried)
    {
        string result = "{\"subGameKey\":\"free_basic\",\"bet\":2000,\"freeSpinPrice\":0,\"spin\":{\"lineBet\":100,\"window\":[[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4]],"
            + "\"totalWin\":0,\"winPayLine\":[],\"scatterBonus\":[],\"addFreeSpinNum\":0,\"leftNum\":5,\"option\":" + option + "},\"hood\":{},\"fortune\":{}}";
        // Replace changes nothing when its text is not found, so these strings must match the
        // rig's rules to the letter.
        string rules = GlimmerdeepRig.Rules
            .Replace("\"nextSubGameKey\":\"base\"", "\"nextSubGameKey\":\"free_basic\"", StringComparison.Ordinal)
            .Replace("\"prevResult\":null", "\"prevResult\":" + result, StringComparison.Ordinal);
        using var rig = GlimmerdeepRig.Open(rules);

        Assert.True(rig.StepUntil(() => rig.Manager.GetReelMachineFreeSpin!.MultipleText.Length > 0, 3));
        Assert.Equal(shown, rig.Manager.GetReelMachineFreeSpin!.MultipleText);
        Assert.Equal(carried, rig.Manager.SavedMulti);
        // The next spin's win is measured from this amount: a reply with a pay of 500 would then
        // win 100, not 500.
        Assert.Equal(pay, rig.Results.OldWinningCoin);
        Assert.Equal(pay, rig.Spin.FreeSpinTotalWinMoney);
        Assert.True(rig.Manager.reel_machine_freeSpin!.Node.ActiveSelf);
        Assert.False(rig.Manager.reel_machine_base!.Node.ActiveSelf);
    }
}

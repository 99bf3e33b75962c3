using Cardlume.Client.Tests.SlotEngine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using static Cardlume.Slots.Tests.Fernhollow.FernhollowRig;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// Fernhollow's rules and entry: the saved spins split as nine-row columns, the reply kept for the mission bar, a
/// machine entered in the middle of a round (plain or bought) on its free-spin reels with the round's counts.
/// </summary>
public sealed class FernhollowRuleTests
{
    private static readonly int[][] Visible = [[0, 1, 2], [3, 9, 4], [5, 9, 6], [7, 9, 8], [1, 2, 3]];

    private static string SavedRound(int price, int left, int add) =>
        FernhollowRig.RulesJson.Replace("\"nextSubGameKey\":\"base\"", "\"nextSubGameKey\":\"free_basic\"", StringComparison.Ordinal)
            .Replace("\"prevResult\":null", "\"prevResult\":" + SpinResult(price, left, add), StringComparison.Ordinal);

    private static string SpinResult(int price, int left, int add)
    {
        // The spin-result part of a full result text.
        string full = Result(Nine(Visible), price: price, subGame: "free_basic", next: "free_basic", addFreeSpins: add, left: left);
        var node = System.Text.Json.Nodes.JsonNode.Parse(full)!;
        return node["spinResult"]!.ToJsonString();
    }

    [Theory]
    // saved price, saved left, saved added, shown count, golden
    [InlineData(0, 5, 0, 5, false)]
    [InlineData(0, 0, 8, 8, false)]
    [InlineData(7400, 4, 0, 4, true)]
    public void A_machine_entered_in_a_round_opens_its_free_spin_reels_with_the_rounds_counts_and_kind(int price, int left, int add, int shown, bool golden)
    {
        using var rig = FernhollowRig.Open(SavedRound(price, left, add));

        Assert.IsType<C_SlotSpinData_FH>(rig.Rules.SlotRuleData.prevResult!.spinInfo);
        Assert.True(rig.FreeReels.Node.ActiveSelf);
        Assert.Equal((shown, shown), (rig.Spin.freespin_left_count, rig.Spin.freespin_total_count));
        Assert.Equal(golden, rig.SpinState.IsFreeSpinGoldenWild);
        // Reels 1 to 3 show the saved wilds golden in a bought round; the outer reels never do.
        for (int reel = 0; reel < 5; reel++)
        {
            var symbol = rig.FreeReels.GetSymbolTrim(reel, 1)!;
            int expected = Visible[reel][1] == Consts_Fernhollow.SYMBOL_WILD && golden ? Consts_Fernhollow.SYMBOL_WILD_GOLDEN : Visible[reel][1];
            Assert.Equal(expected, symbol.symbol_id);
            Assert.Equal(golden && reel is >= 1 and <= 3, ((Symbol_Fernhollow)symbol).ActiveGoldBG);
        }
    }

    [Fact]
    public void The_rule_reply_is_kept_for_the_screens_that_read_the_weekly_rank()
    {
        using var rig = FernhollowRig.Open();

        Assert.NotNull(rig.Rules.WebData);
    }

    [Fact]
    public void A_second_rule_parse_keeps_one_copy_of_each_reels_strip()
    {
        using var rig = FernhollowRig.Open();
        var reel = rig.Manager.reel_machine_base!.reelControllList[0].reel;
        int count = reel.list_dummy_data.Count;

        rig.Rules.ParseSlotRuleData(SlotReplies.Info(FernhollowRig.RulesJson, betPerLines: "100|200|500"));

        Assert.Equal(count, reel.list_dummy_data.Count);
    }
}

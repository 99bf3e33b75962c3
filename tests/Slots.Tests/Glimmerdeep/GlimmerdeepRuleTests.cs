/*
 * Opens the machine with rules that put it in the base game, in free spins or in the bonus game,
 * and checks the flags, the carried multiplier and the layers that follow from that. The state
 * under test comes from the rules text, so most tests build their own with the Rules helper and
 * open a rig on it. What the opening sets only after some frames is awaited with StepUntil; the
 * static flags are read at once.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>A machine entered mid-feature: bought or not from the previous result before the previous window, the bonus game's flag, no buy panel then.</summary>
public sealed class GlimmerdeepRuleTests
{
    /// <summary>
    /// The two replies differ only in freeSpinPrice, so the price alone decides whether the free
    /// spins count as bought.
    /// </summary>
    private const string Spin0 = """{"subGameKey":"base","bet":2000,"freeSpinPrice":0,"spin":null,"hood":{},"fortune":{}}""";
    private const string Spin500 = """{"subGameKey":"base","bet":2000,"freeSpinPrice":500,"spin":null,"hood":{},"fortune":{}}""";

    /// <summary>
    /// A previous result settles the flag even when its price is 0 and the window's is 500; the
    /// window is asked only when the result is null. With neither, the flag is false.
    /// </summary>
    [Theory]
    [InlineData(Spin0, Spin500, "free_basic", false)]
    [InlineData(Spin500, Spin0, "free_basic", true)]
    [InlineData("null", Spin500, "free_basic", true)]
    [InlineData("null", "null", "base", false)]
    public void The_mega_flag_comes_from_the_previous_result_else_the_previous_window(string prevResult, string prevWindow, string next, bool mega)
    {
        // The helper takes the window before the result, the reverse of this test's parameters.
        using var rig = GlimmerdeepRig.Open(Rules(next, prevWindow, prevResult));

        Assert.Equal(mega, SlotRuleManager_Glimmerdeep.IsMegaFreeSpin);
        Assert.False(SlotRuleManager_Glimmerdeep.IsBonusGame);
    }

    // The multiplier carried into a resumed feature is what a retrigger's added wheel counts from.
    [Theory]
    [InlineData("free_basic", "{\"CURRENT_BET_X\":3,\"CURRENT_PAY\":400}", 3)]
    [InlineData("free_basic", "{\"CURRENT_BET_X\":3,\"HOOD_BONUS_START_BETX\":5}", 5)]
    [InlineData(Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, "{\"HOOD_BONUS_START_BETX\":2}", 2)]
    public void A_machine_reopened_in_a_feature_carries_the_saved_replys_multiplier(string next, string option, long saved)
    {
        // Each reel lists five symbols because a saved window includes the buffer rows above and
        // below the three visible ones.
        string result = "{\"subGameKey\":\"" + next + "\",\"bet\":2000,\"freeSpinPrice\":0,\"spin\":{\"lineBet\":100,\"window\":[[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4]],"
            + "\"totalWin\":0,\"winPayLine\":[],\"scatterBonus\":[],\"addFreeSpinNum\":0,\"leftNum\":5,\"option\":" + option + "},\"hood\":{},\"fortune\":{}}";
        using var rig = GlimmerdeepRig.Open(Rules(next, "null", result));

        Assert.True(rig.StepUntil(() => rig.Manager.SavedMulti == saved, 3));
    }

    [Theory]
    [InlineData("base")]
    [InlineData(Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS)]
    public void The_blocking_layer_takes_touches_while_the_machine_opens_and_hides_once_it_is_entered(string next)
    {
        using var rig = GlimmerdeepRig.Open(Rules(next, "null", "null"));
        var blocking = rig.Manager.BlockingBGGO;

        Assert.NotNull(blocking);
        // The 0.2 s on top of the blocking time gives StepUntil four more of its 0.05 s steps.
        Assert.True(rig.StepUntil(() => !blocking!.ActiveSelf, SlotManager_Glimmerdeep.BlockingStartTime + 0.2));
    }

    // The casino's mission bar takes the weekly rank a spin brings, except from the picks of the bonus game.
    [Theory]
    [InlineData(Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, 40)]
    [InlineData("base", 3)]
    public void The_mission_bar_keeps_its_weekly_rank_through_the_bonus_game(string next, int rank)
    {
        using var rig = GlimmerdeepRig.Open();
        var missions = new Engine.Node("missions").AddComponent<Cardlume.Rewards.InGameMissionManager>();
        missions.TakeSlotRanks(40, 40);
        // Both replies are picks of the bonus game. The one that completes it and leads back to
        // base lets the new rank 3 in; the one that stays in the game leaves 40 standing.
        var reply = Cardlume.Client.Tests.SlotEngine.SlotReplies.Spin(GlimmerdeepRig.PickText(["3:7|multi:2|pay:4000"], complete: next == "base", next: next));
        reply.weekRank = 3;
        reply.weekRankX = 3;

        rig.Results.ParseSlotResultData(reply);
        // The bar is never handed the reply here, so the rank has to reach it through the parse
        // and this hook, raised after it.
        Cardlume.Core.SlotMachineHooks.RaiseSpinCompleted();

        Assert.Equal(rank, missions.Rank);
    }

    [Fact]
    public void Rules_whose_next_game_is_the_bonus_game_set_its_flag_and_leave_the_buy_panel_closed()
    {
        using var rig = GlimmerdeepRig.Open(Rules(Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, "null", "null"));

        Assert.True(SlotRuleManager_Glimmerdeep.IsBonusGame);
        // The game was resumed and not started by a base spin, so this stays false although the
        // bonus flag is set.
        Assert.False(SlotRuleManager_Glimmerdeep.GetInstance()!.StartBonusModeFromBaseSpin);
        Assert.False(SlotPopupManager.Instance!.GetPopup<PopBuyFeature_Glimmerdeep>(PopBuyFeature.PopupName)!.Node.ActiveSelf);
    }

    /// <summary>
    /// The arguments go into the rules as raw JSON, so a missing reply is passed as the text
    /// "null". The two previous values are replaced as one piece and must stay side by side in the
    /// rig's rules.
    /// </summary>
    private static string Rules(string next, string prevWindow, string prevResult) =>
        GlimmerdeepRig.Rules
            .Replace("\"nextSubGameKey\":\"base\"", "\"nextSubGameKey\":\"" + next + "\"", StringComparison.Ordinal)
            .Replace("\"prevWindow\":null,\"prevResult\":null", "\"prevWindow\":" + prevWindow + ",\"prevResult\":" + prevResult, StringComparison.Ordinal);
}

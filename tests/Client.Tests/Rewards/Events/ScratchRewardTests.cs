/*
 * Plays the instant and turbo scratch popups on the host's clock. Record builds the server record,
 * Open creates the popup for its kind, and the tests step through the reveal: the cover slides
 * away, the base prize counts up to the full prize, and the collect button replaces the skip
 * button. The closing tests also follow the player's coins from coin to coinAfter, and the queue
 * through the callback counted in _advanced.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Events;

/// <summary>The instant and turbo scratch cards: the reveal, the count to the prize, the skip, the collect, the back key and the server popup queue.</summary>
public sealed class ScratchRewardTests : RewardScreenTest
{
    private int _advanced;

    public ScratchRewardTests()
    {
        EnterLobby();
        ServerPopupManager.GetInstance()!.AddFunc(() => _advanced++);
    }

    /// <summary>
    /// RWD holds the full prize, already multiplied. The popup works back to the base prize from
    /// the step that BET_MONEY reaches.
    /// </summary>
    private static P_Popup Record(string kind, long bet, long prize) => new()
    {
        type = "POPUP_TIMEBONUS",
        title = "REWARD_EVENT",
        options = new() { ["TYPE"] = kind, ["BET_MONEY"] = bet.ToString(), ["RWD"] = "COIN:" + prize },
    };

    private static PopRewardInstant Open(string kind, P_Popup record) =>
        kind == "2" ? PopRewardTurbo.Create(record)! : PopRewardInstant.Create(record)!;

    private static string Amount(PopRewardInstant popup) => TextAt(popup.Node, "coupon/scratch/reward/num/num (1)");

    /// <summary>
    /// A bet of 5,000,000 is on the x3 step, so a prize of 900,000 starts as 900,000 / 3 = 300,000.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("2")]
    public void The_cover_slides_away_from_the_base_prize_which_then_rises_to_the_prize(string kind)
    {
        var popup = Open(kind, Record(kind, 5_000_000, 900_000));

        Assert.Equal(("300,000", "현재 x3"), (Amount(popup), TextAt(popup.Node, "boosts/multi/num")));
        // At 2.1 seconds the cover is gone and the count has not begun; at 2.9 it is under way; at
        // 3.4 it has ended.
        Host.StepSeconds(2.1);
        Assert.Equal(PopRewardInstant.CoverAway, popup.Cover!.LocalPosition.X);
        Assert.Equal("300,000", Amount(popup));
        Assert.True(ShownAt(popup.Node, "boosts/fx_reward_instant_multiplier_outline_01"));
        Host.StepSeconds(0.8);
        var during = Amount(popup);
        Host.StepSeconds(0.5);

        Assert.NotEqual("300,000", during);
        Assert.Equal("900,000", Amount(popup));
        Assert.Equal(Amount(popup), TextAt(popup.Node, "coupon/scratch/reward/num"));
        Assert.True(ShownAt(popup.Node, "btn"));
        Assert.False(ShownAt(popup.Node, "btn_skip"));
        Assert.Contains("EffectLobbyCoingetIncrease", Sounds);
    }

    /// <summary>
    /// With a bet of 0 the multiplier is 1, so the base prize equals the prize and there is nothing
    /// to count.
    /// </summary>
    [Fact]
    public void At_x1_there_is_no_count_and_no_increase_sound()
    {
        var popup = Open("3", Record("3", 0, 10_000));
        Host.StepSeconds(3.5);

        Assert.Equal("10,000", Amount(popup));
        Assert.True(ShownAt(popup.Node, "btn"));
        Assert.DoesNotContain("EffectLobbyCoingetIncrease", Sounds);
    }

    [Fact]
    public void A_skip_before_the_cover_moved_shows_the_prize_and_the_rest_of_the_reveal_does_not_run()
    {
        var popup = Open("3", Record("3", 1_000_000, 20_000));
        // Half a second is before the cover moves, so the skip has to put the cover away itself.
        Host.StepSeconds(0.5);

        popup.Node.Find("btn_skip")!.GetComponent<Button>()!.Press();
        // Four seconds are longer than the whole reveal, so a step the skip failed to cancel would
        // show up in the assertions.
        Host.StepSeconds(4);

        Assert.Equal("20,000", Amount(popup));
        Assert.Equal(PopRewardInstant.CoverAway, popup.Cover!.LocalPosition.Y);
        Assert.False(ShownAt(popup.Node, "boosts/fx_reward_instant_multiplier_outline_01"));
        Assert.True(ShownAt(popup.Node, "btn"));
    }

    [Fact]
    public void Collecting_in_the_lobby_counts_the_top_bar_up_to_the_latest_goods_and_the_queue_goes_on()
    {
        var player = Hub.playerData;
        player.coin = 1_000;
        // The goods are backed up while coin is 1,000, and the server's newer total of 6,000 is
        // put in coinAfter. Collecting has to bring coin up to that total.
        player.BackUpGoods();
        player.coinAfter = 6_000;
        var popup = Open("3", Record("3", 0, 5_000));
        // Skipping brings up the collect button without waiting for the reveal.
        popup.Skip();

        popup.Node.Find("btn")!.GetComponent<Button>()!.Press();
        Host.StepSeconds(2);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(6_000, player.coin);
        Assert.Equal(1, _advanced);
    }

    [Fact]
    public void The_back_key_closes_at_once_shows_the_latest_goods_and_the_queue_goes_on()
    {
        var player = Hub.playerData;
        player.coin = 1_000;
        player.coinAfter = 6_000;
        var popup = Open("2", Record("2", 0, 5_000));
        Host.Step();

        // No frame is stepped between the back key and the assertions, so the close, the coins and
        // the queue must all be done within OnBack.
        popup.OnBack();

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(6_000, player.coin);
        Assert.Equal(1, _advanced);
    }
}

/*
 * Drives the reward events popup through its node tree. Each test sets the bet money and the
 * daily, instant and turbo next times with Events.Set, creates the popup, steps the host so that
 * the items redraw, and then reads nodes or presses buttons. Collect tests register a canned
 * server reply first, because the request is answered while the host steps. The constructor enters
 * the lobby and replaces the review service with one that records its calls in _reviews.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Events;

/// <summary>The reward events popup as the player sees it: each kind's collect button or time left, the win counters, the collect requests, the gauge and the store review.</summary>
public sealed class RewardListTests : RewardScreenTest
{
    private readonly List<string> _reviews = [];

    public RewardListTests()
    {
        EnterLobby();
        InAppReviewManager.Service = () => new CountingReview(_reviews);
    }

    /// <summary>
    /// Inactive items are searched too, and Single makes the test fail if the popup holds no item
    /// of the type or more than one.
    /// </summary>
    private static RewardListItem Item(PopReward popup, RewardListItem.RewardType type) =>
        popup.Node.GetComponentsInChildren<RewardListItem>(true).Single(item => item.type == type);

    [Fact]
    public void An_available_kind_shows_its_collect_button_and_glows_and_a_later_one_its_time_left_until_it_comes()
    {
        // Daily is a second past due, instant is 3,665 seconds away, which is 01:01:05, and turbo
        // is five seconds away, so one popup shows both states and a change between them.
        Events.Set(0, Now - 1000, Now + 3_600_000 + 65_000, Now + 5_000);
        var popup = PopReward.Create()!;
        Host.Step(2);

        var daily = Item(popup, RewardListItem.RewardType.Daily).Node;
        var instant = Item(popup, RewardListItem.RewardType.Instant).Node;
        var turbo = Item(popup, RewardListItem.RewardType.Turbo).Node;
        Assert.True(ShownAt(daily, "btns/collect") && ShownAt(daily, "fx_daily_reward_glow_01") && ShownAt(daily, "skeleton/fx_instant_reward_glimmer_01"));
        Assert.False(ShownAt(daily, "btns/disable"));
        Assert.False(ShownAt(instant, "btns/collect") || ShownAt(instant, "fx_daily_reward_outline_01"));
        Assert.Equal("01:01:05", TextAt(instant, "btns/disable/tf_clock"));

        // The 6.1 seconds take turbo past its five and bring the instant clock down by six, from
        // 01:01:05 to 01:00:59.
        Host.StepSeconds(6.1);

        Assert.True(ShownAt(turbo, "btns/collect"));
        Assert.False(ShownAt(turbo, "btns/disable"));
        Assert.Equal("01:00:59", TextAt(instant, "btns/disable/tf_clock"));
    }

    /// <summary>
    /// The counter runs from 2,000,000 to 2,200,000 in 1,200 seconds, so 600 seconds stand for
    /// 2,100,000. It gains about 167 coins a second, and the tolerance of 10 coins covers the few
    /// frames stepped after the clock is moved.
    /// </summary>
    [Fact]
    public void The_turbo_win_counter_climbs_through_its_range_in_twenty_minutes_and_starts_again()
    {
        Events.Set(0, Now, Now, Now);
        var item = Item(PopReward.Create()!, RewardListItem.RewardType.Turbo);
        var turbo = item.Node;
        Assert.Equal("2,000,000", TextAt(turbo, "win/num/num (1)"));

        // Twenty minutes of frames are too many to step: the counter's own clock is moved instead.
        item.elapsedTime = 600f;
        Host.Step();
        var middle = long.Parse(TextAt(turbo, "win/num/num (1)").Replace(",", ""));
        // A hundredth of a second before the end, the next frames carry the counter over its range
        // and back to the start.
        item.elapsedTime = RewardListItem.duration - 0.01f;
        Host.Step(4);

        Assert.InRange(middle, 2_100_000, 2_100_010);
        // The amount is drawn by two text nodes, one inside the other, and both must show the same
        // number.
        Assert.Equal(TextAt(turbo, "win/num"), TextAt(turbo, "win/num/num (1)"));
        Assert.InRange(long.Parse(TextAt(turbo, "win/num/num (1)").Replace(",", "")), 2_000_000, 2_000_010);
    }

    /// <summary>
    /// The request names the kind by number: daily 1, turbo 2, instant 3. The stored count goes up
    /// for instant alone, and the review test below depends on that count.
    /// </summary>
    [Theory]
    [InlineData(RewardListItem.RewardType.Daily, "1")]
    [InlineData(RewardListItem.RewardType.Turbo, "2")]
    [InlineData(RewardListItem.RewardType.Instant, "3")]
    public void Collect_asks_for_the_kind_and_only_an_answered_instant_collect_is_counted(RewardListItem.RewardType type, string kind)
    {
        // The reply has to be registered before the press, and the three frames after the press
        // give the answer time to be handled before the count is read.
        Reply("ToS_NEW_TIMEBONUS_REWARD", "ToC_NEW_TIMEBONUS_REWARD|{}");
        Events.Set(0, Now - 1000, Now - 1000, Now - 1000);
        var item = Item(PopReward.Create()!, type);
        Host.Step();

        item.Node.Find("btns/collect")!.GetComponent<Button>()!.Press();
        Host.Step(3);

        Assert.Equal(kind, (string?)LastBody("ToS_NEW_TIMEBONUS_REWARD")!["type"]);
        Assert.Equal(type == RewardListItem.RewardType.Instant ? 1 : 0, StoredSettingsManager.GetInt(StoredSettingType.BRS_REWARD_EVENT_COUNT));
    }

    /// <summary>
    /// One instant collect followed by a close asks for nothing; two ask once. The popup has to
    /// close in both cases, so the review must not hold it open.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Closing_the_popup_after_the_second_instant_collect_asks_for_a_store_review(int collects, bool asked)
    {
        Reply("ToS_NEW_TIMEBONUS_REWARD", "ToC_NEW_TIMEBONUS_REWARD|{}");
        Events.Set(0, Now - 1000, Now - 1000, Now - 1000);
        var popup = PopReward.Create()!;
        Host.Step();
        for (int i = 0; i < collects; i++)
        {
            Item(popup, RewardListItem.RewardType.Instant).Collect();
            Host.Step(3);
        }

        popup.Node.Find("body/top/close")!.GetComponent<Button>()!.Press();
        Host.Step(5);

        Assert.Equal(asked ? 1 : 0, _reviews.Count);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void Collecting_in_a_game_screen_leaves_the_shown_goods_alone_and_the_lobby_shows_no_backdrop()
    {
        Reply("ToS_NEW_TIMEBONUS_REWARD", "ToC_NEW_TIMEBONUS_REWARD|{\"C_PlayerData\":{\"COIN\":\"GAME:5000\"}}");
        Events.Set(0, Now - 1000, Now - 1000, Now - 1000);
        // This first popup is made while the scene is still the lobby and has no backdrop; the
        // second is made after the scene name changes, and has one.
        Assert.False(ShownAt(PopReward.Create()!.Node, "body/bg"));
        GameSceneManager.sceneName = "SceneSlotmachine";
        var popup = PopReward.Create()!;
        Host.Step();
        // The 1 is a marker: had the collect touched the shown goods, it would be overwritten. The
        // reply's COIN still reaches coin, which becomes 5,000.
        Hub.playerData.coinBefore = 1;

        Item(popup, RewardListItem.RewardType.Turbo).Collect();
        Host.Step(3);

        Assert.True(ShownAt(popup.Node, "body/bg"));
        Assert.Equal((1L, 5000L), (Hub.playerData.coinBefore, Hub.playerData.coin));
    }

    /// <summary>
    /// A bet of 3,000,000 is on the second step, halfway between 1,000,000 and 5,000,000. The gauge
    /// therefore stands at one whole offset for the step below plus half an offset for its own.
    /// </summary>
    [Fact]
    public void The_gauge_labels_the_steps_below_above_and_at_the_one_reached_and_fills_to_it()
    {
        Events.Set(3_000_000, Now + 90_000, Now, Now);
        var gauge = PopReward.Create()!.Node.GetComponentInChildren<MultiplierItem>(true)!;
        // The wait lets the gauge fill and the clock tick: 90 seconds less 1.2 is shown as
        // 00:01:29.
        Host.StepSeconds(1.2);

        var steps = gauge.Steps;
        Assert.Equal(("x1", "x2", "x3"), (steps[0].NormalText!.Content, steps[1].SelectText!.GetComponent<Text>()!.Content, steps[2].NormalText!.Content));
        Assert.Equal((true, false), (steps[0].NormalText!.Node.ActiveSelf, steps[0].SelectText!.ActiveSelf));
        Assert.Equal((false, true), (steps[1].NormalText!.Node.ActiveSelf, steps[1].SelectText!.ActiveSelf));
        Assert.Equal(Color.White, steps[0].NormalText!.Color);
        Assert.Equal(steps[2].purple, steps[2].NormalText!.Color);
        Assert.Equal(0.5f * gauge.slider_offset + gauge.slider_offset, gauge.Gauge!.Value, 4);
        Assert.Equal("00:01:29", TextAt(gauge.Node, "time/time"));
    }

    /// <summary>The daily reward collected while the popup stays open: the gauge's clock counts to the next daily reward, not "00:00:00".</summary>
    [Fact]
    public void A_daily_reward_collected_with_the_popup_open_starts_the_gauges_clock_to_the_next_one()
    {
        // The daily reward is already due when the popup is made, so the gauge has nothing to
        // count down to until the times are set again below.
        Events.Set(0, Now - 1000, Now, Now);
        var gauge = PopReward.Create()!.Node.GetComponentInChildren<MultiplierItem>(true)!;
        Host.StepSeconds(1.2);

        Events.Set(0, Now + 8 * 3_600_000L, Now, Now);
        Host.StepSeconds(1.2);

        // Eight hours less the 1.2 seconds stepped begins with 07:59; the seconds are left out of
        // the comparison.
        Assert.StartsWith("07:59", TextAt(gauge.Node, "time/time"));
    }

    [Fact]
    public void The_tooltip_opens_on_the_info_button_and_closes_on_the_next_touch()
    {
        Events.Set(0, Now, Now, Now);
        var gauge = PopReward.Create()!.Node.GetComponentInChildren<MultiplierItem>(true)!;
        Host.Step(2);
        var info = gauge.Node.Find("multi/info")!;

        info.GetComponent<Button>()!.Press();
        Host.Step();
        Assert.True(gauge.open_tooltip && ShownAt(gauge.Node, "tooltip"));
        // The closing touch lands on the info button itself, the place where the same touch could
        // open the tooltip again. Press and release are in separate frames so that the host sees a
        // whole touch.
        var at = info.Rect.GetWorldRect().Center;
        Input.Press(at.X, at.Y);
        Host.Step();
        Input.Release();
        Host.StepSeconds(0.2);

        // Both the flag and the node have to be off; either one left on fails the test.
        Assert.False(gauge.open_tooltip || ShownAt(gauge.Node, "tooltip"));
    }
}

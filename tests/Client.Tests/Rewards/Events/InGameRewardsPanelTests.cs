/*
 * Tests the rewards panel shown in game screens against changing reward times and bet money. The
 * constructor enters the lobby, sets the event data, then places and activates the panel under the
 * current screen and runs one frame. After that a test changes the data through Events.Set and
 * steps the host, and the panel must pick up the change by itself in its label, gauge and
 * multiplier texts.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Events;

/// <summary>The rewards panel of the game screens: the collect label or the time left, the step's gauge and labels as the bet money moves, and the flip at the last step.</summary>
public sealed class InGameRewardsPanelTests : RewardScreenTest
{
    private readonly Node _panel;

    public InGameRewardsPanelTests()
    {
        EnterLobby();
        // The first value is the bet money and the other three are the next reward times in
        // milliseconds, so 4,000 ahead reads as four seconds.
        Events.Set(0, Now + 10_000, Now + 4_000, Now + 7_000);
        _panel = Resources.InstantiateTemplate(UIInGameRewardsLayout.TEMPLATE, Scenes.FindNode(Screen, includeInactive: true))!;
        _panel.SetActive(true);
        Host.Step();
    }

    private UIInGameRewards Panel => _panel.GetComponent<UIInGameRewards>()!;

    private float Gauge => _panel.Find("Slider")!.GetComponent<Slider>()!.Value;

    [Fact]
    public void With_every_kind_ahead_it_counts_down_to_the_earliest_and_shows_collect_when_that_passes()
    {
        // The earliest time is in the middle, so a panel that took the first or the last of the
        // three would show 10 or 7 seconds.
        Events.Set(0, Now + 10_000, Now + 4_000, Now + 7_000);
        Host.Step();
        Assert.True(ShownAt(_panel, "tf_time"));
        Assert.False(ShownAt(_panel, "tf_collect"));
        Assert.Equal("00:00:04", TextAt(_panel, "tf_time"));

        // After 5.2 seconds one kind is due and the other two are still ahead; one is enough for
        // the collect label.
        Host.StepSeconds(5.2);

        Assert.True(ShownAt(_panel, "tf_collect"));
        Assert.False(ShownAt(_panel, "tf_time"));
    }

    [Fact]
    public void A_new_step_fills_the_gauge_to_its_end_switches_the_labels_and_refills_to_the_new_share()
    {
        // Half of the x1 step is filled at 500,000, and the wait lets the gauge settle before the
        // next change.
        Events.Set(500_000, Now, Now, Now);
        Host.StepSeconds(1);
        Assert.Equal(("x1", 0.5f), (TextAt(_panel, "multiplier"), Gauge));

        Events.Set(2_000_000, Now, Now, Now);
        var values = new List<(float Value, string Label)>();
        // The label is noted together with each gauge value, which makes the order of the two
        // visible.
        _panel.Find("Slider")!.GetComponent<Slider>()!.OnValueChanged.AddListener(value => values.Add((value, TextAt(_panel, "multiplier"))));
        Host.StepSeconds(0.9);

        var full = values.FindIndex(v => v.Value == 1f);
        Assert.True(full >= 0);
        // The old label must last until the gauge is full, and the next value is 0: the gauge
        // drops at once instead of sliding back.
        Assert.All(values.Take(full + 1), v => Assert.Equal("x1", v.Label));
        Assert.Equal(0f, values[full + 1].Value);

        Assert.Equal(("x2", "x2"), (TextAt(_panel, "multiplier"), TextAt(_panel, "multiplier_max")));
        // 2,000,000 fills a quarter of the x2 step.
        Assert.Equal(0.25f, Gauge, 3);
        Assert.Equal(2, Panel.pre_multi);
        Assert.True(ShownAt(_panel, "multiplier"));
    }

    [Fact]
    public void A_step_without_width_shows_an_empty_gauge_not_an_unreadable_one()
    {
        // A single row at 0 makes a step from 0 to 0, where a plain share would be 0 / 0 and give
        // NaN.
        TableManager.GetInstance().TABLE_TIMEBONUS_MULTIPLE = [new() { ID = "1", BETTING = 0, MULTIPLE = 1 }];
        Events.Set(0, Now, Now, Now);
        Host.StepSeconds(1);

        Assert.Equal(0f, Gauge);
        Assert.False(float.IsNaN(Gauge));
    }

    [Fact]
    public void At_the_last_step_the_maximum_label_turns_between_the_multiplier_and_max_every_four_seconds()
    {
        // This bet lies past the last step, so the gauge stays full and the maximum label alone is
        // shown.
        Events.Set(6_000_000, Now, Now, Now);
        Host.StepSeconds(0.5);
        Host.StepSeconds(1.2);
        Assert.True(ShownAt(_panel, "multiplier_max"));
        Assert.False(ShownAt(_panel, "multiplier"));
        Assert.True(Panel.IsFlipping);
        Assert.Equal(1f, Gauge);

        var seen = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            Host.StepSeconds(1);
            seen.Add(TextAt(_panel, "multiplier_max"));
        }

        Assert.Contains("MAX", seen);
        Assert.Contains("x3", seen);
        // Ten readings a second apart span nine seconds, and a turn every four seconds puts two
        // changes between neighbours; a faster flip would give more.
        Assert.Equal(2, seen.Zip(seen.Skip(1)).Count(pair => pair.First != pair.Second));
    }

    [Fact]
    public void Its_button_opens_the_reward_events_popup()
    {
        _panel.Find("Button")!.GetComponent<Button>()!.Press();
        Host.Step();

        Assert.True(PopupManager.GetInstance()!.Get(PopReward.TEMPLATE)!.ActiveSelf);
    }
}

/*
 * Follows the daily reward popup from the server record to the closed popup. Record packs the bet,
 * the final prize and the chosen slot; PopRewardDaily turns them into a wheel target, a base
 * amount and a multiplier. The wheel stops first, then the amount counts up, and only then does
 * the collect button appear, unless a skip jumps to that state. Closing waits a moment, counts the
 * prize up if the lobby is the current screen, and moves the server popup queue on once, which the
 * counter in _advanced records.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Events;

/// <summary>The daily reward's wheel: where it stops, the amount from the base prize to the multiplied one, the skip, the collect and the server popup queue.</summary>
public sealed class DailyRouletteTests : RewardScreenTest
{
    /// <summary>
    /// Raised by the step the constructor adds to the server popup queue, so 1 means the queue
    /// moved on exactly once.
    /// </summary>
    private int _advanced;

    public DailyRouletteTests()
    {
        EnterLobby();
        ServerPopupManager.GetInstance()!.AddFunc(() => _advanced++);
    }

    /// <summary>
    /// RWD carries the prize after multiplying, so the popup has to divide to get its base, and
    /// PICK_ID counts slots from 1.
    /// </summary>
    private static P_Popup Record(long bet, long prize, int pick) => new()
    {
        type = "POPUP_TIMEBONUS",
        title = "REWARD_EVENT",
        options = new() { ["TYPE"] = "1", ["BET_MONEY"] = bet.ToString(), ["RWD"] = "COIN:" + prize, ["PICK_ID"] = pick.ToString() },
    };

    private static string Amount(PopRewardDaily popup) => TextAt(popup.Node, "amount/text");

    [Fact]
    public void The_wheel_stops_on_the_chosen_slot_and_the_amount_rises_from_the_base_prize_to_the_multiplied_one()
    {
        var popup = PopRewardDaily.Create(Record(5_000_000, 300_000, 3))!;

        // A bet of 5,000,000 gives x3, so the 300,000 prize starts from a base of 100,000.
        Assert.Equal(("100,000", "현재 x3"), (Amount(popup), TextAt(popup.Node, "boosts/multi/num")));
        Assert.Equal("10K", TextAt(popup.Wheel!.list_piece[0], "text (1)"));
        Assert.Equal("80K", TextAt(popup.Wheel.list_piece[7], "text (2)"));
        Host.StepSeconds(3.6);
        // Slot 3 of 8 lies two slots of 45 degrees past two full turns: 720 + 90 = 810.
        Assert.Equal(810f, popup.Wheel.Angle);
        Assert.True(ShownAt(popup.Wheel.Node, "mask/win/fx_roulette_board_outline_01"));
        // A standing wheel is not yet the end; the spin counts as ended after the amount has
        // finished rising.
        Assert.False(popup.is_spin_end || ShownAt(popup.Node, "btn"));
        Host.StepSeconds(2.5);

        Assert.Equal("300,000", Amount(popup));
        Assert.True(popup.is_spin_end && ShownAt(popup.Node, "btn") && ShownAt(popup.Node, "amount/fx_roulette_amount_outline_02"));
        Assert.False(ShownAt(popup.Node, "btn_skip"));
        Assert.Contains("EffectLobbyCoingetIncrease", Sounds);
        Assert.Equal(PopRewardDaily.AmountHigh, popup.Node.Find("amount")!.LocalPosition.Y);
    }

    [Fact]
    public void At_x1_the_amount_stays_at_the_prize_through_the_count_and_no_increase_sound_plays()
    {
        // Without bet money the multiplier is x1, so the base and the final prize are both 40,000.
        var popup = PopRewardDaily.Create(Record(0, 40_000, 4))!;
        var shown = new HashSet<string>();
        // Each frame's text goes into a set, so a single wrong value in any frame would show up as
        // a second entry.
        for (int frame = 0; frame < 400; frame++)
        {
            Host.Step();
            shown.Add(Amount(popup));
        }

        Assert.Equal(["40,000"], shown);
        Assert.True(popup.is_spin_end);
        Assert.DoesNotContain("EffectLobbyCoingetIncrease", Sounds);
    }

    /// <summary>
    /// The target is 720 + (pick - 1) * 360 / slots. For slot 2 of 7 that is 720 + 51.4286 =
    /// 771.4286, and for slot 12 of 12 it is 720 + 330 = 1050.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 810f)]
    [InlineData(7, 1, 720f)]
    [InlineData(7, 2, 771.4286f)]
    [InlineData(7, 7, 1028.5714f)]
    [InlineData(12, 12, 1050f)]
    public void A_slot_s_target_is_two_turns_and_its_share_of_the_disc(int slots, int pick, float angle) =>
        Assert.Equal(angle, RewardDailyRoulette.TargetAngle(pick, slots), 3);

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void On_a_seven_slot_wheel_every_slot_stops_under_the_pointer(int pick)
    {
        // The eighth reward row must go before the layout is built, as the wheel makes one piece
        // per row.
        TableManager.GetInstance().TABLE_TIMEBONUS_REWARD.RemoveRange(7, 1);
        // The layout is searched with inactive nodes included because its parent is switched on
        // only afterwards.
        var wheel = PopRewardDailyLayout.Build().GetComponentInChildren<RewardDailyRoulette>(true)!;
        wheel.Node.Parent!.SetActive(true);
        Host.Step();

        wheel.StartRoulette(pick, null);
        Host.StepSeconds(4);

        Assert.Equal(7, wheel.list_piece.Count);
        // Angles wrap at 360, so a piece a hair short of upright reads as 359.99 and more; both
        // sides of zero are accepted.
        var turn = Rotation.ToEuler(wheel.list_piece[pick - 1].Rotation).Z;
        Assert.True(turn < 0.01f || turn > 359.99f, "slot " + pick + " stands at " + turn + " degrees");
    }

    [Fact]
    public void A_skip_stops_the_wheel_on_its_slot_shows_the_prize_and_the_back_key_waits_for_the_collect_button()
    {
        var popup = PopRewardDaily.Create(Record(1_000_000, 200_000, 5))!;
        Host.StepSeconds(1);

        popup.Node.Find("btn_skip")!.GetComponent<Button>()!.Press();
        Host.Step();
        // Slot 5 ends at 720 + 4 * 45 = 900 degrees, the same place a full spin would reach.
        Assert.Equal(720f + 4 * 45f, popup.Wheel!.Angle);
        Assert.Equal("200,000", Amount(popup));
        Assert.True(ShownAt(popup.Node, "btn"));
        // Even with the prize shown the back key does nothing; the popup is still open a second
        // later.
        popup.OnBack();
        Host.StepSeconds(1);
        Assert.True(popup.Node.ActiveSelf);

        popup.Node.Find("btn")!.GetComponent<Button>()!.Press();
        // A second close while the first waits out its moment moves the queue on no further.
        popup.Close();
        // The close takes effect between 0.3 and 0.5 seconds after the press.
        Host.StepSeconds(0.3);
        Assert.True(popup.Node.ActiveSelf);
        Host.StepSeconds(0.2);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(1, _advanced);
    }

    /// <summary>
    /// The pending number drops by one for this popup and stops at zero: 2 leaves 1, while 0 stays
    /// 0 instead of going to -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Collecting_in_the_lobby_counts_the_prize_up_and_takes_one_pending_count_up_but_never_below_none(int pending, int left)
    {
        GoodsCountManager.goods_ani_cnt = pending;
        var coin = Hub.playerData.coin;
        var popup = PopRewardDaily.Create(Record(0, 50_000, 1))!;
        // The skip puts the popup straight into its finished state, so the test needs no spin
        // before the close.
        popup.Skip();

        popup.Close();
        Host.StepSeconds(2);

        Assert.Equal(left, GoodsCountManager.goods_ani_cnt);
        // Nothing was held back beforehand here, so the prize comes on top of the balance read
        // before the popup opened.
        Assert.Equal(coin + 50_000, Hub.playerData.coin);
        Assert.Equal(1, _advanced);
    }

    [Fact]
    public void Collecting_in_a_game_screen_counts_nothing_up_and_still_moves_the_queue_on()
    {
        GameSceneManager.sceneName = "SceneSlotmachine";
        GoodsCountManager.goods_ani_cnt = 1;
        var coin = Hub.playerData.coin;
        var popup = PopRewardDaily.Create(Record(0, 50_000, 1))!;
        popup.Skip();

        popup.Close();
        Host.StepSeconds(2);

        // Outside the lobby the balance and the pending count-up both stay as they were, so the
        // count-up is still there to be taken later.
        Assert.Equal((coin, 1), (Hub.playerData.coin, GoodsCountManager.goods_ani_cnt));
        Assert.Equal(1, _advanced);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void Over_a_machine_standing_still_under_the_reward_screen_the_wheel_turns_the_prize_counts_and_the_collect_closes()
    {
        // A machine stops its game time while its reward screen is open; the daily popup opens over it.
        GameSceneManager.sceneName = "SceneSlotmachine";
        // At scale 0 scaled time stands still, so the wheel, the count and the closing delay must
        // all run on unscaled time to pass.
        Time.TimeScale = 0f;
        try
        {
            var popup = PopRewardDaily.Create(Record(5_000_000, 300_000, 3))!;
            Host.StepSeconds(6.5);

            Assert.Equal(810f, popup.Wheel!.Angle);
            Assert.Equal("300,000", Amount(popup));
            // The jackpot figure has left its starting text, so it keeps moving too.
            Assert.NotEqual("4,000,000", TextAt(popup.Node, PopRewardDaily.JackpotStart));
            popup.Node.Find("btn")!.GetComponent<Button>()!.Press();
            Host.StepSeconds(0.5);

            Assert.False(popup.Node.ActiveSelf);
            Assert.Equal(1, _advanced);
        }
        finally
        {
            // The scale is shared by the whole process; left at 0 it would freeze the tests that
            // run afterwards, even when an assertion above fails.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void A_record_without_options_starts_no_wheel()
    {
        // No options means no slot and no prize: the wheel stays at 0, the amount stays hidden and
        // the skip button remains.
        var popup = PopRewardDaily.Create(new P_Popup { type = "POPUP_TIMEBONUS", title = "t" })!;
        Host.StepSeconds(4);

        Assert.Equal(0f, popup.Wheel!.Angle);
        Assert.True(ShownAt(popup.Node, "btn_skip"));
        Assert.False(ShownAt(popup.Node, "amount"));
    }
}

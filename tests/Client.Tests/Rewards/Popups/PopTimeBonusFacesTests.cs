/*
 * Drives the time bonus popup through its two faces, its count-up and its two ways of closing. The
 * constructor enters the lobby, then each test creates the popup and steps the host's clock to the
 * moment it wants to check. A reward passed to Create selects the collecting face, and null
 * selects the waiting one. The popup, its counting flag and the stored bonus phase are reached
 * through shared state, so set-up comes before Create.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Popups;

public sealed class PopTimeBonusFacesTests : LobbyTest
{
    public PopTimeBonusFacesTests() => EnterLobby();

    private static string TextAt(Node popup, string path) => popup.Find(path)!.GetComponent<Text>()!.Content;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_face_shows_at_a_time_and_the_shown_one_carries_its_labels(bool collecting)
    {
        // Three seconds carry the popup past its count, so the figures read below are the final
        // 10,000 and 100.
        var popup = PopTimeBonus.Create(collecting ? new ToC_TIMEBONUS_REWARD { rewardBase = 10_000, rewardLevelBonus = 100, phase = 2 } : null)!.Node;
        Host.StepSeconds(3.0);

        Assert.Equal(collecting, popup.Find("go_get")!.ActiveSelf);
        Assert.Equal(!collecting, popup.Find("go_wait")!.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr("r_pop_timebonus_reset"), TextAt(popup, "reset_time/text_reset"));
        if (collecting)
        {
            Assert.Equal(LocalizingManager.GetStr("r_pop_timebonus_levelbonus"), TextAt(popup, "go_get/levelbonus/bg/text"));
            Assert.Equal(("10,000", "100"), (TextAt(popup, "go_get/timebonus/num"), TextAt(popup, "go_get/levelbonus/bg/num")));
        }
        else
        {
            Assert.Equal(LocalizingManager.GetStr("r_pop_timebonus_wait"), TextAt(popup, "go_wait/text"));
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void Closing_from_the_third_phase_on_asks_for_a_store_review(long phase, int asked)
    {
        var reviews = new List<string>();
        InAppReviewManager.Service = () => new CountingReview(reviews);
        // With no reward passed in, the phase comes from this shared store, so it is set before
        // the popup is created.
        WebServerData.GetInstance().timeBonusData.phase = phase;
        var popup = PopTimeBonus.Create(null)!;
        Host.Step();

        popup.Close();
        Host.Step(3);

        Assert.Equal(asked, reviews.Count);
    }

    [Fact]
    public void The_lines_count_as_the_slot_money_figures_do_and_the_total_ends_as_wide_as_its_text()
    {
        var popup = PopTimeBonus.Create(new ToC_TIMEBONUS_REWARD { rewardBase = 10_000, rewardLevelBonus = 100 })!.Node;
        // The lines start counting only after Pause, and 0.3 seconds more lands inside the count.
        Host.StepSeconds(PopTimeBonus.Pause + 0.3);
        Assert.True(SlotMoneyCountCallback.is_couting);

        Host.StepSeconds(3.0);

        Assert.False(SlotMoneyCountCallback.is_couting);
        var total = popup.Find("body/board/tf_num1")!.GetComponent<Text>()!;
        // The total is base plus level bonus: 10,000 + 100 = 10,100.
        Assert.Equal("10,100", total.Content);
        Assert.Equal(total.PreferredWidth, total.Node.Rect.SizeDelta.X, 1f);
    }

    [Fact]
    public void The_back_key_in_the_middle_of_a_count_leaves_no_count_running()
    {
        var popup = PopTimeBonus.Create(new ToC_TIMEBONUS_REWARD { rewardBase = 10_000 })!;
        Host.StepSeconds(PopTimeBonus.Pause + 0.3);
        Assert.True(SlotMoneyCountCallback.is_couting);

        popup.OnBack();
        Host.Step(2);

        // The flag is static and would outlive the popup if closing did not end the count.
        Assert.False(SlotMoneyCountCallback.is_couting);
    }
}

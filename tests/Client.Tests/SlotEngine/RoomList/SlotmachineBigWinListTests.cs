/*
 * Follows the big-win feed from a fresh list to the finished slide, then checks three small
 * helpers of the same screen. The feed compares two static lists: list_big_win holds the entries
 * just received and list_save_big_win those shown last. CheckNewBigWinItem compares them and
 * leaves the number of new entries in new_win_index; OnLoadList on the component then builds the
 * items and starts the slide. Because the lists are static, the tests fill them before building a
 * feed or asking for the count.
 */
using System.Globalization;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine.RoomList;

/// <summary>The room list's big-win feed: which entries count as new, and how the old ones slide to uncover them.</summary>
public sealed class SlotmachineBigWinListTests : HostTest
{
    private static S_SlotmachineBigWinData Win(string nickname) => new() { gameId = "alvenor", playerNickname = nickname, betCoin = 100, winCoin = 5_000 };

    /// <summary>
    /// Replaces only the received entries. The saved list is left alone, so a second call acts like
    /// a new reply arriving over a feed already on show.
    /// </summary>
    private static void Feed(params string[] nicknames)
    {
        SlotmachineBigWinList.list_big_win.Clear();
        SlotmachineBigWinList.list_big_win.AddRange(nicknames.Select(Win));
    }

    /// <summary>
    /// The feed is taken from the real screen layout, set under a canvas, and found by its node
    /// name.
    /// </summary>
    private static SlotmachineBigWinList BuildFeed()
    {
        var root = Ui.Canvas("test").Build();
        var screen = SlotRoomListLayout.Build();
        screen.SetParent(root, false);
        return screen.Find("SlotmachineBigWinList")!.GetComponent<SlotmachineBigWinList>()!;
    }

    private static List<float> Xs(SlotmachineBigWinList feed) => feed.list_item.Select(item => item.Node.LocalPosition.X).ToList();

    /// <summary>
    /// The count is the place of the old head in the fresh list: "a" stands at index 2 in x, y, a,
    /// b. A head that is still first, or no longer there, gives -1, which means no slide.
    /// </summary>
    public static TheoryData<string[], string[], int> NewCounts => new()
    {
        // Nothing shown yet: the first build never animates.
        { [], ["a", "b"], -1 },
        { ["a", "b"], ["a", "b", "c"], -1 },
        { ["a", "b"], ["x", "y", "a", "b"], 2 },
        // The previous head is gone altogether.
        { ["a", "b"], ["x", "y"], -1 },
    };

    [Theory]
    [MemberData(nameof(NewCounts))]
    public void New_entries_are_those_ahead_of_the_head_shown_last(string[] shown, string[] fresh, int count)
    {
        // The saved list is written directly here, so the comparison is tested without building a
        // feed.
        SlotmachineBigWinList.list_save_big_win.Clear();
        SlotmachineBigWinList.list_save_big_win.AddRange(shown.Select(Win));
        Feed(fresh);

        SlotmachineBigWinList.CheckNewBigWinItem();

        Assert.Equal(count, SlotmachineBigWinList.new_win_index);
    }

    [Fact]
    public void Two_new_entries_slide_the_old_ones_right_in_two_steps_then_the_grid_is_laid_out_again()
    {
        Feed("a", "b");
        var feed = BuildFeed();
        Host.Step(2);
        // Cells are 112 apart, the unit for the positions below.
        Assert.Equal([0f, 112f], Xs(feed));

        Feed("x", "y", "a", "b");
        // The count has to be taken while the saved list still holds a and b; OnLoadList then
        // works from new_win_index.
        SlotmachineBigWinList.CheckNewBigWinItem();
        feed.OnLoadList();
        // The old entries start at 0 and 112, on top of the new ones, so that sliding them right
        // uncovers x and y.
        Assert.Equal([0f, 112f, 0f, 112f], Xs(feed));

        // By 0.85 seconds the old pair has moved one cell, and 0.4 seconds later a second one, a
        // step for each new entry. The comparer allows half a unit for where a frame falls.
        Host.StepSeconds(0.85);
        Assert.Equal([112f, 224f], Xs(feed).Skip(2), new ToleranceComparer(0.5f));
        Host.StepSeconds(0.4);
        Assert.Equal([224f, 336f], Xs(feed).Skip(2), new ToleranceComparer(0.5f));
        Assert.True(feed.is_load);

        // is_load stays up through the slide and drops once the grid is laid out in its final
        // order; by then the saved list matches the fresh one, ready for the next comparison.
        Host.StepSeconds(0.5);
        Assert.False(feed.is_load);
        Assert.Equal([0f, 112f, 224f, 336f], Xs(feed), new ToleranceComparer(0.5f));
        Assert.Equal(["x", "y", "a", "b"], SlotmachineBigWinList.list_save_big_win.Select(e => e.playerNickname));
    }

    [Theory]
    [InlineData(true, 266f)]
    [InlineData(false, 543f)]
    public void A_feed_built_without_new_entries_lays_its_grid_out_when_the_lounge_layout_changes(bool small, float x)
    {
        Feed("a", "b");
        var feed = BuildFeed();
        Host.Step(2);
        // The second item is pushed out of place by hand, so its return to 112 shows that
        // ChangePos laid the grid out again besides moving the feed.
        feed.list_item[1].Node.LocalPosition = new System.Numerics.Vector3(500f, 0f, 0f);

        feed.ChangePos(small);

        Assert.Equal(new System.Numerics.Vector3(x, SlotmachineBigWinList.FeedY, 0f), feed.Node.LocalPosition);
        Assert.Equal([0f, 112f], Xs(feed));
    }

    [Fact]
    public void An_empty_feed_hides_and_an_error_reply_stops_the_polling()
    {
        Feed();
        var feed = BuildFeed();
        Host.Step(2);
        Assert.False(feed.Node.ActiveSelf);

        Feed("a");
        // The empty feed switched its own node off, so the node is switched on again before the
        // timer is watched.
        feed.Node.SetActive(true);
        Host.Step();
        Host.StepSeconds(2);
        Assert.True(feed.time > 1f);
        // With the flag up the timer must stand still: an exact match after 30 more seconds shows
        // that no frame added to it.
        feed.IsErrorPopup = true;
        float stopped = feed.time;
        Host.StepSeconds(30);
        Assert.Equal(stopped, feed.time);
    }

    [Theory]
    [InlineData(999L, "[F996F5]999[-]")]
    [InlineData(1000L, "1[F996F5],000[-]")]
    [InlineData(1_234_567L, "1,234[F996F5],567[-]")]
    [InlineData(-1_234L, "-1[F996F5],234[-]")]
    public void The_credit_colours_its_last_comma_and_group(long credit, string text)
    {
        // The expected texts use a comma as group separator, so the culture is pinned for the call
        // and put back even when the assertion throws.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, ViewCredit.FormatCredit(credit));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Each number has two clips, with and without "_1", and one leads to the other; an unknown or
    /// null clip gives an empty name, which ends the cycle.
    /// </summary>
    [Theory]
    [InlineData("01", "01_1")]
    [InlineData("03_1", "03")]
    [InlineData("idle", "")]
    [InlineData(null, "")]
    public void The_background_cycle_alternates_its_clips_and_ends_on_any_other(string? clip, string next) =>
        Assert.Equal(next, SlotmachineRoomListSkeleton.GetNextAnimation(clip));

    /// <summary>
    /// An id without a fixed prize, such as "alvenor", gives 0. The amounts exceed the range of
    /// int, hence long.
    /// </summary>
    [Theory]
    [InlineData("selvanthorn", 36_000_000_000)]
    [InlineData("opaldrift", 10_800_000_000)]
    [InlineData("alvenor", 0)]
    public void Four_web_machines_have_a_fixed_prize(string gameId, long prize) =>
        Assert.Equal(prize, ViewSlotmachineRoomJackpot.GetJackpotPrize(gameId));

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Two floats within tolerance count as equal and must then share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

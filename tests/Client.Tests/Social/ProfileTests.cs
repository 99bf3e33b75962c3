/*
 * Opens the profile popup on a canned statistics reply and reads the drawn texts, gauges and
 * graph. Open builds the reply from the groups a test passes, stores it before creating the popup
 * and steps the host; ShowTab then switches to another tab where needed. A group left out of the
 * reply is itself a case. PopProfile keeps its data beyond a single popup, so Dispose clears it
 * before the lobby is taken down.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The profile popup drawing a canned statistics reply: the total tab's play time, coins used and highest holding,
/// the slot tab's best wins and weekly ranking with its graph, and what a missing statistics group leaves shown.
/// </summary>
public sealed class ProfileTests : SocialLobbyTest
{
    private const string Content = "body/scrollView/Viewport/Content/";

    private static Node Popup => PopupManager.GetInstance()!.Get(PopProfile.TEMPLATE)!;

    private static string TextAt(string path) => Popup.Find(Content + path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// The reply must be stored before Create, since opening the popup is what asks for it. Passing
    /// only some groups leaves the other tabs without data.
    /// </summary>
    private void Open(params JsonObject[] groups)
    {
        var reply = new JsonObject { ["nickname"] = "Ann", ["level"] = 3, ["playerInfo"] = new JsonArray(groups) };
        Reply("ToS_PLAYER_INFO", "ToC_PLAYER_INFO|" + reply.ToJsonString());
        PopProfile.Create();
        Host.Step(4);
    }

    private void ShowTab(string tab)
    {
        Popup.Find("body/tab/" + tab)!.GetComponent<Toggle>()!.IsOn = true;
        Host.Step(2);
    }

    /// <summary>The shown segments of a gauge as their percentage labels, left to right.</summary>
    private static List<string> Gauge(string path)
    {
        // A hidden segment is written as "-" so that positions are kept: the segments stand for
        // slots, Blackjack and Baccarat, in that order.
        var gauge = Popup.Find(Content + path)!;
        var shown = new List<string>();
        for (int i = 0; i < gauge.ChildCount; i++)
        {
            var segment = gauge.GetChild(i);
            shown.Add(segment.ActiveSelf ? segment.Find("tf")!.GetComponent<Text>()!.Content : "-");
        }
        return shown;
    }

    public override void Dispose()
    {
        // Without this the next test could draw this test's statistics, as the data is held
        // statically.
        PopProfile.InitData(null);
        base.Dispose();
    }

    /// <summary>
    /// Times are minutes, summed over the games. 600 + 839 = 1439 stays just below a day and reads
    /// 23:59; 1000 + 500 = 1500 is 1440 + 60, one day and one hour; 20,000 is 13 days (18,720) plus
    /// 1280 minutes, or 21:20.
    /// </summary>
    public static TheoryData<long, long, string> PlayTimes => new()
    {
        { 45, 0, "00:45" },
        { 600, 839, "23:59" },
        { 1000, 500, "1일 01:00" },
        { 20_000, 0, "13일 21:20" },
    };

    [Theory]
    [MemberData(nameof(PlayTimes))]
    public void The_total_tab_writes_the_play_time_as_hours_and_minutes_with_whole_days_in_front(long slot, long blackjack, string shown)
    {
        Open(new JsonObject
        {
            ["type"] = "COMMON",
            ["playTime"] = new JsonObject { ["SLOTMACHINE"] = slot, ["BLACKJACK"] = blackjack },
        });

        Assert.Equal(shown, TextAt("panel_total/body/playTime/tf_value"));
    }

    [Fact]
    public void The_total_tab_splits_time_and_coins_by_game_and_shows_the_highest_holding()
    {
        Open(new JsonObject
        {
            ["type"] = "COMMON",
            ["playTime"] = new JsonObject { ["SLOTMACHINE"] = 1000, ["BLACKJACK"] = 500 },
            ["useCoin"] = new JsonObject { ["SLOTMACHINE"] = 300, ["BACCARAT"] = 100 },
            ["maxOwnCoin"] = 1_234_567,
        });

        // 1000 and 500 of 1500 minutes round to 67% and 33%. Baccarat has no play time, so its
        // segment is hidden.
        Assert.Equal(["67%", "33%", "-"], Gauge("panel_total/body/playTime/gauge"));
        Assert.Equal("400", TextAt("panel_total/body/amountUsed/tf_value"));
        // Of 400 coins, 300 went to slots and 100 to Baccarat. Blackjack's missing entry hides the
        // middle segment without shifting the last.
        Assert.Equal(["75%", "-", "25%"], Gauge("panel_total/body/amountUsed/gauge"));
        Assert.Equal("1,234,567", TextAt("panel_total/body/holdingAmount/tf_value"));
        var used = Popup.Find(Content + "panel_total/body/amountUsed/gauge")!;
        // The segment's width has to match its label: 75% of the gauge, compared to one decimal
        // place.
        Assert.Equal(used.Rect.Size.X * 0.75f, used.GetChild(0).Rect.Size.X, 1);
    }

    [Fact]
    public void The_slot_tab_shows_the_best_wins_with_their_replays_and_the_weekly_ranking_with_its_graph()
    {
        Open(new JsonObject
        {
            ["type"] = "SLOTMACHINE",
            ["biggestEarningReward"] = 279_000,
            ["biggestEarningGameuid"] = "S1-brisquet-12",
            ["biggestEarningGame"] = "brisquet",
            ["gameRecords"] = new JsonObject { ["TOP_ONE_HUNDRED"] = 2, ["BEST_RANK"] = 5, ["BEST_RANK_WEEK"] = 261228 },
            ["rankThisWeek"] = 12,
            ["topCoinThisWeek"] = 279_000,
            ["topRankTenWeek"] = new JsonObject { ["261228"] = 12, ["261221"] = 0, ["261214"] = 5 },
        });
        ShowTab("slot");

        Assert.Equal("279K", TextAt("panel_slot/body/best wins/bestWin/text"));
        // The replay button goes with the recorded game id of the best win.
        Assert.True(Popup.Find(Content + "panel_slot/body/best wins/bestWin/replay")!.ActiveSelf);
        // No multiplier best: its value and replay stay hidden.
        Assert.False(Popup.Find(Content + "panel_slot/body/best wins/bestWinX/text")!.ActiveSelf);
        Assert.False(Popup.Find(Content + "panel_slot/body/best wins/bestWinX/replay")!.ActiveSelf);

        const string ranking = "panel_slot/body/weeklyRanking/ranking_info/";
        Assert.Equal("2", TextAt(ranking + "01/content/tf_value"));
        Assert.Equal("5위", TextAt(ranking + "02/content/tf_value"));
        // The week number reads as year, month and day in pairs: 261228 becomes 12.28.2026.
        Assert.Equal("(12.28.2026)", TextAt(ranking + "02/content/tf_date"));
        Assert.Equal("12위", TextAt(ranking + "03/content/tf_value"));
        Assert.Equal("(279K)", TextAt(ranking + "03/content/tf_date"));

        // Newest week on the right; a better rank stands higher, an unranked week on the bottom line.
        var graph = Popup.Find(Content + "panel_slot/body/weeklyRanking/graph")!;
        // Only active children with a button count as graph points; the graph has other children,
        // such as the thisWeek mark.
        var points = Enumerable.Range(0, graph.ChildCount).Select(graph.GetChild)
            .Where(child => child.ActiveSelf && child.GetComponent<Button>() is not null)
            .Select(point => point.LocalPosition).ToList();
        Assert.Equal(3, points.Count);
        Assert.True(points[0].X > points[1].X && points[1].X > points[2].X);
        // The points follow the weeks from newest to oldest with ranks 12, 0 and 5. So the third
        // stands highest, the first below it, and the second, unranked, lowest.
        Assert.True(points[2].Y > points[0].Y && points[0].Y > points[1].Y);
        // The mark for this week has to stand exactly at the newest point.
        Assert.Equal(points[0].X, graph.Find("thisWeek")!.LocalPosition.X);
    }

    /// <summary>A best win shows its machine's icon, which is square: its place keeps it square, inside its frame under the caption.</summary>
    [Theory]
    [InlineData("bestWin")]
    [InlineData("bestWinX")]
    public void A_best_wins_picture_is_a_square_under_its_caption(string best)
    {
        Open(new JsonObject { ["type"] = "SLOTMACHINE" });
        ShowTab("slot");
        // Forces the layout to be calculated now, because the world rectangles read below depend
        // on it.
        Canvas.ForceUpdateCanvases();

        var panel = Popup.Find(Content + "panel_slot/body/best wins/" + best)!;
        var picture = panel.Find("img")!.Rect.GetWorldRect();
        var caption = panel.Find("caption")!.Rect.GetWorldRect();
        var frame = panel.Rect.GetWorldRect();
        Assert.Equal(picture.Width, picture.Height);
        // Y grows upwards, so the picture is under the caption when its top edge is not above the
        // caption's lower edge.
        Assert.True(picture.YMax <= caption.Y && picture.Y >= frame.Y && picture.X >= frame.X, $"the picture at {picture} in {frame} under {caption}");
    }

    [Fact]
    public void A_tab_whose_group_the_reply_lacks_keeps_its_panels_as_they_were()
    {
        Open(new JsonObject { ["type"] = "COMMON", ["maxOwnCoin"] = 10 });
        ShowTab("blackjack");

        // The reply has no Blackjack group, so the text keeps its empty layout value and no zero
        // or rank is written.
        Assert.Equal("", TextAt("panel_blackjack/body/weeklyRanking/ranking_info/02/content/tf_value"));
        // The total tab was drawn from its own group and keeps its value while another tab is
        // open.
        Assert.Equal("10", TextAt("panel_total/body/holdingAmount/tf_value"));
    }
}

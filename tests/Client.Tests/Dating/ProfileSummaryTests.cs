/*
 * Builds the profile's common page from its layout, without the screen around it, and checks its
 * panels one at a time. The panels read singletons such as the player data, the level table and
 * the loss limits, so a test fills these first and then calls Common, which returns once a frame
 * has run. The loss limit panel also needs the common event, raised by hand here. The singletons
 * outlive the page, so what a test puts in them has to be taken out again.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The summary panels of the profile's common page: the preferred games' percents and bars, the level and its next
/// reward named by its asset, the goods held, and the loss limit drawn when the common record arrives.
/// </summary>
public sealed class ProfileSummaryTests : HostTest
{
    private static WebServerData Data => WebServerData.GetInstance();

    private List<TableLevelReward> _levels = [];

    // The preferred games are the card tables of the build.
    public ProfileSummaryTests() => CardTablesOfTheBuild.Register();

    /// <summary>
    /// The player data is shared by the whole test run, so amounts left here would appear in the
    /// panels of later tests.
    /// </summary>
    public override void Dispose()
    {
        Data.playerData.dic_exp.Clear();
        Data.playerData.chip = 0;
        Data.playerData.chipSafe = 0;
        Data.playerData.ruby = 0;
        Data.playerData.coin = 0;
        TableManager.GetInstance().TABLE_LEVEL_REWARD = _levels;
        base.Dispose();
    }

    /// <summary>
    /// The frame stepped here lets the panels start and read their data, so anything a panel reads
    /// only at its start must be set before this call.
    /// </summary>
    private Node Common()
    {
        var root = Ui.Canvas("test").Build();
        var page = ProfileSummaryLayout.Common().Active(true).Build();
        page.SetParent(root, false);
        Host.Step();
        return page;
    }

    /// <summary>
    /// Each share is cut to a whole percent and the first game takes what is left of 100: three
    /// equal games give 33 each, so the first gets 34. It does so even with no games of its own,
    /// hence 1% beside a hidden bar in the third row. The widths come from the counts and not the
    /// percents, cut from a full width of 500: 500 / 3 gives 166, and 199 of 200 gives 497.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, new[] { 34, 33, 33, 0 }, new[] { 166, 166, 166, 0 })]
    [InlineData(1, 1, 1, 1, new[] { 25, 25, 25, 25 }, new[] { 125, 125, 125, 125 })]
    [InlineData(0, 1, 1, 1, new[] { 1, 33, 33, 33 }, new[] { 0, 166, 166, 166 })]
    [InlineData(1, 199, 0, 0, new[] { 1, 99, 0, 0 }, new[] { 2, 497, 0, 0 })]
    [InlineData(1, 0, 0, 1, new[] { 50, 0, 0, 50 }, new[] { 250, 0, 0, 250 })]
    public void Preferred_games_share_one_hundred_percent_and_their_bars_stand_side_by_side(
        int poker, int baduki, int baccarat, int holdem, int[] percents, int[] widths)
    {
        var panel = Common().Find("UIProfilePreferGame")!.GetComponent<UIProfilePreferGame>()!;
        int[] counts = [poker, baduki, baccarat, holdem];

        panel.SetPreferGameBar(poker, baduki, baccarat, holdem);

        Assert.Equal(percents, panel.Percents);
        Assert.Equal(widths, panel.arrBar.Select(bar => (int)bar!.Node.Rect.SizeDelta.X));
        Assert.Equal(counts.Select(c => c > 0), panel.arrBar.Select(bar => bar!.Node.ActiveSelf));
        // A bar starts where the cut widths before it end. With three equal games the third bar
        // stands at 166 + 166 = 332, not at the 333 that uncut widths would give.
        Assert.Equal(widths[0], (int)panel.arrBar[1]!.Node.Rect.AnchoredPosition.X);
        Assert.Equal(widths[0] + widths[1], (int)panel.arrBar[2]!.Node.Rect.AnchoredPosition.X);
        Assert.EndsWith("(" + percents[1] + "%)", panel.arrTfbar[1]!.Content, StringComparison.Ordinal);
    }

    // A player who has played no card game: the panel is shown and the common record arrives, with or without
    // counts of nothing; every game still stands named at 0% and no bar is drawn.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_card_game_played_each_game_stands_named_at_zero_percent(bool countsOfNothing)
    {
        var panel = Common().Find("UIProfilePreferGame")!.GetComponent<UIProfilePreferGame>()!;
        panel.OnCommonTempEvent(ScenePlayerProfile.Common, new P_PlayerInfo { type = ScenePlayerProfile.Common });
        if (countsOfNothing)
        {
            // With all counts zero the total is zero too, the case in which working out a share
            // would divide by zero.
            panel.SetPreferGameBar(0, 0, 0, 0);
        }

        var names = new[] { "game_name_7poker", "game_name_baduki", "game_name_baccarat", "game_name_holdem" }.Select(key => LocalizingManager.GetStr(key) + " (0%)");
        Assert.Equal(names, panel.arrTfbar.Select(label => label!.Content));
        Assert.All(panel.arrBar, bar => Assert.Equal(0f, bar!.Node.Rect.SizeDelta.X));
    }

    /// <summary>
    /// Progress is (exp - min) / (max - min): (150 - 100) / (200 - 100) = 0.5. When min equals max
    /// there is no span to divide by and the gauge reads full. Level 10 is the last in the table,
    /// so there is no next reward and the completion text stands instead.
    /// </summary>
    [Theory]
    [InlineData(5, 150, 100, 200, 0.5f, "6")]
    [InlineData(5, 100, 100, 100, 1f, "6")]
    [InlineData(10, 0, 0, 10, 0f, "complete")]
    public void The_level_panel_shows_the_progress_and_the_next_levels_reward_by_its_asset(long level, long exp, long min, long max, float progress, string reward)
    {
        // The table in place is kept before it is replaced, so that Dispose can put it back.
        _levels = TableManager.GetInstance().TABLE_LEVEL_REWARD;
        // Only level 6 pays rubies, so seeing rubies at level 5 proves that the next level's row
        // was read, and its 6000 shows as 6K.
        TableManager.GetInstance().TABLE_LEVEL_REWARD = Enumerable.Range(1, 10)
            .Select(i => new TableLevelReward { ID = i.ToString(System.Globalization.CultureInfo.InvariantCulture), REWARD = (i == 6 ? "RUBY:" : "CHIP:") + (i * 1000) })
            .ToList();
        Data.playerData.dic_exp["LV"] = level;
        Data.playerData.dic_exp["EXP"] = exp;
        Data.playerData.dic_exp["MIN"] = min;
        Data.playerData.dic_exp["MAX"] = max;

        var panel = Common().Find("UIProfileMyLevel")!.GetComponent<UIProfileMyLevel>()!;

        Assert.Equal("Lv. " + level, panel.tf_level!.Content);
        Assert.Equal(progress, panel.slider!.Value, 3);
        Assert.Equal(reward == "complete" ? LocalizingManager.GetStr("profile_level_reward_complete") : "6K" + StringUtil.ParseAsset("RUBY"), panel.tf_reward!.Content);
    }

    [Fact]
    public void The_goods_panel_shows_the_players_goods_and_follows_them()
    {
        Data.playerData.chip = 2_500_000;
        Data.playerData.chipSafe = 500_000;
        Data.playerData.ruby = 12;
        var panel = Common().Find("UIProfileHaveAsset")!.GetComponent<UIProfileHaveAsset>()!;

        Assert.Equal(("2.5M", "500K", "12"), (panel.tf_chip!.Content, panel.tf_chipSafe!.Content, panel.tf_ruby!.Content));
        Assert.False(panel.tf_chipLimit!.Node.ActiveSelf);
        Assert.False(panel.tf_chipTotal!.Node.ActiveSelf);
        Assert.False(panel.tf_coinTotal!.Node.ActiveSelf);

        // Set after the panel is built and with no frame stepped before the check, so the label
        // must be updated by the change itself.
        Data.playerData.coin = 7_000;

        Assert.Equal("7K", panel.tf_coin!.Content);
    }

    [Fact]
    public void The_loss_limit_is_drawn_when_the_common_record_arrives()
    {
        var limits = LossLimitManager.GetInstance();
        limits.today_total = 40_000;
        // An empty limit means none is set and must leave its label empty, while the monthly limit
        // below goes into the localized text just as it is stored, without separators.
        limits.today_limitType = "";
        limits.monthly_total = 90_000;
        limits.monthly_limit = "500000";
        var panel = Common().Find("UIProfileLosingMoney")!.GetComponent<UIProfileLosingMoney>()!;
        // RaiseCommon takes no record, so one is placed in the static cache before the event is
        // raised.
        ScenePlayerProfile.dicGameInfo["COMMON"] = new P_PlayerInfo { type = "COMMON" };

        ScenePlayerProfile.RaiseCommon();

        Assert.Equal(StringUtil.ParseMoney_2(40_000, "CHIP"), panel.tf_value_chip!.Content);
        Assert.Equal("", panel.tf_limit_chip!.Content);
        Assert.Equal(StringUtil.ParseMoney_2(90_000, "CASH"), panel.tf_value_buy!.Content);
        Assert.Equal(LocalizingManager.GetStr("scene_profile_common_possess_goods_limit", "500000"), panel.tf_limit_buy!.Content);
        // Dispose does not clear this cache, so the entry is removed here.
        ScenePlayerProfile.dicGameInfo.Clear();
    }

    // The two columns of panels: the loss limit on the left reached under the preferred games on the right.
    [Fact]
    public void The_common_pages_panels_stand_apart_from_one_another()
    {
        var page = Common();
        // The rectangles are compared in world space, so the layout is brought up to date before
        // they are read.
        Canvas.ForceUpdateCanvases();
        var panels = Enumerable.Range(0, page.ChildCount).Select(page.GetChild).ToList();

        // Skipping the first i + 1 panels compares each pair once and no panel with itself. The
        // names are joined so that a failure tells which two overlap.
        var overlaps = panels.SelectMany((a, i) => panels.Skip(i + 1).Where(b => a.Rect.GetWorldRect().Overlaps(b.Rect.GetWorldRect())).Select(b => a.Name + " / " + b.Name));

        Assert.Empty(overlaps);
    }
}

/*
 * Opens the rankings sub-screen in the signed-in test lobby and reads what it shows from its
 * nodes. The game is preset through SceneRanking.QuickOpenRanking before GoTo, which switches the
 * screen and steps the host until it is drawn. Board replies then go straight to the static
 * UIRankingBase.Init, followed by Host.Step before any node is read. The countdown test opens no
 * screen and checks only the text.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The rankings screen shows the preset game only: its tab bar and its top background, its title and its history
/// tab's label; the card tables' ones as their definitions give them.
/// </summary>
public sealed class RankingScreenTests : SocialLobbyTest
{
    private static readonly string[] Tabs = ["SlotTab", "BaccaratTab", "BlackjackTab"];
    private static readonly string[] Backgrounds = ["topSlot", "topBaccarat", "topBlackjack"];

    public static TheoryData<int, string, string, string, string> Games => new()
    {
        { 10, "SlotTab", "topSlot", "r_scene_ranking_slot_title", "r_scene_ranking_history_ranking" },
        { 9, "BaccaratTab", "topBaccarat", "r_scene_ranking_bacc_title", "r_scene_ranking_history_ranking_bacc" },
        { 5, "BlackjackTab", "topBlackjack", "r_scene_ranking_black_title", "r_scene_ranking_history_ranking_black" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_screen_shows_the_preset_games_tab_background_title_and_history_label(
        int game, string tab, string background, string title, string history)
    {
        SceneRanking.QuickOpenRanking(game, 0, 0);

        GoTo(SceneRanking.SceneName);

        var screen = SceneRanking.SceneName + "/";
        // Collects all active tabs instead of testing one, so a second tab left on fails too: game
        // 9 must give exactly BaccaratTab.
        Assert.Equal([tab], Tabs.Where(name => At(screen + "tab/" + name).ActiveSelf));
        Assert.Equal([background], Backgrounds.Where(name => At(screen + name).ActiveSelf));
        Assert.Equal(LocalizingManager.GetStr(title), At(screen + "top/title/title").GetComponent<Text>()!.Content);
        Assert.Equal(LocalizingManager.GetStr(history), At(screen + "tab/" + tab + "/history/on/txt").GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// From one day up the text stops at the hours, so 4 days 13:20:05 loses its minutes and
    /// seconds; below a day both are added.
    /// </summary>
    [Theory]
    [InlineData(4, 13, 20, 5, "종료까지 04일 13시간")]
    [InlineData(1, 0, 0, 0, "종료까지 01일 00시간")]
    [InlineData(0, 5, 12, 33, "종료까지 00일 05시간 12분 33초")]
    public void The_weeks_end_counts_down_in_the_clients_language(int days, int hours, int minutes, int seconds, string shown)
    {
        var left = SceneRanking.LeftText(new TimeSpan(days, hours, minutes, seconds));

        Assert.Equal(shown, LocalizingManager.GetStr("r_scene_ranking_lefttime", left));
    }

    [Fact]
    public void An_empty_week_says_so_with_no_own_row_strip_and_an_unranked_player_in_a_filled_week_sees_the_empty_own_row()
    {
        // The replies below give the own row a UID but no nickname, so the name expected at the
        // end is this one.
        WebServerData.GetInstance().settingData.nickname = "Newcomer";
        SceneRanking.QuickOpenRanking(SceneRanking.Slot, 0, 0);
        GoTo(SceneRanking.SceneName);
        // The board must be both the weekly one and active in the hierarchy; First throws if no
        // list matches.
        var weekly = Scenes.FindAll<UIRanking_Slotmachine>()
            .First(list => list.Node.ActiveInHierarchy && list.ranking_tab == UIRankingBase.RANKING_TAB.WEEKLY);
        var strip = weekly.Node.Find("mask")!;
        var own = weekly.my_info!;

        // Nobody has played this week: the server's reply has no rows and no rank.
        UIRankingBase.Init(new C_ToC_HISTORY_DATA { rank = 0, history = [], myRankHistory = new HistoryData { UID = "me" } });
        Host.Step(2);
        Assert.False(strip.ActiveInHierarchy);
        Assert.False(own.Node.ActiveInHierarchy);
        Assert.True(weekly.tf_empty!.Node.ActiveInHierarchy);
        Assert.Equal(LocalizingManager.GetStr(UIRankingBase.EmptyBoardKey), weekly.tf_empty.Content);

        // Another player leads the week; the new player is not ranked.
        var leader = new HistoryData { UID = "other", NICKNAME = "Leader", AVATAR = "AVT01", REWARD = 50_000, MULTIPLE = 25, SLOTTYPE = "1" };
        // One row in the history is enough to bring back the strip and the own row, while rank 0
        // is drawn as "-".
        UIRankingBase.Init(new C_ToC_HISTORY_DATA { rank = 0, history = [leader], myRankHistory = new HistoryData { UID = "me" } });
        Host.Step(2);
        Assert.True(strip.ActiveInHierarchy && own.Node.ActiveInHierarchy);
        Assert.False(weekly.tf_empty.Node.ActiveInHierarchy);
        Assert.Equal(("-", "Newcomer"), (own.tf_rank!.Content, own.player!.tf_player!.Content));
    }
}

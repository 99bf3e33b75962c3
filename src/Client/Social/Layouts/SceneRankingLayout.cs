/*
 * Builds the node tree of the rankings screen. Build takes the games from Games and makes, for
 * each one, a tab row and three lists, which List assembles from the row templates and the ranking
 * component that fit the game and period. Tabs and lists are tied only by node paths, so the
 * binding runs once the whole tree stands, and a node renamed in one place must be renamed in the
 * path as well.
 */
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Social;

/// <summary>
/// The rankings sub-screen: the top bar (title, countdown, reward line, information button and tooltip, close), a top
/// background per game, a tab bar per game (this week, last week, history; each tab shows its list), and under
/// "contents" the nine ranking lists, three per game, each with its sub tabs or heading, its recycling list (with the
/// drag watcher) of its row templates and the panel of the player's own row.
/// </summary>
public static class SceneRankingLayout
{
    // The slot rankings, then those of every card table whose definition has them, in the tables' order.
    private static (string Folder, string Tab, GameType Game)[] Games() =>
    [
        ("Slotmachine", "SlotTab", GameType.Slot),
        .. CardTables.All.Where(static table => table.Records is not null)
            .Select(static table => (table.Records!.RankingName, table.Records.RankingName + "Tab", table.Game)),
    ];

    /// <summary>
    /// Each name is used twice in Build: as the node name of a list and as the last part of the
    /// tab's path. The tabs in Build are named by literals, which must stay equal to these names,
    /// because BindTab returns without an error when it finds no tab.
    /// </summary>
    private static readonly (string Name, UIRankingBase.RANKING_TAB Tab)[] Lists =
    [
        ("weekly", UIRankingBase.RANKING_TAB.WEEKLY),
        ("lastweek", UIRankingBase.RANKING_TAB.LAST_WEEK),
        ("history", UIRankingBase.RANKING_TAB.HISTORY),
    ];

    public static Node Build()
    {
        // Taken once, so that the tab rows, the list groups and the binding loop below all work
        // from the same games in the same order.
        var games = Games();
        var tabs = new UiNode[games.Length];
        var contents = new UiNode[games.Length];
        for (int g = 0; g < games.Length; g++)
        {
            var (folder, tab, game) = games[g];
            // Every row stretches over the same "tab" node, so the rows of different games lie on
            // top of each other; game_type tells each RankingTab which game its row belongs to.
            // The labels are named "txt" here, not "text" as is the default of SocialUi.Tab.
            tabs[g] = SocialUi.TabRow(tab, 8f,
                    SocialUi.Tab("weekly", "r_scene_ranking_weekly_ranking", 220f, 52f, "txt"),
                    SocialUi.Tab("lastweek", "r_scene_ranking_lastweek_ranking", 220f, 52f, "txt"),
                    SocialUi.Tab("history", "r_scene_ranking_history_ranking", 220f, 52f, "txt"))
                .Stretch()
                .With<RankingTab>(bar => bar.game_type = game);
            var lists = new UiNode[Lists.Length];
            for (int l = 0; l < Lists.Length; l++)
            {
                lists[l] = List(Lists[l].Name, game, Lists[l].Tab);
            }
            contents[g] = Ui.Node(folder).Stretch().Children(lists);
        }
        return Ui.Node(SceneRanking.SceneName).Stretch().Children([
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                TopBackground(SceneRanking.SlotBackground, "gold"),
                .. CardTables.All.Where(static table => table.Records is not null)
                    .Select(static table => TopBackground(SceneRanking.Background(table.Records!), table.Records!.RankingBackground)),
                Top(),
                Ui.Node("tab").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -92f).Size(700f, 56f).Children(tabs),
                Ui.Node("contents").Stretch(20f, 14f, 20f, 160f).Children(contents)])
            .Do(screen =>
            {
                // Runs on the built nodes because BindTab looks both ends up by path. For the slot
                // game's first list, the tab "tab/SlotTab/weekly" gets
                // "contents/Slotmachine/weekly" to show while it is on. BindTab also adds the
                // tab's own "on" frame, since Tab by itself registers only the label inside it.
                foreach (var (folder, tab, _) in games)
                {
                    foreach (var (name, _) in Lists)
                    {
                        SocialUi.BindTab(screen, "tab/" + tab + "/" + name, "contents/" + folder + "/" + name);
                    }
                }
            })
            .With<SceneRanking>()
            .Build();
    }

    /// <summary>
    /// A strip across the full width of the top edge at quarter opacity. Its height of 160 equals
    /// the top margin of "contents" in Build, so the lists begin where the strip ends; change the
    /// two together.
    /// </summary>
    private static UiNode TopBackground(string name, string family) =>
        Ui.Image(name, ArtNames.Panel(family), ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 160f).Color(1f, 1f, 1f, 0.25f).NoRaycast();

    /// <summary>
    /// The title is two texts, the shadow being shifted by 2 right and down, so code that sets the
    /// title has to set both. The close button is 52 wide and ends 24 from the right edge, so it
    /// reaches 76 inwards; the information button ends at 96, which leaves a gap of 20. Its "i" is
    /// written straight into the label because Button takes a language key. The tooltip hangs from
    /// the bar's lower edge.
    /// </summary>
    private static UiNode Top() =>
        Ui.Image("top", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f).Children(
            Ui.Node("title").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(24f, 0f).Size(420f, 60f).Children(
                SocialUi.Text("title_shadow", 32f, new Color(0f, 0f, 0f, 0.5f), TextAnchor.MiddleLeft).Stretch().Pos(2f, -2f),
                SocialUi.Text("title", 32f, SocialUi.Gold, TextAnchor.MiddleLeft).Stretch()),
            Ui.Node("endTime").Anchor(0.5f, 0.5f).Pos(60f, 12f).Size(420f, 30f).Child(SocialUi.Text("text", 20f, SocialUi.Cream).Stretch()),
            SocialUi.Text("reward_text", 16f, SocialUi.Muted).Anchor(0.5f, 0.5f).Pos(60f, -18f).Size(520f, 26f),
            SocialUi.Button("info", "dark", "", 18f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-96f, 0f).Size(50f, 50f)
                .Do(static n => n.Find("text")!.GetComponent<Text>()!.Content = "i"),
            SocialUi.Close().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-24f, 0f),
            SocialUi.Panel("tooltip", "light").Anchor(1f, 0f).Pivot(1f, 1f).Pos(-60f, 0f).Size(460f, 150f).Child(
                SocialUi.Text("txt", 18f, new Color(0.2f, 0.1f, 0.35f)).Stretch(14f, 10f, 14f, 10f)
                    .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap)));

    /// <summary>
    /// Builds one list for a game and period. The switch picks the row templates and, except for
    /// the history, a row for the player; the shared frame is then built around them.
    /// </summary>
    private static UiNode List(string name, GameType game, UIRankingBase.RANKING_TAB tab)
    {
        bool slot = game == GameType.Slot;
        bool history = tab == UIRankingBase.RANKING_TAB.HISTORY;
        var templates = new List<UiNode>();
        // Stays null for the history, which therefore gets no panel at the bottom. Elsewhere it is
        // a second node built like the low row, because the template itself goes into the scroll
        // view.
        UiNode? own = null;
        switch (slot, tab)
        {
            case (false, UIRankingBase.RANKING_TAB.WEEKLY):
                templates.Add(RankingRowLayout.Week("RankingWeeklyHighBoardItem", true));
                templates.Add(RankingRowLayout.Week("RankingWeeklyLowBoardItem", false));
                own = RankingRowLayout.Week("RankingWeeklyLowBoardItem", false);
                break;
            case (false, UIRankingBase.RANKING_TAB.LAST_WEEK):
                templates.Add(RankingRowLayout.Week("RankingLastWeekHighBoardItem", true));
                templates.Add(RankingRowLayout.Week("RankingLastWeekLowBoardItem", false));
                own = RankingRowLayout.Week("RankingLastWeekLowBoardItem", false);
                break;
            case (false, _):
                // The two card cases above have taken the weekly and last week tabs, so this one
                // serves the history. Row names are the table's prefix plus a fixed ending: a
                // prefix "Abc" would give "AbcLatestItem" and "AbcTopWinItem".
                var prefix = CardTables.Get(game)?.Records?.RankingHistoryRows ?? "";
                templates.Add(RankingRowLayout.History(prefix + "LatestItem"));
                templates.Add(RankingRowLayout.History(prefix + "TopWinItem"));
                break;
            case (true, UIRankingBase.RANKING_TAB.WEEKLY):
                templates.Add(RankingRowLayout.WeekSlot("RankingWeeklyHighSlotIItem", true));
                templates.Add(RankingRowLayout.WeekSlot("RankingWeeklyLowSlotIItem", false));
                own = RankingRowLayout.WeekSlot("RankingWeeklyLowSlotIItem", false);
                break;
            case (true, UIRankingBase.RANKING_TAB.LAST_WEEK):
                templates.Add(RankingRowLayout.WeekSlot("RankingLastWeekHighSlotIItem", true));
                templates.Add(RankingRowLayout.WeekSlot("RankingLastWeekLowSlotIItem", false));
                own = RankingRowLayout.WeekSlot("RankingLastWeekLowSlotIItem", false);
                break;
            default:
                // Only the slot game gets here, with its history tab, which uses a single kind of
                // row.
                templates.Add(RankingRowLayout.HistorySlot("RankingHistorySlotItem"));
                break;
        }

        // The top margin of 56 clears the 48 high sub tabs, and the bottom margin of 80 clears the
        // player's row; the history has no such row and uses 0. The empty label covers the same
        // area as the scroll view, so their margins must change together. Templates are switched
        // off so that they do not appear as rows themselves.
        var list = Ui.Node(name).Stretch().Children(
            Ui.Node("subTab").Anchor(0f, 1f).Pivot(0f, 1f).Pos(0f, 0f).Size(420f, 48f).Children(
                    SocialUi.Tab("Left", "", 200f, 44f, "txt"),
                    SocialUi.Tab("Right", "", 200f, 44f, "txt"))
                .With<HorizontalLayoutGroup>(static group =>
                {
                    // With size control and expansion off, the tabs keep their own 200 by 44: two
                    // of them and the gap take 408 of the 420 available.
                    group.Spacing = 8f;
                    group.ChildAlignment = TextAnchor.MiddleLeft;
                    group.ChildControlWidth = false;
                    group.ChildControlHeight = false;
                    group.ChildForceExpandWidth = false;
                    group.ChildForceExpandHeight = false;
                })
                .With<UIToggleHandlerEx>(),
            Ui.Node("totalCoin").Anchor(0f, 1f).Pivot(0f, 1f).Size(500f, 44f).Child(
                SocialUi.Text("text", 20f, SocialUi.Gold, TextAnchor.MiddleLeft).Stretch(10f, 0f, 0f, 0f)),
            SocialUi.ScrollView("Scroll View", recycling: true, 6f, [.. templates.Select(static template => template.Active(false))])
                .Stretch(0f, history ? 0f : 80f, 0f, 56f)
                .With<RankingDragHandler>(),
            SocialUi.Label("tf_empty", UIRankingBase.EmptyBoardKey, 26f, SocialUi.Muted).Stretch(0f, history ? 0f : 80f, 0f, 56f).Active(false));
        if (own is not null)
        {
            // The offset of 37 is half the height of 74, so around a centred pivot the panel spans
            // 0 to 74 and stops 6 short of the scroll view's bottom margin.
            list = list.Child(Ui.Image("mask").Anchors(0f, 0f, 1f, 0f).Pos(0f, 37f).Size(0f, 74f).Color(0f, 0f, 0f, 0.35f).With<RectMask>()
                .Child(Ui.Node("content").Stretch().Child(own)));
        }
        // The component type is the only difference between the branches; both must set the game
        // and the tab, which tell the nine lists apart.
        return slot
            ? list.With<UIRanking_Slotmachine>(ranking =>
            {
                ranking.game_type = game;
                ranking.ranking_tab = tab;
            })
            : list.With<UIRankingBase_CardGame>(ranking =>
            {
                ranking.game_type = game;
                ranking.ranking_tab = tab;
            });
    }
}

/*
 * Builds the inactive node tree that SceneJackpot drives, with node names as the contract between
 * them. SceneJackpot.Create looks up "tabs", "filter", "grid", "history" and the "top" buttons by
 * path, and each JackpotRankingRow finds its three texts by name. Build assembles the tree from
 * two Row overloads, one for a win and one for a strip of toggles made by Tab. Renaming a node
 * here leaves the matching field null there.
 */
using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The jackpot history sub-screen: the top bar (close, title, notice), the two tabs, the game filter, yesterday's
/// history line and eight rows of wins (game, nicknames, chips).
/// </summary>
public static class SceneJackpotLayout
{
    /// <summary>
    /// This is also the limit on wins shown: SceneJackpot.Display fills the rows that exist, so a
    /// ninth entry gets none.
    /// </summary>
    public const int Rows = 8;

    /// <summary>The language keys of the filter's entries: all games, then the names of the games with a jackpot by their place.</summary>
    public static IReadOnlyList<string> FilterKeys() =>
        ["jackpot_filter_all", .. CardTables.JackpotGames().Select(static table => table.Terms.ListedNameKey ?? "")];

    public static Node Build()
    {
        var rows = new UiNode[Rows];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Row("row" + i.ToString(CultureInfo.InvariantCulture));
        }
        // The order must stay that of CardTables.JackpotGames(), because SceneJackpot takes entry
        // 0 as all games and entry n as game n - 1 of that list.
        var keys = FilterKeys();
        var filters = new UiNode[keys.Count];
        for (int i = 0; i < filters.Length; i++)
        {
            // Only entry 0 starts switched on, so the screen opens unfiltered.
            filters[i] = Tab("filter" + i.ToString(CultureInfo.InvariantCulture), keys[i], 150f, i == 0);
        }
        return Ui.Node(SceneJackpot.SceneName).Stretch().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Node("top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 80f).Children(
                    Ui.Image("bar", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
                    LobbyUi.Label("title", "jackpot_title", 34f, LobbyUi.GoldText).Stretch(),
                    LobbyUi.Button("btn_close", "btn_dark", "back").Anchor(0f, 0.5f).Pos(90f, 0f).Size(140f, 56f),
                    LobbyUi.Button("btn_notice", "btn_blue", "btn_infolist").Anchor(1f, 0.5f).Pos(-90f, 0f).Size(140f, 56f)),
                Row("tabs", 240f, Tab("top", "jackpot_tab_top", 220f, true), Tab("yesterday", "jackpot_tab_yesterday", 220f, false))
                    .With<UIToggleHandler>(),
                Row("filter", 180f, filters).With<UIToggleHandler>(),
                Ui.Node("history").Pos(0f, 130f).Size(900f, 40f).Children(
                    LobbyUi.Label("caption", "jackpot_yesterday_history", 22f, LobbyUi.Muted, TextAnchor.MiddleRight).Pos(-210f, 0f).Size(400f, 36f),
                    LobbyUi.Text("tf", "", 26f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Pos(210f, 0f).Size(400f, 36f)),
                Ui.Node("grid").Pos(0f, -110f).Size(1160f, 380f).Children(rows)
                    .With<GridLayoutGroup>(static grid =>
                    {
                        // Two columns take 2 x 570 + 16 = 1156 of the grid's 1160, and four lines
                        // take 4 x 88 + 3 x 8 = 376 of its 380. More rows or larger cells need a
                        // larger grid.
                        grid.CellSize = new System.Numerics.Vector2(570f, 88f);
                        grid.Spacing = new System.Numerics.Vector2(16f, 8f);
                        grid.Constraint = GridConstraint.FixedColumnCount;
                        grid.ConstraintCount = 2;
                        grid.ChildAlignment = TextAnchor.UpperCenter;
                    }))
            .With<SceneJackpot>()
            .Active(false)
            .Build();
    }

    /// <summary>
    /// The nickname text is nearly as tall as the row because JackpotRankingRow puts one name on
    /// each line.
    /// </summary>
    private static UiNode Row(string name) =>
        Ui.Image(name, "panel_dark", ImageType.Sliced).Size(570f, 88f).Children(
                LobbyUi.Text("tf_game", "", 22f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(130f, 40f),
                LobbyUi.Text("tf_nick", "", 18f, LobbyUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(160f, 0f).Size(200f, 84f),
                LobbyUi.Text("tf_money", "", 24f, LobbyUi.GoldText, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(200f, 40f))
            .With<JackpotRankingRow>();

    private static UiNode Row(string name, float y, params UiNode[] tabs) =>
        Ui.Node(name).Pos(0f, y).Size(1000f, 52f).Children(tabs)
            .With<HorizontalLayoutGroup>(static row =>
            {
                row.Spacing = 10f;
                row.ChildAlignment = TextAnchor.MiddleCenter;
                // Child control and expansion are off, so each toggle keeps the width given to
                // Tab. Six filters of 150 with gaps of 10 take 950 of the strip's 1000; a seventh
                // would pass its edge.
                row.ChildControlWidth = false;
                row.ChildControlHeight = false;
                row.ChildForceExpandWidth = false;
                row.ChildForceExpandHeight = false;
            });

    private static UiNode Tab(string name, string labelKey, float width, bool on) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).Size(width, 48f).Children(
                Ui.Image("check", "btn_blue", ImageType.Sliced).Stretch().NoRaycast(),
                LobbyUi.Label("Label", labelKey, 20f, LobbyUi.Cream).Stretch())
            .With<Toggle>(toggle =>
            {
                // The toggle shows its on state through "check", which lies over the dark base and
                // under the label. The child must exist by then, as the lookup allows no null.
                toggle.Graphic = toggle.Node.Find("check")!.GetComponent<Image>();
                // Sets the starting state without raising the toggle's change event.
                toggle.SetIsOnWithoutNotify(on);
            });
}

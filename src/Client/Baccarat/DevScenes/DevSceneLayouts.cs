/*
 * Builds the node trees of the developer scenes from the game table's own parts, columns of
 * buttons and switches, and one driver component. Each public method picks its panels and its
 * driver, and Scene puts them together. The link between a layout and its driver is the node
 * names: drivers find their buttons and toggles by paths such as "grid/btn_test1", and
 * BaccaratTestDriver.Button silently ignores a path without a node. A renamed panel or button
 * therefore stops reacting without an error.
 */
using Cardlume.Core.Art;

namespace Cardlume.Baccarat;

/// <summary>The developer scenes: the table (or its table list) at work, a driver, and its panels of buttons at the right.</summary>
public static class DevSceneLayouts
{
    /// <summary>
    /// The toggles stand beside the panel, not in it, so their paths from the driver are just
    /// "toggle_ppair" and "toggle_bpair".
    /// </summary>
    public static Node Scoreboard<T>(string name, string panel, int buttons)
        where T : BaccaratTestDriver, new() =>
        Scene(name, [Panel(panel, buttons, 0f), Toggle("toggle_ppair", "P PAIR", -200f), Toggle("toggle_bpair", "B PAIR", -240f)], static n => n.With<T>());

    public static Node RoomList() =>
        Scene(BaccaratDevScenes.RoomList,
            [Ui.Node("BCR_NL_UITableList").Pos(-60f, 0f).Size(1000f, 520f).Child(BaccaratPopupLayouts.TableList("scroll_area", 1000f, 520f))
                .With<BCR_NL_UITableList>().With<BCR_NL_UIRoomListForTest>()],
            static n => n.With<TestBCR_NL_UIRoomList>());

    public static Node BetArea() =>
        Scene(BaccaratDevScenes.BetArea, [Panel("grid", 8, 0f), Panel("grid_prev", 6, -250f)], static n => n.With<TestBaccaratNL_BetArea>());

    public static Node Card() =>
        Scene(BaccaratDevScenes.Card,
            [Panel("grid", 11, 0f), Panel("grid_fx", 7, -120f, "btn_test_reset"), Panel("grid_round", 5, -240f), Toggle("toggle", "CUT CARDS", -300f)],
            static n => n.With<TestBaccaratNL_Card>());

    /// <summary>
    /// The button names repeat those in the BetButtons table of TestBaccaratNL_Coin, and the order
    /// of the toggles decides which chip or seat each one selects.
    /// </summary>
    public static Node Coin() =>
        Scene(BaccaratDevScenes.Coin,
            [Named("grid_bet", 0f, "btn_bet_pp", "btn_bet_pw", "btn_bet_tie", "btn_bet_bw", "btn_bet_bp", "btn_bet_s6", "btn_bet_cancel"),
             Toggles("grid_type", 5, -140f), Toggles("grid_seat", 7, -220f)],
            static n => n.With<TestBaccaratNL_Coin>());

    public static Node Emoti() =>
        Scene(BaccaratDevScenes.Emoti, [Panel("TEST", 14, 0f)], static n => n.With<TestBaccaratNL_Emoti>());

    public static Node PlayerInfo() =>
        Scene(BaccaratDevScenes.PlayerInfo, [Panel("grid", 2, 0f), Named("grid_max", -120f, "btn_max", "btn_reset", "btn_maxwin")], static n => n.With<TestBaccaratNL_PlayerInfo>());

    /// <summary>
    /// The popup canvas with its manager is built first, as a tree of its own. The driver goes on
    /// the scene's canvas, so its paths start there and reach the table's parts as well as the
    /// panels.
    /// </summary>
    private static Node Scene(string name, UiNode[] panels, Func<UiNode, UiNode> driver)
    {
        Ui.Canvas("Popup", SceneInGameBaccarat_NLLayout.PopupLayerOrder).With<PopupManager>().Build();
        return driver(Ui.Canvas(name).Children([.. SceneInGameBaccarat_NLLayout.Parts(), .. panels])).Build();
    }

    /// <summary>
    /// Numbering starts at 1 and the extra buttons follow: a count of 7 with "btn_test_reset" gives
    /// btn_test1 to btn_test7, then btn_test_reset.
    /// </summary>
    private static UiNode Panel(string name, int count, float x, params string[] extra)
    {
        var buttons = new List<UiNode>();
        for (int i = 1; i <= count; i++)
        {
            buttons.Add(Button("btn_test" + i));
        }
        foreach (var more in extra)
        {
            buttons.Add(Button(more));
        }
        return Column(name, x, buttons);
    }

    private static UiNode Named(string name, float x, params string[] names) => Column(name, x, [.. names.Select(Button)]);

    private static UiNode Toggles(string name, int count, float x)
    {
        var toggles = new List<UiNode>();
        for (int i = 1; i <= count; i++)
        {
            toggles.Add(Toggle("toggle" + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0f));
        }
        return Column(name, x, toggles);
    }

    /// <summary>
    /// A column hangs at the middle of the right edge, and x shifts it from -70, so -250 puts it at
    /// -320. Fourteen buttons take 14 * 34 + 13 * 4 = 528 of the 700 height.
    /// </summary>
    private static UiNode Column(string name, float x, List<UiNode> items) =>
        Ui.Node(name).Anchor(1f, 0.5f).Pos(-70f + x, 0f).Size(110f, 700f).Children([.. items])
            .With<VerticalLayoutGroup>(g =>
            {
                g.Spacing = 4f;
                g.ChildAlignment = TextAnchor.MiddleCenter;
                // With size control and forced expansion off, the group only places the items and
                // each keeps its own 104 by 34.
                g.ChildControlWidth = false;
                g.ChildControlHeight = false;
                g.ChildForceExpandWidth = false;
                g.ChildForceExpandHeight = false;
            });

    private static UiNode Button(string name) => BaccaratUi.Pill(name, "blue", name.Replace("btn_", "", StringComparison.Ordinal), 104f, 34f, 13f);

    /// <summary>
    /// The names "on" and "off" are what BaccaratDevToggle switches between. "on" starts inactive,
    /// so a toggle begins switched off.
    /// </summary>
    private static UiNode Toggle(string name, string label, float y) =>
        Ui.Image(name, ArtNames.Button("dark"), ImageType.Sliced).Anchor(1f, 0.5f).Pos(-300f, y).Size(104f, 34f).Children(
                Ui.Image("on", ArtNames.Button("green"), ImageType.Sliced).Stretch().NoRaycast().Active(false),
                Ui.Node("off").Stretch(),
                BaccaratUi.Label("tf", label, 13f, Color.White, bold: true).Stretch())
            .With<BaccaratDevToggle>();
}

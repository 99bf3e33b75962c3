/*
 * Builds the node trees of the in-game developer scenes, each ending in the test component that
 * drives it. Those components find their nodes by path, so the names and nesting here are a
 * contract: renaming "UI", "CC" or "btn_test1" leaves a lookup empty. Popup layers and the Baduki
 * table are built as separate roots before the scene's own canvas, and only that canvas is
 * returned. The poker scenes share SeatsAndResult, and most scenes start from the Felt background.
 */
using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The exit button, lobby sub-screen and kick scenes.</summary>
public static class InGameSceneLayout
{
    /// <summary>
    /// The nesting spells out TestInGameETC.ExitPath, "scene/BG_UI/autoAlign/btn_exit", and has to
    /// change together with it.
    /// </summary>
    public static Node Etc() =>
        Felt(TestInGameETC.SceneName).Child(
                Ui.Node("scene").Stretch().Child(Ui.Node("BG_UI").Stretch().Child(Ui.Node("autoAlign").Stretch().Child(
                    Ui.Button("btn_exit", ArtNames.Button("red"), "EXIT", 22f).Anchor(0f, 1f).Pivot(0f, 1f).Pos(16f, -16f).Size(140f, 52f)))))
            .With<TestInGameETC>()
            .Build();

    /// <summary>
    /// One button is made for each entry of Screens, numbered from 1, so entry 0 becomes
    /// "grid/btn_test1", the path under which TestGameSceneManager binds it.
    /// </summary>
    public static Node SceneManager() =>
        Felt(TestGameSceneManager.SceneName).Child(
                Ui.Node("grid").Size(700f, 60f).Children(NamedButtons.Grid(TestGameSceneManager.Screens.Select((_, i) => "btn_test" + (i + 1)).ToArray())))
            .With<TestGameSceneManager>()
            .Build();

    public static Node Kick()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        // The label starts as "On" because TestInGameKick turns the feature on when shown. Switch
        // rewrites it through the path "btn_test0/tf".
        return Felt(TestInGameKick.SceneName).Children(
                Ui.Node("scene").Stretch().Child(Ui.Node("UI").Stretch().Child(Ui.Node("CC").Size(1f, 1f).Children(SeatsAndResult()))),
                Ui.Button("btn_test0", ArtNames.Button("purple"), "", 20f).Pos(-120f, 0f).Size(200f, 56f).Child(Ui.Text("tf", "On", 22f).Stretch().NoRaycast()),
                Ui.Button("btn_test1", ArtNames.Button("gold"), "toast", 20f).Pos(120f, 0f).Size(200f, 56f))
            .With<TestInGameKick>()
            .Build();
    }

    public static Node SevenPoker() =>
        Felt(TestInGame7Poker.SceneName).Children(
                Ui.Node("UI").Stretch().Child(Ui.Node("CC").Size(1f, 1f).Children(SeatsAndResult())),
                Ui.Node("TEST").Stretch().Children(NamedButtons.Grid(["btn_test1", "btn_test2"])))
            .With<TestInGame7Poker>()
            .Build();

    /// <summary>The five seat panels of the seven-card table and its end-of-hand list (hidden), for the scenes' "UI/CC".</summary>
    public static UiNode[] SeatsAndResult()
    {
        var rows = new UiNode[Cardlume.Poker.SceneInGamePokerLayout.ResultRows];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step down by 38 at a height of 36, which leaves a gap of 2: row 0 sits at 76,
            // row 1 at 38 and row 2 at 0.
            rows[i] = Ui.Node("row" + i).Pos(0f, 76f - i * 38f).Size(520f, 36f).Children(
                Ui.Image("spr_win", PokerArt.Crown).Pos(-238f, 0f).Size(28f, 22f).NoRaycast(),
                Ui.Text("tf_id", "", 20f).Pos(-140f, 0f).Size(170f, 30f),
                Ui.Text("tf_made", "", 20f).Pos(40f, 0f).Size(190f, 30f),
                Ui.Text("tf_money", "", 20f).Pos(190f, 0f).Size(110f, 30f));
        }
        var seats = Enumerable.Range(0, Cardlume.Poker.CardGame.MAX_USER).Select(Cardlume.Poker.SeatLayout.Seat).ToList();
        // The result list goes in after the seats, so the array holds the seats by index first and
        // the list last. It starts inactive and appears when a scene fills it.
        seats.Add(Ui.Node("result").Pos(0f, -50f).Size(560f, 230f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(0.03f, 0.04f, 0.07f, 0.94f).NoRaycast(),
                Ui.Node("Grid").Size(520f, 200f).Children(rows))
            .With<Cardlume.Poker.GameResult>()
            .Active(false));
        return [.. seats];
    }

    /// <summary>
    /// The table is a root of its own. TestBadukiUI finds it by its SceneInGameBaduki component,
    /// not by a path under the returned canvas. The eight buttons match that class's ButtonCount.
    /// </summary>
    public static Node Baduki()
    {
        Ui.Canvas("Popup", Cardlume.Poker.SceneInGamePokerLayout.PopupLayerOrder).With<PopupManager>().Build();
        Cardlume.Poker.SceneInGameBadukiLayout.Table().Build();
        return Ui.Canvas(TestBadukiUI.SceneName, 200).Children(DevButtons.Row(8))
            .With<TestBadukiUI>()
            .Build();
    }

    private static UiNode Felt(string name) => Ui.Canvas(name, 60).Child(Ui.Image("bg", PokerArt.FeltBase).Stretch().NoRaycast());
}

/*
 * Builds the node trees for the popup test scenes, pairing each scene's button paths with its test
 * component. The public methods pass a scene name and paths to one of two builders: Flat puts
 * buttons under the scene, and Grids puts them in rows. Both first build a popup canvas at 50 with
 * the popup manager, then the scene at 60.
 */
namespace Cardlume.DevScenes;

/// <summary>The card-lobby popup scenes: the popup layer and the scene's buttons in their grids.</summary>
public static class CardLobbyPopupSceneLayout
{
    public static Node PopupManager2() => Grids<TestPopupManager2>(TestPopupManager2.SceneName, TestPopupManager2.Paths);

    /// <summary>
    /// The paths follow the notice table's length, so a record added there gets its button here
    /// too.
    /// </summary>
    public static Node Notice() =>
        Grids<TestPopNotice>(TestPopNotice.SceneName, TestPopNotice.Notices.Select((_, i) => "Grid/btn_test" + (i + 1)).ToArray());

    public static Node Minigame() =>
        Flat<TestMinigame2>(TestMinigame2.SceneName, ["scene/body/btn_start", "btn_test1", "btn_test2", "btn_test3", "btn_test4"]);

    public static Node Offer() =>
        Flat<TestOffer>(TestOffer.SceneName, ["btn1", "btn2", "btn3", "btn4", "btn5", "btn6", "btn7", "btn8", "btn_unload"]);

    public static Node Mission() => Flat<TestMission>(TestMission.SceneName, ["btn_test1", "btn_test2"]);

    public static Node ToastMiddle() => Flat<TestPopToastMiddle>(TestPopToastMiddle.SceneName, TestPopToastMiddle.Paths);

    // Buttons straight under the scene object, but for those whose path names a parent, which is made for them.
    private static Node Flat<T>(string scene, IReadOnlyList<string> paths)
        where T : NamedButtons, new()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var buttons = NamedButtons.Grid(paths, 170f);
        var children = new List<UiNode>();
        for (int i = 0; i < paths.Count; i++)
        {
            // For "scene/body/btn_start" the last slash is at 10, so the button goes under a chain
            // made for "scene/body".
            int slash = paths[i].LastIndexOf('/');
            children.Add(slash < 0 ? buttons[i] : Nest(paths[i][..slash], buttons[i]));
        }
        return Ui.Canvas(scene, 60).Children([.. children]).With<T>().Build();
    }

    private static UiNode Nest(string path, UiNode leaf)
    {
        var parts = path.Split('/');
        var node = Ui.Node(parts[^1]).Stretch().Child(leaf);
        // Wraps from the inside out: for "scene/body", body takes the leaf first and scene then
        // takes body.
        for (int i = parts.Length - 2; i >= 0; i--)
        {
            node = Ui.Node(parts[i]).Stretch().Child(node);
        }
        return node;
    }

    // Each grid of the paths ("Grid", "Grid2") is a row of its own.
    private static Node Grids<T>(string scene, IReadOnlyList<string> paths)
        where T : NamedButtons, new()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        // Groups keep the order of first appearance: "Grid" is row 0 at height 0, "Grid2" row 1 at
        // 120. A path without a slash throws here.
        var grids = paths.GroupBy(p => p[..p.IndexOf('/')]).Select((g, row) =>
            Ui.Node(g.Key).Stretch().Pos(0f, row * 120f).Children(NamedButtons.Grid(g.ToArray(), 170f))).ToArray();
        return Ui.Canvas(scene, 60).Children(grids).With<T>().Build();
    }
}

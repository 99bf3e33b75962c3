namespace Cardlume.DevScenes;

/// <summary>The card-lobby popup scenes: the popup layer and the scene's buttons in their grids.</summary>
public static class CardLobbyPopupSceneLayout
{
    public static Node PopupManager2() => Grids<TestPopupManager2>(TestPopupManager2.SceneName, TestPopupManager2.Paths);

    public static Node Notice() =>
        Grids<TestPopNotice>(TestPopNotice.SceneName, TestPopNotice.Notices.Select((_, i) => "Grid/btn_test" + (i + 1)).ToArray());

    // Each grid of the paths ("Grid", "Grid2") is a row of its own.
    private static Node Grids<T>(string scene, IReadOnlyList<string> paths)
        where T : NamedButtons, new()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var grids = paths.GroupBy(p => p[..p.IndexOf('/')]).Select((g, row) =>
            Ui.Node(g.Key).Stretch().Pos(0f, row * 120f).Children(NamedButtons.Grid(g.ToArray(), 170f))).ToArray();
        return Ui.Canvas(scene, 60).Children(grids).With<T>().Build();
    }
}

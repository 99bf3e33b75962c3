using Cardlume.Dating;

namespace Cardlume.DevScenes;

/// <summary>The dating inventory scene: the dating sub-screen on a canvas of its own, with the three install buttons over it.</summary>
public static class DatingSceneLayout
{
    public static Node Dating()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var root = Ui.Canvas(TestDating.SceneName, 20).Build();
        DatingScreenLayout.Build().SetParent(root, false);
        var buttons = Ui.Node("buttons").Stretch().Children(NamedButtons.Grid(["btn_test1", "btn_test2", "btn_test3"], 160f)).Build(root);
        foreach (var name in new[] { "btn_test1", "btn_test2", "btn_test3" })
        {
            buttons.Find(name)!.SetParent(root, true);
        }
        root.AddComponent<TestDating>();
        return root;
    }
}

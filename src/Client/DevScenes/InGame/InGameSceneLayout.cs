using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The exit button, lobby sub-screen and kick scenes.</summary>
public static class InGameSceneLayout
{
    public static Node Etc() =>
        Felt(TestInGameETC.SceneName).Child(
                Ui.Node("scene").Stretch().Child(Ui.Node("BG_UI").Stretch().Child(Ui.Node("autoAlign").Stretch().Child(
                    Ui.Button("btn_exit", ArtNames.Button("red"), "EXIT", 22f).Anchor(0f, 1f).Pivot(0f, 1f).Pos(16f, -16f).Size(140f, 52f)))))
            .With<TestInGameETC>()
            .Build();

    public static Node SceneManager() =>
        Felt(TestGameSceneManager.SceneName).Child(
                Ui.Node("grid").Size(700f, 60f).Children(NamedButtons.Grid(TestGameSceneManager.Screens.Select((_, i) => "btn_test" + (i + 1)).ToArray())))
            .With<TestGameSceneManager>()
            .Build();

    public static Node Kick()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Felt(TestInGameKick.SceneName).Children(
                Ui.Button("btn_test0", ArtNames.Button("purple"), "", 20f).Pos(-120f, 0f).Size(200f, 56f).Child(Ui.Text("tf", "On", 22f).Stretch().NoRaycast()),
                Ui.Button("btn_test1", ArtNames.Button("gold"), "toast", 20f).Pos(120f, 0f).Size(200f, 56f))
            .With<TestInGameKick>()
            .Build();
    }

    private static UiNode Felt(string name) => Ui.Canvas(name, 60).Child(Ui.Image("bg", PokerArt.FeltBase).Stretch().NoRaycast());
}

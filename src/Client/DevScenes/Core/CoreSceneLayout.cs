using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The core component scenes: the sound buttons, and the step queues' two button rows with the square they move.</summary>
public static class CoreSceneLayout
{
    public static Node Sound() =>
        Ui.Canvas(TestSoundManager.SceneName).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast())
            .Children(DevButtons.Row(4, 160f))
            .With<TestSoundManager>()
            .Build();

    public static Node Queue() =>
        Ui.Canvas(TestActionQueue.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Image("spr").Pos(-400f, 120f).Size(60f, 60f).Color(0.9f, 0.75f, 0.2f),
                Row("grid", 0f),
                Row("grid2", -90f))
            .With<TestActionQueue>()
            .Build();

    private static UiNode Row(string name, float y)
    {
        var buttons = new UiNode[3];
        for (int i = 0; i < 3; i++)
        {
            buttons[i] = Ui.Button("btn_test" + (i + 1), ArtNames.Button("purple"), name + " " + (i + 1), 20f).Pos(-220f + i * 220f, 0f).Size(200f, 56f);
        }
        return Ui.Node(name).Pos(0f, y).Size(700f, 60f).Children(buttons);
    }
}

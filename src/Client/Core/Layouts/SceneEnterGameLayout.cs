namespace Cardlume.Core;

/// <summary>The room-move transit scene: a dark screen with a waiting label.</summary>
public static class SceneEnterGameLayout
{
    public static Node Build()
    {
        return Ui.Canvas(SceneEnterGame.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.04f, 0.05f, 0.08f),
                Ui.Text("Label", "Finding a table...", 30).Rect(0, 0, 600, 60).Color(0.86f, 0.88f, 0.94f).NoRaycast())
            .With<SceneEnterGame>()
            .Build();
    }
}

namespace Cardlume.Core;

/// <summary>The transit scene of the scene loader: a black screen.</summary>
public static class SceneEmptyLayout
{
    public static Node Build()
    {
        return Ui.Canvas(SceneLoadManager.SCENE_EMPTY).Children(
                Ui.Image("bg").Stretch().Color(Color.Black))
            .With<SceneEmpty>()
            .Build();
    }
}

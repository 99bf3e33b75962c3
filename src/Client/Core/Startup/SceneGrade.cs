namespace Cardlume.Core;

/// <summary>The rating splash, the first scene: shown for one second, then the start scene loads through the scene loader.</summary>
public sealed class SceneGrade : Component
{
    public const string SceneName = "SceneGrade";

    private static readonly Action Nothing = static () => { };

    protected override void OnShow()
    {
        StartRoutine(CommonCallback.SetEndOfFrame(static () => GameSceneManager.sceneName = SceneName));
        StartRoutine(CommonCallback.SetTimeout(static () => SceneLoadManager.GetInstance()?.LoadScene(SceneIntro.SceneName, Nothing, null), 1f));
    }
}

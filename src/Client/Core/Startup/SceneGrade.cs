namespace Cardlume.Core;

/// <summary>
/// The rating splash, the first scene: shown for one second, then the start scene loads through the scene loader.
/// The pictures the start's screen will show are made meanwhile (<see cref="StartPictures"/>).
/// </summary>
public sealed class SceneGrade : Component
{
    public const string SceneName = "SceneGrade";

    private static readonly Action Nothing = static () => { };

    protected override void OnShow()
    {
        StartRoutine(CommonCallback.SetEndOfFrame(static () => GameSceneManager.sceneName = SceneName));
        StartPictures.Begin();
        StartRoutine(CommonCallback.SetTimeout(static () => SceneLoadManager.GetInstance()?.LoadScene(SceneIntro.SceneName, Nothing, null), 1f));
    }
}

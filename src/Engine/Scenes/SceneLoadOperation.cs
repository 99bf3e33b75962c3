namespace Cardlume.Engine;

/// <summary>
/// A scene load in progress. An asynchronous load reports progress 0.5 at the end of the frame
/// it was asked for and completes at the end of the next frame, after the new scene's
/// components woke and the scene-loaded event was raised.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool synchronous)
    {
        SceneName = sceneName;
        Mode = mode;
        IsSynchronous = synchronous;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    internal bool IsSynchronous { get; }

    internal int Visits { get; set; }

    /// <summary>The loaded scene once done, or null.</summary>
    public Scene? Scene { get; private set; }

    internal void SetProgress(float progress) => ReportProgress(progress);

    internal void Finish(Scene? scene, string? error)
    {
        Scene = scene;
        Complete(error);
    }
}

namespace Cardlume.Engine;

/// <summary>A scene unload; it completes at the end of the frame, after the scene's hide and destroy hooks ran.</summary>
public sealed class SceneUnloadOperation : AsyncOperation
{
    internal SceneUnloadOperation(Scene? scene) => Scene = scene;

    public Scene? Scene { get; }

    internal void Finish(string? error) => Complete(error);
}

namespace Cardlume.Engine;

/// <summary>The process-wide engine state as a whole.</summary>
public static class EngineRuntime
{
    /// <summary>
    /// Returns the engine to its state at process start: one empty active scene, nothing
    /// registered, time at zero, default device facts; the calling thread becomes the main thread.
    /// Registered frame systems stay registered and are told to reset. Existing nodes are
    /// forgotten without hooks and read as destroyed.
    /// </summary>
    public static void Reset()
    {
        MainThread.Reset();
        Scenes.Reset();
        Resources.Reset();
        LifecycleDriver.Reset();
        RoutineRunner.Reset();
        Destroyer.Reset();
        Time.Reset();
        Application.Reset();
        Device.Reset();
        Screen.Reset();
        KeyValueStore.ResetDefault();
        Graphics.Reset();
        MediaLayers.Reset();
        FrameLoop.Reset();
    }
}

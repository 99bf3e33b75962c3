namespace Cardlume.Core;

/// <summary>
/// What the client does at every engine reset (the headless host resets the engine before and after each test; the
/// window host once, before the first frame): the seams go back to their defaults and a new session starts, exactly
/// as the engine forgets its own objects then. It also follows the scene loads, where a restart ends its session.
/// </summary>
internal sealed class EngineResetWatch() : FrameSystem(FramePhase.DeferredDestroy, order: 1000)
{
    private static readonly Lock s_gate = new();
    private static EngineResetWatch? s_watch;

    /// <summary>Registers the watch with the frame loop once; the seams and the session call it when first used.</summary>
    public static void Ensure()
    {
        lock (s_gate)
        {
            if (s_watch is not null)
            {
                return;
            }
            s_watch = new EngineResetWatch();
        }
        FrameLoop.Register(s_watch);
        Scenes.SceneBuilding += ClientSession.OnSceneBuilding;
    }

    public override void Run()
    {
    }

    public override void Reset()
    {
        Seams.ResetAll();
        ClientSession.StartAfterEngineReset();
        // The engine reset dropped the scene events' subscribers.
        Scenes.SceneBuilding -= ClientSession.OnSceneBuilding;
        Scenes.SceneBuilding += ClientSession.OnSceneBuilding;
    }
}

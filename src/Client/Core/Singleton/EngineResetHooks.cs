namespace Cardlume.Core;

/// <summary>
/// Client statics not yet owned by the client session go back to their process-start state when the engine is
/// reset, exactly as the engine forgets its own objects then. The window host never resets the engine mid-run; the
/// headless host does so between tests. New state belongs to the session (<see cref="ClientSession"/>), which an
/// engine reset and a restart both drop whole, so nothing new adds a hook here.
/// </summary>
internal static class EngineResetHooks
{
    private static readonly List<Action> s_resets = new();
    private static readonly object s_gate = new();
    private static ResetSystem? s_system;

    /// <summary>Runs <paramref name="reset"/> at every later engine reset.</summary>
    public static void Add(Action reset)
    {
        lock (s_gate)
        {
            s_resets.Add(reset);
            if (s_system is null)
            {
                s_system = new ResetSystem();
                FrameLoop.Register(s_system);
            }
        }
    }

    private static void RunAll()
    {
        Action[] resets;
        lock (s_gate)
        {
            resets = s_resets.ToArray();
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }

    private sealed class ResetSystem() : FrameSystem(FramePhase.DeferredDestroy, order: 1000)
    {
        public override void Run()
        {
        }

        public override void Reset() => RunAll();
    }
}

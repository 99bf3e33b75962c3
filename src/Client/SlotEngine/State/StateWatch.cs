namespace Cardlume.SlotEngine;

/// <summary>
/// Reports, once, a slot state with behaviour that has run for <see cref="HangSeconds"/> of game time
/// without ending (a missing popup or a callback that never ends its state leaves the whole spin running;
/// nothing times it out, but the log shows where it stands). Containers are not watched: a container only
/// waits on its children. Main thread only; allocates nothing per frame.
/// </summary>
internal static class StateWatch
{
    /// <summary>Game seconds after which a running state is reported.</summary>
    public const float HangSeconds = 60f;

    private static readonly List<State> s_running = new();
    private static WatchSystem? s_system;

    public static int RunningCount => s_running.Count;

    public static void Watch(State state)
    {
        s_system ??= Register();
        state._startedAt = Time.TotalTime;
        state._hangReported = false;
        state._scene = Scenes.ActiveScene;
        if (state._watchIndex >= 0)
        {
            return;
        }
        state._watchIndex = s_running.Count;
        s_running.Add(state);
    }

    public static void Forget(State state)
    {
        int index = state._watchIndex;
        if (index < 0 || index >= s_running.Count || !ReferenceEquals(s_running[index], state))
        {
            return;
        }
        state._scene = null;
        int last = s_running.Count - 1;
        var moved = s_running[last];
        s_running[index] = moved;
        moved._watchIndex = index;
        s_running.RemoveAt(last);
        state._watchIndex = -1;
    }

    private static WatchSystem Register()
    {
        var system = new WatchSystem();
        FrameLoop.Register(system);
        return system;
    }

    private static void Check()
    {
        float now = Time.TotalTime;
        for (int i = s_running.Count - 1; i >= 0; i--)
        {
            var state = s_running[i];
            if (state._scene is { IsLoaded: false })
            {
                // The machine was left: its trees are dropped with it, not hung.
                Forget(state);
                continue;
            }
            if (!state._hangReported && now - state._startedAt >= HangSeconds)
            {
                state._hangReported = true;
                Log.Warning($"Slot state \"{Describe(state)}\" has been running for {HangSeconds:0} s without ending; the spin waits on it.");
            }
        }
    }

    private static string Describe(State state) =>
        state.name.Length > 0 ? state.name : state.GetType().Name;

    private static void Clear()
    {
        foreach (var state in s_running)
        {
            state._watchIndex = -1;
            state._scene = null;
        }
        s_running.Clear();
    }

    private sealed class WatchSystem() : FrameSystem(FramePhase.LateFrame, order: 900)
    {
        public override void Run() => Check();

        public override void Reset() => Clear();
    }
}

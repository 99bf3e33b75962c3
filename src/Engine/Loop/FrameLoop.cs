namespace Cardlume.Engine;

/// <summary>
/// One frame of the engine, phase by phase (see <see cref="FramePhase"/>). The window host calls
/// <see cref="RunFrame"/> once per displayed frame; the headless host calls it after moving its
/// fake clock. Layers add their work with <see cref="Register(FrameSystem)"/> instead of editing
/// the loop.
/// </summary>
public static class FrameLoop
{
    private static readonly int s_phaseCount = Enum.GetValues<FramePhase>().Length;
    private static readonly List<FrameSystem> s_systems = new();
    private static FrameSystem[][] s_byPhase = BuildPhases();

    /// <summary>The phase running now, or null between frames.</summary>
    public static FramePhase? CurrentPhase { get; private set; }

    public static bool IsInFrame => CurrentPhase is not null;

    /// <summary>Adds a system; registering the same instance twice does nothing.</summary>
    public static void Register(FrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (s_systems.Contains(system))
        {
            return;
        }
        s_systems.Add(system);
        s_byPhase = BuildPhases();
    }

    /// <summary>Adds a delegate as a system and returns it, to unregister later.</summary>
    public static FrameSystem Register(FramePhase phase, Action run, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(run);
        var system = new ActionFrameSystem(phase, run, order);
        Register(system);
        return system;
    }

    public static void Unregister(FrameSystem? system)
    {
        if (system is not null && s_systems.Remove(system))
        {
            s_byPhase = BuildPhases();
        }
    }

    public static bool IsRegistered(FrameSystem system) => s_systems.Contains(system);

    /// <summary>Runs one whole frame.</summary>
    public static void RunFrame()
    {
        MainThread.AssertMainThread("RunFrame");
        if (IsInFrame)
        {
            throw new InvalidOperationException("A frame cannot start inside another frame.");
        }
        Time.BeginFrame();
        try
        {
            for (int phase = 0; phase < s_phaseCount; phase++)
            {
                RunPhase((FramePhase)phase);
            }
        }
        finally
        {
            CurrentPhase = null;
        }
    }

    internal static void Reset()
    {
        CurrentPhase = null;
        var systems = s_systems.ToArray();
        foreach (var system in systems)
        {
            try
            {
                system.Reset();
            }
            catch (Exception e)
            {
                Log.Exception(e, system.GetType().Name + ".Reset");
            }
        }
    }

    private static void RunPhase(FramePhase phase)
    {
        CurrentPhase = phase;
        var systems = s_byPhase[(int)phase];
        int i = 0;
        for (; i < systems.Length && systems[i].Order < 0; i++)
        {
            RunSystem(systems[i]);
        }
        RunEngineWork(phase);
        for (; i < systems.Length; i++)
        {
            RunSystem(systems[i]);
        }
    }

    private static void RunEngineWork(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.MainThreadHandover:
                MainThread.Drain();
                break;
            case FramePhase.Frame:
                LifecycleDriver.RunStartsAndFrames();
                break;
            case FramePhase.Routines:
                RoutineRunner.RunPolled();
                break;
            case FramePhase.LateFrame:
                LifecycleDriver.RunLateFrames();
                break;
            case FramePhase.EndOfFrame:
                RoutineRunner.RunEndOfFrame();
                break;
            case FramePhase.DeferredDestroy:
                Destroyer.Run();
                break;
            case FramePhase.SceneLoads:
                Scenes.RunPendingLoads();
                Resources.RunPendingLoads();
                break;
        }
    }

    private static void RunSystem(FrameSystem system)
    {
        try
        {
            system.Run();
        }
        catch (Exception e)
        {
            Log.Exception(e, system.GetType().Name + " in " + system.Phase);
        }
    }

    private static FrameSystem[][] BuildPhases()
    {
        var phases = new FrameSystem[s_phaseCount][];
        for (int p = 0; p < s_phaseCount; p++)
        {
            var list = new List<FrameSystem>();
            foreach (var system in s_systems)
            {
                if ((int)system.Phase == p)
                {
                    list.Add(system);
                }
            }
            // A stable sort keeps registration order among equal orders.
            phases[p] = list.OrderBy(s => s.Order).ToArray();
        }
        return phases;
    }
}

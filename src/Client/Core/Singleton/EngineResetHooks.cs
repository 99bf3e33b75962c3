using System.Reflection;

namespace Cardlume.Core;

/// <summary>
/// Client statics that belong to the engine's world (registered singletons, bus listeners) go back to their
/// process-start state when the engine is reset, exactly as the engine forgets its own objects then. The
/// window host never resets the engine mid-run; the headless host does so between tests.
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

    /// <summary>
    /// The handlers of a process-wide event less those whose target is a destroyed engine object. A reset destroys
    /// every scene's objects without their hide or destroy step, so a component would otherwise stay subscribed to an
    /// event that outlives it, and run (and keep its whole scene alive) at every later raise.
    /// </summary>
    public static T? WithoutEngineObjects<T>(T? handlers)
        where T : Delegate
    {
        if (handlers is null)
        {
            return null;
        }
        var kept = handlers;
        foreach (var handler in handlers.GetInvocationList())
        {
            if (handler.Target is EngineObject listener && !listener.IsLive())
            {
                kept = (T?)Delegate.Remove(kept, handler);
            }
        }
        return kept;
    }

    /// <summary>
    /// Takes the destroyed engine objects off every event of the object and of the stores it holds (objects of
    /// this assembly, two levels down), as <see cref="WithoutEngineObjects"/> does for one event.
    /// </summary>
    public static void ForgetEngineListenersOf(object owner) => Forget(owner, depth: 2);

    private static void Forget(object owner, int depth)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = owner.GetType();
        foreach (var field in type.GetFields(Fields))
        {
            var value = field.GetValue(owner);
            if (value is Delegate handlers)
            {
                // Only an event's own field: other delegates are services the owner was given.
                if (type.GetEvent(field.Name, Fields) is not null)
                {
                    field.SetValue(owner, WithoutEngineObjects(handlers));
                }
            }
            else if (depth > 0 && value is not null and not EngineObject && value.GetType().IsClass
                && value.GetType().Assembly == typeof(EngineResetHooks).Assembly)
            {
                Forget(value, depth - 1);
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

namespace Cardlume.Core;

/// <summary>
/// The process-wide named-event bus: listeners are added under an event name with a typed signature (no
/// argument, one or two), and a broadcast calls every listener of that name, in the order they were added.
/// The bus forgets every listener at each scene load: whatever was added before a load must be added again
/// after it, and listeners added while the new scene builds, wakes and is shown are kept. A broadcast without
/// listeners does nothing. Main thread only.
/// </summary>
/// <remarks>
/// All listeners of one name share one signature; adding or broadcasting with another signature is a caller
/// error and throws. A listener that throws ends the broadcast and the exception reaches the broadcaster.
/// Adding and removing copy the listener array, so broadcasting allocates nothing and a listener may add or
/// remove listeners while it runs (the change applies from the next broadcast).
/// </remarks>
public static class Messenger
{
    private readonly record struct Entry(Delegate Handler, long Sequence);

    private static readonly Dictionary<string, Entry[]> s_table = new(StringComparer.Ordinal);
    private static long s_sequence;
    private static long s_forgetBefore;

    static Messenger()
    {
        FrameLoop.Register(new LoadWatcher());
        Scenes.SceneLoaded += OnSceneLoaded;
        Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    public static void AddListener(string eventName, Action handler) => Add(eventName, handler);

    public static void AddListener<T>(string eventName, Action<T> handler) => Add(eventName, handler);

    public static void AddListener<T1, T2>(string eventName, Action<T1, T2> handler) => Add(eventName, handler);

    public static void RemoveListener(string eventName, Action handler) => Remove(eventName, handler);

    public static void RemoveListener<T>(string eventName, Action<T> handler) => Remove(eventName, handler);

    public static void RemoveListener<T1, T2>(string eventName, Action<T1, T2> handler) => Remove(eventName, handler);

    public static void Broadcast(string eventName)
    {
        var entries = ListenersOf(eventName, typeof(Action));
        for (int i = 0; i < entries.Length; i++)
        {
            ((Action)entries[i].Handler)();
        }
    }

    public static void Broadcast<T>(string eventName, T arg)
    {
        var entries = ListenersOf(eventName, typeof(Action<T>));
        for (int i = 0; i < entries.Length; i++)
        {
            ((Action<T>)entries[i].Handler)(arg);
        }
    }

    public static void Broadcast<T1, T2>(string eventName, T1 arg1, T2 arg2)
    {
        var entries = ListenersOf(eventName, typeof(Action<T1, T2>));
        for (int i = 0; i < entries.Length; i++)
        {
            ((Action<T1, T2>)entries[i].Handler)(arg1, arg2);
        }
    }

    private static void Add(string eventName, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(handler);
        var entry = new Entry(handler, ++s_sequence);
        if (!s_table.TryGetValue(eventName, out var entries) || entries.Length == 0)
        {
            s_table[eventName] = [entry];
            return;
        }
        CheckSignature(eventName, entries, handler.GetType());
        var grown = new Entry[entries.Length + 1];
        Array.Copy(entries, grown, entries.Length);
        grown[^1] = entry;
        s_table[eventName] = grown;
    }

    private static void Remove(string eventName, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        if (handler is null || !s_table.TryGetValue(eventName, out var entries))
        {
            return;
        }
        int index = -1;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].Handler.Equals(handler))
            {
                index = i;
                break;
            }
        }
        if (index < 0)
        {
            return;
        }
        if (entries.Length == 1)
        {
            s_table.Remove(eventName);
            return;
        }
        var shrunk = new Entry[entries.Length - 1];
        Array.Copy(entries, 0, shrunk, 0, index);
        Array.Copy(entries, index + 1, shrunk, index, entries.Length - index - 1);
        s_table[eventName] = shrunk;
    }

    private static Entry[] ListenersOf(string eventName, Type signature)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        if (!s_table.TryGetValue(eventName, out var entries) || entries.Length == 0)
        {
            return [];
        }
        CheckSignature(eventName, entries, signature);
        return entries;
    }

    private static void CheckSignature(string eventName, Entry[] entries, Type signature)
    {
        var expected = entries[0].Handler.GetType();
        if (expected != signature)
        {
            throw new InvalidOperationException(
                $"Event \"{eventName}\" has listeners of type {expected.Name}, not {signature.Name}.");
        }
    }

    // Listeners added before this mark are forgotten by the next scene load.
    private static void Mark() => s_forgetBefore = s_sequence + 1;

    private static void OnSceneUnloaded(Scene scene) => Mark();

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (s_table.Count > 0)
        {
            ForgetOlderThan(s_forgetBefore);
        }
        Mark();
    }

    private static void ForgetOlderThan(long sequence)
    {
        List<string>? emptied = null;
        List<KeyValuePair<string, Entry[]>>? changed = null;
        foreach (var pair in s_table)
        {
            var entries = pair.Value;
            int kept = 0;
            for (int i = 0; i < entries.Length; i++)
            {
                if (entries[i].Sequence >= sequence)
                {
                    kept++;
                }
            }
            if (kept == entries.Length)
            {
                continue;
            }
            if (kept == 0)
            {
                (emptied ??= new()).Add(pair.Key);
                continue;
            }
            var survivors = new Entry[kept];
            int next = 0;
            for (int i = 0; i < entries.Length; i++)
            {
                if (entries[i].Sequence >= sequence)
                {
                    survivors[next++] = entries[i];
                }
            }
            (changed ??= new()).Add(new(pair.Key, survivors));
        }
        if (emptied is not null)
        {
            foreach (var name in emptied)
            {
                s_table.Remove(name);
            }
        }
        if (changed is not null)
        {
            foreach (var pair in changed)
            {
                s_table[pair.Key] = pair.Value;
            }
        }
    }

    /// <summary>
    /// Marks the start of the scene-load phase, so that a load forgets what was added before it began. After an
    /// engine reset (which drops the scene events' subscribers) it subscribes again and forgets everything.
    /// </summary>
    private sealed class LoadWatcher() : FrameSystem(FramePhase.SceneLoads, order: -100)
    {
        public override void Run() => Mark();

        public override void Reset()
        {
            s_table.Clear();
            Scenes.SceneLoaded -= OnSceneLoaded;
            Scenes.SceneUnloaded -= OnSceneUnloaded;
            Scenes.SceneLoaded += OnSceneLoaded;
            Scenes.SceneUnloaded += OnSceneUnloaded;
            Mark();
        }
    }
}

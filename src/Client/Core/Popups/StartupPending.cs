/*
 * Gives a class one shared instance per type, and builds on that for back presses, quitting and
 * actions held until system popups are done. For the component kinds, GetInstance returns the live
 * instance, else one found in the scene, else a component on a new node. OnWake covers components
 * that arrive by another route, such as a scene. The cSingletonObject types also hook into
 * EngineResetHooks, whose single frame system clears their instance fields at an engine reset.
 */
using Cardlume.Engine;
// Stand-ins for the start-up spine's types, with the same names and members, so that the popups build and
// run before that work is merged. This file goes when it is.
namespace Cardlume.Core;

public abstract class cSingletonObject<T> : Component
    where T : cSingletonObject<T>
{
    private static T? _instance;

    /// <summary>
    /// Statics of a generic class exist per closed type, so each T adds its own hook, once, before
    /// its first use.
    /// </summary>
    static cSingletonObject() => EngineResetHooks.Add(static () => _instance = null);

    public static T? GetInstance()
    {
        if (_instance.IsLive())
        {
            return _instance;
        }
        var found = Scenes.FindFirst<T>();
        if (found is not null)
        {
            return _instance = found;
        }
        var node = new Node("[" + typeof(T).Name + "]");
        _instance = (T)node.AddComponent(typeof(T));
        return _instance;
    }

    protected override void OnWake()
    {
        // The earlier live instance wins, and the newcomer goes with its whole node. With no
        // instance recorded yet the component stays, and a later GetInstance finds it in the
        // scene.
        if (_instance.IsLive() && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        Node.KeepAcrossSceneLoads();
    }
}

public abstract class cSingletonDestroyObject<T> : Component
    where T : cSingletonDestroyObject<T>
{
    private static T? instance;

    public static T GetInstance()
    {
        if (instance.IsLive())
        {
            return instance;
        }
        var found = Scenes.FindFirst<T>();
        if (found is not null)
        {
            return instance = found;
        }
        var node = new Node(typeof(T).Name);
        return instance = (T)node.AddComponent(typeof(T));
    }

    protected override void OnWake()
    {
        // The first to wake claims the field; a later one stays alive but is not returned while
        // the first lives.
        if (!instance.IsLive())
        {
            instance = (T)this;
        }
    }
}

public abstract class cSingletonNative<T>
    where T : class, new()
{
    private static T? _instance;

    public static T GetInstance() => _instance ??= new T();
}

internal static class EngineResetHooks
{
    private static readonly List<Action> s_resets = new();
    private static ResetSystem? s_system;

    public static void Add(Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add(reset);
            if (s_system is null)
            {
                s_system = new ResetSystem();
                FrameLoop.Register(s_system);
            }
        }
    }

    private sealed class ResetSystem() : FrameSystem(FramePhase.DeferredDestroy, order: 1000)
    {
        public override void Run()
        {
        }

        public override void Reset()
        {
            Action[] resets;
            // Hooks run on a copy outside the lock, because one may touch a new singleton type and
            // so call Add, which would change the list during enumeration. Such a hook first runs
            // at the next reset.
            lock (s_resets)
            {
                resets = s_resets.ToArray();
            }
            foreach (var reset in resets)
            {
                reset();
            }
        }
    }
}

public sealed class BackManager : cSingletonObject<BackManager>
{
    public List<Node> list = new();

    public Dictionary<Node, Action> dic_event = new();

    public void AddEvent(Node node, Action action)
    {
        // A node added twice keeps its first action and its place in the order.
        if (dic_event.ContainsKey(node))
        {
            return;
        }
        list.Add(node);
        dic_event.Add(node, action);
    }

    public void RemoveEvent(Node node)
    {
        if (node is null || !dic_event.Remove(node))
        {
            return;
        }
        list.Remove(node);
    }

    protected override void OnFrame()
    {
        // Only the newest entry answers: with A then B added, back runs B's action until
        // RemoveEvent takes B out, then A's.
        if (Input.BackPressed && list.Count > 0 && dic_event.TryGetValue(list[^1], out var action))
        {
            action();
        }
    }
}

public enum ButtonSoundType
{
    PopupBtn = 0,
    PopupCloseBtn = 1,
    NormalBtn = 2,
    InfoBtn = 3,
}

public sealed class SoundManager : Component
{
    private static SoundManager? s_instance;

    public static SoundManager GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node("[SoundManager]");
            node.KeepAcrossSceneLoads();
            s_instance = node.AddComponent<SoundManager>();
        }
        return s_instance;
    }

    public void PlayButton(ButtonSoundType type)
    {
        Log.Info($"[dev] Button sound {type} skipped: the sound manager is not built yet.");
    }
}

public sealed class AppManager : cSingletonObject<AppManager>
{
    public static void Quit() => Application.Quit();
}

public sealed class ServerPopupManager : cSingletonObject<ServerPopupManager>
{
    private readonly List<Action> _afterSystemPopups = new();

    public void SystemPopAddAction(Action action) => _afterSystemPopups.Add(action);

    public void CheckEnterLobbyPopup(Action next) => next();

    public void SystemPopNext()
    {
        // Emptied before running, so an action queued by one of these waits for the next call.
        var due = _afterSystemPopups.ToArray();
        _afterSystemPopups.Clear();
        foreach (var action in due)
        {
            action();
        }
    }
}

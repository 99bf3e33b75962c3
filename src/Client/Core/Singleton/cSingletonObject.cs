namespace Cardlume.Core;

/// <summary>
/// Base of the process-wide managers: one live component per closed type <typeparamref name="T"/>, found in the
/// loaded scenes or created on first access on an object named "[" + type name + "]", and kept across scene
/// loads. Every static below exists once per closed type, so each manager has its own instance, lock and flags; the
/// instance, the quit flag and the hook belong to the client session (<see cref="ClientSession"/>), so a restart or
/// an engine reset starts them afresh and the new session's accessor never finds the old session's object.
/// Main thread only; the lock guards the creation of a new instance and its hook.
/// </summary>
/// <remarks>
/// A copy that wakes while another instance is live destroys its own object. Two or more copies that woke
/// before any access are both kept, and the accessor returns none until one of them is gone. After the quit
/// step the accessor returns none for good. Destroying the instance's object runs no clean-up here: the next
/// access finds or creates a new one and runs the creation hook that is set at that moment.
/// </remarks>
public abstract class cSingletonObject<T> : Component
    where T : cSingletonObject<T>
{
    private static readonly SessionValue<T?> s_instance = new();
    private static readonly object _lock = new();
    private static readonly SessionValue<bool> s_isApplicationQuit = new();
    private static readonly SessionValue<Action?> s_onInit = new();

    // Reused by the scene-wide search, which only runs while no instance is live.
    private static readonly List<T> s_found = new();

    private static T? _instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    private static bool isApplicationQuit
    {
        get => s_isApplicationQuit.Value;
        set => s_isApplicationQuit.Value = value;
    }

    private static Action? _onInit
    {
        get => s_onInit.Value;
        set => s_onInit.Value = value;
    }

    /// <summary>Run once right after the accessor has created a new instance (not when it found one).</summary>
    public static Action? OnInit
    {
        get => _onInit;
        set => _onInit = value;
    }

    /// <summary>The live instance, or none (after quit, or while two or more copies are alive).</summary>
    public static T? GetInstance()
    {
        var instance = _instance;
        if (instance.IsLive())
        {
            return instance;
        }
        // The engine's own quit flag also covers a type that was never created, whose quit step never ran.
        if (isApplicationQuit || Application.HasQuit)
        {
            return null;
        }

        s_found.Clear();
        Scenes.FindAll(s_found);
        int count = s_found.Count;
        if (count == 1)
        {
            _instance = s_found[0];
            s_found.Clear();
            return _instance;
        }
        s_found.Clear();
        if (count > 1)
        {
            return null;
        }

        lock (_lock)
        {
            var node = new Node("[" + typeof(T).Name + "]");
            var created = (T)node.AddComponent(typeof(T));
            _instance = created;
            _onInit?.Invoke();
            return created;
        }
    }

    /// <summary>Wake-up step: a duplicate of a live instance destroys its object; otherwise the object is kept across loads.</summary>
    protected override void OnWake()
    {
        var instance = _instance;
        if (instance.IsLive() && !ReferenceEquals(instance, this))
        {
            Destroy(Node);
            return;
        }
        ClientSession.Keep(Node);
    }

    /// <summary>Clears the same state as the quit step. Nothing calls it; destruction runs no clean-up.</summary>
    public virtual void OnDestoy()
    {
        ClearForQuit();
    }

    /// <summary>Quit step: from now on the accessor returns none for this type.</summary>
    protected override void OnQuit()
    {
        ClearForQuit();
    }

    private static void ClearForQuit()
    {
        isApplicationQuit = true;
        _instance = null;
        _onInit = null;
    }
}

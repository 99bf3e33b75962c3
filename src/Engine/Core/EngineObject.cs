namespace Cardlume.Engine;

/// <summary>
/// Base of everything the engine owns: nodes and components. An engine object is live from its
/// creation until its destruction is carried out at the end of a frame (see <see cref="Destroy"/>);
/// <see cref="EngineObjectExtensions.IsLive"/> is the test the rest of the code uses.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    internal bool _destroyed;
    internal bool _destroyQueued;
    private int _instanceId;

    private protected EngineObject()
    {
        _instanceId = ++s_nextId;
    }

    /// <summary>A number unique to this object for the life of the process.</summary>
    public int InstanceId => _instanceId;

    /// <summary>The object's name; a component reports and renames its node.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the destruction has been carried out.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>
    /// Asks for the object's destruction. Nothing happens at once: the node (with its whole
    /// subtree) or the component stays live until the end of the current frame, when it is hidden,
    /// told <c>OnDestroy</c> and detached. Null, destroyed and already queued objects are ignored.
    /// </summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj._destroyed || obj._destroyQueued)
        {
            return;
        }
        MainThread.AssertMainThread("Destroy");
        obj._destroyQueued = true;
        Destroyer.Queue(obj);
    }

    /// <summary>
    /// Copies a live node (or a template) with its whole subtree and components; the copy's name
    /// gets "(Clone)" appended. The copy goes under <paramref name="parent"/>, or becomes a root of
    /// the scene being built (else of the active scene). With <paramref name="worldPositionStays"/>
    /// the copy keeps the original's world placement, otherwise its local values.
    /// </summary>
    public static Node Instantiate(Node original, Node? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        return Node.CloneTree(original, parent, worldPositionStays, out _);
    }

    /// <summary>Copies the node of <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Node? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        Node.CloneTree(original.Node, parent, worldPositionStays, out var context);
        return context.Map(original);
    }

    internal void RenewIdentity()
    {
        _instanceId = ++s_nextId;
        _destroyed = false;
        _destroyQueued = false;
    }

    public override string ToString() => Name;
}

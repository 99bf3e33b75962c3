namespace Cardlume.Engine;

/// <summary>
/// An object of the scene tree: a name, a parent and ordered children, an active flag, a
/// transform (and, for canvas content, a <see cref="RectTransform"/>) and the components that give
/// it behaviour. A node without a parent is a root of a scene. Sibling order is draw order.
/// </summary>
/// <remarks>
/// A node made with <c>new Node(name)</c> becomes a root of the scene being built (while a scene or
/// template builder runs) or else of the active scene; <c>new Node(name, parent)</c> becomes the
/// parent's last child. All tree changes belong on the main thread.
/// </remarks>
public sealed partial class Node : EngineObject
{
    private static int s_treeVersion;

    private string _name;
    private int _version;

    public Node(string name = "Node")
        : this(name, null)
    {
    }

    public Node(string name, Node? parent)
    {
        MainThread.AssertMainThread("new Node");
        _name = name ?? string.Empty;
        if (parent is not null && parent._destroyed)
        {
            throw new InvalidOperationException($"Cannot add \"{_name}\" under the destroyed node \"{parent._name}\".");
        }
        AttachFresh(parent, null);
    }

    /// <summary>A node outside every scene, used while a copy is being assembled.</summary>
    private Node(string name, bool detached)
    {
        _ = detached;
        _name = name;
    }

    public override string Name
    {
        get => _name;
        set
        {
            _name = value ?? string.Empty;
            Touch();
        }
    }

    /// <summary>Grows whenever this node's transform, rect, children, order or active flag changes.</summary>
    public int Version => _version;

    /// <summary>Grows whenever any node changes; a layout pass can skip work while it stays put.</summary>
    public static int TreeVersion => s_treeVersion;

    /// <summary>The scene that holds the node's root, or null for a template's prototype.</summary>
    public Scene? Scene => _scene is { _isStaging: false } ? _scene : null;

    /// <summary>Marks the node's root to survive single scene loads.</summary>
    public void KeepAcrossSceneLoads() => Scenes.KeepAcrossLoads(this);

    internal void Touch()
    {
        _version++;
        s_treeVersion++;
    }

    private void ThrowIfDestroyed()
    {
        if (_destroyed)
        {
            throw new InvalidOperationException($"The node \"{_name}\" has been destroyed.");
        }
    }
}

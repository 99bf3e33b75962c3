/*
 * Hands out symbol nodes by id and takes them back for reuse. OnWake publishes the component as
 * the session's Instance and indexes listPrefab into dicPrefab, so the templates must be listed by
 * then. GetSymbol and GetSymbolOff draw from the id's queue in dicPool first and clone the
 * template when it is empty; ReleaseSymbol refills that queue.
 */
using System.Globalization;
using System.Numerics;

namespace Cardlume.Slots.Esparon;

/// <summary>Developer scene: the symbol pool of the test scenes (templates by the id after the last "_" of their name).</summary>
public sealed class TestSymbolPool : Component
{
    private static readonly SessionValue<TestSymbolPool?> s_instance = new();

    public List<Node> listPrefab = new();
    public readonly Dictionary<int, Node> dicPrefab = new();
    public readonly Dictionary<int, Queue<Node>> dicPool = new();

    public static TestSymbolPool? Instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override void OnWake()
    {
        s_instance.Value = this;
        Register();
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the slot, so a pool destroyed after a newer one woke
        // leaves the newer one in place.
        if (ReferenceEquals(s_instance.Value, this))
        {
            s_instance.Value = null;
        }
    }

    /// <summary>Registers the templates in order, up to the first without a "_", an integer ending, or an id already there.</summary>
    public void Register()
    {
        foreach (var prefab in listPrefab)
        {
            int underscore = prefab.Name.LastIndexOf('_');
            if (underscore < 0 || !int.TryParse(prefab.Name.AsSpan(underscore + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                || !dicPrefab.TryAdd(id, prefab))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Gives an active node, or null when the id has no template. A reused node is detached from
    /// the pool, while a fresh clone stays parented to it.
    /// </summary>
    public Node? GetSymbol(int id)
    {
        if (dicPool.TryGetValue(id, out var queue) && queue.Count > 0)
        {
            var pooled = queue.Dequeue();
            pooled.SetActive(true);
            pooled.SetParent(null, false);
            return pooled;
        }
        return CreateSymbol(id);
    }

    public Node? CreateSymbol(int id)
    {
        if (!dicPrefab.TryGetValue(id, out var prefab))
        {
            return null;
        }
        var copy = Instantiate(prefab, Node, worldPositionStays: false);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// A reused node comes back as ReleaseSymbol left it, inactive and under the pool, so the
    /// caller has to activate and place it.
    /// </summary>
    public Node? GetSymbolOff(int id)
    {
        if (dicPool.TryGetValue(id, out var queue) && queue.Count > 0)
        {
            return queue.Dequeue();
        }
        return CreateSymbolOff(id);
    }

    public Node? CreateSymbolOff(int id)
    {
        var copy = CreateSymbol(id);
        copy?.SetActive(false);
        return copy;
    }

    /// <summary>
    /// The id is not checked against the node, so it must be the one the node was obtained with, or
    /// a later request for that id returns another symbol's node.
    /// </summary>
    public void ReleaseSymbol(int id, Node symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.SetActive(false);
        symbol.SetParent(Node, false);
        if (!dicPool.TryGetValue(id, out var queue))
        {
            queue = new Queue<Node>();
            dicPool[id] = queue;
        }
        queue.Enqueue(symbol);
    }
}

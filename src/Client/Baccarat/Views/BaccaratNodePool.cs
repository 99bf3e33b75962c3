namespace Cardlume.Baccarat;

/// <summary>
/// A pool of copies of one template on a kept holder object: the object released last is lent first, a second
/// release of the same object is ignored, and a lent object that its scene destroyed is never lent again. A pool
/// belongs to one session (its holder goes with it).
/// </summary>
public sealed class BaccaratNodePool
{
    private readonly string _holderName;
    private readonly string _templatePath;
    private readonly ObjectPool<Node> _pool = new();
    private readonly List<Node> _lent = [];
    private Node? _holder;

    public BaccaratNodePool(string holderName, string templatePath)
    {
        _holderName = holderName;
        _templatePath = templatePath;
    }

    /// <summary>The objects lent and not yet given back.</summary>
    public IReadOnlyList<Node> Lent => _lent;

    /// <summary>The kept object that holds the released copies; made on first use.</summary>
    public Node? Holder
    {
        get
        {
            if (!_holder.IsLive())
            {
                _holder = new Node(_holderName);
                ClientSession.Keep(_holder);
            }
            return _holder;
        }
    }

    /// <summary>A copy under the parent at scale 1 and position 0, shown; none without the template.</summary>
    public Node? Create(Node parent)
    {
        Node? node = null;
        while (_pool.GetObjectCount() > 0 && node is null)
        {
            var candidate = _pool.GetObject();
            node = candidate.IsLive() ? candidate : null;
        }
        node ??= Resources.InstantiateTemplate(_templatePath, parent);
        if (node is null)
        {
            return null;
        }
        node.SetParent(parent, false);
        node.LocalScale = System.Numerics.Vector3.One;
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.SetActive(true);
        _lent.Add(node);
        return node;
    }

    /// <summary>Gives an object back: hidden under the holder; nothing for none.</summary>
    public void Release(Node? node)
    {
        if (!node.IsLive())
        {
            return;
        }
        int at = _lent.LastIndexOf(node!);
        if (at >= 0)
        {
            _lent[at] = _lent[^1];
            _lent.RemoveAt(_lent.Count - 1);
        }
        try
        {
            _pool.ReleaseObject(node!);
            node!.SetActive(false);
            node.SetParent(Holder, false);
        }
        catch (InvalidOperationException)
        {
            // A node that cannot move now stays where it is; the pool still holds it.
        }
    }

    /// <summary>Gives back every object still lent.</summary>
    public void RemoveAll()
    {
        for (int n = _lent.Count - 1; n >= 0; n--)
        {
            Release(_lent[n]);
        }
        _lent.Clear();
    }
}

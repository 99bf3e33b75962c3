using System.Globalization;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The pool of a theme's sticky free-spin wilds (<see cref="StickyWild"/>): idle wilds wait under the child
/// <see cref="PoolName"/> in a queue, the ones on the reels stand in the active list in the order they were
/// taken, and the reels record their symbol places as markers (<see cref="InitPosition"/>), base reels first, so
/// a wild stands where the symbol of its cell is. The pool starts with three wilds and grows when more are needed;
/// wilds are never destroyed while the scene lives.
/// </summary>
public abstract class StickyWildPool<TWild> : Component
    where TWild : StickyWild
{
    /// <summary>The wild template (the scene's), copied for each new wild.</summary>
    public Node? WildTemplate;

    /// <summary>The parent of the idle wilds.</summary>
    public Node? PoolNode;

    public readonly Queue<TWild> queue = new();
    public readonly List<TWild> listActive = new();

    /// <summary>Per reel, the markers at its symbol places (the top buffer place first), those of every reel of that index in order.</summary>
    public readonly List<List<Node>> listPosition = new();

    /// <summary>The name of the child that holds the idle wilds.</summary>
    protected abstract string PoolName { get; }

    /// <summary>Wilds made when the pool is readied.</summary>
    public const int InitialCount = 3;

    /// <summary>Readies the pool for the reels of the slot manager's free-spin machine (<see cref="InitPool"/>).</summary>
    public void Init() => InitPool(SlotManager_Base.Instance?.reel_machine_freeSpin?.reelControllList.Count ?? 0);

    /// <summary>Readies the pool for <paramref name="reels"/> reels: the idle wilds' parent, no marker, none active, three wilds made.</summary>
    public void InitPool(int reels)
    {
        PoolNode = Node.Find(PoolName) ?? new Node(PoolName, Node);
        listPosition.Clear();
        for (int i = 0; i < reels; i++)
        {
            listPosition.Add(new List<Node>());
        }
        listActive.Clear();
        for (int i = 0; i < InitialCount; i++)
        {
            if (CreateWild() is { } wild)
            {
                queue.Enqueue(wild);
            }
        }
    }

    /// <summary>Records the places of one reel's symbols (top buffer place first) as markers "{reel}_{n}" under the pool.</summary>
    public void InitPosition(int reelIndex, IReadOnlyList<Symbol> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        if (reelIndex < 0)
        {
            return;
        }
        while (listPosition.Count <= reelIndex)
        {
            listPosition.Add(new List<Node>());
        }
        var places = listPosition[reelIndex];
        for (int i = 0; i < symbols.Count; i++)
        {
            var marker = new Node(reelIndex.ToString(CultureInfo.InvariantCulture) + "_" + places.Count.ToString(CultureInfo.InvariantCulture), Node);
            marker.LocalScale = Vector3.One;
            marker.Position = symbols[i].Node.Position;
            places.Add(marker);
        }
    }

    /// <summary>The place of visible row <paramref name="row"/> of reel <paramref name="col"/> (one buffer place down the reel's markers); none for a cell without a marker.</summary>
    public Vector3? GetPositionTrim(int col, int row)
    {
        if (col < 0 || col >= listPosition.Count || row + 1 < 0 || row + 1 >= listPosition[col].Count)
        {
            return null;
        }
        return listPosition[col][row + 1].Position;
    }

    /// <summary>The cell has a place (a marker) to stand on.</summary>
    public bool HasPosition(int col, int row) => GetPositionTrim(col, row) is not null;

    /// <summary>The active wild on the cell, or none.</summary>
    public TWild? GetWild(int col, int row)
    {
        foreach (var wild in listActive)
        {
            if (wild.Col == col && wild.Row == row)
            {
                return wild;
            }
        }
        return null;
    }

    /// <summary>An idle wild (or a new one when none waits) under the pool's owner, in the active list.</summary>
    public TWild? TakeWild()
    {
        var wild = queue.Count > 0 ? queue.Dequeue() : CreateWild();
        if (wild is null)
        {
            return null;
        }
        wild.Node.SetParent(Node, false);
        wild.Node.SetActive(true);
        listActive.Add(wild);
        return wild;
    }

    /// <summary>The wild back to the pool: out of the active list, cleared, under the pool at its origin.</summary>
    public void RestoreWild(TWild wild)
    {
        ArgumentNullException.ThrowIfNull(wild);
        listActive.Remove(wild);
        wild.OnRestore();
        GameUtils.SetParentActive(wild.Node, PoolNode ?? Node, 0f, 0f, 0f, true);
        queue.Enqueue(wild);
    }

    /// <summary>Every active wild back to the pool, the last taken first.</summary>
    public void AllRestoreWild()
    {
        for (int i = listActive.Count - 1; i >= 0; i--)
        {
            RestoreWild(listActive[i]);
        }
    }

    public void SetAllWildDimmed()
    {
        foreach (var wild in listActive)
        {
            wild.Dimmed();
        }
    }

    public void SetAllWildLight()
    {
        foreach (var wild in listActive)
        {
            wild.Light();
        }
    }

    /// <summary>A new wild from the template under the pool at its origin; none without a template.</summary>
    private TWild? CreateWild()
    {
        if (WildTemplate is null)
        {
            return null;
        }
        var node = EngineObject.Instantiate(WildTemplate, PoolNode ?? Node, false);
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        node.SetActive(true);
        return node.GetComponent<TWild>();
    }
}

/*
 * Lends shadow nodes to callers and takes them back, leaving the actual work to ChipPool. OnWake
 * loads the template, which Create needs whenever the pool has no live node to give. The pool and
 * the list are static, so they don't belong to one component.
 */
namespace Cardlume.CardRooms;

/// <summary>The process-wide pool of the shadows under the pot piles.</summary>
public sealed class ChipFactoryShadow : cSingletonObject<ChipFactoryShadow>
{
    /// <summary>The shadow template's resource path.</summary>
    public const string PATH = "02_prefab/Ingame/chipShadow";

    private static readonly SessionValue<ObjectPool<Node>> s_poolSession = new(static () => new());

    public static ObjectPool<Node> pool
    {
        get => s_poolSession.Value;
        set => s_poolSession.Value = value;
    }

    private static readonly SessionValue<List<Node>> s_listSession = new(static () => new());

    /// <summary>
    /// Create adds an entry on each call; ReleaseObject leaves it in place until RemoveAll.
    /// </summary>
    public static List<Node> list
    {
        get => s_listSession.Value;
        set => s_listSession.Value = value;
    }

    private static readonly SessionValue<ChipFactoryShadow?> s_instanceSession = new();

    public static ChipFactoryShadow? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Node? template;

    public Node Create(Node parent) => ChipPool.Take(pool, template, parent, list);

    public void ReleaseObject(Node? go) => ChipPool.Release(pool, go, Node);

    public void RemoveAll()
    {
        for (int i = 0; i < list.Count; i++)
        {
            ReleaseObject(list[i]);
        }
        // Without this, the next RemoveAll would release the same shadows again.
        list.Clear();
    }

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
        template = Resources.LoadTemplate(PATH);
    }
}

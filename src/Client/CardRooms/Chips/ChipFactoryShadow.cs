namespace Cardlume.CardRooms;

/// <summary>The process-wide pool of the shadows under the pot piles.</summary>
public sealed class ChipFactoryShadow : cSingletonObject<ChipFactoryShadow>
{
    /// <summary>The shadow template's resource path.</summary>
    public const string PATH = "02_prefab/Ingame/chipShadow";

    public static ObjectPool<Node> pool = new();

    public static List<Node> list = new();

    public static ChipFactoryShadow? instance;

    public Node? template;

    static ChipFactoryShadow() => EngineResetHooks.Add(static () =>
    {
        pool = new ObjectPool<Node>();
        list = new List<Node>();
        instance = null;
    });

    public Node Create(Node parent) => ChipPool.Take(pool, template, parent, list);

    public void ReleaseObject(Node? go) => ChipPool.Release(pool, go, Node);

    public void RemoveAll()
    {
        for (int i = 0; i < list.Count; i++)
        {
            ReleaseObject(list[i]);
        }
        list.Clear();
    }

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
        template = Resources.LoadTemplate(PATH);
    }
}

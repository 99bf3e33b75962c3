using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// The process-wide chip pool of the card tables' throws and pot piles (the Hold'em table uses it too): chips
/// come from the chip template once and are handed out and taken back for the life of the process.
/// </summary>
public sealed class ChipFactory : cSingletonObject<ChipFactory>
{
    /// <summary>The chip template's resource path.</summary>
    public const string PATH = "02_prefab/Ingame/chip";

    /// <summary>Free chips.</summary>
    public static ObjectPool<Node> pool = new();

    /// <summary>Every chip handed out since the last <see cref="RemoveAll"/>; a chip handed out twice is listed twice.</summary>
    public static List<Node> list = new();

    public static ChipFactory? instance;

    public Node? template;

    static ChipFactory() => EngineResetHooks.Add(static () =>
    {
        pool = new ObjectPool<Node>();
        list = new List<Node>();
        instance = null;
    });

    /// <summary>A chip of a sprite index under the parent, opaque, at the parent's origin.</summary>
    public Node Create(Node parent, int index)
    {
        var go = ChipPool.Take(pool, template, parent, list);
        go.GetComponent<ChipObject>()?.Init(index);
        return go;
    }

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

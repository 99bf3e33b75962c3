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

    private static readonly SessionValue<ObjectPool<Node>> s_poolSession = new(static () => new());

    /// <summary>Free chips.</summary>
    public static ObjectPool<Node> pool
    {
        get => s_poolSession.Value;
        set => s_poolSession.Value = value;
    }

    private static readonly SessionValue<List<Node>> s_listSession = new(static () => new());

    /// <summary>Every chip handed out since the last <see cref="RemoveAll"/>; a chip handed out twice is listed twice.</summary>
    public static List<Node> list
    {
        get => s_listSession.Value;
        set => s_listSession.Value = value;
    }

    private static readonly SessionValue<ChipFactory?> s_instanceSession = new();

    public static ChipFactory? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Node? template;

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

/*
 * Lends chip nodes to the stacks and takes them back for reuse. BJ_ViewChips calls Create for each
 * chip it shows and RemoveObject when it clears the stack; RemoveAll returns everything listed.
 * Pool, list and current instance are static and reached through SessionValue, and OnWake is what
 * records the instance and loads the template.
 */
using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>The pool of chip objects of the session (template "02_prefab/bj_chip"); released chips wait hidden under its object.</summary>
public sealed class BJ_ChipFactory : Component
{
    public const string PATH = "02_prefab/bj_chip";

    private static readonly SessionValue<BJ_ChipFactory?> s_instance = new();
    private static readonly SessionValue<ObjectPool<Node>> s_poolSession = new(static () => new());

    private static ObjectPool<Node> pool => s_poolSession.Value;

    private static readonly SessionValue<List<Node>> s_listSession = new(static () => []);

    private static List<Node> list => s_listSession.Value;

    private Node? _template;

    /// <summary>Every chip handed out since the last <see cref="RemoveAll"/>.</summary>
    public static IReadOnlyList<Node> Handed => list;

    public static int PooledCount => pool.GetObjectCount();

    public static BJ_ChipFactory GetInstance()
    {
        // An instance that is no longer live is replaced by a new one on a kept node. The instance
        // is not stored here but in OnWake.
        if (s_instance.Value.IsLive())
        {
            return s_instance.Value!;
        }
        var node = new Node("[BJ_ChipFactory]");
        ClientSession.Keep(node);
        return node.AddComponent<BJ_ChipFactory>();
    }

    /// <summary>A chip from the pool (or a new one) under the parent, at its origin, shown, with its chip's picture.</summary>
    public BJ_Chip Create(Node parent, int index)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = pool.GetObject();
        // Covers both an empty pool and a pooled node that is no longer live. Without a template a
        // bare node is used, and the component is added further down.
        if (!node.IsLive())
        {
            node = _template is not null ? Instantiate(_template, Node) : new Node("bj_chip", Node);
        }
        // Parent, scale and position are left over from the last use and must be reset; Init then
        // replaces the picture. Alpha and label text are not touched here, so they arrive as the
        // last user left them.
        node!.SetParent(parent, false);
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        node.SetActive(true);
        list.Add(node);
        var chip = node.GetComponent<BJ_Chip>() ?? node.AddComponent<BJ_Chip>();
        chip.Init(index);
        return chip;
    }

    /// <summary>
    /// The chip stays in the handed-out list, which only RemoveAll empties. A null or dead node is
    /// ignored.
    /// </summary>
    public void RemoveObject(Node? node)
    {
        if (!node.IsLive())
        {
            return;
        }
        try
        {
            // Reparenting and hiding follow only a successful release; on
            // InvalidOperationException the chip stays where it is and a warning is logged.
            pool.ReleaseObject(node!);
            node!.SetParent(Node, false);
            node.SetActive(false);
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("Blackjack: a chip could not go back to its pool: " + e.Message);
        }
    }

    public void RemoveAll()
    {
        foreach (var node in list.ToArray())
        {
            RemoveObject(node);
        }
        list.Clear();
    }

    protected override void OnWake()
    {
        s_instance.Value = this;
        _template = Resources.LoadTemplate(PATH);
    }
}

namespace Cardlume.Baccarat;

/// <summary>
/// The pool that lends the chip objects of the Baccarat table's stacks and flights. It lives on a kept object,
/// so the pool outlasts the table scene; the table gives every chip back when it is left or reloaded.
/// </summary>
public sealed class BCR_NL_ChipFactory : Component
{
    public const string PATH = "02_prefab/bcr_nl_chip";

    private static readonly SessionValue<BaccaratNodePool> s_poolSession = new(static () => new("[BCR_NL_ChipFactory]", PATH));

    private static BaccaratNodePool s_pool => s_poolSession.Value;

    /// <summary>The factory's object, made on first use.</summary>
    public static BCR_NL_ChipFactory? GetInstance() => s_pool.Holder?.GetOrAddComponent<BCR_NL_ChipFactory>();

    /// <summary>The chips lent since the last full release.</summary>
    public static IReadOnlyList<Node> list => s_pool.Lent;

    /// <summary>A chip of the index under the parent, at scale 1 and position 0, shown.</summary>
    public static BCR_NL_ChipObject? Create(Node parent, int index)
    {
        var node = s_pool.Create(parent);
        var chip = node?.GetComponent<BCR_NL_ChipObject>();
        chip?.Init(index);
        return chip;
    }

    public static void ReleaseObject(Node? node) => s_pool.Release(node);

    public static void RemoveAll() => s_pool.RemoveAll();
}

/*
 * Forwards its static calls to one session-held pool of shadow nodes, so lending works without
 * GetInstance having been called first.
 */
namespace Cardlume.Baccarat;

/// <summary>The pool of the chip stacks' shadows; the same rules as <see cref="BCR_NL_ChipFactory"/>.</summary>
public sealed class BCR_NL_ChipFactoryShadow : Component
{
    public const string PATH = "02_prefab/bcr_nl_chipShadow";

    private static readonly SessionValue<BaccaratNodePool> s_poolSession = new(static () => new("[BCR_NL_ChipFactoryShadow]", PATH));

    private static BaccaratNodePool s_pool => s_poolSession.Value;

    public static BCR_NL_ChipFactoryShadow? GetInstance() => s_pool.Holder?.GetOrAddComponent<BCR_NL_ChipFactoryShadow>();

    public static IReadOnlyList<Node> list => s_pool.Lent;

    /// <summary>
    /// Returns the pooled node itself, with no Init step as chips have; the result can be null.
    /// </summary>
    public static Node? Create(Node parent) => s_pool.Create(parent);

    public static void ReleaseObject(Node? node) => s_pool.Release(node);

    public static void RemoveAll() => s_pool.RemoveAll();
}

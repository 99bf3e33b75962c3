namespace Cardlume.Baccarat;

/// <summary>
/// The pool of card flips: each flip is a skeletal animation ("01" fast, "02" slow) lent to one card for one
/// flip and given back when it ends. The pool lives for the session.
/// </summary>
public sealed class BCR_NL_CardFlipFactory : Component
{
    public const string PATH = "02_prefab/bcr_nl_card_flip";
    public const string FLIP_NAME = "card_flip";
    public const string FAST = "01";
    public const string SLOW = "02";

    private static readonly SessionValue<BaccaratNodePool> s_poolSession = new(static () => new("[BCR_NL_CardFlipFactory]", PATH));

    private static BaccaratNodePool s_pool => s_poolSession.Value;

    public static BCR_NL_CardFlipFactory? GetInstance() => s_pool.Holder?.GetOrAddComponent<BCR_NL_CardFlipFactory>();

    /// <summary>A flip named "card_flip" under the parent, shown.</summary>
    public static Node? Create(Node parent)
    {
        var flip = s_pool.Create(parent);
        if (flip is not null)
        {
            flip.Name = FLIP_NAME;
        }
        return flip;
    }

    public static void ReleaseObject(Node? flip)
    {
        s_pool.Release(flip);
        if (flip.IsLive())
        {
            flip!.Name = "card_flip(pooled)";
        }
    }

    public static void RemoveAll() => s_pool.RemoveAll();
}

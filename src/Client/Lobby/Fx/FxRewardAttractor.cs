namespace Cardlume.Lobby;

/// <summary>
/// Marks a coin, voucher or experience indicator as the target of reward fly-to effects. The target of a kind
/// is the attractor of that kind shown last (a popup's own indicator over the top bar's).
/// </summary>
public sealed class FxRewardAttractor : Component
{
    public enum RewardType
    {
        COIN = 0,
        VOUCHER = 1,
        EXP = 2,
    }

    private static readonly SessionValue<List<FxRewardAttractor>> s_list_instanceSession = new(static () => new());

    /// <summary>The attractors now shown, in the order they were shown.</summary>
    public static List<FxRewardAttractor> list_instance => s_list_instanceSession.Value;

    public RewardType type;

    /// <summary>The attractor of the kind shown last, or none.</summary>
    public static FxRewardAttractor? GetLastInstance(RewardType type)
    {
        for (int i = list_instance.Count - 1; i >= 0; i--)
        {
            if (list_instance[i].type == type)
            {
                return list_instance[i];
            }
        }
        return null;
    }

    protected override void OnShow() => list_instance.Add(this);

    protected override void OnHide() => list_instance.Remove(this);
}

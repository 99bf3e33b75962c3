using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>
/// Plays a reward burst in place, for rewards whose kind has no indicator shown: a pooled effect under the
/// scene's popups, with an amount text "x …" when a value is given, taken back 5 game seconds later.
/// </summary>
public sealed class FxRewardNoneFactory : cSingletonObject<FxRewardNoneFactory>
{
    public const string FOLDER = FxRewardAttractedFactory.FOLDER;
    public const float Lifetime = 5f;

    public Node? template_coin;
    public Node? template_voucher;
    public Node? template_exp;
    public readonly ObjectPool<Node> pool_coin = new();
    public readonly ObjectPool<Node> pool_voucher = new();
    public readonly ObjectPool<Node> pool_exp = new();

    /// <summary>An in-place burst at a world position; the amount text shows only for a value above 0.</summary>
    public Node? CreateFx(float x, float y, float z, FxRewardAttractor.RewardType type, long value)
    {
        var (template, pool) = type switch
        {
            FxRewardAttractor.RewardType.EXP => (template_exp, pool_exp),
            FxRewardAttractor.RewardType.VOUCHER => (template_voucher, pool_voucher),
            _ => (template_coin, pool_coin),
        };
        var fx = FxRewardAttractedFactory.Take(template, pool, Node);
        if (fx is null)
        {
            return null;
        }
        fx.LocalScale = Vector3.One;
        fx.Position = new Vector3(x, y, z);
        fx.LocalPosition = fx.LocalPosition with { Z = 0f };
        fx.SetActive(true);
        StartRoutine(CommonCallback.SetTimeout(() => FxRewardAttractedFactory.GiveBack(fx, pool, Node), Lifetime));
        if (fx.Find("reward_ani/tf") is { } amount)
        {
            amount.SetActive(value > 0);
            if (value > 0 && amount.GetComponent<Text>() is { } text)
            {
                text.Content = "x " + StringUtil.GetComma(value);
            }
        }
        return fx;
    }

    protected override void OnWake()
    {
        base.OnWake();
        template_coin = Resources.LoadTemplate(FOLDER + "FxRewardNone_coin");
        template_voucher = Resources.LoadTemplate(FOLDER + "FxRewardNone_voucher");
        template_exp = Resources.LoadTemplate(FOLDER + "FxRewardNone_exp");
    }
}

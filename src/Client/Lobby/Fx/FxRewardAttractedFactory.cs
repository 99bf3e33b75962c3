using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// Makes the reward fly-to effects: a burst of coin, voucher or experience particles from the reward on screen
/// to the indicator of its kind (the <see cref="FxRewardAttractor"/> shown last), where the balance then counts
/// up. Without an indicator of the kind, a burst plays in place (<see cref="FxRewardNoneFactory"/>). Effects are
/// pooled per kind; they play under the current scene's popups and wait hidden under the factory's object.
/// </summary>
public sealed class FxRewardAttractedFactory : cSingletonObject<FxRewardAttractedFactory>
{
    /// <summary>The built-in resource folder of the reward effects.</summary>
    public const string FOLDER = "02_template/FxReward/";

    public const string Sound = "EffectLobbyRewardMoving";

    public Node? template_coin;
    public Node? template_voucher;
    public Node? template_exp;
    public readonly ObjectPool<Node> pool_coin = new();
    public readonly ObjectPool<Node> pool_voucher = new();
    public readonly ObjectPool<Node> pool_exp = new();

    /// <summary>A fly-to effect from a world position to the kind's indicator; without one, an in-place burst.</summary>
    public Node? CreateFx(float x, float y, FxRewardAttractor.RewardType type)
    {
        var target = FxRewardAttractor.GetLastInstance(type);
        if (target is null)
        {
            return FxRewardNoneFactory.GetInstance()?.CreateFx(x, y, 0f, type, 0);
        }
        (Node? Template, ObjectPool<Node> Pool)? kind = type switch
        {
            FxRewardAttractor.RewardType.EXP => (template_exp, pool_exp),
            FxRewardAttractor.RewardType.VOUCHER => (template_voucher, pool_voucher),
            FxRewardAttractor.RewardType.COIN => (template_coin, pool_coin),
            _ => null,
        };
        if (kind is not { } chosen || Take(chosen.Template, chosen.Pool, Node) is not { } fx)
        {
            return null;
        }
        fx.LocalPosition = Vector3.Zero;
        fx.LocalScale = Vector3.One;
        var attractor = fx.Find("attractor");
        var source = fx.Find("fx");
        if (attractor is not null)
        {
            attractor.Position = target.Node.Position;
            attractor.LocalPosition = attractor.LocalPosition with { Z = 0f };
        }
        if (source is not null)
        {
            source.Position = new Vector3(x, y, 0f);
            source.LocalPosition = source.LocalPosition with { Z = 0f };
        }
        fx.SetActive(true);
        if (fx.GetComponent<CanvasParticleAttractorHandler>() is { } handler)
        {
            var pool = chosen.Pool;
            var home = Node;
            handler.OnAttracted += () => GiveBack(fx, pool, home);
        }
        SoundManager.GetInstance().PlaySFXBundle(Sound, 1f, false, null);
        return fx;
    }

    /// <summary>The pool's last released object, or a new one from the template, under the scene's popups.</summary>
    internal static Node? Take(Node? template, ObjectPool<Node> pool, Node home)
    {
        Node? fx = pool.GetObject();
        while (fx is not null && !fx.IsLive())
        {
            fx = pool.GetObject();
        }
        if (fx is null)
        {
            if (template is null)
            {
                return null;
            }
            fx = EngineObject.Instantiate(template, home, false);
            fx.SetActive(false);
        }
        var parent = PopupManager.GetInstance()?.Node ?? home;
        fx.SetParent(parent, false);
        fx.SetAsLastSibling();
        return fx;
    }

    /// <summary>Takes an effect back, hidden under the factory, unless its scene has destroyed it.</summary>
    internal static void GiveBack(Node fx, ObjectPool<Node> pool, Node home)
    {
        if (!fx.IsLive() || !home.IsLive())
        {
            return;
        }
        pool.ReleaseObject(fx);
        fx.SetParent(home, false);
        fx.SetActive(false);
    }

    protected override void OnWake()
    {
        base.OnWake();
        template_coin = Resources.LoadTemplate(FOLDER + "FxRewardAttracted_coin");
        template_voucher = Resources.LoadTemplate(FOLDER + "FxRewardAttracted_voucher");
        template_exp = Resources.LoadTemplate(FOLDER + "FxRewardAttracted_exp");
    }
}

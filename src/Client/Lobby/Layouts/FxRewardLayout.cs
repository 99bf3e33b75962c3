using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The reward effect templates of the folder <see cref="FxRewardAttractedFactory.FOLDER"/>: for each kind (coin,
/// voucher, experience) a fly-to effect (a burst "fx" whose particles the sink "attractor" draws in, the
/// supply glow by the sink, and the handler that reports the arrival) and an in-place burst with its amount
/// text "reward_ani/tf". Each is its own canvas over the scene's popups.
/// </summary>
public static class FxRewardLayout
{
    /// <summary>Draws over every popup of the lobby layers.</summary>
    public const int SortingOrder = 900;

    private static readonly (string Kind, string Sprite)[] Kinds =
        [("coin", ArtNames.Coin), ("voucher", ArtNames.Voucher), ("exp", LobbyArt.LevelStar)];

    public static void Register(ClientRegistry registry)
    {
        foreach (var (kind, sprite) in Kinds)
        {
            var particle = sprite;
            registry.Template(FxRewardAttractedFactory.FOLDER + "FxRewardAttracted_" + kind, () => Attracted("FxRewardAttracted_" + kind, particle));
            registry.Template(FxRewardAttractedFactory.FOLDER + "FxRewardNone_" + kind, () => InPlace("FxRewardNone_" + kind, particle));
        }
    }

    private static Node Attracted(string name, string sprite) =>
        Ui.SubCanvas(name, SortingOrder).Size(0f, 0f).Children(
                Ui.Node("attractor").Size(0f, 0f).Children(
                    Ui.Image("fx_reward_supply", WidgetArt.Glow).Size(150f, 150f).NoRaycast()),
                Ui.Node("fx").Size(0f, 0f).With<ParticleSystem>(fx =>
                {
                    fx.Sprite = Sprites.Get(sprite);
                    fx.Looping = false;
                    fx.Duration = 0.3f;
                    fx.RateOverTime = 0f;
                    fx.Bursts.Add(new ParticleBurst(0f, 14));
                    fx.StartLifetime = 4f;
                    fx.StartSpeed = new ParticleRange(140f, 320f);
                    fx.StartSize = new ParticleRange(34f, 46f);
                    fx.Spread = 360f;
                    fx.MaxParticles = 40;
                    fx.RaycastTarget = false;
                }))
            .Do(static root =>
            {
                var sink = root.Find("attractor")!.AddComponent<ParticleAttractor>();
                sink.System = root.Find("fx")!.GetComponent<ParticleSystem>();
                sink.Delay = 0.45f;
                sink.FlightTime = 0.7f;
                sink.Ease = Ease.InCubic;
            })
            .With<CanvasParticleAttractorHandler>()
            .Active(false)
            .Build();

    private static Node InPlace(string name, string sprite) =>
        Ui.SubCanvas(name, SortingOrder).Size(0f, 0f).Children(
                Ui.Node("fx").Size(0f, 0f).With<ParticleSystem>(fx =>
                {
                    fx.Sprite = Sprites.Get(sprite);
                    fx.Looping = false;
                    fx.Duration = 0.3f;
                    fx.RateOverTime = 0f;
                    fx.Bursts.Add(new ParticleBurst(0f, 12));
                    fx.StartLifetime = new ParticleRange(0.8f, 1.3f);
                    fx.StartSpeed = new ParticleRange(160f, 300f);
                    fx.StartSize = new ParticleRange(28f, 40f);
                    fx.Spread = 120f;
                    fx.Gravity = new System.Numerics.Vector2(0f, -520f);
                    fx.MaxParticles = 30;
                    fx.RaycastTarget = false;
                }),
                Ui.Node("reward_ani").Pos(0f, 40f).Size(260f, 48f).Children(
                    LobbyUi.Text("tf", "", 34f, LobbyUi.GoldText).Stretch()))
            .Active(false)
            .Build();
}

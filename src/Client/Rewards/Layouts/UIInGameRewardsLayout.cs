using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The rewards panel of the game screens, under <see cref="TEMPLATE"/> for the screens that carry it: the step's
/// multiplier (and its maximum label) over the gauge, the collect label or the time left, the whole panel a button
/// to the reward events popup. Its three effects start hidden.
/// </summary>
public static class UIInGameRewardsLayout
{
    public const string TEMPLATE = "02_template/InGame/UIInGameRewards";

    public static UiNode Panel() =>
        Ui.Image("UIInGameRewards", "panel_dark", ImageType.Sliced).Size(220f, 96f)
            .With<UIInGameRewards>(static panel =>
            {
                panel.spr_nor_slider = LobbyArt.GaugeFill;
                panel.spr_max_slider = RewardsArt.GaugeMax;
            })
            .Children(
                Ui.Image("Button", "panel_dark", ImageType.Sliced).Stretch().Color(1f, 1f, 1f, 0.01f).With<Button>(),
                Ui.Image("fx_ingame_daily_reward_outline_01", "panel_light", ImageType.Sliced).Stretch(-3f, -3f, -3f, -3f).Color(1f, 0.9f, 0.5f, 0.35f).NoRaycast(),
                Ui.Image("icon", WidgetArt.Reward).Anchor(0f, 0.5f).Pos(34f, 6f).Size(52f, 52f).NoRaycast(),
                LobbyUi.Text("multiplier", "x1", 26f, LobbyUi.GoldText).Anchor(0f, 0.5f).Pos(120f, 20f).Size(110f, 36f),
                LobbyUi.Text("multiplier_max", "x1", 26f, LobbyUi.GoldText).Anchor(0f, 0.5f).Pos(120f, 20f).Size(110f, 36f).Active(false),
                Ui.Image("fx_ingame_daily_reward_outline_02", WidgetArt.Glow).Anchor(0f, 0.5f).Pos(120f, 20f).Size(140f, 70f).Color(1f, 0.9f, 0.5f, 0.7f).NoRaycast(),
                RewardUi.Gauge("Slider", 190f, 14f,
                        Ui.Image("fx_ingame_rewards_inglow", WidgetArt.Glow).Stretch(-6f, -6f, -6f, -6f).Color(1f, 1f, 0.8f, 0.6f).NoRaycast())
                    .Anchor(0.5f, 0f).Pos(0f, 14f),
                LobbyUi.Label("tf_collect", "r_pop_reward_collect", 20f, LobbyUi.Cream).Anchor(0f, 0.5f).Pos(140f, -10f).Size(150f, 28f),
                LobbyUi.Text("tf_time", "00:00:00", 20f, LobbyUi.Cream).Anchor(0f, 0.5f).Pos(140f, -10f).Size(150f, 28f));

    public static Node Build() => Panel().Active(false).Build();
}

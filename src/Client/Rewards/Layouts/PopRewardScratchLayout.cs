/*
 * Builds two popups from one generic tree, so a change in Build shows in both; BuildInstant and
 * BuildTurbo supply only the component type, the template name and the title's language key. The
 * returned tree starts inactive and has to be shown by its user.
 */
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The instant and turbo reward popups, one design: the scratch card with its amount under a cover that slides
/// away inside the card's mask, the multiplier plate, and the skip and collect buttons.
/// </summary>
public static class PopRewardScratchLayout
{
    /// <summary>
    /// T is the base component here; the turbo popup passes a type derived from it, as the
    /// constraint on Build demands.
    /// </summary>
    public static Node BuildInstant() => Build<PopRewardInstant>(PopRewardInstant.TEMPLATE, "r_pop_reward_instant");

    public static Node BuildTurbo() => Build<PopRewardTurbo>(PopRewardTurbo.TEMPLATE, "r_pop_reward_turbo");

    /// <summary>
    /// Sibling order matters: the mask follows the glow, coin and amount, so its cover is drawn
    /// over them, and it clips only the cover. The card's 620 x 300 less 30 on each side leaves 560
    /// x 240, exactly the cover's size; resize them together or the prize peeks out. Both buttons
    /// sit at (0, -260), so they are meant to be shown one at a time.
    /// </summary>
    private static Node Build<T>(string template, string titleKey)
        where T : PopRewardInstant, new() =>
        Ui.SubCanvas(template, 1).Stretch().With<T>().Children(
                PopupParts.Dimmer(),
                Ui.Image("ribbon", WidgetArt.Ribbon, ImageType.Sliced).Pos(0f, 270f).Size(460f, 70f).NoRaycast().Children(
                    LobbyUi.Label("title", titleKey, 32f, LobbyUi.Cream).Stretch(0f, 14f, 0f, 0f)),
                Ui.Image("coupon", RewardsArt.Card, ImageType.Sliced).Pos(0f, 60f).Size(620f, 300f).NoRaycast().Children(
                    Ui.Node("scratch").Stretch(30f, 30f, 30f, 30f).Children(
                        Ui.Node("reward").Stretch().Children(
                            Ui.Image("fx_reward_instant_multiplier_glow_01", WidgetArt.Glow).Size(620f, 300f).Color(1f, 0.9f, 0.45f, 0.8f).NoRaycast().Active(false),
                            RewardUi.Goods("coin", true, 72f).Pos(-190f, 0f),
                            RewardUi.ShadowedAmount("num", "num (1)", 64f, ArtColorsInk).Pos(40f, 0f).Size(420f, 90f),
                            Ui.Node("mask").Stretch().With<RectMask>().Children(
                                Ui.Image("scratch", RewardsArt.Scratch, ImageType.Sliced).Size(560f, 240f).NoRaycast().Children(
                                    LobbyUi.Label("hint", "r_pop_reward_scratch", 30f, Color.White).Stretch()))))),
                Ui.Node("boosts").Pos(0f, -150f).Size(320f, 80f).Children(
                    Ui.Image("plate", "panel_purple", ImageType.Sliced).Stretch().NoRaycast(),
                    Ui.Image("fx_reward_instant_multiplier_outline_01", "panel_gold", ImageType.Sliced).Stretch(-5f, -5f, -5f, -5f).Color(1f, 1f, 1f, 0.55f).NoRaycast().Active(false),
                    Ui.Node("multi").Stretch().Children(
                        LobbyUi.Text("num", "Now x1", 34f, LobbyUi.GoldText).Stretch())),
                RewardUi.Button("btn_skip", "dark", "r_pop_reward_skip", 200f, 64f).Pos(0f, -260f),
                RewardUi.Button("btn", "green", "r_pop_reward_collect", 260f, 76f).Pos(0f, -260f))
            .Active(false)
            .Build();

    /// <summary>
    /// Colour of the amount's front copy; its shadow gets its own translucent black in
    /// RewardUi.ShadowedAmount.
    /// </summary>
    private static readonly Color ArtColorsInk = Core.Art.ArtColors.Hex(0x5A2D0C);
}

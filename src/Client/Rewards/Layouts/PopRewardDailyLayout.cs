/*
 * Builds the daily reward popup and returns it hidden. Build counts the daily rows of the reward
 * table to learn how many slots the wheel has, then lays out the plates and buttons and has Wheel
 * draw the disc. That one count drives the number of labels, their angle and the disc's picture,
 * so these agree with each other. The count is taken only while building, so the table should be
 * loaded before Build runs.
 */
using Cardlume.Widgets;
using System.Globalization;

namespace Cardlume.Rewards;

/// <summary>
/// The daily reward popup: the jackpot plate over the prize wheel (a disc of one slot per daily prize of the reward
/// table, the pointer at its top), the multiplier plate, the amount that rises from under the wheel, and the skip
/// and collect buttons. The wheel's slots are made when the template is first built, from the table then loaded.
/// </summary>
public static class PopRewardDailyLayout
{
    /// <summary>
    /// Used when the table gives fewer than two daily prizes, as when it is empty, so the wheel can
    /// still be drawn.
    /// </summary>
    public const int DefaultSlots = 7;
    /// <summary>
    /// The disc's radius, from which the wheel's other sizes follow: the disc is 330 across, the
    /// wheel's node 370, and the labels sit 118.8 from the centre.
    /// </summary>
    public const float Radius = 165f;

    public static Node Build()
    {
        // Only rows of the daily type count; other rows in the same table do not add slots.
        int slots = TableManager.GetInstance().TABLE_TIMEBONUS_REWARD.Count(static row => row.TYPE == RewardDailyRoulette.DailyType);
        if (slots < 2)
        {
            // With 0 or 1 matching rows the wheel gets 7 slots; with 2 it keeps 2.
            slots = DefaultSlots;
        }
        return Ui.SubCanvas(PopRewardDaily.TEMPLATE, 1).Stretch().With<PopRewardDaily>().Children(
                PopupParts.Dimmer(),
                Ui.Node("jackpot").Pos(0f, 300f).Size(420f, 70f).Children(
                    Ui.Image("bg", LobbyArt.JackpotPlate, ImageType.Sliced).Stretch().NoRaycast().Children(
                        LobbyUi.Label("label", "r_pop_reward_jackpot", 16f, LobbyUi.Muted).Pos(0f, 20f).Size(400f, 22f),
                        LobbyUi.Text("num", "4,000,000", 30f, LobbyUi.GoldText).Pos(0f, -8f).Size(400f, 40f))),
                Wheel(slots).Pos(-150f, 20f),
                Ui.Node("boosts").Pos(330f, 130f).Size(260f, 110f).Children(
                    Ui.Image("plate", "panel_purple", ImageType.Sliced).Stretch().NoRaycast(),
                    Ui.Image("fx_roulette_multiplier_outline_01", "panel_gold", ImageType.Sliced).Stretch(-5f, -5f, -5f, -5f).Color(1f, 1f, 1f, 0.55f).NoRaycast().Active(false),
                    LobbyUi.Label("label", "r_pop_reward_multiplier", 18f, LobbyUi.Muted).Pos(0f, 30f).Size(240f, 26f),
                    Ui.Node("multi").Pos(0f, -12f).Size(240f, 50f).Children(
                        LobbyUi.Text("num", "NOW x1", 34f, LobbyUi.GoldText).Stretch())),
                Ui.Node("amount").Pos(0f, -170f).Size(520f, 90f).Children(
                    Ui.Image("plate", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
                    Ui.Image("fx_roulette_amount_outline_01", "panel_light", ImageType.Sliced).Stretch(-4f, -4f, -4f, -4f).Color(1f, 0.9f, 0.5f, 0.4f).NoRaycast().Active(false),
                    Ui.Image("fx_roulette_amount_outline_02", "panel_gold", ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).Color(1f, 1f, 1f, 0.6f).NoRaycast().Active(false),
                    RewardUi.Goods("coin", true, 56f).Anchor(0f, 0.5f).Pos(50f, 0f),
                    LobbyUi.Text("text", "0", 46f, LobbyUi.GoldText).Stretch(70f, 0f, 10f, 0f)
                        .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                RewardUi.Button("btn_skip", "dark", "r_pop_reward_skip", 200f, 64f).Pos(330f, -40f),
                RewardUi.Button("btn", "green", "r_pop_reward_collect", 260f, 76f).Pos(0f, -285f))
            .Active(false)
            .Build();
    }

    /// <summary>
    /// Stacks two glows, the disc with its labels, the winning outline and the pointer. The labels
    /// are children of the disc and turn with it, while "win" and the pointer are not and stay at
    /// the top.
    /// </summary>
    private static UiNode Wheel(int slots)
    {
        var pieces = new UiNode[slots];
        // Must come from the same slot count as the disc's picture, or the labels drift off their
        // slots.
        float step = RewardDailyRoulette.Step(slots);
        for (int k = 0; k < slots; k++)
        {
            // Each piece is a small node at the disc's centre. Turning it by k steps swings its
            // label, set 118.8 up, round to slot k, and piece1 stays at the top. The label is a
            // dark copy at (2, -2) under a cream one, so both texts need the same amount.
            pieces[k] = Ui.Node("piece" + (k + 1).ToString(CultureInfo.InvariantCulture)).Size(10f, 10f).Rotate(k * step).Children(
                LobbyUi.Text("text (2)", "", 26f, new Color(0f, 0f, 0f, 0.5f)).Pos(2f, Radius * 0.72f - 2f).Size(130f, 36f)
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                LobbyUi.Text("text (1)", "", 26f, LobbyUi.Cream).Pos(0f, Radius * 0.72f).Size(130f, 36f)
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold));
        }
        // The "win" outline sits at the same 0.72 of the radius as the labels, so it frames
        // whichever slot has stopped at the top. The pointer's centre is 10 above the rim and it
        // is 60 tall, so it reaches 20 into the disc.
        return Ui.Node("Roulette").Size(2f * Radius + 40f, 2f * Radius + 40f)
            .With<LegacyAnimation>()
            .With<RewardDailyRoulette>()
            .Children(
                Ui.Node("mask").Stretch().Children(
                    Ui.Image("fx_roulette_board_backglow_01", WidgetArt.Glow).Size(2.6f * Radius, 2.6f * Radius).Color(1f, 0.85f, 0.4f, 0.7f).NoRaycast(),
                    Ui.Image("fx_roulette_board_backglow_02", WidgetArt.Glow).Size(2.2f * Radius, 2.2f * Radius).Color(0.9f, 0.5f, 1f, 0.6f).NoRaycast(),
                    Ui.Image("piece", RewardsArt.Wheel(slots)).Size(2f * Radius, 2f * Radius).NoRaycast().Children(pieces),
                    Ui.Node("win").Pos(0f, Radius * 0.72f).Size(150f, 70f).Children(
                        Ui.Image("fx_roulette_board_outline_loop", WidgetArt.Glow).Stretch(-20f, -20f, -20f, -20f).Color(1f, 1f, 0.7f, 0.8f).NoRaycast(),
                        Ui.Image("fx_roulette_board_outline_01", RewardsArt.Slot, ImageType.Sliced).Stretch().Color(1f, 0.95f, 0.6f, 0.9f).NoRaycast())),
                Ui.Image("pointer", RewardsArt.Pointer).Pos(0f, Radius + 10f).Size(48f, 60f).NoRaycast());
    }
}

using System.Globalization;
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The reward events popup: under its title the daily, turbo and instant rewards side by side, each with its win
/// counter and its collect button or time left, and the multiplier gauge along the bottom with its step labels,
/// the time to the next daily reward and the info tooltip. Its backdrop darkens a game screen, not the lobby.
/// </summary>
public static class PopRewardLayout
{
    /// <summary>The step labels, one per row of the multiplier table; each step fills its share of the gauge.</summary>
    public const int Steps = 10;

    public static Node Build() =>
        Ui.SubCanvas(PopReward.TEMPLATE, 1).Stretch().With<PopReward>().Children(
                Ui.Node("body").Stretch().Children(
                    Ui.Image("bg").Stretch(-200f, -200f, -200f, -200f).Color(0f, 0f, 0f, 0.6f),
                    PopupParts.Panel("panel").Size(1000f, 620f),
                    Ui.Node("top").Pos(0f, 270f).Size(1000f, 80f).Children(
                        Ui.Image("ribbon", WidgetArt.Ribbon, ImageType.Sliced).Size(460f, 70f).NoRaycast().Children(
                            LobbyUi.Label("title", "r_pop_reward_title", 32f, LobbyUi.Cream).Stretch(0f, 14f, 0f, 0f)),
                        PopupParts.CloseButton().Anchor(1f, 0.5f).Pos(-30f, 0f).Do(static n => n.Name = "close")),
                    Ui.Node("list").Pos(0f, 40f).Size(900f, 360f).Children(
                        Item("item_daily", RewardListItem.RewardType.Daily, "r_pop_reward_daily", -300f, ArtColors.Hex(0xF5C542)),
                        Item("item_turbo", RewardListItem.RewardType.Turbo, "r_pop_reward_turbo", 0f, ArtColors.Hex(0x4FC3F7)),
                        Item("item_instant", RewardListItem.RewardType.Instant, "r_pop_reward_instant", 300f, ArtColors.Hex(0xE0338B))),
                    Multiplier().Pos(0f, -220f)))
            .Active(false)
            .Build();

    private static UiNode Item(string name, RewardListItem.RewardType type, string titleKey, float x, Color accent) =>
        Ui.Node(name).Pos(x, 0f).Size(270f, 350f).With<RewardListItem>(item => item.type = type).Children(
            RewardUi.Glow("fx_daily_reward_glow_01", 320f, 400f, 0.45f),
            Ui.Image("fx_daily_reward_glow_02", "panel_gold", ImageType.Sliced).Size(282f, 362f).Color(1f, 1f, 1f, 0.5f).NoRaycast().Active(false),
            Ui.Image("card", "panel_purple", ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Image("fx_daily_reward_outline_01", "panel_light", ImageType.Sliced).Stretch(-4f, -4f, -4f, -4f).Color(1f, 0.95f, 0.6f, 0.35f).NoRaycast().Active(false),
            Ui.Image("icon", WidgetArt.Reward).Pos(0f, 60f).Size(110f, 110f).NoRaycast(),
            Ui.Node("skeleton").Pos(0f, 60f).Size(120f, 120f).Children(RewardUi.Glow("fx_instant_reward_glimmer_01", 170f, 170f, 0.6f)),
            // The title is drawn after the icon's glimmer, which spreads up to it.
            LobbyUi.Label("title", titleKey, 26f, accent).Pos(0f, 140f).Size(250f, 40f),
            Ui.Node("win").Pos(0f, -30f).Size(250f, 70f).Children(
                LobbyUi.Label("label", "r_pop_reward_win", 18f, LobbyUi.Muted).Pos(0f, 20f).Size(250f, 26f),
                RewardUi.ShadowedAmount("num", "num (1)", 30f, LobbyUi.GoldText).Pos(0f, -12f).Size(250f, 40f)),
            Ui.Node("btns").Pos(0f, -125f).Size(230f, 72f).Children(
                RewardUi.Button("collect", "green", "r_pop_reward_collect", 220f, 66f),
                Ui.Image("disable", "btn_dark", ImageType.Sliced).Size(220f, 66f).NoRaycast().Children(
                    LobbyUi.Text("tf_clock", "00:00:00", 28f, LobbyUi.Cream).Stretch())));

    private static UiNode Multiplier()
    {
        var labels = new UiNode[Steps];
        for (int i = 0; i < Steps; i++)
        {
            // Listed last step first: the gauge takes its labels in reverse hierarchy order.
            int step = Steps - i;
            labels[i] = Ui.Node("step" + step.ToString(CultureInfo.InvariantCulture)).Pos(-330f + (step - 0.5f) * 660f / Steps, -26f).Size(64f, 34f)
                .With<MultiplierText>().Children(
                    LobbyUi.Text("normal_text", "x1", 22f, Color.White).Stretch(),
                    LobbyUi.Text("select_text", "x1", 24f, LobbyUi.GoldText).Stretch().Active(false));
        }
        return Ui.Node("multiplier").Size(900f, 130f).With<MultiplierItem>(static item => item.slider_offset = 1f / Steps).Children(
            Ui.Node("multi").Pos(-370f, 52f).Size(150f, 40f).Children(
                LobbyUi.Label("label", "r_pop_reward_multiplier", 20f, LobbyUi.Cream).Stretch(0f, 0f, 40f, 0f),
                Ui.Button("info", "btn_blue", "i", 22f).Anchor(1f, 0.5f).Pos(-18f, 0f).Size(34f, 34f)),
            // Right of the gauge's end (x 330), clear of its rounded cap.
            Ui.Node("time").Pos(412f, 20f).Size(150f, 56f).Children(
                LobbyUi.Label("label", "r_pop_reward_next_daily", 16f, LobbyUi.Muted).Pos(0f, 14f).Size(150f, 24f),
                LobbyUi.Text("time", "00:00:00", 22f, LobbyUi.GoldText).Pos(0f, -12f).Size(150f, 30f)),
            Ui.Node("gauge").Pos(0f, 16f).Size(660f, 80f).Children(
                RewardUi.Gauge("progressBar", 660f, 22f).Pos(0f, 6f),
                Ui.Node("number").Stretch().Children(labels)),
            Ui.Image("tooltip", WidgetArt.Board, ImageType.Sliced).Pos(-240f, 110f).Size(420f, 110f).Children(
                LobbyUi.Label("text", "r_pop_reward_tooltip", 18f, TooltipInk).Stretch(16f, 10f, 16f, 10f)
                    .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap)));
    }

    private static readonly Color TooltipInk = ArtColors.Hex(0x1B1030);
}

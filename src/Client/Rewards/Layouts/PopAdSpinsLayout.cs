/*
 * Builds the node tree of the ad-spins popup and returns it hidden, with the components
 * PopAdSpins, ItemAdSpins and ViewAdSpinsGauge attached to the nodes they sit on. Build lays the
 * popup out from the dimmer inwards and calls Items for the ring of slots, Gauge for the streak
 * bar and SpinButton for the two pressable spin buttons. Slots ties these together: it sets how
 * many places the ring fills and also the scale on which the gauge's markers are placed. Many
 * texts start empty and are told apart by node name alone, so treat the names as keys when
 * changing the tree.
 */
using System.Globalization;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The ad-spins wheel: ten slots round a board (four along the top from the left, one on the right, four along the
/// bottom back to the left, one on the left), the streak gauge in the board's middle with its three steps and
/// markers at 3, 6 and 10, the spinning lights on both sides, the monkey standing beside the board, the spins-left and reset
/// lines above it and the four spin buttons of which one shows, below.
/// </summary>
public static class PopAdSpinsLayout
{
    /// <summary>
    /// Items takes one entry of Places per slot, so a larger count without more places throws an
    /// index error. Gauge divides by it too, so a change also shifts the markers at 3 and 6, while
    /// the last one stays at the bar's end.
    /// </summary>
    public const int Slots = 10;
    private const float SlotSize = 112f;

    /// <summary>The monkey's box, its feet on the box's bottom edge.</summary>
    private const float MonkeyHeight = 160f;

    /// <summary>
    /// The order is the slot order: index 0 is the top left corner and becomes "item1", index 4 is
    /// the right side ("item5"), and index 9 is the left side ("item10"). Reordering the entries
    /// moves the numbered slots on the board. Offsets are from the centre of the "items" node,
    /// which fills the board.
    /// </summary>
    private static readonly (float X, float Y)[] Places =
    [
        (-270f, 150f), (-90f, 150f), (90f, 150f), (270f, 150f), (360f, 0f),
        (270f, -150f), (90f, -150f), (-90f, -150f), (-270f, -150f), (-360f, 0f),
    ];

    /// <summary>
    /// The four spin buttons have the same size and no offset, so they lie exactly on top of each
    /// other, and all four leave here active; one has to be picked before the popup is shown. Both
    /// light effects start switched off. The root is made inactive last, so the finished tree does
    /// not appear until it is activated.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopAdSpins.TEMPLATE, 1).Stretch().With<PopAdSpins>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel("panel").Pos(0f, -10f).Size(1000f, 660f),
                Ui.Image("ribbon", WidgetArt.Ribbon, ImageType.Sliced).Pos(0f, 318f).Size(440f, 70f).NoRaycast().Children(
                    LobbyUi.Label("title", "r_pop_adspin_title", 32f, LobbyUi.Cream).Stretch(0f, 14f, 0f, 0f)),
                Ui.Node("skeleton_monkey").Pivot(0.5f, 0f).Pos(-420f, -325f).Size(MonkeyHeight * MonkeyFigure.WidthShare, MonkeyHeight)
                    .With<SkeletonGraphic>(static graphic =>
                    {
                        // The name must match one of the motions listed in the figure below.
                        // "start" is set to play once, and "idle" is created with it but is not
                        // started here.
                        graphic.StartingAnimation = "start";
                        graphic.StartingLoop = false;
                        graphic.RaycastTarget = false;
                        graphic.SkeletonData = MonkeyFigure.Create("adspins_monkey", ArtColors.Hex(0x9C6A3C),
                            [new SkeletonMotion("start", 1.2f), new SkeletonMotion("idle", 2.4f)], MonkeyHeight);
                    }),
                Ui.Node("spins_left").Pos(-250f, 255f).Size(420f, 36f).Children(
                    LobbyUi.Text("tf_left", "", 24f, LobbyUi.GoldText).Stretch()),
                Ui.Node("reset_time").Pos(260f, 255f).Size(380f, 36f).Children(
                    LobbyUi.Text("text_reset", "", 18f, LobbyUi.Muted, TextAnchor.MiddleRight).Anchor(0.5f, 0.5f).Pivot(1f, 0.5f).Pos(40f, 0f).Size(220f, 30f),
                    LobbyUi.Text("tf_clock", "", 20f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).Pos(52f, 0f).Size(140f, 30f)),
                Ui.Node("board").Pos(0f, 20f).Size(860f, 420f).Children(
                    Ui.Node("items").Stretch().Children(Items()),
                    Gauge(),
                    Ui.Node("R").Pos(440f, 0f).Size(40f, 400f).Children(
                        Ui.Image("fx_adspins_light_R_spinning", WidgetArt.Glow).Size(90f, 420f).Color(1f, 0.9f, 0.4f, 0.8f).NoRaycast().Active(false)),
                    Ui.Node("L").Pos(-440f, 0f).Size(40f, 400f).Children(
                        Ui.Image("fx_adspins_light_L_spinning", WidgetArt.Glow).Size(90f, 420f).Color(1f, 0.9f, 0.4f, 0.8f).NoRaycast().Active(false))),
                Ui.Node("btns").Pos(0f, -260f).Size(320f, 90f).Children(
                    SpinButton("btn_free", "green", "text_spin").Children(
                        Ui.Image("img", "panel_gold", ImageType.Sliced).Pos(0f, 52f).Size(170f, 34f).NoRaycast().Children(
                            LobbyUi.Text("text", "", 18f, ArtColors.Hex(0x3A2A10)).Stretch())),
                    SpinButton("btn_ad", "blue", "text_spin").Children(
                        Ui.Image("icon", WidgetArt.AdStation).Anchor(0f, 0.5f).Pos(40f, 0f).Size(44f, 44f).NoRaycast()),
                    Ui.Image("btn_time", "btn_dark", ImageType.Sliced).Size(300f, 84f).Children(
                        LobbyUi.Text("text_next", "", 18f, LobbyUi.Muted).Pos(0f, 16f).Size(280f, 26f),
                        LobbyUi.Text("tf_clock", "00:00", 28f, LobbyUi.Cream).Pos(0f, -14f).Size(280f, 36f)),
                    Ui.Image("btn_disable", "btn_dark", ImageType.Sliced).Size(300f, 84f).Color(1f, 1f, 1f, 0.6f).Children(
                        LobbyUi.Text("text_spin", "", 30f, LobbyUi.Muted).Stretch())),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(470f, 300f))
            .Active(false)
            .Build();

    /// <summary>
    /// Gives the button its coloured look and a caption node named by the caller, with no text yet.
    /// The callers add their own extras, the gold tag or the ad icon, after the caption.
    /// </summary>
    private static UiNode SpinButton(string name, string family, string label) =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).Size(300f, 84f).With<Button>().Children(
            LobbyUi.Text(label, "", 32f, LobbyUi.Cream).Stretch());

    /// <summary>
    /// Makes the slots in the order of Places, each with both a coin and a voucher look. The coin
    /// look is left on and the voucher look off, so a voucher slot needs its background and its
    /// picture switched together.
    /// </summary>
    private static UiNode[] Items()
    {
        var items = new UiNode[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var (x, y) = Places[i];
            // Names count from 1 while the index counts from 0, so Places[0] holds "item1". The
            // winning glow is 1.6 times the slot, 179.2 against 112, and so shows on all sides of
            // it.
            items[i] = Ui.Node("item" + (i + 1).ToString(CultureInfo.InvariantCulture)).Pos(x, y).Size(SlotSize, SlotSize).With<ItemAdSpins>().Children(
                Ui.Image("bg_coin", RewardsArt.Slot, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("bg_voucher", "panel_blue", ImageType.Sliced).Stretch().NoRaycast().Active(false),
                Ui.Image("bg_winning", "panel_gold", ImageType.Sliced).Stretch(-4f, -4f, -4f, -4f).Color(1f, 1f, 1f, 0.85f).NoRaycast().Active(false),
                RewardUi.Goods("img_coin", true, 52f).Pos(0f, 14f),
                RewardUi.Goods("img_voucher", false, 52f).Pos(0f, 14f).Active(false),
                LobbyUi.Text("tf_value", "", 22f, LobbyUi.Cream).Pos(0f, -32f).Size(SlotSize, 30f),
                Ui.Image("go_checked", WidgetArt.Check).Anchor(1f, 1f).Pos(-16f, -16f).Size(36f, 36f).NoRaycast().Active(false),
                Ui.Image("Fx_Adspins_winning_outline", WidgetArt.Glow).Size(SlotSize * 1.6f, SlotSize * 1.6f).Color(1f, 0.95f, 0.5f, 0.9f).NoRaycast().Active(false));
        }
        return items;
    }

    /// <summary>
    /// Puts the plate first so that the count, bar and steps lie over it, then adds two nodes per
    /// step: the reward box above the bar and the numbered dot on it. The box names "item1" to
    /// "item3" repeat names used by the wheel's slots, so a search has to start from this node.
    /// </summary>
    private static UiNode Gauge()
    {
        string[] markers = ["3", "6", "10"];
        // Each share belongs to the marker at the same index, so the two arrays must keep the same
        // length and order. The float literals matter: 3 / 10 in whole numbers would be 0.
        float[] at = [3f / Slots, 6f / Slots, 1f];
        var children = new List<UiNode>
        {
            Ui.Image("plate", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Node("my_num").Pos(-250f, 40f).Size(90f, 60f).Children(
                LobbyUi.Text("tf_cnt", "0", 40f, LobbyUi.GoldText).Stretch()),
            RewardUi.Gauge("progressBar", 440f, 22f).Pos(20f, -30f),
            Ui.Image("Fx_adspins_reward_get_01", WidgetArt.Glow).Size(130f, 130f).Color(1f, 0.9f, 0.5f, 0.85f).NoRaycast().Active(false),
            Ui.Image("Fx_adspins_reward_get_02", WidgetArt.Glow).Size(80f, 80f).Color(1f, 1f, 0.7f, 0.85f).NoRaycast().Active(false),
        };
        for (int k = 0; k < markers.Length; k++)
        {
            // The bar is 440 wide and centred on x 20, so it starts at -200. The shares 0.3, 0.6
            // and 1 give x -68, 64 and 240. Moving or resizing the bar above means changing these
            // numbers as well.
            float x = 20f - 220f + at[k] * 440f;
            children.Add(Ui.Node("item" + (k + 1).ToString(CultureInfo.InvariantCulture)).Pos(x, 40f).Size(90f, 70f).Children(
                Ui.Image("box", RewardsArt.Box).Size(56f, 56f).NoRaycast(),
                RewardUi.Goods("img_coin", true, 30f).Pos(0f, -10f),
                RewardUi.Goods("img_voucher", false, 30f).Pos(0f, -10f).Active(false),
                LobbyUi.Text("tf_value", "", 16f, LobbyUi.Cream).Pos(0f, -36f).Size(90f, 22f),
                Ui.Image("check", WidgetArt.Check).Anchor(1f, 1f).Pos(-10f, -8f).Size(28f, 28f).NoRaycast().Active(false)));
            // Dots are named by their number ("num3", "num6", "num10") and boxes by their
            // position. The dot's y of -30 is the bar's own, which keeps it on the line.
            children.Add(Ui.Image("num" + markers[k], WidgetArt.DotSelect).Pos(x, -30f).Size(34f, 34f).NoRaycast().Children(
                LobbyUi.Text("text", markers[k], 16f, ArtColors.Hex(0x3A2A10)).Stretch()));
        }
        return Ui.Node("ViewAdSpinsGauge").Size(600f, 170f).With<ViewAdSpinsGauge>().Children([.. children]);
    }
}

/*
 * Builds the node tree of the pass tab: two cards for what the pass gives, a card for their total,
 * and the plus and equals signs between them. Each card carries its widget component, which finds
 * its children by path, such as "vip/price/text" or "name/btn_info", so renaming or moving a node
 * here means changing the lookup in that widget's OnWake. InfoButton and GradeTooltip are shared
 * by the first two cards, and the caller places them. The texts the widgets fill are built without
 * content.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

public static partial class PopShopLayout
{
    /// <summary>
    /// The signs sit in the gaps between the cards. Taking positions as centres, the daily card
    /// spans -546 to -246, the instant card -190 to 150 and the total card 215 to 545, so a card
    /// that is moved or widened needs its sign moved too. The order of "product" and "total" does
    /// not affect the sum, which the total widget computes from the product itself.
    /// </summary>
    private static UiNode PassPanel() =>
        Ui.Node("panel_velmora").Stretch().Children(
            Ui.Node("product").Stretch().Children(Daily(), Instant()),
            Ui.Node("total").Stretch().Children(Total()),
            ShopParts.Bold("plus", 54f, ShopParts.GoldText, content: "+").Pos(-214f, 0f).Size(60f, 60f),
            ShopParts.Bold("equals", 54f, ShopParts.GoldText, content: "=").Pos(178f, 0f).Size(60f, 60f));

    // The vouchers of each day, with the grade tooltip.
    private static UiNode Daily() =>
        Ui.Image("ShopListItemVelmoraDaily", ShopArt.Card, ImageType.Sliced).Pos(-396f, 0f).Size(300f, CardHeight)
            .With<ShopListItemVelmoraDaily>()
            .Children(
                Ui.Node("name").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -14f).Size(-24f, 44f).Children(
                    ShopParts.Bold("text", 22f, ShopParts.GoldText).Stretch()),
                Ui.Image("icon", ArtNames.Voucher).Pos(0f, 62f).Size(120f, 120f).NoRaycast(),
                ShopParts.Text("price_voucher", 19f, ShopParts.Muted).Pos(0f, -40f).Size(260f, 26f).Children(ShopParts.Line(150f)),
                Ui.Node("vip").Stretch().Children(
                    ShopParts.Doubled("price", 34f, ShopParts.GoldText).Pos(0f, -84f).Size(260f, 44f)),
                ShopParts.Text("per_day", 18f, ShopParts.Muted, content: "x 30").Pos(0f, -126f).Size(260f, 26f),
                InfoButton("btn_info").Anchor(1f, 1f).Pos(-26f, -78f),
                GradeTooltip().Pos(0f, 36f));

    // What the purchase gives at once: coins, vouchers and VIP points.
    private static UiNode Instant() =>
        Ui.Image("ShopListItemVelmoraInstant", ShopArt.CardHot, ImageType.Sliced).Pos(-20f, 0f).Size(340f, CardHeight)
            .With<ShopListItemVelmoraInstant>()
            .Children(
                Ui.Node("name").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -14f).Size(-24f, 44f).Children(
                    ShopParts.Bold("text", 22f, ShopParts.GoldText).Stretch(),
                    InfoButton("btn_info").Anchor(1f, 0.5f).Pos(-14f, 0f)),
                ShopParts.Loader("img", 140f, 140f).Pos(0f, 78f),
                ShopParts.Text("price_coin", 17f, ShopParts.Muted).Pos(-80f, -38f).Size(160f, 24f).Children(ShopParts.Line(110f)),
                ShopParts.Text("price_voucher", 17f, ShopParts.Muted).Pos(90f, -38f).Size(150f, 24f).Children(ShopParts.Line(90f)),
                Ui.Node("vip_coin").Pos(-80f, -80f).Size(170f, 80f).Children(
                    Ui.Image("icon", ArtNames.Coin).Anchor(0f, 0.5f).Pos(10f, 10f).Size(30f, 30f).NoRaycast(),
                    ShopParts.Doubled("price", 26f, ShopParts.GoldText).Pos(14f, 10f).Size(140f, 36f),
                    ShopParts.Doubled("vippoint", 16f, ShopParts.Cream).Pos(10f, -62f).Size(190f, 24f)),
                Ui.Node("vip_voucher").Pos(90f, -80f).Size(150f, 80f).Children(
                    Ui.Image("icon", ArtNames.Voucher).Anchor(0f, 0.5f).Pos(8f, 10f).Size(30f, 30f).NoRaycast(),
                    ShopParts.Doubled("price", 26f, ShopParts.GoldText).Pos(14f, 10f).Size(120f, 36f)),
                GradeTooltip().Pos(0f, 36f));

    // Everything the pass gives, and its buy button (or the time left while the player's pass runs).
    private static UiNode Total() =>
        Ui.Image("ShopListItemVelmoraTotal", LobbyArt.Panel, ImageType.Sliced).Pos(380f, 0f).Size(330f, CardHeight)
            .With<ShopListItemVelmoraTotal>()
            .Children(
                ShopParts.Bold("title", 26f, ShopParts.GoldText).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -16f).Size(-24f, 44f),
                Ui.Image("pass", ShopArt.Pass).Pos(0f, 74f).Size(140f, 140f).NoRaycast(),
                Ui.Node("total_img").Pos(0f, -40f).Size(300f, 110f).Children(
                    ShopParts.Pill("coin", ArtNames.Coin, 280f).Pos(0f, 28f),
                    ShopParts.Pill("voucher", ArtNames.Voucher, 280f).Pos(0f, -28f)),
                Ui.Image("btn_m_green", LobbyArt.ButtonGreen, ImageType.Sliced).Pos(0f, -156f).Size(260f, 70f).With<Button>().Children(
                    ShopParts.Bold("text", 16f, ShopParts.Cream).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -6f).Size(-16f, 24f),
                    ShopParts.Bold("text2", 26f, ShopParts.Cream).Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 6f).Size(-16f, 34f)),
                Ui.Image("btn_waitTime", "panel_dark", ImageType.Sliced).Pos(0f, -156f).Size(260f, 70f).Active(false).Children(
                    ShopParts.Text("text", 16f, ShopParts.Muted).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -6f).Size(-16f, 24f),
                    ShopParts.Bold("text2", 24f, ShopParts.GoldText).Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 6f).Size(-16f, 34f)));

    /// <summary>
    /// The name is a parameter because each widget looks the button up by path: directly under the
    /// daily card, but under "name" in the instant card. The label ignores raycasts, so a touch on
    /// the letter reaches the button.
    /// </summary>
    private static UiNode InfoButton(string name) =>
        Ui.Button(name, "btn_blue").Size(30f, 30f).Children(
            Ui.Text("text", "i", 20f).Stretch().NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold));

    /// <summary>
    /// Starts inactive and is opened by the card's info button; ShopTooltipWatch then closes it.
    /// That component only watches touches and fills nothing, so the card's widget writes
    /// "grade/gradename" and "grade/num" from InitData. The node must keep the name "tooltip", and
    /// both cards list it last among their children.
    /// </summary>
    private static UiNode GradeTooltip() =>
        Ui.Image("tooltip", ShopArt.Tooltip, ImageType.Sliced).Size(250f, 64f)
            .With<ShopTooltipWatch>()
            .Active(false)
            .Children(Ui.Node("grade").Stretch(10f, 6f, 10f, 6f).Children(
                ShopParts.Bold("gradename", 22f, Color.White, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(8f, 0f).Size(140f, 34f),
                ShopParts.Bold("num", 22f, ShopParts.GoldText, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-6f, 0f).Size(80f, 34f)));
}

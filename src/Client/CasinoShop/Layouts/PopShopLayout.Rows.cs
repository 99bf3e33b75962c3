/*
 * Builds the card that the coin and voucher lists use as their row template. CoinRow and
 * VoucherRow pass their differences to Row, then add the component that fills the card. Row puts
 * together the shared parts and calls PurchaseButton, Badges and RowTooltip for those that vary or
 * hold nested nodes. The tooltip's type is set while building, because ShopListTooltip reads it on
 * each showing to decide whether the level line is visible; the level node exists in both rows.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

public static partial class PopShopLayout
{
    /// <summary>The coin row: a card with the sale badges, the picture, the VIP points, the coins and the store price.</summary>
    public static UiNode CoinRow() =>
        Row(ShopListItemCoin.TEMPLATE, "ShopListEvent", ArtNames.Coin, ShopType.Coin, null).With<ShopListItemCoin>();

    /// <summary>The voucher row: the same card; its button shows the voucher price.</summary>
    public static UiNode VoucherRow() =>
        Row(ShopListItemVoucher.TEMPLATE, "ShopEvent", ArtNames.Coin, ShopType.Voucher, ArtNames.Voucher).With<ShopListItemVoucher>();

    /// <summary>
    /// The badges argument must equal the BadgePath of the row's component: "ShopListEvent" for
    /// coins, "ShopEvent" for vouchers. Both rows pass the coin as amountIcon, since a voucher row
    /// also gives coins and only its price is in vouchers. The card is built inactive because it
    /// serves as a template. The plain "price" text carries its strike line as a child, so hiding
    /// the text hides the line with it.
    /// </summary>
    private static UiNode Row(string template, string badges, string amountIcon, ShopType tooltipType, string? priceIcon) =>
        Ui.Image(template, ShopArt.Card, ImageType.Sliced).Size(CardWidth, CardHeight)
            .With<LoopListViewItem>()
            .Active(false)
            .Children(
                Ui.Image("glow", WidgetArt.Glow).Pos(0f, 96f).Size(220f, 220f).Color(1f, 1f, 1f, 0.5f).NoRaycast(),
                ShopParts.Loader("img", 150f, 150f).Pos(0f, 96f),
                Ui.Node("vip").Stretch().Children(
                    ShopParts.Doubled("info", 18f, ShopParts.Muted).Pos(0f, 18f).Size(230f, 26f),
                    Ui.Image("icon", amountIcon).Pos(-96f, -22f).Size(36f, 36f).NoRaycast(),
                    ShopParts.Doubled("price", 30f, ShopParts.GoldText).Pos(14f, -22f).Size(200f, 40f),
                    Ui.Button("btn_info", "btn_blue").Pos(104f, 18f).Size(30f, 30f).Children(
                        Ui.Text("text", "i", 20f).Stretch().NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold))),
                ShopParts.Text("price", 19f, ShopParts.Muted).Pos(0f, -60f).Size(230f, 26f).Children(ShopParts.Line(150f)),
                PurchaseButton(priceIcon).Pos(0f, -150f),
                Badges(badges),
                RowTooltip(tooltipType));

    private static UiNode PurchaseButton(string? priceIcon)
    {
        var button = Ui.Image("btn_purchase", LobbyArt.ButtonGreen, ImageType.Sliced).Size(204f, 62f).With<Button>();
        // No icon means a store price, whose text gets nearly the full button: 204 - 8 - 8 = 188
        // wide.
        if (priceIcon is null)
        {
            return button.Children(ShopParts.Bold("text", 26f, ShopParts.Cream).Stretch(8f, 4f, 8f, 6f));
        }
        // The icon is centred at 34 and 36 wide, so it covers 16 to 52, and the label starts at
        // 52, leaving 204 - 52 - 8 = 144 for the amount. The label is called "text" in both
        // branches, so a lookup by path works for either row.
        return button.Children(
            Ui.Image("icon", priceIcon).Anchor(0f, 0.5f).Pos(34f, 0f).Size(36f, 36f).NoRaycast(),
            ShopParts.Bold("text", 26f, ShopParts.Cream).Stretch(52f, 4f, 8f, 6f));
    }

    /// <summary>
    /// All three badges start hidden, and ShopListEvent sits on their parent. "best" and "coupon"
    /// share the left edge without overlapping: centred at -26 and -70 and 40 high, they leave a
    /// gap of 4, so both can show at once. "sale (1)" and "coupon (1)" are half-transparent black
    /// copies placed one unit right of and below their captions as shadows, so each needs the same
    /// text as its caption.
    /// </summary>
    private static UiNode Badges(string name) =>
        Ui.Node(name).Stretch().With<ShopListEvent>().Children(
            Ui.Image("best", ShopArt.Best).Anchor(0f, 1f).Pos(58f, -26f).Size(110f, 40f).NoRaycast().Active(false).Children(
                ShopParts.Bold("text", 18f, ShopParts.Cream).Stretch(4f, 4f, 14f, 4f)),
            Ui.Image("sale", ShopArt.Sale).Anchor(1f, 1f).Pos(-44f, -44f).Size(86f, 86f).NoRaycast().Active(false).Children(
                Ui.Text("sale (1)", "", 14f).Pos(1f, 15f).Size(80f, 20f).Color(0f, 0f, 0f, 0.5f).NoRaycast(),
                ShopParts.Bold("sale", 14f, ShopParts.Cream).Pos(0f, 16f).Size(80f, 20f),
                ShopParts.Bold("text", 26f, ShopParts.GoldText).Pos(0f, -8f).Size(80f, 34f)),
            Ui.Image("coupon", ShopArt.Best).Anchor(0f, 1f).Pos(58f, -70f).Size(110f, 40f).NoRaycast().Active(false).Children(
                Ui.Text("coupon (1)", "", 14f).Pos(1f, 9f).Size(100f, 18f).Color(0f, 0f, 0f, 0.5f).NoRaycast(),
                ShopParts.Bold("coupon", 14f, ShopParts.Cream).Pos(0f, 10f).Size(100f, 18f),
                ShopParts.Bold("text", 16f, ShopParts.GoldText).Pos(0f, -8f).Size(100f, 20f)));

    // A coin row's tooltip holds the grade only, a voucher row's the level under it.
    private static UiNode RowTooltip(ShopType type) =>
        Ui.Image("tooltip", ShopArt.Tooltip, ImageType.Sliced).Pos(0f, 40f).Size(226f, type == ShopType.Coin ? 60f : 112f)
            .With<ShopListTooltip>(tooltip => tooltip.cur_type = type)
            .Active(false)
            .Children(Ui.Node("grid").Stretch(10f, 8f, 10f, 8f).Children(
                Ui.Node("grade").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 44f).Children(
                    ShopParts.Bold("gradename", 22f, Color.White, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(8f, 0f).Size(130f, 34f),
                    ShopParts.Bold("num", 22f, ShopParts.GoldText, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-6f, 0f).Size(70f, 34f)),
                Ui.Node("level").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 44f).Children(
                    ShopParts.Bold("levelnum", 22f, ShopParts.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(8f, 0f).Size(120f, 34f),
                    ShopParts.Bold("num", 22f, ShopParts.GoldText, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-6f, 0f).Size(70f, 34f))));
}

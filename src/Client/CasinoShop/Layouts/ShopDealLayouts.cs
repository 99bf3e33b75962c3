/*
 * Builds three deal popups, returned inactive, and two kinds of season page, returned active and
 * sized to fill the framed deal. The season table holds the values the page builders take: the
 * season becomes the name of the page's root node and, on the special page, also the file name of
 * its picture, while the title key goes through PageTitle to the language file. Amounts, prices
 * and times start as empty texts. Where a number has a shadow copy, both texts need the same
 * value.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The deal popups: the framed deal (the background picture under its season page), the first-time deal and the
/// healing package; and the season pages the framed deal loads as downloadable content (the hot deal page with
/// three product slots, the special page with one product).
/// </summary>
public static class ShopDealLayouts
{
    /// <summary>The season pages this client can build, by season asset, with the title each shows.</summary>
    public static readonly (string Season, bool HotDeal, string TitleKey)[] Seasons =
    [
        ("hotdeal_01", true, "r_pop_shopevent_hotdeal"),
        ("superdeal_01", false, "r_pop_shopevent_superdeal"),
        ("special_01", false, "r_pop_shopevent_special"),
    ];

    /// <summary>
    /// Shared by the loader in BuildFrame and by both season pages, so a page covers the background
    /// picture exactly. The slots of the hot deal page do not follow it: at -300, 0 and 300 with a
    /// width of 270 they reach 435 from the centre, inside the 490 that half the frame gives.
    /// </summary>
    public const float FrameWidth = 980f;
    /// <summary>
    /// The pages place their parts by fixed heights that rely on this value. With 300 above and
    /// below the centre, the title reaches up to 250 + 37 = 287 and the time box of the hot deal
    /// page down to -250 - 24 = -274, so a lower frame would cut into both.
    /// </summary>
    public const float FrameHeight = 600f;

    /// <summary>
    /// The panel is 20 larger than the loader each way, which leaves a border of 10 on every side.
    /// The loader comes after the panel and the close button after the loader, so the picture
    /// covers the panel but not the button. The button's centre is kept 20 inside the corner, at
    /// 470 and 280, and follows the frame constants.
    /// </summary>
    public static Node BuildFrame() =>
        Ui.SubCanvas(PopShopEvent.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Image("frame", LobbyArt.Panel, ImageType.Sliced).Size(FrameWidth + 20f, FrameHeight + 20f).NoRaycast(),
                ShopParts.Loader("loader", FrameWidth, FrameHeight),
                ShopParts.Close("btn_close").Pos(FrameWidth / 2f - 20f, FrameHeight / 2f - 20f))
            .With<PopShopEvent>()
            .Active(false)
            .Build();

    /// <summary>
    /// "btn_purchase" and "btn_purchase_success" share one place and size, and only the first
    /// starts active, so a switch has to turn one off and the other on. The left inset of 40 puts
    /// the centre of "num" at x 20; the shadow's Pos(23f, -4f) therefore lies 3 to the right and 4
    /// below it, and must change when the inset does. The insets of -10 make the panel larger than
    /// "ani_01", 780 by 580. The close button stands outside "ani_01" and does not move with it.
    /// </summary>
    public static Node BuildFirstTimeDeal() =>
        Ui.SubCanvas(PopShopEvent1stTimeDeal.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Node("ani_01").Size(760f, 560f).Children(
                    Ui.Image("frame", LobbyArt.Panel, ImageType.Sliced).Stretch(-10f, -10f, -10f, -10f).NoRaycast(),
                    ShopParts.Loader("loader", 760f, 560f),
                    Ui.Image("ribbon", ShopArt.Ribbon, ImageType.Sliced).Pos(0f, 236f).Size(460f, 70f).NoRaycast().Children(
                        ShopParts.Bold("text", 30f, ShopParts.Cream, content: LocalizingManager.GetStr("r_pop_1sttimedeal_title")).Stretch(10f, 10f, 10f, 14f)),
                    Ui.Image("gift", ShopListItemBase.ImageFolder + "first_gift").Pos(0f, 90f).Size(200f, 200f).NoRaycast(),
                    Ui.Node("value_num").Pos(0f, -40f).Size(600f, 80f).Children(
                        Ui.Image("icon", ArtNames.Coin).Anchor(0f, 0.5f).Pos(90f, 0f).Size(64f, 64f).NoRaycast(),
                        Ui.Text("num_back", "", 60f).Stretch(40f, 0f, 0f, 0f).Pos(23f, -4f).Color(0f, 0f, 0f, 0.6f).NoRaycast()
                            .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                        Ui.Text("num", "", 60f).Stretch(40f, 0f, 0f, 0f).Color(ShopParts.GoldText).NoRaycast()
                            .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                    PopupParts.Message("desc", 20f).Pos(0f, -110f).Size(640f, 40f),
                    ShopParts.Button("btn_purchase", LobbyArt.ButtonGreen, 30f).Pos(0f, -196f).Size(300f, 80f),
                    ShopParts.Button("btn_purchase_success", "panel_dark", 26f).Pos(0f, -196f).Size(300f, 80f).Active(false)),
                ShopParts.Close("btn_close").Pos(370f, 270f))
            .With<PopShopEvent1stTimeDeal>()
            .Active(false)
            .Build();

    /// <summary>
    /// The loader stands outside "content" and before it, so hiding "content" leaves the picture's
    /// node alone, and the badge "Value" is drawn over the picture. The picture's upper right
    /// corner is at -50 and 160, and the badge is centred 20 inside it, at -70 and 140. Here "num"
    /// is a child of its shadow: Pos(-3f, 4f) undoes the shadow's offset, and moving or hiding
    /// "num_back" takes the number along. The description is filled from the language file during
    /// the build, while the price texts stay empty. The two purchase buttons overlap, with the
    /// success one hidden.
    /// </summary>
    public static Node BuildHealing() =>
        Ui.SubCanvas(PopShopHealing.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Image("frame", LobbyArt.Panel, ImageType.Sliced).Size(720f, 540f).NoRaycast().Children(
                    Ui.Image("ribbon", ShopArt.Ribbon, ImageType.Sliced).Pos(0f, 244f).Size(460f, 70f).NoRaycast().Children(
                        ShopParts.Bold("text", 30f, ShopParts.Cream, content: LocalizingManager.GetStr("r_pop_shophealing_title")).Stretch(10f, 10f, 10f, 14f))),
                ShopParts.Loader("loader", 200f, 200f).Pos(-150f, 60f),
                Ui.Node("content").Size(720f, 540f).Children(
                    Ui.Image("Value", ShopArt.Sale).Pos(-70f, 140f).Size(100f, 100f).NoRaycast().Children(
                        Ui.Text("shadow", "", 26f).Stretch().Pos(2f, -2f).Color(0f, 0f, 0f, 0.55f).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                        Ui.Text("text", "", 26f).Stretch().Color(ShopParts.GoldText).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                    ShopParts.Text("was_price", 24f, ShopParts.Muted).Pos(140f, 110f).Size(300f, 34f).Children(ShopParts.Line(200f)),
                    Ui.Node("price").Pos(140f, 50f).Size(320f, 70f).Children(
                        Ui.Image("icon", ArtNames.Coin).Anchor(0f, 0.5f).Pos(10f, 0f).Size(48f, 48f).NoRaycast(),
                        Ui.Text("num_back", "", 44f).Stretch(36f, 0f, 0f, 0f).Pos(21f, -4f).Color(0f, 0f, 0f, 0.6f).NoRaycast()
                            .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)
                            .Children(Ui.Text("num", "", 44f).Stretch().Pos(-3f, 4f).Color(ShopParts.GoldText).NoRaycast()
                                .Configure<Text>(static t => t.FontStyle = FontStyle.Bold))),
                    PopupParts.Message("desc", 20f).Pos(0f, -90f).Size(620f, 40f)
                        .Configure<Text>(static t => t.Content = LocalizingManager.GetStr("r_pop_shophealing_desc")),
                    ShopParts.Button("btn_purchase", LobbyArt.ButtonGreen, 30f).Pos(0f, -180f).Size(300f, 80f),
                    ShopParts.Button("btn_purchase_success", "panel_dark", 26f).Pos(0f, -180f).Size(300f, 80f).Active(false)),
                ShopParts.Close("btn_close").Pos(340f, 250f))
            .With<PopShopHealing>()
            .Active(false)
            .Build();

    /// <summary>The hot deal page: a title, three product slots side by side and the time left.</summary>
    public static Node BuildHotDealPage(string season, string titleKey) =>
        Ui.Node(season).Size(FrameWidth, FrameHeight).Children(
                PageTitle(titleKey),
                Ui.Node("item").Pos(0f, -10f).Size(900f, 400f).Children(
                    HotDealSlot("item_1").Pos(-300f, 0f), HotDealSlot("item_2").Pos(0f, 0f), HotDealSlot("item_3").Pos(300f, 0f)),
                Ui.Image("time", "panel_dark", ImageType.Sliced).Pos(0f, -250f).Size(320f, 48f).NoRaycast().Children(
                    ShopParts.Bold("time", 24f, ShopParts.GoldText).Stretch(8f, 2f, 8f, 2f)))
            .With<UIShopEventHotDeal>()
            .Build();

    /// <summary>The special page: a title, one product with its old and new amounts, its badge, buy button and time left.</summary>
    public static Node BuildSpecialPage(string season, string titleKey) =>
        Ui.Node(season).Size(FrameWidth, FrameHeight).Children(
                PageTitle(titleKey),
                Ui.Image("glow", WidgetArt.Glow).Pos(-200f, 10f).Size(320f, 320f).Color(1f, 1f, 1f, 0.5f).NoRaycast(),
                Ui.Image("picture", ShopListItemBase.ImageFolder + season).Pos(-200f, 10f).Size(220f, 220f).NoRaycast(),
                Ui.Image("Value", ShopArt.Sale).Pos(-70f, 120f).Size(110f, 110f).NoRaycast().Children(
                    Ui.Text("shadow", "", 28f).Stretch().Pos(2f, -2f).Color(0f, 0f, 0f, 0.55f).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                    Ui.Text("text", "", 28f).Stretch().Color(ShopParts.GoldText).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                ShopParts.Text("was_price", 26f, ShopParts.Muted).Pos(180f, 90f).Size(320f, 36f).Children(ShopParts.Line(220f)),
                Ui.Node("price").Pos(180f, 24f).Size(380f, 80f).Children(
                    Ui.Image("icon", ArtNames.Coin).Anchor(0f, 0.5f).Pos(14f, 0f).Size(56f, 56f).NoRaycast(),
                    Ui.Text("num_back", "", 52f).Stretch(40f, 0f, 0f, 0f).Pos(23f, -4f).Color(0f, 0f, 0f, 0.6f).NoRaycast()
                        .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                    Ui.Text("num", "", 52f).Stretch(40f, 0f, 0f, 0f).Color(ShopParts.GoldText).NoRaycast()
                        .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                ShopParts.Button("btn_purchase", LobbyArt.ButtonGreen, 30f).Pos(180f, -90f).Size(300f, 80f),
                ShopParts.Bold("time", 24f, ShopParts.GoldText).Pos(0f, -250f).Size(400f, 40f))
            .With<UIShopEventSpecial>()
            .Build();

    /// <summary>
    /// Gives both page kinds the same ribbon at the same height. The wording is read from the
    /// language file once, as the page is built, so the key has to exist there by then; for the
    /// season "superdeal_01" the table gives "r_pop_shopevent_superdeal".
    /// </summary>
    private static UiNode PageTitle(string titleKey) =>
        Ui.Image("title", ShopArt.Ribbon, ImageType.Sliced).Pos(0f, 250f).Size(480f, 74f).NoRaycast().Children(
            ShopParts.Bold("text", 34f, ShopParts.Cream, content: LocalizingManager.GetStr(titleKey)).Stretch(10f, 10f, 10f, 14f));

    /// <summary>
    /// The slot sets its size but no position; the page adds that, and its steps of 300 against a
    /// width of 270 leave 30 between slots. Each slot carries its own ShopEventHotDealItem, and the
    /// parts have the same names in each, so look them up from the slot and not from the page. Both
    /// badges start hidden, because they are not meant for every product by default. "price" holds
    /// a shadow and a face, both empty, which need the same text.
    /// </summary>
    private static UiNode HotDealSlot(string name) =>
        Ui.Image(name, ShopArt.CardHot, ImageType.Sliced).Size(270f, 390f).With<ShopEventHotDealItem>().Children(
            ShopParts.Loader("loader", 150f, 150f).Pos(0f, 86f),
            Ui.Image("bestValue", ShopArt.Best).Anchor(0f, 1f).Pos(60f, -24f).Size(110f, 40f).NoRaycast().Active(false).Children(
                ShopParts.Bold("text", 18f, ShopParts.Cream, content: LocalizingManager.GetStr("r_scene_shop_best_value")).Stretch(4f, 4f, 14f, 4f)),
            Ui.Image("value", ShopArt.Sale).Anchor(1f, 1f).Pos(-44f, -44f).Size(86f, 86f).NoRaycast().Active(false).Children(
                ShopParts.Bold("per", 21f, ShopParts.GoldText).Stretch(6f, 0f, 6f, 0f)),
            ShopParts.Text("was_price", 20f, ShopParts.Muted).Pos(0f, -14f).Size(240f, 28f).Children(ShopParts.Line(150f)),
            ShopParts.Doubled("price", 32f, ShopParts.GoldText).Pos(0f, -56f).Size(250f, 44f),
            ShopParts.Button("btn_purchase", LobbyArt.ButtonGreen, 26f).Pos(0f, -136f).Size(210f, 64f));
}

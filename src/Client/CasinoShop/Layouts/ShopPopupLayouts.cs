/*
 * Builds six popups as node trees, each with its own component attached and returned inactive. The
 * two shortage popups come from one shared builder that takes the template and the icon; the
 * others are written out in full. Fixed wording is read from the language file during the build,
 * either as the content of a text or through SetLabel for a button. Texts without such wording
 * start empty and have to be filled before the popup is shown. The names of the nodes are the
 * handles for that, so renaming one affects whoever looks it up.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CasinoShop;

/// <summary>
/// The small popups around the shop: the exchange confirmation, the exchange guide, the two shortage popups and
/// the two refill popups. Each is a dimmed panel, stored inactive.
/// </summary>
public static class ShopPopupLayouts
{
    /// <summary>
    /// All three buttons are built active, but the row has room for two: 220 + 28 + 220 = 468 of
    /// its 560, whereas three need 716. Which of them stay active therefore decides whether the row
    /// fits. "btn_submit" is put together by hand because ShopParts.Button has no place for the
    /// voucher icon; its label starts 56 from the left to clear that icon, which ends at 36 + 19 =
    /// 55.
    /// </summary>
    public static Node BuildExchange() =>
        Ui.SubCanvas(PopShopExchange.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(640f, 500f).Children(
                    PopupParts.Panel().Stretch(),
                    ShopParts.Bold("title", 30f, ShopParts.GoldText, content: LocalizingManager.GetStr("r_pop_shopexchange_title")).Pos(0f, 210f).Size(560f, 44f),
                    Ui.Image("glow", WidgetArt.Glow).Pos(0f, 96f).Size(220f, 220f).Color(1f, 1f, 1f, 0.45f).NoRaycast(),
                    Ui.Node("img").Pos(0f, 96f).Size(150f, 150f).With<RawImage>(static image => image.RaycastTarget = false).With<ImageLoader>(),
                    Ui.Image("coin", LobbyArt.GoodsPill, ImageType.Sliced).Pos(0f, -12f).Size(320f, 52f).Children(
                        Ui.Image("icon", ArtNames.Coin).Anchor(0f, 0.5f).Pos(30f, 0f).Size(42f, 42f).NoRaycast(),
                        ShopParts.Bold("text", 28f, ShopParts.GoldText).Stretch(56f, 2f, 16f, 2f)),
                    PopupParts.Message("tf_msg", 22f).Pos(0f, -78f).Size(560f, 60f),
                    Ui.Node("grid").Pos(0f, -170f).Size(560f, 76f)
                        .With<HorizontalLayoutGroup>(static g =>
                        {
                            g.Spacing = 28f;
                            g.ChildAlignment = TextAnchor.MiddleCenter;
                            // With control of width and height off, the buttons keep the 220 by 70
                            // set on them; the group decides only where they stand.
                            g.ChildControlWidth = false;
                            g.ChildControlHeight = false;
                            // Without forced expansion the spare width is not shared out among the
                            // buttons. Two of them stay 28 apart as a centred pair, with (560 -
                            // 468) / 2 = 46 free on each side.
                            g.ChildForceExpandWidth = false;
                            g.ChildForceExpandHeight = false;
                        })
                        .Children(
                            ShopParts.Button("btn_cancel", LobbyArt.Button, 24f).Size(220f, 70f),
                            Ui.Image("btn_submit", LobbyArt.ButtonGreen, ImageType.Sliced).Size(220f, 70f).With<Button>().Children(
                                Ui.Image("icon", ArtNames.Voucher).Anchor(0f, 0.5f).Pos(36f, 0f).Size(38f, 38f).NoRaycast(),
                                ShopParts.Bold("text", 26f, ShopParts.Cream).Stretch(56f, 4f, 10f, 6f)),
                            ShopParts.Button("btn_confirm", LobbyArt.Button, 24f).Size(220f, 70f)),
                    ShopParts.Close("btn_close").Anchor(1f, 1f).Pos(-20f, -20f)))
            .With<PopShopExchange>()
            .Active(false)
            .Build();

    /// <summary>
    /// There is no common body node: panel, ribbon, texts and buttons are siblings placed from the
    /// centre of the canvas, so moving or resizing the panel leaves the rest where it is. The three
    /// parts of the picture row meet exactly: "free" spans -270 to -30, the arrow -30 to 30 and
    /// "exchange" 30 to 270. Widening one makes it overlap its neighbour. Both title texts start
    /// empty and need the same wording.
    /// </summary>
    public static Node BuildExchangeGuide() =>
        Ui.SubCanvas(PopExchangeGuide.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Image("panel", LobbyArt.Panel, ImageType.Sliced).Size(680f, 480f).NoRaycast(),
                Ui.Image("ribbon", ShopArt.Ribbon, ImageType.Sliced).Pos(0f, 212f).Size(420f, 70f).NoRaycast(),
                // The title is drawn twice: its own text is the shadow, its child "Title" the face above it.
                Ui.Text("Title (1)", "", 32f).Pos(2f, 214f).Size(380f, 50f).Color(0.25f, 0.12f, 0f).NoRaycast()
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)
                    .Children(Ui.Text("Title", "", 32f).Stretch().Pos(-2f, 2f).Color(ShopParts.Cream).NoRaycast()
                        .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                ShopParts.Text("Title (2)", 22f, ShopParts.Muted).Pos(0f, 140f).Size(600f, 40f),
                // Read from left to right as the subtitle says: the free vouchers, the arrow, the coins they are exchanged for.
                Ui.Node("free").Pos(-150f, 30f).Size(240f, 170f).Children(
                    Ui.Image("icon", ArtNames.Voucher).Pos(0f, 20f).Size(110f, 110f).NoRaycast(),
                    ShopParts.Bold("text", 22f, ShopParts.GoldText).Pos(0f, -64f).Size(230f, 32f)),
                ShopParts.Bold("arrow", 48f, ShopParts.GoldText, content: ">").Pos(0f, 40f).Size(60f, 60f),
                Ui.Node("exchange").Pos(150f, 30f).Size(240f, 170f).Children(
                    Ui.Image("icon", ShopListItemBase.ImageFolder + "exchange_sack").Pos(0f, 20f).Size(120f, 120f).NoRaycast(),
                    ShopParts.Bold("text", 22f, ShopParts.GoldText).Pos(0f, -64f).Size(230f, 32f)),
                Ui.Node("Btn").Pos(0f, -160f).Size(560f, 80f).Children(
                    ShopParts.Button("btn_blue", LobbyArt.Button, 24f).Pos(-140f, 0f).Size(240f, 70f),
                    ShopParts.Button("btn_green", LobbyArt.ButtonGreen, 24f).Pos(140f, 0f).Size(240f, 70f)),
                ShopParts.Close("close").Pos(318f, 218f))
            .With<PopExchangeGuide>()
            .Active(false)
            .Build();

    /// <summary>
    /// Insufficient returns a tree that is not yet built, so the component can still be attached
    /// and the popup made inactive before Build turns it into a Node.
    /// </summary>
    public static Node BuildInsufficientCoin() => Insufficient(PopInsufficientCoin.TEMPLATE, ArtNames.Coin).With<PopInsufficientCoin>().Active(false).Build();

    /// <summary>
    /// Differs from the coin popup only in template, icon and component; a change to the layout
    /// belongs in Insufficient and reaches both.
    /// </summary>
    public static Node BuildInsufficientVoucher() => Insufficient(PopInsufficientVoucher.TEMPLATE, ArtNames.Voucher).With<PopInsufficientVoucher>().Active(false).Build();

    /// <summary>
    /// Shared tree of both shortage popups, without a component, which the caller adds. The title,
    /// the message, the note and both button labels start empty. Two texts are called "text" at
    /// different depths, the message directly under "body" and the note under "noti", so a lookup
    /// has to give the path. The rows are packed closely: the message ends at -44 and the note
    /// begins at -50.
    /// </summary>
    private static UiNode Insufficient(string template, string icon) =>
        Ui.SubCanvas(template, 1).Stretch().Children(
            PopupParts.Dimmer(),
            Ui.Node("body").Size(640f, 440f).Children(
                PopupParts.Panel().Stretch(),
                ShopParts.Bold("title", 30f, ShopParts.GoldText).Pos(0f, 178f).Size(560f, 44f),
                Ui.Image("icon", icon).Pos(0f, 92f).Size(96f, 96f).NoRaycast(),
                PopupParts.Message("text", 22f).Pos(0f, -4f).Size(560f, 80f),
                Ui.Image("noti", "panel_dark", ImageType.Sliced).Pos(0f, -72f).Size(460f, 44f).NoRaycast().Children(
                    ShopParts.Text("text", 20f, ShopParts.Cream).Stretch(10f, 2f, 10f, 2f)),
                Ui.Node("btn").Pos(0f, -150f).Size(560f, 76f)
                    .With<HorizontalLayoutGroup>(static g =>
                    {
                        g.Spacing = 28f;
                        g.ChildAlignment = TextAnchor.MiddleCenter;
                        // The buttons keep their own 220 by 68, since the group controls neither
                        // width nor height. Both together take 468 of the 560 and are centred; if
                        // only one takes part in the layout, it stands in the middle.
                        g.ChildControlWidth = false;
                        g.ChildControlHeight = false;
                        g.ChildForceExpandWidth = false;
                        g.ChildForceExpandHeight = false;
                    })
                    .Children(
                        ShopParts.Button("btn_m_green", LobbyArt.ButtonGreen, 24f).Size(220f, 68f),
                        ShopParts.Button("btn_m_blue", LobbyArt.Button, 24f).Size(220f, 68f)),
                ShopParts.Close("close").Anchor(1f, 1f).Pos(-20f, -20f)));

    /// <summary>
    /// The title and both button labels are final after the build, whereas "text" and "num" stay
    /// empty until they are set. The labels go through SetLabel because ShopParts.Button creates
    /// its label without content. The buttons are placed by hand, at -130 and 130 with a width of
    /// 230, which leaves 30 between them; hiding one does not centre the other.
    /// </summary>
    public static Node BuildInsufficientRefill() =>
        Ui.SubCanvas(PopInsufficientRefill.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Image("panel", LobbyArt.Panel, ImageType.Sliced).Size(620f, 420f).NoRaycast(),
                ShopParts.Bold("title", 30f, ShopParts.GoldText, content: LocalizingManager.GetStr("r_pop_insufficientrefill_title")).Pos(0f, 170f).Size(560f, 44f),
                Ui.Image("icon", ShopListItemBase.ImageFolder + "refill_coins").Pos(0f, 84f).Size(110f, 110f).NoRaycast(),
                PopupParts.Message("text", 22f).Pos(0f, -6f).Size(540f, 70f),
                ShopParts.Bold("num", 26f, ShopParts.GoldText).Pos(0f, -62f).Size(200f, 36f),
                Ui.Node("Button").Pos(0f, -142f).Size(540f, 76f).Children(
                    ShopParts.Button("l_blue", LobbyArt.Button, 22f).Pos(-130f, 0f).Size(230f, 66f)
                        .Do(static n => SetLabel(n, "r_pop_insufficientrefill_shop")),
                    ShopParts.Button("l_green", LobbyArt.ButtonGreen, 22f).Pos(130f, 0f).Size(230f, 66f)
                        .Do(static n => SetLabel(n, "ok"))),
                ShopParts.Close("close").Pos(290f, 190f))
            .With<PopInsufficientRefill>()
            .Active(false)
            .Build();

    /// <summary>
    /// "content" fills the body without insets, so positions inside it still count from the body's
    /// centre, and it can be hidden as a whole while title, button and close button remain. Only
    /// the button gets its wording here; the title, the amount under "freechips" and the message
    /// start empty.
    /// </summary>
    public static Node BuildRefill() =>
        Ui.SubCanvas(PopRefill.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(620f, 440f).Children(
                    PopupParts.Panel().Stretch(),
                    ShopParts.Bold("title", 30f, ShopParts.GoldText).Pos(0f, 180f).Size(560f, 44f),
                    Ui.Node("content").Stretch().Children(
                        Ui.Image("glow", WidgetArt.Glow).Pos(0f, 80f).Size(200f, 200f).Color(1f, 1f, 1f, 0.5f).NoRaycast(),
                        Ui.Node("freechips").Pos(0f, 60f).Size(400f, 150f).Children(
                            Ui.Image("icon", ShopListItemBase.ImageFolder + "refill_coins").Pos(0f, 24f).Size(110f, 110f).NoRaycast(),
                            ShopParts.Bold("text", 34f, ShopParts.GoldText).Pos(0f, -56f).Size(380f, 44f)),
                        PopupParts.Message("text", 21f).Pos(0f, -66f).Size(540f, 80f)),
                    Ui.Node("btn").Pos(0f, -160f).Size(560f, 76f).Children(
                        ShopParts.Button("btn_m_green", LobbyArt.ButtonGreen, 24f).Size(240f, 68f).Do(static n => SetLabel(n, "ok"))),
                    ShopParts.Close("close").Anchor(1f, 1f).Pos(-20f, -20f)))
            .With<PopRefill>()
            .Active(false)
            .Build();

    // A label the layout sets once, from the language file.
    private static void SetLabel(Node button, string key)
    {
        // Expects the tree made by ShopParts.Button, whose label is a direct child named "text".
        // If that child or its Text component is missing, nothing happens and the button keeps an
        // empty label.
        if (button.Find("text")?.GetComponent<Text>() is { } text)
        {
            // The wording is looked up once, for example under the key "ok", and stored as plain
            // text; the label does not remember its key, so a later change of language needs a new
            // call.
            text.Content = LocalizingManager.GetStr(key);
        }
    }
}

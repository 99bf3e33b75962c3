using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The casino shop popup "pop_shop": the dimmer, the panel with the shop's small top bar (the coin and voucher
/// displays, where rewards fly to), the shop screen "SceneShop" with its title, the three tabs and their panels
/// (the coin and voucher lists of cards, the pass tab's three widgets), and the close button. Each tab's toggle
/// shows its panel and its lit label while it is on.
/// </summary>
public static partial class PopShopLayout
{
    public const float BodyWidth = 1200f;
    public const float BodyHeight = 680f;
    public const float CardWidth = 250f;
    public const float CardHeight = 420f;

    private static readonly (string Name, string Icon)[] Tabs =
    [
        ("01_coins", ArtNames.Coin),
        ("02_velmora", ShopArt.Grade(3)),
        ("03_voucher", ArtNames.Voucher),
    ];

    public static Node Build() =>
        Ui.SubCanvas(PopShop.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Image("bg", LobbyArt.Panel, ImageType.Sliced).Size(BodyWidth, BodyHeight).Children(
                    TopBar()),
                Screen(),
                ShopParts.Close("btn_close").Pos(BodyWidth / 2f - 34f, BodyHeight / 2f - 34f))
            .With<PopShop>()
            .Do(BindTabs)
            .Active(false)
            .Build();

    // The goods displays at the top right of the panel; the in-game one is the same pair on a darker plate.
    private static UiNode TopBar() =>
        Ui.Node("ShopTopUI").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -14f).Size(0f, 56f)
            .Children(Goods("viewCoin", false), Goods("viewInGameCoin", true))
            .With<ShopTopUI>();

    private static UiNode Goods(string name, bool inGame) =>
        Ui.Node(name).Stretch().Children(
            Ui.Image("plate", "panel_dark", ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-86f, 0f).Size(470f, 56f)
                .Color(1f, 1f, 1f, inGame ? 1f : 0f).NoRaycast(),
            ShopParts.Pill("coin", ArtNames.Coin, 220f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-326f, 0f)
                .With<ViewCoin>().With<FxRewardAttractor>(static a => a.type = FxRewardAttractor.RewardType.COIN),
            ShopParts.Pill("voucher", ArtNames.Voucher, 200f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-100f, 0f)
                .With<ViewVoucher>().With<FxRewardAttractor>(static a => a.type = FxRewardAttractor.RewardType.VOUCHER));

    private static UiNode Screen() =>
        Ui.Node(PopShop.SceneShopPath).Size(BodyWidth, BodyHeight).Children(
                Ui.Node("top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, 0f).Size(0f, 84f).Children(
                    Ui.Image("title", ShopArt.Ribbon, ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(26f, -4f).Size(300f, 64f).NoRaycast().Children(
                        ShopParts.Text("title_shadow", 32f, new Color(0.25f, 0.12f, 0f)).Stretch(10f, 8f, 10f, 12f).Pos(2f, -2f)
                            .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                        ShopParts.Bold("title", 32f, ShopParts.Cream).Stretch(10f, 8f, 10f, 12f))),
                Ui.Node("contents").Stretch(24f, 20f, 24f, 90f).Children(
                    Ui.Node("tab").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, 0f).Size(0f, 64f).Children(TabToggles())
                        .With<UIToggleHandlerEx>(),
                    Ui.Node("R").Stretch(0f, 0f, 0f, 76f).Children(
                        ListPanel("panel_coin", ShopListItemCoin.TEMPLATE).With<UIShopTabCoin>(),
                        PassPanel().With<UIShopTabVelmora>(),
                        ListPanel("panel_voucher", ShopListItemVoucher.TEMPLATE).With<UIShopTabVoucher>())))
            .With<SceneShopR>();

    private static UiNode[] TabToggles()
    {
        var toggles = new UiNode[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (name, icon) = Tabs[i];
            toggles[i] = Ui.Image(name, LobbyArt.SubTabOff, ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(i * 292f, 0f).Size(280f, 60f)
                .With<Toggle>(static toggle => toggle.Colors = LobbyUi.Steady)
                .With<UIToggleObjectCanvas>()
                .Children(
                    Ui.Node("off").Stretch().Children(
                        Ui.Image("icon", icon).Anchor(0f, 0.5f).Pos(36f, 0f).Size(40f, 40f).NoRaycast(),
                        ShopParts.Bold("text", 22f, ShopParts.Muted).Stretch(60f, 2f, 10f, 4f)),
                    Ui.Image("on", LobbyArt.SubTabOn, ImageType.Sliced).Stretch().NoRaycast().Children(
                        Ui.Image("icon", icon).Anchor(0f, 0.5f).Pos(36f, 0f).Size(44f, 44f).NoRaycast(),
                        ShopParts.Bold("text", 22f, ShopParts.Cream).Stretch(60f, 2f, 10f, 4f)));
        }
        return toggles;
    }

    // A horizontal recycling list of cards, its row template hidden under the content.
    private static UiNode ListPanel(string name, string rowTemplate) =>
        Ui.Node(name).Stretch().Children(
            Ui.Image("Scroll View").Stretch().Color(1f, 1f, 1f, 0f)
                .With<RectMask>()
                .Children(Ui.Node("content").Stretch().Children(
                    rowTemplate == ShopListItemCoin.TEMPLATE ? CoinRow() : VoucherRow()))
                .With<ScrollRect>(static scroll =>
                {
                    scroll.Content = scroll.Node.Find("content");
                    scroll.Vertical = false;
                })
                .With<LoopListView>(static view =>
                {
                    view.Arrangement = LoopListViewArrangement.LeftToRight;
                    view.ItemSpacing = 22f;
                }));

    /// <summary>Binds each tab toggle to its panel and its lit label; its plain label shows while it is off.</summary>
    public static void BindTabs(Node popup)
    {
        for (int i = 0; i < Tabs.Length; i++)
        {
            var tab = popup.Find(PopShop.SceneShopPath + "/contents/tab/" + Tabs[i].Name);
            if (tab?.GetComponent<UIToggleObjectCanvas>() is not { } binding)
            {
                continue;
            }
            if (popup.Find(PopShop.SceneShopPath + "/" + SceneShopR.PanelPaths[i]) is { } panel)
            {
                binding.activate.Add(panel);
            }
            if (tab.Find("on") is { } on)
            {
                binding.activate.Add(on);
            }
            if (tab.Find("off") is { } off)
            {
                binding.deactivate.Add(off);
            }
        }
    }
}

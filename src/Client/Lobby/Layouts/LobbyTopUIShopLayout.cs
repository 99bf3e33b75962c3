using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The shop corner of the lobby's top bar (its four button layouts at the bar's right end, the special deal's
/// button with its count-down hanging under it) and the VIP badge on the profile button, which opens the VIP lounge.
/// </summary>
public static class LobbyTopUIShopLayout
{
    public static UiNode ShopCorner() =>
        Ui.Node("ShopInfo").Stretch().With<LobbyTopUI_ShopInfo>().Children(
            Ui.Node("normal").Stretch().Children(ShopButton("buy1", WidgetArt.ShopBuy, LocalizingManager.GetStr("r_lobby_top_shop"))),
            Ui.Node("x2sale").Stretch().Children(ShopButton("sale1", WidgetArt.ShopSale, "")),
            Ui.Node("event").Stretch().Children(
                ShopButton("buy2", WidgetArt.ShopBuy, LocalizingManager.GetStr("r_lobby_top_shop")),
                ShopButton("x2sale", WidgetArt.ShopSale, ""),
                Ui.Image("event", WidgetArt.ShopSpecial, ImageType.Sliced).Anchor(1f, 0f).Pivot(1f, 1f).Pos(-8f, -8f).Size(104f, 52f)
                    .With<Button>()
                    .Children(
                        LobbyUi.Text("label", LocalizingManager.GetStr("r_lobby_top_special"), 14f, LobbyUi.GoldText).Pos(0f, 10f).Size(96f, 20f),
                        LobbyUi.Text("time", "", 15f, LobbyUi.Cream).Pos(0f, -9f).Size(96f, 22f))));

    private static UiNode ShopButton(string name, string sprite, string label) =>
        Ui.Image(name, sprite, ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-8f, 2f).Size(88f, 58f)
            .With<Button>()
            .Children(LobbyUi.Text("text", label, 18f, LobbyUi.Cream).Stretch(4f, 4f, 4f, 4f)
                .Configure<Text>(static t => t.FontStyle = FontStyle.Bold));

    /// <summary>The VIP grade badge at the profile button's corner.</summary>
    public static UiNode VipBadge() =>
        Ui.Image("vip", WidgetArt.FeatureButton).Anchor(0f, 0.5f).Pos(82f, -18f).Size(40f, 40f)
            .With<Button>()
            .With<ViewVip>()
            .With<VipIcon>(static icon => icon.list_sprite = [LobbyHooks.VipGradeIcon(0), LobbyHooks.VipGradeIcon(1), LobbyHooks.VipGradeIcon(2), LobbyHooks.VipGradeIcon(3)])
            .Children(
                Ui.Image("icon", LobbyHooks.VipGradeIcon(0)).Stretch(2f, 2f, 2f, 2f).NoRaycast(),
                LobbyUi.Text("text", "", 12f, LobbyUi.Cream).Pos(0f, -26f).Size(80f, 18f));
}

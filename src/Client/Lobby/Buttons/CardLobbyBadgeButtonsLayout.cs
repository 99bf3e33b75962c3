using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The card lobby's badge buttons, a row along the bottom right: shop and events (badge "alert"), the lobby
/// lottery, the free-coin lottery and the ad coins (a body with its cover, effect, time and badge "body/alert"),
/// and dating (badge "alert"). Each keeps the base badge "noti" ("noti/num") as well; its caption stands under
/// its round frame, clear of the rim. What the shop button opens
/// is the card lobby's to add (<paramref name="shop"/> of <see cref="Build"/>): its badge opens nothing itself.
/// </summary>
public static class CardLobbyBadgeButtonsLayout
{
    public const string Name = "badgeButtons";
    public const float Size = 76f;
    public const float Gap = 4f;

    /// <summary>The room under a button for its caption.</summary>
    public const float CaptionRoom = 22f;

    /// <param name="shop">Adds what the shop button opens to it (none: the button only shows its badge).</param>
    public static UiNode Build(Func<UiNode, UiNode>? shop = null)
    {
        var shopButton = Plain("btn_shop", WidgetArt.Shop, "card_lobby_shop").With<BtnLobbyAlertShop>();
        var buttons = new UiNode[]
        {
            shop is null ? shopButton : shop(shopButton),
            Plain("btn_event", WidgetArt.Reward, "card_lobby_event").With<BtnLobbyEvent>(),
            Timed("btn_lottery", WidgetArt.TimeBonusOpen, "card_lobby_lottery").With<BtnLobbyLottery>(),
            Timed("btn_lotteryCoin", WidgetArt.AdStation, "card_lobby_lottery_coin").With<BtnLobbyLotteryCoin>(),
            Timed("btn_adCoin", WidgetArt.AdSpins, "card_lobby_ad_coin").With<BtnLobbyAdCoin>(),
            Plain("btn_dating", WidgetArt.Friend, "card_lobby_dating").With<BtnLobbyAlertDating>(),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Anchor(1f, 0f).Pivot(1f, 0f).Pos(-16f - (buttons.Length - 1 - i) * (Size + Gap), 4f + CaptionRoom);
        }
        return Ui.Node(Name).Stretch().Children(buttons);
    }

    private static UiNode Frame(string name) =>
        Ui.Image(name, WidgetArt.FeatureButton, ImageType.Sliced).Size(Size, Size).With<Button>();

    private static UiNode Icon(string icon) => Ui.Image("icon", icon).Size(46f, 46f).NoRaycast();

    // Under the frame, as wide as a button and its gap; a press on it is the button's.
    private static UiNode Label(string key) =>
        LobbyUi.Label("text", key, 14f, LobbyUi.Cream).Anchor(0.5f, 0f).Pivot(0.5f, 1f).Pos(0f, -1f).Size(Size + Gap, CaptionRoom - 2f)
            .Configure<Text>(static text => text.RaycastTarget = true);

    private static UiNode Noti() =>
        Ui.Image("noti", WidgetArt.Noti).Anchor(1f, 1f).Pos(-8f, -8f).Size(26f, 26f).NoRaycast().Active(false).Children(
            LobbyUi.Text("num", "", 15f, LobbyUi.Cream).Stretch());

    private static UiNode Alert() => Ui.Image("alert", WidgetArt.Noti).Anchor(1f, 1f).Pos(-8f, -8f).Size(20f, 20f).NoRaycast().Active(false);

    private static UiNode Plain(string name, string icon, string key) => Frame(name).Children(Icon(icon), Label(key), Noti(), Alert());

    private static UiNode Timed(string name, string icon, string key) =>
        Frame(name).Children(
            Noti(),
            Ui.Node("body").Stretch().Children(
                Ui.Image("Fx_Deco_LobbyLottery", WidgetArt.Glow).Size(76f, 76f).NoRaycast().Active(false),
                Icon(icon),
                Label(key),
                Ui.Image("cover", WidgetArt.FeatureButton, ImageType.Sliced).Stretch().Color(0.1f, 0.08f, 0.2f, 0.7f).NoRaycast(),
                LobbyUi.Text("time", "", 16f, LobbyUi.GoldText).Size(Size - 16f, 24f),
                Alert()));
}

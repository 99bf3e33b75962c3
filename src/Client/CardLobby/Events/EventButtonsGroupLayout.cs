using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The card lobby's event strip along the bottom left, right of the passbook button: a viewport four buttons wide over a grid of the piggy
/// bank, level-up and ten-day buttons (each a body with its badge "body/alert") and the four saved-offer buttons
/// (their time "Label" and picture "Sprite"), the offers hidden until the strip finds them. Each button's caption
/// stands under its round frame, clear of the rim; the viewport is tall enough to show it.
/// </summary>
public static class EventButtonsGroupLayout
{
    public const string Name = "eventButtons";
    public const string PassbookName = "btn_passbook";
    public const float Cell = 100f;
    public const float Size = 88f;

    /// <summary>The room under a button for its caption.</summary>
    public const float CaptionRoom = 22f;

    // The card lobby's bottom-left corner, just above the developer buttons.
    private const float Left = 16f;
    private const float Bottom = 56f;

    public static UiNode Build() =>
        Ui.Node(Name).Anchor(0f, 0f).Pivot(0f, 0f).Pos(Left + Cell, Bottom - CaptionRoom).Size(4f * Cell, Size + CaptionRoom)
            .With<ScrollRect>(static scroll =>
            {
                scroll.Viewport = scroll.Node.Find("Viewport");
                scroll.Content = scroll.Node.Find(EventButtonsGroup.CONTENT);
                scroll.Vertical = false;
                scroll.MovementType = ScrollMovementType.Clamped;
            })
            .With<EventButtonsGroup>()
            .Children(
                Ui.Image("Viewport").Color(1f, 1f, 1f, 0f).Stretch().With<RectMask>().Children(
                    Ui.Node("normalBtns").Stretch(0f, CaptionRoom).Pivot(0f, 0.5f).Children(
                        Ui.Node("grid").Anchor(0f, 0.5f).Pos(Cell * 0.5f, 0f).Size(0f, Size)
                            .With<UIGrid>(static grid =>
                            {
                                grid.CellWidth = Cell;
                                grid.CellHeight = Size;
                                grid.HideInactive = true;
                            })
                            .Children(
                                Event(nameof(EvectIconType.btn_piggy), WidgetArt.Piggy, "card_lobby_piggy").With<BtnPiggy>(),
                                Event(nameof(EvectIconType.btn_levelup), WidgetArt.Reward, "card_lobby_levelup").With<BtnLevelUpEvent>(),
                                Event(nameof(EvectIconType.btn_tendayattend), WidgetArt.TimeBonus, "card_lobby_tendays").With<BtnTenDaysAttend>(),
                                Offer(nameof(EvectIconType.btn_Heal), Consts.POPUP_SAVED_ID_PRDHEAL, "card_lobby_offer_heal"),
                                Offer(nameof(EvectIconType.btn_Made), Consts.POPUP_SAVED_ID_PRDMADE, "card_lobby_offer_made"),
                                Offer(nameof(EvectIconType.btn_HealGirl), Consts.POPUP_SAVED_ID_PRDHEAL_GIRLCHAR, "card_lobby_offer_heal"),
                                Offer(nameof(EvectIconType.btn_MadeGirl), Consts.POPUP_SAVED_ID_PRDMADE_GIRLCHAR, "card_lobby_offer_made")))));

    /// <summary>The passbook button, beside the strip.</summary>
    public static UiNode Passbook() =>
        Frame(PassbookName).Anchor(0f, 0f).Pivot(0f, 0f).Pos(Left, Bottom).With<BtnPassbook>().Children(
            Ui.Node("body").Stretch().Children(Icon(WidgetArt.Passbook), Label("card_lobby_passbook")));

    private static UiNode Frame(string name) =>
        Ui.Image(name, WidgetArt.FeatureButton, ImageType.Sliced).Size(Size, Size).With<Button>();

    private static UiNode Icon(string icon) => Ui.Image("icon", icon).Size(52f, 52f).NoRaycast();

    // Under the frame, as wide as a cell; a press on it is the button's.
    private static UiNode Label(string key) =>
        LobbyUi.Label("text", key, 14f, LobbyUi.Cream).Anchor(0.5f, 0f).Pivot(0.5f, 1f).Pos(0f, -1f).Size(Cell, CaptionRoom - 2f)
            .Configure<Text>(static text => text.RaycastTarget = true);

    private static UiNode Event(string name, string icon, string key) =>
        Frame(name).Children(
            Ui.Node("body").Stretch().Children(
                Icon(icon),
                Label(key),
                Ui.Image("alert", WidgetArt.Noti).Anchor(1f, 1f).Pos(-8f, -8f).Size(20f, 20f).NoRaycast().Active(false)));

    private static UiNode Offer(string name, string offerId, string key) =>
        Frame(name).With<BtnLobbyOffers>(button => button._type = offerId).Active(false).Children(
            Ui.Image("Sprite", WidgetArt.ShopSpecial).Pos(0f, 14f).Size(44f, 44f).NoRaycast(),
            LobbyUi.Text("Label", "", 16f, LobbyUi.GoldText).Pos(0f, -17f).Size(60f, 20f),
            Label(key));
}

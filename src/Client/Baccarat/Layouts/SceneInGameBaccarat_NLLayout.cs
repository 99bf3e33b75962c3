using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The Baccarat table scene: the felt with the dealer's half moon, the shoe and the two hands at the top, the bet
/// areas with their chip stacks in the middle, the seven seats along the rail, the scoreboard, countdown and banners
/// over them, the bet bar at the bottom and the scene's popup layer over everything.
/// </summary>
public static partial class SceneInGameBaccarat_NLLayout
{
    public const int PopupLayerOrder = 50;

    /// <summary>The bet areas' and chip stacks' common origin on the canvas; the seats and the dealer are placed from it.</summary>
    public static readonly Vector2 AreaOrigin = new(0f, -40f);

    /// <summary>The places of the bet areas relative to <see cref="AreaOrigin"/>.</summary>
    public static Vector2 AreaPlace(BaccaratBettingType area) => area switch
    {
        BaccaratBettingType.PP => new Vector2(-405, 100),
        BaccaratBettingType.TIE => new Vector2(-135, 100),
        BaccaratBettingType.S6 => new Vector2(135, 100),
        BaccaratBettingType.BP => new Vector2(405, 100),
        BaccaratBettingType.BW => new Vector2(0, 30),
        _ => new Vector2(0, -38),
    };

    public static readonly BaccaratBettingType[] AllAreas =
        [BaccaratBettingType.PP, BaccaratBettingType.PW, BaccaratBettingType.TIE, BaccaratBettingType.BW, BaccaratBettingType.BP, BaccaratBettingType.S6];

    // The top, bottom and menu layers draw with the table's canvas, after the table and the seats: a layer of
    // their own would sort by its order among the popups, whose depths start at 1, and cover them.

    /// <summary>Builds the scene's roots: the popup layer first, so that its manager is there when the table wakes.</summary>
    public static Node Build()
    {
        Ui.Canvas("Popup", PopupLayerOrder).With<PopupManager>().Build();
        return Ui.Canvas(SceneInGameBaccarat_NL.SCENE_NAME).Children(Parts())
            .With<SceneInGameBaccarat_NL>()
            .Build();
    }

    /// <summary>Every part of the table, for the scene and for the developer scenes that show a part of it at work.</summary>
    internal static UiNode[] Parts() =>
    [
        Ui.Image("BG", BaccaratArt.Felt).Stretch().NoRaycast(),
        SuperSixSign(),
        Table(),
        Seats(),
        TopLayer(),
        BottomLayer(),
        MenuLayer(),
    ];

    private static UiNode SuperSixSign() =>
        Ui.Node("viewSupersix").Pos(0f, 252f).Size(300f, 30f).Children(
                BaccaratUi.Label("normal", BaccaratUi.Say("baccarat_sign_normal"), 16f, new Color(0.91f, 0.76f, 0.35f, 0.7f), bold: true).Stretch(),
                BaccaratUi.Label("supersix", BaccaratUi.Say("baccarat_sign_supersix"), 16f, BaccaratArt.Super6Color, bold: true).Stretch())
            .With<BCR_NL_ViewSupersix>();

    private static UiNode Table() =>
        Ui.Node("Table").Stretch().Children(
            Areas(),
            Coins(),
            CardGame(),
            CardGameUI());

    private static UiNode TopLayer() =>
        Ui.Node("UI_top").Stretch().Children(
            Scoreboard(),
            RoundInfo(),
            Countdown(),
            Deck(),
            MinMax(),
            RoundBanners());

    /// <summary>The layer of the table's menu button, which the in-game overlay's buttons join.</summary>
    public const string MenuLayerName = "UIInGame_Menu";

    private static UiNode MenuLayer() =>
        Ui.Node(MenuLayerName).Stretch().Children(
            Ui.Node("btn_menu").Anchor(1f, 1f).Pos(-44f, -40f).Size(64f, 64f).Children(
                    Ui.Image("spr_bg", BaccaratArt.MenuIcon).Stretch())
                .With<BCR_NL_BtnMenu>());
}

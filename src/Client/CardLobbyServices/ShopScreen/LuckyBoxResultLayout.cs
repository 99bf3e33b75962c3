using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The draw-result screen over the shop's pages: the capsule, the body with the two reward cards, the remaining
/// count, the information line and the OK, buy, Next and Skip buttons; and the skip-reward list's template. Hidden.
/// </summary>
public static class LuckyBoxResultLayout
{
    public static UiNode Build() =>
        Ui.Node("result").Stretch(-40f, -30f, -40f, -200f).With<UIShopLuckyBoxResult>().Children(
                Ui.Image("dim").Stretch(-100f, -100f, -100f, -100f).Color(0f, 0f, 0f, 0.9f),
                Ui.Node("effect").Pos(0f, 60f).Size(240f, 240f).With<UIShopLuckyBoxEffect>()
                    .Child(Ui.Image("capsule", "btn_gold", ImageType.Sliced).Stretch().NoRaycast()),
                Ui.Node("body").Stretch().Children(
                    Ui.Image("fx_CapsuleOpen_01", "btn_gold", ImageType.Sliced).Pos(0f, 60f).Size(320f, 320f).Color(1f, 1f, 1f, 0.25f).NoRaycast().Active(false),
                    Ui.Node("result").Stretch().Children(
                        Card("card1", false).Pos(0f, 60f),
                        Card("card2", false).Pos(200f, 60f),
                        LobbyUi.Text("remain", "", 22f, LobbyUi.Cream).Pos(0f, -120f).Size(400f, 36f)),
                    LobbyUi.Text("info", "", 18f, LobbyUi.Muted).Pos(0f, -170f).Size(900f, 30f),
                    Ui.Node("buttons").Pos(0f, -240f).Size(900f, 70f).Children(
                        LobbyUi.Button("btnOk", "btn_dark", "ok").Pos(-260f, 0f).Size(220f, 60f),
                        SceneShopLayout.PriceButton("btnBuy1", ArtNames.Ruby).Pos(0f, 0f),
                        SceneShopLayout.PriceButton("btnBuy10", ArtNames.Ruby).Pos(260f, 0f),
                        SceneShopLayout.PriceButton("btnBuyOne", ArtNames.Ruby),
                        LobbyUi.Button("btnNext", "btn_blue", "btn_next").Pos(0f, 0f).Size(220f, 60f),
                        LobbyUi.Button("btnSkip", "btn_dark", "btn_skip").Pos(360f, 0f).Size(160f, 56f))))
            .Active(false);

    /// <summary>A reward card: the picture, the amount icon, the title with its normal and bonus frames and the bonus badge.</summary>
    public static UiNode Card(string name, bool small) =>
        Ui.Image(name, "panel_dark", ImageType.Sliced).Size(small ? 150f : 240f, small ? 170f : 260f).Children(
                Ui.Node("picture").Pos(0f, 20f).Size(small ? 120f : 200f, small ? 100f : 170f).With<RawImage>(static image => image.RaycastTarget = false).Active(false),
                Ui.Image("icon", ArtNames.Coin).Pos(0f, 20f).Size(small ? 60f : 100f, small ? 60f : 100f).NoRaycast().Active(false),
                Ui.Image("titleNormal", "btn_dark", ImageType.Sliced).Pos(0f, small ? -60f : -95f).Size(small ? 140f : 220f, 40f).NoRaycast(),
                Ui.Image("titleBonus", "btn_gold", ImageType.Sliced).Pos(0f, small ? -60f : -95f).Size(small ? 140f : 220f, 40f).NoRaycast().Active(false),
                LobbyUi.Text("title", "", small ? 16f : 22f, LobbyUi.Cream).Pos(0f, small ? -60f : -95f).Size(small ? 140f : 220f, 36f),
                Ui.Image("bonus", "btn_red", ImageType.Sliced).Anchor(1f, 1f).Pos(-30f, -16f).Size(64f, 26f).NoRaycast()
                    .Child(Ui.Text("text", "BONUS", 14f).Stretch()).Active(false))
            .With<ListItemSkipReward>();

    /// <summary>The skip-reward list: a grid of small cards, starting with its own card "ItemSlot".</summary>
    public static Node BuildSkipList() =>
        Ui.Node("UIShopSkipReward").Stretch().With<UIShopSkipReward>().Children(
                Ui.Node("Scroll View").Pos(0f, 40f).Size(1040f, 380f).Child(
                    Ui.Node("Viewport").Stretch().Child(
                        Ui.Node("Content").Stretch().Child(Card("ItemSlot", true))
                            .With<GridLayoutGroup>(static grid =>
                            {
                                grid.CellSize = new System.Numerics.Vector2(150f, 170f);
                                grid.Spacing = new System.Numerics.Vector2(14f, 14f);
                                grid.ChildAlignment = TextAnchor.UpperCenter;
                                // Two rows filled column by column: the eleventh card takes a column of its own.
                                grid.StartAxis = GridAxis.Vertical;
                                grid.Constraint = GridConstraint.FixedRowCount;
                                grid.ConstraintCount = 2;
                            }))))
            .Build();
}

/*
 * Builds the dating screen's node tree and the costume card in code, with fixed sizes and empty
 * texts that the screen's components fill in later. Build joins the private helpers' parts into
 * the screen, while BuildSlot makes one separate card. Node names act as a contract: SceneDating
 * and UIDatingInventory look their children up by path when they wake, and a renamed or moved node
 * is simply not found. Parts that depend on the selected costume start inactive, and the
 * components switch them on.
 */
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The dating screen's sub-screen: the lobby backdrop, the title bar with the close button, the tab row, and the
/// costume inventory: the row of costume slots, the mission panel, the reward, lock and purchase panels and the
/// collect and wear buttons; and the costume slot template.
/// </summary>
public static class DatingScreenLayout
{
    /// <summary>
    /// UIDatingInventory.InitList instantiates its cards by this address; if it yields no card with
    /// a SlotCostume, that costume is left out of the row.
    /// </summary>
    public const string SlotCostumeTemplate = "02_template/Dating/slot_costume";

    /// <summary>
    /// The costume page and the season page fill the same area, so just one may be active at a
    /// time; SceneDating.ShowTab switches them as a pair, and the season page starts inactive to
    /// match. Both pages use an inset of 300 to clear the character column, which is 260 wide
    /// around 160 and so ends at 290. The tabs are 200 wide at -110 and 110, which leaves 20
    /// between them inside the 440 wide group.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneDating.SceneName).Stretch().With<SceneDating>().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Image("title", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f)
                    .Child(LobbyUi.Text("tf_title", "", 34f, LobbyUi.GoldText).Size(600f, 60f)),
                LobbyUi.Button("btn_close", "btn_dark", "back").Anchor(0f, 1f).Pos(90f, -42f).Size(140f, 56f),
                Ui.Node("Group").Anchor(0.5f, 1f).Pos(0f, -120f).Size(440f, 56f).Children(
                    Tab("toggle1", "dating_costume").Pos(-110f, 0f),
                    Tab("toggle2", "dating_season_costume").Pos(110f, 0f)),
                ViewGirl(),
                Inventory(),
                SpecialInventory())
            .Build();

    /// <summary>
    /// The parts are stacked to fit the 200 high card without overlap. Measured from the top, the
    /// picture takes 8 to 120 and the name 122 to 162; the mark at the foot takes 167 to 193. The
    /// picture, the check and the mark start hidden, so a new card is a plain panel with an empty
    /// name. UIDatingInventory.InitSlot later sets which part of the picture is shown.
    /// </summary>
    public static Node BuildSlot() =>
        Ui.Image("slot_costume", ArtNames.Panel("purple"), ImageType.Sliced).Size(150f, 200f).With<Button>().With<SlotCostume>().Children(
                Ui.Node("mask").Stretch().Children(
                    // The costume's picture across the card's top, the name under it, the lobby mark at the foot.
                    Ui.Node("girl").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -8f).Size(134f, 112f)
                        .Child(Ui.Node("texture").Stretch().With<RawImage>().NoRaycast().Active(false)),
                    Ui.Image("spr_clear", WidgetArt.Check).Anchor(1f, 1f).Pos(-22f, -22f).Size(28f, 28f).NoRaycast().Active(false),
                    Ui.Node("Select").Anchor(0.5f, 0f).Pos(0f, 20f).Size(140f, 26f).Active(false)
                        .Child(LobbyUi.Label("text", "dating_lobby_character", 15f, LobbyUi.GoldText).Stretch())),
                LobbyUi.Text("tf_name", "", 17f, Color.White).Anchor(0.5f, 0f).Pos(0f, 58f).Size(140f, 40f))
            .Build();

    // The chosen character at the left: its figure, and under it the name, age, time left and the profile button
    // whose panel pops up over the figure.
    private static UiNode ViewGirl() =>
        Ui.Node("UIDatingViewGirl").Anchor(0f, 0.5f).Pivot(0.5f, 0.5f).Pos(160f, -40f).Size(260f, 520f).With<UIDatingViewGirl>().Children(
            CharacterLayout.Build("interactionGirlChar", 240f, 340f).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, 0f),
            Ui.Node("pos").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(240f, 170f).Children(
                LobbyUi.Text("tf_title", "", 26f, Color.White).Pos(0f, 60f).Size(120f, 36f),
                LobbyUi.Text("tf_age", "", 20f, LobbyUi.Muted).Pos(0f, 60f).Size(80f, 36f),
                Ui.Node("viewDatingLeftSec").Pos(0f, 20f).Size(240f, 30f).With<ViewDatingLeftSec>()
                    .Child(LobbyUi.Text("tf_leftSec", "", 18f, LobbyUi.GoldText).Stretch()),
                Ui.Image("btn_profile", "btn_dark", ImageType.Sliced).Pos(0f, -30f).Size(180f, 48f).With<Button>()
                    .Child(LobbyUi.Text("Label", "", 18f, LobbyUi.Cream).Stretch()),
                Ui.Image("profile", ArtNames.Panel("light"), ImageType.Sliced).Pivot(0.5f, 0f).Pos(0f, 190f).Size(240f, 200f).NoRaycast().Active(false)
                    .Child(Ui.Text("tf_profile", "", 17f).Color(ArtColors.Hex(0x2A2440)).NoRaycast().Stretch(12f, 10f, 12f, 10f)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap))));

    /// <summary>
    /// The Button sits on the tab's own node because SceneDating takes it from "Group/toggle1" and
    /// "Group/toggle2". The child must stay named "alert" for the same reason: SceneDating.Display
    /// finds it by that path and switches it on when there is something to see.
    /// </summary>
    private static UiNode Tab(string name, string key) =>
        Ui.Image(name, ArtNames.Panel("dark"), ImageType.Sliced).Size(200f, 52f).With<Button>().Children(
            LobbyUi.Label("Label", key, 20f, LobbyUi.Cream).Stretch(),
            Ui.Image("alert", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pos(-10f, -8f).Size(20f, 20f).NoRaycast().Active(false));

    /// <summary>
    /// Everything under the card row is placed for UIDatingInventory.DisplayInfomation, which shows
    /// the parts that suit the selected costume's state. "btn_get" and "btn_replay" share one spot
    /// at 300, 50: the first belongs to a running or finished dating, the second to a collected
    /// one, so they are not shown together. The mission panel spans -480 to 80 and the reward 140
    /// to 460, so those two can stand side by side.
    /// </summary>
    private static UiNode Inventory() =>
        Ui.Node("UIDatingInventory").Stretch(300f, 30f, 20f, 160f).With<UIDatingInventory>().Children(
            LobbyUi.Text("tf_msg", "", 20f, LobbyUi.Muted).Anchor(0.5f, 1f).Pos(0f, -16f).Size(900f, 30f),
            Ui.Node("list").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -40f).Size(0f, 210f).Child(
                Ui.Node("scrollView").Stretch().Child(
                    Ui.Image("Viewport").Stretch().Color(1f, 1f, 1f, 0.01f).With<RectMask>().Child(
                        Ui.Node("Content").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Size(10f, 0f)
                            .With<HorizontalLayoutGroup>(static row =>
                            {
                                // With cards 150 wide, the gap of 14 puts one card every 164. The
                                // size fitter below widens "Content" from its initial 10 to the
                                // sum: three cards need 3 * 150 + 2 * 14 = 478. The pivot at the
                                // left edge makes it grow to the right, so the first card stays in
                                // place.
                                row.Spacing = 14f;
                                row.ChildAlignment = TextAnchor.MiddleLeft;
                                // The layout only positions the cards. With control and expansion
                                // off, each keeps the 150 by 200 that BuildSlot gave it, which
                                // fits the 210 high list; otherwise the row could resize or spread
                                // them.
                                row.ChildControlWidth = false;
                                row.ChildControlHeight = false;
                                row.ChildForceExpandWidth = false;
                                row.ChildForceExpandHeight = false;
                            })
                            .With<ContentSizeFitter>(static fitter => fitter.HorizontalFit = FitMode.PreferredSize)))),
            Ui.Image("viewDatingMissionInfo", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 0f).Pos(-200f, 150f).Size(560f, 110f).Children(
                Ui.Node("info").Stretch().Children(
                    LobbyUi.Text("tf_mission", "", 22f, Color.White).Anchor(0.5f, 1f).Pos(0f, -26f).Size(520f, 34f),
                    LobbyUi.Text("tf_count", "", 20f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pos(0f, -58f).Size(520f, 30f),
                    Ui.Node("bar").Anchor(0.5f, 0f).Pos(0f, 18f).Size(480f, 14f).With<Slider>()),
                Ui.Node("complete").Stretch().Active(false).Children(
                    LobbyUi.Label("tf_mission", "dating_complete", 28f, LobbyUi.GoldText).Stretch(),
                    Ui.Image("fx", ArtNames.Panel("light"), ImageType.Sliced).Stretch(-8f, -8f, -8f, -8f).Color(1f, 0.9f, 0.5f, 0.35f).NoRaycast().Active(false)))
                .With<ViewDatingMissionInfo>(),
            Ui.Node("reward").Anchor(0.5f, 0f).Pos(300f, 150f).Size(320f, 110f).Active(false).Children(
                LobbyUi.Label("tf_reward", "dating_mission_reward_txt", 20f, LobbyUi.Muted).Anchor(0.5f, 1f).Pos(0f, -16f).Size(300f, 30f),
                LobbyUi.Text("tf_costume", "", 20f, Color.White).Anchor(0.5f, 1f).Pos(0f, -50f).Size(300f, 30f),
                LobbyUi.Text("tf_chip", "", 20f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pos(0f, -82f).Size(300f, 30f)),
            Ui.Node("Lock").Anchor(0.5f, 0f).Pos(0f, 150f).Size(700f, 60f).Active(false)
                .Child(LobbyUi.Text("tf", "", 22f, LobbyUi.Muted).Stretch()),
            LobbyUi.Text("tf_info", "", 20f, LobbyUi.Muted).Anchor(0.5f, 0f).Pos(0f, 110f).Size(700f, 30f).Active(false),
            Ui.Node("buyObj").Anchor(0.5f, 0f).Pos(0f, 60f).Size(400f, 80f).Active(false).Child(
                Ui.Image("btn_shop", "btn_dark", ImageType.Sliced).Stretch().Child(
                    Ui.Node("Purchase").Stretch().Child(LobbyUi.Text("count", "", 24f, LobbyUi.GoldText).Stretch()))),
            LobbyUi.Button("btn_get", "btn_dark", "dating_get_reward").Anchor(0.5f, 0f).Pos(300f, 50f).Size(220f, 64f).Active(false),
            LobbyUi.Button("btn_select", "btn_dark", "dating_change_costume").Anchor(0.5f, 0f).Pos(0f, 50f).Size(220f, 64f).Active(false),
            LobbyUi.Button("btn_replay", "btn_dark", "dating_replay").Anchor(0.5f, 0f).Pos(300f, 50f).Size(220f, 64f).Active(false),
            LobbyUi.Button("btn_fillView", "btn_dark", "dating_fill_view").Anchor(0.5f, 0f).Pos(-300f, 50f).Size(220f, 64f).Active(false));

    // The season costume page: the row of owned and sold season costumes, and under it the guide, the information
    // line and the wear, full-view and buy buttons of the selected one. Hidden until its tab is chosen.
    private static UiNode SpecialInventory() =>
        Ui.Node("UIDatingSpecialInventory").Stretch(300f, 30f, 20f, 160f).Active(false).With<UIDatingSpecialInventory>().Children(
            LobbyUi.Text("tf_msg", "", 20f, LobbyUi.Muted).Anchor(0.5f, 1f).Pos(0f, -16f).Size(900f, 30f),
            Ui.Node("list").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -40f).Size(0f, 210f).Child(
                Ui.Node("scrollView").Stretch().Child(
                    Ui.Node("grid").Anchors(0.5f, 0f, 0.5f, 1f).Pivot(0.5f, 0.5f).Size(10f, 0f)
                        .With<HorizontalLayoutGroup>(static row =>
                        {
                            row.Spacing = 14f;
                            // This row is centred, unlike the costume page's: "grid" is anchored
                            // and pivoted in the middle, so it grows evenly to both sides. Two
                            // items 150 wide make 314, from -157 to 157.
                            row.ChildAlignment = TextAnchor.MiddleCenter;
                            // As in the costume row, items keep their own size and spare room is
                            // not shared out among them.
                            row.ChildControlWidth = false;
                            row.ChildControlHeight = false;
                            row.ChildForceExpandWidth = false;
                            row.ChildForceExpandHeight = false;
                        })
                        .With<ContentSizeFitter>(static fitter => fitter.HorizontalFit = FitMode.PreferredSize))),
            Ui.Node("pos").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 260f).Children(
                Ui.Node("info").Anchor(0.5f, 0f).Pos(0f, 170f).Size(800f, 60f)
                    .Child(LobbyUi.Text("lbInfo", "", 20f, LobbyUi.Cream).Stretch()),
                PageButton("btn_select").Anchor(0.5f, 0f).Pos(-240f, 50f).Active(false),
                PageButton("btn_fillView").Anchor(0.5f, 0f).Pos(0f, 50f).Active(false),
                PageButton("btn_skip_pay").Anchor(0.5f, 0f).Pos(240f, 50f).Active(false)
                    .Child(LobbyUi.Text("tf_pay", "", 20f, LobbyUi.GoldText).Anchor(0.5f, 0f).Pos(0f, -22f).Size(200f, 30f))));

    /// <summary>
    /// Makes the season page's three buttons alike. They are 220 wide and stand at -240, 0 and 240,
    /// which leaves 20 between neighbours. The caption starts empty under the name "tf"; the buy
    /// button also gets a "tf_pay" line centred 22 below its lower edge, so that button needs free
    /// space beneath it.
    /// </summary>
    private static UiNode PageButton(string name) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).Size(220f, 64f).With<Button>()
            .Child(LobbyUi.Text("tf", "", 22f, LobbyUi.Cream).Stretch(8f, 4f, 8f, 6f));
}

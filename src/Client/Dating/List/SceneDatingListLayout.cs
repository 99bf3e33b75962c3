using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The dating list's sub-screen: the lobby backdrop, the title bar with the way back, and the page whose
/// horizontal scroll view holds the character slots; and the slot template, a tall card with the character's
/// figure, its name plate, age, costume, time left, lobby-character mark, partner label and alert.
/// </summary>
public static class SceneDatingListLayout
{
    public const float SlotWidth = 220f;
    public const float SlotHeight = 440f;

    public static Node Build() =>
        Ui.Node(SceneDatingList.SceneName).Stretch().With<SceneDatingList>().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Image("title", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f).Children(
                    LobbyUi.Text("tf_title", "", 34f, LobbyUi.GoldText).Size(600f, 60f),
                    LobbyUi.Button("btn_back", "btn_dark", "back").Anchor(0f, 0.5f).Pos(90f, 0f).Size(140f, 56f)),
                Ui.Node("UIDatingList").Stretch(30f, 30f, 30f, 110f).With<UIDatingList>().Child(ScrollView()))
            .Build();

    public static Node BuildSlot() =>
        Ui.Image("slot_dating", ArtNames.Panel("dark"), ImageType.Sliced).Size(SlotWidth, SlotHeight).With<Button>().With<SlotDating>().With<ViewCostumeChangeEffect>().Children(
                CharacterLayout.Build("interactionGirlChar", 180f, 250f).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -16f),
                Ui.Image("Fx_Date_Change_Cloth", ArtNames.Panel("light"), ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -16f).Size(180f, 250f).Color(1f, 1f, 1f, 0.35f).NoRaycast().Active(false),
                Ui.Node("ui").Stretch().Children(
                    Ui.Image("spr_title", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 0f).Pos(0f, 150f).Size(200f, 44f).NoRaycast(),
                    Ui.Node("title").Anchor(0.5f, 0f).Pos(0f, 150f).Size(200f, 44f).Children(
                        LobbyUi.Text("tf_title", "", 24f, Color.White).Pos(-30f, 0f).Size(110f, 40f),
                        LobbyUi.Text("tf_age", "", 18f, Color.White).Pos(55f, 0f).Size(80f, 40f)),
                    LobbyUi.Text("tf_costume", "", 17f, LobbyUi.Muted).Anchor(0.5f, 0f).Pos(0f, 112f).Size(200f, 30f),
                    Ui.Node("viewDatingLeftSec").Anchor(0.5f, 0f).Pos(0f, 74f).Size(200f, 32f).With<ViewDatingLeftSec>()
                        .Child(LobbyUi.Text("tf_leftSec", "", 20f, Color.White).Stretch()),
                    Ui.Node("Select").Anchor(0.5f, 0f).Pos(0f, 36f).Size(200f, 30f).Active(false)
                        .Child(LobbyUi.Label("text", "dating_lobby_character", 17f, LobbyUi.GoldText).Stretch()),
                    Ui.Image("spr_collaboration", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(0f, 1f).Pos(46f, -20f).Size(76f, 26f).NoRaycast()
                        .Child(LobbyUi.Label("text", "dating_partner", 14f, Color.Black).Stretch()),
                    Ui.Image("spr_alert", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pos(-16f, -16f).Size(24f, 24f).NoRaycast().Active(false),
                    CostumeStripLayout.Button().Anchor(1f, 1f).Pos(-40f, -52f)))
            .Build();

    private static UiNode ScrollView() =>
        Ui.Node("scrollView").Stretch()
            .Children(Ui.Image("Viewport").Stretch().Color(1f, 1f, 1f, 0.01f).With<RectMask>().Child(
                Ui.Node("Content").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Size(10f, 0f)
                    .With<HorizontalLayoutGroup>(static row =>
                    {
                        row.Spacing = 16f;
                        row.ChildAlignment = TextAnchor.MiddleLeft;
                        row.ChildControlWidth = false;
                        row.ChildControlHeight = false;
                        row.ChildForceExpandWidth = false;
                        row.ChildForceExpandHeight = false;
                    })
                    .With<ContentSizeFitter>(static fitter => fitter.HorizontalFit = FitMode.PreferredSize)))
            .With<ScrollRect>(static scroll =>
            {
                scroll.Vertical = false;
                scroll.MovementType = ScrollMovementType.Clamped;
            })
            .Do(static node =>
            {
                var scroll = node.GetComponent<ScrollRect>()!;
                scroll.Viewport = node.Find("Viewport");
                scroll.Content = node.Find("Viewport/Content");
            });
}

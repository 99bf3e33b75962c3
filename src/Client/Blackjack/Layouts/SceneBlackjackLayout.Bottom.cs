/*
 * Builds the bar along the bottom edge of the table. A spectator's line and a playing part fill
 * the same area, and the playing part again holds two groups in one place, betting and action.
 * They are all built active and nothing here chooses between them, so showing one means hiding the
 * others at run time. The words are looked up while the bar is built.
 */
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

public static partial class SceneBlackjackLayout
{
    /// <summary>
    /// The row's start of -180 and step of 90 centre exactly five buttons (-180, -90, 0, 90, 180);
    /// another count needs a new start and perhaps a wider row.
    /// </summary>
    public const int ChipButtons = 5;

    /// <summary>The bottom bar: the spectator's line, and the player's betting and action groups.</summary>
    private static UiNode Bottom()
    {
        var chips = Ui.Node("chips").Pos(-40, 8).Size(500, 80);
        for (int i = 0; i < ChipButtons; i++)
        {
            // Both faces use the child names Image_Chip and Text_Chip, so a lookup differs only in
            // its "on" or "off" prefix. The five start with the same chip picture and no text.
            chips.Child(Ui.Node("chip_" + i).Pos(-180 + i * 90, 0).Size(70, 70).With<BJ_BettingChipButton>().Children(
                Ui.Node("on").Stretch().Children(
                    Ui.Button("Image_Chip", ArtNames.Chip(1000)).Stretch(),
                    Ui.Text("Text_Chip", "", 15f).Rect(0, -38, 90, 18).Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                Ui.Node("off").Stretch().Children(
                    Ui.Image("Image_Chip", ArtNames.Chip(1000)).Stretch().Color(0.4f, 0.4f, 0.4f, 0.7f).NoRaycast(),
                    Ui.Text("Text_Chip", "", 15f).Rect(0, -38, 90, 18).Color(0.55f, 0.55f, 0.6f))));
        }
        // The groups are spaced 10 units apart: the chip row ends at 210, btn_cancel covers 305 to
        // 435 and btn_start begins at 445. img_select follows the chips so that it is drawn over
        // them, and has no position of its own here.
        var betting = Ui.Node("go_bet").Stretch().With<BJ_UIBettingButtons>().Children(
            chips,
            Ui.Image("img_select", BlackjackArt.Glow).Size(96, 30).NoRaycast(),
            BJ_Ui.TwoFaced("btn_start", "gold", BJ_Ui.Say("blackjack_btn_deal"), 520, 8, 150, 56).With<BJ_BtnEnable>(),
            BJ_Ui.TwoFaced("btn_cancel", "red", BJ_Ui.Say("blackjack_btn_clear"), 370, 8, 130, 50).With<BJ_BtnEnable>(),
            BJ_Ui.TwoFaced("btn_pass", "blue", BJ_Ui.Say("blackjack_btn_pass"), -520, 8, 130, 50).With<BJ_BtnEnable>(),
            Ui.Node("BJ_BtnAutoRebet").Pos(-380, 8).Size(130, 40).With<BJ_BtnAutoRebet>().Child(
                Ui.Node("toggle").Stretch().Children(
                    Ui.Image("box", ArtNames.Panel("dark"), ImageType.Sliced).Rect(-46, 0, 32, 32),
                    Ui.Image("check", BlackjackArt.Check).Rect(-46, 0, 26, 26).NoRaycast(),
                    BJ_Ui.Label("tf", BJ_Ui.Say("blackjack_auto_rebet"), 13f, 18, 0, 100, 20))
                    .Do(static n =>
                    {
                        // Added after the children, because the two lookups below search under
                        // this node.
                        var toggle = n.AddComponent<Toggle>();
                        toggle.Graphic = n.Find("check")?.GetComponent<Image>();
                        toggle.TargetGraphic = n.Find("box")?.GetComponent<Image>();
                    })));
        // Buttons 160 wide at a step of 180 leave gaps of 20.
        var action = Ui.Node("go_action").Stretch().With<BJ_UIActionButtons>().Children(
            Action("btn_hit", "green", BJ_Ui.Say("blackjack_btn_hit"), -360),
            Action("btn_stand", "red", BJ_Ui.Say("blackjack_btn_stand"), -180, reservation: true),
            Action("btn_double", "gold", BJ_Ui.Say("blackjack_btn_double"), 0),
            Action("btn_split", "blue", BJ_Ui.Say("blackjack_btn_split"), 180),
            Action("btn_surrender", "purple", BJ_Ui.Say("blackjack_btn_surrender"), 360));
        // Anchored to both bottom corners with a width delta of 0, the bar is as wide as its
        // parent; its centre at 49 puts its 98 units of height exactly on the bottom edge.
        return Ui.Node("BJ_UIBottom").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0.5f).Size(0, 98).Pos(0, 49).With<BJ_UIBottom>().Children(
            Ui.Image("spr_bg", BlackjackArt.Bar, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Node("go_watching").Stretch().Child(BJ_Ui.Label("tf", BJ_Ui.Say("blackjack_watching"), 20f, 0, 0, 600, 40)),
            Ui.Node("go_playing").Stretch().Children(betting, action));
    }

    private static UiNode Action(string name, string family, string word, float x, bool reservation = false)
    {
        var button = BJ_Ui.TwoFaced(name, family, word, x, 0, 160, 58).With<BJ_ActionButton>();
        // Only the stand button asks for this extra toggle.
        if (reservation)
        {
            button.Do(static n =>
            {
                // As a child of the "on" face, the toggle disappears with it when the button shows
                // its disabled face.
                var on = n.Find("on")!;
                var toggle = new Node("toggle", on);
                toggle.Rect.SizeDelta = new System.Numerics.Vector2(150, 24);
                // The button reaches 29 above its centre and the toggle starts at 44 - 12 = 32, so
                // they don't overlap.
                toggle.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 44);
                var box = toggle.AddComponent<Image>();
                box.SpriteName = ArtNames.Panel("dark");
                box.Type = ImageType.Sliced;
                var label = new Node("tf", toggle);
                label.Rect.SetAnchors(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
                label.Rect.SizeDelta = System.Numerics.Vector2.Zero;
                var text = label.AddComponent<Text>();
                text.Content = BJ_Ui.Say("blackjack_stand_reserve");
                text.FontSize = 11f;
                var t = toggle.AddComponent<Toggle>();
                t.TargetGraphic = box;
            });
        }
        return button;
    }
}

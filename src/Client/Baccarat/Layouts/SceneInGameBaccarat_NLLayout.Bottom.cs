/*
 * Builds the strip along the bottom edge, where a seated player's bet bar and the panel for a
 * player without a seat take turns. BottomLayer puts both under one parent as go_bet and
 * go_watching and gives that parent an Animator, whose two clips from BottomController slide one
 * panel in while the other drops out. The clips reach the panels by those child names, so a rename
 * has to be made in both places. BetBar holds the live buttons and chip toggles, while Watching
 * repeats four of the buttons as plain pictures through Copy.
 */
using Cardlume.Core.Art;

namespace Cardlume.Baccarat;

public static partial class SceneInGameBaccarat_NLLayout
{
    /// <summary>
    /// BetBar places the chips from x = -560 in steps of 72, so the five stand at -560, -488, -416,
    /// -344 and -272. A sixth would be centred at -200 and reach -168, over the left edge of
    /// btn_betCancel at -175.
    /// </summary>
    public const int ChipToggles = 5;
    /// <summary>
    /// Must carry a whole panel below the edge. The bar's centre is 35 above it and go_doubleup
    /// reaches 51 above that centre, so 86 has to be cleared; a taller badge needs a longer slide.
    /// </summary>
    public const float PanelSlide = 90f;

    /// <summary>The bottom bar: the bet bar for a seated player and the watching panel, which slide in turn.</summary>
    private static UiNode BottomLayer() =>
        Ui.Node("UI_Bottom").Stretch().Child(
            Ui.Node("BCR_NL_UIBaccaratBottom").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0.5f).Pos(0f, 35f).Size(0f, 70f).Children(
                    Ui.Node("go_bet").Stretch().Child(BetBar()),
                    Watching())
                .With<Animator>(a =>
                {
                    a.Controller = BottomController();
                    // With the animator off no clip moves the panels, and both rest at y = 0, one
                    // over the other, until it is enabled and a state plays.
                    a.Enabled = false;
                })
                .With<BCR_NL_UIBottom>());

    private static UiNode BetBar()
    {
        var children = new List<UiNode> { Ui.Image("bg", BaccaratArt.Badge, ImageType.Sliced).Stretch(8f, 4f, 8f, 4f).Color(BaccaratUi.Shade).NoRaycast() };
        for (int i = 0; i < ChipToggles; i++)
        {
            children.Add(ChipToggle("toggle" + (i + 1)).Pos(-560f + i * 72f, 0f));
        }
        children.Add(BaccaratUi.TwoLook("btn_betCancel", "red", "", 130f, 50f).Pos(-110f, 0f).With<BCR_NL_BtnEnable>());
        children.Add(BaccaratUi.TwoLook("btn_betAgin", "blue", "", 130f, 50f).Pos(40f, 0f).With<BCR_NL_BtnEnable>());
        // Takes the same rectangle as btn_betAgin, so the two cannot be readable at once; a change
        // to one position belongs in both lines.
        children.Add(BaccaratUi.TwoLook("btn_betStart", "green", "", 130f, 50f).Pos(40f, 0f).With<BCR_NL_BtnEnable>());
        children.Add(BaccaratUi.TwoLook("btn_betDoubleup", "purple", "", 130f, 50f).Pos(190f, 0f).With<BCR_NL_BtnEnable>());
        children.Add(BaccaratUi.TwoLook("btn_betPass", "gold", "", 130f, 50f).Pos(340f, 0f).With<BCR_NL_BtnEnable>());
        children.Add(Ui.Node("go_doubleup").Pos(190f, 40f).Size(90f, 22f).Children(
            Ui.Image("bg", BaccaratArt.Badge, ImageType.Sliced).Stretch().Color(new Color(0.3f, 0.1f, 0.45f, 0.95f)).NoRaycast(),
            BaccaratUi.Label("tf_doubleup", "", 14f, BaccaratUi.Gold, bold: true).Stretch()));
        return Ui.Node("UIBaccaratBet").Stretch().Children([.. children])
            .With<ToggleGroup>(g => g.AllowSwitchOff = false)
            .With<BCR_NL_UIBet>()
            .Do(static n =>
            {
                // The group sits on the bar's root, out of reach of ChipToggle, so the toggles are
                // joined to it here once they are all children. Sharing it makes choosing one chip
                // release the others, and AllowSwitchOff = false keeps the chosen chip from being
                // clicked off. The true argument also takes in inactive toggles.
                var group = n.GetComponent<ToggleGroup>();
                foreach (var toggle in n.GetComponentsInChildren<Toggle>(true))
                {
                    toggle.Group = group;
                }
            });
    }

    /// <summary>A chip toggle: the chip (lit when I can afford it), its label, and the ring of the chosen chip.</summary>
    private static UiNode ChipToggle(string name) =>
        Ui.Image(name).Size(64f, 64f).Color(0f, 0f, 0f, 0.001f).Children(
                Ui.Image("check", BaccaratArt.SeatGlow).Pos(0f, 5f).Size(60f, 60f).Color(BaccaratUi.Gold).NoRaycast(),
                Ui.Node("on").Stretch().Children(
                    Ui.Image("chip", BaccaratArt.ChipMax).Pos(0f, 5f).Size(48f, 48f).NoRaycast(),
                    BaccaratUi.Label("tf", "", 11f, Color.White, bold: true).Pos(0f, -26f).Size(64f, 14f)),
                Ui.Node("off").Stretch().Children(
                    Ui.Image("chip", BaccaratArt.ChipMax).Pos(0f, 5f).Size(48f, 48f).Color(0.35f, 0.35f, 0.35f).NoRaycast(),
                    BaccaratUi.Label("tf", "", 11f, BaccaratUi.Dim).Pos(0f, -26f).Size(64f, 14f)))
            .With<Toggle>()
            .With<BCR_NL_BtnEnable>()
            .Do(static n => n.GetComponent<Toggle>()!.Graphic = n.Find("check")?.GetComponent<Image>());

    /// <summary>The panel of a player without a seat, with the bar's buttons shown as a picture of what sitting offers.</summary>
    private static UiNode Watching() =>
        Ui.Node("go_watching").Stretch().Children(
            Ui.Image("bg", BaccaratArt.Badge, ImageType.Sliced).Stretch(8f, 4f, 8f, 4f).Color(BaccaratUi.Shade).NoRaycast(),
            Ui.Node("content").Pos(-330f, 0f).Size(560f, 60f).Children(
                BaccaratUi.Label("tf_title", "", 20f, BaccaratUi.Gold, bold: true).Pos(0f, 12f).Size(560f, 26f),
                BaccaratUi.Label("tf_msg", "", 15f, BaccaratUi.Pale).Pos(0f, -14f).Size(560f, 22f)),
            Copy("btn_betCancel", -110f), Copy("btn_betAgin", 40f), Copy("btn_betDoubleup", 190f), Copy("btn_betStart", 340f));

    /// <summary>
    /// Has the size of a live button but no button component, and its image ignores raycasts. The
    /// names repeat those in the bet bar, so a search by name has to start inside the right panel.
    /// </summary>
    private static UiNode Copy(string name, float x) =>
        Ui.Image(name, ArtNames.Button("dark"), ImageType.Sliced).Pos(x, 0f).Size(130f, 50f).NoRaycast()
            .Child(BaccaratUi.Label("tf", "", 20f, BaccaratUi.Dim, bold: true).Stretch());

    /// <summary>The bar's two states: "bet" slides the bet bar up and the watching panel away, "watching" the reverse.</summary>
    private static AnimatorController BottomController()
    {
        var controller = new AnimatorController("bcr_bottom");
        controller.AddState(BCR_NL_UIBottom.StateBet, Slide(BCR_NL_UIBottom.StateBet, "go_bet", "go_watching"));
        controller.AddState(BCR_NL_UIBottom.StateWatching, Slide(BCR_NL_UIBottom.StateWatching, "go_watching", "go_bet"));
        return controller;
    }

    /// <summary>
    /// Both curves run over the same 0.3 seconds: the shown panel goes from -90 to 0 and the hidden
    /// one from 0 to -90. The start values are fixed, not read from the panels, so a state expects
    /// the opposite one to be in place; played twice, it first jumps both back.
    /// </summary>
    private static AnimationClip Slide(string name, string shown, string hidden) =>
        new AnimationClip(name, 0.3f)
            .Curve(shown, ClipProperty.PositionY, new AnimationCurve(new Keyframe(0f, -PanelSlide), new Keyframe(0.3f, 0f)))
            .Curve(hidden, ClipProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, -PanelSlide)));
}

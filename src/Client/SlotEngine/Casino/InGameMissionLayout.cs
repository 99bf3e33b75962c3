/*
 * Builds a fresh node tree on each call and hands it back without keeping a reference, so state
 * lives in the components attached to the nodes. ViewInGameMission sits on the panel's content and
 * UIInGameMission on the root. Most texts start empty and the mission's looks are separate sibling
 * nodes over the same area, all built active, so choosing between them is left to run time.
 * SceneLauncherR.CreateUI parents a registered bar under the machine's "Slot_UI" and sets its
 * sorting order.
 */
using Cardlume.Rewards;

namespace Cardlume.SlotEngine;

/// <summary>
/// The in-game mission bar of the casino layer: a panel on the right edge under the top bar holding the mission view of the in-game overlay (phase and
/// clears, gauge, what is missing, the completed and all-clear looks, the shortcut to another machine, the bet lock).
/// </summary>
public static class InGameMissionLayout
{
    /// <summary>
    /// Same text as SceneLauncherR.BarMission, the key CreateUI looks up. A builder registered
    /// under another text is not found, and the machine then gets no mission bar.
    /// </summary>
    public const string Name = "UIInGame_Mission";
    /// <summary>
    /// The insets in Build are taken from this width: "progress", inset 12 on both sides, is 260 -
    /// 24 = 236 wide.
    /// </summary>
    public const float Width = 260f;

    /// <summary>
    /// Marks the phase, the count, the gauge fill and both completion texts; the supporting texts
    /// use Cream.
    /// </summary>
    private static readonly Color Gold = new(0.98f, 0.71f, 0.18f, 1f);
    private static readonly Color Cream = new(1f, 0.95f, 0.82f, 1f);

    /// <summary>
    /// The offset of 14 under the top bar repeats SlotCasinoLayout.MissionTop, so change both
    /// together. The looks start 40 down to clear the 34 high phase row. Order matters among
    /// siblings: "missionLock" follows the looks and btn_info so that its shade covers them, while
    /// btn_close comes after it and stays on top. btn_open is outside "siedUI", so hiding that node
    /// leaves it visible. "tf_complete" occurs under both "complete" and "allclear"; look it up
    /// through its parent.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(Name, SceneLauncherR.BarSortingOrder).Anchors(1f, 1f, 1f, 1f).Pivot(1f, 1f)
            .Pos(-8f, -SlotHudLayout.TopHeight - 14f).Size(Width, 150f).Children(
                Ui.Node("siedUI").Stretch().Child(
                    Ui.Node("go").Stretch().With<ViewInGameMission>().Children(
                        Ui.Image("bg", SlotHudArt.Plate, ImageType.Sliced).Stretch().Color(0.25f, 0.14f, 0.08f).NoRaycast(),
                        Ui.Image("bg_circle", SlotHudArt.Glow).Anchor(0f, 0.5f).Pos(44f, -14f).Size(72f, 72f).Color(0.55f, 0.36f, 0.18f).NoRaycast(),
                        Ui.Node("phase").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 34f).Children(
                            Ui.Text("tf_phase", "", 20f, TextAnchor.MiddleLeft).Stretch(12f, 0f, 0f, 0f).Color(Gold).NoRaycast(),
                            Ui.Text("tf_stage", "", 20f, TextAnchor.MiddleRight).Stretch(0f, 0f, 12f, 0f).Color(Cream).NoRaycast()),
                        Ui.Node("progress").Stretch(12f, 40f, 12f, 12f).Children(
                            Ui.Image("gague_bg").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 4f).Size(0f, 16f).Color(0.12f, 0.07f, 0.04f).NoRaycast(),
                            Ui.Image("gague_bar").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 4f).Size(0f, 16f).Color(Gold).NoRaycast()
                                .Configure<Image>(static gauge =>
                                {
                                    // Only a filled image is drawn in proportion to its fill
                                    // amount; the bar keeps its full size over gague_bg.
                                    gauge.Type = ImageType.Filled;
                                    // Makes the fill grow along the width: an amount of 0.25 draws
                                    // 59 of the 236.
                                    gauge.FillMethod = FillMethod.Horizontal;
                                }),
                            Ui.Image("img_gift", SlotHudArt.Round("info")).Anchor(0f, 0.5f).Pos(32f, 14f).Size(44f, 44f).NoRaycast(),
                            Ui.Text("tf_percent", "", 22f, TextAnchor.MiddleRight).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 28f).Color(Cream).NoRaycast()),
                        Ui.Node("count").Stretch(72f, 40f, 12f, 30f).Children(
                            Ui.Text("tf_count", "", 24f, TextAnchor.MiddleLeft).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 26f).Color(Gold).NoRaycast(),
                            Ui.Text("tf_info", "", 16f, TextAnchor.UpperLeft).Stretch(0f, 28f, 0f, 0f).Color(Cream).NoRaycast()),
                        Ui.Node("complete").Stretch(72f, 40f, 12f, 30f).Children(
                            Ui.Image("check", SlotHudArt.Round("max")).Anchor(0f, 0.5f).Pos(20f, 0f).Size(36f, 36f).NoRaycast(),
                            Ui.Text("tf_complete", "COMPLETE", 22f, TextAnchor.MiddleLeft).Stretch(44f, 0f, 0f, 0f).Color(Gold).NoRaycast()),
                        Ui.Node("move").Stretch(12f, 40f, 12f, 12f).Children(
                            Ui.Node("img_icon").Anchor(0f, 0.5f).Pos(32f, 0f).Size(56f, 56f).With<RawImage>(),
                            Ui.Text("tf_move", "PLAY THIS MACHINE", 17f, TextAnchor.UpperLeft).Stretch(68f, 6f, 0f, 40f).Color(Cream).NoRaycast(),
                            Ui.Button("btn_move", SlotHudArt.Plate).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-44f, 0f).Size(90f, 32f)
                                .Child(Ui.Text("label", "GO", 18f).Stretch().NoRaycast())),
                        Ui.Node("allclear").Stretch(12f, 40f, 12f, 12f).Children(
                            Ui.Text("tf_complete", "", 20f).Anchors(0f, 0.5f, 1f, 1f).Stretch(0f, 0f, 0f, 0f).Color(Gold).NoRaycast(),
                            Ui.Text("tf_resetTime", "", 16f).Anchors(0f, 0f, 1f, 0.5f).Stretch(0f, 0f, 0f, 0f).Color(Cream).NoRaycast()),
                        Ui.Button("btn_info", SlotHudArt.Round("info")).Anchor(1f, 0f).Pos(-22f, 22f).Size(34f, 34f),
                        Ui.Node("missionLock").Stretch().Children(
                            Ui.Image("shade").Stretch().Color(0f, 0f, 0f, 0.6f),
                            Ui.Text("tf_lock", "", 22f).Stretch(0f, 0f, 0f, 34f).Color(Cream).NoRaycast()),
                        Ui.Button("btn_close", SlotHudArt.Round("minus")).Anchor(0f, 0f).Pos(22f, 22f).Size(34f, 34f))),
                Ui.Button("btn_open", SlotHudArt.Round("plus")).Anchor(1f, 1f).Pos(-28f, -28f).Size(48f, 48f))
            .With<UIInGameMission>()
            .Build();
}

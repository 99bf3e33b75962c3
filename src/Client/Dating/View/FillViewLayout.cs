/*
 * Builds the node tree that SceneDatingFillView drives. That component finds its parts by path in
 * OnWake, so a node renamed or moved here must be changed there too, or its field stays null. Both
 * drawers start at the closed offsets the component defines, matching its flags, which start as
 * false.
 */
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The full view's sub-screen: the backdrop, the close button, the large character in the middle with its
/// costume-change flash and shadow, the expression drawer at the left with its four buttons and highlight, and
/// the costume drawer at the right whose scroll view receives the costume strip.
/// </summary>
public static class FillViewLayout
{
    /// <summary>
    /// Ordered by expression index: entry 0 labels btn01, whose click calls ShowEmo(0), and that
    /// builds the same key from index + 1 for its toast.
    /// </summary>
    private static readonly string[] EmoKeys =
        ["dating_fill_view_emoticon1", "dating_fill_view_emoticon2", "dating_fill_view_emoticon3", "dating_fill_view_emoticon4"];

    /// <summary>
    /// Each toggle button sits beside its "move" node, not inside it, so it stays in reach when the
    /// drawer slides away. The expression highlight hangs from the root because its world position
    /// is set every frame; at 184 by 66 it shows 2 units at the sides and 3 above and below a 180
    /// by 60 button. FillViewZoom scales posMiddle1 and measures its limit on posMiddle2.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneDatingFillView.SceneName).Stretch().With<SceneDatingFillView>().With<FillViewZoom>().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Image("fx_PartnerFull_PokerSymbol_BG", ArtNames.Panel("purple"), ImageType.Sliced).Stretch(60f, 40f, 60f, 40f).Color(1f, 1f, 1f, 0.15f).NoRaycast(),
                Ui.Image("panlShadow", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 0f).Pos(0f, 40f).Size(300f, 30f).Color(0f, 0f, 0f, 0.4f).NoRaycast(),
                Ui.Node("posMiddle1").Anchor(0.5f, 0.5f).Size(360f, 600f).Child(
                    Ui.Node("posMiddle2").Stretch().Children(
                        CharacterLayout.Build("interactionGirlChar", 340f, 580f).Anchor(0.5f, 0.5f),
                        Ui.Image("Fx_Partner_fullShot_Change_Cloth", ArtNames.Panel("light"), ImageType.Sliced).Stretch().Color(1f, 1f, 1f, 0.3f).NoRaycast().Active(false))),
                Ui.Image("image_notFound", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 0.5f).Size(200f, 60f).NoRaycast().Active(false)
                    .Child(LobbyUi.Label("tf", "dating_fill_view", 18f, LobbyUi.Muted).Stretch()),
                Ui.Node("imageLoader").Size(1f, 1f).NoRaycast().With<RawImage>(picture => picture.Color = new Color(1f, 1f, 1f, 0f)).With<ImageLoader>(),
                LobbyUi.Button("btn_close", "btn_dark", "back").Anchor(0f, 1f).Pos(90f, -42f).Size(140f, 56f),
                Ui.Node("buttons").Anchor(0f, 0.5f).Pos(120f, -50f).Size(200f, 560f).Child(
                    Ui.Node("widget").Stretch().Children(
                        Ui.Node("move").Stretch().Pos(0f, SceneDatingFillView.EmoClosedY).Children(
                            EmoButton(0).Pos(0f, 150f), EmoButton(1).Pos(0f, 70f), EmoButton(2).Pos(0f, -10f), EmoButton(3).Pos(0f, -90f)),
                        LobbyUi.Button("btn_toggleEMO", "btn_dark", "dating_fill_view_emoticon1").Anchor(0.5f, 1f).Pos(0f, -20f).Size(180f, 50f))),
                Ui.Image("Fx_Partner_Expression", ArtNames.Panel("gold"), ImageType.Sliced).Size(184f, 66f).Color(1f, 1f, 1f, 0.35f).NoRaycast(),
                Ui.Node("costume").Anchor(1f, 0.5f).Pos(-120f, -20f).Size(200f, 600f).Child(
                    Ui.Node("widget").Stretch().Children(
                        Ui.Node("move").Stretch().Pos(0f, SceneDatingFillView.CostumeClosedY).Child(Ui.Node("Scroll View").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -90f).Size(120f, 500f)),
                        LobbyUi.Button("btn_toggleCostume", "btn_dark", "dating_costume").Anchor(0.5f, 1f).Pos(0f, -20f).Size(180f, 50f))))
            .Build();

    /// <summary>
    /// Index 0 gives "btn01" and index 3 "btn04", the names OnWake looks up.
    /// </summary>
    private static UiNode EmoButton(int emo) =>
        LobbyUi.Button("btn0" + (emo + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "btn_dark", EmoKeys[emo]).Size(180f, 60f);
}

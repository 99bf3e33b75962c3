using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The costume strip's templates: the strip, whose panelled column grows downwards from its top with the
/// thumbnails, and the thumbnail, a small card with the picture, its highlight frame and selection flash; and the
/// costume button a dating card carries.
/// </summary>
public static class CostumeStripLayout
{
    public const float ThumbWidth = 72f;
    public const float ThumbHeight = 92f;
    public const float NamePlateHeight = 34f;

    /// <summary>The dark plate under a thumbnail's name.</summary>
    public static readonly Color NamePlate = new(0.1f, 0.06f, 0.16f, 0.9f);

    public static Node BuildStrip() =>
        Ui.Node("uiCuotumMiniList").Pivot(0.5f, 1f).Size(ThumbWidth + 12f, 10f).With<UICostumeMiniList>()
            .Child(Ui.Image("grid", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(ThumbWidth + 12f, 10f)
                .With<VerticalLayoutGroup>(static column =>
                {
                    column.Padding = new RectOffset(6, 6, 6, 6);
                    column.Spacing = 6f;
                    column.ChildAlignment = TextAnchor.UpperCenter;
                    column.ChildControlWidth = false;
                    column.ChildControlHeight = false;
                    column.ChildForceExpandWidth = false;
                    column.ChildForceExpandHeight = false;
                })
                .With<ContentSizeFitter>(static fitter => fitter.VerticalFit = FitMode.PreferredSize))
            .Build();

    public static Node BuildThumb() =>
        Ui.Image("slot_costumeMini", ArtNames.Panel("purple"), ImageType.Sliced).Size(ThumbWidth, ThumbHeight).With<Button>().With<SlotCostumeMini>().Children(
                Ui.Image("spr", ArtNames.Panel("light"), ImageType.Sliced).Stretch(4f, 4f, 4f, 4f).NoRaycast(),
                Ui.Node("texture").Stretch(6f, 6f, 6f, 6f).With<RawImage>().NoRaycast().Active(false),
                Ui.Image("slotLight", ArtNames.Panel("gold"), ImageType.Sliced).Stretch().Color(1f, 1f, 1f, 0.45f).NoRaycast().Active(false),
                Ui.Image("Fx_Slot_SelectedLight_01", ArtNames.Panel("light"), ImageType.Sliced).Stretch(-4f, -4f, -4f, -4f).Color(1f, 1f, 1f, 0.25f).NoRaycast().Active(false),
                // The name stands on a dark plate across the card's foot, drawn over the highlight and its flash,
                // so that it reads over the light card, a costume picture and the worn costume's gold alike.
                Ui.Image("nameplate").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 4f).Size(-8f, NamePlateHeight)
                    .Color(NamePlate).NoRaycast(),
                LobbyUi.Text("tf_name", "", 13f, Color.White).Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 4f).Size(-10f, NamePlateHeight)
                    .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap))
            .Build();

    /// <summary>The costume button of a dating card.</summary>
    public static UiNode Button() =>
        Ui.Image("btn_costumeMini", "btn_dark", ImageType.Sliced).Size(64f, 40f).With<Button>().With<BtnCostumeMini>()
            .Child(LobbyUi.Label("text", "dating_costume", 14f, LobbyUi.Cream).Stretch(4f, 2f, 4f, 2f));
}

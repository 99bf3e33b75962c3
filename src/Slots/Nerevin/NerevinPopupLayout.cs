using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Nerevin;

/// <summary>Nerevin's free-spin popup, its free-spin transition and the pages of its pay table.</summary>
public static class NerevinPopupLayout
{
    /// <summary>The temple panel, pale gold titles edged in brown and an amber glow with a turning star.</summary>
    public static readonly ClassicPopupLook Look = new("nerevin", SubGameStateManager_Nerevin.PopupName, NerevinArt.Panel, new Color(0.06f, 0.02f, 0f, 0.7f),
        new Color(1f, 0.9f, 0.5f, 1f), new Color(0.3f, 0.15f, 0.02f, 1f), "fx_Nerevin_FreeSpin_Transition", TransitionParts);

    public static UiNode FreeSpinPopup() =>
        ClassicThemePopupLayout.FreeSpinPopup<PopFreeSpin_Nerevin>(Look,
            Ui.Image("book", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(-170f, 0f).Size(96f, 96f).NoRaycast(),
            Ui.Image("book2", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(170f, 0f).Size(96f, 96f).NoRaycast(),
            hintWidth: 640f);

    /// <summary>The multiple of the extra lines on the free-spin machine's frame ("Frame/title/imgResultLine"), hidden until a reel splits.</summary>
    public static UiNode ResultLine() =>
        Ui.Node("Frame").Stretch().NoRaycast().Child(
            Ui.Node("title").Stretch().NoRaycast().Child(
                Ui.Node("imgResultLine").Size(10f, 10f).NoRaycast().With<SlotFreeSpinResultLine_Nerevin>().Child(
                    Ui.Node("parent").Size(10f, 10f).NoRaycast().Children(
                        Gold(Ui.Text("text_resultline_image", "", 110f)).Pos(300f, 245f).Size(300f, 130f).NoRaycast().Active(false),
                        Gold(Ui.Text("text_resultline_image_end", "", 50f)).Pos(300f, 245f).Size(160f, 60f).NoRaycast().Active(false))
                    .Active(false))));

    /// <summary>The free-spin transition of the machine scene (under "Slot_UI/SlotTransFX").</summary>
    public static UiNode TransitionLayer() => ClassicThemePopupLayout.TransitionLayer(Look);

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (8, "5x 5000  4x 1000  3x 100  2x 5"), (7, "5x 2000  4x 400  3x 30"), (6, "5x 750  4x 100  3x 20"),
            (5, "5x 750  4x 100  3x 20"), (4, "5x 150  4x 40  3x 5"), (0, "5x 100  4x 25  3x 5") };
        var paysPage = PaysPage(Consts_Nerevin.MachineId, pays, Look.Text("pays_note"));
        var book = new List<UiNode>
        {
            Ui.Image("book", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(-300f, 120f).Size(120f, 120f).NoRaycast(),
            Ui.Text("bookText", Look.Text("feature_book"), 26f, TextAnchor.MiddleLeft).Pos(120f, 120f).Size(700f, 130f),
            Ui.Text("expandText", Look.Text("feature_expand"), 26f).Pos(0f, -110f).Size(960f, 110f),
        };
        return new[] { paysPage, Ui.Node("page_book").Stretch().Children([.. book]) };
    }

    private static UiNode[] TransitionParts() =>
    [
        Ui.Image("glow").Stretch().Color(0.8f, 0.5f, 0.15f, 0.45f).NoRaycast(),
        Turning(Ui.Image("star", NerevinArt.Sparkle).Size(900f, 900f).NoRaycast()),
    ];
}

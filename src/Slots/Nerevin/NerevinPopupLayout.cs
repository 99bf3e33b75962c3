using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Nerevin;

/// <summary>Nerevin's free-spin popup, its free-spin transition and the pages of its pay table.</summary>
public static class NerevinPopupLayout
{
    /// <summary>
    /// The temple panel, pale gold titles edged in brown and an amber glow with a turning star; a book either side of
    /// the count and the hint wider. The theme builds the free-spin popup itself, after the symbol-choice book.
    /// </summary>
    public static readonly ClassicThemePopup<PopFreeSpin_Nerevin> Popup = new(new("nerevin", SubGameStateManager_Nerevin.PopupName, NerevinArt.Panel, new Color(0.06f, 0.02f, 0f, 0.7f), new Color(1f, 0.9f, 0.5f, 1f), new Color(0.3f, 0.15f, 0.02f, 1f), "fx_Nerevin_FreeSpin_Transition", TransitionParts),
        static () => Ui.Image("book", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(-170f, 0f).Size(96f, 96f).NoRaycast(),
        static () => Ui.Image("book2", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(170f, 0f).Size(96f, 96f).NoRaycast(),
        PayTablePages, HintWidth: 640f);

    /// <summary>The multiple of the extra lines on the free-spin machine's frame ("Frame/title/imgResultLine"), hidden until a reel splits.</summary>
    public static UiNode ResultLine() =>
        Ui.Node("Frame").Stretch().NoRaycast().Child(
            Ui.Node("title").Stretch().NoRaycast().Child(
                Ui.Node("imgResultLine").Size(10f, 10f).NoRaycast().With<SlotFreeSpinResultLine_Nerevin>().Child(
                    Ui.Node("parent").Size(10f, 10f).NoRaycast().Children(
                        SlotThemePopupLayout.Gold(Ui.Text("text_resultline_image", "", 110f)).Pos(300f, 245f).Size(300f, 130f).NoRaycast().Active(false),
                        SlotThemePopupLayout.Gold(Ui.Text("text_resultline_image_end", "", 50f)).Pos(300f, 245f).Size(160f, 60f).NoRaycast().Active(false))
                    .Active(false))));

    private static IReadOnlyList<UiNode> PayTablePages(ClassicPopupLook look)
    {
        (int Id, string Pay)[] pays = { (8, "5x 5000  4x 1000  3x 100  2x 5"), (7, "5x 2000  4x 400  3x 30"), (6, "5x 750  4x 100  3x 20"),
            (5, "5x 750  4x 100  3x 20"), (4, "5x 150  4x 40  3x 5"), (0, "5x 100  4x 25  3x 5") };
        var paysPage = SlotThemePopupLayout.PaysPage(Consts_Nerevin.MachineId, pays, look.Text("pays_note"));
        var book = new List<UiNode>
        {
            Ui.Image("book", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(-300f, 120f).Size(120f, 120f).NoRaycast(),
            Ui.Text("bookText", look.Text("feature_book"), 26f, TextAnchor.MiddleLeft).Pos(120f, 120f).Size(700f, 130f),
            Ui.Text("expandText", look.Text("feature_expand"), 26f).Pos(0f, -110f).Size(960f, 110f),
        };
        return new[] { paysPage, Ui.Node("page_book").Stretch().Children([.. book]) };
    }

    private static UiNode[] TransitionParts() =>
    [
        Ui.Image("glow").Stretch().Color(0.8f, 0.5f, 0.15f, 0.45f).NoRaycast(),
        SlotThemePopupLayout.Turning(Ui.Image("star", NerevinArt.Sparkle).Size(900f, 900f).NoRaycast()),
    ];
}

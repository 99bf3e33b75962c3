using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Nerevin;

/// <summary>Nerevin's free-spin popup, its free-spin transition and the pages of its pay table.</summary>
public static class NerevinPopupLayout
{
    public static UiNode FreeSpinPopup() =>
        FreeSpinPopup<PopFreeSpin_Nerevin>(SubGameStateManager_Nerevin.PopupName, new Color(0.06f, 0.02f, 0f, 0.7f), [
                Transition("fx_Nerevin_FreeSpin_Transition"),
                StartScreen(NerevinArt.Panel, Title(SlotTextData.free_spins_won, 150f),
                    CountBox(
                        Ui.Image("book", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(-170f, 0f).Size(96f, 96f).NoRaycast(),
                        Ui.Image("book2", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(170f, 0f).Size(96f, 96f).NoRaycast(),
                        Gold(Ui.Text("textCount", "", 110f)).Stretch()),
                    Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_nerevin_free_spins_hint"), 24f).Pos(0f, -60f).Size(640f, 40f)),
                EndScreen(NerevinArt.Panel, Title(SlotTextData.total_win, 150f).Do(static n => n.Name = "textTotalWin"), Gold,
                    Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(620f, 80f))],
            ExtraPanel(NerevinArt.Panel, Gold));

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
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(Transition("fx_Nerevin_FreeSpin_Transition"));

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (8, "5x 5000  4x 1000  3x 100  2x 5"), (7, "5x 2000  4x 400  3x 30"), (6, "5x 750  4x 100  3x 20"),
            (5, "5x 750  4x 100  3x 20"), (4, "5x 150  4x 40  3x 5"), (0, "5x 100  4x 25  3x 5") };
        var paysPage = PaysPage(Consts_Nerevin.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_nerevin_pays_note"));
        var book = new List<UiNode>
        {
            Ui.Image("book", ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD)).Pos(-300f, 120f).Size(120f, 120f).NoRaycast(),
            Ui.Text("bookText", LocalizingManagerSlot.Get("slotmachine_nerevin_feature_book"), 26f, TextAnchor.MiddleLeft).Pos(120f, 120f).Size(700f, 130f),
            Ui.Text("expandText", LocalizingManagerSlot.Get("slotmachine_nerevin_feature_expand"), 26f).Pos(0f, -110f).Size(960f, 110f),
        };
        return new[] { paysPage, Ui.Node("page_book").Stretch().Children([.. book]) };
    }

    private static UiNode Transition(string name) =>
        Ui.Node(name).Stretch().NoRaycast().Children(
            Ui.Image("glow").Stretch().Color(0.8f, 0.5f, 0.15f, 0.45f).NoRaycast(),
            Turning(Ui.Image("star", NerevinArt.Sparkle).Size(900f, 900f).NoRaycast()))
        .Active(false);

    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, new Color(1f, 0.9f, 0.5f, 1f), new Color(0.3f, 0.15f, 0.02f, 1f));
}

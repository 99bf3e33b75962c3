/*
 * Describes Dunvale's popup parts as UI node trees, built by the engine's shared layout helpers
 * with this theme's pictures, colours and texts. DunvaleMachine builds the popup and the
 * transition into the scene and hands PayTablePages to the pay table's layout. Localized texts are
 * read when a tree is created.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Dunvale;

/// <summary>Dunvale's free-spin popup, its free-spin transition and the pages of its pay table.</summary>
public static class DunvalePopupLayout
{
    /// <summary>
    /// The type argument makes the inner call reach the engine's generic FreeSpinPopup instead of
    /// this method. "textCount" and "textInfo" start empty, as their content is known only once a
    /// round is played.
    /// </summary>
    public static UiNode FreeSpinPopup() =>
        FreeSpinPopup<PopFreeSpin_Dunvale>(SubGameStateManager_Dunvale.PopupName, new Color(0.01f, 0.05f, 0.03f, 0.7f), [
                StartScreen(DunvaleArt.Panel, Title(SlotTextData.free_spins_won, 150f),
                    CountBox(
                        Ui.Image("moon", ArtNames.Slot(Consts_Dunvale.MachineId, Consts_Dunvale.SYMBOL_SCATTER)).Pos(-180f, 0f).Size(100f, 100f).NoRaycast(),
                        Ui.Image("peak", ArtNames.Slot(Consts_Dunvale.MachineId, Consts_Dunvale.SYMBOL_WILD)).Pos(180f, 0f).Size(100f, 100f).NoRaycast(),
                        Bronze(Ui.Text("textCount", "", 110f))),
                    Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_dunvale_free_spins_hint"), 26f).Pos(0f, -60f).Size(560f, 40f)),
                EndScreen(DunvaleArt.Panel, Title(SlotTextData.total_win, 150f), Bronze,
                    Ui.Text("textInfo", "", 30f).Pos(0f, -45f).Size(620f, 60f))],
            ExtraPanel(DunvaleArt.Panel, Bronze));

    /// <summary>The free-spin transition of the machine scene (under "Slot_UI/SlotTransFX").</summary>
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(
            Ui.Node("fx_Dunvale_FreeSpin_Transition").Stretch().NoRaycast().Children(
                Ui.Image("dusk").Stretch().Color(0.1f, 0.25f, 0.2f, 0.5f).NoRaycast(),
                Ui.Image("moon", DunvaleArt.Glow).Size(900f, 900f).NoRaycast())
            .Active(false));

    /// <summary>
    /// The pays are typed in as text and not read from the client data, so a change to the pays has
    /// to be repeated here. Rows run from id 10 down to 5.
    /// </summary>
    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (10, "5x 944  4x 189  3x 47"), (9, "5x 283  4x 94  3x 28"), (8, "5x 212  4x 71  3x 24"),
            (7, "5x 142  4x 47  3x 19"), (6, "5x 118  4x 35  3x 14"), (5, "5x 71  4x 24  3x 9") };
        return SlotThemePopupLayout.PayTablePages(Consts_Dunvale.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_dunvale_pays_note"),
        [
            new("wild", ArtNames.Slot(Consts_Dunvale.MachineId, Consts_Dunvale.SYMBOL_WILD), 120f, 120f,
                LocalizingManagerSlot.Get("slotmachine_dunvale_feature_wild"), PictureX: -320f, TextX: 120f),
            new("scatter", ArtNames.Slot(Consts_Dunvale.MachineId, Consts_Dunvale.SYMBOL_SCATTER), -100f, 120f,
                LocalizingManagerSlot.Get("slotmachine_dunvale_feature_scatter"), PictureX: -320f, TextX: 120f),
        ]);
    }

    /// <summary>
    /// The class name in the call is needed: a bare Title would resolve to this two-argument method
    /// and not compile.
    /// </summary>
    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, DunvaleArt.BronzeLight, new Color(0.05f, 0.15f, 0.1f, 1f));

    /// <summary>
    /// Serves both as a direct call around a text and as the styling callback given to EndScreen
    /// and ExtraPanel, so its signature must fit both.
    /// </summary>
    private static UiNode Bronze(UiNode text) => Tinted(text, DunvaleArt.Bronze, new Color(0.25f, 0.15f, 0.02f, 1f));
}

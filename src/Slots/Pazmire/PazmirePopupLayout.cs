using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Pazmire;

/// <summary>Pazmire's free-spin popup, its free-spin transition (a burst of confetti) and the pages of its pay table.</summary>
public static class PazmirePopupLayout
{
    public const float TransitionSeconds = 1.4f;

    public static UiNode FreeSpinPopup() =>
        NewGenerationPopupLayout.FreeSpinPopup<PopFreeSpin_Pazmire>(PazmireArt.Panel, new Color(0.08f, 0.01f, 0.05f, 0.72f), Title, Golden,
            FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Pazmire.MachineId, 9), "wild", PazmireArt.Character),
            LocalizingManagerSlot.Get("slotmachine_pazmire_free_spins_hint"));

    /// <summary>The free-spin transition of the machine scene (under "Slot_UI/SlotTransFX").</summary>
    public static UiNode TransitionLayer() =>
        NewGenerationPopupLayout.TransitionLayer("fx_Pazmire_FreeSpin_Transition", PazmireArt.Confetti, TransitionSeconds);

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (7, "6x 200  5x 90  4x 40  3x 16"), (6, "6x 135  5x 60  4x 28  3x 12"), (5, "6x 95  5x 45  4x 23  3x 9"),
            (4, "6x 80  5x 40  4x 18  3x 8"), (3, "6x 45  5x 23  4x 12  3x 6"), (2, "6x 40  5x 20  4x 11  3x 5") };
        return SlotThemePopupLayout.PayTablePages(Consts_Pazmire.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_pazmire_pays_note"),
        [
            new("wild", PazmireArt.Character, 130f, 110f,
                LocalizingManagerSlot.Get("slotmachine_pazmire_feature_wild"), TextSize: 22f, TextWidth: 760f),
            new("scatter", ArtNames.Slot(Consts_Pazmire.MachineId, 9), -10f, 110f,
                LocalizingManagerSlot.Get("slotmachine_pazmire_feature_scatter"), TextSize: 22f, TextWidth: 760f),
            new("mystery", ArtNames.Slot(Consts_Pazmire.MachineId, 10), -140f, 90f,
                LocalizingManagerSlot.Get("slotmachine_pazmire_feature_mystery"), TextHeight: 80f, TextSize: 22f, TextWidth: 760f),
        ], noteWidth: 980f);
    }

    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, PazmireArt.GoldLight, new Color(0.3f, 0.03f, 0.08f, 1f));

    private static UiNode Golden(UiNode text) => Tinted(text, PazmireArt.Gold, new Color(0.3f, 0.12f, 0.02f, 1f));
}

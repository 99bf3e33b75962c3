using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's free-spin popup, its free-spin transition (a shower of gold) and the pages of its pay table.</summary>
public static class OrvantaPopupLayout
{
    public const float TransitionSeconds = 1.4f;

    public static UiNode FreeSpinPopup() =>
        NewGenerationPopupLayout.FreeSpinPopup<PopFreeSpin_Orvanta>(OrvantaArt.Panel, new Color(0.01f, 0.05f, 0.05f, 0.72f), Title, Golden,
            FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.SCATER), "wild", ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.WILD)),
            LocalizingManagerSlot.Get("slotmachine_orvanta_free_spins_hint"));

    public static UiNode TransitionLayer() =>
        NewGenerationPopupLayout.TransitionLayer("fx_Orvanta_FreeSpin_Transition", OrvantaArt.Shower, TransitionSeconds);

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (10, "5x 114  4x 57  3x 25"), (9, "5x 84  4x 40  3x 18"), (8, "5x 57  4x 28  3x 13"),
            (7, "5x 44  4x 22  3x 10"), (6, "5x 35  4x 18  3x 8"), (5, "5x 28  4x 13  3x 6") };
        return SlotThemePopupLayout.PayTablePages(Consts_Orvanta.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_orvanta_pays_note"),
        [
            new("wild", ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.WILD), 110f, 120f,
                LocalizingManagerSlot.Get("slotmachine_orvanta_feature_wild")),
            new("scatter", ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.SCATER), -90f, 120f,
                LocalizingManagerSlot.Get("slotmachine_orvanta_feature_scatter")),
        ], noteWidth: 980f);
    }

    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, OrvantaArt.GoldLight, new Color(0.03f, 0.12f, 0.12f, 1f));

    private static UiNode Golden(UiNode text) => Tinted(text, OrvantaArt.Gold, new Color(0.2f, 0.12f, 0.02f, 1f));
}

using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Quorline;

/// <summary>Quorline's free-spin popup, its free-spin transition (an aurora sweeping across) and the pages of its pay table.</summary>
public static class QuorlinePopupLayout
{
    public const float TransitionSeconds = 1.6f;

    public static UiNode FreeSpinPopup() =>
        NewGenerationPopupLayout.FreeSpinPopup<PopFreeSpin_Quorline>(QuorlineArt.Panel, new Color(0.02f, 0.02f, 0.1f, 0.72f), Title, Starlit,
            FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Quorline.MachineId, Consts_Quorline.SCATER), "wild", QuorlineArt.WildMulti(5)),
            LocalizingManagerSlot.Get("slotmachine_quorline_free_spins_hint"));

    /// <summary>The free-spin transition of the machine scene (under "Slot_UI/SlotTransFX").</summary>
    public static UiNode TransitionLayer() =>
        NewGenerationPopupLayout.TransitionLayer("fx_Quorline_FreeSpin_Transition", QuorlineArt.Aurora, TransitionSeconds);

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (10, "5x 700  4x 300  3x 120"), (9, "5x 550  4x 220  3x 85"), (8, "5x 450  4x 180  3x 70"),
            (7, "5x 350  4x 150  3x 55"), (6, "5x 300  4x 120  3x 45"), (5, "5x 250  4x 100  3x 40") };
        return SlotThemePopupLayout.PayTablePages(Consts_Quorline.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_quorline_pays_note"),
        [
            new("wild", ArtNames.Slot(Consts_Quorline.MachineId, Consts_Quorline.WILD), 130f, 110f,
                LocalizingManagerSlot.Get("slotmachine_quorline_feature_wild")),
            new("scatter", ArtNames.Slot(Consts_Quorline.MachineId, Consts_Quorline.SCATER), -10f, 110f,
                LocalizingManagerSlot.Get("slotmachine_quorline_feature_scatter")),
            new("badge", QuorlineArt.Badge, -140f, 80f,
                LocalizingManagerSlot.Get("slotmachine_quorline_feature_badge"), TextHeight: 80f),
        ]);
    }

    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, QuorlineArt.BrassLight, new Color(0.1f, 0.05f, 0.25f, 1f));

    private static UiNode Starlit(UiNode text) => Tinted(text, QuorlineArt.Brass, new Color(0.15f, 0.08f, 0.3f, 1f));
}

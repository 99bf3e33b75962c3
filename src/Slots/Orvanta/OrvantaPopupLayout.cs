using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's free-spin popup, its free-spin transition (a shower of gold) and the pages of its pay table.</summary>
public static class OrvantaPopupLayout
{
    /// <summary>
    /// The vault panel, gold titles edged in deep teal, counts in gold and a shower of gold for 1.4 s; the scatter and
    /// the wild beside the count; the pays with a wider note, then the wild and the scatter.
    /// </summary>
    public static readonly NewGenerationThemePopup<PopFreeSpin_Orvanta> Popup = new(new("orvanta", Consts_Orvanta.MachineId, OrvantaArt.Panel, new Color(0.01f, 0.05f, 0.05f, 0.72f), OrvantaArt.GoldLight, new Color(0.03f, 0.12f, 0.12f, 1f), OrvantaArt.Gold, new Color(0.2f, 0.12f, 0.02f, 1f), Consts_Orvanta.TransitionPath, OrvantaArt.Shower, 1.4f),
        static () => FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.SCATER), "wild", ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.WILD)),
        [(10, "5x 114  4x 57  3x 25"), (9, "5x 84  4x 40  3x 18"), (8, "5x 57  4x 28  3x 13"), (7, "5x 44  4x 22  3x 10"), (6, "5x 35  4x 18  3x 8"), (5, "5x 28  4x 13  3x 6")],
        static look =>
        [
            new("wild", ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.WILD), 110f, 120f, look.Text("feature_wild")),
            new("scatter", ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.SCATER), -90f, 120f, look.Text("feature_scatter")),
        ], NoteWidth: 980f);
}

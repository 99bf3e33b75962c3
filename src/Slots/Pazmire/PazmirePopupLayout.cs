using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>Pazmire's free-spin popup, its free-spin transition (a burst of confetti) and the pages of its pay table.</summary>
public static class PazmirePopupLayout
{
    /// <summary>
    /// The circus panel, gold titles edged in crimson, counts in gold and a burst of confetti for 1.4 s; the scatter
    /// and the ringmaster beside the count; six-reel pays with a wider note, then the wild, the scatter and the mystery.
    /// </summary>
    public static readonly NewGenerationThemePopup<PopFreeSpin_Pazmire> Popup = new(new("pazmire", Consts_Pazmire.MachineId, PazmireArt.Panel, new Color(0.08f, 0.01f, 0.05f, 0.72f), PazmireArt.GoldLight, new Color(0.3f, 0.03f, 0.08f, 1f), PazmireArt.Gold, new Color(0.3f, 0.12f, 0.02f, 1f), Consts_Pazmire.TransitionPath, PazmireArt.Confetti, 1.4f),
        static () => FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Pazmire.MachineId, Consts_Pazmire.SCATTER), "wild", PazmireArt.Character),
        [(7, "6x 200  5x 90  4x 40  3x 16"), (6, "6x 135  5x 60  4x 28  3x 12"), (5, "6x 95  5x 45  4x 23  3x 9"), (4, "6x 80  5x 40  4x 18  3x 8"), (3, "6x 45  5x 23  4x 12  3x 6"), (2, "6x 40  5x 20  4x 11  3x 5")],
        static look =>
        [
            new("wild", PazmireArt.Character, 130f, 110f, look.Text("feature_wild"), TextSize: 22f, TextWidth: 760f),
            new("scatter", ArtNames.Slot(Consts_Pazmire.MachineId, Consts_Pazmire.SCATTER), -10f, 110f, look.Text("feature_scatter"), TextSize: 22f, TextWidth: 760f),
            new("mystery", ArtNames.Slot(Consts_Pazmire.MachineId, Consts_Pazmire.MYSTERY), -140f, 90f, look.Text("feature_mystery"), TextHeight: 80f, TextSize: 22f, TextWidth: 760f),
        ], NoteWidth: 980f);
}

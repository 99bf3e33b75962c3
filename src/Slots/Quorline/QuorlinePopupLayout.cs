using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>Quorline's free-spin popup, its free-spin transition (an aurora sweeping across) and the pages of its pay table.</summary>
public static class QuorlinePopupLayout
{
    /// <summary>
    /// The observatory panel, brass titles edged in indigo, starlit counts and an aurora sweeping across for 1.6 s;
    /// the scatter and the five-fold wild beside the count; the pays, then the wild, the scatter and the badge.
    /// </summary>
    public static readonly NewGenerationThemePopup<PopFreeSpin_Quorline> Popup = new(new("quorline", Consts_Quorline.MachineId, QuorlineArt.Panel, new Color(0.02f, 0.02f, 0.1f, 0.72f), QuorlineArt.BrassLight, new Color(0.1f, 0.05f, 0.25f, 1f), QuorlineArt.Brass, new Color(0.15f, 0.08f, 0.3f, 1f), Consts_Quorline.TransitionPath, QuorlineArt.Aurora, 1.6f),
        static () => FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Quorline.MachineId, Consts_Quorline.SCATER), "wild", QuorlineArt.WildMulti(5)),
        [(10, "5x 700  4x 300  3x 120"), (9, "5x 550  4x 220  3x 85"), (8, "5x 450  4x 180  3x 70"), (7, "5x 350  4x 150  3x 55"), (6, "5x 300  4x 120  3x 45"), (5, "5x 250  4x 100  3x 40")],
        static look =>
        [
            new("wild", ArtNames.Slot(Consts_Quorline.MachineId, Consts_Quorline.WILD), 130f, 110f, look.Text("feature_wild")),
            new("scatter", ArtNames.Slot(Consts_Quorline.MachineId, Consts_Quorline.SCATER), -10f, 110f, look.Text("feature_scatter")),
            new("badge", QuorlineArt.Badge, -140f, 80f, look.Text("feature_badge"), TextHeight: 80f),
        ]);
}

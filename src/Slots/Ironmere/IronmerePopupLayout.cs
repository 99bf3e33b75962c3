using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's free-spin popup, its free-spin transition (forge sparks sweeping across) and the pages of its pay table.</summary>
public static class IronmerePopupLayout
{
    public const float TransitionSeconds = 1.6f;

    public static UiNode FreeSpinPopup() =>
        NewGenerationPopupLayout.FreeSpinPopup<PopFreeSpin_Ironmere>(IronmereArt.Panel, new Color(0.05f, 0.02f, 0.01f, 0.72f), Title, Forged,
            [
                Ui.Image("scatter", ArtNames.Slot(Consts_Ironmere.MachineId, 8)).Pos(-190f, 0f).Size(100f, 100f).NoRaycast(),
                Ui.Image("cash", ArtNames.Slot(Consts_Ironmere.MachineId, 10)).Pos(190f, 0f).Size(100f, 100f).NoRaycast(),
            ],
            "The three middle reels spin as one big symbol");

    /// <summary>The free-spin transition of the machine scene (under "Slot_UI/SlotTransFX").</summary>
    public static UiNode TransitionLayer() =>
        NewGenerationPopupLayout.TransitionLayer("fx_Ironmere_FreeSpin_Transition", IronmereArt.Sparks, TransitionSeconds);

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (7, "5x 1388  4x 333  3x 83"), (6, "5x 833  4x 208  3x 55"), (5, "5x 555  4x 139  3x 41"),
            (4, "5x 416  4x 111  3x 34") };
        var rows = PayRows(Consts_Ironmere.MachineId, pays);
        rows.Add(Ui.Text("note", "Pays in line bets, left to right on 20 lines.  J Q K A pay 5x 167 to 277.", 22f).Pos(0f, -200f).Size(900f, 40f));
        var features = new List<UiNode>
        {
            Ui.Image("cash", ArtNames.Slot(Consts_Ironmere.MachineId, 10)).Pos(-300f, 130f).Size(110f, 110f).NoRaycast(),
            Ui.Text("cashText", "6 or more CASH coins hold the respin board: every other cell spins on its own,\na new coin resets the respins to 3. MINI 30x, MAJOR 100x, a full board MEGA 1000x.", 22f, TextAnchor.MiddleLeft).Pos(130f, 130f).Size(760f, 110f),
            Ui.Image("scatter", ArtNames.Slot(Consts_Ironmere.MachineId, 8)).Pos(-300f, -10f).Size(110f, 110f).NoRaycast(),
            Ui.Text("scatterText", "3 FORGE scatters on reels 1, 3 and 5: 7 free spins.\nThe middle reels show one big symbol; a big CASH starts the respin.", 22f, TextAnchor.MiddleLeft).Pos(130f, -10f).Size(760f, 110f),
        };
        return new[] { Ui.Node("page_pays").Stretch().Children([.. rows]), Ui.Node("page_features").Stretch().Children([.. features]) };
    }

    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, IronmereArt.EmberLight, new Color(0.25f, 0.08f, 0.02f, 1f));

    private static UiNode Forged(UiNode text) => Tinted(text, IronmereArt.Gold, new Color(0.3f, 0.12f, 0.02f, 1f));
}

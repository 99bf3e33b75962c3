using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's free-spin popup, its transition, the layer of the flying multiplier and the win marks, and the pages of its pay table.</summary>
public static class HalcyraPopupLayout
{
    /// <summary>The sun beside the count, the sea's teal shadow under the total, the titles in gold.</summary>
    public static readonly TumblingPopupLook Look = new(Consts_Halcyra.MachineId, "halcyra", HalcyraArt.Panel,
        new Color(0.01f, 0.05f, 0.08f, 0.7f), "sun", new Color(0.02f, 0.12f, 0.16f, 0.9f), HalcyraArt.Gold, HalcyraArt.GoldDark);

    public static UiNode FreeSpinPopup() => TumblingPopupLayout.FreeSpinPopup<PopFreeSpin_Halcyra>(SubGameStateManager_Halcyra.PopupName, Look);

    /// <summary>The free-spin transition (under "Slot_UI/SlotTransFX"): the dusk sea brightening behind a rising sun.</summary>
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(
            Ui.Node("fx_HC_Transition").Stretch().NoRaycast().Children(
                Ui.Image("dusk").Stretch().Color(0.05f, 0.2f, 0.3f, 0.55f).NoRaycast(),
                Turning(Ui.Image("sun", HalcyraArt.Glow).Size(1000f, 1000f).Color(1f, 0.85f, 0.5f, 0.8f).NoRaycast()),
                Gold(Ui.Text("title", SlotTextData.free_spins_title, 90f)).Size(900f, 120f))
            .Active(false));

    /// <summary>The flying multiplier "Halcyra_Multiplier" and the win marks, over the machine.</summary>
    public static UiNode Flights() =>
        TumblingPopupLayout.Flights<SlotMultiplierManager_Halcyra, HalcyraMultiplier, SlotWinMarkManager_Halcyra, HalcyraWinMark>(
            "HalcyraFlights", SlotMultiplierManager_Halcyra.ChildName,
            Tinted(Ui.Text("MultiNum", "", 40f), new Color(1f, 0.96f, 0.7f), new Color(0.02f, 0.2f, 0.3f)).Size(160f, 60f));

    public static IReadOnlyList<UiNode> PayTablePages() => TumblingPopupLayout.PayTablePages(Look, [
        (8, "12+ 140.8  10+ 35.2  8+ 14.1"), (7, "12+ 52.8  10+ 21.1  8+ 7.1"), (6, "12+ 35.2  10+ 14.1  8+ 5.3"),
        (5, "12+ 21.1  10+ 10.6  8+ 3.5"), (4, "12+ 17.6  10+ 8.8  8+ 2.8"), (2, "12+ 15.8  10+ 6.3  8+ 2.1")]);
}

using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's free-spin popup, its transition, the layer of the flying multiplier and the win marks, and the pages of its pay table.</summary>
public static class HalcyraPopupLayout
{
    public const int MarkSortingOrder = 650;

    public static UiNode FreeSpinPopup() =>
        FreeSpinPopup<PopFreeSpin_Halcyra>(SubGameStateManager_Halcyra.PopupName, new Color(0.01f, 0.05f, 0.08f, 0.7f), [
                StartScreen(HalcyraArt.Panel, Title(SlotTextData.free_spins_won, 150f),
                    CountBox(
                        Ui.Image("sun", ArtNames.Slot(Consts_Halcyra.MachineId, CascadeGrid.Scatter)).Pos(-190f, 0f).Size(100f, 100f).NoRaycast(),
                        Ui.Image("orb", ArtNames.Slot(Consts_Halcyra.MachineId, CascadeGrid.Multiplier)).Pos(190f, 0f).Size(100f, 100f).NoRaycast(),
                        Gold(Ui.Text("textCount", "", 100f)).Size(260f, 130f)),
                    Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_halcyra_free_spins_hint"), 24f).Pos(0f, -60f).Size(600f, 40f)),
                EndScreen()],
            ExtraPanel(HalcyraArt.Panel, Gold));

    /// <summary>The end screen: the title, the total (its shadow "tf1" under "tf2"), the information line and the confirm button.</summary>
    private static UiNode EndScreen() =>
        Ui.Node("endMode").Stretch().Children(
            Ui.Image("bg", HalcyraArt.Panel, ImageType.Sliced).Size(680f, 420f),
            Ui.Node("info").Stretch().Children(
                Title(SlotTextData.total_win, 140f),
                Ui.Node("textTotalMoney").Pos(0f, 50f).Size(620f, 110f).Children(
                    Ui.Text("tf1", "0", 84f).Pos(4f, -4f).Size(620f, 110f)
                        .Configure<Text>(static t => { t.FontStyle = FontStyle.Bold; t.Color = new Color(0.02f, 0.12f, 0.16f, 0.9f); }),
                    Gold(Ui.Text("tf2", "0", 84f)).Stretch()),
                Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(620f, 70f)),
            Button("btnConfim", SlotTextData.confirm, -150f));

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
        Ui.SubCanvas("HalcyraFlights", MarkSortingOrder).Stretch().NoRaycast().Children(
                Ui.SubCanvas(SlotMultiplierManager_Halcyra.ChildName, TumblingMultiplier.DEPTH).Size(120f, 60f).NoRaycast().Child(
                    Tinted(Ui.Text("MultiNum", "", 40f), new Color(1f, 0.96f, 0.7f), new Color(0.02f, 0.2f, 0.3f)).Size(160f, 60f))
                    .With<HalcyraMultiplier>(),
                Ui.Node("WinMarks").Stretch().NoRaycast().Child(
                    Ui.Node("template").Active(false).Child(
                        Ui.Node("win_mark").Size(200f, 50f).Child(
                            Gold(Ui.Text("text_coin", "", 34f)).Stretch())
                        .With<HalcyraWinMark>()))
                    .Do(static marks => marks.AddComponent<SlotWinMarkManager_Halcyra>().win_mark = marks.Find("template/win_mark")))
            .With<SlotMultiplierManager_Halcyra>();

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] high = { (8, "12+ 140.8  10+ 35.2  8+ 14.1"), (7, "12+ 52.8  10+ 21.1  8+ 7.1"), (6, "12+ 35.2  10+ 14.1  8+ 5.3"),
            (5, "12+ 21.1  10+ 10.6  8+ 3.5"), (4, "12+ 17.6  10+ 8.8  8+ 2.8"), (2, "12+ 15.8  10+ 6.3  8+ 2.1") };
        return SlotThemePopupLayout.PayTablePages(Consts_Halcyra.MachineId, high, LocalizingManagerSlot.Get("slotmachine_halcyra_pays_note"),
        [
            new("scatter", ArtNames.Slot(Consts_Halcyra.MachineId, CascadeGrid.Scatter), 120f, 120f,
                LocalizingManagerSlot.Get("slotmachine_halcyra_feature_scatter"), TextX: 120f),
            new("orb", ArtNames.Slot(Consts_Halcyra.MachineId, CascadeGrid.Multiplier), -100f, 120f,
                LocalizingManagerSlot.Get("slotmachine_halcyra_feature_orb"), TextX: 120f),
        ], noteWidth: 1000f, paySize: 22f);
    }

    private static UiNode Title(string text, float y) => SlotThemePopupLayout.Title(text, y, HalcyraArt.Gold, HalcyraArt.GoldDark);
}

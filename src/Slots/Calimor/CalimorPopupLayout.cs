using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Calimor;

/// <summary>Calimor's free-spin popup, its free-spin transition, its free-spin sea with the whale, and the pages of its pay table.</summary>
public static class CalimorPopupLayout
{
    public static UiNode FreeSpinPopup() =>
        FreeSpinPopup<PopFreeSpin_Calimor>(SubGameStateManager_Calimor.PopupName, new Color(0f, 0.03f, 0.08f, 0.7f), [
                Transition("fx_Calimor_FreeSpin_Transition"),
                Ui.Node("side").Stretch(),
                StartScreen(CalimorArt.Panel, Title(SlotTextData.free_spins_won, 150f),
                    CountBox(
                        Ui.Image("pearl", CalimorArt.Bonus(5)).Pos(-180f, 0f).Size(100f, 100f).NoRaycast(),
                        Ui.Image("gold", CalimorArt.GoldOpen(3)).Pos(180f, 0f).Size(100f, 100f).NoRaycast(),
                        Gold(Ui.Text("textCount", "", 110f)).Stretch()),
                    Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_calimor_free_spins_hint"), 24f).Pos(0f, -60f).Size(560f, 40f)),
                EndScreen(CalimorArt.Panel, Title(SlotTextData.total_win, 150f).Do(static n => n.Name = "textTotalWin"), Gold,
                    Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(620f, 80f))],
            ExtraPanel(CalimorArt.Panel, Gold));

    /// <summary>The free-spin transition of the machine scene (under "Slot_UI/SlotTransFX").</summary>
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(Transition("fx_Calimor_FreeSpin_Transition"));

    /// <summary>The free-spin sea ("Slot_UI/SlotMachineFreeSpin/FreeSpin_Bg") with its whale, hidden until free spins.</summary>
    public static UiNode FreeSpinSea() =>
        Ui.SubCanvas("SlotMachineFreeSpin", CalimorTheme.SeaSortingOrder).Stretch().NoRaycast().Child(
            Ui.Image("FreeSpin_Bg", CalimorArt.SeaDeep).Stretch().NoRaycast().Child(
                Ui.Node("whale").Pos(0f, 0f).Size(520f, 260f).Active(false)))
        .Do(static n => n.Find("FreeSpin_Bg")!.SetActive(false));

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (10, "5x 3050  4x 610  3x 152"), (9, "5x 1220  4x 305  3x 92"), (8, "5x 915  4x 244  3x 76"),
            (7, "5x 610  4x 183  3x 61"), (6, "5x 458  4x 152  3x 46"), (5, "5x 366  4x 122  3x 30") };
        var paysPage = PaysPage(Consts_Calimor.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_calimor_pays_note"));
        var features = new List<UiNode>
        {
            Ui.Image("wild", ArtNames.Slot(Consts_Calimor.MachineId, Consts_Calimor.SYMBOL_WILD)).Pos(-330f, 150f).Size(100f, 100f).NoRaycast(),
            Ui.Image("gold", ArtNames.Slot(Consts_Calimor.MachineId, Consts_Calimor.SYMBOL_GOLDWILD)).Pos(-220f, 150f).Size(100f, 100f).NoRaycast(),
            Ui.Text("wildText", LocalizingManagerSlot.Get("slotmachine_calimor_feature_wild"), 24f, TextAnchor.MiddleLeft).Pos(160f, 150f).Size(640f, 100f),
            Ui.Image("pearl", CalimorArt.Bonus(3)).Pos(-280f, 20f).Size(100f, 100f).NoRaycast(),
            Ui.Text("pearlText", LocalizingManagerSlot.Get("slotmachine_calimor_feature_pearl"), 24f, TextAnchor.MiddleLeft).Pos(160f, 20f).Size(640f, 100f),
            Ui.Image("scatter", ArtNames.Slot(Consts_Calimor.MachineId, Consts_Calimor.SYMBOL_SCATTER)).Pos(-280f, -120f).Size(100f, 100f).NoRaycast(),
            Ui.Text("scatterText", LocalizingManagerSlot.Get("slotmachine_calimor_feature_scatter"), 24f, TextAnchor.MiddleLeft).Pos(160f, -120f).Size(640f, 100f),
        };
        return new[] { paysPage, Ui.Node("page_features").Stretch().Children([.. features]) };
    }

    private static UiNode Transition(string name) =>
        Ui.Node(name).Stretch().NoRaycast().Children(
            Ui.Image("water").Stretch().Color(0.05f, 0.45f, 0.7f, 0.5f).NoRaycast(),
            Ui.Image("bubbles", CalimorArt.Bubble).Size(700f, 700f).NoRaycast().With<TweenAnimation>(static a =>
            {
                a.Kind = TweenAnimationKind.AnchorPos;
                a.EndValue = new Vector3(0f, 900f, 0f);
                a.Relative = true;
                a.Duration = 2.8f;
                a.Ease = Ease.InQuad;
                a.Loops = -1;
            }))
        .Active(false);

    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, new Color(0.8f, 0.97f, 1f, 1f), new Color(0.02f, 0.15f, 0.3f, 1f));
}

/*
 * Supplies the Calimor-specific parts of the free-spin popup, transition, sea and pay table as
 * node descriptions that become real nodes once they are built. Popup gathers colours, names and
 * factory delegates for the shared ClassicThemePopup, and TransitionParts and PayTablePages are
 * passed to it as such delegates. FreeSpinSea has two switches, since both FreeSpin_Bg and the
 * whale inside it start inactive and both must be on for the whale to show. The whale node is
 * empty here; CalimorMachine.Whale gives it its skeleton, finding it by path.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Calimor;

/// <summary>Calimor's free-spin popup, its free-spin transition, its free-spin sea with the whale, and the pages of its pay table.</summary>
public static class CalimorPopupLayout
{
    /// <summary>
    /// The sea panel, pale titles edged in deep blue and a wash of water with rising bubbles; a pearl and a gold shell
    /// beside the count, and the popup's side layer.
    /// </summary>
    public static readonly ClassicThemePopup<PopFreeSpin_Calimor> Popup = new(new("calimor", SubGameStateManager_Calimor.PopupName, CalimorArt.Panel, new Color(0f, 0.03f, 0.08f, 0.7f), new Color(0.8f, 0.97f, 1f, 1f), new Color(0.02f, 0.15f, 0.3f, 1f), "fx_Calimor_FreeSpin_Transition", TransitionParts),
        static () => Ui.Image("pearl", CalimorArt.Bonus(5)).Pos(-180f, 0f).Size(100f, 100f).NoRaycast(),
        static () => Ui.Image("gold", CalimorArt.GoldOpen(3)).Pos(180f, 0f).Size(100f, 100f).NoRaycast(),
        PayTablePages, Side: static () => Ui.Node("side").Stretch());

    /// <summary>The free-spin sea ("Slot_UI/SlotMachineFreeSpin/FreeSpin_Bg") with its whale, hidden until free spins.</summary>
    public static UiNode FreeSpinSea() =>
        Ui.SubCanvas("SlotMachineFreeSpin", CalimorTheme.SeaSortingOrder).Stretch().NoRaycast().Child(
            Ui.Image("FreeSpin_Bg", CalimorArt.SeaDeep).Stretch().NoRaycast().Child(
                Ui.Node("whale").Pos(0f, 0f).Size(520f, 260f).Active(false)))
        .Do(static n => n.Find("FreeSpin_Bg")!.SetActive(false));

    /// <summary>
    /// Returns the pays page first and the features page second. The amounts are fixed display text
    /// that nothing here compares with the client data, so a change to the pays must be repeated by
    /// hand.
    /// </summary>
    private static IReadOnlyList<UiNode> PayTablePages(ClassicPopupLook look)
    {
        (int Id, string Pay)[] pays = { (10, "5x 3050  4x 610  3x 152"), (9, "5x 1220  4x 305  3x 92"), (8, "5x 915  4x 244  3x 76"),
            (7, "5x 610  4x 183  3x 61"), (6, "5x 458  4x 152  3x 46"), (5, "5x 366  4x 122  3x 30") };
        var paysPage = SlotThemePopupLayout.PaysPage(Consts_Calimor.MachineId, pays, look.Text("pays_note"));
        // Each feature is a row with icons on the left and text on the right. A text box of width
        // 640 centred at 160 starts at -160, just clear of the gold icon's right edge at -170, so
        // wider icons would overlap it.
        var features = new List<UiNode>
        {
            Ui.Image("wild", ArtNames.Slot(Consts_Calimor.MachineId, Consts_Calimor.SYMBOL_WILD)).Pos(-330f, 150f).Size(100f, 100f).NoRaycast(),
            Ui.Image("gold", ArtNames.Slot(Consts_Calimor.MachineId, Consts_Calimor.SYMBOL_GOLDWILD)).Pos(-220f, 150f).Size(100f, 100f).NoRaycast(),
            Ui.Text("wildText", look.Text("feature_wild"), 24f, TextAnchor.MiddleLeft).Pos(160f, 150f).Size(640f, 100f),
            Ui.Image("pearl", CalimorArt.Bonus(3)).Pos(-280f, 20f).Size(100f, 100f).NoRaycast(),
            Ui.Text("pearlText", look.Text("feature_pearl"), 24f, TextAnchor.MiddleLeft).Pos(160f, 20f).Size(640f, 100f),
            Ui.Image("scatter", ArtNames.Slot(Consts_Calimor.MachineId, Consts_Calimor.SYMBOL_SCATTER)).Pos(-280f, -120f).Size(100f, 100f).NoRaycast(),
            Ui.Text("scatterText", look.Text("feature_scatter"), 24f, TextAnchor.MiddleLeft).Pos(160f, -120f).Size(640f, 100f),
        };
        return new[] { paysPage, Ui.Node("page_features").Stretch().Children([.. features]) };
    }

    /// <summary>
    /// The water comes first so that the bubbles draw over it.
    /// </summary>
    private static UiNode[] TransitionParts() =>
    [
        Ui.Image("water").Stretch().Color(0.05f, 0.45f, 0.7f, 0.5f).NoRaycast(),
        Ui.Image("bubbles", CalimorArt.Bubble).Size(700f, 700f).NoRaycast().With<TweenAnimation>(static a =>
        {
            // The end value is an offset because Relative is set: the image climbs 900 from
            // wherever it starts. InQuad starts slowly, so halfway through, at 1.4 s, it has
            // covered a quarter of the way, 225.
            a.Kind = TweenAnimationKind.AnchorPos;
            a.EndValue = new Vector3(0f, 900f, 0f);
            a.Relative = true;
            a.Duration = 2.8f;
            a.Ease = Ease.InQuad;
            // Repeats without end, so the tween never finishes by itself and cannot mark the end
            // of the transition.
            a.Loops = -1;
        }),
    ];
}

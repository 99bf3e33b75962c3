/*
 * Describes the theme's popup, transition, side figures and pay table pages as UiNode trees, which
 * EsparonMachine.Build places under the popup layer, the HUD or the root. The private helpers make
 * the repeated pieces, while the general popup parts come from SlotThemePopupLayout through the
 * static using. Texts that depend on a spin's result start as "0" or empty, and the glows and the
 * transition start inactive, so these trees are only the resting state that the running game
 * changes.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Esparon;

/// <summary>Esparon's free-spin popup (both chilis; the scene shows its own), its transition, the side figures and the pay table pages.</summary>
public static class EsparonPopupLayout
{
    /// <summary>
    /// The start and end modes fill the same area and the two chili blocks use the same positions.
    /// None of them is switched off here, so they would overlap if shown together. The type
    /// argument makes the inner call bind to the shared generic method and not to this one.
    /// </summary>
    public static UiNode FreeSpinPopup() =>
        FreeSpinPopup<PopFreeSpin_Esparon>(SubGameStateManager_Esparon.PopupName, new Color(0.05f, 0f, 0.05f, 0.7f), [
                Glow("Fx_EPN_FreeSpin_Transition_blue", new Color(0.2f, 0.5f, 1f, 0.45f)),
                Glow("Fx_EPN_FreeSpin_Transition_red", new Color(1f, 0.25f, 0.2f, 0.45f)),
                Ui.Node("startMode").Stretch().Children(
                    Ui.Image("bg", EsparonArt.Panel, ImageType.Sliced).Size(680f, 430f),
                    Title(SlotTextData.free_spins_won, 160f),
                    Chili("GooeyChili", LocalizingManagerSlot.Get("slotmachine_esparon_gooey_chili_wilds"), LocalizingManagerSlot.Get("slotmachine_esparon_gooey_hint"), EsparonArt.Pink),
                    Chili("HeatChili", LocalizingManagerSlot.Get("slotmachine_esparon_heat_chili_wilds"), LocalizingManagerSlot.Get("slotmachine_esparon_heat_hint"), EsparonArt.Teal)),
                Ui.Node("endMode").Stretch().Children(
                    Ui.Image("bg", EsparonArt.Panel, ImageType.Sliced).Size(720f, 440f),
                    Ui.Node("info").Stretch().Children(
                        Title(SlotTextData.total_win, 160f),
                        Gold(Ui.Text("textTotalMoney", "0", 84f)).Pos(0f, 55f).Size(660f, 110f),
                        Ui.Text("textInfo", "", 28f).Pos(0f, -50f).Size(660f, 90f)),
                    Button("btnConfim", SlotTextData.confirm, -160f))]);

    /// <summary>
    /// The inner node takes the last segment of TransitionPath as its name, so it follows that
    /// constant: "a/b" gives "b", and a path with no slash gives -1 + 1 = 0, the whole string. Only
    /// this inner node is inactive; the outer layer stays on and lets touches through.
    /// </summary>
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(
            Ui.Node(SubGameStateManager_Esparon.TransitionPath[(SubGameStateManager_Esparon.TransitionPath.LastIndexOf('/') + 1)..]).Stretch().NoRaycast().Children(
                Ui.Image("glow").Stretch().Color(1f, 0.45f, 0.1f, 0.4f).NoRaycast(),
                Turning(Ui.Image("spark", EsparonArt.Spark).Size(900f, 900f).NoRaycast())).Active(false));

    /// <summary>The two side figures and the chili flare of a free-spin big win (hidden below the screen).</summary>
    public static UiNode SideFigures() =>
        Ui.SubCanvas("SlotFreeSpinSkeleton", SlotPopupLayout.SortingOrder + 20).Stretch().NoRaycast().Children(
            Ui.Node("skeleton").Stretch().Children(
                Figure("left", -520f),
                Figure("right", 520f)),
            Ui.Image("Fx_BigWin_Chili_Flare", EsparonArt.Spark).Size(700f, 700f).Color(1f, 0.5f, 0.15f, 0.6f).NoRaycast())
        .With<SlotFreeSpinSkeleton>();

    /// <summary>
    /// The pays are literal text, not read from the client data, so a changed payout has to be
    /// edited here too. Rows run from the best paying id, 10, down to 5.
    /// </summary>
    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (10, "6x 145  5x 58  4x 22  3x 7"), (9, "6x 102  5x 36  4x 14  3x 6"), (8, "6x 72  5x 29  4x 12  3x 4"),
            (7, "6x 51  5x 22  4x 9  3x 4"), (6, "6x 36  5x 17  4x 7  3x 3"), (5, "6x 29  5x 14  4x 6  3x 3") };
        var paysPage = PaysPage(EsparonSymbolLayout.Theme, pays, LocalizingManagerSlot.Get("slotmachine_esparon_pays_note"), 940f);
        // Each row pairs a picture with its text at the same height. With centred pivots the wild
        // picture ends at -300 + 60 = -240 and its text starts at 120 - 350 = -230, which leaves a
        // gap of 10.
        var wilds = new[]
        {
            Ui.Image("wild", ArtNames.Slot(EsparonSymbolLayout.Theme, Consts_Esparon.SYMBOL_WILD)).Pos(-300f, 120f).Size(120f, 120f).NoRaycast(),
            Ui.Text("wildText", LocalizingManagerSlot.Get("slotmachine_esparon_feature_wild"), 24f, TextAnchor.MiddleLeft).Pos(120f, 120f).Size(700f, 120f),
            Ui.Image("scatter", ArtNames.Slot(EsparonSymbolLayout.Theme, Consts_Esparon.SYMBOL_SCATTER)).Pos(-300f, -120f).Size(110f, 110f).NoRaycast(),
            Ui.Text("scatterText", LocalizingManagerSlot.Get("slotmachine_esparon_feature_scatter"), 24f, TextAnchor.MiddleLeft).Pos(120f, -120f).Size(700f, 110f),
        };
        return new[] { paysPage, Ui.Node("page_wilds").Stretch().Children(wilds) };
    }

    /// <summary>
    /// The callback runs once per figure and FigureSkeleton makes new data on each call, so left
    /// and right do not share a skeleton object.
    /// </summary>
    private static UiNode Figure(string name, float x) =>
        Ui.Node(name).Pos(x, SlotFreeSpinSkeleton.HiddenY).Size(160f, 320f).With<SkeletonGraphic>(static g =>
        {
            g.RaycastTarget = false;
            g.SkeletonData = EsparonSymbolLayout.FigureSkeleton();
        });

    /// <summary>
    /// Both chilis show the same wild picture and differ only in node name, texts and title colour.
    /// The count stays empty until the popup fills it.
    /// </summary>
    private static UiNode Chili(string name, string title, string hint, Color color) =>
        Ui.Node(name).Stretch().Children(
            Ui.Image("chili", ArtNames.Slot(EsparonSymbolLayout.Theme, Consts_Esparon.SYMBOL_WILD)).Pos(-210f, 20f).Size(150f, 150f).NoRaycast(),
            Ui.Text("name", title, 36f).Pos(70f, 80f).Size(420f, 50f).Configure<Text>(t =>
            {
                t.FontStyle = FontStyle.Bold;
                t.Color = color;
            }),
            Ui.Node("count").Pos(70f, 10f).Size(420f, 100f).Child(Gold(Ui.Text("textCount", "", 90f))),
            Ui.Text("hint", hint, 22f).Pos(0f, -80f).Size(620f, 36f),
            Button("Button", SlotTextData.start, -150f));

    private static UiNode Glow(string name, Color color) => Ui.Image(name).Stretch().Color(color).NoRaycast().Active(false);

    /// <summary>
    /// Members of this class hide names from the static using, so the shared Title has to be called
    /// with its class name.
    /// </summary>
    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, new Color(1f, 0.8f, 0.3f, 1f), new Color(0.4f, 0.05f, 0.1f, 1f), 640f);
}

/*
 * Describes Fernhollow's popups, transition and pay-table pages as trees of UiNode, which hold
 * layout and texts but no behaviour. FernhollowTheme builds the two popups into the popup layer
 * and passes TransitionLayer and PayTablePages on as methods. Node names are the link to the code:
 * the popup components find their parts by path when they wake, so a renamed node here needs the
 * same change there.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Fernhollow;

/// <summary>Fernhollow's free-spin popup, its free-spin transition and the pages of its pay table.</summary>
public static class FernhollowPopupLayout
{
    /// <summary>
    /// PopFreeSpin_Fernhollow.TransitionPath spells this name out again after "contents/", so the
    /// two must change together.
    /// </summary>
    public const string TransitionName = "Fx_Fh_FS_Transition";

    /// <summary>
    /// Both start looks come from the same StartScreen helper, so the second is renamed to
    /// "MegaSpinstartMode", the path PopFreeSpin_Fernhollow.modes looks for. Without the new name
    /// its Mode would find no root, and the bought look would neither show nor answer the back key.
    /// Each look has its own "textCount", left empty here and filled when the look opens.
    /// </summary>
    public static UiNode FreeSpinPopup() =>
        FreeSpinPopup<PopFreeSpin_Fernhollow>(SubGameStateManager_Fernhollow.POP_FREESPIN, new Color(0.02f, 0.06f, 0.02f, 0.7f), [
                Transition(),
                StartScreen(FernhollowArt.Panel, Title(SlotTextData.free_spins_won, 150f),
                    CountBox(
                        Ui.Image("acornLeft", ArtNames.Slot(Consts_Fernhollow.MachineId, Consts_Fernhollow.SYMBOL_SCATTER)).Pos(-180f, 0f).Size(100f, 100f).NoRaycast(),
                        Ui.Image("acorn", ArtNames.Slot(Consts_Fernhollow.MachineId, Consts_Fernhollow.SYMBOL_SCATTER)).Pos(180f, 0f).Size(100f, 100f).NoRaycast(),
                        Gold(Ui.Text("textCount", "", 110f)).Stretch()),
                    Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_fernhollow_free_spins_hint"), 24f).Pos(0f, -60f).Size(620f, 40f)),
                StartScreen(FernhollowArt.Panel, Title(SlotTextData.mega_free_spins_title, 150f),
                    CountBox(
                        Ui.Image("oak", FernhollowArt.GoldenWild(3)).Pos(-180f, 0f).Size(100f, 100f).NoRaycast(),
                        Ui.Image("oakRight", FernhollowArt.GoldenWild(5)).Pos(180f, 0f).Size(100f, 100f).NoRaycast(),
                        Gold(Ui.Text("textCount", "", 110f)).Stretch()),
                    Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_fernhollow_mega_hint"), 24f).Pos(0f, -60f).Size(620f, 40f))
                    .Do(static n => n.Name = "MegaSpinstartMode"),
                EndScreen(FernhollowArt.Panel, Title(SlotTextData.total_win, 150f).Do(static n => n.Name = "textTotalWin"), Gold,
                    Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(620f, 80f))],
            ExtraPanel(FernhollowArt.Panel, Gold));

    /// <summary>The small count panel of added free spins, hidden.</summary>
    public static UiNode ExtraCountPanel() =>
        Ui.Node(PopExtraFreeSpin_Fernhollow.PopupName).Size(320f, 160f).With<PopExtraFreeSpin_Fernhollow>().Children(
            Ui.Image("bg", FernhollowArt.Panel, ImageType.Sliced).Stretch(),
            Gold(Ui.Text("count", "", 80f)).Stretch())
        .Active(false);

    /// <summary>The free-spin transition of the machine scene (under "Slot_UI/SlotTransFX").</summary>
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(Transition());

    /// <summary>
    /// The pay amounts are fixed display text, listed from the highest id down. Nothing here reads
    /// them from the rules, so a change of the pays has to be repeated in these strings. Each call
    /// returns newly made nodes: the pays page first, then the features page.
    /// </summary>
    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (8, "5x 1170  4x 281  3x 94"), (7, "5x 702  4x 187  3x 70"), (6, "5x 585  4x 140  3x 62"),
            (5, "5x 468  4x 117  3x 47"), (4, "5x 312  4x 70  3x 23"), (3, "5x 234  4x 62  3x 23") };
        var paysPage = PaysPage(Consts_Fernhollow.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_fernhollow_pays_note"));
        var features = new List<UiNode>
        {
            Ui.Image("wild", ArtNames.Slot(Consts_Fernhollow.MachineId, Consts_Fernhollow.SYMBOL_WILD)).Pos(-330f, 150f).Size(100f, 100f).NoRaycast(),
            Ui.Image("gold", FernhollowArt.GoldenWild(5)).Pos(-220f, 150f).Size(100f, 100f).NoRaycast(),
            Ui.Text("wildText", LocalizingManagerSlot.Get("slotmachine_fernhollow_feature_wild"), 24f, TextAnchor.MiddleLeft).Pos(160f, 150f).Size(640f, 100f),
            Ui.Image("scatter", ArtNames.Slot(Consts_Fernhollow.MachineId, Consts_Fernhollow.SYMBOL_SCATTER)).Pos(-280f, -20f).Size(100f, 100f).NoRaycast(),
            Ui.Text("scatterText", LocalizingManagerSlot.Get("slotmachine_fernhollow_feature_scatter"), 24f, TextAnchor.MiddleLeft).Pos(160f, -20f).Size(640f, 100f),
        };
        return new[] { paysPage, Ui.Node("page_features").Stretch().Children([.. features]) };
    }

    /// <summary>
    /// Used both inside the free-spin popup and in the machine scene; each call makes separate
    /// nodes, so the two can be shown independently. It starts hidden and ignores pointer hits, so
    /// it does not block the buttons. "leaves" is given no picture name, only a half-transparent
    /// green over the full area.
    /// </summary>
    private static UiNode Transition() =>
        Ui.Node(TransitionName).Stretch().NoRaycast().Children(
            Ui.Image("leaves").Stretch().Color(0.2f, 0.55f, 0.15f, 0.55f).NoRaycast(),
            Ui.Image("glow", FernhollowArt.Glow).Size(900f, 900f).NoRaycast())
        .Active(false);

    /// <summary>
    /// Inside this class the name Title means this method, which hides the statically imported one,
    /// so the engine's version has to be called with its class name. It fixes the two title colours
    /// for all the screens above.
    /// </summary>
    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, new Color(0.95f, 1f, 0.85f, 1f), new Color(0.1f, 0.22f, 0.06f, 1f));
}

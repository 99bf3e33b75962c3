/*
 * Describes the machine's popup faces, its free-spin transition and its pay table as UiNode trees,
 * leaving the common structure to the shared popup layouts and supplying the forge look. Its
 * pictures are named through IronmereArt, ArtNames and SlotRuleManager_Ironmere, so they appear
 * only once IronmereArt.Register has registered them. Title and Forged hold the text colours for
 * all the faces. The trees only set a starting state; amounts are left empty and hidden parts stay
 * hidden until other code changes them.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's free-spin popup, its free-spin transition (forge sparks sweeping across) and the pages of its pay table.</summary>
public static class IronmerePopupLayout
{
    /// <summary>
    /// Passed to the transition layer as its length; being public, it lets code that waits for the
    /// transition use the same number.
    /// </summary>
    public const float TransitionSeconds = 1.6f;

    /// <summary>
    /// Title and Forged are passed as methods, so the shared popup styles its own texts with this
    /// machine's colours. Symbols 8 and 10 are the scatter and the cash coin.
    /// </summary>
    public static UiNode FreeSpinPopup() =>
        NewGenerationPopupLayout.FreeSpinPopup<PopFreeSpin_Ironmere>(IronmereArt.Panel, new Color(0.05f, 0.02f, 0.01f, 0.72f), Title, Forged,
            FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Ironmere.MachineId, 8), "cash", ArtNames.Slot(Consts_Ironmere.MachineId, 10)),
            LocalizingManagerSlot.Get("slotmachine_ironmere_free_spins_hint"));

    /// <summary>
    /// The popup's own group "contents2", hidden: the cash respin start face "CashRespin" (its "btnStart" button) and the
    /// mega jackpot face "MegaJackpot" (the title pictures "Title/Mini", "Title/Major" and "Title/Mega", the amount in
    /// two layered texts "textTotalMoney/tf1" and "tf2").
    /// </summary>
    public static UiNode JackpotFaces()
    {
        // Neither face is switched off here, only the group around both, so showing "contents2"
        // alone would show them one over the other. The coins' inner edges at ±115 clear the
        // count's box, which ends at ±80.
        var respin = Ui.Node("CashRespin").Stretch().Children(
            Ui.Image("bg", IronmereArt.Panel, ImageType.Sliced).Size(680f, 400f),
            Title(LocalizingManagerSlot.Get("slotmachine_ironmere_cash_respin"), 140f),
            Ui.Image("coin", ArtNames.Slot(Consts_Ironmere.MachineId, 10)).Pos(-170f, 30f).Size(110f, 110f).NoRaycast(),
            Forged(Ui.Text("count", "3", 96f)).Pos(0f, 30f).Size(160f, 120f),
            Ui.Image("coin2", ArtNames.Slot(Consts_Ironmere.MachineId, 10)).Pos(170f, 30f).Size(110f, 110f).NoRaycast(),
            Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_ironmere_respin_hint"), 24f).Pos(0f, -55f).Size(620f, 40f),
            SlotThemePopupLayout.Button("btnStart", SlotTextData.start, -140f));
        // The three pictures fill the same box and all start inactive, so the one that was won has
        // to be activated and the others left off.
        var titles = new List<UiNode>();
        foreach (var (name, sprite) in new[] { ("Mini", SlotRuleManager_Ironmere.SpriteMini), ("Major", SlotRuleManager_Ironmere.SpriteMajor), ("Mega", SlotRuleManager_Ironmere.SpriteMega) })
        {
            titles.Add(Ui.Image(name, sprite).Stretch().NoRaycast().Active(false));
        }
        // "tf2" comes before "tf1" so that it lies behind as a shadow, 3 right and 3 down. Both
        // need the same amount text, or the shadow shows different digits.
        var mega = Ui.Node("MegaJackpot").Stretch().Children(
            Ui.Image("bg", IronmereArt.Panel, ImageType.Sliced).Size(680f, 400f),
            Title(LocalizingManagerSlot.Get("slotmachine_jackpot"), 140f),
            Ui.Node("Title").Pos(0f, 50f).Size(300f, 80f).Children([.. titles]),
            Ui.Image("coin", ArtNames.Slot(Consts_Ironmere.MachineId, 10)).Pos(-250f, -60f).Size(110f, 110f).NoRaycast(),
            Ui.Image("coin2", ArtNames.Slot(Consts_Ironmere.MachineId, 10)).Pos(250f, -60f).Size(110f, 110f).NoRaycast(),
            Ui.Node("textTotalMoney").Pos(0f, -70f).Size(400f, 110f).Children(
                Ui.Text("tf2", "", 76f).Pos(3f, -3f).Stretch().Color(0f, 0f, 0f, 0.55f),
                Forged(Ui.Text("tf1", "", 76f)).Stretch()));
        return Ui.Node("contents2").Stretch().Children(respin, mega).Active(false);
    }

    /// <summary>The free-spin transition of the machine scene (under "Slot_UI/SlotTransFX").</summary>
    public static UiNode TransitionLayer() =>
        NewGenerationPopupLayout.TransitionLayer("fx_Ironmere_FreeSpin_Transition", IronmereArt.Sparks, TransitionSeconds);

    /// <summary>
    /// The pays are literal text, not computed from the pay rules, so a change of those rules must
    /// be repeated here. Only the picture symbols 7 to 4 are listed, not the card ranks 0 to 3.
    /// </summary>
    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (7, "5x 1388  4x 333  3x 83"), (6, "5x 833  4x 208  3x 55"), (5, "5x 555  4x 139  3x 41"),
            (4, "5x 416  4x 111  3x 34") };
        return SlotThemePopupLayout.PayTablePages(Consts_Ironmere.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_ironmere_pays_note"),
        [
            new("cash", ArtNames.Slot(Consts_Ironmere.MachineId, 10), 130f, 110f,
                LocalizingManagerSlot.Get("slotmachine_ironmere_feature_cash"), TextSize: 22f, TextX: 140f, TextWidth: 700f),
            new("scatter", ArtNames.Slot(Consts_Ironmere.MachineId, 8), -10f, 110f,
                LocalizingManagerSlot.Get("slotmachine_ironmere_feature_scatter"), TextSize: 22f, TextX: 140f, TextWidth: 700f),
        ]);
    }

    /// <summary>
    /// The class name in the call is needed: inside this class, plain Title means this method,
    /// which hides the imported one.
    /// </summary>
    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, IronmereArt.EmberLight, new Color(0.25f, 0.08f, 0.02f, 1f));

    /// <summary>
    /// Returns the tinted node, so callers can chain position and size after it.
    /// </summary>
    private static UiNode Forged(UiNode text) => Tinted(text, IronmereArt.Gold, new Color(0.3f, 0.12f, 0.02f, 1f));
}

/*
 * Describes Alvenor's popup look in one shared ClassicThemePopup value: colours, panel, side
 * jewels, transition parts and pay table pages. The nodes come from callbacks, so each call builds
 * new ones instead of sharing a node between parents. The pictures are named through AlvenorArt,
 * which must have registered them before they are shown.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Alvenor;

/// <summary>Alvenor's free-spin popup, its free-spin transition and the pages of its pay table.</summary>
public static class AlvenorPopupLayout
{
    /// <summary>
    /// The jewel panel, pale gold titles edged in violet and a violet glow with a turning star; a wild jewel either
    /// side of the count, which keeps its own size.
    /// </summary>
    public static readonly ClassicThemePopup<PopFreeSpin_Alvenor> Popup = new(new("alvenor", SubGameStateManager_Alvenor.PopupName, AlvenorArt.Panel, new Color(0.02f, 0f, 0.08f, 0.7f), new Color(1f, 0.9f, 0.5f, 1f), new Color(0.25f, 0.1f, 0.3f, 1f), "fx_Alvenor_FreeSpin_Transition", TransitionParts),
        static () => Ui.Image("jewel", AlvenorArt.Jewel(Consts_Alvenor.SYMBOL_WILD)).Pos(-170f, 0f).Size(96f, 96f).NoRaycast(),
        static () => Ui.Image("jewel2", AlvenorArt.Jewel(Consts_Alvenor.SYMBOL_WILD_5)).Pos(170f, 0f).Size(96f, 96f).NoRaycast(),
        PayTablePages, StretchCount: false);

    /// <summary>
    /// Returns two pages in display order: the payouts, then the wild and scatter features. The
    /// payouts are literal text, not read from the client data, so a change to the machine's pays
    /// has to be repeated here.
    /// </summary>
    private static IReadOnlyList<UiNode> PayTablePages(ClassicPopupLook look)
    {
        (int Id, string Pay)[] pays = { (10, "5x 1500  4x 375  3x 90  2x 8"), (9, "5x 900  4x 225  3x 75"), (8, "5x 750  4x 180  3x 60"),
            (7, "5x 450  4x 120  3x 45"), (6, "5x 375  4x 90  3x 40"), (5, "5x 300  4x 75  3x 30") };
        var paysPage = SlotThemePopupLayout.PaysPage(Consts_Alvenor.MachineId, pays, look.Text("pays_note"));
        var jewels = new List<UiNode>
        {
            Ui.Image("wild", ArtNames.Slot(Consts_Alvenor.MachineId, Consts_Alvenor.SYMBOL_WILD)).Pos(-300f, 140f).Size(120f, 120f).NoRaycast(),
            Ui.Text("wildText", look.Text("feature_wild"), 26f, TextAnchor.MiddleLeft).Pos(120f, 140f).Size(700f, 110f),
        };
        int[] skins = { Consts_Alvenor.SYMBOL_WILD_2, Consts_Alvenor.SYMBOL_WILD_3, Consts_Alvenor.SYMBOL_WILD_4, Consts_Alvenor.SYMBOL_WILD_5 };
        // Node names and labels come from the index, not the skin id, so the order of skins
        // decides which jewel reads x2. Index 0 gives jewel_2 and "x2" at x = -270; index 3 gives
        // jewel_5 and "x5" at x = 270.
        for (int i = 0; i < skins.Length; i++)
        {
            jewels.Add(Ui.Image("jewel_" + (i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), AlvenorArt.Jewel(skins[i])).Pos(-270f + i * 180f, 10f).Size(80f, 80f).NoRaycast());
            jewels.Add(Ui.Text("x" + (i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), "x" + (i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), 34f).Pos(-270f + i * 180f, -50f).Size(120f, 40f));
        }
        jewels.Add(Ui.Image("scatter", ArtNames.Slot(Consts_Alvenor.MachineId, Consts_Alvenor.SYMBOL_SCATTER)).Pos(-300f, -150f).Size(110f, 110f).NoRaycast());
        jewels.Add(Ui.Text("scatterText", look.Text("feature_scatter"), 26f, TextAnchor.MiddleLeft).Pos(120f, -150f).Size(700f, 110f));
        return new[] { paysPage, Ui.Node("page_wilds").Stretch().Children([.. jewels]) };
    }

    /// <summary>
    /// The tinted glow comes first so that the turning star is drawn over it; neither takes clicks.
    /// </summary>
    private static UiNode[] TransitionParts() =>
    [
        Ui.Image("glow").Stretch().Color(0.35f, 0.2f, 0.7f, 0.45f).NoRaycast(),
        SlotThemePopupLayout.Turning(Ui.Image("star", AlvenorArt.Sparkle).Size(900f, 900f).NoRaycast()),
    ];
}

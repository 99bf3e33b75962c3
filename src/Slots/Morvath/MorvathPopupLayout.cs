/*
 * Builds Morvath's screens as node trees in code and hands them to the caller, which has to attach
 * and show them. Each builder stands alone: none calls another, and they share only constant
 * colours and the transition length. The popup and the transition effect are returned inactive,
 * and inside the popup only the start part is active, so the end part must be switched on to show
 * the total. The input blocker is the exception: it is returned active, fully transparent but
 * without the no-raycast mark the decorations carry, which lets it catch input without being seen.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Morvath;

/// <summary>Morvath's free-spin popup, its free-spin transition, the input blocker of the machine's start and the pages of its pay table.</summary>
public static class MorvathPopupLayout
{
    /// <summary>
    /// Sets only how long the storm stays on. The flashes have their own fixed times, the last
    /// ending at 1.1 + 0.25 = 1.35 s, so a value below that would let a flash outlast the storm.
    /// </summary>
    public const float TransitionSeconds = 2.2f;

    /// <summary>
    /// Used by the titles of both the start and the end part, so a change here recolours the two
    /// together.
    /// </summary>
    private static readonly Color TitleColor = new(0.8f, 0.95f, 1f, 1f);
    private static readonly Color TitleOutline = new(0.12f, 0.04f, 0.3f, 1f);

    /// <summary>"PopFreeSpin_Morvath": a dim, and "contents" with the start part (the count, a start button) and the end part (the total in two layers, the information line, a confirm button).</summary>
    public static UiNode FreeSpinPopup() =>
        Ui.Node(nameof(PopFreeSpin_Morvath)).Stretch().With<PopFreeSpin_Morvath>().Children(
            Ui.Image("dim").Stretch().Color(0.02f, 0.01f, 0.08f, 0.72f),
            Ui.Node("contents").Stretch().Children(
                Ui.Node("startMode").Stretch().Children(
                    Ui.Image("bg", MorvathArt.Panel, ImageType.Sliced).Size(660f, 420f),
                    Title(SlotTextData.free_spins_title, 160f, TitleColor, TitleOutline),
                    Ui.Node("count").Pos(0f, 20f).Size(560f, 130f).Children(
                        Ui.Image("orb", ArtNames.Slot(Consts_Morvath.MachineId, Consts_Morvath.BONUS)).Pos(-190f, 0f).Size(100f, 100f).NoRaycast(),
                        Ui.Image("bolt", ArtNames.Slot(Consts_Morvath.MachineId, Consts_Morvath.POWER)).Pos(190f, 0f).Size(100f, 100f).NoRaycast(),
                        Gold(Ui.Text("textCount", "", 110f).Stretch())),
                    Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_morvath_free_spins_hint"), 24f).Pos(0f, -70f).Size(600f, 70f),
                    Button("btnStart", SlotTextData.start, -150f)),
                Ui.Node("endMode").Stretch().Active(false).Children(
                    Ui.Image("bg", MorvathArt.Panel, ImageType.Sliced).Size(700f, 440f),
                    Ui.Node("info").Stretch().Children(
                        Title(SlotTextData.total_win, 150f, TitleColor, TitleOutline),
                        Ui.Node("textTotalMoney").Pos(0f, 50f).Size(640f, 110f).Children(
                            Ui.Text("tf2", "0", 88f).Stretch().Pos(4f, -4f).Configure<Text>(static t =>
                            {
                                // This dark layer sits 4 units right of and 4 below the gold "tf1"
                                // and comes before it among the children, which makes it the
                                // shadow of the number. Both start at "0" and need the same
                                // amount, or two different totals would overlap.
                                t.FontStyle = FontStyle.Bold;
                                t.Color = new Color(0.2f, 0.05f, 0.4f, 1f);
                            }),
                            Gold(Ui.Text("tf1", "0", 88f).Stretch())),
                        Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(640f, 70f)),
                    Button("btnConfim", SlotTextData.confirm, -160f))))
        .Active(false);

    /// <summary>The free-spin transition under "Slot_UI/SlotTransFX": a storm that flashes over the screen, its sequence as long as <see cref="TransitionSeconds"/>.</summary>
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(
            Ui.Node("fx_Morvath_FreeSpin_Transition").Stretch().NoRaycast().With<SequencePlayer>(static player =>
                {
                    // Each entry gives a node name, a start and a duration: the one "flash" node
                    // is on from 0.3 to 0.55 s and again from 1.1 to 1.35 s. The names have to
                    // match the child images below, and "flash" starts inactive so that it stays
                    // dark until its first entry.
                    player.Timeline = new Timeline()
                        .Activation("storm", 0f, TransitionSeconds)
                        .Activation("flash", 0.3f, 0.25f)
                        .Activation("flash", 1.1f, 0.25f);
                }).Children(
                Ui.Image("storm", MorvathArt.Storm).Stretch().NoRaycast(),
                Ui.Image("flash").Stretch().Color(0.9f, 0.97f, 1f, 0.55f).NoRaycast().Active(false))
            .Active(false));

    /// <summary>A full-screen blocker of input over the machine while it starts.</summary>
    public static UiNode BlockingLayer() =>
        Ui.SubCanvas("BlockingBG", SlotPopupLayout.SortingOrder + 600).Stretch().Child(
            Ui.Image("block").Stretch().Color(0f, 0f, 0f, 0f));

    /// <summary>
    /// The payouts are literal text beside each symbol id, not computed from any pay data, so a
    /// change to the game's pays must be repeated here.
    /// </summary>
    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (0, "5x 540  4x 135  3x 34"), (1, "5x 400  4x 108  3x 27"), (2, "5x 200  4x 68  3x 20"),
            (3, "5x 160  4x 54  3x 16"), (4, "5x 80  4x 20  3x 7"), (6, "5x 50  4x 13  3x 5") };
        // The three feature rows are 130 apart (150, 20, -110), which leaves 20 between pictures
        // 110 high; a fourth row or larger pictures need new positions.
        return SlotThemePopupLayout.PayTablePages(Consts_Morvath.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_morvath_pays_note"),
        [
            new("wild", ArtNames.Slot(Consts_Morvath.MachineId, 8), 150f, 110f,
                LocalizingManagerSlot.Get("slotmachine_morvath_feature_wild"), TextHeight: 100f, PictureX: -320f, TextX: 120f, TextWidth: 760f),
            new("bonus", ArtNames.Slot(Consts_Morvath.MachineId, Consts_Morvath.BONUS), 20f, 110f,
                LocalizingManagerSlot.Get("slotmachine_morvath_feature_bonus"), TextHeight: 100f, PictureX: -320f, TextX: 120f, TextWidth: 760f),
            new("power", ArtNames.Slot(Consts_Morvath.MachineId, Consts_Morvath.POWER), -110f, 110f,
                LocalizingManagerSlot.Get("slotmachine_morvath_feature_power"), TextHeight: 100f, PictureX: -320f, TextX: 120f, TextWidth: 760f),
        ], noteWidth: 1000f);
    }
}

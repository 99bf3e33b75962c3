using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's free-spin popup, its free-spin transition (the moon's glow), the fortune counters over both boards and the pages of its pay table.</summary>
public static class LunavarPopupLayout
{
    /// <summary>
    /// The lantern panel, gold titles edged in crimson, counts in gold edged in lacquer and the moon's glow for 1.6 s;
    /// the scatter and the wild beside the count; the pays, then the wild and the scatter.
    /// </summary>
    public static readonly NewGenerationThemePopup<PopFreeSpin_Lunavar> Popup = new(new("lunavar", Consts_Lunavar.MachineId, LunavarArt.Panel, new Color(0.05f, 0.01f, 0.04f, 0.72f), LunavarArt.Gold, LunavarArt.Crimson, LunavarArt.Gold, LunavarArt.Lacquer, Consts_Lunavar.TransitionPath, LunavarArt.Glow, 1.6f),
        static () => FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Lunavar.MachineId, Consts_Lunavar.SYMBOL_SCATTER), "wild", ArtNames.Slot(Consts_Lunavar.MachineId, Consts_Lunavar.SYMBOL_WILD)),
        [(10, "5x 400  4x 120  3x 40"), (9, "5x 200  4x 80  3x 30"), (8, "5x 120  4x 50  3x 20"), (7, "5x 80  4x 32  3x 16"), (6, "5x 50  4x 24  3x 12"), (5, "5x 32  4x 16  3x 8")],
        static look =>
        [
            new("wild", ArtNames.Slot(Consts_Lunavar.MachineId, Consts_Lunavar.SYMBOL_WILD), 130f, 110f, look.Text("feature_wild")),
            new("scatter", ArtNames.Slot(Consts_Lunavar.MachineId, Consts_Lunavar.SYMBOL_SCATTER), -10f, 110f, look.Text("feature_scatter")),
        ]);

    /// <summary>The fortune counter and its two maximum marks over a board, above its reels.</summary>
    public static void BuildCounter(Node machine, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(data);
        // Above the frame's top edge (its bezel and lights are drawn over the board), clear right of the machine's sign.
        float top = data.itemHeight * data.visibleRow / 2f + SlotReelSetLayout.BezelBand + 34f;
        float right = data.symbolWidth * ConstsReels / 2f - 60f;
        var counter = Label(machine, ReelMachine_Lunavar.CounterName, "1x", right, top, 46f, LunavarArt.Gold);
        counter.SetActive(true);
        var marks = new Node(ReelMachine_Lunavar.MaxMarksName, machine);
        Label(marks, "velmora", LocalizingManagerSlot.Get("slotmachine_lunavar_max_88"), right, top, 36f, LunavarArt.Gold).SetActive(false);
        Label(marks, "superVelmora", LocalizingManagerSlot.Get("slotmachine_lunavar_max_888"), right, top, 36f, new Color(1f, 0.55f, 0.35f, 1f)).SetActive(false);
    }

    /// <summary>
    /// The free board's double-up parts, hidden at rest: the effect layer "CanvasFX" (a gold glow over the reels),
    /// the two rockets "DirRocket/LSkeleton" and "DirRocket/RSkeleton" at the frame's sides and the banner
    /// "DoubleFortunePoints" across the middle.
    /// </summary>
    public static void BuildDoubleUp(Node machine, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(data);
        float width = data.symbolWidth * ConstsReels;
        float height = data.itemHeight * data.visibleRow;
        Ui.Image(ReelMachine_Lunavar.CanvasFXName, LunavarArt.Glow).Size(width, height).Color(1f, 0.85f, 0.4f, 0.55f).NoRaycast().Active(false).Build(machine);
        var rockets = new Node(ReelMachine_Lunavar.RocketsName, machine);
        float side = width / 2f + 20f;
        Ui.Image(ReelMachine_Lunavar.LeftRocketName, LunavarArt.Rocket).Pos(-side, -height / 2f).Size(64f, 160f).NoRaycast().Active(false).Build(rockets);
        Ui.Image(ReelMachine_Lunavar.RightRocketName, LunavarArt.Rocket).Pos(side, -height / 2f).Size(64f, 160f).NoRaycast().Active(false).Build(rockets);
        // The banner crosses the reels while they turn: drawn over the symbols and the badges.
        var banner = Ui.Image(ReelMachine_Lunavar.BannerName, LunavarArt.Panel, ImageType.Sliced).Size(760f, 120f).NoRaycast().Active(false)
            .With<Canvas>(static canvas =>
            {
                canvas.OverrideSorting = true;
                canvas.SortingOrder = LunavarBoardLayout.BadgeSortingOrder + 100;
            })
            .Children(
            Tinted(Ui.Text("text", LocalizingManagerSlot.Get("slotmachine_lunavar_double_fortune_points"), 54f).Stretch(), LunavarArt.Gold, LunavarArt.Crimson));
        banner.Build(machine);
    }

    private const int ConstsReels = Consts_Lunavar.REEL_COUNT;

    private static Node Label(Node parent, string name, string content, float x, float y, float size, Color color)
    {
        var node = new Node(name, parent);
        node.Rect.SizeDelta = new System.Numerics.Vector2(200f, 60f);
        node.LocalPosition = new System.Numerics.Vector3(x, y, 0f);
        SceneParts.OutlinedLabel(node, content, size, color, LunavarArt.Crimson);
        return node;
    }
}

/*
 * Adds reel backgrounds, multiplier badges and mark glows to a reel machine whose node tree
 * already exists. Build checks its arguments and runs the steps: backgrounds go inside the
 * machine's "window" node, badges under a canvas of their own, and glows, on the free board alone,
 * beside marks looked up by name. A missing "window" or mark is skipped silently, so the reel set
 * and the counter must be built before Build is called. Node names count reels and rows from 1,
 * while the loops and ColumnX count from 0.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// The parts of a Lunavar board that stand over or under its cells: the reels' background images "reelbg/reelN/bgK"
/// (one per visible row, under the symbols), the multiplier badges "SymbolMultiple/&lt;group&gt;/&lt;badge&gt;" over the
/// visible rows of reels 2 to 4 (hidden at rest, drawn over the frame and the raised wilds), and on the free board
/// the glows of the counter's two maximum marks.
/// </summary>
public static class LunavarBoardLayout
{
    /// <summary>Over the frame and over wilds raised above it.</summary>
    public const int BadgeSortingOrder = 600;

    public static void Build(Node machine, SlotClientData data, bool isFreeSpin)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(data);
        BuildReelBackgrounds(machine, data);
        BuildBadges(machine, data);
        if (isFreeSpin)
        {
            BuildMaxGlows(machine);
        }
    }

    private static void BuildReelBackgrounds(Node machine, SlotClientData data)
    {
        // Without a window only the backgrounds are left out; the badges are still built, since
        // they hang on the machine itself.
        if (machine.Find("window") is not { } window)
        {
            return;
        }
        float column = SlotReelSetLayout.ColumnWidth(data);
        var holder = new Node(ReelMachine_Lunavar.ReelBackgroundsName, window);
        // Above the reel strips, under the reels.
        holder.SetSiblingIndex(Consts_Lunavar.REEL_COUNT);
        for (int reel = 0; reel < Consts_Lunavar.REEL_COUNT; reel++)
        {
            var group = new Node("reel" + Number(reel + 1), holder);
            group.LocalPosition = new Vector3(ColumnX(reel, column), 0f, 0f);
            // Backgrounds stop at three rows even if the data shows more; the badges have no such
            // cap.
            for (int row = 0; row < data.visibleRow && row < 3; row++)
            {
                var image = new Node("bg" + Number(row + 1), group).AddComponent<Image>();
                image.SpriteName = LunavarArt.Glow;
                image.RaycastTarget = false;
                image.Color = (row % 2 == 0 ? LunavarArt.Night : LunavarArt.Lacquer) with { A = 0.35f };
                // Being 8 narrower and 6 lower than its cell, each image leaves gaps of that size
                // to its neighbours.
                image.Node.Rect.SizeDelta = new Vector2(column - 8f, data.itemHeight - 6f);
                image.Node.LocalPosition = new Vector3(0f, -row * data.itemHeight, 0f);
            }
        }
    }

    private static void BuildBadges(Node machine, SlotClientData data)
    {
        float column = SlotReelSetLayout.ColumnWidth(data);
        float h = data.itemHeight;
        // Centre of the top row on a board centred at y 0: with 3 rows of height 100 it is 150 -
        // 50 = 100, so the rows lie at 100, 0 and -100.
        float top = h * data.visibleRow / 2f - h / 2f;
        // The fortune counter's place (see the counter's layout): where a collected multiplier flies.
        var counter = new Vector3(data.symbolWidth * Consts_Lunavar.REEL_COUNT / 2f - 110f, h * data.visibleRow / 2f + 58f, 0f);
        var holder = new Node(ReelMachine_Lunavar.BadgesName, machine);
        // The overriding canvas sorts the badges by BadgeSortingOrder rather than by their place
        // in the tree; the double-up banner is set 100 above the same constant.
        var canvas = holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = BadgeSortingOrder;
        // The first and last reels get no badges: with five reels the index runs 1 to 3, giving
        // "reel2" to "reel4".
        for (int reel = 1; reel <= Consts_Lunavar.REEL_COUNT - 2; reel++)
        {
            var group = new Node("reel" + Number(reel + 1), holder);
            for (int row = 0; row < data.visibleRow; row++)
            {
                // With a cell height of 100 the badge's centre lies 30 under the cell's centre; at
                // 34 high it spans 13 to 47 below, inside the cell.
                var place = new Vector3(ColumnX(reel, column), top - row * h - h * 0.3f, 0f);
                BuildBadge(group, "badge" + Number(row + 1), place, counter - place, data);
            }
        }
    }

    private static void BuildBadge(Node group, string name, Vector3 place, Vector3 toCounter, SlotClientData data)
    {
        var badge = new Node(name, group);
        badge.LocalPosition = place;
        badge.Rect.SizeDelta = new Vector2(data.symbolWidth * 0.62f, data.itemHeight * 0.34f);
        new Node(SymbolMultiple.StartPosPath, badge);
        // This node is a child of the badge, so it needs the offset from badge to counter, not the
        // counter's own position.
        new Node(SymbolMultiple.CenterPosPath, badge).LocalPosition = toCounter;
        var background = new Node(SymbolMultiple.BackgroundPath, badge);
        background.Rect.SizeDelta = badge.Rect.SizeDelta;
        var plate = background.AddComponent<Image>();
        plate.SpriteName = LunavarArt.Panel;
        plate.Type = ImageType.Sliced;
        plate.Color = LunavarArt.Crimson;
        plate.RaycastTarget = false;
        var glow = new Node("fx_Double_tex_Glow", background).AddComponent<Image>();
        glow.SpriteName = LunavarArt.Glow;
        glow.Color = LunavarArt.Gold with { A = 0.8f };
        glow.RaycastTarget = false;
        glow.Node.Rect.SizeDelta = badge.Rect.SizeDelta * 1.5f;
        var label = new Node("text_multiple", background);
        label.Rect.SizeDelta = badge.Rect.SizeDelta;
        SceneParts.OutlinedLabel(label, "", data.itemHeight * 0.27f, LunavarArt.Gold, LunavarArt.Lacquer);
        // Added after the children named by SymbolMultiple's path constants, so they are already
        // there when the component arrives.
        badge.AddComponent<SymbolMultiple>();
        badge.SetActive(false);
    }

    private static void BuildMaxGlows(Node machine)
    {
        // These names must match the marks that LunavarPopupLayout.BuildCounter creates.
        foreach (var mark in new[] { "velmora", "superVelmora" })
        {
            if (machine.Find(ReelMachine_Lunavar.MaxMarksName + "/" + mark) is not { } node)
            {
                continue;
            }
            // The glow is the mark's sibling, not its child, so showing the mark does not show the
            // glow; it has to be activated separately.
            var glow = new Node(mark + ReelMachine_Lunavar.MaxGlowSuffix, node.Parent!).AddComponent<Image>();
            glow.SpriteName = LunavarArt.Glow;
            glow.Color = LunavarArt.Gold with { A = 0.7f };
            glow.RaycastTarget = false;
            glow.Node.LocalPosition = node.LocalPosition;
            glow.Node.Rect.SizeDelta = node.Rect.SizeDelta * 1.6f;
            // First among its siblings, so it is drawn behind the marks.
            glow.Node.SetSiblingIndex(0);
            glow.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Centres the columns on x 0: with five reels and a column of 100, indices 0 to 4 give -200,
    /// -100, 0, 100 and 200.
    /// </summary>
    private static float ColumnX(int index, float column) => (index - (Consts_Lunavar.REEL_COUNT - 1) / 2f) * column;

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}

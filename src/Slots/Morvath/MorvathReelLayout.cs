using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's parts on a reel set: the wild back panel (at home behind reel 1; the machine moves it to reel 3), the
/// anticipation glow round the first reel and, on the free-spin set, the reel-frame lightning of x2, x3 and x5.
/// </summary>
public static class MorvathReelLayout
{
    public const int WildBackSortingOrder = 120;
    public const int ExpectSortingOrder = 150;
    public const int LightningBackOrder = 90;
    public const int LightningFrontOrder = 160;

    public static void Dress(ReelMachine_Base machine, SlotClientData data, int reels, bool lightning)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(data);
        var node = machine.Node;
        LowerFirstReel(node);
        float column = SlotReelSetLayout.ColumnWidth(data);
        float height = data.visibleRow * data.itemHeight;
        float middle = -(height / 2f - data.itemHeight / 2f);
        float windowY = height / 2f - data.itemHeight / 2f;
        float y = windowY + middle;
        Ui.SubCanvas(ReelMachine_Morvath.WildBackPath, WildBackSortingOrder).Pos(ColumnX(1, reels, column), y).Size(column, height + 24f).Children(
            Ui.Image("bg", MorvathArt.WildBackArt, ImageType.Sliced).Size(column + 6f, height + 24f).NoRaycast(),
            Ui.Node("frame").Children(
                Ui.Image("L", MorvathArt.Lightning).Pos(-column / 2f, 0f).Size(26f, height + 30f).NoRaycast(),
                Ui.Image("R", MorvathArt.Lightning).Pos(column / 2f, 0f).Size(26f, height + 30f).NoRaycast()))
            .Build(node);
        Ui.SubCanvas(ReelMachine_Morvath.ExpectFxPath, ExpectSortingOrder).Pos(ColumnX(0, reels, column), y).Child(
            Ui.Image("glow", MorvathArt.Glow).Size(column * 1.7f, height * 1.15f).Color(0.75f, 0.95f, 1f, 0.9f).NoRaycast())
            .Build(node);
        if (lightning)
        {
            Lightning(node, "fx_wildx2_Back", LightningBackOrder, new Color(0.55f, 1f, 0.75f, 0.9f), column, height, y, reels, 1);
            Lightning(node, "fx_wildx3_Back", LightningBackOrder, new Color(0.5f, 0.8f, 1f, 0.95f), column, height, y, reels, 2);
            Lightning(node, "fx_wildx5_Back", LightningBackOrder, new Color(1f, 0.5f, 0.9f, 1f), column, height, y, reels, 3);
            Lightning(node, "fx_wildx5_Front", LightningFrontOrder, new Color(1f, 0.92f, 1f, 0.9f), column, height, y, reels, 1);
        }
    }

    /// <summary>
    /// The first reel's column sits <see cref="Reel_Morvath.OFFSETY_FIRSTREEL"/> lower than the others: its reel moves
    /// under a window of its own, as large as the others' and as far lower, which clips its symbols (its strip goes
    /// with it). The reel keeps its place, so it moves exactly as the others do.
    /// </summary>
    public static void LowerFirstReel(Node machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (machine.Find("window") is not { } window || machine.Find("window_0") is not null)
        {
            return;
        }
        Node? first = null;
        for (int i = 0; i < window.ChildCount && first is null; i++)
        {
            if (window.GetChild(i).GetComponent<Reel_Morvath>() is not null)
            {
                first = window.GetChild(i);
            }
        }
        if (first is null)
        {
            return;
        }
        float drop = -Reel_Morvath.OFFSETY_FIRSTREEL;
        var size = window.Rect.SizeDelta;
        var lowered = new Node("window_0", machine);
        lowered.Rect.SizeDelta = size;
        lowered.Rect.Pivot = new Vector2(window.Rect.Pivot.X, window.Rect.Pivot.Y + drop / size.Y);
        lowered.Rect.AnchoredPosition = window.Rect.AnchoredPosition;
        lowered.SetAsFirstSibling();
        if (window.Find("strip_0") is { } strip)
        {
            var place = strip.LocalPosition;
            strip.SetParent(lowered, false);
            strip.LocalPosition = place - new Vector3(0f, drop, 0f);
        }
        var reelPlace = first.LocalPosition;
        first.SetParent(lowered, false);
        first.LocalPosition = reelPlace;
    }

    /// <summary>The x of a reel in the machine's space.</summary>
    public static float ColumnX(int index, int reels, float column) => (index - (reels - 1) / 2f) * column;

    // Bolts down the dividers of the reel frame, as many on each as the level's strength.
    private static void Lightning(Node machine, string name, int order, Color color, float column, float height, float y, int reels, int strength)
    {
        var bolts = new List<UiNode>();
        for (int i = 0; i <= reels; i++)
        {
            float x = (i - reels / 2f) * column;
            for (int k = 0; k < strength; k++)
            {
                bolts.Add(Ui.Image("bolt_" + i + "_" + k, MorvathArt.Lightning).Pos(x + (k - (strength - 1) / 2f) * 14f, y)
                    .Size(30f, height + 40f).Color(color).NoRaycast());
            }
        }
        var layer = Ui.SubCanvas(name, order).Children([.. bolts]).Build(machine);
        layer.SetActive(false);
    }
}

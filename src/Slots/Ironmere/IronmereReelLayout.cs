using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's reel sets. The base board is the engine's five-reel set (<see cref="ReelMachine_Ironmere_Base"/>). The free board keeps the five-column frame but
/// has three reels: the left reel on column 0, the big centre reel over columns 1 to 3 and the right reel on column 4.
/// The centre reel lies under a clip of the three columns' window and a holder that scales it by the big symbol's
/// height over the item height, so that it spins and lands in the same item steps as the side reels.
/// </summary>
public static class IronmereReelLayout
{
    /// <summary>The clip over the middle three columns that holds the big centre reel.</summary>
    public const string BigReelClipName = "BigReel";

    /// <summary>The holder under the clip that scales the big centre reel.</summary>
    public const string BigReelHolderName = "Scale";

    public static ReelMachine_Ironmere Build(Node parent, string name, SlotClientData data, int reels, bool isFreeSpin)
    {
        if (!isFreeSpin)
        {
            var baseBoard = SlotReelSetLayout.Build<ReelMachine_Ironmere_Base, ReelController_Ironmere, Reel_Ironmere, ReelSpinBehaviors_Ironmere>(
                parent, name, data, reels, isFreeSpin, Vector2.Zero);
            BuildScatterBlinks(baseBoard.Node, data, reels);
            BuildCashFrames(baseBoard.Node, data, reels);
            return baseBoard;
        }
        var machine = SlotReelSetLayout.Build<ReelMachine_Ironmere, ReelController_Ironmere, Reel_Ironmere, ReelSpinBehaviors_Ironmere>(
            parent, name, data, reels, isFreeSpin, Vector2.Zero);
        if (reels == 5)
        {
            ShapeFreeBoard(machine, data);
        }
        return machine;
    }

    /// <summary>The ratio the big centre reel is drawn at.</summary>
    public static float BigScale(SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.itemHeight > 0f ? new ConfigData_Ironmere().bigSymbolHeight / data.itemHeight : 1f;
    }

    private static void ShapeFreeBoard(ReelMachine_Ironmere machine, SlotClientData data)
    {
        var window = machine.Node.Find("window") ?? throw new InvalidOperationException("The reel set has no window.");
        var reels = new List<Node>(5);
        for (int i = 0; i < window.ChildCount; i++)
        {
            if (window.GetChild(i).GetComponent<Reel_Ironmere>() is not null)
            {
                reels.Add(window.GetChild(i));
            }
        }
        // Columns 1 and 3 have no reel of their own; the centre reel moves under the clip.
        Drop(reels[1]);
        Drop(reels[3]);
        float h = data.itemHeight;
        float column = SlotReelSetLayout.ColumnWidth(data);
        var clip = new Node(BigReelClipName, window);
        clip.Rect.SizeDelta = new Vector2(3f * column - SlotReelSetLayout.ReelGap, 3f * h);
        clip.LocalPosition = new Vector3(0f, -h, 0f);
        clip.AddComponent<RectMask>();
        var holder = new Node(BigReelHolderName, clip);
        float scale = BigScale(data);
        holder.LocalScale = new Vector3(scale, scale, 1f);
        var centre = reels[2];
        centre.SetParent(holder, false);
        centre.LocalPosition = Vector3.Zero;
        // The right reel after the clip: the hierarchy order is the reel order.
        reels[4].SetSiblingIndex(window.ChildCount - 1);
        Place(reels[0], 0);
        Place(centre, 1).IsCenterBigReel = true;
        Place(reels[4], 2);
        if (machine.Node.Find("reelFx") is { } fx && fx.ChildCount == 5)
        {
            var middle = fx.GetChild(2);
            middle.Rect.SizeDelta = new Vector2(3f * column + 16f, middle.Rect.SizeDelta.Y);
            Drop(fx.GetChild(3));
            Drop(fx.GetChild(1));
        }
        BuildExpandDummy(window, column, h);
        machine.CollectReels();
        machine.listReelFx.Clear();
        if (machine.Node.Find("reelFx") is { } glows)
        {
            for (int i = 0; i < glows.ChildCount; i++)
            {
                glows.GetChild(i).SetActive(false);
                machine.listReelFx.Add(glows.GetChild(i));
            }
        }
    }

    /// <summary>The amber wash over a column while its scatters wait ("mask/SactterBlink/1" to "5"), over the frame and under the glows; hidden.</summary>
    private static void BuildScatterBlinks(Node machine, SlotClientData data, int reels)
    {
        var mask = new Node(ReelMachine_Ironmere_Base.BlinkMaskName, machine);
        var canvas = mask.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SlotReelSetLayout.FrameSortingOrder + 1;
        var blinks = new Node(ReelMachine_Ironmere_Base.BlinkHolderName, mask);
        var size = SlotReelSetLayout.WindowSize(data, reels);
        float column = SlotReelSetLayout.ColumnWidth(data);
        for (int i = 0; i < reels; i++)
        {
            var panel = new Node((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), blinks).AddComponent<Image>();
            panel.Color = new Color(1f, 0.72f, 0.25f, 0.28f);
            panel.RaycastTarget = false;
            panel.Node.Rect.SizeDelta = new Vector2(column - 4f, size.Y);
            panel.Node.LocalPosition = new Vector3((i - (reels - 1) / 2f) * column, 0f, 0f);
            panel.Node.AddComponent<CanvasGroup>().Alpha = 0f;
            panel.Node.SetActive(false);
        }
    }

    /// <summary>The cash anticipation's frames ("reelFxCash"), one per column, a green-gold glow like the scatter's; hidden.</summary>
    private static void BuildCashFrames(Node machine, SlotClientData data, int reels)
    {
        var fx = new Node(ReelMachine_Ironmere_Base.CashFxName, machine);
        var canvas = fx.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SlotReelSetLayout.ReelFxSortingOrder;
        var size = SlotReelSetLayout.WindowSize(data, reels);
        float column = SlotReelSetLayout.ColumnWidth(data);
        for (int i = 0; i < reels; i++)
        {
            var glow = new Node("fxCash_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), fx).AddComponent<Image>();
            glow.SpriteName = SlotMachineArt.ReelFx;
            glow.Type = ImageType.Sliced;
            glow.Color = new Color(0.55f, 1f, 0.45f, 1f);
            glow.RaycastTarget = false;
            glow.Node.Rect.SizeDelta = new Vector2(column + 10f, size.Y + 14f);
            glow.Node.LocalPosition = new Vector3((i - (reels - 1) / 2f) * column, 0f, 0f);
            glow.Node.SetActive(false);
        }
    }

    /// <summary>The 3 × 3 grid over the centre reel's place, its cells one column and one row apart, and its merge glow.</summary>
    private static void BuildExpandDummy(Node window, float column, float h)
    {
        var grid = new Node("ExpandDummy", window);
        grid.LocalPosition = new Vector3(0f, -h, 0f);
        for (int col = 0; col < 3; col++)
        {
            var reel = new Node("Reel0" + (col + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), grid);
            reel.LocalPosition = new Vector3((col - 1) * column, 0f, 0f);
            for (int row = 0; row < 3; row++)
            {
                var cell = new Node("Pos0" + (row + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), reel);
                cell.LocalPosition = new Vector3(0f, (1 - row) * h, 0f);
            }
        }
        var glow = new Node(ExpandDummy.EffectName, grid).AddComponent<Image>();
        glow.SpriteName = SlotMachineArt.ReelFx;
        glow.Type = ImageType.Sliced;
        glow.RaycastTarget = false;
        glow.Node.Rect.SizeDelta = new Vector2(3f * column + 16f, 3f * h + 20f);
        var canvas = glow.Node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SlotReelSetLayout.ReelFxSortingOrder;
        glow.Node.SetActive(false);
        grid.AddComponent<ExpandDummy>();
    }

    private static Reel_Ironmere Place(Node node, int index)
    {
        var reel = node.GetComponent<Reel_Ironmere>()!;
        reel.FixedReelIndex = index;
        reel.reel_index = index;
        return reel;
    }

    private static void Drop(Node node)
    {
        node.SetActive(false);
        node.SetParent(null, false);
        EngineObject.Destroy(node);
    }
}

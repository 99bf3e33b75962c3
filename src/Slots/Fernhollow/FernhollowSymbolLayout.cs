/*
 * Builds the template node of each Fernhollow symbol for the engine's pool. BuildPool passes
 * BuildTemplate as the callback for the ids in SymbolIds; that method prepares the skeleton data,
 * lets the engine make the basic symbol, then adds the gold band and the hit glow behind the
 * picture. Both extras start hidden. Names and animation names come from Symbol_Fernhollow, so the
 * layout and the component share them.
 */
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's symbol templates: the engine's picture and skeleton for every id, the golden wild's states by
/// multiplier, and on every symbol the gold band's pieces behind it (hidden until a golden wild's reel shows them).
/// </summary>
public static class FernhollowSymbolLayout
{
    /// <summary>
    /// Includes 11, which the server does not send, because the reels need a template to show a
    /// golden wild.
    /// </summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };

    /// <summary>
    /// A preCache of zero or less asks for 0 copies of each id; otherwise each id gets the same
    /// number, so 3 means 36 symbols for the 12 ids.
    /// </summary>
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : _ => preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The smaller side keeps the skeleton square and inside the cell: a cell of 200 by 160
        // gives 160 times Fill.
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        // This object is not passed to the template builder below, so the golden motions reach the
        // symbol only if the builder looks up the same skeleton; they are added before it runs.
        var skeletonData = SymbolSkeletons.For(Consts_Fernhollow.MachineId, id, cell, cell);
        if (id == Consts_Fernhollow.SYMBOL_WILD_GOLDEN)
        {
            AddGoldenMotions(skeletonData);
        }
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Fernhollow>(holder, Consts_Fernhollow.MachineId, id, data, withSkeleton: true);
        var root = new Node(Symbol_Fernhollow.GoldRootName, template);
        root.Rect.SizeDelta = new Vector2(data.symbolWidth, data.itemHeight);
        // The pieces fill the cell's width; the top and bottom pieces fade out toward their open end.
        Band(root, "up", data, 0.5f, 0.25f);
        Band(root, "middle", data, 1f, 0f);
        Band(root, "Down", data, 0.5f, -0.25f);
        Band(root, "Single", data, 1f, 0f);
        // The band goes to index 0 and the glow later to index 1, so the order is band, glow, then
        // the symbol's own parts.
        root.SetAsFirstSibling();
        root.SetActive(false);
        // The hit glow behind a winning symbol, shown while its win is displayed.
        var hit = new Node("Fx_Fh_Symbol_Glow_Hit_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), template).AddComponent<Image>();
        hit.SpriteName = FernhollowArt.Glow;
        hit.RaycastTarget = false;
        // A tenth larger than the cell, so the glow reaches 5% past each side.
        hit.Node.Rect.SizeDelta = new Vector2(data.symbolWidth * 1.1f, data.itemHeight * 1.1f);
        hit.Node.SetSiblingIndex(1);
        hit.Node.SetActive(false);
        return template;
    }

    /// <summary>The golden wild's "stay", win loops, one-shot wins and stops (once per skeleton).</summary>
    public static void AddGoldenMotions(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // "stay" stands for the whole set: once it exists, nothing below is added, so a new motion
        // belongs in this same method.
        if (data.HasAnimation(Symbol_Fernhollow.GetSkeletonAniName(GOLDEN_ANI_STATE.STAY)))
        {
            return;
        }
        // First and last keys are both at scale 1, so the loop repeats without a jump.
        data.AddAnimation(Symbol_Fernhollow.GetSkeletonAniName(GOLDEN_ANI_STATE.STAY), 1.4f)
            .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.7f, 1.04f, 1.04f), new SkeletonKey(1.4f, 1f, 1f));
        foreach (var state in new[] { GOLDEN_ANI_STATE.WIN_WILD, GOLDEN_ANI_STATE.WIN_3X, GOLDEN_ANI_STATE.WIN_5X })
        {
            data.AddAnimation(Symbol_Fernhollow.GetSkeletonAniName(state), 1.2f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.25f, 1.22f, 1.22f, Ease.OutBack), new SkeletonKey(0.6f, 1f, 1f),
                    new SkeletonKey(0.85f, 1.15f, 1.15f, Ease.OutBack), new SkeletonKey(1.2f, 1f, 1f));
        }
        // The card squashes, springs up and tilts to -8 and 6 degrees before returning to rest.
        // ReelController_Fernhollow.State_FreeSpinWild waits for the length of the win it plays,
        // so such lengths set the pace of that sequence.
        foreach (var state in new[] { GOLDEN_ANI_STATE.WIN1_WILD, GOLDEN_ANI_STATE.WIN1_3X, GOLDEN_ANI_STATE.WIN1_5X })
        {
            data.AddAnimation(Symbol_Fernhollow.GetSkeletonAniName(state), 1f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.15f, 0.7f, 1.1f), new SkeletonKey(0.45f, 1.3f, 1.3f, Ease.OutBack), new SkeletonKey(1f, 1f, 1f))
                .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.3f, -8f), new SkeletonKey(0.6f, 6f), new SkeletonKey(1f, 0f));
        }
        // Both keys are at scale 1: the card simply stands at full size for 0.6 seconds.
        foreach (var state in new[] { GOLDEN_ANI_STATE.STOP_WILD, GOLDEN_ANI_STATE.STOP_3X, GOLDEN_ANI_STATE.STOP_5X })
        {
            data.AddAnimation(Symbol_Fernhollow.GetSkeletonAniName(state), 0.6f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.6f, 1f, 1f));
        }
    }

    /// <summary>
    /// Height and offset are fractions of the row height, the offset measured from the cell's
    /// centre. At a row height of 160, "up" is 80 high and centred 40 above the middle, filling the
    /// upper half, and "Down" fills the lower. The piece and its root both start inactive, so both
    /// must be switched on for it to appear.
    /// </summary>
    private static void Band(Node root, string name, SlotClientData data, float height, float offset)
    {
        var band = new Node(name, root).AddComponent<Image>();
        band.SpriteName = FernhollowArt.GoldBand;
        band.RaycastTarget = false;
        band.Node.Rect.SizeDelta = new Vector2(data.symbolWidth, data.itemHeight * height);
        band.Node.LocalPosition = new Vector3(0f, data.itemHeight * offset, 0f);
        band.Node.SetActive(false);
    }
}

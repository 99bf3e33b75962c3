/*
 * Builds Calimor's symbol templates and extends the engine's skeletons with the clips and skins
 * that its gold wild and bonus symbol need. BuildPool passes BuildTemplate to the engine as the
 * factory for each id, and the bonus-reel developer scene calls BuildTemplate directly for its
 * pearl. BuildTemplate works in three steps: extend the skeleton data, let the engine build the
 * node, then add, rename or hide children of the result. Both extending methods check for a marker
 * in the data first, so building the same symbol again adds nothing twice.
 */
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's symbol templates: the engine's picture and skeleton for every id, the gold wild's multiplier
/// animations, the bonus symbol's multiplier skins with its entrance and idle, and the effect children of the
/// trident and the scatter.
/// </summary>
public static class CalimorSymbolLayout
{
    /// <summary>The name of the bonus symbol's skeleton object, which the bonus reel plays.</summary>
    public const string BonusSkeletonName = "skeleton";

    /// <summary>
    /// An id outside this list gets no template from BuildPool; SYMBOL_EMPTY (16) is one.
    /// </summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 };

    /// <summary>
    /// A preCache of zero or less asks for no copies of any id. Otherwise the bonus symbol gets one
    /// copy and the others get preCache: with 5, id 13 gets 1 and id 12 gets 5.
    /// </summary>
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : id => id == Consts_Calimor.SYMBOL_BONUS ? 1 : preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The smaller side sets a square cell, so the figure fits both ways: a width of 200 and a
        // height of 180 give 180 times Fill.
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        var skeletonData = SymbolSkeletons.For(Consts_Calimor.MachineId, id, cell, cell);
        // Runs before the engine builds the template. The data is not passed to that call, so the
        // additions reach the symbol only through the skeleton data the engine itself uses for
        // this id.
        switch (id)
        {
            case Consts_Calimor.SYMBOL_GOLDWILD:
                AddGoldWildMotions(skeletonData);
                break;
            case Consts_Calimor.SYMBOL_BONUS:
                AddBonusSkins(skeletonData);
                break;
        }
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Calimor>(holder, Consts_Calimor.MachineId, id, data, withSkeleton: true);
        var skeleton = template.Find("Skeleton")!;
        switch (id)
        {
            case Consts_Calimor.SYMBOL_HIGH:
            case Consts_Calimor.SYMBOL_SCATTER:
                var fx = new Node(Symbol_Calimor.FxName, skeleton);
                // At 1.4 cells the glow reaches 0.2 of a cell beyond each edge.
                Effect(fx, "glow", cell * 1.4f, id == Consts_Calimor.SYMBOL_HIGH ? new Color(1f, 0.85f, 0.4f, 0.6f) : new Color(0.6f, 0.95f, 1f, 0.6f));
                fx.SetAsFirstSibling();
                break;
            case Consts_Calimor.SYMBOL_BONUS:
                // The rename has to follow the Find above, which looks for "Skeleton"; later
                // lookups use BonusSkeletonName. The still picture is switched off so that only
                // the skeleton shows.
                skeleton.Name = BonusSkeletonName;
                template.Find("Image")?.SetActive(false);
                break;
        }
        return template;
    }

    /// <summary>The gold wild's multiplier variants of "win", "win1" (its opening) and "stop", and its "stay" after "waiting" (once per skeleton).</summary>
    public static void AddGoldWildMotions(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // "stay" is the first clip added below and serves as the marker that the whole set is
        // there.
        if (data.HasAnimation(Consts_Calimor.MOTION_STAY))
        {
            return;
        }
        data.AddAnimation(Consts_Calimor.MOTION_STAY, 1.4f)
            .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.7f, 1.04f, 1.04f), new SkeletonKey(1.4f, 1f, 1f));
        foreach (int m in CalimorArt.Multipliers)
        {
            // The name comes from a switch that knows 2, 3 and 5 (2 gives "win_x2"). Another
            // multiplier would fall back to the plain "win", so a new one needs its own case
            // there.
            data.AddAnimation(Consts_Calimor.GetAnimWin(m), 1.2f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.25f, 1.22f, 1.22f, Ease.OutBack), new SkeletonKey(0.6f, 1f, 1f),
                    new SkeletonKey(0.85f, 1.15f, 1.15f, Ease.OutBack), new SkeletonKey(1.2f, 1f, 1f));
            data.AddAnimation(Consts_Calimor.GetAnimWin1(m), 1f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.15f, 0.6f, 1.1f), new SkeletonKey(0.45f, 1.3f, 1.3f, Ease.OutBack), new SkeletonKey(1f, 1f, 1f))
                .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.3f, -8f), new SkeletonKey(0.6f, 6f), new SkeletonKey(1f, 0f));
            SymbolSkeletons.Rest(data.AddAnimation(Consts_Calimor.GetAnimStop(m), 1f));
        }
    }

    /// <summary>The bonus symbol's skins "x2", "x3", "x5" and its entrance "start" and "idle" (once per skeleton).</summary>
    public static void AddBonusSkins(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // "x2" is the marker here, which relies on getSkinName giving that name for one of the
        // multipliers.
        if (data.FindSkin("x2") is not null)
        {
            return;
        }
        foreach (int m in CalimorArt.Multipliers)
        {
            data.AddSkin(Symbol_Calimor.getSkinName(m));
        }
        data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_START, 0.5f)
            .Scale("card", new SkeletonKey(0f, 0.2f, 0.2f), new SkeletonKey(0.3f, 1.25f, 1.25f, Ease.OutBack), new SkeletonKey(0.5f, 1f, 1f));
        // Checked apart from the skins, because the skeleton may already have an "idle"; that one
        // is then kept.
        if (!data.HasAnimation(Consts_Calimor.MOTION_BUBBLE_IDLE))
        {
            data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_IDLE, 1.6f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.8f, 1.06f, 1.06f), new SkeletonKey(1.6f, 1f, 1f));
        }
    }

    /// <summary>
    /// Adds a square glow that ignores the pointer and starts switched off, so it shows only once
    /// other code activates its node.
    /// </summary>
    private static void Effect(Node parent, string name, float size, Color color)
    {
        var fx = new Node(name, parent).AddComponent<Image>();
        fx.SpriteName = CalimorArt.Glow;
        fx.RaycastTarget = false;
        fx.Color = color;
        fx.Node.Rect.SizeDelta = new Vector2(size, size);
        fx.Node.SetActive(false);
    }
}

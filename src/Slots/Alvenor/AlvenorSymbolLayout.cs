/*
 * Builds the pool of symbol templates the reels draw from, one per id in SymbolIds. Each template
 * starts as the engine's standard one with a skeleton, and BuildTemplate then adds nodes for the
 * tiger, scatter and wild. The added effects share AlvenorArt's sparkle sprite and start hidden.
 */
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's symbol templates: the engine's picture and skeleton, plus the tiger's masked skeleton with its win
/// effect, the scatter's stop and celebration effects, and the wild's mask over its inner strip and the jewel
/// skins of its skeleton.
/// </summary>
public static class AlvenorSymbolLayout
{
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>
    /// The wild is cached four times as deep as the others: a preCache of 4 gives 16 wilds and 4 of
    /// each other symbol. Zero or less caches none.
    /// </summary>
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : id => id == Consts_Alvenor.SYMBOL_WILD ? preCache * 4 : preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        if (id == Consts_Alvenor.SYMBOL_WILD)
        {
            // The skins go onto the skeleton data before the template below is built.
            AddJewelSkins(SymbolSkeletons.For(Consts_Alvenor.MachineId, id, cell, cell));
        }
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Alvenor>(holder, Consts_Alvenor.MachineId, id, data, withSkeleton: true);
        var skeleton = template.Find("Skeleton")!;
        switch (id)
        {
            case Consts_Alvenor.SYMBOL_TIGER:
                var mask = new Node("skeleton_mask", template);
                mask.Rect.SizeDelta = new Vector2(data.symbolWidth, data.itemHeight);
                mask.AddComponent<SkeletonMask>();
                // The skeleton moves under the mask and is renamed, so a later search for
                // "Skeleton" no longer finds it. Its effect is added as a child and moves with it.
                skeleton.SetParent(mask, false);
                skeleton.Name = "skeleton_tiger";
                Effect(skeleton, "Fx_Tigher_01", cell * 1.5f, new Color(1f, 0.7f, 0.25f, 0.8f));
                break;
            case Consts_Alvenor.SYMBOL_SCATTER:
                var effects = new Node("skeleton_scatter", template);
                Effect(effects, "Fx_Scatter_Stop_01", cell * 1.3f, new Color(1f, 0.85f, 0.4f, 0.7f));
                Effect(effects, "Fx_Scatter_Win1_02", cell * 1.6f, new Color(1f, 0.5f, 0.8f, 0.6f));
                Effect(effects, "Fx_Scatter_Win1_01", cell * 1.2f, new Color(1f, 1f, 1f, 0.6f));
                Effect(effects, "Fx_Scatter_Waiting_01", cell * 1.4f, new Color(1f, 0.9f, 0.5f, 0.5f));
                // Moves the effects behind the symbol's picture; as the newest child they would
                // otherwise cover it.
                effects.SetAsFirstSibling();
                break;
            case Consts_Alvenor.SYMBOL_WILD:
                var wildMask = new Node("mask", template);
                wildMask.Rect.SizeDelta = new Vector2(data.symbolWidth, data.itemHeight);
                new Node("reel", wildMask);
                break;
        }
        return template;
    }

    /// <summary>The wild skeleton's jewel skins, one per jewel colour (once per skeleton); each skin's picture is the wild holding that jewel.</summary>
    public static void AddJewelSkins(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The blue skin marks data that has been through the loop, which adds the skins in one
        // pass, so a repeated call changes nothing.
        if (data.FindSkin(Symbol_Alvenor.SkinBlue) is not null)
        {
            return;
        }
        foreach (int skin in AlvenorArt.WildSkins)
        {
            data.AddSkin(Symbol_Alvenor.SkinName(skin));
        }
    }

    /// <summary>
    /// Creates a tinted sparkle that ignores clicks and is left inactive, so it stays unseen until
    /// other code activates its node.
    /// </summary>
    private static void Effect(Node parent, string name, float size, Color color)
    {
        var fx = new Node(name, parent).AddComponent<Image>();
        fx.SpriteName = AlvenorArt.Sparkle;
        fx.RaycastTarget = false;
        fx.Color = color;
        fx.Node.Rect.SizeDelta = new Vector2(size, size);
        fx.Node.SetActive(false);
        SlotThemePopupLayout.TurnForever(fx.Node.AddComponent<TweenAnimation>(), 4f);
    }
}

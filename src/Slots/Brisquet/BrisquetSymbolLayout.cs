using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// Brisquet's symbol templates: the engine's picture (no skeleton: the machine animates pictures only), a win
/// effect "effect_win" on every symbol, and on each wild a background "Image_Bg" behind its picture and a pulse
/// on the picture that its frame animation switches.
/// </summary>
public static class BrisquetSymbolLayout
{
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : id => id == Consts_Brisquet.SYMBOL_BLANK ? preCache * 3 : preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Wild>(holder, Consts_Brisquet.MachineId, id, data, withSkeleton: false);
        var image = template.Find("Image")!;
        if (data.listWildIds.Contains(id))
        {
            var bg = new Node("Image_Bg", template).AddComponent<Image>();
            bg.SpriteName = BrisquetArt.WildBg;
            bg.RaycastTarget = false;
            bg.Node.Rect.SizeDelta = new Vector2(cell * 1.25f, cell * 1.25f);
            bg.Node.SetAsFirstSibling();
            var pulse = image.AddComponent<TweenAnimation>();
            pulse.Kind = TweenAnimationKind.Scale;
            pulse.EndValue = new Vector3(1.08f, 1.08f, 1f);
            pulse.Duration = 0.35f;
            pulse.Ease = Ease.InOutSine;
            pulse.Loops = -1;
            pulse.LoopType = LoopType.Yoyo;
        }
        var effect = new Node("effect_win", template).AddComponent<Image>();
        effect.SpriteName = BrisquetArt.WinEffect;
        effect.RaycastTarget = false;
        effect.Node.Rect.SizeDelta = new Vector2(cell * 1.15f, cell * 1.15f);
        SlotThemePopupLayout.TurnForever(effect.Node.AddComponent<TweenAnimation>(), 3f);
        effect.Node.SetActive(false);
        return template;
    }
}

using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's symbol templates: the engine's picture and skeleton for every id; the wild also carries its multiplier
/// badge "SymbolMultiple" (a gold label, hidden at rest).
/// </summary>
public static class LunavarSymbolLayout
{
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, Consts_Lunavar.SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : _ => preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Lunavar>(holder, Consts_Lunavar.MachineId, id, data, withSkeleton: true);
        if (id == Consts_Lunavar.SYMBOL_WILD)
        {
            var badge = new Node(Symbol_Lunavar.BadgeName, template);
            badge.Rect.SizeDelta = new Vector2(data.symbolWidth * 0.6f, data.itemHeight * 0.34f);
            badge.LocalPosition = new Vector3(0f, -data.itemHeight * 0.3f, 0f);
            var text = badge.AddComponent<Text>();
            text.FontSize = data.itemHeight * 0.28f;
            text.FontStyle = FontStyle.Bold;
            text.Alignment = TextAnchor.MiddleCenter;
            text.Color = LunavarArt.Gold;
            text.RaycastTarget = false;
            badge.AddComponent<Outline>().EffectColor = LunavarArt.Crimson;
            badge.SetActive(false);
        }
        return template;
    }
}

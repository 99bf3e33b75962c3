using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta's symbol templates: the engine's picture and skeleton drawn for a group of two, the template's origin at
/// its top edge (a symbol's y is its top), the picture keeping its proportions as the group squeezes it.
/// </summary>
public static class OrvantaSymbolLayout
{
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, Consts_Orvanta.SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : _ => preCache * 3);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float tall = Symbol_Orvanta.HeightOf(2);
        var cell = new SlotClientData { symbolWidth = data.symbolWidth, itemHeight = (int)tall };
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Orvanta>(holder, Consts_Orvanta.MachineId, id, cell, withSkeleton: true);
        template.Rect.Pivot = new Vector2(0.5f, 1f);
        if (template.Find("Image")?.GetComponent<Image>() is { } image)
        {
            image.PreserveAspect = true;
            image.Node.LocalPosition = new Vector3(0f, -tall / 2f, 0f);
        }
        if (template.Find("Skeleton") is { } skeleton)
        {
            skeleton.LocalPosition = new Vector3(0f, -tall / 2f, 0f);
        }
        return template;
    }
}

using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's symbol templates: the engine's picture and skeleton for every id (the wilds' multiplier badges are the
/// board's, see <see cref="LunavarBoardLayout"/>).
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
        return template;
    }
}

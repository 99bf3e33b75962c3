/*
 * Ties the machine's symbol ids to the engine's pool builder, which gets BuildTemplate as its
 * callback for making the template of an id.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>Glimmerdeep's symbol templates: the engine's picture and skeleton for every id.</summary>
public static class GlimmerdeepSymbolLayout
{
    /// <summary>
    /// A preCache of zero or less counts as 0 for any id, a positive one applies unchanged to each:
    /// -1 gives 0, 3 gives 3.
    /// </summary>
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, Consts_Glimmerdeep.SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : _ => preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return SlotSymbolLayout.BuildTemplate<Symbol_Glimmerdeep>(holder, Consts_Glimmerdeep.MachineId, id, data, withSkeleton: true);
    }
}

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
        if (id == Consts_Lunavar.SYMBOL_SCATTER && template.GetComponentInChildren<SkeletonGraphic>(includeInactive: true)?.SkeletonData is { } skeleton
            && !skeleton.HasAnimation(Consts_Lunavar.MOTION_WAITING1))
        {
            // The free spins' scatters that can still reach the bonus keep swelling while the reels turn.
            skeleton.AddAnimation(Consts_Lunavar.MOTION_WAITING1, 1f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.5f, 1.1f, 1.1f), new SkeletonKey(1f, 1f, 1f));
        }
        return template;
    }
}

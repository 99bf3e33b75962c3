using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// The free-spin faces kept by kind: the symbol ids the free-spin reels held when plain free spins (normal) or bought
/// free spins with golden wilds (mega) last ended, one list per reel, top first, so that free spins of the other kind
/// open on the face their own kind left. A cache never filled has a count of 0.
/// </summary>
public sealed partial class ReelMachine_Fernhollow
{
    public readonly List<List<int>> listCachedNormalSymbolIDs = new();
    public readonly List<List<int>> listCachedMegaSymbolIDs = new();

    public int CountListCachedNormal => listCachedNormalSymbolIDs.Count;

    public int CountListCachedMega => listCachedMegaSymbolIDs.Count;

    /// <summary>Keeps the free-spin reels' symbols now as the plain free spins' face.</summary>
    public void ClearListCachedNormalSymbolIDs() => Fill(listCachedNormalSymbolIDs);

    /// <summary>Keeps the free-spin reels' symbols now as the bought free spins' face.</summary>
    public void ClearListCachedMegaSymbolIDs() => Fill(listCachedMegaSymbolIDs);

    /// <summary>The plain face's ids of that reel, or none outside the cache.</summary>
    public List<int>? GetCachedNormalSymbols(int reelIndex) => At(listCachedNormalSymbolIDs, reelIndex);

    /// <summary>The bought face's ids of that reel, or none outside the cache.</summary>
    public List<int>? GetCachedMegaSymbols(int reelIndex) => At(listCachedMegaSymbolIDs, reelIndex);

    private static List<int>? At(List<List<int>> cache, int reelIndex) => reelIndex >= 0 && reelIndex < cache.Count ? cache[reelIndex] : null;

    private static void Fill(List<List<int>> cache)
    {
        cache.Clear();
        if (SlotManager_Base.Instance?.reel_machine_freeSpin is not { } free)
        {
            return;
        }
        foreach (var controller in free.reelControllList)
        {
            cache.Add(controller.reel is Reel_Fernhollow reel ? reel.GetListSymbolIDs() : []);
        }
    }
}

using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// The pool of Pazmire's walking wilds: idle characters wait under "WildPazmPool", the ones on the board stand in
/// the active list in the order they were taken; the reels record their symbol places as they lay themselves
/// (base reels first, the free board covering the base one), so a character stands where the symbol of its cell
/// is. Three are made at the start; the pool grows when more are needed.
/// </summary>
public sealed class WildPazmManager : StickyWildPool<WildPazm>
{
    public const string PoolChild = "WildPazmPool";

    public List<WildPazm> listActiveWildPazm => listActive;

    public int ActiveWildPazmCount => listActive.Count;

    protected override string PoolName => PoolChild;

    /// <summary>The character on the cell, when there is one, lit, celebrating.</summary>
    public void PlayWinAnimation(int col, int row)
    {
        if (GetWild(col, row) is { } wild)
        {
            wild.Light();
            wild.PlayWinAnimation();
        }
    }
}

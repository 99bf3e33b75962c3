using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// The pool of Quorline's sticky free-spin wilds: every wild that lands with a multiplier during free spins leaves
/// one on its cell (<see cref="SetWildFreeSpinSymbol"/>; a cell keeps its first), drawn over the reels; a win
/// through its cell plays it; all go back to the pool when the round ends. The places are those of the reels'
/// symbols, recorded as the reels lay themselves (base reels first, the free board covering the base one).
/// </summary>
public sealed class FreeSpinWildManager_Quorline : StickyWildPool<FreeSpinWild_Quorline>
{
    public const string PoolChild = "FreeSpinWildPool";

    public List<FreeSpinWild_Quorline> listActiveFreeSpin => listActive;

    protected override string PoolName => PoolChild;

    /// <summary>
    /// A sticky wild on every cell of <paramref name="multiList"/> (per reel, per visible row) with a multiplier,
    /// resting in its stop form; a cell that holds one keeps it and its multiplier, and a cell without a place is passed over.
    /// </summary>
    public void SetWildFreeSpinSymbol(List<List<int>> multiList)
    {
        ArgumentNullException.ThrowIfNull(multiList);
        for (int c = 0; c < multiList.Count; c++)
        {
            for (int r = 0; r < multiList[c].Count; r++)
            {
                int m = multiList[c][r];
                if (m == 0 || CheckActiveWildFreeSpin(c, r) || !HasPosition(c, r) || TakeWild() is not { } wild)
                {
                    continue;
                }
                wild.SetPosition(c, r);
                wild.SetMulti(m);
                wild.PlayStopAnimation();
            }
        }
    }

    public bool CheckActiveWildFreeSpin(int col, int row) => GetWild(col, row) is not null;

    public FreeSpinWild_Quorline? GetWildFreeSpin(int col, int row) => GetWild(col, row);

    /// <summary>The wild on the cell, when there is one, plays its win form.</summary>
    public void PlayWinAnimation(int col, int row) => GetWild(col, row)?.PlayWinAnimation();
}

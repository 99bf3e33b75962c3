using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// A Glimmerdeep reel: a column of one buffer row, three visible rows and one buffer row. It lays itself from the
/// rules' previous spin of its machine (or its strip), takes a base column at the entry into free spins, and lets its
/// scatters or bonus chests celebrate.
/// </summary>
public sealed class Reel_Glimmerdeep : Reel_NewGeneration
{
    /// <summary>The reel has been laid out once (the manager opens the machine only after every reel is).</summary>
    public bool IsInitReel => IsInitReelBase;

    /// <summary>The reel's symbols become <paramref name="window"/> (top first), on the places of the old ones.</summary>
    public void ChangeSymbolByBase(List<int> window)
    {
        CopyColumn(window, showSkeleton: false);
        SetDepthResult(false);
    }

    /// <summary>The visible symbols of <paramref name="id"/> play "win" over the others; the length of the last one's, 0.5 without one.</summary>
    public float PlayWinSymbolTrim(int id) =>
        PlayWinSymbolTrim(id, Consts_Common.MOTION_WIN, false, static (symbol, _) => symbol.SetDepth(DEPTH_EXTRA));
}

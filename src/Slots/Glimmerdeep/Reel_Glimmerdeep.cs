using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// A Glimmerdeep reel: a column of one buffer row, three visible rows and one buffer row. It lays itself from the
/// rules' previous spin of its machine (or its strip), takes a base column at the entry into free spins, and lets its
/// scatters or bonus chests celebrate.
/// </summary>
public sealed class Reel_Glimmerdeep : Reel_NewGeneration
{
    /// <summary>The strip in use is the mega strip (bought free spins).</summary>
    public bool IsMegalistDummyData { get; private set; }

    /// <summary>
    /// The strip of this reel: a free-spin reel spins the mega strip in bought free spins (not during the bonus game),
    /// else its normal strip; a missing strip leaves the strip in use. A random start position.
    /// </summary>
    public override void SetDummySymbol()
    {
        if (isFreeSpinReel)
        {
            bool mega = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin && !SlotRuleManager_Glimmerdeep.IsBonusGame;
            if (StripOf(mega) is not { } strip)
            {
                return;
            }
            IsMegalistDummyData = mega;
            list_dummy_data = strip;
        }
        else
        {
            list_dummy_data = GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>();
        }
        symbol_index = list_dummy_data.Count > 0 ? ReelSpinBehaviors.random.Next(0, list_dummy_data.Count) : 0;
    }

    /// <summary>
    /// A free-spin reel takes the strip of the mega flag when it changed (not during the bonus game), keeping its
    /// position; the flag follows even when that strip is missing, which leaves the strip in use.
    /// </summary>
    public void ChangeDummySymbolList()
    {
        bool mega = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin;
        if (!isFreeSpinReel || SlotRuleManager_Glimmerdeep.IsBonusGame || IsMegalistDummyData == mega)
        {
            return;
        }
        IsMegalistDummyData = mega;
        if (StripOf(mega) is { } strip)
        {
            list_dummy_data = strip;
        }
    }

    private List<int>? StripOf(bool mega) => mega
        ? SlotClientDataManager_Glimmerdeep.GetConfigData.DummySymbolByReelIndex(reel_index)
        : GetConfigData().DummySymbolByReelIndex(reel_index);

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

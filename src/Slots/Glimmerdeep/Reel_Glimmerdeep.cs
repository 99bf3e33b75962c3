using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// A Glimmerdeep reel: a column of one buffer row, three visible rows and one buffer row. It lays itself from the
/// rules' previous spin of its machine (or its strip), takes a base column at the entry into free spins, and lets its
/// scatters or bonus chests celebrate. While its dim flag is set (the free spins' anticipation), every symbol that
/// enters it, the result symbols included, comes in dimmed.
/// </summary>
public sealed partial class Reel_Glimmerdeep : Reel_NewGeneration
{
    /// <summary>The dim flag: symbols entering the reel are dimmed instead of lit (set and cleared by the controllers).</summary>
    public bool IsReeEffect;

    public override void CheckSpiningSymbolAction(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        base.CheckSpiningSymbolAction(symbol);
        if (IsReeEffect)
        {
            symbol.Dimmed();
        }
    }

    /// <summary>Dims every symbol on the reel.</summary>
    public void ForcedDimmedFakeSymbol() => SymbolDimmed();

    /// <summary>Dims the result symbols (the column's buffer and visible rows).</summary>
    public void ForcedDimmedResultSymbol()
    {
        var data = SlotClientDataManager.Get();
        int count = Math.Min(list_symbol.Count, data.bufferRow + data.visibleRow);
        for (int i = 0; i < count; i++)
        {
            list_symbol[i].Dimmed();
        }
    }

    /// <summary>The scatter-only look: the column dimmed, its inner scatters lit and looping "waiting1", scatters at the column's ends at "stop".</summary>
    public void PlayAnimationOnlySctter()
    {
        SymbolDimmed();
        for (int i = 0; i < list_symbol.Count; i++)
        {
            var symbol = list_symbol[i];
            if (symbol.symbol_id != Consts_Glimmerdeep.SYMBOL_SCATTER)
            {
                (symbol as Symbol_Glimmerdeep)?.ForcedAllFXOff();
                continue;
            }
            if (i == 0 || i == list_symbol.Count - 1)
            {
                symbol.SetAnimation(Consts_Common.MOTION_STOP, false);
                continue;
            }
            symbol.Light();
            if (symbol is Symbol_Glimmerdeep glimmer)
            {
                glimmer.PlayAnimation(Consts_Glimmerdeep.MOTION_WAITING_ONE, true);
            }
            else
            {
                symbol.SetAnimation(Consts_Glimmerdeep.MOTION_WAITING_ONE, true);
            }
        }
    }

    /// <summary>The inner scatters back to "stop".</summary>
    public void StopAnimationOnlySctter()
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            if (list_symbol[i].symbol_id == Consts_Glimmerdeep.SYMBOL_SCATTER)
            {
                list_symbol[i].SetAnimation(Consts_Common.MOTION_STOP, false);
            }
        }
    }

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

using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The reel's result symbols (only the wild, scatter, chest and winning symbols land on their skeleton; the rest
/// show their picture), the drawing depth of a scatter or chest in a buffer row, the reset of a symbol leaving the
/// reel, and the free board's column rebuilt from a cached column when the free spins change between normal and mega.
/// </summary>
public sealed partial class Reel_Glimmerdeep
{
    /// <summary>The result symbols of the current stop, top first (buffer row above, visible rows, buffer row below).</summary>
    public readonly List<Symbol> listResultSymbol = new();

    /// <summary>The result symbols of the current stop exist; the machine's reset clears it before the next spin.</summary>
    public bool IsCreatedResultSymbol { get; set; }

    public override void CreateResultSymbol()
    {
        base.CreateResultSymbol();
        listResultSymbol.Clear();
        var data = SlotClientDataManager.Get();
        int n = Math.Min(list_symbol.Count, data.bufferRow + data.visibleRow);
        for (int row = 0; row < n; row++)
        {
            var symbol = list_symbol[row];
            InitSymbolState(symbol, row);
            if (IsReeEffect)
            {
                symbol.Dimmed();
            }
            else
            {
                symbol.Light();
            }
            listResultSymbol.Add(symbol);
        }
        IsCreatedResultSymbol = true;
    }

    /// <summary>
    /// A result symbol's look at row <paramref name="row"/> of the column (0 the buffer row above the window): reset,
    /// then on its skeleton when it is the wild, scatter or chest, or when a win of the result covers its cell.
    /// </summary>
    public void InitSymbolState(Symbol symbol, int row)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.ResetAnimation();
        if (IsSpecial(symbol.symbol_id))
        {
            symbol.SetSkeletonActive();
            return;
        }
        var wins = SlotResultManager.Instance?.listWinWindowInfoData;
        if (wins is null)
        {
            return;
        }
        foreach (var win in wins)
        {
            foreach (var cell in win.listCell)
            {
                if (cell.col == reel_index && cell.row + 1 == row)
                {
                    symbol.SetSkeletonActive();
                    return;
                }
            }
        }
    }

    /// <summary>A scatter or chest in the buffer row above or below the window draws above its neighbours.</summary>
    public void SetDepthExtra()
    {
        if (listResultSymbol.Count == 0)
        {
            return;
        }
        RaiseEdge(listResultSymbol[0]);
        if (listResultSymbol.Count > 1)
        {
            RaiseEdge(listResultSymbol[^1]);
        }
    }

    /// <summary>A symbol leaving the reel: its effects off, lit, reset; in free spins a scatter forgets its running loop.</summary>
    public override void ReleaseSymbolReset(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        base.ReleaseSymbolReset(symbol);
        var glimmer = symbol as Symbol_Glimmerdeep;
        glimmer?.ForcedAllFXOff();
        symbol.Light();
        symbol.ResetAnimation();
        if (glimmer is not null && SlotSpinStateManager.instance is { freespin_flag: true } && symbol.symbol_id == Consts_Glimmerdeep.SYMBOL_SCATTER)
        {
            glimmer.ForceResetCurrentAniName();
        }
    }

    /// <summary>The ids of the reel's symbols, top first.</summary>
    public List<int> GetListSymbolIDs()
    {
        var ids = new List<int>(list_symbol.Count);
        foreach (var symbol in list_symbol)
        {
            ids.Add(symbol.symbol_id);
        }
        return ids;
    }

    /// <summary>The column rebuilt for mega free spins: from the free board's mega cache, else the mega strip at the kept position.</summary>
    public void RemoveGenratedSymbolAndCreateCacheMegaSymbols() => RebuildColumn(mega: true);

    /// <summary>The column rebuilt for normal free spins: from the free board's normal cache, else the normal strip at the kept position.</summary>
    public void RemoveGenratedSymbolAndCreateCacheNormalSymbols() => RebuildColumn(mega: false);

    /// <summary>A column laid from cached ids (top first, one row apart from the buffer row above); none places nothing.</summary>
    public void CreateCachedSymols(List<int>? ids, bool isMega)
    {
        _ = isMega;
        if (ids is null)
        {
            return;
        }
        float h = SlotClientDataManager.Get().itemHeight;
        for (int k = 0; k < ids.Count; k++)
        {
            if (PlaceSymbol(ids[k], (1 - k) * h) is { } symbol)
            {
                list_symbol.Add(symbol);
            }
        }
    }

    private void RebuildColumn(bool mega)
    {
        for (int i = list_symbol.Count - 1; i >= 0; i--)
        {
            var symbol = list_symbol[i];
            list_symbol.RemoveAt(i);
            Release(symbol);
        }
        var free = SM_Glimmerdeep.Instance?.GetReelMachineFreeSpin;
        int cached = mega ? free?.CountListCachedMega ?? 0 : free?.CountListCachedNormal ?? 0;
        if (free is not null && cached > 0)
        {
            CreateCachedSymols(mega ? free.GetCachedMegaSymbols(reel_index) : free.GetCachedNormalSymbols(reel_index), mega);
            return;
        }
        ChangeDummySymbolList();
        CommonReelSetting();
    }

    private static bool IsSpecial(int id) => id is Consts_Glimmerdeep.SYMBOL_WILD or Consts_Glimmerdeep.SYMBOL_SCATTER or Consts_Glimmerdeep.SYMBOL_BONUS;

    private static void RaiseEdge(Symbol symbol)
    {
        if (symbol.symbol_id is Consts_Glimmerdeep.SYMBOL_SCATTER or Consts_Glimmerdeep.SYMBOL_BONUS)
        {
            symbol.SetDepth(DEPTH_EXTRA);
        }
    }
}

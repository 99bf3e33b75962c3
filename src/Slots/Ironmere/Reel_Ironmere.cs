using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// An Ironmere reel: a column of one buffer row, three visible rows and one buffer row. It lays itself from the rules'
/// previous spin of its machine (or its strip), gives the coins it lands their labels, takes a base column at the
/// entry into free spins, and lets its scatters celebrate at the end of a round.
/// </summary>
public sealed class Reel_Ironmere : Reel_NewGeneration
{
    /// <summary>The reel laid from a previous spin: its column, top first, one row apart from the buffer row above the window.</summary>
    public override void PreReelSetting(SlotSpinResultData preData)
    {
        ArgumentNullException.ThrowIfNull(preData);
        var window = preData.spin?.window;
        if (window is null || reel_index >= window.Count || window[reel_index] is not { } column)
        {
            CommonReelSetting();
            return;
        }
        float h = SlotClientDataManager.Get().itemHeight;
        for (int k = 0; k < column.Count; k++)
        {
            if (PlaceSymbol(column[k], h - k * h) is { } symbol)
            {
                list_symbol.Add(symbol);
            }
        }
    }

    /// <summary>The reel laid from its strip at its drawn position (the position is not advanced).</summary>
    public override void CommonReelSetting()
    {
        var data = GetConfigData();
        int n = data.visibleRow + data.bufferRow;
        float h = data.itemHeight;
        for (int i = 0; i < n && list_dummy_data.Count > 0; i++)
        {
            int id = CheckSymbolId(list_dummy_data[(i + symbol_index) % list_dummy_data.Count]);
            if (PlaceSymbol(id, (1 - i) * h) is { } symbol)
            {
                list_symbol.Add(symbol);
            }
        }
    }

    /// <summary>The result column above the current top, bottom row first, each showing its skeleton; each coin takes its label.</summary>
    public override void CreateResultSymbol()
    {
        var data = SlotClientDataManager.Get();
        float h = data.itemHeight;
        float t = list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : h;
        int n = data.bufferRow + data.visibleRow;
        for (int k = 0; k < n; k++)
        {
            int id = k < list_result_data.Count ? list_result_data[k] : 0;
            if (PlaceSymbol(id, t + (k + 1) * h) is { } symbol)
            {
                symbol.SetSkeletonActive();
                Label(symbol, n - 1 - k);
                CheckSpiningSymbolAction(symbol);
                ResultSymbolDepth(symbol);
                list_symbol.Insert(0, symbol);
            }
            symbol_index++;
        }
        SetDepthResult(false);
    }

    /// <summary>A coin of the result takes the label of its cell (<paramref name="row"/> counted from the top buffer row).</summary>
    private void Label(Symbol symbol, int row)
    {
        if (symbol is Symbol_Ironmere { IsCash: true } coin)
        {
            coin.SetCashText(SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo?.GetWindowLabel(reel_index, row) ?? string.Empty);
        }
    }

    /// <summary>The reel's symbols become <paramref name="window"/> (top first), on the places of the old ones.</summary>
    public void ChangeSymbolByBase(List<int> window)
    {
        CopyColumn(window, showSkeleton: false);
        SetDepthResult(false);
    }

    /// <summary>The visible scatters play "win" over the others; the length of the last one's, 0.5 without one.</summary>
    public float PlayWinScatterSymbolTrim() =>
        PlayWinSymbolTrim(Consts_Ironmere.SYMBOL_SCATTER, Consts_Common.MOTION_WIN, false, static (symbol, _) => symbol.SetDepth(DEPTH_EXTRA));
}

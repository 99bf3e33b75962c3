using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// An Ironmere reel: a column of one buffer row, three visible rows and one buffer row. It lays itself from the rules'
/// previous spin of its machine (or its strip), gives the coins it lands their labels, takes a base column at the
/// entry into free spins, and lets its scatters celebrate at the end of a round.
/// </summary>
public sealed class Reel_Ironmere : Reel_NewGeneration
{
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

    /// <summary>The reel laid from the previous spin of its machine; each coin takes its label from that spin, so that a
    /// reopened machine shows the values it last showed.</summary>
    public override void PreReelSetting(SlotSpinResultData preData)
    {
        base.PreReelSetting(preData);
        if (preData.spinInfo is not C_SlotSpinData_Ironmere view)
        {
            return;
        }
        for (int row = 0; row < list_symbol.Count; row++)
        {
            if (list_symbol[row] is Symbol_Ironmere_Cash coin)
            {
                coin.SetCashText(view.GetWindowLabel(reel_index, row));
            }
        }
    }

    /// <summary>A coin of the result takes the label of its cell (<paramref name="row"/> counted from the top buffer row).</summary>
    private void Label(Symbol symbol, int row)
    {
        if (symbol is Symbol_Ironmere_Cash coin)
        {
            coin.SetCashText(SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo?.GetWindowLabel(reel_index, row) ?? string.Empty);
        }
    }

    /// <summary>Every coin of the reel writes its value again for the current total bet.</summary>
    public void ChangeTextCash()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Ironmere_Cash)?.ChangeTextCash();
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

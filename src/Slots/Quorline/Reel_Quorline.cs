using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// A Quorline reel: a column of one buffer row, four visible rows and one buffer row. It lays itself from the rules'
/// previous spin of its machine (or its strip), marks the first scatter badge of a free spin on the symbol it lands,
/// takes a base column at the entry into free spins, and lets its scatters celebrate at the end of a round.
/// </summary>
public sealed class Reel_Quorline : Reel_NewGeneration
{
    private readonly Action<Symbol, int> _look;

    public Reel_Quorline() => _look = (symbol, k) =>
    {
        symbol.SetSkeletonActive();
        SetOverlayScatter(symbol, k);
    };

    /// <summary>Records this reel's places for the sticky wilds.</summary>
    protected override void OnLaid() => SM_Quorline.Instance?.WildFreeSpinControl?.InitPosition(reel_index, list_symbol);

    /// <summary>The result column above the current top, bottom row first, each showing its skeleton; the first badge of the spin marked.</summary>
    public override void CreateResultSymbol()
    {
        var data = SlotClientDataManager.Get();
        LayResultColumn(data.bufferRow + data.visibleRow, _look);
        SetDepthResult(false);
    }

    /// <summary>
    /// The first symbol of the spin made on a badge cell shows its badge (one per spin): <paramref name="col"/> is
    /// its place in the result column, bottom buffer row first (buffer rows carry none).
    /// </summary>
    public void SetOverlayScatter(Symbol symbol, int col)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var results = SlotResultManager_Quorline.GetInstance();
        int n = list_result_data.Count;
        if (results is null || results.isFirstScatter || results.overlay.Count == 0 || col <= 0 || col >= n - 1)
        {
            return;
        }
        int row = n - 2 - col;
        if (reel_index < results.overlay.Count && row >= 0 && row < results.overlay[reel_index].Count && results.overlay[reel_index][row] > 0)
        {
            (symbol as Symbol_Quorline)?.SetScatterActive();
            results.isFirstScatter = true;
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
        PlayWinSymbolTrim(Consts_Quorline.SCATER, Consts_Common.MOTION_WIN, false, static (symbol, _) => symbol.SetDepth(DEPTH_EXTRA));
}

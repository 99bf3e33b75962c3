using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// A Nerevin reel: its strip from the client data and its first symbols from the rules (the previous result's
/// column), and, on the free-spin reels, the expansion of the special symbol over every visible row of a reel that
/// shows it; the server's result column stays as it was.
/// </summary>
public sealed class Reel_Nerevin : Reel_Base
{
    /// <summary>The reel's visible symbols after an expansion; empty when the reel holds no expanded symbol.</summary>
    public readonly List<Symbol> resultExtandSymbols = new();

    public override void SetDummySymbol() =>
        list_dummy_data = GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>();

    /// <summary>The reel has been laid after the rules.</summary>
    public bool IsInitReelBase;

    public override void InitReel()
    {
        InitReelFromRules();
        IsInitReelBase = true;
    }

    /// <summary>The slot manager lays the reels at each rule parse (<see cref="InitReel(int)"/>), shown or not.</summary>
    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }

    /// <summary>
    /// Lays the reel as reel <paramref name="index"/> of its machine, in its parent's window; a reel switched off
    /// when the rules come (which may not have woken yet) is laid all the same.
    /// </summary>
    public void InitReel(int index)
    {
        reel_index = index;
        rect ??= Node.Parent?.Rect;
        InitReel();
    }

    /// <summary>Lays a raw result column (buffer rows included, top first) onto the reel at rest.</summary>
    public void ChangeSymbolByBase(List<int> column)
    {
        ArgumentNullException.ThrowIfNull(column);
        PlaceSymbols(column);
        SetDepthResult(true);
        InitActiveExtandSymbol(Machine?.ActiveExtandSymbol ?? -1);
    }

    public bool GetIsResultExtandSymbol() => resultExtandSymbols.Count > 0;

    /// <summary>The depth of the scatters that play their win at the end of free spins.</summary>
    public const int DEPTH_EXTRA = 200;

    /// <summary>The end of free spins on the base reels: every visible scatter plays its win, lifted; the win's length (0.5 without one).</summary>
    public float PlayWinScatterSymbolTrim() =>
        PlayWinSymbolTrim(Consts_Nerevin.SYMBOL_SCATTER, Consts_Nerevin.ScatterSymbolWinName, false, static symbol => symbol.SetDepth(DEPTH_EXTRA));

    /// <summary>
    /// Every visible symbol of <paramref name="id"/> lit playing <paramref name="animation"/>, then <paramref name="extra"/>
    /// on it; the animation's length on the last one, 0.5 without one.
    /// </summary>
    public float PlayWinSymbolTrim(int id, string animation, bool loop, Action<Symbol>? extra)
    {
        float seconds = 0.5f;
        bool played = false;
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            var symbol = list_symbol[i];
            if (symbol.symbol_id != id)
            {
                continue;
            }
            symbol.Light();
            symbol.SetAnimation(animation, loop);
            extra?.Invoke(symbol);
            seconds = symbol.GetAnimationDuration(animation);
            played = true;
        }
        return played ? seconds : 0.5f;
    }

    /// <summary>The special symbol's marker on every symbol of the reel (none with -1).</summary>
    public void InitActiveExtandSymbol(int id)
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Nerevin)?.ActiveSpecialExpandingSymbol(id);
        }
    }

    /// <summary>Every symbol the reel brings in while it spins, and the result's, shows the marker of its machine's special symbol.</summary>
    public override void CheckSpiningSymbolAction(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (symbol is Symbol_Nerevin nerevin)
        {
            nerevin.ActiveSpecialExpandingSymbol(Machine?.ActiveExtandSymbol ?? -1);
        }
    }

    private ReelMachine_Nerevin? Machine => Node.GetComponentInParent<ReelMachine_Nerevin>(true);

    /// <summary>A symbol leaving the reel gives back its halves and its expansion mark.</summary>
    public override void ReleaseSymbolReset(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        (symbol as Symbol_Nerevin)?.ReturnSymbol();
    }

    /// <summary>
    /// When a visible row shows <paramref name="symbol"/>, lays it over every visible row (buffer rows kept) and
    /// returns true; else leaves the reel as it is.
    /// </summary>
    public bool ExpandSymbol(int symbol)
    {
        resultExtandSymbols.Clear();
        var data = SlotClientDataManager.Get();
        int top = data.bufferRow / 2;
        bool shows = false;
        for (int row = 0; row < data.visibleRow; row++)
        {
            shows |= GetSymbol(row + top)?.symbol_id == symbol;
        }
        if (!shows || symbol < 0)
        {
            return false;
        }
        var column = new List<int>(list_symbol.Count);
        for (int i = 0; i < list_symbol.Count; i++)
        {
            bool visible = i >= top && i < top + data.visibleRow;
            column.Add(visible ? symbol : list_symbol[i].symbol_id);
        }
        PlaceSymbols(column);
        InitActiveExtandSymbol(Machine?.ActiveExtandSymbol ?? -1);
        for (int row = 0; row < data.visibleRow; row++)
        {
            if (GetSymbol(row + top) is { } placed)
            {
                if (placed is Symbol_Nerevin nerevin)
                {
                    nerevin.isExtandSymbol = true;
                }
                resultExtandSymbols.Add(placed);
            }
        }
        SetDepthResult(true);
        return true;
    }

    /// <summary>
    /// The expansion's end: the expanded symbols become the reel's result for good (their ids written into the
    /// result column, at the places they show) and the reel holds no expanded symbol any more.
    /// </summary>
    public void ExtandSymbolMoveEnd()
    {
        int last = list_result_data.Count - 1;
        foreach (var symbol in resultExtandSymbols)
        {
            int place = list_symbol.IndexOf(symbol);
            if (place >= 0 && last - place >= 0)
            {
                list_result_data[last - place] = symbol.symbol_id;
            }
            if (symbol is Symbol_Nerevin nerevin)
            {
                nerevin.isExtandSymbol = false;
            }
        }
        resultExtandSymbols.Clear();
    }

    /// <summary>Every symbol of the reel whole again, without a mark (the round is over).</summary>
    public void ReturnSymbols()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Nerevin)?.ReturnSymbol();
        }
    }

    /// <summary>The reel has laid a result (it stays set from the first one on).</summary>
    public bool IsCreatedResultSymbol { get; set; }

    public override void CreateResultSymbol()
    {
        base.CreateResultSymbol();
        IsCreatedResultSymbol = true;
    }

    /// <summary>Every symbol of the reel showing its skeleton goes back to its looping still pose.</summary>
    public void RefreshSymbol()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Nerevin)?.RefreshActiveSkeletonSymbol();
        }
    }

    /// <summary>Every symbol of the current special symbol plays its still pose once (the extra lines dim the others).</summary>
    public void ExtandSymbolDimmed()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Nerevin)?.StopSkeletonDimmed();
        }
    }
}

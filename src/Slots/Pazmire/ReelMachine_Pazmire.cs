using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// One of Pazmire's two boards (the base game's, the free spins'): the generation's machine spin sequence, the
/// scatter voice played once a spin, and the board's answers to the walking wilds and the mystery boxes (cells are
/// reel index and visible row from the top; a reel index outside the board changes nothing).
/// </summary>
public sealed class ReelMachine_Pazmire : ReelMachine_NewGeneration
{
    /// <summary>The scatter voice may still play in this spin.</summary>
    public bool IsOnceScatterVoice = true;

    public override void ResetReelMachine()
    {
        base.ResetReelMachine();
        IsOnceScatterVoice = true;
    }

    public void SetOnceScatterVoice(bool value) => IsOnceScatterVoice = value;

    /// <summary>Every visible symbol of <paramref name="symbolId"/>, reels from the left, rows from the top.</summary>
    public List<Symbol> GetSymbols(int symbolId)
    {
        var symbols = new List<Symbol>();
        for (int col = 0; col < reelControllList.Count; col++)
        {
            if (Reel<Reel_Pazmire>(col) is { } reel)
            {
                symbols.AddRange(reel.GetSymbolTrimById(symbolId));
            }
        }
        return symbols;
    }

    /// <summary>The cells of those symbols, in the same order.</summary>
    public List<Cell> GetSymbolPositionCell(int symbolId)
    {
        var cells = new List<Cell>();
        for (int col = 0; col < reelControllList.Count; col++)
        {
            if (Reel<Reel_Pazmire>(col) is { } reel)
            {
                foreach (int row in reel.GetRowSymbolTrimById(symbolId))
                {
                    cells.Add(new Cell(col, row));
                }
            }
        }
        return cells;
    }

    /// <summary>The visible symbols of reel <paramref name="col"/>, top first (empty outside the board).</summary>
    public List<Symbol> GetListSymbolTrim(int col) => Reel<Reel_Pazmire>(col)?.GetSymbolTrim() ?? new List<Symbol>();

    /// <summary>The scatter on the cell hidden.</summary>
    public void OffScatterSymbol(int col, int row)
    {
        if (Reel<Reel_Pazmire>(col)?.GetSymbolTrim(row) is { } symbol && symbol.symbol_id == Consts_Pazmire.SCATTER)
        {
            symbol.Node.SetActive(false);
        }
    }

    /// <summary>The scatter on the cell replaced by a (hidden) wild.</summary>
    public void RemoveScatterAndNewSymbol(int col, int row) => Reel<Reel_Pazmire>(col)?.RemoveAndNewSymbolWild(row);

    /// <summary>Every reel shows again every symbol it has hidden.</summary>
    public void CheckActiveSymbol()
    {
        for (int col = 0; col < reelControllList.Count; col++)
        {
            Reel<Reel_Pazmire>(col)?.CheckActiveSymbol();
        }
    }

    /// <summary>Every reel opens its mystery boxes; the last reel's answer.</summary>
    public float DirectionWinMystery()
    {
        float last = 0f;
        for (int col = 0; col < reelControllList.Count; col++)
        {
            last = Reel<Reel_Pazmire>(col)?.DirectionWinMystery() ?? 0f;
        }
        return last;
    }

    /// <summary>Every reel's result depths again.</summary>
    public void AllReelSetDepthResult(bool isOverflow)
    {
        foreach (var controller in reelControllList)
        {
            controller.reel.SetDepthResult(isOverflow);
        }
    }

    /// <summary>Every reel lifts its top visible symbol over the frame when it is a folk symbol.</summary>
    public void SetOverFlowHighSymbol()
    {
        for (int col = 0; col < reelControllList.Count; col++)
        {
            Reel<Reel_Pazmire>(col)?.SetOverFrameHighSymbol();
        }
    }

    /// <summary>Every reel switches its low symbols' effects off.</summary>
    public void OffAllEffectLowSymbol()
    {
        for (int col = 0; col < reelControllList.Count; col++)
        {
            Reel<Reel_Pazmire>(col)?.OffAllEffectLowSymbol();
        }
    }
}

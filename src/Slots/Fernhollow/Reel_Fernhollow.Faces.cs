using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

public sealed partial class Reel_Fernhollow
{
    /// <summary>The positions of a reel's list: a hidden row, the three visible rows, a hidden row.</summary>
    public const int MAX_REEL_COUNT = 5;

    /// <summary>Hides the symbols of the hidden rows (list positions 0 and 4); a scatter stays shown.</summary>
    public void SetOffSymbol() => SetHiddenRows(false);

    /// <summary>Shows the symbols of the hidden rows again (before the reel moves).</summary>
    public void SetOnSymbol() => SetHiddenRows(true);

    /// <summary>The top symbol of the reel is a wild.</summary>
    public bool GetIsLastGoldenSymbol() => list_symbol.Count > 0 && CheckWildSymbol(list_symbol[0].symbol_id);

    /// <summary>The symbol shows the gold band's piece <paramref name="type"/>.</summary>
    public static void SetGoldWildBG(Symbol symbol, BG_TYPE type) => (symbol as Symbol_Fernhollow)?.SetActiveGoldBG(type);

    /// <summary>The two strip ids that scroll in next while the reel shows golden wilds; none otherwise.</summary>
    public List<int>? GetListGeneratedSymbolIds()
    {
        int count = list_dummy_data.Count;
        if (!GetIsWildGolden() || count == 0)
        {
            return null;
        }
        return [list_dummy_data[symbol_index % count], list_dummy_data[(symbol_index + 1) % count]];
    }

    /// <summary>For each id of <see cref="GetListGeneratedSymbolIds"/>, whether it is a wild (empty without ids).</summary>
    public List<bool> GetIndexGeneratedWildSymbol() => GetListGeneratedSymbolIds()?.ConvertAll(CheckWildSymbol) ?? [];

    /// <summary>On a middle reel, every wild 9 becomes a golden 11 in its place, showing the band's middle piece.</summary>
    public void ChangeSymbolToGoldenWild()
    {
        if (IsMiddleReel)
        {
            Swap(Consts_Fernhollow.SYMBOL_WILD, Consts_Fernhollow.SYMBOL_WILD_GOLDEN, BG_TYPE.MIDDLE);
        }
    }

    /// <summary>Every golden 11 becomes a plain wild 9 in its place, without band.</summary>
    public void ChangeSymbolToNormalenWild() => Swap(Consts_Fernhollow.SYMBOL_WILD_GOLDEN, Consts_Fernhollow.SYMBOL_WILD, BG_TYPE.NONE);

    /// <summary>The reel shows <paramref name="ids"/> (top first) at rest; for bought free spins a middle reel's wilds golden.</summary>
    public void CreateCachedSymols(IReadOnlyList<int> ids, bool isMega)
    {
        ArgumentNullException.ThrowIfNull(ids);
        PlaceSymbols(isMega ? ids.Select(id => ChangeIdGoldenWild(id)).ToList() : ids);
    }

    /// <summary>The face bought free spins last ended with (the strip when there is none), its wilds golden and banded.</summary>
    public void RemoveGenratedSymbolAndCreateCacheMegaSymbols()
    {
        Rebuild(FreeMachine()?.GetCachedMegaSymbols(reel_index), isMega: true);
        SetAllOnGoldWildBG();
        SetOffSymbol();
    }

    /// <summary>The face plain free spins last ended with (the strip when there is none).</summary>
    public void RemoveGenratedSymbolAndCreateCacheNormalSymbols()
    {
        Rebuild(FreeMachine()?.GetCachedNormalSymbols(reel_index), isMega: false);
        SetOffSymbol();
    }

    private void Rebuild(List<int>? cached, bool isMega)
    {
        if (cached is { Count: > 0 })
        {
            CreateCachedSymols(cached, isMega);
        }
        else
        {
            CommonReelSetting();
        }
    }

    /// <summary>
    /// The gold band over a freshly landed result (<paramref name="symbols"/>, the reel's five, top first): two cells
    /// on either side of each wild, the wilds just above and below the window (the server's outer rows) included,
    /// capped by the top and bottom pieces; the wilds themselves keep their middle piece.
    /// </summary>
    public void SetResultGoldWildBG(IReadOnlyList<Symbol> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        int count = symbols.Count;
        var types = new BG_TYPE[count];
        void Mark(int i, BG_TYPE type)
        {
            if (i >= 0 && i < count && !CheckWildSymbol(symbols[i].symbol_id))
            {
                types[i] = type;
            }
        }
        var view = SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo as C_SlotSpinData_FH;
        var above = view is not null && reel_index < view.windowUp.Count ? view.windowUp[reel_index] : null;
        var below = view is not null && reel_index < view.windowDown.Count ? view.windowDown[reel_index] : null;
        if (above is { Count: >= 2 })
        {
            if (CheckWildSymbol(above[0]))
            {
                Mark(0, BG_TYPE.DOWN);
            }
            if (CheckWildSymbol(above[1]))
            {
                Mark(0, BG_TYPE.MIDDLE);
                Mark(1, BG_TYPE.DOWN);
            }
        }
        for (int i = 0; i < count; i++)
        {
            if (CheckWildSymbol(symbols[i].symbol_id))
            {
                Mark(i + 1, BG_TYPE.MIDDLE);
                Mark(i + 2, BG_TYPE.DOWN);
            }
        }
        for (int q = count - 1; q >= 0; q--)
        {
            if (CheckWildSymbol(symbols[q].symbol_id))
            {
                Mark(q - 2, BG_TYPE.UP);
                Mark(q - 1, BG_TYPE.MIDDLE);
            }
        }
        if (below is { Count: >= 2 })
        {
            if (CheckWildSymbol(below[0]))
            {
                if (count > 3 && types[3] == BG_TYPE.NONE)
                {
                    Mark(3, BG_TYPE.UP);
                }
                if (count > 4 && types[4] == BG_TYPE.NONE)
                {
                    Mark(4, BG_TYPE.MIDDLE);
                }
            }
            if (CheckWildSymbol(below[1]) && count > 4 && types[4] == BG_TYPE.NONE)
            {
                Mark(4, BG_TYPE.UP);
            }
        }
        for (int i = 0; i < count; i++)
        {
            if (types[i] != BG_TYPE.NONE)
            {
                SetGoldWildBG(symbols[i], types[i]);
            }
        }
    }

    private static ReelMachine_Fernhollow? FreeMachine() => SlotManager_Base.Instance?.reel_machine_freeSpin as ReelMachine_Fernhollow;

    private void SetHiddenRows(bool shown)
    {
        foreach (int position in (ReadOnlySpan<int>)[0, MAX_REEL_COUNT - 1])
        {
            if (position < list_symbol.Count && (shown || list_symbol[position].symbol_id != Consts_Fernhollow.SYMBOL_SCATTER))
            {
                list_symbol[position].Node.SetActive(shown);
            }
        }
    }

    private void Swap(int from, int to, BG_TYPE band)
    {
        for (int i = 0; i < list_symbol.Count; i++)
        {
            var old = list_symbol[i];
            if (old.symbol_id != from || Take(to) is not { } made)
            {
                continue;
            }
            var at = old.Node.LocalPosition;
            GameUtils.SetParentActive(made.Node, Node, at.X, at.Y, at.Z, old.Node.ActiveSelf);
            made.Light();
            if (band != BG_TYPE.NONE)
            {
                SetGoldWildBG(made, band);
            }
            list_symbol[i] = made;
            Release(old);
        }
    }
}

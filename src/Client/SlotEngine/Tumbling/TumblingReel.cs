namespace Cardlume.SlotEngine;

/// <summary>
/// One reel of a tumbling theme: its symbols as a list ordered by row from the bottom (index = row, 0..4 on a full
/// reel) under a reel node centred in the reel area of height h, row k's centre at k x 92 - h/2 + 46. It lays out
/// the first screen when the rules are read, creates above the window the symbols a phase adds, removes the
/// winning symbols and marks those above them to fall, and orders the symbols' drawing. The moves themselves are
/// the drop behaviour's (<see cref="TumblingDropBehaviors"/>).
/// </summary>
public abstract class TumblingReel : Reel_Base
{
    public const float SymbolHeight = 92f;
    public const int Rows = 5;

    /// <summary>The randomness of the first screen's strip position; tests replace it.</summary>
    public static Random random
    {
        get => s_random.Value;
        set => s_random.Value = value;
    }

    private static readonly Seam<Random> s_random = new(Random.Shared);

    // The last full column shown, bottom first, and its multipliers: what the reel shows again after a failed spin.
    private readonly List<int> _lastIds = new();
    private readonly List<int> _lastMultipliers = new();


    /// <summary>The symbols by row from the bottom.</summary>
    public List<Symbol> GetSymbolList => list_symbol;

    /// <summary>The height of the reel area, h.</summary>
    public float RectHeight => rect?.Rect.Height ?? Rows * SymbolHeight;

    /// <summary>How far above its row a symbol created for a phase starts beyond the window's top row (Jessamund 15 higher).</summary>
    protected virtual float CreateOffset => 0f;

    /// <summary>The factor of the depth group in the result depths: (D + o) x factor + 5 - i.</summary>
    protected virtual int ResultDepthFactor => 10;

    /// <summary>The local height of the centre of <paramref name="row"/> (0 at the bottom).</summary>
    public float RowY(int row) => row * SymbolHeight - RectHeight / 2f + SymbolHeight / 2f;

    /// <summary>The symbol at row <paramref name="row"/> from the bottom, or none.</summary>
    public TumblingSymbol? GetTumblingSymbol(int row) =>
        row >= 0 && row < list_symbol.Count ? list_symbol[row] as TumblingSymbol : null;

    /// <summary>The reel machine this reel plays in.</summary>
    protected static TumblingReelMachine? Machine => SlotManager_Base.Instance?.GetReelMachine as TumblingReelMachine;

    protected static TumblingResultManager? Results => SlotResultManager.Instance as TumblingResultManager;

    /// <summary>The first screen: the last phase of the previous spin of this reel set, else a random cut of the strip.</summary>
    public override void InitReel()
    {
        ResultSymbolRemove();
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        var previous = isFreeSpinReel ? rules?.prevResult : rules?.prevWindow;
        if (previous?.spinInfo is TumblingSpinData { drop_phase: > 0 })
        {
            PreReelSetting(previous);
        }
        else
        {
            CommonReelSetting();
        }
        SetDepthSorting(true, false);
        RememberColumn();
    }

    /// <summary>The previous spin's last phase on this reel, bottom row first, with its multipliers when they have as many phases.</summary>
    public void PreReelSetting(SlotSpinResultData previous)
    {
        ArgumentNullException.ThrowIfNull(previous);
        if (previous.spinInfo is not TumblingSpinData { cWindowModify: { } phases } info || info.drop_phase == 0 || reel_index >= phases[^1].Count)
        {
            CommonReelSetting();
            return;
        }
        var window = phases[^1][reel_index];
        var multipliers = info.cWildMulti is { } all && all.Count == phases.Count && reel_index < all[^1].Count ? all[^1][reel_index] : null;
        for (int j = window.Count - 1; j >= 0; j--)
        {
            int row = window.Count - 1 - j;
            if (Place(window[j], RowY(row)) is { } symbol && symbol.symbol_id == TumblingSpinData.MultiplierId && multipliers is not null && j < multipliers.Count)
            {
                symbol.SetWildMulti(multipliers[j]);
            }
        }
    }

    /// <summary>Rows 0 to 4 from the bottom filled from the reel's strip at a random start, wrapping.</summary>
    public void CommonReelSetting()
    {
        var strip = GetConfigData().DummySymbolByReelIndex(reel_index);
        if (strip is null || strip.Count == 0)
        {
            return;
        }
        int start = random.Next(strip.Count);
        for (int row = 0; row < Rows; row++)
        {
            if (Place(strip[(start + row) % strip.Count], RowY(row)) is { } symbol)
            {
                OnStripSymbolPlaced(symbol);
            }
        }
    }

    /// <summary>A strip symbol laid on the first screen, outside any result; nothing in the base.</summary>
    protected virtual void OnStripSymbolPlaced(TumblingSymbol symbol)
    {
    }

    /// <summary>
    /// The symbols the current phase adds: the phase's window read from the bottom, past the survivors (already in the
    /// list in that order), each new one above the window, marked new and falling, with its multiplier.
    /// </summary>
    public void CreateDropSymbol()
    {
        var results = Results;
        int phase = Machine?.GetPhaseIndex ?? 0;
        if (results?.TumblingInfo is not { } info || phase >= info.drop_phase)
        {
            return;
        }
        var window = results.GetWindowByReel(phase, reel_index);
        var multipliers = results.GetWilddMultiByReel(phase, reel_index);
        window.Reverse();
        multipliers?.Reverse();
        int survivors = list_symbol.Count;
        for (int k = 0; survivors + k < window.Count; k++)
        {
            int entry = survivors + k;
            var symbol = Place(window[entry], RectHeight / 2f + k * SymbolHeight + SymbolHeight / 2f + CreateOffset);
            if (symbol is null)
            {
                continue;
            }
            symbol.is_new_symbol = true;
            symbol.is_drop = true;
            if (symbol.symbol_id == TumblingSpinData.MultiplierId && multipliers is not null && entry < multipliers.Count)
            {
                symbol.SetWildMulti(multipliers[entry]);
            }
        }
        SetDepthSorting(false, true);
        RememberColumn();
    }

    /// <summary>Removes every symbol of <paramref name="symbolId"/> from the top down; those above the lowest removed one are marked to fall.</summary>
    public void RemoveWinSymbol(int symbolId)
    {
        int lowest = -1;
        for (int i = list_symbol.Count - 1; i >= 0; i--)
        {
            var symbol = list_symbol[i];
            if (symbol.symbol_id != symbolId)
            {
                continue;
            }
            list_symbol.RemoveAt(i);
            Release(symbol);
            lowest = i;
        }
        if (lowest < 0)
        {
            return;
        }
        for (int i = lowest; i < list_symbol.Count; i++)
        {
            if (list_symbol[i] is TumblingSymbol falling)
            {
                falling.is_drop = true;
            }
        }
    }

    /// <summary>Every symbol reset, hidden and given back to the pool; the list empty.</summary>
    public void ResultSymbolRemove()
    {
        for (int i = list_symbol.Count - 1; i >= 0; i--)
        {
            var symbol = list_symbol[i];
            list_symbol.RemoveAt(i);
            Release(symbol);
        }
    }

    /// <summary>The symbols of <paramref name="symbolId"/> in row order, into <paramref name="into"/> (cleared first).</summary>
    public void WinSymbolList(int symbolId, List<TumblingSymbol> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var symbol in list_symbol)
        {
            if (symbol.symbol_id == symbolId && symbol is TumblingSymbol tumbling)
            {
                into.Add(tumbling);
            }
        }
    }

    /// <summary>
    /// The drawing order of the list: a symbol without a depth offset, or any when <paramref name="isCreate"/> is off,
    /// by D + 5 - i + 10 x o under the frame (over it for an offset symbol when <paramref name="isOverflow"/>); while
    /// creating, an offset symbol above the top row's centre goes under the frame and one at or below it keeps its place.
    /// </summary>
    public void SetDepthSorting(bool isOverflow, bool isCreate)
    {
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        float top = RowY(Rows - 1);
        for (int i = 0; i < list_symbol.Count; i++)
        {
            var symbol = list_symbol[i];
            int o = data.GetReelDepthOffset(symbol.symbol_id);
            int depth = reelDepth + Rows - i + 10 * o;
            if (!isCreate || o <= 0)
            {
                symbol.SetDepthAndDepthType(o > 0 && isOverflow ? Symbol.TypeDepth.OVER_FRAME : Symbol.TypeDepth.UNDER_FRAME, depth);
            }
            else if (symbol.Node.LocalPosition.Y > top)
            {
                symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, depth);
            }
        }
    }

    /// <summary>The result depths: (D + o) x factor + 5 - i, over the frame for an offset symbol when <paramref name="isOverflow"/>.</summary>
    public override void SetDepthResult(bool isOverflow)
    {
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        for (int i = 0; i < list_symbol.Count; i++)
        {
            var symbol = list_symbol[i];
            int o = data.GetReelDepthOffset(symbol.symbol_id);
            var layer = isOverflow && o > 0 ? Symbol.TypeDepth.OVER_FRAME : Symbol.TypeDepth.UNDER_FRAME;
            symbol.SetDepthAndDepthType(layer, (reelDepth + o) * ResultDepthFactor + Rows - i);
        }
    }

    /// <summary>A landed symbol's layer: over the frame when it has a depth offset, under it otherwise.</summary>
    public void SetResultDepthType(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.SetDepthType(GetConfigData().GetReelDepthOffset(symbol.symbol_id) < 1 ? Symbol.TypeDepth.UNDER_FRAME : Symbol.TypeDepth.OVER_FRAME);
    }

    /// <summary>A spin cut off before its result: the reel shows again, at rest, the last column it showed.</summary>
    public override void RestOnLastResult()
    {
        ResultSymbolRemove();
        for (int row = 0; row < _lastIds.Count; row++)
        {
            if (Place(_lastIds[row], RowY(row)) is { } symbol && symbol.symbol_id == TumblingSpinData.MultiplierId && _lastMultipliers[row] > 0)
            {
                symbol.SetWildMulti(_lastMultipliers[row]);
            }
        }
        SetDepthResult(false);
    }

    /// <summary>A symbol of the id from the pool under the reel at (0, <paramref name="y"/>), shown and appended to the list; none without a template.</summary>
    protected TumblingSymbol? Place(int id, float y)
    {
        if (Take(id) is not TumblingSymbol symbol)
        {
            return null;
        }
        GameUtils.SetParentActive(symbol.Node, Node, 0f, y, 0f, true);
        symbol.Light();
        list_symbol.Add(symbol);
        return symbol;
    }

    /// <summary>A symbol leaving the reel stops its moves before it returns to the pool.</summary>
    public override void ReleaseSymbolReset(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        Tweens.Kill(symbol.Node);
    }

    private void RememberColumn()
    {
        _lastIds.Clear();
        _lastMultipliers.Clear();
        foreach (var symbol in list_symbol)
        {
            _lastIds.Add(symbol.symbol_id);
            _lastMultipliers.Add(symbol is TumblingSymbol { symbol_id: TumblingSpinData.MultiplierId } multiplier ? multiplier.wild_multi : 0);
        }
    }
}

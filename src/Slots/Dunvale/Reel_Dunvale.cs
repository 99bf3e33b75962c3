using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// One Dunvale reel: its opening layout (the last spin's column, else its strip from a random place), the result
/// column it remembers so that the presentation finds the symbol of a cell, which landed symbols show their
/// skeleton, and its depths. The opening layout keeps the engine's order of the symbol list (top first), so the
/// first spin scrolls on from the symbols shown.
/// </summary>
public sealed class Reel_Dunvale : Reel_Base
{
    public int itemHeight = -1;

    /// <summary>The result column of the current spin has been built; cleared at every spin start.</summary>
    public bool IsCreatedResultSymbol;

    /// <summary>The symbols of the current result column, top first, buffer rows included.</summary>
    public List<Symbol> listResultSymbol = new();

    private readonly Action<Symbol, int> _look;

    public Reel_Dunvale() => _look = InitSymbolState;

    protected override System.Collections.IEnumerator? OnStart()
    {
        itemHeight = GetConfigData().itemHeight;
        return null;
    }

    /// <summary>A reel set shown for the first time after the rules came lays itself out from the spin that brought it on.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        LayOutOnFirstShow(PreReelSetting);
    }

    /// <summary>The strip is a copy of the settings' strip of this reel (a new rule parse does not add to it), entered at a random place.</summary>
    public override void SetDummySymbol()
    {
        list_dummy_data = new List<int>(GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>());
        symbol_index = list_dummy_data.Count > 0 ? ReelSpinBehaviors.random.Next(0, list_dummy_data.Count) : 0;
        if (SlotResultManager.Instance is { } results)
        {
            results.selSymbolIndex = ReelSpinBehaviors.random.Next(0, 11);
        }
    }

    public override void ReleaseSymbolReset(Symbol symbol)
    {
        if (symbol is null)
        {
            return;
        }
        symbol.SetDepthAndDepthType(Symbol.TypeDepth.NONE, 0);
        if (symbol is not Symbol_Dunvale dunvale)
        {
            return;
        }
        dunvale.SetResetOffSpinAnimation();
        if (dunvale.symbol_id == Consts_Dunvale.SYMBOL_WILD)
        {
            dunvale.SetDeActiveImageMultiple();
            dunvale.WildMulti = 0;
        }
    }

    public override void InitReel()
    {
        SetDummySymbol();
        check_pos_y = -(rect?.Rect.Height ?? 0f);
        var position = Node.LocalPosition;
        Node.LocalPosition = new System.Numerics.Vector3(position.X, 0f, 0f);
        origin_pos_y = Node.LocalPosition.Y;
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        var stored = isFreeSpinReel ? rules?.prevResult : rules?.prevWindow;
        if (stored?.spin?.window is not null)
        {
            PreReelSetting(stored);
        }
        else
        {
            CommonReelSetting();
        }
        SetDepthResult(true);
    }

    /// <summary>The stored spin's column of this reel, top first (0 for a missing row).</summary>
    public void PreReelSetting(SlotSpinResultData stored)
    {
        ArgumentNullException.ThrowIfNull(stored);
        int rows = Rows;
        var column = stored.spin?.window is { } window && reel_index < window.Count ? window[reel_index] : null;
        var ids = new List<int>(rows);
        for (int k = 0; k < rows; k++)
        {
            ids.Add(column is not null && k < column.Count ? column[k] : 0);
        }
        PlaceSymbols(ids);
    }

    /// <summary>The strip from the reel's place, top first.</summary>
    public void CommonReelSetting()
    {
        PlaceStrip(checkIds: false);
    }

    /// <summary>
    /// Puts the result column above the top symbol, bottom id lowest, each lit and in the state of its row, and
    /// remembers it top first.
    /// </summary>
    public override void CreateResultSymbol()
    {
        StackResultColumn(Rows, listResultSymbol, _look);
        IsCreatedResultSymbol = true;
    }

    /// <summary>
    /// A landed symbol's look by its row (0 the top buffer row): buffer rows rest; the feature symbol, the wild and
    /// the scatter show their skeleton; another symbol only when it lies on a winning way.
    /// </summary>
    public void InitSymbolState(Symbol symbol, int row)
    {
        if (RestsInBufferRow(symbol, row))
        {
            return;
        }
        if (symbol.symbol_id is Consts_Dunvale.SYMBOL_DUNVALE or Consts_Dunvale.SYMBOL_WILD or Consts_Dunvale.SYMBOL_SCATTER
            || (SlotResultManager_Dunvale.GetInstance()?.GetIsWinCell(new Cell(reel_index, row - 1)) ?? false))
        {
            symbol.SetSkeletonActive();
        }
    }

    /// <summary>The result symbol in visible row <paramref name="row"/> (0 = top), or none.</summary>
    public Symbol? GetResultSymbol(int row)
    {
        int index = row + SlotClientDataManager.Get().bufferRow / 2;
        return index >= 0 && index < listResultSymbol.Count ? listResultSymbol[index] : null;
    }

    /// <summary>
    /// Buffer rows under the frame at their offset's depth (1 without one); visible rows by reel depth, offset and
    /// place, lifted over the frame when <paramref name="overflow"/> is set and they have an offset.
    /// </summary>
    public override void SetDepthResult(bool overflow)
    {
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        int first = data.bufferRow / 2;
        int end = first + data.visibleRow;
        for (int p = 0; p < list_symbol.Count; p++)
        {
            var symbol = list_symbol[p];
            int offset = data.GetReelDepthOffset(symbol.symbol_id);
            if (p < first || p >= end)
            {
                symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, offset == 0 ? 1 : offset);
            }
            else
            {
                var layer = overflow && offset > 0 ? Symbol.TypeDepth.OVER_FRAME : Symbol.TypeDepth.UNDER_FRAME;
                symbol.SetDepthAndDepthType(layer, reelDepth + offset + p);
            }
        }
    }

    private int Rows
    {
        get
        {
            var data = GetConfigData();
            return data.visibleRow + data.bufferRow;
        }
    }
}

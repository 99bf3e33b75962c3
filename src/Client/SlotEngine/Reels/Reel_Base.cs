using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The column of symbols of one reel: its spinning strip, its result column and its scrolling. While the reel
/// moves, every frame recycles the symbol that scrolled below <see cref="check_pos_y"/> to the pool and puts
/// the next strip symbol on top, so the column keeps its length. Coordinates are local to the reel window
/// (the reel's parent), y up; symbols sit one <c>itemHeight</c> apart, the top visible row at the reel's
/// local 0. Themes derive their own reel and lay out the first symbols in <see cref="InitReel"/>.
/// </summary>
public class Reel_Base : Component
{
    public static readonly List<int> DefaultResult = new() { 0, 5, 0, 9, 0 };

    /// <summary>The reel belongs to the free-spin reel machine (and reads the free-spin settings).</summary>
    public bool isFreeSpinReel;

    /// <summary>The rectangle of the reel window.</summary>
    public RectTransform? rect;

    public int reel_index;
    public float origin_pos_y;

    /// <summary>The next position in the spinning strip.</summary>
    public int symbol_index;

    /// <summary>The result column is being scrolled in.</summary>
    public bool isResult;

    /// <summary>The reel scrolls: while set, symbols are recycled every frame.</summary>
    public bool isMoveReel;

    /// <summary>The result column, bottom symbol first, buffer rows included.</summary>
    public List<int> list_result_data = new(DefaultResult);

    /// <summary>The spinning strip of symbol ids.</summary>
    public List<int> list_dummy_data = new();

    /// <summary>The symbols on the reel, top first, buffer rows included.</summary>
    public List<Symbol> list_symbol = new();

    /// <summary>The recycle line, measured against the resting position.</summary>
    public float check_pos_y;

    private readonly Action _initReel;
    private HashSet<int>? _missingIdsReported;

    public Reel_Base()
    {
        _initReel = InitReel;
    }

    public int ReelSymbolCount => list_dummy_data.Count;

    /// <summary>Creation hook: finds the window and the reel's index, and names the reel by it. An override must call it first.</summary>
    protected override void OnWake()
    {
        var parent = Node.Parent;
        rect = parent?.Rect;
        reel_index = ReelNumber.Take(Node, static sibling => sibling.ActiveInHierarchy && sibling.GetComponent<Reel_Base>() is not null);
    }

    /// <summary>Enable hook: the reel lays itself out each time rules are parsed.</summary>
    protected override void OnShow() => SlotRuleManager.OnParseData += _initReel;

    protected override void OnHide() => SlotRuleManager.OnParseData -= _initReel;

    /// <summary>
    /// A reel shown for the first time after the rules came (the free-spin reels at the round's start) lays itself out
    /// from the spin that brought it on (<paramref name="layOut"/> with that spin), so it never shows empty; true when
    /// it laid out that spin's window.
    /// </summary>
    protected bool LayOutOnFirstShow(Action<SlotSpinResultData> layOut)
    {
        ArgumentNullException.ThrowIfNull(layOut);
        if (list_symbol.Count > 0 || SlotRuleManager.Instance is not { BetLineCount: > 0 })
        {
            return false;
        }
        InitReel();
        if (SlotResultManager.Instance?.slotResultData.spinResult is not { spin.window: not null } current)
        {
            return false;
        }
        layOut(current);
        SetDepthResult(true);
        return true;
    }

    /// <summary>Fills the spinning strip; empty in the base.</summary>
    public virtual void SetDummySymbol()
    {
    }

    /// <summary>The stacked-symbol id of the reel's settings shows the result's selected symbol; other ids are themselves.</summary>
    public virtual int CheckSymbolId(int symbolId) =>
        symbolId == GetConfigData().stackedId ? SlotResultManager.Instance?.SelSymbolIndex ?? symbolId : symbolId;

    /// <summary>Called for every symbol placed on the reel; empty in the base.</summary>
    public virtual void CheckSpiningSymbolAction(Symbol symbol)
    {
    }

    /// <summary>Called for every symbol taken off the reel, before it returns to the pool; empty in the base.</summary>
    public virtual void ReleaseSymbolReset(Symbol symbol)
    {
    }

    /// <summary>Called for every result symbol made; empty in the base.</summary>
    public virtual void ResultSymbolDepth(Symbol symbol)
    {
    }

    /// <summary>Lays out the reel after a rule parse; empty in the base (the themes fill the strip and place the first symbols).</summary>
    public virtual void InitReel()
    {
    }

    /// <summary>The reel's own settings: the free-spin data for a free-spin reel, else the base data.</summary>
    public SlotClientData GetConfigData()
    {
        var manager = SlotClientDataManager.Instance;
        var data = isFreeSpinReel ? manager?.spinFreeData : manager?.spinBaseData;
        return data ?? SlotClientDataManager.Get();
    }

    /// <summary>The symbol at a list index (0 = top, buffer rows included), or none.</summary>
    public Symbol? GetSymbol(int index) => index >= 0 && index < list_symbol.Count ? list_symbol[index] : null;

    /// <summary>The symbol in visible row <paramref name="i"/> (0 = top visible row), or none.</summary>
    public Symbol? GetSymbolTrim(int i) => GetSymbol(i + SlotClientDataManager.Get().bufferRow / 2);

    /// <summary>Stores the result column (bottom symbol first).</summary>
    public void SetResultSymbol(List<int> resultWindow)
    {
        ArgumentNullException.ThrowIfNull(resultWindow);
        list_result_data = resultWindow;
    }

    /// <summary>The next strip id (wrapping at the end), passed through <see cref="CheckSymbolId"/>.</summary>
    public int GetSpiningSymbolIndex()
    {
        if (list_dummy_data.Count == 0)
        {
            return 0;
        }
        if (symbol_index >= list_dummy_data.Count || symbol_index < 0)
        {
            symbol_index = 0;
        }
        return CheckSymbolId(list_dummy_data[symbol_index++]);
    }

    public void RefreshSkeletons()
    {
        for (int i = 0; i < list_symbol.Count; i++)
        {
            list_symbol[i].RefreshSkeleton();
        }
    }

    public void SymbolLight()
    {
        for (int i = 0; i < list_symbol.Count; i++)
        {
            list_symbol[i].Light();
        }
    }

    public void SymbolDimmed()
    {
        for (int i = 0; i < list_symbol.Count; i++)
        {
            list_symbol[i].Dimmed();
        }
    }

    /// <summary>A symbol's reel-local y measured against the resting position.</summary>
    public float GetPositionY(float localY) => Node.LocalPosition.Y + localY - origin_pos_y;

    /// <summary>Every symbol under the frame, with the reel's depth, its own offset and its place in the list.</summary>
    public void SetDepthSorting()
    {
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        for (int i = 0; i < list_symbol.Count; i++)
        {
            var symbol = list_symbol[i];
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, reelDepth + data.GetReelDepthOffset(symbol.symbol_id) + i);
        }
    }

    /// <summary>The depth of the buffer-row symbols under the frame after a stop.</summary>
    protected virtual int BufferRowDepth => 1;

    /// <summary>
    /// The depths after a stop: visible symbols by the reel's depth, their offset and place, lifted over the frame
    /// when <paramref name="isOverflow"/> is set and they have an offset; buffer-row symbols under the frame at
    /// <see cref="BufferRowDepth"/>.
    /// </summary>
    public virtual void SetDepthResult(bool isOverflow)
    {
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        int first = data.bufferRow / 2;
        int end = first + data.visibleRow;
        for (int i = 0; i < list_symbol.Count; i++)
        {
            var symbol = list_symbol[i];
            if (i >= first && i < end)
            {
                int offset = data.GetReelDepthOffset(symbol.symbol_id);
                var layer = isOverflow && offset > 0 ? Symbol.TypeDepth.OVER_FRAME : Symbol.TypeDepth.UNDER_FRAME;
                symbol.SetDepthAndDepthType(layer, reelDepth + offset + i);
            }
            else
            {
                symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, BufferRowDepth);
            }
        }
    }

    /// <summary>The reel back at its resting y and its symbols from the top buffer row down, one step apart.</summary>
    public virtual void ResetReelPosition()
    {
        var data = SlotClientDataManager.Get();
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, origin_pos_y, 0f);
        float y = data.itemHeight * (data.bufferRow / 2);
        for (int i = 0; i < list_symbol.Count; i++)
        {
            list_symbol[i].Node.LocalPosition = new Vector3(0f, y, 0f);
            y -= data.itemHeight;
        }
    }

    /// <summary>
    /// Puts the result column above the top symbol, its first (bottom) id lowest and each next one a step
    /// higher, each lit and showing its skeleton; then the depths after a stop.
    /// </summary>
    public virtual void CreateResultSymbol()
    {
        var data = SlotClientDataManager.Get();
        float h = data.itemHeight;
        float topY = list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : h * (data.bufferRow / 2) - h;
        int count = data.bufferRow + data.visibleRow;
        for (int k = 0; k < count; k++)
        {
            int id = k < list_result_data.Count ? list_result_data[k] : 0;
            var symbol = Take(id);
            if (symbol is not null)
            {
                GameUtils.SetParentActive(symbol.Node, Node, 0f, topY + h * (k + 1), 0f, true);
                symbol.Light();
                symbol.SetSkeletonActive();
                CheckSpiningSymbolAction(symbol);
                ResultSymbolDepth(symbol);
                list_symbol.Insert(0, symbol);
            }
            symbol_index++;
        }
        SetDepthResult(false);
    }

    /// <summary>Keeps the result (the first buffer-plus-visible symbols) and gives every symbol below it back to the pool, from the bottom up.</summary>
    public virtual void RemoveReelStopSymbol()
    {
        var data = SlotClientDataManager.Get();
        int keep = data.bufferRow + data.visibleRow;
        while (list_symbol.Count > keep)
        {
            int last = list_symbol.Count - 1;
            var symbol = list_symbol[last];
            list_symbol.RemoveAt(last);
            Release(symbol);
        }
    }

    /// <summary>
    /// A spin cut off before its result (a failed request): the reel stops where it is and shows its last
    /// result column again, at rest.
    /// </summary>
    public virtual void RestOnLastResult()
    {
        Tweens.Kill(Node);
        isMoveReel = false;
        isResult = true;
        var column = new List<int>(list_result_data);
        column.Reverse();
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, origin_pos_y, 0f);
        PlaceSymbols(column);
        SetDepthResult(false);
    }

    /// <summary>The recycling step while the reel scrolls.</summary>
    protected override void OnFrame()
    {
        if (isMoveReel)
        {
            Recycle();
        }
    }

    /// <summary>
    /// The common set-up of a theme's <see cref="InitReel"/>: fills the strip (<see cref="SetDummySymbol"/>),
    /// puts the recycle line one window height below the rest position, rests the reel at local y 0 as its
    /// origin, shows the previous result's column when the rules carry one (else the strip's first symbols),
    /// and lifts large symbols over the frame.
    /// </summary>
    protected void InitReelFromRules()
    {
        SetDummySymbol();
        check_pos_y = -(rect?.Rect.Height ?? 0f);
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, 0f, 0f);
        origin_pos_y = 0f;
        var data = SlotClientDataManager.Get();
        int count = data.bufferRow + data.visibleRow;
        var previous = SlotRuleManager.Instance?.SlotRuleData.prevResult?.spinInfo?.windowModify;
        var column = new List<int>(count);
        if (previous is not null && reel_index < previous.Count)
        {
            column.AddRange(previous[reel_index]);
        }
        for (int i = 0; column.Count < count && list_dummy_data.Count > 0; i++)
        {
            column.Add(CheckSymbolId(list_dummy_data[i % list_dummy_data.Count]));
        }
        PlaceSymbols(column);
        SetDepthResult(true);
    }

    /// <summary>
    /// Places the strip from the reel's place (<see cref="symbol_index"/>) on, top first, as many symbols as the
    /// visible and buffer rows of the reel's settings; each id through <see cref="CheckSymbolId"/> when
    /// <paramref name="checkIds"/> is set. Nothing is placed without a strip.
    /// </summary>
    public void PlaceStrip(bool checkIds)
    {
        var data = GetConfigData();
        int rows = data.visibleRow + data.bufferRow;
        int count = list_dummy_data.Count;
        var ids = new List<int>(rows);
        for (int i = 0; i < rows && count > 0; i++)
        {
            int id = list_dummy_data[(i + symbol_index) % count];
            ids.Add(checkIds ? CheckSymbolId(id) : id);
        }
        PlaceSymbols(ids);
    }

    /// <summary>
    /// Lays a classic reel's landing: the <paramref name="rows"/> ids of <see cref="list_result_data"/> (bottom row
    /// first, as the engine gives them) stacked above the top symbol, each lit and given its look by
    /// <paramref name="look"/> with its row (0 the top buffer row), and put at the head of both the reel's list and
    /// <paramref name="results"/>, which then holds the column top first; the strip moves on a place for each, and
    /// the depths are set as at rest.
    /// </summary>
    public void StackResultColumn(int rows, List<Symbol> results, Action<Symbol, int> look)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(look);
        results.Clear();
        var data = SlotClientDataManager.Get();
        float h = data.itemHeight;
        float topY = list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : h * (data.bufferRow / 2) - h;
        var pool = SymbolPoolManager.Instance;
        for (int k = 0; k < rows; k++)
        {
            int id = k < list_result_data.Count ? list_result_data[k] : 0;
            if (pool?.GetSymbolOff(id) is { } symbol)
            {
                GameUtils.SetParentActive(symbol.Node, Node, 0f, topY + h * (k + 1), 0f, true);
                symbol.Light();
                look(symbol, rows - 1 - k);
                list_symbol.Insert(0, symbol);
                results.Insert(0, symbol);
            }
            symbol_index++;
        }
        SetDepthResult(false);
    }

    /// <summary>A landed symbol in a buffer row (row 0, or below the visible rows) goes back to rest; true when it did.</summary>
    public static bool RestsInBufferRow(Symbol symbol, int row)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (row >= 1 && row <= SlotClientDataManager.Get().visibleRow)
        {
            return false;
        }
        symbol.ResetAnimation();
        return true;
    }

    /// <summary>
    /// Places <paramref name="topFirst"/> (ids from the top buffer row down) on the reel, replacing what it
    /// shows, at the resting position. The themes' <see cref="InitReel"/> lays out the first symbols with it.
    /// </summary>
    protected void PlaceSymbols(IReadOnlyList<int> topFirst)
    {
        ArgumentNullException.ThrowIfNull(topFirst);
        while (list_symbol.Count > 0)
        {
            int last = list_symbol.Count - 1;
            var old = list_symbol[last];
            list_symbol.RemoveAt(last);
            Release(old);
        }
        var data = SlotClientDataManager.Get();
        float y = data.itemHeight * (data.bufferRow / 2);
        for (int i = 0; i < topFirst.Count; i++)
        {
            var symbol = Take(topFirst[i]);
            if (symbol is not null)
            {
                GameUtils.SetParentActive(symbol.Node, Node, 0f, y, 0f, true);
                symbol.Light();
                list_symbol.Add(symbol);
            }
            y -= data.itemHeight;
        }
    }

    private void Recycle()
    {
        var pool = SymbolPoolManager.Instance;
        if (pool is null || list_symbol.Count == 0)
        {
            return;
        }
        float h = SlotClientDataManager.Get().itemHeight;
        var bottom = list_symbol[^1];
        while (GetPositionY(bottom.Node.LocalPosition.Y) <= check_pos_y)
        {
            var next = TakeNextStripSymbol(pool);
            if (next is null)
            {
                return;
            }
            float topY = list_symbol[0].Node.LocalPosition.Y;
            GameUtils.SetParentActive(next.Node, Node, 0f, topY + h, 0f, true);
            next.Light();
            CheckSpiningSymbolAction(next);
            list_symbol.RemoveAt(list_symbol.Count - 1);
            list_symbol.Insert(0, next);
            Release(bottom);
            bottom = list_symbol[^1];
            SetDepthSorting();
        }
    }

    /// <summary>The next strip symbol; strip ids without a template are passed over (reported once each).</summary>
    private Symbol? TakeNextStripSymbol(SymbolPoolManager pool)
    {
        int tries = Math.Max(1, list_dummy_data.Count);
        for (int i = 0; i < tries; i++)
        {
            int id = GetSpiningSymbolIndex();
            var symbol = pool.GetSymbolOff(id);
            if (symbol is not null)
            {
                return symbol;
            }
            ReportMissing(id);
        }
        return null;
    }

    /// <summary>A pooled symbol of that id, or none (reported once per id) when it has no template.</summary>
    protected Symbol? Take(int id)
    {
        var symbol = SymbolPoolManager.Instance?.GetSymbolOff(id);
        if (symbol is null)
        {
            ReportMissing(id);
        }
        return symbol;
    }

    /// <summary>Takes a symbol off the reel: reset, hidden, through <see cref="ReleaseSymbolReset"/> and back to the pool.</summary>
    protected void Release(Symbol symbol)
    {
        symbol.ResetAnimation();
        symbol.Node.SetActive(false);
        ReleaseSymbolReset(symbol);
        if (SymbolPoolManager.Instance is { } pool)
        {
            pool.ReleaseSymbol(symbol.symbol_id, symbol);
        }
    }

    private void ReportMissing(int id)
    {
        _missingIdsReported ??= new HashSet<int>();
        if (_missingIdsReported.Add(id))
        {
            Log.Warning($"Reel {reel_index} asks for symbol {id}, which has no template; the position stays empty.");
        }
    }
}

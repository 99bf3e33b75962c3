using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the newer-generation reels: the reel lays itself when the machine's rules are parsed (from the rules'
/// previous window or from its strip), recycles symbols while it spins, puts the result column above its top when
/// the landing reaches a row boundary, and after landing hides what lies below the result into a cache the reel
/// machine empties once every reel has stopped. The slot manager's start-up subscribes every reel of both machines
/// (<see cref="AddEvent"/>) and waits for <see cref="IsInitReelBase"/> on each. A theme gives the two layouts and
/// what it does once the reel is laid.
/// </summary>
public abstract class Reel_NewGeneration : Reel_Base
{
    /// <summary>The depth of a symbol playing a win animation.</summary>
    public const int DEPTH_EXTRA = 200;

    /// <summary>Symbols hidden at the stop, waiting to go back to the pool.</summary>
    public readonly List<Symbol> list_cachedRemoveSymbols = new();

    /// <summary>The reel has been laid after the rules.</summary>
    public bool IsInitReelBase;

    private readonly RuleFollower _rules;

    protected Reel_NewGeneration()
    {
        _rules = new(OnParseDataRule_InitReel);
    }

    /// <summary>Lays the reel at every rule parse; true (the slot manager counts the reels it reached).</summary>
    public bool AddEvent() => _rules.Follow();

    public void RemoveEvent() => _rules.Stop();

    protected override void OnDestroy()
    {
        RemoveEvent();
        base.OnDestroy();
    }

    /// <summary>
    /// Lays the reel once the rules are parsed (nothing while the reel is switched off): the symbols of an earlier
    /// layout back to the pool (a second rules reply lays the column again, not twice), its strip, the recycle
    /// line one window height down, the resting height, the previous spin of its machine (the last base window
    /// for a base reel, the last result for a free-spin reel) or else the strip, then the theme's finish.
    /// </summary>
    public void OnParseDataRule_InitReel()
    {
        if (!Node.ActiveSelf)
        {
            return;
        }
        for (int i = list_symbol.Count - 1; i >= 0; i--)
        {
            var old = list_symbol[i];
            list_symbol.RemoveAt(i);
            Release(old);
        }
        SetDummySymbol();
        check_pos_y = -(rect?.Rect.Height ?? 0f);
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, position.Y, 0f);
        origin_pos_y = position.Y;
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        var preData = isFreeSpinReel ? rules?.prevResult : rules?.prevWindow;
        if (preData?.spin is not null)
        {
            PreReelSetting(preData);
        }
        else
        {
            CommonReelSetting();
        }
        AfterLayout();
        IsInitReelBase = true;
    }

    /// <summary>The reel laid from a previous spin: its column, top first, one row apart from the buffer row above the window.</summary>
    public virtual void PreReelSetting(SlotSpinResultData preData)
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
            int id = ShownId(column[k], fromPreviousSpin: true);
            if (PlaceSymbol(id, h - k * h) is { } symbol)
            {
                list_symbol.Add(symbol);
                OnSymbolPlaced(symbol, id, column, k);
            }
        }
    }

    /// <summary>The reel laid from its strip at its drawn position (the position is not advanced).</summary>
    public virtual void CommonReelSetting()
    {
        var data = GetConfigData();
        int n = data.visibleRow + data.bufferRow;
        float h = data.itemHeight;
        for (int i = 0; i < n && list_dummy_data.Count > 0; i++)
        {
            int id = ShownId(CheckSymbolId(list_dummy_data[(i + symbol_index) % list_dummy_data.Count]), fromPreviousSpin: false);
            if (PlaceSymbol(id, (1 - i) * h) is { } symbol)
            {
                list_symbol.Add(symbol);
                OnSymbolPlaced(symbol, id, null, i);
            }
        }
    }

    /// <summary>The id a symbol of the previous spin's column or of the strip is laid as when the reel is set up: itself in the base.</summary>
    protected virtual int ShownId(int id, bool fromPreviousSpin) => id;

    /// <summary>
    /// A symbol laid at set-up as <paramref name="id"/> at index <paramref name="row"/> of <paramref name="column"/> (the
    /// previous spin's column, top first) or, with no column, of the strip: nothing in the base.
    /// </summary>
    protected virtual void OnSymbolPlaced(Symbol symbol, int id, List<int>? column, int row)
    {
    }

    /// <summary>After either layout: the result depths with overflow, then the wild positions of the theme (<see cref="OnLaid"/>).</summary>
    protected virtual void AfterLayout()
    {
        SetDepthResult(true);
        OnLaid();
    }

    /// <summary>The reel's symbols are in place: the theme records their positions; nothing in the base.</summary>
    protected virtual void OnLaid()
    {
    }

    /// <summary>The strip of this reel from the reel's own client data, started at a random position.</summary>
    public override void SetDummySymbol()
    {
        list_dummy_data = GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>();
        symbol_index = list_dummy_data.Count > 0 ? ReelSpinBehaviors.random.Next(0, list_dummy_data.Count) : 0;
    }

    public void PreSetDummySymbol() => SetDummySymbol();

    /// <summary>The next strip id (wrapping; the stacked id maps to the selected symbol).</summary>
    public int GetDummySymbolID() => GetSpiningSymbolIndex();

    /// <summary>The symbols kept after the landing; the ones below go to the cache.</summary>
    protected virtual int KeptAfterStop => list_result_data.Count;

    /// <summary>Every symbol below the kept ones, last first, is hidden into the cache (once) and leaves the list.</summary>
    public override void RemoveReelStopSymbol()
    {
        int keep = KeptAfterStop;
        for (int i = list_symbol.Count - 1; i >= keep; i--)
        {
            var symbol = list_symbol[i];
            symbol.Node.SetActive(false);
            AddCachedRemoveSymbols(symbol);
            list_symbol.RemoveAt(i);
        }
    }

    /// <summary>Adds a symbol to the cache unless it is there.</summary>
    public void AddCachedRemoveSymbols(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (!list_cachedRemoveSymbols.Contains(symbol))
        {
            list_cachedRemoveSymbols.Add(symbol);
        }
    }

    /// <summary>The cache, last first: each symbol reset and back to the pool under its id.</summary>
    public void RemoveReelStopSymbol_listRemoveSymbols()
    {
        for (int i = list_cachedRemoveSymbols.Count - 1; i >= 0; i--)
        {
            var symbol = list_cachedRemoveSymbols[i];
            list_cachedRemoveSymbols.RemoveAt(i);
            Release(symbol);
        }
    }

    /// <summary>
    /// The visible symbols (list index 1 to count - 2) of <paramref name="symbolId"/> lit and playing
    /// <paramref name="aniName"/>, each handed to <paramref name="onExtra"/> with its list index; the length of the
    /// animation on the last one, 0.5 when none matched.
    /// </summary>
    public float PlayWinSymbolTrim(int symbolId, string aniName, bool isAniLoop, Action<Symbol, int>? onExtra)
    {
        float duration = 0.5f;
        bool any = false;
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            var symbol = list_symbol[i];
            if (symbol.symbol_id != symbolId)
            {
                continue;
            }
            symbol.Light();
            symbol.SetAnimation(aniName, isAniLoop);
            onExtra?.Invoke(symbol, i);
            duration = symbol.GetAnimationDuration(aniName);
            any = true;
        }
        return any ? duration : 0.5f;
    }

    /// <summary>Some visible symbol shows its skeletal animation and that animation has not ended.</summary>
    public bool IsPlayAnimation()
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            var symbol = list_symbol[i];
            if (symbol.ActiveSkeleton && !symbol.IsPlayEndSkeletonAnimation())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The reel's symbols become <paramref name="window"/> (top first): every current symbol goes back to the pool,
    /// and the new ones take the old places in order ((0, 0) past the old list). With <paramref name="showSkeleton"/>
    /// each new symbol is reset before it is lit and shows its skeleton after.
    /// </summary>
    protected void CopyColumn(IReadOnlyList<int> window, bool showSkeleton)
    {
        ArgumentNullException.ThrowIfNull(window);
        var places = new List<Vector2>(list_symbol.Count);
        foreach (var symbol in list_symbol)
        {
            var p = symbol.Node.LocalPosition;
            places.Add(new Vector2(p.X, p.Y));
        }
        for (int i = list_symbol.Count - 1; i >= 0; i--)
        {
            var old = list_symbol[i];
            list_symbol.RemoveAt(i);
            Release(old);
        }
        for (int k = window.Count - 1; k >= 0; k--)
        {
            if (Take(window[k]) is not { } symbol)
            {
                continue;
            }
            var place = k < places.Count ? places[k] : Vector2.Zero;
            GameUtils.SetParentActive(symbol.Node, Node, place.X, place.Y, 0f, true);
            if (showSkeleton)
            {
                symbol.ResetAnimation();
            }
            symbol.Light();
            if (showSkeleton)
            {
                symbol.SetSkeletonActive();
            }
            list_symbol.Insert(0, symbol);
        }
    }

    /// <summary>
    /// Lays a result column above the top symbol (one item height up without one): the first <paramref name="rows"/>
    /// ids of <see cref="Reel_Base.list_result_data"/>, bottom row first, each placed and lit, given its look by
    /// <paramref name="look"/> with its place in the column counted from the bottom, then through
    /// <see cref="Reel_Base.CheckSpiningSymbolAction"/> and <see cref="Reel_Base.ResultSymbolDepth"/>, and put at the
    /// head of the reel's list; the strip moves on a place for each. The theme sets the depths after.
    /// </summary>
    public void LayResultColumn(int rows, Action<Symbol, int> look)
    {
        ArgumentNullException.ThrowIfNull(look);
        float h = SlotClientDataManager.Get().itemHeight;
        float t = list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : h;
        for (int k = 0; k < rows; k++)
        {
            int id = k < list_result_data.Count ? list_result_data[k] : 0;
            if (PlaceSymbol(id, t + (k + 1) * h) is { } symbol)
            {
                look(symbol, k);
                CheckSpiningSymbolAction(symbol);
                ResultSymbolDepth(symbol);
                list_symbol.Insert(0, symbol);
            }
            symbol_index++;
        }
    }

    /// <summary>A pooled symbol of <paramref name="id"/> placed on the reel at local (0, <paramref name="y"/>), shown and lit; none without a template.</summary>
    protected Symbol? PlaceSymbol(int id, float y)
    {
        if (Take(id) is not { } symbol)
        {
            return null;
        }
        GameUtils.SetParentActive(symbol.Node, Node, 0f, y, 0f, true);
        symbol.Light();
        return symbol;
    }
}

using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// One Esparon reel: every strip (one window-full) and every result column holds 2 to 7 symbols, each sized so
/// the column fills the window exactly. Symbols are kept top to bottom; a symbol's position is its top edge and
/// the window is the band from 0 down to -H. At rest the reel holds four window-heights from 2H down to -2H
/// (two strips above, the shown column, a strip below); while it moves one strip is recycled per window height
/// travelled, and the result column is put directly above the shown one for the landing scroll.
/// </summary>
public sealed class Reel_Esparon : Reel_Base
{
    private static readonly List<int> s_fallbackStrip = new() { 0, 1 };

    public List<Symbol_Esparon> list_result_symbol = new();
    public Dictionary<int, List<int>> dic_dummy_data = new();
    public int rand_index;

    private static readonly Seam<Func<int, int, int>> s_draw = new(static (min, max) => ReelSpinBehaviors.random.Next(min, max));

    /// <summary>The uniform integer draw in [min, max).</summary>
    public static Func<int, int, int> Draw
    {
        get => s_draw.Value;
        set => s_draw.Value = value;
    }

    public float RectHeight => rect?.Rect.Height ?? Symbol_Esparon.ReelHeight;

    public int GetDummySymbolCnt => dic_dummy_data.Count;

    public int GetResultSymbolCnt => list_result_symbol.Count;

    protected override void OnWake()
    {
        base.OnWake();
        rect = Node.Parent?.Rect;
        check_pos_y = -RectHeight;
        origin_pos_y = Node.LocalPosition.Y;
    }

    // A reel shown for the first time after the rules were read (the free-spin reels) lays itself out then.
    protected override void OnShow()
    {
        base.OnShow();
        if (list_symbol.Count == 0 && SlotRuleManager.Instance is { BetLineCount: > 0 })
        {
            InitReel();
        }
    }

    public override void SetDummySymbol()
    {
        var data = SlotClientDataManager_Esparon.GetInstance();
        var strips = !isFreeSpinReel ? data?.DummySymbolByReelIndex(reel_index) : FreeStrips(data);
        UseStrips(strips);
    }

    /// <summary>The free-spin strips of this machine's kind, whatever the reel kind (free spins start).</summary>
    public void FreeSkeletonDummySymbols() => UseStrips(FreeStrips(SlotClientDataManager_Esparon.GetInstance()));

    public void SetSymbolIndex()
    {
        int k = GetDummySymbolCnt;
        rand_index = Draw(0, k);
        symbol_index = rand_index == k - 1 ? 2 : rand_index + 2;
    }

    /// <summary>The next spinning strip: one past the last, from 0 again once that is past the last strip.</summary>
    public new int GetSpiningSymbolIndex()
    {
        symbol_index++;
        if (symbol_index >= GetDummySymbolCnt)
        {
            symbol_index = 0;
        }
        return symbol_index;
    }

    public override void InitReel()
    {
        ReleaseAll();
        list_result_symbol.Clear();
        SetDummySymbol();
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, origin_pos_y, position.Z);
        check_pos_y = -RectHeight;
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        var previous = isFreeSpinReel ? rules?.prevResult : rules?.prevWindow;
        var column = previous?.spin?.window is { } window && reel_index < window.Count && window[reel_index] is { Count: >= 2 } c ? c : null;
        var multipliers = previous?.spin?.wildMulti is { } multi && reel_index < multi.Count ? multi[reel_index] : null;
        int k = GetDummySymbolCnt;
        int start = rand_index == 0 ? k - 1 : rand_index;
        float y = 2f * MathF.Truncate(RectHeight);
        for (int p = 0; p < 4; p++)
        {
            var strip = Strip((start + p) % k);
            bool shown = p == 2;
            var ids = shown && column is not null ? column : strip;
            for (int i = 0; i < ids.Count; i++)
            {
                bool result = shown && (column is not null || (y <= 0f && y > -RectHeight));
                int multiplier = result && multipliers is not null && i < multipliers.Count ? multipliers[i] : 1;
                var symbol = Place(ids[i], y, ids.Count, result, multiplier, atTop: false);
                if (symbol is null)
                {
                    continue;
                }
                if (result)
                {
                    list_result_symbol.Add(symbol);
                }
                y -= symbol.GetHeight();
            }
        }
        CheckSymbolEnable();
        ReelMachine_Esparon.Of(isFreeSpinReel)?.RefreshMegaWay();
        SetDepthResult(true);
    }

    /// <summary>The reel at rest, its symbols one after another from 2H down.</summary>
    public override void ResetReelPosition()
    {
        check_pos_y = -RectHeight;
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, origin_pos_y, 0f);
        float y = 2f * MathF.Truncate(RectHeight);
        for (int i = 0; i < list_symbol.Count; i++)
        {
            list_symbol[i].Node.LocalPosition = new Vector3(0f, y, 0f);
            y -= Height(list_symbol[i]);
        }
    }

    /// <summary>Puts the next strip directly above the top symbol (its last id on top).</summary>
    public void CreateDummySymbol()
    {
        var strip = Strip(GetSpiningSymbolIndex());
        float top = list_symbol.Count > 0 ? MathF.Truncate(list_symbol[0].Node.LocalPosition.Y) : 2f * MathF.Truncate(RectHeight);
        float sum = 0f;
        for (int i = 0; i < strip.Count; i++)
        {
            sum += Symbol_Esparon.HeightFor(strip.Count);
            Place(strip[i], top + sum, strip.Count, showSkeleton: false, wildMulti: 1, atTop: true);
        }
        SetDepthSorting();
        CheckSymbolEnable();
    }

    /// <summary>Gives the bottom window-height of symbols back to the pool.</summary>
    public void RemoveBufferSymbol()
    {
        if (list_symbol.Count == 0)
        {
            return;
        }
        var last = list_symbol[^1];
        float bottom = last.Node.LocalPosition.Y - Height(last);
        float h = RectHeight;
        while (list_symbol.Count > 0)
        {
            var symbol = list_symbol[^1];
            float top = symbol.Node.LocalPosition.Y;
            list_symbol.RemoveAt(list_symbol.Count - 1);
            ReleaseSymbol(symbol);
            if (MathF.Abs(top - bottom - h) < 0.5f)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Keeps only the column shown in the window, puts the result column (sized for its own length) directly
    /// above it and a new strip above that. In free spins a result wild under an overlay wild already shown
    /// lands as another id, marked as a fake wild.
    /// </summary>
    public override void CreateResultSymbol()
    {
        list_result_symbol.Clear();
        float shownTop = -MathF.Truncate(Node.LocalPosition.Y);
        while (list_symbol.Count > 0 && MathF.Truncate(list_symbol[0].Node.LocalPosition.Y) != shownTop)
        {
            var symbol = list_symbol[0];
            list_symbol.RemoveAt(0);
            ReleaseSymbol(symbol);
        }
        if (list_symbol.Count > 0 && list_symbol[0] is Symbol_Esparon first)
        {
            first.SetSymbolInfo(first.GetCount, true, first.wild_multiple);
            first.SetDepth(0);
        }
        float top = list_symbol.Count > 0 ? MathF.Truncate(list_symbol[0].Node.LocalPosition.Y) : shownTop;
        int n = list_result_data.Count;
        var multipliers = SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo?.wildMultiTrim is { } multi && reel_index < multi.Count ? multi[reel_index] : null;
        bool freeWilds = SlotManager_Esparon.IsGooeyChiliWild || SlotManager_Esparon.IsHeatChiliWild;
        var machine = ReelMachine_Esparon.Of(isFreeSpinReel);
        float sum = 0f;
        for (int idx = 0; idx < n; idx++)
        {
            int row = n - 1 - idx;
            int id = list_result_data[idx];
            bool fake = false;
            if (freeWilds && id == Consts_Esparon.SYMBOL_WILD && machine?.GetSymbolTrim_Wild(reel_index, row) is { depth: >= 0 })
            {
                id = Draw(0, 11);
                fake = true;
            }
            int multiplier = multipliers is not null && row < multipliers.Count ? multipliers[row] : 1;
            sum += Symbol_Esparon.HeightFor(n);
            var symbol = Place(id, top + sum, n, showSkeleton: true, multiplier, atTop: true);
            if (symbol is not null)
            {
                symbol.FreeSpinWildFake = fake;
                list_result_symbol.Add(symbol);
            }
        }
        list_result_symbol.Reverse();
        CreateDummySymbol();
    }

    /// <summary>
    /// The depths after a stop: result symbols by the reel's depth and their offset (the symbols below a wild on
    /// the wild's layer, scatters on their own), over the frame when <paramref name="isOverflow"/> and the offset
    /// is above 0; every other symbol under the frame at depth 1.
    /// </summary>
    public override void SetDepthResult(bool isOverflow)
    {
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        int wildOffset = data.GetReelDepthOffset(Consts_Esparon.SYMBOL_WILD);
        int c = 0;
        bool wildSeen = false;
        foreach (var symbol in list_symbol)
        {
            if (symbol is Symbol_Esparon esparon && list_result_symbol.Contains(esparon))
            {
                wildSeen |= symbol.symbol_id == Consts_Esparon.SYMBOL_WILD;
                int own = data.GetReelDepthOffset(symbol.symbol_id);
                int used = wildSeen && symbol.symbol_id != Consts_Esparon.SYMBOL_SCATTER ? wildOffset : own;
                var layer = isOverflow && own > 0 ? Symbol.TypeDepth.OVER_FRAME : Symbol.TypeDepth.UNDER_FRAME;
                symbol.SetDepthAndDepthType(layer, (reelDepth + used) * 10 + c);
                c++;
            }
            else
            {
                symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 1);
            }
        }
    }

    public new void SetDepthSorting()
    {
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        for (int k = 0; k < list_symbol.Count; k++)
        {
            var symbol = list_symbol[k];
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, reelDepth + k + 10 * data.GetReelDepthOffset(symbol.symbol_id));
        }
    }

    /// <summary>Shows the symbols inside the band from half a window above the window to its bottom.</summary>
    public void CheckSymbolEnable()
    {
        float h = RectHeight;
        float reelY = Node.LocalPosition.Y;
        foreach (var symbol in list_symbol)
        {
            float y = reelY + symbol.Node.LocalPosition.Y;
            bool show = y >= -h && y <= h / 2f;
            if (symbol.Node.ActiveSelf != show)
            {
                symbol.Node.SetActive(show);
            }
        }
    }

    public bool CheckPosition()
    {
        if (Node.LocalPosition.Y <= check_pos_y + 20f)
        {
            check_pos_y -= RectHeight;
            return true;
        }
        return false;
    }

    protected override void OnFrame()
    {
        if (isResult)
        {
            CheckSymbolEnable();
            return;
        }
        if (!isMoveReel)
        {
            return;
        }
        if (CheckPosition())
        {
            RemoveBufferSymbol();
            CreateDummySymbol();
        }
        CheckSymbolEnable();
    }

    public Symbol_Esparon? GetSymbolResult(int row) => row >= 0 && row < list_result_symbol.Count ? list_result_symbol[row] : null;

    public void ResultSymbolUnderFrame()
    {
        foreach (var symbol in list_result_symbol)
        {
            if (symbol.symbol_id is not (Consts_Esparon.SYMBOL_WILD or Consts_Esparon.SYMBOL_SCATTER))
            {
                symbol.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);
                symbol.ShowHighMiddleSymbolFx(false, true);
            }
        }
    }

    /// <summary>An overlay wild takes the place of the result symbol of <paramref name="row"/> in the reel's list.</summary>
    public void FreeSpinWildChange(Symbol_Esparon symbol, int row)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (GetSymbolResult(row) is not { } old)
        {
            return;
        }
        int index = list_symbol.IndexOf(old);
        if (index < 0)
        {
            return;
        }
        var position = old.Node.LocalPosition;
        list_symbol[index] = symbol;
        ReleaseSymbol(old);
        symbol.Node.SetParent(Node, false);
        symbol.Node.LocalPosition = position;
        symbol.Node.SetActive(true);
    }

    public static float Height(Symbol symbol) => symbol is Symbol_Esparon esparon ? esparon.GetHeight() : symbol.Node.Rect.SizeDelta.Y;

    private Symbol_Esparon? Place(int id, float y, int count, bool showSkeleton, int wildMulti, bool atTop)
    {
        if (SymbolPoolManager.Instance?.GetSymbolOff(id) is not Symbol_Esparon symbol)
        {
            return null;
        }
        GameUtils.SetParentActive(symbol.Node, Node, 0f, y, 0f, true);
        symbol.SetSymbolInfo(count, showSkeleton, wildMulti);
        symbol.Light();
        if (atTop)
        {
            list_symbol.Insert(0, symbol);
        }
        else
        {
            list_symbol.Add(symbol);
        }
        return symbol;
    }

    private void ReleaseSymbol(Symbol symbol)
    {
        if (symbol is Symbol_Esparon esparon)
        {
            esparon.ResetSymbol();
        }
        symbol.Node.SetActive(false);
        SymbolPoolManager.Instance?.ReleaseSymbol(symbol.symbol_id, symbol);
    }

    private void ReleaseAll()
    {
        while (list_symbol.Count > 0)
        {
            var symbol = list_symbol[^1];
            list_symbol.RemoveAt(list_symbol.Count - 1);
            ReleaseSymbol(symbol);
        }
    }

    private List<int> Strip(int key) => dic_dummy_data.TryGetValue(key, out var strip) && strip.Count >= 2 ? strip : s_fallbackStrip;

    private void UseStrips(Dictionary<int, List<int>>? strips)
    {
        dic_dummy_data = strips is { Count: > 0 } ? strips : new Dictionary<int, List<int>> { [0] = new List<int>(s_fallbackStrip) };
        SetSymbolIndex();
    }

    private Dictionary<int, List<int>>? FreeStrips(SlotClientDataManager_Esparon? data) =>
        SlotManager_Base.game_id == Consts_Esparon.HEAT_GAMEID
            ? data?.HeatFreeSpinDummySymbolByReelIndex(reel_index)
            : data?.GooeyFreeSpinDummySymbolByReelIndex(reel_index);
}

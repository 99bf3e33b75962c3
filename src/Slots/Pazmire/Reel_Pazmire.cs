using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// A Pazmire reel: a column of a dummy above, four visible rows and a dummy below. It lays itself from the rules'
/// previous spin of its machine (a base reel shows a wild of it as a scatter, a free-spin reel a scatter as a wild)
/// or from its strip (a base reel shows a strip scatter as a wild), every wild showing another symbol's picture.
/// Its result column comes with mystery boxes over the symbol the result manager names; it serves the walking wilds
/// (the scatter a character eats becomes a hidden wild) and, after the free spins, shows the wild dummies'
/// multipliers.
/// </summary>
public sealed class Reel_Pazmire : Reel_NewGeneration
{
    /// <summary>The depth of a mystery box under the frame.</summary>
    public const int MysteryDepth = 150;

    /// <summary>The mystery boxes laid over this spin's result symbols.</summary>
    public readonly List<Symbol_Pazmire_Mystery> list_cachedMysterySymbols = new();

    /// <summary>The result indices chosen for boxes (reels 0 to 2).</summary>
    public readonly List<int> listIndexMystery = new();

    /// <summary>This spin's result holds mysteries.</summary>
    public bool IsMystery;

    /// <summary>The symbol the mysteries cover.</summary>
    public int SameSymbolId = -1;

    /// <summary>Every symbol entering the spinning reel is reset; a wild shows a blurred picture.</summary>
    public override void CheckSpiningSymbolAction(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.ResetAnimation();
        if (symbol.symbol_id == Consts_Pazmire.WILD)
        {
            (symbol as Symbol_Pazmire_Wild)?.ForcedChangeDummyBlur();
        }
    }

    public override void ReleaseSymbolReset(Symbol symbol) => (symbol as Symbol_Pazmire)?.ReleaseSymbolReset();

    /// <summary>The engine's reset of the reel and its symbols, then every box back onto its symbol.</summary>
    public override void ResetReelPosition()
    {
        base.ResetReelPosition();
        foreach (var box in list_cachedMysterySymbols)
        {
            box.ResetPos();
        }
    }

    /// <summary>
    /// At set-up a base reel shows a wild of the previous spin as a scatter and a scatter of its strip as a wild; a
    /// free-spin reel shows a scatter of the previous spin as a wild.
    /// </summary>
    protected override int ShownId(int id, bool fromPreviousSpin)
    {
        if (isFreeSpinReel)
        {
            return fromPreviousSpin && id == Consts_Pazmire.SCATTER ? Consts_Pazmire.WILD : id;
        }
        if (fromPreviousSpin)
        {
            return id == Consts_Pazmire.WILD ? Consts_Pazmire.SCATTER : id;
        }
        return id == Consts_Pazmire.SCATTER ? Consts_Pazmire.WILD : id;
    }

    /// <summary>
    /// A wild laid at set-up shows another symbol's picture: on a free-spin reel from the previous spin, its
    /// neighbour's in the column; from the strip, symbol 0's.
    /// </summary>
    protected override void OnSymbolPlaced(Symbol symbol, int id, List<int>? column, int row)
    {
        if (id != Consts_Pazmire.WILD)
        {
            return;
        }
        if (column is null)
        {
            (symbol as Symbol_Pazmire)?.ForcedChangeDummy(0);
        }
        else if (isFreeSpinReel)
        {
            (symbol as Symbol_Pazmire)?.ForcedChangeDummy(SlotManager_Pazmire.GetDummySymbolId(column, row));
        }
    }

    /// <summary>After the result depths: the folk symbol on top over the frame, and this reel's places for the walking wilds.</summary>
    protected override void OnLaid()
    {
        SetOverFrameHighSymbol();
        SM_Pazmire.Instance?.WildPazmControl?.InitPosition(reel_index, list_symbol);
    }

    /// <summary>
    /// The result column above the current top, bottom entry first: each wild with the picture of a neighbour, the
    /// others showing their skeletons, and a mystery box over the ones the mystery covers.
    /// </summary>
    public override void CreateResultSymbol()
    {
        list_cachedMysterySymbols.Clear();
        (IsMystery, SameSymbolId) = SlotResultManager_Pazmire.GetInstance()?.IsMystery() ?? (false, -1);
        SetListIndexMystery();
        var data = SlotClientDataManager.Get();
        float h = data.itemHeight;
        float t = list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : h;
        int n = data.bufferRow + data.visibleRow;
        for (int k = 0; k < n; k++)
        {
            int id = k < list_result_data.Count ? list_result_data[k] : 0;
            float y = t + (k + 1) * h;
            if (PlaceSymbol(id, y) is { } symbol)
            {
                if (id == Consts_Pazmire.WILD)
                {
                    (symbol as Symbol_Pazmire)?.ForcedChangeDummy(SlotManager_Pazmire.GetDummySymbolId(list_result_data, k));
                }
                else
                {
                    symbol.SetSkeletonActive();
                }
                ResultSymbolDepth(symbol);
                CreateMysterySymbol(k, n, id, symbol, 0f, y, 0f);
                list_symbol.Insert(0, symbol);
            }
            symbol_index++;
        }
        SetDepthResult(false);
    }

    /// <summary>
    /// The boxes of reels 0 to 2: every inner result index of the mystery's symbol; with two or more, a shuffled
    /// list from which each entry but the last is dropped at even odds, so one stays at least.
    /// </summary>
    public void SetListIndexMystery()
    {
        listIndexMystery.Clear();
        if (!IsMystery || reel_index > 2)
        {
            return;
        }
        int n = list_result_data.Count;
        for (int k = 1; k <= n - 2; k++)
        {
            if (list_result_data[k] == SameSymbolId)
            {
                listIndexMystery.Add(k);
            }
        }
        if (listIndexMystery.Count < 2)
        {
            return;
        }
        var random = new Random();
        for (int i = listIndexMystery.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (listIndexMystery[i], listIndexMystery[j]) = (listIndexMystery[j], listIndexMystery[i]);
        }
        for (int p = 0; p < listIndexMystery.Count - 1; p++)
        {
            if (GameUtils.IsSuccessByPercent(50f))
            {
                listIndexMystery.RemoveAt(p);
            }
        }
    }

    /// <summary>
    /// A box over result symbol <paramref name="newSymbolBase"/> (index <paramref name="index"/> of
    /// <paramref name="count"/>) of the mystery's symbol: never on a dummy; on reels 0 to 2 at the chosen indices,
    /// further on at six chances in ten. The symbol hides under it.
    /// </summary>
    public void CreateMysterySymbol(int index, int count, int symbolId, Symbol newSymbolBase, float pos_x, float pos_y, float pos_z)
    {
        ArgumentNullException.ThrowIfNull(newSymbolBase);
        if (index == 0 || index == count - 1 || !IsMystery || symbolId != SameSymbolId)
        {
            return;
        }
        bool lay = reel_index <= 2 ? listIndexMystery.Contains(index) : !GameUtils.IsSuccessByPercent(40f);
        if (!lay || Take(Consts_Pazmire.MYSTERY) is not Symbol_Pazmire_Mystery box)
        {
            return;
        }
        GameUtils.SetParentActive(box.Node, Node, pos_x, pos_y, pos_z, true);
        box.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, MysteryDepth);
        box.Light();
        box.SetFollowSymbol(newSymbolBase);
        newSymbolBase.Node.SetActive(false);
        list_cachedMysterySymbols.Add(box);
    }

    /// <summary>The reel's symbols become <paramref name="window"/> (top first), each reset, lit and showing its skeleton, over the frame where it may be.</summary>
    public void ChangeSameSymbol(List<int> window)
    {
        CopyColumn(window, showSkeleton: true);
        SetDepthResult(true);
    }

    /// <summary>The top visible symbol, when it is a folk symbol, shows its skeleton and may be drawn over the frame.</summary>
    public void SetOverFrameHighSymbol()
    {
        if (GetSymbol(1) is Symbol_Pazmire symbol && symbol.IsHighSymbol())
        {
            symbol.SetSkeletonActive();
            symbol.ForcedOverFframe();
        }
    }

    /// <summary>The visible wild dummies play "win_1" over the others; the last one's length, 0.5 without one.</summary>
    public float PlayWinWildSymbolTrim() =>
        PlayWinSymbolTrim(Consts_Pazmire.WILD_DUMMY, "win_1", false, static (symbol, index) => symbol.SetDepth(index + DEPTH_EXTRA));

    /// <summary>The visible symbols of <paramref name="id"/>, top first.</summary>
    public List<Symbol> GetSymbolTrimById(int id)
    {
        var symbols = new List<Symbol>();
        for (int i = 1; i <= Consts_Pazmire.ReelSymbolTrimCount && i < list_symbol.Count; i++)
        {
            if (list_symbol[i].symbol_id == id)
            {
                symbols.Add(list_symbol[i]);
            }
        }
        return symbols;
    }

    /// <summary>Their visible rows.</summary>
    public List<int> GetRowSymbolTrimById(int id)
    {
        var rows = new List<int>();
        for (int i = 1; i <= Consts_Pazmire.ReelSymbolTrimCount && i < list_symbol.Count; i++)
        {
            if (list_symbol[i].symbol_id == id)
            {
                rows.Add(i - 1);
            }
        }
        return rows;
    }

    /// <summary>The visible symbols, top first.</summary>
    public List<Symbol> GetSymbolTrim()
    {
        var symbols = new List<Symbol>();
        for (int i = 1; i <= Consts_Pazmire.ReelSymbolTrimCount && i < list_symbol.Count; i++)
        {
            symbols.Add(list_symbol[i]);
        }
        return symbols;
    }

    /// <summary>The scatter on visible row <paramref name="row"/> gives its place to a wild from the pool, hidden until the reel shows its hidden symbols again; nothing on another symbol.</summary>
    public void RemoveAndNewSymbolWild(int row)
    {
        int index = row + 1;
        if (index < 0 || index >= list_symbol.Count || list_symbol[index] is not { } scatter || scatter.symbol_id != Consts_Pazmire.SCATTER)
        {
            return;
        }
        if (Take(Consts_Pazmire.WILD) is not { } wild)
        {
            return;
        }
        list_symbol.RemoveAt(index);
        wild.Node.SetParent(Node, false);
        wild.Node.SetActive(false);
        wild.Node.Position = scatter.Node.Position;
        wild.Node.LocalScale = Vector3.One;
        wild.ResetAnimation();
        wild.Light();
        list_symbol.Insert(index, wild);
        Release(scatter);
    }

    /// <summary>Every hidden symbol of the reel shown again.</summary>
    public void CheckActiveSymbol()
    {
        foreach (var symbol in list_symbol)
        {
            if (!symbol.Node.ActiveSelf)
            {
                symbol.Node.SetActive(true);
            }
        }
    }

    /// <summary>Every box opens; the last one's reveal time, 0 without one.</summary>
    public float DirectionWinMystery()
    {
        float last = 0f;
        foreach (var box in list_cachedMysterySymbols)
        {
            last = box.DirectionWin();
        }
        return last;
    }

    public void OffAllEffectLowSymbol()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Pazmire)?.OffEffectLowSymbol();
        }
    }

    /// <summary>Every visible wild dummy shows the result's multiplier of its cell, over the frame.</summary>
    public void SetWildMulti()
    {
        var results = SlotResultManager_Pazmire.GetInstance();
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            if (list_symbol[i] is Symbol_Pazmire_WildDummy dummy)
            {
                dummy.SetMulti(results?.GetWildMultiTrim(reel_index, i - 1) ?? 0);
                dummy.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            }
        }
    }
}

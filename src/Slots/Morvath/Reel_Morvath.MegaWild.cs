using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// The mega wilds of a Morvath reel: how a visible column (bottom first) is read into mega-wild shapes, where the
/// mega wild of a shape stands, and when the reel makes them (for a laid result, a restored window, the fixed mega
/// wilds of free spins, the wilds passing while it spins and its first strip column).
/// </summary>
public sealed partial class Reel_Morvath
{
    /// <summary>The mega wilds of the column shown (a result, a restored window or the first strip column).</summary>
    public readonly List<Symbol_Morvath_MegaWild> listMegaWildResultSymbols = new();

    /// <summary>The mega wilds made for wilds that pass while the reel spins.</summary>
    public readonly List<Symbol_Morvath_MegaWild> listMegaWildDummy = new();

    /// <summary>The shapes of a visible column given bottom first; none when it holds no wild.</summary>
    public List<SMegaWild>? GetListMegaWild(IReadOnlyList<int> listTrimWindows)
    {
        ArgumentNullException.ThrowIfNull(listTrimWindows);
        int wild = Consts_Morvath.WILD;
        bool any = false;
        for (int i = 0; i < listTrimWindows.Count; i++)
        {
            any |= listTrimWindows[i] == wild;
        }
        if (!any)
        {
            return null;
        }
        return IsAllWild(listTrimWindows) ? GetListMegaWildAll(listTrimWindows) : GetListMegaWildUpAndDown(listTrimWindows);
    }

    /// <summary>A column of wilds only: one shape covering every row.</summary>
    public List<SMegaWild> GetListMegaWildAll(IReadOnlyList<int> listTrimWindows) => GetListTypeUp(listTrimWindows, MEGA_WILD_TYPE.ALL);

    /// <summary>
    /// The runs touching an edge: the top only gives one reaching down to the lowest wild of the column; the bottom only
    /// one reaching up to the highest wild; both give the bottom run's, then the top run's; neither gives none.
    /// </summary>
    public List<SMegaWild> GetListMegaWildUpAndDown(IReadOnlyList<int> listTrimWindows)
    {
        ArgumentNullException.ThrowIfNull(listTrimWindows);
        int wild = Consts_Morvath.WILD;
        int count = listTrimWindows.Count;
        bool top = count > 0 && listTrimWindows[count - 1] == wild;
        bool bottom = count > 0 && listTrimWindows[0] == wild;
        if (top && !bottom)
        {
            return GetListTypeUp(listTrimWindows, MEGA_WILD_TYPE.UP);
        }
        if (bottom && !top)
        {
            return GetListTypeDown(listTrimWindows, MEGA_WILD_TYPE.DOWN);
        }
        var shapes = new List<SMegaWild>();
        if (top && bottom)
        {
            int firstOther = -1, lastOther = -1;
            for (int i = 0; i < count; i++)
            {
                if (listTrimWindows[i] != wild)
                {
                    if (firstOther < 0)
                    {
                        firstOther = i;
                    }
                    lastOther = i;
                }
            }
            shapes.Add(new SMegaWild(MEGA_WILD_TYPE.DOWN, count - firstOther));
            shapes.Add(new SMegaWild(MEGA_WILD_TYPE.UP, lastOther + 1));
        }
        return shapes;
    }

    /// <summary>One shape whose row is the position of the first wild from the bottom.</summary>
    public List<SMegaWild> GetListTypeUp(IReadOnlyList<int> listData, MEGA_WILD_TYPE type)
    {
        ArgumentNullException.ThrowIfNull(listData);
        int row = 0;
        for (int i = 0; i < listData.Count; i++)
        {
            if (listData[i] == Consts_Morvath.WILD)
            {
                row = i;
                break;
            }
        }
        return new List<SMegaWild> { new(type, row) };
    }

    /// <summary>One shape whose row is the count less one less the position of the last wild.</summary>
    public List<SMegaWild> GetListTypeDown(IReadOnlyList<int> listData, MEGA_WILD_TYPE type)
    {
        ArgumentNullException.ThrowIfNull(listData);
        int last = 0;
        for (int i = 0; i < listData.Count; i++)
        {
            if (listData[i] == Consts_Morvath.WILD)
            {
                last = i;
            }
        }
        return new List<SMegaWild> { new(type, listData.Count - 1 - last) };
    }

    public bool IsAllWild(IReadOnlyList<int> listTrim) => Consts_Morvath.IsAllWild(listTrim);

    /// <summary>
    /// A mega wild for a wild id on a mega-wild reel: taken from the pool, placed under the reel at (x, y, z), under
    /// the frame at depth 300; it tells the reel when it gives itself back. None for any other id or reel.
    /// </summary>
    public Symbol_Morvath_MegaWild? CreateMegaWildDummy(int symbolId, float x, float y, float z)
    {
        if (!IsMegaWildReel || !Consts_Morvath.IsWildSymbol(symbolId)
            || SymbolPoolManager.Instance?.GetSymbolOff(Consts_Morvath.MEGA_WILD) is not Symbol_Morvath_MegaWild mega)
        {
            return null;
        }
        GameUtils.SetParentActive(mega.Node, Node, x, y, z, true);
        mega.reelBase = this;
        mega.SetIsFixed(false);
        mega.SetOnCallBackDestroy(_onRemove);
        mega.UpdateDepthMask(Symbol.TypeDepth.UNDER_FRAME, 300);
        return mega;
    }

    /// <summary>Gives a mega wild its shape and this reel, and adds it to the result list.</summary>
    public void AddMegaWildResultSymbol(Symbol_Morvath_MegaWild symbol, SMegaWild sMegaWild)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.SetMegaWildType(sMegaWild.type);
        symbol.SetWildRow(sMegaWild.wildRow);
        symbol.reelBase = this;
        listMegaWildResultSymbols.Add(symbol);
    }

    /// <summary>
    /// The mega wilds of a laid result, placed by the result's rows above the fifth down dummy (at
    /// <paramref name="downDummyLastPos"/>); on a free-spin reel none when every wild of the result is a kept one.
    /// </summary>
    public void CreateResultSymbolMegaWild(float downDummyLastPos, float itemHeight)
    {
        if (!IsMegaWildReel)
        {
            return;
        }
        var trim = new List<int>(Consts_Morvath.ReelSymbolTrimCount);
        for (int i = Buffer; i < Buffer + Consts_Morvath.ReelSymbolTrimCount && i < list_result_data.Count; i++)
        {
            trim.Add(list_result_data[i]);
        }
        if (isFreeSpinReel && SM_Morvath.Instance?.SubGameStateManager?.IsTrimAllSaveWild(reel_index, trim) == true)
        {
            return;
        }
        if (GetListMegaWild(trim) is not { } shapes)
        {
            return;
        }
        foreach (var shape in shapes)
        {
            float y = shape.type is MEGA_WILD_TYPE.UP or MEGA_WILD_TYPE.ALL
                ? downDummyLastPos + itemHeight * (shape.wildRow + 2)
                : downDummyLastPos + itemHeight * (2 - shape.wildRow);
            if (CreateMegaWildDummy(Consts_Morvath.WILD, 0f, y, 0f) is { } mega)
            {
                AddMegaWildResultSymbol(mega, shape);
            }
        }
    }

    /// <summary>A base reel laid from a kept window shows the mega wilds of the paid window, with their shapes' types.</summary>
    public void PreReelSettingBaseMega(float itemHeight)
    {
        if (isFreeSpinReel)
        {
            return;
        }
        listMegaWildResultSymbols.Clear();
        if (PaidTrimBottomFirst() is not { } column || GetListMegaWild(column) is not { } shapes)
        {
            return;
        }
        int half = GetConfigData().bufferRow / 2;
        foreach (var shape in shapes)
        {
            if (CreateMegaWildDummy(Consts_Morvath.WILD, 0f, RestY(shape.type, shape.wildRow, list_symbol.Count, itemHeight, half), 0f) is { } mega)
            {
                mega.SetMegaWildType(shape.type);
                listMegaWildResultSymbols.Add(mega);
            }
        }
    }

    /// <summary>A free-spin reel laid during an open round makes the fixed mega wilds of the paid window.</summary>
    public void PreReelSettingFreeMega()
    {
        if (!isFreeSpinReel || SlotSpinStateManager.instance is not { freespin_flag: true } || PaidTrimBottomFirst() is not { } column)
        {
            return;
        }
        CreateReadyMegaWild(column);
        SM_Morvath.Instance?.SubGameStateManager?.UpdateSymbolMegaWildFree(IsAllWild(column), reel_index);
    }

    /// <summary>The fixed free-spin mega wilds of a bottom-first column: beside the reel at their rest places, under the frame at depth 400.</summary>
    public void CreateReadyMegaWild(IReadOnlyList<int> windowTrim)
    {
        if (GetListMegaWild(windowTrim) is not { } shapes || SM_Morvath.Instance?.ReelMachine_Free is not { } machine)
        {
            return;
        }
        float h = GetConfigData().itemHeight;
        int half = GetConfigData().bufferRow / 2;
        foreach (var shape in shapes)
        {
            if (machine.CreateSymbolMegaWildByFree(reel_index, 0f, RestY(shape.type, shape.wildRow, list_symbol.Count, h, half), 0f) is not { } mega)
            {
                continue;
            }
            mega.UpdateDepthMask(Symbol.TypeDepth.UNDER_FRAME, 400);
            mega.SetWildRow(shape.wildRow);
            mega.SetMegaWildType(shape.type);
            mega.reelBase = this;
            mega.SetIsFixed(true);
            SM_Morvath.Instance?.SubGameStateManager?.AddSymbolMegaWildFree(mega);
        }
    }

    /// <summary>A mega wild that gave itself back leaves the reel's lists.</summary>
    public void OnCallBackRemove(Symbol_Morvath_MegaWild symbol)
    {
        listMegaWildDummy.Remove(symbol);
        listMegaWildResultSymbols.Remove(symbol);
    }

    public bool IsResultHaveMegaWild() => listMegaWildResultSymbols.Count > 0;

    public List<Symbol_Morvath_MegaWild> GetListtMegaWild() => listMegaWildResultSymbols;

    public int GetMegaWildCount() => listMegaWildResultSymbols.Count;

    /// <summary>Each result mega wild shown under the frame at depth 400.</summary>
    public void ForcedOnMegaWild() => ShowUnderFrame(listMegaWildResultSymbols);

    public void ForcedOnMegaWildDummy() => ShowUnderFrame(listMegaWildDummy);

    public void ForcedOffMegaWild()
    {
        foreach (var mega in listMegaWildResultSymbols)
        {
            mega.Node.SetActive(false);
        }
    }

    /// <summary>Each result mega wild shown or hidden, last first.</summary>
    public void OnOffMegaWild(bool isActive)
    {
        for (int i = listMegaWildResultSymbols.Count - 1; i >= 0; i--)
        {
            listMegaWildResultSymbols[i].Node.SetActive(isActive);
        }
    }

    /// <summary>Each result mega wild plays "win" over the reel (moved under its parent); the last one's "win" time, 0 without any.</summary>
    public float PlayWinMegaWild()
    {
        float time = 0f;
        foreach (var mega in listMegaWildResultSymbols)
        {
            mega.Node.SetParent(Node.Parent, true);
            mega.SetAnimation(Consts_Common.MOTION_WIN, false);
            mega.Light();
            mega.UpdateDepthMask(Symbol.TypeDepth.UNDER_FRAME, 400);
            time = mega.GetAnimationDuration(Consts_Common.MOTION_WIN);
        }
        return time;
    }

    /// <summary>The result mega wilds back under the reel, keeping their place.</summary>
    public void ResetParent()
    {
        foreach (var mega in listMegaWildResultSymbols)
        {
            mega.Node.SetParent(Node, true);
        }
    }

    /// <summary>Both mega-wild lists emptied; the mega wilds stay where they are.</summary>
    public void ClearCacheWildPos()
    {
        listMegaWildResultSymbols.Clear();
        listMegaWildDummy.Clear();
    }

    /// <summary>Fills <paramref name="positions"/> with the height of every visible mega wild of the reel while it moves (empty otherwise).</summary>
    public void GetViewMegaWildPos(List<float> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        positions.Clear();
        if (!isMoveReel)
        {
            return;
        }
        foreach (var mega in listMegaWildResultSymbols)
        {
            if (mega.IsViewSymbol())
            {
                positions.Add(mega.GetPos());
            }
        }
        foreach (var mega in listMegaWildDummy)
        {
            if (mega.IsViewSymbol())
            {
                positions.Add(mega.GetPos());
            }
        }
    }

    /// <summary>The rest height of a mega wild's anchor: <c>itemHeight × (half − n)</c>, n by its shape, row and the column's count.</summary>
    public static float RestY(MEGA_WILD_TYPE type, int row, int count, float itemHeight, int half)
    {
        int n = type is MEGA_WILD_TYPE.UP or MEGA_WILD_TYPE.ALL ? count - row - 2 : count + row - 2;
        return itemHeight * (half - n);
    }

    private List<int>? PaidTrimBottomFirst()
    {
        if (SlotRuleManager_Morvath.GetInstance()?.GetPaidWindowByReelTrim(reel_index) is not { } trim)
        {
            return null;
        }
        var column = new List<int>(trim);
        column.Reverse();
        return column;
    }

    private void ShowUnderFrame(List<Symbol_Morvath_MegaWild> megaWilds)
    {
        foreach (var mega in megaWilds)
        {
            mega.Node.SetActive(true);
            mega.UpdateDepthMask(Symbol.TypeDepth.UNDER_FRAME, 400);
        }
    }

    private void ReleaseMegaWilds(List<Symbol_Morvath_MegaWild> megaWilds)
    {
        for (int i = megaWilds.Count - 1; i >= 0; i--)
        {
            Release(megaWilds[i]);
        }
        megaWilds.Clear();
    }
}

using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// An Ironmere reel: a column of one buffer row, three visible rows and one buffer row. It lays itself from the rules'
/// previous spin of its machine (or its strip), gives the coins it lands their labels, takes a base column at the
/// entry into free spins, and lets its scatters celebrate at the end of a round.
/// </summary>
public sealed partial class Reel_Ironmere : Reel_NewGeneration
{
    /// <summary>Symbols the big centre reel keeps: the buffer above, the big symbol, the buffer below.</summary>
    public const int BigReelSymbols = 3;

    /// <summary>The free spins' centre reel: it shows the big forms (id + 100) of the window's middle column.</summary>
    public bool IsCenterBigReel;

    /// <summary>The reel's index when the layout gives it (the free board's centre reel has no reel siblings); -1 otherwise.</summary>
    public int FixedReelIndex = -1;

    private readonly Action<Symbol, int> _look;

    public Reel_Ironmere() => _look = (symbol, k) => InitResultSymbolState(symbol, CountSymbols - 1 - k);

    /// <summary>Lays the reel from the rules: the generation's layout, which the slot manager subscribes for every reel.</summary>
    public void OnParseData_InitReel() => OnParseDataRule_InitReel();

    protected override void OnWake()
    {
        base.OnWake();
        if (FixedReelIndex >= 0)
        {
            reel_index = FixedReelIndex;
        }
    }

    /// <summary>The column of the server's 5-column window this reel shows (the free reels stand for columns 0, 2 and 4).</summary>
    public int WindowColumn => isFreeSpinReel ? ReelMachine_Ironmere.FreeReelColumn(reel_index) : reel_index;

    /// <summary>The row of the window's column a list entry shows: the big reel's three entries are the column's visible rows.</summary>
    public int WindowRow(int listIndex) => IsCenterBigReel ? listIndex + 1 : listIndex;

    /// <summary>Symbols kept at rest.</summary>
    public int CountSymbols
    {
        get
        {
            var data = GetConfigData();
            return IsCenterBigReel ? BigReelSymbols : data.bufferRow + data.visibleRow;
        }
    }

    /// <summary>
    /// The ids this reel shows of a window column (top first): the column itself, or on the big reel the big forms of its
    /// visible rows.
    /// </summary>
    public List<int> ColumnOf(IReadOnlyList<int> column)
    {
        ArgumentNullException.ThrowIfNull(column);
        int first = IsCenterBigReel ? 1 : 0;
        int end = IsCenterBigReel ? Math.Min(column.Count, first + BigReelSymbols) : column.Count;
        var ids = new List<int>(Math.Max(0, end - first));
        for (int k = first; k < end; k++)
        {
            ids.Add(IsCenterBigReel ? CheckSymbolId(column[k]) : column[k]);
        }
        return ids;
    }

    /// <summary>On the big reel every id is its big form.</summary>
    public override int CheckSymbolId(int symbolId) =>
        IsCenterBigReel && symbolId < Consts_Ironmere.BIG_NUMBER ? symbolId + Consts_Ironmere.BIG_NUMBER : base.CheckSymbolId(symbolId);

    /// <summary>The strip of the window column the reel shows.</summary>
    public override void SetDummySymbol()
    {
        list_dummy_data = GetConfigData().DummySymbolByReelIndex(WindowColumn) ?? new List<int>();
        symbol_index = list_dummy_data.Count > 0 ? ReelSpinBehaviors.random.Next(0, list_dummy_data.Count) : 0;
    }

    /// <summary>The reel laid from its strip: three entries on the big reel.</summary>
    public override void CommonReelSetting()
    {
        float h = SlotClientDataManager.Get().itemHeight;
        int n = CountSymbols;
        for (int i = 0; i < n && list_dummy_data.Count > 0; i++)
        {
            int id = CheckSymbolId(list_dummy_data[(i + symbol_index) % list_dummy_data.Count]);
            if (PlaceSymbol(id, (1 - i) * h) is { } symbol)
            {
                (symbol as Symbol_Ironmere_Cash)?.SetCashText(string.Empty);
                list_symbol.Add(symbol);
            }
        }
        OnOffEffectCashSymbolTrim(true);
        SetOffCashSorting();
    }

    /// <summary>The result column above the current top, bottom row first, each showing its skeleton; each coin takes its label.</summary>
    public override void CreateResultSymbol()
    {
        // The coins still on the reel draw in its order again before the result's come in above them.
        SetOffSortingOldCash();
        LayResultColumn(CountSymbols, _look);
        SetOffSortingResultCash();
        SetDepthResult(false);
    }

    /// <summary>The reel laid from the previous spin of its machine: the last result for a free-spin reel, the last base window otherwise.</summary>
    public override void PreReelSetting(SlotSpinResultData preData)
    {
        ArgumentNullException.ThrowIfNull(preData);
        if (isFreeSpinReel)
        {
            PreReelSettingFreeSpin(preData);
        }
        else
        {
            PreReelSettingBaseSpin(preData);
        }
    }

    /// <summary>A base reel from the last base window; a window of another width than the base machine's is not this machine's and the strip is laid instead.</summary>
    public void PreReelSettingBaseSpin(SlotSpinResultData preWindowData)
    {
        ArgumentNullException.ThrowIfNull(preWindowData);
        int reels = SM_Iron.Instance?.ReelMachine_IronmereBase?.reelControllList.Count ?? 0;
        if (reels > 0 && preWindowData.spin?.window is { } window && window.Count != reels)
        {
            CommonReelSetting();
            return;
        }
        LayFrom(preWindowData);
    }

    /// <summary>A free-spin reel from the last result: the side reels from the window's first and last column, the big reel from the middle column's visible rows in big forms.</summary>
    public void PreReelSettingFreeSpin(SlotSpinResultData preResultData)
    {
        ArgumentNullException.ThrowIfNull(preResultData);
        LayFrom(preResultData);
    }

    /// <summary>The reel laid from a previous spin; each coin takes its label from that spin, so that a reopened machine
    /// shows the values it last showed.</summary>
    private void LayFrom(SlotSpinResultData preData)
    {
        var window = preData.spin?.window;
        int col = WindowColumn;
        if (window is null || col >= window.Count || window[col] is not { } column)
        {
            CommonReelSetting();
            return;
        }
        float h = SlotClientDataManager.Get().itemHeight;
        var ids = ColumnOf(column);
        for (int k = 0; k < ids.Count; k++)
        {
            if (PlaceSymbol(ids[k], h - k * h) is { } symbol)
            {
                list_symbol.Add(symbol);
            }
        }
        var view = preData.spinInfo as C_SlotSpinData_Ironmere;
        for (int row = 0; row < list_symbol.Count; row++)
        {
            if (list_symbol[row] is Symbol_Ironmere_Cash coin)
            {
                coin.SetCashText(view?.GetWindowLabel(col, WindowRow(row)) ?? string.Empty);
            }
        }
        OnOffEffectCashSymbolTrim(true);
        SetOffCashSorting();
    }

    /// <summary>
    /// A result symbol placed: its skeleton instead of its picture; a coin takes the label of its cell
    /// (<paramref name="row"/> counted from the top buffer row), none when the result carries no labels.
    /// </summary>
    public void InitResultSymbolState(Symbol symbol, int row)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.SetSkeletonActive();
        if (symbol is Symbol_Ironmere_Cash coin)
        {
            var result = SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo;
            coin.SetCashText(result is { IsVaildWindowLabel: true } ? result.GetWindowLabel(WindowColumn, WindowRow(row)) : string.Empty);
        }
    }

    /// <summary>Every coin of the reel writes its value again for the current total bet.</summary>
    public void ChangeTextCash()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Ironmere_Cash)?.ChangeTextCash();
        }
    }

    /// <summary>The reel's symbols become <paramref name="window"/> (top first), on the places of the old ones.</summary>
    public void ChangeSymbolByBase(List<int> window)
    {
        CopyColumn(window, showSkeleton: false);
        SetDepthResult(false);
    }

    /// <summary>The visible scatters play "win" over the others; the length of the last one's, 0.5 without one.</summary>
    public float PlayWinScatterSymbolTrim() =>
        PlayWinSymbolTrim(Consts_Ironmere.SYMBOL_SCATTER, Consts_Common.MOTION_WIN, false, static (symbol, _) => symbol.SetDepth(DEPTH_EXTRA));

    /// <summary>Visible row <paramref name="row"/> of the reel's list becomes <paramref name="newSymbol"/>.</summary>
    public void ChangeListSymbol(int row, Symbol newSymbol)
    {
        ArgumentNullException.ThrowIfNull(newSymbol);
        if (row + 1 >= 0 && row + 1 < list_symbol.Count)
        {
            list_symbol[row + 1] = newSymbol;
        }
    }

    /// <summary>Every coin of the reel: its halo on or off at once.</summary>
    public void OnOffEffectCashSymbol(bool isActive)
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Ironmere_Cash)?.SetOnOffEffectCashSymbol(isActive, 0f);
        }
    }

    /// <summary>The visible coins: their halo on or off at once.</summary>
    public void OnOffEffectCashSymbolTrim(bool isActive) => EachVisibleCoin(isActive, 0f);

    /// <summary>The visible coins: their halo on after the config's delay, or off at once.</summary>
    public void OnOffDelayEffectCashSymbol(bool isActive) =>
        EachVisibleCoin(isActive, ((SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere()).delayCashSymbolSfxOnTime);

    private void EachVisibleCoin(bool isActive, float delay)
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            (list_symbol[i] as Symbol_Ironmere_Cash)?.SetOnOffEffectCashSymbol(isActive, delay);
        }
    }

    /// <summary>The visible ordinary coins play "win"; the length of the last one's, 0.5 without one.</summary>
    public float PlayWinCashSymbolTrim() => PlayWinSymbolTrim(Consts_Ironmere.SYMBOL_CASH, Consts_Common.MOTION_WIN, false, null);

    /// <summary>The scale of a scatter that waits for the free spins.</summary>
    public const float WaitingScatterScale = 1.2f;

    /// <summary>The visible scatters wait, lit, bigger and over the frame; the length of the last one's waiting (0 without one).</summary>
    public float PlayWaitingScatterSymbolTrim()
    {
        float duration = 0f;
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            var symbol = list_symbol[i];
            if (symbol.symbol_id != Consts_Ironmere.SYMBOL_SCATTER)
            {
                continue;
            }
            symbol.Light();
            symbol.SetAnimation(Consts_Ironmere.MOTION_WAITING1, true);
            symbol.Node.LocalScale = new Vector3(WaitingScatterScale, WaitingScatterScale, 1f);
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.OVER_FRAME, DEPTH_EXTRA);
            duration = symbol.GetAnimationDuration(Consts_Ironmere.MOTION_WAITING1);
        }
        return duration;
    }

    /// <summary>Each visible symbol of <paramref name="symbolId"/> goes through <paramref name="onExtra"/>, then plays "stop" once.</summary>
    public void StopWinSymbolTrim(int symbolId, Action<Symbol>? onExtra)
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            var symbol = list_symbol[i];
            if (symbol.symbol_id != symbolId)
            {
                continue;
            }
            onExtra?.Invoke(symbol);
            symbol.SetAnimation(Consts_Common.MOTION_STOP, false);
        }
    }

    /// <summary>The visible scatters stop: back to their size, their effects out.</summary>
    public void StopWinScatterSymbolTrim() => StopWinSymbolTrim(Consts_Ironmere.SYMBOL_SCATTER, static symbol =>
    {
        symbol.Node.LocalScale = Vector3.One;
        (symbol as Symbol_Ironmere)?.ForcedAllFXOff();
    });

    /// <summary>The visible scatters show that their wait failed.</summary>
    public void SetFailScatterSymbolTrim()
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            if (list_symbol[i] is Symbol_Ironmere { symbol_id: var id } symbol && id == Consts_Ironmere.SYMBOL_SCATTER)
            {
                symbol.OnOffFx_S09_Scatter_04_FailGO(true);
            }
        }
    }

    /// <summary>A symbol leaving the reel goes back to the pool at its own size with its effects out.</summary>
    public override void ReleaseSymbolReset(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.Node.LocalScale = Vector3.One;
        (symbol as Symbol_Ironmere)?.ForcedAllFXOff();
        if (IsCenterBigReel && isFreeSpinReel)
        {
            SM_Iron.Instance?.SetStopExpandDummy(symbol);
        }
    }
}

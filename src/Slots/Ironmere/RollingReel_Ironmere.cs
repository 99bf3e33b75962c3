using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// One column of a cash respin board. Its cells, top to bottom, are each either a held cash coin
/// (<see cref="Symbol_Ironmere_Cash"/>) or a spinning cell (<see cref="Symbol_Ironmere_Reel"/>); the column builds
/// them from a spin's window or from a respin display, rolls and stops its spinning cells, tells a cell what the reply
/// put on it and lands it. The board's cells are made once and reused: a cell that lands swaps its spinning strip for
/// its coin in <see cref="listRespinSymbols"/> and back when the board is built again.
/// </summary>
public sealed class RollingReel_Ironmere : Component
{
    /// <summary>The sorting depth of every cash coin of a board.</summary>
    public const int INIT_CASH_DEPTH = 30;

    /// <summary>The column's cells from top to bottom: a held coin or a spinning cell.</summary>
    public readonly List<Component> listRespinSymbols = new();

    /// <summary>The coins the column was built with (not those that land later).</summary>
    public readonly List<Symbol_Ironmere_Cash> listInitRespinCashSymbols = new();

    /// <summary>The owning board.</summary>
    public RollingRespin_Ironmere? RollingRespinIronmere;

    /// <summary>The column's index on its board.</summary>
    public int RollingReel_Index;

    /// <summary>The distance between two cells; -1 until initialised.</summary>
    public int ItemHeight = -1;

    public bool IsInitialized { get; private set; }

    /// <summary>The centre column (the free board's big cell).</summary>
    public bool IsCenterRollingReel => RollingReel_Index == 1;

    private readonly List<RollingRespin_Ironmere.Cell> _cells = new();
    private readonly List<Symbol_Ironmere_Reel> _reels = new();
    private readonly List<Symbol_Ironmere_Cash> _cash = new();
    private readonly RuleFollower _rules;

    public RollingReel_Ironmere() => _rules = new(OnparseData_InitCreateSymbol);

    /// <summary>The cells of the column the board made, top to bottom.</summary>
    internal List<RollingRespin_Ironmere.Cell> Cells => _cells;

    /// <summary>Once only: the board and the cell distance.</summary>
    public void Init(RollingRespin_Ironmere board)
    {
        if (IsInitialized)
        {
            return;
        }
        RollingRespinIronmere = board;
        ItemHeight = (int)SlotClientDataManager.Get().itemHeight;
        IsInitialized = true;
    }

    /// <summary>The column builds itself from the stored result at every rule parse; true (the caller counts the columns it reached).</summary>
    public bool AddEvent() => _rules.Follow();

    public void RemoveEvent() => _rules.Stop();

    protected override void OnDestroy() => RemoveEvent();

    /// <summary>Built from the current result's window and labels (old cells released first when <paramref name="isClearList"/>).</summary>
    public void InitCreateSymbolWithResult(bool isClearList) => InitCreate(isClearList, free: false);

    /// <summary>As <see cref="InitCreateSymbolWithResult"/> for the free board's layout.</summary>
    public void InitCreateSymbolWithResultFree(bool isClearList) => InitCreate(isClearList, free: true);

    private void InitCreate(bool isClearList, bool free)
    {
        if (isClearList)
        {
            ClearListRespinSymbol();
        }
        if (SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildWindowLabel: true } result && result.windowTrim.Count > 0)
        {
            if (free)
            {
                AddSymbolWithResultFree(result.windowTrim, result);
            }
            else
            {
                AddSymbolWithResult(result.windowTrim, result);
            }
        }
    }

    /// <summary>
    /// Machine entry in the middle of a board: the cells from the stored previous result's respin display and labels,
    /// else from the window and labels of the previous result or of the stored preview window. Nothing without a
    /// pending respin.
    /// </summary>
    public void OnparseData_InitCreateSymbol()
    {
        var state = SlotSpinStateManager.instance as SlotSpinStateManager_Ironmere;
        var rules = SlotRuleManager.Instance as SlotRuleManager_Ironmere;
        if (state is null || rules is null || !(state.ReSpinFlag || state.ReSpinFlagFree))
        {
            return;
        }
        listRespinSymbols.Clear();
        listInitRespinCashSymbols.Clear();
        var previous = rules.IsValidPrevResult ? rules.RulePrevResultSpinInfo : null;
        if (previous is { IsVaildReelDisplay: true })
        {
            if (previous.IsValidWindowLabelRespin)
            {
                if (state.ReSpinFlagFree)
                {
                    AddSymbolWithRuleFree(previous);
                }
                else
                {
                    AddSymbolWithRule(previous);
                }
            }
            return;
        }
        var source = previous is { IsVaildWindowLabel: true } ? previous
            : rules.IsValidPrevWindow && rules.RulePreviewSpinInfo is { IsVaildWindowLabel: true } window ? window
            : null;
        if (source is null)
        {
            return;
        }
        if (state.ReSpinFlagFree)
        {
            AddSymbolWithResultFree(source.windowTrim, source);
        }
        else
        {
            AddSymbolWithResult(source.windowTrim, source);
        }
    }

    /// <summary>
    /// From a base window: a cell holds a coin where the window holds the cash symbol, else it spins. The label list
    /// keeps as many rows above the visible rows as below, so a visible row reads the label that many rows lower.
    /// </summary>
    public void AddSymbolWithResult(List<List<int>> listSymbolData, C_SlotSpinData_Ironmere cSpinData)
    {
        ArgumentNullException.ThrowIfNull(listSymbolData);
        ArgumentNullException.ThrowIfNull(cSpinData);
        BeginBuild();
        int c = RollingReel_Index;
        int top = LabelRowOffset(listSymbolData, cSpinData);
        for (int r = 0; r < _cells.Count; r++)
        {
            bool cash = c < listSymbolData.Count && r < listSymbolData[c].Count && listSymbolData[c][r] == Consts_Ironmere.SYMBOL_CASH;
            Place(r, cash ? Consts_Ironmere.SYMBOL_CASH : Consts_Ironmere.SYMBOL_CASH_REEL, cash ? cSpinData.GetWindowLabel(c, r + top) : string.Empty);
        }
    }

    /// <summary>
    /// From a free-spin window of five reels: column 0 reads reel 0, the centre the middle row of reel 2 (where the big
    /// symbol stands) in its big form, column 2 the last reel; a window of another width is read column for column.
    /// </summary>
    public void AddSymbolWithResultFree(List<List<int>> listSymbolData, C_SlotSpinData_Ironmere cSpinData)
    {
        ArgumentNullException.ThrowIfNull(listSymbolData);
        ArgumentNullException.ThrowIfNull(cSpinData);
        BeginBuild();
        int top = LabelRowOffset(listSymbolData, cSpinData);
        for (int r = 0; r < _cells.Count; r++)
        {
            var (col, row) = FreeWindowCell(listSymbolData.Count, r);
            bool cash = col < listSymbolData.Count && row < listSymbolData[col].Count && Consts_Ironmere.IsCashSymbol(listSymbolData[col][row]);
            int id = cash ? Consts_Ironmere.SYMBOL_CASH : Consts_Ironmere.SYMBOL_CASH_REEL;
            Place(r, IsCenterRollingReel ? id + Consts_Ironmere.BIG_NUMBER : id, cash ? cSpinData.GetWindowLabel(col, row + top) : string.Empty);
        }
    }

    /// <summary>The window cell a free board's cell reads.</summary>
    public (int Col, int Row) FreeWindowCell(int windowWidth, int row) => windowWidth != 5 ? (RollingReel_Index, row) : RollingReel_Index switch
    {
        0 => (0, row),
        1 => (2, 1),
        _ => (windowWidth - 1, row),
    };

    /// <summary>From a respin display and its labels (a resumed board).</summary>
    public void AddSymbolWithRule(C_SlotSpinData_Ironmere reelDisplay) => AddCommonSymbolWithRule(reelDisplay, static id => id);

    /// <summary>As <see cref="AddSymbolWithRule"/>, the centre column in big forms.</summary>
    public void AddSymbolWithRuleFree(C_SlotSpinData_Ironmere reelDisplay) =>
        AddCommonSymbolWithRule(reelDisplay, IsCenterRollingReel ? static id => id + Consts_Ironmere.BIG_NUMBER : static id => id);

    /// <summary>Column c from column c of the display: a cash id holds a coin with its respin label, any other id spins; <paramref name="funcGetSymbolOff"/> picks the form.</summary>
    public void AddCommonSymbolWithRule(C_SlotSpinData_Ironmere reelDisplay, Func<int, int> funcGetSymbolOff)
    {
        ArgumentNullException.ThrowIfNull(reelDisplay);
        ArgumentNullException.ThrowIfNull(funcGetSymbolOff);
        BeginBuild();
        int c = RollingReel_Index;
        var display = reelDisplay.listReelDisplay;
        for (int r = 0; r < _cells.Count; r++)
        {
            int shown = c < display.Count && r < display[c].Count ? display[c][r] : -1;
            bool cash = Consts_Ironmere.IsCashSymbol(shown);
            int id = cash ? Consts_Ironmere.SYMBOL_CASH : Consts_Ironmere.SYMBOL_CASH_REEL;
            Place(r, funcGetSymbolOff(id), cash ? reelDisplay.GetWindowLabelRespin(c, r) : string.Empty);
        }
    }

    /// <summary>A coin the column is built with: its skeleton face, its label, its effects at once, the cash depth; recorded as initial.</summary>
    public void AddListInitRespinCashSymbols(Symbol_Ironmere_Cash symbol, string label)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.ResetOffImageAndActiveSkeleton();
        symbol.SetCashText(label);
        symbol.SetOnOffEffectCashSymbol(true, 0f);
        symbol.SetDepth(INIT_CASH_DEPTH);
        listInitRespinCashSymbols.Add(symbol);
    }

    /// <summary>The column's held coins, top to bottom (the list is reused).</summary>
    public List<Symbol_Ironmere_Cash> GetCashSymbols()
    {
        _cash.Clear();
        foreach (var symbol in listRespinSymbols)
        {
            if (symbol is Symbol_Ironmere_Cash cash)
            {
                _cash.Add(cash);
            }
        }
        return _cash;
    }

    /// <summary>The column's spinning cells, top to bottom (the list is reused).</summary>
    public List<Symbol_Ironmere_Reel> GetCashReelSymbols()
    {
        _reels.Clear();
        foreach (var symbol in listRespinSymbols)
        {
            if (symbol is Symbol_Ironmere_Reel reel)
            {
                _reels.Add(reel);
            }
        }
        return _reels;
    }

    public int GetCountCashSymbolReel()
    {
        int count = 0;
        foreach (var symbol in listRespinSymbols)
        {
            count += symbol is Symbol_Ironmere_Reel ? 1 : 0;
        }
        return count;
    }

    public List<Symbol_Ironmere_Cash> GetListInitRespinCashSymbols() => listInitRespinCashSymbols;

    /// <summary>Every cell back to rest (coins without label, strips blank and still); both lists emptied.</summary>
    public void ClearListRespinSymbol()
    {
        foreach (var cell in _cells)
        {
            cell.Cash.UnsubscribeExpandDirecting();
            RollingRespinIronmere?.ClearCell(cell);
        }
        listRespinSymbols.Clear();
        listInitRespinCashSymbols.Clear();
    }

    /// <summary>Every spinning cell starts its waiting roll.</summary>
    public void FakeRespin()
    {
        foreach (var symbol in listRespinSymbols)
        {
            (symbol as Symbol_Ironmere_Reel)?.StartFakeSymbolReel(RollingReel_Index);
        }
    }

    public void StopFakeSymbolReel()
    {
        foreach (var symbol in listRespinSymbols)
        {
            (symbol as Symbol_Ironmere_Reel)?.StopFakeSymbolReel();
        }
    }

    /// <summary>The player's stop: every spinning cell's result sequence jumps through its stop.</summary>
    public void StopResultSymbolReel()
    {
        foreach (var symbol in listRespinSymbols)
        {
            (symbol as Symbol_Ironmere_Reel)?.StopResultSymbolReel();
        }
    }

    /// <summary>The column's part of the board's stop: its spinning cells, all started together, the first rolling on for <paramref name="startCountCashSymbolReel"/> coins and each next one interval more.</summary>
    public SequencialState Sequence_StartResultSymbolReel(int startCountCashSymbolReel)
    {
        int interval = Config.reelDummyIntervalCount;
        var sequence = new SequencialState { name = nameof(Sequence_StartResultSymbolReel) };
        int count = startCountCashSymbolReel;
        foreach (var symbol in listRespinSymbols)
        {
            if (symbol is Symbol_Ironmere_Reel reel)
            {
                sequence.insert(0, reel.Sequence_StartResultSymbolReel(this, count));
                count += interval;
            }
        }
        return sequence;
    }

    /// <summary>Whether the reply puts cash on the cell, and its label.</summary>
    public (bool IsCash, string Label) IsResultCashSymbol(Symbol_Ironmere_Reel cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        int r = listRespinSymbols.IndexOf(cell);
        var respin = SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo;
        if (r < 0 || respin is null || !IsDisplayCash(respin, RollingReel_Index, r))
        {
            return (false, string.Empty);
        }
        return (true, respin.GetWindowLabelRespin(RollingReel_Index, r));
    }

    /// <summary>
    /// A cell's strip has come to rest: on cash its coin takes the cell's place (label, cash depth, "win", effects after
    /// the delay, counted in the board's win map), else it stays a spinning cell for the next respin; the hit or the
    /// miss sounds. A reply without a display lands nothing.
    /// </summary>
    public void ResultRespinSymbol(Symbol_Ironmere_Reel cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var respin = SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo;
        int r = listRespinSymbols.IndexOf(cell);
        if (respin is null || !respin.IsVaildReelDisplay || r < 0)
        {
            return;
        }
        int c = RollingReel_Index;
        bool cash = IsDisplayCash(respin, c, r);
        if (cash && RollingRespinIronmere is { } board)
        {
            var place = _cells[r];
            board.SetCell(place, respin.GetWindowLabelRespin(c, r), Consts_Ironmere.SYMBOL_CASH);
            var coin = place.Cash;
            coin.SetDepth(INIT_CASH_DEPTH);
            coin.PlayAnimationWin();
            coin.SetOnOffEffectCashSymbol(true, Config.delayCashSymbolSfxOnTime);
            board.AddRollingWinSymbols(place, r + 10 * c);
            cell.ResetAnimation();
        }
        SM_Iron.Instance?.PlaySFXExtra(cash ? SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelHit : SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelWaiting);
    }

    public bool IsLastDirectingRespin => RollingRespinIronmere?.IsLastDirectingRespin ?? false;

    public int CurReelSymbolIndex => RollingRespinIronmere?.CurReelSymbolIndex ?? 0;

    public void SetCurReelSymbolIndex(int value) => RollingRespinIronmere?.SetCurReelSymbolIndex(value);

    public bool IsFirstLastRespin(Symbol_Ironmere_Reel cell) => RollingRespinIronmere?.IsFirstLastRespin(cell) ?? false;

    public void FirstLastRespinEffet(Symbol_Ironmere_Reel cell) => RollingRespinIronmere?.FirstLastRespinEffet(cell);

    public void NextLastRespinEffect(Symbol_Ironmere_Reel cell) => RollingRespinIronmere?.NextLastRespinEffect(cell);

    /// <summary>The random draws of the strips (the board's).</summary>
    public Random Rng => RollingRespinIronmere?.Rng ?? Random.Shared;

    public long TotalBet => RollingRespinIronmere?.TotalBet ?? 0;

    public void DressRandomCash(Symbol_Ironmere_Dummy dummy) => RollingRespinIronmere?.DressRandomCash(dummy);

    private void BeginBuild()
    {
        listRespinSymbols.Clear();
        listInitRespinCashSymbols.Clear();
    }

    /// <summary>Row <paramref name="r"/> takes the form <paramref name="id"/>: a coin with its label, or a spinning cell.</summary>
    private void Place(int r, int id, string label)
    {
        if (RollingRespinIronmere is not { } board)
        {
            return;
        }
        var cell = _cells[r];
        bool cash = Consts_Ironmere.IsCashSymbol(id) && label.Length > 0;
        board.SetCell(cell, cash ? label : string.Empty, id);
        cell.IsInitial = cash;
        if (cash)
        {
            if (IsCenterRollingReel && board is RollingRespinFree_Ironmere && cell.Cash.IsBigCash)
            {
                cell.Cash.SubscribeExpandDirecting();
            }
            AddListInitRespinCashSymbols(cell.Cash, label);
            listRespinSymbols.Add(cell.Cash);
            return;
        }
        cell.Reel.SetInitSymbolDummy(r);
        listRespinSymbols.Add(cell.Reel);
    }

    private static int LabelRowOffset(List<List<int>> window, C_SlotSpinData_Ironmere spin) =>
        Math.Max(0, (spin.CountWindowLabel(0) - (window.Count > 0 ? window[0].Count : 0)) / 2);

    private static bool IsDisplayCash(C_SlotSpinData_Ironmere respin, int col, int row)
    {
        var display = respin.listReelDisplay;
        return col < display.Count && row < display[col].Count && Consts_Ironmere.IsCashSymbol(display[col][row]);
    }

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}

namespace Cardlume.SlotEngine;

public abstract partial class SubGameStateManager_NewGeneration
{
    // Reused by the win displays: the symbols of one entry, in cell order.
    private readonly List<Symbol> _entrySymbols = new();
    private readonly WinEntryTexts _entryTexts = new();
    private Func<SlotResultManager, WinWindowInfoData, string>? _makeEntryText;

    /// <summary>The first all-wins display (from <see cref="State_DrawPayLine"/>): every entry lifted over the frame; its seconds.</summary>
    public virtual float WinAllSymbolPlayAni() => ShowAllWins(overflow: true, free: false);

    /// <summary>One pass of the repeated all-wins display; its seconds.</summary>
    protected virtual float WinAllSymbolAni_Repeat() => ShowAllWins(overflow: false, free: false);

    /// <summary>Entry <paramref name="index"/> of the one-at-a-time cycle with its line in the bottom bar; its seconds (0 past the last).</summary>
    protected virtual float WinSymbolPaylineByOrder_Entry(int index) => ShowEntry(index, free: false);

    /// <summary>One pass of the free spins' all-wins display; its seconds.</summary>
    protected virtual float WinAllSymbolAniFree() => ShowAllWins(overflow: false, free: true);

    /// <summary>Entry <paramref name="index"/> of the free spins' one-at-a-time cycle; its seconds.</summary>
    protected virtual float WinSymbolPaylineByOrderFree(int index) => ShowEntry(index, free: true);

    /// <summary>
    /// Every win entry at once: the machine dimmed when the client data says so, the result depths (lifted over the
    /// frame with <paramref name="overflow"/>), then each entry's symbols as <see cref="PresentEntry"/> shows them;
    /// the longest "win" animation, at least 0.5 s.
    /// </summary>
    protected float ShowAllWins(bool overflow, bool free)
    {
        var data = SlotClientDataManager.Get();
        var machine = ReelMachine;
        if (machine is not null && data.allWinSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        BeforeWinDisplay(free);
        SetDepthResult(overflow);
        var wins = Results?.listWinWindowInfoData;
        if (machine is null || wins is null)
        {
            return LeastWinShowTime;
        }
        float time = LeastWinShowTime;
        for (int i = 0; i < wins.Count; i++)
        {
            time = PresentEntry(machine, wins[i], time, data.isWinAllSymbolOverLine, isAll: true, free);
        }
        return time;
    }

    /// <summary>
    /// Entry <paramref name="index"/> alone: dimmed first when the client data dims one entry at a time; the bottom
    /// bar shows the win and "Line {0} - {1}" (<see cref="EntryText"/>); the entry lifted over the frame; its
    /// seconds, at least 0.5 s (0 past the last entry).
    /// </summary>
    protected float ShowEntry(int index, bool free)
    {
        var data = SlotClientDataManager.Get();
        var machine = ReelMachine;
        if (machine is not null && data.winSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        var results = Results;
        var wins = results?.listWinWindowInfoData;
        if (machine is null || results is null || wins is null || index < 0 || index >= wins.Count)
        {
            return 0f;
        }
        SlotBottomUI.Instance?.ChangeBottomInfo(EntryWinText(results), EntryText(results, index));
        BeforeWinDisplay(free);
        SetDepthResult(true);
        return PresentEntry(machine, wins[index], LeastWinShowTime, data.isWinSymbolOverLine, isAll: false, free);
    }

    /// <summary>Before the symbols of a display are shown (the theme's own dimming or lifting); nothing in the base.</summary>
    protected virtual void BeforeWinDisplay(bool free)
    {
    }

    /// <summary>
    /// One entry's cells: each visible symbol the theme does not take itself (<see cref="PresentOwnCell"/>) goes to
    /// the layer over the lines (<paramref name="overLine"/>) or over the frame, gets the theme's win touch, is lit,
    /// plays "win" once and gets its box; then the entry's line through them. The longest time so far.
    /// </summary>
    protected float PresentEntry(ReelMachine_Base machine, WinWindowInfoData win, float time, bool overLine, bool isAll, bool free)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(win);
        var lines = SlotPayLineManager.Instance;
        _entrySymbols.Clear();
        for (int c = 0; c < win.listCell.Count; c++)
        {
            var cell = win.listCell[c];
            if (machine.GetSymbolTrim(cell) is not { } symbol || PresentOwnCell(symbol, cell, free))
            {
                continue;
            }
            symbol.SetDepthType(overLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
            SymbolWinExtraSetting(symbol);
            symbol.Light();
            symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
            time = MathF.Max(time, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN));
            lines?.DrawBoxLine(symbol, win.payLine, cell.col, cell.row + 1, time, isAll);
            _entrySymbols.Add(symbol);
        }
        if (_entrySymbols.Count > 0)
        {
            lines?.DrawPayLine(win.payLine, _entrySymbols, time, isAll);
        }
        return time;
    }

    /// <summary>A cell the theme presents itself (a wild object standing on it); false: the symbol is shown as any other.</summary>
    protected virtual bool PresentOwnCell(Symbol symbol, Cell cell, bool free) => false;

    /// <summary>The bottom bar's main text of an entry: the spin's win with thousands separators.</summary>
    protected string EntryWinText(SlotResultManager results)
    {
        EntryTexts(results);
        return _entryTexts.Win;
    }

    /// <summary>The bottom bar's line of entry <paramref name="index"/> (<see cref="MakeEntryText"/>, made once per result); empty past the entries.</summary>
    protected virtual string EntryText(SlotResultManager results, int index)
    {
        var lines = EntryTexts(results);
        return index >= 0 && index < lines.Count ? lines[index] : "";
    }

    private IReadOnlyList<string> EntryTexts(SlotResultManager results)
    {
        ArgumentNullException.ThrowIfNull(results);
        return _entryTexts.Of(results, _makeEntryText ??= MakeEntryText);
    }

    /// <summary>
    /// The bottom bar's line of a ways entry (<see cref="SlotStringUtil.WaysWinLine"/>) with the symbol count of its
    /// first way, the symbol's <paramref name="name"/>, the ways for two ways or more and the sum of the ways'
    /// earnings; empty when no way of the result is of that symbol.
    /// </summary>
    protected static string WaysEntryText(SlotResultManager results, WinWindowInfoData win, string name)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(win);
        int count = 0;
        int num = 0;
        long sum = 0;
        foreach (var way in results.slotResultData.spinResult?.spinInfo?.listWinPayLineAll ?? new List<WinPayLineData>())
        {
            if (way.Symbol != win.symbolId)
            {
                continue;
            }
            if (count == 0)
            {
                num = way.Num;
            }
            count++;
            sum += way.Earning;
        }
        if (count == 0)
        {
            return "";
        }
        return SlotStringUtil.WaysWinLine(num, name, count, sum);
    }

    /// <summary>The bottom bar's line of one entry; "Line {0} - {1}" in the base.</summary>
    protected virtual string MakeEntryText(SlotResultManager results, WinWindowInfoData win) => LineText(results, win);
}

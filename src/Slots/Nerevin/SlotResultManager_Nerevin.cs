using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's reader of spin replies. Its spin view (<see cref="C_SlotSpinData_Nerevin"/>) names the special symbol
/// and tells the extra lines (paid by the expanded special symbol, described as such by the server) from the
/// ordinary ones. The winning cells come in three lists: ordinary lines with the scatter wins after them (the
/// engine's list, which its win displays walk), the scatter wins alone, and the extra lines, whose cells are the
/// line's row on every reel that shows the special symbol (the reels it expands over). A free spin's coins are
/// split into the extra lines' part and the rest, each with its own tier.
/// </summary>
public sealed class SlotResultManager_Nerevin : SlotResultManager
{
    public List<WinWindowInfoData> listWinWindowInfoDataScatter = new();
    public List<WinWindowInfoData> listExtandWinWindowInfoData = new();
    public WinState NotExtandWinState;
    public WinState ExtandWinState;
    public long NotExtandResultCoin;
    public long ExtandResultCoin;

    public static SlotResultManager_Nerevin? GetInstance() => Instance as SlotResultManager_Nerevin;

    public C_SlotSpinData_Nerevin? ResultSpinInfo => slotResultData.spinResult?.spinInfo as C_SlotSpinData_Nerevin;

    public List<WinWindowInfoData> ListWinWindowInfoDataScatter => listWinWindowInfoDataScatter;

    public List<WinWindowInfoData> ListExtandWinWindowInfoData(bool isExpandingPayline) =>
        isExpandingPayline ? listExtandWinWindowInfoData : listWinWindowInfoData;

    public bool IsExtandSymbolWinPayLine() => listExtandWinWindowInfoData.Count > 0;

    public bool IsNotExtandBigWin => NotExtandWinState != WinState.NORMAL;

    public bool IsExtandBigWin => ExtandWinState != WinState.NORMAL;

    public bool IsValidSpinResult => slotResultData.spinResult is not null;

    public long GetLineBet => slotResultData.spinResult?.spin?.lineBet ?? 0;

    /// <summary>In free spins the highest of the whole win's tier and the two parts' tiers.</summary>
    public override WinState CurrentWinState =>
        SlotSpinStateManager.instance is { freespin_flag: true }
            ? (WinState)Math.Max((int)winState, Math.Max((int)NotExtandWinState, (int)ExtandWinState))
            : winState;

    public override void ServerExceptionHandling()
    {
    }

    /// <summary>Puts the theme's view, with the second reading of the reply's lines, in place of the engine's.</summary>
    public override void InitData()
    {
        base.InitData();
        if (slotResultData.spinResult is { spin: { } spin } result)
        {
            result.spinInfo = new C_SlotSpinData_Nerevin(spin, C_SlotSpinData_Nerevin.ReadSecond(webData?.data));
        }
    }

    public override void ParseSlotResultData(ToC_SLOTMACHINE_SPIN reply)
    {
        base.ParseSlotResultData(reply);
        if (slotResultData.spinResult?.spin is not null)
        {
            SetCreditChangeAmount(false);
            // One count presents the whole win of a spin: the split only ranks the two parts.
            creditChange = slotResultData.winningCoin;
        }
    }

    /// <summary>
    /// Outside free spins the whole win; in free spins the extra lines' part (<paramref name="isExtand"/>) or the
    /// rest, each part with its tier.
    /// </summary>
    public void SetCreditChangeAmount(bool isExtand)
    {
        if (SlotSpinStateManager.instance is not { freespin_flag: true } || ResultSpinInfo is not { } view)
        {
            creditChange = slotResultData.winningCoin;
            return;
        }
        long extra = 0;
        foreach (var line in view.listExtandWinPayLineAll)
        {
            if (!string.IsNullOrEmpty(line.Desc))
            {
                extra += line.Earning;
            }
        }
        ExtandResultCoin = extra;
        NotExtandResultCoin = slotResultData.winningCoin - extra;
        NotExtandWinState = GetFreeSpinWinstate_Nerevin(NotExtandResultCoin);
        ExtandWinState = GetFreeSpinWinstate_Nerevin(ExtandResultCoin);
        creditChange = isExtand ? ExtandResultCoin : NotExtandResultCoin;
    }

    /// <summary>The tier of an amount by its whole multiple of the total bet (3 or 4 is a big win outside free spins only).</summary>
    public WinState GetFreeSpinWinstate_Nerevin(long amount)
    {
        long bet = long.TryParse(slotResultData.GetTotalBet(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var total) ? total : 0;
        long ratio = bet > 0 ? amount / bet : 0;
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        return ratio switch
        {
            3 or 4 => free ? WinState.NORMAL : WinState.BIG_WIN,
            < 5 => WinState.NORMAL,
            < 10 => WinState.MASSIVE_WIN,
            < 30 => WinState.HUGE_WIN,
            < 50 => WinState.MEGA_WIN,
            _ => WinState.SUPER_MEGA_WIN,
        };
    }

    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        listWinWindowInfoDataScatter.Clear();
        listExtandWinWindowInfoData.Clear();
        if (ResultSpinInfo is not { } view)
        {
            return;
        }
        int scatter = SlotClientDataManager.Get().scatterId;
        for (int i = 0; i < view.listWinPayLineAll.Count; i++)
        {
            var win = view.listWinPayLineAll[i];
            if (win.Symbol == scatter)
            {
                continue;
            }
            if (view.IsExtraLine(i))
            {
                listExtandWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = ExpandedCells(view, win) });
            }
            else
            {
                listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = LineWinCells.OnLine(view.windowTrim, win, [Consts_Nerevin.SYMBOL_WILD]) });
            }
        }
        foreach (var win in view.listWinPayLineAllScatter)
        {
            if (win.Symbol != scatter)
            {
                continue;
            }
            var info = new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = GetScatterCells() };
            listWinWindowInfoDataScatter.Add(info);
            listWinWindowInfoData.Add(info);
        }
    }

    /// <summary>Every cell of the trimmed window holding the scatter, reels left to right, rows top to bottom.</summary>
    public List<Cell> GetScatterCells() => LineWinCells.OfSymbol(ResultSpinInfo?.windowTrim, Consts_Nerevin.SYMBOL_SCATTER);

    /// <summary>The reel's trimmed result column holds the special symbol.</summary>
    public bool IsExtandSymbolReel(int reel) =>
        ResultSpinInfo is { specialExpandingSymbol: >= 0 } view && reel >= 0 && reel < view.windowTrim.Count
        && view.windowTrim[reel].Contains(view.specialExpandingSymbol);

    /// <summary>The reel's trimmed multiplier column marks a split (the value 2).</summary>
    public bool IsReelMultiSymbol(int reel) =>
        ResultSpinInfo?.wildMultiTrim is { } multi && reel >= 0 && reel < multi.Count && multi[reel].Contains(2);

    /// <summary>The raw result column of a reel (buffer rows included), or none outside the window.</summary>
    public List<int>? GetResultSymbolByReelIndex(int reel) =>
        ResultSpinInfo?.data?.window is { } window && reel >= 0 && reel < window.Count ? window[reel] : null;

    // The extra line crosses every reel that the special symbol expands over, on the line's row.
    private List<Cell> ExpandedCells(C_SlotSpinData_Nerevin view, WinPayLineData win)
    {
        var cells = new List<Cell>();
        if (SlotRuleManager.Instance?.GetPayLineByIndex(win.LineIndex) is not { } line)
        {
            return cells;
        }
        for (int col = 0; col < line.Count && col < view.windowTrim.Count; col++)
        {
            if (IsExtandSymbolReel(col))
            {
                cells.Add(new Cell(col, line[col]));
            }
        }
        return cells;
    }
}

using System.Collections;
using System.Globalization;

namespace Cardlume.SlotEngine;

public partial class SubGameStateManager_Base
{
    /// <summary>
    /// Shows every win at once: the winning symbols lifted, lit and playing "win" with their boxes, each win's
    /// line drawn; returns how long it lasts (at least <see cref="LeastWinShowTime"/>).
    /// </summary>
    public virtual float WinAllSymbolAni()
    {
        var data = SlotClientDataManager.Get();
        var machine = ReelMachine;
        if (machine is not null && data.allWinSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        SetDepthResult(true);
        var wins = Results?.listWinWindowInfoData;
        if (machine is null || wins is null || wins.Count == 0)
        {
            return LeastWinShowTime;
        }
        float time = LeastWinShowTime;
        for (int i = 0; i < wins.Count; i++)
        {
            time = ShowWin(machine, wins[i], time, data.isWinAllSymbolOverLine, isAll: true);
        }
        return time;
    }

    /// <summary>
    /// Shows win <paramref name="index"/> of the line cycle with its line and the bottom bar's "Line n - amount";
    /// returns how long it lasts (0 past the last win).
    /// </summary>
    public float WinSymbolPaylineByOrder(int index)
    {
        var data = SlotClientDataManager.Get();
        var machine = ReelMachine;
        if (machine is not null && data.winSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        var results = Results;
        var wins = results?.listWinWindowInfoData;
        if (machine is null || results is null || wins is null || index >= wins.Count)
        {
            return 0f;
        }
        var win = wins[index];
        ShowLineText(results, index);
        SetDepthResult(true);
        return ShowWin(machine, win, LeastWinShowTime, data.isWinSymbolOverLine, isAll: false);
    }

    /// <summary>
    /// The win display between spins, until stopped: all wins over and over (<paramref name="isAll"/>), or one
    /// win after another with a pause after the last before the first comes again.
    /// </summary>
    public virtual IEnumerator WinSymbolPaylineRepeate(int index, int maxCount, bool isAll)
        => RepeatWins(index, maxCount, isAll, WinAllSymbolAni, WinSymbolPaylineByOrder);

    /// <summary>
    /// The repeating win display with a theme's own showings: <paramref name="showAll"/> shows all wins (its time kept
    /// as the all-wins time) and <paramref name="showOne"/> one win by index, each returning how long it shows.
    /// </summary>
    protected IEnumerator RepeatWins(int index, int maxCount, bool isAll, Func<float> showAll, Func<int, float> showOne)
    {
        while (true)
        {
            float t;
            if (isAll)
            {
                t = showAll();
                symbolWinAniTime = t;
            }
            else
            {
                t = showOne(index);
                index++;
            }
            yield return SlotCommonCallback.WaitForSecond(t);
            if (!isAll && index >= maxCount)
            {
                if (SlotClientDataManager.Get().winSymbolDimmedUse)
                {
                    ReelMachine?.AllSymbolLight();
                }
                index = 0;
                yield return SlotCommonCallback.WaitForSecond(SlotClientDataManager.Get().winIndividualDelayTime);
            }
        }
    }

    /// <summary>
    /// One symbol of a win plays its win animation in a win display (cell <paramref name="cell"/> of
    /// <paramref name="win"/>); the seconds the animation lasts. "win" in the base; a theme plays its own.
    /// </summary>
    protected virtual float PlayWinSymbol(Symbol symbol, WinWindowInfoData win, Cell cell)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
        return symbol.GetAnimationDuration(Consts_Common.MOTION_WIN);
    }

    /// <summary>The bottom bar shows the spin's win and the text of its win <paramref name="index"/> ("line N: amount").</summary>
    protected void ShowLineText(SlotResultManager results, int index)
    {
        ArgumentNullException.ThrowIfNull(results);
        var lines = _lineTexts.Of(results, s_lineText);
        SlotBottomUI.Instance?.ChangeBottomInfo(_lineTexts.Win, lines[index]);
    }

    /// <summary>The bottom bar's line of a line win: "Line {0} - {1}" with the line + 1 and that line's earning.</summary>
    protected static string LineText(SlotResultManager results, WinWindowInfoData win)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(win);
        long earning = results.GetPayLineDataByPayLine(win.payLine)?.Earning ?? 0;
        return string.Format(CultureInfo.InvariantCulture, SlotTextData.line_get_money, win.payLine + 1, SlotStringUtil.GetComma(earning));
    }

    private float ShowWin(ReelMachine_Base machine, WinWindowInfoData win, float time, bool overLine, bool isAll)
    {
        var lines = SlotPayLineManager.Instance;
        _winSymbols.Clear();
        for (int c = 0; c < win.listCell.Count; c++)
        {
            var cell = win.listCell[c];
            if (machine.GetSymbolTrim(cell) is not { } symbol)
            {
                continue;
            }
            symbol.SetDepthType(overLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
            SymbolWinExtraSetting(symbol);
            float length = PlayWinSymbol(symbol, win, cell);
            symbol.Light();
            time = MathF.Max(time, length);
            lines?.DrawBoxLine(symbol, win.payLine, cell.col, cell.row + 1, time, isAll);
            _winSymbols.Add(symbol);
        }
        if (_winSymbols.Count > 0)
        {
            lines?.DrawPayLine(win.payLine, _winSymbols, time, isAll);
        }
        return time;
    }
}

using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

public sealed partial class SubGameStateManager_Morvath
{
    // Reused by the win displays: the symbols of one win, in reel order.
    private readonly List<Symbol> _winSymbols = new();

    /// <summary>
    /// Every won line at once, for the first display after a base spin: the winning symbols lifted, lit and playing
    /// their win (a wild the win of its multiplier) with their boxes, each line drawn, the first reel's bonus symbol put
    /// back to rest and dimmed; the time it takes (at least 0.5 s).
    /// </summary>
    public float WinAllSymbolAniWithScatter()
    {
        var data = SlotClientDataManager.Get();
        var machine = ReelMachine;
        if (machine is not null && data.allWinSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        SetDepthResult(true);
        var wins = Result?.listWinWindowInfoData;
        if (machine is null || wins is null || wins.Count == 0)
        {
            return LeastWinShowTime;
        }
        float time = LeastWinShowTime;
        foreach (var win in wins)
        {
            time = ShowLine(machine, win, time, data.isWinAllSymbolOverLine, isAll: true, extra: false, ownDrawer: false);
            if (Result?.GetResultBonusSymbol() is Symbol_Morvath bonus)
            {
                bonus.ResetAnimation();
                bonus.Dimmed();
                bonus.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);
                bonus.ForcedAllOffFX();
            }
        }
        return time;
    }

    /// <summary>Every won line at once for the repeated display (symbols not lifted; a free spin's power symbol put back to rest and dimmed first).</summary>
    public float WinAllSymbolAni_Morvath()
    {
        var data = SlotClientDataManager.Get();
        var machine = ReelMachine;
        if (machine is not null && data.allWinSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        SetDepthResult(false);
        if (Spin is { freespin_flag: true } && Result?.GetResultPowerSymbol() is Symbol_Morvath power)
        {
            power.ResetAnimation();
            power.Dimmed();
            power.ForcedAllOffFX();
        }
        var wins = Result?.listWinWindowInfoData;
        if (machine is null || wins is null || wins.Count == 0)
        {
            return LeastWinShowTime;
        }
        float time = LeastWinShowTime;
        foreach (var win in wins)
        {
            time = ShowLine(machine, win, time, data.isWinAllSymbolOverLine, isAll: true, extra: true, ownDrawer: false);
        }
        return time;
    }

    /// <summary>One won line with its "Line n - amount" on the bottom bar, drawn by the theme's line drawer; its time (0 past the last line).</summary>
    public float WinSymbolPaylineByOrder_Morvath(int index)
    {
        var data = SlotClientDataManager.Get();
        var machine = ReelMachine;
        if (machine is not null && data.winSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        var results = Result;
        var wins = results?.listWinWindowInfoData;
        if (machine is null || results is null || wins is null || index >= wins.Count)
        {
            return 0f;
        }
        ShowLineText(results, index);
        SetDepthResult(true);
        return ShowLine(machine, wins[index], LeastWinShowTime, data.isWinSymbolOverLine, isAll: false, extra: false, ownDrawer: true);
    }

    /// <summary>
    /// The win display until stopped: all lines over and over (<paramref name="isAll"/>, its time kept as the
    /// all-wins time), or line after line with a pause after the last before the first comes again.
    /// </summary>
    public IEnumerator WinSymbolPaylineRepeate_Morvath(int index, int maxCount, bool isAll)
        => RepeatWins(index, maxCount, isAll, WinAllSymbolAni_Morvath, WinSymbolPaylineByOrder_Morvath);

    private float ShowLine(ReelMachine_Base machine, WinWindowInfoData win, float time, bool overLine, bool isAll, bool extra, bool ownDrawer)
    {
        var lines = SlotPayLineManager.Instance;
        _winSymbols.Clear();
        foreach (var cell in win.listCell)
        {
            if (machine.GetSymbolTrim(cell) is not { } symbol)
            {
                continue;
            }
            symbol.SetDepthType(overLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
            SymbolWinExtraSetting(symbol);
            float length;
            if (symbol is Symbol_Morvath_Wild wild && Consts_Morvath.IsWildSymbol(wild))
            {
                length = extra ? wild.PlayAnimationMultiExtra() : wild.PlayAnimationMulti();
            }
            else
            {
                symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                length = symbol.GetAnimationDuration(Consts_Common.MOTION_WIN);
            }
            symbol.Light();
            time = MathF.Max(time, length);
            lines?.DrawBoxLine(symbol, win.payLine, cell.col, cell.row + 1, time, isAll);
            _winSymbols.Add(symbol);
        }
        if (_winSymbols.Count > 0)
        {
            if (ownDrawer && lines is SlotPayLineManager_Morvath morvath)
            {
                morvath.DrawPayLine_Morvath(win.payLine, _winSymbols, time, isAll);
            }
            else
            {
                lines?.DrawPayLine(win.payLine, _winSymbols, time, isAll);
            }
        }
        return time;
    }
}

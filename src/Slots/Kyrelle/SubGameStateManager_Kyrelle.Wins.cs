using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

public sealed partial class SubGameStateManager_Kyrelle
{
    // Reused by the win displays: the symbols of one win, in reel order.
    private readonly List<Symbol> _lineSymbols = new();
    private readonly List<string> _lineTexts = new();
    private object? _lineTextsFor;
    private string _winText = "";

    /// <summary>
    /// The win display between spins, until stopped: all wins over and over over the line background dimmed
    /// (<paramref name="isAll"/>), or one win after another, with the line background lit (and the symbols when they
    /// dim) and a pause after each pass.
    /// </summary>
    public IEnumerator WinSymbolPaylineRepeate_Kyrelle(int index, int maxCount, bool isAll)
    {
        while (true)
        {
            float s;
            if (isAll)
            {
                ActiveMachine?.SetBGLineDimmed();
                s = WinAllSymbolAni_Kyrelle();
                symbolWinAniTime = s;
            }
            else
            {
                s = WinSymbolPaylineByOrder_Kyrelle(index);
                index++;
            }
            yield return SlotCommonCallback.WaitForSecond(s);
            if (isAll || index < maxCount)
            {
                continue;
            }
            var data = SlotClientDataManager.Get();
            if (data.winSymbolDimmedUse)
            {
                ReelMachine?.AllSymbolLight();
            }
            SetDepthResult(true);
            ActiveMachine?.SetBGLineLight();
            index = 0;
            yield return SlotCommonCallback.WaitForSecond(data.winIndividualDelayTime);
        }
    }

    /// <summary>Every win at once with its boxes and line, each jackpot line's sixth symbol with it; the display's length (at least 0.5 s).</summary>
    public float WinAllSymbolAni_Kyrelle()
    {
        var data = SlotClientDataManager.Get();
        if (data.allWinSymbolDimmedUse)
        {
            ReelMachine?.AllSymbolDimmed();
        }
        SetDepthResult(false);
        var wins = Results?.listWinWindowInfoData;
        if (wins is null || wins.Count == 0 || ReelMachine is not { } machine)
        {
            return LeastWinShowTime;
        }
        float t = LeastWinShowTime;
        foreach (var win in wins)
        {
            t = ShowWin(machine, win, t, data.isWinAllSymbolOverLine, isAll: true, lightFirst: false);
            t = WinOnlyJackpotSymbol(win.payLine, data.isWinAllSymbolOverLine, t);
        }
        return t;
    }

    /// <summary>As <see cref="WinAllSymbolAni_Kyrelle"/> with the lifted depths, the scatter left out unless free spins are won, each symbol lit before it plays.</summary>
    public float WinAllSymbolAniWithScatter()
    {
        var data = SlotClientDataManager.Get();
        if (data.allWinSymbolDimmedUse)
        {
            ReelMachine?.AllSymbolDimmed();
        }
        SetDepthResult(true);
        var wins = KyrelleResults?.listWinWindowInfoData;
        if (wins is null || wins.Count == 0 || ActiveMachine is not { } machine)
        {
            return LeastWinShowTime;
        }
        bool freeSpinsWon = Results?.IsScatterWinCheck() ?? false;
        float t = LeastWinShowTime;
        foreach (var win in wins)
        {
            if (win.symbolId == Consts_Kyrelle.SYMBOL_SCATTER && !freeSpinsWon)
            {
                continue;
            }
            t = ShowWin(machine, win, t, data.isWinAllSymbolOverLine, isAll: true, lightFirst: true);
            t = WinOnlyJackpotSymbol(win.payLine, data.isWinAllSymbolOverLine, t);
        }
        return t;
    }

    /// <summary>Win <paramref name="index"/> of the line loop with its line and the bottom bar's "Line n - amount"; 0 past the last win.</summary>
    public float WinSymbolPaylineByOrder_Kyrelle(int index)
    {
        var data = SlotClientDataManager.Get();
        if (data.winSymbolDimmedUse)
        {
            ReelMachine?.AllSymbolDimmed();
        }
        ActiveMachine?.SetBGLineDimmed();
        var results = Results;
        var wins = results?.listWinWindowInfoData;
        if (results is null || wins is null || index >= wins.Count || ReelMachine is not { } machine)
        {
            return 0f;
        }
        var win = wins[index];
        CacheLineTexts(results);
        SlotBottomUI.Instance?.ChangeBottomInfo(_winText, _lineTexts[index]);
        SetDepthResult(true);
        float t = ShowWin(machine, win, LeastWinShowTime, data.isWinSymbolOverLine, isAll: false, lightFirst: false);
        return WinOnlyJackpotSymbol(win.payLine, data.isWinSymbolOverLine, t);
    }

    /// <summary>
    /// On a jackpot line the sixth reel's symbol on the line's row plays its win animation, win cell or not; the
    /// time so far, raised to that animation's length.
    /// </summary>
    public float WinOnlyJackpotSymbol(int payLine, bool overLine, float t)
    {
        if (KyrelleResults is not { } results || !results.IsJackpotByLineIndex(payLine)
            || Rules?.GetPayLineByIndex(payLine) is not { Count: > 5 } rows || ReelMachine?.GetSymbolTrim(5, rows[5]) is not { } symbol)
        {
            return t;
        }
        symbol.SetDepthType(overLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
        SymbolWinExtraSetting(symbol);
        string name = Consts_Kyrelle.GetWinAniName(symbol.symbol_id);
        symbol.SetAnimation(name, false);
        symbol.Light();
        return MathF.Max(t, symbol.GetAnimationDuration(name));
    }

    /// <summary>The longest win animation over every cell of every win, at least 0.5 s; no sequence asks it.</summary>
    public float WinAllSymbolAniDuration()
    {
        float t = LeastWinShowTime;
        var machine = ReelMachine;
        var wins = Results?.listWinWindowInfoData;
        if (machine is null || wins is null)
        {
            return t;
        }
        foreach (var win in wins)
        {
            foreach (var cell in win.listCell)
            {
                if (machine.GetSymbolTrim(cell) is { } symbol)
                {
                    t = MathF.Max(t, symbol.GetAnimationDuration(Consts_Kyrelle.GetWinAniName(symbol.symbol_id)));
                }
            }
        }
        return t;
    }

    private float ShowWin(ReelMachine_Base machine, WinWindowInfoData win, float t, bool overLine, bool isAll, bool lightFirst)
    {
        var lines = SlotPayLineManager.Instance;
        _lineSymbols.Clear();
        foreach (var cell in win.listCell)
        {
            if (machine.GetSymbolTrim(cell) is not { } symbol)
            {
                continue;
            }
            symbol.SetDepthType(overLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
            SymbolWinExtraSetting(symbol);
            if (lightFirst)
            {
                symbol.Light();
            }
            string name = Consts_Kyrelle.GetWinAniName(symbol.symbol_id);
            symbol.SetAnimation(name, false);
            symbol.Light();
            _lineSymbols.Add(symbol);
            t = MathF.Max(t, symbol.GetAnimationDuration(name));
            lines?.DrawBoxLine(symbol, win.payLine, cell.col, cell.row + 1, t, isAll);
        }
        if (_lineSymbols.Count > 0)
        {
            lines?.DrawPayLine(win.payLine, _lineSymbols, t, isAll);
        }
        return t;
    }

    // The texts of the line loop, made once per result: the loop repeats them while the machine rests.
    private void CacheLineTexts(SlotResultManager results)
    {
        if (ReferenceEquals(_lineTextsFor, results.slotResultData))
        {
            return;
        }
        _lineTextsFor = results.slotResultData;
        _winText = SlotStringUtil.GetLastSize(results.creditChange, 0f, false, "");
        _lineTexts.Clear();
        foreach (var win in results.listWinWindowInfoData)
        {
            long earning = results.GetPayLineDataByPayLine(win.payLine)?.Earning ?? 0;
            _lineTexts.Add(string.Format(CultureInfo.InvariantCulture, SlotTextData.line_get_money, win.payLine + 1,
                SlotStringUtil.GetLastSize(earning, 0f, false, "")));
        }
    }
}

using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's win displays: every winning symbol plays its own win ("01_win" to "05_win" for the low symbols, the
/// book's "win_wild"); in a spin's first all-wins display a book that completes no line plays its scatter win at
/// double speed; the repeating displays play the names once; each extra line of a free spin shows once with its
/// symbols at the extra lines' speed.
/// </summary>
public sealed partial class SubGameStateManager_Nerevin
{
    private bool _bookAtSpeed;
    private readonly List<Symbol> _extraSymbols = new();

    /// <summary>A spin's first all-wins display: the engine's, a book that completes no line playing its scatter win at double speed.</summary>
    public override float WinAllSymbolAni() => WinAllSymbolAniWithScatter();

    /// <summary>The all-wins display of a spin, the book on no line at double speed; its time.</summary>
    public float WinAllSymbolAniWithScatter()
    {
        _bookAtSpeed = true;
        try
        {
            return base.WinAllSymbolAni();
        }
        finally
        {
            _bookAtSpeed = false;
        }
    }

    /// <summary>The repeating displays: all wins (each symbol's win once per pass) or one win after another.</summary>
    public override IEnumerator WinSymbolPaylineRepeate(int index, int maxCount, bool isAll) =>
        WinSymbolPaylineRepeate_Nerevin(index, maxCount, isAll);

    /// <summary>The repeating win display of the theme: passes of <see cref="WinAllSymbolAni_Nerevin"/>, or the line cycle.</summary>
    public IEnumerator WinSymbolPaylineRepeate_Nerevin(int index, int count, bool all) =>
        RepeatWins(index, count, all, WinAllSymbolAni_Nerevin, WinSymbolPaylineByOrder);

    /// <summary>One pass of all wins, each symbol playing its win once; its time.</summary>
    public float WinAllSymbolAni_Nerevin() => base.WinAllSymbolAni();

    protected override float PlayWinSymbol(Symbol symbol, WinWindowInfoData win, Cell cell)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        ArgumentNullException.ThrowIfNull(win);
        string name = Consts_Nerevin.GetWinAniName(symbol.symbol_id);
        if (_bookAtSpeed && symbol is Symbol_Nerevin book && win.symbolId == ConfigData_Nerevin.SCATERANDWILD
            && SlotManager_Nerevin.GetInstance?.IsScatterPayLineInclude(cell) == false)
        {
            book.SetScatterAnimationSpeed();
        }
        else
        {
            symbol.SetAnimation(name, false);
        }
        return symbol.GetAnimationDuration(name);
    }

    /// <summary>
    /// Each extra line once (skippable): the playing win routine and lines cleared, then one line after another with
    /// its sound at the extra lines' speed; the state ends after the last line's pause, or at once on a skip.
    /// </summary>
    public State State_DrawPayLineRepeateExtandSymbolFreeSpin() => Make(state =>
    {
        var results = SlotResultManager_Nerevin.GetInstance();
        int count = results?.listExtandWinWindowInfoData.Count ?? 0;
        SlotPayLineManager.Instance?.ClearLines();
        if (!SlotClientDataManager.Get().winSymbolDimmedUse)
        {
            SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight();
        }
        StartWinRoutine(WinSymbolPaylineRepeateExtanding_Nerevin(state, 0, count, true));
    }, skippable: true);

    /// <summary>
    /// Shows each of <paramref name="count"/> lines once from <paramref name="index"/> with "EffectSymbolExpendingWinCheck",
    /// then, symbols relit when wins dim them, a pause of the client data's individual delay; then ends <paramref name="state"/>.
    /// </summary>
    public IEnumerator WinSymbolPaylineRepeateExtanding_Nerevin(State state, int index, int count, bool extra)
    {
        ArgumentNullException.ThrowIfNull(state);
        var data = SlotClientDataManager.Get();
        for (int i = 0; i < count; i++)
        {
            SlotSoundManager.Instance?.PlaySFX(EffectSymbolExpendingWinCheck, false, 1f, false, 10f);
            float t = WinSymbolPaylineByOrder_Extanding_Nerevin(index, extra);
            index++;
            yield return SlotCommonCallback.WaitForSecond(t);
            if (index >= count)
            {
                if (data.winSymbolDimmedUse)
                {
                    SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight();
                }
                SetDepthResult(true);
                index = 0;
                yield return SlotCommonCallback.WaitForSecond(data.winIndividualDelayTime);
            }
        }
        state.setDone();
    }

    /// <summary>
    /// One extra line (<paramref name="extra"/>; else an ordinary win) at <see cref="ConfigData_Nerevin.ExtandingPayLineSpeed"/>:
    /// the bottom bar's running total and "Line n - amount", its symbols lifted playing their win at that speed in
    /// their boxes, its line drawn; the length of the last symbol's win at that speed (0 past the list).
    /// </summary>
    public float WinSymbolPaylineByOrder_Extanding_Nerevin(int index, bool extra)
    {
        var data = SlotClientDataManager.Get();
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        if (data.winSymbolDimmedUse)
        {
            (machine as ReelMachine_Nerevin)?.AllExtandingSymbolSkeletonDimmed();
        }
        var results = SlotResultManager_Nerevin.GetInstance();
        var wins = extra ? results?.listExtandWinWindowInfoData : results?.listWinWindowInfoData;
        if (machine is null || results is null || wins is null || index >= wins.Count)
        {
            return 0f;
        }
        var win = wins[index];
        long earning = results.GetPayLineDataByPayLine(win.payLine)?.Earning ?? 0;
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(Spin?.freespin_total_winmoney ?? 0),
            string.Format(CultureInfo.InvariantCulture, SlotTextData.line_get_money, win.payLine + 1, SlotStringUtil.GetComma(earning)));
        float speed = (SlotClientDataManager_Nerevin.GetInstance()?.ConfigData ?? new ConfigData_Nerevin()).ExtandingPayLineSpeed;
        float t = LeastWinShowTime;
        var lines = SlotPayLineManager.Instance;
        _extraSymbols.Clear();
        foreach (var cell in win.listCell)
        {
            if (machine.GetSymbolTrim(cell) is not { } symbol)
            {
                continue;
            }
            symbol.SetDepthType(data.isWinSymbolOverLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
            SymbolWinExtraSetting(symbol);
            string name = Consts_Nerevin.GetWinAniName(symbol.symbol_id);
            if (symbol is Symbol_Nerevin nerevin)
            {
                nerevin.SetAnimationMul(name, speed, false);
            }
            else
            {
                symbol.SetAnimation(name, false);
            }
            symbol.Light();
            _extraSymbols.Add(symbol);
            t = symbol.GetAnimationDuration(name) / speed;
            lines?.DrawBoxLine(symbol, win.payLine, cell.col, cell.row + 1, t, false);
        }
        if (_extraSymbols.Count > 0)
        {
            lines?.DrawPayLine(win.payLine, _extraSymbols, t, false);
        }
        return t;
    }

    /// <summary>The end of the extra lines' effect: the frame's multiple back to 1 and hidden.</summary>
    public State State_EndFxSpecialExpanding() => Make(static state =>
    {
        (SlotManager_Base.Instance?.reel_machine_freeSpin as ReelMachine_Nerevin)?.ResetResultLine();
        state.setDone();
    });
}

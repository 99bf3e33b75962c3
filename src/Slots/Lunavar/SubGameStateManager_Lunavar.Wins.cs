using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's win presentation: the first display with the fortune counter on the server's multiple, the base big-win
/// popup, the free spins' win count, and the cycling display (every win at once on a big win, else one symbol's
/// ways at a time, highest symbol first, with its line in the bottom bar).
/// </summary>
public sealed partial class SubGameStateManager_Lunavar
{
    /// <summary>The shortest time one pass of the win display lasts.</summary>
    public const float LeastWinAniSeconds = 1.333f;

    // The records in display order (highest symbol first), refilled per pass: the cycle runs while the machine rests.
    private readonly List<WinWindowInfoData> _byOrder = new();

    private static readonly IComparer<WinWindowInfoData> s_highestSymbolFirst =
        Comparer<WinWindowInfoData>.Create(static (a, b) => b.symbolId.CompareTo(a.symbolId));

    /// <summary>
    /// The first display of the wins (skippable): the counter shows the server's multiple; without a win it ends at
    /// once; outside free spins the bottom bar shows "WIN"; a big win while free spins are not starting starts the
    /// repeated all-wins display and ends at once, otherwise the all-wins display plays once and the state lasts as
    /// long (in turbo spin the turbo time instead).
    /// </summary>
    public State DrawPayLineState_Lunavar() => Make(state =>
    {
        var manager = Luna;
        if (manager?.ReelMachine_Active is { } machine)
        {
            machine.SetTextAccrueMultiple(manager.GetTextCurrentBex());
        }
        var results = Results;
        if (results is not { WinCheck: true })
        {
            state.setDone();
            return;
        }
        if (Spin is not { freespin_flag: true })
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        }
        float t;
        if (results.IsBigWin && Rules is not { StartFreeSpinMode: true })
        {
            StartWinRoutine(WinSymbolPaylineRepeate_Lunavar(0, 0, true));
            t = 0f;
        }
        else
        {
            t = WinAllSymbolAni_Lunavar();
        }
        if (Spin is { turbospin_flag: true })
        {
            t = SlotClientDataManager.Get().turboSkipAniDuration;
        }
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>
    /// A base big win while free spins are not starting: the big-win popup plays the tier's effect for the win
    /// (honouring turbo spin); when it ends, the top bar's coin effect, the state ends and the popup hides a moment
    /// later. Otherwise, or without the popup, it ends at once.
    /// </summary>
    public State BaseBigWinCheckState_Lunavar() => BaseBigWinCheckState();

    /// <summary>
    /// After a win (skippable): unless auto spin runs on, turbo is held, the spin is free or free spins start now,
    /// the running display stops, the symbols are lit (when they are not dimmed one record at a time) and the
    /// one-symbol-at-a-time cycle starts, running on until the next spin's reset; ends at once.
    /// </summary>
    public State DrawPayLineSequenceState_Lunavar() => Make(state =>
    {
        var results = Results;
        var spin = Spin;
        if (results is not { WinCheck: true } || spin is null || (spin.autospin_flag && !spin.AutoSpinLastRound)
            || (spin.turbospin_flag && spin.touch_turbospin_flag) || spin.freespin_flag || Rules is { StartFreeSpinMode: true })
        {
            state.setDone();
            return;
        }
        StopSymbolWinAniRoutine();
        if (!SlotClientDataManager.Get().winSymbolDimmedUse)
        {
            Luna?.ReelMachine_Active?.AllSymbolLight();
        }
        StartWinRoutine(WinSymbolPaylineRepeate_Lunavar(0, results.listWinWindowInfoData.Count, false));
        state.setDone();
    }, skippable: true);

    /// <summary>
    /// A free spin's win count: without a win the bar shows the round's total with "TOTAL WIN"; a win that is not
    /// big counts up on the bottom bar; a big win counts up in the free-spin big-win popup for its tier's time. The
    /// state ends with the count (at once, the win added to the round's total, without the bar or popup).
    /// </summary>
    public State WinFreeBottomUITextState_Lunavar() => Make(state =>
    {
        var results = Results;
        if (results is not { WinCheck: true })
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(Spin?.freespin_total_winmoney ?? 0), SlotTextData.total_win);
            state.setDone();
            return;
        }
        if (!results.IsBigWin && SlotBottomUI.Instance is { } bar)
        {
            bar.WinMoneyFreeSpinCounting(SlotClientDataManager.Get().winMoneyEffectTime, state.setDone);
            return;
        }
        if (results.IsBigWin && SlotPopupManager.Instance?.GetPopup<PopFreeSpinWin>(PopFreeSpinBigWinName) is { } popup)
        {
            popup.WinMoneyFreeSpinCounting(results.GetFreeSpinBigWinEffectTime(), state.setDone);
            return;
        }
        if (Spin is { } spin)
        {
            spin.FreeSpinTotalWinMoney = spin.freespin_total_winmoney + results.creditChange;
        }
        state.setDone();
    });

    /// <summary>
    /// The win display loop, until stopped: with <paramref name="all"/> every win at once (its time kept as the
    /// all-wins time) again and again; otherwise one record at a time from <paramref name="index"/>, and after the
    /// last of <paramref name="count"/> the symbols lit again (when dimmed one at a time), the scatters over the
    /// frame and the pause before the first comes again.
    /// </summary>
    public IEnumerator WinSymbolPaylineRepeate_Lunavar(int index, int count, bool all)
    {
        var data = SlotClientDataManager.Get();
        while (true)
        {
            if (all)
            {
                float t = WinAllSymbolAni_Lunavar();
                symbolWinAniTime = t;
                yield return SlotCommonCallback.WaitForSecond(t);
                continue;
            }
            float one = WinSymbolPaylineByOrder_Lunavar(index);
            index++;
            yield return SlotCommonCallback.WaitForSecond(one);
            if (index < count)
            {
                continue;
            }
            var machine = Luna?.ReelMachine_Active;
            if (data.winSymbolDimmedUse)
            {
                machine?.AllSymbolLight();
            }
            machine?.SymbolOverFrameScatter();
            index = 0;
            yield return SlotCommonCallback.WaitForSecond(data.winIndividualDelayTime);
        }
    }

    /// <summary>
    /// Every win cell at once: the machine dimmed when the client data says so, the reels at their result depth, then
    /// each cell's symbol over the frame and lit with its reel background and badge, playing "win" when it has it.
    /// The longest "win", at least <see cref="LeastWinAniSeconds"/>.
    /// </summary>
    public float WinAllSymbolAni_Lunavar()
    {
        var data = SlotClientDataManager.Get();
        var machine = Luna?.ReelMachine_Active;
        if (machine is null)
        {
            return LeastWinAniSeconds;
        }
        if (data.allWinSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        machine.AllSymbolSetDepthResult(false);
        float time = LeastWinAniSeconds;
        foreach (var win in Results?.listWinWindowInfoData ?? [])
        {
            foreach (var cell in win.listCell)
            {
                if (machine.GetSymbolTrim(cell) is not { } symbol)
                {
                    continue;
                }
                LiftAndLight(machine, symbol, cell);
                machine.SymbolMultipleLight(cell);
                if (symbol.HasAnimation(Consts_Common.MOTION_WIN))
                {
                    symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                    time = MathF.Max(time, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN));
                }
            }
        }
        return time;
    }

    /// <summary>
    /// Record <paramref name="index"/> in display order (highest symbol id first): dimmed first when the client data
    /// dims one record at a time; its line in the bottom bar; each cell's symbol over the frame and lit with its reel
    /// background, playing "win", or the picture's substitute pulse without one. Its seconds, at least
    /// <see cref="LeastWinAniSeconds"/>; 0 past the last record.
    /// </summary>
    public float WinSymbolPaylineByOrder_Lunavar(int index)
    {
        var data = SlotClientDataManager.Get();
        var machine = Luna?.ReelMachine_Active;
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
        machine.AllSymbolSetDepthResult(false);
        _byOrder.Clear();
        _byOrder.AddRange(wins);
        _byOrder.Sort(s_highestSymbolFirst);
        var record = _byOrder[index];
        UpdateBottomUIEachSymbol(results, record);
        float time = LeastWinAniSeconds;
        foreach (var cell in record.listCell)
        {
            if (machine.GetSymbolTrim(cell) is not { } symbol)
            {
                continue;
            }
            LiftAndLight(machine, symbol, cell);
            float t;
            if (symbol.HasAnimation(Consts_Common.MOTION_WIN))
            {
                symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                t = symbol.GetAnimationDuration(Consts_Common.MOTION_WIN);
            }
            else
            {
                t = (symbol as Symbol_Lunavar)?.TempWinAni() ?? 0f;
            }
            time = MathF.Max(time, t);
        }
        return time;
    }

    /// <summary>The bottom bar on one symbol's record: the spin's win, and the symbol's ways line (nothing when no won way is of its symbol).</summary>
    public void UpdateBottomUIEachSymbol(SlotResultManager results, WinWindowInfoData record)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(record);
        // The lines are made once per result (the cycle repeats them at rest), in the records' own order.
        int i = results.listWinWindowInfoData.IndexOf(record);
        string line = EntryText(results, i);
        if (line.Length > 0)
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(EntryWinText(results), line);
        }
    }

    private static void LiftAndLight(ReelMachine_Lunavar machine, Symbol symbol, Cell cell)
    {
        symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
        symbol.Light();
        machine.SetLightReelBG(cell.col, cell.row);
    }
}

/*
 * Drives how a finished spin is shown: GetBaseGameState and GetFreeSpinGameState each build a tree
 * of states that spins the reels, waits, then shows the wins. The states read the spin result
 * shared through Results, Spin and Rules, and finish at once when there is no win to draw. Timed
 * states hold for the longest symbol animation, while looping displays run as a win routine that
 * outlives the state that started it. That routine walks the win entries through
 * WinAllSymbolAni_Esparon or WinSymbolPaylineByOrder_Esparon, and both light symbols through
 * Animate.
 */
using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's spin presentation: one tree per spin from the base or the free-spin builder, the engine's states
/// with the theme's own win display (wins grouped by symbol, "n SYMBOL (k ways) = amount" on the bottom bar,
/// overlay wilds animated in place of the reel symbols under them) and its scatter effect.
/// </summary>
public sealed partial class SubGameStateManager_Esparon : SubGameStateManager_Base, IFreeSpinGameStates
{
    public const string TransitionPath = "Slot_UI/SlotTransFX/Fx_Espa_FS_Trans_TL";
    public const string PopupName = "pop_freeSpinEsparon";
    public const string BigWinPopupName = "pop_freeSpinBigWin_Esparon";
    public const string ScatterStandby = "EffectSymbolScatterStandby";
    public const string ScatterHit = "EffrctSymbolScatterHit";
    /// <summary>
    /// Floor for the time a win display holds, so short or missing symbol animations still leave
    /// the win on screen.
    /// </summary>
    public const float LeastWinSeconds = 1.333f;

    /// <summary>
    /// The skeleton is looked up when the action runs, not when the state is built; with no
    /// instance both actions do nothing.
    /// </summary>
    private static readonly Action s_showFigures = static () => SlotFreeSpinSkeleton.GetInstance()?.ShowFreeSpinBigwinSkeleton();
    private static readonly Action s_hideFigures = static () => SlotFreeSpinSkeleton.GetInstance()?.HideFreeSpinBigwinSkeleton();

    public static SubGameStateManager_Esparon? GetInstance() => Instance as SubGameStateManager_Esparon;

    protected override string TransitionEffectPath => TransitionPath;

    /// <summary>
    /// The win loop passes null here to mean no particular symbol, so code added to this override
    /// must not dereference the argument.
    /// </summary>
    public override void SymbolWinExtraSetting(Symbol symbol)
    {
        base.SymbolWinExtraSetting(symbol);
        Machine?.ResultSymbolUnderFrame();
    }

    /// <summary>
    /// The big-win flag and the reel-stop wait are read while the tree is built, so the spin result
    /// has to be in place before this call; without one the spin counts as no big win.
    /// </summary>
    public SequencialState GetBaseGameState() =>
        SpinTree(Results is { IsBigWin: true },
            [[ReelSpin(), SpinBottomUITextState()], [DelayTimeState(this, SlotClientDataManager.Get().reelStopAfterWaitTime)], [DrawPayLineState_Esparon(), BaseBigWinCheckState()]],
            WinBaseBottomUITextState(), SpinButtonEnableState(),
            SymbolAniCheckState(), WinDelayState(), DrawPayLineSequenceState_Esparon(), ScatterWinEffectState_Esparon(), CheckLimitCoinState(),
            GetNextSubGameStart_Base(), SpinEndDelayState());

    /// <summary>
    /// States inserted under the same index share a step: reels with the spin text at 0, win
    /// drawing with the win count-up at 2. The one-by-one win loop and the scatter effect of the
    /// base tree are not inserted here.
    /// </summary>
    public SequencialState GetFreeSpinGameState()
    {
        var tree = new SequencialState();
        tree.insert(0, ReelSpin());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, new WaitSecondState(this, SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(2, DrawPayLineState_Esparon());
        tree.insert(2, WinFreeBottomUITextState_Esparon());
        tree.insert(3, WinDelayState());
        tree.insert(4, GetNextSubGameStart_FreeSpin());
        tree.insert(5, CheckLimitCoinState());
        tree.insert(6, SpinEndDelayState());
        return tree;
    }

    public State DrawPayLineState_Esparon() => Make(state =>
    {
        var results = Results;
        if (results is null || !results.WinCheck)
        {
            state.setDone();
            return;
        }
        if (results.IsScatterWinCheck())
        {
            SlotSoundManager.Instance?.PlaySFX(ScatterStandby, false, 1f, false, 10f);
        }
        // In free spins the bar is left to WinFreeBottomUITextState_Esparon, which sits in the
        // same step of the tree.
        if (Spin is not { freespin_flag: true })
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        }
        float wait;
        // A big win that does not start free spins loops its symbols in the background and holds
        // this state for 0 s, letting the tree go on. Other wins play once and hold for the time
        // returned.
        if (results.IsBigWin && Rules is not { StartFreeSpinMode: true })
        {
            StartWinRoutine(WinSymbolPaylineRepeate_Esparon(0, 0, true));
            wait = 0f;
        }
        else
        {
            wait = WinAllSymbolAni_Esparon();
        }
        // Turbo replaces the hold computed above, including the 0 of a big win; the animations
        // already started are not stopped here.
        if (Spin is { turbospin_flag: true })
        {
            wait = SlotClientDataManager.Get().turboSkipAniDuration;
        }
        DoneAfter(state, wait);
    }, skippable: true);

    /// <summary>The free spin's win count-up of the engine; a big win counts in Esparon's popup with the chili figures shown beside it.</summary>
    public State WinFreeBottomUITextState_Esparon() => WinFreeBottomUITextState(BigWinPopupName, s_showFigures, s_hideFigures);

    public State DrawPayLineSequenceState_Esparon() => Make(state =>
    {
        var results = Results;
        var spin = Spin;
        if (results is null || !results.WinCheck || spin is null)
        {
            state.setDone();
            return;
        }
        // Autospin skips the one-by-one loop on all but its last round.
        if (spin.autospin_flag && !spin.AutoSpinLastRound)
        {
            state.setDone();
            return;
        }
        bool turboHeld = spin.turbospin_flag && spin.touch_turbospin_flag;
        if (!turboHeld && !spin.freespin_flag && Rules is not { StartFreeSpinMode: true })
        {
            // The all-symbols loop of a big win may still be running and never ends by itself, so
            // it is stopped before the one-by-one loop takes over the same symbols.
            StopSymbolWinAniRoutine();
            if (!SlotClientDataManager.Get().winSymbolDimmedUse)
            {
                Machine?.AllSymbolLight();
            }
            SymbolWinExtraSetting(null!);
            StartWinRoutine(WinSymbolPaylineRepeate_Esparon(0, results.listWinWindowInfoData.Count, false));
        }
        // The state ends immediately; the loop keeps running behind it.
        state.setDone();
    }, skippable: true);

    public State ScatterWinEffectState_Esparon() => Make(state =>
    {
        var results = Results;
        var machine = Machine;
        if (!ScatterWinBegins(state, results, machine))
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        // Used when no scatter is found; otherwise the last scatter visited sets the hold.
        float wait = 0.5f;
        var window = results.slotResultData.spinResult?.spinInfo?.windowTrim;
        for (int reel = 0; reel < machine.reelControllList.Count; reel++)
        {
            // A reel missing from the result window counts as zero rows and is passed over.
            int rows = window is not null && reel < window.Count ? window[reel].Count : 0;
            for (int row = 0; row < rows; row++)
            {
                if (machine.GetResultSymbol(reel, row) is not { } symbol)
                {
                    continue;
                }
                if (symbol.symbol_id == data.scatterId)
                {
                    wait = symbol.GetAnimationDuration(symbol.GetAniWin1);
                    symbol.SetAnimation(symbol.GetAniWin1, false);
                    symbol.Light();
                }
                else
                {
                    // Other symbols drop their win effects, so that only the scatters stand out.
                    symbol.HideWildWinEffect();
                    symbol.ShowHighMiddleSymbolFx(false, true);
                }
            }
        }
        SlotSoundManager.Instance?.PlaySFX(ScatterHit, false, 1f, false, 10f);
        DoneAfter(state, wait);
    }, skippable: true);

    /// <summary>Every win at once: each win cell's symbol (in free spins the overlay wild over it) lit over the frame, playing its win; returns how long (at least 1.333 s).</summary>
    public float WinAllSymbolAni_Esparon()
    {
        var machine = Machine;
        if (machine is not null && SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            // Dimming has to come before the loop, because Animate lights each winning symbol
            // again.
            machine.AllSymbolDimmed();
        }
        float time = LeastWinSeconds;
        var wins = Results?.listWinWindowInfoData;
        if (machine is null || wins is null)
        {
            return time;
        }
        bool free = Spin is { freespin_flag: true };
        foreach (var win in wins)
        {
            foreach (var cell in win.listCell)
            {
                var symbol = machine.GetResultSymbolCell(cell);
                if (free && symbol is not null && (symbol.FreeSpinWildFake || symbol.symbol_id == Consts_Esparon.SYMBOL_WILD))
                {
                    // The overlay wild covers the reel symbol in this cell, so it is animated
                    // instead; a cell without one is skipped below.
                    symbol = machine.GetSymbolTrim_Wild(cell);
                    if (SlotManager_Esparon.IsGooeyChiliWild)
                    {
                        symbol?.ShowWildStopEffect();
                    }
                }
                if (symbol is null)
                {
                    continue;
                }
                // The longest animation wins: 0.9 s and 2.1 s give 2.1 s, while 0.9 s alone gives
                // 1.333 s.
                time = Math.Max(time, Animate(symbol, all: true));
            }
        }
        return time;
    }

    /// <summary>Win entry <paramref name="index"/> alone, with its bottom-bar text; 0 past the last.</summary>
    public float WinSymbolPaylineByOrder_Esparon(int index)
    {
        var machine = Machine;
        if (machine is not null && SlotClientDataManager.Get().winSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        var wins = Results?.listWinWindowInfoData;
        if (machine is null || wins is null || index >= wins.Count)
        {
            return 0f;
        }
        var win = wins[index];
        UpdateBottomUIEachSymbol(win);
        float time = LeastWinSeconds;
        foreach (var cell in win.listCell)
        {
            if (machine.GetResultSymbolCell(cell) is { } symbol)
            {
                time = Math.Max(time, Animate(symbol, all: false));
            }
        }
        return time;
    }

    /// <summary>"count SYMBOL (n ways) = amount" of one symbol's ways, under the spin's win.</summary>
    public void UpdateBottomUIEachSymbol(WinWindowInfoData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var all = Results?.slotResultData.spinResult?.spinInfo?.listWinPayLineAll;
        if (all is null)
        {
            return;
        }
        int n = 0;
        int count = 0;
        long amount = 0;
        foreach (var win in all)
        {
            if (win is null || win.Symbol != entry.symbolId)
            {
                continue;
            }
            if (n == 0)
            {
                count = win.Num;
            }
            n++;
            amount += win.Earning;
        }
        // With no matching entry the bar keeps its current text.
        if (n == 0)
        {
            return;
        }
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(Results!.creditChange), BottomText(count, entry.symbolId, n, amount));
    }

    public static string BottomText(int count, int symbolId, int ways, long amount) =>
        SlotStringUtil.WaysWinLine(count, Consts_Esparon.GetNameSymbol(symbolId), ways, amount);

    /// <summary>
    /// Endless by design, so whoever starts it relies on the routine being stopped from outside.
    /// With isAll set, index and maxCount are ignored.
    /// </summary>
    public IEnumerator WinSymbolPaylineRepeate_Esparon(int index, int maxCount, bool isAll)
    {
        while (true)
        {
            if (isAll)
            {
                symbolWinAniTime = WinAllSymbolAni_Esparon();
                yield return SlotCommonCallback.WaitForSecond(symbolWinAniTime);
                continue;
            }
            float t = WinSymbolPaylineByOrder_Esparon(index);
            index++;
            yield return SlotCommonCallback.WaitForSecond(t);
            SymbolWinExtraSetting(null!);
            // The index has already moved on, so with maxCount 2 the order is entry 0, entry 1,
            // the extra pause, then entry 0 again.
            if (index >= maxCount)
            {
                if (SlotClientDataManager.Get().winSymbolDimmedUse)
                {
                    Machine?.AllSymbolLight();
                }
                index = 0;
                yield return SlotCommonCallback.WaitForSecond(SlotClientDataManager.Get().winIndividualDelayTime);
            }
        }
    }

    /// <summary>
    /// The symbol is raised and lit even when it lacks the win animation; the 0 returned then
    /// leaves the caller's minimum time standing. The all flag also shows the one-shot effect
    /// nodes, not just the looping ones.
    /// </summary>
    private static float Animate(Symbol_Esparon symbol, bool all)
    {
        symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
        symbol.Light();
        string name = symbol.GetAniWinName;
        if (!symbol.HasAnimation(name))
        {
            return 0f;
        }
        symbol.SetAnimation(name, false);
        symbol.ShowHighMiddleSymbolFx(true, all);
        return symbol.GetAnimationDuration(name);
    }

    /// <summary>
    /// Falls back to the general reel tree when the current machine is absent or not Esparon's.
    /// </summary>
    private State ReelSpin() => Machine is { } machine ? machine.GetSpinState() : ReelSpinTree();

    private static ReelMachine_Esparon? Machine => SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Esparon;

    private static PopFreeSpin_Esparon? Popup() => SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Esparon>(PopupName);
}

using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>The base game's tree, its states and the all-wins displays.</summary>
public sealed partial class SubGameStateManager_Glimmerdeep
{
    /// <summary>
    /// A base spin. 0: the reels and the bottom text; 1: a skippable wait; 2: the first win display and the big-win
    /// popup, with the win count and the spin button (each a group of its own behind the popup on a big win); then the
    /// symbols' play-out, the win delay, the line cycle; the scatter win (when there is one), the bonus chests (when the
    /// bonus game comes next); the limit dialog, what follows, and the end delay.
    /// </summary>
    public SequencialState GetBaseGameState()
    {
        var data = SlotClientDataManager.Get();
        bool big = Results is { IsBigWin: true };
        return SpinTree(big,
            [
                [CurrentSpinState(), SpinBottomUITextState()],
                [DelayTimeState(this, data.reelStopAfterWaitTime)],
                [AllDrawPayLineState_Glimmerdeep_BaseSpin(), BaseBigWinCheckState_Glimmerdeep()],
            ],
            State_WinBaseBottomUIText_Glimmerdeep(), SpinButtonEnableState_Glimmerdeep(),
            SymbolAniCheckState_Glimmerdeep(), WinDelayState(), DrawPayLineSequenceState_Glimmerdeep(),
            ScatterWin ? ScatterWinEffectState() : null, NextIsBonus ? State_BonusWinEffect() : null,
            CheckLimitCoinState(), GetNextSubGameStart_Base(), SpinEndDelayState());
    }

    /// <summary>
    /// The first win display (skippable): none without a win besides scatters and chests; a big win that neither awards
    /// free spins nor leads to the bonus game starts the endless all-wins cycle; otherwise one pass without scatters and
    /// chests. Lasts that pass (the turbo time in turbo spin), at least half a second.
    /// </summary>
    public State AllDrawPayLineState_Glimmerdeep_BaseSpin() => Make(state =>
    {
        if (GlimmerResults is not { WinCheckWithOutSctterAndBonus: true } results)
        {
            state.setDone();
            return;
        }
        if (Spin is not { freespin_flag: true })
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        }
        float t;
        if (results.IsBigWin && !ScatterWin && !NextIsBonus)
        {
            StopSymbolWinAniRoutine();
            StartWinRoutine(WinSymbolPaylineRepeate_Glimmerdeep(0, 0, true));
            t = 0f;
        }
        else
        {
            t = WinAllSymbolAniWithOutScatter();
        }
        if (Spin is { turbospin_flag: true })
        {
            t = SlotClientDataManager.Get().turboSkipAniDuration;
        }
        DoneAfter(state, MathF.Max(t, LeastWinShowTime));
    }, skippable: true);

    /// <summary>
    /// The big-win popup of a base spin that neither starts free spins nor the bonus game; ends when its effect ends
    /// (the coin effect then, the popup hidden a moment later). Without the popup it ends at once.
    /// </summary>
    public State BaseBigWinCheckState_Glimmerdeep() => BaseBigWinCheckState(() => GlimmerRules is { StartBonusModeFromBaseSpin: true });

    /// <summary>
    /// The base win's count (skippable): the bottom bar counts at once and the top bar 2 s later on a big win (at once
    /// otherwise), whose end ends the state; without a win the bar shows the plain digits. A skip before the top count
    /// began shows the credit as a cut-short count does.
    /// </summary>
    public State State_WinBaseBottomUIText_Glimmerdeep() => WinBaseBottomUITextState(countsTopWhenFreeSpinsStart: true);

    /// <summary>
    /// The spin button back after its delay (the manager waiting, the spin state at rest); at once and without it in
    /// free, auto or turbo spin, when free spins start, with a limit notice pending, or when the bonus game comes next.
    /// </summary>
    public State SpinButtonEnableState_Glimmerdeep() => SpinButtonEnableState(() => NextIsBonus);

    /// <summary>
    /// After a big win that does not start free spins (or in the bonus game), unless in auto spin before its last round
    /// or held turbo: the all-wins cycle stops, its animation plays out, the lines go and every symbol is lit (skippable).
    /// </summary>
    public State SymbolAniCheckState_Glimmerdeep() => PlayOutAllWinsState(() =>
        Results is { IsBigWin: true } && !(Rules is { StartFreeSpinMode: true } && !SlotRuleManager_Glimmerdeep.IsBonusGame)
        && Spin is { } spin && !(spin.autospin_flag && !spin.AutoSpinLastRound));

    /// <summary>
    /// The one-at-a-time line cycle, running on until the next spin stops it: not in auto spin before its last round,
    /// held turbo, free spins, a spin that starts free spins, a scatter win, or before the bonus game; ends at once (skippable).
    /// </summary>
    public State DrawPayLineSequenceState_Glimmerdeep() => LineCycleState(() => ScatterWin || NextIsBonus, WinSymbolPaylineRepeate);

    /// <summary>The scatter win (skippable): each scatter of the wins over the frame playing "win", the hit sound; lasts the longest "win", at least half a second.</summary>
    public override State ScatterWinEffectState() => Make(state =>
    {
        var results = Results;
        var machine = ReelMachine;
        if (results is null || !ScatterWin || machine is null)
        {
            state.setDone();
            return;
        }
        DimAndRaise();
        int scatter = SlotClientDataManager.Get().scatterId;
        float t = LeastWinShowTime;
        foreach (var win in results.listWinWindowInfoData)
        {
            if (win.symbolId != scatter)
            {
                continue;
            }
            foreach (var cell in win.listCell)
            {
                if (cell.col < machine.reelControllList.Count && machine.GetSymbolTrim(cell) is { } symbol)
                {
                    t = PlayFeatureSymbol(symbol, t);
                }
            }
        }
        SlotManager_Glimmerdeep.PlaySound(Spin is { freespin_flag: true } ? "EffectSymbolFreespinsScatterHit" : "EffectSymbolScatterHit");
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>The bonus chests before the bonus game (skippable): each over the frame playing "win", the hit sound; lasts the longest "win", at least half a second.</summary>
    public State State_BonusWinEffect() => Make(state =>
    {
        DimAndRaise();
        float t = LeastWinShowTime;
        if (ReelMachine is { } machine && GlimmerResults is { } results)
        {
            foreach (var cell in results.ListBonusCell)
            {
                if (machine.GetSymbolTrim(cell) is { } symbol)
                {
                    t = PlayFeatureSymbol(symbol, t);
                }
            }
        }
        SlotManager_Glimmerdeep.PlaySound("EffectSymbolBonusHit");
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>The next spin starts clean: the old winning coin and the all-wins time 0, the last presentation cleared.</summary>
    public State SpinReadyState_Glimmerdeep() => Make(state =>
    {
        GlimmerResults?.SetOldWinningCoin(0);
        symbolWinAniTime = 0f;
        ClearState();
        state.setDone();
    });

    /// <summary>
    /// What follows a base spin, by the coming sub-game: nothing for "base"; the bonus game's entry (the free-spin
    /// flag on from now, so the spin button, the line cycle and the win label stay off); the free spins' entry.
    /// </summary>
    public SequencialState GetNextSubGameStart_Base()
    {
        var sequence = new SequencialState();
        var key = Rules?.nextSlotSubGameKey;
        if (key == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS)
        {
            if (Spin is { } spin)
            {
                spin.FreeSpinFlag = true;
            }
            sequence.insert(0, GetBonusGameStartState());
            sequence.insert(1, Sequence_WheelBonusSpinStart());
            sequence.insert(1, Sequence_WheelBonusSpin());
            sequence.insert(2, State_ReadyToBonusGame());
        }
        else if (key == SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            sequence.insert(0, GetFreeSpinStartState());
            sequence.insert(1, State_ReadyToFreeSpin());
            sequence.insert(1, Sequence_WheelFreeSpinStart());
            sequence.insert(1, Sequence_WheelFreeSpin());
            sequence.insert(2, SpinReadyState_Glimmerdeep());
        }
        return sequence;
    }

    /// <summary>One pass over every win: each cell's symbol lifted, "win" once, lit, boxed; each entry's line; the longest "win", at least half a second.</summary>
    public float WinAllSymbolAni_Glimmerdeep() => WinAllSymbolPass(skipFeatureSymbols: false);

    /// <summary>The same pass without the scatter and bonus-chest entries.</summary>
    public float WinAllSymbolAniWithOutScatter() => WinAllSymbolPass(skipFeatureSymbols: true);

    private float WinAllSymbolPass(bool skipFeatureSymbols)
    {
        DimAndRaise();
        var wins = Results?.listWinWindowInfoData;
        if (wins is null || wins.Count == 0 || ReelMachine is not { } machine)
        {
            return LeastWinShowTime;
        }
        bool overLine = SlotClientDataManager.Get().isWinAllSymbolOverLine;
        float t = LeastWinShowTime;
        foreach (var win in wins)
        {
            if (skipFeatureSymbols && win.symbolId is Consts_Glimmerdeep.SYMBOL_SCATTER or Consts_Glimmerdeep.SYMBOL_BONUS)
            {
                continue;
            }
            t = PresentEntry(machine, win, t, overLine, isAll: true, free: false);
        }
        return t;
    }

    /// <summary>
    /// The endless win cycle: with <paramref name="isAll"/> every pass the all-wins display (its time kept); otherwise
    /// the entries one at a time from <paramref name="index"/>, then the symbols lit (when dimmed) and a pause.
    /// </summary>
    public IEnumerator WinSymbolPaylineRepeate_Glimmerdeep(int index, int maxCount, bool isAll)
    {
        while (true)
        {
            if (isAll)
            {
                symbolWinAniTime = WinAllSymbolAni_Glimmerdeep();
                yield return SlotCommonCallback.WaitForSecond(symbolWinAniTime);
                continue;
            }
            float t = WinSymbolPaylineByOrder(index);
            index++;
            yield return SlotCommonCallback.WaitForSecond(t);
            if (index < maxCount)
            {
                continue;
            }
            if (SlotClientDataManager.Get().winSymbolDimmedUse)
            {
                ReelMachine?.AllSymbolLight();
            }
            index = 0;
            yield return SlotCommonCallback.WaitForSecond(SlotClientDataManager.Get().winIndividualDelayTime);
        }
    }

    /// <summary>The endless all-wins cycle without scatters and chests, its time kept.</summary>
    public IEnumerator ProcessWinAllSymbolAniWithOutScatter()
    {
        while (true)
        {
            symbolWinAniTime = WinAllSymbolAniWithOutScatter();
            yield return SlotCommonCallback.WaitForSecond(symbolWinAniTime);
        }
    }
}

using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the newer-generation spin-sequence builders: the base game's tree in the order the generation composes
/// it (<see cref="Sequence_BaseSpinOf"/>) and the states it is made of, the entry into free spins
/// (<see cref="Sequence_NextFreeSpinStart"/>), the extra-spin popup and the return to the base game
/// (<see cref="Sequence_NextBaseSpin"/>), and the win presentation a theme's cells go through. The result, its
/// tier and the next sub-game are read when a tree is built; the player's flags (auto, turbo, free) when a state
/// starts. A theme gives its two trees and the hooks where it differs.
/// </summary>
public abstract partial class SubGameStateManager_NewGeneration : SubGameStateManager_Base, ISpinSequences
{
    /// <summary>The theme's free-spin popup.</summary>
    public const string PopFreeSpinName = "PopFreeSpin";

    /// <summary>The time a free-spin start waits beside the count update.</summary>
    public const float FreeSpinStartPause = 1f;

    /// <summary>The base game's tree of one spin.</summary>
    public abstract SequencialState Sequence_BaseSpin();

    /// <summary>A free spin's tree.</summary>
    public abstract SequencialState Sequence_FreeSpin();

    /// <summary>The theme's slot manager.</summary>
    protected static SlotManager_NewGeneration? Manager => SlotManager_Base.Instance as SlotManager_NewGeneration;

    /// <summary>The base game's reel machine.</summary>
    protected static ReelMachine_NewGeneration? BaseMachine => SlotManager_Base.Instance?.reel_machine_base as ReelMachine_NewGeneration;

    /// <summary>The free spins' reel machine.</summary>
    protected static ReelMachine_NewGeneration? FreeMachine => SlotManager_Base.Instance?.reel_machine_freeSpin as ReelMachine_NewGeneration;

    /// <summary>The result is a big win that does not start free spins (the trees give it steps of their own).</summary>
    protected static bool BigWinWithoutFreeSpins => Results is { IsBigWin: true } && Rules is not { StartFreeSpinMode: true };

    /// <summary>
    /// The base game's tree as the generation orders it. 0: <paramref name="reels"/> and the bottom text;
    /// <paramref name="afterReels"/> (when given) takes order 1 and moves the rest on by one; then the skippable
    /// wait; the pay lines with the big-win popup, the win text and the spin button (the last two each a step of
    /// their own after the popup on a big win without free spins); the all-wins check; the win delay;
    /// <paramref name="limitReached"/>; the line cycle; <paramref name="scatter"/>; the free-spin start; the limit
    /// dialog; <paramref name="endDelay"/> (the engine's end delay when none is given).
    /// </summary>
    protected SequencialState Sequence_BaseSpinOf(State reels, State? afterReels = null, State? limitReached = null, State? scatter = null, State? endDelay = null)
    {
        ArgumentNullException.ThrowIfNull(reels);
        State[] first = [reels, SpinBottomUITextState()];
        State[] wait = [DelayTimeState(this, SlotClientDataManager.Get().reelStopAfterWaitTime)];
        State[] payLines = [State_DrawPayLine(), State_PopBigWin()];
        return SpinTree(BigWinWithoutFreeSpins, afterReels is null ? [first, wait, payLines] : [first, [afterReels], wait, payLines],
            State_WinBaseBottomUIText(), State_SpinButtonEnable(),
            SymbolAniCheckStateForAuto(), WinDelayState(), limitReached, State_DrawPayLineRepeate(), scatter, Sequence_NextFreeSpinStart(),
            CheckLimitCoinState(), endDelay ?? SpinEndDelayState());
    }

    /// <summary>A plain wait (not skippable) of <paramref name="delayTime"/> seconds of game time.</summary>
    public State State_DelayNext(float delayTime) => Make(state => DoneAfter(state, delayTime));

    /// <summary>
    /// The first display of the wins (skippable): none without a win (nor, where <see cref="LoneScatterShowsNothing"/>,
    /// when the only win entry is the free-spin award); a big win that is not a scatter win starts the all-wins
    /// cycle and the state ends at once; otherwise the all-wins display plays once and the state lasts as long
    /// (in turbo spin the turbo time instead).
    /// </summary>
    public State State_DrawPayLine() => Make(state =>
    {
        var results = Results;
        if (results is null || !results.WinCheck || (LoneScatterShowsNothing && results.IsScatterWinCheck() && WinLineCount(results) == 1))
        {
            state.setDone();
            return;
        }
        float t;
        if (results.IsBigWin && !results.IsScatterWinCheck())
        {
            StartWinRoutine(WinCycle(0, 0, true));
            t = 0f;
        }
        else
        {
            t = WinAllSymbolPlayAni();
        }
        if (Spin is { turbospin_flag: true })
        {
            t = SlotClientDataManager.Get().turboSkipAniDuration;
        }
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>A win whose only entry is the free-spin award draws nothing in <see cref="State_DrawPayLine"/>; off in the base.</summary>
    protected virtual bool LoneScatterShowsNothing => false;

    /// <summary>The base game's big-win popup (not when free spins start now); ends when the popup's effect ends.</summary>
    public State State_PopBigWin() => BaseBigWinCheckState();

    /// <summary>The base game's win count-up (skippable), the engine's.</summary>
    public State State_WinBaseBottomUIText() => WinBaseBottomUITextState();

    /// <summary>The spin button back after its delay, the engine's.</summary>
    public State State_SpinButtonEnable() => SpinButtonEnableState();

    /// <summary>
    /// After a big win that does not start free spins (unless turbo is held by touch): the all-wins cycle stops, the
    /// rest of its animation plays out, the lines go and every symbol is lit (skippable).
    /// </summary>
    public State SymbolAniCheckStateForAuto() => PlayOutAllWinsState(() => BigWinWithoutFreeSpins && Spin is not null);

    /// <summary>
    /// Starts the one-at-a-time win cycle, which runs on into the rest until the next spin stops it (not during
    /// auto spin but its last spin, held turbo, free spins or when free spins start now); ends at once (skippable).
    /// </summary>
    public State State_DrawPayLineRepeate() => LineCycleState(static () => false, WinCycle);

    /// <summary>
    /// A free spin's wins (skippable): none without a win or when the only entry is the free-spin award; otherwise
    /// the display <paramref name="cycle"/> makes starts and the state ends a frame later, the display running on.
    /// </summary>
    public State FreeSpinWinsState(Func<IEnumerator> cycle)
    {
        ArgumentNullException.ThrowIfNull(cycle);
        return Make(state =>
        {
            if (!ShowsWins(Results))
            {
                state.setDone();
                return;
            }
            StartWinRoutine(cycle());
            DoneAfter(state, 0f);
        }, skippable: true);
    }

    /// <summary>
    /// When the spin awarded free spins (skippable): every symbol dimmed when the client data says so, each visible
    /// scatter of the machine in use lit playing "win" once (<see cref="OnScatterWin"/> first); the state lasts
    /// the last scatter's "win" plus 0.2 s (0.5 s without one), with <see cref="OnScatterWinStart"/> as it begins.
    /// </summary>
    public State State_ScatterWinEffectStat() => Make(state =>
    {
        var results = Results;
        var machine = ReelMachine;
        if (!ScatterWinBegins(state, results, machine))
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        BeforeScatterWin();
        float t = LeastWinShowTime;
        for (int col = 0; col < machine.reelControllList.Count; col++)
        {
            for (int row = 0; row < data.visibleRow; row++)
            {
                if (machine.GetSymbolTrim(col, row) is { } symbol && symbol.symbol_id == data.scatterId)
                {
                    OnScatterWin(symbol);
                    symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                    symbol.Light();
                    t = symbol.GetAnimationDuration(Consts_Common.MOTION_WIN) + 0.2f;
                }
            }
        }
        OnScatterWinStart();
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>Before the scatters of a scatter win play: nothing in the base.</summary>
    protected virtual void BeforeScatterWin()
    {
    }

    /// <summary>A scatter of a scatter win about to play "win": nothing in the base.</summary>
    protected virtual void OnScatterWin(Symbol symbol)
    {
    }

    /// <summary>The scatters of a scatter win play: nothing in the base.</summary>
    protected virtual void OnScatterWinStart()
    {
    }

    /// <summary>The win cycle of the machine in use: the theme's all-wins pass or one entry at a time, until stopped.</summary>
    protected virtual IEnumerator WinCycle(int index, int maxCount, bool isAll) => WinCycleOf(index, maxCount, isAll, false);

    /// <summary>
    /// The win cycle, until stopped: every pass the theme's all-wins display (<paramref name="isAll"/>, its time kept
    /// as the all-wins time) or the next entry; after the last entry the symbols lit again when the client data dims
    /// them, <see cref="OnCycleRound"/>, then the pause before the first entry comes again.
    /// </summary>
    protected IEnumerator WinCycleOf(int index, int maxCount, bool isAll, bool free)
    {
        while (true)
        {
            float t;
            if (isAll)
            {
                t = free ? WinAllSymbolAniFree() : WinAllSymbolAni_Repeat();
                symbolWinAniTime = t;
            }
            else
            {
                t = free ? WinSymbolPaylineByOrderFree(index) : WinSymbolPaylineByOrder_Entry(index);
                index++;
            }
            yield return SlotCommonCallback.WaitForSecond(t);
            if (isAll)
            {
                continue;
            }
            OnCycleStep();
            if (index < maxCount)
            {
                continue;
            }
            if (SlotClientDataManager.Get().winSymbolDimmedUse)
            {
                ReelMachine?.AllSymbolLight();
            }
            OnCycleRound();
            index = 0;
            yield return SlotCommonCallback.WaitForSecond(SlotClientDataManager.Get().winIndividualDelayTime);
        }
    }

    /// <summary>After each entry of the one-at-a-time cycle: nothing in the base.</summary>
    protected virtual void OnCycleStep()
    {
    }

    /// <summary>After the last entry of the one-at-a-time cycle: nothing in the base.</summary>
    protected virtual void OnCycleRound()
    {
    }
}

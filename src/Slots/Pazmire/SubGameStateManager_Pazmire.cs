using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's spin trees. The base game: the reels, the mystery boxes opening, the wins with the big-win popup, the
/// count-ups and the line cycle, the limit notice, the scatters' hit and the free-spin entry, whose last step turns
/// the scatters into walking wilds. A free spin: the reels, the mystery boxes, the wins (a walking wild plays where
/// a win runs through its cell), the walk of the characters onto this spin's scatters, a retrigger's popup and, on
/// the last spin, the return to the base game showing the last free board with its wild dummies. The walking
/// itself is in the partial file of the walk.
/// </summary>
public sealed partial class SubGameStateManager_Pazmire : SubGameStateManager_NewGeneration
{
    private readonly Func<bool> _transitionOff;

    public SubGameStateManager_Pazmire()
    {
        _transitionOff = () => TransitionFreeGO is null || !TransitionFreeGO.ActiveSelf;
    }

    public static SubGameStateManager_Pazmire? GetInstance() => Instance as SubGameStateManager_Pazmire;

    protected override string? TransitionFreePath => Consts_Pazmire.TransitionPath;

    private static ConfigData_Pazmire Config => SlotClientDataManager_Pazmire.Config;

    private static WildPazmManager? Characters => SM_Pazmire.Instance?.WildPazmControl;

    private static ReelMachine_Pazmire? Active => SM_Pazmire.Instance?.ReelMachine_Active;

    /// <summary>
    /// By order (k = 6 on a big win without free spins, else 4): 0 the base reels and the bottom text; 1 the mystery
    /// boxes; 2 the wait; 3 the pay lines and the big-win popup; k - 1 the spin button; k the all-wins check; then
    /// the win delay, the limit notice, the line cycle, the scatters' hit, the free-spin entry, the limit dialog and
    /// the end delay.
    /// </summary>
    public override SequencialState Sequence_BaseSpin() =>
        Sequence_BaseSpinOf(SM_Pazmire.Instance?.ReelMachine_Base?.Sequence_Spin() ?? new SequencialState(),
            afterReels: Sequence_MysterySymbol(), limitReached: State_LimitReached(), scatter: State_ScatterWinEffectStat(),
            endDelay: SpinEndDelayState_Pazmire());

    /// <summary>
    /// By order: 0 the free reels and the bottom text; 1 the mystery boxes; 2 a plain wait; 3 the wins and their
    /// count; 4 the end of the win display; 5 the low symbols' effects off and the walk; 6 the limit notice; 7 a
    /// retrigger's popup and every hidden symbol shown again; 8 the win delay; 9 the return to the base game; 10 the
    /// limit dialog; 11 the end delay.
    /// </summary>
    public override SequencialState Sequence_FreeSpin()
    {
        var tree = new SequencialState();
        tree.insert(0, SM_Pazmire.Instance?.ReelMachine_Free?.Sequence_Spin() ?? new SequencialState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, Sequence_MysterySymbol());
        tree.insert(2, State_DelayNext(SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(3, State_DrawPayLineFreeSpin());
        tree.insert(3, WinFreeBottomUITextState());
        tree.insert(4, State_StopDrawPayLineStateFreeSpin());
        tree.insert(5, State_AllOffEffect());
        tree.insert(5, Sequence_WildMultiplierEffect());
        tree.insert(6, State_LimitReached());
        tree.insert(7, State_CheckExtraFreeSpinPop());
        tree.insert(7, State_CheckActiveSymbol());
        tree.insert(8, WinDelayState());
        tree.insert(9, Sequence_NextBaseSpin());
        tree.insert(10, CheckLimitCoinState());
        tree.insert(11, SpinEndDelayState_Pazmire());
        return tree;
    }

    /// <summary>When the result shows a mystery: the boxes open, then a pause; empty otherwise.</summary>
    public SequencialState Sequence_MysterySymbol()
    {
        var sequence = new SequencialState();
        if (SlotResultManager_Pazmire.GetInstance()?.IsMystery() is { IsMystery: true })
        {
            sequence.insert(0, State_MysterySymbol());
            sequence.insert(1, State_DelayNext(Config.MysteryEnd_DelayTime));
        }
        return sequence;
    }

    /// <summary>Every box of the active board opens; ends after the reveal time.</summary>
    public State State_MysterySymbol() => Make(state =>
    {
        SM_Pazmire.Instance?.PlaySFXExtra(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolMysteryboxOpen);
        Active?.DirectionWinMystery();
        DoneAfter(state, Config.Mystery_DirectionTime);
    });

    /// <summary>The notice of a spin that reached the machine's largest win; ends when it closes (at once without it or below the limit).</summary>
    public State State_LimitReached() => Make(state =>
    {
        long totalBet = Rules?.TotalBet ?? 0;
        long win = Spin is { freespin_flag: true } spin ? spin.freespin_total_winmoney : Results?.slotResultData.winningCoin ?? 0;
        if (Rules?.slotRuleData.GetIsLimitReached(totalBet, win) != true
            || SlotPopupManager.Instance?.GetPopup<PopLimitReached>(PopLimitReached.PopupName) is not { } popup)
        {
            state.setDone();
            return;
        }
        popup.OpenPopup(state.setDone);
    });

    /// <summary>
    /// The end delay (skippable): the auto-spin delay after a winless auto or free spin; when free spins start now,
    /// the theme's first-play delay; after it, the last free spin ends free-spin mode.
    /// </summary>
    public State SpinEndDelayState_Pazmire() => Make(state =>
    {
        float t = 0f;
        if ((Spin is { autospin_flag: true } || Spin is { freespin_flag: true }) && Results is not { WinCheck: true })
        {
            t = SlotClientDataManager.Get().autoSpinDelayTime;
        }
        if (Rules is { StartFreeSpinMode: true })
        {
            t = Config.freeSpinFirstPlayDelayTime;
        }
        After(t, () =>
        {
            if (Rules is { StartBaseSpinMode: true } && Spin is { } spin)
            {
                spin.FreeSpinFlag = false;
            }
            state.setDone();
        });
    }, skippable: true);

    /// <summary>The free-spin entry's own steps: the wait for the transition to end, then the scatters turn into walking wilds.</summary>
    protected override void AddFreeSpinStartSteps(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        sequence.insert(order, State_SetWaitUntil());
        sequence.insert(order + 1, State_ChangeScatterToWild());
    }

    /// <summary>Ends in the first frame the free-spin transition is off.</summary>
    public State State_SetWaitUntil() => Make(state =>
    {
        if (_transitionOff() || !Node.ActiveInHierarchy)
        {
            state.setDone();
            return;
        }
        StartRoutine(SlotCommonCallback.SetWaitUntil(_transitionOff, state.setDone));
    });

    /// <summary>
    /// On the free board every scatter plays "stop" and hides; a walking wild with this result's multiplier turns up
    /// on each of their cells, and each hidden scatter comes back showing the wild's picture; ends after the last
    /// character's change (half a second without a scatter).
    /// </summary>
    public State State_ChangeScatterToWild() => Make(state =>
    {
        if (SM_Pazmire.Instance?.ReelMachine_Free is { } free)
        {
            var scatters = free.GetSymbols(Consts_Pazmire.SCATTER);
            foreach (var scatter in scatters)
            {
                scatter.SetAnimation(Consts_Common.MOTION_STOP, false);
            }
            foreach (var scatter in scatters)
            {
                scatter.Node.SetActive(false);
            }
        }
        InitCreateWildPazm(Consts_Pazmire.SCATTER, false, OnScatterTurned, state.setDone);
    });

    private static void OnScatterTurned(Cell cell)
    {
        if (Active?.GetSymbolTrim(cell) is Symbol_Pazmire symbol)
        {
            symbol.ForcedChangeDummy(0);
        }
    }

    /// <summary>A free spin's wins (skippable): the all-wins cycle starts and the state ends a frame later; none without a win.</summary>
    public State State_DrawPayLineFreeSpin() => Make(state =>
    {
        if (Results is not { WinCheck: true })
        {
            state.setDone();
            return;
        }
        StopSymbolWinAniRoutine();
        StartWinRoutine(WinSymbolPaylineRepeate_PazmireFree(0, 0, true));
        DoneAfter(state, 0f);
    }, skippable: true);

    /// <summary>After a win: the cycle stops, the free board's animations play out, the characters lit, half a second more; ends.</summary>
    public State State_StopDrawPayLineStateFreeSpin() => FreeWinEndState(static () => Characters?.SetAllWildLight(), litBeforeWait: true);

    /// <summary>Every reel of the active board switches its low symbols' effects off; ends.</summary>
    public State State_AllOffEffect() => Make(state =>
    {
        Active?.OffAllEffectLowSymbol();
        state.setDone();
    });

    /// <summary>Every reel of the free board shows again the symbols it hid (the wilds that took an eaten scatter's place); ends.</summary>
    public State State_CheckActiveSymbol() => Make(state =>
    {
        SM_Pazmire.Instance?.ReelMachine_Free?.CheckActiveSymbol();
        state.setDone();
    });

    /// <summary>The return's own step: the base board takes the last free board, its wilds shown as wild dummies with their multipliers.</summary>
    protected override void AddReturnSteps(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        sequence.insert(order, State_ChangeToSameSymbolFree());
    }

    /// <summary>Every base reel takes its padded result column, the visible wilds as wild dummies, and shows their multipliers; ends.</summary>
    public State State_ChangeToSameSymbolFree() => Make(state =>
    {
        var columns = Results?.slotResultData.spinResult?.spinInfo?.windowModify;
        if (columns is not null && SM_Pazmire.Instance?.ReelMachine_Base is { } machine)
        {
            for (int i = 0; i < machine.reelControllList.Count && i < columns.Count; i++)
            {
                var column = new List<int>(columns[i]);
                for (int j = 1; j < column.Count - 1; j++)
                {
                    if (column[j] == Consts_Pazmire.WILD)
                    {
                        column[j] = Consts_Pazmire.WILD_DUMMY;
                    }
                }
                if (machine.Reel<Reel_Pazmire>(i) is { } reel)
                {
                    reel.ChangeSameSymbol(column);
                    reel.SetWildMulti();
                }
            }
        }
        state.setDone();
    });

    protected override void CopyToFreeReel(Reel_NewGeneration reel, List<int> column) => (reel as Reel_Pazmire)?.ChangeSameSymbol(column);

    /// <summary>The characters back to their pool.</summary>
    protected override void OnReturnToBase() => Characters?.AllRestoreWild();

    /// <summary>The visible wild dummies of the base board play "win_1"; the longest, at least one second.</summary>
    protected override float FreeSpinEndCelebration() => LongestOnBaseReels<Reel_Pazmire>(static reel => reel.PlayWinWildSymbolTrim(), 1f);

    /// <summary>The free spins' all-wins cycle (a walking wild plays on its cell instead of the wild symbol).</summary>
    public IEnumerator WinSymbolPaylineRepeate_PazmireFree(int index, int maxCount, bool isAll) => WinCycleOf(index, maxCount, isAll, free: true);

    /// <summary>"4 CLOWN (6 ways) = 1,200": the ways of the entry's symbol.</summary>
    protected override string MakeEntryText(SlotResultManager results, WinWindowInfoData win) =>
        WaysEntryText(results, win, Consts_Pazmire.GetNameSymbol(win.symbolId));

    /// <summary>The free spins' display dims the characters with the symbols, and a way a wild stands in for sounds its hit.</summary>
    protected override void BeforeWinDisplay(bool free)
    {
        if (!free)
        {
            return;
        }
        Characters?.SetAllWildDimmed();
        if (SlotResultManager_Pazmire.GetInstance()?.IsWinHaveWild() == true)
        {
            SM_Pazmire.Instance?.PlaySFXExtra(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolWildHit);
        }
    }

    /// <summary>In free spins a wild's cell plays its character (when one stands there) and leaves the symbol alone.</summary>
    protected override bool PresentOwnCell(Symbol symbol, Cell cell, bool free)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (!free || symbol.symbol_id != Consts_Pazmire.WILD)
        {
            return false;
        }
        Characters?.PlayWinAnimation(cell.col, cell.row);
        return true;
    }

    /// <summary>After each entry of the one-at-a-time cycle the low symbols' effects go off.</summary>
    protected override void OnCycleStep() => Active?.OffAllEffectLowSymbol();

    /// <summary>After the last entry every reel's result depths come back without the overflow.</summary>
    protected override void OnCycleRound() => Active?.AllReelSetDepthResult(false);
}

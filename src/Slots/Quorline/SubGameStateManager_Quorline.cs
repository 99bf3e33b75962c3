using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's spin trees. The base game: the reels, the wins with the big-win popup, the count-ups and the line
/// cycle, the scatter award and the free-spin entry. A free spin: the reels, the sticky wilds of the wilds that
/// landed with a multiplier, the wins (a sticky wild plays where a win runs through its cell), a badge retrigger's
/// popup, and on the last spin the return to the base game with the total and the scatters celebrating.
/// </summary>
public sealed class SubGameStateManager_Quorline : SubGameStateManager_NewGeneration
{
    public static SubGameStateManager_Quorline? GetInstance() => Instance as SubGameStateManager_Quorline;

    protected override string? TransitionFreePath => Consts_Quorline.TransitionPath;

    private static FreeSpinWildManager_Quorline? Wilds => SM_Quorline.Instance?.WildFreeSpinControl;

    /// <summary>
    /// By order (O = 5 on a big win without free spins, else 3): 0 the base reels and the bottom text; 1 the wait;
    /// 2 the pay lines, the big-win popup and (O = 3) the win text; 3 (O = 5) the win text; O - 1 the spin button;
    /// O the all-wins check; O + 1 the win delay; O + 2 the line cycle; O + 3 the scatter award; O + 4 the free-spin
    /// entry; O + 5 the limit dialog; O + 6 the end delay.
    /// </summary>
    public override SequencialState Sequence_BaseSpin()
    {
        var machine = SM_Quorline.Instance?.ReelMachine_Base;
        return Sequence_BaseSpinOf(machine?.Sequence_Spin() ?? new SequencialState(), scatter: State_ScatterWinEffectStat());
    }

    /// <summary>
    /// By order: 0 the free reels and the bottom text; 1 a plain wait; 2 the sticky wilds; 3 the wins; 4 the win
    /// count; 5 the end of the win display; 6 a retrigger's popup; 7 the win delay; 8 the return to the base game;
    /// 9 the limit dialog; 10 and 11 the end delays.
    /// </summary>
    public override SequencialState Sequence_FreeSpin()
    {
        var data = SlotClientDataManager.Get();
        var machine = SM_Quorline.Instance?.ReelMachine_Free;
        var tree = new SequencialState();
        tree.insert(0, machine?.Sequence_Spin() ?? new SequencialState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, State_DelayNext(data.reelStopAfterWaitTime));
        tree.insert(2, Sequence_SetWildMultiplier());
        tree.insert(3, State_DrawPayLineFreeSpin());
        tree.insert(4, WinFreeBottomUITextState());
        tree.insert(5, State_StopDrawPayLineStateFreeSpin());
        tree.insert(6, State_CheckExtraFreeSpinPop());
        tree.insert(7, WinDelayState());
        tree.insert(8, Sequence_NextBaseSpin());
        tree.insert(9, CheckLimitCoinState());
        tree.insert(10, State_DelayNext());
        tree.insert(11, SpinEndDelayState());
        return tree;
    }

    /// <summary>A sticky wild on every cell of this spin with a wild multiplier that has none yet; ends.</summary>
    public SequencialState Sequence_SetWildMultiplier()
    {
        var sequence = new SequencialState();
        sequence.insert(0, Make(state =>
        {
            if (SlotResultManager_Quorline.GetInstance()?.ResultSpinInfo?.wildMultiTrim is { } multipliers)
            {
                Wilds?.SetWildFreeSpinSymbol(multipliers);
            }
            state.setDone();
        }));
        return sequence;
    }

    /// <summary>
    /// The free spin's wins (skippable): none without a win or when the only entry is the scatter award; otherwise
    /// the all-wins cycle starts and the state ends a frame later.
    /// </summary>
    public State State_DrawPayLineFreeSpin() => FreeSpinWinsState(() => WinSymbolPaylineRepeate_QuorlineFree(0, 0, true));

    /// <summary>After a win: the cycle stops, every symbol animation of the free board plays out, half a second more, the sticky wilds lit; ends.</summary>
    public State State_StopDrawPayLineStateFreeSpin() => FreeWinEndState(static () => Wilds?.SetAllWildLight());

    /// <summary>The free board takes the base board's column.</summary>
    protected override void CopyToFreeReel(Reel_NewGeneration reel, List<int> column) => (reel as Reel_Quorline)?.ChangeSymbolByBase(column);

    /// <summary>The sticky wilds back to their pool.</summary>
    protected override void OnReturnToBase() => Wilds?.AllRestoreWild();

    /// <summary>Every base reel's visible scatters play "win"; the longest, at least one second.</summary>
    protected override float FreeSpinEndCelebration() => LongestOnBaseReels<Reel_Quorline>(static reel => reel.PlayWinScatterSymbolTrim(), 1f);

    /// <summary>The free spins' all-wins cycle (a sticky wild plays on its cell instead of the wild symbol).</summary>
    public IEnumerator WinSymbolPaylineRepeate_QuorlineFree(int index, int maxCount, bool isAll) => WinCycleOf(index, maxCount, isAll, free: true);

    /// <summary>The free spins' display dims the sticky wilds with the symbols.</summary>
    protected override void BeforeWinDisplay(bool free)
    {
        if (free)
        {
            Wilds?.SetAllWildDimmed();
        }
    }

    /// <summary>In free spins a wild's cell lights and plays its sticky wild (when one stands there) and leaves the symbol alone.</summary>
    protected override bool PresentOwnCell(Symbol symbol, Cell cell, bool free)
    {
        if (!free || symbol.symbol_id != Consts_Quorline.WILD)
        {
            return false;
        }
        if (Wilds?.GetWildFreeSpin(cell.col, cell.row) is { } wild)
        {
            wild.Light();
            wild.PlayWinAnimation();
        }
        return true;
    }
}

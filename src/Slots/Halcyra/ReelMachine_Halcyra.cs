using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's reel machine (one on each play field): the placeholder's fall-out and wait, then for each drop phase the
/// reels' drop (staggered by reel for the first phase unless the player skipped) and the phase's wins: the winning
/// symbols flash and vanish with the hit sounds, 0.5 s later the marks and the round-win box's rows, 0.7 s later the
/// symbols go and the next phase falls in. After the last phase the scatter rows, and in free spins the multipliers of
/// the last window fly one by one to the round-win box, which then multiplies the round's win by their sum.
/// </summary>
public sealed class ReelMachine_Halcyra : TumblingReelMachine
{
    public const string RoundBoxName = "Halcyra_RoundWinBox";
    public const string RoundBoxResultSound = "EffectRoundBoxMultiplierResult";

    public HalcyraRoundWinBox? round_box;

    public override TumblingRoundWinBox? RoundBox => round_box;

    protected override bool MultipliersFly => FreeSpins;

    protected override void OnWake()
    {
        base.OnWake();
        round_box = Node.Find(RoundBoxName)?.GetComponent<HalcyraRoundWinBox>();
    }

    /// <summary>The symbol at a cell (row 0 at the bottom), or none.</summary>
    public Symbol_Halcyra? GetSymbol(int col, int row) => GetTumblingSymbol(col, row) as Symbol_Halcyra;

    public override SequencialState GetResultSpinState() => GetSpinState_Halcyra();

    /// <summary>
    /// The result spin: 0 the network check; for each phase i, 3i + 1 every reel's drop, 3i + 2 the phase's wins;
    /// then 3n the scatter rows, 3n + 1 the multipliers' flights, 3n + 2 their result.
    /// </summary>
    public SequencialState GetSpinState_Halcyra()
    {
        phase_index = 0;
        int n = Results?.TumblingInfo?.drop_phase ?? 0;
        var sequence = new SequencialState();
        sequence.insert(0, NetworkCheckState());
        float first = Manager is { spin_skip: true } ? 0f : Data.drop_reel_delay;
        for (int i = 0; i < n; i++)
        {
            sequence.insert(3 * i + 1, DropStates(i == 0 ? first : 0f));
            sequence.insert(3 * i + 2, WinEffectCheckState());
        }
        sequence.insert(3 * n, WinScatterEffectCheckState());
        sequence.insert(3 * n + 1, MultiplierCheckState());
        sequence.insert(3 * n + 2, MultiplierResultState());
        return sequence;
    }

    /// <summary>The wins of the current phase: vanish, sounds, marks and rows at 0.5 s, removal at 0.7 s; at once without wins.</summary>
    public State WinEffectCheckState() => Make(state =>
    {
        if (Results?.GetWinPayLineByWindowIndex(phase_index) is not { Count: > 0 } lines)
        {
            state.setDone();
            return;
        }
        WinSymbolHide(lines);
        WinSymbolSound();
        After(0.5f, () => ShowMarksAndRows(lines, SlotWinMarkManager_Halcyra.instance));
        After(0.7f, () =>
        {
            WinSymbolRemove(lines);
            phase_index++;
            state.setDone();
        });
    });

    /// <summary>Every symbol of each line's id starts to vanish, reel by reel.</summary>
    public void WinSymbolHide(List<WinPayLineData> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        foreach (var line in lines)
        {
            foreach (var controller in list_reel_controller)
            {
                (controller.tumbling_reel as Reel_Halcyra)?.HideSymbol(line.Symbol);
            }
        }
    }

    /// <summary>One multiplier: its hit motion, then (its "win" length and half a second later) its value flies to the box and adds to its sum.</summary>
    public override State MultiplierActionState(Cell cell) => MultiplierHitState<Symbol_Halcyra>(cell, (symbol, state) =>
    {
        float d = symbol.GetAnimationDuration(Consts_Halcyra.MOTION_WIN);
        symbol.StartMultiplierAnimation();
        After(d + 0.5f, () =>
        {
            symbol.VisibleWildMultiText(false);
            var box = round_box;
            Fly(SlotMultiplierManager_Halcyra.instance, symbol.Node.Position, box?.GetWinCoinPos ?? symbol.Node.Position, symbol.GetWildMultiText, () =>
            {
                box?.SetTotalWildMulti(symbol.wild_multi);
                state.setDone();
            });
        });
    });

    /// <summary>In free spins with a summed multiplier: 0.7 s later its sound and its move onto the total; the state lasts 1.2 s.</summary>
    public override State MultiplierResultState() => Make(state =>
    {
        if (!FreeSpins || round_box is not { total_multi: not 0 } box)
        {
            state.setDone();
            return;
        }
        After(0.7f, () =>
        {
            SlotSoundManager.Instance?.PlaySFX(RoundBoxResultSound);
            box.WildMultiAction();
        });
        After(1.2f, state.setDone);
    });
}

using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The reel machine of a tumbling theme: six reels of five rows that play a spin's drop phases. The placeholder spin
/// lets every reel's symbols fall out of the window and then waits for the result (the loading popup, a 15-second
/// time-out); the theme's result spin drops each phase's window in, shows, marks and removes the phase's winning
/// symbols, and after the last phase adds the scatter rows to the round-win box and flies the last window's
/// multipliers. The engine's reel list is gathered too, so its lighting, dimming and resting reach these reels;
/// the engine's look-up of a cell (<see cref="GetSymbolTrim(int, int)"/>) counts rows from the top as elsewhere.
/// </summary>
public abstract class TumblingReelMachine : ReelMachine_Base
{
    public const float TimeOutSeconds = 15f;
    public const float FlightSpeed = 15f;
    public const string HitVoiceSound = "EffectSymbolHitVoice";
    public const string AllHitResultSound = "EffectsymbolAllHitResult";
    public const string MultiplierHitSound = "EffectSymbolMultiplierHit";

    /// <summary>The reel controllers, in reel order.</summary>
    public readonly List<TumblingReelController> list_reel_controller = new();

    /// <summary>The drop phase whose wins are shown next.</summary>
    public int phase_index;

    private readonly List<TumblingSymbol> _winSymbols = new();

    public int GetPhaseIndex => phase_index;

    /// <summary>The round-win box of this machine, or none.</summary>
    public abstract TumblingRoundWinBox? RoundBox { get; }

    protected static TumblingSlotManager? Manager => SlotManager_Base.Instance as TumblingSlotManager;

    protected static TumblingResultManager? Results => SlotResultManager.Instance as TumblingResultManager;

    protected static TumblingClientData Data => SlotClientDataManager.Get() as TumblingClientData ?? new TumblingClientData();

    protected static bool FreeSpins => SlotSpinStateManager.instance is { freespin_flag: true };

    /// <summary>Creation hook: the engine's reel list, the tumbling controllers in reel order, the theme's parts.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        list_reel_controller.Clear();
        Node.GetComponentsInChildren(false, list_reel_controller);
    }

    public override void ResetReelMachine()
    {
    }

    /// <summary>The placeholder: the spin made ready, every reel's fall-out (reel k k x <c>drop_reel_delay</c> after the first), the wait for the result, the spin unskippable.</summary>
    public override SequencialState GetFakeSpinState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, SpinReadyState());
        var reels = new ConcurrentState();
        float delay = Data.drop_reel_delay;
        for (int i = 0; i < list_reel_controller.Count; i++)
        {
            if (list_reel_controller[i].GetFakeSpinState(i == 0 ? 0f : delay) is { } fallOut)
            {
                reels.insert(fallOut);
            }
        }
        sequence.insert(1, reels);
        sequence.insert(2, TimeOutCheck());
        sequence.insert(3, ChangeSpinState());
        return sequence;
    }

    /// <summary>The placeholder is over: the spin state becomes <see cref="SpinState.EXCEPTION_NOSKIPABLE"/>.</summary>
    public override State ChangeSpinState() => Do(static () =>
    {
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.EXCEPTION_NOSKIPABLE);
        if (Manager is { } manager)
        {
            manager.placeholder_waiting = false;
        }
    });

    /// <summary>The last spin's flags cleared, the round-win box emptied, the reels at their resting depths.</summary>
    public State SpinReadyState() => Do(() =>
    {
        if (Manager is { } manager)
        {
            manager.scatter_count = 0;
            manager.spin_skip = false;
        }
        if (Results is { } results)
        {
            results.is_result_data = false;
        }
        RoundBox?.Refresh();
        foreach (var controller in list_reel_controller)
        {
            controller.tumbling_reel.SetDepthResult(false);
        }
    });

    /// <summary>Waits for the result: at once when it is in; else the wait routine.</summary>
    public State TimeOutCheck()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (Results is { is_result_data: true } || !Node.ActiveInHierarchy)
            {
                state.setDone();
                return;
            }
            StartRoutine(TimeOutRoutine(state));
        });
        return state;
    }

    /// <summary>
    /// Once a frame: the result in ends the wait; otherwise the loading popup shows and the time runs; after 15 seconds
    /// the popup hides, the engine's time-out runs and the wait ends a frame later. A spin the engine's error road has
    /// made unable (a server error) ends the wait too: no result will come.
    /// </summary>
    public IEnumerator TimeOutRoutine(State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        float elapsed = 0f;
        while (true)
        {
            if (Results is { is_result_data: true } || SlotManager_Base.Instance is { is_spin_unable: true })
            {
                state.setDone();
                yield break;
            }
            if (!PopNeworkLoading.IsActive())
            {
                PopNeworkLoading.OpenLoadingPop();
            }
            elapsed += Time.DeltaTime;
            if (elapsed >= TimeOutSeconds)
            {
                PopNeworkLoading.HideLoadingPop();
                SlotManager_Base.Instance?.SpinTimeOut();
            }
            yield return SlotCommonCallback.WaitForEndOfFrame;
            if (elapsed >= TimeOutSeconds)
            {
                state.setDone();
                yield break;
            }
        }
    }

    /// <summary>A result sequence starts: the network flag cleared, the loading popup hidden.</summary>
    public State NetworkCheckState() => Do(static () =>
    {
        if (Manager is { } manager)
        {
            manager.retry_network = false;
        }
        PopNeworkLoading.HideLoadingPop();
    });

    /// <summary>Enough scatters on the last window (3 in free spins, 4 otherwise) add the scatter rows to the round-win box.</summary>
    public State WinScatterEffectCheckState() => Do(() =>
    {
        if (Results?.TumblingInfo is { } info && info.listScatterCell.Count >= (FreeSpins ? 3 : 4))
        {
            RoundBox?.ShowRoundInfoByScatter();
        }
    });

    /// <summary>The result spin: the phases dropped in and paid one after another, then the scatters and the multipliers.</summary>
    public abstract SequencialState GetResultSpinState();

    /// <summary>Multipliers fly on this spin (the theme's rule; a line win or a scatter win is always needed).</summary>
    protected abstract bool MultipliersFly { get; }

    /// <summary>
    /// The multipliers of the last window, one after another, reel by reel from the left and from the bottom up;
    /// an empty sequence unless they fly on this spin.
    /// </summary>
    public SequencialState MultiplierCheckState()
    {
        var sequence = new SequencialState();
        var results = Results;
        if (results?.TumblingInfo is not { } info || info.drop_phase == 0 || !MultipliersFly
            || (info.listWinPayLineAll.Count == 0 && info.listScatterBonus.Count == 0))
        {
            return sequence;
        }
        int order = 0;
        for (int reel = 0; reel < list_reel_controller.Count; reel++)
        {
            if (results.GetWilddMultiByReel(info.drop_phase - 1, reel) is not { } values)
            {
                continue;
            }
            values.Reverse();
            for (int row = 0; row < values.Count; row++)
            {
                if (values[row] != 0)
                {
                    sequence.insert(order++, MultiplierActionState(new Cell(reel, row)));
                }
            }
        }
        return sequence;
    }

    /// <summary>One multiplier's hit and flight.</summary>
    public abstract State MultiplierActionState(Cell cell);

    /// <summary>
    /// A multiplier's state as the themes begin it: it ends at once when no <typeparamref name="TSymbol"/> lies at
    /// <paramref name="cell"/>; otherwise the hit sound plays and <paramref name="hit"/> presents the symbol's
    /// multiplier and ends the state.
    /// </summary>
    public State MultiplierHitState<TSymbol>(Cell cell, Action<TSymbol, State> hit)
        where TSymbol : TumblingSymbol
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(hit);
        return Make(state =>
        {
            if (GetTumblingSymbol(cell.col, cell.row) is not TSymbol symbol)
            {
                state.setDone();
                return;
            }
            SlotSoundManager.Instance?.PlaySFX(MultiplierHitSound);
            hit(symbol, state);
        });
    }

    /// <summary>The flown multipliers applied to the round's win.</summary>
    public abstract State MultiplierResultState();

    /// <summary>The symbol at a cell (row 0 at the bottom), or none outside the reels or rows.</summary>
    public TumblingSymbol? GetTumblingSymbol(int col, int row) =>
        col >= 0 && col < list_reel_controller.Count ? list_reel_controller[col].tumbling_reel.GetTumblingSymbol(row) : null;

    /// <summary>The engine's look-up: visible row <paramref name="row"/> counted from the top.</summary>
    public override Symbol? GetSymbolTrim(int col, int row) => GetTumblingSymbol(col, TumblingSpinData.Rows - 1 - row);

    /// <summary>Every multiplier symbol back to its resting look.</summary>
    public virtual void RefreshMultiplier()
    {
        for (int col = 0; col < list_reel_controller.Count; col++)
        {
            for (int row = 0; row < TumblingSpinData.Rows; row++)
            {
                if (GetTumblingSymbol(col, row) is { symbol_id: TumblingSpinData.MultiplierId } multiplier)
                {
                    multiplier.RefreshMultiplier();
                }
            }
        }
    }

    /// <summary>The hit sounds of a phase: its voice when the machine has one, then the all-hit result of its parity.</summary>
    public void WinSymbolSound()
    {
        var sound = SlotSoundManager.Instance;
        if (sound is null)
        {
            return;
        }
        string voice = HitVoiceSound + phase_index.ToString(CultureInfo.InvariantCulture);
        if (sound.EnableSound(voice))
        {
            sound.PlaySFX(voice);
        }
        sound.PlaySFX(phase_index % 2 == 0 ? AllHitResultSound + "1" : AllHitResultSound + "2");
    }

    /// <summary>Every symbol of each line's id goes from every reel; those above fall in the next drop.</summary>
    public void WinSymbolRemove(List<WinPayLineData> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        foreach (var line in lines)
        {
            foreach (var controller in list_reel_controller)
            {
                controller.tumbling_reel.RemoveWinSymbol(line.Symbol);
            }
        }
    }

    /// <summary>The marks of the phase's wins over their cells, then the wins listed in the round-win box.</summary>
    protected void ShowMarksAndRows(List<WinPayLineData> lines, TumblingWinMarkManager? marks)
    {
        ArgumentNullException.ThrowIfNull(lines);
        if (Results is { } results && marks is not null)
        {
            var cells = results.GetWinMarkByWindowIndex(phase_index);
            for (int i = 0; i < cells.Count && i < lines.Count; i++)
            {
                if (GetTumblingSymbol(cells[i].col, cells[i].row) is { } symbol)
                {
                    marks.PlayWinMark(lines[i].Earning, symbol.Node.Position);
                }
            }
        }
        RoundBox?.ShowRoundInfoByPhase(phase_index);
    }

    /// <summary>Every symbol of <paramref name="symbolId"/> on every reel, into a reused list.</summary>
    protected List<TumblingSymbol> SymbolsOf(int symbolId)
    {
        _winSymbols.Clear();
        foreach (var controller in list_reel_controller)
        {
            foreach (var symbol in controller.tumbling_reel.GetSymbolList)
            {
                if (symbol.symbol_id == symbolId && symbol is TumblingSymbol tumbling)
                {
                    _winSymbols.Add(tumbling);
                }
            }
        }
        return _winSymbols;
    }

    /// <summary>Every controller's drop of a phase, together.</summary>
    protected ConcurrentState DropStates(float delay)
    {
        var reels = new ConcurrentState();
        foreach (var controller in list_reel_controller)
        {
            if (controller.GetDropState(delay) is { } drop)
            {
                reels.insert(drop);
            }
        }
        return reels;
    }

    /// <summary>Flies <paramref name="text"/> from a symbol's place to <paramref name="target"/>, then runs <paramref name="arrived"/>.</summary>
    protected static void Fly(TumblingMultiplierManager? flights, Vector3 from, Vector3 target, string text, Action arrived)
    {
        if (flights?.multiplier is not { } label)
        {
            arrived();
            return;
        }
        label.Init(from, target, FlightSpeed, text);
        label.PlayWildMultiEffect(arrived);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time on this machine (at once when hidden).</summary>
    protected void After(float seconds, Action action)
    {
        if (!Node.ActiveInHierarchy)
        {
            action();
            return;
        }
        StartRoutine(SlotCommonCallback.SetTimeout(action, seconds));
    }

    /// <summary>A state whose start runs <paramref name="work"/> and ends it.</summary>
    protected static State Do(Action work) => SubGameStates.Do(work);

    /// <summary>A state whose start runs <paramref name="begin"/> with the state, to end it now or later.</summary>
    protected static State Make(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}

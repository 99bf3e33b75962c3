using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale's spin trees: the base game (the reels until every result column stands, the feature-symbol win,
/// every win together, the count-up, the win delay, then the cycle of one symbol at a time) and the free spins
/// (the reels, the multiplier reveal, the feature-symbol win and the wins), with the free-spin start, retrigger
/// and end and the scatter award effect. The result is read when a tree is built, so the orders that depend on a
/// big win are fixed then.
/// </summary>
public sealed partial class SubGameStateManager_Dunvale : SubGameStateManager_Base
{
    public const string PopupName = "pop_freeSpinDunvale";
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Dunvale_FreeSpin_Transition";

    /// <summary>The total popup's line under the figure: {0} the round's spins.</summary>
    public static string TEXT_FREESPIN_RESULT => LocalizingManagerSlot.Get("slotmachine_dunvale_freespin_result");

    /// <summary>Reels the feature symbol's ways must cover for its own presentation.</summary>
    public int CountDunvaleOnlyDir = 5;

    /// <summary>The running end-of-free-spins scatter routine, or none.</summary>
    public Routine? ScatterRoutine
    {
        get => scatterRoutine;
        set => scatterRoutine = value;
    }

    /// <summary>The free-spin transition effect.</summary>
    public Node? BgTransitionFx => bgTransitionFx;

    public static SubGameStateManager_Dunvale? GetInstance() => Instance as SubGameStateManager_Dunvale;

    protected override void OnWake()
    {
        base.OnWake();
        CountDunvaleOnlyDir = SlotClientDataManager_Dunvale.Config.count_Dunvale_OnlyDir;
    }

    protected override string TransitionEffectPath => TransitionPath;

    public SequencialState Sequence_BaseGame()
    {
        var data = SlotClientDataManager.Get();
        return SpinTree(Results is { IsBigWin: true },
            [
                [SpinReels(), SpinBottomUITextState()],
                [DelayTimeState(this, data.reelStopAfterWaitTime)],
                [State_PlayOnlySymbolDunvale()],
                [State_PlayAllSymbol(), BaseBigWinCheckState()],
            ],
            WinBaseBottomUITextState(), SpinButtonEnableState(),
            State_WinDelayState(), State_EachPlaySymbol(), ScatterWinEffectState(), CheckLimitCoinState(), Sequence_NextStartSpin(), SpinEndDelayState());
    }

    public SequencialState Sequence_FreeSpinGame()
    {
        var tree = new SequencialState();
        tree.insert(0, SpinReels());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, new WaitSecondState(this, SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(2, Machine is { } machine ? machine.Sequence_AddFreeSpinWild() : new SequencialState());
        tree.insert(3, Sequence_FreeSpinDunvale());
        tree.insert(4, State_PlayAllSymbol());
        tree.insert(4, WinFreeBottomUITextState());
        tree.insert(5, ScatterWinEffectState());
        tree.insert(6, State_CheckExtraFreeSpinPop());
        tree.insert(7, WinDelayState());
        tree.insert(8, Sequence_NextStartFreeSpin());
        tree.insert(9, CheckLimitCoinState());
        tree.insert(10, SpinEndDelayState());
        return tree;
    }

    /// <summary>
    /// The scatter award effect (skippable): when the spin awarded free spins, every symbol dimmed and the
    /// scatters lit playing "win1", with the scatter sound; ends after the longest of them.
    /// </summary>
    public override State ScatterWinEffectState() => Make(state =>
    {
        var results = Results;
        var machine = ReelMachine;
        if (!ScatterWinBegins(state, results, machine, dimAlways: true))
        {
            return;
        }
        float t = Spin is { freespin_flag: true } ? FreeSpinScatterWin(machine) : BasicSpinScatterWin(machine);
        SlotManager_Dunvale.Play("EffectSymbolScatterHit");
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>Every scatter of the visible window celebrates; the seconds of the longest.</summary>
    public float FreeSpinScatterWin(ReelMachine_Base machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        float t = 0f;
        if (Results?.slotResultData.spinResult?.spinInfo is not { } view)
        {
            return t;
        }
        for (int reel = 0; reel < machine.reelControllList.Count && reel < view.windowTrim.Count; reel++)
        {
            for (int row = 0; row < view.windowTrim[reel].Count; row++)
            {
                if (view.windowTrim[reel][row] == Consts_Dunvale.SYMBOL_SCATTER)
                {
                    t = MathF.Max(t, CelebrateScatter(machine.GetSymbolTrim(reel, row)));
                }
            }
        }
        return t;
    }

    /// <summary>Every cell of the scatter win celebrates; the seconds of the longest.</summary>
    public float BasicSpinScatterWin(ReelMachine_Base machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        float t = 0f;
        int scatter = SlotClientDataManager.Get().scatterId;
        if (Results is not { } results)
        {
            return t;
        }
        foreach (var win in results.listWinWindowInfoData)
        {
            if (win.symbolId != scatter)
            {
                continue;
            }
            foreach (var cell in win.listCell)
            {
                if (cell.col < machine.reelControllList.Count)
                {
                    t = MathF.Max(t, CelebrateScatter(machine.GetSymbolTrim(cell)));
                }
            }
        }
        return t;
    }

    private static float CelebrateScatter(Symbol? symbol)
    {
        if (symbol is null)
        {
            return 0f;
        }
        symbol.Light();
        symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
        if (symbol is Symbol_Dunvale dunvale)
        {
            dunvale.PlayAnimation(Symbol_Dunvale.ANI_STATE.WIN1, false);
        }
        else
        {
            symbol.SetAnimation(Symbol_Dunvale.AniWin1, false);
        }
        return symbol.GetAnimationDuration(Symbol_Dunvale.AniWin1);
    }

    private State SpinReels() => Machine is { } machine ? machine.Sequence_SpinDunvale() : ReelSpinTree();

    private static ReelMachine_Dunvale? Machine => ReelMachine as ReelMachine_Dunvale;

    private static SlotResultManager_Dunvale? DunvaleResults => Results as SlotResultManager_Dunvale;

    private static PopFreeSpin_Dunvale? Popup() => SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Dunvale>(PopupName);
}

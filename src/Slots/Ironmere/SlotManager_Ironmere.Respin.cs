using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin of Ironmere's manager: the two boards, the respin requests with their placeholder rolling, the
/// result sequence once a reply is read, the counter of respins left (lowered when a reply arrives), the end of the
/// feature back to the base game or the free spins, and the feature resumed at rule load from the previous result.
/// </summary>
public sealed partial class SlotManager_Ironmere
{
    public const string BoardPath = "machine/RollingRespin";
    public const string BoardFreePath = "machine/RollingRespinFree";

    public RollingRespin_Ironmere? rollingRespin_Ironmere;
    public RollingRespinFree_Ironmere? rollingRespinFree_Ironmere;

    /// <summary>The placeholder respin that is running (from the request until its reply is read).</summary>
    public SequencialState? SequencCurrentReSpin;

    /// <summary>Respins still to come, as the board shows them.</summary>
    public int CountRespin;

    /// <summary>The free spins were on when the respin started (they go on after it).</summary>
    public bool FreeSpinsPaused;

    private readonly Action _respinPlaceholderEnded;
    private bool _respinAbandoned;
    private State? _respinWait;

    public SlotManager_Ironmere()
    {
        _respinPlaceholderEnded = OnFakeRespinEnded;
    }

    public RollingRespin_Ironmere? RollingRespin_IronmereRef => rollingRespin_Ironmere;

    public RollingRespinFree_Ironmere? RollingRespinFree_IronmereRef => rollingRespinFree_Ironmere;

    /// <summary>The board of the respin that runs: the free-spin board with its flag, else the base board (none without a respin).</summary>
    public RollingRespin_Ironmere? ActiveBoard =>
        SpinState_Ironmere is { ReSpinFlagFree: true } ? rollingRespinFree_Ironmere : SpinState_Ironmere is { ReSpinFlag: true } ? rollingRespin_Ironmere : null;

    public bool IsRespin => SpinState_Ironmere is { ReSpinFlag: true } or { ReSpinFlagFree: true };

    protected override void OnWake()
    {
        FindBoards();
        base.OnWake();
    }

    protected override bool ScenePartsReady()
    {
        FindBoards();
        return base.ScenePartsReady() && rollingRespin_Ironmere is not null && rollingRespinFree_Ironmere is not null;
    }

    protected override void OnInitEnd() => OnParseData_CheckFreeSpinMode_Ironmere();

    /// <summary>Rule load: a respin left open resumes once the rules are read and the reels are laid.</summary>
    public void OnParseData_CheckFreeSpinMode_Ironmere()
    {
        if (SlotRuleManager.Instance?.nextSlotSubGameKey == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN)
        {
            ResumeRespin();
        }
    }

    /// <summary>
    /// The feature starts from the spin just presented: the board of the flag is built from the window and shown over
    /// the reels, the counter takes the start count. On the base board the trigger spin's win is kept to be added to
    /// the respins' (a free spin's win already went into the round's total).
    /// </summary>
    public void StartRespinFromResult()
    {
        var results = Result_Ironmere;
        if (results?.ResultSpinInfo is not { } view || ActiveBoard is not { } board)
        {
            return;
        }
        SetSavedWinningCoin(board is RollingRespinFree_Ironmere ? 0 : results.CreditChange);
        board.InitCreateSymbolWithResult(true);
        ShowBoard(board);
        SetCountRespin(view.Respin_Startcount);
    }

    /// <summary>Rule load of a machine left in a respin: the board from the previous result (or its trigger spin) and the counter.</summary>
    public void ResumeRespin()
    {
        var rules = Rule_Ironmere;
        var state = SpinState_Ironmere;
        if (rules is null || state is null)
        {
            return;
        }
        var previous = rules.RulePrevResultSpinInfo;
        state.SetRespinFlag(false);
        state.SetRespinFlagFree(false);
        if (previous is null)
        {
            return;
        }
        int centreCells = previous.IsVaildReelDisplay ? previous.listReelDisplay.Count > 1 ? previous.listReelDisplay[1].Count : 0
            : previous.windowTrim.Count > 1 ? previous.windowTrim[1].Count : 0;
        if (!previous.IsVaildReelDisplay && !previous.IsVaildWindowLabel || centreCells == 1)
        {
            state.SetRespinFlagFree(true);
        }
        else
        {
            state.SetRespinFlag(true);
        }
        state.SetCurrentState(SpinState.EXCEPTION_NOSKIPABLE);
        FreeSpinsPaused = rules.slotRuleData.prevResult?.spin?.leftNum > 0 || state.FreeSpinLeftCount > 0 || state.ReSpinFlagFree;
        state.FreeSpinFlag = false;
        if (ActiveBoard is not { } board)
        {
            return;
        }
        if (previous.IsVaildReelDisplay)
        {
            board.AddSymbolWithRule(previous);
        }
        else
        {
            board.AddSymbolWithResult(previous);
        }
        ShowBoard(board);
        SetCountRespin(previous.IsVaildReelDisplay ? previous.Left : previous.Respin_Startcount);
        // The trigger spin's win is added to the respins' as when the feature started in this visit: the previous
        // result when it is the trigger, else the last base window for a board of the base game.
        var trigger = rules.slotRuleData.prevResult?.spin ?? (state.ReSpinFlag ? rules.slotRuleData.prevWindow?.spin : null);
        SetSavedWinningCoin(trigger?.totalWin ?? 0);
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        if (CountRespin > 0)
        {
            OnClickRespin();
        }
    }

    /// <summary>The next respin: asked for at once, the respin button showing it in flight (the counter is lowered when its reply arrives).</summary>
    public void OnClickRespin()
    {
        if (SlotBottomUI_Ironmere?.SpinButton_Ironmere is { } button)
        {
            button.OnClickRespin();
            return;
        }
        RequestRespin(false);
    }

    /// <summary>One respin request with its placeholder rolling; nothing in replay mode.</summary>
    public void RequestRespin(bool buyFeature)
    {
        if (is_replay)
        {
            return;
        }
        preCredit = Credit;
        ManagerState = SlotManagerState.Playing;
        StartFakeReSpin();
        string cheatKey = SlotDeveloperMode.IsOn && SlotCheatKey.instance is { } panel ? panel.GetCheatSpinData() : "";
        if (SlotTestManager.Instance is { } harness)
        {
            harness.RequestSlotMachineSpinTestScene(buyFeature, cheatKey);
        }
        else
        {
            SlotNetworkManager.GetInstance().RequestSlotMachineSpin(buyFeature, cheatKey);
        }
    }

    /// <summary>The placeholder: the board's empty cells roll until the reply has been read.</summary>
    public void StartFakeReSpin()
    {
        var sequence = new SequencialState();
        sequence.insert(0, SubGameStateManager_Ironmere?.Sequence_FakeRespin() ?? new SequencialState());
        SequencCurrentReSpin ??= sequence;
        sequence.addOnEndCallback(_respinPlaceholderEnded);
        SequencCurrentReSpin = sequence;
        sequence.onStart();
    }

    /// <summary>The placeholder's waiting step, ended with the placeholder once the reply has been read.</summary>
    internal void HoldFakeRespin(State wait) => _respinWait = wait;

    /// <summary>The reply was read: the placeholder ends.</summary>
    public void StopFakeRespinSetDone() => EndPlaceholder(SequencCurrentReSpin);

    /// <summary>The placeholder's waiting step ends, and with it the placeholder (a step left running would be reported as hung).</summary>
    private void EndPlaceholder(SequencialState? placeholder)
    {
        var wait = _respinWait;
        _respinWait = null;
        if (wait is not null && !wait.isDone())
        {
            wait.setDone();
        }
        if (placeholder is not null && !placeholder.isDone())
        {
            placeholder.setDone();
        }
    }

    /// <summary>A reply that cannot be shown: the placeholder stops rolling and is dropped without a result sequence.</summary>
    public void AbandonFakeRespin()
    {
        var placeholder = SequencCurrentReSpin;
        SequencCurrentReSpin = null;
        _respinAbandoned = placeholder is not null;
        EndPlaceholder(placeholder);
        StopFakeRespin();
    }

    public void StopFakeRespin()
    {
        rollingRespin_Ironmere?.StopFakeRespin();
        rollingRespinFree_Ironmere?.StopFakeRespin();
    }

    /// <summary>
    /// The bar in respin mode (the button still in flight while the cells land) and the respin's result sequence on
    /// the board of the flag.
    /// </summary>
    public void StartDirectingRespin()
    {
        SlotBottomUI_Ironmere?.ActiveRespinButton();
        SlotBottomUI_Ironmere?.SpinButton_Ironmere?.DisableRespinButton();
        if (SpinState_Ironmere is { ReSpinFlag: true })
        {
            StartSequenceRespin();
        }
        else if (SpinState_Ironmere is { ReSpinFlagFree: true })
        {
            StartSequenceRespinFree();
        }
    }

    /// <summary>The base board's respin result: the cells land, the result delay, the counter, the next respin or the end.</summary>
    public void StartSequenceRespin() => StartResultSequence(free: false);

    /// <summary>The free board's respin result: the cells land, the result delay, the counter, the next respin or the end.</summary>
    public void StartSequenceRespinFree() => StartResultSequence(free: true);

    private void StartResultSequence(bool free)
    {
        if (SubGameStateManager_Ironmere is not { } builder)
        {
            return;
        }
        var sequence = new SequencialState();
        sequence.insert(0, builder.State_LandRespin());
        sequence.insert(1, builder.State_DelayResultUpdateUI());
        sequence.insert(2, builder.State_RespinResultUpdateUI());
        sequence.insert(3, free ? builder.Sequence_NextStartFreeFromRespin() : builder.Sequence_NextStartBaseFromRespin());
        sequence.addOnEndCallback(static () =>
        {
            if (is_replay)
            {
                RaiseCompleteState();
            }
        });
        sequence.onStart();
    }

    public void SetCountRespin(int n)
    {
        CountRespin = Math.Max(0, n);
        SlotBottomUI_Ironmere?.SetCountRespin(CountRespin);
    }

    /// <summary>The end of a spin: the engine's unless a respin runs, when the machine stays busy and the next respin goes out.</summary>
    public override void CheckEndSpin()
    {
        if (!IsRespin)
        {
            base.CheckEndSpin();
            return;
        }
        cur_state = null;
        end_state = true;
        SpinState_Ironmere?.SetCurrentState(SpinState.EXCEPTION_NOSKIPABLE);
        ManagerState = SlotManagerState.Playing;
        if (CountRespin > 0)
        {
            PlaySFXExtra(EXTRA_CLIP.EffectCashrespinReelReset);
            OnClickRespin();
        }
        SubGameStateManager_Ironmere?.OnOffSfxWinCenter(false);
    }

    /// <summary>
    /// The end of a spin as the engine decides it, without its free-spin branch and without reporting the spin's end:
    /// the auto spin's end checked, turbo ended or continued, the buy panel back after a bought round, or rest. Done.
    /// </summary>
    public State State_ForcedCheckEndSpin()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            var spin = SlotSpinStateManager.instance;
            if (spin is null)
            {
                ManagerState = SlotManagerState.Waiting;
            }
            else if (spin.autospin_flag)
            {
                CheckEndAutoSpin();
            }
            else if (spin.turbospin_flag && !spin.touch_turbospin_flag)
            {
                spin.turbospin_flag = false;
                ManagerState = SlotManagerState.Waiting;
                spin.SetCurrentState(SpinState.SPIN);
                if (!SlotClientDataManager.Get().winSymbolDimmedUse)
                {
                    GetReelMachine?.AllSymbolLight();
                }
            }
            else if (spin.turbospin_flag && CheckCredit())
            {
                ContinueSpin();
            }
            else if (spin.turbospin_flag)
            {
                spin.turbospin_flag = false;
                spin.touch_turbospin_flag = false;
                ManagerState = SlotManagerState.Waiting;
                spin.SetCurrentState(SpinState.SPIN);
            }
            else if (spin.buy_spin_flag)
            {
                spin.buy_spin_flag = false;
                SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(true);
                SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)?.Active();
                ManagerState = SlotManagerState.Waiting;
            }
            else
            {
                ManagerState = SlotManagerState.Waiting;
                spin.SetCurrentState(SpinState.SPIN);
            }
            state.setDone();
        });
        return state;
    }

    /// <summary>
    /// The free spins' counters from the rule's previous window, and the next free spin after the first-play delay
    /// (the respin's own end normally asks for it).
    /// </summary>
    public void NextSettingFreeSpinFromRespin()
    {
        if (SlotRuleManager.Instance?.SlotRuleData.prevWindow?.spin is { } record)
        {
            SetFreeSpinCount(record);
        }
        StartRoutine(SlotCommonCallback.SetTimeout(() => SlotSpinData(false), SlotClientDataManager.Get().freeSpinFirstPlayDelayTime));
    }

    /// <summary>Exactly the surface of the coming sub-game: the boards put away, the free or base machine shown.</summary>
    public void ShowSurfaceOfNext()
    {
        rollingRespin_Ironmere?.Node.SetActive(false);
        rollingRespinFree_Ironmere?.Node.SetActive(false);
        SetActiveReelMachine();
        ReelMachine_IronmereActive?.JackpotIronmere?.UpdateJackpot();
    }

    /// <summary>A respin result never runs the spin road's trees.</summary>
    public override State? GetSlotGameState() =>
        SlotRuleManager.Instance?.curSlotSubGamekey == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN ? null : base.GetSlotGameState();

    private void OnFakeRespinEnded()
    {
        if (_respinAbandoned)
        {
            _respinAbandoned = false;
            return;
        }
        StopFakeRespin();
        SequencCurrentReSpin = null;
        StartDirectingRespin();
    }

    private void ShowBoard(RollingRespin_Ironmere board)
    {
        reel_machine_base?.Node.SetActive(false);
        reel_machine_freeSpin?.Node.SetActive(false);
        board.Node.SetActive(true);
        SlotBottomUI_Ironmere?.ActiveRespinButton();
        SlotSoundManager.Instance?.PlayBGM(nameof(EXTRA_CLIP.BgmCashrespin), true, true);
    }

    private void FindBoards()
    {
        rollingRespin_Ironmere ??= Node.Root.Find(BoardPath)?.GetComponent<RollingRespin_Ironmere>();
        rollingRespinFree_Ironmere ??= Node.Root.Find(BoardFreePath)?.GetComponent<RollingRespinFree_Ironmere>();
    }
}

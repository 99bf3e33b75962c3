namespace Cardlume.SlotEngine;

/// <summary>
/// Base of each slot machine scene's manager. <see cref="Instance"/> is set while a machine runs; the web
/// layer reads it to leave errors to the machine. It owns the machine's credit and voucher balances, the two
/// reel machines, the running state tree and the road of one spin: the press, the local deduction, the
/// placeholder spin while the server is asked, the theme's presentation of the result and what follows the
/// end of a spin (the next automatic, free or turbo spin, the buy panel, or rest). It also leads the player
/// back to the lobby or restarts the client.
/// </summary>
/// <remarks>
/// Calling order of one spin: <see cref="SlotSpinData"/>, <see cref="SetSpinCoin"/>, <see cref="StartFakeSpin"/>,
/// the request, the parse (ending with a skip), the end of the placeholder, <see cref="StartSpin"/>, the theme's
/// tree, <see cref="CheckEndSpin"/>.
/// </remarks>
public abstract partial class SlotManager_Base : Component
{
    private static readonly SceneInstance<SlotManager_Base> s_instance = new();
    private static readonly Seam<Func<long>> s_replayTotalBet = new(static () => 0);

    /// <summary>The machine id of the machine being played ("" outside a machine); set by the launcher. The screens around the machine read it as <see cref="SlotMachineHooks.GameId"/>.</summary>
    public static string game_id
    {
        get => SlotMachineHooks.GameId;
        set => SlotMachineHooks.GameId = value ?? "";
    }

    private static readonly SessionValue<bool> s_is_replaySession = new();

    /// <summary>The machine replays a recorded spin; set by the launcher, cleared on the way to the lobby.</summary>
    public static bool is_replay
    {
        get => s_is_replaySession.Value;
        set => s_is_replaySession.Value = value;
    }

    private static readonly SessionValue<Component?> s_instance_replaySession = new();

    /// <summary>The replay player of a machine opened in replay mode; none until the replay player is built.</summary>
    public static Component? Instance_replay
    {
        get => s_instance_replaySession.Value;
        set => s_instance_replaySession.Value = value;
    }

    /// <summary>Raised when <see cref="Credit"/> is set (the screens around the machine hear it as <see cref="SlotMachineHooks.CreditChanged"/>).</summary>
    public static event Action? OnChangeCredit
    {
        add => SlotMachineHooks.CreditChanged += value;
        remove => SlotMachineHooks.CreditChanged -= value;
    }

    private static readonly SessionValue<Action?> s_onChangeManagerStateSession = new();

    public static event Action? OnChangeManagerState
    {
        add => s_onChangeManagerStateSession.Value += value;
        remove => s_onChangeManagerStateSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onRefreshByButtonEventSession = new();

    /// <summary>Raised by every press of a bet, pay-line, spin or buy button and a touch of the reel frame: open menus close.</summary>
    public static event Action? OnRefreshByButtonEvent
    {
        add => s_onRefreshByButtonEventSession.Value += value;
        remove => s_onRefreshByButtonEventSession.Value -= value;
    }

    /// <summary>Raised at the end of every spin, after its follow-up is decided (<see cref="SlotMachineHooks.SpinCompleted"/>).</summary>
    public static event Action? OnCompleteState
    {
        add => SlotMachineHooks.SpinCompleted += value;
        remove => SlotMachineHooks.SpinCompleted -= value;
    }

    /// <summary>Raises <see cref="OnCompleteState"/> outside a spin (the slot tutorial's buy moves its recording on).</summary>
    public static void RaiseCompleteState() => SlotMachineHooks.RaiseSpinCompleted();

    private static readonly SessionValue<Action?> s_onEventEndSession = new();

    /// <summary>Raised when the machine's timed casino event ends.</summary>
    public static event Action? OnEventEnd
    {
        add => s_onEventEndSession.Value += value;
        remove => s_onEventEndSession.Value -= value;
    }

    /// <summary>Raised when <see cref="Voucher"/> is set (<see cref="SlotMachineHooks.VoucherChanged"/>).</summary>
    public static event Action? OnChangeVoucher
    {
        add => SlotMachineHooks.VoucherChanged += value;
        remove => SlotMachineHooks.VoucherChanged -= value;
    }

    /// <summary>The base-game and free-spin reel machines, set by the scene; the free-spin one may be absent.</summary>
    public ReelMachine_Base? reel_machine_base;
    public ReelMachine_Base? reel_machine_freeSpin;

    /// <summary>The state tree that is running, or none.</summary>
    public State? cur_state;

    public SlotManagerState manager_state;
    public long credit;
    public long preCredit;

    /// <summary>No state tree is running.</summary>
    public bool end_state = true;

    /// <summary>Set by a spin time-out or a server error: the placeholder spin then ends without a presentation.</summary>
    public bool is_spin_unable;

    /// <summary>Automatic spinning is held while a question to leave is open.</summary>
    public bool autospin_pause;

    /// <summary>Real seconds since start-up of the last accepted press; 0 for none yet.</summary>
    public float time_spin;

    public bool is_voucher;
    public bool is_highroller;
    public long voucher;

    private readonly Action _checkFreeSpinMode;
    private readonly Action _setSlotMachineInfo;
    private readonly Action _toInit;

    protected SlotManager_Base()
    {
        _checkFreeSpinMode = CheckFreeSpinMode;
        _setSlotMachineInfo = SetSlotMachineInfo;
        _toInit = () => ManagerState = SlotManagerState.Init;
        _spinEnded = OnSpinTreeEnded;
        _fakeSpinEnded = OnFakeSpinEnded;
        _goLobbyJackpot = () => StartRoutine(ProcessGoLobbyJackpot());
        _clearBottomInfo = ClearBottomInfoWhenResting;
        _returnToRest = ReturnToRestAfterFailedSpin;
        _freeSpinResume = () => SlotSpinData(false);
        _continueSpin = () => SlotSpinData(false);
        _spinPress = () => SlotSpinData(false);
        _eventEndWatch = BrimsteadEventEndTimeStep;
        _treeEnded = () => cur_state is null;
    }

    /// <summary>The running machine's manager, or none outside a slot machine.</summary>
    public static SlotManager_Base? Instance => s_instance.Live;

    /// <summary>The total stake of the spin being replayed; the replay player fills it (0 until then).</summary>
    public static Func<long> ReplayTotalBet
    {
        get => s_replayTotalBet.Value;
        set => s_replayTotalBet.Value = value;
    }

    /// <summary>The credit as the machine shows it; setting raises <see cref="OnChangeCredit"/>.</summary>
    public long Credit
    {
        get => credit;
        set
        {
            credit = value;
            SlotMachineHooks.RaiseCreditChanged();
        }
    }

    /// <summary>The voucher balance as the machine shows it; setting raises <see cref="OnChangeVoucher"/>.</summary>
    public long Voucher
    {
        get => voucher;
        set
        {
            voucher = value;
            SlotMachineHooks.RaiseVoucherChanged();
        }
    }

    /// <summary>The credit before the running spin's win.</summary>
    public long PreCredit => preCredit;

    /// <summary>Setting raises <see cref="OnChangeManagerState"/>.</summary>
    public SlotManagerState ManagerState
    {
        get => manager_state;
        set
        {
            manager_state = value;
            s_onChangeManagerStateSession.Value?.Invoke();
        }
    }

    public bool EndState => end_state;

    public bool SpinUnable => is_spin_unable;

    public bool EventVoucher => is_voucher;

    public bool EventHighRoller => is_highroller;

    /// <summary>The reel machine in use: the free-spin one while free spins run, otherwise the base one.</summary>
    public virtual ReelMachine_Base? GetReelMachine =>
        SlotSpinStateManager.instance is { freespin_flag: true } && reel_machine_freeSpin is not null ? reel_machine_freeSpin : reel_machine_base;

    /// <summary>The stake saved for this machine (restored for 12 hours); setting saves it with the time and the last machine played.</summary>
    public long SavedTotalBet
    {
        get => SlotSavedBet.Get(game_id);
        set => SlotSavedBet.Set(game_id, value);
    }

    /// <summary>
    /// Creation hook: the manager becomes the running machine's, memory is collected, the request layer is made
    /// and, at the end of the frame, the phase becomes <see cref="SlotManagerState.Init"/>. An override must call it first.
    /// </summary>
    protected override void OnWake()
    {
        s_instance.Set(this);
        voucher = WebServerData.GetInstance().playerData.voucher;
        GC.Collect();
        // One touch drives a machine: a pinch would reach the reel frame as a second finger.
        Input.MultiTouchEnabled = false;
        SlotNetworkManager.GetInstance();
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_toInit));
    }

    /// <summary>Enable hook: follows the rule parse and, at the end of the frame, asks for the machine's rules. An override must call it.</summary>
    protected override void OnShow()
    {
        SlotRuleManager.OnParseData += _checkFreeSpinMode;
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_setSlotMachineInfo));
    }

    /// <summary>Disable hook: stops following the rule parse. An override must call it.</summary>
    protected override void OnHide()
    {
        SlotRuleManager.OnParseData -= _checkFreeSpinMode;
    }

    /// <summary>The machine is gone: the screens after it (the lobby's pinch views) read a second touch again.</summary>
    protected override void OnDestroy()
    {
        if (s_instance.Release(this))
        {
            Input.MultiTouchEnabled = true;
        }
    }

    /// <summary>Starts the machine's music; called each time rules are parsed. Empty in the base.</summary>
    public virtual void PlayBgm()
    {
    }

    /// <summary>The theme's tree of one spin's presentation, built after the result is parsed; none in the base.</summary>
    public virtual State? GetSlotGameState() => null;

    /// <summary>The tree of the sub-game this spin plays ("base" or "free_basic"), built by
    /// <paramref name="builder"/>; none for another sub-game or without a builder.</summary>
    protected static State? GetSubGameState(IFreeSpinGameStates? builder) => SlotRuleManager.Instance?.curSlotSubGamekey switch
    {
        "base" => builder?.GetBaseGameState(),
        "free_basic" => builder?.GetFreeSpinGameState(),
        _ => null,
    };

    /// <summary>Hands a skip flag to the running tree; nothing when none runs.</summary>
    public virtual void StateSkip(bool skip) => cur_state?.setSkipFlagDuringPlay(skip);

    /// <summary>Raises <see cref="OnRefreshByButtonEvent"/>.</summary>
    public void RefreshByButtonEvent() => s_onRefreshByButtonEventSession.Value?.Invoke();

    /// <summary>Stores the machine id as the last machine played.</summary>
    public void BrimsteadSaveLastPlay() => SlotSavedBet.BrimsteadSaveLastPlay(game_id);

    /// <summary>Raises <see cref="OnEventEnd"/>: the machine's timed casino event has ended.</summary>
    protected static void RaiseEventEnd() => s_onEventEndSession.Value?.Invoke();

    /// <summary>Shows the base reel machine and hides the free-spin one.</summary>
    public void ChangeBaseSpin() => ShowReelMachine(free: false);

    /// <summary>Shows the free-spin reel machine and hides the base one; a machine without free-spin reels keeps its base reels.</summary>
    public void ChangeFreeSpin() => ShowReelMachine(free: true);

    /// <summary>The reel set of the sub-game shown, the other hidden; with one reel set only, it plays both and stays shown.</summary>
    protected void ShowReelMachine(bool free)
    {
        if (reel_machine_freeSpin is null || reel_machine_base is null)
        {
            (reel_machine_base ?? reel_machine_freeSpin)?.Node.SetActive(true);
            return;
        }
        reel_machine_freeSpin.Node.SetActive(free);
        reel_machine_base.Node.SetActive(!free);
    }
}

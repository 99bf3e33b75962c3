namespace Cardlume.SlotEngine;

/// <summary>
/// Base of each slot machine scene's manager. <see cref="Instance"/> is set while a machine runs; the web
/// layer reads it to leave transport failures to the machine. It holds what the engine's parts ask of the
/// machine: its id, the replay flag, the credit, the reel machines, the running tree and its skip, the
/// manager's phase and the timed-event flags. The spin road itself (the press, the placeholder spin, the
/// presentation, the way to the lobby) is the themes' base operations, built on top of these.
/// </summary>
public abstract class SlotManager_Base : Component
{
    private static SlotManager_Base? s_instance;
    private static readonly Seam<Func<long>> s_replayTotalBet = new(static () => 0);

    /// <summary>The machine id of the machine being played ("" outside a machine); set by the launcher.</summary>
    public static string game_id = "";

    /// <summary>The machine replays a recorded spin; set by the launcher.</summary>
    public static bool is_replay;

    public static event Action? OnChangeCredit;
    public static event Action? OnChangeManagerState;

    /// <summary>Raised when the machine's timed casino event ends.</summary>
    public static event Action? OnEventEnd;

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

    public bool is_voucher;
    public bool is_highroller;

    static SlotManager_Base() => EngineResetHooks.Add(static () =>
    {
        game_id = "";
        is_replay = false;
        OnChangeCredit = null;
        OnChangeManagerState = null;
        OnEventEnd = null;
    });

    /// <summary>The running machine's manager, or none outside a slot machine.</summary>
    public static SlotManager_Base? Instance => s_instance.IsLive() ? s_instance : null;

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
            OnChangeCredit?.Invoke();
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
            OnChangeManagerState?.Invoke();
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

    /// <summary>Creation hook: the manager becomes the running machine's. An override must call it first.</summary>
    protected override void OnWake()
    {
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    /// <summary>Hands a skip flag to the running tree; nothing when none runs.</summary>
    public virtual void StateSkip(bool skip) => cur_state?.setSkipFlagDuringPlay(skip);

    /// <summary>The placeholder spin ran out: no result of this spin is presented.</summary>
    public virtual void SpinTimeOut()
    {
        is_spin_unable = true;
        NotBuilt.Skip("SlotManager_Base.SpinTimeOut", "the spin time-out dialog");
    }

    /// <summary>Leads the player back to the lobby.</summary>
    public virtual void GoLobby() => NotBuilt.Skip("SlotManager_Base.GoLobby", "the way from a slot machine to the lobby");

    /// <summary>Holds or releases automatic spinning while a question is open.</summary>
    public virtual void AutoSpinPause(bool pause) => NotBuilt.Skip("SlotManager_Base.AutoSpinPause", "automatic spinning");

    /// <summary>Stores the machine id as the last machine played.</summary>
    public void BrimsteadSaveLastPlay() => SlotSavedBet.BrimsteadSaveLastPlay(game_id);

    /// <summary>Raises <see cref="OnEventEnd"/>: the machine's timed casino event has ended.</summary>
    protected static void RaiseEventEnd() => OnEventEnd?.Invoke();
}

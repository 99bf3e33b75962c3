namespace Cardlume.SlotEngine;

/// <summary>
/// The spin mode and counters of the slot scene (automatic, free, turbo, bought spins and the anticipation of
/// the running spin) that every part of the machine reads. One per slot scene.
/// </summary>
public class SlotSpinStateManager : Component
{
    private static SlotSpinStateManager? s_instance;

    public static event Action? OnChangeSpinState;
    public static event Action? OnChangeAutoSpinCount;
    public static event Action? OnChangeFreeSpinState;
    public static event Action? OnChangeFreeSpinCount;

    public SpinState current_state;

    public bool autospin_flag;
    public int autospin_total_count;
    public int autospin_count;
    public int pre_autospin_total_count;
    public int pre_autospin_count;

    public bool freespin_flag;
    public int freespin_total_count;
    public int freespin_left_count;
    public long freespin_total_winmoney;

    public bool effectspin_flag;
    public bool effectspin_stop_flag;

    public bool turbospin_flag;
    public bool pre_turbospin_flag;
    public bool touch_turbospin_flag;

    public bool buy_spin_flag;

    static SlotSpinStateManager() => EngineResetHooks.Add(static () =>
    {
        s_instance = null;
        OnChangeSpinState = null;
        OnChangeAutoSpinCount = null;
        OnChangeFreeSpinState = null;
        OnChangeFreeSpinCount = null;
    });

    /// <summary>The live keeper of the slot scene, or none outside one.</summary>
    public static SlotSpinStateManager? instance => s_instance.IsLive() ? s_instance : null;

    public SpinState CurrentState => current_state;

    public bool AutoSpinFlag
    {
        get => autospin_flag;
        set => autospin_flag = value;
    }

    public int TotalAutoSpinCount
    {
        get => autospin_total_count;
        set => autospin_total_count = value;
    }

    public int AutoSpinCount
    {
        get => autospin_count;
        set
        {
            autospin_count = value;
            OnChangeAutoSpinCount?.Invoke();
        }
    }

    public bool FreeSpinFlag
    {
        get => freespin_flag;
        set
        {
            freespin_flag = value;
            OnChangeFreeSpinState?.Invoke();
        }
    }

    public int TotalFreeSpinCount
    {
        get => freespin_total_count;
        set
        {
            freespin_total_count = value;
            OnChangeFreeSpinCount?.Invoke();
        }
    }

    public int FreeSpinLeftCount
    {
        get => freespin_left_count;
        set
        {
            freespin_left_count = value;
            OnChangeFreeSpinCount?.Invoke();
        }
    }

    public long FreeSpinTotalWinMoney
    {
        get => freespin_total_winmoney;
        set => freespin_total_winmoney = value;
    }

    /// <summary>Stores the free-spin round's total win as it stands (a round entered or resumed), raising nothing.</summary>
    public void SetFreeSpinTotalWinMoney(long money) => freespin_total_winmoney = money;

    public bool EffectSpinFlag
    {
        get => effectspin_flag;
        set => effectspin_flag = value;
    }

    public bool EffectSpinStopFlag
    {
        get => effectspin_stop_flag;
        set => effectspin_stop_flag = value;
    }

    public bool TurboSpinFlag
    {
        get => turbospin_flag;
        set => turbospin_flag = value;
    }

    public bool TouchTurboSpinFlag
    {
        get => touch_turbospin_flag;
        set => touch_turbospin_flag = value;
    }

    public bool BuySpinFlag
    {
        get => buy_spin_flag;
        set => buy_spin_flag = value;
    }

    /// <summary>Automatic spinning with a chosen total whose count has reached it.</summary>
    public bool AutoSpinLastRound => autospin_total_count != 0 && autospin_total_count == autospin_count;

    /// <summary>The count and the total packed as the spin request sends them.</summary>
    public long LeftAutoSpinCount => autospin_count * 10000L + autospin_total_count;

    public void SetCurrentState(SpinState state)
    {
        current_state = state;
        OnChangeSpinState?.Invoke();
    }

    public void StartAutoSpin(int totalCount, int spinCount, bool isTurboSpin)
    {
        autospin_flag = true;
        autospin_total_count = totalCount;
        AutoSpinCount = spinCount;
        turbospin_flag = isTurboSpin;
        pre_autospin_total_count = 0;
        pre_autospin_count = 0;
        OnChangeSpinState?.Invoke();
    }

    public void StopAutoSpin()
    {
        autospin_flag = false;
        turbospin_flag = false;
        autospin_total_count = 0;
        autospin_count = 0;
        OnChangeSpinState?.Invoke();
    }

    public void SaveAutoSpinData()
    {
        pre_autospin_total_count = autospin_total_count;
        pre_autospin_count = autospin_count;
        pre_turbospin_flag = turbospin_flag;
    }

    public void LoadAutoSpinData()
    {
        if (pre_autospin_total_count != 0)
        {
            StartAutoSpin(pre_autospin_total_count, pre_autospin_count, pre_turbospin_flag);
        }
    }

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
}

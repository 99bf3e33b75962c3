/*
 * Holds the slot scene's spin state in public fields, with properties over the same fields. Some
 * setters raise a static change event after storing, while the others, and any direct write to a
 * field, change the value silently. Methods that move several values together, such as starting or
 * stopping automatic spinning, raise the spin-state event last, so its listeners see the finished
 * state. A run of automatic spins can be set aside and resumed through a second set of fields. The
 * component registers itself on waking and is reached through the static instance.
 */
namespace Cardlume.SlotEngine;

/// <summary>
/// The spin mode and counters of the slot scene (automatic, free, turbo, bought spins and the anticipation of
/// the running spin) that every part of the machine reads. One per slot scene.
/// </summary>
public class SlotSpinStateManager : Component
{
    private static readonly SceneInstance<SlotSpinStateManager> s_instance = new();

    /// <summary>
    /// The handler list is static, so a listener can subscribe without a live instance; it must
    /// remove itself through the matching event.
    /// </summary>
    private static readonly SessionValue<Action?> s_onChangeSpinStateSession = new();

    public static event Action? OnChangeSpinState
    {
        add => s_onChangeSpinStateSession.Value += value;
        remove => s_onChangeSpinStateSession.Value -= value;
    }
    private static readonly SessionValue<Action?> s_onChangeAutoSpinCountSession = new();

    public static event Action? OnChangeAutoSpinCount
    {
        add => s_onChangeAutoSpinCountSession.Value += value;
        remove => s_onChangeAutoSpinCountSession.Value -= value;
    }
    private static readonly SessionValue<Action?> s_onChangeFreeSpinStateSession = new();

    public static event Action? OnChangeFreeSpinState
    {
        add => s_onChangeFreeSpinStateSession.Value += value;
        remove => s_onChangeFreeSpinStateSession.Value -= value;
    }
    private static readonly SessionValue<Action?> s_onChangeFreeSpinCountSession = new();

    public static event Action? OnChangeFreeSpinCount
    {
        add => s_onChangeFreeSpinCountSession.Value += value;
        remove => s_onChangeFreeSpinCountSession.Value -= value;
    }

    public SpinState current_state;

    public bool autospin_flag;
    public int autospin_total_count;
    public int autospin_count;
    /// <summary>
    /// The run set aside by SaveAutoSpinData. A total of 0 means there is nothing to resume.
    /// </summary>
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

    /// <summary>The live keeper of the slot scene, or none outside one.</summary>
    public static SlotSpinStateManager? instance => s_instance.Live;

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
        set => SetAndRaise(ref autospin_count, value, s_onChangeAutoSpinCountSession);
    }

    public bool FreeSpinFlag
    {
        get => freespin_flag;
        set => SetAndRaise(ref freespin_flag, value, s_onChangeFreeSpinStateSession);
    }

    public int TotalFreeSpinCount
    {
        get => freespin_total_count;
        set => SetAndRaise(ref freespin_total_count, value, s_onChangeFreeSpinCountSession);
    }

    /// <summary>
    /// Shares its event with TotalFreeSpinCount, so setting both raises it twice, and the first
    /// time listeners see one new and one old number.
    /// </summary>
    public int FreeSpinLeftCount
    {
        get => freespin_left_count;
        set => SetAndRaise(ref freespin_left_count, value, s_onChangeFreeSpinCountSession);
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

    /// <summary>
    /// Raises even when the state is unchanged; the field is written first, so handlers read the
    /// new state.
    /// </summary>
    public void SetCurrentState(SpinState state)
    {
        current_state = state;
        s_onChangeSpinStateSession.Value?.Invoke();
    }

    public void StartAutoSpin(int totalCount, int spinCount, bool isTurboSpin)
    {
        autospin_flag = true;
        autospin_total_count = totalCount;
        // Goes through the property to raise the count event. Its listeners already see the new
        // flag and total, but still the previous turbo flag.
        AutoSpinCount = spinCount;
        turbospin_flag = isTurboSpin;
        // Clearing the saved run lets it be resumed only once.
        pre_autospin_total_count = 0;
        pre_autospin_count = 0;
        s_onChangeSpinStateSession.Value?.Invoke();
    }

    public void StopAutoSpin()
    {
        autospin_flag = false;
        turbospin_flag = false;
        autospin_total_count = 0;
        // Written to the field, so the count event stays silent and only the spin-state event
        // reports the stop.
        autospin_count = 0;
        s_onChangeSpinStateSession.Value?.Invoke();
    }

    /// <summary>
    /// Must run before StopAutoSpin, which zeroes these values; saving afterwards would store a
    /// total of 0 and leave nothing to resume.
    /// </summary>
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
            // The saved numbers are passed by value, so StartAutoSpin can clear their fields
            // without losing them.
            StartAutoSpin(pre_autospin_total_count, pre_autospin_count, pre_turbospin_flag);
        }
    }

    /// <summary>
    /// A subclass that overrides this must call the base, or this registration is skipped.
    /// </summary>
    protected override void OnWake()
    {
        s_instance.Set(this);
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>Sets a field and raises the change event that follows it.</summary>
    private static void SetAndRaise<T>(ref T field, T value, SessionValue<Action?> changed)
    {
        field = value;
        // Runs handlers synchronously, with no check for an unchanged value, so a handler that
        // sets the same property again re-enters here.
        changed.Value?.Invoke();
    }
}

namespace Cardlume.SlotEngine;

/// <summary>
/// The spin-button block of the bottom bar: the regular spin button, which turns into a stop button while a
/// spin may be cut short, a hold of two seconds that opens the auto-spin menu instead of spinning, and the
/// auto-spin button that shows the spins left and stops auto spin.
/// </summary>
public class SpinButtonController : Component
{
    /// <summary>Holding the spin button this long shows the hold effect.</summary>
    public const float HoldEffectSeconds = 0.5f;

    /// <summary>Holding it this long opens the auto-spin menu.</summary>
    public const float HoldMenuSeconds = 2f;

    /// <summary>The spin button is locked this long after a click.</summary>
    public const float ClickLockSeconds = 0.5f;

    /// <summary>A press during the previous spin's presentation spins this much later.</summary>
    public const float CutSpinDelay = 0.1f;

    /// <summary>Raised with true when the hold asks for the auto-spin menu.</summary>
    public event Action<bool>? OnChangeAutoSpinUI;

    public Node? btn_hold_fx;
    public Node? tr_regular_spin;
    public Node? tr_auto_spin;
    public Button? btn_regular_spin;
    public Button? btn_regular_stop;
    public Node? regular_spin_disable;
    public Node? regular_stop_disable;
    public Button? btn_stop_auto_spin;
    public Text? text_auto_count;
    public bool is_spin_btn_down;
    public float spin_btn_down_time;
    public bool is_active = true;

    private readonly Action _spinState;
    private readonly Action _autoCount;
    private readonly Action _spinClick;
    private readonly Action _stopClick;
    private readonly Action _stopAuto;
    private readonly Action _unlock;
    private readonly SlotMoneyText _count = new();

    public SpinButtonController()
    {
        _spinState = OnChangeSpinState;
        _autoCount = OnChangeAutoSpinCount;
        _spinClick = OnClickRegularSpinButton;
        _stopClick = OnClickRegularStopButton;
        _stopAuto = OnClickStopAutoSpin;
        _unlock = () => is_active = true;
    }

    protected override void OnWake()
    {
        btn_hold_fx = Node.Find("Fx_Hold_SpinButton");
        btn_hold_fx?.SetActive(false);
        tr_regular_spin = Node.Find("regular_spin");
        tr_auto_spin = Node.Find("auto_spin");
        btn_regular_spin = tr_regular_spin?.Find("btn_spin")?.GetComponent<Button>();
        btn_regular_stop = tr_regular_spin?.Find("btn_stop")?.GetComponent<Button>();
        regular_spin_disable = tr_regular_spin?.Find("btn_spindisable");
        regular_stop_disable = tr_regular_spin?.Find("btn_stopdisable");
        btn_stop_auto_spin = tr_auto_spin?.Find("btn_auto")?.GetComponent<Button>();
        text_auto_count = btn_stop_auto_spin?.Node.Find("text_count")?.GetComponent<Text>();
        if (btn_regular_spin is not null)
        {
            var relay = btn_regular_spin.Node.GetOrAddComponent<SlotPointerRelay>();
            relay.OnDown = OnRegularSpinBtnDown;
            relay.OnUp = OnRegularSpinBtnUp;
        }
    }

    protected override void OnShow() => InitEvent();

    protected override void OnHide() => RemoveEvent();

    public void InitEvent()
    {
        SlotSpinStateManager.OnChangeSpinState += _spinState;
        SlotSpinStateManager.OnChangeAutoSpinCount += _autoCount;
        btn_regular_spin?.OnClick.AddListener(_spinClick);
        btn_regular_stop?.OnClick.AddListener(_stopClick);
        btn_stop_auto_spin?.OnClick.AddListener(_stopAuto);
    }

    public void RemoveEvent()
    {
        SlotSpinStateManager.OnChangeSpinState -= _spinState;
        SlotSpinStateManager.OnChangeAutoSpinCount -= _autoCount;
        btn_regular_spin?.OnClick.RemoveListener(_spinClick);
        btn_regular_stop?.OnClick.RemoveListener(_stopClick);
        btn_stop_auto_spin?.OnClick.RemoveListener(_stopAuto);
    }

    /// <summary>The spin state changed: the auto-spin block while auto spin runs, else the regular block by the state.</summary>
    public void OnChangeSpinState()
    {
        var spin = SlotSpinStateManager.instance;
        if (spin is { autospin_flag: true })
        {
            tr_auto_spin?.SetActive(true);
            tr_regular_spin?.SetActive(false);
        }
        else if (spin is { freespin_flag: true })
        {
            FreeSpinButtonState();
        }
        else
        {
            RegularButtonState();
        }
    }

    public void RegularButtonState() => ShowRegular(SlotSpinStateManager.instance?.current_state ?? SpinState.SPIN, free: false);

    public void FreeSpinButtonState() => ShowRegular(SlotSpinStateManager.instance?.current_state ?? SpinState.SPIN, free: true);

    /// <summary>The auto spins left on the auto-spin button.</summary>
    public void OnChangeAutoSpinCount()
    {
        if (SlotSpinStateManager.instance is { } spin)
        {
            _count.Set(text_auto_count, spin.autospin_total_count - spin.autospin_count);
        }
    }

    public void OnClickRegularSpinButton()
    {
        if (!is_active)
        {
            return;
        }
        is_active = false;
        StartRoutine(CommonCallback.SetTimeout(_unlock, ClickLockSeconds));
        SpinClick(this);
    }

    /// <summary>The stop button (only while the spin may be cut): marks the anticipation as stopped or the spin unskippable, then skips.</summary>
    public void OnClickRegularStopButton() => StopClick();

    public void OnRegularSpinBtnDown()
    {
        if (!is_active)
        {
            return;
        }
        SlotManager_Base.Instance?.RefreshByButtonEvent();
        if (SlotSpinStateManager.instance is not { autospin_flag: true })
        {
            is_spin_btn_down = true;
            spin_btn_down_time = 0f;
        }
    }

    public void OnRegularSpinBtnUp()
    {
        if (!is_active)
        {
            return;
        }
        btn_hold_fx?.SetActive(false);
        is_spin_btn_down = false;
        spin_btn_down_time = 0f;
    }

    /// <summary>Stops auto spin; a spin that is already out finishes; when none has its result yet and free spins are not coming, the machine rests at once.</summary>
    public void OnClickStopAutoSpin()
    {
        var spin = SlotSpinStateManager.instance;
        if (spin is null)
        {
            return;
        }
        spin.StopAutoSpin();
        if (spin.current_state == SpinState.NOSKIPABLE && SlotRuleManager.Instance is not { StartFreeSpinMode: true })
        {
            spin.SetCurrentState(SpinState.SPIN);
            if (SlotManager_Base.Instance is { } manager)
            {
                manager.ManagerState = SlotManagerState.Waiting;
            }
        }
    }

    /// <summary>
    /// A spin press (the spin button after its lock, a tap on the reel frame at rest): a presentation still
    /// running is cut short, then, when the credit covers the stake, the spin starts a frame later (0.1 s after a
    /// cut); the reel-start sound plays either way.
    /// </summary>
    public static void SpinClick(Component runner)
    {
        ArgumentNullException.ThrowIfNull(runner);
        var manager = SlotManager_Base.Instance;
        if (manager is null)
        {
            return;
        }
        bool cut = false;
        if (manager.ManagerState == SlotManagerState.Waiting && !manager.end_state && SlotRuleManager.Instance is not { StartBaseSpinMode: true })
        {
            manager.StateSkip(true);
            SlotBottomUI.Instance?.StopBottomCounting();
            SlotTopUI.Instance?.StopTopCounting();
            SubGameStateManager_Base.Instance?.ClearState();
            cut = true;
        }
        if (manager.CheckCredit() && runner.Node.ActiveInHierarchy)
        {
            runner.StartRoutine(SlotCommonCallback.SetTimeout(manager.SpinPressAction, cut ? CutSpinDelay : 0f));
        }
        SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.EffectReelStart);
    }

    /// <summary>The stop: only while the spin may be cut short.</summary>
    public static void StopClick()
    {
        var spin = SlotSpinStateManager.instance;
        if (spin is not { current_state: SpinState.SKIPABLE })
        {
            return;
        }
        if (spin.effectspin_flag)
        {
            spin.effectspin_stop_flag = true;
        }
        else
        {
            spin.SetCurrentState(SpinState.NOSKIPABLE);
        }
        SlotManager_Base.Instance?.StateSkip(true);
    }

    /// <summary>The hold of the spin button: its effect from 0.5 s, the auto-spin menu from 2 s.</summary>
    protected override void OnFrame()
    {
        if (!is_spin_btn_down)
        {
            return;
        }
        spin_btn_down_time += Time.DeltaTime;
        if (spin_btn_down_time >= HoldEffectSeconds && btn_hold_fx is { ActiveSelf: false })
        {
            btn_hold_fx.SetActive(true);
            SlotSoundManager.Instance?.PlaySFX("CoSpinHoldStart");
        }
        if (spin_btn_down_time >= HoldMenuSeconds)
        {
            btn_regular_spin?.Node.SetActive(false);
            regular_spin_disable?.SetActive(true);
            is_spin_btn_down = false;
            spin_btn_down_time = 0f;
            btn_hold_fx?.SetActive(false);
            OnChangeAutoSpinUI?.Invoke(true);
        }
    }

    private void ShowRegular(SpinState state, bool free)
    {
        tr_regular_spin?.SetActive(true);
        tr_auto_spin?.SetActive(false);
        regular_spin_disable?.SetActive(false);
        bool spinShown = !free && state == SpinState.SPIN;
        bool stopShown = state == SpinState.SKIPABLE;
        btn_regular_spin?.Node.SetActive(spinShown);
        btn_regular_stop?.Node.SetActive(stopShown);
        regular_stop_disable?.SetActive(!spinShown && !stopShown);
    }
}

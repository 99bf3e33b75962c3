namespace Cardlume.SlotEngine;

/// <summary>
/// The touch area over the reels ("TouchScreen"): a tap spins or stops like the spin button, a finger held for
/// one second starts turbo spin (spins follow each other while it stays down), and the space key acts as a
/// touch while no slot popup is open.
/// </summary>
public class SlotFrameTouch : Component
{
    /// <summary>Holding the frame this long starts turbo spin.</summary>
    public const float TurboHoldSeconds = 1f;

    private static readonly SceneInstance<SlotFrameTouch> s_instance = new();

    public Node? tr_touch_screen;
    public bool is_touch_down;
    public bool is_turbospin;
    public float touch_time;

    public static SlotFrameTouch? Instance => s_instance.Live;

    protected override void OnWake()
    {
        s_instance.Set(this);
        tr_touch_screen = Node.Find("TouchScreen");
        if (tr_touch_screen is not null)
        {
            var relay = tr_touch_screen.GetOrAddComponent<SlotPointerRelay>();
            relay.OnDown = OnTouchDown;
            relay.OnUp = OnTouchUp;
        }
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    protected override void OnFrame()
    {
        OnKeyboardEvent();
        if (is_touch_down && !is_turbospin)
        {
            touch_time += Time.DeltaTime;
            if (touch_time >= TurboHoldSeconds)
            {
                is_turbospin = true;
                StartTurboSpin();
            }
        }
    }

    /// <summary>The space key as a touch, while no slot popup is open.</summary>
    public void OnKeyboardEvent()
    {
        if (SlotPopupManager.Instance is { } popups && popups.IsOpenedPopup())
        {
            return;
        }
        if (Input.GetKeyDown(Key.Space))
        {
            OnTouchDown();
        }
        else if (Input.GetKeyUp(Key.Space))
        {
            OnTouchUp();
        }
    }

    public void OnTouchDown()
    {
        var spin = SlotSpinStateManager.instance;
        if (spin is null || spin.freespin_flag || spin.autospin_flag || spin.buy_spin_flag || Input.IsPinching)
        {
            return;
        }
        SlotManager_Base.Instance?.RefreshByButtonEvent();
        is_touch_down = true;
    }

    public void OnTouchUp()
    {
        is_touch_down = false;
        is_turbospin = false;
        touch_time = 0f;
        var spin = SlotSpinStateManager.instance;
        if (spin is null || spin.autospin_flag || spin.freespin_flag || spin.buy_spin_flag
            || SlotCheatKey.instance is { IsShown: true } || Input.IsPinching)
        {
            return;
        }
        if (spin.turbospin_flag)
        {
            spin.touch_turbospin_flag = false;
            return;
        }
        switch (spin.current_state)
        {
            case SpinState.SKIPABLE:
                SpinButtonController.StopClick();
                break;
            case SpinState.SPIN:
                SpinButtonController.SpinClick(this);
                break;
        }
    }

    /// <summary>Turbo spin while the frame is held: not while a spin plays or when the credit is short.</summary>
    public void StartTurboSpin()
    {
        var manager = SlotManager_Base.Instance;
        var spin = SlotSpinStateManager.instance;
        if (manager is null || spin is null || manager.ManagerState == SlotManagerState.Playing || !manager.CheckCredit())
        {
            return;
        }
        manager.StateSkip(true);
        SlotBottomUI.Instance?.StopBottomCounting();
        SlotTopUI.Instance?.StopTopCounting();
        spin.turbospin_flag = true;
        spin.touch_turbospin_flag = true;
        manager.SlotSpinData(false);
    }
}

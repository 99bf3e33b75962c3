namespace Cardlume.SlotEngine;

/// <summary>
/// The auto-spin menu: one button per count (10, 25, 50, 100, 1000 unless the scene gives others), a turbo
/// toggle and a back button. It hides itself when a count is chosen, on back, and on any button refresh of the
/// slot manager.
/// </summary>
public class AutoSpinUI : Component
{
    public Toggle? toggl_turbo;
    public Text? txt_toggle;
    public ShineEffect? shiny_curve_fx;
    public List<int> list_autospin_count = new() { 10, 25, 50, 100, 1000 };
    public readonly List<Button> list_btn = new();
    public Button? btn_back;
    public bool is_turbospin;

    private readonly Action<bool> _toggled;
    private readonly Action _hide;
    private readonly Action _back;
    private readonly List<Action> _counts = new();

    public AutoSpinUI()
    {
        _toggled = OnChangedToggle;
        _hide = HideAutoSpin;
        _back = OnClickBack;
    }

    protected override void OnWake()
    {
        toggl_turbo = Node.Find("Toggle")?.GetComponent<Toggle>();
        txt_toggle = Node.Find("Toggle/Label")?.GetComponent<Text>();
        if (txt_toggle is not null)
        {
            txt_toggle.Content = SlotTextData.turbo_spin;
        }
        shiny_curve_fx = Node.Find("bg/mainbg")?.GetComponentInChildren<ShineEffect>(includeInactive: true);
        list_btn.Clear();
        if (Node.Find("btns") is { } buttons)
        {
            buttons.GetComponentsInChildren(true, list_btn);
        }
        for (int i = 0; i < list_btn.Count; i++)
        {
            int index = i;
            Action click = () => OnClickAutoSpin(index);
            _counts.Add(click);
            list_btn[i].OnClick.AddListener(click);
        }
        btn_back = Node.Find("back")?.GetComponent<Button>();
        btn_back?.OnClick.AddListener(_back);
    }

    /// <summary>The menu opens: its sound, turbo off (silently), the shine again, then the listeners.</summary>
    protected override void OnShow()
    {
        SlotSoundManager.Instance?.PlaySFX("CoSpinHoldStop");
        is_turbospin = false;
        toggl_turbo?.SetIsOnWithoutNotify(false);
        ShinyFxOn();
        toggl_turbo?.OnValueChanged.AddListener(_toggled);
        SlotManager_Base.OnRefreshByButtonEvent += _hide;
    }

    protected override void OnHide()
    {
        toggl_turbo?.OnValueChanged.RemoveListener(_toggled);
        SlotManager_Base.OnRefreshByButtonEvent -= _hide;
    }

    /// <summary>A count is chosen: auto spin starts with the first spin when the credit covers the stake; the menu hides.</summary>
    public void OnClickAutoSpin(int index)
    {
        SlotSoundManager.Instance?.PlaySFX("CoSpinHoldSelect");
        int total = index >= 0 && index < list_autospin_count.Count ? list_autospin_count[index] : 0;
        var manager = SlotManager_Base.Instance;
        var spin = SlotSpinStateManager.instance;
        if (manager is not null && spin is not null && manager.CheckCredit())
        {
            spin.StartAutoSpin(total, 0, is_turbospin);
            manager.SlotSpinData(false);
        }
        else
        {
            spin?.SetCurrentState(SpinState.SPIN);
        }
        Node.SetActive(false);
    }

    public void OnClickBack()
    {
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.SPIN);
        Node.SetActive(false);
    }

    /// <summary>Any button refresh while the menu is open hides it.</summary>
    public void HideAutoSpin()
    {
        Node.SetActive(false);
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.SPIN);
    }

    public void OnChangedToggle(bool isTogle)
    {
        is_turbospin = isTogle;
        if (isTogle)
        {
            SlotSoundManager.Instance?.PlaySFX("CoSpinHoldTrubospinOn");
            ShinyFxOn();
        }
        else
        {
            SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.CoBaseButton);
        }
    }

    public void ShinyFxOn()
    {
        shiny_curve_fx?.Stop();
        shiny_curve_fx?.Play();
    }
}

namespace Cardlume.Engine;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> (when interactable); <see cref="Graphic"/>
/// (the check mark) is shown exactly while on. In a <see cref="ToggleGroup"/> turning one on turns
/// the others off, and the one that is on stays on unless the group allows switching off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private UiEvent<bool> _onValueChanged = new();

    /// <summary>Raised with the new state whenever it changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged => _onValueChanged;

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this, notify: true);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowGraphic();
            return;
        }
        // The last toggle that is on in a group that must keep one on stays on.
        if (!value && _group is { AllowSwitchOff: false } group && IsActiveAndEnabled && group.IsRegistered(this) && !group.AnyOtherOn(this))
        {
            return;
        }
        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled)
        {
            _group.NotifyToggleOn(this, notify);
        }
        ShowGraphic();
        if (notify)
        {
            _onValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (Graphic is { } graphic && graphic.IsLive())
        {
            graphic.Enabled = _isOn;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _group?.Register(this);
        ShowGraphic();
    }

    protected override void OnHide()
    {
        base.OnHide();
        _group?.Unregister(this);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        _onValueChanged = new UiEvent<bool>();
    }
}

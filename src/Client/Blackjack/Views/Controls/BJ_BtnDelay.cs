namespace Cardlume.Blackjack;

/// <summary>A button that ignores presses for <see cref="sec_delay"/> seconds after each accepted one; pressable again at every showing.</summary>
public sealed class BJ_BtnDelay : Component
{
    public float sec_delay = 1f;
    public Button? btn;

    private bool _isActive = true;
    private Action? _onPress;
    private Action? _reactivate;

    public event Action<Node>? OnClick;

    public event Action<Node, bool>? OnChangeActive;

    /// <summary>Each set raises <see cref="OnChangeActive"/>.</summary>
    public bool isActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            OnChangeActive?.Invoke(Node, value);
        }
    }

    /// <summary>A press as the pointer makes it (the developer scenes and tests call it).</summary>
    public void Press()
    {
        if (!_isActive)
        {
            return;
        }
        isActive = false;
        _reactivate ??= () => isActive = true;
        StartRoutine(CommonCallback.SetTimeout(_reactivate, sec_delay));
        OnClick?.Invoke(Node);
    }

    protected override void OnWake() => btn ??= GetComponent<Button>();

    protected override void OnShow()
    {
        isActive = true;
        _onPress ??= Press;
        btn?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide() => btn?.OnClick.RemoveListener(_onPress!);
}

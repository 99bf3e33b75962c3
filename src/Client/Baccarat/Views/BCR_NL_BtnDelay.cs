using Cardlume.Lobby;

namespace Cardlume.Baccarat;

/// <summary>A button that ignores clicks for <see cref="sec_delay"/> seconds after an accepted one.</summary>
public sealed class BCR_NL_BtnDelay : Component
{
    public float sec_delay = 1f;

    private bool _isActive = true;
    private Action? _reactivate;
    private Action<Node>? _onListenerClick;

    public event Action<Node>? OnClick;

    /// <summary>Every set raises <see cref="OnChangeActive"/>.</summary>
    public event Action<Node, bool>? OnChangeActive;

    public bool isActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            OnChangeActive?.Invoke(Node, value);
        }
    }

    /// <summary>Inactive now, active again <see cref="sec_delay"/> seconds later.</summary>
    public void SetDelay()
    {
        isActive = false;
        _reactivate ??= () => isActive = true;
        StartRoutine(CommonCallback.SetTimeout(_reactivate, sec_delay));
    }

    protected override void OnShow()
    {
        isActive = true;
        _onListenerClick ??= OnListenerClick;
        EventListenerCanvas.Get(Node).onClick += _onListenerClick;
    }

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onListenerClick;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnClick = null;
        OnChangeActive = null;
        _reactivate = null;
        _onListenerClick = null;
    }

    private void OnListenerClick(Node clicked)
    {
        if (!_isActive)
        {
            return;
        }
        SetDelay();
        OnClick?.Invoke(Node);
    }
}

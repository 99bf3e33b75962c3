using Cardlume.Widgets;

namespace Cardlume.Core;

/// <summary>
/// A button that refuses taps for <see cref="sec_delay"/> seconds after each accepted one. The
/// delay runs on the button itself, so a button hidden during it dies with its timeout and is
/// active again at its next showing.
/// </summary>
public class BtnDelay : Component
{
    public float sec_delay = 1f;

    private bool _isActive = true;
    private Action? _reactivate;
    private Action<Node>? _onListenerClick;

    public event Action<Node>? OnClick;

    public event Action<Node, bool>? OnChangeActive;

    /// <summary>Raises <see cref="OnChangeActive"/> on every set, changed or not.</summary>
    public bool isActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            OnChangeActive?.Invoke(Node, value);
        }
    }

    /// <summary>Makes the button inactive for <see cref="sec_delay"/> seconds.</summary>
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

namespace Cardlume.Core;

/// <summary>While shown, restarts every effect whose event name a keyed clip event of the object carries.</summary>
public sealed class ClipAnimationEventFx : Component
{
    public List<ClipAnimationEventFxData> list = new();

    private ClipAnimationHandler? _handler;

    protected override void OnShow()
    {
        FxRestarts.HideAll(list);
        _handler = GetComponent<ClipAnimationHandler>();
        if (_handler is not null)
        {
            _handler.OnCustomEvent += OnCustomEvent;
        }
    }

    protected override void OnHide()
    {
        if (_handler is not null)
        {
            _handler.OnCustomEvent -= OnCustomEvent;
            _handler = null;
        }
    }

    private void OnCustomEvent(string key) => FxRestarts.Restart(list, key);
}

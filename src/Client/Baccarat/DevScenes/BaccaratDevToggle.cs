using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>A developer scene's switch: a click shows its "on" child instead of "off", or back; <see cref="OnChange"/> follows.</summary>
public sealed class BaccaratDevToggle : Component
{
    private Action<Node>? _onClick;

    public event Action<bool>? OnChange;

    public bool IsOn => Node.Find("on")?.ActiveSelf ?? false;

    public void Set(bool on)
    {
        Node.Find("on")?.SetActive(on);
        Node.Find("off")?.SetActive(!on);
        OnChange?.Invoke(on);
    }

    protected override void OnShow()
    {
        _onClick ??= _ => Set(!IsOn);
        EventListenerCanvas.Get(Node).onClick += _onClick;
    }

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }
}

using Cardlume.Widgets;

namespace Cardlume.Core;

/// <summary>On a click, switches on the objects of one list and then off those of the other (missing ones skipped).</summary>
public sealed class BtnActivate : Component
{
    public List<Node?> list_active = new();

    public List<Node?> list_deactive = new();

    protected override void OnShow() => EventListenerCanvas.Get(Node).onClick += OnListenerClick;

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= OnListenerClick;
        }
    }

    private void OnListenerClick(Node clicked) => ObjectSwitch.Apply(list_active, list_deactive);
}

/*
 * While shown, listens to the OnChangeActive event of the BtnDelay on the same object and turns
 * each reported state into the widget's alpha: 1 when active, the alpha field when not.
 */
using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>Shows its <see cref="BtnDelay"/> half transparent while the button refuses taps.</summary>
public sealed class BtnDelayAlpha : Component
{
    public float alpha = 0.5f;

    public BtnDelay? delay;

    public UIWidget? widget;

    protected override void OnWake()
    {
        delay = GetComponent<BtnDelay>();
        widget = Node.GetOrAddComponent<UIWidget>();
    }

    protected override void OnShow()
    {
        if (delay is not null)
        {
            delay.OnChangeActive += OnChangeActive;
            // The event reports only sets made after subscribing, so the current state is applied
            // by hand.
            OnChangeActive(Node, delay.isActive);
        }
    }

    protected override void OnHide()
    {
        if (delay is not null)
        {
            delay.OnChangeActive -= OnChangeActive;
        }
    }

    private void OnChangeActive(Node button, bool active)
    {
        if (widget is not null)
        {
            widget.Alpha = active ? 1f : alpha;
        }
    }
}

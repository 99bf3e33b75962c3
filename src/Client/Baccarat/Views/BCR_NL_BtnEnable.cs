/*
 * Setting IsEnable swaps the on and off child nodes, and a listener attached while the component
 * is shown passes clicks on to the OnClick subscribers only when isEnable is true.
 */
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>A bar button with an enabled ("on") and a disabled ("off") look; a click counts only while it is enabled.</summary>
public sealed class BCR_NL_BtnEnable : Component
{
    public Node? btn_on;
    public Node? btn_off;
    public bool isEnable = true;

    private Action<Node>? _onListenerClick;

    public event Action<Node>? OnClick;

    public bool IsEnable
    {
        get => isEnable;
        set
        {
            isEnable = value;
            Display();
        }
    }

    public void Display()
    {
        btn_on ??= Node.Find("on");
        btn_off ??= Node.Find("off");
        btn_on?.SetActive(isEnable);
        btn_off?.SetActive(!isEnable);
    }

    public void OnClickBtn(Node node)
    {
        if (isEnable)
        {
            // Subscribers receive this component's own node, whatever node the listener reported.
            OnClick?.Invoke(Node);
        }
    }

    protected override void OnShow()
    {
        _onListenerClick ??= OnClickBtn;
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
        // A delegate carried over from the source would still call the source's subscribers and
        // its OnClickBtn, so the clone starts with both empty and builds its own listener in
        // OnShow.
        OnClick = null;
        _onListenerClick = null;
    }
}

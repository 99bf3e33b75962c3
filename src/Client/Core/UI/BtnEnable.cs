using Cardlume.Widgets;

namespace Cardlume.Core;

/// <summary>
/// A button with an enabled and a disabled look (children "on" and "off"). A disabled button still
/// takes the tap and does nothing; the look and the button's interactable state are set apart.
/// </summary>
public sealed class BtnEnable : Component
{
    public Node? btn_on;
    public Node? btn_off;

    private bool isEnable = true;
    private bool isColliderEnable;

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

    public bool IsColliderEnable
    {
        get => isColliderEnable;
        set
        {
            isColliderEnable = value;
            if (GetComponent<Button>() is { } button)
            {
                button.Interactable = value;
            }
        }
    }

    /// <summary>The disabled look.</summary>
    public void Init() => IsEnable = false;

    public void Display()
    {
        btn_on ??= Node.Find("on");
        btn_off ??= Node.Find("off");
        btn_on?.SetActive(isEnable);
        btn_off?.SetActive(!isEnable);
    }

    protected override void OnShow() => EventListenerCanvas.Get(Node).onClick += OnListenerClick;

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= OnListenerClick;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnClick = null;
    }

    private void OnListenerClick(Node clicked)
    {
        if (isEnable)
        {
            OnClick?.Invoke(clicked);
        }
    }
}

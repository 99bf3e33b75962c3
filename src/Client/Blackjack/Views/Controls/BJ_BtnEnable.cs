namespace Cardlume.Blackjack;

/// <summary>A button with an enabled face "on" (which carries the button) and a disabled face "off"; only an enabled one reports a press.</summary>
public sealed class BJ_BtnEnable : Component
{
    public Node? btn_on;
    public Node? btn_off;
    public Button? button;

    private bool isEnable = true;
    private Action? _onPress;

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
        FindParts();
        btn_on?.SetActive(isEnable);
        btn_off?.SetActive(!isEnable);
    }

    // The layout carries both faces; the disabled one would otherwise lie over the enabled one and take its presses.
    protected override void OnWake() => Display();

    protected override void OnShow()
    {
        _onPress ??= () =>
        {
            if (isEnable)
            {
                OnClick?.Invoke(Node);
            }
        };
        button?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide() => button?.OnClick.RemoveListener(_onPress!);

    private void FindParts()
    {
        btn_on ??= Node.Find("on");
        btn_off ??= Node.Find("off");
        button ??= btn_on?.GetComponent<Button>() ?? GetComponent<Button>();
    }
}

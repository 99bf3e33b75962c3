namespace Cardlume.Blackjack;

/// <summary>One action button with an enabled face "on" (carrying the button and, for stand, the reservation toggle) and a disabled face "off".</summary>
public sealed class BJ_ActionButton : Component
{
    public Node? on;
    public Node? off;
    public Button? button;
    public Toggle? toggle;
    public bool isMyTurn;
    public bool isReservationAvailable;

    private Action? _onPress;

    public event Action? OnClick;

    /// <summary>The enabled face while the action is allowed or may be reserved; the toggle only while a reservation is possible.</summary>
    public void Display()
    {
        FindParts();
        bool enabled = isReservationAvailable || isMyTurn;
        on?.SetActive(enabled);
        off?.SetActive(!enabled);
        toggle?.Node.SetActive(isReservationAvailable);
    }

    public bool GetReservation() => toggle is { IsOn: true };

    public void ResetToggle() => toggle?.SetIsOnWithoutNotify(false);

    /// <summary>A press on the enabled face.</summary>
    public void Press()
    {
        if (on is { ActiveInHierarchy: true })
        {
            OnClick?.Invoke();
        }
    }

    protected override void OnWake()
    {
        FindParts();
        toggle?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        _onPress ??= Press;
        button?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide() => button?.OnClick.RemoveListener(_onPress!);

    private void FindParts()
    {
        on ??= Node.Find("on");
        off ??= Node.Find("off");
        button ??= on?.GetComponent<Button>();
        toggle ??= Node.Find("on/toggle")?.GetComponent<Toggle>();
    }
}

namespace Cardlume.Blackjack;

/// <summary>The click sound of a table button or switch, bound once for the object's life.</summary>
public sealed class BJ_SoundButton : Component
{
    public const string Click = "BJ_SFX_CLICK";

    public bool IsToggle;
    public Button? button;
    public Toggle? toggle;

    protected override void OnWake()
    {
        if (IsToggle)
        {
            toggle = GetComponent<Toggle>();
            toggle?.OnValueChanged.AddListener(static _ => SoundManager.GetInstance().PlaySFX(Click));
        }
        else
        {
            button = GetComponent<Button>();
            button?.OnClick.AddListener(static () => SoundManager.GetInstance().PlaySFX(Click));
        }
    }
}

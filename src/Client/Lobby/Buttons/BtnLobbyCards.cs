namespace Cardlume.Lobby;

/// <summary>
/// The lobby's door to the card games: its press switches the lobby, behind the screen transition, to the card
/// lobby's sub-screen (seven-card poker, Baduki and the lounge), whose own back button returns here.
/// </summary>
public sealed class BtnLobbyCards : Component
{
    public const string ButtonName = "btn_cards";
    public const string LabelKey = "card_lobby_title";

    /// <summary>The card lobby's sub-screen, brought by the card lobby's subsystem.</summary>
    public const string Screen = "SceneCardLobby";

    private Button? _button;
    private Action? _onClick;

    protected override void OnWake() => _button = GetComponent<Button>();

    protected override void OnShow()
    {
        _onClick ??= OnClickBtn;
        _button?.OnClick.AddListener(_onClick);
    }

    protected override void OnHide()
    {
        if (_onClick is not null)
        {
            _button?.OnClick.RemoveListener(_onClick);
        }
    }

    public void OnClickBtn()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
        LobbyScreens.FadeTo(Screen);
    }
}

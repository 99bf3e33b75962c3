namespace Cardlume.CardRooms;

/// <summary>
/// The emoticon button of the card tables that carry the in-game overlay (Blackjack builds it into its scene, the
/// overlay puts it on the Baccarat table): active while emoticons are on in the settings and the player is seated at
/// the table being played, by that table's overlay seat test (<see cref="CardTableOverlay.IsSeated"/>); a press opens
/// the picker (<see cref="OpenPicker"/>, which the overlay fills). After each emoticon every emoticon button pauses
/// for a second. A table whose seats change tells the buttons so (<see cref="Refresh"/>).
/// </summary>
public sealed class BtnEmoticon : Component
{
    public const float DelaySeconds = 1f;

    public Button? btn;
    public Image? spr;

    private bool _isActive;
    private Action? _onPress;
    private Action? _display;
    private Action? _onDelay;
    private Action? _subscribe;
    private bool _subscribed;

    private static readonly Seam<Action> s_openPicker =
        new(static () => NotBuilt.Skip("PopEmoticon.Create", "the emoticon picker"));

    private static readonly SessionValue<Action?> s_onDelaySession = new();

    /// <summary>Shared by every emoticon button.</summary>
    public static event Action? OnDelay
    {
        add => s_onDelaySession.Value += value;
        remove => s_onDelaySession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onRefreshSession = new();

    private static event Action? OnRefresh
    {
        add => s_onRefreshSession.Value += value;
        remove => s_onRefreshSession.Value -= value;
    }

    /// <summary>Opens the emoticon picker over the table.</summary>
    public static Action OpenPicker
    {
        get => s_openPicker.Value;
        set => s_openPicker.Value = value;
    }

    /// <summary>Every shown emoticon button tests again whether it may be pressed.</summary>
    public static void Refresh() => s_onRefreshSession.Value?.Invoke();

    /// <summary>Pauses every shown emoticon button (the picker calls it after each emoticon).</summary>
    public static void StartDelay() => s_onDelaySession.Value?.Invoke();

    /// <summary>Whether a press opens the picker; the picture is dimmed while not.</summary>
    public bool isActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            if (spr is not null)
            {
                spr.Color = spr.Color.WithAlpha(value ? 1f : 0.5f);
            }
        }
    }

    public void Display() =>
        isActive = PlayerSettingData.GetInstance().isEnableEmoti && CardTables.Current?.Overlay?.IsSeated?.Invoke() == true;

    public void Press()
    {
        if (!_isActive)
        {
            return;
        }
        OpenPicker();
        SoundManager.GetInstance().PlaySFX("Sys_Mouse_Click");
    }

    protected override void OnWake()
    {
        btn = GetComponent<Button>();
        spr = GetComponent<Image>();
    }

    protected override void OnShow()
    {
        _subscribe ??= Subscribe;
        StartRoutine(CommonCallback.SetEndOfFrame(_subscribe));
    }

    protected override void OnHide()
    {
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        btn?.OnClick.RemoveListener(_onPress!);
        PlayerSettingData.GetInstance().OnChangeEmoticon -= _display;
        s_onDelaySession.Value -= _onDelay;
        s_onRefreshSession.Value -= _display;
    }

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }
        _subscribed = true;
        _onPress ??= Press;
        _display ??= Display;
        _onDelay ??= () =>
        {
            isActive = false;
            StartRoutine(CommonCallback.SetTimeout(_display, DelaySeconds));
        };
        btn?.OnClick.AddListener(_onPress);
        PlayerSettingData.GetInstance().OnChangeEmoticon += _display;
        s_onDelaySession.Value += _onDelay;
        s_onRefreshSession.Value += _display;
    }
}

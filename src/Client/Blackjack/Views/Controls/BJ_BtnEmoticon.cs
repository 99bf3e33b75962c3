namespace Cardlume.Blackjack;

/// <summary>
/// The emoticon button: active while emoticons are on in the settings and the player is seated; a press opens the
/// picker. After each emoticon every emoticon button pauses for a second. At another table than Blackjack (the
/// Baccarat table carries it too) the seat test is the one that table's overlay gives (<see cref="SeatedElsewhere"/>),
/// which also says when its seat changed (<see cref="Refresh"/>).
/// </summary>
public sealed class BJ_BtnEmoticon : Component
{
    public const float DelaySeconds = 1f;

    public Button? btn;
    public Image? spr;

    private bool _isActive;
    private Action? _onPress;
    private Action? _display;
    private Action? _onDelay;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action? _subscribe;
    private bool _subscribed;

    private static readonly Seam<Func<bool>> s_seatedElsewhere = new(static () => false);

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

    /// <summary>Whether the player is seated at the table being played when it is not a Blackjack table.</summary>
    public static Func<bool> SeatedElsewhere
    {
        get => s_seatedElsewhere.Value;
        set => s_seatedElsewhere.Value = value;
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

    public void Display()
    {
        bool seated = GameServerData.GetInstance().game_type == Quenzor.Protocol.GameType.BlackJack
            ? BJ_PlayerSeatManager.GetInstance().IsSeatIn(BJ_Me.Id)
            : SeatedElsewhere();
        isActive = PlayerSettingData.GetInstance().isEnableEmoti && seated;
    }

    public void Press()
    {
        if (!_isActive)
        {
            return;
        }
        BlackjackSeams.OpenEmoticonPicker();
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
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd -= _onSeat;
        seats.OnRemove -= _onSeat;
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
        _onSeat ??= (_, _) => Display();
        btn?.OnClick.AddListener(_onPress);
        PlayerSettingData.GetInstance().OnChangeEmoticon += _display;
        s_onDelaySession.Value += _onDelay;
        s_onRefreshSession.Value += _display;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd += _onSeat;
        seats.OnRemove += _onSeat;
    }
}

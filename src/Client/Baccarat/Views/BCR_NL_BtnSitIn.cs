using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The sit-in button of an empty seat. A press asks the server for the seat; for a second after any press every
/// sit-in button shows its waiting look, and none is offered while I hold a seat.
/// </summary>
public sealed class BCR_NL_BtnSitIn : Component
{
    public const string LabelKey = "baccarat_btn_sitin";
    public const float COOL_DOWN = 1f;

    /// <summary>
    /// Starts at -10 so that no cooldown is running at time 0: 0 - (-10) = 10, which is not below
    /// COOL_DOWN.
    /// </summary>
    private static readonly SessionValue<float> s_time_clickSession = new(static () => -10f);

    public static float time_click
    {
        get => s_time_clickSession.Value;
        set => s_time_clickSession.Value = value;
    }

    private static readonly SessionValue<Action?> s_onChange = new();

    public int index_seat;
    public Node? go_on;
    public Node? go_off;
    public Node? go_observe;
    public BCR_NL_BtnDelay? btn;
    public BCR_NL_BtnDelay? bnt_observe;

    private Action? _display;
    private Action<int>? _onSeatChange;
    private Action<Node>? _onPress;
    private BCR_NL_PlayerDataManager? _seats;
    private BCR_NL_GameData? _game;

    /// <summary>Every sit-in button redraws.</summary>
    public static event Action? OnChange
    {
        add => s_onChange.Value += value;
        remove => s_onChange.Value -= value;
    }

    protected override void OnWake()
    {
        go_on = Node.Find("on");
        go_off = Node.Find("off");
        go_observe = Node.Find("observe");
        btn = go_on?.GetComponent<BCR_NL_BtnDelay>();
        bnt_observe = go_observe?.GetComponent<BCR_NL_BtnDelay>();
        foreach (var path in (ReadOnlySpan<string>)["on/tf", "off/tf", "observe/tf"])
        {
            if (Node.Find(path)?.GetComponent<Text>() is { } text)
            {
                text.Content = LocalizingManager.GetStr(LabelKey);
            }
        }
    }

    protected override void OnShow()
    {
        _display ??= Display;
        // Seat data changes are reported per seat, and only a change of this button's own
        // index_seat redraws it.
        _onSeatChange ??= seat =>
        {
            if (seat == index_seat)
            {
                Display();
            }
        };
        _onPress ??= OnPress;
        OnChange += _display;
        // Both data objects are kept in fields so that OnHide detaches from the very instances
        // attached to here.
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onSeatChange;
        _game = BCR_NL_GameData.GetInstance();
        _game.OnChangeMySeatIndex += _display;
        if (btn is not null)
        {
            btn.OnClick += _onPress;
        }
        if (bnt_observe is not null)
        {
            bnt_observe.OnClick += _onPress;
        }
    }

    protected override void OnHide()
    {
        OnChange -= _display;
        if (_seats is not null)
        {
            _seats.OnChange -= _onSeatChange;
            _seats = null;
        }
        if (_game is not null)
        {
            _game.OnChangeMySeatIndex -= _display;
            _game = null;
        }
        if (btn is not null)
        {
            btn.OnClick -= _onPress;
        }
        if (bnt_observe is not null)
        {
            bnt_observe.OnClick -= _onPress;
        }
    }

    /// <summary>An occupied seat shows no button; while I hold a seat or just pressed, the waiting look; otherwise the button.</summary>
    public void Display()
    {
        bool occupied = BCR_NL_PlayerDataManager.GetInstance().GetData(index_seat) is not null;
        // With a press at 20.0, a redraw at 20.5 gives 0.5 < 1 and waits, while one at 21.0 gives
        // 1.0 and offers the button again. Holding a seat keeps the waiting look however long ago
        // the press was.
        bool waiting = BCR_NL_GameData.GetInstance().IsSeat() || Time.RealtimeSinceStartup - time_click < COOL_DOWN;
        go_on?.SetActive(!occupied && !waiting);
        go_off?.SetActive(!occupied && waiting);
        go_observe?.SetActive(false);
    }

    private void OnPress(Node node)
    {
        BCR_NL_GameManager.Instance.SendBaccaratAction(BaccaratActionType.PlayerSitIn, index_seat);
        // The time must be stamped before the redraw below, because Display compares against it;
        // the old time would leave the buttons active.
        time_click = (float)Time.RealtimeSinceStartup;
        s_onChange.Value?.Invoke();
        // Nothing polls the clock, so this second redraw is what ends the waiting look. It runs on
        // the manager and so does not depend on this button staying shown, and it reads the
        // subscribers when it fires, not now.
        BCR_NL_GameManager.Instance.StartRoutine(CommonCallback.SetTimeoutRealtime(static () => s_onChange.Value?.Invoke(), COOL_DOWN));
        var sound = SoundManager.GetInstance();
        sound.PlaySFX("BACCART_NORMAL_TOUCH");
        sound.PlaySFX("Sys_Mouse_Click");
    }
}

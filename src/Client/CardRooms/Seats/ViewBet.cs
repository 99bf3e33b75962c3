using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// The label over a seat that shows the seat's last betting action, with the table's built-in Korean action
/// names and a colour pair per action. Its static lookups also serve the betting buttons and the settings
/// screen's key-order list. Views act on the static events that carry their own seat.
/// </summary>
public sealed class ViewBet : Component
{
    public const string STATE_OPEN = "open";
    public const string STATE_BET_OFF = "bet_off";
    public const string STATE_CLOSE_ON = "close_on";
    public const string STATE_CLOSE_OFF = "close_off";
    public const string STATE_NONE = "none";

    public static readonly Color32 COLOR_HALF = new(49, 218, 126, 255);
    public static readonly Color32 COLOR_HALF_BOTTOM = new(17, 172, 94, 255);
    public static readonly Color32 COLOR_QUARTER = new(233, 96, 238, 255);
    public static readonly Color32 COLOR_QUARTER_BOTTOM = new(181, 56, 200, 255);
    public static readonly Color32 COLOR_CALL = new(255, 242, 129, 255);
    public static readonly Color32 COLOR_CALL_BOTTOM = new(255, 163, 66, 255);
    public static readonly Color32 COLOR_CHECK = new(224, 121, 20, 255);
    public static readonly Color32 COLOR_CHECK_BOTTOM = new(194, 66, 21, 255);
    public static readonly Color32 COLOR_DOUBLE = new(82, 181, 218, 255);
    public static readonly Color32 COLOR_DOUBLE_BOTTOM = new(39, 138, 190, 255);
    public static readonly Color32 COLOR_SEED = new(143, 91, 229, 255);
    public static readonly Color32 COLOR_SEED_BOTTOM = new(152, 120, 235, 255);
    public static readonly Color32 COLOR_DIE = new(181, 168, 175, 255);
    public static readonly Color32 COLOR_DIE_BOTTOM = new(140, 128, 140, 255);
    public static readonly Color32 COLOR_MAX = new(255, 77, 59, 255);
    public static readonly Color32 COLOR_MAX_BOTTOM = new(206, 28, 28, 255);
    public static readonly Color32 COLOR_FULL = new(233, 96, 238, 255);
    public static readonly Color32 COLOR_FULL_BOTTOM = new(181, 56, 200, 255);
    public static readonly Color32 COLOR_HOLDEMFREE = new(255, 59, 174, 255);
    public static readonly Color32 COLOR_HOLDEMFREE_BOTTOM = new(208, 15, 151, 255);

    /// <summary>The local seat the view shows, set in the scene.</summary>
    public int index;

    public Node? on;
    public Node? off;
    public Text? on_tf;
    public Text? off_tf;
    public Graphic? on_bg;
    public Graphic? off_bg;
    public Node? fx1;
    public Node? fx2;
    public Node? on_SBBB;
    public Node? off_SBBB;
    public Animator? animator;
    public bool isOpen;
    public float offAlpha = 1f;
    public BettingType bettingType;

    private bool _subscribed;
    private Action<int, BettingType>? _onBetting;
    private Action<int, BettingType>? _onOffBetting;
    private Action? _onClose;
    private Action<int>? _onReset;
    private Action<int, C_PlayerInfo>? _onSeatRemoved;
    private Action? _playBetOff;
    private Action? _reset;

    private static readonly SessionValue<Action<int, BettingType>?> s_onBettingSession = new();

    /// <summary>A seat's betting result.</summary>
    public static event Action<int, BettingType>? OnBetting
    {
        add => s_onBettingSession.Value += value;
        remove => s_onBettingSession.Value -= value;
    }

    private static readonly SessionValue<Action<int, BettingType>?> s_onOffBettingSession = new();

    /// <summary>A seat's action in its passive form.</summary>
    public static event Action<int, BettingType>? OnOffBetting
    {
        add => s_onOffBettingSession.Value += value;
        remove => s_onOffBettingSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onCloseSession = new();

    /// <summary>Closes every seat's label.</summary>
    public static event Action? OnClose
    {
        add => s_onCloseSession.Value += value;
        remove => s_onCloseSession.Value -= value;
    }

    private static readonly SessionValue<Action<int>?> s_onResetSession = new();

    /// <summary>Resets one seat's label.</summary>
    public static event Action<int>? OnReset
    {
        add => s_onResetSession.Value += value;
        remove => s_onResetSession.Value -= value;
    }

    public static void RaiseBetting(int seat, BettingType type) => s_onBettingSession.Value?.Invoke(seat, type);

    public static void RaiseOffBetting(int seat, BettingType type) => s_onOffBettingSession.Value?.Invoke(seat, type);

    public static void RaiseClose() => s_onCloseSession.Value?.Invoke();

    public static void RaiseReset(int seat) => s_onResetSession.Value?.Invoke(seat);

    /// <summary>The action's label: built-in Korean names ("폴드" for a fold at a table that folds); empty for the rest.</summary>
    public static string ToText(BettingType type) => type switch
    {
        BettingType.Die => CardTables.Current?.Terms.Folds == true ? "폴드" : "다이",
        BettingType.Call => "콜",
        BettingType.Double => "따당",
        BettingType.Half => "하프",
        BettingType.Quarter => "쿼터",
        BettingType.Check => "체크",
        BettingType.Seed => "삥",
        BettingType.Full => "풀",
        BettingType.Max => "맥스",
        BettingType.HoldemFree => "레이즈",
        _ => "",
    };

    /// <summary>The top colour of the action's gradient; the fold colours for actions without their own.</summary>
    public static Color32 GetColor(BettingType type) => type switch
    {
        BettingType.Call => COLOR_CALL,
        BettingType.Double => COLOR_DOUBLE,
        BettingType.Half => COLOR_HALF,
        BettingType.Quarter => COLOR_QUARTER,
        BettingType.Check => COLOR_CHECK,
        BettingType.Seed => COLOR_SEED,
        BettingType.Full => COLOR_FULL,
        BettingType.Max => COLOR_MAX,
        BettingType.HoldemFree => COLOR_HOLDEMFREE,
        _ => COLOR_DIE,
    };

    public static Color32 GetBottomColor(BettingType type) => type switch
    {
        BettingType.Call => COLOR_CALL_BOTTOM,
        BettingType.Double => COLOR_DOUBLE_BOTTOM,
        BettingType.Half => COLOR_HALF_BOTTOM,
        BettingType.Quarter => COLOR_QUARTER_BOTTOM,
        BettingType.Check => COLOR_CHECK_BOTTOM,
        BettingType.Seed => COLOR_SEED_BOTTOM,
        BettingType.Full => COLOR_FULL_BOTTOM,
        BettingType.Max => COLOR_MAX_BOTTOM,
        BettingType.HoldemFree => COLOR_HOLDEMFREE_BOTTOM,
        _ => COLOR_DIE_BOTTOM,
    };

    /// <summary>The vertical gradient of an action's label.</summary>
    public static VertexGradient Gradient(BettingType type) =>
        VertexGradient.Vertical(ToColor(GetColor(type)), ToColor(GetBottomColor(type)));

    /// <summary>Which label effect an action lights: 1 for the raises, 2 for the rest, 0 for none.</summary>
    public static int EffectOf(BettingType type) => type switch
    {
        BettingType.Half or BettingType.Full or BettingType.Max or BettingType.HoldemFree => 1,
        BettingType.Die or BettingType.Call or BettingType.Double or BettingType.Quarter or BettingType.Check or BettingType.Seed => 2,
        _ => 0,
    };

    /// <summary>The seat's action label of a betting result.</summary>
    public void Set(BettingType type)
    {
        ShowTexts(type);
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.Play(STATE_OPEN, 0f);
        }
        int effect = EffectOf(type);
        fx1?.SetActive(effect == 1);
        fx2?.SetActive(effect == 2);
    }

    /// <summary>The same label in its passive form.</summary>
    public void SetOff(BettingType type)
    {
        ShowTexts(type);
        if (animator is not null)
        {
            animator.Enabled = false;
            _playBetOff ??= PlayBetOff;
            StartRoutine(CommonCallback.SetEndOfFrame(_playBetOff));
        }
    }

    public void Close()
    {
        if (!isOpen)
        {
            return;
        }
        isOpen = false;
        animator?.Play(on is not null && on.ActiveInHierarchy ? STATE_CLOSE_ON : STATE_CLOSE_OFF, 0f);
    }

    public void Reset()
    {
        animator?.Play(STATE_NONE, 0f);
        isOpen = false;
        on_SBBB?.SetActive(false);
        off_SBBB?.SetActive(false);
    }

    /// <summary>The Hold'em table's look of an acting and a waiting seat.</summary>
    public void SetHDAlpha(float alpha1, float alpha2)
    {
        if (on_tf is not null)
        {
            on_tf.Alpha = alpha1;
        }
        if (on_bg is not null)
        {
            on_bg.Alpha = alpha1;
        }
        if (off_bg is not null)
        {
            off_bg.Alpha = alpha2;
        }
        if (off_tf is not null)
        {
            off_tf.Alpha = alpha2 <= 0f ? 0f : offAlpha * alpha2;
        }
    }

    protected override void OnWake()
    {
        on = Node.Find("on");
        off = Node.Find("off");
        on_tf = Node.Find("on/tf")?.GetComponent<Text>();
        off_tf = Node.Find("off/tf")?.GetComponent<Text>();
        on_bg = Node.Find("on/bg")?.GetComponent<Graphic>();
        off_bg = Node.Find("off/bg")?.GetComponent<Graphic>();
        fx1 = Node.Find("on/fx1");
        fx2 = Node.Find("on/fx2");
        on_SBBB = Node.Find("on/spr_SBBB");
        off_SBBB = Node.Find("off/spr_SBBB");
        animator = GetComponent<Animator>();
        offAlpha = off_tf?.Alpha ?? 1f;
        _reset ??= Reset;
        StartRoutine(CommonCallback.SetEndOfFrame(_reset));
    }

    protected override void OnShow()
    {
        if (_subscribed)
        {
            return;
        }
        _onBetting ??= (seat, type) => { if (seat == index) { Set(type); } };
        _onOffBetting ??= (seat, type) => { if (seat == index) { SetOff(type); } };
        _onClose ??= Close;
        _onReset ??= seat => { if (seat == index) { Reset(); } };
        _onSeatRemoved ??= (seat, _) => { if (seat == index) { Reset(); } };
        s_onBettingSession.Value += _onBetting;
        s_onOffBettingSession.Value += _onOffBetting;
        s_onCloseSession.Value += _onClose;
        s_onResetSession.Value += _onReset;
        PlayerInfoManager.GetInstance().OnRemove += _onSeatRemoved;
        _subscribed = true;
    }

    protected override void OnHide()
    {
        if (!_subscribed)
        {
            return;
        }
        s_onBettingSession.Value -= _onBetting;
        s_onOffBettingSession.Value -= _onOffBetting;
        s_onCloseSession.Value -= _onClose;
        s_onResetSession.Value -= _onReset;
        PlayerInfoManager.GetInstance().OnRemove -= _onSeatRemoved;
        _subscribed = false;
    }

    private void ShowTexts(BettingType type)
    {
        string text = ToText(type);
        if (on_tf is not null)
        {
            on_tf.Content = text;
            on_tf.Gradient = Gradient(type);
        }
        if (off_tf is not null)
        {
            off_tf.Content = text;
        }
        isOpen = true;
        bettingType = type;
        bool blind = type is BettingType.SmallBlind or BettingType.BigBlind;
        on_SBBB?.SetActive(blind);
        off_SBBB?.SetActive(blind);
    }

    private void PlayBetOff()
    {
        if (animator is null)
        {
            return;
        }
        animator.Enabled = true;
        animator.Play(STATE_BET_OFF, 0f);
    }

    private static Color ToColor(Color32 c) => Color.FromRgba32(c.R, c.G, c.B, c.A);
}

namespace Cardlume.SlotEngine;

/// <summary>
/// The full-screen celebration of a big win ("pop_bigWin"): the tier's artwork, the win counted up from zero
/// with looping coin sounds, a tap that cuts the count short, and one end callback, run at most once per
/// showing, a second after the count. It never closes itself: the caller hides it.
/// </summary>
public class PopBigWin : PopSlotBase
{
    public const string PopupName = "pop_bigWin";
    public const string CountStart = "CoWinCoinCountBiggerwinStart";
    public const string CountStop = "CoWinCoinCountBiggerwinStop";

    /// <summary>The end callback runs this long after the count (or the cut).</summary>
    public const float EndDelay = 1f;

    public Button? btnClose;
    public Node? bigWin;
    public Node? massiveWin;
    public Node? hugeWin;
    public Node? megaWin;
    public Node? smWin;
    public Text? textWinMoney;
    public Text? textWinMoneyBack;
    public Action? actionEndCallback;
    public long totalMoney;
    public WinState winState;
    public bool isCloseBtnClick;
    public Routine? moneyCountRoutine;

    private readonly Action _close;
    private readonly Action<long, bool> _step;
    private readonly Action _runEnd;
    private readonly SlotMoneyText _front = new();
    private readonly SlotMoneyText _back = new();
    private SlotMoneyCountCallback.MoneyCountRoutine? _count;

    public PopBigWin()
    {
        _close = OnClickClose;
        _step = CountStep;
        _runEnd = RunEndCallback;
    }

    protected override void OnWake()
    {
        btnClose = FindPart("CloseBtn")?.GetComponent<Button>();
        bigWin = Node.Find("Win_Canvas/BigWin");
        massiveWin = Node.Find("Win_Canvas/MassiveWin");
        hugeWin = Node.Find("Win_Canvas/HugeWin");
        megaWin = Node.Find("Win_Canvas/MegaWin");
        smWin = Node.Find("Win_Canvas/SMWin");
        textWinMoney = Node.Find("WinMoneyInfo/WinMoney/textTotalWinMoney")?.GetComponent<Text>();
        textWinMoneyBack = Node.Find("WinMoneyInfo/WinMoney/textTotalWinMoney_back")?.GetComponent<Text>();
        ShowTier(WinState.NORMAL);
    }

    /// <summary>Each showing: the close button connects and the tier's start sounds play.</summary>
    protected override void OnShow()
    {
        isCloseBtnClick = false;
        btnClose?.OnClick.AddListener(_close);
        StartSound();
    }

    protected override void OnHide()
    {
        btnClose?.OnClick.RemoveListener(_close);
        StopMoneyCountRoutine();
        EndSound();
    }

    /// <summary>The count-up time of a tier: 1 s for a big win, 2 s for a massive one, 3 s above.</summary>
    public static float GetCountingDuration(WinState winState) => winState switch
    {
        WinState.BIG_WIN => 1f,
        WinState.MASSIVE_WIN => 2f,
        _ => 3f,
    };

    /// <summary>
    /// Shows the popup for a win of <paramref name="totalMoney"/> in tier <paramref name="winState"/> and counts
    /// it up; in turbo spin (with <paramref name="checkTurboSpin"/>) the amount shows at once and the callback runs
    /// after the client data's turbo time.
    /// </summary>
    public void PlayWinEffect(WinState winState, long totalMoney, bool checkTurboSpin, Action? endCallback)
    {
        if (Node.ActiveSelf)
        {
            Node.SetActive(false);
        }
        actionEndCallback = endCallback;
        this.totalMoney = totalMoney;
        this.winState = winState;
        SetLabels("0");
        Node.SetActive(true);
        ShowTier(winState);
        if (checkTurboSpin && SlotSpinStateManager.instance is { turbospin_flag: true })
        {
            WriteAmount(totalMoney);
            StartRoutine(SlotCommonCallback.SetTimeout(_runEnd, SlotClientDataManager.Get().turboBigWinPopDuration));
            return;
        }
        SlotSoundManager.Instance?.PlaySFX(CountStart, false, 1f, true, 10f);
        _count = SlotMoneyCountCallback.MoneyCount(totalMoney, GetCountingDuration(winState), _step);
        moneyCountRoutine = StartRoutine(_count);
    }

    /// <summary>The close button: cuts the count short (once per showing, while the callback is pending).</summary>
    public void OnClickClose()
    {
        if (isCloseBtnClick || actionEndCallback is null)
        {
            return;
        }
        isCloseBtnClick = true;
        StopMoneyCountRoutine();
        WriteAmount(totalMoney);
        EndEffect();
    }

    public override void OnClickBackKey() => OnClickClose();

    public void StopMoneyCountRoutine()
    {
        SlotMoneyCountCallback.Stop(_count);
        _count = null;
        moneyCountRoutine?.Stop();
        moneyCountRoutine = null;
    }

    /// <summary>The coin sound stops, the stop sound plays, and a second later the end callback runs (when still set).</summary>
    public void EndEffect()
    {
        var sound = SlotSoundManager.Instance;
        sound?.StopSFX(CountStart);
        sound?.PlaySFX(CountStop);
        StartRoutine(SlotCommonCallback.SetTimeout(_runEnd, EndDelay));
    }

    /// <summary>The tier's music track with the music ducked, then its effect.</summary>
    public void StartSound()
    {
        if (TierSounds(winState) is not { } names)
        {
            return;
        }
        var sound = SlotSoundManager.Instance;
        sound?.PlaySFX(names.Music, true, 1f, false, 10f);
        sound?.PlaySFX(names.Effect, false, 1f, false, 10f);
    }

    /// <summary>The tier's music track stops with the music restored, and its stop track plays.</summary>
    public void EndSound()
    {
        if (TierSounds(winState) is not { } names)
        {
            return;
        }
        var sound = SlotSoundManager.Instance;
        sound?.StopSFX(names.Music, true);
        sound?.PlaySFX(names.Stop);
    }

    private static (string Music, string Effect, string Stop)? TierSounds(WinState tier) => tier switch
    {
        WinState.BIG_WIN => ("CoWinBgmBigWinStart", "CoWinEffectBigWinStart", "CoWinBgmBigWinStop"),
        WinState.MASSIVE_WIN => ("CoWinBgmMassiveWinStart", "CoWinEffectMassiveWinStart", "CoWinBgmMassiveWinStop"),
        WinState.HUGE_WIN => ("CoWinBgmHugeWinStart", "CoWinEffectHugeWinStart", "CoWinBgmHugeWinStop"),
        WinState.MEGA_WIN => ("CoWinBgmMegaWinStart", "CoWinEffectMegaWinStart", "CoWinBgmMegaWinStop"),
        WinState.SUPER_MEGA_WIN => ("CoWinBgmSuperMegaWinStart", "CoWinEffectSuperMegaWinStart", "CoWinBgmSuperMegaWinStop"),
        _ => null,
    };

    private void CountStep(long value, bool isEnd)
    {
        WriteAmount(value);
        if (isEnd)
        {
            StopMoneyCountRoutine();
            EndEffect();
        }
    }

    private void RunEndCallback()
    {
        var callback = actionEndCallback;
        actionEndCallback = null;
        callback?.Invoke();
    }

    private void ShowTier(WinState tier)
    {
        bigWin?.SetActive(tier == WinState.BIG_WIN);
        massiveWin?.SetActive(tier == WinState.MASSIVE_WIN);
        hugeWin?.SetActive(tier == WinState.HUGE_WIN);
        megaWin?.SetActive(tier == WinState.MEGA_WIN);
        smWin?.SetActive(tier == WinState.SUPER_MEGA_WIN);
    }

    private void WriteAmount(long value)
    {
        _front.Set(textWinMoney, value);
        _back.Set(textWinMoneyBack, value);
    }

    private void SetLabels(string text)
    {
        if (textWinMoney is not null)
        {
            textWinMoney.Content = text;
        }
        if (textWinMoneyBack is not null)
        {
            textWinMoneyBack.Content = text;
        }
    }
}

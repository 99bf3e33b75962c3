namespace Cardlume.SlotEngine;

/// <summary>
/// Base of every theme's free-spin start and end popups: the two times after which those popups close by
/// themselves (10 seconds, 1 second in a replay). Each theme popup counts its open time against them. It also
/// runs the end popup's counting total, the popups' one-shot close callback, the screens' self-closing clock and
/// the back key on the start and end screens, which every theme shares.
/// </summary>
public class PopFreeSpin_base : PopSlotBase
{
    public const float DefaultDuration = 10f;
    public const float ReplayDuration = 1f;

    /// <summary>The end screen's sound as it comes up.</summary>
    public const string EndScreenSound = "EffectPopupTotalwin";

    /// <summary>The coin sound while the end screen's total counts up.</summary>
    public const string EndScreenCountSound = "CoWinCoinCountBiggerwinStart";

    /// <summary>How long the end screen's total counts up.</summary>
    public const float EndScreenCountSeconds = 2f;

    public float start_mode_duration = DefaultDuration;
    public float end_mode_duration = DefaultDuration;

    /// <summary>Shown step: in a replay both times are one second. An override must call it.</summary>
    protected override void OnShow()
    {
        if (SlotManager_Base.is_replay)
        {
            start_mode_duration = ReplayDuration;
            end_mode_duration = ReplayDuration;
        }
    }

    private SlotMoneyCountCallback.MoneyCountRoutine? _count;
    private Text? _countLabel;
    private string? _countSound;
    private readonly Action<long, bool> _countStep;

    public PopFreeSpin_base()
    {
        _countStep = CountStep;
    }

    /// <summary>Starts counting the total in <paramref name="label"/> up to <paramref name="money"/> over
    /// <paramref name="seconds"/> (digits grouped by ","), stopping a count still running; the last step stops
    /// the counting <paramref name="sound"/>.</summary>
    protected Routine StartMoneyCount(ref Routine? routine, long money, float seconds, Text? label, string sound)
    {
        StopMoneyCount(ref routine);
        _countLabel = label;
        _countSound = sound;
        _count = SlotMoneyCountCallback.MoneyCount(money, seconds, _countStep);
        routine = StartRoutine(_count);
        return routine;
    }

    private void CountStep(long value, bool last)
    {
        SetLabel(_countLabel, SlotStringUtil.GetComma(value));
        if (last && _countSound is { } sound)
        {
            SlotSoundManager.Instance?.StopSFX(sound);
        }
    }

    /// <summary>Stops the running count and its routine (nothing when none runs).</summary>
    protected void StopMoneyCount(ref Routine? routine)
    {
        SlotMoneyCountCallback.Stop(_count);
        _count = null;
        if (routine is { } running)
        {
            running.Stop();
            routine = null;
        }
    }

    /// <summary>Runs the callback once: it is cleared before it runs, so a callback that reopens the popup
    /// keeps its new one.</summary>
    protected static void RunOnce(ref Action? callback)
    {
        var action = callback;
        callback = null;
        action?.Invoke();
    }

    /// <summary>Shows the popup on one screen: the contents panel and <paramref name="shown"/> on,
    /// <paramref name="hidden"/> and the extra panel off (a missing panel is passed over).</summary>
    protected void ShowScreen(Node? contents, Node? shown, Node? hidden, Node? extra)
    {
        Node.SetActive(true);
        contents?.SetActive(true);
        shown?.SetActive(true);
        hidden?.SetActive(false);
        extra?.SetActive(false);
    }

    /// <summary>A screen's close step: its time and flag cleared, the popup hidden, the callback run once.</summary>
    protected void CloseScreen(ref float time, ref bool running, ref Action? callback)
    {
        time = 0f;
        running = false;
        Hide();
        RunOnce(ref callback);
    }

    /// <summary>The end screen's close step: the count stops where it stands, <paramref name="fx"/> hides, then the
    /// screen's close step.</summary>
    protected void CloseEndScreen(ref Routine? routine, Node? fx, ref float time, ref bool running, ref Action? callback)
    {
        StopMoneyCount(ref routine);
        fx?.SetActive(false);
        CloseScreen(ref time, ref running, ref callback);
    }

    /// <summary>One frame of the self-closing start and end screens, start first: a screen that has reached its
    /// time closes by its own step. The flags are read as they stand when each is checked, so a start screen's
    /// callback that changes the end screen is seen in the same frame.</summary>
    protected void FrameScreens(ref bool startRunning, ref float startTime, Action closeStart, ref bool endRunning, ref float endTime, Action closeEnd)
    {
        if (CountUp(startRunning, ref startTime, start_mode_duration))
        {
            closeStart();
        }
        if (CountUp(endRunning, ref endTime, end_mode_duration))
        {
            closeEnd();
        }
    }

    /// <summary>One self-closing screen's frame step: while it runs, the frame time is added to
    /// <paramref name="time"/>; true on each frame the time has reached <paramref name="duration"/> (the screen's
    /// own close step clears the time and the flag).</summary>
    private static bool CountUp(bool running, ref float time, float duration)
    {
        if (!running)
        {
            return false;
        }
        time += Time.DeltaTime;
        return time >= duration;
    }

    /// <summary>The back key on the start and end screens: the screen whose own shown flag is set closes as its
    /// button would, start first; the screens' flags are tested, not whether the popup as a whole shows.</summary>
    protected static void BackKeyOnScreens(Node? startScreen, Action closeStart, Node? endScreen, Action closeEnd)
    {
        if (startScreen is { ActiveSelf: true })
        {
            closeStart();
        }
        else if (endScreen is { ActiveSelf: true })
        {
            closeEnd();
        }
    }

    /// <summary>The end screen comes up over the start screen: its sounds play, <paramref name="info"/> is written
    /// in <paramref name="infoLabel"/> and the round's total counts up in <paramref name="moneyLabel"/> over
    /// <see cref="EndScreenCountSeconds"/>.</summary>
    protected void OpenEndScreen(Node? contents, Node? endScreen, Node? startScreen, Node? extra, Text? infoLabel, string info, ref Routine? routine, long winMoney, Text? moneyLabel)
    {
        var sound = SlotSoundManager.Instance;
        sound?.PlaySFX(EndScreenSound);
        sound?.PlaySFX(EndScreenCountSound, false, 1f, true, 10f);
        ShowScreen(contents, endScreen, startScreen, extra);
        SetLabel(infoLabel, info);
        StartMoneyCount(ref routine, winMoney, EndScreenCountSeconds, moneyLabel, EndScreenCountSound);
    }

    /// <summary>The end screen's confirm button: its sound, the count's sound stopped, then the screen's close step
    /// <paramref name="closeEnd"/>.</summary>
    protected void ConfirmEndScreen(Action closeEnd)
    {
        ArgumentNullException.ThrowIfNull(closeEnd);
        PlayButtonSound();
        SlotSoundManager.Instance?.StopSFX(EndScreenCountSound);
        closeEnd();
    }

    protected static void SetLabel(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}

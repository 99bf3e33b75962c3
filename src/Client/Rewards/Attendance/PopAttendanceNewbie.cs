/*
 * Runs the attendance series of a new player as a timed sequence. Init reads the day, reward and
 * remaining seconds from the record's options, then starts two routines: one redraws the clock
 * each second, the other waits 1.3 seconds, opens PopAttendanceNewbieReward and reveals the close
 * button. When that popup closes, its static OnClose calls back here to stamp the day. The flag
 * open_reward records which side settles the goods: the reward popup once it is set, OnBack before
 * that.
 */
using System.Collections;
using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.Rewards;

/// <summary>
/// The newbie attendance "pop_attendanceNewbie", opened by the server popup queue with the day of a new player's
/// series: the strip of the series' days, the reward popup a moment after opening, and today's stamp when it is
/// collected. The close lets the server popup queue go on.
/// </summary>
public sealed class PopAttendanceNewbie : PopupBase
{
    public const string TEMPLATE = "pop_attendanceNewbie";
    public const string StampSound = "EffectLobbyCheck";
    public const int NewbieType = 3;

    /// <summary>
    /// Kept beyond Init because ProcessEffect hands it to the reward popup and ProcessTime looks up
    /// its arrival time.
    /// </summary>
    public P_Popup? entry;

    /// <summary>The day of the series.</summary>
    public int attend_day;

    public string reward_text = "";
    public long reward_coin;
    public long reward_voucher;
    public long left_seconds;

    /// <summary>The reward stage was reached.</summary>
    public bool open_reward;

    /// <summary>
    /// Ordered by day: index 0 is day 1, so day n is stamped at index n - 1.
    /// </summary>
    private readonly List<AttendanceWeekItem> _days = [];
    private Node? _close;
    private Text? _clock;
    private Text? _text;
    private Routine? _effect;
    private Routine? _time;
    private Action? _onClose;

    public IReadOnlyList<AttendanceWeekItem> Days => _days;

    public static PopAttendanceNewbie? Create(P_Popup record)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopAttendanceNewbie>() is not { } popup)
        {
            return null;
        }
        popup.Init(record);
        return popup;
    }

    public void Init(P_Popup? record)
    {
        // A record without options changes nothing and starts no routine.
        if (record?.options is not { } options)
        {
            return;
        }
        entry = record;
        open_reward = false;
        _close?.SetActive(false);
        // A missing or unreadable day leaves attend_day as it was.
        if (options.TryGetValue("ATTEND_DAY", out var dayText) && int.TryParse(dayText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var day))
        {
            attend_day = day;
        }
        reward_coin = reward_voucher = 0;
        if (options.TryGetValue("REWARD", out var reward))
        {
            reward_text = reward;
            // Amounts are assigned, not added: coin entries of 100 and 200 would leave reward_coin
            // at 200.
            foreach (var (type, amount) in AttendanceRewards.Entries(reward))
            {
                if (type == PlayerData.COIN)
                {
                    reward_coin = amount;
                }
                else if (type == PlayerData.VOUCHER)
                {
                    reward_voucher = amount;
                }
            }
        }
        if (options.TryGetValue("NEXT_ATTEND", out var next) && long.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            left_seconds = seconds;
        }
        if (_text is not null)
        {
            _text.Content = record.text ?? "";
        }
        // The entry and left_seconds must be set by now, since ProcessTime fixes its end time from
        // them only once, at its first step.
        Restart(ref _time, ProcessTime());
        DisplayWeek();
        Restart(ref _effect, ProcessEffect());
    }

    public void DisplayWeek()
    {
        var rows = AttendanceRewards.RowsOf(NewbieType);
        // Stops at the shorter of the two lists, so extra items or extra rows are left alone.
        for (int i = 0; i < _days.Count && i < rows.Count; i++)
        {
            _days[i].Init(attend_day, rows[i]);
        }
    }

    /// <summary>The reward popup has closed: today's day is stamped.</summary>
    public void CloseCallback()
    {
        // A day outside the strip stamps nothing, but the sound below still plays.
        if (attend_day >= 1 && attend_day <= _days.Count)
        {
            _days[attend_day - 1].RewardEffect();
        }
        SoundManager.GetInstance().PlaySFXBundle(StampSound, 1f, false, null);
    }

    public void OnClickClose()
    {
        // Closes this popup before the queue is asked for its next one.
        Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    /// <summary>Closes; before the reward stage the shown goods take the reward at once (its count-up will not come).</summary>
    public override void OnBack()
    {
        OnClickClose();
        // ProcessEffect has not opened the reward popup yet, so its FxReward will not run. The
        // amounts are added directly, and GoodsAniCount is lowered here just as FxReward would
        // have lowered it.
        if (!open_reward)
        {
            var player = WebServerData.GetInstance().playerData;
            player.coin += reward_coin;
            player.voucher += reward_voucher;
            GoodsCountManager.GoodsAniCount--;
        }
    }

    protected override void OnWake()
    {
        _close = Node.Find("btn_close");
        _clock = Node.Find("ani_01/Clock/left_time")?.GetComponent<Text>();
        _text = Node.Find("ani_01/Clock/text")?.GetComponent<Text>();
        if (Node.Find("ani_01/Week/item1") is { } first)
        {
            foreach (var child in GameUtils.GetChildTransforms(first))
            {
                if (child.GetComponent<AttendanceWeekItem>() is { } day)
                {
                    _days.Add(day);
                }
            }
        }
        // This item sits outside the first group and is added after it, which makes it the last
        // day of the strip.
        if (Node.Find("ani_01/Week/item2/BgAttendance_Newbie (5)")?.GetComponent<AttendanceWeekItem>() is { } last)
        {
            _days.Add(last);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Stays hidden until ProcessEffect reaches the reward stage; only OnBack can leave
        // earlier.
        _close?.SetActive(false);
        _onClose ??= OnClickClose;
        _close?.GetComponent<Button>()?.OnClick.AddListener(_onClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _close?.GetComponent<Button>()?.OnClick.RemoveListener(_onClose!);
        // With both handles forgotten, the next Restart simply starts new routines.
        _effect = null;
        _time = null;
    }

    private IEnumerator ProcessEffect()
    {
        yield return CommonCallback.WaitForSecond(1.3f);
        // Set before the popup is created, so that from here on OnBack no longer adds the reward
        // itself.
        open_reward = true;
        // Registered before Create, so the callback is in place however soon the reward popup
        // closes.
        PopAttendanceNewbieReward.OnClose = CloseCallback;
        if (entry is not null)
        {
            PopAttendanceNewbieReward.Create(entry);
        }
        _close?.SetActive(true);
        _effect = null;
    }

    private IEnumerator ProcessTime()
    {
        var now = WebDataServices.Default.LocalNowSource;
        // The server's seconds count from the reply's arrival, not from the opening: the entry may have waited in the queue.
        var end = (WebServerData.GetInstance().popupListData.ReceivedAt(entry) ?? now()).AddSeconds(left_seconds);
        // One wait object serves every turn of the loop.
        var second = CommonCallback.WaitForSecond(1f);
        while (true)
        {
            if (_clock is not null)
            {
                // Taken from the clock each time rather than counted down, so late ticks do not
                // add up. With 3600 seconds left and a reply that arrived 10 seconds ago, it shows
                // 3590 seconds.
                _clock.Content = StringUtil.GetTimeCommaSec((end - now()).Ticks);
            }
            yield return second;
        }
    }

    /// <summary>
    /// Stops the previous run before starting the next, so a repeated Init never leaves two clocks
    /// or two reward stages running. The handle is passed by ref because the caller's field must
    /// hold the new routine.
    /// </summary>
    private void Restart(ref Routine? routine, IEnumerator body)
    {
        if (routine is { } running)
        {
            StopRoutine(running);
        }
        routine = StartRoutine(body);
    }
}

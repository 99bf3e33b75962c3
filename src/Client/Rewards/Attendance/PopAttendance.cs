/*
 * Shows one day's attendance reward and plays it as a timed sequence. Create opens the popup and
 * Init parses the entry's options into the public fields before Display uses them; Display draws
 * the state as of yesterday and starts the week routine. That routine, or the skip button, leads
 * to OpenReward, and the closing of the reward popup starts the bonus routine, which moves the
 * stamp count and gauge to today. OnShow and OnHide pair the subscriptions that link these stages,
 * and the flags open_reward and is_effect_end tell the back key which stage has been reached.
 */
using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// The monthly attendance "pop_attendance", opened by the server popup queue with the day's entry (the server has
/// credited the reward; the lobby has held it back from the shown goods). The week strip stamps today, the reward
/// popup opens, and after it the month gauge fills to today; on a bonus day the bonus box's popup follows. The
/// close lets the server popup queue go on.
/// </summary>
public sealed partial class PopAttendance : PopupBase
{
    public const string TEMPLATE = "pop_attendance";
    /// <summary>
    /// Full length of the gauge. SetStampCount writes the same 30 as literal text, so the two must
    /// change together.
    /// </summary>
    public const int MonthDays = 30;

    public P_Popup? entry;

    /// <summary>The attendance count of the month, 1 to 30.</summary>
    public int total_attendance;

    /// <summary>Today on the week strip, 1 to 7.</summary>
    public int week_day;

    public bool is_bonus_day;
    public string reward_text = "";
    public long reward_coin;
    public long reward_voucher;
    /// <summary>
    /// Seconds to the next attendance as the server sent them; ProcessTime counts them from the
    /// entry's arrival, not from the opening.
    /// </summary>
    public long left_seconds;

    /// <summary>The reward stage was reached.</summary>
    public bool open_reward;

    /// <summary>The stamp and gauge effects have ended.</summary>
    public bool is_effect_end;

    /// <summary>
    /// Keyed by node name, such as "Day8", which is the key Month builds from a day number;
    /// renaming a node in the template breaks the lookup.
    /// </summary>
    private readonly Dictionary<string, AttendanceMonthItem> _months = new(StringComparer.Ordinal);
    /// <summary>
    /// In day order: position week_day - 1 must hold today's item, because WeekCheckEffect stamps
    /// by that index.
    /// </summary>
    private readonly List<AttendanceWeekItem> _weeks = [];
    private readonly List<AttendanceTooltipItem> _tooltipItems = [];
    private Node? _close;
    private Node? _skip;
    private Text? _title;
    private Text? _clock;
    private Text? _text;
    private Slider? _gauge;
    private Node? _stamp;
    private Text? _stampText;
    private Node? _tooltip;
    /// <summary>
    /// The running week or bonus routine, null when neither runs; it is kept so that a skip or a
    /// new start can stop the old one first.
    /// </summary>
    private Routine? _effect;
    private Action? _onClose;
    private Action? _onSkip;
    private Action<int>? _onTooltip;
    private Action? _startBonus;
    private Action? _closeCallback;

    public IReadOnlyList<AttendanceWeekItem> Weeks => _weeks;

    /// <summary>
    /// Null for a day without a box, such as 9, so callers must allow for it.
    /// </summary>
    public AttendanceMonthItem? Month(int day) => _months.GetValueOrDefault("Day" + day.ToString(CultureInfo.InvariantCulture));

    public Slider? Gauge => _gauge;

    public static PopAttendance? Create(P_Popup record)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopAttendance>() is not { } popup)
        {
            return null;
        }
        popup.Init(record);
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.REWARD_ATTEND_DAILY_KEY);
        return popup;
    }

    public void Init(P_Popup? record)
    {
        // Without options there is nothing to parse, so no field is set and no routine starts.
        if (record?.options is null)
        {
            return;
        }
        entry = record;
        ParseData(record);
        Display(record);
    }

    public void ParseData(P_Popup record)
    {
        var options = record.options!;
        // Cleared first because an unreadable day skips the block below, and an earlier entry's
        // bonus flag would otherwise survive.
        is_bonus_day = false;
        if (options.TryGetValue("ATTEND_DAY", out var dayText) && int.TryParse(dayText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var day))
        {
            total_attendance = day;
            // Day 15 gives week day 1 and is a bonus day; day 14 gives week day 7 and is not.
            week_day = AttendanceRewards.WeekDay(day);
            is_bonus_day = AttendanceRewards.IsBonusDay(day);
        }
        if (options.TryGetValue("REWARD", out var reward))
        {
            reward_text = reward;
            (reward_coin, reward_voucher) = AttendanceRewards.Sum(reward);
        }
        if (options.TryGetValue("NEXT_ATTEND", out var next) && long.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            left_seconds = seconds;
        }
    }

    public void Display(P_Popup record)
    {
        SetText(_title, record.title ?? "");
        SetText(_text, record.text ?? "");
        StartRoutine(ProcessTime());
        DisplayMonth();
        DisplayWeek();
        if (is_bonus_day)
        {
            // Only fills the tooltip, which stays hidden until the gauge reaches today and
            // TooltipEffect places and shows it.
            DisplayTooltip(AttendanceRewards.RewardOfDay(total_attendance));
        }
        if (_effect is { } running)
        {
            StopRoutine(running);
        }
        _effect = StartRoutine(ProcessEffect_Week());
    }

    public void DisplayMonth()
    {
        foreach (var item in _tooltipItems)
        {
            item.Node.SetActive(false);
        }
        // Starts one day back so that the bonus routine has a step to animate: on day 15 the count
        // reads 14 and the gauge stands at 14/30, then they move to 15 and 0.5.
        SetStampCount(total_attendance - 1);
        if (_gauge is not null)
        {
            _gauge.Value = (total_attendance - 1) / (float)MonthDays;
        }
        foreach (var day in AttendanceRewards.BonusDays)
        {
            // Strictly earlier days only: on day 15 the box of day 8 is marked here, while today's
            // waits for MonthReward.
            if (day < total_attendance)
            {
                Month(day)?.Rewared();
            }
        }
    }

    public void DisplayWeek()
    {
        var rows = AttendanceRewards.RowsOf(1);
        // Items and rows are paired by position, and the shorter list ends the loop; each item
        // then compares its row's day with week_day to be claimed, today or still to come.
        for (int i = 0; i < _weeks.Count && i < rows.Count; i++)
        {
            _weeks[i].Init(week_day, rows[i]);
        }
    }

    public void DisplayTooltip(string? reward)
    {
        foreach (var item in _tooltipItems)
        {
            item.Node.SetActive(false);
        }
        foreach (var (type, amount) in AttendanceRewards.Entries(reward))
        {
            // The position in the tooltip is fixed by type, coin first and voucher second,
            // whatever the order in the text. Other types are skipped, and a null reward leaves
            // all items hidden.
            int index = type == PlayerData.COIN ? 0 : type == PlayerData.VOUCHER ? 1 : -1;
            if (index >= 0 && index < _tooltipItems.Count)
            {
                _tooltipItems[index].Init(amount);
                _tooltipItems[index].Node.SetActive(true);
            }
        }
    }

    /// <summary>A bonus box was pressed: its reward in the tooltip, placed at the box.</summary>
    public void OnChangeTooltip(int day)
    {
        DisplayTooltip(AttendanceRewards.RewardOfDay(day));
        MoveTooltipTo(day);
        _tooltip?.SetActive(true);
    }

    public void OnClickSkip() => SkipEffect();

    public void OnClickClose()
    {
        Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    /// <summary>
    /// Before the reward stage the back key closes and gives the shown goods the whole reward at once (the reward
    /// popups that would have counted it up will not come); after it, the back key waits for the effects to end.
    /// </summary>
    public override void OnBack()
    {
        if (!open_reward)
        {
            OnClickClose();
            var player = WebServerData.GetInstance().playerData;
            player.coin += reward_coin;
            player.voucher += reward_voucher;
            // One pending count-up is taken back for each reward popup that is now skipped: the
            // daily one, plus the bonus one on a bonus day.
            GoodsCountManager.GoodsAniCount -= is_bonus_day ? 2 : 1;
            return;
        }
        // Between the two flags the back key does nothing, so the stamp and gauge routine cannot
        // be cut short by it.
        if (is_effect_end)
        {
            OnClickClose();
        }
    }

    /// <summary>The bonus popup has closed: the box of today is rewarded.</summary>
    public void CloseCallback() => MonthReward();

    public void MonthReward()
    {
        // Completes the one box that DisplayMonth left unmarked.
        if (is_bonus_day)
        {
            Month(total_attendance)?.Rewared();
        }
    }

    protected override void OnWake()
    {
        _close = Node.Find("btn_close");
        _skip = Node.Find("btn");
        _title = Node.Find("Title/text")?.GetComponent<Text>();
        _clock = Node.Find("Clock/left_time")?.GetComponent<Text>();
        _text = Node.Find("Clock/text")?.GetComponent<Text>();
        _gauge = Node.Find("Month/AttendanceGauge/progressBar")?.GetComponent<Slider>();
        _stamp = Node.Find("Month/Stamp/image");
        _stampText = Node.Find("Month/Stamp/text")?.GetComponent<Text>();
        _tooltip = Node.Find("Month/Tooltip");
        _tooltip?.SetActive(false);
        if (Node.Find("Month") is { } month)
        {
            foreach (var child in GameUtils.GetChildTransforms(month))
            {
                if (child.GetComponent<AttendanceMonthItem>() is { } box)
                {
                    _months[child.Name] = box;
                }
            }
        }
        if (_tooltip is not null)
        {
            foreach (var child in GameUtils.GetChildTransforms(_tooltip))
            {
                if (child.GetComponent<AttendanceTooltipItem>() is { } item)
                {
                    // Child order matters: DisplayTooltip takes the first item for coins and the
                    // second for vouchers.
                    _tooltipItems.Add(item);
                }
            }
        }
        if (Node.Find("Week/item1") is { } first)
        {
            foreach (var child in GameUtils.GetChildTransforms(first))
            {
                if (child.GetComponent<AttendanceWeekItem>() is { } week)
                {
                    _weeks.Add(week);
                }
            }
        }
        // The seventh day sits under its own parent and must be added after the children of item1
        // to land at index 6.
        if (Node.Find("Week/item2/BgAttendance")?.GetComponent<AttendanceWeekItem>() is { } seventh)
        {
            _weeks.Add(seventh);
        }
        if (Node.Find("skeleton_peacock")?.GetComponent<SkeletonGraphic>() is { } peacock)
        {
            peacock.Initialize(false);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        open_reward = false;
        is_effect_end = false;
        // Hidden until the sequence allows closing: OpenReward shows it on an ordinary day, the
        // bonus routine on a bonus day.
        _close?.SetActive(false);
        _skip?.SetActive(true);
        _tooltip?.SetActive(false);
        // The delegates are created once and kept, so OnHide removes the same objects that were
        // added here.
        _onClose ??= OnClickClose;
        _onSkip ??= OnClickSkip;
        _onTooltip ??= OnChangeTooltip;
        _startBonus ??= StartProcessEffectBonus;
        _closeCallback ??= CloseCallback;
        _close?.GetComponent<Button>()?.OnClick.AddListener(_onClose);
        _skip?.GetComponent<Button>()?.OnClick.AddListener(_onSkip);
        foreach (var box in _months.Values)
        {
            box.OnClick += _onTooltip;
        }
        // These events belong to the popup types, not to an instance, so without the removal in
        // OnHide a hidden popup would still react to later closings.
        PopAttendanceReward.OnClose += _startBonus;
        PopAttendanceBonusReward.OnClose += _closeCallback;
    }

    protected override void OnHide()
    {
        base.OnHide();
        _close?.GetComponent<Button>()?.OnClick.RemoveListener(_onClose!);
        _skip?.GetComponent<Button>()?.OnClick.RemoveListener(_onSkip!);
        foreach (var box in _months.Values)
        {
            box.OnClick -= _onTooltip;
        }
        PopAttendanceReward.OnClose -= _startBonus;
        PopAttendanceBonusReward.OnClose -= _closeCallback;
        // Drops the handle so that the next Display does not try to stop a routine from an earlier
        // showing.
        _effect = null;
    }

    private void SetStampCount(int count)
    {
        SetText(_stampText, "<color=#f8b901>" + count.ToString(CultureInfo.InvariantCulture) + "</color><size=22>/30</size>");
    }

    private void MoveTooltipTo(int day)
    {
        if (_tooltip is null || Month(day) is not { } box)
        {
            return;
        }
        var at = _tooltip.Position;
        // Only X follows the box; height and depth stay as they were. For a day without a box the
        // tooltip does not move.
        _tooltip.Position = new System.Numerics.Vector3(box.Node.Position.X, at.Y, at.Z);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}

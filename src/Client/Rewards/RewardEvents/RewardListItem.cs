using System.Collections;
using System.Globalization;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// One reward kind of the reward events popup: its collect button and glows while the kind is available on the
/// server clock, otherwise the inactive button with the time left; the collect asks the server, whose reply opens
/// the kind's prize popup. Its win counter is decoration: it rises over twenty minutes through the kind's range and
/// starts again.
/// </summary>
public sealed class RewardListItem : Component
{
    public enum RewardType
    {
        Daily = 1,
        Turbo = 2,
        Instant = 3,
    }

    /// <summary>How long the win counter takes through its range, in seconds.</summary>
    public const float duration = 1200f;

    /// <summary>The kind, set on the template.</summary>
    public RewardType type = RewardType.Daily;

    public bool enable_reward;

    /// <summary>When the kind is next available (UTC).</summary>
    public DateTime next_time;

    public long start_value;
    public long end_value;

    /// <summary>Real seconds into the win counter's range; a redisplay goes on from here.</summary>
    public float elapsedTime;

    private Routine? _countdown;
    private Routine? _counter;
    private Button? _collect;
    private Node? _disable;
    private Text? tf_clock;
    private Text? _win;
    private Text? _winShadow;
    private readonly List<Node> _glows = [];
    private Action? _onCollect;
    private Action? _onChange;

    /// <summary>The win counter's range of a kind.</summary>
    public static (long Start, long End) CounterRange(RewardType type) => type switch
    {
        RewardType.Daily => (4_000_000, 4_200_000),
        RewardType.Turbo => (2_000_000, 2_200_000),
        _ => (1_000_000, 1_200_000),
    };

    /// <summary>The kind's next time on the store, Unix milliseconds.</summary>
    public static long NextTimeOf(RewardEventData data, RewardType type) => type switch
    {
        RewardType.Daily => data.daily_next_time,
        RewardType.Turbo => data.turbo_next_time,
        _ => data.instance_next_time,
    };

    public void Display()
    {
        var web = WebServerData.GetInstance();
        long next = NextTimeOf(web.rewardEventData, type);
        next_time = TimeUtil.ConvertFromUnixTimestamp(next);
        enable_reward = next < web.time_server;
        StopCountdown();
        foreach (var glow in _glows)
        {
            glow.SetActive(enable_reward);
        }
        _collect?.Node.SetActive(enable_reward);
        _disable?.SetActive(!enable_reward);
        if (!enable_reward)
        {
            _countdown = StartRoutine(Countdown(next));
        }
        (start_value, end_value) = CounterRange(type);
        if (_counter is { } running)
        {
            StopRoutine(running);
        }
        _counter = StartRoutine(Counter());
    }

    /// <summary>Asks the server for the kind; in the lobby the shown goods wait for the prize popup's count-up.</summary>
    public void Collect()
    {
        var inLobby = GameSceneManager.sceneName == ServerPopupManager.LobbySceneName;
        var player = WebServerData.GetInstance().playerData;
        if (inLobby)
        {
            player.BackUpGoods();
        }
        var kind = type;
        var request = WebServerIO.GetInstance()?.Request(new ToS_NEW_TIMEBONUS_REWARD { type = ((int)kind).ToString(CultureInfo.InvariantCulture) }, true);
        if (request is null)
        {
            return;
        }
        request.OnComplete = _ =>
        {
            if (inLobby)
            {
                player.ShowBeforeGoods();
            }
            if (kind == RewardType.Instant)
            {
                var count = StoredSettingsManager.HasKey(StoredSettingType.BRS_REWARD_EVENT_COUNT)
                    ? StoredSettingsManager.GetInt(StoredSettingType.BRS_REWARD_EVENT_COUNT) + 1
                    : 1;
                StoredSettingsManager.SetInt(StoredSettingType.BRS_REWARD_EVENT_COUNT, count);
            }
        };
    }

    protected override void OnWake()
    {
        _collect = Node.Find("btns/collect")?.GetComponent<Button>();
        _disable = Node.Find("btns/disable");
        tf_clock = Node.Find("btns/disable/tf_clock")?.GetComponent<Text>();
        _win = Node.Find("win/num/num (1)")?.GetComponent<Text>();
        _winShadow = Node.Find("win/num")?.GetComponent<Text>();
        foreach (var path in (string[])["fx_daily_reward_glow_01", "fx_daily_reward_glow_02", "fx_daily_reward_outline_01", "skeleton/fx_instant_reward_glimmer_01"])
        {
            if (Node.Find(path) is { } glow)
            {
                _glows.Add(glow);
            }
        }
    }

    protected override void OnShow()
    {
        _onCollect ??= OnClickCollect;
        _onChange ??= Display;
        _collect?.OnClick.AddListener(_onCollect);
        WebServerData.GetInstance().rewardEventData.OnChange += _onChange;
        Display();
    }

    protected override void OnHide()
    {
        _collect?.OnClick.RemoveListener(_onCollect!);
        WebServerData.GetInstance().rewardEventData.OnChange -= _onChange;
        _countdown = null;
        _counter = null;
    }

    private void OnClickCollect()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
        Collect();
    }

    private void StopCountdown()
    {
        if (_countdown is { } running)
        {
            StopRoutine(running);
            _countdown = null;
        }
    }

    // Once a second of real time: the time left, until the kind is available; then the item shows it.
    private IEnumerator Countdown(long next)
    {
        var second = CommonCallback.WaitForSecondsRealtime(1f);
        var web = WebServerData.GetInstance();
        while (true)
        {
            long now = web.time_server;
            if (next < now)
            {
                yield return CommonCallback.WaitForEndOfFrame;
                _countdown = null;
                Display();
                yield break;
            }
            if (tf_clock is not null)
            {
                tf_clock.Content = Clock(next - now);
            }
            yield return second;
        }
    }

    /// <summary>A time left as two-digit hours (without days), minutes and seconds joined by ":".</summary>
    public static string Clock(long milliseconds)
    {
        var left = TimeSpan.FromMilliseconds(milliseconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
    }

    private IEnumerator Counter()
    {
        while (true)
        {
            while (elapsedTime < duration)
            {
                SetWin(RewardCount.At(start_value, end_value, elapsedTime / duration));
                yield return null;
                elapsedTime += Time.UnscaledDeltaTime;
            }
            SetWin(end_value);
            yield return CommonCallback.WaitForEndOfFrame;
            elapsedTime = 0f;
        }
    }

    private void SetWin(long value)
    {
        var text = StringUtil.GetComma(value);
        if (_win is not null && _win.Content != text)
        {
            _win.Content = text;
        }
        if (_winShadow is not null && _winShadow.Content != text)
        {
            _winShadow.Content = text;
        }
    }
}
